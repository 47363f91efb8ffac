using SkiaSharp;

namespace Glimmer.Art;

/// <summary>
/// The small set of colours every picture is painted from, so buttons, panels and scenes feel like one app.
/// </summary>
internal static class Palette
{
    public static readonly SKColor Sky = new(0x4F, 0xC3, 0xF7);
    public static readonly SKColor SkyDeep = new(0x2A, 0x93, 0xE8);
    public static readonly SKColor Sun = new(0xFF, 0xD2, 0x3F);
    public static readonly SKColor SunDeep = new(0xFF, 0xA8, 0x1E);
    public static readonly SKColor Grass = new(0x6C, 0xCB, 0x4F);
    public static readonly SKColor GrassDeep = new(0x3A, 0x9E, 0x48);
    public static readonly SKColor Coral = new(0xFF, 0x6B, 0x5E);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x3C);
    public static readonly SKColor Berry = new(0xF2, 0x5C, 0x9A);
    public static readonly SKColor Violet = new(0x9A, 0x6B, 0xFF);
    public static readonly SKColor Teal = new(0x2E, 0xC4, 0xB6);
    public static readonly SKColor Red = new(0xEE, 0x3B, 0x3B);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xE8);
    public static readonly SKColor Navy = new(0x1F, 0x2A, 0x5C);
    public static readonly SKColor Cheek = new(0xFF, 0x7E, 0x9D);

    /// <summary>The six rainbow bands, outermost first.</summary>
    public static readonly SKColor[] Rainbow =
    [
        new(0xFF, 0x4F, 0x5E), new(0xFF, 0x9A, 0x3C), new(0xFF, 0xD8, 0x3F),
        new(0x5F, 0xD0, 0x5A), new(0x3F, 0xA9, 0xF5), new(0x9A, 0x6B, 0xFF),
    ];

    /// <summary>Blend from <paramref name="a"/> towards <paramref name="b"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighter(SKColor c, float t) => Mix(c, White.WithAlpha(c.Alpha), t);

    /// <summary>A shade of the same hue; leaning slightly to navy keeps shadows cool instead of muddy.</summary>
    public static SKColor Darker(SKColor c, float t)
    {
        var shade = new SKColor((byte)(c.Red * 0.55f), (byte)(c.Green * 0.5f), (byte)(c.Blue * 0.62f + 30), c.Alpha);
        return Mix(c, shade, t * 1.6f);
    }

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));
}
