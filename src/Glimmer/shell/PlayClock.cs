using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// Counts the seconds of play into the <see cref="PlayLog"/>: real seconds of the host's clock (capped
/// per frame, so a stall adds nothing) while a scene runs, not while a game is paused, not under the
/// rest window, and not on the grown-ups' own page or the review scenes. The log is saved every
/// <see cref="SaveEverySeconds"/> of play, whenever the scene changes and when the game closes.
/// </summary>
public sealed class PlayClock : Behaviour
{
    public const float SaveEverySeconds = 10f;

    public TimerHandler? Timer;

    private PlayLog? _log;
    private Dictionary<string, double>? _bucket;
    private DateOnly _day;
    private string _scene = "";
    private float _unsaved;

    // The seconds since the last save are kept when the game closes, not only every few seconds.
    protected override void Start() => Game.Stopping += Save;

    protected override void OnDestroy() => Game.Stopping -= Save;

    protected override void Update()
    {
        _log ??= PlayLog.Of(Game);
        string scene = Game.Scenes.Current;
        var today = Game.Time.Today;
        if (!ReferenceEquals(scene, _scene) || today != _day || _bucket is null)
        {
            if (_unsaved > 0f) Save();
            _scene = scene;
            _day = today;
            _bucket = _log.DayScenes(today);
        }
        if (!Counts(scene) || Game.Time.Scale <= 0f || Timer?.Resting == true) return;
        float dt = Game.Time.UnscaledDelta;
        _bucket.TryGetValue(scene, out double before);
        _bucket[scene] = Math.Min(before + dt, PlayLog.DaySeconds);
        _unsaved += dt;
        if (_unsaved >= SaveEverySeconds) Save();
    }

    /// <summary>Writes what has been counted so far (the grown-ups' page asks before it reads).</summary>
    public void Save()
    {
        _unsaved = 0f;
        _log?.Save();
    }

    private static bool Counts(string scene) =>
        scene.Length > 0 && scene != SceneNames.ParentsPage && scene != SceneNames.Gallery
        && scene != SceneNames.GallerySounds && scene != SceneNames.GalleryKit;
}
