using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class FrameTests
{
    [Fact]
    public void OneFrameRunsInputStartUpdateCallsRoutinesThenTriggers()
    {
        Probe? probe = null;
        var d = TestScenes.Driver(s =>
        {
            var o = s.Ui("Pad", (960, 540), (300, 300));
            probe = o.Add<Probe>();
            var a = s.Object("A").Add<TriggerArea>().Circle(1);
            var b = s.Object("B", new Vector3(5, 0, 0)).Add<TriggerArea>().Circle(1);
            a.Entered += _ => probe!.Journal.Add("trigger");
        });
        d.Load("one");
        Assert.Equal(new[] { "awake", "start", "update" }, probe!.Journal);

        probe.Journal.Clear();
        probe.Invoke(probe.Called, 0f);
        probe.StartRoutine(probe.Ticks(0f));
        d.Object("B").LocalPosition = Vector3.Zero;
        d.SetPointer(new Vector2(960, 540), down: true);
        d.Frame();

        // "routine" first comes from the routine's first step, which runs at once when it is started.
        Assert.Equal(new[] { "routine", "input", "update", "invoke", "routine", "trigger" }, probe.Journal);
    }

    [Fact]
    public void AHiddenObjectGetsNoUpdateAndNoTapUntilShown()
    {
        Probe? probe = null;
        var d = TestScenes.Driver(s =>
        {
            var o = s.Ui("Pad", (960, 540), (300, 300));
            s.Image("Under", "Box", (960, 540), (600, 600)).Owner.Add<Probe>();
            probe = s.Ui("Top", (960, 540), (300, 300)).Add<Probe>();
            probe.Owner.SetActive(false);
        });
        d.Load("one");
        d.Tap(new Vector2(960, 540));
        Assert.Equal(0, probe!.Updates);
        Assert.Equal(0, probe.Clicks);
        Assert.DoesNotContain("start", probe.Journal);
        Assert.Equal(1, d.Object("Under").Get<Probe>()!.Clicks);

        probe.Owner.SetActive(true);
        d.Frame();
        Assert.Equal(new[] { "awake", "start", "update" }, probe.Journal);
        d.Tap(new Vector2(960, 540));
        Assert.Equal(1, probe.Clicks);
        Assert.Equal(1, d.Object("Under").Get<Probe>()!.Clicks);
    }

    [Fact]
    public void FrameDeltaIsCappedAndScaled()
    {
        var d = TestScenes.Driver();
        d.Load("one");
        d.TimeScale = 1.5f;
        d.Host.Step(0.5f, default);
        Assert.Equal(0.1f, d.Host.Time.UnscaledDelta, 5);
        Assert.Equal(0.15f, d.Host.Time.Delta, 5);
        d.TimeScale = 0f;
        double before = d.Host.Time.Now;
        d.Run(1f);
        Assert.Equal(before, d.Host.Time.Now);
        Assert.InRange(d.Host.Time.Now - d.Host.Time.FixedNow, 0.0, 0.02);
        Assert.Equal(Math.Round(d.Host.Time.FixedNow / 0.02), d.Host.Time.FixedNow / 0.02, 6);
    }
}
