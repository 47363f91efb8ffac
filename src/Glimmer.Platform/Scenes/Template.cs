namespace Glimmer.Platform;

/// <summary>A named prefab: a builder that makes a fresh object (and what is under it) each time it is copied.</summary>
public sealed class Template
{
    private readonly Func<GameHost, SceneObject> _make;

    public Template(string name, Func<GameHost, SceneObject> make)
    {
        Name = name;
        _make = make;
    }

    public string Name { get; }

    internal SceneObject Make(GameHost host) => _make(host);

    public override string ToString() => Name;
}
