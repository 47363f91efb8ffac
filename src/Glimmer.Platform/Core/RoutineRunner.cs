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
    private readonly List<Routine> _polling = new();
    private Routine[] _due = new Routine[64];
    private int _dueCount;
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
        TakeDue(_game, _time.Now + GameTime.DueSlack);
        TakeDue(_real, _time.UnscaledNow + GameTime.DueSlack);
        TakeFrames();
        TakePolling();
        if (_dueCount == 0) return;
        SortDue();
        for (int i = 0; i < _dueCount; i++)
        {
            var r = _due[i];
            _due[i] = null!;
            if (r.IsRunning) Step(r, r.Mark);
        }
        _dueCount = 0;
    }

    private void AddDue(Routine r, double dueFrom)
    {
        if (_dueCount == _due.Length) Array.Resize(ref _due, _due.Length * 2);
        r.Mark = dueFrom;
        _due[_dueCount++] = r;
    }

    private void TakeDue(DueQueue<Routine> queue, double now)
    {
        while (queue.TryPopDue(now, out var r, out double due, out int token))
            if (token == r.Token && r.IsRunning) AddDue(r, due);
    }

    private void TakeFrames()
    {
        int kept = 0;
        for (int i = 0; i < _frames.Count; i++)
        {
            var r = _frames[i];
            if (!r.IsRunning) continue;
            if (_time.Frame >= r.Mark) AddDue(r, double.NaN);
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
        for (int i = 1; i < _dueCount; i++)
        {
            var r = due[i];
            long id = r.Id;
            if (due[i - 1].Id <= id) continue;
            int j = i - 1;
            while (j >= 0 && due[j].Id > id)
            {
                due[j + 1] = due[j];
                j--;
            }
            due[j + 1] = r;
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
