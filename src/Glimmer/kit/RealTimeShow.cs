using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// A little show that plays once on real time (so it goes on while the game is paused) and then hides
/// its object until it is played again: a burst, a banner. The show itself says how it looks at each
/// moment in <see cref="Apply"/>.
/// </summary>
public abstract class RealTimeShow : Behaviour
{
    private float _t = -1f;

    /// <summary>How long one showing lasts.</summary>
    protected abstract float LengthSeconds { get; }

    /// <summary>Shows the object as it is <paramref name="t"/> seconds into the show.</summary>
    protected abstract void Apply(float t);

    public bool IsPlaying => _t >= 0f;

    /// <summary>Starts the show from its beginning, showing the object.</summary>
    protected void Begin()
    {
        _t = 0f;
        Owner.SetActive(true);
        Apply(0f);
    }

    protected override void Update()
    {
        if (_t < 0f) return;
        _t += Game.Time.UnscaledDelta;
        if (_t >= LengthSeconds)
        {
            _t = -1f;
            Owner.SetActive(false);
            return;
        }
        Apply(_t);
    }
}
