/*
 * Paints the underwater pictures as vector shapes with SkiaSharp. Register gives ArtKit a name, a
 * pixel size and a drawing method for each picture, and those methods build the scene from the
 * back to the front, so a later shape covers an earlier one. Small helpers for weeds, pebbles,
 * shells and starfish serve both the full sea and the sea floor strip. The two scrolling strips
 * have to match at their left and right edges, so what could cross an edge is repeated one width
 * to either side or built from whole waves. Scatter comes from fixed seeds, and y grows downwards
 * throughout.
 */
using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.FishGames;

/// <summary>
/// The underwater world: the calm sea behind the fish, the sun rays and the sea floor that scroll over
/// it (both tile left to right), the crab that wanders the floor and the bubbles of a tapped eye.
/// </summary>
internal static class SeaArt
{
    /// <summary>
    /// Size of the full sea picture only; the two strips carry their own sizes.
    /// </summary>
    private const float W = 1920, H = 1080;

    private static readonly SKColor Surface = new(0x8E, 0xE4, 0xFF);
    private static readonly SKColor Water = new(0x3C, 0xB4, 0xF0);
    private static readonly SKColor Deep = new(0x1E, 0x7C, 0xD6);
    private static readonly SKColor Sand = new(0xFF, 0xE2, 0x9E);
    private static readonly SKColor SandDeep = new(0xF0, 0xC0, 0x72);
    private static readonly SKColor Weed = new(0x3E, 0xC0, 0x6C);
    private static readonly SKColor WeedDeep = new(0x24, 0x9C, 0x84);

