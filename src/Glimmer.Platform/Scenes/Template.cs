namespace Glimmer.Platform;

/// <summary>
/// A named prefab: a recipe that makes a fresh object (and what is under it) each time it is copied with
/// <see cref="GameHost.Instantiate"/>. The copy's behaviours wake once the whole copy is made and its
/// fields are set.
/// </summary>
public sealed class Template
{
    private readonly Func<GameHost, SceneObject>? _make;
    private readonly Action<SceneBuilder>? _build;
    private readonly SceneObject? _under;
    private readonly string _sceneName = "";

    /// <summary>A template made by hand: <paramref name="make"/> returns the copy's root.</summary>
    public Template(string name, Func<GameHost, SceneObject> make)
    {
        Name = name;
        _make = make;
    }

    /// <summary>
    /// A template made with the scene builder's helpers: each copy gets a root object named
    /// <paramref name="name"/> (under <paramref name="under"/> when given, so a template of UI lives on
    /// that canvas), and everything <paramref name="build"/> makes without a parent goes under that root.
    /// </summary>
    public Template(string name, Action<SceneBuilder> build, SceneObject? under = null, string sceneName = "")
    {
        Name = name;
        _build = build;
        _under = under;
        _sceneName = sceneName;
    }

    public string Name { get; }

    /// <summary>Where copies are put when no parent is given: the template's canvas or group, or null.</summary>
    public SceneObject? Under => _under is { IsDestroyed: false } ? _under : null;

    internal SceneObject Make(GameHost host)
    {
        if (_make is not null) return _make(host);
        var root = host.CreateObject(Name, Under);
        var sceneName = _sceneName.Length > 0 ? _sceneName : host.Scenes.Current;
        _build!(new SceneBuilder(host, sceneName, root));
        return root;
    }

    public override string ToString() => Name;
}
