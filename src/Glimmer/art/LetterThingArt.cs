/*
 * Draws eight toy and object pictures for the letters, each by a static method that paints onto
 * the caller's canvas from back to front. A method lays down its background and ground shadow,
 * then the object's layers, and finishes with shine, sparkles or notes. Simple things are left to
 * existing art in TileArt, SceneryArt and ZoneArt, while the others are built here from paths in
 * fixed coordinates. Where a pattern must stay inside an outline, the canvas is saved, clipped to
 * that path and restored, and the outline is stroked after the pattern. No state is kept beyond
 * one fixed colour.
 */
using SkiaSharp;
using static Glimmer.Art.LetterPictureKit;

namespace Glimmer.Art;

/// <summary>The letter pictures of toys and things: apple, ball, hat, kite, umbrella, violin, xylophone, yo-yo.</summary>
internal static class LetterThingArt
{
    /// <summary>
    /// Shared by the umbrella's shaft, the xylophone's rails and the mallets' edges, so a new value
    /// changes all of these. Violin has its own local wood, a different colour.
    /// </summary>
    private static readonly SKColor Wood = new(0xD8, 0x8A, 0x48);

    public static void Apple(SKCanvas c)
    {
        Meadow(c);
        GroundShadow(c, 480, 452, 150, 22);
        TileArt.DrawApple(c, 480, 290, 170, Palette.Red, outlineAlpha: 0.9f);
        Sparkles(c, (650, 130, 16), (300, 170, 10));
    }

    public static void Ball(SKCanvas c)
    {
        Meadow(c);
        SceneryArt.Ball(c, 480, 290, 165, Palette.Coral, Palette.Sun);
        Sparkles(c, (660, 140, 14), (310, 130, 10));
    }

    public static void Hat(SKCanvas c)
    {
        Room(c, new SKColor(0xE4, 0xDC, 0xFA));
        const float cx = 480, brimY = 390;
        GroundShadow(c, cx, 440, 250, 26);
        var straw = new SKColor(0xFF, 0xC8, 0x5A);
        // the brim, a wide oval seen a little from above
        using (var brim = ArtKit.OvalPath(cx, brimY, 260, 62)) Body(c, brim, straw, shadow: 10);
        // The crown is painted over the brim, and its lower edge sags about 25 below brimY at the
        // middle. This hides the back of the oval, so the crown seems to stand in the brim rather
        // than behind it.
        using (var crown = new SKPath())
        {
            crown.MoveTo(cx - 150, brimY);
            crown.CubicTo(cx - 160, brimY - 150, cx - 110, brimY - 250, cx, brimY - 250);
            crown.CubicTo(cx + 110, brimY - 250, cx + 160, brimY - 150, cx + 150, brimY);
            crown.CubicTo(cx + 100, brimY + 34, cx - 100, brimY + 34, cx - 150, brimY);
            crown.Close();
            Body(c, crown, straw, shadow: 8);
            // the ribbon round the crown
            c.Save();
            // The ribbon is drawn 170 to either side, wider than the crown's 150, and the clip
            // cuts its ends to the crown's curve. Its edges sag as the crown's foot does, which
            // makes it look wrapped round.
            c.ClipPath(crown, SKClipOperation.Intersect, true);
            using var band = new SKPath();
            band.MoveTo(cx - 170, brimY - 70);
            band.CubicTo(cx - 100, brimY - 46, cx + 100, brimY - 46, cx + 170, brimY - 70);
            band.LineTo(cx + 170, brimY - 8);
            band.CubicTo(cx + 100, brimY + 18, cx - 100, brimY + 18, cx - 170, brimY - 8);
            band.Close();
            Patch(c, band, Palette.Violet);
            using var stripe = new SKPath();
            stripe.MoveTo(cx - 170, brimY - 40);
            stripe.CubicTo(cx - 100, brimY - 16, cx + 100, brimY - 16, cx + 170, brimY - 40);
            ArtKit.StrokePath(c, stripe, Palette.Alpha(Palette.White, 0.5f), 5);
            c.Restore();
            // A stroke lies half inside its path, so the ribbon has just covered the inner half of
            // the crown's outline. Stroking again after the Restore brings back the full line.
            ArtKit.StrokePath(c, crown, Ink(straw), 3.5f);
        }
        // a woven look on the crown, and its shine
        using (var weave = new SKPath())
        {
            for (int i = 0; i < 4; i++)
            {
                // The rows run from y 180 to 282, above the ribbon, and widen from 108 to 144
                // either side as the crown does. No clip is active here, so these widths have to
                // follow any change to the crown.
                float y = brimY - 210 + i * 34;
                float half = 108 + i * 12;
                weave.MoveTo(cx - half, y);
                weave.QuadTo(cx, y + 22, cx + half, y);
            }
            ArtKit.StrokePath(c, weave, Palette.Alpha(Palette.Darker(straw, 0.3f), 0.35f), 3);
        }
        Shine(c, cx - 70, brimY - 190, 30, 14, -35);
        ArtKit.DrawFlower(c, cx + 112, brimY - 44, 40, Palette.Berry, Palette.Sun, 6);
        using (var leaf = DecorArt.Leaf(cx + 160, brimY - 20, 34, 14, 20))
            Patch(c, leaf, Palette.Grass, 2.5f);
        Sparkles(c, (250, 150, 14), (720, 120, 12));
    }

