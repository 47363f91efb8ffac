/*
 * Draws the building blocks of the vector art with SkiaSharp: it makes paints, shaders and paths,
 * then layers them into motifs such as suns, faces, flowers and letter blocks. Add wraps a drawing
 * callback in a Picture, so the callback can work in fixed natural units. The Draw methods build
 * an outline with a path helper, take colours from Palette and pass both to FillPath, StrokePath
 * or Shadow, working from back to front. Whoever makes a path or paint disposes it, but the shader
 * overloads of FillPath, FillRect and StrokePath dispose their shader, and Union disposes its
 * parts. No state is kept here between calls.
 */
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>
/// Drawing helpers shared by all the art: paints, rounded shapes, the glossy "candy" look and the
/// friendly bits (clouds, suns, flowers, faces) that turn up in many pictures.
/// </summary>
internal static class ArtKit
{
    /// <summary>
    /// Registers a picture drawn in natural units; the canvas is scaled to whatever size it is baked at.
    /// An <paramref name="opaque"/> one covers every pixel of its rectangle.
    /// </summary>
    public static void Add(ResourceCatalogue r, string name, float width, float height, Action<SKCanvas> draw, bool opaque = false) =>
        r.Add(new Picture(name, width, height, (canvas, w, h) =>
        {
            // Save and Restore keep the scale from leaking into whatever is drawn on the same
            // canvas next.
            canvas.Save();
            // A 1920 by 1080 picture baked at 960 by 540 is scaled by 0.5 both ways, so a point
            // drawn at x 1920 lands on 960. The natural width and height must not be zero, and
            // unequal factors stretch the picture.
            canvas.Scale(w / width, h / height);
            draw(canvas);
            canvas.Restore();
        })
        { Opaque = opaque });

