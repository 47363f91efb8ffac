using SkiaSharp;

namespace Glimmer.Platform;

/// <summary>Bakes pictures into pixels at the size they are shown.</summary>
public static class PictureBaker
{
    /// <summary>
    /// Draws the picture into a new premultiplied RGBA bitmap of the given size. A picture that throws
    /// while drawing leaves a transparent bitmap rather than taking the game down.
    /// </summary>
    public static SKBitmap Bake(Picture picture, int width, int height, Action<string>? log = null)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        try
        {
            picture.Draw(canvas, width, height);
        }
        catch (Exception e)
        {
            log?.Invoke($"Picture \"{picture.Name}\" failed to draw: {e.Message}");
            canvas.Clear(SKColors.Transparent);
        }
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Bakes a picture at <paramref name="scale"/> times its natural size and writes a PNG.</summary>
    public static void SavePng(Picture picture, string path, float scale = 1f)
    {
        using var bitmap = Bake(picture, (int)MathF.Ceiling(picture.Width * scale), (int)MathF.Ceiling(picture.Height * scale));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
