using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// A game's pause: the pause button stops game time and shows the panel; resume brings back the time
/// scale the game had; home leaves for a menu at normal speed. If the scene goes while paused, the
/// time scale is put back so the next scene does not open frozen.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public SceneObject? Panel;
    public SceneObject? PauseButton;
    /// <summary>The scene home leads to, handed in by the game that builds the pause (the kit knows no menus).</summary>
    public string HomeScene = "";

    private float _scaleBefore = 1f;

    public bool IsPaused { get; private set; }

    protected override void Start() => Panel?.SetActive(IsPaused);

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        _scaleBefore = Game.Time.Scale;
        Game.Time.Scale = 0f;
        Panel?.SetActive(true);
        PauseButton?.SetActive(false);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Game.Time.Scale = _scaleBefore;
        Panel?.SetActive(false);
        PauseButton?.SetActive(true);
    }

    public void Home()
    {
        Resume();
        Game.Time.Scale = 1f;
        Game.Scenes.Load(HomeScene);
    }

    protected override void OnDestroy()
    {
        if (IsPaused) Game.Time.Scale = _scaleBefore;
    }
}
