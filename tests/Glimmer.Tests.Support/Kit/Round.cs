using Glimmer.Platform;

namespace Glimmer.Tests.Kit;

/// <summary>A stand-in game round: counts the ways on it is sent, and how much game time it has seen.</summary>
public sealed class Round : Behaviour
{
    public int Nexts, Retries, Homes;
    public float GameSeconds;

    protected override void Update() => GameSeconds += Game.Time.Delta;

    public void NextLevel() => Nexts++;

    public void RetryLevel() => Retries++;

    public void BackHome() => Homes++;
}
