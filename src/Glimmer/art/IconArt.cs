using SkiaSharp;

namespace Glimmer.Art;

/// <summary>
/// The app's icon: the logo's first letter, in the logo's own chunky rainbow style, on a twilight
/// tile with the logo's swoosh and its star, so the icon on a desktop and the name on the menu are
/// plainly the same game. Drawn in 1024 x 1024 units and scaled to whatever size a system asks for.
/// </summary>
internal static class IconArt
{
    /// <summary>The units the icon is drawn in.</summary>
    public const float Size = 1024;

    /// <summary>Draws the icon at <paramref name="pixels"/> x <paramref name="pixels"/>, premultiplied RGBA.</summary>
    public static SKBitmap Render(int pixels)
    {
        pixels = Math.Max(1, pixels);
        var bitmap = new SKBitmap(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(pixels / Size, pixels / Size);
        Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The icon as straight (not premultiplied) RGBA bytes, rows packed, as window systems take it.</summary>
    public static byte[] StraightRgba(int pixels)
    {
        using var drawn = Render(pixels);
        var info = new SKImageInfo(drawn.Width, drawn.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var straight = new SKBitmap(info);
        using (var from = drawn.PeekPixels())
        using (var to = straight.PeekPixels())
            from.ReadPixels(to);
        return straight.Bytes;
    }

    /// <summary>The icon as a PNG of <paramref name="pixels"/> square.</summary>
    public static byte[] Png(int pixels)
    {
        using var drawn = Render(pixels);
        using var data = drawn.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void Draw(SKCanvas c)
    {
        // The tile leaves a small margin, as desktop icons do, so its shadow fits.
        var tile = new SKRect(56, 48, 968, 960);
        using var shape = ArtKit.RoundRectPath(tile, 210);
        ArtKit.Shadow(c, shape, 14, 18, 0.35f);
        ArtKit.FillPath(c, shape, ArtKit.Vertical(tile.Top, tile.Bottom, Palette.Violet, Palette.SkyDeep, Palette.Sky));
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        ArtKit.GlowSpot(c, 512, 430, 420, Palette.Sun, 0.35f);
        // The logo's swoosh, a little wider than the tile, under the letter.
        c.Save();
        c.Translate(-10, 400);
        c.Scale(1.06f, 1.6f);
        LogoArt.Swoosh(c);
        c.Restore();
        c.Restore();
        ArtKit.StrokePath(c, shape, Palette.Alpha(Palette.White, 0.55f), 14);

        const float height = 600, weight = 0.2f;
        float stroke = height * weight;
        using (LetterShapes.Glyph('G', out float advance))
        {
            float width = advance * (height - stroke) + stroke;
            var box = new SKRect(512 - width / 2, 170, 512 + width / 2, 170 + height);
            for (int pass = 0; pass < 3; pass++)
                LogoArt.DrawLetter(c, 'G', box, Palette.Rainbow[0], weight, -3, pass);
        }

        ArtKit.DrawStar(c, 800, 230, 96, Palette.Sun, -80);
        ArtKit.DrawSparkle(c, 230, 220, 54, Palette.White, 0.6f);
        ArtKit.DrawSparkle(c, 820, 800, 40, Palette.Sun, 0.6f);
    }
}
