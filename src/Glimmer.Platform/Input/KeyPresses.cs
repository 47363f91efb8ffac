using System.Runtime.CompilerServices;

namespace Glimmer.Platform;

/// <summary>
/// The keys that went down since the last frame, one entry per press, in the order they came: three
/// quick Backspaces are three entries, where <see cref="InputFrame.KeysDown"/> only says that Backspace
/// went down. A fixed buffer, so a frame's input allocates nothing; presses past
/// <see cref="Capacity"/> in one frame are dropped, as no hand types that fast.
/// </summary>
public struct KeyPresses
{
    public const int Capacity = 16;

    private Buffer _keys;

    /// <summary>How many presses are held.</summary>
    public int Count { get; private set; }

    /// <summary>Press number <paramref name="index"/>, oldest first.</summary>
    public readonly Key this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _keys[index];
        }
    }

    /// <summary>Adds one press at the end; a full buffer keeps what it has.</summary>
    public void Add(Key key)
    {
        if (key == Key.None || Count >= Capacity) return;
        _keys[Count] = key;
        Count++;
    }

    /// <summary>Adds every press of <paramref name="other"/> after these, in its order.</summary>
    public void Append(in KeyPresses other)
    {
        for (int i = 0; i < other.Count; i++) Add(other[i]);
    }

    public void Clear() => Count = 0;

    [InlineArray(Capacity)]
    private struct Buffer
    {
        private Key _first;
    }
}
