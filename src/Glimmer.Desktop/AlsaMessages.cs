using System.Runtime.InteropServices;

namespace Glimmer.Desktop;

/// <summary>
/// Keeps the ALSA library's own error printing off stderr. When there is no sound server the sound
/// library falls back to ALSA, which prints some thirty lines of configuration errors while it finds
/// no card; the game says the one thing that matters ("No sound device could be opened") itself.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool _silenced;

    /// <summary>Routes ALSA's messages to a handler that drops them; harmless where there is no ALSA.</summary>
    public static void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Drop);
            _silenced = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here, so nothing of it to hear either.
        }
    }

    // ALSA's handler takes (file, line, function, err, fmt, ...); the extra arguments are the caller's to
    // clean up, so a handler that ignores them may leave them out.
    [UnmanagedCallersOnly]
    private static void Drop(byte* file, int line, byte* function, int err, byte* format)
    {
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged<byte*, int, byte*, int, byte*, void> handler);
}
