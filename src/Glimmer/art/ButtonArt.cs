/*
 * Paints the button pictures with Skia and registers them in the resource catalogue under keys
 * that start with "Buttons/". Register is the way in: it hands ArtKit.Add a key, a canvas size and
 * a drawing callback. Round paints the coloured disc and its rim, then runs an icon method on top,
 * while Wide paints a pill without its label. Several icon methods name their disc's colour again,
 * so a colour changed in Register must change in the icon as well. The hold ring is two pictures,
 * a track and a single bead, sized from shared constants.
 */
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>Round candy icon buttons and the wide pill buttons that carry a label.</summary>
internal static class ButtonArt
{
    private const float Size = 160;
    /// <summary>
    /// The disc spans 12 to 148 across and 7 to 143 down, which leaves 17 units free below it but
    /// only 7 above.
    /// </summary>
    private const float Cx = 80, Cy = 75, R = 68;

    public static void Register(ResourceCatalogue r)
    {
        Round(r, "Home", Palette.Sky, Home);
        Round(r, "Back", Palette.Violet, c => Arrow(c, Palette.Violet, left: true));
        Round(r, "Pause", Palette.SunDeep, Pause);
        // The triangle's mass lies towards its flat left side. Moving it 5 right puts the average
        // of its corners at x = 78, close to the disc's centre at 80; without the shift it would
        // be 73.
        Round(r, "Play", Palette.Grass, c => PlayTriangle(c, Palette.Grass, Cx + 5, 1f));
        Round(r, "Resume", Palette.Grass, Resume);
        Round(r, "Retry", Palette.Orange, Retry);
        Round(r, "Next", Palette.Orange, c => Arrow(c, Palette.Orange, left: false));
        Round(r, "SoundOn", Palette.Sky, c => Speaker(c, Palette.Sky, on: true));
        Round(r, "SoundOff", Palette.Berry, c => Speaker(c, Palette.Berry, on: false));
        Round(r, "Info", Palette.Violet, Info);
        Round(r, "Help", Palette.SunDeep, Help);
        Round(r, "Exit", Palette.Coral, Exit);
        Round(r, "Close", Palette.Coral, Close);
        Round(r, "OK", Palette.Grass, Tick);
        // The grown-ups' key: a quiet slate, so it does not call a child the way the bright tiles do.
        Round(r, "Key", KeySlate, Key);

        Wide(r, "WideGreen", Palette.Grass);
        Wide(r, "WideOrange", Palette.Orange);
        Wide(r, "WideBlue", Palette.SkyDeep);
        Wide(r, "WidePink", Palette.Berry);

        ArtKit.Add(r, "Buttons/HoldTrack", RingSize, RingSize, HoldTrack);
        ArtKit.Add(r, "Buttons/HoldBead", BeadSize, BeadSize, HoldBead);
    }

    // ---- the hold-to-confirm ring: a glassy track and one bead of it, turned round to fill it ----

    private const float RingSize = 300, RingRadius = 128, RingWidth = 26, BeadSize = 40;

    /// <summary>Where the beads sit on the ring, as a share of the ring picture's size.</summary>
    public const float BeadRadius = RingRadius / RingSize, BeadShare = (RingWidth + 2) / RingSize;

    /// <summary>How many beads make the full ring.</summary>
    public const int HoldBeads = 24;

    /// <summary>
    /// Three strokes follow one circle, widest first, so each later one leaves a margin of the last
    /// showing: a blurred groove 36 wide, a white band 30 wide and a faint dark centre 20 wide. The
    /// groove reaches 128 + 18 = 146 of the 150 units available, so a larger radius or width soon
    /// runs into the picture's edge.
    /// </summary>
    private static void HoldTrack(SKCanvas c)
    {
        using var track = ArtKit.CirclePath(RingSize / 2, RingSize / 2, RingRadius);
        using (var groove = ArtKit.Line(Palette.Alpha(Palette.Navy, 0.18f), RingWidth + 10))
        {
            groove.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawPath(track, groove);
        }
        ArtKit.StrokePath(c, track, Palette.Alpha(Palette.White, 0.85f), RingWidth + 4);
        ArtKit.StrokePath(c, track, Palette.Alpha(Palette.Navy, 0.10f), RingWidth - 6);
    }

