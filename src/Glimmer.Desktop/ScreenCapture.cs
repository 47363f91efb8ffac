using Raylib_cs;
using SkiaSharp;

namespace Glimmer.Desktop;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>
    /// Reads what the window shows (call before EndDrawing) and starts writing it to
    /// <paramref name="path"/> as a PNG on a worker, so the encoding goes on while the game closes.
    /// The task gives what went wrong in a few words (a full disk, a folder that cannot be written,
    /// ...) instead of a throw, or null once the PNG is saved.
    /// </summary>
    public static Task<string?> StartSavingPng(string path)
    {
        SKBitmap shot;
        try
        {
            shot = Read();
        }
        catch (Exception e) when (IsSaveProblem(e))
        {
            return Task.FromResult<string?>(e.Message);
        }
        return Task.Run(() => TryWrite(shot, path));
    }

    private static string? TryWrite(SKBitmap shot, string path)
    {
        try
        {
            using (shot) Write(shot, path);
            return null;
        }
        catch (Exception e) when (IsSaveProblem(e))
        {
            return e.Message;
        }
    }

    private static bool IsSaveProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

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
    public static void SavePng(string path)
    {
        using var shot = Read();
        Write(shot, path);
    }

    /// <summary>The frame drawn so far, opaque, top row first.</summary>
    private static unsafe SKBitmap Read()
    {
        RaylibThread.Window();
        // Quads still waiting in the batch are not in the framebuffer yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            var bitmap = new SKBitmap(info);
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
            return bitmap;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void Write(SKBitmap shot, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var pixels = shot.PeekPixels();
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
}
