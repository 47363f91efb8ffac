using System.Text;

namespace Glimmer.Platform;

/// <summary>
/// The log of this run on disk: <c>glimmer.log</c> in a folder, with the runs before it kept as
/// <c>glimmer.1.log</c> (the last one), <c>glimmer.2.log</c> … up to a number of runs. Each run's file
/// is capped: past the cap one line says so and the rest of the run is not kept, so a game left on
/// for days cannot fill the disk. A failing disk stops the file, never the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The name of the current run's file.</summary>
    public const string FileName = "glimmer.log";

    /// <summary>How many runs are kept by default, this one included.</summary>
    public const int DefaultRunsKept = 5;

    /// <summary>The default cap on one run's file, in bytes.</summary>
    public const long DefaultCapBytes = 1024 * 1024;

    private readonly StreamWriter _writer;
    private readonly long _capBytes;
    private long _written;
    private bool _stopped;

    private LogFile(string path, StreamWriter writer, long capBytes)
    {
        Path = path;
        _writer = writer;
        _capBytes = capBytes;
    }

    /// <summary>The file this run writes.</summary>
    public string Path { get; }

    /// <summary>
    /// Moves the older runs' files up by one (dropping the oldest) and starts this run's file in
    /// <paramref name="folder"/>, creating the folder; null, with <paramref name="problem"/> saying why,
    /// when no file can be written there.
    /// </summary>
    public static LogFile? Open(string folder, out string? problem, int runsKept = DefaultRunsKept, long capBytes = DefaultCapBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // A FIFO here would block the open for ever; a device is nobody's log.
            string? kind = FileKind.NotARegularFile(path);
            if (kind is not null)
            {
                problem = $"{path} is {kind}";
                return null;
            }
            Rotate(folder, Math.Max(1, runsKept));
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true, NewLine = "\n" };
            problem = null;
            return new LogFile(path, writer, Math.Max(0, capBytes));
        }
        catch (Exception e)
        {
            problem = $"{path}: {e.Message}";
            return null;
        }
    }

    /// <summary>The file of the run <paramref name="runsAgo"/> runs back (0 is this one).</summary>
    public static string RunFile(string folder, int runsAgo) =>
        System.IO.Path.Combine(folder, runsAgo == 0 ? FileName : $"glimmer.{runsAgo}.log");

    /// <summary>Writes one line; the caller keeps lines from different threads apart.</summary>
    public void Write(ReadOnlySpan<char> line)
    {
        if (_stopped) return;
        try
        {
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (_written + bytes > _capBytes)
            {
                _stopped = true;
                _writer.WriteLine($"(this log has reached {_capBytes / 1024} KiB; the rest of this run is not kept)");
                return;
            }
            _writer.Write(line);
            _writer.WriteLine();
            _written += bytes;
        }
        catch (Exception)
        {
            // Disk full or gone: the game goes on without its file.
            _stopped = true;
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        _stopped = true;
        try
        {
            _writer.Dispose();
        }
        catch (Exception)
        {
            // Nothing more can be written anyway.
        }
    }

    private static void Rotate(string folder, int runsKept)
    {
        for (int age = runsKept - 1; age >= 1; age--)
        {
            string older = RunFile(folder, age);
            string newer = RunFile(folder, age - 1);
            try
            {
                if (age == runsKept - 1 && File.Exists(older)) File.Delete(older);
                if (File.Exists(newer)) File.Move(newer, older, overwrite: true);
            }
            catch (Exception)
            {
                // An old run that cannot be moved is just overwritten later.
            }
        }
    }
}