    public static void Kite(SKCanvas c)
    {
        DaySky(c);
        Hills(c, 470, new SKColor(0xD9, 0xF2, 0xC6), new SKColor(0xC6, 0xEA, 0xAE), new SKColor(0xC8, 0xEE, 0xB0), new SKColor(0xA6, 0xDC, 0x8A));
        MeadowFlowers(c, 470);
        // the string runs from the kite's lower tip (where the turned, scaled kite below puts it) down
        // to a child's hand off the bottom edge
        using (var line = new SKPath())
        {
            // These numbers depend on the transform below. A tip 92 under the kite's own origin
            // becomes 161 after the scale of 1.75; turning it by -8 degrees gives about (22, 159),
            // and the shift to (500, 210) lands it on (522, 369). Change the shift, turn or scale
            // and this point must be worked out again. Drawn first, the string has its end under
            // the kite.
            line.MoveTo(522, 369);
            line.CubicTo(520, 440, 420, 480, 330, H + 10);
            ArtKit.StrokePath(c, line, Palette.Alpha(Palette.Navy, 0.5f), 2.5f);
        }
        c.Save();
        // Skia applies these to the drawing in reverse order: scale, then turn, then shift. The
        // kite thus turns about its own origin, and the shift is not itself scaled.
        c.Translate(500, 210);
        c.RotateDegrees(-8);
        c.Scale(1.75f);
        ZoneArt.Kite(c, 0, 0);
        c.Restore();
        Sparkles(c, (700, 160, 12), (300, 110, 10));
    }

