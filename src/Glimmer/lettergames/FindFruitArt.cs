/*
 * Draws one fruit or flower, picked by name, in the same 320-wide frame and back-to-front manner
 * as the animals. Draw receives the name from FindArt's callback and calls the matching private
 * method. Fruits shade an outline with FindArtKit and then add stalk, leaf and shine on top. The
 * three flowers first call StemWithLeaves and then paint the bloom over the stem's upper end.
 * Seeds and dimples are painted under a clip, which is restored before parts that may overhang the
 * shape.
 */
using Glimmer.Art;
using SkiaSharp;
using K = Glimmer.LetterGames.FindArtKit;

namespace Glimmer.LetterGames;

/// <summary>The ten fruits and flowers of the finding games, each drawn in the 320 × 320 frame.</summary>
internal static class FindFruitArt
{
    /// <summary>
    /// Takes the name without the "Find/" prefix and matches it exactly. A name listed in
    /// FindArt.FruitsAndFlowers but missing here throws when its picture is drawn, so the two lists
    /// have to agree.
    /// </summary>
    public static void Draw(SKCanvas c, string thing)
    {
        switch (thing)
        {
            case "Apple": Apple(c); break;
            case "Banana": Banana(c); break;
            case "Strawberry": Strawberry(c); break;
            case "Orange": Orange(c); break;
            case "Grapes": Grapes(c); break;
            case "Pear": Pear(c); break;
            case "Cherries": Cherries(c); break;
            case "Sunflower": Sunflower(c); break;
            case "Tulip": Tulip(c); break;
            case "Daisy": Daisy(c); break;
            default: throw new ArgumentException("No fruit or flower picture called " + thing, nameof(thing));
        }
    }

    private static readonly SKColor Stalk = new(0x8A, 0x5A, 0x34);
    private static readonly SKColor StemGreen = new(0x4C, 0xB0, 0x46);

    /// <summary>
    /// Strokes the path twice, the ink 5 wider than the stalk, so an edge of 2.5 shows on each side
    /// whatever the width. The path is left to the caller to dispose.
    /// </summary>
    private static void StalkLine(SKCanvas c, SKPath p, float width = 12)
    {
        ArtKit.StrokePath(c, p, K.Ink(Stalk), width + 5);
        ArtKit.StrokePath(c, p, Stalk, width);
    }

    /// <summary>
    /// The two halves mirror each other about x = 160, so matching x values add up to 320, such as
    /// 290 and 30. Change them in pairs to keep the apple even.
    /// </summary>
    private static void Apple(SKCanvas c)
    {
        K.GroundShadow(c, 160, 298, 110);
        using var apple = new SKPath();
        apple.MoveTo(160, 86);
        apple.CubicTo(200, 56, 290, 66, 290, 160);
        apple.CubicTo(290, 240, 236, 296, 196, 290);
        apple.CubicTo(180, 288, 172, 282, 160, 282);
        apple.CubicTo(148, 282, 140, 288, 124, 290);
        apple.CubicTo(84, 296, 30, 240, 30, 160);
        apple.CubicTo(30, 66, 120, 56, 160, 86);
        apple.Close();
        K.RoundBody(c, apple, Palette.Red);
        using var stalk = new SKPath();
        // Starts at y = 94, a little below the dip at y = 86, and is painted after the apple so
        // that it seems to grow out of the hollow.
        stalk.MoveTo(160, 94); stalk.CubicTo(158, 66, 166, 40, 178, 24);
        StalkLine(c, stalk);
        K.Leaf(c, new SKPoint(170, 54), new SKPoint(254, 30), 22);
        K.Shine(c, 88, 128, 16, 34, 30, 0.7f);
    }

