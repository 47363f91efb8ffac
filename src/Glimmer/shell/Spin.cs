using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>Turns its object steadily, in real time so it keeps turning while a game is paused.</summary>
public sealed class Spin : Behaviour
{
    public float DegreesPerSecond = -200f;

    protected override void Update() => Owner.LocalRotation += DegreesPerSecond * Game.Time.UnscaledDelta;
}