    // ---- paints -------------------------------------------------------------------------------

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// The paint keeps SKPaint's default opaque black; with a shader set only the alpha of that
    /// colour counts, so the shader shows at full strength. Disposing the paint does not replace
    /// disposing the shader, which the callers below do themselves.
    /// </summary>
    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    public static SKPaint Line(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A circle's outline, softened by <paramref name="blur"/> (0: sharp) for a glow.</summary>
    public static void Ring(SKCanvas c, float cx, float cy, float r, SKColor color, float width, float blur = 0f)
    {
        // The stroke is centred on the radius, so a ring of radius 50 and width 10 covers 45 to
        // 55, before any blur spreads it.
        using var paint = Line(color, width);
        if (blur > 0f) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>
    /// Leaves the path undisposed, so callers can fill, stroke and shadow one outline in turn.
    /// </summary>
    public static void FillPath(SKCanvas c, SKPath p, SKColor color)
    {
        using var paint = Fill(color);
        c.DrawPath(p, paint);
    }

    /// <summary>Fills with a shader and disposes it.</summary>
    public static void FillPath(SKCanvas c, SKPath p, SKShader shader)
    {
        // Taking over the shader lets callers write the gradient inline as an argument. A shader
        // that is needed again afterwards must not be passed here, because it is disposed on
        // return.
        using (shader)
        using (var paint = Fill(shader))
            c.DrawPath(p, paint);
    }

    /// <summary>Fills a rectangle with a shader and disposes it.</summary>
    public static void FillRect(SKCanvas c, SKRect r, SKShader shader)
    {
        // The shader is used up by this call, just as in the shader overload of FillPath.
        using (shader)
        using (var paint = Fill(shader))
            c.DrawRect(r, paint);
    }

    /// <summary>
    /// The stroke is centred on the path, so half of its width falls outside the outline unless the
    /// caller has clipped the canvas.
    /// </summary>
    public static void StrokePath(SKCanvas c, SKPath p, SKColor color, float width)
    {
        using var paint = Line(color, width);
        c.DrawPath(p, paint);
    }

    /// <summary>
    /// Strokes with a gradient and disposes the shader; the path stays with the caller.
    /// </summary>
    public static void StrokePath(SKCanvas c, SKPath p, SKShader shader, float width)
    {
        using (shader)
        using (var paint = Line(SKColors.White, width))
        {
            // The shader supplies the colours from here on. White was passed only for its full
            // opacity, which leaves the gradient undimmed.
            paint.Shader = shader;
            c.DrawPath(p, paint);
        }
    }

    /// <summary>A blurred fill, for shadows and glows; sigma is in the picture's natural units.</summary>
    public static void BlurPath(SKCanvas c, SKPath p, SKColor color, float sigma, float dx = 0, float dy = 0)
    {
        using var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        // The offset goes through the canvas matrix instead of the path, so the caller's outline
        // is not changed and can be filled in place afterwards.
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>The soft navy drop shadow every raised thing casts.</summary>
    public static void Shadow(SKCanvas c, SKPath p, float dy, float sigma, float alpha = 0.28f) =>
        BlurPath(c, p, Palette.Alpha(Palette.Navy, alpha), sigma, 0, dy);

    public static void Circle(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var paint = Fill(color);
        c.DrawCircle(cx, cy, r, paint);
    }

    public static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color)
    {
        using var paint = Fill(color);
        c.DrawOval(cx, cy, rx, ry, paint);
    }

    // ---- shaders ------------------------------------------------------------------------------

    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp);

    /// <summary>
    /// The stops pair with the colours one for one and rise from 0 at the top to 1 at the bottom.
    /// Above and below those two heights the end colours carry on, because of the clamp.
    /// </summary>
    public static SKShader Vertical(float top, float bottom, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Linear(SKPoint a, SKPoint b, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(a, b, colors, null, SKShaderTileMode.Clamp);

    /// <summary>
    /// The radius is raised to at least 0.01, so a zero or negative value still gives a gradient
    /// with a positive radius. The colours are spread evenly from the centre, and the last one
    /// continues beyond the radius.
    /// </summary>
    public static SKShader Radial(float cx, float cy, float r, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(r, 0.01f), colors, null, SKShaderTileMode.Clamp);

    /// <summary>
    /// The first stop may lie above 0: DrawFlower starts at 0.2, so its first colour stays flat
    /// over the inner fifth of the radius.
    /// </summary>
    public static SKShader Radial(float cx, float cy, float r, SKColor[] colors, float[] stops) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(r, 0.01f), colors, stops, SKShaderTileMode.Clamp);

    /// <summary>A soft round glow fading to nothing.</summary>
    public static void GlowSpot(SKCanvas c, float cx, float cy, float r, SKColor color, float alpha = 0.6f)
    {
        // The three colours sit at the centre, half the radius and the edge. With the default
        // alpha the opacities asked for are 0.6, 0.21 and 0, so the glow drops quickly at first
        // and has no visible rim where the circle ends.
        using var shader = Radial(cx, cy, r, Palette.Alpha(color, alpha), Palette.Alpha(color, alpha * 0.35f), Palette.Alpha(color, 0));
        using var paint = Fill(shader);
        c.DrawCircle(cx, cy, r, paint);
    }

    // ---- shapes -------------------------------------------------------------------------------

    public static SKPath CirclePath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath OvalPath(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        // Skia wants the bounding box, so the centre and the two radii are turned into its four
        // edges.
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RoundRectPath(SKRect rect, float radius)
    {
        var p = new SKPath();
        // Caps the radius at half the shorter side, where the ends become half circles. A 100 by
        // 20 rectangle asked for radius 30 gets 10.
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f);
        p.AddRoundRect(rect, radius, radius);
        return p;
    }

    /// <summary>
    /// A negative distance grows the rectangle, which the alphabet scene uses to put a frame around
    /// its board. A positive one must stay below half the shorter side, or the edges cross.
    /// </summary>
    public static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);

    public static SKPath Moved(SKPath p, float dx, float dy)
    {
        // Works on a copy, so the caller's path keeps its place; the caller then owns two paths
        // and disposes both.
        var copy = new SKPath(p);
        copy.Transform(SKMatrix.CreateTranslation(dx, dy));
        return copy;
    }

    /// <summary>
    /// Shade inside a shape, as if its top edge stood over it: a blurred stroke of the shape, moved down
    /// and clipped to it. Leaves the canvas as it was.
    /// </summary>
    public static void InnerShadow(SKCanvas c, SKPath shape, float drop, float alpha, float width, float blur)
    {
        c.Save();
        // The clip cuts away the part of the shifted stroke that falls outside the shape, so the
        // shade cannot spill over its surroundings.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // Moving the stroke down brings the band at the top edge inside and pushes the one at the
        // bottom edge out. With drop 8 and width 24 the top band reaches 20 units into the shape
        // and the bottom one only 4, before blurring.
        using (var moved = Moved(shape, 0, drop))
        using (var shade = Line(Palette.Alpha(Palette.Navy, alpha), width))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            c.DrawPath(moved, shade);
        }
        // A canvas clip can only be narrowed, so restoring the saved state is what lets later
        // drawing reach beyond the shape again.
        c.Restore();
    }

    /// <summary>
    /// Turns a copy about (px, py). Positive degrees go clockwise on screen, since y grows
    /// downwards.
    /// </summary>
    public static SKPath Rotated(SKPath p, float degrees, float px, float py)
    {
        var copy = new SKPath(p);
        copy.Transform(SKMatrix.CreateRotationDegrees(degrees, px, py));
        return copy;
    }

