/*
 * Draws one animal, picked by name, in a frame that runs from 0 to 320 both ways. FindArt wraps
 * Draw in a callback for each catalogue entry, and Draw hands the canvas on to the one private
 * method for that name. Those methods paint from back to front, so the order of the statements
 * decides which part hides which. FindArtKit supplies the shading, outlines and faces, while
 * ArtKit builds most of the paths. Positions are absolute, so moving a head means moving its eyes,
 * cheeks and smile too. The methods share the canvas, so one that sets a clip or a transform has
 * to restore it.
 */
using Glimmer.Art;
using SkiaSharp;
using K = Glimmer.LetterGames.FindArtKit;

namespace Glimmer.LetterGames;

/// <summary>The ten friendly animals of the finding games, each drawn in the 320 × 320 frame.</summary>
internal static class FindAnimalArt
{
    /// <summary>
    /// Expects the bare name: FindArt.Add cuts the "Find/" prefix, so "Find/Cow" arrives as "Cow".
    /// The match is exact, including case, and an unknown name throws rather than leaving a blank
    /// picture. A new animal therefore needs a case here as well as an entry in FindArt.Animals.
    /// </summary>
    public static void Draw(SKCanvas c, string thing)
    {
        switch (thing)
        {
            case "Rabbit": Rabbit(c); break;
            case "Duck": Duck(c); break;
            case "Cow": Cow(c); break;
            case "Frog": Frog(c); break;
            case "Turtle": Turtle(c); break;
            case "Horse": Horse(c); break;
            case "Sheep": Sheep(c); break;
            case "Mouse": Mouse(c); break;
            case "Butterfly": Butterfly(c); break;
            case "Snail": Snail(c); break;
            default: throw new ArgumentException("No animal picture called " + thing, nameof(thing));
        }
    }

    /// <summary>
    /// Shared by the ears of the rabbit, cow and mouse, the cow's muzzle and the mouse's tail and
    /// feet, so a change of shade shows in all three pictures.
    /// </summary>
    private static readonly SKColor Pink = new(0xFF, 0xA8, 0xC0);

