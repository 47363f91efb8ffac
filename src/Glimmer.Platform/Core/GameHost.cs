using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// Runs one game: its objects, clocks, scenes, input, sound and services. Behaviours reach it through
/// <see cref="Component.Game"/>. One host is current at a time (the newest one made).
/// </summary>
public sealed class GameHost : IGameLoop
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<SceneObject> _kept = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _unstarted = new();
    private readonly List<Behaviour> _pendingAwake = new();
    private int _buildDepth;
    private long _nextId;
    private bool _behavioursDirty;

    /// <summary>The host made last; class-wide instance caches look objects up here.</summary>
    public static GameHost? Current { get; private set; }

    public GameHost(SceneCatalogue catalogue, GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        ClassState.ResetAll();
        Current = this;
        Catalogue = catalogue;
        Log = options.Log ?? new GameLog();
        Time = new GameTime();
        Random = options.Seed is int seed ? new GameRandom(seed) : new GameRandom();
        Settings = options.Settings ?? SettingsStore.InMemory();
        Resources = catalogue.Resources;
        Audio = new AudioSystem(options.AudioDevice ?? new RecordingAudioDevice(), Time);
        Scheduler = new Scheduler(Time);
        Routines = new RoutineRunner(Time, Log);
        Tweens = new TweenRunner(Time);
        Triggers = new TriggerSystem();
        Input = new InputSystem(this);
        Scenes = new SceneManager(this, catalogue);
        Ui = new UiTheme();
        catalogue.HostCreated?.Invoke(this);
    }

    public SceneCatalogue Catalogue { get; }
    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public SettingsStore Settings { get; }
    public GameLog Log { get; }
    public GameRandom Random { get; }
    public AudioSystem Audio { get; }
    public InputSystem Input { get; }
    public ResourceCatalogue Resources { get; }

    /// <summary>Shared look and sound of UI controls.</summary>
    public UiTheme Ui { get; }

    internal Scheduler Scheduler { get; }
    internal RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    internal TriggerSystem Triggers { get; }

    public bool QuitRequested => Scenes.QuitRequested;

    public void LogLine(string line) => Log.Line(line);

    internal long NextObjectId() => ++_nextId;

    // ---- objects ----

    /// <summary>Makes a new root object of the current scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        _roots.Add(o);
        if (parent is not null) o.SetParent(parent);
        return o;
    }

    internal void AddRoot(SceneObject o)
    {
        if (!o.IsDestroyed) _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        _roots.Remove(o);
        _kept.Remove(o);
    }

    /// <summary>Root objects: the scene's, then the kept-alive ones.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void KeepAlive(SceneObject root)
    {
        if (root.KeptAliveSelf || root.IsDestroyed) return;
        root.KeptAliveSelf = true;
        _kept.Add(root);
    }

    /// <summary>Builds objects as one batch: their <see cref="Behaviour.Awake"/> runs when the outermost batch ends.</summary>
    public void Build(Action build)
    {
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
            if (_buildDepth == 0) FlushAwake();
        }
    }

    internal void Attached(Component c)
    {
        if (c is not Behaviour b) return;
        _behaviours.Add(b);
        _unstarted.Add(b);
        _pendingAwake.Add(b);
        if (_buildDepth == 0) FlushAwake();
    }

    private void FlushAwake()
    {
        // Awake may create more objects; they join the list and wake in turn.
        for (int i = 0; i < _pendingAwake.Count; i++)
        {
            var b = _pendingAwake[i];
            if (b.Awoken || b.IsDestroyed) continue;
            b.Awoken = true;
            Guard(b, "Awake", static x => x.RunAwake());
        }
        _pendingAwake.Clear();
    }

    /// <summary>Makes a fresh copy of a template at a position, unrotated.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, SceneObject? parent = null)
    {
        SceneObject? made = null;
        Build(() =>
        {
            made = template.Make(this);
            if (parent is not null) made.SetParent(parent);
            made.LocalRotation = 0f;
            made.Position = position;
        });
        return made!;
    }

    /// <summary>Removes an object and everything under it; their <see cref="Behaviour.OnDestroy"/> run first.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed) return;
        MarkDestroyed(o);
        if (o.Parent is not null) o.Parent.DetachChild(o);
        else RemoveRoot(o);
        ClearDestroyed(o);
        _behavioursDirty = true;
    }

    private void MarkDestroyed(SceneObject o)
    {
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) MarkDestroyed(children[i]);
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && !b.DestroyHandled)
            {
                b.DestroyHandled = true;
                if (b.Awoken) Guard(b, "OnDestroy", static x => x.RunOnDestroy());
            }
        }
        o.IsDestroyed = true;
    }

    private static void ClearDestroyed(SceneObject o)
    {
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) ClearDestroyed(children[i]);
        o.ClearAfterDestroy();
    }

    // ---- finding ----

    /// <summary>All live objects, depth first, scene roots then kept-alive roots.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        for (int i = 0; i < _roots.Count; i++)
            foreach (var o in Walk(_roots[i])) yield return o;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        yield return o;
        for (int i = 0; i < o.ChildList.Count; i++)
            foreach (var c in Walk(o.ChildList[i])) yield return c;
    }

    /// <summary>The one component of that type among the loaded objects (a shown one first), or null.</summary>
    public T? Find<T>() where T : class
    {
        T? hidden = null;
        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b is T t && !b.IsDestroyed)
            {
                if (b.Owner.ActiveInHierarchy) return t;
                hidden ??= t;
            }
        }
        return hidden;
    }

    /// <summary>Every component of that type among the loaded objects, hidden ones included, in creation order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < _behaviours.Count; i++)
            if (_behaviours[i] is T t && !_behaviours[i].IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first object of that name (shown or hidden), or null.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var o in AllObjects())
            if (o.Name == name) return o;
        return null;
    }

    /// <summary>Shown objects with that tag.</summary>
    public List<SceneObject> FindByTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in AllObjects())
            if (o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    /// <summary>The camera that shows the world: the first shown one.</summary>
    public Camera? MainCamera => Find<Camera>();

    // ---- the frame ----

    /// <summary>
    /// One frame, always in this order:
    /// 1. clocks advance (real delta capped at 0.1 s; game delta = real × time scale);
    /// 2. this frame's input: presses, releases, clicks, drags, drops, keys;
    /// 3. <see cref="Behaviour.Start"/> of behaviours that have not started and are shown and enabled;
    /// 4. <see cref="Behaviour.Update"/> of shown, enabled behaviours, in creation order;
    /// 5. due delayed and repeating calls, then routines whose waits have run out, then tweens;
    /// 6. 2D trigger enter and leave events;
    /// 7. a requested scene load takes effect (kept-alive objects stay; the new scene's Awake runs,
    ///    its Start comes at the top of the next frame);
    /// 8. rendering, done by the window backend through <see cref="Render"/>.
    /// </summary>
    public void Step(float realDeltaSeconds, in InputFrame input)
    {
        Current = this;
        Time.Advance(realDeltaSeconds);                 // 1
        Audio.Update(Time.UnscaledNow);
        Input.Process(input);                           // 2
        RunStarts();                                    // 3
        RunUpdates();                                   // 4
        Scheduler.RunDue(Log);                          // 5
        Routines.RunDue();
        Tweens.Run();
        Triggers.Run(this);                             // 6
        Scenes.ApplyPendingLoad();                      // 7
        if (_behavioursDirty) CompactBehaviours();
    }

    private void RunStarts()
    {
        int count = _unstarted.Count;
        bool any = false;
        for (int i = 0; i < count; i++)
        {
            var b = _unstarted[i];
            if (b.Started || b.IsDestroyed) { any = true; continue; }
            if (!b.Awoken || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            any = true;
            Guard(b, "Start", static x => x.RunStart());
        }
        if (any) _unstarted.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    private void RunUpdates()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started || !b.Enabled || b.IsDestroyed || !b.Owner.ActiveInHierarchy) continue;
            Guard(b, "Update", static x => x.RunUpdate());
        }
    }

    private void CompactBehaviours()
    {
        _behaviours.RemoveAll(static b => b.IsDestroyed);
        _unstarted.RemoveAll(static b => b.IsDestroyed);
        Scheduler.Compact();
        _behavioursDirty = false;
    }

    private void Guard(Behaviour b, string hook, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            // A fault in one behaviour must not take the game down in front of a child.
            Log.Line($"{b.GetType().Name}.{hook} on \"{b.Owner?.Name}\" failed: {e}");
        }
    }

    /// <summary>Replaces the scene: every object not kept alive goes.</summary>
    internal void ClearScene()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            if (i >= _roots.Count) continue;
            var o = _roots[i];
            if (!o.KeptAliveSelf) Destroy(o);
        }
        Tweens.Compact();
        CompactBehaviours();
    }

    /// <summary>Fills a render list with this frame's quads.</summary>
    public void Render(RenderList list) => SceneRenderer.Fill(this, list);

    internal List<Behaviour> BehaviourList => _behaviours;
}
