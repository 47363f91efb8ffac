/*
 * Checks SettingsStore through real files: values are written, a second store is opened on the
 * same path to stand for a restart, and the results are compared. Further cases start from
 * damaged, unreadable or leniently written files, or make saving fail through Break and then undo
 * the damage. The captured log is part of the contract, so cases count its lines: none when all
 * goes well, one for a lasting problem. Each case has its own temporary folder, which Dispose must
 * be able to remove even when a case stopped halfway through a breakage.
 */
using System.Text;
using System.Text.Json;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Holds the settings file and whatever a save puts beside it, so listing this folder shows
    /// leftovers. Break may make it read-only, delete it or put a file in its place.
    /// </summary>
    private readonly string _dir;
    private readonly string _path;
    private readonly GameLog _log = new(writeToStderr: false) { Capture = true };

    public SettingsStoreTests()
    {
        _dir = Path.Combine(Path.GetTempPath(), "glimmer-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _path = Path.Combine(_dir, "settings.json");
    }

    public void Dispose()
    {
        // A case that fails before its repair runs can leave a file at the folder's path or a
        // folder without write permission. Both are undone first, or the recursive delete would
        // fail.
        try
        {
            if (File.Exists(_dir)) File.Delete(_dir);
            if (Directory.Exists(_dir))
            {
                MakeWritable(_dir);
                Directory.Delete(_dir, recursive: true);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Covers both ends of the int range, a key outside ASCII and the empty key. The stored 0
    /// matters because it equals the usual default, so it must still count as present.
    /// </summary>
    public static TheoryData<string, int> Values => new()
    {
        { "isFirstTime", 1 },
        { "timervalue", 1799 },
        { "zero", 0 },
        { "lowest", int.MinValue },
        { "highest", int.MaxValue },
        { "ключ звёздочка ✨", -42 },
        { "", 7 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Value_SurvivesRestart(string key, int value)
    {
        var first = SettingsStore.AtPath(_path, _log);
        first.SetInt(key, value);

        var restarted = SettingsStore.AtPath(_path, _log);

        Assert.True(restarted.HasKey(key));
        // 12345 is none of the stored values, so a lost key can't pass as a found one.
        Assert.Equal(value, restarted.GetInt(key, defaultValue: 12345));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void KeyChanged_TellsOfNewValuesAndRemovals_NotOfRepeats()
    {
        var store = SettingsStore.InMemory();
        var told = new List<string>();
        store.KeyChanged += told.Add;
        store.SetInt("forMusic", 1);
        store.SetInt("forMusic", 1);
        store.SetInt("forMusic", 0);
        store.DeleteKey("forMusic");
        store.DeleteKey("forMusic");
        store.SetInt("timervalue", 1799);
        // Of the five forMusic calls, the repeated 1 and the second delete change nothing, which
        // leaves three notices: set to 1, set to 0, removed.
        Assert.Equal(["forMusic", "forMusic", "forMusic", "timervalue"], told);
    }

    [Fact]
    public void Restart_SeesDeletesAndOrdinalKeys()
    {
        var store = SettingsStore.AtPath(_path, _log);
        store.SetInt("stars", 3);
        store.SetInt("Stars", 4);
        store.SetInt("gone", 9);
        store.DeleteKey("gone");

        var restarted = SettingsStore.AtPath(_path, _log);

        Assert.Equal(new Dictionary<string, int> { ["stars"] = 3, ["Stars"] = 4 }, restarted.Snapshot());
        Assert.False(restarted.HasKey("gone"));
        Assert.Equal(-1, restarted.GetInt("gone", -1));
        // Keys differ by case, so "STARS" matches neither stored key and the default of 0 comes
        // back.
        Assert.Equal(0, restarted.GetInt("STARS"));
    }

    [Fact]
    public void File_IsPlainJsonObjectOfIntegers_AndHandWrittenFilesLoad()
    {
        File.WriteAllText(_path, "{\"isFirstTime\": 1, \"timervalue\": 1799}");
        var store = SettingsStore.AtPath(_path, _log);
        Assert.Equal(1, store.GetInt("isFirstTime"));
        Assert.Equal(1799, store.GetInt("timervalue"));

        store.SetInt("timervalue", 1200);

        // Parsed with JsonDocument and not through the store, so a format that just the store
        // could read back would be caught. GetInt32 throws if a value is not a whole number in
        // range.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(_path));
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        var written = new Dictionary<string, int>();
        foreach (var p in doc.RootElement.EnumerateObject()) written[p.Name] = p.Value.GetInt32();
        Assert.Equal(new Dictionary<string, int> { ["isFirstTime"] = 1, ["timervalue"] = 1200 }, written);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ManyWrites_LeaveOnlyTheSettingsFile_AndItParses()
    {
        var store = SettingsStore.AtPath(_path, _log);
        for (int i = 0; i < 300; i++)
        {
            store.SetInt("timervalue", i);
            store.SetInt("k" + (i % 7), i);
            // The deletes overlap the sets, so the final state depends on order. At i = 295 the
            // key k1 is set and at once deleted, and it isn't set again before the loop ends; k0,
            // last set at 294, stays.
            if (i % 5 == 0) store.DeleteKey("k" + (i % 3));
        }

        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        var reloaded = SettingsStore.AtPath(_path, _log);
        // Comparing whole snapshots also catches a deleted key that came back from the file.
        Assert.Equal(store.Snapshot(), reloaded.Snapshot());
        Assert.Equal(299, reloaded.GetInt("timervalue"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void CrashMidSave_StaleTempFile_DoesNotBreakLoading()
    {
        // A crash before the rename leaves the old file whole plus a half-written temp beside it.
        File.WriteAllText(_path, "{\"isFirstTime\": 0, \"timervalue\": 600}");
        string stale = _path + ".tmp-1a2b3c4d";
        File.WriteAllText(stale, "{\"isFirstTime\": 0, \"timerva");

        var store = SettingsStore.AtPath(_path, _log);

        Assert.Equal(600, store.GetInt("timervalue"));
        Assert.Empty(_log.Lines);
        store.SetInt("timervalue", 601);
        // The stale temp file has gone once the store has been opened and has saved once, so
        // leftovers from crashes don't pile up.
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Equal(601, SettingsStore.AtPath(_path, _log).GetInt("timervalue"));
    }

    [Theory]
    [InlineData("garbage !!! {")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":\"x\"}")]
    [InlineData("{\"a\":1.5}")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"a\":1, \"b\":99999999999}")]
    [InlineData("{\"a\":{\"b\":1}}")]
    [InlineData("{\"a\":1")]
    public void CorruptFile_StartsFromDefaults_AndIsMovedAside(string content)
    {
        // An earlier broken file already holds the ".corrupt" name, so the move must overwrite it;
        // a plain move would fail on the existing file.
        File.WriteAllText(_path + ".corrupt", "an older broken file");
        File.WriteAllText(_path, content);

        var store = SettingsStore.AtPath(_path, _log);

        Assert.Empty(store.Snapshot());
        // One bad entry rejects the whole file. In the case where "b" is 99999999999, beyond
        // int.MaxValue, the valid "a": 1 is dropped too and the default 5 is returned.
        Assert.Equal(5, store.GetInt("a", 5));
        Assert.False(File.Exists(_path));
        Assert.Equal(content, File.ReadAllText(_path + ".corrupt"));
        string line = Assert.Single(_log.Lines);
        Assert.Contains(_path, line);
        Assert.Contains(".corrupt", line);

        store.SetInt("a", 2);
        Assert.Equal(2, SettingsStore.AtPath(_path, _log).GetInt("a"));
        // The count is still one: the save and the reopening of the new file add no line.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void UnreadableFile_StartsFromDefaults_WithOneLine()
    {
        // A directory where the file should be can't be read (and can't be moved aside by File.Move).
        Directory.CreateDirectory(_path);
        // Something inside makes the folder non-empty, so it can't be removed by a plain,
        // non-recursive delete.
        File.WriteAllText(Path.Combine(_path, "inside"), "x");

        var store = SettingsStore.AtPath(_path, _log);

        Assert.Empty(store.Snapshot());
        Assert.Single(_log.Lines);
    }

    [Theory]
    [InlineData("{\"a\": 1, \"b\": -2,}")]
    [InlineData("// hand edited\n{\"a\": 1, \"b\": -2}")]
    [InlineData("\uFEFF{\"a\": 1, \"b\": -2}")]
    [InlineData("{\"a\": 1, \"b\": -2, \"a\": 1}")]
    public void ForgivingFormats_Load(string content)
    {
        File.WriteAllText(_path, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var store = SettingsStore.AtPath(_path, _log);

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = -2 }, store.Snapshot());
        Assert.Empty(_log.Lines);
    }

    public enum Breakage
    {
        ReadOnlyFolder,
        TargetIsDirectory,
        FolderRemoved,
        FolderReplacedByFile,
    }

    [Theory]
    [InlineData(Breakage.ReadOnlyFolder)]
    [InlineData(Breakage.TargetIsDirectory)]
    [InlineData(Breakage.FolderRemoved)]
    [InlineData(Breakage.FolderReplacedByFile)]
    public void FailedSave_KeepsValuesInMemory_LogsOnce_AndCatchesUpLater(Breakage breakage)
    {
        var store = SettingsStore.AtPath(_path, _log);
        store.SetInt("kept", 5);
        store.SetInt("old", 1);
        // The path must be free because TargetIsDirectory makes a folder there. It also means that
        // "kept" and "old" now exist in memory alone.
        File.Delete(_path);

        var repair = Break(breakage);

        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("b", 3);
        store.DeleteKey("old");

        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(3, store.GetInt("b"));
        Assert.False(store.HasKey("old"));
        // Four changes in a row fail for the same reason and give one line between them.
        string failure = Assert.Single(_log.Lines);
        Assert.Contains(_path, failure);
        // A failed save must clear away its temp file. The check is skipped where the breakage
        // leaves no folder to list.
        if (Directory.Exists(_dir)) Assert.DoesNotContain(Directory.GetFileSystemEntries(_dir), e => e.Contains(".tmp-"));

        repair();
        // Same value as memory already holds: must still be written, since the file is behind.
        store.SetInt("b", 3);

        // The second line comes with the first save that succeeds after the failures.
        Assert.Equal(2, _log.Lines.Count);
        var reloaded = SettingsStore.AtPath(_path, _log);
        // "kept" was not touched after its file was deleted, so its return shows that a save
        // writes the whole state and not just the changed key. "old", deleted while saving failed,
        // must stay gone.
        Assert.Equal(new Dictionary<string, int> { ["kept"] = 5, ["a"] = 1, ["b"] = 3 }, reloaded.Snapshot());
        Assert.Equal(2, _log.Lines.Count);
    }

    [Fact]
    public void FailedSave_LogsAgainWhenTheReasonChanges()
    {
        var store = SettingsStore.AtPath(_path, _log);
        var repair = Break(Breakage.TargetIsDirectory);
        store.SetInt("a", 1);
        store.SetInt("a", 2);
        // No save happens between this repair and the removal of the folder, so the store goes
        // from one failure straight to another with no success in between.
        repair();

        Directory.Delete(_dir, recursive: true);
        store.SetInt("a", 3);
        store.SetInt("a", 4);

        // One line for the folder in the way and one for the missing folder; the second save of
        // each pair repeats its reason and adds nothing.
        Assert.Equal(2, _log.Lines.Count);
        Assert.Equal(4, store.GetInt("a"));
    }

    [Fact]
    public void InMemory_HasNoPathAndWorks()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("a", 1);
        store.DeleteKey("missing");

        Assert.Null(store.Path);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(9, store.GetInt("missing", 9));
    }

    [Fact]
    public void Snapshot_IsACopy()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("a", 1);
        var snap = store.Snapshot();
        store.SetInt("a", 2);
        store.SetInt("b", 3);

        // Neither the changed value nor the added key may show up in the snapshot taken earlier.
        Assert.Equal(1, snap["a"]);
        Assert.Single(snap);
    }

    [Fact]
    public void Default_LivesInTheUserConfigFolder_AndCreatesIt()
    {
        string? saved = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        string config = Path.Combine(_dir, "config");
        try
        {
            // On Linux .NET takes ApplicationData from this variable, so it must be set before the
            // expected path is worked out. DoNotVerify is needed there because the folder doesn't
            // exist yet and the lookup would otherwise return an empty string.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", config);
            // The config folder doesn't exist yet, as on a fresh machine.
            string expected = Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "glimmer", "settings.json");

            var store = SettingsStore.Default(_log);
            store.SetInt("isFirstTime", 0);

            Assert.Equal(expected, store.Path);
            Assert.True(File.Exists(expected));
            if (OperatingSystem.IsLinux()) Assert.StartsWith(config, expected);
            Assert.Empty(_log.Lines);
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when an assertion
            // fails; a null value removes it again.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", saved);
        }
    }

    /// <summary>Makes saves into <see cref="_dir"/> fail; returns what undoes it.</summary>
    private Action Break(Breakage breakage)
    {
        // The caller must run the returned action before it expects saves to work. Each one leaves
        // a writable folder with nothing at the settings path.
        switch (breakage)
        {
            case Breakage.ReadOnlyFolder:
                if (!OperatingSystem.IsWindows())
                {
                    // Read and execute stay, so the folder can still be listed and entered, but
                    // without write permission no file can be created or renamed in it.
                    File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserExecute |
                        UnixFileMode.GroupRead | UnixFileMode.GroupExecute |
                        UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                    if (!CanWriteInto(_dir)) return () => MakeWritable(_dir);
                    // Root ignores folder permissions; fail the save at the rename instead.
                    MakeWritable(_dir);
                }
                // Reached on Windows, and wherever the probe could still write in spite of the
                // mode.
                return Break(Breakage.TargetIsDirectory);

            case Breakage.TargetIsDirectory:
                // A file can't be renamed over a folder, so the save gets as far as its temp file
                // and fails at the last step. This is the breakage that tests the removal of that
                // temp file.
                Directory.CreateDirectory(_path);
                return () => Directory.Delete(_path, recursive: true);

            case Breakage.FolderRemoved:
                Directory.Delete(_dir, recursive: true);
                return () => Directory.CreateDirectory(_dir);

            case Breakage.FolderReplacedByFile:
                Directory.Delete(_dir, recursive: true);
                // With a file where the folder should be, simply creating the folder fails too,
                // unlike in the FolderRemoved case.
                File.WriteAllText(_dir, "not a folder");
                return () =>
                {
                    File.Delete(_dir);
                    Directory.CreateDirectory(_dir);
                };

            default:
                throw new ArgumentOutOfRangeException(nameof(breakage));
        }
    }

    /// <summary>
    /// Finds out by writing, since the mode bits don't bind root. The probe has a unique name and
    /// is deleted at once, so it can't be taken for a leftover of a save.
    /// </summary>
    private static bool CanWriteInto(string dir)
    {
        string probe = Path.Combine(dir, "probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "x");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Gives the owner full access and drops the group's and others' rights, which is enough for
    /// the test's own user. Windows returns early because SetUnixFileMode is not supported there.
    /// </summary>
    private static void MakeWritable(string dir)
    {
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
