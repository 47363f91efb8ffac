/*
 * Draws four savanna animals for the letters, one static method each, onto the caller's canvas.
 * Depth comes from paint order alone: tail and far legs, then the body, then the near legs where
 * the animal has them, and the head and face towards the end. Giraffe and Zebra first merge body
 * parts into one path, clip their markings to it and stroke the outline again on top. Face details
 * are mostly placed relative to a head centre held in constants, so a head can be shifted as a
 * group, though its join with the body then needs checking.
 */
using SkiaSharp;
using static Glimmer.Art.LetterPictureKit;

namespace Glimmer.Art;

/// <summary>The letter pictures of the big animals of the savanna: elephant, giraffe, lion, zebra.</summary>
internal static class LetterWildAnimalArt
{
    /// <summary>
    /// Shared by the giraffe's legs, through ThinLeg, and by the zebra's hooves.
    /// </summary>
    private static readonly SKColor Hoof = new(0x5A, 0x4A, 0x56);

    public static void Elephant(SKCanvas c)
    {
        Savanna(c);
        var skin = new SKColor(0xAE, 0xC0, 0xE4);
        // The darker skin sets the far legs back. They also end at 472, a little higher than the
        // near legs at 476, which adds to the depth.
        var far = Palette.Darker(skin, 0.14f);
        GroundShadow(c, 460, 472, 250, 20);
        // the tail, then the far legs, then the body and the near legs
        using (var tail = new SKPath())
        {
            tail.MoveTo(236, 280);
            tail.QuadTo(200, 320, 206, 370);
            ArtKit.StrokePath(c, tail, Ink(skin), 9);
            ArtKit.StrokePath(c, tail, skin, 5);
            using var tuft = ArtKit.OvalPath(206, 378, 9, 15);
            ArtKit.FillPath(c, tuft, Palette.Darker(skin, 0.5f));
        }
        Leg(c, 320, 350, 472, 34, far);
        Leg(c, 510, 350, 472, 34, far);
        using (var body = ArtKit.OvalPath(410, 295, 190, 130)) Body(c, body, skin, shadow: 10, outline: 4.5f);
        Leg(c, 270, 360, 476, 36, skin);
        Leg(c, 460, 360, 476, 36, skin);
        Shine(c, 340, 200, 60, 18, -10, 0.45f);

        const float hx = 600, hy = 225, hr = 108;
        // the trunk curls up in a happy hello
        using (var trunk = new SKPath())
        {
            // The trunk is one thick stroke, 56 of ink under 48 of skin, so an edge of 4 shows on
            // either side. Its root is about 81 from the head's centre, inside the radius of 108,
            // and the head painted later hides it.
            trunk.MoveTo(hx + 70, hy + 40);
            trunk.CubicTo(hx + 110, hy + 120, hx + 190, hy + 110, hx + 196, hy + 30);
            ArtKit.StrokePath(c, trunk, Ink(skin), 56);
            ArtKit.StrokePath(c, trunk, ArtKit.Vertical(hy, hy + 130, Palette.Lighter(skin, 0.25f), skin), 48);
            using var folds = new SKPath();
            for (int i = 0; i < 4; i++)
            {
                float t = 0.25f + i * 0.17f;
                using var measure = new SKPathMeasure(trunk);
                measure.GetPositionAndTangent(measure.Length * t, out var p, out var tangent);
                // Turns the trunk's direction by a quarter to point across it. Where the trunk
                // runs level to the right, (1, 0) becomes (0, 1), which is downwards, the outer
                // side of the bend. The folds reach from 4 to 16 out from the centre line, within
                // the skin's half width of 24. They sit at 25, 42, 59 and 76 percent of the
                // length.
                var n = new SKPoint(-tangent.Y, tangent.X);
                folds.MoveTo(p.X + n.X * 16, p.Y + n.Y * 16);
                folds.LineTo(p.X + n.X * 4, p.Y + n.Y * 4);
            }
            ArtKit.StrokePath(c, folds, Palette.Alpha(Ink(skin), 0.5f), 3);
        }
        using (var tip = ArtKit.OvalPath(hx + 196, hy + 18, 28, 16)) Body(c, tip, Palette.Lighter(skin, 0.1f), shadow: 0, outline: 4);
        ArtKit.Oval(c, hx + 190, hy + 16, 6, 4, Palette.Darker(skin, 0.5f));
        ArtKit.Oval(c, hx + 204, hy + 18, 6, 4, Palette.Darker(skin, 0.5f));
        // the head goes over the root of the trunk
        using (var head = ArtKit.CirclePath(hx, hy, hr)) Body(c, head, skin, shadow: 8, outline: 4.5f);
        // a small tusk and a smile under the trunk
        using (var tusk = new SKPath())
        {
            tusk.MoveTo(hx + 56, hy + 70);
            tusk.QuadTo(hx + 70, hy + 104, hx + 100, hy + 100);
            tusk.QuadTo(hx + 80, hy + 90, hx + 76, hy + 64);
            tusk.Close();
            Body(c, tusk, new SKColor(0xFF, 0xFA, 0xEE), shadow: 2, outline: 2.5f);
        }
        Smile(c, hx + 24, hy + 62, 40, 4);
        // the big ear over the back of the head
        using (var ear = new SKPath())
        {
            ear.MoveTo(hx - 20, hy - 90);
            ear.CubicTo(hx - 150, hy - 130, hx - 170, hy + 60, hx - 70, hy + 110);
            ear.CubicTo(hx - 20, hy + 130, hx - 6, hy + 60, hx - 10, hy + 20);
            ear.CubicTo(hx - 10, hy - 30, hx + 10, hy - 70, hx - 20, hy - 90);
            ear.Close();
            Body(c, ear, skin, shadow: 6, outline: 4);
            using var inside = new SKPath(ear);
            // Shrinks a copy of the ear towards a point inside it, so the pink lining follows the
            // ear's shape and leaves a rim of skin all round.
            inside.Transform(SKMatrix.CreateScale(0.72f, 0.72f, hx - 70, hy + 10));
            ArtKit.FillPath(c, inside, ArtKit.Vertical(hy - 90, hy + 110, new SKColor(0xFF, 0xC8, 0xD6), new SKColor(0xF4, 0xA8, 0xC0)));
        }
        Eye(c, hx + 40, hy - 20, 14);
        Cheeks(c, hx + 22, hy + 28, 0, 16, 0.55f);
    }

