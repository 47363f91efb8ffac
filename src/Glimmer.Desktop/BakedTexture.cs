namespace Glimmer.Desktop;

/// <summary>A picture or text baked on the CPU with all its mip levels, waiting to be uploaded on the main thread.</summary>
internal sealed class BakedTexture
{
    public BakedTexture(byte[] chain, int width, int height, string? problem)
    {
        Chain = chain;
        Width = width;
        Height = height;
        Problem = problem;
    }

    /// <summary>Premultiplied RGBA, level 0 first, then each smaller level.</summary>
    public byte[] Chain { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>For texts: how far the bake reaches past the label's box on each side.</summary>
    public System.Numerics.Vector2 Margin { get; init; }

    /// <summary>Why the picture could not be drawn (it is then blank), to log from the main thread.</summary>
    public string? Problem { get; }
}