    /// <summary>
    /// Paints ears, body, feet and then head. The ears reach down to about y = 136 and the head
    /// starts at y = 102, so the head hides their lower ends.
    /// </summary>
    private static void Rabbit(SKCanvas c)
    {
        var fur = new SKColor(0xEE, 0xEE, 0xF6);
        K.GroundShadow(c, 160, 300, 100);
        // The sign mirrors a part about the centre line x = 160: an offset of 40 gives x = 120 and
        // x = 200.
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = ArtKit.OvalPath(160 + side * 40, 70, 26, 66);
            // The pivot lies near the root of the ear, not at its middle, so the tip swings while
            // the root stays under the head. Multiplying the angle by side makes the two ears lean
            // opposite ways.
            using var earT = ArtKit.Rotated(ear, side * 12, 160 + side * 40, 130);
            K.RoundBody(c, earT, fur);
            using var inner = ArtKit.OvalPath(160 + side * 40, 74, 12, 48);
            // Uses the same angle and pivot as the outer ear, though the inner oval has its own
            // centre. With another pivot the pink would drift off the ear's axis.
            using var innerT = ArtKit.Rotated(inner, side * 12, 160 + side * 40, 130);
            ArtKit.FillPath(c, innerT, Pink);
        }
        using var body = ArtKit.OvalPath(160, 250, 82, 56);
        K.RoundBody(c, body, fur);
        foreach (int side in new[] { -1, 1 })
        {
            using var foot = ArtKit.OvalPath(160 + side * 48, 290, 34, 14);
            // The foot lies on the body, so its drop shadow is switched off to keep the fur behind
            // it clean of a second dark edge.
            K.RoundBody(c, foot, fur, 5, shadow: false);
        }
        using var head = ArtKit.OvalPath(160, 172, 82, 70);
        K.RoundBody(c, head, fur);
        K.Eyes(c, 160, 160, 66, 16);
        K.Cheeks(c, 160, 200, 120, 12);
        using var nose = ArtKit.HeartPath(160, 192, 22);
        // A half turn sets the heart upside down to serve as a nose.
        using var noseT = ArtKit.Rotated(nose, 180, 160, 190);
        ArtKit.FillPath(c, noseT, new SKColor(0xF2, 0x6A, 0x90));
        using var teeth = K.RoundRect(150, 212, 170, 230, 4);
        ArtKit.FillPath(c, teeth, Palette.White);
        ArtKit.StrokePath(c, teeth, Palette.Navy, 3);
        // Two curves 26 wide, running from x = 134 to 160 and from 160 to 186, meet under the nose
        // and form the split lip. They come after the teeth so that the line stays on top.
        K.Smile(c, 147, 206, 26, 4);
        K.Smile(c, 173, 206, 26, 4);
    }

    /// <summary>
    /// A side view facing right, hence the single eye and cheek. The feet go first because the
    /// body, which reaches down to y = 290, has to cover their upper halves.
    /// </summary>
    private static void Duck(SKCanvas c)
    {
        var yellow = new SKColor(0xFF, 0xD8, 0x2E);
        var beak = new SKColor(0xFF, 0x8A, 0x1E);
        K.GroundShadow(c, 160, 300, 120);
        foreach (float x in new[] { 120f, 190f })
        {
            using var foot = ArtKit.OvalPath(x, 290, 30, 12);
            K.Body(c, foot, beak, 4, shadow: false);
        }
        using var body = new SKPath();
        // a round body with its tail tipped up behind
        body.MoveTo(20, 130);
        body.CubicTo(50, 150, 76, 160, 110, 156);
        body.LineTo(220, 150);
        body.CubicTo(300, 150, 300, 290, 190, 290);
        body.LineTo(110, 290);
        body.CubicTo(50, 290, 26, 240, 26, 200);
        body.CubicTo(26, 170, 16, 150, 20, 130);
        body.Close();
        K.RoundBody(c, body, yellow);
        using var wing = new SKPath();
        wing.MoveTo(120, 206); wing.CubicTo(150, 184, 210, 190, 226, 212); wing.CubicTo(210, 260, 150, 262, 120, 206); wing.Close();
        K.Body(c, wing, Palette.Darker(yellow, 0.06f), 5, shadow: false);
        using var head = ArtKit.CirclePath(196, 104, 74);
        K.RoundBody(c, head, yellow);
        // The bill starts at about x = 245, inside the head circle that ends at x = 270, so it has
        // to be painted after the head to show its root.
        using var bill = new SKPath();
        bill.MoveTo(246, 110); bill.CubicTo(280, 96, 312, 110, 310, 124); bill.CubicTo(306, 144, 270, 148, 244, 136); bill.Close();
        K.Body(c, bill, beak, 5, shadow: false);
        // A closed polygon of two points runs out and back over the same line, so stroking it
        // draws a single mouth line across the bill.
        ArtKit.StrokePath(c, K.Polygon(new(250, 126), new(300, 124)), K.Ink(beak), 3);
        K.Eye(c, 206, 86, 17);
        ArtKit.Oval(c, 228, 128, 12, 8, Palette.Alpha(Palette.Cheek, 0.55f));
        using var tuft = new SKPath();
        // The second MoveTo opens a new contour, so one stroke call paints two separate feathers
        // with no line joining them.
        tuft.MoveTo(186, 32); tuft.QuadTo(176, 14, 196, 8); tuft.MoveTo(194, 32); tuft.QuadTo(202, 14, 220, 18);
        ArtKit.StrokePath(c, tuft, K.Ink(yellow), 6);
    }

    /// <summary>
    /// Horns and ears come first because the head, from x = 62 to 258 and from y = 50 down, covers
    /// their inner ends.
    /// </summary>
    private static void Cow(SKCanvas c)
    {
        var white = new SKColor(0xF8, 0xF6, 0xF0);
        var spot = new SKColor(0x3A, 0x36, 0x48);
        K.GroundShadow(c, 160, 300, 120);
        // horns and ears
        foreach (int side in new[] { -1, 1 })
        {
            using var horn = new SKPath();
            horn.MoveTo(160 + side * 52, 70); horn.QuadTo(160 + side * 96, 60, 160 + side * 90, 20);
            // An open curve has no fill to outline, so it is stroked twice: 24 wide in dark ink,
            // then 16 wide in the horn colour. That leaves a dark edge of 4 on either side.
            ArtKit.StrokePath(c, horn, K.Ink(Palette.Cream), 24);
            ArtKit.StrokePath(c, horn, new SKColor(0xF4, 0xE2, 0xB8), 16);
            using var ear = ArtKit.OvalPath(160 + side * 110, 104, 42, 20);
            using var earT = ArtKit.Rotated(ear, side * 20, 160 + side * 110, 104);
            K.RoundBody(c, earT, white);
            using var inner = ArtKit.OvalPath(160 + side * 112, 106, 26, 10);
            using var innerT = ArtKit.Rotated(inner, side * 20, 160 + side * 112, 106);
            ArtKit.FillPath(c, innerT, Pink);
        }
        using var head = new SKPath();
        head.AddRoundRect(new SKRect(62, 50, 258, 250), 90, 90);
        K.RoundBody(c, head, white);
        c.Save();
        // Both spots stick out past the head. The left one starts at x = 40 while the head starts
        // at x = 62, so the clip trims them to its curve.
        c.ClipPath(head, SKClipOperation.Intersect, true);
        using (var s1 = ArtKit.OvalPath(86, 86, 46, 38)) ArtKit.FillPath(c, s1, spot);
        using (var s2 = ArtKit.OvalPath(236, 150, 30, 40)) ArtKit.FillPath(c, s2, spot);
        // Has to come before the muzzle, which reaches y = 288 and would otherwise be cut off at
        // the chin, y = 250.
        c.Restore();
        // The rim is centred on the head's edge, so half its width of 7 lies inside the clip and
        // the spots have just painted over it. Stroking it again brings the full outline back.
        ArtKit.StrokePath(c, head, K.Ink(white), K.Rim);
        using var muzzle = ArtKit.OvalPath(160, 226, 96, 62);
        K.RoundBody(c, muzzle, Pink, 6, shadow: false);
        ArtKit.Oval(c, 124, 222, 12, 16, Palette.Darker(Pink, 0.45f));
        ArtKit.Oval(c, 196, 222, 12, 16, Palette.Darker(Pink, 0.45f));
        K.Smile(c, 160, 252, 54, 5);
        K.Eyes(c, 160, 148, 80, 18);
        using var tuft = new SKPath();
        tuft.MoveTo(140, 60); tuft.QuadTo(150, 40, 160, 60); tuft.QuadTo(170, 40, 180, 60);
        ArtKit.StrokePath(c, tuft, spot, 8);
    }

    /// <summary>
    /// The folded legs go first and the body covers their inner sides. The body's left edge is at x
    /// = 40, while the left leg spans x = 8 to 112.
    /// </summary>
    private static void Frog(SKCanvas c)
    {
        var green = new SKColor(0x5C, 0xCC, 0x4A);
        K.GroundShadow(c, 160, 300, 130);
        // legs folded at the sides
        foreach (int side in new[] { -1, 1 })
        {
            using var leg = ArtKit.OvalPath(160 + side * 100, 252, 52, 38);
            K.RoundBody(c, leg, Palette.Darker(green, 0.08f));
            using var foot = ArtKit.OvalPath(160 + side * 116, 288, 40, 12);
            K.RoundBody(c, foot, Palette.Darker(green, 0.08f), 5, shadow: false);
        }
        using var body = new SKPath();
        body.AddOval(new SKRect(40, 104, 280, 294));
        using var bumpL = ArtKit.CirclePath(104, 100, 50);
        using var bumpR = ArtKit.CirclePath(216, 100, 50);
        // Joining the body and the two eye bumps before shading gives one gradient and one
        // outline. Drawn one by one, the circles would show rims and shadows where they cross the
        // body.
        using var frog = ArtKit.Union(new SKPath(body), new SKPath(bumpL), new SKPath(bumpR));
        K.RoundBody(c, frog, green);
        using var belly = ArtKit.OvalPath(160, 244, 74, 46);
        ArtKit.FillPath(c, belly, Palette.Alpha(new SKColor(0xE6, 0xF6, 0xA0), 0.9f));
        // An eye of radius 32 inside a bump of radius 50 leaves a green lid of about 18 round it,
        // so the two sizes and centres belong together.
        K.Eye(c, 104, 98, 32);
        K.Eye(c, 216, 98, 32);
        // K.Smile bends to a control point 0.55 of the width below the ends, and the curve reaches
        // half that depth. A width of 140 therefore runs from x = 90 to 230 and dips 38.5, to
        // about y = 206.
        K.Smile(c, 160, 168, 140, 7);
        K.Cheeks(c, 160, 186, 190, 16);
        ArtKit.Circle(c, 148, 150, 4, K.Ink(green));
        ArtKit.Circle(c, 172, 150, 4, K.Ink(green));
    }

    /// <summary>
    /// The shadow is painted in plain frame coordinates, before the transform. Everything after it,
    /// stroke widths included, is enlarged by 1.06.
    /// </summary>
    private static void Turtle(SKCanvas c)
    {
        var skin = new SKColor(0x9A, 0xD8, 0x5A);
        var shell = new SKColor(0x3A, 0xA8, 0x5C);
        K.GroundShadow(c, 160, 296, 146);
        c.Save();
        // The calls act on a point in reverse order: subtract 160, scale by 1.06, then add (152,
        // 176). So (160, 160) lands on (152, 176), and the leg bottoms at y = 282 land at about y
        // = 305. Swapping the calls would shift the whole turtle.
        c.Translate(152, 176);
        c.Scale(1.06f);
        c.Translate(-160, -160);
        // Legs, tail and head are painted before the dome and brim, which cover the places where
        // they join the shell.
        foreach (float x in new[] { 84f, 216f })
        {
            using var leg = K.RoundRect(x - 22, 210, x + 22, 282, 20);
            K.RoundBody(c, leg, skin);
        }
        using var tail = K.Polygon(new(34, 226), new(60, 212), new(64, 236));
        K.Body(c, tail, skin, 5, shadow: false);
        using var head = ArtKit.OvalPath(248, 178, 52, 46);
        K.RoundBody(c, head, skin);
        K.Eye(c, 260, 162, 16);
        K.Smile(c, 262, 196, 30, 4.5f);
        ArtKit.Oval(c, 278, 186, 9, 6, Palette.Alpha(Palette.Cheek, 0.6f));
        using var dome = new SKPath();
        dome.MoveTo(40, 236); dome.CubicTo(40, 90, 236, 70, 246, 236); dome.Close();
        K.RoundBody(c, dome, shell);
        // This inner Save holds only the dome's clip. Its Restore below drops the clip but keeps
        // the enlarged frame, which the brim and the shine still need.
        c.Save();
        c.ClipPath(dome, SKClipOperation.Intersect, true);
        var pat = Palette.Lighter(shell, 0.25f);
        foreach (var (x, y, r) in new[] { (143f, 150f, 32f), (82f, 196f, 26f), (204f, 196f, 26f), (100f, 128f, 18f), (190f, 124f, 18f) })
        {
            // Six corners 60 degrees apart, starting at 30, give 30, 90, 150, 210, 270 and 330.
            // The last argument rounds them by 6.
            using var hex = ArtKit.RoundedPolygon(Enumerable.Range(0, 6).Select(i => ArtKit.Polar(x, y, r, i * 60 + 30)).ToArray(), 6);
            ArtKit.FillPath(c, hex, pat);
            ArtKit.StrokePath(c, hex, K.Ink(shell), 4);
        }
        c.Restore();
        // Spans y = 226 to 248 and so hides the dome's flat base at y = 236 together with its
        // outline.
        using var brim = K.RoundRect(30, 226, 256, 248, 11);
        K.Body(c, brim, Palette.Sun, 5, shadow: false);
        K.Shine(c, 96, 124, 10, 24, 50, 0.55f);
        // Ends the enlarged frame, so the canvas goes back to the caller as it came.
        c.Restore();
    }

    private static void Horse(SKCanvas c)
    {
        var coat = new SKColor(0xC8, 0x7A, 0x3A);
        var mane = new SKColor(0x6A, 0x3A, 0x22);
        var snout = new SKColor(0xE8, 0xB0, 0x80);
        K.GroundShadow(c, 150, 302, 130);
        // a flowing tail behind
        using var tail = new SKPath();
        tail.MoveTo(52, 150); tail.CubicTo(14, 160, 8, 230, 26, 262); tail.CubicTo(40, 236, 56, 200, 70, 168); tail.Close();
        K.Body(c, tail, mane, 5);
        foreach (float x in new[] { 72f, 104f, 178f, 210f })
        {
            // x takes exactly the values listed in the loop, so the constants match the first leg
            // of each pair, which gets a darker coat. If a far leg is moved, its number has to
            // change here too, or it takes the near colour.
            bool far = x is 72 or 178;
            using var leg = K.RoundRect(x - 14, 184, x + 14, 284, 12);
            K.Body(c, leg, far ? Palette.Darker(coat, 0.12f) : coat, 5);
            using var hoof = K.RoundRect(x - 16, 274, x + 16, 296, 7);
            K.Body(c, hoof, new SKColor(0x4A, 0x34, 0x2E), 4, shadow: false);
        }
        // body, neck and head as one shape so the outline runs round the whole horse
        using var horse = ArtKit.Union(
            ArtKit.OvalPath(140, 176, 100, 52),
            K.Polygon(new(160, 150), new(206, 62), new(254, 80), new(236, 176)),
            ArtKit.CirclePath(232, 74, 38),
            ArtKit.Rotated(ArtKit.OvalPath(276, 112, 36, 28), 35, 276, 112),
            K.Polygon(new(212, 54), new(268, 84), new(270, 132), new(236, 100)));
        // Covers the leg tops at y = 184 and the root of the tail, which is why both are painted
        // earlier.
        K.RoundBody(c, horse, coat);
        foreach (float dx in new[] { 0f, 20f })
        {
            // The radii pair up with the corners in order, so the tip at y = 4 gets 8 and the two
            // base corners get 4.
            using var ear = ArtKit.RoundedPolygon([new SKPoint(204 + dx, 56), new SKPoint(210 + dx, 4), new SKPoint(236 + dx, 48)], 4, 8, 4);
            K.Body(c, ear, coat, 5, shadow: false);
            using var inside = ArtKit.RoundedPolygon([new SKPoint(213 + dx, 46), new SKPoint(215 + dx, 18), new SKPoint(228 + dx, 44)], 3, 4, 3);
            ArtKit.FillPath(c, inside, Palette.Darker(coat, 0.35f));
        }
        using var muzzle = ArtKit.Rotated(ArtKit.OvalPath(282, 118, 26, 21), 35, 282, 118);
        // With a rim of 0 RoundBody skips the outline, so the pale snout sits inside the head's
        // own outline with no line between them.
        K.RoundBody(c, muzzle, snout, 0, shadow: false);
        ArtKit.Oval(c, 292, 112, 4.5f, 6, K.Ink(coat));
        // the mane falls along the back of the neck in soft locks
        using var locks = new SKPath();
        locks.MoveTo(214, 34);
        // Three curves step down the back of the neck as scallops, and the straight lines after
        // them return up inside the neck. Painted after the horse, the locks cover the neck's rear
        // outline.
        locks.CubicTo(196, 40, 200, 56, 192, 66);
        locks.CubicTo(176, 80, 190, 94, 178, 108);
        locks.CubicTo(164, 124, 176, 138, 160, 152);
        locks.LineTo(178, 154);
        locks.LineTo(226, 62);
        locks.Close();
        K.Body(c, locks, mane, 5, shadow: false);
        using var fringe = ArtKit.Rotated(ArtKit.OvalPath(232, 44, 16, 10), -20, 232, 44);
        K.Body(c, fringe, mane, 4, shadow: false);
        K.Eye(c, 240, 76, 15);
        ArtKit.Oval(c, 256, 104, 10, 6, Palette.Alpha(Palette.Cheek, 0.6f));
        using var smile = new SKPath();
        // The control point is only 10 below the ends, so this 28-wide mouth dips 5. K.Smile would
        // make it dip 7.7.
        smile.MoveTo(264, 134); smile.QuadTo(278, 144, 292, 134);
        ArtKit.StrokePath(c, smile, Palette.Navy, 4.5f);
        K.Shine(c, 96, 150, 26, 8, -10, 0.5f);
    }

    /// <summary>
    /// The body is seen from the side while the face looks forward at x = 70. Legs come before the
    /// fleece, which hides their tops, and the head comes after it.
    /// </summary>
    private static void Sheep(SKCanvas c)
    {
        var wool = new SKColor(0xF8, 0xF8, 0xFC);
        var face = new SKColor(0x4A, 0x44, 0x5C);
        K.GroundShadow(c, 160, 300, 120);
        foreach (float x in new[] { 96f, 136f, 190f, 228f })
        {
            using var leg = K.RoundRect(x - 11, 200, x + 11, 292, 10);
            K.Body(c, leg, face, 4);
        }
        // Merging the oval with the ring of circles leaves a single scalloped outline, with no
        // rims crossing the inside of the wool.
        using var fleece = ArtKit.Union(
            ArtKit.OvalPath(160, 170, 110, 70),
            ArtKit.CirclePath(80, 150, 44), ArtKit.CirclePath(130, 112, 46), ArtKit.CirclePath(190, 110, 46),
            ArtKit.CirclePath(244, 148, 44), ArtKit.CirclePath(234, 206, 40), ArtKit.CirclePath(160, 222, 44),
            ArtKit.CirclePath(88, 206, 40));
        K.RoundBody(c, fleece, wool);
        foreach (var (x, y) in new[] { (120f, 160f), (180f, 150f), (150f, 196f), (210f, 190f) })
        {
            using var curl = new SKPath();
            // The arc starts at 150 degrees and sweeps 240 clockwise to 30, passing over the top
            // and leaving a gap of 120 degrees at the bottom.
            curl.AddArc(new SKRect(x - 16, y - 14, x + 16, y + 14), 150, 240);
            ArtKit.StrokePath(c, curl, Palette.Alpha(new SKColor(0xB8, 0xC0, 0xD8), 0.8f), 4);
        }
        // the face looks out from the left
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = ArtKit.OvalPath(70 + side * 44, 108, 26, 12);
            using var earT = ArtKit.Rotated(ear, side * 25, 70 + side * 44, 108);
            K.RoundBody(c, earT, face, 5);
        }
        using var head = ArtKit.OvalPath(70, 128, 42, 52);
        K.RoundBody(c, head, face);
        using var topknot = ArtKit.Union(ArtKit.CirclePath(54, 82, 18), ArtKit.CirclePath(76, 74, 20), ArtKit.CirclePath(94, 86, 16));
        K.RoundBody(c, topknot, wool, 5, shadow: false);
        K.Eye(c, 54, 120, 12);
        K.Eye(c, 88, 120, 12);
        using var smileW = new SKPath();
        smileW.MoveTo(59, 152); smileW.QuadTo(70, 164, 81, 152);
        // K.Smile strokes in navy, which would hardly show on this dark face, so the mouth is
        // built here and stroked in white.
        ArtKit.StrokePath(c, smileW, Palette.White, 4);
    }

    /// <summary>
    /// The tail starts at x = 236, inside the body that reaches x = 252, and goes first so that the
    /// body hides its root. Head follows ears for the same reason.
    /// </summary>
    private static void Mouse(SKCanvas c)
    {
        var grey = new SKColor(0xA8, 0xAE, 0xC8);
        K.GroundShadow(c, 160, 300, 120);
        using var tail = new SKPath();
        tail.MoveTo(236, 270); tail.CubicTo(300, 270, 310, 210, 276, 190); tail.CubicTo(256, 178, 250, 150, 276, 140);
        ArtKit.StrokePath(c, tail, K.Ink(Pink), 12);
        ArtKit.StrokePath(c, tail, Pink, 7);
        using var body = ArtKit.OvalPath(160, 240, 92, 60);
        K.RoundBody(c, body, grey);
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = ArtKit.CirclePath(160 + side * 74, 74, 56);
            K.RoundBody(c, ear, grey);
            ArtKit.Circle(c, 160 + side * 74, 76, 36, Pink);
        }
        using var head = ArtKit.OvalPath(160, 156, 82, 74);
        K.RoundBody(c, head, grey);
        K.Eyes(c, 160, 144, 64, 17);
        K.Cheeks(c, 160, 186, 112, 12);
        ArtKit.Circle(c, 160, 180, 13, new SKColor(0xF2, 0x6A, 0x90));
        ArtKit.Circle(c, 156, 176, 4, Palette.White);
        foreach (int side in new[] { -1, 1 })
            for (int i = -1; i <= 1; i++)
            {
                using var w = new SKPath();
                // The three whiskers on a side start at y = 178, 184 and 190 and end at 164, 178
                // and 192. The spacing grows from 6 to 14, which makes them fan out.
                w.MoveTo(160 + side * 26, 184 + i * 6);
                w.LineTo(160 + side * 78, 178 + i * 14);
                ArtKit.StrokePath(c, w, Palette.Alpha(Palette.Navy, 0.6f), 3);
            }
        K.Smile(c, 160, 196, 30, 4.5f);
        foreach (int side in new[] { -1, 1 })
        {
            using var foot = ArtKit.OvalPath(160 + side * 46, 294, 26, 10);
            ArtKit.FillPath(c, foot, Pink);
            ArtKit.StrokePath(c, foot, K.Ink(Pink), 4);
        }
    }

    /// <summary>
    /// Alone among the animals, it has no ground shadow. Both wings of a side start on the centre
    /// line x = 160, where the body later covers the seam.
    /// </summary>
    private static void Butterfly(SKCanvas c)
    {
        var top = Palette.Berry;
        var low = Palette.Violet;
        foreach (int side in new[] { -1, 1 })
        {
            using var upper = new SKPath();
            upper.MoveTo(160, 150);
            // Only the horizontal offsets are multiplied by side, so one set of numbers yields two
            // mirrored wings. The lower wing comes second and overlaps the upper.
            upper.CubicTo(160 + side * 60, 40, 160 + side * 160, 10, 160 + side * 150, 90);
            upper.CubicTo(160 + side * 146, 140, 160 + side * 90, 160, 160, 160);
            upper.Close();
            K.RoundBody(c, upper, top);
            using var lower = new SKPath();
            lower.MoveTo(160, 160);
            lower.CubicTo(160 + side * 110, 160, 160 + side * 140, 220, 160 + side * 110, 262);
            lower.CubicTo(160 + side * 80, 300, 160 + side * 30, 250, 160, 170);
            lower.Close();
            K.RoundBody(c, lower, low);
            ArtKit.Circle(c, 160 + side * 96, 96, 26, Palette.Sun);
            ArtKit.Circle(c, 160 + side * 96, 96, 12, Palette.Alpha(Palette.White, 0.9f));
            ArtKit.Circle(c, 160 + side * 92, 224, 18, Palette.Teal);
            ArtKit.Circle(c, 160 + side * 136, 70, 8, Palette.Alpha(Palette.White, 0.8f));
        }
        using var body = ArtKit.OvalPath(160, 200, 16, 74);
        K.RoundBody(c, body, new SKColor(0x4A, 0x3A, 0x6A), 5);
        foreach (int side in new[] { -1, 1 })
        {
            using var feeler = new SKPath();
            // The feelers start at y = 104, inside the head circle that begins at y = 82. The head
            // is painted after them and hides their lower ends.
            feeler.MoveTo(160 + side * 8, 104); feeler.QuadTo(160 + side * 20, 60, 160 + side * 44, 44);
            ArtKit.StrokePath(c, feeler, Palette.Navy, 5);
            ArtKit.Circle(c, 160 + side * 44, 44, 9, Palette.Navy);
        }
        using var head = ArtKit.CirclePath(160, 116, 34);
        K.RoundBody(c, head, new SKColor(0x6A, 0x58, 0x96), 5);
        K.Eyes(c, 160, 110, 30, 11);
        K.Smile(c, 160, 128, 18, 3.5f);
        K.Cheeks(c, 160, 130, 46, 6);
    }

    /// <summary>
    /// Foot and neck are one path, the eye stalks stand on the neck, and the shell goes on last to
    /// cover the back.
    /// </summary>
    private static void Snail(SKCanvas c)
    {
        var skin = new SKColor(0xFF, 0xC8, 0x7A);
        var shell = new SKColor(0xF0, 0x8A, 0x3A);
        K.GroundShadow(c, 160, 286, 144);
        using var foot = new SKPath();
        foot.MoveTo(20, 276);
        foot.CubicTo(20, 256, 60, 250, 120, 250);
        foot.LineTo(236, 250);
        foot.LineTo(240, 156);
        foot.CubicTo(240, 112, 298, 112, 298, 156);
        foot.LineTo(298, 276);
        foot.Close();
        K.Body(c, foot, skin);
        foreach (float dx in new[] { -14f, 16f })
        {
            using var stalk = new SKPath();
            // The base moves by only 0.3 of dx, so the stalks spread upwards: bases at x = 263.8
            // and 272.8, tops at 254 and 284. With a radius of 15 the two eyes just touch at x =
            // 269.
            stalk.MoveTo(268 + dx * 0.3f, 126); stalk.LineTo(268 + dx, 60);
            ArtKit.StrokePath(c, stalk, K.Ink(skin), 11);
            ArtKit.StrokePath(c, stalk, skin, 6);
            K.Eye(c, 268 + dx, 54, 15);
        }
        K.Smile(c, 270, 162, 30, 4.5f);
        ArtKit.Oval(c, 288, 148, 8, 6, Palette.Alpha(Palette.Cheek, 0.6f));
        using var shellP = ArtKit.CirclePath(140, 170, 100);
        K.RoundBody(c, shellP, shell);
        using var spiral = new SKPath();
        for (int i = 0; i <= 60; i++)
        {
            // The float divisor matters: whole-number division would give 0 for each step but the
            // last.
            float t = i / 60f;
            // Radius and angle grow together, from 8 to 88 and through 720 degrees, which makes
            // two turns in steps of 12 degrees. Halfway, at i = 30, the radius is 48. The widest
            // point still lies inside the shell's radius of 100, so no clip is needed.
            var p = ArtKit.Polar(144, 172, 8 + t * 80, -90 + t * 720);
            // The first point has to be a MoveTo, because a line on an empty path would start from
            // the corner (0, 0).
            if (i == 0) spiral.MoveTo(p); else spiral.LineTo(p);
        }
        ArtKit.StrokePath(c, spiral, K.Ink(shell), 8);
        K.Shine(c, 88, 110, 12, 26, 45, 0.6f);
    }
}