    /// <summary>A round-footed column leg with three toenails, from <paramref name="top"/> to the ground.</summary>
    private static void Leg(SKCanvas c, float x, float top, float bottom, float half, SKColor colour)
    {
        // The top of the leg is a plain rounded end, so the caller decides what becomes of it: far
        // legs are drawn before the body, which covers it, and near legs after.
        using var leg = ArtKit.RoundRectPath(new SKRect(x - half, top, x + half, bottom), half * 0.6f);
        Body(c, leg, colour, shadow: 3, outline: 4);
        for (int k = -1; k <= 1; k++)
        {
            using var nail = new SKPath();
            // A sweep of 180 degrees from 180 gives the upper half of the oval, and Close adds the
            // flat lower edge at bottom - 11. For a half width of 36 the nails sit at -19.8, 0 and
            // 19.8, and the outer ones reach 28.8, still inside the foot.
            nail.AddArc(new SKRect(x + k * half * 0.55f - 9, bottom - 20, x + k * half * 0.55f + 9, bottom - 2), 180, 180);
            nail.Close();
            ArtKit.FillPath(c, nail, new SKColor(0xFF, 0xF6, 0xEA));
        }
    }

    public static void Giraffe(SKCanvas c)
    {
        Savanna(c, 460);
        // drawn a little high and right, then brought down so the horns clear the top edge
        c.Save();
        // Moves the whole animal, shadow included, so the numbers below are not final canvas
        // positions: the horn knobs' tops at y 4 end up at 22. The matching Restore is at the end
        // of the method.
        c.Translate(-10, 18);
        var coat = new SKColor(0xFF, 0xD2, 0x66);
        var spot = new SKColor(0xD8, 0x88, 0x3E);
        GroundShadow(c, 420, 490, 200, 16);
        // far legs, then the near ones after the body
        ThinLeg(c, 336, 320, 490, Palette.Darker(coat, 0.12f));
        ThinLeg(c, 466, 320, 490, Palette.Darker(coat, 0.12f));
        using (var tail = new SKPath())
        {
            tail.MoveTo(266, 280);
            tail.QuadTo(240, 320, 244, 370);
            ArtKit.StrokePath(c, tail, Ink(coat), 8);
            ArtKit.StrokePath(c, tail, coat, 4);
            using var tuft = ArtKit.OvalPath(244, 376, 8, 16);
            ArtKit.FillPath(c, tuft, Palette.Darker(spot, 0.3f));
        }
        using var body = ArtKit.OvalPath(385, 292, 128, 66);
        using var neck = new SKPath();
        neck.MoveTo(420, 250);
        neck.CubicTo(476, 190, 520, 140, 560, 80);
        neck.LineTo(620, 100);
        neck.CubicTo(590, 170, 550, 250, 496, 312);
        neck.Close();
        // Merging body and neck gives a single outline with no line across the shoulder, and one
        // clip for the spots. Union is given copies, so the two originals remain this method's own
        // to dispose of.
        using var shape = ArtKit.Union(new SKPath(body), new SKPath(neck));
        Body(c, shape, coat, shadow: 10, outline: 4);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // The fixed seed repeats the same coat at every redraw. Each spot takes 13 numbers, one
        // for its size and two for each of six corners, so changing the loops or the order of
        // draws reshapes the spots that follow.
        var rng = ArtKit.Seeded(8);
        for (int row = 0; row < 14; row++)
        {
            for (int col = 0; col < 10; col++)
            {
                // The grid covers the box round body and neck, and the clip drops what falls
                // outside. Odd rows move by 22, half the column gap, so the spots are staggered
                // like bricks.
                float x = 230 + col * 44 + (row % 2) * 22, y = 60 + row * 30;
                float r = 13 + rng.NextSingle() * 5;
                var pts = new SKPoint[6];
                // Each corner strays by less than 20 degrees from its multiple of 60, so the
                // corners stay in order round the centre and the edge cannot cross itself. The
                // largest reach is 18 * 1.15, or 20.7, which keeps spots of one row, 44 apart,
                // from touching.
                for (int k = 0; k < 6; k++) pts[k] = ArtKit.Polar(x, y, r * (0.8f + rng.NextSingle() * 0.35f), k * 60 + rng.NextSingle() * 20);
                using var patch = ArtKit.RoundedPolygon(pts, 6);
                ArtKit.FillPath(c, patch, Palette.Alpha(spot, 0.9f));
            }
        }
        c.Restore();
        // The spots were painted over the inner half of the outline, so it is stroked once more
        // now that the clip is gone.
        ArtKit.StrokePath(c, shape, Ink(coat), 4);
        // the short mane along the back of the neck
        using (var mane = new SKPath())
        {
            mane.MoveTo(434, 244);
            mane.CubicTo(484, 190, 524, 140, 556, 92);
            ArtKit.StrokePath(c, mane, Palette.Darker(spot, 0.3f), 12);
        }
        ThinLeg(c, 296, 330, 494, coat);
        ThinLeg(c, 426, 330, 494, coat);
        Shine(c, 330, 252, 40, 12, -10, 0.4f);

        const float hx = 600, hy = 82;
        // two knobbly horns and an ear behind the head
        foreach (var dx in new[] { -14f, 12f })
        {
            using var horn = new SKPath();
            horn.MoveTo(hx + dx, hy - 30); horn.LineTo(hx + dx - 2, hy - 66);
            ArtKit.StrokePath(c, horn, Ink(coat), 14);
            ArtKit.StrokePath(c, horn, coat, 9);
            ArtKit.CandyCircle(c, hx + dx - 2, hy - 68, 10, spot, 2, 1, 2);
        }
        using (var ear = DecorArt.Leaf(hx - 50, hy - 22, 30, 13, -160)) Body(c, ear, coat, shadow: 2, outline: 3);
        // Skull and snout are joined before painting, which avoids an outline between them.
        using (var head = ArtKit.Union(ArtKit.OvalPath(hx, hy, 56, 42), ArtKit.OvalPath(hx + 56, hy + 16, 42, 32)))
            Body(c, head, coat, shadow: 5, outline: 4);
        using (var muzzle = ArtKit.OvalPath(hx + 64, hy + 18, 34, 26)) Patch(c, muzzle, new SKColor(0xFF, 0xE8, 0xB8));
        ArtKit.Oval(c, hx + 82, hy + 8, 5, 4, Palette.Darker(spot, 0.4f));
        Eye(c, hx + 4, hy - 6, 11);
        Cheeks(c, hx + 24, hy + 22, 0, 12, 0.6f);
        Smile(c, hx + 66, hy + 30, 30, 3.5f);
        c.Restore();
    }

