using System.Numerics;
using System.Text;
using Glimmer.Platform;
using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>Reads raylib's mouse, touch and keyboard state into the game's input frame.</summary>
internal sealed class InputReader : IDisposable
{
    private readonly char[] _typed = new char[64];
    private readonly TapReconciler _taps = new();
    private readonly RawPointerEvents? _raw;

    /// <summary>Opens what the pointer is read from; a problem with it goes to <paramref name="log"/>, once.</summary>
    public InputReader(Action<string>? log = null)
    {
        _raw = RawPointerEvents.TryOpen(out var whyNot);
        if (whyNot != null) Say(log, "Taps quicker than a frame may be missed: " + whyNot + ".");
    }

    /// <summary>Whether F11 went down during the last <see cref="Read"/>.</summary>
    public bool FullscreenToggled { get; private set; }

    public InputFrame Read(in Letterbox box)
    {
        RaylibThread.Window();
        var frame = new InputFrame();

        // A finger on a touch screen wins over the mouse; it also drives the mouse on most systems.
        bool touching = Raylib.GetTouchPointCount() > 0;
        Vector2 window = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        frame.Pointer = box.ToVirtual(window);
        frame.PointerDown = touching || Raylib.IsMouseButtonDown(MouseButton.Left);

        // The level is sampled once a loop; the system's own presses and releases fill in the taps
        // that came and went in between. They count only while they can be ours.
        bool ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        _raw?.Drain(_taps, ours, frame.PointerDown);
        (frame.PointerPresses, frame.PointerReleases) = _taps.Reconcile(frame.PointerDown);

        // The pressed-key queue, not IsKeyPressed: a tap whose press and release land in the same
        // frame never shows up as "down" but is still queued. Each press is kept in turn: three quick
        // Backspaces are three, not one.
        FullscreenToggled = false;
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            var key = KeyOf((KeyboardKey)code);
            if (key != Key.None) frame.PressKey(key);
            else if ((KeyboardKey)code == KeyboardKey.F11) FullscreenToggled = true;
        }

        frame.Typed = ReadTyped();
        return frame;
    }

    public void Dispose() => _raw?.Dispose();

    /// <summary>The game's key for a raylib key, or none for keys the game does not listen to.</summary>
    internal static Key KeyOf(KeyboardKey code) => code switch
    {
        KeyboardKey.Escape => Key.Back,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        _ => Key.None,
    };

    private static void Say(Action<string>? log, string line)
    {
        try
        {
            if (log != null) log(line);
            else Console.Error.WriteLine(line);
        }
        catch (Exception)
        {
            // Only a note; the game plays on without it.
        }
    }

    /// <summary>Drains the typed-character queue; a string is made only on frames where something was typed.</summary>
    private string? ReadTyped()
    {
        int length = 0;
        int codepoint;
        while ((codepoint = Raylib.GetCharPressed()) > 0)
        {
            if (!Rune.IsValid(codepoint) || codepoint < 0x20) continue;
            if (length + 2 > _typed.Length) continue; // more than a frame's worth of typing; drop the rest
            length += new Rune(codepoint).EncodeToUtf16(_typed.AsSpan(length));
        }
        return length == 0 ? null : new string(_typed, 0, length);
    }
}
