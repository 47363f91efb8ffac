using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Kit;

/// <summary>The pictures only the game kit uses: the praise burst and the score plate.</summary>
internal static class KitArt
{
    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "Kit/Burst", 760, 420, Burst);
        ArtKit.Add(r, "Kit/ScorePlate", 380, 150, ScorePlate);
        GuideArt.Register(r);
    }

    /// <summary>A puffy cloud of round bumps round an oval, so the word sits on something soft.</summary>
    private static SKPath Scallop(float cx, float cy, float rx, float ry, int bumps, float bumpR, float inset)
    {
        var parts = new SKPath[bumps + 1];
        parts[0] = ArtKit.OvalPath(cx, cy, rx - inset, ry - inset);
        for (int i = 0; i < bumps; i++)
        {
            float a = i * MathF.Tau / bumps;
            parts[i + 1] = ArtKit.CirclePath(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry, bumpR - inset);
        }
        return ArtKit.Union(parts);
    }

    private static void Burst(SKCanvas c)
    {
        const float cx = 380, cy = 205;
        ArtKit.GlowSpot(c, cx, cy, 330, Palette.Sun, 0.45f);
        ArtKit.Candy(c, d => Scallop(cx, cy, 280, 135, 16, 62, d), Palette.Sun, 10, 8, 6, glossHeight: 0.42f);
        using (var edge = Scallop(cx, cy, 280, 135, 16, 62, 0))
            ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.Darker(Palette.SunDeep, 0.5f), 0.55f), 3);
        // little stars and twinkles thrown off round the edge
        ArtKit.DrawStar(c, 58, 70, 30, Palette.Berry, -80);
        ArtKit.DrawStar(c, 704, 84, 26, Palette.Sky, -100);
        ArtKit.DrawStar(c, 690, 352, 22, Palette.Grass, -70);
        ArtKit.DrawStar(c, 76, 340, 20, Palette.Violet, -110);
        ArtKit.DrawSparkle(c, 380, 26, 16, Palette.White, 0.6f);
        ArtKit.DrawSparkle(c, 150, 392, 12, Palette.White, 0.6f);
        ArtKit.DrawSparkle(c, 612, 396, 13, Palette.White, 0.6f);
    }

    private static void ScorePlate(SKCanvas c)
    {
        var rect = new SKRect(14, 14, 366, 128);
        ArtKit.CandyRect(c, rect, 57, Palette.Cream, 7, 7, 5, sparkle: false);
        using (var edge = ArtKit.RoundRectPath(rect, 57))
            ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.SunDeep, 0.8f), 4);
        // the star sits in its own round well at the left end
        ArtKit.CandyCircle(c, 73, 70, 50, Palette.SunDeep, 5, 4, 3);
        ArtKit.DrawStar(c, 73, 70, 36, Palette.Sun);
        ArtKit.DrawSparkle(c, 96, 44, 8, Palette.White, 0.4f);
    }
}
