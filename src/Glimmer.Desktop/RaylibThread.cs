using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Glimmer.Desktop;

/// <summary>
/// Which thread may call raylib, checked in debug builds at the desktop's raylib wrappers. The window,
/// GL and input side belongs to the main thread, the one that opens the window. The sound side is one
/// thread's at a time and is handed on by name: the sound card opens on a thread of its own (a stuck
/// sound server must not hold up the window), the start-up worker plays the first step's sounds while
/// the window opens, the main thread takes over once that worker is done, and the close runs on a
/// thread of its own again. A call from any other thread fails the check with both threads named.
/// </summary>
internal static class RaylibThread
{
    private static volatile Thread? _window;
    private static volatile Thread? _sound;

    /// <summary>What a failed check does: stop a debug build at the call, saying which threads met.</summary>
    internal static Action<string> Failed = static message => Debug.Fail(message);

    /// <summary>The calling thread owns the window side from now on (the main thread, before the window opens).</summary>
    public static void TakeWindow() => _window = Thread.CurrentThread;

    /// <summary>The calling thread owns the sound side from now on; the one before it must be done with it.</summary>
    public static void TakeSound() => _sound = Thread.CurrentThread;

    /// <summary>Checks that a window, GL or input call comes from the main thread.</summary>
    [Conditional("DEBUG")]
    public static void Window([CallerMemberName] string call = "") => Check(_window, "window", call);

    /// <summary>Checks that a sound call comes from the thread that holds the sound side now.</summary>
    [Conditional("DEBUG")]
    public static void Sound([CallerMemberName] string call = "") => Check(_sound, "sound", call);

    // Nothing is checked before a side has an owner: tests drive the wrappers without the app around them.
    private static void Check(Thread? owner, string side, string call)
    {
        var current = Thread.CurrentThread;
        if (owner is null || owner == current) return;
        Failed(Describe(side, call, current, owner));
    }

    /// <summary>Both sides without an owner again, as before the app started.</summary>
    internal static void Forget()
    {
        _window = null;
        _sound = null;
    }

    internal static string Describe(string side, string call, Thread caller, Thread owner) =>
        $"raylib's {side} side was called ({call}) from thread {Name(caller)}, but it belongs to thread {Name(owner)}";

    private static string Name(Thread t) => $"\"{t.Name ?? "unnamed"}\" (#{t.ManagedThreadId})";
}
