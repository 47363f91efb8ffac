namespace Glimmer.Platform;

/// <summary>
/// The game's log: plain lines, exactly as given, to stderr, to the log file and to anyone listening.
/// A quiet log (stderr off) still puts its important lines on stderr: errors and the start-up line.
/// Logging must never take the game down, so a closed stderr, a full disk or a throwing listener is ignored.
/// </summary>
public sealed class GameLog
{
    private readonly bool _writeToStderr;
    private readonly bool _importantToStderr;
    private readonly List<string> _captured = new();
    private readonly object _gate = new();

    /// <summary>
    /// Creates a log that writes every line to stderr unless <paramref name="writeToStderr"/> is false;
    /// with <paramref name="importantToStderr"/>, errors and the start-up line go there all the same.
    /// </summary>
    public GameLog(bool writeToStderr = true, bool importantToStderr = false)
    {
        _writeToStderr = writeToStderr;
        _importantToStderr = importantToStderr;
    }

    /// <summary>The file every line is also written to, or null for none.</summary>
    public LogFile? File { get; set; }

    /// <summary>When true, every line is also kept in <see cref="Lines"/>. Off by default.</summary>
    public bool Capture { get; set; }

    /// <summary>A copy of the lines captured so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate) return _captured.ToArray();
        }
    }

    /// <summary>Raised with each line after it has been written.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Forgets the captured lines.</summary>
    public void ClearCapture()
    {
        lock (_gate) _captured.Clear();
    }

    private readonly char[] _numberLine = new char[256];

    /// <summary>
    /// Writes <paramref name="prefix"/> followed by <paramref name="number"/> as one line. A once-a-second
    /// count goes through here: when the line only goes to stderr, no string is made for it.
    /// </summary>
    public void Line(string prefix, int number)
    {
        if (Capture || LineWritten is not null)
        {
            Line(prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        var file = File;
        if (!_writeToStderr && file is null) return;
        lock (_gate)
        {
            int n = Math.Min(prefix.Length, _numberLine.Length - 12);
            prefix.CopyTo(0, _numberLine, 0, n);
            number.TryFormat(_numberLine.AsSpan(n), out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
            if (_writeToStderr)
            {
                try
                {
#pragma warning disable RS0030 // The log is one of the two places that write to the console.
                    var err = Console.Error;
#pragma warning restore RS0030
                    err.Write(_numberLine, 0, n + digits);
                    err.WriteLine();
                }
                catch (Exception)
                {
                    // stderr closed or broken: nothing useful to do about it.
                }
            }
            file?.Write(_numberLine.AsSpan(0, n + digits));
        }
    }

    /// <summary>
    /// Writes one line, unchanged, to every sink, and to stderr even when the log is quiet: for errors
    /// and for the line that says the game has started.
    /// </summary>
    public void Important(string text) => Write(text ?? string.Empty, _writeToStderr || _importantToStderr);

    /// <summary>An error: the same as <see cref="Important"/>.</summary>
    public void Error(string text) => Important(text);

    /// <summary>Writes one line, unchanged, to every sink.</summary>
    public void Line(string text) => Write(text ?? string.Empty, _writeToStderr);

    private void Write(string text, bool toStderr)
    {
        if (toStderr)
        {
            try
            {
                // Looked up per call so a redirected Console.Error is honoured.
#pragma warning disable RS0030 // The log is one of the two places that write to the console.
                Console.Error.WriteLine(text);
#pragma warning restore RS0030
            }
            catch (Exception)
            {
                // stderr closed or broken: nothing useful to do about it.
            }
        }

        var file = File;
        if (file is not null)
        {
            lock (_gate) file.Write(text);
        }

        if (Capture)
        {
            lock (_gate) _captured.Add(text);
        }

        var handlers = LineWritten;
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<string>)d)(text);
            }
            catch (Exception)
            {
                // One bad listener must not stop the others or the caller.
            }
        }
    }
}
