namespace Glimmer.Platform;

/// <summary>
/// The files that stand beside a saved file: the temp file a save writes before its rename, the litter
/// such temps leave after a crash, and the <c>.corrupt</c> copy a file that cannot be used is moved to.
/// The settings store and the game's data files keep theirs the same way.
/// </summary>
internal static class SideFiles
{
    private const string TempMarker = ".tmp-";

    /// <summary>A fresh temp path in the same folder, so the final rename never crosses file systems.</summary>
    public static string TempFor(string path) =>
        path + TempMarker + Random.Shared.Next().ToString("x8", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The temps of <paramref name="path"/> that a save left behind (none when the folder is gone).</summary>
    public static IEnumerable<string> TempsOf(string path)
    {
        string? dir = Path.GetDirectoryName(path);
        if (dir is null || !Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, Path.GetFileName(path) + TempMarker + "*");
    }

    /// <summary>Temp files left by a crash mid-save; the real file is still whole, so they are just litter.</summary>
    public static void RemoveStaleTemps(string path)
    {
        try
        {
            foreach (string stale in TempsOf(path))
            {
                try { File.Delete(stale); } catch (Exception) { }
            }
        }
        catch (Exception)
        {
            // Best effort only.
        }
    }

    /// <summary>
    /// Renames a file that cannot be used to <c>.corrupt</c>, keeping it for a look later. Null when it
    /// moved; otherwise what stopped it.
    /// </summary>
    public static Exception? MoveToCorrupt(string path, out string corrupt)
    {
        corrupt = path + ".corrupt";
        try
        {
            File.Move(path, corrupt, overwrite: true);
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }
}
