using System.Collections;

namespace Glimmer.Platform;

/// <summary>The routines of one host.</summary>
internal sealed class RoutineRunner
{
    private readonly GameTime _time;
    private readonly GameLog _log;
    private readonly List<Routine> _routines = new();

    public RoutineRunner(GameTime time, GameLog log)
    {
        _time = time;
        _log = log;
    }

    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        if (owner.IsDestroyed)
        {
            r.IsRunning = false;
            return r;
        }
        // The first step runs now, before the starter goes on.
        Step(r);
        if (r.IsRunning) _routines.Add(r);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) _routines[i].IsRunning = false;
    }

    /// <summary>Resumes the routines whose waits have run out.</summary>
    public void RunDue()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed) { r.IsRunning = false; continue; }
            if (IsDue(r)) Step(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsDue(Routine r)
    {
        if (r.WaitingOn is not null) return !r.WaitingOn.IsRunning;
        if (r.Until is not null) return r.Until();
        if (r.ResumeFrame > 0) return _time.Frame >= r.ResumeFrame;
        return r.ResumeAt <= _time.Now + GameTime.DueSlack;
    }

    private void Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            _log.Line($"{r.Owner.GetType().Name} routine failed: {e}");
            more = false;
        }
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            return;
        }
        r.WaitingOn = null;
        r.Until = null;
        r.ResumeFrame = 0;
        switch (r.Steps.Current)
        {
            case Wait { Until: { } until }:
                r.Until = until;
                break;
            case Wait w:
                r.ResumeAt = _time.Now + w.DurationSeconds;
                break;
            case Routine other:
                r.WaitingOn = other;
                break;
            default:
                r.ResumeFrame = _time.Frame + 1;
                break;
        }
    }
}
