/*
 * Registers the frames "Glow/Rainbow0" to "Glow/Rainbow5", which differ only in the band that is
 * lit. Rainbow lays down the faint bands, then the glow, colour, bright core and sparkles of the
 * lit one, and lastly the seams and outline. BandPath supplies the centre line for both faint and
 * lit strokes, so they line up.
 */
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>
/// Six frames of the same rainbow, each with one band lit; shown one after another, light runs across it.
/// </summary>
internal static class GlowArt
{
    private const float Cx = 600, Cy = 600, Outer = 540, Band = 46;
    /// <summary>
    /// Doubles as the number of bands and the index limit for Palette.Rainbow, so a change also
    /// alters the arch's inner radius, now 540 - 6 * 46 = 264.
    /// </summary>
    public const int Frames = 6;

    public static void Register(ResourceCatalogue r)
    {
        for (int i = 0; i < Frames; i++)
        {
            // A for loop has one shared variable, so a callback that captured i and ran after the
            // loop would see 6. The copy fixes the frame's own band.
            int lit = i;
            ArtKit.Add(r, "Glow/Rainbow" + i, 1200, 640, c => Rainbow(c, lit));
        }
    }

    private static SKPath BandPath(int band)
    {
        // The half step gives the middle of the band, as a stroke spreads evenly to both sides:
        // 517 for band 0 and 287 for band 5.
        float radius = Outer - Band * (band + 0.5f);
        var p = new SKPath();
        p.AddArc(new SKRect(Cx - radius, Cy - radius, Cx + radius, Cy + radius), 180, 180);
        return p;
    }

    private static void Rainbow(SKCanvas c, int lit)
    {
        // faint bands all the same in every frame
        for (int i = 0; i < Frames; i++)
        {
            using var band = BandPath(i);
            // The extra 0.6 makes neighbouring bands overlap slightly, so no hairline gap shows
            // between them.
            using var paint = ArtKit.Line(Palette.Alpha(Palette.Lighter(Palette.Rainbow[i], 0.5f), 0.8f), Band + 0.6f);
            paint.StrokeCap = SKStrokeCap.Butt;
            c.DrawPath(band, paint);
        }

        var colour = Palette.Rainbow[lit];
        using (var litBand = BandPath(lit))
        {
            using (var glow = ArtKit.Line(Palette.Alpha(Palette.Lighter(colour, 0.2f), 0.85f), Band + 36))
            {
                glow.StrokeCap = SKStrokeCap.Butt;
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
                c.DrawPath(litBand, glow);
            }
            using (var solid = ArtKit.Line(colour, Band))
            {
                solid.StrokeCap = SKStrokeCap.Butt;
                c.DrawPath(litBand, solid);
            }
            using (var core = ArtKit.Line(Palette.Alpha(Palette.White, 0.75f), Band * 0.3f))
            {
                core.StrokeCap = SKStrokeCap.Butt;
                core.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
                c.DrawPath(litBand, core);
            }
            // Must match the radius in BandPath, or the sparkles drift off the lit band.
            float radius = Outer - Band * (lit + 0.5f);
            foreach (float a in new[] { 205f, 270f, 335f })
            {
                // Each band moves the sparkles 4 degrees further round, so band 5 has them at 225,
                // 290 and 355, still within the arch's 180 to 360.
                var p = ArtKit.Polar(Cx, Cy, radius, a + lit * 4);
                ArtKit.DrawSparkle(c, p.X, p.Y, 20, Palette.White, 0.5f);
            }
        }

        // the outline and band seams, identical in every frame so only the light moves
        using var seams = new SKPath();
        for (int i = 1; i < Frames; i++)
        {
            float r = Outer - Band * i;
            seams.AddArc(new SKRect(Cx - r, Cy - r, Cx + r, Cy + r), 180, 180);
        }
        ArtKit.StrokePath(c, seams, Palette.Alpha(Palette.White, 0.5f), 2);
        using var outline = new SKPath();
        float inner = Outer - Band * Frames;
        outline.AddArc(new SKRect(Cx - Outer, Cy - Outer, Cx + Outer, Cy + Outer), 180, 180);
        outline.LineTo(Cx + inner, Cy);
        // Sweeps backwards from the right foot to the left, so that Close joins the two left feet
        // and the outline encloses just the arch.
        outline.ArcTo(new SKRect(Cx - inner, Cy - inner, Cx + inner, Cy + inner), 0, -180, false);
        outline.Close();
        ArtKit.StrokePath(c, outline, Palette.Alpha(Palette.Navy, 0.18f), 9);
        ArtKit.StrokePath(c, outline, Palette.Alpha(Palette.White, 0.95f), 5);
    }
}
