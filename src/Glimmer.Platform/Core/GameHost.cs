using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// Runs one game: its objects, clocks, scenes, input, sound and services. Behaviours reach it through
/// <see cref="Component.Game"/>. One host is current at a time (the newest one made).
/// </summary>
public sealed class GameHost : IGameLoop
{
    // Lists with removed entries are compacted once this many have piled up (and a quarter of the list).
    private const int CompactAfter = 32;

    // Component lists of removed objects wait out the frame they went in (an engine loop may still be
    // walking one), then serve the next copies; a list that grew long, or one past the cap, is let go.
    // Both stores are made full size up front, so removing objects never allocates.
    private const int SpareListCap = 1024;
    private const int SpareListCapacity = 8;
    private readonly List<Component>[] _spareComponentLists = new List<Component>[SpareListCap];
    private readonly List<Component>[] _componentListsFreed = new List<Component>[SpareListCap];
    private int _spareCount;
    private int _freedCount;

    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _updaters = new();
    private readonly List<TriggerArea> _areas = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _pendingAwake = new();
    private int _buildDepth;
    private int _flushDepth;
    private long _nextId;
    private int _destroyedSinceCompact;

    /// <summary>Behaviours attached and Starts run since the host began: what a frame brought that is new.</summary>
    internal long BehavioursMade { get; private set; }
    internal long StartsRun { get; private set; }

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
        _calendar = options.Calendar;
        if (_calendar is not null) Time.Today = _calendar();
        string? folder = options.DataFolder ?? (Settings.Path is { } settingsPath ? System.IO.Path.GetDirectoryName(settingsPath) : null);
        Files = new DataFiles(folder, Log, options.WriteFilesInBackground);
        Resources = catalogue.Resources;
        Audio = new AudioSystem(options.AudioDevice ?? new RecordingAudioDevice(), Time);
        Scheduler = new Scheduler(this, Time);
        Routines = new RoutineRunner(this, Time);
        Tweens = new TweenRunner(this, Time);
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

    /// <summary>The game's own small files, kept beside the settings.</summary>
    public DataFiles Files { get; }

    private readonly Func<DateOnly>? _calendar;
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

    /// <summary>Raised once when the window's loop has ended; what is counted but not yet saved saves now.</summary>
    public event Action? Stopping;

    /// <summary>The window's loop has ended: <see cref="Stopping"/> is raised, then every save reaches the disk.</summary>
    public void Stopped()
    {
        try
        {
            Stopping?.Invoke();
        }
        finally
        {
            Files.Flush();
        }
    }

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>True while the old scene's objects are being removed.</summary>
    internal bool Clearing { get; private set; }

    public void LogLine(string line) => Log.Line(line);

    /// <inheritdoc />
    public void LogImportant(string line) => Log.Important(line);

    internal long NextObjectId() => ++_nextId;

    internal List<Component> RentComponentList()
    {
        if (_spareCount == 0) return new List<Component>(2);
        var list = _spareComponentLists[--_spareCount];
        _spareComponentLists[_spareCount] = null!;
        return list;
    }

    internal void ReturnComponentList(List<Component> list)
    {
        if (list.Capacity <= SpareListCapacity && _freedCount < SpareListCap) _componentListsFreed[_freedCount++] = list;
    }

    private void SpareFreedLists()
    {
        for (int i = 0; i < _freedCount; i++)
        {
            if (_spareCount < SpareListCap) _spareComponentLists[_spareCount++] = _componentListsFreed[i];
            _componentListsFreed[i] = null!;
        }
        _freedCount = 0;
    }

    // ---- the guard ----

    /// <summary>
    /// Every throw out of game code ends here: it is logged with the object's name and, for a hook, the
    /// behaviour is switched off, so one fault never takes the game down in front of a child.
    /// </summary>
    internal void Fault(Component? where, string what, Exception e, bool disable)
    {
        string type = where?.GetType().Name ?? "Game code";
        string name = where?.Owner?.Name ?? "?";
        Log.Error($"{type}.{what} on \"{name}\" failed: {e}");
        if (disable && where is Behaviour b) b.DisableAfterFault();
    }

    private enum Hook { Awake, Start, Update, OnDestroy }

