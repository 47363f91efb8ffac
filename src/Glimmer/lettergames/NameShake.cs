using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Sways its object from side to side when asked, dying away: a "not yet" a child can see. Slow swings,
/// so it never reads as flicker; on real time, so it also plays while the game stands still.
/// </summary>
public sealed class NameShake : Behaviour
{
    public float Pixels = 32f;
    public float Seconds = 0.7f;

    /// <summary>Whole swings (left and back and right and back) in one shake.</summary>
    public float Swings = 2f;

    private Vector3 _home;
    private float _t = float.MaxValue;

    /// <summary>Whether a shake is under way.</summary>
    public bool IsShaking => _t < Seconds;

    protected override void Awake() => _home = Owner.LocalPosition;

    /// <summary>Starts a shake, or starts the one under way again.</summary>
    public void Play() => _t = 0f;

    protected override void Update()
    {
        if (_t >= Seconds) return;
        _t += Game.Time.UnscaledDelta;
        if (_t >= Seconds)
        {
            Owner.LocalPosition = _home;
            return;
        }
        float k = _t / Seconds;
        float dx = MathF.Sin(k * MathF.Tau * Swings) * Pixels * (1f - k);
        Owner.LocalPosition = _home + new Vector3(dx, 0f, 0f);
    }
}
