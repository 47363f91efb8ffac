/*
 * Paints the logo back to front: the swoosh, then the letters, then the stars and sparkles. Logo
 * measures the glyphs first, so that it can centre the line and give each letter a box, and then
 * sends the whole word through DrawLetter once per pass. The pass order decides what covers what.
 * The steps share the canvas and its transform and clip, so each Save needs its Restore on every
 * way out.
 */
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>The game's logo: the name in chunky rainbow letters over a glowing swoosh, with twinkles.</summary>
internal static class LogoArt
{
    /// <summary>
    /// Logo's colour list needs an entry for each letter here, and the star looks up an 'i';
    /// without one IndexOf gives -1 and the box lookup throws.
    /// </summary>
    private const string Name = "Glimmer";

    public static void Register(ResourceCatalogue r) => ArtKit.Add(r, "Logo/Glimmer", 1000, 300, Logo);

    private static void Logo(SKCanvas c)
    {
        Swoosh(c);

        const float height = 168, weight = 0.2f;
        float stroke = height * weight;
        float gap = height * 0.11f;
        float total = 0;
        var advances = new float[Name.Length];
        for (int i = 0; i < Name.Length; i++)
        {
            using var g = LetterShapes.Glyph(Name[i], out advances[i]);
            // The stroke is 33.6 and the gap 18.48, so each letter after the first adds 18.48 -
            // 33.6 = -15.12: neighbouring boxes overlap by that much. This sum must match the
            // steps of x below, or the word is no longer centred on 500.
            total += advances[i] * (height - stroke) + stroke + (i > 0 ? gap - stroke : 0);
        }
        float x = 500 - total / 2;
        SKColor[] colours = [Palette.Rainbow[0], Palette.Rainbow[1], Palette.SunDeep, Palette.Rainbow[3], Palette.Rainbow[4], Palette.Rainbow[5], Palette.Berry];
        var boxes = new SKRect[Name.Length];
        for (int i = 0; i < Name.Length; i++)
        {
            float w = advances[i] * (height - stroke) + stroke;
            // a little bounce along the line keeps it playful
            float lift = MathF.Sin(i * 1.3f) * 8;
            // Canvas y grows downwards, so a positive lift lowers the letter: i = 1 gives sin(1.3)
            // * 8, about 7.7, and a top near 51.7.
            boxes[i] = new SKRect(x, 44 + lift, x + w, 44 + lift + height);
            x += w + gap - stroke;
        }
        // outlines of all letters first, so neighbours merge into one sticker instead of overlapping
        for (int pass = 0; pass < 3; pass++)
            for (int i = 0; i < Name.Length; i++)
                DrawLetter(c, Glyph(i), boxes[i], colours[i], weight, Tilt(i), pass);

        // the dot of the i is a star
        int dot = Name.IndexOf('i');
        var db = boxes[dot];
        float scale = height - stroke;
        // Uses the same half-stroke inset and scale as DrawLetter, which puts the star 30.2 right
        // of and 34.3 below the box's corner.
        ArtKit.DrawStar(c, db.Left + stroke / 2 + 0.1f * scale, db.Top + stroke / 2 + 0.13f * scale, stroke * 0.85f, Palette.Sun, -90);

        ArtKit.DrawStar(c, 92, 70, 34, Palette.Sun, -80);
        ArtKit.DrawStar(c, 920, 206, 26, Palette.Berry, -100);
        ArtKit.DrawSparkle(c, 950, 70, 26, Palette.Sun, 0.6f);
        ArtKit.DrawSparkle(c, 50, 200, 16, Palette.White, 0.5f);
        ArtKit.DrawSparkle(c, 880, 34, 12, Palette.White, 0.5f);
    }

    private static char Glyph(int i) => Name[i] == 'i' ? LetterShapes.DotlessI : Name[i];

    private static float Tilt(int i) => (i % 2 == 0 ? -1 : 1) * 3;

