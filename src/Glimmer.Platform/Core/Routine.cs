using System.Collections;

namespace Glimmer.Platform;

/// <summary>
/// A running routine: a C# iterator resumed by the host after each wait. It ends when it returns,
/// when it is stopped, or when its behaviour's object is destroyed; a nested routine (an iterator the
/// routine yielded) also ends with the routine that runs it.
/// </summary>
public sealed class Routine
{
    private bool _running = true;

    internal Routine(Behaviour owner, IEnumerator steps, long id, Routine? parent)
    {
        Owner = owner;
        Steps = steps;
        Id = id;
        Parent = parent;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Steps { get; }

    /// <summary>Order of starting: routines due in the same frame resume in this order.</summary>
    internal long Id { get; }

    internal Routine? Parent { get; }

    /// <summary>Changes with every step, so the queue can tell a stale entry from the live one.</summary>
    internal int Token;

    internal bool ResumeUnscaled;

    /// <summary>
    /// While it waits a frame: the frame it resumes on. Once due: when the timed wait it resumes from ran
    /// out, or NaN. (One field for both keeps every routine small.)
    /// </summary>
    internal double Mark;

    /// <summary>What it polls once a frame: a condition (<see cref="Func{Boolean}"/>) or another <see cref="Routine"/>.</summary>
    internal object? Waiting;

    /// <summary>True while the routine has steps left to run.</summary>
    public bool IsRunning
    {
        get => _running && !Owner.IsDestroyed && (Parent is null || Parent.IsRunning);
        internal set => _running = value;
    }

    public void Stop() => _running = false;
}
