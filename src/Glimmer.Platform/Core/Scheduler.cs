namespace Glimmer.Platform;

/// <summary>Delayed and repeating calls of one host, in game time.</summary>
internal sealed class Scheduler
{
    // A repeating call never fires more than this many times in one frame, however short its period.
    private const int MaxCatchUp = 8;

    private readonly GameTime _time;
    private readonly List<InvokeHandle> _calls = new();

    public Scheduler(GameTime time) => _time = time;

    public int Count => _calls.Count;

    public InvokeHandle Add(Behaviour owner, Action action, float delaySeconds, float periodSeconds)
    {
        var h = new InvokeHandle(owner, action, _time.Now + Math.Max(0f, delaySeconds), periodSeconds);
        if (!owner.IsDestroyed) _calls.Add(h);
        else h.IsActive = false;
        return h;
    }

    public void CancelAll(Behaviour owner)
    {
        for (int i = 0; i < _calls.Count; i++)
            if (_calls[i].Owner == owner) _calls[i].IsActive = false;
    }

    public void Cancel(Behaviour owner, Action action)
    {
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Owner == owner && c.Action.Method == action.Method && c.Action.Target == action.Target) c.IsActive = false;
        }
    }

    public bool HasAny(Behaviour owner)
    {
        for (int i = 0; i < _calls.Count; i++)
            if (_calls[i].Owner == owner && _calls[i].IsActive) return true;
        return false;
    }

    /// <summary>Runs the calls that are due, in the order they were made.</summary>
    public void RunDue(GameLog log)
    {
        double now = _time.Now + GameTime.DueSlack;
        int count = _calls.Count; // calls made while running wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var c = _calls[i];
            for (int n = 0; n < MaxCatchUp && c.IsActive && c.DueAt <= now; n++)
            {
                if (c.Owner.IsDestroyed) { c.IsActive = false; break; }
                if (c.PeriodSeconds < 0f) c.IsActive = false;
                else c.DueAt += c.PeriodSeconds > 0f ? c.PeriodSeconds : 1e-6;
                Run(c, log);
                if (c.PeriodSeconds == 0f) break;
            }
        }
        Compact();
    }

    private static void Run(InvokeHandle c, GameLog log)
    {
        try
        {
            c.Action();
        }
        catch (Exception e)
        {
            log.Line($"{c.Owner.GetType().Name}.{c.Operation} failed: {e}");
        }
    }

    public void Compact()
    {
        _calls.RemoveAll(static c => !c.IsActive || c.Owner.IsDestroyed);
    }
}
