using Glimmer.Platform;

namespace Glimmer.Tests.Kit;

/// <summary>A stand-in game for the guide pieces: a target to tap, and the frames its hint steps ran on.</summary>
public sealed class GuidePlay : Behaviour
{
    public int Hits;
    public int Frame;
    public readonly List<(string Step, int Frame)> Ran = new();

    protected override void Update() => Frame++;

    public void Hit() => Hits++;

    public void FirstHint() => Ran.Add(("first", Frame));

    public void SecondHint() => Ran.Add(("second", Frame));

    public void HintsCleared() => Ran.Add(("cleared", Frame));
}
