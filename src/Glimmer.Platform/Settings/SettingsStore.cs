using System.Text.Json;

namespace Glimmer.Platform;

/// <summary>
/// Integer settings by key, kept in a small JSON file (<c>{"isFirstTime": 1, "timervalue": 1799}</c>).
/// Every change is saved at once by writing a temp file next to the real one and renaming it over,
/// so a crash leaves either the old or the new file. A broken file is moved aside and the game starts
/// from defaults; a failed save is logged and retried on the next change. Nothing here throws into
/// game code for I/O reasons.
/// </summary>
public sealed class SettingsStore
{
    private const string TempMarker = ".tmp-";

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

    // Memory holds changes the file doesn't have yet (a save failed).
    private bool _unsaved;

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

    /// <summary>A store saved to <paramref name="path"/>, loaded from it now if it exists.</summary>
    /// <exception cref="ArgumentException"><paramref name="path"/> is empty.</exception>
    public static SettingsStore AtPath(string path, GameLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return Open(path, log);
    }

    /// <summary>
    /// The player's store: <c>settings.json</c> in the user's config folder under <c>glimmer</c>,
    /// creating the folder if needed.
    /// </summary>
    public static SettingsStore Default(GameLog log)
    {
        // DoNotVerify: on a fresh machine the config folder may not exist yet, and we create it below.
        string baseDir = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir))
        {
            string home = Environment.GetFolderPath(
                Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? string.Empty;
            if (string.IsNullOrEmpty(home))
            {
                log?.Line("Settings: no home folder found; settings will not be saved this session.");
                return InMemory();
            }
            baseDir = System.IO.Path.Combine(home, ".config");
        }

        string dir = System.IO.Path.Combine(baseDir, "glimmer");
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e)
        {
            // Carry on: saves will fail and be logged, and the game still runs on defaults.
            log?.Line($"Settings: could not create {dir} ({Describe(e)}).");
        }
        return Open(System.IO.Path.Combine(dir, "settings.json"), log);
    }

    private static SettingsStore Open(string path, GameLog? log)
    {
        var store = new SettingsStore(System.IO.Path.GetFullPath(path), log);
        store.Load();
        return store;
    }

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
        lock (_gate)
        {
            if (!_unsaved && _values.TryGetValue(key, out int old) && old == value) return;
            _values[key] = value;
            Save();
        }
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
        lock (_gate)
        {
            if (!_values.Remove(key) && !_unsaved) return;
            Save();
        }
    }

    /// <summary>A copy of every setting.</summary>
    public IReadOnlyDictionary<string, int> Snapshot()
    {
        lock (_gate) return new Dictionary<string, int>(_values, StringComparer.Ordinal);
    }

    private void Load()
    {
        string path = Path!;
        RemoveStaleTemps(path);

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
        string corrupt = path + ".corrupt";
        try
        {
            File.Move(path, corrupt, overwrite: true);
            _log?.Line($"Settings: {path} {problem}; starting from defaults, old file moved to {corrupt}.");
        }
        catch (Exception e)
        {
            _log?.Line($"Settings: {path} {problem}; starting from defaults (could not move it to {corrupt}: {Describe(e)}).");
        }
    }

    /// <summary>Temp files left by a crash mid-save; the real file is still whole, so they are just litter.</summary>
    private static void RemoveStaleTemps(string path)
    {
        try
        {
            string? dir = System.IO.Path.GetDirectoryName(path);
            if (dir is null || !Directory.Exists(dir)) return;
            string pattern = System.IO.Path.GetFileName(path) + TempMarker + "*";
            foreach (string stale in Directory.EnumerateFiles(dir, pattern))
            {
                try { File.Delete(stale); } catch (Exception) { }
            }
        }
        catch (Exception)
        {
            // Best effort only.
        }
    }

    private void Save()
    {
        if (Path is null) return;
        try
        {
            WriteAtomically(Path);
        }
        catch (Exception e)
        {
            _unsaved = true;
            string reason = e.GetType().FullName + ":" + e.HResult;
            if (reason != _failureReason)
                _log?.Line($"Settings: could not save {Path} ({Describe(e)}); keeping changes in memory and trying again on the next change.");
            _failureReason = reason;
            return;
        }

        _unsaved = false;
        if (_failureReason is not null)
        {
            _failureReason = null;
            _log?.Line($"Settings: saving to {Path} works again; all changes are saved.");
        }
    }

    private void WriteAtomically(string path)
    {
        // Same folder as the target, so the final rename never crosses file systems.
        string temp = path + TempMarker + Random.Shared.Next().ToString("x8");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriteOptions))
                {
                    // Sorted so the file doesn't reshuffle between saves.
                    var keys = new List<string>(_values.Keys);
                    keys.Sort(StringComparer.Ordinal);
                    writer.WriteStartObject();
                    foreach (string key in keys) writer.WriteNumber(key, _values[key]);
                    writer.WriteEndObject();
                }
                stream.WriteByte((byte)'\n');
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (Exception) { }
            throw;
        }
    }

    private static string Describe(Exception e) => $"{e.GetType().Name}: {e.Message}";
}
