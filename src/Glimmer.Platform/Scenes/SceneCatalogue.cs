namespace Glimmer.Platform;

/// <summary>
/// The game's content: a builder per scene name, the pictures and clips, the layers built into every
/// scene, and a hook that runs when a host is made (to set the UI theme, for instance).
/// </summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, (Action<SceneBuilder> Run, bool Layered)> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private readonly List<Action<SceneBuilder>> _layers = new();

    public SceneCatalogue(ResourceCatalogue? resources = null) => Resources = resources ?? new ResourceCatalogue();

    public ResourceCatalogue Resources { get; }

    /// <summary>Runs for every new host made with this catalogue.</summary>
    public Action<GameHost>? HostCreated { get; set; }

    /// <summary>
    /// Registers the builder of a scene. Unless <paramref name="layered"/> is false, the catalogue's
    /// layers (<see cref="AddLayer"/>) are built before it, so the scene has them however it is opened.
    /// </summary>
    public SceneCatalogue Add(string sceneName, Action<SceneBuilder> build, bool layered = true)
    {
        if (!_entries.ContainsKey(sceneName)) _order.Add(sceneName);
        // Made once here, so a scene load allocates no closure.
        Action<SceneBuilder> run = !layered ? build : s =>
        {
            for (int i = 0; i < _layers.Count; i++) _layers[i](s);
            build(s);
        };
        _entries[sceneName] = (run, layered);
        return this;
    }

    /// <summary>
    /// Registers a layer that every layered scene builds first (before its own objects); a layer that
    /// lives across scenes checks for itself and builds only once.
    /// </summary>
    public SceneCatalogue AddLayer(Action<SceneBuilder> layer)
    {
        _layers.Add(layer);
        return this;
    }

    public bool Contains(string sceneName) => _entries.ContainsKey(sceneName);

    /// <summary>Whether the scene builds the catalogue's layers; false for unknown scenes.</summary>
    public bool IsLayered(string sceneName) => _entries.TryGetValue(sceneName, out var e) && e.Layered;

    /// <summary>Scene names in registration order.</summary>
    public IReadOnlyList<string> Names => _order;

    internal Action<SceneBuilder>? Builder(string sceneName) => _entries.TryGetValue(sceneName, out var e) ? e.Run : null;
}
