using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// A picture in the world, stretched over its object's <see cref="SceneObject.Size"/> (world units).
/// Lower <see cref="SortingOrder"/> is drawn first. <see cref="TextureOffset"/> and
/// <see cref="TextureRepeat"/> scroll and tile the picture, for moving backgrounds.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureRepeat { get; set; } = Vector2.One;

    /// <summary>Whether the picture is drawn.</summary>
    public bool Drawn
    {
        get => Enabled;
        set => Enabled = value;
    }
}
