using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>A texture on the GPU and when a frame last drew it.</summary>
internal sealed class CachedTexture
{
    public CachedTexture(Texture2D texture, int version)
    {
        Texture = texture;
        Version = version;
    }

    public Texture2D Texture;

    /// <summary>For pixel textures: the version that was uploaded.</summary>
    public int Version;

    public double LastUsed;

    /// <summary>For texts: how far the bake reaches past the label's box on each side, in the label's pixels.</summary>
    public System.Numerics.Vector2 Margin;

    /// <summary>Whether the texture currently wraps (repeat) rather than clamps at its edges.</summary>
    public bool Repeats;

    /// <summary>Rough GPU memory, mip levels included.</summary>
    public long Bytes => (long)Texture.Width * Texture.Height * 4 * 4 / 3;
}
