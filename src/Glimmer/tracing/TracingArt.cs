using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Tracing;

/// <summary>The tracing game's own pictures: the writing paper, letter tiles, page tabs, the start dot, the arrow and the helper button.</summary>
internal static class TracingArt
{
    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "Tracing/Paper", 1500, 900, Paper);
        ArtKit.Add(r, "Tracing/Tile", 200, 200, c => Tile(c, Palette.Cream));
        ArtKit.Add(r, "Tracing/Tab", 260, 150, c => ArtKit.CandyRect(c, new SKRect(10, 8, 250, 128), 56, Palette.Violet, 7, 7, 5));
        ArtKit.Add(r, "Tracing/Dot", 120, 120, Dot);
        ArtKit.Add(r, "Tracing/Arrow", 120, 120, Arrow);
        ArtKit.Add(r, "Tracing/Helper", 160, 160, Helper);
    }

    private static void Paper(SKCanvas c)
    {
        var rect = new SKRect(20, 16, 1480, 870);
        using var sheet = ArtKit.RoundRectPath(rect, 70);
        ArtKit.Shadow(c, sheet, 10, 14);
        ArtKit.FillPath(c, sheet, ArtKit.Vertical(rect.Top, rect.Bottom, Palette.White, Palette.Cream));
        ArtKit.StrokePath(c, sheet, Palette.Alpha(Palette.SkyDeep, 0.35f), 6);
        // little corner flowers so the sheet feels like a child's own page
        ArtKit.DrawFlower(c, 90, 90, 34, Palette.Berry, Palette.Sun);
        ArtKit.DrawFlower(c, 1410, 800, 30, Palette.Sky, Palette.Sun, 5);
        ArtKit.DrawSparkle(c, 1400, 96, 22, Palette.Sun);
    }

    private static void Tile(SKCanvas c, SKColor colour)
    {
        var rect = new SKRect(12, 10, 188, 184);
        ArtKit.CandyRect(c, rect, 42, colour, 8, 8, 6, sparkle: false);
        using var edge = ArtKit.RoundRectPath(rect, 42);
        ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.SkyDeep, 0.45f), 4);
    }

    private static void Dot(SKCanvas c)
    {
        ArtKit.GlowSpot(c, 60, 60, 58, Palette.Grass, 0.45f);
        ArtKit.CandyCircle(c, 60, 58, 34, Palette.Grass, 5, 3, 3);
        ArtKit.Circle(c, 60, 58, 12, Palette.White);
    }

    private static void Arrow(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(22, 60); p.LineTo(92, 60);
        p.MoveTo(66, 34); p.LineTo(94, 60); p.LineTo(66, 86);
        ArtKit.StrokePath(c, p, Palette.Alpha(Palette.Navy, 0.25f), 24);
        ArtKit.StrokePath(c, p, Palette.Orange, 16);
    }

    private static void Helper(SKCanvas c)
    {
        ArtKit.CandyCircle(c, 80, 75, 68, Palette.Teal, 7, 6, 5);
        // a fat, friendly pencil line: the helper makes the path wider
        using var band = new SKPath();
        band.MoveTo(42, 96); band.CubicTo(62, 40, 98, 110, 118, 54);
        ArtKit.StrokePath(c, band, Palette.Alpha(Palette.White, 0.45f), 34);
        ArtKit.StrokePath(c, band, Palette.White, 14);
    }
}
