using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>Tweens swept frame by frame: when they begin, where they are, how they loop and end.</summary>
public class TweenTests
{
    private static (GameDriver, SceneObject) OneObject()
    {
        var d = TestScenes.Driver(s =>
        {
            s.Image("Thing", "Box", (100, 100), (50, 50));
            s.Label("Words", "Hello", (500, 500), (300, 100), 60f);
        });
        d.Load("one");
        return (d, d.Object("Thing"));
    }

    // A linear half-second tween after a delay of a sixth: it holds its start for ten frames, then moves
    // a thirtieth of the way each frame and ends exactly on the fortieth, calling its end once.
    [Fact]
    public void ADelayedTweenHoldsThenMovesFrameByFrameAndEndsOnItsFrame()
    {
        var (d, o) = OneObject();
        var seen = new List<float>();
        int ends = 0;
        var t = Tweens.Value(o, 0.5f, f => seen.Add(f)).WithEase(Ease.Linear).After(10f / 60f).OnDone(() => ends++);
        Assert.Equal(new[] { 0f }, seen);
        d.RunFrames(10);
        Assert.Equal(new[] { 0f }, seen);
        d.Frame();
        Assert.Equal(1f / 30f, seen[^1], 4);
        d.RunFrames(28);
        Assert.True(t.IsRunning);
        Assert.Equal(29f / 30f, seen[^1], 4);
        d.Frame();
        Assert.Equal(1f, seen[^1]);
        Assert.False(t.IsRunning);
        Assert.Equal(1, ends);
        int steps = seen.Count;
        d.RunFrames(10);
        Assert.Equal(steps, seen.Count);
    }

    // A loop of a set count runs that many times (a restart starts over at each end, a ping-pong turns
    // back), then ends on the frame its last run does and stays at its end.
    [Theory]
    [InlineData(LoopMode.Restart, new[] { 0f, 0f, 1f })]
    [InlineData(LoopMode.PingPong, new[] { 1f, 0f, 1f })]
    [InlineData(LoopMode.PingPong, new[] { 1f, 0f })]
    public void ACountedLoopRunsItsCountAndEnds(LoopMode mode, float[] atQuarterSeconds)
    {
        var (d, o) = OneObject();
        int loops = atQuarterSeconds.Length;
        float value = -1f;
        int doneOn = 0, frame = 0;
        var t = Tweens.Value(o, 0.25f, f => value = f).WithEase(Ease.Linear).Looping(mode, loops).OnDone(() => doneOn = frame);
        var values = new List<float>();
        for (frame = 1; frame <= 60; frame++)
        {
            d.Frame();
            if (frame % 15 == 0 && frame <= 15 * loops) values.Add(value);
        }
        Assert.Equal(15 * loops, doneOn);
        Assert.False(t.IsRunning);
        for (int i = 0; i < loops; i++) Assert.Equal(atQuarterSeconds[i], values[i], 3);
        // It stays where its last run ended: a ping-pong of two runs back at its start.
        Assert.Equal(atQuarterSeconds[^1], value);
    }

    // A tween whose step throws stops there: it is logged once and never calls its end.
    [Fact]
    public void ATweenWhoseLastStepThrowsNeverEnds()
    {
        var (d, o) = OneObject();
        bool done = false;
        int steps = 0;
        Tweens.Value(o, 0.25f, f =>
        {
            steps++;
            if (f >= 1f) throw new InvalidOperationException("the last step fell over");
        }).OnDone(() => done = true);
        d.RunFrames(30);
        Assert.False(done);
        Assert.Single(d.LogLines, l => l.Contains("the last step fell over"));
        Assert.Equal(16, steps); // the first at once, then one a frame until the one that threw
    }

    [Fact]
    public void AKilledTweenStopsWhereItIsAndNeverEnds()
    {
        var (d, o) = OneObject();
        bool done = false;
        var t = Tweens.Move(o, new Vector3(700, 100, 0), 1f).WithEase(Ease.Linear).OnDone(() => done = true);
        d.RunFrames(30);
        float x = o.LocalPosition.X;
        t.Kill();
        d.Run(2f);
        Assert.Equal(x, o.LocalPosition.X);
        Assert.False(done);
    }

    [Fact]
    public void RotationAndColourTweensReachTheirEnds()
    {
        var (d, o) = OneObject();
        var words = d.Object("Words");
        o.LocalRotation = 30f;
        Tweens.Rotate(o, 90f, 0.5f).WithEase(Ease.Linear);
        Tweens.Color(words, new Color(0f, 0.5f, 1f, 1f), 0.5f).WithEase(Ease.Linear);
        d.RunFrames(15);
        Assert.Equal(60f, o.LocalRotation, 3);
        d.RunFrames(15);
        Assert.Equal(90f, o.LocalRotation, 3);
        Assert.Equal(new Color(0f, 0.5f, 1f, 1f), words.Get<Label>()!.Color);
        Assert.Equal(new Color(0f, 0.5f, 1f, 1f), Tweens.ColorOf(words));
    }

    [Fact]
    public void KillingAnObjectsTweensStopsOnlyThatObjects()
    {
        var (d, o) = OneObject();
        var words = d.Object("Words");
        var mine = Tweens.Alpha(o, 0f, 1f);
        var theirs = Tweens.Alpha(words, 0f, 1f);
        d.Host.Tweens.KillAll(o);
        d.RunFrames(5);
        Assert.False(mine.IsRunning);
        Assert.True(theirs.IsRunning);
        Assert.Equal(1f, o.Get<Image>()!.Color.A);
        Assert.True(words.Get<Label>()!.Color.A < 1f);
    }
}
