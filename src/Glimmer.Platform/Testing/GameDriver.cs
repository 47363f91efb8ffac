using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// Runs a game headlessly for tests: 60 frames a second, the recording sound device, input through the
/// real hit testing. Each driver makes a new host, which resets class-wide state.
/// </summary>
public sealed class GameDriver
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    private InputFrame _input;

    public GameDriver(SceneCatalogue catalogue, int seed = 1, SettingsStore? settings = null, GameLog? log = null)
    {
        var gameLog = log ?? new GameLog(writeToStderr: false);
        gameLog.Capture = true;
        Audio = new RecordingAudioDevice();
        Host = new GameHost(catalogue, new GameHostOptions
        {
            Seed = seed,
            Settings = settings ?? SettingsStore.InMemory(),
            AudioDevice = Audio,
            Log = gameLog,
        });
    }

    /// <summary>A driver whose settings live in a file, as after a restart of the app.</summary>
    public GameDriver(SceneCatalogue catalogue, string settingsPath, int seed = 1)
        : this(catalogue, seed, SettingsStore.AtPath(settingsPath, new GameLog(writeToStderr: false)))
    {
    }

    public GameHost Host { get; }
    public RecordingAudioDevice Audio { get; }
    public SettingsStore Settings => Host.Settings;
    public string SceneName => Host.Scenes.Current;
    public IReadOnlyList<string> LogLines => Host.Log.Lines;
    public bool QuitRequested => Host.QuitRequested;

    public float TimeScale
    {
        get => Host.Time.Scale;
        set => Host.Time.Scale = value;
    }

    /// <summary>Loads a scene and runs until its first frame has run.</summary>
    public GameDriver Load(string scene)
    {
        if (!Host.Scenes.Exists(scene)) throw new GameDriverException($"There is no scene \"{scene}\" in the catalogue.");
        if (Host.Scenes.Current.Length == 0)
        {
            Host.Scenes.LoadNow(scene);
        }
        else
        {
            int loads = Host.Scenes.LoadCount;
            Host.Scenes.Load(scene);
            Frame();
            if (Host.Scenes.LoadCount == loads) throw new GameDriverException($"Scene \"{scene}\" did not load.");
        }
        Frame();
        return this;
    }

    /// <summary>Runs one frame with the current input.</summary>
    public void Frame()
    {
        Host.Step(FrameSeconds, _input);
        _input.KeysDown = Key.None;
        _input.Typed = null;
    }

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs whole frames covering this much real time.</summary>
    public void Run(float seconds) => RunFrames((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Runs frames until the condition holds; fails when <paramref name="maxSeconds"/> of real time have gone.</summary>
    public void RunUntil(Func<bool> done, float maxSeconds, string? what = null)
    {
        int max = (int)MathF.Ceiling(maxSeconds * FramesPerSecond);
        for (int i = 0; i < max; i++)
        {
            if (done()) return;
            Frame();
        }
        if (done()) return;
        throw new GameDriverException($"Gave up after {maxSeconds} s waiting for {what ?? "the condition"} (scene \"{SceneName}\").");
    }

    public T? Find<T>() where T : class => Host.Find<T>();

    public List<T> FindAll<T>() where T : class => Host.FindAll<T>();

    /// <summary>The object of that name, shown or hidden; fails when there is none.</summary>
    public SceneObject Object(string name) =>
        Host.FindByName(name) ?? throw new GameDriverException($"No object \"{name}\" in scene \"{SceneName}\".");

    /// <summary>The one shown button bound to the operation of that name.</summary>
    public Button ButtonFor(string operation)
    {
        var found = new List<Button>();
        foreach (var b in Host.FindAll<Button>())
            if (b.Owner.ActiveInHierarchy && b.IsBoundTo(operation)) found.Add(b);
        if (found.Count == 1) return found[0];
        if (found.Count == 0)
            throw new GameDriverException($"No shown button is bound to {operation} in scene \"{SceneName}\".");
        throw new GameDriverException($"{found.Count} shown buttons are bound to {operation} in scene \"{SceneName}\": " +
            string.Join(", ", found.ConvertAll(b => b.Owner.Name)));
    }

    /// <summary>Taps the shown button bound to the operation.</summary>
    public void TapButton(string operation) => Tap(ButtonFor(operation).Owner);

    /// <summary>Presses and releases at an object's centre, through the real hit testing.</summary>
    public void Tap(SceneObject o) => Tap(ScreenPointOf(o));

    /// <summary>Presses and releases at a virtual-screen point.</summary>
    public void Tap(Vector2 point)
    {
        _input.Pointer = point;
        _input.PointerDown = true;
        Frame();
        _input.PointerDown = false;
        Frame();
    }

    /// <summary>Drags an object to a virtual-screen point over several frames, then lets go.</summary>
    public void Drag(SceneObject item, Vector2 to, int steps = 10)
    {
        var from = ScreenPointOf(item);
        _input.Pointer = from;
        _input.PointerDown = true;
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            _input.Pointer = Vector2.Lerp(from, to, i / (float)steps);
            Frame();
        }
        _input.PointerDown = false;
        Frame();
    }

    /// <summary>Drags an object onto another one.</summary>
    public void Drag(SceneObject item, SceneObject target, int steps = 10) => Drag(item, ScreenPointOf(target), steps);

    /// <summary>A key goes down for one frame.</summary>
    public void Press(Key key)
    {
        _input.KeysDown = key;
        Frame();
    }

    /// <summary>Types text into the focused field in one frame.</summary>
    public void Type(string text)
    {
        _input.Typed = text;
        Frame();
    }

    /// <summary>Moves the pointer (held or not) without a frame; for hand-made gestures.</summary>
    public void SetPointer(Vector2 at, bool down)
    {
        _input.Pointer = at;
        _input.PointerDown = down;
    }

    public Vector2 ScreenPointOf(SceneObject o) => Host.Input.ScreenPointOf(o);

    /// <summary>This frame's quads, as the window would draw them.</summary>
    public RenderList Render()
    {
        var list = new RenderList();
        Host.Render(list);
        return list;
    }
}
