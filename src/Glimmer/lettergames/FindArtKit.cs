using Glimmer.Art;
using SkiaSharp;

namespace Glimmer.LetterGames;

/// <summary>
/// The look every picture of the finding games shares: a soft shadow on the ground, a gradient body
/// with a dark soft outline, a shine, and the big friendly eyes and smile of the animals.
/// All sizes are in the 320 × 320 frame.
/// </summary>
internal static class FindArtKit
{
    /// <summary>The outline width used on the main shapes.</summary>
    public const float Rim = 7f;

    /// <summary>A dark soft outline for a body of that colour.</summary>
    public static SKColor Ink(SKColor colour) => Palette.Alpha(Palette.Darker(colour, 0.62f), 0.9f);

    /// <summary>The soft oval shadow a thing leaves on the floor under it.</summary>
    public static void GroundShadow(SKCanvas c, float cx, float cy, float rx, float ry = 0)
    {
        using var spot = ArtKit.OvalPath(cx, cy, rx, ry > 0 ? ry : rx * 0.16f);
        ArtKit.BlurPath(c, spot, Palette.Alpha(Palette.Navy, 0.22f), rx * 0.08f);
    }

    /// <summary>
    /// A lit, outlined shape: a faint drop shadow, a top-lit gradient of the colour, a soft shade along
    /// its lower edge and the dark outline.
    /// </summary>
    public static void Body(SKCanvas c, SKPath shape, SKColor colour, float rim = Rim, bool shadow = true, float light = 0.35f)
    {
        var b = shape.Bounds;
        if (shadow) ArtKit.Shadow(c, shape, 5, 6, 0.22f);
        ArtKit.FillPath(c, shape, ArtKit.Vertical(b.Top, b.Bottom,
            [Palette.Lighter(colour, light), colour, Palette.Darker(colour, 0.12f)], [0f, 0.55f, 1f]));
        ArtKit.InnerShadow(c, shape, -b.Height * 0.05f, 0.18f, b.Height * 0.06f, b.Height * 0.03f);
        if (rim > 0) ArtKit.StrokePath(c, shape, Ink(colour), rim);
    }

    /// <summary>A body lit from one spot (round fruit, heads): a radial gradient from the upper left.</summary>
    public static void RoundBody(SKCanvas c, SKPath shape, SKColor colour, float rim = Rim, bool shadow = true)
    {
        var b = shape.Bounds;
        if (shadow) ArtKit.Shadow(c, shape, 5, 6, 0.22f);
        float r = Math.Max(b.Width, b.Height);
        ArtKit.FillPath(c, shape, ArtKit.Radial(b.Left + b.Width * 0.36f, b.Top + b.Height * 0.3f, r * 0.85f,
            [Palette.Lighter(colour, 0.45f), colour, Palette.Darker(colour, 0.22f)], [0f, 0.5f, 1f]));
        if (rim > 0) ArtKit.StrokePath(c, shape, Ink(colour), rim);
    }

    /// <summary>A curved white shine, like light on a glossy surface.</summary>
    public static void Shine(SKCanvas c, float cx, float cy, float rx, float ry, float turn = -35, float alpha = 0.75f)
    {
        using var oval = ArtKit.OvalPath(cx, cy, rx, ry);
        using var tilted = ArtKit.Rotated(oval, turn, cx, cy);
        ArtKit.FillPath(c, tilted, Palette.Alpha(Palette.White, alpha));
        ArtKit.Circle(c, cx + rx * 1.1f, cy + ry * 1.6f, ry * 0.45f, Palette.Alpha(Palette.White, alpha * 0.9f));
    }

    /// <summary>One big shiny eye: white, a dark pupil with two catch-lights, outlined.</summary>
    public static void Eye(SKCanvas c, float cx, float cy, float r, float lookX = 0.12f, float lookY = 0.1f)
    {
        using var white = ArtKit.CirclePath(cx, cy, r);
        ArtKit.FillPath(c, white, ArtKit.Vertical(cy - r, cy + r, Palette.White, new SKColor(0xE4, 0xEA, 0xF6)));
        ArtKit.StrokePath(c, white, Palette.Navy, r * 0.14f);
        float px = cx + r * lookX, py = cy + r * lookY, pr = r * 0.62f;
        ArtKit.Circle(c, px, py, pr, Palette.Navy);
        ArtKit.Circle(c, px - pr * 0.32f, py - pr * 0.36f, pr * 0.36f, Palette.White);
        ArtKit.Circle(c, px + pr * 0.36f, py + pr * 0.32f, pr * 0.15f, Palette.Alpha(Palette.White, 0.85f));
    }

