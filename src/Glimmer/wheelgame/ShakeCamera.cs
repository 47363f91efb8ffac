using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.WheelGame;

/// <summary>
/// A short shake of the main camera at game over. It sits on the camera, whose position at scene start
/// is the rest position; each frame of a shake the offset shrinks by <see cref="decay"/>.
/// </summary>
public sealed class ShakeCamera : Behaviour
{
    public Vector3 cameraOrigin;
    public Vector3 strength;
    private Vector3 strengthDefault;
    public float decay = 0.8f;
    public float shakeTime = 1.0f;
    private float shakeTimeDefault;
    public bool isShaking;

    protected override void Start()
    {
        cameraOrigin = Owner.Position;
        strengthDefault = strength;
        shakeTimeDefault = shakeTime;
    }

    public void StartShake()
    {
        isShaking = true;
        strength = strengthDefault;
        shakeTime = shakeTimeDefault;
    }

    protected override void Update()
    {
        if (!isShaking) return;
        var camera = Game.MainCamera?.Owner;
        if (camera is null) return;
        if (shakeTime > 0f)
        {
            shakeTime -= Game.Time.Delta;
            var r = Game.Random;
            camera.Position = cameraOrigin + new Vector3(
                r.Range(-strength.X, strength.X), r.Range(-strength.Y, strength.Y), r.Range(-strength.Z, strength.Z));
            strength *= decay;
        }
        else if (camera.Position != cameraOrigin)
        {
            camera.Position = cameraOrigin;
            isShaking = false;
            strength = strengthDefault;
            shakeTime = shakeTimeDefault;
        }
    }
}
