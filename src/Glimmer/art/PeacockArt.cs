/*
 * Paints a cartoon peacock from vector shapes, whole or without its fan, and also single long tail
 * feathers. DrawPeacock and DrawBird move and scale the canvas, then call the part painters, which
 * work in fixed coordinates of the 700×700 frame. Order matters because later shapes cover earlier
 * ones: fan, legs, body, head. FeatherEye is the shared building block, used for the spots in the
 * fan and for the one near the tip in DrawFeather. No state is kept between calls; the rainbow
 * flag is handed down and recolours the fan and wings.
 */
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>The peacock mascot and its feathers, shared by the title screen and the peacock game tiles.</summary>
internal static class PeacockArt
{
    // The bird is drawn in the 700×700 frame of the hero picture and moved/scaled from there.
    private const float FanX = 350, FanY = 440;

    /// <summary>
    /// The blues keep their place on body and head in both colour schemes, and the crest keeps Teal
    /// and Gold. In rainbow mode the wings and feather eyes swap these colours for others.
    /// </summary>
    private static readonly SKColor Blue = new(0x2F, 0x6F, 0xE8);
    private static readonly SKColor DeepBlue = new(0x1D, 0x45, 0xB0);
    private static readonly SKColor Teal = new(0x1F, 0xB5, 0x9A);
    private static readonly SKColor FeatherGreen = new(0x3C, 0xC0, 0x6A);
    private static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);

    /// <summary>
    /// Passing the fan centre itself with scale 1 makes the two translations in DrawPeacock cancel
    /// out, so the hero is painted at its native coordinates.
    /// </summary>
    public static void Register(ResourceCatalogue r) =>
        ArtKit.Add(r, "Peacock/Hero", 700, 700, c => DrawPeacock(c, FanX, FanY, 1f, rainbow: false));

    /// <summary>Draws the whole bird with its fan centred on (cx, cy); scale 1 is the 700-pixel hero.</summary>
    public static void DrawPeacock(SKCanvas c, float cx, float cy, float scale, bool rainbow)
    {
        // The canvas applies the last transform to points first: the fan centre moves to the
        // origin, is scaled there, then lands on (cx, cy). Changing the order would make the bird
        // drift as the scale changes.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        c.Translate(-FanX, -FanY);
        Fan(c, rainbow);
        Legs(c);
        Body(c, rainbow);
        Head(c);
        c.Restore();
    }

    /// <summary>The hero frame's fan centre, for pictures drawn in the same frame as the bird.</summary>
    internal const float FanCentreX = FanX, FanCentreY = FanY;

    /// <summary>The bird without its fan (legs, body, head) in the hero frame, for games that draw their own fan.</summary>
    internal static void DrawBirdWithoutFan(SKCanvas c) => DrawBird(c, FanX, FanY, 1f, rainbow: false);

    /// <summary>The bird without its fan (legs, body, head), fan centre on (cx, cy), for games that build the fan feather by feather.</summary>
    internal static void DrawBird(SKCanvas c, float cx, float cy, float scale, bool rainbow)
    {
        // Same transform as DrawPeacock, so feathers placed by the caller around (cx, cy) line up
        // with the bird. Paint them before this call, or they will cover the body.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        c.Translate(-FanX, -FanY);
        Legs(c);
        Body(c, rainbow);
        Head(c);
        c.Restore();
    }

    /// <summary>
    /// Works in degrees, clockwise from the right because y points down, so -90 is straight up. All
    /// feather rows are spread evenly and symmetrically about that direction.
    /// </summary>
    private static void Fan(SKCanvas c, bool rainbow)
    {
        // The sweep is 212 degrees with its middle at (-196 + 16) / 2 = -90, which keeps the fan
        // upright and lets both ends dip 16 degrees below the horizontal.
        const float from = -196, to = 16;
        using var fan = new SKPath();
        fan.MoveTo(FanX, FanY + 30);
        // With the last argument false the arc joins on with a straight line from the point 30
        // below the fan centre, so the shape closes as one wedge.
        fan.ArcTo(new SKRect(FanX - 330, FanY - 330, FanX + 330, FanY + 330), from, to - from, false);
        fan.Close();
        ArtKit.Shadow(c, fan, 10, 12, 0.25f);
        SKColor[] baseColours = rainbow
            ? [new(0xFF, 0xF0, 0xF6), new(0xFF, 0xD9, 0xEC), new(0xE9, 0xDC, 0xFF)]
            : [new(0x16, 0x86, 0x6E), new(0x24, 0xA8, 0x7C), new(0x52, 0xCC, 0x86)];
        ArtKit.FillPath(c, fan, ArtKit.Radial(FanX, FanY, 330, baseColours, [0f, 0.55f, 1f]));

        // spines first, so the eyes sit on top of them
        using (var spines = new SKPath())
        {
            for (int i = 0; i <= 14; i++)
            {
                // Insets 6 degrees at both ends, giving 15 spines from -190 to 10 in steps of 200
                // / 14, about 14.3 degrees; number 7 stands exactly at -90.
                float a = from + 6 + i * (to - from - 12) / 14f;
                spines.MoveTo(FanX, FanY);
                spines.LineTo(ArtKit.Polar(FanX, FanY, 300, a));
            }
            ArtKit.StrokePath(c, spines, Palette.Alpha(rainbow ? Palette.Violet : new SKColor(0xB8, 0xF0, 0x9A), 0.35f), 3);
        }

        // scalloped rim of small feathers
        for (int i = 0; i <= 22; i++)
        {
            // 23 rim feathers run from -193 to 13 degrees. They sit at radius 312, close to the
            // fan's edge at 330, and go on before the eyes so that the eyes overlap them.
            float a = from + 3 + i * (to - from - 6) / 22f;
            var p = ArtKit.Polar(FanX, FanY, 312, a);
            var colour = rainbow ? Palette.Rainbow[i % 6] : FeatherGreen;
            using var scallop = ArtKit.OvalPath(p.X, p.Y, 26, 18);
            using var turned = ArtKit.Rotated(scallop, a, p.X, p.Y);
            ArtKit.FillPath(c, turned, ArtKit.Radial(p.X, p.Y, 26, Palette.Lighter(colour, 0.4f), colour));
        }
        for (int i = 0; i <= 14; i++)
        {
            // Must stay the same formula as for the spines: the eyes at radius 262 then sit on
            // spines that reach out to 300.
            float a = from + 6 + i * (to - from - 12) / 14f;
            var p = ArtKit.Polar(FanX, FanY, 262, a);
            FeatherEye(c, p.X, p.Y, 34, a, rainbow ? Palette.Rainbow[i % 6] : FeatherGreen, rainbow);
        }
        for (int i = 0; i <= 10; i++)
        {
            // The inner row has 11 eyes from -182 to 2 degrees, 18.4 apart, painted last so they
            // lie over the outer row.
            float a = from + 14 + i * (to - from - 28) / 10f;
            var p = ArtKit.Polar(FanX, FanY, 180, a);
            // The shift by 3 starts this row half a rainbow later than the outer one. At the top
            // centre the outer eye takes colour 7 % 6 = 1 and the inner one (5 + 3) % 6 = 2.
            FeatherEye(c, p.X, p.Y, 28, a, rainbow ? Palette.Rainbow[(i + 3) % 6] : FeatherGreen, rainbow);
        }
        ArtKit.StrokePath(c, fan, Palette.Alpha(rainbow ? Palette.Darker(Palette.Violet, 0.2f) : new SKColor(0x0E, 0x60, 0x52), 0.35f), 3);
    }

    /// <summary>The eye spot of a tail feather, pointing outwards along <paramref name="angle"/>.</summary>
    public static void FeatherEye(SKCanvas c, float x, float y, float size, float angle, SKColor vane, bool rainbow)
    {
        // The shape is built pointing up, so it needs 90 added to the angle: at -90 it is not
        // turned at all, at 0 it turns a quarter to face right.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle + 90);
        using var drop = new SKPath();
        // The pointed end lies at +1.45 sizes and the round end at -1.05, so after turning the
        // point faces back towards the quill and the round end faces outwards.
        drop.MoveTo(0, size * 1.45f);
        drop.CubicTo(size * 1.2f, size * 0.6f, size * 1.0f, -size * 1.05f, 0, -size * 1.05f);
        drop.CubicTo(-size * 1.0f, -size * 1.05f, -size * 1.2f, size * 0.6f, 0, size * 1.45f);
        drop.Close();
        ArtKit.Shadow(c, drop, size * 0.08f, size * 0.12f, 0.2f);
        ArtKit.FillPath(c, drop, ArtKit.Radial(0, 0, size * 1.3f, Palette.Lighter(vane, 0.2f), vane, Palette.Darker(vane, 0.15f)));
        // The four ovals shrink from 0.72 to 0.18 and are painted largest first. Their centres
        // creep towards the round end, which makes the rings look off-centre like a real eye spot.
        ArtKit.Oval(c, 0, -size * 0.05f, size * 0.72f, size * 0.8f, rainbow ? Palette.White : Gold);
        ArtKit.Oval(c, 0, -size * 0.08f, size * 0.55f, size * 0.62f, rainbow ? Palette.Lighter(vane, 0.55f) : Teal);
        ArtKit.Oval(c, 0, -size * 0.12f, size * 0.36f, size * 0.4f, rainbow ? Palette.Darker(vane, 0.2f) : DeepBlue);
        ArtKit.Oval(c, 0, -size * 0.14f, size * 0.18f, size * 0.2f, rainbow ? Palette.White : Palette.Navy);
        ArtKit.Circle(c, -size * 0.16f, -size * 0.3f, size * 0.1f, Palette.Alpha(Palette.White, 0.85f));
        c.Restore();
    }

    /// <summary>
    /// Legs start at y 560, above the body's lowest point at 580, so Body has to be painted
    /// afterwards to hide their upper ends.
    /// </summary>
    private static void Legs(SKCanvas c)
    {
        var leg = new SKColor(0xFF, 0x9C, 0x3A);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = FanX + side * 32;
            using var p = new SKPath();
            p.MoveTo(x, 560);
            p.LineTo(x, 630);
            p.MoveTo(x, 630); p.LineTo(x - 18, 646);
            p.MoveTo(x, 630); p.LineTo(x, 650);
            p.MoveTo(x, 630); p.LineTo(x + 18, 646);
            // The darker stroke is 4 wider than the orange one on top, leaving an outline of 2 on
            // either side.
            ArtKit.StrokePath(c, p, Palette.Darker(leg, 0.25f), 13);
            ArtKit.StrokePath(c, p, leg, 9);
        }
    }

    /// <summary>
    /// The rainbow flag reaches just the wings here; the torso stays blue.
    /// </summary>
    private static void Body(SKCanvas c, bool rainbow)
    {
        using var body = new SKPath();
        body.MoveTo(FanX, 300);
        body.CubicTo(FanX + 56, 300, FanX + 100, 430, FanX + 96, 520);
        body.CubicTo(FanX + 92, 600, FanX - 92, 600, FanX - 96, 520);
        body.CubicTo(FanX - 100, 430, FanX - 56, 300, FanX, 300);
        body.Close();
        ArtKit.Shadow(c, body, 8, 10, 0.3f);
        ArtKit.FillPath(c, body, ArtKit.Radial(FanX - 30, 440, 190, Palette.Lighter(Blue, 0.25f), Blue, DeepBlue));
        // a lighter belly and little scalloped chest feathers
        using var belly = ArtKit.OvalPath(FanX, 515, 56, 64);
        // The gradient is partly transparent, from 0.7 down to 0.4, so the torso's own shading
        // still shows through.
        ArtKit.FillPath(c, belly, ArtKit.Vertical(450, 580, Palette.Alpha(new SKColor(0x7C, 0xD8, 0xFF), 0.7f), Palette.Alpha(new SKColor(0x4C, 0xA8, 0xF8), 0.4f)));
        for (int row = 0; row < 3; row++)
            for (int k = -1; k <= 1; k++)
            {
                // The middle row is pushed 13, half the spacing of 26, to interlock like scales:
                // rows 0 and 2 start at x 318, row 1 at 331.
                float x = FanX + k * 26 + (row % 2) * 13 - 6, y = 478 + row * 30;
                using var arc = new SKPath();
                // Starting at 20 degrees and sweeping 140 takes the lower part of the oval, which
                // gives a shallow cup open at the top.
                arc.AddArc(new SKRect(x - 12, y - 10, x + 12, y + 10), 20, 140);
                ArtKit.StrokePath(c, arc, Palette.Alpha(Palette.White, 0.45f), 4);
            }
        // Multiplying the x offsets by side, -1 or 1, mirrors one set of numbers into both wings.
        for (int side = -1; side <= 1; side += 2)
        {
            using var wing = new SKPath();
            float x = FanX + side * 70;
            wing.MoveTo(x, 420);
            wing.CubicTo(x + side * 40, 450, x + side * 46, 540, x + side * 8, 590);
            wing.CubicTo(x - side * 18, 560, x - side * 26, 470, x, 420);
            wing.Close();
            var wingColour = rainbow ? Palette.Violet : Teal;
            ArtKit.FillPath(c, wing, ArtKit.Vertical(420, 590, Palette.Lighter(wingColour, 0.2f), Palette.Darker(wingColour, 0.25f)));
            ArtKit.StrokePath(c, wing, Palette.Alpha(Palette.Darker(wingColour, 0.5f), 0.5f), 3);
            for (int i = 0; i < 3; i++)
            {
                using var line = new SKPath();
                line.MoveTo(x + side * (6 + i * 8), 470 + i * 24);
                line.QuadTo(x + side * (24 + i * 4), 500 + i * 24, x + side * (14 + i * 2), 540 + i * 14);
                ArtKit.StrokePath(c, line, Palette.Alpha(Palette.White, 0.35f), 3);
            }
        }
        // Stroked after the wings so that the torso's outline stays visible where they overlap it.
        ArtKit.StrokePath(c, body, Palette.Alpha(Palette.Darker(DeepBlue, 0.4f), 0.55f), 3);
    }

    /// <summary>
    /// Must follow Body: the head circle spans y 224 to 356 and covers the torso's narrow top at
    /// 300.
    /// </summary>
    private static void Head(SKCanvas c)
    {
        const float hx = FanX, hy = 290;
        // the crest: three stalks with little feather tips
        for (int i = -1; i <= 1; i++)
        {
            // The middle stalk is 14 taller, with its tip at y 176 against 190 for the outer two.
            var top = new SKPoint(hx + i * 26, 190 - (i == 0 ? 14 : 0));
            using var stalk = new SKPath();
            // Stalks begin at y 240, inside the head circle painted later, so their lower ends
            // disappear behind it.
            stalk.MoveTo(hx + i * 8, 240);
            stalk.QuadTo(hx + i * 14, 215, top.X, top.Y);
            ArtKit.StrokePath(c, stalk, DeepBlue, 5);
            ArtKit.CandyCircle(c, top.X, top.Y, 13, Teal, 2, 2, 2);
            ArtKit.Circle(c, top.X, top.Y + 1, 5, Gold);
        }
        using var head = ArtKit.CirclePath(hx, hy, 66);
        ArtKit.Shadow(c, head, 6, 8, 0.25f);
        ArtKit.FillPath(c, head, ArtKit.Radial(hx - 20, hy - 26, 100, Palette.Lighter(Blue, 0.35f), Blue, DeepBlue));
        ArtKit.StrokePath(c, head, Palette.Alpha(Palette.Darker(DeepBlue, 0.4f), 0.55f), 3);
        ArtKit.Oval(c, hx - 24, hy - 38, 18, 10, Palette.Alpha(Palette.White, 0.45f));

        for (int side = -1; side <= 1; side += 2)
        {
            float ex = hx + side * 27, ey = hy - 4;
            // white face patches make the eyes pop on the blue head
            ArtKit.Oval(c, ex, ey, 25, 27, Palette.White);
            // The pupil offset is mirrored by side, but the highlights below use a fixed -6 and
            // +5, so both eyes seem lit from the same direction.
            ArtKit.Oval(c, ex + side * 2, ey + 3, 15, 18, Palette.Navy);
            ArtKit.Circle(c, ex + side * 2 - 6, ey - 5, 6, Palette.White);
            ArtKit.Circle(c, ex + side * 2 + 5, ey + 10, 3, Palette.Alpha(Palette.White, 0.8f));
            ArtKit.Oval(c, hx + side * 44, hy + 30, 12, 8, Palette.Alpha(Palette.Cheek, 0.6f));
        }
        var beak = new[] { new SKPoint(hx - 14, hy + 22), new SKPoint(hx + 14, hy + 22), new SKPoint(hx, hy + 46) };
        using var beakPath = ArtKit.RoundedPolygon(beak, 6, 6, 5);
        ArtKit.FillPath(c, beakPath, ArtKit.Vertical(hy + 22, hy + 46, new SKColor(0xFF, 0xC2, 0x4A), new SKColor(0xF5, 0x8A, 0x1E)));
        ArtKit.StrokePath(c, beakPath, Palette.Alpha(new SKColor(0xB8, 0x5A, 0x10), 0.6f), 2);
    }

    /// <summary>A single long tail feather from <paramref name="from"/> (quill end) to <paramref name="to"/> (tip).</summary>
    public static void DrawFeather(SKCanvas c, SKPoint from, SKPoint to, float width, SKColor vane, bool rainbowEye = false)
    {
        // Turning the canvas by the feather's direction lets everything below use plain distances
        // along and across it. Identical end points give length 0 and angle 0, with no division by
        // the length.
        float dx = to.X - from.X, dy = to.Y - from.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float angle = MathF.Atan2(dy, dx) * 180 / MathF.PI;
        c.Save();
        c.Translate(from.X, from.Y);
        c.RotateDegrees(angle);
        // drawn along +x: quill at 0, tip at len
        using var vanePath = new SKPath();
        vanePath.MoveTo(len * 0.22f, 0);
        vanePath.CubicTo(len * 0.45f, -width * 0.45f, len * 0.7f, -width * 0.62f, len * 0.92f, -width * 0.42f);
        // The control points overshoot to 1.03 because a curve stays inside its controls; the
        // rounded end itself reaches about 1.0025 of the length, practically the tip.
        vanePath.CubicTo(len * 1.03f, -width * 0.28f, len * 1.03f, width * 0.28f, len * 0.92f, width * 0.42f);
        vanePath.CubicTo(len * 0.7f, width * 0.62f, len * 0.45f, width * 0.45f, len * 0.22f, 0);
        vanePath.Close();
        ArtKit.Shadow(c, vanePath, 6, 8, 0.2f);
        ArtKit.FillPath(c, vanePath, ArtKit.Linear(new SKPoint(len * 0.2f, 0), new SKPoint(len, 0), Palette.Darker(vane, 0.2f), vane, Palette.Lighter(vane, 0.25f)));
        ArtKit.StrokePath(c, vanePath, Palette.Alpha(Palette.Darker(vane, 0.45f), 0.6f), width * 0.03f);
        // wispy barbs along the edges
        using (var barbs = new SKPath())
        {
            for (int i = 0; i < 16; i++)
            {
                float t = 0.28f + i * 0.04f;
                // The sine makes barbs short at both ends and longest in the middle: half is about
                // 0.20 of the width at t = 0.28 and 0.55 at t = 0.6.
                float half = width * 0.5f * MathF.Sin(MathF.PI * (t - 0.2f) / 0.8f) + width * 0.05f;
                for (int s = -1; s <= 1; s += 2)
                {
                    barbs.MoveTo(len * t, 0);
                    // The end point lies 0.07 further along than the start, so barbs sweep towards
                    // the tip; s mirrors them across the quill.
                    barbs.QuadTo(len * (t + 0.03f), s * half * 0.7f, len * (t + 0.07f), s * (half + width * 0.1f));
                }
            }
            ArtKit.StrokePath(c, barbs, Palette.Alpha(Palette.Lighter(vane, 0.45f), 0.35f), width * 0.025f);
        }
        using var quill = new SKPath();
        quill.MoveTo(0, 0);
        quill.LineTo(len * 0.86f, 0);
        ArtKit.StrokePath(c, quill, new SKColor(0xF4, 0xE6, 0xC0), width * 0.06f);
        // Angle 0 is right here because the canvas is already turned along the feather. Painted
        // last, the eye lies over the barbs and the upper quill.
        FeatherEye(c, len * 0.8f, 0, width * 0.31f, 0, vane, rainbowEye);
        c.Restore();
    }
}
