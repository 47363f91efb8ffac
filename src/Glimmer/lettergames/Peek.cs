using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>A hidden picture's little wiggle behind its bush, on game time, so a paused hunt keeps still.</summary>
public sealed class Peek : Behaviour
{
    public float Degrees = 5f;
    public float PeriodSeconds = 2.6f;
    public float Phase;

    protected override void Update()
    {
        float t = (float)(Game.Time.Now / PeriodSeconds) + Phase;
        Owner.LocalRotation = MathF.Sin(t * MathF.Tau) * Degrees;
    }
}
