using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>
/// The game's own files saved on a writer thread: what was saved reads back at once, whatever the disk
/// is doing, only the newest text of a file is written, and nothing saved is lost when the game stops.
/// </summary>
public sealed class DataFilesWriterTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "glimmer-files-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog _log = new(writeToStderr: false) { Capture = true };

    public void Dispose()
    {
        try
        {
            if (File.Exists(_dir)) File.Delete(_dir);
            if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>A writer held just before its first write, as a slow disk holds it, until let go.</summary>
    private sealed class HeldWriter : IDisposable
    {
        private readonly ManualResetEventSlim _go = new();
        private readonly List<string> _written = new();

        public HeldWriter(DataFiles files) => files.BeforeWrite = Hold;

        public string[] Written
        {
            get
            {
                lock (_written) return _written.ToArray();
            }
        }

        public void Release() => _go.Set();

        public void Dispose() => _go.Dispose();

        private void Hold(string name)
        {
            _go.Wait();
            lock (_written) _written.Add(name);
        }
    }

    [Fact]
    public void WhatIsSavedReadsBackAtOnceAndOnlyTheNewestReachesTheDisk()
    {
        var files = new DataFiles(_dir, _log, writeInBackground: true);
        using var held = new HeldWriter(files);

        files.Write("a.json", "1");
        files.Write("a.json", "2");
        files.Write("b.json", "b");
        files.Write("a.json", "3");

        // The writer is still held on the first save it took; every read gives the newest text.
        Assert.Equal("3", files.Read("a.json").Text);
        Assert.Equal("b", files.Read("b.json").Text);
        Assert.Equal(4, files.Writes);

        held.Release();
        files.Flush();

        Assert.Equal("3", File.ReadAllText(Path.Combine(_dir, "a.json")));
        Assert.Equal("b", File.ReadAllText(Path.Combine(_dir, "b.json")));
        // The first save taken, then one of each file for what came while it waited.
        Assert.InRange(held.Written.Length, 2, 3);
        Assert.Equal(1, held.Written.Count(n => n == "b.json"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp-*"));
    }

    [Fact]
    public async Task AFileSetAsideAfterASaveIsTheSavedOneAndIsNotWrittenBack()
    {
        var files = new DataFiles(_dir, _log, writeInBackground: true);
        using var held = new HeldWriter(files);
        files.Write("a.json", "saved");

        // Setting aside waits for the writer, so it can neither move half a file nor put one back after.
        var setAside = Task.Run(() => files.SetAside("a.json"));
        var first = await Task.WhenAny(setAside, Task.Delay(100));
        Assert.NotSame(setAside, first);
        held.Release();
        Assert.StartsWith("moved to ", await setAside);
        files.Flush();

        Assert.False(File.Exists(Path.Combine(_dir, "a.json")));
        Assert.Equal("saved", File.ReadAllText(Path.Combine(_dir, "a.json.corrupt")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLastSavesOfAStoppingGameAreOnTheDisk(bool inBackground)
    {
        var host = new GameHost(new SceneCatalogue(), new GameHostOptions
        {
            Seed = 1,
            Log = _log,
            DataFolder = _dir,
            WriteFilesInBackground = inBackground,
        });
        host.Stopping += () => host.Files.Write("playtime.json", "{ \"last\": 1 }");

        host.Stopped();

        Assert.Equal("{ \"last\": 1 }", File.ReadAllText(Path.Combine(_dir, "playtime.json")));
    }

    [Fact]
    public void ASaveThatFailsOnTheWriterIsSaidOnceAndSoIsTheFirstThatWorksAgain()
    {
        File.WriteAllText(_dir, "a file where the folder should be");
        var files = new DataFiles(_dir, _log, writeInBackground: true);

        Assert.True(files.Write("a.json", "1"));
        Assert.True(files.Write("a.json", "2"));
        files.Flush();
        Assert.Single(_log.Lines, l => l.StartsWith("Files: could not save", StringComparison.Ordinal));

        File.Delete(_dir);
        files.Write("a.json", "3");
        files.Flush();

        Assert.Equal("3", File.ReadAllText(Path.Combine(_dir, "a.json")));
        Assert.Single(_log.Lines, l => l.StartsWith("Files: saving", StringComparison.Ordinal) && l.EndsWith("works again.", StringComparison.Ordinal));
    }
}
