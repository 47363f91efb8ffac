using System.Text.Json;

namespace Glimmer.Platform;

/// <summary>
/// Integer settings by key, kept in a small JSON file (<c>{"isFirstTime": 1, "timervalue": 1799}</c>).
/// Every change is saved by writing a temp file next to the real one and renaming it over, so a crash
/// leaves either the old or the new file; a temp file that was written whole but not yet renamed when
/// the game was killed (its sync to the disk can take a while) holds newer values than the real file,
/// and the next start takes them. By default the save happens at once, on the caller's thread; a store
/// made to save in the background hands the write to writer threads instead, so a frame never waits
/// for the disk: a change is written at once by a writer that is free, even while an earlier save
/// still waits for a slow disk, and the renames go in order, so a later value is never overwritten by
/// an earlier one. <see cref="Flush"/> or <see cref="Dispose"/> waits until the file has everything.
/// A broken file is moved aside and the game starts from defaults; a failed save is logged and retried
/// on the next change. Nothing here throws into game code for I/O reasons.
/// </summary>
public sealed class SettingsStore : IDisposable
{

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        // Be forgiving with hand-edited files rather than throwing the player's progress away.
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private readonly GameLog? _log;

    // Each change bumps the version; the file holds _savedVersion. They differ while a save is
    // waiting or after one failed. _takenVersion is the newest version a save has started on: a
    // failed save is tried again on the next change, not over and over.
    private long _version;
    private long _savedVersion;
    private long _takenVersion;

    // Background saving: how many writer threads there are, how many are writing now, whether they
    // should stop. A save that waits on a slow disk does not hold the next one up: another writer
    // takes it, up to MaxWriters at once (a tick a second gives each save seconds to finish).
    private const int MaxWriters = 3;
    private bool _background;
    private int _writers;
    private int _writing;
    private bool _stopping;

    // Renames go one at a time and newest last; _renamedVersion is what the real file holds.
    private readonly object _renameGate = new();

    // Held while a save takes its values and writes its temp file, so saves begin in order.
    private readonly object _writeGate = new();
    private long _renamedVersion;

    // The values a save on the caller's thread writes, sorted; each writer thread has its own.
    private readonly List<KeyValuePair<string, int>> _toWrite = new();

    // What the last logged save failure was, so a failing disk logs once, not on every change.
    private string? _failureReason;

    private SettingsStore(string? path, GameLog? log)
    {
        Path = path;
        _log = log;
    }

    /// <summary>The settings file, or null for an in-memory store.</summary>
    public string? Path { get; }

    /// <summary>A store that is never saved; for tests and for when there is nowhere to save.</summary>
    public static SettingsStore InMemory() => new(null, null);

    /// <summary>
    /// A store saved to <paramref name="path"/>, loaded from it now if it exists; with
    /// <paramref name="saveInBackground"/>, saves go to a writer thread (dispose the store on quit).
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="path"/> is empty.</exception>
    public static SettingsStore AtPath(string path, GameLog log, bool saveInBackground = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return Open(path, log, saveInBackground);
    }

    /// <summary>
    /// The player's store: <c>settings.json</c> in the user's config folder under <c>glimmer</c>,
    /// creating the folder if needed; with <paramref name="saveInBackground"/>, saves go to a writer
    /// thread (dispose the store on quit).
    /// </summary>
    public static SettingsStore Default(GameLog log, bool saveInBackground = false)
    {
        string? path = DefaultPath();
        if (path is null)
        {
            log?.Error("Settings: no home folder found; settings will not be saved this session.");
            return InMemory();
        }
        return Open(path, log, saveInBackground);
    }