    public static void Umbrella(SKCanvas c)
    {
        Sky(c, new SKColor(0xD2, 0xE2, 0xF2), new SKColor(0xF0, 0xF6, 0xFC), 420);
        ArtKit.DrawCloud(c, 150, 110, 220, 0.95f, shadow: false, shade: new SKColor(0xD8, 0xE0, 0xEE));
        ArtKit.DrawCloud(c, 820, 96, 240, 0.95f, shadow: false, shade: new SKColor(0xD8, 0xE0, 0xEE));
        // gentle rain beside the clouds
        using (var drops = new SKPath())
        {
            // A fixed seed gives the same rain at every redraw. Each drop takes two numbers, x and
            // then y, so an extra draw or a swapped order would rearrange all the drops after it.
            var rng = ArtKit.Seeded(3);
            for (int i = 0; i < 26; i++)
            {
                bool left = i % 2 == 0;
                // Even drops fall between x 50 and 250, odd ones between 710 and 930, which keeps
                // the middle clear for the umbrella.
                float x = left ? 50 + rng.NextSingle() * 200 : 710 + rng.NextSingle() * 220;
                float y = 130 + rng.NextSingle() * 260;
                drops.MoveTo(x, y);
                drops.LineTo(x - 4, y + 16);
            }
            ArtKit.StrokePath(c, drops, Palette.Alpha(new SKColor(0x6A, 0xAE, 0xE8), 0.6f), 4);
        }
        Hills(c, 440, new SKColor(0xD9, 0xF2, 0xC6), new SKColor(0xC6, 0xEA, 0xAE), new SKColor(0xC8, 0xEE, 0xB0), new SKColor(0xA6, 0xDC, 0x8A));
        // a puddle under it
        using (var puddle = ArtKit.OvalPath(480, 478, 170, 24))
            ArtKit.FillPath(c, puddle, ArtKit.Vertical(454, 502, new SKColor(0xB6, 0xDE, 0xF8), new SKColor(0x90, 0xCA, 0xF0)));
        ArtKit.Oval(c, 430, 474, 50, 6, Palette.Alpha(Palette.White, 0.6f));

        const float cx = 480, top = 80, rim = 250, half = 250;
        // the shaft and the hooked handle
        using (var shaft = new SKPath())
        {
            shaft.MoveTo(cx, top + 10);
            shaft.LineTo(cx, 430);
            // Angle 0 is the right-hand side of the box, (480, 418), on the line of the shaft. The
            // half turn passes the bottom at (452, 446) and ends at (424, 418). Passing false
            // joins the arc to the shaft, so both strokes below treat them as one piece.
            shaft.ArcTo(new SKRect(cx - 56, 390, cx, 446), 0, 180, false);
            ArtKit.StrokePath(c, shaft, Palette.Mix(Palette.Navy, Wood, 0.3f), 17);
            ArtKit.StrokePath(c, shaft, Wood, 11);
        }
        // The number of colours sets the number of panels: adding one also adds a scallop and a
        // rib, because the loops below take their counts from this array.
        var colours = new[] { Palette.Coral, Palette.Sun, Palette.Teal, Palette.Berry, Palette.Sky, Palette.Orange };
        using var canopy = new SKPath();
        canopy.MoveTo(cx - half, rim);
        canopy.CubicTo(cx - half, top + 40, cx - 120, top, cx, top);
        canopy.CubicTo(cx + 120, top, cx + half, top + 40, cx + half, rim);
        // the scalloped lower edge, one bump per panel
        int panels = colours.Length;
        float step = 2 * half / panels;
        // Runs from right to left because the dome has just ended at the right rim. Six panels
        // make the step 83.3, so the first scallop goes from 730 to 646.7. The control point lies
        // 34 above the rim, which lifts each edge by 17 at its middle.
        for (int i = panels - 1; i >= 0; i--)
        {
            float x0 = cx - half + (i + 1) * step, x1 = x0 - step;
            canopy.QuadTo((x0 + x1) / 2, rim - 34, x1, rim);
        }
        canopy.Close();
        ArtKit.Shadow(c, canopy, 8, 10, 0.25f);
        c.Save();
        c.ClipPath(canopy, SKClipOperation.Intersect, true);
        for (int i = 0; i < panels; i++)
        {
            // Unlike the scallops, the panels go from left to right, so colours[0] is the leftmost
            // one.
            float x0 = cx - half + i * step, x1 = x0 + step;
            // a wedge from the tip out past the rim; the outer two also take in the dome's shoulders
            var apex = new SKPoint(cx, top - 10);
            using var panel = new SKPath();
            panel.MoveTo(apex);
            if (i == 0) panel.LineTo(cx - 3 * half, top - 10);
            // Stretching the wedge to 1.5 times its length takes it from y 250 down to 340, and
            // the clip then cuts it along the scallops. For the first panel the lower left corner
            // is x 105, and the extra point at (-270, 70) widens the wedge over the shoulder that
            // bulges outside the straight line from tip to rim.
            panel.LineTo(apex.X + (x0 - apex.X) * 1.5f, apex.Y + (rim - apex.Y) * 1.5f);
            panel.LineTo(apex.X + (x1 - apex.X) * 1.5f, apex.Y + (rim - apex.Y) * 1.5f);
            if (i == panels - 1) panel.LineTo(cx + 3 * half, top - 10);
            panel.Close();
            var col = colours[i];
            ArtKit.FillPath(c, panel, ArtKit.Vertical(top, rim, Palette.Lighter(col, 0.35f), col));
        }
        // One wash over all the panels rounds the dome: a little white near the upper left,
        // nothing at 60 percent of the radius, and navy towards the edge. It must follow the
        // panels, which would cover it, and stay inside the clip.
        ArtKit.FillPath(c, canopy, ArtKit.Radial(cx - 90, top + 40, 330,
            [Palette.Alpha(Palette.White, 0.25f), Palette.Alpha(Palette.White, 0), Palette.Alpha(Palette.Navy, 0.18f)], [0f, 0.6f, 1f]));
        c.Restore();
        using (var ribs = new SKPath())
        {
            // Starts at 1 because ribs belong only between neighbouring panels: five ribs for six
            // colours.
            for (int i = 1; i < panels; i++)
            {
                float x = cx - half + i * step;
                ribs.MoveTo(cx, top);
                ribs.QuadTo(cx + (x - cx) * 0.7f, top + 40, x, rim - 34);
            }
            ArtKit.StrokePath(c, ribs, Palette.Alpha(Palette.Navy, 0.25f), 3);
        }
        ArtKit.StrokePath(c, canopy, Palette.Alpha(Palette.Navy, 0.55f), 3.5f);
        Shine(c, cx - 130, top + 70, 44, 16, -30, 0.55f);
        ArtKit.CandyCircle(c, cx, top - 10, 13, Palette.Sun, 3, 2, 3);
    }

