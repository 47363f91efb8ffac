using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>A store that saves in the background: every save in order, nothing lost on quit.</summary>
public sealed class SettingsWriterTests : IDisposable
{
    private readonly string _dir;
    private readonly string _path;
    private readonly GameLog _log = new(writeToStderr: false) { Capture = true };

    public SettingsWriterTests()
    {
        _dir = Path.Combine(Path.GetTempPath(), "glimmer-writer-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _path = Path.Combine(_dir, "settings.json");
    }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        }
        catch (IOException) { }
    }

    [Fact]
    public void SavesComeInOrder_AndTheLastValueWins_WhileTheDiskIsSlow()
    {
        var store = SettingsStore.AtPath(_path, _log, saveInBackground: true);
        var written = new List<int>();
        using var disk = new ManualResetEventSlim(false);
        store.BeforeWrite = values =>
        {
            written.Add(ValueOf(values, "timervalue"));
            // The first save sticks on the disk until the game has stored many more.
            if (written.Count == 1) disk.Wait();
        };
        try
        {
            // Counting down as the limiter does; the frame must not wait for the stuck save.
            for (int count = 1800; count >= 1700; count--) store.SetInt("timervalue", count);
            store.SetInt("isTimer", 1);
        }
        finally
        {
            disk.Set();
        }
        store.Flush();

        Assert.False(store.SavePending);
        Assert.Equal(1700, written[^1]);
        // Never an older count after a newer one (two saves may carry the same count when another key changed between them).
        for (int i = 1; i < written.Count; i++) Assert.True(written[i] <= written[i - 1], $"save {i} wrote {written[i]} after {written[i - 1]}");
        // Changes made during a slow save are gathered into the next one.
        Assert.True(written.Count < 101, $"{written.Count} saves for 102 changes");
        var reloaded = SettingsStore.AtPath(_path, _log);
        Assert.Equal(1700, reloaded.GetInt("timervalue"));
        Assert.Equal(1, reloaded.GetInt("isTimer"));
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Empty(_log.Lines);
        store.Dispose();
    }

    [Fact]
    public void DisposeWaitsForTheWriter_SoAQuitLosesNothing()
    {
        var store = SettingsStore.AtPath(_path, _log, saveInBackground: true);
        using var disk = new ManualResetEventSlim(false);
        store.BeforeWrite = _ => disk.Wait();
        store.SetInt("onlyonce", 1);
        store.SetInt("timervalue", 1800);
        store.SetInt("timervalue", 1799);
        // Nothing has reached the file yet.
        Assert.False(File.Exists(_path));
        Assert.True(store.SavePending);

        disk.Set();
        store.Dispose();

        var restarted = SettingsStore.AtPath(_path, _log);
        Assert.Equal(new Dictionary<string, int> { ["onlyonce"] = 1, ["timervalue"] = 1799 }, restarted.Snapshot());

        // After the quit's flush, changes are still saved, on the spot.
        store.SetInt("timervalue", 1798);
        Assert.False(store.SavePending);
        Assert.Equal(1798, SettingsStore.AtPath(_path, _log).GetInt("timervalue"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AFailingBackgroundSave_LogsOnce_AndTheNextChangeCatchesUp()
    {
        var store = SettingsStore.AtPath(_path, _log, saveInBackground: true);
        Directory.CreateDirectory(_path);
        store.SetInt("a", 1);
        store.Flush();
        store.SetInt("a", 2);
        store.Flush();
        string failure = Assert.Single(_log.Lines);
        Assert.Contains(_path, failure);

        Directory.Delete(_path);
        store.SetInt("a", 2);
        store.Dispose();

        Assert.Equal(2, _log.Lines.Count);
        Assert.Equal(2, SettingsStore.AtPath(_path, _log).GetInt("a"));
    }

    [Fact]
    public void ADriverOnABackgroundStoreKeepsTheLimitersCountAfterAQuit()
    {
        var store = SettingsStore.AtPath(_path, _log, saveInBackground: true);
        var first = new GameDriver(Shell.ShellFixture.Catalogue, settings: store);
        first.Load("mainmenu");
        first.Run(3f);
        store.Dispose();

        var second = new GameDriver(Shell.ShellFixture.Catalogue, _path);
        Assert.Equal(1797, second.Settings.GetInt("timervalue"));
        Assert.Equal(1, second.Settings.GetInt("onlyonce"));
    }

    // A disk whose sync takes long (or sticks): the save of one tick's count waits in its sync while
    // the next tick comes; that tick's count must reach the file without waiting for it.
    [Fact]
    public void ASaveStuckInASlowSync_DoesNotHoldTheNextTicksCountBack()
    {
        File.WriteAllText(_path, "{\"isFirstTime\": 1, \"onlyonce\": 1, \"isTimer\": 0, \"timervalue\": 1000}");
        var store = SettingsStore.AtPath(_path, _log, saveInBackground: true);
        using var disk = new ManualResetEventSlim(false);
        using var syncing = new ManualResetEventSlim(false);
        store.BeforeSync = values =>
        {
            if (ValueOf(values, "timervalue") != 999) return;
            syncing.Set();
            disk.Wait();
        };
        var d = new GameDriver(Shell.ShellFixture.Catalogue, settings: store);
        d.Load("mainmenu");
        try
        {
            d.Run(1f);
            Assert.Equal(999, store.GetInt("timervalue"));
            // The driver's second passes in no time; a real one gives the save a whole second to start.
            Assert.True(syncing.Wait(TimeSpan.FromSeconds(30)), "the 999 save never reached its sync");
            d.Run(1f);
            Assert.Equal(998, store.GetInt("timervalue"));
            // The 999 save is still stuck in its sync; the 998 one went past it.
            Assert.True(WaitForFile(998), $"the file still says {StoredCount()} while the older save is stuck");
        }
        finally
        {
            disk.Set();
        }
        store.Flush();
        // The stuck save finished last and did not put its older count back.
        Assert.Equal(998, StoredCount());
        store.Dispose();
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Empty(_log.Lines);
    }

    // Killed while a save waits for its sync: its temp file already holds the values, whole, and the
    // next start takes them rather than the older file.
    [Fact]
    public void AKillDuringASlowSync_KeepsTheCountItWasSaving()
    {
        File.WriteAllText(_path, "{\"onlyonce\": 1, \"timervalue\": 1800}");
        File.SetLastWriteTimeUtc(_path, DateTime.UtcNow.AddMinutes(-1));
        var killed = SettingsStore.AtPath(_path, new GameLog(writeToStderr: false), saveInBackground: true);
        using var disk = new ManualResetEventSlim(false);
        using var syncing = new ManualResetEventSlim(false);
        killed.BeforeSync = _ =>
        {
            syncing.Set();
            disk.Wait();
        };
        try
        {
            killed.SetInt("timervalue", 1799);
            Assert.True(syncing.Wait(TimeSpan.FromSeconds(30)), "the save never reached its sync");

            var restarted = SettingsStore.AtPath(_path, _log);
            Assert.Equal(1799, restarted.GetInt("timervalue"));
            Assert.Equal(1, restarted.GetInt("onlyonce"));
            Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
            Assert.Empty(_log.Lines);
        }
        finally
        {
            disk.Set();
        }
    }

    // A whole temp file older than the real file is a slow save that a newer one overtook: litter.
    [Fact]
    public void AnOvertakenSavesTempFile_IsNotTaken()
    {
        File.WriteAllText(_path, "{\"timervalue\": 600}");
        string temp = _path + ".tmp-0badcafe";
        File.WriteAllText(temp, "{\"timervalue\": 601}\n");
        File.SetLastWriteTimeUtc(temp, File.GetLastWriteTimeUtc(_path).AddSeconds(-2));

        var store = SettingsStore.AtPath(_path, _log);

        Assert.Equal(600, store.GetInt("timervalue"));
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Empty(_log.Lines);
    }

    private int StoredCount()
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(_path));
            return doc.RootElement.GetProperty("timervalue").GetInt32();
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
        {
            return int.MinValue;
        }
    }

    // Waits for the writer threads (not a timing budget: a guard against waiting for ever).
    private bool WaitForFile(int count)
    {
        var guard = System.Diagnostics.Stopwatch.StartNew();
        while (guard.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (StoredCount() == count) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    private static int ValueOf(IReadOnlyList<KeyValuePair<string, int>> values, string key)
    {
        foreach (var pair in values)
            if (pair.Key == key) return pair.Value;
        return int.MinValue;
    }
}
