using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.WheelGame;

/// <summary>A little pop of an object: it jumps a size up and settles back, for a point or a hit.</summary>
public sealed class PopTween : Behaviour
{
    public SceneObject? Target;
    public float Size = 1.3f;
    public float Seconds = 0.25f;

    private Vector3 _rest;

    protected override void Awake() => _rest = (Target ?? Owner).LocalScale;

    public void Play()
    {
        var target = Target ?? Owner;
        Tweens.Scale(target, _rest * new Vector3(Size, Size, 1f), _rest, Seconds);
    }
}
