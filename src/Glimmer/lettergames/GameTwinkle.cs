using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>A sparkle that slowly swells and turns on game time, once every couple of seconds.</summary>
public sealed class GameTwinkle : Behaviour
{
    public float PeriodSeconds = 2.4f;
    public float Phase;
    private float _t;

    protected override void Update()
    {
        _t += Game.Time.Delta;
        float k = _t / PeriodSeconds + Phase;
        float s = 0.85f + 0.2f * MathF.Sin(k * MathF.Tau);
        Owner.LocalScale = new Vector3(s, s, 1f);
        Owner.LocalRotation = MathF.Sin(k * MathF.Tau * 0.5f) * 15f;
    }
}
