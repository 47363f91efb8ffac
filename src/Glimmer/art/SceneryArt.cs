/*
 * Paints reusable scenery onto a canvas that the caller supplies, keeping no state between calls.
 * Sky and Vignette cover the full 1920×1080 picture, while the other painters place one object
 * from coordinates and a size. Pictures are layered by call order, so a sky belongs first and a
 * vignette after whatever it should darken. Inside a painter the same holds: shadows first, then
 * fills, then outlines and highlights. StemFlower and Bunting draw quadratic curves and share
 * QuadAt to find points on them, so leaf and flags sit exactly on the line.
 */
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>
/// Pieces of scenery that the full-screen pictures, tiles and overlays are built from: skies, hills,
/// trees, flowers, bunting, a ball. Sizes are in the pixels of a 1920 x 1080 picture.
/// </summary>
internal static class SceneryArt
{
    private const float W = 1920, H = 1080;

    /// <summary>
    /// The rectangle covers the whole picture whatever bottomY is. That value moves just the
    /// gradient's end, so 600 brings the bottom colour in at a horizon 600 down.
    /// </summary>
    public static void Sky(SKCanvas c, SKColor top, SKColor bottom, float bottomY = H)
    {
        using var shader = ArtKit.Vertical(0, bottomY, top, bottom);
        using var paint = ArtKit.Fill(shader);
        c.DrawRect(0, 0, W, H, paint);
    }

    /// <summary>Soft alternating rays from a point, the classic cheerful backdrop.</summary>
    public static void Sunburst(SKCanvas c, float cx, float cy, SKColor colour, int rays, float turn = 0)
    {
        using var path = new SKPath();
        // A ray fills the first half of its step and the second half stays empty: 12 rays give
        // steps of 30 degrees, 15 painted and 15 open.
        float step = 360f / rays;
        for (int i = 0; i < rays; i++)
        {
            float a = turn + i * step;
            path.MoveTo(cx, cy);
            // A length of 2600 exceeds the picture's diagonal of about 2203, so from a centre
            // inside the picture the rays run past its edges.
            path.LineTo(ArtKit.Polar(cx, cy, 2600, a));
            path.LineTo(ArtKit.Polar(cx, cy, 2600, a + step * 0.5f));
            path.Close();
        }
        // Fades to the same colour at zero alpha, not to another colour, so the rays thin out
        // without changing hue.
        ArtKit.FillPath(c, path, ArtKit.Radial(cx, cy, 1400, colour, Palette.Alpha(colour.WithAlpha(255), 0)));
    }

