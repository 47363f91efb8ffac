using System.Numerics;
using SkiaSharp;

namespace Glimmer.Platform;

/// <summary>
/// Draws text with the <see cref="StrokeFont"/> as thick round strokes: a soft shadow, then the outline
/// colour, then the fill. Joined-up letters are linked into words.
/// </summary>
public static class TextPainter
{
    /// <summary>Fill stroke width as a share of the capital height.</summary>
    public const float FillWidth = 0.16f;

    /// <summary>How far the outline reaches past the fill on each side, as a share of the capital height.</summary>
    public const float OutlineWidth = 0.07f;

    private const float ShadowDrop = 0.07f;
    private const float ShadowBlur = 0.05f;
    private const float ShadowAlpha = 0.3f;

    /// <summary>
    /// Lays <paramref name="text"/> out in <paramref name="box"/> (aligned by <see cref="TextStyle.Align"/>,
    /// centred vertically, wrapped at spaces to the box width when <see cref="TextStyle.Wrap"/> is set) and
    /// draws it. Null or empty text draws nothing; unknown characters draw as a rounded box.
    /// </summary>
    public static void Draw(SKCanvas canvas, string? text, TextStyle style, SKRect box)
    {
        if (canvas == null || string.IsNullOrEmpty(text)) return;
        float size = style.Size;
        if (!(size > 0f) || !float.IsFinite(size)) return;

        bool outline = style.Outline.A > 0f;
        float pad = Pad(outline);
        float maxWidth = style.Wrap && box.Width > 0f ? box.Width / size : float.PositiveInfinity;
        var layout = TextLayout.Build(text, style.Letters, maxWidth, pad);

        using var path = new SKPath();
        float top = box.MidY - layout.Height(pad) * size / 2f;
        Vector2 exit = default;
        foreach (var placed in layout.Glyphs)
        {
            var origin = Origin(layout, placed, style.Align, box, top, pad, size);
            AddGlyph(path, placed.Glyph, origin, size, placed.HighJoin, exit);
            if (placed.Glyph.Joins) exit = origin + placed.Glyph.Strokes[0].End * size;
        }
        if (path.IsEmpty) return;

        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        float thick = (outline ? FillWidth + 2f * OutlineWidth : FillWidth) * size;
        if (style.Shadow)
        {
            float alpha = ShadowAlpha * MathF.Max(style.Fill.A, style.Outline.A);
            paint.Color = new SKColor(0, 0, 0, ToByte(alpha));
            paint.StrokeWidth = thick;
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(ShadowBlur * size, 0.5f));
            paint.MaskFilter = blur;
            canvas.Save();
            canvas.Translate(0f, ShadowDrop * size);
            canvas.DrawPath(path, paint);
            canvas.Restore();
            paint.MaskFilter = null;
        }
        if (outline)
        {
            paint.Color = ToSk(style.Outline);
            paint.StrokeWidth = thick;
            canvas.DrawPath(path, paint);
        }
        paint.Color = ToSk(style.Fill);
        paint.StrokeWidth = FillWidth * size;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Room to bake around a text's box, in the item's own pixels. Lines are centred on the box, and the
    /// outline, the shadow and lines that do not fit reach past it; a bake that grows by this much cuts
    /// nothing at the box edge.
    /// </summary>
    public static System.Numerics.Vector2 BakeMargin(string text, in TextStyle style, float boxWidth, float boxHeight)
    {
        float size = float.IsFinite(style.Size) ? MathF.Abs(style.Size) : 0f;
        float shadowRoom = 2f + 0.3f * size;
        SKSize ink;
        try
        {
            ink = Measure(text, style, style.Wrap ? boxWidth : null);
        }
        catch (Exception)
        {
            // Drawing the same text fails too and is logged there; the room just stays small.
            ink = SKSize.Empty;
        }
        // Left or right aligned lines overflow on one side only; a side's worth each way covers both.
        float overX = Math.Clamp(ink.Width - boxWidth, 0f, 2f * boxWidth);
        float overY = Math.Clamp((ink.Height - boxHeight) * 0.5f, 0f, 2f * boxHeight);
        return new System.Numerics.Vector2(shadowRoom + overX, shadowRoom + overY);
    }