    /// <summary>
    /// Merges the parts into one outline and disposes all of them, so callers can build them inline
    /// but must not use them afterwards. At least one part is needed.
    /// </summary>
    public static SKPath Union(params SKPath[] parts)
    {
        // Starting from a copy lets the first part be disposed with the others, and makes the
        // result independent even when there is only one part.
        var result = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            // Op gives null when Skia cannot combine two paths. The result so far is then kept and
            // that part is left out of the outline.
            var next = result.Op(parts[i], SKPathOp.Union) ?? result;
            // The previous result is freed only once a new path has replaced it; after a failed Op
            // both names refer to the same object.
            if (!ReferenceEquals(next, result)) result.Dispose();
            result = next;
        }
        foreach (var part in parts) part.Dispose();
        return result;
    }

    /// <summary>A polygon whose corners are rounded with the given radii (one per corner, repeating).</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> pts, params float[] radii)
    {
        var p = new SKPath();
        int n = pts.Count;
        // Starting in the middle of the closing edge gives the first corner two full edges to
        // round between, like the others. Starting on a corner would leave that one sharp.
        var start = Mid(pts[n - 1], pts[0]);
        p.MoveTo(start);
        // ArcTo runs a straight line up to the corner and rounds it towards the next point; the
        // last corner aims at the start point instead. The radii repeat, so a star needs just two
        // for its tips and notches. Both the points and the radii must have at least one entry.
        for (int i = 0; i < n; i++)
            p.ArcTo(pts[i], i + 1 < n ? pts[i + 1] : start, radii[i % radii.Length]);
        p.Close();
        return p;
    }

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);

    public static SKPoint Polar(float cx, float cy, float r, float degrees)
    {
        // Angles start at the right and grow clockwise on screen, so 0 is right, 90 is down and
        // -90 is up: Polar(0, 0, 10, -90) gives (0, -10).
        float a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }

    /// <summary>A star with rounded tips (points up by default); <paramref name="inner"/> is a fraction of the outer radius.</summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner = 0.5f, int points = 5, float roundness = 0.2f, float rotation = -90)
    {
        // Tips and notches alternate around the star, hence two points for each tip.
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : outer * inner;
            // Neighbouring points are 180 / points degrees apart. For five tips that is 36, so
            // from -90 the first tip is at the top, the first notch at -54 and the second tip at
            // -18.
            pts[i] = Polar(cx, cy, r, rotation + i * 180f / points);
        }
        // The two radii fall on tips and notches in turn because even entries are tips. With outer
        // 100 and roundness 0.2 a tip is rounded by 20 and a notch by 7.
        return RoundedPolygon(pts, outer * roundness, outer * roundness * 0.35f);
    }

    /// <summary>A four-pointed twinkle with softly pinched sides.</summary>
    public static SKPath TwinklePath(float cx, float cy, float r, float waist = 0.18f, float rotation = 0)
    {
        var p = new SKPath();
        for (int i = 0; i < 4; i++)
        {
            var tip = Polar(cx, cy, r, rotation - 90 + i * 90);
            var next = Polar(cx, cy, r, rotation + i * 90);
            // The control point lies halfway between two tips but only r * waist from the centre,
            // which pulls the side inwards. At radius 100 and waist 0.18 that is 18 units; a
            // smaller waist gives thinner arms.
            var ctrl = Polar(cx, cy, r * waist, rotation - 45 + i * 90);
            // Only the first tip needs a move: every curve ends on the tip where the next begins,
            // and the fourth returns to the first.
            if (i == 0) p.MoveTo(tip);
            p.QuadTo(ctrl, next);
        }
        p.Close();
        return p;
    }

    public static SKPath HeartPath(float cx, float cy, float size)
    {
        var p = new SKPath();
        float s = size;
        // Starts at the lower point, goes up the left side to the dip between the lobes and comes
        // back down the right as a mirror image. The curve joints lie 0.5 * size to each side, so
        // size is roughly the width.
        p.MoveTo(cx, cy + s * 0.42f);
        p.CubicTo(cx - s * 0.15f, cy + s * 0.28f, cx - s * 0.55f, cy + s * 0.05f, cx - s * 0.5f, cy - s * 0.2f);
        p.CubicTo(cx - s * 0.45f, cy - s * 0.48f, cx - s * 0.08f, cy - s * 0.5f, cx, cy - s * 0.22f);
        p.CubicTo(cx + s * 0.08f, cy - s * 0.5f, cx + s * 0.45f, cy - s * 0.48f, cx + s * 0.5f, cy - s * 0.2f);
        p.CubicTo(cx + s * 0.55f, cy + s * 0.05f, cx + s * 0.15f, cy + s * 0.28f, cx, cy + s * 0.42f);
        p.Close();
        return p;
    }

    /// <summary>A puffy cloud sitting on a flat-ish base; its box is width × width·0.5 above <paramref name="bottom"/>.</summary>
    public static SKPath CloudPath(float cx, float bottom, float width)
    {
        // The middle puff rises a little above this height: its centre is at 0.58h and its radius
        // 0.48h, so it tops out at 1.06h. For width 300 that is 159 above the base. The lower
        // edges of the puffs stay above the base, which keeps it flat.
        float h = width * 0.5f;
        return Union(
            RoundRectPath(new SKRect(cx - width * 0.5f, bottom - h * 0.5f, cx + width * 0.5f, bottom), h * 0.25f),
            CirclePath(cx - width * 0.27f, bottom - h * 0.44f, h * 0.36f),
            CirclePath(cx - width * 0.02f, bottom - h * 0.58f, h * 0.48f),
            CirclePath(cx + width * 0.25f, bottom - h * 0.42f, h * 0.34f));
    }

    // ---- the glossy candy look ----------------------------------------------------------------

    /// <summary>
    /// A raised glossy shape: soft shadow, darker depth underneath, a rim, a lit body and a shine across the top.
    /// <paramref name="shape"/> returns the outline inset by the given amount.
    /// </summary>
    public static void Candy(SKCanvas c, Func<float, SKPath> shape, SKColor colour, float rim, float depth,
        float shadowSigma, bool ovalGloss = false, float glossHeight = 0.48f, bool sparkle = true)
    {
        // The shape callback is called twice, and each path it returns is disposed here, so it
        // must build a new one every time. The layers go on from back to front: shadow, depth,
        // rim, body, lower light, gloss, sparkle.
        using var outer = shape(0);
        var b = outer.Bounds;
        Shadow(c, outer, depth + shadowSigma * 0.6f, shadowSigma, 0.32f);
        if (depth > 0)
        {
            // The dark copy is moved down by depth and then mostly covered by the rim, leaving a
            // strip along the bottom that reads as thickness. At depth 0 it would be hidden, so it
            // is skipped.
            using var under = Moved(outer, 0, depth);
            FillPath(c, under, Palette.Darker(colour, 0.45f));
        }
        // The rim is not stroked: the full outline is filled, and the body drawn on top leaves a
        // band as wide as rim uncovered.
        FillPath(c, outer, Vertical(b.Top, b.Bottom, Palette.Darker(colour, 0.12f), Palette.Darker(colour, 0.3f)));

        using var body = shape(rim);
        var bb = body.Bounds;
        FillPath(c, body, Vertical(bb.Top, bb.Bottom,
            [Palette.Lighter(colour, 0.38f), colour, Palette.Darker(colour, 0.05f)], [0f, 0.55f, 1f]));

        // Keeps the lower light and the gloss inside the body, so neither runs over the rim.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // reflected light along the bottom edge makes it read as round
        using (var lip = Moved(body, 0, -bb.Height * 0.06f))
        using (var lipPaint = Line(Palette.Alpha(Palette.Lighter(colour, 0.5f), 0.5f), bb.Height * 0.05f))
        {
            lipPaint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, bb.Height * 0.02f);
            c.Save();
            // Limits the stroke of the whole body outline to the lowest 30 percent of the body, so
            // just the bottom edge lights up. The saved clip is restored right after, because the
            // gloss needs the upper part.
            c.ClipRect(new SKRect(bb.Left, bb.MidY + bb.Height * 0.2f, bb.Right, bb.Bottom));
            c.DrawPath(body, lipPaint);
            c.Restore();
        }
        float gx = bb.Width * (ovalGloss ? 0.16f : 0.05f);
        // For a body 200 wide and 100 high with the default settings, the gloss runs from 10 to
        // 190 across and from 4 to 48 down. The oval form is narrower, with 16 percent of the
        // width left free on each side.
        var gloss = new SKRect(bb.Left + gx, bb.Top + bb.Height * 0.04f, bb.Right - gx, bb.Top + bb.Height * glossHeight);
        using (var glossPath = ovalGloss ? OvalPath(gloss.MidX, gloss.MidY, gloss.Width / 2, gloss.Height / 2)
                   : RoundRectPath(gloss, Math.Min(gloss.Height / 2, bb.Height * 0.45f)))
            FillPath(c, glossPath, Vertical(gloss.Top, gloss.Bottom, Palette.Alpha(Palette.White, 0.62f), Palette.Alpha(Palette.White, 0.08f)));
        c.Restore();

        if (sparkle)
        {
            float s = Math.Min(bb.Width, bb.Height);
            // On a rounded rectangle the dot keeps near the left end by taking the smaller of two
            // distances: for 200 by 100 these are 42 and 40, so it sits 40 in. Using the width
            // alone would let it drift towards the middle of a long button.
            float sx = ovalGloss ? bb.Left + bb.Width * 0.24f : bb.Left + Math.Min(bb.Height * 0.42f, bb.Width * 0.2f);
            float sy = bb.Top + bb.Height * (ovalGloss ? 0.16f : 0.22f);
            using var dot = OvalPath(sx, sy, s * 0.055f, s * 0.04f);
            using var tilted = Rotated(dot, -35, sx, sy);
            FillPath(c, tilted, Palette.Alpha(Palette.White, 0.9f));
            Circle(c, sx + s * 0.1f, sy - s * 0.01f, s * 0.022f, Palette.Alpha(Palette.White, 0.8f));
        }
    }

    /// <summary>
    /// Insets the circle by shrinking its radius, so rim has to be smaller than r.
    /// </summary>
    public static void CandyCircle(SKCanvas c, float cx, float cy, float r, SKColor colour, float rim, float depth, float shadowSigma) =>
        Candy(c, d => CirclePath(cx, cy, r - d), colour, rim, depth, shadowSigma, ovalGloss: true, glossHeight: 0.5f);

    /// <summary>
    /// The corner radius shrinks together with the rectangle, which keeps the rim equally wide
    /// around the corners: radius 15 with rim 3 gives the body 12. It never drops below 1.
    /// </summary>
    public static void CandyRect(SKCanvas c, SKRect rect, float radius, SKColor colour, float rim, float depth, float shadowSigma, bool sparkle = true) =>
        Candy(c, d => RoundRectPath(Inset(rect, d), Math.Max(1, radius - d)), colour, rim, depth, shadowSigma, sparkle: sparkle);

    /// <summary>A white icon shape with a shade of the button colour under it, so it looks pressed into the button.</summary>
    public static void IconFill(SKCanvas c, SKPath icon, SKColor under, float drop)
    {
        // The shade goes down first, so only the part that sticks out below the white icon by drop
        // remains visible.
        using (var shade = Moved(icon, 0, drop)) FillPath(c, shade, Palette.Alpha(Palette.Darker(under, 0.55f), 0.55f));
        var b = icon.Bounds;
        FillPath(c, icon, Vertical(b.Top, b.Bottom, Palette.White, new SKColor(0xF0, 0xF4, 0xFF)));
    }

    public static void IconStroke(SKCanvas c, SKPath icon, SKColor under, float width, float drop)
    {
        // Shade and icon use the same stroke width, so the shade shows only through its downward
        // shift.
        using (var shade = Moved(icon, 0, drop)) StrokePath(c, shade, Palette.Alpha(Palette.Darker(under, 0.55f), 0.55f), width);
        StrokePath(c, icon, Palette.White, width);
    }

    // ---- friendly bits --------------------------------------------------------------------------

    /// <summary>A soft white cloud with a cool shaded underside.</summary>
    public static void DrawCloud(SKCanvas c, float cx, float bottom, float width, float alpha = 1f, bool shadow = true, SKColor? shade = null)
    {
        using var path = CloudPath(cx, bottom, width);
        var b = path.Bounds;
        // The shadow's offset and blur follow the width, and its strength follows alpha, so a
        // faint cloud does not cast a heavy shadow. At width 300 it is moved 7.5 down and blurred
        // by 9.
        if (shadow) Shadow(c, path, width * 0.025f, width * 0.03f, 0.12f * alpha);
        var under = shade ?? new SKColor(0xCF, 0xE6, 0xFA);
        FillPath(c, path, Vertical(b.Top, b.Bottom, Palette.Alpha(Palette.White, alpha), Palette.Alpha(under, alpha)));
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // A white copy moved up and left, clipped to the cloud, leaves the shaded colour showing
        // along the lower right. At width 300 the shift is 6 left and 15 up.
        using (var top = Moved(path, -width * 0.02f, -width * 0.05f))
            FillPath(c, top, Palette.Alpha(Palette.White, 0.85f * alpha));
        c.Restore();
    }

    /// <summary>The cheerful sun: warm glow, rounded rays, a glossy disc and an optional smiling face.</summary>
    public static void DrawSun(SKCanvas c, float cx, float cy, float r, bool face = true, float rayTurn = 0, float glow = 2.1f)
    {
        GlowSpot(c, cx, cy, r * glow, Palette.Sun, 0.55f);
        for (int i = 0; i < 12; i++)
        {
            // Long and short rays alternate. At radius 100 the tip points lie 168 and 150 from the
            // centre, before rounding.
            float len = i % 2 == 0 ? r * 0.56f : r * 0.38f;
            float a = rayTurn + i * 30;
            // The tip comes first, so it gets the larger of the radii passed below. Each ray spans
            // 20 of its 30 degrees, and its base corners at 1.02r are reached by the disc's
            // outline, which extends to 1.025r.
            var pts = new[] { Polar(cx, cy, r * 1.12f + len, a), Polar(cx, cy, r * 1.02f, a + 10), Polar(cx, cy, r * 1.02f, a - 10) };
            using var ray = RoundedPolygon(pts, r * 0.1f, r * 0.05f, r * 0.05f);
            FillPath(c, ray, Radial(cx, cy, r * 1.7f, Palette.Sun, Palette.SunDeep));
        }
        using var disc = CirclePath(cx, cy, r);
        Shadow(c, disc, r * 0.04f, r * 0.06f, 0.15f);
        // The gradient centre is moved up and left to suggest light from there. The far edge of
        // the disc is about 1.46r away from it, so a radius of 1.5r uses nearly the whole colour
        // range.
        FillPath(c, disc, Radial(cx - r * 0.3f, cy - r * 0.35f, r * 1.5f,
            [new SKColor(0xFF, 0xF4, 0xB0), Palette.Sun, Palette.SunDeep], [0f, 0.5f, 1f]));
        StrokePath(c, disc, Palette.Alpha(new SKColor(0xF0, 0x8A, 0x10), 0.6f), r * 0.05f);
        using (var shine = OvalPath(cx - r * 0.38f, cy - r * 0.45f, r * 0.24f, r * 0.14f))
        using (var tilted = Rotated(shine, -35, cx - r * 0.38f, cy - r * 0.45f))
            FillPath(c, tilted, Palette.Alpha(Palette.White, 0.6f));
        if (face) DrawFace(c, cx, cy + r * 0.08f, r * 0.9f);
    }

    /// <summary>A crescent moon, sleepy-faced, with a pale glow.</summary>
    public static void DrawMoon(SKCanvas c, float cx, float cy, float r, bool face = true, float glow = 1.9f)
    {
        GlowSpot(c, cx, cy, r * glow, new SKColor(0xFF, 0xF3, 0xB8), 0.35f);
        using var full = CirclePath(cx, cy, r);
        // The circle taken away reaches past the moon's upper right edge, which opens the
        // crescent, and about 0.18r past the centre on the other side. That leaves the thickest
        // part, where the face goes, at the lower left.
        using var bite = CirclePath(cx + r * 0.55f, cy - r * 0.32f, r * 0.82f);
        using var moon = full.Op(bite, SKPathOp.Difference);
        var b = moon.Bounds;
        Shadow(c, moon, r * 0.03f, r * 0.06f, 0.2f);
        FillPath(c, moon, Radial(cx - r * 0.4f, cy - r * 0.2f, r * 1.4f, new SKColor(0xFF, 0xFB, 0xDA), new SKColor(0xFF, 0xE0, 0x7A), new SKColor(0xF6, 0xC1, 0x4E)));
        c.Save();
        c.ClipPath(moon, SKClipOperation.Intersect, true);
        Circle(c, cx - r * 0.55f, cy + r * 0.35f, r * 0.12f, Palette.Alpha(new SKColor(0xE8, 0xB8, 0x48), 0.45f));
        Circle(c, cx - r * 0.2f, cy + r * 0.7f, r * 0.08f, Palette.Alpha(new SKColor(0xE8, 0xB8, 0x48), 0.45f));
        Circle(c, cx - r * 0.78f, cy - r * 0.1f, r * 0.07f, Palette.Alpha(new SKColor(0xE8, 0xB8, 0x48), 0.4f));
        c.Restore();
        StrokePath(c, moon, Palette.Alpha(new SKColor(0xE0, 0xA0, 0x30), 0.5f), r * 0.035f);
        if (face)
        {
            // sleepy closed eye and small smile on the fat part of the crescent
            float ex = cx - r * 0.5f, ey = cy + r * 0.05f;
            using var eye = new SKPath();
            // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of the
            // oval, which reads as a closed lid.
            eye.AddArc(new SKRect(ex - r * 0.13f, ey - r * 0.1f, ex + r * 0.13f, ey + r * 0.1f), 20, 140);
            StrokePath(c, eye, Palette.Navy, r * 0.05f);
            using var smile = new SKPath();
            smile.AddArc(new SKRect(ex - r * 0.02f, ey + r * 0.12f, ex + r * 0.3f, ey + r * 0.38f), 30, 110);
            StrokePath(c, smile, Palette.Navy, r * 0.045f);
            Oval(c, ex - r * 0.2f, ey + r * 0.16f, r * 0.09f, r * 0.06f, Palette.Alpha(Palette.Cheek, 0.5f));
        }
    }

    /// <summary>Two shiny eyes, a smile and rosy cheeks; <paramref name="s"/> is roughly the face width.</summary>
    public static void DrawFace(SKCanvas c, float cx, float cy, float s, bool sleepy = false, SKColor? ink = null)
    {
        var navy = ink ?? Palette.Navy;
        // ex is a distance from the middle that the loop mirrors, while ey is already a canvas
        // position.
        float ex = s * 0.3f, ey = cy - s * 0.05f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = cx + side * ex;
            if (sleepy)
            {
                using var lid = new SKPath();
                lid.AddArc(new SKRect(x - s * 0.1f, ey - s * 0.08f, x + s * 0.1f, ey + s * 0.08f), 15, 150);
                StrokePath(c, lid, navy, s * 0.045f);
            }
            else
            {
                Oval(c, x, ey, s * 0.075f, s * 0.1f, navy);
                // The two highlights use the same offsets in both eyes, not mirrored by side, so
                // the light seems to come from one direction.
                Circle(c, x - s * 0.025f, ey - s * 0.04f, s * 0.03f, Palette.White);
                Circle(c, x + s * 0.025f, ey + s * 0.035f, s * 0.013f, Palette.Alpha(Palette.White, 0.8f));
            }
            Oval(c, cx + side * s * 0.44f, cy + s * 0.13f, s * 0.1f, s * 0.065f, Palette.Alpha(Palette.Cheek, 0.55f));
        }
        using var smile = new SKPath();
        // The arc from 25 to 155 degrees is centred on straight down, which makes an even smile.
        smile.AddArc(new SKRect(cx - s * 0.14f, cy - s * 0.02f, cx + s * 0.14f, cy + s * 0.2f), 25, 130);
        StrokePath(c, smile, navy, s * 0.045f);
    }

    /// <summary>A round flower: petals around a dotted centre.</summary>
    public static void DrawFlower(SKCanvas c, float cx, float cy, float r, SKColor petal, SKColor centre, int petals = 6, bool face = false, float turn = 0)
    {
        // One soft disc casts the shadow for the whole flower. Shadows per petal would darken the
        // petals drawn before them.
        using (var halo = CirclePath(cx, cy, r * 0.9f)) Shadow(c, halo, r * 0.06f, r * 0.1f, 0.16f);
        for (int i = 0; i < petals; i++)
        {
            float a = turn + i * 360f / petals;
            // A petal's long radius of 0.46r around a centre 0.55r out reaches from 0.09r to
            // 1.01r, so its inner end is hidden under the middle disc of radius 0.36r.
            var pc = Polar(cx, cy, r * 0.55f, a);
            using var p = OvalPath(pc.X, pc.Y, r * 0.46f, r * 0.33f);
            // Turning the oval by the petal's own angle points its long axis outwards.
            using var rp = Rotated(p, a, pc.X, pc.Y);
            // The gradient is centred on the flower, not on the petal, so the petals darken
            // together towards the middle.
            FillPath(c, rp, Radial(cx, cy, r, [Palette.Darker(petal, 0.12f), petal, Palette.Lighter(petal, 0.35f)], [0.2f, 0.6f, 1f]));
            StrokePath(c, rp, Palette.Alpha(Palette.Darker(petal, 0.35f), 0.5f), r * 0.035f);
        }
        float cr = r * 0.36f;
        using var mid = CirclePath(cx, cy, cr);
        FillPath(c, mid, Radial(cx - cr * 0.3f, cy - cr * 0.3f, cr * 1.4f, Palette.Lighter(centre, 0.4f), centre, Palette.Darker(centre, 0.2f)));
        StrokePath(c, mid, Palette.Alpha(Palette.Darker(centre, 0.4f), 0.6f), r * 0.035f);
        if (face)
            DrawFace(c, cx, cy + cr * 0.05f, cr * 1.5f);
        else
            for (int i = 0; i < 5; i++)
            {
                // Five dots at steps of 72 degrees; the extra 20 keeps the pattern off the
                // horizontal.
                var d = Polar(cx, cy, cr * 0.5f, i * 72 + 20);
                Circle(c, d.X, d.Y, cr * 0.11f, Palette.Alpha(Palette.Darker(centre, 0.4f), 0.6f));
            }
        Circle(c, cx - cr * 0.35f, cy - cr * 0.4f, cr * 0.16f, Palette.Alpha(Palette.White, 0.75f));
    }

    /// <summary>A chunky rounded star with depth and shine.</summary>
    public static void DrawStar(SKCanvas c, float cx, float cy, float r, SKColor colour, float rotation = -90, bool shadow = true)
    {
        using var star = StarPath(cx, cy, r, 0.52f, 5, 0.2f, rotation);
        if (shadow) Shadow(c, star, r * 0.08f, r * 0.07f, 0.25f);
        var b = star.Bounds;
        FillPath(c, star, Vertical(b.Top, b.Bottom, Palette.Lighter(colour, 0.3f), Palette.Darker(colour, 0.15f)));
        // A smaller star, raised slightly, carries the shine. Its gradient still spans the big
        // star's bounds, so the white has nearly faded by its lower points.
        using var inner = StarPath(cx, cy - r * 0.04f, r * 0.7f, 0.52f, 5, 0.2f, rotation);
        FillPath(c, inner, Vertical(b.Top, b.Bottom, Palette.Alpha(Palette.White, 0.45f), Palette.Alpha(Palette.White, 0f)));
        StrokePath(c, star, Palette.Alpha(Palette.Darker(colour, 0.4f), 0.8f), r * 0.07f);
        Oval(c, cx - r * 0.22f, cy - r * 0.28f, r * 0.1f, r * 0.07f, Palette.Alpha(Palette.White, 0.85f));
    }

    /// <summary>A glowing four-pointed twinkle.</summary>
    public static void DrawSparkle(SKCanvas c, float cx, float cy, float r, SKColor colour, float glow = 0.7f)
    {
        if (glow > 0) GlowSpot(c, cx, cy, r * 1.1f, colour, glow);
        using var star = TwinklePath(cx, cy, r);
        FillPath(c, star, Radial(cx, cy, r, Palette.White, Palette.Lighter(colour, 0.4f), colour));
        // Turned by 45 degrees, the small twinkle fills the gaps between the arms of the big one.
        using var small = TwinklePath(cx, cy, r * 0.45f, 0.2f, 45);
        FillPath(c, small, Palette.Alpha(Palette.White, 0.7f));
        Circle(c, cx, cy, r * 0.12f, Palette.White);
    }

    /// <summary>A letter from <see cref="LetterShapes"/> stroked thick and round into a box, centred.</summary>
    public static void DrawLetter(SKCanvas c, char ch, SKRect box, SKColor colour, float weight = 0.2f, SKColor? shade = null, float drop = 0)
    {
        using var path = LetterPath(ch, box, out float strokeWidth, weight);
        if (shade is { } s)
        {
            // Without a drop of its own the shade falls by 30 percent of the stroke: a box 100
            // high at weight 0.2 has a stroke of 20 and a shade 6 lower.
            using var under = Moved(path, 0, drop > 0 ? drop : strokeWidth * 0.3f);
            StrokePath(c, under, s, strokeWidth);
        }
        StrokePath(c, path, colour, strokeWidth);
    }

    public static SKPath LetterPath(char ch, SKRect box, out float strokeWidth, float weight = 0.2f)
    {
        // The scaling below treats the glyph as one unit high and advance units wide. The path is
        // then changed in place and disposed by the callers, so Glyph has to hand out a new one on
        // each call.
        var glyph = LetterShapes.Glyph(ch, out float advance);
        float h = box.Height;
        strokeWidth = h * weight;
        // keep the whole stroke inside the box
        float inner = h - strokeWidth;
        float scale = inner;
        // The height decides the size unless the letter would be too wide. In a 100 by 100 box at
        // weight 0.2 the scale is 80; an advance of 1.2 would need 96 of the 80 units available,
        // so the scale becomes 66.7.
        if (advance * scale > box.Width - strokeWidth) scale = (box.Width - strokeWidth) / advance;
        glyph.Transform(SKMatrix.CreateScale(scale, scale));
        // centre on the ink, so short lowercase letters sit in the middle of a block
        var ink = glyph.TightBounds;
        glyph.Transform(SKMatrix.CreateTranslation(box.MidX - ink.MidX, box.MidY - ink.MidY));
        return glyph;
    }

    /// <summary>A toy letter block: glossy coloured cube face, white inner border and a raised white letter.</summary>
    public static void DrawBlock(SKCanvas c, SKRect rect, SKColor colour, char letter, float rotation = 0, SKColor? letterColour = null)
    {
        c.Save();
        // Rotating the canvas about the block's centre tilts face, border and letter as one.
        c.RotateDegrees(rotation, rect.MidX, rect.MidY);
        // All proportions come from the width, so the rectangle is expected to be square.
        float s = rect.Width;
        CandyRect(c, rect, s * 0.18f, colour, s * 0.05f, s * 0.06f, s * 0.04f, sparkle: false);
        using (var border = RoundRectPath(Inset(rect, s * 0.12f), s * 0.1f))
            StrokePath(c, border, Palette.Alpha(Palette.White, 0.55f), s * 0.03f);
        DrawLetter(c, letter, Inset(rect, s * 0.2f), letterColour ?? Palette.White, 0.2f, Palette.Alpha(Palette.Darker(colour, 0.5f), 0.6f), s * 0.035f);
        c.Restore();
    }

    /// <summary>Deterministic pseudo-random numbers, so pictures bake the same every time.</summary>
    public static Random Seeded(int seed) => new(seed);
}