    /// <summary>A rounded hill centred on <paramref name="cx"/> rising <paramref name="height"/> above <paramref name="bottom"/>.</summary>
    public static void Hill(SKCanvas c, float cx, float bottom, float width, float height, SKColor top, SKColor low, bool rim = true)
    {
        using var path = HillPath(cx, bottom, width, height);
        ArtKit.FillPath(c, path, ArtKit.Vertical(bottom - height, bottom, top, low));
        // Leaves before the canvas state is saved, so Save and Restore stay paired.
        if (!rim) return;
        // a lit edge along the crest
        c.Save();
        // The lit line is the outline moved down 10 and stroked 10 wide. Along the sides half of
        // it would fall outside the hill, which the clip cuts off.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var lit = ArtKit.Moved(path, 0, 10))
            ArtKit.StrokePath(c, lit, Palette.Alpha(Palette.Lighter(top, 0.5f), 0.55f), 10);
        c.Restore();
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it, as Hill does.
    /// </summary>
    public static SKPath HillPath(float cx, float bottom, float width, float height)
    {
        var p = new SKPath();
        float x0 = cx - width / 2, x1 = cx + width / 2;
        // The shape goes on 400 below the base line, so no gap opens under the hill when its base
        // lies above the picture's lower edge.
        p.MoveTo(x0, bottom + 400);
        p.LineTo(x0, bottom);
        // A cubic with both controls at one height rises to three quarters of it, hence the factor
        // 1.33: for height 200 the controls sit 266 up and the crest comes to 199.5.
        p.CubicTo(x0 + width * 0.22f, bottom - height * 1.33f, x1 - width * 0.22f, bottom - height * 1.33f, x1, bottom);
        p.LineTo(x1, bottom + 400);
        p.Close();
        return p;
    }

    /// <summary>
    /// The size is a unit and not the full height: the crown's centre is 0.95 up with a radius of
    /// 0.42, so size 100 gives a tree about 137 tall.
    /// </summary>
    public static void Tree(SKCanvas c, float x, float baseY, float size, SKColor leaf)
    {
        // The trunk reaches 0.7 up, well into the crown, which is painted later and hides the
        // trunk's top.
        using var trunk = ArtKit.RoundRectPath(new SKRect(x - size * 0.08f, baseY - size * 0.7f, x + size * 0.08f, baseY), size * 0.06f);
        ArtKit.FillPath(c, trunk, ArtKit.Vertical(baseY - size, baseY, new SKColor(0xB0, 0x72, 0x44), new SKColor(0x8A, 0x55, 0x33)));
        float cy = baseY - size * 0.95f;
        // Joining the circles into one outline gives a single shadow and one continuous gradient,
        // with no seams where they overlap.
        using var crown = ArtKit.Union(
            ArtKit.CirclePath(x, cy, size * 0.42f),
            ArtKit.CirclePath(x - size * 0.3f, cy + size * 0.15f, size * 0.3f),
            ArtKit.CirclePath(x + size * 0.3f, cy + size * 0.12f, size * 0.32f));
        ArtKit.Shadow(c, crown, size * 0.04f, size * 0.05f, 0.15f);
        ArtKit.FillPath(c, crown, ArtKit.Radial(x - size * 0.15f, cy - size * 0.25f, size * 0.8f, Palette.Lighter(leaf, 0.3f), leaf, Palette.Darker(leaf, 0.15f)));
        ArtKit.Circle(c, x - size * 0.16f, cy - size * 0.2f, size * 0.08f, Palette.Alpha(Palette.White, 0.35f));
    }

    /// <summary>
    /// One closed outline makes three blades with tips at 0.9, 1.15 and 0.75 of the size above y.
    /// The notches between them stop at 0.25, which holds the tuft together.
    /// </summary>
    public static void GrassTuft(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        using var p = new SKPath();
        p.MoveTo(x - size * 0.5f, y);
        p.QuadTo(x - size * 0.45f, y - size * 0.5f, x - size * 0.6f, y - size * 0.9f);
        p.QuadTo(x - size * 0.2f, y - size * 0.5f, x - size * 0.1f, y - size * 0.25f);
        p.QuadTo(x, y - size * 0.8f, x + size * 0.05f, y - size * 1.15f);
        p.QuadTo(x + size * 0.2f, y - size * 0.6f, x + size * 0.18f, y - size * 0.25f);
        p.QuadTo(x + size * 0.4f, y - size * 0.55f, x + size * 0.65f, y - size * 0.75f);
        p.QuadTo(x + size * 0.5f, y - size * 0.3f, x + size * 0.5f, y);
        p.Close();
        ArtKit.FillPath(c, p, ArtKit.Vertical(y - size, y, Palette.Lighter(colour, 0.2f), Palette.Darker(colour, 0.15f)));
    }

    /// <summary>A flower on a curved stem with one leaf.</summary>
    public static void StemFlower(SKCanvas c, float x, float groundY, float height, float r, SKColor petal, SKColor centre, float lean = 0, bool face = false, SKColor? stemColour = null)
    {
        var green = stemColour ?? Palette.GrassDeep;
        float hx = x + lean, hy = groundY - height;
        var p0 = new SKPoint(x, groundY);
        // The control point is pushed against the lean, so the stem first bows away and then
        // swings over to the flower.
        var p1 = new SKPoint(x - lean * 0.3f, groundY - height * 0.5f);
        var p2 = new SKPoint(hx, hy);
        using var stem = new SKPath();
        stem.MoveTo(p0);
        stem.QuadTo(p1, p2);
        // The stem never gets thinner than 4, which applies to flowers with a radius of 25 or
        // less.
        ArtKit.StrokePath(c, stem, green, Math.Max(4, r * 0.16f));
        // the leaf grows out of the stem a third of the way up
        var at = QuadAt(p0, p1, p2, height > r * 3 ? 0.35f : 0.2f);
        // on the side away from the lean, so the flower looks balanced
        int side = lean > 0 ? -1 : 1;
        float len = Math.Min(r * 0.6f, height * 0.3f);
        var leafCentre = ArtKit.Polar(at.X, at.Y, len, side > 0 ? -35 : -145);
        // The tilts -35 and 35 match the directions -35 and -145, since -145 and 35 lie on the
        // same axis; the leaf therefore points back to the stem.
        using var leaf = DecorArt.Leaf(leafCentre.X, leafCentre.Y, len, len * 0.42f, side > 0 ? -35 : 35);
        ArtKit.FillPath(c, leaf, ArtKit.Vertical(leafCentre.Y - len, leafCentre.Y + len, Palette.Lighter(green, 0.35f), green));
        // Turning by x gives neighbouring flowers different petal angles, yet the same flower
        // looks the same on every redraw. It goes on last to cover the stem's end.
        ArtKit.DrawFlower(c, hx, hy, r, petal, centre, 6, face, turn: x * 0.37f);
    }

    public static void Butterfly(SKCanvas c, float x, float y, float size, SKColor colour, float tilt = 0)
    {
        c.Save();
        // Tilting the canvas about (x, y) lets all the parts below be written for an upright
        // butterfly.
        c.RotateDegrees(tilt, x, y);
        var light = Palette.Lighter(colour, 0.45f);
        for (int side = -1; side <= 1; side += 2)
        {
            using var upper = ArtKit.OvalPath(x + side * size * 0.32f, y - size * 0.18f, size * 0.34f, size * 0.28f);
            // The sign of the turn follows side, so both upper wings lift their outer ends.
            using var upperT = ArtKit.Rotated(upper, side * -25, x + side * size * 0.32f, y - size * 0.18f);
            using var lower = ArtKit.OvalPath(x + side * size * 0.25f, y + size * 0.2f, size * 0.22f, size * 0.2f);
            ArtKit.Shadow(c, upperT, size * 0.05f, size * 0.05f, 0.12f);
            // Both gradients are centred on the body, so wings go from dark at the root to light
            // at the tips. The lower wing is filled first and the upper one overlaps it.
            ArtKit.FillPath(c, lower, ArtKit.Radial(x, y, size * 0.6f, Palette.Darker(colour, 0.1f), colour, light));
            ArtKit.FillPath(c, upperT, ArtKit.Radial(x, y, size * 0.7f, Palette.Darker(colour, 0.1f), colour, light));
            ArtKit.StrokePath(c, upperT, Palette.Alpha(Palette.Darker(colour, 0.4f), 0.6f), size * 0.03f);
            ArtKit.StrokePath(c, lower, Palette.Alpha(Palette.Darker(colour, 0.4f), 0.6f), size * 0.03f);
            ArtKit.Circle(c, x + side * size * 0.36f, y - size * 0.22f, size * 0.09f, Palette.Alpha(Palette.White, 0.75f));
        }
        // Painted after the wings to cover the place where they meet at the centre line.
        using var body = ArtKit.RoundRectPath(new SKRect(x - size * 0.06f, y - size * 0.3f, x + size * 0.06f, y + size * 0.32f), size * 0.06f);
        ArtKit.FillPath(c, body, Palette.Navy);
        using var feelers = new SKPath();
        feelers.MoveTo(x - size * 0.02f, y - size * 0.28f); feelers.QuadTo(x - size * 0.1f, y - size * 0.5f, x - size * 0.2f, y - size * 0.52f);
        feelers.MoveTo(x + size * 0.02f, y - size * 0.28f); feelers.QuadTo(x + size * 0.1f, y - size * 0.5f, x + size * 0.2f, y - size * 0.52f);
        ArtKit.StrokePath(c, feelers, Palette.Navy, size * 0.03f);
        ArtKit.Circle(c, x - size * 0.2f, y - size * 0.52f, size * 0.04f, Palette.Navy);
        ArtKit.Circle(c, x + size * 0.2f, y - size * 0.52f, size * 0.04f, Palette.Navy);
        c.Restore();
    }

    /// <summary>Little pennants hanging along a sagging string.</summary>
    public static void Bunting(SKCanvas c, SKPoint a, SKPoint b, float sag, int flags, float flagSize, int colourOffset = 0)
    {
        SKColor[] colours = [Palette.Coral, Palette.Sun, Palette.Grass, Palette.Sky, Palette.Berry, Palette.Violet, Palette.Orange];
        // A quadratic curve passes half way between its chord and its control point, so the offset
        // is doubled: ends at y 100 and sag 40 put the control at 180 and the middle at 140.
        var ctrl = new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2 + sag * 2);
        using var cord = new SKPath();
        cord.MoveTo(a);
        cord.QuadTo(ctrl, b);
        ArtKit.StrokePath(c, cord, Palette.Alpha(Palette.Navy, 0.12f), 6);
        ArtKit.StrokePath(c, cord, new SKColor(0xFF, 0xFB, 0xF0), 3);
        for (int i = 0; i < flags; i++)
        {
            // Adding 0.5 leaves half a gap at both ends: four flags sit at 0.125, 0.375, 0.625 and
            // 0.875.
            float t = (i + 0.5f) / flags;
            var p = QuadAt(a, ctrl, b, t);
            var d = QuadTangent(a, ctrl, b, t);
            // Flags follow the slope of the cord and hang along local +y. Pass a to the left of b;
            // the other way round the angle is near 180 and the flags point upwards.
            float ang = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // The seven colours repeat through the remainder. The offset must not be negative,
            // because C# keeps the sign and the index would fall outside the array.
            var colour = colours[(i + colourOffset) % colours.Length];
            c.Save();
            c.Translate(p.X, p.Y);
            c.RotateDegrees(ang);
            var pts = new[] { new SKPoint(-flagSize * 0.45f, 0), new SKPoint(flagSize * 0.45f, 0), new SKPoint(0, flagSize) };
            using var flag = ArtKit.RoundedPolygon(pts, 3, 3, flagSize * 0.12f);
            ArtKit.Shadow(c, flag, 5, 4, 0.18f);
            ArtKit.FillPath(c, flag, ArtKit.Vertical(0, flagSize, Palette.Lighter(colour, 0.2f), Palette.Darker(colour, 0.1f)));
            ArtKit.Circle(c, 0, flagSize * 0.32f, flagSize * 0.1f, Palette.Alpha(Palette.White, 0.75f));
            using var edge = new SKPath();
            edge.MoveTo(-flagSize * 0.32f, flagSize * 0.08f); edge.LineTo(0, flagSize * 0.8f); edge.LineTo(flagSize * 0.32f, flagSize * 0.08f);
            using var dash = ArtKit.Line(Palette.Alpha(Palette.White, 0.45f), 2);
            // Six on and six off draws a stitched seam just inside the two slanting sides.
            dash.PathEffect = SKPathEffect.CreateDash([6, 6], 0);
            c.DrawPath(edge, dash);
            c.Restore();
        }
    }

