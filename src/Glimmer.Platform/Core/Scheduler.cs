namespace Glimmer.Platform;

/// <summary>
/// Delayed and repeating calls of one host. Calls wait in a due queue (one for game time, one for real
/// time), which a frame with nothing due passes over with one comparison.
/// </summary>
internal sealed class Scheduler
{
    // A repeating call never fires more than this many times in one frame, however short its period.
    private const int MaxCatchUp = 8;

    private static readonly Comparison<InvokeHandle> ByMaking = static (a, b) => a.Id.CompareTo(b.Id);

    private readonly GameHost _host;
    private readonly GameTime _time;
    private readonly DueQueue<InvokeHandle> _game = new();
    private readonly DueQueue<InvokeHandle> _real = new();
    private readonly List<InvokeHandle> _due = new();
    private long _made;

    public Scheduler(GameHost host, GameTime time)
    {
        _host = host;
        _time = time;
    }

    /// <summary>Calls filed, cancelled ones that have not come up yet included.</summary>
    public int Count => _game.Count + _real.Count;

    public InvokeHandle Add(Behaviour owner, Action action, float delaySeconds, float periodSeconds, bool unscaled = false)
    {
        double now = unscaled ? _time.UnscaledNow : _time.Now;
        // A delay that is not a number is taken as none, so the call still comes.
        float delay = float.IsNaN(delaySeconds) ? 0f : Math.Max(0f, delaySeconds);
        var h = new InvokeHandle(owner, action, now + delay, periodSeconds, unscaled, ++_made);
        if (owner.IsDestroyed) h.IsActive = false;
        else (unscaled ? _real : _game).Push(h, h.DueAt, 0);
        return h;
    }

    public void CancelAll(Behaviour owner)
    {
        CancelWhere(_game, owner, null);
        CancelWhere(_real, owner, null);
    }

    public void Cancel(Behaviour owner, Action action)
    {
        CancelWhere(_game, owner, action);
        CancelWhere(_real, owner, action);
    }

    private static void CancelWhere(DueQueue<InvokeHandle> queue, Behaviour owner, Action? action)
    {
        for (int i = 0; i < queue.Count; i++)
        {
            var c = queue.ItemAt(i);
            if (c.Owner != owner) continue;
            if (action is null || (c.Action.Method == action.Method && c.Action.Target == action.Target)) c.IsActive = false;
        }
    }

    public bool HasAny(Behaviour owner) => HasAny(_game, owner) || HasAny(_real, owner);

    private static bool HasAny(DueQueue<InvokeHandle> queue, Behaviour owner)
    {
        for (int i = 0; i < queue.Count; i++)
        {
            var c = queue.ItemAt(i);
            if (c.Owner == owner && c.IsActive) return true;
        }
        return false;
    }

    /// <summary>Runs the calls that are due, in the order they were made; calls made meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        RunDue(_game, _time.Now + GameTime.DueSlack);
        RunDue(_real, _time.UnscaledNow + GameTime.DueSlack);
    }

    private void RunDue(DueQueue<InvokeHandle> queue, double now)
    {
        _due.Clear();
        while (queue.TryPopDue(now, out var c, out _, out _))
            if (c.IsActive) _due.Add(c);
        if (_due.Count == 0) return;
        if (_due.Count > 1) _due.Sort(ByMaking);
        for (int i = 0; i < _due.Count; i++)
        {
            var c = _due[i];
            for (int n = 0; n < MaxCatchUp && c.IsActive && c.DueAt <= now; n++)
            {
                if (c.PeriodSeconds < 0f) c.IsActive = false;
                else c.DueAt += c.PeriodSeconds > 0f ? c.PeriodSeconds : 1e-6;
                Run(c);
                if (c.PeriodSeconds == 0f) break;
            }
            if (c.IsActive) queue.Push(c, c.DueAt, 0);
        }
        _due.Clear();
    }

    private void Run(InvokeHandle c)
    {
        try
        {
            c.Action();
        }
        catch (Exception e)
        {
            // A call that throws is not called again.
            c.IsActive = false;
            _host.Fault(c.Owner, c.Operation, e, disable: false);
        }
    }
}
