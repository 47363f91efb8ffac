/*
 * Checks when waits, nested routines and delayed calls come due as the driver steps time forward.
 * The iterators write to a shared log or counter, and the tests compare it with the expected order
 * after each run. Run lengths fall between due times, so that a frame's rounding cannot change the
 * result.
 */
using System.Collections;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class TimingTests
{
    /// <summary>
    /// Shares the scheduling tests' scene; the probe is the behaviour that owns the routines and
    /// calls.
    /// </summary>
    private static (GameDriver, Probe) Setup() => SchedulingTests.Setup();

    /// <summary>
    /// An iterator cannot take a ref parameter, so the count goes out through a one-element array.
    /// </summary>
    private static IEnumerator Ticking(int[] ticks)
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            ticks[0]++;
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.3f)]
    [InlineData(1.5f)]
    public void OneSecondWaitsInALoopKeepToWholeSecondsAtAnyTimeScale(float scale)
    {
        var (d, p) = Setup();
        d.TimeScale = scale;
        var ticks = new int[1];
        double start = d.Host.Time.Now;
        p.StartRoutine(Ticking(ticks));
        while (d.Host.Time.Now - start < 130.5) d.Frame();
        // Waits must not add up their overshoot. At scale 1.3 a sixtieth-second frame is about
        // 0.0217 s, so a second takes 47 frames, or 1.018 s; starting each wait from there would
        // give only 128 ticks in 130.5 s.
        Assert.Equal(130, ticks[0]);
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer begins");
        yield return Inner(log);
        log.Add("outer ends");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner begins");
        yield return Wait.Seconds(0.5f);
        log.Add("inner ends");
    }

    [Fact]
    public void AYieldedIteratorRunsAsANestedRoutine()
    {
        var (d, p) = Setup();
        var log = new List<string>();
        var r = p.StartRoutine(Outer(log));
        // Both lines are there before any frame: starting a routine runs it, and the one it
        // yields, up to the first timed wait.
        Assert.Equal(new[] { "outer begins", "inner begins" }, log);
        d.Run(0.4f);
        Assert.Equal(2, log.Count);
        d.Run(0.2f);
        Assert.Equal(new[] { "outer begins", "inner begins", "inner ends", "outer ends" }, log);
        Assert.False(r.IsRunning);

        // Stopping the outer routine stops the one it runs.
        log.Clear();
        r = p.StartRoutine(Outer(log));
        r.Stop();
        d.Run(1f);
        Assert.Equal(new[] { "outer begins", "inner begins" }, log);
    }

    private static IEnumerator RealWait(List<string> log)
    {
        yield return Wait.RealSeconds(0.5f);
        log.Add("real");
    }

    private static IEnumerator GameWait(List<string> log)
    {
        yield return Wait.Seconds(0.5f);
        log.Add("game");
    }

    [Fact]
    public void RealTimeWaitsAndCallsGoOnWhileTheGameIsPaused()
    {
        var (d, p) = Setup();
        d.TimeScale = 0f;
        var log = new List<string>();
        p.StartRoutine(RealWait(log));
        p.StartRoutine(GameWait(log));
        p.InvokeRealtime(() => log.Add("call"), 0.25f);
        p.Invoke(() => log.Add("game call"), 0.25f);
        d.Run(0.3f);
        // After 0.3 real seconds the 0.25 call is due but the 0.5 wait is not.
        Assert.Equal(new[] { "call" }, log);
        d.Run(0.3f);
        Assert.Equal(new[] { "call", "real" }, log);
        d.TimeScale = 1f;
        d.Run(0.6f);
        // The game clock stood still for those 0.6 seconds, so its 0.25 and 0.5 count from here.
        Assert.Equal(new[] { "call", "real", "game call", "game" }, log);
    }

    [Fact]
    public void CallsAndRoutinesDueInOneFrameRunInTheOrderTheyWereMade()
    {
        var (d, p) = Setup();
        var log = new List<string>();
        p.Invoke(() => log.Add("late"), 0.5f);
        p.Invoke(() => log.Add("first"), 0.1f);
        p.Invoke(() => log.Add("second"), 0.1f);
        p.InvokeRepeating(() => log.Add("tick"), 0.1f, 0.2f);
        d.Run(0.55f);
        // Ticks fall at 0.1, 0.3 and 0.5. At 0.5 "late" precedes the tick because it was scheduled
        // first.
        Assert.Equal(new[] { "first", "second", "tick", "tick", "late", "tick" }, log);
    }
}
