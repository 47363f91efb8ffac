/*
 * Exercises LogFile and GameLog against real files: keeping a few past runs, capping a run's size,
 * reporting a folder that cannot be used, and choosing which lines also reach stderr. LogFile.Open
 * gives the file, a GameLog writes through it, and the tests read the result back by run index,
 * where 0 is the newest run.
 */
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh Guid gives every case a folder
    /// of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "glimmer-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was not created or is still in use raises an IOException, which must not
        // fail a test that has passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void EachRunStartsAFreshFile_AndTheLastFewRunsAreKept()
    {
        for (int run = 1; run <= 7; run++)
        {
            // Disposed at the end of each pass, so the next run opens with this one's file closed.
            using var file = LogFile.Open(_dir, out string? problem, runsKept: 3);
            Assert.Null(problem);
            var log = new GameLog(writeToStderr: false) { File = file };
            log.Line("run " + run);
            log.Line("Countdown forward : ", 1800 - run);
        }

        Assert.Equal(3, Directory.GetFiles(_dir).Length);
        // Seven runs with three kept leave 7, 6 and 5; run 7 wrote 1800 - 7 = 1793.
        Assert.Equal(new[] { "run 7", "Countdown forward : 1793" }, File.ReadAllLines(LogFile.RunFile(_dir, 0)));
        Assert.Equal(new[] { "run 6", "Countdown forward : 1794" }, File.ReadAllLines(LogFile.RunFile(_dir, 1)));
        Assert.Equal(new[] { "run 5", "Countdown forward : 1795" }, File.ReadAllLines(LogFile.RunFile(_dir, 2)));
    }

    [Fact]
    public void ARunsFileStopsAtItsCap_WithOneLineSayingSo()
    {
        // The block closes the file before its length and lines are read.
        using (var file = LogFile.Open(_dir, out _, capBytes: 2048))
        {
            var log = new GameLog(writeToStderr: false) { File = file };
            for (int i = 0; i < 1000; i++) log.Line("Countdown forward : ", i);
        }

        var lines = File.ReadAllLines(LogFile.RunFile(_dir, 0));
        // The 200 bytes leave room for the closing notice, which goes in after the cap is reached.
        Assert.True(new FileInfo(LogFile.RunFile(_dir, 0)).Length < 2048 + 200);
        Assert.Equal("Countdown forward : 0", lines[0]);
        Assert.StartsWith("(this log has reached 2 KiB", lines[^1]);
        // Apart from the notice, each line still has its full prefix.
        Assert.Equal(lines.Length - 1, lines.Count(l => l.StartsWith("Countdown forward : ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFolderThatCannotHoldTheLog_SaysWhy()
    {
        Directory.CreateDirectory(_dir);
        string notAFolder = Path.Combine(_dir, "file");
        File.WriteAllText(notAFolder, "x");

        Assert.Null(LogFile.Open(notAFolder, out string? problem));
        Assert.Contains(notAFolder, problem);
    }

    // Quiet (no --verbose): every line reaches the file, only the important ones reach stderr.
    [Theory]
    [InlineData(false, "Glimmer cannot open the display\nFirst frame after 700 ms\n")]
    [InlineData(true, "Countdown forward : 1800\nEnable menu Sound Here\nGlimmer cannot open the display\nFirst frame after 700 ms\n")]
    public void AQuietLogKeepsStderrForErrorsAndTheStartUpLine(bool verbose, string expectedStderr)
    {
        var saved = Console.Error;
        // A fixed newline lets the expected text match on any platform.
        var err = new StringWriter { NewLine = "\n" };
        using var file = LogFile.Open(_dir, out _);
        try
        {
            Console.SetError(err);
            var log = new GameLog(writeToStderr: verbose, importantToStderr: true) { File = file };
            log.Line("Countdown forward : ", 1800);
            log.Line("Enable menu Sound Here");
            log.Error("Glimmer cannot open the display");
            log.Important("First frame after 700 ms");
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is put back even when a log call
            // throws.
            Console.SetError(saved);
        }
        Assert.Equal(expectedStderr, err.ToString());
        // The file is still open here, so its lines must be readable before Dispose.
        Assert.Equal(
            new[] { "Countdown forward : 1800", "Enable menu Sound Here", "Glimmer cannot open the display", "First frame after 700 ms" },
            File.ReadAllLines(LogFile.RunFile(_dir, 0)));
    }
}
