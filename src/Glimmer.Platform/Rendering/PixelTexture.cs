namespace Glimmer.Platform;

/// <summary>
/// A texture whose RGBA pixels (straight, not premultiplied, alpha) the game writes itself. Bump <see cref="Version"/> after a change so the
/// backend uploads it again.
/// </summary>
public sealed class PixelTexture
{
    public PixelTexture(int width, int height)
    {
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
