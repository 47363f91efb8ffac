namespace Glimmer.Platform;

/// <summary>A texture the game writes itself, shown on the UI.</summary>
public sealed class RawImage : Behaviour, IPointerTarget
{
    public PixelTexture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
}
