/*
 * Paints one picture, picked by name, onto a Skia canvas. Draw hands the canvas to the matching
 * painter, which lays down a ground shadow and then builds the object from the back to the front,
 * so a later shape hides the joins and ends of earlier ones; moving a step changes what is
 * covered. The numbers are fixed positions in the 320 × 320 frame, so placing and sizing the
 * picture is up to the canvas the caller passes. Painters that clip or turn the canvas do so
 * between Save and Restore, which gives it back as it came.
 */
using Glimmer.Art;
using SkiaSharp;
using K = Glimmer.LetterGames.FindArtKit;

namespace Glimmer.LetterGames;

/// <summary>The ten everyday objects of the finding games, each drawn in the 320 × 320 frame.</summary>
internal static class FindObjectArt
{
    /// <summary>
    /// The name must match a case exactly, capitals included; "cup", an empty name or null ends in
    /// the exception. A new object needs both a painter and a case here.
    /// </summary>
    public static void Draw(SKCanvas c, string thing)
    {
        switch (thing)
        {
            case "Cup": Cup(c); break;
            case "Teddy": Teddy(c); break;
            case "Clock": Clock(c); break;
            case "Shoe": Shoe(c); break;
            case "Key": Key(c); break;
            case "Car": Car(c); break;
            case "Book": Book(c); break;
            case "Bucket": Bucket(c); break;
            case "Lamp": Lamp(c); break;
            case "Toothbrush": Toothbrush(c); break;
            default: throw new ArgumentException("No object picture called " + thing, nameof(thing));
        }
    }

    private static readonly SKColor CupBlue = new(0x3F, 0xA9, 0xF5);

    /// <summary>
    /// The handle goes first because the cup body then covers its left side, which makes the two
    /// look joined.
    /// </summary>
    private static void Cup(SKCanvas c)
    {
        K.GroundShadow(c, 150, 286, 120);
        // handle: a thick ring on the right
        using var handle = new SKPath();
        // This oval has its middle at (239, 178) and radii of 51 and 60. Taking out the 28 by 36
        // hole leaves a band about 23 thick, and what lies behind the cup shows through the gap.
        handle.AddOval(new SKRect(188, 118, 290, 238));
        using var hole = ArtKit.OvalPath(239, 178, 28, 36);
        using var ring = handle.Op(hole, SKPathOp.Difference);
        K.Body(c, ring, CupBlue);
        using var body = new SKPath();
        body.MoveTo(40, 92);
        body.LineTo(250, 92);
        body.CubicTo(250, 200, 236, 276, 145, 280);
        body.CubicTo(54, 276, 40, 200, 40, 92);
        body.Close();
        K.Body(c, body, CupBlue);
        c.Save();
        // The clip cuts the dots off at the cup's side. It has to end before the rim and steam,
        // which lie partly or wholly outside the body.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // Two rows of three: i % 3 is the column and the whole-number i / 3 the row, with the
        // second row pushed 36 right. For i = 4 the dot sits at x = 70 + 75 + 36 = 181, y = 208.
        for (int i = 0; i < 6; i++)
            ArtKit.Circle(c, 70 + (i % 3) * 75 + (i / 3) * 36, 150 + (i / 3) * 58, 15, Palette.Alpha(Palette.White, 0.85f));
        c.Restore();
        // the drink seen over the rim
        using var top = ArtKit.OvalPath(145, 92, 105, 22);
        // The rim spans 145 ± 105, so 40 to 250, the same as the body's top edge; change one and
        // the other must follow. The drink is 15 narrower on each side, which leaves the cup's
        // wall showing.
        K.Body(c, top, CupBlue, shadow: false);
        using var drink = ArtKit.OvalPath(145, 95, 90, 15);
        ArtKit.FillPath(c, drink, ArtKit.Vertical(80, 110, new SKColor(0xC8, 0x8A, 0x5A), new SKColor(0x9A, 0x5E, 0x38)));
        K.Shine(c, 70, 140, 12, 36, 0, 0.55f);
        // steam
        for (int i = 0; i < 2; i++)
        {
            using var steam = new SKPath();
            // The two wisps stand at x = 115 and 170, and start just above the rim's top at y =
            // 70.
            float x = 115 + i * 55;
            steam.MoveTo(x, 66);
            steam.CubicTo(x - 18, 48, x + 18, 36, x, 14);
            ArtKit.StrokePath(c, steam, Palette.Alpha(new SKColor(0xA8, 0xC4, 0xE8), 0.8f), 9);
        }
    }

