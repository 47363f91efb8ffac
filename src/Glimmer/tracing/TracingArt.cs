using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Tracing;

/// <summary>The tracing game's own pictures: the writing paper, the picker's board, letter tiles, page tabs, the start dot, the arrow and the helper button.</summary>
internal static class TracingArt
{
    /// <summary>The picker's board as drawn on its picture, in the picture's pixels.</summary>
    public const float BoardWidth = 1380f, BoardHeight = 646f;

    /// <summary>Width of the wooden frame round the slate.</summary>
    public const float BoardFrame = 26f;

    /// <summary>The writing paper's picture and, on it, the sheet itself (its shadow lies outside).</summary>
    public const float PaperWidth = 1500f, PaperHeight = 900f;

    public static readonly SKRect PaperSheet = new(20, 16, 1480, 870);

    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "Tracing/Paper", PaperWidth, PaperHeight, Paper);
        ArtKit.Add(r, "Tracing/Tile", 200, 200, c => Tile(c, Palette.Cream));
        ArtKit.Add(r, "Tracing/Tab", 260, 150, c => ArtKit.CandyRect(c, new SKRect(10, 8, 250, 128), 56, Palette.Violet, 7, 7, 5));
        ArtKit.Add(r, "Tracing/Dot", 120, 120, Dot);
        ArtKit.Add(r, "Tracing/Arrow", 120, 120, Arrow);
        ArtKit.Add(r, "Tracing/Board", BoardWidth, BoardHeight, Board);
        ArtKit.Add(r, "Tracing/HelperOff", 160, 160, c => Helper(c, false));
        ArtKit.Add(r, "Tracing/HelperOn", 160, 160, c => Helper(c, true));
    }

    private static void Paper(SKCanvas c)
    {
        var rect = PaperSheet;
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

    /// <summary>
    /// The big helper, off and on: a pencil line on a round button. Off, the line is thin and the button
    /// calm; on, the line runs inside a wide glowing band (the wider path it gives) and the button is sunny.
    /// </summary>
    private static void Helper(SKCanvas c, bool on)
    {
        ArtKit.CandyCircle(c, 80, 75, 68, on ? Palette.SunDeep : Palette.Teal, 7, 6, 5);
        using var band = new SKPath();
        band.MoveTo(40, 98); band.CubicTo(62, 36, 98, 114, 120, 52);
        if (on)
        {
            ArtKit.StrokePath(c, band, Palette.Alpha(Palette.White, 0.35f), 52);
            ArtKit.StrokePath(c, band, Palette.Alpha(Palette.White, 0.55f), 40);
            ArtKit.StrokePath(c, band, Palette.Berry, 12);
            ArtKit.DrawSparkle(c, 122, 30, 14, Palette.White);
        }
        else
        {
            ArtKit.StrokePath(c, band, Palette.Alpha(Palette.White, 0.45f), 20);
            ArtKit.StrokePath(c, band, Palette.Berry, 10);
        }
        // the pencil that draws it, at the line's end
        c.Save();
        c.RotateDegrees(-40, 120, 52);
        var body = new SKRect(120, 42, 150, 62);
        using var wood = ArtKit.RoundRectPath(body, 5);
        ArtKit.FillPath(c, wood, Palette.Sun);
        using var tip = new SKPath();
        tip.MoveTo(120, 42); tip.LineTo(106, 52); tip.LineTo(120, 62); tip.Close();
        ArtKit.FillPath(c, tip, Palette.Cream);
        ArtKit.Circle(c, 108, 52, 3, Palette.Berry);
        ArtKit.StrokePath(c, wood, Palette.Alpha(Palette.Navy, 0.35f), 2);
        c.Restore();
    }

    /// <summary>The picker's chalkboard: big enough for a page of tiles and its tabs, in the wall's wooden frame.</summary>
    private static void Board(SKCanvas c)
    {
        var outer = new SKRect(0, 0, BoardWidth, BoardHeight);
        var frameRect = ArtKit.Inset(outer, 6);
        using (var frame = ArtKit.RoundRectPath(frameRect, 44))
        {
            ArtKit.Shadow(c, frame, 4, 5, 0.3f);
            ArtKit.FillPath(c, frame, ArtKit.Vertical(frameRect.Top, frameRect.Bottom, new SKColor(0xF2, 0xB2, 0x6E), new SKColor(0xC8, 0x7C, 0x40)));
            ArtKit.StrokePath(c, frame, Palette.Alpha(new SKColor(0x8A, 0x4E, 0x24), 0.5f), 3);
        }
        var slateRect = ArtKit.Inset(outer, BoardFrame);
        using var slate = ArtKit.RoundRectPath(slateRect, 24);
        ArtKit.FillPath(c, slate, ArtKit.Radial(slateRect.MidX, slateRect.Top + 150, 900, new SKColor(0x3E, 0xB8, 0x9C), new SKColor(0x25, 0x8F, 0x7C)));
        ArtKit.InnerShadow(c, slate, 8, 0.35f, 24, 10);
        c.Save();
        c.ClipPath(slate, SKClipOperation.Intersect, true);
        using (var smudge = ArtKit.Fill(Palette.Alpha(Palette.White, 0.05f)))
        {
            smudge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
            c.DrawOval(320, 200, 260, 80, smudge);
            c.DrawOval(1040, 480, 300, 70, smudge);
        }
        c.Restore();
    }
}