    private static void ThinLeg(SKCanvas c, float x, float top, float bottom, SKColor colour)
    {
        using var leg = ArtKit.RoundRectPath(new SKRect(x - 16, top, x + 16, bottom - 4), 14);
        Body(c, leg, colour, shadow: 2, outline: 3.5f);
        // The hoof reaches 4 lower than the leg and 1 wider on each side, so it covers the leg's
        // rounded end: with bottom at 494 the leg stops at 490 and the hoof runs from 472 to 494.
        using var hoof = ArtKit.RoundRectPath(new SKRect(x - 17, bottom - 22, x + 17, bottom), 8);
        ArtKit.FillPath(c, hoof, Hoof);
    }

    public static void Lion(SKCanvas c)
    {
        Savanna(c);
        const float cx = 480, baseY = 474;
        var fur = new SKColor(0xFF, 0xC8, 0x52);
        var mane = new SKColor(0xF0, 0x8A, 0x2E);
        var cream = new SKColor(0xFF, 0xF0, 0xCC);
        GroundShadow(c, cx + 20, baseY, 210, 18);
        using (var tail = new SKPath())
        {
            tail.MoveTo(cx + 110, baseY - 30);
            tail.CubicTo(cx + 220, baseY - 10, cx + 240, baseY - 110, cx + 214, baseY - 150);
            ArtKit.StrokePath(c, tail, Ink(fur), 20);
            ArtKit.StrokePath(c, tail, fur, 13);
        }
        using (var tuft = ArtKit.OvalPath(cx + 212, baseY - 164, 20, 26)) Body(c, tuft, mane, shadow: 2, outline: 3);
        // The body starts at y 250, well inside the mane, which reaches down to 372 and is painted
        // later, so the shoulders need no neat join with the head.
        using (var body = SittingBody(cx, 250, baseY, 132)) Body(c, body, fur, shadow: 8, outline: 4);
        using (var belly = ArtKit.OvalPath(cx, 390, 66, 80)) Patch(c, belly, cream);
        FrontPaws(c, cx, baseY + 4, 100, 42, fur);

        const float hy = 196;
        // the big round mane of soft tufts
        var tufts = new SKPath[16];
        for (int i = 0; i < tufts.Length; i++)
        {
            // Sixteen circles of radius 48 are centred 128 out, one every 22.5 degrees.
            // Neighbouring centres are about 50 apart, so the circles overlap and form bumps that
            // reach 176 out with notches at about 166. The disc of radius 140 in the union below
            // fills the hollow middle.
            var p = ArtKit.Polar(cx, hy, 128, i * 360f / tufts.Length);
            tufts[i] = ArtKit.CirclePath(p.X, p.Y, 48);
        }
        using (var maneShape = ArtKit.Union([ArtKit.CirclePath(cx, hy, 140), .. tufts]))
        {
            Body(c, maneShape, mane, shadow: 10, outline: 4, light: 0.25f);
            c.Save();
            c.ClipPath(maneShape, SKClipOperation.Intersect, true);
            using var swirls = new SKPath();
            for (int i = 0; i < 16; i++)
            {
                // Each stroke starts 150 out, about half way between two tufts, and slants 8
                // degrees back on its way in to 120, so all of them swirl the same way. The count
                // and the 22.5 degrees repeat the tufts' spacing and have to change with it.
                var p = ArtKit.Polar(cx, hy, 150, i * 22.5f + 11);
                var q = ArtKit.Polar(cx, hy, 120, i * 22.5f + 3);
                swirls.MoveTo(p); swirls.LineTo(q);
            }
            ArtKit.StrokePath(c, swirls, Palette.Alpha(Palette.Darker(mane, 0.3f), 0.45f), 5);
            c.Restore();
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // The ears go over the mane but under the head, which hides their lower parts, so they
            // seem to grow from behind the face.
            using var ear = ArtKit.CirclePath(cx + side * 74, hy - 80, 28);
            Body(c, ear, fur, shadow: 3, outline: 3.5f);
            ArtKit.Circle(c, cx + side * 74, hy - 78, 15, new SKColor(0xFF, 0xAE, 0x9A));
        }
        using (var head = ArtKit.OvalPath(cx, hy, 104, 96)) Body(c, head, fur, shadow: 6, outline: 4);
        using (var muzzle = ArtKit.Union(ArtKit.OvalPath(cx - 28, hy + 46, 38, 30), ArtKit.OvalPath(cx + 28, hy + 46, 38, 30)))
            Patch(c, muzzle, cream);
        Eyes(c, cx, hy - 12, 84, 16);
        // friendly brows
        for (int side = -1; side <= 1; side += 2)
        {
            using var brow = new SKPath();
            // The sweep from 200 to 340 degrees is centred on 270, the top of the box, and so
            // draws an arched brow.
            brow.AddArc(new SKRect(cx + side * 42 - 16, hy - 52, cx + side * 42 + 16, hy - 30), 200, 140);
            ArtKit.StrokePath(c, brow, Palette.Alpha(Palette.Darker(mane, 0.35f), 0.8f), 4);
        }
        Cheeks(c, cx, hy + 24, 160, 16);
        Nose(c, cx, hy + 26, 36, new SKColor(0x8A, 0x4A, 0x36));
        AnimalMouth(c, cx, hy + 38, 44, new SKColor(0x6A, 0x3A, 0x2A));
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 3; k++)
                ArtKit.Circle(c, cx + side * (26 + k * 10), hy + 44 + (k % 2) * 8, 3, Palette.Alpha(new SKColor(0x9A, 0x6A, 0x3A), 0.6f));
        Shine(c, cx - 50, hy - 60, 26, 10, -25, 0.5f);
    }

    public static void Zebra(SKCanvas c)
    {
        Savanna(c);
        var coat = new SKColor(0xFA, 0xFA, 0xFF);
        var stripe = new SKColor(0x2E, 0x32, 0x4A);
        GroundShadow(c, 440, 480, 230, 18);
        using var body = ArtKit.OvalPath(400, 300, 170, 92);
        using var neck = new SKPath();
        neck.MoveTo(490, 250);
        neck.CubicTo(520, 200, 560, 150, 590, 110);
        neck.LineTo(650, 150);
        neck.CubicTo(620, 200, 590, 260, 550, 320);
        neck.Close();
        using var head = new SKPath();
        head.MoveTo(592, 96);
        head.CubicTo(630, 70, 680, 100, 700, 180);
        head.CubicTo(712, 226, 676, 246, 650, 226);
        head.CubicTo(626, 206, 590, 170, 580, 130);
        head.CubicTo(576, 112, 582, 104, 592, 96);
        head.Close();
        SKRect[] legs =
        [
            new(268, 340, 304, 478), new(330, 350, 366, 484), new(450, 350, 486, 484), new(510, 340, 546, 478),
        ];
        // The body, neck and four legs become one shape with one outline and one clip for the
        // stripes. The head stays separate because it has stripes of its own and must cover the
        // end of the mane. The leg boxes are kept, as the hooves are placed from them later.
        var parts = new List<SKPath> { new(body), new(neck) };
        foreach (var leg in legs) parts.Add(ArtKit.RoundRectPath(leg, 16));
        using var shape = ArtKit.Union([.. parts]);
        // tail behind
        using (var tail = new SKPath())
        {
            tail.MoveTo(236, 280);
            tail.QuadTo(206, 320, 212, 376);
            ArtKit.StrokePath(c, tail, stripe, 8);
            using var tuft = ArtKit.OvalPath(212, 384, 10, 18);
            ArtKit.FillPath(c, tuft, stripe);
        }
        // The outline is 0 here because the stripes would run over it; it is stroked after the
        // clip is removed.
        Body(c, shape, coat, shadow: 10, outline: 0);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var bands = new SKPath())
        {
            // curved bands across the body, slanted on the neck, straight across the legs
            for (int i = 0; i < 9; i++)
            {
                float x = 250 + i * 36;
                bands.MoveTo(x, 200);
                // The first four bands end 14 to the left of their top and the others 10 to the
                // right, so they fan out along the belly instead of standing parallel.
                bands.QuadTo(x + 16 - (i > 5 ? 10 : 0), 300, x + (i < 4 ? -14 : 10), 390);
            }
            // across the neck, square to its slant
            for (int i = 0; i < 6; i++)
            {
                float t = i / 5f;
                // Steps in six even stages up the neck from (532, 290) to (612, 120). The stripe's
                // direction of (140, 80) is close to a right angle with that line, so a new neck
                // slant needs a new stripe direction.
                var p = new SKPoint(532 + (612 - 532) * t, 290 + (120 - 290) * t);
                bands.MoveTo(p.X - 70, p.Y - 40);
                bands.LineTo(p.X + 70, p.Y + 40);
            }
            // Gives bands at 390, 416, 442 and 468. Each crosses all four legs in one line, and
            // the clip removes the parts in the gaps between them.
            for (float y = 390; y < 470; y += 26)
            {
                bands.MoveTo(250, y); bands.LineTo(560, y + 4);
            }
            ArtKit.StrokePath(c, bands, stripe, 14);
        }
        c.Restore();
        ArtKit.StrokePath(c, shape, Ink(new SKColor(0xB8, 0xC0, 0xDC)), 4);
        foreach (var leg in legs)
        {
            // Drawn after the outline so that the hoof covers it at the foot, and 1 wider than the
            // leg on each side.
            using var hoof = ArtKit.RoundRectPath(new SKRect(leg.Left - 1, leg.Bottom - 18, leg.Right + 1, leg.Bottom), 8);
            ArtKit.FillPath(c, hoof, Hoof);
        }
        // the spiky mane along the neck
        using (var mane = new SKPath())
        {
            var prev = new SKPoint(496, 246);
            mane.MoveTo(prev);
            for (int i = 1; i <= 7; i++)
            {
                float t = i / 7f;
                var along = new SKPoint(496 + (586 - 496) * t, 246 + (96 - 246) * t);
                // Each tip stands 18 left of and 14 above its point on the neck line. The edge
                // goes out to the tip and straight back to that line, making seven teeth; prev is
                // updated last because the next tooth starts from there.
                var spike = new SKPoint(along.X - 18, along.Y - 14);
                mane.LineTo(ArtKit.Mid(prev, spike));
                mane.LineTo(spike);
                mane.LineTo(along);
                prev = along;
            }
            // These two points bring the path back down inside the neck, which turns the row of
            // teeth into a closed strip. The head, painted later, covers its upper end.
            mane.LineTo(600, 110);
            mane.LineTo(510, 262);
            mane.Close();
            ArtKit.FillPath(c, mane, stripe);
            ArtKit.StrokePath(c, mane, stripe, 6);
        }
        // the head, striped too, with a dark soft nose
        for (int side = 0; side < 2; side++)
        {
            // Both ears come before the head so that it hides their bases; the second lies about
            // 20 further right.
            var ear = Rounded(6, 596 + side * 18, 104, 584 + side * 22, 52, 622 + side * 16, 92);
            Body(c, ear, coat, shadow: 2, outline: 3.5f);
            ear.Dispose();
        }
        Body(c, head, coat, shadow: 6, outline: 4);
        c.Save();
        c.ClipPath(head, SKClipOperation.Intersect, true);
        using (var lines = new SKPath())
        {
            for (int i = 0; i < 4; i++)
            {
                lines.MoveTo(580, 110 + i * 24);
                // The lines start 24 apart at the back of the head and end 18 apart in front, so
                // they draw together towards the nose.
                lines.QuadTo(630, 96 + i * 22, 680, 126 + i * 18);
            }
            ArtKit.StrokePath(c, lines, stripe, 10);
        }
        // The nose oval reaches x 720, beyond the muzzle, and relies on the head's clip to take
        // the muzzle's shape. That is why it comes before the Restore.
        using (var nose = ArtKit.OvalPath(680, 210, 40, 34)) ArtKit.FillPath(c, nose, ArtKit.Vertical(176, 244, new SKColor(0x6A, 0x6E, 0x88), new SKColor(0x4A, 0x4E, 0x66)));
        c.Restore();
        ArtKit.StrokePath(c, head, Ink(new SKColor(0xB8, 0xC0, 0xDC)), 4);
        ArtKit.Oval(c, 690, 206, 5, 7, Palette.Navy);
        // a white patch round the eye keeps it clear of the stripes
        ArtKit.Oval(c, 628, 150, 22, 20, coat);
        Eye(c, 630, 150, 12);
        Cheeks(c, 650, 190, 0, 12, 0.6f);
        // White, because the mouth lies on the dark nose, where a dark line would hardly show.
        Smile(c, 672, 230, 30, 3.5f, Palette.White);
        Shine(c, 330, 240, 40, 12, -10, 0.55f);
    }
}
