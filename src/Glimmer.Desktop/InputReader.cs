using System.Numerics;
using System.Text;
using Glimmer.Platform;
using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>Reads raylib's mouse, touch and keyboard state into the game's input frame.</summary>
internal sealed class InputReader
{
    private readonly char[] _typed = new char[64];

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