    private static void Banana(SKCanvas c)
    {
        var yellow = new SKColor(0xFF, 0xDB, 0x3A);
        K.GroundShadow(c, 160, 290, 130);
        using var banana = new SKPath();
        banana.MoveTo(262, 34);
        banana.CubicTo(300, 130, 246, 262, 110, 270);
        banana.CubicTo(60, 272, 28, 252, 22, 238);
        banana.CubicTo(70, 222, 150, 196, 186, 142);
        banana.CubicTo(214, 100, 222, 70, 230, 42);
        banana.Close();
        K.Body(c, banana, yellow);
        // a soft ridge along the curve
        using var ridge = new SKPath();
        ridge.MoveTo(252, 60); ridge.CubicTo(264, 140, 210, 224, 90, 252);
        ArtKit.StrokePath(c, ridge, Palette.Alpha(Palette.Darker(yellow, 0.3f), 0.45f), 5);
        using var tip = K.RoundRect(236, 18, 266, 44, 6);
        // The pivot (251, 31) is the middle of the rectangle above, so the tip turns on the spot.
        // Moving the rectangle means moving the pivot.
        using var tipTurned = ArtKit.Rotated(tip, -18, 251, 31);
        K.Body(c, tipTurned, Stalk, 5, shadow: false);
        ArtKit.Circle(c, 26, 238, 8, new SKColor(0x5A, 0x40, 0x2A));
        K.Shine(c, 200, 190, 36, 8, -40, 0.55f);
    }

    private static void Strawberry(SKCanvas c)
    {
        K.GroundShadow(c, 160, 298, 90);
        using var berry = new SKPath();
        berry.MoveTo(160, 292);
        berry.CubicTo(120, 288, 36, 200, 36, 130);
        berry.CubicTo(36, 84, 90, 70, 160, 74);
        berry.CubicTo(230, 70, 284, 84, 284, 130);
        berry.CubicTo(284, 200, 200, 288, 160, 292);
        berry.Close();
        K.RoundBody(c, berry, new SKColor(0xF0, 0x32, 0x48));
        c.Save();
        c.ClipPath(berry, SKClipOperation.Intersect, true);
        for (int row = 0; row < 6; row++)
            for (int col = 0; col < 6; col++)
            {
                // Odd rows shift by 19, half the column step of 38, so the seeds are staggered:
                // row 0 starts at x = 66 and row 1 at x = 85. The grid is wider than the berry's
                // pointed end, and the clip removes what falls outside.
                float x = 66 + col * 38 + (row % 2) * 19, y = 118 + row * 30;
                using var seed = ArtKit.OvalPath(x, y, 4, 6.5f);
                ArtKit.FillPath(c, seed, new SKColor(0xFF, 0xE8, 0x7A));
            }
        // Lifts the clip before the cap and stalk, since the stalk rises above the berry and would
        // be cut away.
        c.Restore();
        // the green cap of pointed leaves
        for (int i = 0; i < 5; i++)
        {
            float a = 200 + i * 35;
            var tip = ArtKit.Polar(160, 78, 66, a - 180 + 180);
            // The tip's height above or below y = 78 is made positive, halved and pushed down by
            // 8. With a radius of 66 the leaf ends between y = 86 and 119, so the leaves droop
            // over the berry instead of standing up.
            K.Leaf(c, new SKPoint(160, 74), new SKPoint(tip.X, 78 + Math.Abs(tip.Y - 78) * 0.5f + 8), 14, StemGreen);
        }
        using var stalk = new SKPath();
        stalk.MoveTo(160, 70); stalk.QuadTo(160, 40, 174, 22);
        ArtKit.StrokePath(c, stalk, K.Ink(StemGreen), 14);
        ArtKit.StrokePath(c, stalk, StemGreen, 9);
        K.Shine(c, 90, 130, 12, 26, 30, 0.65f);
    }