    /// <summary>
    /// Point on a quadratic curve with start a, control b and end d; t = 0 gives a and t = 1 gives
    /// d.
    /// </summary>
    private static SKPoint QuadAt(SKPoint a, SKPoint b, SKPoint d, float t)
    {
        float u = 1 - t;
        return new SKPoint(u * u * a.X + 2 * u * t * b.X + t * t * d.X, u * u * a.Y + 2 * u * t * b.Y + t * t * d.Y);
    }

    /// <summary>
    /// The derivative of the curve in QuadAt. It is not scaled to length 1, which is enough for
    /// Bunting because it takes just the angle.
    /// </summary>
    private static SKPoint QuadTangent(SKPoint a, SKPoint b, SKPoint d, float t) =>
        new(2 * (1 - t) * (b.X - a.X) + 2 * t * (d.X - b.X), 2 * (1 - t) * (b.Y - a.Y) + 2 * t * (d.Y - b.Y));

    /// <summary>Darkens the edges a touch so the eye settles on the middle.</summary>
    public static void Vignette(SKCanvas c, SKColor colour, float strength)
    {
        // Clear up to 0.55 × 1150 = 632 from the centre, then rising to full strength at 1150.
        // Corners are about 1101 away and get roughly nine tenths of it, while the middle of the
        // top edge, at 540, stays clear.
        using var shader = ArtKit.Radial(W / 2, H / 2, 1150, [Palette.Alpha(colour, 0), Palette.Alpha(colour, 0), Palette.Alpha(colour, strength)], [0f, 0.55f, 1f]);
        using var paint = ArtKit.Fill(shader);
        c.DrawRect(0, 0, W, H, paint);
    }

