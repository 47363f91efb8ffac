/*
 * Registers the scenery pictures under keys that start with "Decor/", each with its own canvas
 * size. Cloud, sun, moon and fruit basket are handed to drawing routines in ArtKit and TileArt,
 * while the balloon and flower are built here from Skia paths. Balloon draws at fixed coordinates
 * for a 160 by 260 canvas, so another caller must scale or move the canvas first.
 */
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>Loose decorations that scenes scatter about: cloud, sun, moon, balloon, flower.</summary>
internal static class DecorArt
{
    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "Decor/Cloud", 400, 220, c => ArtKit.DrawCloud(c, 200, 196, 370));
        ArtKit.Add(r, "Decor/Sun", 300, 300, c => ArtKit.DrawSun(c, 150, 150, 80, glow: 1.85f));
        ArtKit.Add(r, "Decor/Moon", 300, 300, c => ArtKit.DrawMoon(c, 150, 150, 100, glow: 1.5f));
        ArtKit.Add(r, "Decor/Balloon", 160, 260, Balloon);
        ArtKit.Add(r, "Decor/Flower", 200, 200, Flower);
        ArtKit.Add(r, "Decor/FruitBasket", 360, 340, TileArt.DrawFruitBasket);
    }

    /// <summary>
    /// Drawn in near-white greys so a multiplied tint colours it; the shading alone must carry the shape.
    /// </summary>
    public static void Balloon(SKCanvas c)
    {
        using var str = new SKPath();
        // The string goes first and starts at y = 186, inside the knot's span of 174 to 190, so
        // the knot painted later hides its end.
        str.MoveTo(80, 186);
        str.CubicTo(66, 206, 96, 220, 80, 236);
        str.CubicTo(70, 246, 84, 252, 78, 258);
        ArtKit.StrokePath(c, str, new SKColor(0x9A, 0xA3, 0xB5), 2.5f);

        using var body = new SKPath();
        body.MoveTo(80, 178);
        body.CubicTo(40, 170, 12, 128, 12, 88);
        body.CubicTo(12, 44, 44, 12, 80, 12);
        body.CubicTo(116, 12, 148, 44, 148, 88);
        body.CubicTo(148, 128, 120, 170, 80, 178);
        body.Close();
        ArtKit.Shadow(c, body, 6, 6, 0.18f);
        // The light centre sits up and to the left of the middle. A multiplied tint keeps its full
        // strength where this is white and darkens towards the rim: a channel of 200 under 0xB8
        // becomes about 144.
        ArtKit.FillPath(c, body, ArtKit.Radial(58, 60, 130,
            [Palette.White, new SKColor(0xEE, 0xF0, 0xF5), new SKColor(0xB8, 0xBF, 0xCE)], [0f, 0.45f, 1f]));
        var knot = new[] { new SKPoint(80, 174), new SKPoint(92, 190), new SKPoint(68, 190) };
        using var knotPath = ArtKit.RoundedPolygon(knot, 3);
        ArtKit.FillPath(c, knotPath, new SKColor(0xC4, 0xCA, 0xD8));
        ArtKit.StrokePath(c, body, new SKColor(0xA8, 0xB0, 0xC2), 2.5f);
        using var shine = ArtKit.OvalPath(50, 52, 16, 26);
        using var tilted = ArtKit.Rotated(shine, 30, 50, 52);
        ArtKit.FillPath(c, tilted, Palette.Alpha(Palette.White, 0.95f));
        ArtKit.Circle(c, 44, 92, 5, Palette.Alpha(Palette.White, 0.9f));
    }

    private static void Flower(SKCanvas c)
    {
        // Runs for -1 and 1 only, mirroring the leaves about x = 100 with their outer tips turned
        // down. They come before the bloom so that it covers their inner ends.
        for (int side = -1; side <= 1; side += 2)
        {
            using var leaf = Leaf(100 + side * 52, 160, 44, 22, side * 30);
            ArtKit.FillPath(c, leaf, ArtKit.Vertical(140, 180, Palette.Grass, Palette.GrassDeep));
            ArtKit.StrokePath(c, leaf, Palette.Alpha(Palette.Darker(Palette.GrassDeep, 0.3f), 0.6f), 2.5f);
        }
        ArtKit.DrawFlower(c, 100, 94, 82, Palette.Berry, Palette.Sun, 6, face: true, turn: -90);
    }

    /// <summary>A pointed leaf centred on (cx, cy), turned by the given angle.</summary>
    public static SKPath Leaf(float cx, float cy, float length, float width, float degrees)
    {
        var p = new SKPath();
        p.MoveTo(cx - length, cy);
        // A quadratic curve reaches only halfway to its control point, so width 22 puts the edge
        // 17.6 from the midline. The tips lie a full length either side of the centre, so length
        // is half the leaf. The caller owns the returned path and must dispose of it.
        p.QuadTo(cx, cy - width * 1.6f, cx + length, cy);
        p.QuadTo(cx, cy + width * 1.6f, cx - length, cy);
        p.Close();
        p.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return p;
    }
}
