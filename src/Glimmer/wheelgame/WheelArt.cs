/*
 * Draws the wheel game's pictures in code with SkiaSharp and files them in the resource catalogue
 * under "Wheel/..." names. Registration pairs each name and canvas size with a drawing callback,
 * and the callbacks share no mutable state, only the ring's measures and the path builders. Most
 * drawings follow one order: build a closed path, lay its shadow, fill it with a gradient, then
 * add highlights and an outline on top. The background and the level cards carry their own
 * colours, while the other pictures stay white or grey.
 */
using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.WheelGame;

/// <summary>
/// The colour wheel's pictures. Ring segments, the dial and the symbols are drawn white with soft grey
/// shading, so the sprite tint gives them their colour and the shading turns into that colour's depth.
/// </summary>
internal static class WheelArt
{
    // Ring pictures: 800 natural units across (8 world units), centred.
    private const float RingSize = 800, RingC = 400, RingOut = 380, RingIn = 260;

    /// <summary>
    /// WheelGame.Register calls this before it adds the scene. The names are plain strings, so a
    /// renamed picture must be renamed wherever it is looked up too.
    /// </summary>
    public static void Register(ResourceCatalogue r)
    {
        // One picture per wheel size, holding a single segment that points straight up; a wheel of
        // n blocks needs it turned in steps of 360 / n degrees.
        foreach (int n in WheelScene.WheelSizes)
            ArtKit.Add(r, "Wheel/Ring/" + n, RingSize, RingSize, c => Segment(c, n));
        ArtKit.Add(r, "Wheel/Dial", 160, 540, Dial);
        ArtKit.Add(r, "Wheel/TapRing", 260, 260, TapRing);
        for (int i = 0; i < WheelColours.Count; i++)
        {
            // Declared inside the loop so that each callback keeps its own name. A callback that
            // captured i would share one variable with the others and, if run after the loop,
            // would find it at 6.
            string name = WheelColours.Symbol(i);
            ArtKit.Add(r, "Wheel/Symbol/" + name, 200, 200, c => Symbol(c, name));
        }
        ArtKit.Add(r, "Wheel/Background", 2040, 1180, Background);
        ArtKit.Add(r, "Wheel/Glow", 400, 400, c => ArtKit.GlowSpot(c, 200, 200, 198, Palette.White, 1f));
        (string Name, SKColor Colour, int Blocks)[] cards =
        [
            ("Easy", Palette.Grass, 3),
            ("Medium", Palette.SunDeep, 4),
            ("Hard", Palette.Berry, 6),
        ];
        foreach (var (name, colour, blocks) in cards)
            ArtKit.Add(r, "Wheel/Card/" + name, 400, 480, c => Card(c, colour, blocks));
    }

    /// <summary>An annular sector centred on straight up, its corners rounded by a round-joined stroke.</summary>
    private static SKPath SectorPath(float cx, float cy, float inner, float outer, float halfDegrees)
    {
        // Skia measures angles clockwise from the right, so -90 is straight up: a half angle of 30
        // starts at -120 and sweeps 60 to end at -60. The inner arc runs back the other way, which
        // lets the straight sides join up without crossing. The caller disposes the path.
        var p = new SKPath();
        float start = -90f - halfDegrees, sweep = 2f * halfDegrees;
        p.ArcTo(new SKRect(cx - outer, cy - outer, cx + outer, cy + outer), start, sweep, true);
        p.ArcTo(new SKRect(cx - inner, cy - inner, cx + inner, cy + inner), start + sweep, -sweep, false);
        p.Close();
        return p;
    }

    private static void Segment(SKCanvas c, int n)
    {
        const float round = 18f;
        // Taken off each side, so neighbours stand about 3.2 degrees apart. With n = 6 the half
        // angle is 30 - 1.6 - 1.61 = 26.8, where 1.61 is the 9-unit half stroke seen as an angle
        // at the middle radius of 320.
        float gapDegrees = 1.6f;
        // Rounding grows the shape by half the stroke, so the sector is drawn that much smaller.
        float half = 180f / n - gapDegrees - round / 2f / ((RingIn + RingOut) / 2f) * 180f / MathF.PI;
        // The radii run from 269 to 365 and the stroke widens them to 260 to 374. The spare 6
        // units keep the outline, which reaches 2 further out, within RingOut.
        using var core = SectorPath(RingC, RingC, RingIn + round / 2f, RingOut - round / 2f - 6f, half);
        using var grow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = round, StrokeJoin = SKStrokeJoin.Round };
        // Turns fill and stroke into one real path, so the shadow, clip, fill and outline below
        // all follow the same rounded corners.
        using var shape = grow.GetFillPath(core);

