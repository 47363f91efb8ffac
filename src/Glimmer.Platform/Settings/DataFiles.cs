using System.Text;

namespace Glimmer.Platform;

/// <summary>
/// The game's own small text files (a play-time log, the grown-ups' choices), kept in one folder beside
/// the settings file. A save writes a temp file next to the real one, syncs it and renames it over, so a
/// crash leaves either the old or the new file, never half of one. A file that cannot be used can be set
/// aside (renamed to <c>.corrupt</c>) so nothing older or emptier is ever written over it unseen. With no
/// folder the files live in memory for the host's life. Nothing here throws into game code for I/O reasons.
/// </summary>
public sealed class DataFiles
{
    private readonly GameLog _log;
    private readonly Dictionary<string, string> _inMemory = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);

    public DataFiles(string? folder, GameLog log)
    {
        Folder = string.IsNullOrEmpty(folder) ? null : System.IO.Path.GetFullPath(folder);
        _log = log;
    }

    /// <summary>Where the files are kept, or null when they live in memory.</summary>
    public string? Folder { get; }

    /// <summary>How many writes were asked for so far: a save is an event of its own, not a steady frame.</summary>
    public long Writes { get; private set; }

    /// <summary>The full path of a file, or its bare name when the files live in memory.</summary>
    public string PathOf(string name) => Folder is null ? name : System.IO.Path.Combine(Folder, name);

    /// <summary>Reads a whole file as UTF-8 text; a missing file and an unreadable one say so instead.</summary>
    public DataRead Read(string name)
    {
        if (Folder is null)
            return _inMemory.TryGetValue(name, out var kept) ? new DataRead(DataReadKind.Read, kept, null) : new DataRead(DataReadKind.Missing, null, null);

        string path = PathOf(name);
        // A save killed before its rename leaves its temp behind; the real file is still whole.
        SideFiles.RemoveStaleTemps(path);
        // A FIFO would block the read and a folder cannot be read at all.
        if (FileKind.NotARegularFile(path) is { } kind) return new DataRead(DataReadKind.Unreadable, null, "is " + kind);
        try
        {
            return new DataRead(DataReadKind.Read, Encoding.UTF8.GetString(File.ReadAllBytes(path)), null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new DataRead(DataReadKind.Missing, null, null);
        }
        catch (Exception e)
        {
            return new DataRead(DataReadKind.Unreadable, null, Describe(e));
        }
    }

    /// <summary>
    /// Renames a file that cannot be used to <c>.corrupt</c>, keeping it for a look later, and returns
    /// what became of it in words, for the caller's one log line.
    /// </summary>
    public string SetAside(string name)
    {
        if (Folder is null)
        {
            _inMemory.Remove(name);
            return "dropped";
        }
        string path = PathOf(name);
        return SideFiles.MoveToCorrupt(path, out string corrupt) is { } e
            ? "left where it is (could not move it to " + corrupt + ": " + Describe(e) + ")"
            : "moved to " + corrupt;
    }

    /// <summary>
    /// Replaces a file's text through a temp file and a rename. A failure is logged once (not on every
    /// save while the disk stays broken) and reported as false; the caller keeps its data and tries later.
    /// </summary>
    public bool Write(string name, string text)
    {
        Writes++;
        if (Folder is null)
        {
            _inMemory[name] = text;
            return true;
        }
        string path = PathOf(name);
        string temp = SideFiles.TempFor(path);
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            if (_failing.Remove(name)) _log.Line("Files: saving " + path + " works again.");
            return true;
        }
        catch (Exception e)
        {
            try { File.Delete(temp); } catch (Exception) { }
            if (_failing.Add(name)) _log.Error("Files: could not save " + path + " (" + Describe(e) + "); keeping it in memory and trying again later.");
            return false;
        }
    }

    private static string Describe(Exception e) => e.GetType().Name + ": " + e.Message;
}

/// <summary>How a read of a data file went.</summary>
public enum DataReadKind
{
    /// <summary>There is no such file yet.</summary>
    Missing,

    /// <summary>The text was read (it may still be empty or broken).</summary>
    Read,

    /// <summary>The file is there but could not be read.</summary>
    Unreadable,
}

/// <summary>A read of a data file: how it went, its text, and what went wrong.</summary>
public readonly record struct DataRead(DataReadKind Kind, string? Text, string? Problem);
