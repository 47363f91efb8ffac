namespace Glimmer.Platform;

/// <summary>A picture on the UI, stretched over its object's <see cref="SceneObject.Size"/>.</summary>
public sealed class Image : Behaviour, IPointerTarget
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the picture is drawn; an undrawn picture takes no pointer hits either (a button on it still does).</summary>
    public bool Drawn
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>Whether the image stops pointer hits to what lies beneath it.</summary>
    public bool RaycastTarget { get; set; } = true;
}
