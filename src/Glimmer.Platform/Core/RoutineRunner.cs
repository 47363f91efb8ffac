using System.Collections;

namespace Glimmer.Platform;

/// <summary>
/// The routines of one host. A routine waiting for time sits in a time-ordered queue (game time or real
/// time), so a frame touches only the routines that are due; routines waiting a frame, a condition or
/// another routine are looked at once a frame.
/// </summary>
internal sealed class RoutineRunner
{
    private static readonly Comparison<Routine> ByStart = static (a, b) => a.Id.CompareTo(b.Id);

    private readonly GameHost _host;
    private readonly GameTime _time;
    private readonly DueQueue<Routine> _game = new();
    private readonly DueQueue<Routine> _real = new();
    private readonly List<Routine> _frames = new();
    private readonly List<Routine> _polling = new();
    private readonly List<Routine> _due = new();
    private readonly List<double> _dueFrom = new();
    private long _started;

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
        _due.Clear();
        _dueFrom.Clear();
        TakeDue(_game, _time.Now + GameTime.DueSlack);
        TakeDue(_real, _time.UnscaledNow + GameTime.DueSlack);
        TakeFrames();
        TakePolling();
        if (_due.Count == 0) return;
        if (_due.Count > 1) SortDue();
        for (int i = 0; i < _due.Count; i++)
        {
            var r = _due[i];
            if (r.IsRunning) Step(r, _dueFrom[i]);
        }
        _due.Clear();
        _dueFrom.Clear();
    }

    private void TakeDue(DueQueue<Routine> queue, double now)
    {
        while (queue.TryPopDue(now, out var r, out double due, out int token))
        {
            if (token != r.Token || !r.IsRunning) continue;
            _due.Add(r);
            _dueFrom.Add(due);
        }
    }

    private void TakeFrames()
    {
        int kept = 0;
        for (int i = 0; i < _frames.Count; i++)
        {
            var r = _frames[i];
            if (!r.IsRunning) continue;
            if (_time.Frame >= r.ResumeFrame)
            {
                _due.Add(r);
                _dueFrom.Add(double.NaN);
            }
            else _frames[kept++] = r;
        }
        _frames.RemoveRange(kept, _frames.Count - kept);
    }

    private void TakePolling()
    {
        int kept = 0;
        for (int i = 0; i < _polling.Count; i++)
        {
            var r = _polling[i];
            if (!r.IsRunning) continue;
            if (Ready(r))
            {
                _due.Add(r);
                _dueFrom.Add(double.NaN);
            }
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

    // Few routines fall due together; an insertion sort keeps the two lists in step without allocating.
    private void SortDue()
    {
        for (int i = 1; i < _due.Count; i++)
        {
            var r = _due[i];
            double from = _dueFrom[i];
            int j = i - 1;
            while (j >= 0 && ByStart(_due[j], r) > 0)
            {
                _due[j + 1] = _due[j];
                _dueFrom[j + 1] = _dueFrom[j];
                j--;
            }
            _due[j + 1] = r;
            _dueFrom[j + 1] = from;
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
        switch (r.Steps.Current)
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
                r.ResumeFrame = _time.Frame + 1;
                _frames.Add(r);
                break;
        }
    }
}
