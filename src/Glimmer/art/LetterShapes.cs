using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>
/// Centre lines of letters for the art (blocks, tiles, the logo), taken from the game's stroke font so a
/// letter on a tile is the same letter the child drags and traces. Each glyph sits in a box one unit
/// high (y down, capitals from 0 to 1, small letters from 0.4), meant to be stroked thick with round ends.
/// </summary>
internal static class LetterShapes
{
    /// <summary>A dotless i, for when the dot is drawn as something else (the logo's star).</summary>
    public const char DotlessI = 'ı';

    /// <summary>The centre line of <paramref name="ch"/>; <paramref name="advance"/> is its width in the same units.</summary>
    public static SKPath Glyph(char ch, out float advance)
    {
        var p = new SKPath();
        bool dotless = ch == DotlessI;
        var glyph = StrokeFont.Get(dotless ? 'i' : ch, LetterStyle.Print);
        advance = glyph.Advance;
        if (glyph.IsFallback)
        {
            // anything unknown becomes a friendly dot rather than a box
            p.AddCircle(0.3f, 0.5f, 0.12f);
            advance = 0.6f;
            return p;
        }
        foreach (var stroke in glyph.Strokes)
        {
            if (dotless && stroke.Length < 0.1f) continue;
            var pts = stroke.Points;
            p.MoveTo(pts[0].X, pts[0].Y + 1f);
            for (int i = 1; i < pts.Count; i++) p.LineTo(pts[i].X, pts[i].Y + 1f);
            if (pts.Count == 1 || stroke.Length < 1e-3f) p.LineTo(pts[0].X + 1e-3f, pts[0].Y + 1f);
        }
        return p;
    }
}