    public static void Violin(SKCanvas c)
    {
        Room(c, new SKColor(0xFF, 0xE6, 0xD6));
        GroundShadow(c, 470, 462, 130, 16);
        c.Save();
        // Everything up to the Restore is laid out as an upright violin about x 480 and is tilted
        // as a whole. The bow and the notes come after it and use plain canvas coordinates.
        c.RotateDegrees(14, 480, 280);
        const float cx = 480;
        var wood = new SKColor(0xDE, 0x7A, 0x34);
        using var body = ViolinBody(cx);
        Body(c, body, wood, shadow: 10, outline: 5);
        using (var inner = new SKPath(body))
        {
            // Shrinks a copy of the outline about (480, 335), close to the body's centre, so the
            // border line runs evenly inside: top and bottom each move in by about 8.
            inner.Transform(SKMatrix.CreateScale(0.9f, 0.94f, cx, 335));
            ArtKit.StrokePath(c, inner, Palette.Alpha(Palette.Darker(wood, 0.5f), 0.45f), 2.5f);
        }
        // f-holes
        for (int side = -1; side <= 1; side += 2)
        {
            using var f = new SKPath();
            // The side of -1 or 1 mirrors the hole about the middle. On the right it runs from
            // (526, 300) to (516, 392), on the left from (434, 300) to (444, 392). The two dots
            // repeat these end points and must move with them.
            float x = cx + side * 40;
            f.MoveTo(x + side * 6, 300);
            f.CubicTo(x - side * 10, 330, x + side * 12, 360, x - side * 4, 392);
            ArtKit.StrokePath(c, f, new SKColor(0x5A, 0x2A, 0x1A), 5);
            ArtKit.Circle(c, x + side * 6, 300, 5, new SKColor(0x5A, 0x2A, 0x1A));
            ArtKit.Circle(c, x - side * 4, 392, 5, new SKColor(0x5A, 0x2A, 0x1A));
        }
        // chin rest, tailpiece, bridge
        using (var chin = ArtKit.OvalPath(cx - 52, 446, 26, 13)) Body(c, chin, new SKColor(0x4A, 0x30, 0x38), shadow: 3, outline: 2);
        using (var tail = Rounded(8, cx - 18, 400, cx + 18, 400, cx + 12, 462, cx - 12, 462)) Body(c, tail, new SKColor(0x4A, 0x30, 0x38), shadow: 3, outline: 2);
        using (var bridge = Rounded(4, cx - 34, 366, cx + 34, 366, cx + 26, 352, cx - 26, 352)) Body(c, bridge, new SKColor(0xF4, 0xD6, 0xA0), shadow: 2, outline: 2);
        // the neck and fingerboard up to the scroll
        using (var neck = ArtKit.RoundRectPath(new SKRect(cx - 16, 76, cx + 16, 330), 12)) Body(c, neck, new SKColor(0x4A, 0x30, 0x38), shadow: 4, outline: 2.5f);
        // The scroll reaches down to y 86 and so covers the top of the neck, which begins at 76.
        using (var scroll = ArtKit.CirclePath(cx, 62, 24)) Body(c, scroll, wood, shadow: 4, outline: 3.5f);
        using (var curl = new SKPath())
        {
            curl.AddArc(new SKRect(cx - 12, 50, cx + 12, 74), 0, 300);
            ArtKit.StrokePath(c, curl, Palette.Darker(wood, 0.5f), 3);
        }
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 2; k++)
            {
                using var peg = ArtKit.RoundRectPath(new SKRect(cx + (side < 0 ? -44 : 16), 92 + k * 26, cx + (side < 0 ? -16 : 44), 104 + k * 26), 6);
                Body(c, peg, new SKColor(0x4A, 0x30, 0x38), shadow: 2, outline: 1.5f);
            }
        using (var strings = new SKPath())
        {
            for (int i = 0; i < 4; i++)
            {
                float x = cx - 9 + i * 6;
                // The strings spread from 6 apart at the top to 8.7 at the tailpiece: the outer
                // pair goes from x 471 and 489 to 467 and 493. They are drawn after the neck,
                // bridge and tailpiece because they lie over all three.
                strings.MoveTo(x, 88); strings.LineTo(cx - 13 + i * 8.7f, 404);
            }
            ArtKit.StrokePath(c, strings, new SKColor(0xFF, 0xF2, 0xD0), 1.6f);
        }
        Shine(c, cx - 50, 236, 22, 10, -40, 0.6f);
        Shine(c, cx - 60, 392, 26, 12, -60, 0.45f);
        c.Restore();

