using Glimmer.Platform;

namespace Glimmer.Desktop;

/// <summary>
/// Input read once per loop, waiting for the game's next step. A loop may run no step (a fast display)
/// or several (catching up): key presses (each one, in order), typed text and pointer presses and releases are handed to one step
/// only, while the pointer's position and whether it is held go to every step.
/// </summary>
internal sealed class PendingInput
{
    private InputFrame _waiting;

    /// <summary>Adds what one loop read: the latest pointer wins, everything counted is summed.</summary>
    public void Add(in InputFrame read)
    {
        _waiting.Pointer = read.Pointer;
        _waiting.PointerDown = read.PointerDown;
        _waiting.PointerPresses += read.PointerPresses;
        _waiting.PointerReleases += read.PointerReleases;
        _waiting.KeysDown |= read.KeysDown;
        _waiting.KeyPresses.Append(read.KeyPresses);
        if (read.Typed != null) _waiting.Typed = _waiting.Typed == null ? read.Typed : _waiting.Typed + read.Typed;
    }

    /// <summary>
    /// The frame for the next step: everything waiting, the first time; after that only the pointer,
    /// until more is added.
    /// </summary>
    public InputFrame Take()
    {
        var frame = _waiting;
        _waiting.PointerPresses = 0;
        _waiting.PointerReleases = 0;
        _waiting.ClearKeys();
        return frame;
    }
}
