using System.Collections;

namespace Glimmer.Platform;

/// <summary>
/// A component with per-frame hooks, delayed calls and routines.
/// <para>
/// Order of the hooks: <see cref="Awake"/> once, when the component is created (for a scene or a
/// template copy, after the builder has set its fields); <see cref="Start"/> once, before the
/// behaviour's first <see cref="Update"/>, when it is enabled and its object shown: for a scene's own
/// objects right after the scene is built, before its first input and its first drawing; for objects
/// made during a frame, at the top of the next frame; for an object that starts hidden, when it is first
/// shown; <see cref="Update"/> every frame while enabled and shown, in creation order, after input and
/// before delayed calls and routines; <see cref="OnDestroy"/> once, when its object is removed or its
/// scene is replaced.
/// </para>
/// <para>
/// A hook that throws is logged with its object's name and the behaviour is switched off; the frame goes on.
/// </para>
/// Delayed calls and routines run in game time and follow the time scale (the real-time ones do not);
/// they end with the object.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool DestroyHandled;
    internal bool StartQueued;

    /// <summary>Switches the behaviour off after one of its hooks threw, without calling back into it.</summary>
    internal void DisableAfterFault() => _enabled = false;

    /// <summary>A disabled behaviour runs no per-frame step (and a disabled audio source is silent).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value && Owner is not null) Game.Reenabled(this);
            OnEnabledChanged(value);
        }
    }

    /// <summary>True when enabled and its object is shown.</summary>
    public bool IsActiveAndEnabled => _enabled && Owner is not null && !Owner.IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>Once, when the component is created.</summary>
    protected virtual void Awake() { }

    /// <summary>Once, before its first per-frame step.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame while enabled and shown.</summary>
    protected virtual void Update() { }

    /// <summary>Once, when its object goes.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>When <see cref="Enabled"/> changes.</summary>
    protected virtual void OnEnabledChanged(bool enabled) { }

    /// <summary>When its object becomes shown or hidden in the hierarchy.</summary>
    protected virtual void OnShownChanged(bool shown) { }

    // The host calls the hooks through these, so games override plain protected members.
    internal void RunAwake() => Awake();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunShownChanged(bool shown) => OnShownChanged(shown);

    /// <summary>Calls <paramref name="operation"/> once, after <paramref name="delaySeconds"/> of game time.</summary>
    public InvokeHandle Invoke(Action operation, float delaySeconds) =>
        Game.Scheduler.Add(this, operation, delaySeconds, -1f);

    /// <summary>Calls <paramref name="operation"/> after <paramref name="delaySeconds"/>, then every <paramref name="periodSeconds"/>.</summary>
    public InvokeHandle InvokeRepeating(Action operation, float delaySeconds, float periodSeconds) =>
        Game.Scheduler.Add(this, operation, delaySeconds, Math.Max(0f, periodSeconds));

    /// <summary>Calls <paramref name="operation"/> once, after <paramref name="delaySeconds"/> of real time (runs while the game is paused).</summary>
    public InvokeHandle InvokeRealtime(Action operation, float delaySeconds) =>
        Game.Scheduler.Add(this, operation, delaySeconds, -1f, unscaled: true);

    /// <summary>Like <see cref="InvokeRepeating"/>, in real time (runs while the game is paused).</summary>
    public InvokeHandle InvokeRepeatingRealtime(Action operation, float delaySeconds, float periodSeconds) =>
        Game.Scheduler.Add(this, operation, delaySeconds, Math.Max(0f, periodSeconds), unscaled: true);

    /// <summary>Cancels every delayed and repeating call of this behaviour.</summary>
    public void CancelInvoke() => Game.Scheduler.CancelAll(this);

    /// <summary>Cancels this behaviour's pending calls of one operation.</summary>
    public void CancelInvoke(Action operation) => Game.Scheduler.Cancel(this, operation);

    /// <summary>Whether any call of this behaviour is pending.</summary>
    public bool IsInvoking() => Game.Scheduler.HasAny(this);

    /// <summary>Starts a routine; its first step runs at once, before this call returns.</summary>
    public Routine StartRoutine(IEnumerator steps) => Game.Routines.Start(this, steps);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => Game.Routines.StopAll(this);
}
