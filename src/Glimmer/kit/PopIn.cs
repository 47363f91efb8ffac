using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// Pops its object in each time it is shown (a quick overshoot from nothing), then lets it breathe
/// gently. The pop runs on real time, so a panel shown over a paused game still comes in; the breath
/// runs on game time, so over a paused game the panel then stands still and the screen can rest.
/// </summary>
public sealed class PopIn : Behaviour
{
    public float Seconds = 0.35f;
    public float DelaySeconds;

    /// <summary>How far the object swells and shrinks while it rests (0: it keeps still).</summary>
    public float Breath = 0.015f;

    public float BreathSeconds = 3f;

    private float _t;
    private float _breath;

    /// <summary>Real seconds since it was last shown, less the delay.</summary>
    public float Age => _t;

    protected override void Awake() => Restart();

    protected override void OnShownChanged(bool shown)
    {
        if (shown) Restart();
    }

    /// <summary>Starts the pop again from nothing.</summary>
    public void Restart()
    {
        _t = -DelaySeconds;
        _breath = 0f;
        Apply();
    }

    protected override void Update()
    {
        float delta = Game.Time.UnscaledDelta;
        _t += delta;
        // Only the part of this frame after the pop is breath.
        if (_t > Seconds) _breath += MathF.Min(_t - Seconds, delta) * Game.Time.Scale;
        Apply();
    }

    private void Apply()
    {
        float s;
        if (_t < 0f) s = 0f;
        else if (_t < Seconds) s = Easing.Apply(Ease.OutBack, _t / Seconds);
        else s = 1f + Breath * MathF.Sin(_breath * MathF.Tau / BreathSeconds);
        Owner.LocalScale = new Vector3(s, s, 1f);
    }
}
