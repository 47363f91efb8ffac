using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Floats the big letters slowly about their place, on game time, so they drift faster as the name
/// game speeds up. The 26 letters ride on one group, so each new letter comes in where the last one was.
/// </summary>
public sealed class LetterDrift : Behaviour
{
    public const float DriftX = 170f;
    public const float DriftY = 60f;
    public const float DriftSeconds = 7f;

    private Vector3 _home;
    private float _t;

    protected override void Awake() => _home = Owner.LocalPosition;

    protected override void Update()
    {
        _t += Game.Time.Delta;
        float a = _t / DriftSeconds * MathF.Tau;
        Owner.LocalPosition = _home + new Vector3(MathF.Sin(a) * DriftX, MathF.Sin(a * 1.7f) * DriftY, 0f);
        Owner.LocalRotation = MathF.Sin(a * 1.3f) * 6f;
    }
}