    /// <summary>
    /// Where <see cref="Default"/> keeps the player's settings, in each system's place for an app's own
    /// files: <c>~/.config/glimmer</c> on Linux, <c>%APPDATA%\glimmer</c> on Windows,
    /// <c>~/Library/Application Support/Glimmer</c> on macOS; null when there is no home folder at all.
    /// </summary>
    public static string? DefaultPath()
    {
        // DoNotVerify: on a fresh machine the config folder may not exist yet; opening the store creates it.
        string appData = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        string home = Environment.GetFolderPath(
            Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? string.Empty;
        return DefaultPathFor(OperatingSystem.IsMacOS(), appData, home);
    }

    /// <summary>
    /// <see cref="DefaultPath"/> from the system's answers: the user's application-data folder and home
    /// folder (either may be empty), and whether this is macOS, where the first answers <c>~/.config</c>
    /// but apps keep their files under <c>~/Library/Application Support</c>.
    /// </summary>
    internal static string? DefaultPathFor(bool macOS, string? appData, string? home)
    {
        if (macOS)
        {
            if (string.IsNullOrEmpty(home)) return null;
            return System.IO.Path.Combine(home, "Library", "Application Support", "Glimmer", "settings.json");
        }
        string baseDir = appData ?? string.Empty;
        if (string.IsNullOrEmpty(baseDir))
        {
            if (string.IsNullOrEmpty(home)) return null;
            baseDir = System.IO.Path.Combine(home, ".config");
        }
        return System.IO.Path.Combine(baseDir, "glimmer", "settings.json");
    }

    private static SettingsStore Open(string path, GameLog? log, bool saveInBackground)
    {
        string full = System.IO.Path.GetFullPath(path);
        // Only a regular file is read and replaced: a FIFO would block the read, a device node or a
        // folder would be moved aside and replaced by the first save.
        string? kind = FileKind.NotARegularFile(full);
        if (kind is not null)
        {
            log?.Error($"Settings: {full} is {kind}, not a settings file; settings are kept in memory for this run.");
            return InMemory();
        }

        // A link to the settings file stays a link: its target is what gets read and replaced.
        string target = LinkTarget(full);
        string? dir = System.IO.Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(dir))
        {
            try
            {
                Directory.CreateDirectory(dir);
            }
            catch (Exception e)
            {
                // Carry on: saves will fail and be logged, and the game still runs on defaults.
                log?.Error($"Settings: could not create {dir} ({Describe(e)}).");
            }
        }

        var store = new SettingsStore(target, log);
        store.Load();
        store._background = saveInBackground;
        if (saveInBackground) AppDomain.CurrentDomain.ProcessExit += store.FlushOnExit;
        return store;
    }

