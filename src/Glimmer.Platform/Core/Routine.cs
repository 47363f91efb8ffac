using System.Collections;

namespace Glimmer.Platform;

/// <summary>
/// A running routine: a C# iterator resumed by the host after each wait. It ends when it returns,
/// when it is stopped, or when its behaviour's object is destroyed.
/// </summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Steps { get; }
    internal double ResumeAt;
    internal long ResumeFrame;
    internal Func<bool>? Until;
    internal Routine? WaitingOn;

    /// <summary>True while the routine has steps left to run.</summary>
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
