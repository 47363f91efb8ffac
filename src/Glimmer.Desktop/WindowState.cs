using System.Text.Json;
using Glimmer.Platform;

namespace Glimmer.Desktop;

/// <summary>
/// Where the window was and how big when the game last closed, and whether it was in full screen, kept
/// in a small file of its own (<c>window.json</c>) beside the settings. The size and place are the
/// windowed ones, also when the game closed in full screen, so leaving full screen finds them again.
/// A missing or broken file just means the window opens at its default size.
/// </summary>
public sealed record WindowState(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The file's name in the settings folder.</summary>
    public const string FileName = "window.json";

    /// <summary>The state saved at <paramref name="path"/>, or null when there is none that makes sense.</summary>
    public static WindowState? Load(string path)
    {
        try
        {
            // Only a regular file: a FIFO here would hang the start.
            if (FileKind.NotARegularFile(path) is not null || !File.Exists(path)) return null;
            var info = new FileInfo(path);
            if (info.Length > 4096) return null;
            var state = JsonSerializer.Deserialize(File.ReadAllBytes(path), WindowStateJson.Default.WindowState);
            return state is { Width: > 0, Height: > 0 } ? state : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Saves the state to <paramref name="path"/> (through a temp file, so a crash leaves the old one); false when it cannot.</summary>
    public bool Save(string path)
    {
        string temp = path + ".tmp-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            if (FileKind.NotARegularFile(path) is not null) return false;
            File.WriteAllBytes(temp, JsonSerializer.SerializeToUtf8Bytes(this, WindowStateJson.Default.WindowState));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception)
        {
            try { File.Delete(temp); } catch (Exception) { }
            return false;
        }
    }
}
