namespace Glimmer.Platform;

/// <summary>
/// A min-heap of things that fall due at a time: the soonest first, and among equal times the one filed
/// first. Entries are never taken out early; a stale one (stopped, cancelled, or filed again since) is
/// skipped when it comes up, which keeps filing and cancelling cheap.
/// </summary>
internal sealed class DueQueue<T> where T : class
{
    private struct Entry
    {
        public double Due;
        public long Order;
        public int Token;
        public T Item;
    }

    private Entry[] _heap = new Entry[64];
    private long _filed;

    public int Count { get; private set; }

    /// <summary>Files an item due at <paramref name="due"/>; <paramref name="token"/> tells a stale entry from a live one.</summary>
    public void Push(T item, double due, int token)
    {
        if (Count == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        int i = Count++;
        var e = new Entry { Due = due, Order = ++_filed, Token = token, Item = item };
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(e, _heap[parent])) break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = e;
    }

    /// <summary>Takes the soonest entry when it is due by <paramref name="now"/>.</summary>
    public bool TryPopDue(double now, out T item, out double due, out int token)
    {
        if (Count == 0 || _heap[0].Due > now)
        {
            item = null!;
            due = 0;
            token = 0;
            return false;
        }
        var top = _heap[0];
        item = top.Item;
        due = top.Due;
        token = top.Token;
        var last = _heap[--Count];
        _heap[Count] = default;
        if (Count > 0) SiftDown(last);
        return true;
    }

    /// <summary>Every filed item, live or stale, for the rare scans (cancelling all of one owner's).</summary>
    public T ItemAt(int index) => _heap[index].Item;

    private void SiftDown(Entry e)
    {
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && Before(_heap[child + 1], _heap[child])) child++;
            if (!Before(_heap[child], e)) break;
            _heap[i] = _heap[child];
            i = child;
        }
        _heap[i] = e;
    }

    private static bool Before(in Entry a, in Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Order < b.Order);
}
