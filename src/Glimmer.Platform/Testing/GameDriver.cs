using System.Numerics;
using SkiaSharp;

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
    private RenderList? _frameList;
    private HeadlessRenderer? _renderer;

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
            Calendar = TodayForHost,
        });
    }

    /// <summary>The calendar day the game sees; a test moves it on to play over several days.</summary>
    public DateOnly Today { get; set; } = GameTime.FirstDay;

    private DateOnly TodayForHost() => Today;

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

    /// <summary>
    /// Runs after every frame the driver steps, its own taps, drags and key presses included: for tests
    /// that look at each frame (the flash audit renders them).
    /// </summary>
    public Action? AfterEachFrame { get; set; }

    /// <summary>Runs one frame with the current input.</summary>
    public void Frame()
    {
        Host.Step(FrameSeconds, _input);
        _input.ClearKeys();
        AfterEachFrame?.Invoke();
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

    /// <summary>
    /// Presses at the first point, moves through every point and lets go at the last. The pointer
    /// reaches each point in <paramref name="framesPerPoint"/> even steps from the one before (with 1,
    /// it jumps from point to point, one frame each). One point is a tap.
    /// </summary>
    public void DragPath(IReadOnlyList<Vector2> points, int framesPerPoint = 1)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0) throw new ArgumentException("A drag path needs at least one point.", nameof(points));
        if (framesPerPoint < 1) throw new ArgumentOutOfRangeException(nameof(framesPerPoint), "At least one frame per point.");
        _input.Pointer = points[0];
        _input.PointerDown = true;
        Frame();
        for (int i = 1; i < points.Count; i++)
        {
            var from = points[i - 1];
            for (int k = 1; k <= framesPerPoint; k++)
            {
                _input.Pointer = k == framesPerPoint ? points[i] : Vector2.Lerp(from, points[i], k / (float)framesPerPoint);
                Frame();
            }
        }
        _input.PointerDown = false;
        Frame();
    }

    /// <summary>Drags an object onto another one.</summary>
    public void Drag(SceneObject item, SceneObject target, int steps = 10) => Drag(item, ScreenPointOf(target), steps);

    /// <summary>A key goes down for one frame.</summary>
    public void Press(Key key)
    {
        _input.PressKey(key);
        Frame();
    }

    /// <summary>The keys go down one after another, all within one frame (quick typing on a slow frame).</summary>
    public void PressInOneFrame(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys) _input.PressKey(key);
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

    /// <summary>The renderer behind <see cref="RenderFrame(int, int)"/>; its baked pictures are kept between frames.</summary>
    public HeadlessRenderer Renderer => _renderer ??= new HeadlessRenderer(Host.Log.Line);

    /// <summary>
    /// This frame as the window would show it, drawn without a window into a new bitmap: the whole
    /// 1920 x 1080 virtual screen, scaled to the size asked for (480 x 270 is quick and still clear).
    /// The caller disposes the bitmap.
    /// </summary>
    public SKBitmap RenderFrame(int width = (int)Camera.ScreenWidth, int height = (int)Camera.ScreenHeight) =>
        Renderer.Render(FrameList(), width, height);

    /// <summary>Draws this frame into an existing bitmap, for tests that render every frame.</summary>
    public void RenderFrame(SKBitmap target) => Renderer.Render(FrameList(), target);

    /// <summary>Saves this frame as a PNG, for looking at what a test saw.</summary>
    public void SaveFrame(string path, int width = (int)Camera.ScreenWidth, int height = (int)Camera.ScreenHeight)
    {
        using var bitmap = RenderFrame(width, height);
        HeadlessRenderer.SavePng(bitmap, path);
    }

    /// <summary>Whether the child can see the object this frame: see <see cref="IsSeen(SceneObject)"/>.</summary>
    public bool IsSeen(string name) => IsSeen(Object(name));

    /// <summary>
    /// Whether the child can see the object this frame: it is shown and drawn (an object that draws
    /// nothing itself is seen when one of its children is), not fully transparent (the alpha of its
    /// tint, and for a text of its colours, is above 0), its centre is on the screen, and what is drawn
    /// over its centre by other objects (its own children do not count) hides less than 90 % of it.
    /// How much an item hides is its real pixel there, so the clear part of a picture hides nothing and
    /// several see-through layers add up. The engine has no group alpha: a faded parent does not fade
    /// its children, so neither does this.
    /// </summary>
    public bool IsSeen(SceneObject o)
    {
        ArgumentNullException.ThrowIfNull(o);
        return Seen(o, FrameList());
    }

    private RenderList FrameList()
    {
        var list = _frameList ??= new RenderList();
        Host.Render(list);
        return list;
    }

    private bool Seen(SceneObject o, RenderList list)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return false;
        int first = -1;
        float alpha = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            if (!ReferenceEquals(item.Source, o) || !HasArea(list, in item)) continue;
            float a = item.Tint.A * (item.Kind == DrawKind.Text ? MathF.Max(item.TextStyle.Fill.A, item.TextStyle.Outline.A) : 1f);
            if (a > alpha) alpha = a;
            if (first < 0) first = i;
        }
        if (first < 0)
        {
            var children = o.Children;
            for (int i = 0; i < children.Count; i++)
                if (Seen(children[i], list)) return true;
            return false;
        }
        if (alpha < 1f / 255f) return false;

        var centre = CentreOf(list, in list[first]);
        if (centre.X < 0f || centre.Y < 0f || centre.X > Camera.ScreenWidth || centre.Y > Camera.ScreenHeight) return false;
        float showing = 1f;
        for (int i = first + 1; i < list.Count; i++)
        {
            var source = list[i].Source;
            if (source is not null && IsSelfOrUnder(source, o)) continue;
            showing *= 1f - Renderer.AlphaAt(list, i, centre);
            if (showing < 0.1f) return false;
        }
        return true;
    }

    private static bool HasArea(RenderList list, in DrawItem item) => item.Kind == DrawKind.Polyline
        ? item.PointCount > 0 && item.LineWidth > 0f
        : item.Width != 0f && item.Height != 0f;

    /// <summary>A quad's centre, or the middle of a stroke's bounds, on the virtual screen.</summary>
    private static Vector2 CentreOf(RenderList list, in DrawItem item)
    {
        var local = Vector2.Zero;
        if (item.Kind == DrawKind.Polyline)
        {
            var points = list.Points(item);
            var min = points[0];
            var max = points[0];
            for (int i = 1; i < points.Length; i++)
            {
                min = Vector2.Min(min, points[i]);
                max = Vector2.Max(max, points[i]);
            }
            local = (min + max) * 0.5f;
        }
        return Vector2.Transform(local, item.Transform);
    }

    private static bool IsSelfOrUnder(SceneObject o, SceneObject ancestor)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (ReferenceEquals(x, ancestor)) return true;
        return false;
    }
}
