namespace Glimmer.Platform;

/// <summary>A named picture of the resource catalogue, as shown by images and sprite renderers.</summary>
public sealed class Sprite
{
    public Sprite(string name, Picture? picture = null)
    {
        Name = name;
        Picture = picture;
    }

    public string Name { get; }

    /// <summary>The picture drawn for this sprite; null when the catalogue has no picture of that name.</summary>
    public Picture? Picture { get; }

    public override string ToString() => Name;
}
