using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// A hint that makes its object breathe: it swells and settles slowly (once every
/// <see cref="PeriodSeconds"/>, never faster than once a second) until <see cref="Stop"/>.
/// </summary>
public sealed class HintPulse : Behaviour
{
    public const float MinPeriodSeconds = 1f;

    /// <summary>How far it swells: 0.1 is a tenth bigger at the top of the breath.</summary>
    public float Amount = 0.1f;

    public float PeriodSeconds = 1.4f;

    private Vector3 _base;
    private float _t;
    private bool _on;

    public bool IsPlaying => _on;

    /// <summary>Starts the breathing from the object's size now.</summary>
    public void Play()
    {
        if (!_on) _base = Owner.LocalScale;
        _on = true;
        _t = 0f;
    }

    /// <summary>Stops and puts the object back to its size.</summary>
    public void Stop()
    {
        if (!_on) return;
        _on = false;
        Owner.LocalScale = _base;
    }

    protected override void Update()
    {
        if (!_on) return;
        _t += Game.Time.Delta;
        float period = MathF.Max(MinPeriodSeconds, PeriodSeconds);
        float s = 1f + Amount * 0.5f * (1f - MathF.Cos(_t * MathF.Tau / period));
        Owner.LocalScale = new Vector3(_base.X * s, _base.Y * s, _base.Z);
    }
}
