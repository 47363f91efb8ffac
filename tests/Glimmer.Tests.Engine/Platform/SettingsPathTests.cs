/*
 * Places something other than a plain settings file at the path given to SettingsStore.AtPath,
 * then checks what the store does with it. Pipes, folders and device links must leave the store in
 * memory with one log line, while a link to a real file is followed and a missing folder is made.
 * xUnit builds a new instance for each case, so the constructor and Dispose give each one its own
 * temporary folder and captured log.
 */
using System.Diagnostics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>What sits at the settings path, when it is not a plain settings file.</summary>
public sealed class SettingsPathTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "glimmer-settings-path-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog _log = new(writeToStderr: false) { Capture = true };

    public SettingsPathTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A failed clean-up is swallowed so that it can't turn a passing case into a failure.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    public enum Thing { Fifo, Folder, LinkToFifo, LinkToDevice }

    // Reading a FIFO would block the start for ever; a device or folder would be moved aside and
    // replaced. Each gets one line, and the settings live in memory for the run.
    [SkippableTheory]
    [InlineData(Thing.Fifo, "a FIFO")]
    [InlineData(Thing.Folder, "a folder")]
    [InlineData(Thing.LinkToFifo, "a FIFO")]
    [InlineData(Thing.LinkToDevice, "a character device")]
    public void SomethingElseThanAFile_IsLeftAlone_AndSettingsLiveInMemory(Thing thing, string kind)
    {
        // The folder case needs neither mkfifo nor /dev/null, so it runs on all systems.
        Skip.IfNot(OperatingSystem.IsLinux() || thing == Thing.Folder, "FIFOs and device links are tried on Linux");
        string path = Path.Combine(_dir, "settings.json");
        switch (thing)
        {
            case Thing.Fifo:
                MakeFifo(path);
                break;
            case Thing.Folder:
                Directory.CreateDirectory(path);
                break;
            case Thing.LinkToFifo:
                MakeFifo(Path.Combine(_dir, "pipe"));
                File.CreateSymbolicLink(path, Path.Combine(_dir, "pipe"));
                break;
            case Thing.LinkToDevice:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
        }

        // Opened on another task so that a blocking read of the FIFO fails the assertion after ten
        // seconds instead of hanging the test run.
        var opening = Task.Run(() => SettingsStore.AtPath(path, _log, saveInBackground: true));
        Assert.True(opening.Wait(TimeSpan.FromSeconds(10)), "opening the store hung");
        using var store = opening.Result;
        store.SetInt("timervalue", 1799);

        Assert.Null(store.Path);
        Assert.Equal(1799, store.GetInt("timervalue"));
        string line = Assert.Single(_log.Lines);
        Assert.Contains($"is {kind}, not a settings file; settings are kept in memory for this run", line);
        // A file that fails to parse is renamed to ".corrupt"; finding no such entry shows that
        // this path was not taken.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_dir), e => e.EndsWith(".corrupt", StringComparison.Ordinal));
        if (thing == Thing.LinkToDevice) Assert.Equal("/dev/null", new FileInfo(path).LinkTarget);
    }

    [SkippableFact]
    public void ALinkToTheSettingsFile_StaysALink_AndItsTargetIsWritten()
    {
        string target = Path.Combine(_dir, "real", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, "{\"isFirstTime\": 1}");
        string link = Path.Combine(_dir, "settings.json");
        File.CreateSymbolicLink(link, target);

        // Opened without background saving: the target is read straight after SetInt, so the save
        // must be finished when that call returns.
        var store = SettingsStore.AtPath(link, _log);
        Assert.Equal(1, store.GetInt("isFirstTime"));
        store.SetInt("timervalue", 42);

        // A save that renamed its new file over the link itself would leave a plain file here and
        // the target unchanged.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Contains("\"timervalue\": 42", File.ReadAllText(target));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AFileInAMissingFolder_GetsItsFolderMade_AndIsSaved()
    {
        // Two folder levels are missing, so making just the last one would not be enough.
        string path = Path.Combine(_dir, "not", "yet", "settings.json");

        SettingsStore.AtPath(path, _log).SetInt("isFirstTime", 1);

        Assert.Equal(1, SettingsStore.AtPath(path, _log).GetInt("isFirstTime"));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Runs the external mkfifo command and checks its exit code, so a pipe that could not be made
    /// fails here and not later as a puzzling store result.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