    private void Call(Behaviour b, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: b.RunAwake(); break;
                case Hook.Start: b.RunStart(); break;
                case Hook.Update: b.RunUpdate(); break;
                default: b.RunOnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Fault(b, hook.ToString(), e, disable: hook != Hook.OnDestroy);
        }
    }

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
        // By reference, from the front: what goes is most often what came first.
        for (int i = 0; i < _roots.Count; i++)
        {
            if (!ReferenceEquals(_roots[i], o)) continue;
            _roots.RemoveAt(i);
            return;
        }
    }

    /// <summary>Root objects in the order they were made, kept-alive ones among them.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void KeepAlive(SceneObject root)
    {
        if (root.IsDestroyed) return;
        root.KeptAliveSelf = true;
    }

    /// <summary>Builds objects as one batch: their <see cref="Behaviour.Awake"/> runs when the outermost batch ends.</summary>
    public void Build(Action build)
    {
        int mark = BeginBuild();
        try
        {
            build();
        }
        finally
        {
            EndBuild(mark);
        }
    }

    private int BeginBuild()
    {
        _buildDepth++;
        return _pendingAwake.Count;
    }

    private void EndBuild(int mark)
    {
        _buildDepth--;
        if (_buildDepth == 0) FlushAwake(mark);
    }

    internal void Attached(Component c)
    {
        if (c is not Behaviour b) return;
        _behaviours.Add(b);
        BehavioursMade++;
        var hooks = HookInfo.Of(b.GetType());
        if (hooks.Update) _updaters.Add(b);
        if (b is TriggerArea area) _areas.Add(area);
        if (!hooks.Start) b.Started = true;
        _pendingAwake.Add(b);
        if (_buildDepth == 0) FlushAwake(_pendingAwake.Count - 1);
    }

    /// <summary>
    /// Wakes the behaviours filed from <paramref name="from"/> on. An Awake that makes objects wakes
    /// just those (when its own batch ends), never the rest of the scene in the middle of its own Awake.
    /// </summary>
    private void FlushAwake(int from)
    {
        _flushDepth++;
        try
        {
            for (int i = from; i < _pendingAwake.Count; i++)
            {
                var b = _pendingAwake[i];
                if (b.Awoken || b.IsDestroyed) continue;
                b.Awoken = true;
                Call(b, Hook.Awake);
                if (!b.Started) QueueStart(b);
            }
        }
        finally
        {
            if (--_flushDepth == 0) _pendingAwake.Clear();
        }
    }

    private void QueueStart(Behaviour b)
    {
        if (b.StartQueued || b.Started || b.IsDestroyed) return;
        b.StartQueued = true;
        _startQueue.Add(b);
    }

    /// <summary>A behaviour that had not started, and was hidden or off, may start now.</summary>
    internal void Reenabled(Behaviour b)
    {
        if (b.Awoken && !b.Started) QueueStart(b);
    }

    /// <summary>Makes a fresh copy of a template at a position, unrotated.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, SceneObject? parent = null)
    {
        int mark = BeginBuild();
        try
        {
            var made = template.Make(this);
            if (parent is not null) made.SetParent(parent);
            made.LocalRotation = 0f;
            made.Position = position;
            return made;
        }
        finally
        {
            EndBuild(mark);
        }
    }

    /// <summary>Removes an object and everything under it; their <see cref="Behaviour.OnDestroy"/> run first.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed) return;
        MarkDestroyed(o);
        if (o.Parent is not null) o.Parent.DetachChild(o);
        else RemoveRoot(o);
        ClearDestroyed(o);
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
                _destroyedSinceCompact++;
                if (b.Awoken) Call(b, Hook.OnDestroy);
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

    /// <summary>All live objects, depth first, root by root in the order the roots were made.</summary>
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
    /// 1. clocks advance (real delta capped at 0.1 s; game delta = real × time scale), and the calendar gives today's date;
    /// 2. this frame's input: presses, releases, clicks, drags, drops, keys;
    /// 3. <see cref="Behaviour.Start"/> of behaviours made since, or newly shown or enabled, that have not started;
    /// 4. <see cref="Behaviour.Update"/> of shown, enabled behaviours that have one, in creation order;
    /// 5. due delayed and repeating calls, then routines whose waits have run out, then tweens;
    /// 6. 2D trigger enter and leave events;
    /// 7. a requested scene load takes effect: the old scene's objects go (kept-alive ones stay), the new
    ///    scene is built, its Awake runs, then its Start, so nothing of it is drawn or takes input
    ///    before its scene-start steps have run;
    /// 8. rendering, done by the window backend through <see cref="Render"/>.
    /// </summary>
    public void Step(float realDeltaSeconds, in InputFrame input)
    {
        Current = this;
        InFrame = true;
        try
        {
            Time.Advance(realDeltaSeconds);             // 1
            if (_calendar is not null) Time.Today = _calendar();
            Audio.Update(Time.UnscaledNow);
            Input.Process(input);                       // 2
            RunStarts();                                // 3
            RunUpdates();                               // 4
            Scheduler.RunDue();                         // 5
            Routines.RunDue();
            Tweens.Run();
            Triggers.Run(_areas);                       // 6
            Scenes.ApplyPendingLoad();                  // 7
            CompactIfWorthIt();
            SpareFreedLists();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Starts what is waiting to start; what those Starts make starts in the same pass.</summary>
    internal void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.StartQueued = false;
            if (b.Started || b.IsDestroyed) continue;
            // A hidden or switched-off behaviour leaves the queue; showing or enabling it files it again.
            if (!b.IsActiveAndEnabled) continue;
            b.Started = true;
            StartsRun++;
            Call(b, Hook.Start);
        }
        _startQueue.Clear();
    }

    private void RunUpdates()
    {
        // One guarded walk rather than a guard per call: a throw is logged and switches that behaviour
        // off as the guard does, and the walk goes on with the next one. The walk reads the list's
        // array as it stood: what an Update makes is added past the end, and nothing is taken out of
        // the list during a frame's walk.
        var updaters = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_updaters);
        int i = 0;
        while (i < updaters.Length)
        {
            try
            {
                for (; i < updaters.Length; i++)
                {
                    var b = updaters[i];
                    if (!b.Started || !b.Enabled) continue;
                    // Shown in the hierarchy is false for a removed object too.
                    var owner = b.Owner;
                    if (owner is null || !owner.ActiveInHierarchy) continue;
                    b.RunUpdate();
                }
            }
            catch (Exception e)
            {
                Fault(updaters[i], nameof(Hook.Update), e, disable: true);
                i++;
            }
        }
    }

    private void CompactIfWorthIt()
    {
        if (_destroyedSinceCompact < CompactAfter || _destroyedSinceCompact * 4 < _behaviours.Count) return;
        Compact();
    }

    private void Compact()
    {
        _behaviours.RemoveAll(static b => b.IsDestroyed);
        _updaters.RemoveAll(static b => b.IsDestroyed);
        _areas.RemoveAll(static a => a.IsDestroyed);
        _destroyedSinceCompact = 0;
    }

    /// <summary>Replaces the scene: every object not kept alive goes, including any made while it goes.</summary>
    internal void ClearScene()
    {
        Clearing = true;
        try
        {
            // An OnDestroy may make new objects; clear again until only kept-alive roots are left.
            for (int pass = 0; pass < 16; pass++)
            {
                bool any = false;
                for (int i = _roots.Count - 1; i >= 0; i--)
                {
                    if (i >= _roots.Count) continue;
                    var o = _roots[i];
                    if (o.KeptAliveSelf) continue;
                    any = true;
                    Destroy(o);
                }
                if (!any) break;
            }
            for (int i = _roots.Count - 1; i >= 0; i--)
            {
                // Still making objects after sixteen passes: drop them without asking them again.
                if (_roots[i].KeptAliveSelf) continue;
                Log.Line($"\"{_roots[i].Name}\" was still being made while its scene went; removed.");
                MarkQuietly(_roots[i]);
                _roots.RemoveAt(i);
            }
        }
        finally
        {
            Clearing = false;
        }
        Tweens.Compact();
        Compact();
    }

    private static void MarkQuietly(SceneObject o)
    {
        for (int i = 0; i < o.ChildList.Count; i++) MarkQuietly(o.ChildList[i]);
        for (int i = 0; i < o.ComponentList.Count; i++)
            if (o.ComponentList[i] is Behaviour b) b.DestroyHandled = true;
        o.IsDestroyed = true;
    }

    /// <summary>Fills a render list with this frame's quads.</summary>
    public void Render(RenderList list) => SceneRenderer.Fill(this, list);

    internal List<Behaviour> BehaviourList => _behaviours;
}
