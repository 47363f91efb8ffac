using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>
/// The window library's trace log, taken over from it for the whole run: lines print as the library
/// prints them, at or above <see cref="PrintLevel"/>; and while the window opens it is watched. When the
/// library's platform layer fails there (the display went away after <see cref="X11Display"/> asked,
/// or it gives no window) the library carries on regardless and crashes the process on its first GL
/// call, and this log is the only place that says so first: on that line the game's own handler says
/// what went wrong in one line and ends the process, before the crash. The level is filtered here, not
/// by the library, because the sound card opens on another thread at the same moment and quietens the
/// log meanwhile: the library's own level would hide the failure line.
/// </summary>
internal static unsafe class LibraryLog
{
    // Raylib's levels: 4 warning, 5 error, 6 fatal.
    private const int Warning = 4;

    private static volatile Action<string>? _failed;
    private static string? _lastError;

    // What the library says while the window opens waits here: printed once the window is open, left
    // out when the game's own line says what went wrong instead.
    private static readonly List<string> _held = new();
    private static bool _installed;

    /// <summary>The least level that is printed; the sound card's opening raises it to quieten its complaints.</summary>
    public static volatile TraceLogLevel PrintLevel = TraceLogLevel.Warning;

    /// <summary>Takes the log over from the library, letting every line through to be filtered here.</summary>
    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.All);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    /// <summary>
    /// Runs <paramref name="open"/> (the library's window opening) with the watch on; on a failure it
    /// calls <paramref name="failed"/> with the library's reason, which must not return.
    /// </summary>
    public static void Watch(Action open, Action<string> failed)
    {
        Install();
        _lastError = null;
        lock (_held) _held.Clear();
        _failed = failed;
        try
        {
            open();
        }
        finally
        {
            _failed = null;
            lock (_held)
            {
                foreach (string line in _held) Console.Out.WriteLine(line);
                _held.Clear();
            }
        }
    }

    /// <summary>Whether a log line says the window library's platform layer did not start.</summary>
    internal static bool IsFailure(string line) =>
        line.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal) ||
        line.StartsWith("SYSTEM: Failed to initialize Platform", StringComparison.Ordinal);

    /// <summary>The library's reason from its error line ("GLFW: Error: 65550 Description: X11: ..."), if it gave one.</summary>
    internal static string? Reason(string line)
    {
        const string marker = "Description: ";
        int at = line.IndexOf(marker, StringComparison.Ordinal);
        return at < 0 ? null : line[(at + marker.Length)..].Trim();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var failed = _failed;
            if (failed is null && level < (int)PrintLevel) return;
            string line = Format(format, args);
            if (failed is not null && level >= Warning)
            {
                if (line.StartsWith("GLFW: Error:", StringComparison.Ordinal)) _lastError = Reason(line) ?? line;
                if (IsFailure(line))
                {
                    failed(_lastError ?? line);
                    return;
                }
            }
            if (level < (int)PrintLevel) return;
            // As the library prints it itself.
            if (failed is not null)
            {
                lock (_held) _held.Add(Prefix(level) + line);
            }
            else
            {
                Console.Out.WriteLine(Prefix(level) + line);
            }
        }
        catch (Exception)
        {
            // Nothing may leave a callback from native code.
        }
    }

    private static string Prefix(int level) => level switch
    {
        1 => "TRACE: ",
        2 => "DEBUG: ",
        3 => "INFO: ",
        4 => "WARNING: ",
        5 => "ERROR: ",
        6 => "FATAL: ",
        _ => "",
    };

    private static string Format(sbyte* format, sbyte* args)
    {
        if (format == null) return "";
        const int size = 1024;
        byte* buffer = stackalloc byte[size];
        int n = OperatingSystem.IsWindows() ? WindowsFormat(buffer, size, format, args) : Vsnprintf(buffer, size, format, args);
        if (n < 0) return new string(format);
        return Encoding.UTF8.GetString(buffer, Math.Min(n, size - 1));
    }

    [DllImport("libc", EntryPoint = "vsnprintf")]
    private static extern int Vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "_vsnprintf")]
    private static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
