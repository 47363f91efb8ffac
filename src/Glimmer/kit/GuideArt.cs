using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Kit;

/// <summary>The guide's pictures: the pointing hand, the ring of its press and the sparkle that answers a touch.</summary>
internal static class GuideArt
{
    public const float HandWidth = 240f;
    public const float HandHeight = 300f;

    /// <summary>Where the fingertip is in the hand picture, as a fraction of its size (the point it presses).</summary>
    public const float TipX = 0.34f;
    public const float TipY = 0.07f;

    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "Kit/Hand", HandWidth, HandHeight, Hand);
        ArtKit.Add(r, "Kit/TapRing", 200, 200, Ring);
        ArtKit.Add(r, "Kit/TouchSparkle", 160, 160, Sparkle);
        ArtKit.Add(r, "Kit/HintGlow", 256, 256, Glow);
    }

    private static readonly SKColor Skin = new(0xFF, 0xD9, 0xB8);
    private static readonly SKColor SkinDeep = new(0xE8, 0xA8, 0x82);

    // A chubby cartoon hand, the first finger up, the others curled into a soft fist, with a sleeve cuff.
    private static SKPath HandShape()
    {
        var finger = ArtKit.RoundRectPath(new SKRect(58, 16, 106, 170), 24);
        var palm = ArtKit.RoundRectPath(new SKRect(52, 120, 196, 246), 46);
        var knuckles = ArtKit.Union(
            ArtKit.CirclePath(124, 134, 25),
            ArtKit.CirclePath(156, 142, 24),
            ArtKit.CirclePath(184, 156, 21));
        var thumb = ArtKit.Rotated(ArtKit.RoundRectPath(new SKRect(18, 150, 74, 196), 23), -28, 50, 172);
        return ArtKit.Union(finger, palm, knuckles, thumb);
    }

    private static void Hand(SKCanvas c)
    {
        using var shape = HandShape();
        ArtKit.Shadow(c, shape, 8, 9, 0.3f);
        ArtKit.FillPath(c, shape, ArtKit.Vertical(16, 246, Palette.White, Skin, Skin));
        ArtKit.InnerShadow(c, shape, 5, 0.22f, 10, 6);
        ArtKit.StrokePath(c, shape, Palette.Darker(SkinDeep, 0.35f), 5);
        // the curled fingers' creases and the fingernail
        using (var crease = new SKPath())
        {
            crease.MoveTo(112, 152);
            crease.QuadTo(124, 166, 140, 160);
            crease.MoveTo(144, 162);
            crease.QuadTo(156, 176, 172, 170);
            ArtKit.StrokePath(c, crease, Palette.Alpha(SkinDeep, 0.9f), 4);
        }
        using (var nail = ArtKit.RoundRectPath(new SKRect(68, 24, 96, 52), 12))
            ArtKit.FillPath(c, nail, Palette.Alpha(Palette.White, 0.75f));
        // a sky-blue cuff, so the hand reads as a friendly glove-like helper from any game
        using (var cuff = ArtKit.RoundRectPath(new SKRect(66, 236, 190, 292), 20))
        {
            ArtKit.Shadow(c, cuff, 5, 6, 0.25f);
            ArtKit.FillPath(c, cuff, ArtKit.Vertical(236, 292, Palette.Sky, Palette.SkyDeep));
            ArtKit.StrokePath(c, cuff, Palette.Darker(Palette.SkyDeep, 0.4f), 4);
        }
        ArtKit.DrawSparkle(c, 84, 70, 8, Palette.White, 0.4f);
    }

    private static void Ring(SKCanvas c)
    {
        using var ring = ArtKit.CirclePath(100, 100, 80);
        ArtKit.BlurPath(c, ring, Palette.Alpha(Palette.White, 0.5f), 6);
        ArtKit.StrokePath(c, ring, Palette.Alpha(Palette.White, 0.9f), 12);
        ArtKit.StrokePath(c, ring, Palette.Alpha(Palette.Sun, 0.8f), 5);
    }

    // A soft round light, warm in the middle, for a hint glow behind an object.
    private static void Glow(SKCanvas c)
    {
        ArtKit.GlowSpot(c, 128, 128, 126, Palette.Sun, 0.75f);
        ArtKit.GlowSpot(c, 128, 128, 80, Palette.White, 0.5f);
    }

    private static void Sparkle(SKCanvas c)
    {
        ArtKit.GlowSpot(c, 80, 80, 60, Palette.White, 0.35f);
        ArtKit.DrawSparkle(c, 80, 80, 42, Palette.White, 0.6f);
        ArtKit.DrawSparkle(c, 34, 40, 13, Palette.Sun, 0.5f);
        ArtKit.DrawSparkle(c, 128, 48, 11, Palette.Sky, 0.5f);
        ArtKit.DrawSparkle(c, 120, 126, 12, Palette.Berry, 0.5f);
        ArtKit.DrawSparkle(c, 36, 122, 10, Palette.White, 0.5f);
    }
}
