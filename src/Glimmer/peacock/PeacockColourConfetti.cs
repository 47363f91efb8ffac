/*
 * Computes each frame's place from elapsed time and the position stored at start, while rotation
 * accumulates frame by frame.
 */
using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Peacock;

/// <summary>A piece of the end's confetti: it waits, then flutters down, swaying and turning, and goes once below the screen.</summary>
public sealed class PeacockColourConfetti : Behaviour
{
    public float DelaySeconds;
    public float FallSpeed = 1.6f;
    public float SwayAmplitude = 0.3f;
    public float SwayPeriodSeconds = 1.4f;
    public float SpinDegreesPerSecond = 180f;
    public float Phase;
    public float BottomY = -5.6f;

    private Vector3 _home;
    private float _t;

    protected override void Start()
    {
        _home = Owner.LocalPosition;
        // Negative time is the wait: a delay of 0.6 reaches zero after 0.6 s.
        _t = -DelaySeconds;
    }

    protected override void Update()
    {
        _t += Game.Time.Delta;
        if (_t < 0f) return;
        float y = _home.Y - FallSpeed * _t;
        // Phase counts whole cycles, so 0.25 begins the sway at +SwayAmplitude.
        float x = _home.X + SwayAmplitude * MathF.Sin((_t / SwayPeriodSeconds + Phase) * MathF.Tau);
        Owner.LocalPosition = new Vector3(x, y, 0);
        Owner.LocalRotation += SpinDegreesPerSecond * Game.Time.Delta;
        // BottomY is a world height, though the fall moves the local position.
        if (Owner.Position.Y < BottomY) Owner.SetActive(false);
    }
}