    /// <summary>One glossy bead of the ring, in near-white so a tint colours it.</summary>
    private static void HoldBead(SKCanvas c) =>
        ArtKit.CandyCircle(c, BeadSize / 2, BeadSize / 2, BeadSize / 2 - 3, new SKColor(0xEE, 0xF0, 0xF5), 2, 2, 2);

    /// <summary>
    /// The colour is captured for the disc and rim only; the icon callback receives just the canvas
    /// and must bring its own colour.
    /// </summary>
    private static void Round(ResourceCatalogue r, string name, SKColor colour, Action<SKCanvas> icon) =>
        ArtKit.Add(r, "Buttons/" + name, Size, Size, c =>
        {
            ArtKit.CandyCircle(c, Cx, Cy, R, colour, 7, 6, 5);
            using (var ring = ArtKit.CirclePath(Cx, Cy, R))
                ArtKit.StrokePath(c, ring, Palette.Alpha(Palette.Darker(colour, 0.6f), 0.55f), 2.5f);
            // The icon has to come last, since the disc would otherwise cover it. It draws in the
            // same 160 unit coordinates, with no transform applied.
            icon(c);
        });

    private static void Wide(ResourceCatalogue r, string name, SKColor colour) =>
        ArtKit.Add(r, "Buttons/" + name, 520, 150, c =>
        {
            // The pill is 120 high and its corner radius is 60, exactly half, so both ends are
            // full semicircles. Changing the height means changing the radius here and in the edge
            // path below.
            var rect = new SKRect(12, 8, 508, 128);
            ArtKit.CandyRect(c, rect, 60, colour, 8, 8, 6);
            using var edge = ArtKit.RoundRectPath(rect, 60);
            ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.Darker(colour, 0.6f), 0.5f), 2.5f);
            // tiny twinkles at the right end so the bare pill does not look unfinished under short labels
            ArtKit.DrawSparkle(c, 462, 42, 11, Palette.White, 0.35f);
            ArtKit.Circle(c, 440, 30, 3.5f, Palette.Alpha(Palette.White, 0.8f));
        });

    // ---- icons, all white, centred near (80, 77) -----------------------------------------------

    private static void Home(SKCanvas c)
    {
        var roof = new[] { new SKPoint(80, 36), new SKPoint(121, 74), new SKPoint(39, 74) };
        // The roof, walls and chimney overlap, so they are merged into one outline before filling;
        // the chimney's lower end disappears into the roof and wall.
        using var house = ArtKit.Union(
            ArtKit.RoundedPolygon(roof, 7, 5, 5),
            ArtKit.RoundRectPath(new SKRect(50, 66, 110, 112), 7),
            ArtKit.RoundRectPath(new SKRect(98, 42, 110, 66), 3));
        // The door reaches y = 113, one unit past the foot of the walls at 112, so the cut opens
        // through the bottom edge instead of leaving a strip beneath it. Being a real hole, it
        // shows whatever is already painted below.
        using var door = ArtKit.RoundRectPath(new SKRect(71, 84, 89, 113), 8);
        using var cut = house.Op(door, SKPathOp.Difference);
        ArtKit.IconFill(c, cut, Palette.Sky, 4);
    }

    private static void Arrow(SKCanvas c, SKColor colour, bool left)
    {
        using var p = new SKPath();
        // The shaft and the head are separate contours in one path, meeting at (108, 77), so a
        // single stroke call draws both.
        p.MoveTo(52, 77); p.LineTo(108, 77);
        p.MoveTo(80, 50); p.LineTo(108, 77); p.LineTo(80, 104);
        // Mirrors about x = 80. The arrow runs from 52 to 108, evenly about that line, so the left
        // version stays centred and its tip lands on 52.
        if (left) p.Transform(SKMatrix.CreateScale(-1, 1, Cx, Cy));
        ArtKit.IconStroke(c, p, colour, 17, 4);
    }

    private static void Pause(SKCanvas c)
    {
        using var a = ArtKit.RoundRectPath(new SKRect(55, 46, 75, 108), 8);
        using var b = ArtKit.RoundRectPath(new SKRect(86, 46, 106, 108), 8);
        // Starts from a copy of the first bar and adds the second, so IconFill receives both as
        // one shape.
        using var both = new SKPath(a);
        both.AddPath(b);
        ArtKit.IconFill(c, both, Palette.SunDeep, 4);
    }

    private static void PlayTriangle(SKCanvas c, SKColor colour, float cx, float scale)
    {
        // Here h is half the height and w the reach to the tip, while the flat side sits 0.85 w
        // behind cx. At scale 1 and cx = 85 the corners are (115, 77), (59.5, 111) and (59.5, 43).
        float h = 34 * scale, w = 30 * scale;
        var pts = new[] { new SKPoint(cx + w, Cy + 2), new SKPoint(cx - w * 0.85f, Cy + 2 + h), new SKPoint(cx - w * 0.85f, Cy + 2 - h) };
        using var tri = ArtKit.RoundedPolygon(pts, 9 * scale);
        ArtKit.IconFill(c, tri, colour, 4);
    }

    private static void Resume(SKCanvas c)
    {
        using var bar = ArtKit.RoundRectPath(new SKRect(48, 48, 64, 106), 7);
        ArtKit.IconFill(c, bar, Palette.Grass, 4);
        // The smaller scale and the shift to 91 make room for the bar: the flat side falls at
        // about 68.6, clear of the bar's right edge at 64.
        PlayTriangle(c, Palette.Grass, 91, 0.88f);
    }

    private static void Retry(SKCanvas c)
    {
        // a clockwise loop with its head at the upper right, pointing on round
        const float r = 29, end = -25;
        using var arc = new SKPath();
        // The arc starts at -310 degrees and sweeps 267, stopping at -43. That is 18 degrees short
        // of the head's anchor at -25, so the thick stroke does not poke out past the arrowhead.
        arc.AddArc(new SKRect(Cx - r, 77 - r, Cx + r, 77 + r), end - 285, 285 - 18);
        ArtKit.IconStroke(c, arc, Palette.Orange, 14, 4);
        var p = ArtKit.Polar(Cx, 77, r, end);
        float a = end * MathF.PI / 180f;
        // With y running down, this is the clockwise tangent at the anchor, and nrm points
        // outwards from the centre. The head's tip lies 15 ahead along dir, and its base lies 8
        // behind and 17 to either side. Changing end turns the arc and head together.
        var dir = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
        var nrm = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        var pts = new[]
        {
            new SKPoint(p.X + dir.X * 15, p.Y + dir.Y * 15),
            new SKPoint(p.X - dir.X * 8 - nrm.X * 17, p.Y - dir.Y * 8 - nrm.Y * 17),
            new SKPoint(p.X - dir.X * 8 + nrm.X * 17, p.Y - dir.Y * 8 + nrm.Y * 17),
        };
        using var head = ArtKit.RoundedPolygon(pts, 4);
        ArtKit.IconFill(c, head, Palette.Orange, 4);
    }

    private static void Speaker(SKCanvas c, SKColor colour, bool on)
    {
        var pts = new[]
        {
            new SKPoint(42, 64), new SKPoint(60, 64), new SKPoint(82, 44),
            new SKPoint(82, 110), new SKPoint(60, 90), new SKPoint(42, 90),
        };
        // The muted cone moves 4 left to give the cross, which starts at x = 94, more space.
        float x = on ? 0 : -4;
        using var cone = ArtKit.RoundedPolygon(pts, 5, 3, 5, 5, 3, 5);
        cone.Transform(SKMatrix.CreateTranslation(x, 0));
        ArtKit.IconFill(c, cone, colour, 4);
        using var marks = new SKPath();
        if (on)
        {
            // Both waves sweep from -48 to 48 degrees about y = 77, so they open to the right and
            // sit level with the cone's middle.
            marks.AddArc(new SKRect(72, 59, 108, 95), -48, 96);
            marks.AddArc(new SKRect(66, 43, 126, 111), -48, 96);
            ArtKit.IconStroke(c, marks, colour, 9, 3.5f);
        }
        else
        {
            marks.MoveTo(94, 64); marks.LineTo(118, 90);
            marks.MoveTo(118, 64); marks.LineTo(94, 90);
            ArtKit.IconStroke(c, marks, colour, 11, 3.5f);
        }
    }

    private static void Info(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(80, 48, 10);
        p.AddRoundRect(new SKRect(70, 66, 90, 110), 9, 9);
        ArtKit.IconFill(c, p, Palette.Violet, 4);
    }

    private static void Help(SKCanvas c)
    {
        using var hook = new SKPath();
        hook.MoveTo(60, 60);
        hook.CubicTo(60, 38, 102, 36, 102, 59);
        // The control points on both sides of (102, 59) share x = 102, which keeps the join
        // smooth. The curve then comes down vertically at x = 80, straight above the dot.
        hook.CubicTo(102, 74, 80, 74, 80, 88);
        ArtKit.IconStroke(c, hook, Palette.SunDeep, 15, 4);
        using var dot = ArtKit.CirclePath(80, 106, 9);
        ArtKit.IconFill(c, dot, Palette.SunDeep, 4);
    }

    private static void Exit(SKCanvas c)
    {
        using var door = new SKPath();
        // The frame is left open on the right, and the arrow, stroked afterwards, starts inside it
        // at x = 72 and leaves through the gap.
        door.MoveTo(80, 46); door.LineTo(56, 46); door.LineTo(56, 108); door.LineTo(80, 108);
        ArtKit.IconStroke(c, door, Palette.Coral, 12, 4);
        using var arrow = new SKPath();
        arrow.MoveTo(72, 77); arrow.LineTo(110, 77);
        arrow.MoveTo(96, 62); arrow.LineTo(111, 77); arrow.LineTo(96, 92);
        ArtKit.IconStroke(c, arrow, Palette.Coral, 12, 4);
    }

    private static readonly SKColor KeySlate = new(0x8C, 0x9C, 0xB8);

    private static void Key(SKCanvas c)
    {
        using var key = new SKPath();
        // The bow's right edge is 60 + 17 = 77, exactly where the shaft begins, so a new radius
        // means moving the shaft's start too. The two teeth hang from the shaft at different
        // lengths, 18 and 14.
        key.AddCircle(60, 77, 17);
        key.MoveTo(77, 77); key.LineTo(113, 77);
        key.MoveTo(101, 77); key.LineTo(101, 95);
        key.MoveTo(90, 77); key.LineTo(90, 91);
        ArtKit.IconStroke(c, key, KeySlate, 11, 4);
    }

    private static void Close(SKCanvas c)
    {
        using var x = new SKPath();
        x.MoveTo(58, 55); x.LineTo(102, 99);
        x.MoveTo(102, 55); x.LineTo(58, 99);
        ArtKit.IconStroke(c, x, Palette.Coral, 18, 4);
    }

    private static void Tick(SKCanvas c)
    {
        using var t = new SKPath();
        t.MoveTo(54, 78); t.LineTo(73, 98); t.LineTo(106, 58);
        ArtKit.IconStroke(c, t, Palette.Grass, 18, 4);
    }
}
