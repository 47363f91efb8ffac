using System.Collections;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class SchedulingTests
{
    /// <summary>A scene with one probe to hang calls and routines on.</summary>
    internal static (GameDriver, Probe) Setup()
    {
        Probe? p = null;
        var d = TestScenes.Driver(s => p = s.Object("P").Add<Probe>());
        d.Load("one");
        return (d, p!);
    }

    private static IEnumerator WaitOneSecond(List<string> log)
    {
        log.Add("before");
        yield return Wait.Seconds(1f);
        log.Add("after");
    }

    // A one-second wait at each time scale: frames of real time at 60 fps until it ends (null: never).
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(1.5f, 40)]
    [InlineData(0f, null)]
    public void WaitsAndDelayedCallsFollowTheTimeScale(float scale, int? frames)
    {
        var (d, p) = Setup();
        d.TimeScale = scale;
        var log = new List<string>();
        bool called = false;
        p.StartRoutine(WaitOneSecond(log));
        p.Invoke(() => called = true, 1f);
        Assert.Equal(new[] { "before" }, log);

        int ran = 0;
        while (!called && ran < 300) { d.Frame(); ran++; }
        if (frames is null)
        {
            Assert.False(called);
            Assert.Equal(new[] { "before" }, log);
            return;
        }
        Assert.InRange(ran, frames.Value - 1, frames.Value + 1);
        Assert.Equal(new[] { "before", "after" }, log);
    }

    [Fact]
    public void RepeatingCallsRunUntilCancelledAndDieWithTheirObject()
    {
        var (d, p) = Setup();
        int n = 0;
        var h = p.InvokeRepeating(() => n++, 0.5f, 1f);
        d.Run(2.6f);
        Assert.Equal(3, n); // at 0.5, 1.5, 2.5
        h.Cancel();
        d.Run(2f);
        Assert.Equal(3, n);

        p.InvokeRepeating(() => n++, 0f, 0.5f);
        p.StartRoutine(p.Ticks(0.1f));
        int routineSteps = p.Journal.Count;
        p.Owner.Destroy();
        d.Run(2f);
        Assert.Equal(3, n); // removed before its first call was due
        Assert.Equal(routineSteps + 1, p.Journal.Count); // only "destroy" came after
        Assert.Equal("destroy", p.Journal[^1]);
    }

    [Fact]
    public void CancelInvokeStopsEveryCallOfTheBehaviour()
    {
        var (d, p) = Setup();
        int n = 0;
        p.Invoke(() => n++, 0.5f);
        p.InvokeRepeating(() => n++, 0.2f, 0.2f);
        Assert.True(p.IsInvoking());
        p.CancelInvoke();
        Assert.False(p.IsInvoking());
        d.Run(1f);
        Assert.Equal(0, n);
    }

    private static IEnumerator Outer(List<string> log, Behaviour owner)
    {
        log.Add("outer 1");
        yield return owner.StartRoutine(Inner(log));
        log.Add("outer 2");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner 1");
        yield return null;
        log.Add("inner 2");
    }

    [Fact]
    public void RoutinesRunTheirFirstStepAtOnceAndCanWaitForEachOther()
    {
        var (d, p) = Setup();
        var log = new List<string>();
        var r = p.StartRoutine(Outer(log, p));
        log.Add("starter goes on");
        Assert.Equal(new[] { "outer 1", "inner 1", "starter goes on" }, log);
        d.RunFrames(3);
        Assert.Equal(new[] { "outer 1", "inner 1", "starter goes on", "inner 2", "outer 2" }, log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void StopAllRoutinesEndsThem()
    {
        var (d, p) = Setup();
        p.StartRoutine(p.Ticks(0.1f));
        p.StopAllRoutines();
        int steps = p.Journal.FindAll(x => x == "routine").Count;
        d.Run(1f);
        Assert.Equal(steps, p.Journal.FindAll(x => x == "routine").Count);
    }
}