    /// <summary>
    /// Size in pixels of <paramref name="text"/> as <see cref="Draw"/> lays it out, ink included (the
    /// shadow's blur is not). With <paramref name="wrapWidth"/> lines break at spaces to fit that width.
    /// </summary>
    public static SKSize Measure(string? text, TextStyle style, float? wrapWidth = null)
    {
        if (string.IsNullOrEmpty(text)) return SKSize.Empty;
        float size = style.Size;
        if (!(size > 0f) || !float.IsFinite(size)) return SKSize.Empty;
        float pad = Pad(style.Outline.A > 0f);
        float maxWidth = wrapWidth is float w && w > 0f ? w / size : float.PositiveInfinity;
        var layout = TextLayout.Build(text, style.Letters, maxWidth, pad);
        float width = layout.Width > 0f || HasInk(layout) ? (layout.Width + 2f * pad) * size : 0f;
        return new SKSize(width, layout.Height(pad) * size);
    }

    /// <summary>
    /// The box the strokes of <paramref name="text"/> cover when <see cref="Draw"/> draws it into
    /// <paramref name="box"/> at exactly <see cref="TextStyle.Size"/> (outline included, shadow not).
    /// Empty when nothing would be drawn.
    /// </summary>
    public static SKRect InkBounds(string? text, TextStyle style, SKRect box)
    {
        if (string.IsNullOrEmpty(text)) return SKRect.Empty;
        float size = style.Size;
        if (!(size > 0f) || !float.IsFinite(size)) return SKRect.Empty;
        bool outline = style.Outline.A > 0f;
        float pad = Pad(outline);
        float maxWidth = style.Wrap && box.Width > 0f ? box.Width / size : float.PositiveInfinity;
        var layout = TextLayout.Build(text, style.Letters, maxWidth, pad);
        float top = box.MidY - layout.Height(pad) * size / 2f;
        float left = float.MaxValue, upper = float.MaxValue, right = float.MinValue, lower = float.MinValue;
        foreach (var placed in layout.Glyphs)
        {
            var g = placed.Glyph;
            if (g.Strokes.Count == 0) continue;
            var origin = Origin(layout, placed, style.Align, box, top, pad, size);
            left = MathF.Min(left, origin.X + g.Bounds.Left * size);
            right = MathF.Max(right, origin.X + g.Bounds.Right * size);
            upper = MathF.Min(upper, origin.Y + g.Bounds.Top * size);
            lower = MathF.Max(lower, origin.Y + g.Bounds.Bottom * size);
        }
        if (left > right) return SKRect.Empty;
        float half = pad * size;
        return new SKRect(left - half, upper - half, right + half, lower + half);
    }

    private static Vector2 Origin(TextLayout layout, PlacedGlyph placed, TextAlign align, SKRect box, float top, float pad, float size)
    {
        var line = layout.Lines[placed.Line];
        float lineWidth = (line.Width + 2f * pad) * size;
        float lineLeft = align switch
        {
            TextAlign.Left => box.Left,
            TextAlign.Right => box.Right - lineWidth,
            _ => box.MidX - lineWidth / 2f,
        };
        return new Vector2(
            lineLeft + (pad + placed.X - line.Left) * size,
            top + (pad + TextLayout.Ascent + placed.Line * TextLayout.LinePitch) * size);
    }

    private static float Pad(bool outline) => outline ? FillWidth / 2f + OutlineWidth : FillWidth / 2f;

    private static bool HasInk(TextLayout layout)
    {
        foreach (var g in layout.Glyphs)
            if (g.Glyph.Strokes.Count > 0) return true;
        return false;
    }

    private static void AddGlyph(SKPath path, Glyph glyph, Vector2 origin, float size, bool highJoin, Vector2 exit)
    {
        var strokes = glyph.Strokes;
        for (int s = 0; s < strokes.Count; s++)
        {
            var pts = strokes[s].Points;
            int first = 0;
            if (s == 0 && highJoin && glyph.EntryEnd > 0 && glyph.EntryEnd < pts.Count - 1)
            {
                // From a high exit (o, r, v, w, b) the join runs level into the letter's body, not up from the baseline.
                first = glyph.EntryEnd;
                var target = origin + pts[first] * size;
                var along = Vector2.Normalize(pts[first + 1] - pts[first]);
                float reach = Vector2.Distance(exit, target) * 0.45f;
                var c1 = exit + new Vector2(reach, 0f);
                var c2 = target - along * reach;
                path.MoveTo(exit.X, exit.Y);
                path.CubicTo(c1.X, c1.Y, c2.X, c2.Y, target.X, target.Y);
            }
            else
            {
                var p0 = origin + pts[0] * size;
                path.MoveTo(p0.X, p0.Y);
                if (pts.Count == 1) path.LineTo(p0.X, p0.Y);
            }
            for (int i = first + 1; i < pts.Count; i++)
            {
                var p = origin + pts[i] * size;
                path.LineTo(p.X, p.Y);
            }
        }
    }

    private static SKColor ToSk(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