    private static readonly SKColor Fur = new(0xC8, 0x86, 0x4A);
    private static readonly SKColor FurLight = new(0xF2, 0xCF, 0x9E);

    /// <summary>
    /// Paired parts are placed at 160 plus or minus a distance, with side as the sign, so one set
    /// of numbers gives both halves. The body covers the inner legs, and the head covers the lower
    /// ears and the top of the body.
    /// </summary>
    private static void Teddy(SKCanvas c)
    {
        K.GroundShadow(c, 160, 298, 110);
        // legs, arms, body
        foreach (int side in new[] { -1, 1 })
        {
            using var leg = ArtKit.OvalPath(160 + side * 58, 266, 42, 32);
            K.RoundBody(c, leg, Fur);
            using var pad = ArtKit.OvalPath(160 + side * 62, 270, 22, 18);
            ArtKit.FillPath(c, pad, FurLight);
        }
        using var body = ArtKit.OvalPath(160, 220, 78, 70);
        K.RoundBody(c, body, Fur);
        using var belly = ArtKit.OvalPath(160, 230, 46, 42);
        ArtKit.FillPath(c, belly, FurLight);
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = ArtKit.OvalPath(160 + side * 86, 204, 26, 42);
            // The angle takes the side's sign so the arms mirror each other; one angle for both
            // would tilt them the same way. Turning about the arm's own middle keeps it in place.
            using var armTurned = ArtKit.Rotated(arm, side * -30, 160 + side * 86, 204);
            K.RoundBody(c, armTurned, Fur, shadow: false);
        }
        // ears and head
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = ArtKit.CirclePath(160 + side * 66, 50, 32);
            K.RoundBody(c, ear, Fur);
            ArtKit.Circle(c, 160 + side * 66, 52, 17, FurLight);
        }
        using var head = ArtKit.OvalPath(160, 108, 84, 74);
        K.RoundBody(c, head, Fur);
        using var muzzle = ArtKit.OvalPath(160, 132, 38, 28);
        K.RoundBody(c, muzzle, FurLight, 4, shadow: false);
        ArtKit.Oval(c, 160, 120, 13, 9, Palette.Navy);
        ArtKit.Circle(c, 156, 117, 3.5f, Palette.White);
        K.Smile(c, 160, 136, 26, 4.5f);
        K.Eyes(c, 160, 90, 68, 16);
        K.Cheeks(c, 160, 128, 110, 11);
        // a bow tie
        using var bow = K.Polygon(new(160, 168), new(128, 152), new(128, 186), new(160, 170), new(192, 152), new(192, 186));
        // Both triangles have their tip at (160, 169), and the knot painted last hides where they
        // meet.
        using var bowL = K.Polygon(new(160, 169), new(130, 154), new(130, 184));
        using var bowR = K.Polygon(new(160, 169), new(190, 154), new(190, 184));
        K.Body(c, bowL, Palette.Coral, 4, shadow: false);
        K.Body(c, bowR, Palette.Coral, 4, shadow: false);
        ArtKit.Circle(c, 160, 169, 9, Palette.Darker(Palette.Coral, 0.15f));
    }

    private static void Clock(SKCanvas c)
    {
        var red = Palette.Coral;
        K.GroundShadow(c, 160, 298, 100);
        // feet and bells
        foreach (int side in new[] { -1, 1 })
        {
            using var foot = new SKPath();
            // The leg starts inside the rim's circle, about 98 from its middle against a radius of
            // 118, so the rim painted later hides the upper end.
            foot.MoveTo(160 + side * 60, 250);
            foot.LineTo(160 + side * 90, 292);
            ArtKit.StrokePath(c, foot, Palette.Darker(red, 0.5f), 16);
            using var bell = new SKPath();
            // Skia measures arcs clockwise from the right, so 180 plus a sweep of 180 runs over
            // the top and gives a dome; Close adds its flat base.
            bell.AddArc(new SKRect(160 + side * 78 - 44, 20, 160 + side * 78 + 44, 108), 180, 180);
            bell.Close();
            using var bellTurned = ArtKit.Rotated(bell, side * 30, 160 + side * 78, 64);
            K.Body(c, bellTurned, Palette.Sun);
        }
        using var knob = K.RoundRect(148, 14, 172, 44, 8);
        K.Body(c, knob, Palette.Sun, 5);
        using var rim = ArtKit.CirclePath(160, 172, 118);
        K.RoundBody(c, rim, red);
        // A radius of 92 inside the rim's 118 leaves a red band 26 wide.
        using var face = ArtKit.CirclePath(160, 172, 92);
        ArtKit.FillPath(c, face, ArtKit.Radial(140, 150, 110, Palette.White, Palette.Cream, new SKColor(0xF2, 0xE6, 0xD0)));
        ArtKit.StrokePath(c, face, K.Ink(red), 5);
        for (int i = 0; i < 12; i++)
        {
            // Twelve marks 30 degrees apart. Those at 0, 90, 180 and 270 degrees are bigger, as i
            // % 3 is 0 there; i = 4, at 120 degrees, gets a small one.
            var a = ArtKit.Polar(160, 172, 78, i * 30);
            ArtKit.Circle(c, a.X, a.Y, i % 3 == 0 ? 8 : 4.5f, Palette.Navy);
        }
        using var hands = new SKPath();
        hands.MoveTo(160, 172);
        hands.LineTo(160, 112);
        // The second MoveTo goes back to the middle so that both hands start there; without it the
        // next line would run from the first hand's tip.
        hands.MoveTo(160, 172);
        hands.LineTo(204, 190);
        ArtKit.StrokePath(c, hands, Palette.Navy, 11);
        ArtKit.Circle(c, 160, 172, 11, red);
        K.Shine(c, 90, 110, 12, 30, 40, 0.6f);
    }

    private static void Shoe(SKCanvas c)
    {
        var blue = new SKColor(0x4A, 0x7B, 0xF7);
        K.GroundShadow(c, 160, 272, 140);
        using var upper = new SKPath();
        upper.MoveTo(36, 236);
        upper.LineTo(40, 112);
        upper.CubicTo(40, 92, 60, 84, 78, 90);
        upper.LineTo(112, 100);
        upper.CubicTo(130, 106, 150, 128, 170, 150);
        upper.CubicTo(206, 170, 270, 168, 290, 196);
        upper.CubicTo(300, 212, 298, 236, 290, 244);
        upper.Close();
        K.Body(c, upper, blue);
        // white toe cap and heel patch
        c.Save();
        // The toe cap's oval reaches x = 354, beyond the frame, so the clip is what gives it the
        // shoe's outline.
        c.ClipPath(upper, SKClipOperation.Intersect, true);
        using (var toe = ArtKit.OvalPath(284, 236, 70, 54)) ArtKit.FillPath(c, toe, Palette.Alpha(Palette.White, 0.9f));
        using (var stripe = new SKPath())
        {
            stripe.MoveTo(70, 230);
            stripe.CubicTo(110, 180, 160, 180, 200, 196);
            ArtKit.StrokePath(c, stripe, Palette.Sun, 16);
        }
        c.Restore();
        // The cap and stripe have painted over the inner edge of the shoe, so its outline is drawn
        // again. This waits for Restore, since the clip would cut away the outer half of the line.
        ArtKit.StrokePath(c, upper, K.Ink(blue), K.Rim);
        // criss-cross laces between two rows of eyelets, tied in a bow at the top
        var eyelets = new SKPoint[8];
        for (int i = 0; i < 4; i++)
        {
            // t runs from 0 to 1 along the tongue. Even indexes hold the lower left row and odd
            // ones the upper right: i = 3 gives (167, 173) at index 6 and (189, 143) at index 7.
            float t = i / 3f;
            var mid = new SKPoint(100 + t * 78, 108 + t * 50);
            eyelets[i * 2] = new SKPoint(mid.X - 11, mid.Y + 15);
            eyelets[i * 2 + 1] = new SKPoint(mid.X + 11, mid.Y - 15);
        }
        using (var laces = new SKPath())
        {
            for (int i = 0; i < 3; i++)
            {
                // Each pass crosses pair i with pair i + 1. The last, i = 2, joins 4 to 7 and 5 to
                // 6; a fourth pass would read past the eight eyelets.
                laces.MoveTo(eyelets[i * 2]); laces.LineTo(eyelets[i * 2 + 3]);
                laces.MoveTo(eyelets[i * 2 + 1]); laces.LineTo(eyelets[i * 2 + 2]);
            }
            // The same path is stroked dark at 11 and then white at 7, which leaves a dark edge of
            // 2 on both sides of the lace.
            ArtKit.StrokePath(c, laces, K.Ink(blue), 11);
            ArtKit.StrokePath(c, laces, Palette.White, 7);
        }
        foreach (var e in eyelets) ArtKit.Circle(c, e.X, e.Y, 4, K.Ink(blue));
        foreach (int side in new[] { -1, 1 })
        {
            using var loop = ArtKit.OvalPath(100 + side * 22, 92, 20, 11);
            using var loopT = ArtKit.Rotated(loop, side * 25, 100 + side * 22, 92);
            ArtKit.StrokePath(c, loopT, K.Ink(blue), 11);
            ArtKit.StrokePath(c, loopT, Palette.White, 7);
        }
        ArtKit.Circle(c, 100, 96, 8, Palette.White);
        // sole
        using var sole = K.RoundRect(28, 232, 300, 264, 14);
        // The sole comes after the upper so that it covers the upper's bottom edge, from y = 232
        // down.
        K.Body(c, sole, new SKColor(0xF4, 0xF0, 0xE6), 6, shadow: false);
        K.Shine(c, 62, 140, 8, 26, 0, 0.55f);
    }

    private static void Key(SKCanvas c)
    {
        var gold = new SKColor(0xFF, 0xC8, 0x3A);
        K.GroundShadow(c, 160, 292, 120);
        c.Save();
        // The key is laid out flat and the canvas turned, which lifts the toothed end to the upper
        // right. The shadow was painted before this, so it stays level.
        c.RotateDegrees(-35, 160, 160);
        c.Scale(1.1f, 1.1f, 160, 160);
        using var bow = ArtKit.CirclePath(78, 160, 64);
        using var hole = ArtKit.CirclePath(70, 160, 24);
        using var shaft = K.RoundRect(120, 142, 300, 178, 12);
        using var tooth1 = K.RoundRect(232, 168, 256, 222, 7);
        using var tooth2 = K.RoundRect(268, 168, 292, 208, 7);
        // The parts overlap, with the teeth starting 10 inside the shaft, so they fuse into one
        // shape without outlines crossing it. Copies are passed in, and the named paths stay with
        // their own using declarations.
        using var whole = ArtKit.Union(new SKPath(bow), new SKPath(shaft), new SKPath(tooth1), new SKPath(tooth2));
        using var key = whole.Op(hole, SKPathOp.Difference);
        K.Body(c, key, gold);
        ArtKit.Circle(c, 120, 160, 8, Palette.Darker(gold, 0.3f));
        K.Shine(c, 56, 120, 10, 22, -50, 0.7f);
        c.Restore();
    }

    private static void Car(SKCanvas c)
    {
        var red = Palette.Red;
        K.GroundShadow(c, 160, 262, 150);
        using var cabin = new SKPath();
        cabin.MoveTo(84, 150);
        cabin.CubicTo(96, 86, 114, 74, 150, 74);
        cabin.LineTo(196, 74);
        cabin.CubicTo(224, 74, 238, 96, 256, 150);
        cabin.Close();
        K.Body(c, cabin, red);
        // The body starts at y = 140, above the cabin's base at 150, and so hides that seam. The
        // windows must come after it, as they reach down to 146.
        using var body = K.RoundRect(14, 140, 306, 228, 34);
        K.Body(c, body, red);
        // windows
        using var back = new SKPath();
        back.MoveTo(104, 146); back.CubicTo(112, 104, 124, 90, 150, 90); back.LineTo(164, 90); back.LineTo(164, 146); back.Close();
        using var front = new SKPath();
        front.MoveTo(180, 146); front.LineTo(180, 90); front.LineTo(194, 90); front.CubicTo(214, 90, 224, 108, 236, 146); front.Close();
        foreach (var w in new[] { back, front })
        {
            ArtKit.FillPath(c, w, ArtKit.Vertical(88, 146, new SKColor(0xD6, 0xF1, 0xFF), new SKColor(0x7C, 0xC8, 0xF4)));
            ArtKit.StrokePath(c, w, K.Ink(red), 5);
        }
        // lights, handle
        ArtKit.Oval(c, 292, 168, 10, 14, Palette.Sun);
        ArtKit.Oval(c, 26, 166, 7, 12, Palette.Orange);
        using var handle = K.RoundRect(186, 160, 210, 168, 4);
        ArtKit.FillPath(c, handle, Palette.Darker(red, 0.4f));
        K.Shine(c, 60, 158, 24, 7, 0, 0.6f);
        // The wheels come last and are centred on the body's bottom edge, y = 228, so the upper
        // half of each overlaps the body.
        foreach (float x in new[] { 82f, 238f })
        {
            using var tyre = ArtKit.CirclePath(x, 228, 40);
            K.RoundBody(c, tyre, new SKColor(0x3A, 0x3F, 0x55));
            using var hub = ArtKit.CirclePath(x, 228, 18);
            K.RoundBody(c, hub, new SKColor(0xE8, 0xEC, 0xF4), 4, shadow: false);
        }
    }

    private static void Book(SKCanvas c)
    {
        var cover = Palette.Violet;
        K.GroundShadow(c, 160, 276, 146);
        // the cover peeks out under the open pages
        using var back = new SKPath();
        // The cover reaches 10 further out than the pages on both sides and 14 lower, and that
        // strip is what stays visible.
        back.MoveTo(14, 92); back.LineTo(160, 116); back.LineTo(306, 92); back.LineTo(306, 250); back.LineTo(160, 276); back.LineTo(14, 250); back.Close();
        K.Body(c, back, cover);
        foreach (int side in new[] { -1, 1 })
        {
            using var page = new SKPath();
            page.MoveTo(160, 108);
            page.CubicTo(160 + side * 50, 70, 160 + side * 110, 70, 160 + side * 136, 82);
            page.LineTo(160 + side * 136, 236);
            page.CubicTo(160 + side * 110, 224, 160 + side * 50, 226, 160, 262);
            page.Close();
            // The shading runs from the fold outwards on either page, darkest at the fold, because
            // its end point moves with side.
            ArtKit.FillPath(c, page, ArtKit.Linear(new SKPoint(160, 0), new SKPoint(160 + side * 136, 0),
                new SKColor(0xE4, 0xDC, 0xC8), Palette.Cream, Palette.White));
            ArtKit.StrokePath(c, page, K.Ink(cover), 5);
            // lines of writing and a little picture
            for (int i = 0; i < 4; i++)
            {
                float y = 116 + i * 26;
                using var line = new SKPath();
                line.MoveTo(160 + side * 30, y + 4);
                line.QuadTo(160 + side * 70, y - 10, 160 + side * 116, y - 6);
                ArtKit.StrokePath(c, line, Palette.Alpha(Palette.Navy, 0.3f), 6);
            }
        }
        ArtKit.DrawStar(c, 228, 212, 18, Palette.Sun, shadow: false);
        ArtKit.DrawFlower(c, 92, 212, 16, Palette.Berry, Palette.Sun, 5);
        using var spine = new SKPath();
        spine.MoveTo(160, 108); spine.LineTo(160, 262);
        ArtKit.StrokePath(c, spine, Palette.Alpha(K.Ink(cover), 0.6f), 4);
    }

    private static void Bucket(SKCanvas c)
    {
        var teal = Palette.Teal;
        K.GroundShadow(c, 160, 292, 110);
        using var handle = new SKPath();
        // The sweep goes from 185 to 355 degrees, over the top. Its ends land near (50, 107) and
        // (270, 107), where the two rivets are painted at the end.
        handle.AddArc(new SKRect(50, 28, 270, 200), 185, 170);
        ArtKit.StrokePath(c, handle, K.Ink(Palette.Sun), 16);
        ArtKit.StrokePath(c, handle, Palette.Sun, 9);
        using var pail = new SKPath();
        pail.MoveTo(40, 104); pail.LineTo(280, 104); pail.LineTo(246, 280);
        pail.QuadTo(160, 296, 74, 280); pail.Close();
        K.Body(c, pail, teal);
        c.Save();
        c.ClipPath(pail, SKClipOperation.Intersect, true);
        using (var band = new SKPath())
        {
            // The band is drawn wider than the pail, and the clip trims its ends to the slanting
            // walls.
            band.MoveTo(20, 200); band.QuadTo(160, 220, 300, 200);
            ArtKit.StrokePath(c, band, Palette.Alpha(Palette.White, 0.85f), 18);
        }
        c.Restore();
        ArtKit.DrawStar(c, 160, 162, 30, Palette.Sun, shadow: false);
        using var lip = K.RoundRect(30, 92, 290, 118, 12);
        K.Body(c, lip, Palette.Lighter(teal, 0.1f), 6, shadow: false);
        // sand heaped inside
        using var sand = new SKPath();
        // The heap's flat base at y = 94 lies just over the lip's top edge at 92, so it has to be
        // painted after the lip to leave no gap.
        sand.MoveTo(50, 94); sand.CubicTo(90, 60, 220, 60, 270, 94); sand.Close();
        ArtKit.FillPath(c, sand, ArtKit.Vertical(64, 96, new SKColor(0xFF, 0xE3, 0x9A), new SKColor(0xF0, 0xC0, 0x60)));
        K.Shine(c, 70, 140, 8, 28, 10, 0.55f);
        foreach (float x in new[] { 50f, 270f }) ArtKit.Circle(c, x, 108, 8, K.Ink(Palette.Sun));
    }

    private static void Lamp(SKCanvas c)
    {
        var shade = Palette.Orange;
        K.GroundShadow(c, 160, 296, 100);
        // The glow goes under the stem, foot and shade, so it only shows around them.
        ArtKit.GlowSpot(c, 160, 190, 120, Palette.Sun, 0.45f);
        using var stem = K.RoundRect(148, 150, 172, 270, 10);
        K.Body(c, stem, new SKColor(0xB0, 0x8A, 0xE8), 5);
        using var foot = ArtKit.OvalPath(160, 276, 80, 20);
        K.Body(c, foot, Palette.Violet);
        using var top = new SKPath();
        top.MoveTo(100, 24); top.LineTo(220, 24); top.LineTo(286, 164); top.QuadTo(160, 184, 34, 164); top.Close();
        K.Body(c, top, shade);
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        // The dots step 42 to the right and every other one drops by 24: i = 3 lands at (202,
        // 134).
        for (int i = 0; i < 5; i++) ArtKit.Circle(c, 76 + i * 42, 110 + (i % 2) * 24, 10, Palette.Alpha(Palette.White, 0.7f));
        c.Restore();
        // This pale oval covers the shade's lower edge but stops 8 short of its corners, so it
        // looks like the lit opening underneath.
        using var lit = ArtKit.OvalPath(160, 168, 118, 14);
        ArtKit.FillPath(c, lit, Palette.Alpha(new SKColor(0xFF, 0xF4, 0xB0), 0.9f));
        K.Shine(c, 112, 60, 8, 26, 25, 0.6f);
        using var pull = new SKPath();
        pull.MoveTo(236, 170); pull.LineTo(236, 218);
        ArtKit.StrokePath(c, pull, Palette.Navy, 3);
        ArtKit.Circle(c, 236, 222, 7, Palette.Sun);
    }

    private static void Toothbrush(SKCanvas c)
    {
        var handle = Palette.Berry;
        K.GroundShadow(c, 160, 292, 120);
        c.Save();
        c.RotateDegrees(-40, 160, 160);
        using var stick = new SKPath();
        stick.MoveTo(14, 160);
        stick.CubicTo(14, 144, 30, 140, 60, 142);
        stick.LineTo(170, 150); stick.LineTo(290, 144);
        stick.CubicTo(306, 144, 310, 178, 290, 178);
        stick.LineTo(170, 172); stick.LineTo(60, 180);
        stick.CubicTo(30, 182, 14, 176, 14, 160);
        stick.Close();
        K.Body(c, stick, handle);
        using var grip = K.RoundRect(50, 148, 120, 174, 12);
        ArtKit.FillPath(c, grip, Palette.Alpha(Palette.White, 0.6f));
        // bristles in two colours with a blob of striped paste
        for (int i = 0; i < 7; i++)
        {
            // Tufts are 11 wide and start 14 apart, leaving gaps of 3. The last runs from 280 to
            // 291, which the ribbon of paste is sized to match.
            float x = 196 + i * 14;
            using var tuft = K.RoundRect(x, 92, x + 11, 146, 5);
            ArtKit.FillPath(c, tuft, ArtKit.Vertical(92, 146, i % 2 == 0 ? Palette.White : new SKColor(0xB8, 0xE8, 0xFF), new SKColor(0xD8, 0xE4, 0xF0)));
            ArtKit.StrokePath(c, tuft, Palette.Alpha(Palette.Navy, 0.45f), 2.5f);
        }
        // a puffy ribbon of striped paste along the top of the bristles
        using var paste = ArtKit.Union(
            ArtKit.CirclePath(204, 86, 15), ArtKit.CirclePath(228, 78, 19), ArtKit.CirclePath(256, 80, 18),
            ArtKit.CirclePath(280, 86, 15), K.RoundRect(196, 80, 290, 98, 8));
        // The paste reaches down to y = 98 while the tufts begin at 92, so painting it after them
        // hides their tops. Being one united shape, it gets a single outline around all its blobs.
        K.Body(c, paste, new SKColor(0xF0, 0xFA, 0xFF), 5, shadow: false);
        using var stripe = new SKPath();
        stripe.MoveTo(204, 84); stripe.CubicTo(222, 68, 240, 90, 256, 76); stripe.QuadTo(270, 70, 282, 84);
        ArtKit.StrokePath(c, stripe, Palette.Alpha(Palette.Teal, 0.85f), 7);
        K.Shine(c, 150, 152, 40, 4, 0, 0.6f);
        c.Restore();
    }
}