    /// <summary>Glyph-true placement: the box is the full cell, including the stroke.</summary>
    /// <remarks>Pass 0 is the shadow and navy outline, 1 the white rim, 2 the coloured letter.</remarks>
    internal static void DrawLetter(SKCanvas c, char ch, SKRect box, SKColor colour, float weight, float tilt, int pass)
    {
        using var glyph = LetterShapes.Glyph(ch, out _);
        float stroke = box.Height * weight;
        float scale = box.Height - stroke;
        // Scale before moving, or the offset would be scaled too. The half-stroke inset leaves
        // room for the pen's width inside the box.
        glyph.Transform(SKMatrix.CreateScale(scale, scale));
        glyph.Transform(SKMatrix.CreateTranslation(box.Left + stroke / 2, box.Top + stroke / 2));
        c.Save();
        c.RotateDegrees(tilt, box.MidX, box.Bottom);

        if (pass == 0)
        {
            using (var shadow = ArtKit.Line(Palette.Alpha(Palette.Navy, 0.35f), stroke + 26))
            {
                shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
                c.Save();
                c.Translate(0, 9);
                c.DrawPath(glyph, shadow);
                c.Restore();
            }
            // At the logo's stroke of 33.6 this is 57.6 wide and the white rim 47.6, so 5 units of
            // navy show on each side of the white.
            ArtKit.StrokePath(c, glyph, Palette.Navy, stroke + 24);
            c.Restore();
            return;
        }
        if (pass == 1)
        {
            ArtKit.StrokePath(c, glyph, Palette.White, stroke + 14);
            c.Restore();
            return;
        }
        using (var under = ArtKit.Moved(glyph, 0, stroke * 0.12f))
            ArtKit.StrokePath(c, under, Palette.Darker(colour, 0.35f), stroke);
        ArtKit.StrokePath(c, glyph, ArtKit.Vertical(box.Top, box.Bottom, Palette.Lighter(colour, 0.35f), colour, Palette.Darker(colour, 0.1f)), stroke * 0.92f);

        // a glossy highlight running along the upper edge of each stroke
        using var ink = new SKPath();
        // Turns the stroke into a filled outline to clip by; its width must equal the coloured
        // stroke's, so that the shine stays on the letter.
        using (var outlinePaint = ArtKit.Line(SKColors.White, stroke * 0.92f))
            outlinePaint.GetFillPath(glyph, ink);
        c.Save();
        c.ClipPath(ink, SKClipOperation.Intersect, true);
        using (var shine = ArtKit.Moved(glyph, -stroke * 0.1f, -stroke * 0.24f))
            ArtKit.StrokePath(c, shine, Palette.Alpha(Palette.White, 0.55f), stroke * 0.26f);
        c.Restore();
        c.Restore();
    }

    /// <summary>The glowing swoosh under the name, in the logo's 1000 x 300 units.</summary>
    internal static void Swoosh(SKCanvas c)
    {
        // Two curves between the same end points enclose a sliver that tapers at both ends. The
        // blur goes down first, leaving only its spill visible as a glow.
        using var swoosh = new SKPath();
        swoosh.MoveTo(70, 262);
        swoosh.CubicTo(300, 300, 640, 290, 950, 196);
        swoosh.CubicTo(660, 262, 330, 276, 70, 262);
        swoosh.Close();
        ArtKit.BlurPath(c, swoosh, Palette.Alpha(Palette.Sun, 0.7f), 14);
        var shader = ArtKit.Linear(new SKPoint(70, 0), new SKPoint(950, 0), Palette.Violet, Palette.Berry, Palette.Orange, Palette.Sun);
        ArtKit.FillPath(c, swoosh, shader);
        using var line = new SKPath();
        line.MoveTo(140, 272);
        line.CubicTo(380, 292, 640, 280, 900, 214);
        ArtKit.StrokePath(c, line, Palette.Alpha(Palette.White, 0.6f), 3);
    }
}
