/*
 * Draws three 200 by 190 reward stars and a 120 by 120 sparkle, and hands them to the catalogue as
 * named pictures. Register pairs each name with a drawing method. The stars take their outline
 * from Shape, so the centre and radius constants move them together; Smile first runs Gold and
 * then puts a face on top. Later strokes cover earlier ones, so the order of calls decides what is
 * seen.
 */
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>Reward stars and the twinkle that flies off them.</summary>
internal static class StarArt
{
    private const float Cx = 100, Cy = 98, R = 88;

    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "Stars/Gold", 200, 190, Gold);
        ArtKit.Add(r, "Stars/Empty", 200, 190, Empty);
        ArtKit.Add(r, "Stars/Smile", 200, 190, Smile);
        ArtKit.Add(r, "Decor/Sparkle", 120, 120, Sparkle);
    }

    /// <summary>
    /// A larger inset shrinks the star and lowers its centre slightly: Shape(0) has radius 88,
    /// while Shape(9) has 88 - 12.15 = 75.85 with its centre 1.35 lower. The result is a new path,
    /// so a direct caller disposes it.
    /// </summary>
    private static SKPath Shape(float inset) => ArtKit.StarPath(Cx, Cy + inset * 0.15f, R - inset * 1.35f, 0.53f, 5, 0.19f);

    private static void Gold(SKCanvas c)
    {
        ArtKit.Candy(c, Shape, Palette.Sun, 9, 7, 5, glossHeight: 0.5f, sparkle: false);
        using (var edge = Shape(0)) ArtKit.StrokePath(c, edge, Palette.Alpha(new SKColor(0xC0, 0x6A, 0x10), 0.7f), 3);
        // a bright streak and a twinkle on the upper left arm
        using var streak = new SKPath();
        streak.MoveTo(62, 78); streak.QuadTo(70, 66, 84, 62);
        ArtKit.StrokePath(c, streak, Palette.Alpha(Palette.White, 0.9f), 7);
        ArtKit.Circle(c, 56, 88, 4, Palette.Alpha(Palette.White, 0.85f));
        ArtKit.DrawSparkle(c, 148, 50, 15, Palette.White, 0.5f);
    }

    /// <summary>The gold star with a happy face, for "Coming soon!": something is on its way.</summary>
    private static void Smile(SKCanvas c)
    {
        Gold(c);
        ArtKit.DrawFace(c, Cx, Cy + 14, 64);
    }

    private static void Empty(SKCanvas c)
    {
        var rim = new SKColor(0xA9, 0xB6, 0xCE);
        var hole = new SKColor(0xDD, 0xE4, 0xF0);
        using var outer = Shape(0);
        ArtKit.Shadow(c, outer, 4, 4, 0.15f);
        ArtKit.FillPath(c, outer, ArtKit.Vertical(10, 180, Palette.Lighter(rim, 0.15f), Palette.Darker(rim, 0.1f)));
        // With inset 9 the hollow leaves a band of the rim fill showing around it.
        using var body = Shape(9);
        ArtKit.FillPath(c, body, ArtKit.Vertical(20, 175, Palette.Darker(hole, 0.06f), hole, Palette.Lighter(hole, 0.4f)));
        // sunk in: shade falls on the top of the hollow
        ArtKit.InnerShadow(c, body, 8, 0.22f, 14, 5);
        using (var dash = ArtKit.Line(Palette.Alpha(Palette.White, 0.8f), 3.5f))
        using (var inner = Shape(22))
        {
            dash.PathEffect = SKPathEffect.CreateDash([9, 9], 0);
            c.DrawPath(inner, dash);
        }
        ArtKit.StrokePath(c, outer, Palette.Alpha(Palette.Darker(rim, 0.4f), 0.5f), 2.5f);
    }

    private static void Sparkle(SKCanvas c)
    {
        ArtKit.GlowSpot(c, 60, 60, 58, Palette.Sun, 0.45f);
        ArtKit.DrawSparkle(c, 60, 60, 50, new SKColor(0xFF, 0xE4, 0x6B), 0.5f);
        ArtKit.DrawSparkle(c, 98, 24, 10, Palette.White, 0.4f);
        ArtKit.DrawSparkle(c, 24, 94, 7, Palette.White, 0.4f);
    }
}
