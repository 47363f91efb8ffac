namespace Glimmer.Desktop;

/// <summary>
/// A texture's mip levels made on the CPU, one after another in one buffer the way raylib uploads
/// them. Making them here rather than with the GPU lets a worker thread do it while baking, and spares
/// software GL its slow first mipmap pass.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels down to 1 x 1, as the GPU would make: 1 + floor(log2 of the longer side).</summary>
    public static int LevelCount(int width, int height)
    {
        int longer = Math.Max(1, Math.Max(width, height));
        return 1 + (31 - System.Numerics.BitOperations.LeadingZeroCount((uint)longer));
    }

    /// <summary>How many bytes all levels of an RGBA texture take.</summary>
    public static int ByteCount(int width, int height)
    {
        int total = 0;
        int levels = LevelCount(width, height);
        for (int i = 0; i < levels; i++)
        {
            total += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    /// <summary>
    /// Fills <paramref name="chain"/> (level 0 already in place, <see cref="ByteCount"/> long) with
    /// every smaller level. Each texel averages the 2 x 2 texels above it (premultiplied, so colours
    /// and coverage average together); an odd last row or column is left out, as the GPU's own pass does.
    /// </summary>
    public static void Fill(Span<byte> chain, int width, int height)
    {
        int levels = LevelCount(width, height);
        int source = 0;
        for (int level = 1; level < levels; level++)
        {
            int w = Math.Max(1, width / 2);
            int h = Math.Max(1, height / 2);
            int target = source + width * height * 4;
            Halve(chain, source, width, height, target, w, h);
            source = target;
            width = w;
            height = h;
        }
    }

    private static void Halve(Span<byte> data, int source, int width, int height, int target, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, height - 1);
            int y1 = Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, width - 1);
                int x1 = Math.Min(2 * x + 1, width - 1);
                int a = source + (y0 * width + x0) * 4;
                int b = source + (y0 * width + x1) * 4;
                int c = source + (y1 * width + x0) * 4;
                int d = source + (y1 * width + x1) * 4;
                int t = target + (y * w + x) * 4;
                for (int channel = 0; channel < 4; channel++)
                    data[t + channel] = (byte)((data[a + channel] + data[b + channel] + data[c + channel] + data[d + channel] + 2) >> 2);
            }
        }
    }
}
