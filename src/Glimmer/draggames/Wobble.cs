using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>Shakes its object from side to side each time it is shown, dying away in a little over half a second; slow, so it never reads as a flash.</summary>
public sealed class Wobble : Behaviour
{
    public const float Seconds = 0.6f;
    public const float Degrees = 4f;
    public const float ShakesPerSecond = 2f;

    private float _t = Seconds;

    protected override void OnShownChanged(bool shown)
    {
        if (shown) _t = 0f;
    }

    protected override void Update()
    {
        if (_t >= Seconds) return;
        _t += Game.Time.UnscaledDelta;
        float left = MathF.Max(0f, 1f - _t / Seconds);
        Owner.LocalRotation = Degrees * left * MathF.Sin(_t * MathF.Tau * ShakesPerSecond);
    }
}
