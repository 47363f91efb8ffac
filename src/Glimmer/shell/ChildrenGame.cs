/*
 * Opens the Children Corner's games by showing the loading overlay and then asking for the scene;
 * Start hides that overlay when the menu opens.
 */
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>The Children Corner menu.</summary>
public sealed class ChildrenGame : Behaviour
{
    /// <summary>
    /// May stay null: the games then load without an overlay.
    /// </summary>
    public SceneObject? LoadingBG;

    protected override void Start() => LoadingBG?.SetActive(false);

    public void PasswordGame()
    {
        LoadingBG?.SetActive(true);
        Game.Scenes.Load(SceneNames.NameGame);
    }

    public void CrazyWheelGame()
    {
        LoadingBG?.SetActive(true);
        Game.Scenes.Load(SceneNames.CrazyWheelGame);
    }

    public void FishFourWaysGame()
    {
        LoadingBG?.SetActive(true);
        Game.Scenes.Load(SceneNames.FishFourWays);
    }

    public void MainMenu() => Game.Scenes.Load(SceneNames.MainMenu);
}
