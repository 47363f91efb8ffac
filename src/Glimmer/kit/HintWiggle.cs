using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// A little wiggle of its object (a turn to and fro that dies away), for a hint or a wrong move: it says
/// "not this one" kindly. Runs on real time, so it finishes even if the game pauses.
/// </summary>
public sealed class HintWiggle : Behaviour
{
    public const float Seconds = 0.6f;
    public const float Degrees = 9f;

    // Two swings to and fro in the time: slow enough to read as a shake of the head, not a flicker.
    private const float Swings = 2f;

    private float _t = -1f;
    private float _base;

    public bool IsPlaying => _t >= 0f;

    public void Play()
    {
        if (!IsPlaying) _base = Owner.LocalRotation;
        _t = 0f;
    }

    protected override void Update()
    {
        if (_t < 0f) return;
        _t += Game.Time.UnscaledDelta;
        if (_t >= Seconds)
        {
            _t = -1f;
            Owner.LocalRotation = _base;
            return;
        }
        float k = _t / Seconds;
        Owner.LocalRotation = _base + Degrees * (1f - k) * MathF.Sin(k * Swings * MathF.Tau);
    }
}
