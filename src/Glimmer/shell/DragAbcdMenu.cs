/*
 * Opens the three letter games and the main menu through one helper, which shows the loading
 * overlay before it asks for the scene.
 */
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>The alphabet menu of the drag-the-letter games.</summary>
public sealed class DragAbcdMenu : Behaviour
{
    public SceneObject? LoadingBG;

    protected override void Start() => LoadingBG?.SetActive(false);

    private void LoadWithOverlay(string scene)
    {
        LoadingBG?.SetActive(true);
        Game.Scenes.Load(scene);
    }

    public void CapitalABCD() => LoadWithOverlay(SceneNames.DragAbcd);

    public void SmallABCD() => LoadWithOverlay(SceneNames.DragAbcdSmall);

    public void CursiveABCD() => LoadWithOverlay(SceneNames.DragAbcdCursive);

    /// <summary>
    /// Unlike Home on the Baby Zone menu, this shows the overlay too.
    /// </summary>
    public void HomeButton() => LoadWithOverlay(SceneNames.MainMenu);
}
