/*
 * Pins down on which frame delayed calls, repeating calls and routines run, and what ends them.
 * Setup loads a scene with one probe; tests start calls or routines on it, step the driver frame
 * by frame or by seconds, and compare frame numbers, counters, logs or the probe's journal. Frame
 * numbers count from 1 after the start, at 60 frames a second, so a due time of 0.5 s means frame
 * 30.
 */
using System.Collections;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class SchedulingTests
{
    /// <summary>A scene with one probe to hang calls and routines on.</summary>
    internal static (GameDriver, Probe) Setup()
    {
        // The scene callback fills p in, so it is handed out only after the scene has loaded.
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

    // A one-second wait at each time scale: the frame of real time at 60 fps on which it ends (null: never).
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(1.5f, 40)]
    [InlineData(0.5f, 120)]
    [InlineData(0f, null)]
    public void WaitsAndDelayedCallsFollowTheTimeScale(float scale, int? frames)
    {
        var (d, p) = Setup();
        // Waits are measured in scaled time: at 1.5 one second takes 60 / 1.5 = 40 frames, at 0.5
        // it takes 120, and at 0 it never passes.
        d.TimeScale = scale;
        var log = new List<string>();
        bool called = false;
        p.StartRoutine(WaitOneSecond(log));
        p.Invoke(() => called = true, 1f);
        // StartRoutine has already run the routine up to its first yield, before any frame.
        Assert.Equal(new[] { "before" }, log);

        int? calledOn = null, resumedOn = null;
        // 300 frames go well past the slowest case, 120, so a null result means the wait really
        // did not end.
        for (int frame = 1; frame <= 300; frame++)
        {
            d.Frame();
            // Only the first frame that shows the change is kept; later frames leave the number
            // alone.
            if (called && calledOn is null) calledOn = frame;
            if (log.Count == 2 && resumedOn is null) resumedOn = frame;
        }
        Assert.Equal(frames, calledOn);
        Assert.Equal(frames, resumedOn);
        Assert.Equal(frames is null ? new[] { "before" } : new[] { "before", "after" }, log);
    }

    // Swept frame by frame, as a manual clock would: nothing before the frame a call is due, then exactly one.
    [Theory]
    [InlineData(0.5f, -1f, new[] { 30 })]
    [InlineData(0.5f, 1f, new[] { 30, 90, 150, 210 })]
    [InlineData(0f, 0.25f, new[] { 1, 15, 30, 45, 60, 75, 90, 105, 120, 135, 150, 165, 180, 195, 210, 225, 240 })]
    [InlineData(1f / 60f, 1f / 30f, new[] { 1, 3, 5 })]
    public void EachCallRunsOnTheFrameItFallsDue(float delaySeconds, float periodSeconds, int[] expected)
    {
        var (d, p) = Setup();
        var ranOn = new List<int>();
        // Declared outside the loop because Record captures the variable and reads its value at
        // the moment a call runs.
        int frame = 0;
        void Record() => ranOn.Add(frame);
        // A negative period in the test data stands for a single call. With delay 0 and period
        // 0.25 the first call waits for frame 1, but the next comes on 15, not 16: periods count
        // from the due time, not from the frame that ran the call.
        if (periodSeconds < 0f) p.Invoke(Record, delaySeconds);
        else p.InvokeRepeating(Record, delaySeconds, periodSeconds);
        for (frame = 1; frame <= 240; frame++)
        {
            d.Frame();
            if (ranOn.Count >= expected.Length) break;
        }
        // Math.Min keeps GetRange within the list when too few calls ran, so that case fails as a
        // plain mismatch and not as an exception.
        Assert.Equal(expected, ranOn.GetRange(0, Math.Min(ranOn.Count, expected.Length)));
    }

    /// <summary>
    /// The frame comes in as a function because an iterator cannot take a ref parameter, and a
    /// plain int would stay at its value from the start.
    /// </summary>
    private static IEnumerator WaitEachTime(List<int> resumedOn, Func<int> frame, float[] waits)
    {
        foreach (float w in waits)
        {
            yield return Wait.Seconds(w);
            resumedOn.Add(frame());
        }
        yield return null;
        resumedOn.Add(frame());
    }

    [Fact]
    public void ARoutineResumesOnTheFrameEachWaitRunsOutAndAfterANullOnTheNextFrame()
    {
        var (d, p) = Setup();
        var resumedOn = new List<int>();
        int frame = 0;
        p.StartRoutine(WaitEachTime(resumedOn, () => frame, [0.5f, 0.25f, 1f / 60f, 0f]));
        for (frame = 1; frame <= 90; frame++) d.Frame();
        // 0.5 s ends on frame 30, 0.25 s more on 45, one frame more on 46; a zero wait and a null each take a frame.
        Assert.Equal(new[] { 30, 45, 46, 47, 48 }, resumedOn);
    }

    [Fact]
    public void RepeatingCallsRunUntilCancelledAndDieWithTheirObject()
    {
        var (d, p) = Setup();
        int n = 0;
        var h = p.InvokeRepeating(() => n++, 0.5f, 1f);
        // 2.6 s lies between the third call at 2.5 and a fourth at 3.5.
        d.Run(2.6f);
        Assert.Equal(3, n); // at 0.5, 1.5, 2.5
        h.Cancel();
        // Reaches 4.6 s, past the calls that would have come at 3.5 and 4.5.
        d.Run(2f);
        Assert.Equal(3, n);

        p.InvokeRepeating(() => n++, 0f, 0.5f);
        p.StartRoutine(p.Ticks(0.1f));
        // Counted after StartRoutine, whose first step runs at once and may already be in the
        // journal.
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
        // One second covers the due times of both calls, 0.5 s and every 0.2 s, so n would have
        // grown had either survived.
        d.Run(1f);
        Assert.Equal(0, n);
    }

    private static IEnumerator Outer(List<string> log, Behaviour owner)
    {
        log.Add("outer 1");
        // Inner runs to its own first yield inside this StartRoutine call, which is why "inner 1"
        // is logged before the starter goes on; Outer then waits until Inner has ended.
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
        // Taken after the stop, so a step that ran at the start is in both counts and only later
        // ones would show.
        int steps = p.Journal.FindAll(x => x == "routine").Count;
        d.Run(1f);
        Assert.Equal(steps, p.Journal.FindAll(x => x == "routine").Count);
    }
}