    private static void Orange(SKCanvas c)
    {
        var orange = new SKColor(0xFF, 0x9A, 0x1E);
        K.GroundShadow(c, 160, 298, 110);
        using var fruit = ArtKit.CirclePath(160, 172, 124);
        K.RoundBody(c, fruit, orange);
        c.Save();
        c.ClipPath(fruit, SKClipOperation.Intersect, true);
        // A fixed seed keeps the dimples in the same places from one drawing to the next.
        var rnd = ArtKit.Seeded(7);
        for (int i = 0; i < 60; i++)
        {
            // The square root spreads the dots evenly over the disc: a random 0.25 gives radius
            // 56, half of 112, and that inner circle holds a quarter of the area. Without it they
            // would crowd the middle. Radius is drawn before angle, and swapping them would change
            // the pattern.
            var p = ArtKit.Polar(160, 172, MathF.Sqrt((float)rnd.NextDouble()) * 112, (float)rnd.NextDouble() * 360);
            ArtKit.Circle(c, p.X, p.Y, 2.6f, Palette.Alpha(Palette.Darker(orange, 0.3f), 0.35f));
        }
        c.Restore();
        ArtKit.Circle(c, 160, 54, 8, new SKColor(0x6A, 0x8A, 0x2A));
        K.Leaf(c, new SKPoint(162, 50), new SKPoint(246, 18), 22);
        K.Shine(c, 96, 116, 18, 32, 40, 0.7f);
    }

    private static readonly SKColor Grape = new(0x8E, 0x4E, 0xD8);

    private static void Grapes(SKCanvas c)
    {
        K.GroundShadow(c, 160, 302, 80);
        (float x, float y)[] berries =
        [
            (110, 104), (160, 98), (210, 104), (256, 112), (64, 112),
            (88, 150), (136, 148), (184, 148), (232, 150),
            (112, 194), (160, 194), (208, 194),
            (136, 238), (184, 238),
            (160, 278),
        ];
        // The list order is the painting order. Grapes of radius 30 stand less than 60 apart, so
        // later ones overlap earlier ones and the lowest, at y = 278, lies on top.
        foreach (var (x, y) in berries)
        {
            using var b = ArtKit.CirclePath(x, y, 30);
            K.RoundBody(c, b, Grape, 5, shadow: false);
            ArtKit.Circle(c, x - 10, y - 11, 6, Palette.Alpha(Palette.White, 0.7f));
        }
        using var stalk = new SKPath();
        stalk.MoveTo(160, 74); stalk.CubicTo(160, 50, 150, 34, 136, 22);
        StalkLine(c, stalk, 10);
        K.Leaf(c, new SKPoint(166, 58), new SKPoint(262, 36), 26);
    }

    /// <summary>
    /// As with the apple, matching x values on the two sides add up to 320, such as 272 and 48, and
    /// should be changed in pairs.
    /// </summary>
    private static void Pear(SKCanvas c)
    {
        var green = new SKColor(0xB4, 0xD8, 0x3A);
        K.GroundShadow(c, 160, 300, 100);
        using var pear = new SKPath();
        pear.MoveTo(160, 60);
        pear.CubicTo(204, 60, 206, 114, 222, 150);
        pear.CubicTo(240, 180, 272, 200, 272, 238);
        pear.CubicTo(272, 282, 220, 296, 160, 296);
        pear.CubicTo(100, 296, 48, 282, 48, 238);
        pear.CubicTo(48, 200, 80, 180, 98, 150);
        pear.CubicTo(114, 114, 116, 60, 160, 60);
        pear.Close();
        K.RoundBody(c, pear, green);
        using var stalk = new SKPath();
        stalk.MoveTo(160, 66); stalk.CubicTo(160, 46, 166, 30, 180, 18);
        StalkLine(c, stalk, 10);
        K.Leaf(c, new SKPoint(166, 40), new SKPoint(104, 16), 16, StemGreen);
        ArtKit.Oval(c, 206, 246, 22, 16, Palette.Alpha(new SKColor(0xFF, 0x9A, 0x5E), 0.35f));
        K.Shine(c, 100, 210, 14, 30, 20, 0.65f);
    }