    /// <summary>Where a symbolic link at <paramref name="path"/> finally leads, or the path itself.</summary>
    private static string LinkTarget(string path)
    {
        try
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            return target is null ? path : System.IO.Path.GetFullPath(target.FullName);
        }
        catch (Exception)
        {
            // Not a link, or a loop of links: the read that follows reports what is wrong.
            return path;
        }
    }

    /// <summary>True while a background store has changes its writer has not saved yet.</summary>
    public bool SavePending
    {
        get
        {
            lock (_gate) return _writing > 0 || HasWork;
        }
    }

    // Called on the writer thread just before each write, with the values it writes; tests hold it here.
    internal Action<IReadOnlyList<KeyValuePair<string, int>>>? BeforeWrite { get; set; }

    /// <summary>
    /// Raised with the key after a value is set to something new or removed, outside the store's lock,
    /// on the thread that changed it; what follows a setting (the music bus) listens here.
    /// </summary>
    public event Action<string>? KeyChanged;

    // Called on a writer thread once a save's temp file has its bytes and before the sync to the disk,
    // with the values written; tests play a slow disk here.
    internal Action<IReadOnlyList<KeyValuePair<string, int>>>? BeforeSync { get; set; }

    /// <summary>The value of <paramref name="key"/>, or <paramref name="defaultValue"/> if it isn't set.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.TryGetValue(key, out int v) ? v : defaultValue;
    }

    /// <summary>Sets <paramref name="key"/> and saves.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool changed;
        lock (_gate)
        {
            if (!Behind && _values.TryGetValue(key, out int old) && old == value) return;
            changed = !_values.TryGetValue(key, out int was) || was != value;
            _values[key] = value;
            Changed();
        }
        if (changed) KeyChanged?.Invoke(key);
    }

    /// <summary>True if <paramref name="key"/> has a value.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and saves.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool removed;
        lock (_gate)
        {
            removed = _values.Remove(key);
            if (!removed && !Behind) return;
            Changed();
        }
        if (removed) KeyChanged?.Invoke(key);
    }

    /// <summary>A copy of every setting.</summary>
    public IReadOnlyDictionary<string, int> Snapshot()
    {
        lock (_gate) return new Dictionary<string, int>(_values, StringComparer.Ordinal);
    }

    private void Load()
    {
        string path = Path!;
        TakeNewerTemp(path);
        SideFiles.RemoveStaleTemps(path);

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // First run.
            return;
        }
        catch (Exception e)
        {
            SetAside(path, $"could not be read ({Describe(e)})");
            return;
        }

        string? problem = Parse(bytes, _values);
        if (problem is null) return;
        _values.Clear();
        SetAside(path, problem);
    }

    /// <summary>Fills <paramref name="into"/> from the file's bytes; returns what's wrong with them, or null.</summary>
    private static string? Parse(byte[] bytes, Dictionary<string, int> into)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) json = json[3..];

        if (json.Span.Trim(" \t\r\n"u8).IsEmpty) return "is empty";

        try
        {
            using var doc = JsonDocument.Parse(json, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return $"is not a JSON object (found {doc.RootElement.ValueKind})";

            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                if (prop.Value.ValueKind != JsonValueKind.Number || !prop.Value.TryGetInt32(out int v))
                    return $"has a value for \"{prop.Name}\" that is not a whole number";
                into[prop.Name] = v;
            }
            return null;
        }
        catch (JsonException e)
        {
            return $"is not valid JSON ({e.Message})";
        }
        catch (Exception e)
        {
            return $"could not be read ({Describe(e)})";
        }
    }

    /// <summary>Moves a bad file to <c>.corrupt</c> (keeping it for a look later) and says so in one line.</summary>
    private void SetAside(string path, string problem)
    {
        if (SideFiles.MoveToCorrupt(path, out string corrupt) is { } e)
            _log?.Error($"Settings: {path} {problem}; starting from defaults (could not move it to {corrupt}: {Describe(e)}).");
        else
            _log?.Error($"Settings: {path} {problem}; starting from defaults, old file moved to {corrupt}.");
    }

    /// <summary>
    /// A save killed between writing its temp file and renaming it leaves newer values in the temp than
    /// in the real file: the newest temp that reads whole and is newer than the real file takes its place.
    /// A half-written one (killed mid-write, or cut short by a power cut before its sync) is not whole
    /// and is left as litter.
    /// </summary>
    private static void TakeNewerTemp(string path)
    {
        try
        {
            DateTime realWritten = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
            string? newest = null;
            DateTime newestWritten = realWritten;
            foreach (string temp in SideFiles.TempsOf(path))
            {
                try
                {
                    DateTime written = File.GetLastWriteTimeUtc(temp);
                    if (written <= newestWritten) continue;
                    if (Parse(File.ReadAllBytes(temp), new Dictionary<string, int>(StringComparer.Ordinal)) is not null) continue;
                    newest = temp;
                    newestWritten = written;
                }
                catch (Exception)
                {
                    // Unreadable: litter like the rest.
                }
            }
            if (newest is null) return;
            // Its sync was cut short by the kill; finish it before it becomes the real file.
            using (var handle = File.OpenHandle(newest, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) RandomAccess.FlushToDisk(handle);
            File.Move(newest, path, overwrite: true);
        }
        catch (Exception)
        {
            // The real file is still there; the temps go as litter.
        }
    }

    /// <summary>Waits until a background store's writer has saved every change so far (or failed to).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_writers > 0 && (_writing > 0 || HasWork)) Monitor.Wait(_gate);
        }
    }

    /// <summary>Saves what is left and stops the writer; later changes are saved at once, on the caller's thread.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (!_background) return;
            _stopping = true;
            Monitor.PulseAll(_gate);
            while (_writers > 0) Monitor.Wait(_gate);
            _background = false;
            // The writer's last try failed: one more, so the quit does not lose it if the disk is back.
            if (Behind) SaveNow();
        }
        AppDomain.CurrentDomain.ProcessExit -= FlushOnExit;
    }

    private void FlushOnExit(object? sender, EventArgs e) => Dispose();

    private bool Behind => _savedVersion != _version;

    private bool HasWork => _takenVersion != _version;

    /// <summary>Under the gate: a value changed, so the file must catch up.</summary>
    private void Changed()
    {
        _version++;
        if (Path is null)
        {
            _savedVersion = _version;
            return;
        }
        if (!_background)
        {
            SaveNow();
            return;
        }
        // A free writer takes the change at once; when every writer is busy with a slow disk, one more
        // starts, so the change does not wait behind their syncs.
        if (_writing == _writers && _writers < MaxWriters)
        {
            _writers++;
            new Thread(WriterLoop) { IsBackground = true, Name = "Settings writer " + _writers }.Start();
        }
        else
        {
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Under the gate: writes the values now, on this thread.</summary>
    private void SaveNow()
    {
        long version = TakeValues(_toWrite);
        string? line = Saved(version, TryWrite(_toWrite, version));
        if (line is not null) _log?.Error(line);
    }

    private void WriterLoop()
    {
        var values = new List<KeyValuePair<string, int>>();
        while (true)
        {
            lock (_gate)
            {
                while (!HasWork && !_stopping) Monitor.Wait(_gate);
                if (!HasWork)
                {
                    _writers--;
                    Monitor.PulseAll(_gate);
                    return;
                }
                _writing++;
            }

            // Saves start one at a time and in order (writing a temp file is quick); only their syncs
            // to the disk, the slow part, overlap.
            long version = -1;
            Exception? error = null;
            FileStream? stream = null;
            string? temp = null;
            lock (_writeGate)
            {
                lock (_gate)
                {
                    if (HasWork) version = TakeValues(values);
                }
                if (version >= 0)
                {
                    BeforeWrite?.Invoke(values);
                    error = TryBeginWrite(values, out temp, out stream);
                }
            }
            if (version >= 0 && error is null) error = TryFinishWrite(values, version, temp!, stream!);

            string? line = null;
            lock (_gate)
            {
                _writing--;
                if (version >= 0) line = Saved(version, error);
                Monitor.PulseAll(_gate);
            }
            if (line is not null) _log?.Error(line);
        }
    }

    /// <summary>Under the gate: copies the values to write, sorted so the file doesn't reshuffle between saves.</summary>
    private long TakeValues(List<KeyValuePair<string, int>> into)
    {
        into.Clear();
        foreach (var pair in _values) into.Add(pair);
        into.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        _takenVersion = _version;
        return _version;
    }

    private Exception? TryWrite(List<KeyValuePair<string, int>> values, long version)
    {
        var error = TryBeginWrite(values, out string temp, out FileStream? stream);
        return error ?? TryFinishWrite(values, version, temp, stream!);
    }

    /// <summary>Writes the values into a new temp file beside the real one, left open for its sync.</summary>
    private Exception? TryBeginWrite(List<KeyValuePair<string, int>> values, out string temp, out FileStream? stream)
    {
        temp = SideFiles.TempFor(Path!);
        stream = null;
        try
        {
            stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            using (var writer = new Utf8JsonWriter(stream, WriteOptions))
            {
                writer.WriteStartObject();
                foreach (var pair in values) writer.WriteNumber(pair.Key, pair.Value);
                writer.WriteEndObject();
            }
            stream.WriteByte((byte)'\n');
            // The bytes are in the temp file now, so a kill from here on keeps them (see TakeNewerTemp).
            stream.Flush(flushToDisk: false);
            return null;
        }
        catch (Exception e)
        {
            stream?.Dispose();
            stream = null;
            try { File.Delete(temp); } catch (Exception) { }
            return e;
        }
    }

    /// <summary>Syncs the temp file to the disk and renames it over the real file, unless a newer save already has.</summary>
    private Exception? TryFinishWrite(List<KeyValuePair<string, int>> values, long version, string temp, FileStream stream)
    {
        try
        {
            using (stream)
            {
                BeforeSync?.Invoke(values);
                stream.Flush(flushToDisk: true);
            }
            lock (_renameGate)
            {
                // A newer save got there first: this one would only put older values back.
                if (version < _renamedVersion)
                {
                    File.Delete(temp);
                    return null;
                }
                File.Move(temp, Path!, overwrite: true);
                _renamedVersion = version;
            }
            return null;
        }
        catch (Exception e)
        {
            try { File.Delete(temp); } catch (Exception) { }
            return e;
        }
    }

    /// <summary>Under the gate: records how a save of <paramref name="version"/> went; returns the line to log, if any.</summary>
    private string? Saved(long version, Exception? error)
    {
        if (error is not null)
        {
            string reason = error.GetType().FullName + ":" + error.HResult;
            bool fresh = reason != _failureReason;
            _failureReason = reason;
            return fresh
                ? $"Settings: could not save {Path} ({Describe(error)}); keeping changes in memory and trying again on the next change."
                : null;
        }

        // A slow save that finishes after a newer one has nothing to add.
        if (version > _savedVersion) _savedVersion = version;
        if (_failureReason is null) return null;
        _failureReason = null;
        return $"Settings: saving to {Path} works again; all changes are saved.";
    }

    private static string Describe(Exception e) => $"{e.GetType().Name}: {e.Message}";
}
