/*
 * Paints two menu card pictures, each 560 by 620, and enters them in a catalogue by key. Register
 * gives ArtKit.Add a drawing callback for each key, and that callback passes the shared card
 * frame, the card's colours and a scene painter, Toys or Baby, to TileArt.Card. The painters work
 * from back to front with fixed positions, so the order of calls decides what covers what. The
 * larger figures have helpers that build them from offsets around a given point. Helpers that
 * rotate or clip the canvas restore it before returning, so what is drawn next is not affected.
 */
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>The two big entry cards of the main menu: the toy corner and the baby zone.</summary>
internal static class ZoneArt
{
    /// <summary>
    /// Left, top, right, bottom: the frame is 528 by 586, leaving 16 free at the sides, 10 above
    /// and 24 below in a 560 by 620 picture. The scene painters use absolute positions that suit
    /// this frame, so changing it means moving their contents too.
    /// </summary>
    private static readonly SKRect CardRect = new(16, 10, 544, 596);

    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "Tiles/ChildrenCorner", 560, 620, c =>
            TileArt.Card(c, CardRect, 76, 24, Palette.Orange, new SKColor(0xFF, 0xF0, 0xD6), new SKColor(0xFF, 0xD6, 0xA8), Toys));
        ArtKit.Add(r, "Tiles/BabyZone", 560, 620, c =>
            TileArt.Card(c, CardRect, 76, 24, new SKColor(0xF4, 0x8C, 0xC0), new SKColor(0xFF, 0xEC, 0xF6), new SKColor(0xE6, 0xDE, 0xFF), Baby));
    }

    /// <summary>
    /// Sixteen wedges start 22.5 degrees apart and are 11.25 wide, so rays and gaps are equal and
    /// close the full circle; for i = 1 the ray runs from 22.5 to 33.75. The colour fades to
    /// nothing at radius 420, well inside the 700 length, so the cut ends of the rays don't show.
    /// </summary>
    private static void Burst(SKCanvas c, float cx, float cy, SKColor colour)
    {
        using var path = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            path.MoveTo(cx, cy);
            path.LineTo(ArtKit.Polar(cx, cy, 700, i * 22.5f));
            path.LineTo(ArtKit.Polar(cx, cy, 700, i * 22.5f + 11.25f));
            path.Close();
        }
        ArtKit.FillPath(c, path, ArtKit.Radial(cx, cy, 420, colour, colour.WithAlpha(0)));
    }

    private static void Toys(SKCanvas c)
    {
        Burst(c, 280, 260, Palette.Alpha(Palette.White, 0.55f));
        ArtKit.DrawCloud(c, 130, 150, 150, 0.9f);
        SceneryArt.Bunting(c, new SKPoint(30, 44), new SKPoint(530, 44), 24, 8, 46);

        // wooden floor
        ArtKit.FillRect(c, SKRect.Create(0, 470, 560, 140), ArtKit.Vertical(470, 600, new SKColor(0xF2, 0xBC, 0x84), new SKColor(0xDA, 0x96, 0x5C)));
        using (var joint = ArtKit.Line(Palette.Alpha(new SKColor(0x9E, 0x5E, 0x34), 0.3f), 3))
        {
            c.DrawLine(0, 470, 560, 470, joint);
            c.DrawLine(0, 530, 560, 530, joint);
            // The two upright joints sit in different rows, at 180 and 420, so the boards look
            // staggered. Both stop short of the long joints.
            c.DrawLine(180, 476, 180, 526, joint);
            c.DrawLine(420, 536, 420, 590, joint);
        }

        Kite(c, 400, 170);
        ArtKit.DrawBlock(c, new SKRect(282, 396, 392, 506), Palette.Sky, 'A', -5);
        ArtKit.DrawBlock(c, new SKRect(396, 400, 506, 510), Palette.Grass, 'B', 4);
        // Drawn after the other two blocks because it rests on them: its bottom at 398 meets their
        // tops at 396 and 400, and it spans the gap between them.
        ArtKit.DrawBlock(c, new SKRect(338, 288, 448, 398), Palette.Coral, 'C', -2);
        SceneryArt.Ball(c, 160, 440, 96, Palette.Berry, Palette.Sun);
        ArtKit.DrawStar(c, 260, 330, 20, Palette.Sun, -80);
        ArtKit.DrawSparkle(c, 90, 300, 12, Palette.White, 0.6f);
    }

    /// <summary>
    /// The given point is where the face and quarters are arranged around, not the middle of the
    /// whole figure. At (400, 170) the body covers x 340 to 460 and y 90 to 262, while the tail
    /// runs left to (230, 280), so leave room on that side.
    /// </summary>
    internal static void Kite(SKCanvas c, float cx, float cy)
    {
        var top = new SKPoint(cx, cy - 80);
        var right = new SKPoint(cx + 60, cy - 8);
        var bottom = new SKPoint(cx, cy + 92);
        var left = new SKPoint(cx - 60, cy - 8);
        var centre = new SKPoint(cx, cy - 8);

        // The tail comes before the body so that the kite covers the place where they join.
        using (var tail = new SKPath())
        {
            tail.MoveTo(bottom);
            tail.CubicTo(cx - 20, cy + 150, cx - 110, cy + 60, cx - 170, cy + 110);
            ArtKit.StrokePath(c, tail, Palette.Navy.WithAlpha(150), 3);
            using var measure = new SKPathMeasure(tail);
            SKColor[] bows = [Palette.Sun, Palette.Berry, Palette.Sky];
            for (int i = 0; i < 3; i++)
            {
                // Measuring along the curve's length puts the bows at 30, 60 and 90 percent of the
                // tail, evenly spaced however it bends. The tangent is dropped, so the bows stay
                // level instead of turning with the tail.
                measure.GetPositionAndTangent(measure.Length * (0.3f + i * 0.3f), out var p, out _);
                // s takes the values -1 and 1, giving two mirrored triangles that share the tip p;
                // the dot drawn afterwards covers where they meet.
                for (int s = -1; s <= 1; s += 2)
                {
                    var pts = new[] { p, new SKPoint(p.X + s * 20, p.Y - 12), new SKPoint(p.X + s * 20, p.Y + 12) };
                    using var bow = ArtKit.RoundedPolygon(pts, 2, 4, 4);
                    ArtKit.FillPath(c, bow, bows[i]);
                }
                ArtKit.Circle(c, p.X, p.Y, 5, Palette.Darker(bows[i], 0.3f));
            }
        }
        using var kite = ArtKit.RoundedPolygon(new[] { top, right, bottom, left }, 10);
        ArtKit.Shadow(c, kite, 8, 8, 0.3f);
        // A Skia clip can only be narrowed until Restore, so it is saved first. The quarters are
        // cut with sharp corners, and the clip trims them to the rounded outline.
        c.Save();
        c.ClipPath(kite, SKClipOperation.Intersect, true);
        SKColor[] quarters = [Palette.Coral, Palette.Sun, Palette.Sky, Palette.Grass];
        var corners = new[] { top, right, bottom, left };
        for (int i = 0; i < 4; i++)
        {
            using var part = new SKPath();
            part.MoveTo(centre);
            part.LineTo(corners[i]);
            // The remainder wraps the last quarter round: i = 3 joins left back to top. This needs
            // the corners to stay in order around the kite, with one colour for each.
            part.LineTo(corners[(i + 1) % 4]);
            part.Close();
            var colour = quarters[i];
            ArtKit.FillPath(c, part, ArtKit.Linear(centre, corners[i], Palette.Darker(colour, 0.05f), Palette.Lighter(colour, 0.3f)));
        }
        c.Restore();
        using (var sticks = new SKPath())
        {
            sticks.MoveTo(top); sticks.LineTo(bottom);
            sticks.MoveTo(left); sticks.LineTo(right);
            ArtKit.StrokePath(c, sticks, Palette.Alpha(new SKColor(0xA8, 0x6A, 0x3A), 0.8f), 4);
        }
        // Stroked after Restore, since the clip would have cut away the outer half of the line.
        ArtKit.StrokePath(c, kite, Palette.Alpha(Palette.Navy, 0.45f), 3);
        ArtKit.DrawFace(c, cx, cy + 20, 52);
    }

    private static void Baby(SKCanvas c)
    {
        Burst(c, 280, 280, Palette.Alpha(Palette.White, 0.6f));
        var pinkShade = new SKColor(0xF6, 0xD6, 0xEC);
        ArtKit.DrawCloud(c, 150, 160, 170, 0.95f, true, pinkShade);
        ArtKit.DrawCloud(c, 300, 110, 120, 0.9f, true, pinkShade);
        Bottle(c, 458, 168);
        // The seed is fixed and each star takes three numbers in turn: x, y, then size. An extra
        // draw inside the loop would shift the stars that follow.
        var rnd = ArtKit.Seeded(8);
        for (int i = 0; i < 8; i++)
        {
            // Gives x from 60 to 500 and y from 170 to 330, which keeps the stars above the
            // puddle.
            float x = 60 + rnd.NextSingle() * 440, y = 170 + rnd.NextSingle() * 160;
            using var star = ArtKit.StarPath(x, y, 8 + rnd.NextSingle() * 6, 0.5f, 5, 0.3f);
            ArtKit.FillPath(c, star, Palette.Alpha(i % 2 == 0 ? Palette.White : new SKColor(0xFF, 0xE0, 0x80), 0.8f));
        }

        // a puddle for the duck
        ArtKit.Oval(c, 380, 520, 170, 44, new SKColor(0xBE, 0xE4, 0xFF));
        // Smaller and 4 higher than the oval beneath, leaving a darker rim that is thicker at the
        // front. The duck, placed at 430, has its belly at 510 and so sits in the water.
        ArtKit.Oval(c, 380, 516, 140, 30, new SKColor(0xD8, 0xF0, 0xFF));
        Rattle(c, 170, 330);
        Duck(c, 380, 430);
        using (var heart = ArtKit.HeartPath(100, 500, 44))
        {
            ArtKit.Shadow(c, heart, 4, 4, 0.2f);
            ArtKit.FillPath(c, heart, ArtKit.Vertical(478, 520, new SKColor(0xFF, 0xB8, 0xD4), new SKColor(0xF4, 0x84, 0xB4)));
            ArtKit.Oval(c, 88, 490, 6, 4, Palette.Alpha(Palette.White, 0.8f));
        }
    }

    private static void Bottle(SKCanvas c, float cx, float cy)
    {
        c.Save();
        // Turns the canvas about the bottle's own point, so it tilts in place and the offsets
        // below can be written as if it stood upright.
        c.RotateDegrees(14, cx, cy);
        var blue = new SKColor(0x9E, 0xD4, 0xFF);
        var pink = new SKColor(0xFF, 0xA8, 0xCC);
        using var teat = new SKPath();
        teat.MoveTo(cx - 18, cy - 78);
        teat.CubicTo(cx - 18, cy - 110, cx - 8, cy - 124, cx, cy - 124);
        teat.CubicTo(cx + 8, cy - 124, cx + 18, cy - 110, cx + 18, cy - 78);
        teat.Close();
        ArtKit.FillPath(c, teat, ArtKit.Linear(new SKPoint(cx - 18, 0), new SKPoint(cx + 18, 0), new SKColor(0xFF, 0xF0, 0xD0), new SKColor(0xF2, 0xD2, 0x9A)));
        var body = new SKRect(cx - 42, cy - 60, cx + 42, cy + 90);
        using var bodyPath = ArtKit.RoundRectPath(body, 28);
        ArtKit.Shadow(c, bodyPath, 6, 6, 0.25f);
        ArtKit.FillPath(c, bodyPath, Palette.Alpha(Palette.White, 0.9f));
        c.Save();
        c.ClipPath(bodyPath, SKClipOperation.Intersect, true);
        // The fill runs to cy + 96, beyond the body's end at cy + 90, and relies on the clip to
        // give it the rounded bottom.
        ArtKit.FillRect(c, SKRect.Create(body.Left, cy - 4, body.Width, 100), ArtKit.Vertical(cy - 10, cy + 90, Palette.White, new SKColor(0xF4, 0xF0, 0xFF)));
        c.Restore();
        using (var marks = ArtKit.Line(Palette.Alpha(blue, 0.9f), 4))
            for (int i = 0; i < 4; i++) c.DrawLine(cx - 30, cy - 34 + i * 26, cx - 14, cy - 34 + i * 26, marks);
        ArtKit.StrokePath(c, bodyPath, Palette.Alpha(Palette.Darker(blue, 0.3f), 0.8f), 3.5f);
        // Covers both the foot of the teat at cy - 78 and the top of the body at cy - 60, so it
        // has to follow them to hide the join.
        ArtKit.CandyRect(c, new SKRect(cx - 48, cy - 84, cx + 48, cy - 56), 12, pink, 3, 3, 3, sparkle: false);
        using var heart = ArtKit.HeartPath(cx + 10, cy + 40, 34);
        ArtKit.FillPath(c, heart, Palette.Alpha(pink, 0.9f));
        ArtKit.Oval(c, cx + 26, cy - 20, 6, 22, Palette.Alpha(Palette.White, 0.8f));
        c.Restore();
    }

    private static void Rattle(SKCanvas c, float cx, float cy)
    {
        c.Save();
        // The pivot lies between head and handle, and a negative angle turns anticlockwise. For
        // (170, 330) the head's centre lands near (130, 254) and the ring's near (248, 477).
        c.RotateDegrees(-28, cx, cy);
        var pastelPink = new SKColor(0xFF, 0xA8, 0xCC);
        var pastelBlue = new SKColor(0x9E, 0xD4, 0xFF);
        var butter = new SKColor(0xFF, 0xE6, 0x8A);
        using var handle = ArtKit.RoundRectPath(new SKRect(cx - 16, cy - 10, cx + 16, cy + 140), 16);
        ArtKit.Shadow(c, handle, 6, 6, 0.25f);
        ArtKit.FillPath(c, handle, ArtKit.Linear(new SKPoint(cx - 16, 0), new SKPoint(cx + 16, 0), Palette.Lighter(butter, 0.4f), butter, Palette.Darker(butter, 0.1f)));
        using var ring = ArtKit.CirclePath(cx, cy + 166, 32);
        // The wider dark stroke goes first; the 12 wide one on top leaves a 3 wide rim on both
        // sides.
        ArtKit.StrokePath(c, ring, Palette.Darker(pastelBlue, 0.2f), 18);
        ArtKit.StrokePath(c, ring, pastelBlue, 12);
        using var neck = ArtKit.RoundRectPath(new SKRect(cx - 28, cy - 20, cx + 28, cy + 4), 10);
        ArtKit.FillPath(c, neck, ArtKit.Vertical(cy - 20, cy + 4, Palette.Lighter(pastelPink, 0.2f), Palette.Darker(pastelPink, 0.1f)));
        using var head = ArtKit.CirclePath(cx, cy - 86, 78);
        ArtKit.Shadow(c, head, 8, 8, 0.25f);
        ArtKit.FillPath(c, head, ArtKit.Radial(cx - 26, cy - 116, 130, Palette.White, new SKColor(0xFF, 0xE8, 0xF2), new SKColor(0xF4, 0xC6, 0xDC)));
        c.Save();
        c.ClipPath(head, SKClipOperation.Intersect, true);
        // The stripes are 38 apart and run past the head at both ends, so the clip shapes them.
        // Comparing the remainder with 0 also works for negative i, where -1 % 2 is -1: -2, 0 and
        // 2 are pink, -1 and 1 blue.
        for (int i = -2; i <= 2; i++)
        {
            using var stripe = new SKPath();
            stripe.MoveTo(cx + i * 38 - 60, cy - 180);
            stripe.QuadTo(cx + i * 38 + 18, cy - 86, cx + i * 38 - 60, cy + 10);
            ArtKit.StrokePath(c, stripe, Palette.Alpha(i % 2 == 0 ? pastelPink : pastelBlue, 0.8f), 16);
        }
        c.Restore();
        ArtKit.StrokePath(c, head, Palette.Alpha(Palette.Darker(pastelPink, 0.35f), 0.6f), 3);
        ArtKit.Oval(c, cx - 30, cy - 126, 18, 11, Palette.Alpha(Palette.White, 0.9f));
        c.Restore();
    }

    private static void Duck(SKCanvas c, float cx, float cy)
    {
        var yellow = new SKColor(0xFF, 0xD8, 0x3A);
        using var body = new SKPath();
        body.MoveTo(cx - 120, cy - 10);
        body.QuadTo(cx - 128, cy - 60, cx - 100, cy - 50);
        body.QuadTo(cx - 60, cy - 30, cx - 20, cy - 30);
        body.LineTo(cx + 40, cy - 30);
        body.CubicTo(cx + 120, cy - 40, cx + 126, cy + 70, cx + 30, cy + 80);
        body.LineTo(cx - 60, cy + 80);
        body.CubicTo(cx - 120, cy + 80, cx - 128, cy + 30, cx - 120, cy - 10);
        body.Close();
        using var head = ArtKit.CirclePath(cx + 30, cy - 86, 56);
        // Joining head and body lets one shadow, one gradient and one outline serve both. Op gives
        // null when it fails, and then the body alone is used, as a copy so that the two using
        // variables own separate paths.
        using var duck = body.Op(head, SKPathOp.Union) ?? new SKPath(body);
        ArtKit.Shadow(c, duck, 6, 8, 0.25f);
        ArtKit.FillPath(c, duck, ArtKit.Radial(cx - 10, cy - 100, 220, Palette.Lighter(yellow, 0.45f), yellow, Palette.Darker(yellow, 0.15f)));
        ArtKit.StrokePath(c, duck, Palette.Alpha(new SKColor(0xD8, 0x90, 0x20), 0.6f), 3);
        // wing
        using var wing = new SKPath();
        wing.MoveTo(cx - 60, cy + 6);
        wing.CubicTo(cx - 20, cy - 20, cx + 44, cy + 6, cx + 30, cy + 40);
        wing.CubicTo(cx + 6, cy + 60, cx - 50, cy + 50, cx - 60, cy + 6);
        wing.Close();
        ArtKit.FillPath(c, wing, ArtKit.Vertical(cy - 10, cy + 60, Palette.Darker(yellow, 0.05f), Palette.Darker(yellow, 0.2f)));
        ArtKit.StrokePath(c, wing, Palette.Alpha(new SKColor(0xD8, 0x90, 0x20), 0.5f), 3);
        // The two base points lie inside the head's circle and the tip reaches beyond it, so the
        // beak is drawn over the head and looks attached.
        var beak = new[] { new SKPoint(cx + 70, cy - 92), new SKPoint(cx + 122, cy - 74), new SKPoint(cx + 72, cy - 58) };
        using var beakPath = ArtKit.RoundedPolygon(beak, 10, 12, 10);
        ArtKit.FillPath(c, beakPath, ArtKit.Vertical(cy - 92, cy - 58, new SKColor(0xFF, 0xA8, 0x4A), new SKColor(0xF2, 0x74, 0x22)));
        ArtKit.Oval(c, cx + 40, cy - 100, 11, 14, Palette.Navy);
        ArtKit.Circle(c, cx + 36, cy - 106, 4.5f, Palette.White);
        ArtKit.Oval(c, cx + 58, cy - 66, 11, 7, Palette.Alpha(Palette.Cheek, 0.6f));
        ArtKit.Oval(c, cx + 6, cy - 120, 18, 10, Palette.Alpha(Palette.White, 0.7f));
    }
}
