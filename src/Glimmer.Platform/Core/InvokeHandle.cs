namespace Glimmer.Platform;

/// <summary>A delayed or repeating call; cancel it to stop it. It also ends with its behaviour's object.</summary>
public sealed class InvokeHandle
{
    internal InvokeHandle(Behaviour owner, Action action, double dueAt, float periodSeconds, bool unscaled, long id)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        PeriodSeconds = periodSeconds;
        Unscaled = unscaled;
        Id = id;
    }

    internal Behaviour Owner { get; }
    internal Action Action { get; }
    internal double DueAt { get; set; }

    /// <summary>Period of a repeating call; negative for a one-off call.</summary>
    internal float PeriodSeconds { get; }

    /// <summary>Runs on real time, through pauses, rather than game time.</summary>
    internal bool Unscaled { get; }

    /// <summary>Order of making: calls due in the same frame run in this order.</summary>
    internal long Id { get; }

    /// <summary>The name of the called operation.</summary>
    public string Operation => Action.Method.Name;

    /// <summary>True until the call has run (one-off), been cancelled, or its object has gone.</summary>
    public bool IsActive
    {
        get => _active && !Owner.IsDestroyed;
        internal set => _active = value;
    }

    private bool _active = true;

    public void Cancel() => _active = false;
}