    /// <summary>
    /// The sizes given here must agree with the numbers inside the drawing methods: LightRays draws
    /// for 1024 × 512 and SeaFloor for 2048 × 256, and a different width here would break their
    /// seams.
    /// </summary>
    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "Fish/Sea", W, H, Sea);
        ArtKit.Add(r, "Fish/LightRays", 1024, 512, LightRays);
        ArtKit.Add(r, "Fish/SeaFloor", 2048, 256, SeaFloor);
        // The centre sits at 124, not at the middle of 220, because the crab reaches further up
        // than down: the claws rise 100 above the centre and the feet end 80 below it, so it spans
        // about 24 to 204 before its outlines.
        ArtKit.Add(r, "Fish/Crab", 300, 220, c => DrawCrab(c, 150, 124, 1f));
        ArtKit.Add(r, "Fish/Bubble", 96, 96, c => DrawBubble(c, 48, 48, 40));
    }

    // ---- the sea ------------------------------------------------------------------------------

    private static void Sea(SKCanvas c)
    {
        // The middle stop puts the pure water colour at 0.45 × 1080 = 486, a little above half
        // height.
        ArtKit.FillRect(c, new SKRect(0, 0, W, H), ArtKit.Vertical(0, H, [Surface, Water, Deep], [0f, 0.45f, 1f]));
        // the bright ripple of the surface seen from below
        using (var ripple = new SKPath())
        {
            // Ovals 120 wide stand 170 apart, and i % 3 drops them by 0, 14 or 28 so they do not
            // form a straight line. The last one starts at 1910 and is cut off by the right edge.
            for (int i = 0; i < 12; i++)
            {
                float x = i * 170 + 40;
                ripple.AddOval(new SKRect(x, 18 + (i % 3) * 14, x + 120, 34 + (i % 3) * 14));
            }
            ArtKit.FillPath(c, ripple, Palette.Alpha(Palette.White, 0.22f));
        }
        Rays(c, W, 900, 6, 0.16f, 30);

        // far reef shapes, pale with distance, keep the edges interesting and the middle calm
        using (var reef = new SKPath())
        {
            // Two closed outlines, one for each side, share one path. The dunes painted next cover
            // most of their straight bases.
            reef.MoveTo(0, 860);
            reef.CubicTo(120, 760, 260, 780, 360, 850);
            reef.CubicTo(420, 890, 520, 880, 560, 900);
            reef.LineTo(0, 960);
            reef.Close();
            reef.MoveTo(W, 840);
            reef.CubicTo(1800, 740, 1640, 770, 1560, 860);
            reef.CubicTo(1500, 900, 1420, 890, 1380, 910);
            reef.LineTo(W, 960);
            reef.Close();
            ArtKit.FillPath(c, reef, Palette.Alpha(new SKColor(0x6A, 0xA8, 0xE8), 0.7f));
        }

        using (var dunes = new SKPath())
        {
            // The crest is closed down to the bottom corners. None of its control points lies
            // above 880, so neither does the curve, and the gradient can start there.
            dunes.MoveTo(0, 930);
            dunes.CubicTo(300, 880, 620, 900, 960, 930);
            dunes.CubicTo(1300, 960, 1620, 890, W, 912);
            dunes.LineTo(W, H);
            dunes.LineTo(0, H);
            dunes.Close();
            ArtKit.FillPath(c, dunes, ArtKit.Vertical(880, H, Palette.Lighter(Sand, 0.3f), Sand, SandDeep));
        }
        // Sand grains. Each takes four numbers in the order x, y, width, height, so adding or
        // moving a NextDouble call shifts the later grains too. Starting at y = 950 keeps them
        // below the dune crest, whose lowest dip is near 938.
        var rng = ArtKit.Seeded(7);
        for (int i = 0; i < 40; i++)
        {
            float x = (float)rng.NextDouble() * W, y = 950 + (float)rng.NextDouble() * 120;
            ArtKit.Oval(c, x, y, 5 + (float)rng.NextDouble() * 6, 3 + (float)rng.NextDouble() * 3, Palette.Alpha(SandDeep, 0.55f));
        }

        // Each clump has its own seed, as two clumps with the same seed would get the same blade
        // shapes.
        Weeds(c, 70, 960, 300, 0);
        Weeds(c, 170, 950, 200, 1);
        Weeds(c, 1760, 950, 320, 2);
        Weeds(c, 1850, 960, 210, 3);
        Weeds(c, 1660, 960, 170, 4);
        Shell(c, 420, 985, 34);
        Starfish(c, 1480, 990, 38, Palette.Coral);
        Pebble(c, 300, 1000, 30, new SKColor(0xC8, 0xB8, 0xE8));
        Pebble(c, 1560, 1010, 24, new SKColor(0xA8, 0xD8, 0xE0));
        Pebble(c, 980, 1020, 20, new SKColor(0xE8, 0xC8, 0xA8));

        // a few bubbles rising at the sides
        foreach (var (x, y, rad) in new[] { (140f, 620f, 16f), (170f, 540f, 10f), (128f, 480f, 7f), (1790f, 560f, 14f), (1812f, 480f, 9f), (1780f, 420f, 6f), (600f, 200f, 8f), (1320f, 260f, 10f) })
            DrawBubble(c, x, y, rad);
    }

    /// <summary>Soft slanted beams from the surface; drawn twice a width apart when they must tile.</summary>
    private static void Rays(SKCanvas c, float width, float length, int count, float alpha, int seed, bool tile = false)
    {
        var rng = ArtKit.Seeded(seed);
        using var beams = new SKPath();
        for (int i = 0; i < count; i++)
        {
            // Every beam keeps to the middle part of its own slot, so the beams vary without
            // bunching up. With width 1920 and 6 beams a slot is 320 wide, and the first centre
            // falls between 96 and 224.
            float x = (i + 0.3f + (float)rng.NextDouble() * 0.4f) * width / count;
            // A beam widens on its way down: a top of 30 to 80 gives a bottom of 126 to 236.
            float top = 30 + (float)rng.NextDouble() * 50, bottom = top * 2.2f + 60;
            // A tiling strip gets three copies, at −1, 0 and +1 widths, so a beam that leaves at
            // one edge comes in at the other. Otherwise only copy 0 is drawn.
            for (int copy = tile ? -1 : 0; copy <= (tile ? 1 : 0); copy++)
            {
                float ox = x + copy * width;
                beams.MoveTo(ox - top / 2, 0);
                beams.LineTo(ox + top / 2, 0);
                // The lower end moves left by 0.18 of the length, 162 for a beam of 900, which
                // gives the slant.
                beams.LineTo(ox + bottom / 2 - length * 0.18f, length);
                beams.LineTo(ox - bottom / 2 - length * 0.18f, length);
                beams.Close();
            }
        }
        // All beams are filled as one path, so places where they overlap do not grow brighter. The
        // white fades to nothing at the lower end, which leaves no hard edge there.
        using var paint = ArtKit.Fill(ArtKit.Vertical(0, length, Palette.Alpha(Palette.White, alpha), Palette.Alpha(Palette.White, alpha * 0.4f), Palette.Alpha(Palette.White, 0)));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        c.DrawPath(beams, paint);
        // Released here, after the draw, rather than left to the finaliser.
        paint.Shader?.Dispose();
    }

    private static void LightRays(SKCanvas c)
    {
        Rays(c, 1024, 512, 5, 0.32f, 11, tile: true);
        // a glimmer of surface light along the top, also tiling
        using var glimmer = new SKPath();
        // Eight ovals at a pitch of 128 fill the 1024 width, from 20 to 1004, so none crosses the
        // seam. Alternate ones sit 10 lower, and as eight is even the pattern carries on into the
        // next tile. i & 1 gives 1 for −1 as well, where i % 2 would give −1.
        for (int i = -1; i <= 8; i++)
            glimmer.AddOval(new SKRect(i * 128 + 20, 6 + (i & 1) * 10, i * 128 + 108, 20 + (i & 1) * 10));
        ArtKit.FillPath(c, glimmer, Palette.Alpha(Palette.White, 0.3f));
    }

    private static void SeaFloor(SKCanvas c)
    {
        const float w = 2048, h = 256;
        // the sand's edge is a sum of whole waves across the width, so it meets itself at the seam
        using var sand = new SKPath();
        sand.MoveTo(0, h);
        // 2048 is a multiple of 16, so the last sample lands exactly on the right edge. Another
        // step has to divide the width too, or the edge would end short of the seam.
        for (int x = 0; x <= w; x += 16) sand.LineTo(x, FloorTop(x, w));
        sand.LineTo(w, h);
        sand.Close();
        ArtKit.FillPath(c, sand, ArtKit.Vertical(60, h, Palette.Lighter(Sand, 0.35f), Sand, SandDeep));
        using (var ridge = new SKPath())
        {
            // The light line runs 3 below the sand's edge. Half of its width of 5 is 2.5, so it
            // stays just inside the sand.
            for (int x = 0; x <= w; x += 16)
                if (x == 0) ridge.MoveTo(x, FloorTop(x, w) + 3); else ridge.LineTo(x, FloorTop(x, w) + 3);
            ArtKit.StrokePath(c, ridge, Palette.Alpha(Palette.White, 0.55f), 5);
        }

        var rng = ArtKit.Seeded(21);
        SKColor[] pebbles = [new(0xC8, 0xB8, 0xE8), new(0xA8, 0xD8, 0xE0), new(0xE8, 0xC8, 0xA8), new(0xF4, 0xB8, 0xC8)];
        for (int i = 0; i < 16; i++)
        {
            // One pebble for each 128 wide slot, 16 × 128 = 2048. Position and size are drawn
            // before the copy loop, so the three copies are identical and a pebble hanging over
            // one edge is completed at the other.
            float x = i * 128 + (float)rng.NextDouble() * 90, y = 200 + (float)rng.NextDouble() * 40;
            var colour = pebbles[i % pebbles.Length];
            float rad = 12 + (float)rng.NextDouble() * 12;
            for (int copy = -1; copy <= 1; copy++) Pebble(c, x + copy * w, y, rad, colour);
        }
        (float x, float height, int seed)[] weeds = [(120, 110, 5), (560, 80, 6), (980, 125, 7), (1400, 90, 8), (1820, 115, 9)];
        // The copies share the seed and so get the same blades. The root height uses the unshifted
        // x, which suits the copies too because FloorTop repeats every width. Roots sit 30 below
        // the sand's edge, so no gap shows under a blade.
        foreach (var (x, height, seed) in weeds)
            for (int copy = -1; copy <= 1; copy++) Weeds(c, x + copy * w, FloorTop(x, w) + 30, height, seed);
        // The shell and the starfish lie far from both edges, so they need no copies.
        Shell(c, 760, 214, 26);
        Starfish(c, 1620, 214, 30, Palette.Berry);
    }

    /// <summary>
    /// Height of the sand's edge at x, between 88 and 132. The factors 3 and 7 must stay whole
    /// numbers: then x = 0 and x = w both give about 117.7 and the strip joins. The 1.3 only shifts
    /// the second wave and does not affect the seam.
    /// </summary>
    private static float FloorTop(float x, float w) =>
        110 + 14 * MathF.Sin(x / w * MathF.Tau * 3) + 8 * MathF.Sin(x / w * MathF.Tau * 7 + 1.3f);

    // ---- the pieces ---------------------------------------------------------------------------

    /// <summary>A clump of swaying weed blades rooted at (x, bottom).</summary>
    private static void Weeds(SKCanvas c, float x, float bottom, float height, int seed)
    {
        // The offset of 100 keeps these seeds apart from the ones used for grains, beams and
        // pebbles.
        var rng = ArtKit.Seeded(100 + seed);
        for (int i = 0; i < 3; i++)
        {
            // Blades stand at x − 18, x and x + 18, each 70 to 100 % of the given height, so a
            // clump of 300 has blades of 210 to 300.
            float bx = x + (i - 1) * 18, hgt = height * (0.7f + 0.3f * (float)rng.NextDouble());
            // The random part is at most 15 either way, less than the 18 of the outer blades, so
            // the left tip always leans left and the right tip right, and the clump fans out.
            float sway = (i - 1) * 18 + ((float)rng.NextDouble() - 0.5f) * 30;
            var colour = i == 1 ? Weed : WeedDeep;
            using var blade = new SKPath();
            blade.MoveTo(bx, bottom);
            // The control points pull first to the left by 26, then to the right by 26, which
            // bends the blade into an S.
            blade.CubicTo(bx - 26 + sway * 0.3f, bottom - hgt * 0.35f, bx + 26 + sway * 0.6f, bottom - hgt * 0.65f, bx + sway, bottom - hgt);
            // The same line is stroked three times, from wide to narrow: the 20 leaves a dark rim
            // of 3 on each side of the 14, and the 4 lays a light streak down the middle.
            ArtKit.StrokePath(c, blade, Palette.Darker(colour, 0.25f), 20);
            ArtKit.StrokePath(c, blade, colour, 14);
            ArtKit.StrokePath(c, blade, Palette.Alpha(Palette.Lighter(colour, 0.5f), 0.5f), 4);
        }
    }

    private static void Pebble(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        // r is half the width; the height is 0.62 of it, so the stone looks as if it lies flat.
        using var p = ArtKit.OvalPath(x, y, r, r * 0.62f);
        ArtKit.Shadow(c, p, r * 0.12f, r * 0.12f, 0.2f);
        ArtKit.FillPath(c, p, ArtKit.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, Palette.Lighter(colour, 0.4f), colour, Palette.Darker(colour, 0.2f)));
        ArtKit.Oval(c, x - r * 0.35f, y - r * 0.25f, r * 0.22f, r * 0.1f, Palette.Alpha(Palette.White, 0.6f));
    }

    private static void Shell(SKCanvas c, float x, float y, float r)
    {
        var colour = new SKColor(0xFF, 0xB8, 0xC8);
        using var fan = new SKPath();
        fan.MoveTo(x, y + r * 0.5f);
        // The sweep runs clockwise from 200° over the top to 340°. With false the arc is joined by
        // a line to the hinge point set just before, so hinge and rim form one closed fan.
        fan.ArcTo(new SKRect(x - r, y - r, x + r, y + r), 200, 140, false);
        fan.Close();
        ArtKit.Shadow(c, fan, r * 0.1f, r * 0.1f, 0.2f);
        ArtKit.FillPath(c, fan, ArtKit.Vertical(y - r, y + r * 0.5f, Palette.Lighter(colour, 0.4f), colour));
        using var ribs = new SKPath();
        // Five ribs divide the 140° into six parts, at about 223°, 247°, 270°, 293° and 317°.
        // Steps 0 and 6 are left out because they are the sides of the fan.
        for (int i = 1; i < 6; i++)
        {
            ribs.MoveTo(x, y + r * 0.45f);
            ribs.LineTo(ArtKit.Polar(x, y, r * 0.92f, 200 + i * 140 / 6f));
        }
        ArtKit.StrokePath(c, ribs, Palette.Alpha(Palette.Darker(colour, 0.3f), 0.5f), r * 0.07f);
        ArtKit.StrokePath(c, fan, Palette.Alpha(Palette.Darker(colour, 0.4f), 0.6f), r * 0.07f);
    }

    private static void Starfish(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var star = ArtKit.StarPath(x, y, r, 0.5f, 5, 0.35f);
        using var flat = new SKPath(star);
        // Flattened around its own centre, so the star stays at (x, y).
        flat.Transform(SKMatrix.CreateScale(1, 0.7f, x, y));
        ArtKit.Shadow(c, flat, r * 0.1f, r * 0.1f, 0.2f);
        ArtKit.FillPath(c, flat, ArtKit.Radial(x, y - r * 0.2f, r, Palette.Lighter(colour, 0.35f), colour));
        ArtKit.StrokePath(c, flat, Palette.Alpha(Palette.Darker(colour, 0.4f), 0.6f), r * 0.06f);
        for (int i = 0; i < 5; i++)
        {
            var p = ArtKit.Polar(x, y, r * 0.45f, -90 + i * 72);
            // The dots are not part of the flattened path, so the same 0.7 is applied to their
            // height by hand; the top one moves from 0.45 r to 0.315 r above the centre. The two
            // factors must change together.
            ArtKit.Circle(c, p.X, y + (p.Y - y) * 0.7f, r * 0.06f, Palette.Alpha(Palette.White, 0.7f));
        }
    }

    /// <summary>A shiny bubble: a clear skin with a bright rim and two highlights.</summary>
    public static void DrawBubble(SKCanvas c, float x, float y, float r)
    {
        using var bubble = ArtKit.CirclePath(x, y, r);
        ArtKit.FillPath(c, bubble, ArtKit.Radial(x, y, r, [Palette.Alpha(Palette.White, 0.08f), Palette.Alpha(new SKColor(0xC8, 0xF0, 0xFF), 0.3f), Palette.Alpha(Palette.White, 0.55f)], [0f, 0.75f, 1f]));
        // Below a radius of 18.75 the rim stops thinning and stays at 1.5, so the small bubbles in
        // the sea keep a visible edge, while a radius of 40 gets 3.2.
        ArtKit.StrokePath(c, bubble, Palette.Alpha(Palette.White, 0.9f), Math.Max(1.5f, r * 0.08f));
        using (var arc = new SKPath())
        {
            // From 200° to 260°, the upper left, opposite the small dot at the lower right.
            arc.AddArc(new SKRect(x - r * 0.7f, y - r * 0.7f, x + r * 0.7f, y + r * 0.7f), 200, 60);
            ArtKit.StrokePath(c, arc, Palette.Alpha(Palette.White, 0.85f), r * 0.12f);
        }
        ArtKit.Circle(c, x + r * 0.35f, y + r * 0.4f, r * 0.09f, Palette.Alpha(Palette.White, 0.7f));
    }

    /// <summary>A cheerful crab seen from the front, claws up, in a 300 × 220 box around (cx, cy) at scale 1.</summary>
    public static void DrawCrab(SKCanvas c, float cx, float cy, float s)
    {
        // Each length is multiplied by s, so the crab scales as a whole. side is −1 for the left
        // and +1 for the right and mirrors each pair of parts.
        var shell = new SKColor(0xFF, 0x7A, 0x5A);
        var deep = Palette.Darker(shell, 0.35f);
        var outline = Palette.Alpha(Palette.Darker(shell, 0.7f), 0.7f);

        // legs, three a side, tucked under
        using (var legs = new SKPath())
        {
            for (int side = -1; side <= 1; side += 2)
                for (int i = 0; i < 3; i++)
                {
                    // Each lower leg starts 16 further down and reaches further out; the last foot
                    // ends at 46 + 34 = 80 below the centre.
                    float y = cy + (14 + i * 16) * s;
                    legs.MoveTo(cx + side * 60 * s, y);
                    legs.QuadTo(cx + side * (100 + i * 6) * s, y - 10 * s, cx + side * (112 + i * 8) * s, y + (26 + i * 4) * s);
                }
            // A wider stroke laid first serves as the outline: 15 under 10 leaves 2.5 on each
            // side. Arms and stalks use the same method.
            ArtKit.StrokePath(c, legs, outline, 15 * s);
            ArtKit.StrokePath(c, legs, deep, 10 * s);
        }
        // arms up to the claws
        using (var arms = new SKPath())
        {
            for (int side = -1; side <= 1; side += 2)
            {
                arms.MoveTo(cx + side * 62 * s, cy - 4 * s);
                arms.QuadTo(cx + side * 104 * s, cy - 10 * s, cx + side * 104 * s, cy - 46 * s);
            }
            ArtKit.StrokePath(c, arms, outline, 17 * s);
            ArtKit.StrokePath(c, arms, shell, 12 * s);
        }
        // Drawn after the arms, because the claw covers the arm's end: the arm stops 46 above the
        // centre and the claw reaches down to 40.
        for (int side = -1; side <= 1; side += 2) Claw(c, cx + side * 104 * s, cy - 70 * s, s, side, shell, outline);

        // eye stalks
        for (int side = -1; side <= 1; side += 2)
        {
            float ex = cx + side * 26 * s;
            using var stalk = new SKPath();
            // The foot of the stalk lies inside the body oval and its tip inside the eye, so the
            // body and the eye, both painted later, hide its ends.
            stalk.MoveTo(ex, cy - 40 * s);
            stalk.LineTo(ex + side * 4 * s, cy - 70 * s);
            ArtKit.StrokePath(c, stalk, outline, 11 * s);
            ArtKit.StrokePath(c, stalk, shell, 7 * s);
        }

        using var body = ArtKit.OvalPath(cx, cy, 78 * s, 54 * s);
        ArtKit.Shadow(c, body, 6 * s, 6 * s, 0.25f);
        ArtKit.FillPath(c, body, ArtKit.Radial(cx - 20 * s, cy - 30 * s, 110 * s, Palette.Lighter(shell, 0.45f), shell, deep));
        // The pale belly reaches 68 below the centre but the body only 54, so the clip cuts it to
        // the body. The clip must be lifted before the outline is stroked, or the outer half of
        // that stroke would be lost.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        ArtKit.Oval(c, cx, cy + 46 * s, 60 * s, 22 * s, Palette.Alpha(new SKColor(0xFF, 0xD8, 0xC0), 0.7f));
        ArtKit.Oval(c, cx - 24 * s, cy - 34 * s, 30 * s, 10 * s, Palette.Alpha(Palette.White, 0.45f));
        c.Restore();
        ArtKit.StrokePath(c, body, outline, 4 * s);
        for (int i = -1; i <= 1; i++) ArtKit.Circle(c, cx + i * 30 * s, cy - 18 * s + MathF.Abs(i) * 6 * s, 4.5f * s, Palette.Alpha(Palette.Lighter(shell, 0.6f), 0.8f));

        for (int side = -1; side <= 1; side += 2)
        {
            float ex = cx + side * 30 * s, ey = cy - 80 * s;
            using var eyeWhite = ArtKit.CirclePath(ex, ey, 15 * s);
            ArtKit.FillPath(c, eyeWhite, Palette.White);
            ArtKit.StrokePath(c, eyeWhite, outline, 3 * s);
            // Pupils shift outwards with side, while the glint below stays at the upper left in
            // both eyes, as from a single light.
            ArtKit.Circle(c, ex + side * 2 * s, ey + 2 * s, 8 * s, Palette.Navy);
            ArtKit.Circle(c, ex - 2 * s, ey - 2 * s, 3 * s, Palette.White);
        }
        using (var smile = new SKPath())
        {
            // From 25° clockwise to 155° passes through the bottom of the oval, so the mouth
            // curves upwards at its ends.
            smile.AddArc(new SKRect(cx - 24 * s, cy - 8 * s, cx + 24 * s, cy + 24 * s), 25, 130);
            ArtKit.StrokePath(c, smile, Palette.Navy, 5 * s);
        }
        for (int side = -1; side <= 1; side += 2)
            ArtKit.Oval(c, cx + side * 44 * s, cy + 10 * s, 11 * s, 7 * s, Palette.Alpha(Palette.Cheek, 0.6f));
    }

    private static void Claw(SKCanvas c, float x, float y, float s, int side, SKColor shell, SKColor outline)
    {
        // a round pincer, open in a friendly wave
        using var whole = ArtKit.CirclePath(x, y, 30 * s);
        // The wedge has its point at the claw's centre, and its other two corners lie 41 and 45
        // away, outside the radius of 30, so the cut goes right through the rim. side turns the
        // opening outwards on both claws.
        var notch = new[] { new SKPoint(x, y), new SKPoint(x - side * 10 * s, y - 40 * s), new SKPoint(x + side * 34 * s, y - 30 * s) };
        using var cut = ArtKit.RoundedPolygon(notch, 4 * s);
        // Op returns null when the path operation fails; the claw is then an uncut circle. That is
        // a copy, so whole and claw are each disposed as separate objects.
        using var claw = whole.Op(cut, SKPathOp.Difference) ?? new SKPath(whole);
        ArtKit.Shadow(c, claw, 4 * s, 4 * s, 0.2f);
        ArtKit.FillPath(c, claw, ArtKit.Radial(x - 10 * s, y - 10 * s, 40 * s, Palette.Lighter(shell, 0.4f), shell));
        ArtKit.StrokePath(c, claw, outline, 3.5f * s);
        ArtKit.Oval(c, x - side * 12 * s, y + 4 * s, 7 * s, 4 * s, Palette.Alpha(Palette.White, 0.5f));
    }
}
