using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// What an input source saw since the last frame: where the one pointer (mouse or finger) is, in
/// virtual-screen pixels, whether it is held down, which keys went down, and which characters were typed.
/// </summary>
public struct InputFrame
{
    /// <summary>Pointer position in virtual-screen pixels (1920 x 1080, origin top-left, y down).</summary>
    public Vector2 Pointer;

    /// <summary>Whether the pointer is held down (mouse button or finger on the screen).</summary>
    public bool PointerDown;

    /// <summary>
    /// How many times the pointer went down, and went up, since the last frame. A tap quicker than a
    /// frame goes down and up between two samples, so <see cref="PointerDown"/> alone would miss it.
    /// Sources that only sample the level leave both at 0.
    /// </summary>
    public int PointerPresses;

    /// <inheritdoc cref="PointerPresses"/>
    public int PointerReleases;

    /// <summary>Keys that went down this frame (each key once, however often it was pressed).</summary>
    public Key KeysDown;

    /// <summary>
    /// Every key press of this frame in order, so two presses of one key in a frame both count. A source
    /// that fills only <see cref="KeysDown"/> leaves this empty; then each key there counts once.
    /// </summary>
    public KeyPresses KeyPresses;

    /// <summary>Characters typed this frame, or null.</summary>
    public string? Typed;

    /// <summary>One press of <paramref name="key"/>, after those already in this frame.</summary>
    public void PressKey(Key key)
    {
        KeysDown |= key;
        KeyPresses.Add(key);
    }

    /// <summary>Forgets this frame's keys and typing, keeping the pointer.</summary>
    public void ClearKeys()
    {
        KeysDown = Key.None;
        KeyPresses.Clear();
        Typed = null;
    }
}