    /// <summary>A beach ball: curved panels round a white cap, shaded as a sphere.</summary>
    public static void Ball(SKCanvas c, float cx, float cy, float r, SKColor a, SKColor b)
    {
        using var ball = ArtKit.CirclePath(cx, cy, r);
        using (var floorShadow = ArtKit.OvalPath(cx, cy + r * 0.95f, r * 0.9f, r * 0.18f))
            ArtKit.BlurPath(c, floorShadow, Palette.Alpha(Palette.Navy, 0.25f), r * 0.08f);
        ArtKit.FillPath(c, ball, Palette.White);
        c.Save();
        // Panels are built larger than the ball, so the clip gives them their round outer edge.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        // All panels meet at this point up and to the left of the centre, which makes the ball
        // look turned towards the viewer.
        var pole = new SKPoint(cx - r * 0.28f, cy - r * 0.32f);
        SKColor[] panels = [a, Palette.White, b, Palette.White, Palette.Sky, Palette.White];
        for (int i = 0; i < 6; i++)
        {
            // The ball is already filled white, so white panels need no painting.
            if (panels[i] == Palette.White) continue;
            float a0 = i * 60 - 20, a1 = a0 + 60;
            // At 1.6 radii the straight edge from e0 to e1 comes no closer than 1.6 × cos 30°,
            // about 1.39 radii, so it stays outside the ball.
            var e0 = ArtKit.Polar(cx, cy, r * 1.6f, a0);
            var e1 = ArtKit.Polar(cx, cy, r * 1.6f, a1);
            using var panel = new SKPath();
            panel.MoveTo(pole);
            panel.QuadTo(ArtKit.Polar(pole.X, pole.Y, r * 0.9f, a0 + 22), e0);
            panel.LineTo(e1);
            // Both sides bend by the same 22 degrees, so the end of one panel is the same curve as
            // the start of the next.
            panel.QuadTo(ArtKit.Polar(pole.X, pole.Y, r * 0.9f, a1 + 22), pole);
            panel.Close();
            ArtKit.FillPath(c, panel, panels[i]);
        }
        // Lightens the upper left and darkens the far side over all the panels at once, still
        // within the clip.
        ArtKit.FillPath(c, ball, ArtKit.Radial(cx - r * 0.3f, cy - r * 0.35f, r * 1.7f,
            [Palette.Alpha(Palette.White, 0.3f), Palette.Alpha(Palette.White, 0), Palette.Alpha(Palette.Navy, 0.35f)], [0f, 0.45f, 1f]));
        c.Restore();
        ArtKit.Circle(c, pole.X, pole.Y, r * 0.12f, Palette.White);
        using (var cap = ArtKit.CirclePath(pole.X, pole.Y, r * 0.12f))
            ArtKit.StrokePath(c, cap, Palette.Alpha(Palette.Navy, 0.15f), r * 0.02f);
        // Stroked after Restore, because the clip would cut away the outer half of the line.
        ArtKit.StrokePath(c, ball, Palette.Alpha(Palette.Darker(a, 0.5f), 0.5f), r * 0.035f);
        ArtKit.Oval(c, cx - r * 0.5f, cy - r * 0.05f, r * 0.08f, r * 0.14f, Palette.Alpha(Palette.White, 0.6f));
        ArtKit.Oval(c, cx + r * 0.1f, cy - r * 0.6f, r * 0.16f, r * 0.08f, Palette.Alpha(Palette.White, 0.75f));
    }
}
