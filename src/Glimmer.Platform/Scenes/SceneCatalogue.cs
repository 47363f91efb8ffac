namespace Glimmer.Platform;

/// <summary>
/// The game's content: a builder per scene name, the pictures and clips, and a hook that runs when a
/// host is made (to set the UI theme, for instance).
/// </summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Action<SceneBuilder>> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public SceneCatalogue(ResourceCatalogue? resources = null) => Resources = resources ?? new ResourceCatalogue();

    public ResourceCatalogue Resources { get; }

    /// <summary>Runs for every new host made with this catalogue.</summary>
    public Action<GameHost>? HostCreated { get; set; }

    /// <summary>Registers the builder of a scene.</summary>
    public SceneCatalogue Add(string sceneName, Action<SceneBuilder> build)
    {
        if (!_builders.ContainsKey(sceneName)) _order.Add(sceneName);
        _builders[sceneName] = build;
        return this;
    }

    public bool Contains(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>Scene names in registration order.</summary>
    public IReadOnlyList<string> Names => _order;

    internal Action<SceneBuilder>? Builder(string sceneName) => _builders.TryGetValue(sceneName, out var b) ? b : null;
}
