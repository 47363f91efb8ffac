using SkiaSharp;

namespace Glimmer.Platform;

/// <summary>
/// A picture drawn in code. <see cref="Draw"/> paints it into a canvas of the given size in pixels;
/// the picture scales itself to that size, so it can be baked sharp at whatever size it is shown.
/// <see cref="Width"/> and <see cref="Height"/> are its natural size in virtual-screen pixels.
/// </summary>
public sealed class Picture
{
    public Picture(string name, float width, float height, Action<SKCanvas, float, float> draw)
    {
        Name = name;
        Width = width;
        Height = height;
        Draw = draw;
    }

    public string Name { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>
    /// Whether the picture paints every pixel of its rectangle fully opaque (a scene's backdrop), so
    /// nothing drawn under it can be seen.
    /// </summary>
    public bool Opaque { get; init; }

    /// <summary>Paints the picture into a canvas of (width, height) pixels.</summary>
    public Action<SKCanvas, float, float> Draw { get; }
}