        ArtKit.Shadow(c, shape, 8, 9, 0.3f);
        // Grey towards the inside: tinted, the block is lit at its rim and deeper towards the dial.
        using (var shade = ArtKit.Radial(RingC, RingC, RingOut,
                   [new SKColor(0xC8, 0xC8, 0xCC), new SKColor(0xE4, 0xE4, 0xE8), Palette.White, new SKColor(0xF2, 0xF2, 0xF4)],
                   [RingIn / RingOut, 0.78f, 0.9f, 1f]))
            ArtKit.FillPath(c, shape, shade);
        // A soft light band along the rim.
        c.Save();
        // The rim light is a whole blurred circle, and the clip cuts it down to this segment. It
        // must be lifted again before the outline, or the outline's outer half would be lost.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var rim = ArtKit.Line(Palette.Alpha(Palette.White, 0.9f), 10))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            rim.Style = SKPaintStyle.Stroke;
            c.DrawCircle(RingC, RingC, RingOut - 18, rim);
        }
        c.Restore();
        ArtKit.StrokePath(c, shape, Palette.Alpha(new SKColor(0x50, 0x50, 0x60), 0.55f), 4f);
    }

    private static void Dial(SKCanvas c)
    {
        // The hub's middle is also the middle of the 160 by 540 canvas, so a turn about the
        // picture's centre keeps the hub in place. The arrow points up when unturned.
        const float cx = 80, cy = 270;
        var head = new[] { new SKPoint(cx, 6), new SKPoint(150, 118), new SKPoint(10, 118) };
        // Head, shaft, hub and tail are merged first, so the shadow and outline run round the
        // whole arrow with no seams where the parts overlap.
        using var shape = ArtKit.Union(
            ArtKit.RoundedPolygon(head, 12, 14, 14),
            ArtKit.RoundRectPath(new SKRect(cx - 24, 90, cx + 24, cy), 14),
            ArtKit.CirclePath(cx, cy, 66),
            ArtKit.RoundRectPath(new SKRect(cx - 20, cy, cx + 20, cy + 96), 20));
        ArtKit.Shadow(c, shape, 8, 8, 0.32f);
        var b = shape.Bounds;
        using (var body = ArtKit.Linear(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
                   new SKColor(0xE0, 0xE0, 0xE6), Palette.White, new SKColor(0xD6, 0xD6, 0xDE)))
            ArtKit.FillPath(c, shape, body);
        using (var spine = ArtKit.Line(Palette.Alpha(Palette.White, 0.85f), 8))
        {
            spine.Style = SKPaintStyle.Stroke;
            c.DrawLine(cx - 8, 120, cx - 8, cy - 70, spine);
        }
        ArtKit.StrokePath(c, shape, Palette.Alpha(new SKColor(0x40, 0x40, 0x55), 0.6f), 5f);
        // The hub: a raised cap where the symbol sits.
        using (var cap = ArtKit.CirclePath(cx, cy, 52))
        {
            // The gradient's centre sits up and to the left of the cap's, which makes the flat
            // disc look raised.
            using var capShade = ArtKit.Radial(cx - 14, cy - 18, 70, Palette.White, new SKColor(0xBE, 0xBE, 0xC8));
            ArtKit.FillPath(c, cap, capShade);
            ArtKit.StrokePath(c, cap, Palette.Alpha(new SKColor(0x40, 0x40, 0x55), 0.35f), 3f);
        }
    }

    /// <summary>A soft white ring with a faint glow either side, to spread gently from the hub.</summary>
    private static void TapRing(SKCanvas c)
    {
        const float cx = 130, cy = 130, r = 104;
        ArtKit.Ring(c, cx, cy, r, Palette.Alpha(Palette.White, 0.6f), 34, blur: 9);
        ArtKit.Ring(c, cx, cy, r, Palette.White, 16);
    }

    private static SKPath SymbolPath(string name)
    {
        const float cx = 100, cy = 100;
        switch (name)
        {
            case "Heart": return ArtKit.HeartPath(cx, cy + 6, 150);
            case "Triangle":
                return ArtKit.RoundedPolygon([new SKPoint(cx, 22), new SKPoint(178, 166), new SKPoint(22, 166)], 16, 16, 16);
            case "Star": return ArtKit.StarPath(cx, cy + 8, 94, 0.5f, 5, 0.1f);
            case "Square": return ArtKit.RoundRectPath(new SKRect(34, 34, 166, 166), 22);
            case "Circle": return ArtKit.CirclePath(cx, cy, 70);
            // Takes "Diamond" and also any name not listed above, so a new symbol without its own
            // case would silently come out as a diamond.
            default:
                return ArtKit.RoundedPolygon([new SKPoint(cx, 14), new SKPoint(174, cy), new SKPoint(cx, 186), new SKPoint(26, cy)], 14, 14, 14, 14);
        }
    }

    private static void Symbol(SKCanvas c, string name)
    {
        using var shape = SymbolPath(name);
        ArtKit.Shadow(c, shape, 5, 5, 0.45f);
        // Stroked before the fill, which then covers the inner half of the 12-unit line. That
        // leaves a 6-unit navy edge outside the symbol and its white at full size.
        ArtKit.StrokePath(c, shape, Palette.Alpha(Palette.Navy, 0.55f), 12f);
        var b = shape.Bounds;
        ArtKit.FillPath(c, shape, ArtKit.Vertical(b.Top, b.Bottom, Palette.White, new SKColor(0xEE, 0xF2, 0xFF)));
    }

    private static void Background(SKCanvas c)
    {
        const float w = 2040, h = 1180;
        ArtKit.FillRect(c, new SKRect(0, 0, w, h), ArtKit.Vertical(0, h,
            [new SKColor(0x9F, 0xD8, 0xFF), new SKColor(0xD9, 0xC8, 0xFF), new SKColor(0xFF, 0xD8, 0xE8)], [0f, 0.55f, 1f]));
        // A soft halo behind the wheel.
        ArtKit.GlowSpot(c, w / 2, h / 2, 520, Palette.White, 0.55f);
        // A fixed seed, so the confetti falls in the same places on every drawing.
        var rng = ArtKit.Seeded(7);
        SKColor[] dots = [Palette.Sun, Palette.Berry, Palette.Teal, Palette.Violet, Palette.Orange, Palette.Grass];
        for (int i = 0; i < 26; i++)
        {
            // A skipped dot uses two random numbers and a drawn one three, so changing the
            // kept-clear area also moves the dots that come after it.
            float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
            // Keep the confetti off the wheel so the blocks stay clear.
            if (MathF.Abs(x - w / 2) < 480 && MathF.Abs(y - h / 2) < 440) continue;
            float r = 14 + (float)rng.NextDouble() * 22;
            ArtKit.Circle(c, x, y, r, Palette.Alpha(dots[i % dots.Length], 0.35f));
        }
        ArtKit.DrawCloud(c, 260, 1130, 420, 0.9f);
        ArtKit.DrawCloud(c, 1800, 1150, 480, 0.9f);
        ArtKit.DrawCloud(c, 1760, 250, 300, 0.7f, shadow: false);
        ArtKit.DrawCloud(c, 330, 300, 260, 0.7f, shadow: false);
        ArtKit.DrawSparkle(c, 500, 520, 26, Palette.White);
        ArtKit.DrawSparkle(c, 1560, 700, 22, Palette.White);
        ArtKit.DrawStar(c, 1620, 420, 30, Palette.Sun);
        ArtKit.DrawStar(c, 420, 780, 24, Palette.Sun);
    }

    private static void Card(SKCanvas c, SKColor colour, int blocks)
    {
        ArtKit.CandyRect(c, new SKRect(14, 10, 386, 462), 56, colour, 10, 10, 8);
        using (var edge = ArtKit.RoundRectPath(new SKRect(14, 10, 386, 462), 56))
            ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.Darker(colour, 0.6f), 0.5f), 3f);
        // A small wheel of as many colours as the difficulty plays.
        const float cx = 200, cy = 170;
        ArtKit.Circle(c, cx, cy + 6, 128, Palette.Alpha(Palette.Navy, 0.18f));
        ArtKit.Circle(c, cx, cy, 126, Palette.White);
        var palette = WheelColours.Palette();
        // Leaves 6 degrees between neighbours: three blocks span 114 degrees each, six span 54.
        // The block count must not exceed the palette's six colours, which are indexed directly
        // below.
        float half = 180f / blocks - 3f;
        for (int i = 0; i < blocks; i++)
        {
            using var seg = SectorPath(cx, cy, 58, 116, half);
            using var turned = ArtKit.Rotated(seg, i * 360f / blocks, cx, cy);
            // These blocks are painted in their final colours rather than tinted later, so the
            // palette's 0 to 1 channels are scaled to the bytes Skia takes.
            var p = palette[i];
            ArtKit.FillPath(c, turned, new SKColor((byte)(p.R * 255), (byte)(p.G * 255), (byte)(p.B * 255)));
        }
        var arrow = new[] { new SKPoint(cx, cy - 62), new SKPoint(cx + 22, cy - 24), new SKPoint(cx - 22, cy - 24) };
        using var tip = ArtKit.Union(ArtKit.RoundedPolygon(arrow, 5, 5, 5), ArtKit.CirclePath(cx, cy, 26),
            ArtKit.RoundRectPath(new SKRect(cx - 8, cy - 34, cx + 8, cy), 4));
        ArtKit.Shadow(c, tip, 3, 3, 0.3f);
        ArtKit.FillPath(c, tip, Palette.Navy);
    }
}