    /// <summary>A pair of big eyes, <paramref name="gap"/> apart centre to centre.</summary>
    public static void Eyes(SKCanvas c, float cx, float cy, float gap, float r)
    {
        Eye(c, cx - gap / 2, cy, r);
        Eye(c, cx + gap / 2, cy, r);
    }

    /// <summary>A happy curved smile, <paramref name="w"/> wide.</summary>
    public static void Smile(SKCanvas c, float cx, float cy, float w, float width = 5f, bool open = false)
    {
        using var smile = new SKPath();
        if (open)
        {
            smile.MoveTo(cx - w / 2, cy);
            smile.CubicTo(cx - w * 0.3f, cy + w * 0.55f, cx + w * 0.3f, cy + w * 0.55f, cx + w / 2, cy);
            smile.Close();
            ArtKit.FillPath(c, smile, new SKColor(0xB8, 0x3A, 0x5A));
            c.Save();
            c.ClipPath(smile, SKClipOperation.Intersect, true);
            ArtKit.Oval(c, cx, cy + w * 0.42f, w * 0.26f, w * 0.16f, new SKColor(0xFF, 0x8F, 0xA8));
            c.Restore();
            ArtKit.StrokePath(c, smile, Palette.Navy, width);
            return;
        }
        smile.MoveTo(cx - w / 2, cy);
        smile.QuadTo(cx, cy + w * 0.55f, cx + w / 2, cy);
        ArtKit.StrokePath(c, smile, Palette.Navy, width);
    }

    /// <summary>Two rosy cheeks.</summary>
    public static void Cheeks(SKCanvas c, float cx, float cy, float gap, float r)
    {
        ArtKit.Oval(c, cx - gap / 2, cy, r, r * 0.65f, Palette.Alpha(Palette.Cheek, 0.55f));
        ArtKit.Oval(c, cx + gap / 2, cy, r, r * 0.65f, Palette.Alpha(Palette.Cheek, 0.55f));
    }

    /// <summary>A leaf from <paramref name="from"/> to <paramref name="to"/>, with a vein.</summary>
    public static void Leaf(SKCanvas c, SKPoint from, SKPoint to, float width, SKColor? colour = null)
    {
        var green = colour ?? Palette.Grass;
        float dx = to.X - from.X, dy = to.Y - from.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len * width, ny = dx / len * width;
        using var leaf = new SKPath();
        leaf.MoveTo(from);
        leaf.CubicTo(from.X + dx * 0.25f + nx, from.Y + dy * 0.25f + ny, from.X + dx * 0.75f + nx, from.Y + dy * 0.75f + ny, to.X, to.Y);
        leaf.CubicTo(from.X + dx * 0.75f - nx, from.Y + dy * 0.75f - ny, from.X + dx * 0.25f - nx, from.Y + dy * 0.25f - ny, from.X, from.Y);
        leaf.Close();
        Body(c, leaf, green, 4.5f, shadow: false, light: 0.3f);
        using var vein = new SKPath();
        vein.MoveTo(from.X + dx * 0.12f, from.Y + dy * 0.12f);
        vein.QuadTo(from.X + dx * 0.5f + nx * 0.15f, from.Y + dy * 0.5f + ny * 0.15f, from.X + dx * 0.85f, from.Y + dy * 0.85f);
        ArtKit.StrokePath(c, vein, Palette.Alpha(Palette.Darker(green, 0.4f), 0.6f), 3f);
    }

    /// <summary>A path from a list of points joined by straight lines and closed.</summary>
    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    public static SKPath RoundRect(float l, float t, float r, float b, float radius) =>
        ArtKit.RoundRectPath(new SKRect(l, t, r, b), radius);
}
