namespace Glimmer.Platform;

/// <summary>
/// Things that fall due at a time, kept side by side in the order they were filed, with the soonest
/// time beside them. A frame where nothing is due reads that one number; a frame where something is
/// looks along them once and takes out every entry due by then, keeping the rest in their order, and
/// hands those out in the order they were filed. Entries are never taken out early; a stale one
/// (stopped, cancelled, or filed again since) is skipped when it comes due, which keeps filing and
/// cancelling cheap. A time that is not a number counts as due at once.
/// </summary>
internal sealed class DueQueue<T> where T : class
{
    private struct Entry
    {
        public double Due;
        public int Token;
        public T Item;
    }

    private Entry[] _entries = new Entry[64];
    private double _soonest = double.PositiveInfinity;
    // What the last look took out, handed out one by one.
    private Entry[] _taken = new Entry[64];
    private int _takenCount;
    private int _handedOut;

    public int Count { get; private set; }

    /// <summary>Files an item due at <paramref name="due"/>; <paramref name="token"/> tells a stale entry from a live one.</summary>
    public void Push(T item, double due, int token)
    {
        if (Count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[Count++] = new Entry { Due = due, Token = token, Item = item };
        if (!(due >= _soonest)) _soonest = due;
    }

    /// <summary>Takes the next entry due by <paramref name="now"/>; call until it says no.</summary>
    public bool TryPopDue(double now, out T item, out double due, out int token)
    {
        if (_handedOut == _takenCount && !TakeOut(now))
        {
            item = null!;
            due = 0;
            token = 0;
            return false;
        }
        ref var e = ref _taken[_handedOut++];
        item = e.Item;
        due = e.Due;
        token = e.Token;
        e = default;
        return true;
    }

    private bool TakeOut(double now)
    {
        _takenCount = 0;
        _handedOut = 0;
        if (now < _soonest) return false;
        var entries = _entries;
        int count = Count;
        int kept = 0;
        double soonest = double.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (e.Due > now)
            {
                if (e.Due < soonest) soonest = e.Due;
                if (kept != i) entries[kept] = e;
                kept++;
                continue;
            }
            if (_takenCount == _taken.Length) Array.Resize(ref _taken, _taken.Length * 2);
            _taken[_takenCount++] = e;
        }
        Array.Clear(entries, kept, count - kept);
        Count = kept;
        _soonest = soonest;
        return _takenCount > 0;
    }

    /// <summary>Every filed item, live or stale, for the rare scans (cancelling all of one owner's).</summary>
    public T ItemAt(int index) => _entries[index].Item;
}