    private static void Cherries(SKCanvas c)
    {
        var red = new SKColor(0xE0, 0x1E, 0x3C);
        K.GroundShadow(c, 160, 298, 120);
        // Stems and cherries use the same two centres in separate loops, because both stems and
        // the leaf must lie under the fruit. Keep the two lists equal.
        foreach (var (x, y) in new[] { (92f, 226f), (226f, 234f) })
        {
            using var stem = new SKPath();
            // Starts 50 above the centre, inside the cherry's radius of 64, so the fruit covers
            // the end of the stem.
            stem.MoveTo(x, y - 50);
            // The control point leans inwards, by 20 on the left and 10 on the right, and both
            // stems end at (168, 40), where the leaf begins.
            stem.CubicTo(x + (x < 160 ? 20 : -10), 120, 160, 60, 168, 40);
            ArtKit.StrokePath(c, stem, K.Ink(StemGreen), 12);
            ArtKit.StrokePath(c, stem, StemGreen, 7);
        }
        K.Leaf(c, new SKPoint(166, 42), new SKPoint(256, 30), 26);
        foreach (var (x, y) in new[] { (92f, 226f), (226f, 234f) })
        {
            using var cherry = ArtKit.CirclePath(x, y, 64);
            K.RoundBody(c, cherry, red);
            K.Shine(c, x - 26, y - 22, 10, 20, 35, 0.75f);
        }
    }

    /// <summary>
    /// Called before the bloom is painted, which then hides the stem's top. The leaves hang from
    /// leafY: the sunflower's 250 and 80 give a left leaf from (158, 250) to (80, 214) and a right
    /// one from (160, 270) to (240, 236).
    /// </summary>
    private static void StemWithLeaves(SKCanvas c, float top, float bottom, float leafY, float leafSpan)
    {
        using var stem = new SKPath();
        stem.MoveTo(160, bottom); stem.QuadTo(152, (top + bottom) / 2, 160, top);
        ArtKit.StrokePath(c, stem, K.Ink(StemGreen), 18);
        ArtKit.StrokePath(c, stem, StemGreen, 12);
        K.Leaf(c, new SKPoint(158, leafY), new SKPoint(160 - leafSpan, leafY - 36), 22, StemGreen);
        K.Leaf(c, new SKPoint(160, leafY + 20), new SKPoint(160 + leafSpan, leafY - 14), 22, StemGreen);
    }

    private static void Sunflower(SKCanvas c)
    {
        var petal = new SKColor(0xFF, 0xD0, 0x1E);
        K.GroundShadow(c, 160, 304, 50);
        StemWithLeaves(c, 150, 302, 250, 80);
        // One shadow for the whole bloom, laid down before the petals. A shadow for each petal
        // would darken its neighbours.
        using (var halo = ArtKit.CirclePath(132 + 28, 126, 104)) ArtKit.Shadow(c, halo, 6, 10, 0.2f);
        for (int ring = 0; ring < 2; ring++)
            for (int i = 0; i < 14; i++)
            {
                // Fourteen petals stand about 25.7 degrees apart, and the second ring is turned by
                // half a step, about 12.9, so its petals fill the gaps of the first.
                float a = i * 360f / 14 + ring * 360f / 28;
                var pc = ArtKit.Polar(160, 126, ring == 0 ? 76 : 70, a);
                using var p = ArtKit.OvalPath(pc.X, pc.Y, 36, 15);
                using var rp = ArtKit.Rotated(p, a, pc.X, pc.Y);
                var col = ring == 0 ? Palette.Darker(petal, 0.12f) : petal;
                // The gradient is centred on the flower, not on the petal, so all petals darken
                // towards the middle alike. Its radius of 112 equals the reach of the outer tips,
                // 76 + 36.
                ArtKit.FillPath(c, rp, ArtKit.Radial(160, 126, 112, [Palette.Darker(col, 0.1f), col, Palette.Lighter(col, 0.3f)], [0.3f, 0.7f, 1f]));
                ArtKit.StrokePath(c, rp, K.Ink(petal), 3.5f);
            }
        using var mid = ArtKit.CirclePath(160, 126, 52);
        K.RoundBody(c, mid, new SKColor(0x8A, 0x52, 0x28), 5, shadow: false);
        c.Save();
        c.ClipPath(mid, SKClipOperation.Intersect, true);
        for (int i = 0; i < 40; i++)
        {
            // Turning 137.5 degrees, close to the golden angle, from seed to seed avoids visible
            // spokes. The last seed sits at radius 50.85, so its edge passes the disc's 52 and the
            // clip trims it.
            var d = ArtKit.Polar(160, 126, 6 + i * 1.15f, i * 137.5f);
            ArtKit.Circle(c, d.X, d.Y, 3.2f, Palette.Alpha(new SKColor(0x4A, 0x28, 0x14), 0.6f));
        }
        c.Restore();
        K.Shine(c, 140, 100, 8, 14, 30, 0.5f);
    }

