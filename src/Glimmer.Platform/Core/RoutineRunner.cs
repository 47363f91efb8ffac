using System.Collections;

namespace Glimmer.Platform;

/// <summary>
/// The routines of one host. A routine waiting for time sits in a due queue (game time or real time),
/// which a frame with nothing due passes over with one comparison; routines waiting a frame, a condition
/// or another routine are looked at once a frame.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly GameHost _host;
    private readonly GameTime _time;
    private readonly DueQueue<Routine> _game = new();
    private readonly DueQueue<Routine> _real = new();
    // Those waiting a frame, in starting order with their starting numbers beside them. A frame steps
    // them where they stand, together with the other due ones, and keeps each that waits a frame again
    // in its place, so the common wait costs no copying, sorting or refiling.
    private Routine[] _frames = new Routine[64];
    private long[] _frameIds = new long[64];
    private int _frameCount;
    // Those that began waiting a frame since the last walk, in no order; they join the walk's list
    // when their frame comes.
    private readonly List<Routine> _incoming = new();
    // Those that began waiting a frame during this frame, before the walk: they stand aside until the
    // next one.
    private readonly List<Routine> _framesWaiting = new();
    private readonly List<Routine> _polling = new();
    // The routines due by time or by a condition, in starting order, stepped among those waiting a frame.
    private Routine?[] _due = new Routine?[64];
    private long[] _dueIds = new long[64];
    private int _dueCount;
    private bool _dueOutOfOrder;
    private long _started;

    /// <summary>Routines started since the host began (each is an iterator of its own, made by the game).</summary>
    internal long Started => _started;

    public RoutineRunner(GameHost host, GameTime time)
    {
        _host = host;
        _time = time;
    }

    public Routine Start(Behaviour owner, IEnumerator steps) => Start(owner, steps, null);

    private Routine Start(Behaviour owner, IEnumerator steps, Routine? parent)
    {
        var r = new Routine(owner, steps, ++_started, parent);
        if (owner.IsDestroyed)
        {
            r.IsRunning = false;
            return r;
        }
        // The first step runs now, before the starter goes on.
        if (Step(r, double.NaN)) _incoming.Add(r);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        StopIn(_game, owner);
        StopIn(_real, owner);
        // During a walk these lists also hold ones already stepped and moved on: stopping those too is
        // right, as they are the same owner's.
        for (int i = 0; i < _frameCount; i++)
            if (_frames[i].Owner == owner) _frames[i].Stop();
        for (int i = 0; i < _dueCount; i++)
            if (_due[i] is { } r && r.Owner == owner) r.Stop();
        StopIn(_incoming, owner);
        StopIn(_framesWaiting, owner);
        StopIn(_polling, owner);
    }

    private static void StopIn(DueQueue<Routine> queue, Behaviour owner)
    {
        for (int i = 0; i < queue.Count; i++)
            if (queue.ItemAt(i).Owner == owner) queue.ItemAt(i).Stop();
    }

    private static void StopIn(List<Routine> list, Behaviour owner)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Owner == owner) list[i].Stop();
    }

    /// <summary>Resumes the routines whose waits have run out, in the order they were started.</summary>
    public void RunDue()
    {
        SettleIncoming();
        _dueCount = 0;
        _dueOutOfOrder = false;
        TakeDue(_game, _time.Now + GameTime.DueSlack);
        TakeDue(_real, _time.UnscaledNow + GameTime.DueSlack);
        TakePolling();
        if (_dueOutOfOrder) SortDue();
        Walk();
        _dueCount = 0;
        // Those filed during the walk, and those that stood aside, wait for the next frame.
        if (_framesWaiting.Count > 0)
        {
            _incoming.AddRange(_framesWaiting);
            _framesWaiting.Clear();
        }
        if (_incoming.Count > 0) MergeIncoming();
    }

    /// <summary>Those filed before this frame join the walk; those filed in it stand aside.</summary>
    private void SettleIncoming()
    {
        if (_incoming.Count == 0) return;
        long frame = _time.Frame;
        int kept = 0;
        for (int i = 0; i < _incoming.Count; i++)
        {
            var r = _incoming[i];
            if (!r.IsRunning) continue;
            if (frame >= r.Mark) _incoming[kept++] = r;
            else _framesWaiting.Add(r);
        }
        _incoming.RemoveRange(kept, _incoming.Count - kept);
        if (kept > 0) MergeIncoming();
    }

    /// <summary>Sorts the newly waiting into the list of those waiting a frame, which stays in starting order.</summary>
    private void MergeIncoming()
    {
        var incoming = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_incoming);
        // Few, and most often in order already: an insertion sort.
        for (int i = 1; i < incoming.Length; i++)
        {
            var r = incoming[i];
            int j = i - 1;
            while (j >= 0 && incoming[j].Id > r.Id)
            {
                incoming[j + 1] = incoming[j];
                j--;
            }
            incoming[j + 1] = r;
        }
        int total = _frameCount + incoming.Length;
        if (total > _frames.Length)
        {
            int size = Math.Max(total, _frames.Length * 2);
            Array.Resize(ref _frames, size);
            Array.Resize(ref _frameIds, size);
        }
        // From the back, so the new ones (mostly the newest) take their places with the fewest moves.
        var frames = _frames;
        var ids = _frameIds;
        int a = _frameCount - 1, b = incoming.Length - 1, to = total - 1;
        while (b >= 0)
        {
            long id = incoming[b].Id;
            if (a >= 0 && ids[a] > id)
            {
                frames[to] = frames[a];
                ids[to--] = ids[a--];
            }
            else
            {
                frames[to] = incoming[b--];
                ids[to--] = id;
            }
        }
        _frameCount = total;
        _incoming.Clear();
    }

    /// <summary>
    /// Steps the routines waiting a frame and the other due ones as one run in starting order. Routines
    /// filed meanwhile go to the incoming list, so none of them is stepped twice in a frame.
    /// </summary>
    private void Walk()
    {
        var frames = _frames;
        var ids = _frameIds;
        int count = _frameCount;
        int kept = 0;
        int next = 0;
        for (int i = 0; i < count; i++)
        {
            long id = ids[i];
            while (next < _dueCount && _dueIds[next] < id) StepDue(next++);
            var r = frames[i];
            if (!r.IsRunning || !Step(r, double.NaN)) continue;
            frames[kept] = r;
            ids[kept++] = id;
        }
        while (next < _dueCount) StepDue(next++);
        Array.Clear(frames, kept, count - kept);
        _frameCount = kept;
    }

    private void StepDue(int index)
    {
        var r = _due[index]!;
        _due[index] = null;
        if (r.IsRunning && Step(r, r.Mark)) _incoming.Add(r);
    }

    private void AddDue(Routine r, double dueFrom)
    {
        if (_dueCount == _due.Length)
        {
            Array.Resize(ref _due, _due.Length * 2);
            Array.Resize(ref _dueIds, _due.Length);
        }
        r.Mark = dueFrom;
        long id = r.Id;
        if (_dueCount > 0 && _dueIds[_dueCount - 1] > id) _dueOutOfOrder = true;
        _due[_dueCount] = r;
        _dueIds[_dueCount++] = id;
    }

    private void TakeDue(DueQueue<Routine> queue, double now)
    {
        while (queue.TryPopDue(now, out var r, out double due, out int token))
            if (token == r.Token && r.IsRunning) AddDue(r, due);
    }

    private void TakePolling()
    {
        int kept = 0;
        for (int i = 0; i < _polling.Count; i++)
        {
            var r = _polling[i];
            if (!r.IsRunning) continue;
            if (Ready(r)) AddDue(r, double.NaN);
            else if (r.IsRunning) _polling[kept++] = r;
        }
        _polling.RemoveRange(kept, _polling.Count - kept);
    }

    private bool Ready(Routine r)
    {
        if (r.Waiting is Routine other) return !other.IsRunning;
        try
        {
            return ((Func<bool>)r.Waiting!)();
        }
        catch (Exception e)
        {
            r.Stop();
            _host.Fault(r.Owner, "wait condition", e, disable: false);
            return false;
        }
    }

    // The due routines come nearly in starting order already, so an insertion sort has little to do.
    private void SortDue()
    {
        var due = _due;
        var ids = _dueIds;
        for (int i = 1; i < _dueCount; i++)
        {
            long id = ids[i];
            if (ids[i - 1] <= id) continue;
            var r = due[i];
            int j = i - 1;
            while (j >= 0 && ids[j] > id)
            {
                due[j + 1] = due[j];
                ids[j + 1] = ids[j];
                j--;
            }
            due[j + 1] = r;
            ids[j + 1] = id;
        }
    }

    /// <param name="r">The routine to resume.</param>
    /// <param name="dueFrom">When the timed wait it resumes from ran out, or NaN.</param>
    /// <returns>True when it now waits a frame: the caller files it.</returns>
    private bool Step(Routine r, double dueFrom)
    {
        r.Token++;
        bool wasUnscaled = r.ResumeUnscaled;
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            _host.Fault(r.Owner, "routine", e, disable: false);
            more = false;
        }
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            return false;
        }
        r.Waiting = null;
        var current = r.Steps.Current;
        if (current is null)
        {
            // The commonest wait, one frame, goes first.
            r.Mark = _time.Frame + 1;
            return true;
        }
        switch (current)
        {
            case Wait { Until: { } until }:
                r.Waiting = until;
                _polling.Add(r);
                return false;
            case Wait w:
            {
                bool unscaled = w.Unscaled;
                double now = unscaled ? _time.UnscaledNow : _time.Now;
                // A wait that follows one that has just run out counts from that one's due time, so a
                // loop of one-second waits keeps to whole seconds; never from further back than a frame.
                double from = now;
                if (!double.IsNaN(dueFrom) && wasUnscaled == unscaled)
                    from = Math.Max(dueFrom, now - (unscaled ? _time.UnscaledDelta : _time.Delta));
                r.ResumeUnscaled = unscaled;
                (unscaled ? _real : _game).Push(r, from + w.DurationSeconds, r.Token);
                return false;
            }
            case Routine other:
                r.Waiting = other;
                _polling.Add(r);
                return false;
            case IEnumerator nested:
                r.Waiting = Start(r.Owner, nested, r);
                _polling.Add(r);
                return false;
            default:
                r.Mark = _time.Frame + 1;
                return true;
        }
    }
}
