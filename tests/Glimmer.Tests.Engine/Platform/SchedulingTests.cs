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

    // A one-second wait at each time scale: the frame of real time at 60 fps on which it ends (null: never).
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(1.5f, 40)]
    [InlineData(0.5f, 120)]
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

        int? calledOn = null, resumedOn = null;
        for (int frame = 1; frame <= 300; frame++)
        {
            d.Frame();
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
        int frame = 0;
        void Record() => ranOn.Add(frame);
        if (periodSeconds < 0f) p.Invoke(Record, delaySeconds);
        else p.InvokeRepeating(Record, delaySeconds, periodSeconds);
        for (frame = 1; frame <= 240; frame++)
        {
            d.Frame();
            if (ranOn.Count >= expected.Length) break;
        }
        Assert.Equal(expected, ranOn.GetRange(0, Math.Min(ranOn.Count, expected.Length)));
    }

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

    // Many calls and routines at once, game-time and real-time, filed in no order of time: each runs on
    // the first frame at or after its own time, at half speed for game time and full speed for real time.
    // Half a second at half speed first, so the two clocks no longer agree when they are filed.
    [Fact]
    public void ManyCallsAndWaitsEachEndOnTheFirstFrameAtOrAfterTheirTime()
    {
        var (d, p) = Setup();
        d.TimeScale = 0.5f;
        d.RunFrames(30);
        Assert.NotEqual(d.Host.Time.Now, d.Host.Time.UnscaledNow);
        var random = new GameRandom(7);
        var expected = new Dictionary<string, int>();
        var ranOn = new Dictionary<string, int>();
        int frame = 0;
        for (int i = 0; i < 120; i++)
        {
            int k = random.Range(0, 150);
            float seconds = (k + 0.5f) / 60f;
            bool real = i % 2 == 0;
            // At half speed a game-time wait of (k + 0.5) frames' seconds needs 2k + 1 frames.
            int due = real ? k + 1 : 2 * k + 1;
            string call = "call " + i, wait = "wait " + i;
            expected[call] = due;
            expected[wait] = due;
            void Record() => ranOn.Add(call, frame);
            if (real) p.InvokeRealtime(Record, seconds);
            else p.Invoke(Record, seconds);
            p.StartRoutine(WaitThenRecord(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), () => ranOn.Add(wait, frame)));
        }
        for (frame = 1; frame <= 305; frame++) d.Frame();
        Assert.Equal(expected.OrderBy(e => e.Key), ranOn.OrderBy(e => e.Key));
    }

    private static IEnumerator WaitThenRecord(Wait wait, Action record)
    {
        yield return wait;
        record();
    }

    // Calls due within one frame run in the order they were made, not in the order of their times.
    [Fact]
    public void CallsFallingDueInOneFrameRunInTheOrderTheyWereMadeWhateverTheirTimes()
    {
        var (d, p) = Setup();
        var log = new List<string>();
        p.Invoke(() => log.Add("a"), 30.9f / 60f);
        p.Invoke(() => log.Add("b"), 30.5f / 60f);
        p.Invoke(() => log.Add("c"), 30.1f / 60f);
        p.StartRoutine(WaitThenRecord(Wait.Seconds(30.8f / 60f), () => log.Add("routine a")));
        p.StartRoutine(WaitThenRecord(Wait.Seconds(30.2f / 60f), () => log.Add("routine b")));
        d.RunFrames(30);
        Assert.Empty(log);
        d.Frame();
        Assert.Equal(new[] { "a", "b", "c", "routine a", "routine b" }, log);
    }

    // A period shorter than a frame catches up at most eight times a frame; a period of zero runs once a frame.
    [Theory]
    [InlineData(1f / 600f, 8)]
    [InlineData(0f, 1)]
    public void AQuickRepeatingCallRunsABoundedNumberOfTimesAFrame(float periodSeconds, int perFrame)
    {
        var (d, p) = Setup();
        int n = 0;
        p.InvokeRepeating(() => n++, 0f, periodSeconds);
        for (int frame = 1; frame <= 5; frame++)
        {
            d.Frame();
            Assert.Equal(frame * perFrame, n);
        }
    }

    [Fact]
    public void CancellingOneOperationLeavesTheOthersAndOtherBehavioursAlone()
    {
        Probe? p = null, other = null;
        var d = TestScenes.Driver(s =>
        {
            p = s.Object("P").Add<Probe>();
            other = s.Object("Other").Add<Probe>();
        });
        d.Load("one");
        p!.Invoke(p.Called, 0.2f);
        p.InvokeRealtime(p.Called, 0.2f);
        p.InvokeRepeating(p.Called, 0.1f, 0.1f);
        bool kept = false;
        p.Invoke(() => kept = true, 0.2f);
        other!.Invoke(other.Called, 0.2f);
        // The same operation of another object, filed by this one; and this one's, filed by another.
        p.Invoke(other.Called, 0.2f);
        other.Invoke(p.Called, 0.3f);
        p.CancelInvoke(p.Called);
        Assert.True(p.IsInvoking());
        d.Run(0.25f);
        Assert.DoesNotContain("invoke", p.Journal);
        Assert.True(kept);
        Assert.Equal(2, other.Journal.FindAll(x => x == "invoke").Count);
        d.Run(0.1f);
        Assert.Single(p.Journal, "invoke");
    }

    [Fact]
    public void CancelInvokeAndStopAllRoutinesReachRealTimeCallsAndEveryKindOfWait()
    {
        var (d, p) = Setup();
        d.TimeScale = 0f;
        var log = new List<string>();
        p.InvokeRealtime(() => log.Add("real call"), 0.1f);
        p.InvokeRepeatingRealtime(() => log.Add("real tick"), 0.1f, 0.1f);
        Assert.True(p.IsInvoking());
        p.CancelInvoke();
        Assert.False(p.IsInvoking());
        p.StartRoutine(WaitThenRecord(Wait.RealSeconds(0.1f), () => log.Add("real wait")));
        p.StartRoutine(NullThenRecord(() => log.Add("next frame")));
        p.StartRoutine(WaitThenRecord(Wait.ForCondition(() => true), () => log.Add("condition")));
        p.StopAllRoutines();
        d.Run(1f);
        Assert.Empty(log);
    }

    private static IEnumerator NullThenRecord(Action record)
    {
        yield return null;
        record();
    }

    [Fact]
    public void ACallMadeForADestroyedBehaviourNeverRuns()
    {
        var (d, p) = Setup();
        p.Owner.Destroy();
        d.Frame();
        bool ran = false;
        var h = p.Invoke(() => ran = true, 0f);
        d.Run(0.5f);
        Assert.False(ran);
        Assert.False(h.IsActive);
    }

    // A wait condition is asked once a frame, and the routine goes on on the frame it first says yes.
    [Fact]
    public void AConditionWaitEndsOnTheFrameTheConditionHolds()
    {
        var (d, p) = Setup();
        int frame = 0, asked = 0, resumedOn = 0;
        p.StartRoutine(WaitThenRecord(Wait.ForCondition(() => ++asked > 0 && frame >= 10), () => resumedOn = frame));
        for (frame = 1; frame <= 20; frame++) d.Frame();
        Assert.Equal(10, resumedOn);
        Assert.Equal(10, asked); // once a frame, from the frame after it was started
    }

    // A call or wait of no number of seconds, or of less than none, ends on the next frame as one of none
    // does; one of endless seconds never ends. Filed among ordinary ones, it moves none of them.
    [Theory]
    [InlineData(float.NaN, 1)]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(float.PositiveInfinity, null)]
    public void OddDurationsEndOnTheNextFrameOrNeverAndMoveNoOther(float seconds, int? endsOn)
    {
        var (d, p) = Setup();
        var ranOn = new Dictionary<string, int>();
        int frame = 0;
        float[] ordinary = [0.25f, 0.5f, 0.75f];
        for (int i = 0; i < ordinary.Length; i++)
        {
            string call = "call " + ordinary[i], wait = "wait " + ordinary[i];
            p.Invoke(() => ranOn.Add(call, frame), ordinary[i]);
            p.StartRoutine(WaitThenRecord(Wait.Seconds(ordinary[i]), () => ranOn.Add(wait, frame)));
            p.Invoke(() => ranOn.Add("odd call " + call, frame), seconds);
            p.StartRoutine(WaitThenRecord(Wait.Seconds(seconds), () => ranOn.Add("odd wait " + wait, frame)));
        }
        for (frame = 1; frame <= 120; frame++) d.Frame();

        var expected = new Dictionary<string, int>();
        for (int i = 0; i < ordinary.Length; i++)
        {
            int due = (int)(ordinary[i] * 60f);
            expected["call " + ordinary[i]] = due;
            expected["wait " + ordinary[i]] = due;
            if (endsOn is int odd)
            {
                expected["odd call call " + ordinary[i]] = odd;
                expected["odd wait wait " + ordinary[i]] = odd;
            }
        }
        Assert.Equal(expected.OrderBy(e => e.Key), ranOn.OrderBy(e => e.Key));
    }
}
