namespace Glimmer.Platform;

/// <summary>
/// The game's log: plain lines, exactly as given, to stderr and to anyone listening.
/// Logging must never take the game down, so a closed stderr or a throwing listener is ignored.
/// </summary>
public sealed class GameLog
{
    private readonly bool _writeToStderr;
    private readonly List<string> _captured = new();
    private readonly object _gate = new();

    /// <summary>Creates a log that writes to stderr unless <paramref name="writeToStderr"/> is false.</summary>
    public GameLog(bool writeToStderr = true)
    {
        _writeToStderr = writeToStderr;
    }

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
        if (!_writeToStderr) return;
        lock (_gate)
        {
            int n = Math.Min(prefix.Length, _numberLine.Length - 12);
            prefix.CopyTo(0, _numberLine, 0, n);
            number.TryFormat(_numberLine.AsSpan(n), out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
            try
            {
                var err = Console.Error;
                err.Write(_numberLine, 0, n + digits);
                err.WriteLine();
            }
            catch (Exception)
            {
                // stderr closed or broken: nothing useful to do about it.
            }
        }
    }

    /// <summary>Writes one line, unchanged, to every sink.</summary>
    public void Line(string text)
    {
        text ??= string.Empty;

        if (_writeToStderr)
        {
            try
            {
                // Looked up per call so a redirected Console.Error is honoured.
                Console.Error.WriteLine(text);
            }
            catch (Exception)
            {
                // stderr closed or broken: nothing useful to do about it.
            }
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