        // the bow leaning beside it: a dark stick, and the pale hair held a finger's width away
        using (var stick = new SKPath())
        {
            stick.MoveTo(246, 452); stick.LineTo(372, 70);
            ArtKit.Shadow(c, stick, 5, 5, 0.2f);
            using var hair = new SKPath();
            hair.MoveTo(262, 444); hair.LineTo(384, 84);
            ArtKit.StrokePath(c, hair, Ink(new SKColor(0xF4, 0xE4, 0xC0)), 8);
            ArtKit.StrokePath(c, hair, new SKColor(0xFF, 0xF4, 0xDC), 5);
            // The stick is painted over the hair, and the pieces at both ends follow so that they
            // cover the ends of both lines.
            ArtKit.StrokePath(c, stick, new SKColor(0x4A, 0x26, 0x18), 11);
            ArtKit.StrokePath(c, stick, new SKColor(0x8A, 0x4A, 0x28), 7);
            using var frog = Rounded(5, 236, 424, 270, 432, 262, 464, 232, 458);
            Body(c, frog, new SKColor(0x3A, 0x2A, 0x30), shadow: 2, outline: 1.5f);
            using var head = Rounded(4, 366, 64, 390, 72, 388, 92, 370, 84);
            Body(c, head, new SKColor(0x3A, 0x2A, 0x30), shadow: 2, outline: 1.5f);
        }
        MusicNote(c, 680, 180, 30, Palette.Violet, -10);
        MusicNote(c, 760, 120, 22, Palette.Berry, 10);
        MusicNote(c, 700, 300, 18, Palette.Sky, -6);
    }

    /// <summary>
    /// The violin's outline: two rounded bouts and, between them, the pointed corners and inward curves
    /// of its waist. Drawn down the right side, then back up the left as its mirror.
    /// </summary>
    private static SKPath ViolinBody(float cx)
    {
        // each run: two control points and the end point, as (across from the middle, down)
        (float X, float Y)[][] right =
        [
            [(50, 196), (88, 214), (88, 254)],
            [(88, 276), (80, 288), (86, 300)],
            [(60, 300), (50, 316), (52, 334)],
            [(54, 350), (64, 366), (92, 366)],
            [(86, 380), (110, 392), (108, 420)],
            [(106, 456), (62, 474), (0, 474)],
        ];
        // The path starts at the top centre, and the caller has to dispose of the path it gets
        // back.
        var p = new SKPath();
        p.MoveTo(cx, 198);
        foreach (var run in right) p.CubicTo(cx + run[0].X, run[0].Y, cx + run[1].X, run[1].Y, cx + run[2].X, run[2].Y);
        for (int i = right.Length - 1; i >= 0; i--)
        {
            // To follow a curve backwards, its two control points swap places and its end becomes
            // the previous run's end, or the top centre for the first run. The last run, for
            // example, goes back from (0, 474) by way of (62, 474) and (106, 456) to (108, 420),
            // with each x taken to the left of cx.
            var start = i > 0 ? right[i - 1][2] : (0, 198);
            p.CubicTo(cx - right[i][1].X, right[i][1].Y, cx - right[i][0].X, right[i][0].Y, cx - start.X, start.Y);
        }
        p.Close();
        return p;
    }

    /// <summary>A round quaver: a filled note head with its stem and flag.</summary>
    public static void MusicNote(SKCanvas c, float x, float y, float s, SKColor colour, float tilt = 0)
    {
        c.Save();
        // Turning about (x, y), the centre of the head, lets the tilt swing the stem while the
        // head stays where the caller put it.
        c.RotateDegrees(tilt, x, y);
        using var stem = new SKPath();
        stem.MoveTo(x + s * 0.8f, y);
        stem.LineTo(x + s * 0.8f, y - s * 2.6f);
        stem.QuadTo(x + s * 1.8f, y - s * 2.1f, x + s * 1.6f, y - s * 1.2f);
        using var head = ArtKit.OvalPath(x, y, s, s * 0.75f);
        using var turned = ArtKit.Rotated(head, -20, x, y);
        // The widths grow with s, so the stem keeps its proportions: at s = 30 the ink is 15 wide
        // and the colour 9, leaving an edge of 3. The head comes afterwards and covers the stem's
        // foot.
        ArtKit.StrokePath(c, stem, Ink(colour), s * 0.5f);
        ArtKit.StrokePath(c, stem, colour, s * 0.3f);
        Body(c, turned, colour, shadow: 3, outline: 2);
        Shine(c, x - s * 0.35f, y - s * 0.25f, s * 0.3f, s * 0.16f, -30);
        c.Restore();
    }

    public static void Xylophone(SKCanvas c)
    {
        Room(c, new SKColor(0xD8, 0xEE, 0xFF));
        GroundShadow(c, 480, 446, 330, 24);
        // two wooden rails, closer together at the short end
        const float left = 170, right = 790;
        using (var rails = new SKPath())
        {
            // The rails are 200 apart on the left and 88 on the right, both pairs centred on y
            // 300. The bars use the same centre line, so rails and bar lengths need to be changed
            // together.
            rails.MoveTo(left - 20, 200); rails.LineTo(right + 20, 256);
            rails.MoveTo(left - 20, 400); rails.LineTo(right + 20, 344);
            ArtKit.StrokePath(c, rails, Palette.Darker(Wood, 0.4f), 30);
            ArtKit.StrokePath(c, rails, Wood, 22);
            using var lit = new SKPath();
            lit.MoveTo(left - 20, 195); lit.LineTo(right + 20, 251);
            lit.MoveTo(left - 20, 395); lit.LineTo(right + 20, 339);
            ArtKit.StrokePath(c, lit, Palette.Alpha(Palette.White, 0.35f), 5);
        }
        // wheels under the frame, a toy on the floor
        foreach (var x in new[] { left, right })
            ArtKit.CandyCircle(c, x, 420, 24, Palette.Sky, 4, 3, 4);
        int bars = 8;
        float barStep = (right - left) / bars;
        for (int i = 0; i < bars; i++)
        {
            float x = left + barStep * (i + 0.5f);
            // The half height falls from 120 to 60.5, so the bars shrink from 240 to 121 long.
            // That is enough for the last bar to reach past both rails.
            float halfHeight = 120 - i * 8.5f;
            var rect = new SKRect(x - barStep * 0.38f, 300 - halfHeight, x + barStep * 0.38f, 300 + halfHeight);
            // The remainder keeps the index valid if the palette has fewer than eight colours. The
            // last two bars then get fixed colours whatever it gave.
            var colour = Palette.Rainbow[i % Palette.Rainbow.Length];
            if (i == 6) colour = Palette.Berry;
            if (i == 7) colour = Palette.Coral;
            ArtKit.CandyRect(c, rect, 16, colour, 5, 5, 6, sparkle: false);
            // the two nails that hold each bar
            ArtKit.Circle(c, x, rect.Top + 22, 5, new SKColor(0xE8, 0xEC, 0xF4));
            ArtKit.Circle(c, x, rect.Bottom - 22, 5, new SKColor(0xE8, 0xEC, 0xF4));
        }
        Mallet(c, 640, 470, 560, 176, Palette.Sun);
        Mallet(c, 740, 480, 700, 196, Palette.Berry);
        MusicNote(c, 130, 130, 22, Palette.Violet, -10);
        MusicNote(c, 840, 110, 26, Palette.Teal, 10);
    }

    /// <summary>
    /// Draws from the handle's end (x0, y0) to the head at (x1, y1). The head is painted last to
    /// cover the stick's end, and callers must draw the bars first so the mallet lies on top.
    /// </summary>
    private static void Mallet(SKCanvas c, float x0, float y0, float x1, float y1, SKColor head)
    {
        using var stick = new SKPath();
        stick.MoveTo(x0, y0); stick.LineTo(x1, y1);
        ArtKit.Shadow(c, stick, 5, 4, 0.2f);
        ArtKit.StrokePath(c, stick, Palette.Darker(Wood, 0.4f), 13);
        ArtKit.StrokePath(c, stick, new SKColor(0xF2, 0xC2, 0x8A), 8);
        ArtKit.CandyCircle(c, x1, y1, 28, head, 4, 3, 4);
    }

    public static void YoYo(SKCanvas c)
    {
        Room(c, new SKColor(0xFF, 0xE4, 0xEE));
        const float cx = 480, cy = 300, r = 150;
        GroundShadow(c, cx, 466, 120, 14, 0.14f);
        // the back half peeks out a little to the right, so it reads as two discs
        using (var back = ArtKit.CirclePath(cx + 14, cy + 6, r)) Body(c, back, Palette.Darker(Palette.Coral, 0.25f), shadow: 10);
        // The front disc casts no shadow of its own, since the back one has already cast it and a
        // second would darken the strip of the back disc that shows.
        using (var front = ArtKit.CirclePath(cx, cy, r)) Body(c, front, Palette.Coral, shadow: 0, outline: 4);
        using (var rim = ArtKit.CirclePath(cx, cy, r * 0.8f))
        {
            ArtKit.FillPath(c, rim, ArtKit.Radial(cx - 30, cy - 30, r, Palette.Lighter(Palette.Sun, 0.3f), Palette.Sun, Palette.SunDeep));
            ArtKit.StrokePath(c, rim, Ink(Palette.Sun), 3);
        }
        ArtKit.DrawStar(c, cx, cy + 4, r * 0.56f, Palette.Coral, shadow: false);
        // the string hangs from a finger loop above, down to the axle in the middle
        using (var line = new SKPath())
        {
            // The string starts at y 56, just inside the bottom of the finger loop (58), so the
            // two strokes meet. Its other end stops at the centre, where the hub drawn below
            // covers it.
            line.MoveTo(cx - 10, 56);
            line.QuadTo(cx - 16, 160, cx, cy);
            ArtKit.StrokePath(c, line, Palette.Alpha(Palette.Navy, 0.55f), 8);
            ArtKit.StrokePath(c, line, Palette.White, 4.5f);
            using var loop = ArtKit.OvalPath(cx - 10, 36, 16, 22);
            ArtKit.StrokePath(c, loop, Palette.Alpha(Palette.Navy, 0.55f), 8);
            ArtKit.StrokePath(c, loop, Palette.White, 4.5f);
        }
        ArtKit.CandyCircle(c, cx, cy, r * 0.16f, Palette.Sky, 4, 2, 3);
        Shine(c, cx - 78, cy - 88, 34, 14, -40, 0.6f);
        // little swing marks either side
        using (var swing = new SKPath())
        {
            // The left arc covers 140 to 220 degrees, centred on 180, and the right one -40 to 40,
            // centred on 0, so both bulge away from the toy. AddArc starts a new contour each
            // time, so no line joins them across the disc.
            swing.AddArc(new SKRect(cx - r - 50, cy - 80, cx - r - 10, cy + 80), 140, 80);
            swing.AddArc(new SKRect(cx + r + 10, cy - 80, cx + r + 50, cy + 80), -40, 80);
            ArtKit.StrokePath(c, swing, Palette.Alpha(Palette.Berry, 0.45f), 6);
        }
        Sparkles(c, (260, 160, 12), (720, 200, 14));
    }
}
