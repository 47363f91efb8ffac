using System.Collections;

namespace Glimmer.Platform;

/// <summary>
/// The routines of one host. A routine waiting for time sits in a time-ordered queue (game time or real
/// time), so a frame touches only the routines that are due; routines waiting a frame, a condition or
/// another routine are looked at once a frame.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly GameHost _host;
    private readonly GameTime _time;
    private readonly DueQueue<Routine> _game = new();
    private readonly DueQueue<Routine> _real = new();
    private readonly List<Routine> _frames = new();
    // Those waiting a frame that are not due yet (started this frame, before the due ones ran) stand
    // aside while the due ones run and go back after them: the newest last, so the list stays in
    // starting order and the next frame's sort has nothing to move.
    private readonly List<Routine> _framesWaiting = new();
    private readonly List<Routine> _polling = new();
    private Routine[] _due = new Routine[64];
    // The due routines' starting numbers beside them, so putting them in order reads no routine again.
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
        Step(r, double.NaN);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        StopIn(_game, owner);
        StopIn(_real, owner);
        for (int i = 0; i < _frames.Count; i++)
            if (_frames[i].Owner == owner) _frames[i].Stop();
        for (int i = 0; i < _framesWaiting.Count; i++)
            if (_framesWaiting[i].Owner == owner) _framesWaiting[i].Stop();
        for (int i = 0; i < _polling.Count; i++)
            if (_polling[i].Owner == owner) _polling[i].Stop();
    }

    private static void StopIn(DueQueue<Routine> queue, Behaviour owner)
    {
        for (int i = 0; i < queue.Count; i++)
            if (queue.ItemAt(i).Owner == owner) queue.ItemAt(i).Stop();
    }

    /// <summary>Resumes the routines whose waits have run out, in the order they were started.</summary>
    public void RunDue()
    {
        _dueCount = 0;
        _dueOutOfOrder = false;
        TakeDue(_game, _time.Now + GameTime.DueSlack);
        TakeDue(_real, _time.UnscaledNow + GameTime.DueSlack);
        TakeFrames();
        TakePolling();
        if (_dueCount == 0)
        {
            KeepFramesWaiting();
            return;
        }
        if (_dueOutOfOrder) SortDue();
        for (int i = 0; i < _dueCount; i++)
        {
            var r = _due[i];
            _due[i] = null!;
            if (r.IsRunning) Step(r, r.Mark);
        }
        _dueCount = 0;
        KeepFramesWaiting();
    }

    private void KeepFramesWaiting()
    {
        if (_framesWaiting.Count == 0) return;
        _frames.AddRange(_framesWaiting);
        _framesWaiting.Clear();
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

    private void TakeFrames()
    {
        for (int i = 0; i < _frames.Count; i++)
        {
            var r = _frames[i];
            if (!r.IsRunning) continue;
            if (_time.Frame >= r.Mark) AddDue(r, double.NaN);
            else _framesWaiting.Add(r);
        }
        _frames.Clear();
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
    private void Step(Routine r, double dueFrom)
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
            return;
        }
        r.Waiting = null;
        var current = r.Steps.Current;
        if (current is null)
        {
            // The commonest wait, one frame, goes first.
            r.Mark = _time.Frame + 1;
            _frames.Add(r);
            return;
        }
        switch (current)
        {
            case Wait { Until: { } until }:
                r.Waiting = until;
                _polling.Add(r);
                break;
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
                break;
            }
            case Routine other:
                r.Waiting = other;
                _polling.Add(r);
                break;
            case IEnumerator nested:
                r.Waiting = Start(r.Owner, nested, r);
                _polling.Add(r);
                break;
            default:
                r.Mark = _time.Frame + 1;
                _frames.Add(r);
                break;
        }
    }
}
