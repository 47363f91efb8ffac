namespace Glimmer.Platform;

/// <summary>A named picture of the resource catalogue, as shown by images and sprite renderers.</summary>
public sealed class Sprite
{
    public Sprite(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
