/*
 * Covers what moves or reacts over time: tweens, easing curves, animator parameters and trigger
 * areas. The tween tests start from OneObject, advance the driver by seconds and compare positions
 * or alpha with values worked out from the elapsed share. The trigger test steps frames instead
 * and compares a list of events raised by both areas.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class MotionTests
{
    private static (GameDriver, SceneObject) OneObject()
    {
        var d = TestScenes.Driver(s => s.Image("Thing", "Box", (100, 100), (50, 50)));
        d.Load("one");
        return (d, d.Object("Thing"));
    }

    [Fact]
    public void TweensRunInGameTimeAndStopWithTheirObject()
    {
        var (d, o) = OneObject();
        bool done = false;
        Tweens.Move(o, new Vector3(300, 100, 0), 1f).WithEase(Ease.Linear).OnDone(() => done = true);
        d.Run(0.5f);
        // Half of a one-second linear move from 100 to 300 gives 200, compared to the nearest
        // whole unit because time advances in frames.
        Assert.Equal(200f, o.LocalPosition.X, 0);
        d.TimeScale = 0f;
        d.Run(1f);
        Assert.Equal(200f, o.LocalPosition.X, 0);
        d.TimeScale = 1f;
        // Half a second was left; the extra tenth makes sure the end is passed. The paused second
        // counted for nothing.
        d.Run(0.6f);
        Assert.Equal(300f, o.LocalPosition.X, 3);
        Assert.True(done);

        // One leg lasts a second, so alpha is 0 after the first and back at 1 after the second. It
        // would loop on, and ends here because its object is destroyed.
        var fade = Tweens.Alpha(o, 0f, 1f).Looping(LoopMode.PingPong);
        d.Run(1f);
        Assert.Equal(0f, o.Get<Image>()!.Color.A, 2);
        d.Run(1f);
        Assert.Equal(1f, o.Get<Image>()!.Color.A, 2);
        o.Destroy();
        d.Run(0.5f);
        Assert.False(fade.IsRunning);
        Assert.Equal(0, d.Host.Tweens.Count);
    }

    [Fact]
    public void AStrokeFadesLikeAPicture()
    {
        var (d, o) = OneObject();
        var ink = d.Host.CreateObject("Ink", o.Parent).Add<Polyline>();
        ink.Color = Color.Hex(0x3366FF);
        Tweens.Alpha(ink.Owner, 0f, 0.5f).WithEase(Ease.Linear);
        d.Run(0.25f);
        Assert.Equal(0.5f, ink.Color.A, 1);
        d.Run(0.5f);
        Assert.Equal(0f, ink.Color.A, 3);
        // Blue is 0xFF, that is 1, and stays there: the fade touches alpha and leaves the colour
        // alone.
        Assert.Equal(Color.Hex(0x3366FF).B, ink.Color.B, 3);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0f)]
    public void EasingCurvesHitTheirKnownPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 4);

    [Fact]
    public void AnimatorParametersCallWhatTheSceneDefined()
    {
        var (_, o) = OneObject();
        var animator = o.Add<Animator>();
        var seen = new List<string>();
        animator.OnTrigger("Firework", () => seen.Add("boom"))
                .OnBool("Is_Play", on => seen.Add("play " + on))
                .OnState("Idle", () => seen.Add("idle"));
        animator.SetTrigger("Firework");
        animator.SetBool("Is_Play", true);
        animator.SetBool("Is_Play", true); // no change, no call
        animator.SetBool("Is_Play", false);
        animator.SetTrigger("Unknown");
        animator.Play("Idle");
        Assert.Equal(new[] { "boom", "play True", "play False", "idle" }, seen);
        // A trigger without a handler is still recorded, though it calls nothing.
        Assert.Equal(new[] { "Firework", "Unknown" }, animator.FiredTriggers);
        Assert.Equal("Idle", animator.State);
        Assert.False(animator.GetBool("Is_Play"));
    }

    // Two trigger shapes at a distance apart along x: do they touch?
    [Theory]
    [InlineData("circle", "circle", 1.9f, true)]
    [InlineData("circle", "circle", 2.1f, false)]
    [InlineData("box", "circle", 1.45f, true)]
    [InlineData("box", "box", 1.1f, false)]
    [InlineData("triangle", "box", 0.9f, true)]
    [InlineData("triangle", "circle", 2.0f, false)]
    public void TriggersRaiseEnterAndLeaveOnce(string a, string b, float apart, bool touching)
    {
        var events = new List<string>();
        var d = TestScenes.Driver(s =>
        {
            // A reports entering and B reports leaving, so a handler on either side is tested. The
            // argument is the other area: A writes "enter B", B writes "leave A".
            Shape(s.Object("A").Add<TriggerArea>(), a).Entered += other => events.Add("enter " + other.Owner.Name);
            var tb = Shape(s.Object("B", new Vector3(apart, 0, 0)).Add<TriggerArea>(), b);
            tb.Left += other => events.Add("leave " + other.Owner.Name);
        });
        d.Load("one");
        d.RunFrames(3);
        Assert.Equal(touching ? new[] { "enter B" } : Array.Empty<string>(), events);
        // Far beyond the reach of these shapes, so a touching pair must part; a pair that did not
        // touch must stay silent.
        d.Object("B").LocalPosition = new Vector3(50, 0, 0);
        d.RunFrames(2);
        Assert.Equal(touching ? new[] { "enter B", "leave A" } : Array.Empty<string>(), events);
    }

    /// <summary>
    /// Circles have radius 1 and meet below 2 apart; boxes are 1 wide in full, so two of them are
    /// clear at 1.1, while box and circle meet below 0.5 + 1 = 1.5. The triangle's slanted side
    /// lies about 1.34 from a circle centred at x = 2, so they miss although their bounding boxes
    /// meet.
    /// </summary>
    private static TriggerArea Shape(TriggerArea t, string shape) => shape switch
    {
        "circle" => t.Circle(1f),
        "box" => t.Box(new Vector2(1f, 1f)),
        _ => t.Polygon(new Vector2(-1, -1), new Vector2(1, -1), new Vector2(0, 1)),
    };
}
