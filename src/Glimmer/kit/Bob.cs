using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>Floats its object gently up and down around where the scene put it.</summary>
public sealed class Bob : Behaviour
{
    public float Amplitude = 8f;
    public float PeriodSeconds = 3f;
    public float Phase;
    private Vector3 _home;

    protected override void Start() => _home = Owner.LocalPosition;

    protected override void Update()
    {
        float t = (float)Game.Time.UnscaledNow / PeriodSeconds + Phase;
        Owner.LocalPosition = _home + new Vector3(0, MathF.Sin(t * MathF.Tau) * Amplitude, 0);
    }
}