    private static void Tulip(SKCanvas c)
    {
        var pink = new SKColor(0xFF, 0x4F, 0x7E);
        K.GroundShadow(c, 160, 304, 60);
        StemWithLeaves(c, 170, 302, 262, 76);
        // three rounded petals: two at the back, one in front
        var pts = new SKPoint[] { new(70, 56), new(114, 96), new(160, 30), new(206, 96), new(250, 56), new(244, 160), new(160, 204), new(76, 160) };
        // One radius for each of the eight points, in the same order. The three tips at x = 70,
        // 160 and 250 get 10 to 14 and stay fairly sharp, while 50 and 60 make the base a round
        // cup.
        using var soft = ArtKit.RoundedPolygon(pts, 10, 16, 14, 16, 10, 60, 50, 60);
        K.RoundBody(c, soft, pink);
        using var front = new SKPath();
        front.MoveTo(104, 120); front.QuadTo(160, 60, 216, 120); front.QuadTo(210, 192, 160, 200); front.QuadTo(110, 192, 104, 120); front.Close();
        // Painted over the back shape in a slightly lighter pink and with its own rim, so the
        // front petal stands out from it.
        K.Body(c, front, Palette.Lighter(pink, 0.08f), 5, shadow: false);
        K.Shine(c, 126, 130, 8, 24, 20, 0.55f);
    }

    private static void Daisy(SKCanvas c)
    {
        K.GroundShadow(c, 160, 304, 50);
        StemWithLeaves(c, 160, 302, 256, 80);
        using (var halo = ArtKit.CirclePath(160, 128, 104)) ArtKit.Shadow(c, halo, 6, 10, 0.18f);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen petals stand 22.5 degrees apart in one ring, each overlapping the one
            // before. Their inner ends, at radius 66 - 44 = 22, disappear under the yellow centre
            // of radius 38.
            float a = i * 360f / 16;
            var pc = ArtKit.Polar(160, 128, 66, a);
            using var p = ArtKit.OvalPath(pc.X, pc.Y, 44, 16);
            using var rp = ArtKit.Rotated(p, a, pc.X, pc.Y);
            // The grey holds until 0.4 of 110, a radius of 44, and fades to white at the tips, so
            // the petals look shaded where they meet the centre.
            ArtKit.FillPath(c, rp, ArtKit.Radial(160, 128, 110, [new SKColor(0xE6, 0xEC, 0xF8), Palette.White], [0.4f, 1f]));
            ArtKit.StrokePath(c, rp, new SKColor(0x9A, 0xA6, 0xC8), 3.5f);
        }
        using var mid = ArtKit.CirclePath(160, 128, 38);
        K.RoundBody(c, mid, new SKColor(0xFF, 0xC6, 0x1E), 5, shadow: false);
        K.Shine(c, 146, 112, 7, 12, 30, 0.6f);
    }
}
