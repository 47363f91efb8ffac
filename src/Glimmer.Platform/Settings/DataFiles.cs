using System.Text;

namespace Glimmer.Platform;

/// <summary>
/// The game's own small text files (a play-time log, the grown-ups' choices), kept in one folder beside
/// the settings file. A save writes a temp file next to the real one, syncs it and renames it over, so a
/// crash leaves either the old or the new file, never half of one. A file that cannot be used can be set
/// aside (renamed to <c>.corrupt</c>) so nothing older or emptier is ever written over it unseen. With no
/// folder the files live in memory for the host's life. Nothing here throws into game code for I/O reasons.
/// <para>
/// Written in the background, a save goes to a writer thread, so the frame that saves never waits for
/// the disk's sync (on an old laptop's disk, tens of milliseconds); a file read meanwhile gives what was
/// last written, and <see cref="Flush"/> (the host calls it as it stops, and the process's exit does)
/// waits until the disk has it all.
/// </para>
/// </summary>
public sealed class DataFiles
{
    private readonly GameLog _log;
    private readonly Dictionary<string, string> _inMemory = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);

    // Writing in the background: what waits to be written (only the newest text of a file), and the
    // one file the writer is writing now.
    private readonly bool _background;
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _queued = new(StringComparer.Ordinal);
    private string? _writingName;
    private string? _writingText;
    private Thread? _writer;

    /// <param name="folder">Where the files are kept; null or empty keeps them in memory.</param>
    /// <param name="log">Where a failure is said.</param>
    /// <param name="writeInBackground">Saves go to a writer thread instead of waiting for the disk.</param>
    public DataFiles(string? folder, GameLog log, bool writeInBackground = false)
    {
        Folder = string.IsNullOrEmpty(folder) ? null : System.IO.Path.GetFullPath(folder);
        _log = log;
        _background = writeInBackground && Folder is not null;
        if (_background) AppDomain.CurrentDomain.ProcessExit += FlushOnExit;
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

        if (_background)
        {
            lock (_gate)
            {
                if (_queued.TryGetValue(name, out var queued)) return new DataRead(DataReadKind.Read, queued, null);
                if (_writingName == name) return new DataRead(DataReadKind.Read, _writingText, null);
            }
        }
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
        // What is being written to it must be on the disk first, or the writer would put it back.
        Flush();
        string path = PathOf(name);
        return SideFiles.MoveToCorrupt(path, out string corrupt) is { } e
            ? "left where it is (could not move it to " + corrupt + ": " + Describe(e) + ")"
            : "moved to " + corrupt;
    }

    /// <summary>
    /// Replaces a file's text through a temp file and a rename. A failure is logged once (not on every
    /// save while the disk stays broken) and reported as false; the caller keeps its data and tries later.
    /// Written in the background, the save is only handed over, and true says so; a failure is logged
    /// as it happens.
    /// </summary>
    public bool Write(string name, string text)
    {
        Writes++;
        if (Folder is null)
        {
            _inMemory[name] = text;
            return true;
        }
        if (!_background) return WriteNow(name, text);
        lock (_gate)
        {
            _queued[name] = text;
            if (_writer is null)
            {
                _writer = new Thread(WriterLoop) { IsBackground = true, Name = "Data files writer" };
                _writer.Start();
            }
            Monitor.PulseAll(_gate);
        }
        return true;
    }

    /// <summary>Waits until every save handed over so far is on the disk (or has failed and been said).</summary>
    public void Flush()
    {
        if (!_background) return;
        lock (_gate)
        {
            while (_queued.Count > 0 || _writingName is not null) Monitor.Wait(_gate);
        }
    }

    private void FlushOnExit(object? sender, EventArgs e) => Flush();

    /// <summary>Called on the writer thread with a file's name just before it is written (tests hold the writer with it).</summary>
    internal Action<string>? BeforeWrite { get; set; }

    private void WriterLoop()
    {
        while (true)
        {
            string name, text;
            lock (_gate)
            {
                while (_queued.Count == 0) Monitor.Wait(_gate);
                (name, text) = First(_queued);
                _queued.Remove(name);
                _writingName = name;
                _writingText = text;
            }
            BeforeWrite?.Invoke(name);
            WriteNow(name, text);
            lock (_gate)
            {
                _writingName = null;
                _writingText = null;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private static (string Name, string Text) First(Dictionary<string, string> queued)
    {
        foreach (var pair in queued) return (pair.Key, pair.Value);
        throw new InvalidOperationException("nothing is queued");
    }

    private bool WriteNow(string name, string text)
    {
        string folder = Folder!;
        string path = PathOf(name);
        string temp = SideFiles.TempFor(path);
        try
        {
            Directory.CreateDirectory(folder);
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
