using Raylib_cs;
using SkiaSharp;

namespace Glimmer.Desktop;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>
    /// <see cref="SavePng"/>, with what went wrong in a few words instead of a throw (a full disk, a
    /// folder that cannot be written, …); null when the PNG was saved.
    /// </summary>
    public static string? TrySavePng(string path)
    {
        try
        {
            SavePng(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Light, quick compression: a screenshot is written once, for a test or a person to look at, and
    /// the library's default level took longer than drawing the frame (about five times as long, for a
    /// file a third smaller).
    /// </summary>
    private static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, 1);

    /// <summary>
    /// Reads back the frame drawn so far (call before EndDrawing, while the back buffer still holds it)
    /// and writes it to exactly <paramref name="path"/>, whatever its extension, creating the folder.
    /// </summary>
    public static unsafe void SavePng(string path)
    {
        RaylibThread.Window();
        // Quads still waiting in the batch are not in the framebuffer yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var bitmap = new SKBitmap(info);
            var source = (byte*)image.Data;
            var target = (byte*)bitmap.GetPixels();
            int rowBytes = image.Width * 4;
            for (int y = 0; y < image.Height; y++)
            {
                byte* from = source + y * rowBytes;
                byte* to = target + y * bitmap.RowBytes;
                for (int x = 0; x < rowBytes; x += 4)
                {
                    to[x] = from[x];
                    to[x + 1] = from[x + 1];
                    to[x + 2] = from[x + 2];
                    to[x + 3] = 255; // the framebuffer's alpha is whatever blending left; the screen is opaque
                }
            }

            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var pixels = bitmap.PeekPixels();
            using var encoded = pixels.Encode(QuickPng)
                ?? throw new NotSupportedException("The screenshot could not be encoded as PNG.");
            var file = File.Create(path);
            try
            {
                encoded.SaveTo(file);
                file.Dispose();
            }
            catch
            {
                // Half a PNG (a full disk) is worse than none.
                try { file.Dispose(); } catch (Exception) { }
                try { File.Delete(path); } catch (Exception) { }
                throw;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
