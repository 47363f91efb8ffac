namespace Glimmer.Platform;

/// <summary>
/// Named animation parameters (triggers and booleans) and states. What each one does is defined by the
/// scene in code: <c>animator.OnTrigger("Firework", () => …)</c>, <c>OnBool("Is_Play", on => …)</c>,
/// <c>OnState("Idle", () => …)</c>.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, Action> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<bool>> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _values = new(StringComparer.Ordinal);
    private readonly List<string> _fired = new();

    /// <summary>The state last played.</summary>
    public string State { get; private set; } = "";

    /// <summary>Every trigger set so far, in order (for tests and logs).</summary>
    public IReadOnlyList<string> FiredTriggers => _fired;

    public Animator OnTrigger(string name, Action response)
    {
        _triggers[name] = response;
        return this;
    }

    public Animator OnBool(string name, Action<bool> response)
    {
        _bools[name] = response;
        return this;
    }

    public Animator OnState(string name, Action response)
    {
        _states[name] = response;
        return this;
    }

    public void SetTrigger(string name)
    {
        _fired.Add(name);
        if (_triggers.TryGetValue(name, out var r)) r();
    }

    public void SetBool(string name, bool value)
    {
        bool changed = !_values.TryGetValue(name, out var old) || old != value;
        _values[name] = value;
        if (changed && _bools.TryGetValue(name, out var r)) r(value);
    }

    public bool GetBool(string name) => _values.TryGetValue(name, out var v) && v;

    public void Play(string state)
    {
        State = state;
        if (_states.TryGetValue(state, out var r)) r();
    }
}
