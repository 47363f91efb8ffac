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
        // frame never shows up as "down" but is still queued.
        var keys = Key.None;
        FullscreenToggled = false;
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            switch ((KeyboardKey)code)
            {
                case KeyboardKey.Escape: keys |= Key.Back; break;
                case KeyboardKey.Space: keys |= Key.Space; break;
                case KeyboardKey.Enter:
                case KeyboardKey.KpEnter: keys |= Key.Enter; break;
                case KeyboardKey.Backspace: keys |= Key.Backspace; break;
                case KeyboardKey.Left: keys |= Key.Left; break;
                case KeyboardKey.Right: keys |= Key.Right; break;
                case KeyboardKey.Up: keys |= Key.Up; break;
                case KeyboardKey.Down: keys |= Key.Down; break;
                case KeyboardKey.F11: FullscreenToggled = true; break;
            }
        }
        frame.KeysDown = keys;

        frame.Typed = ReadTyped();
        return frame;
    }

    public void Dispose() => _raw?.Dispose();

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
