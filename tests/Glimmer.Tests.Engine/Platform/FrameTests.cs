/*
 * Checks the order of work inside a frame and the clocks that frames advance. The first two tests
 * read the journal and counters of Probe behaviours to see what ran and when, including for an
 * object that starts hidden. The others step the host directly or through the driver and compare
 * the scaled, unscaled and fixed clocks. Load already runs one frame, so expectations made after
 * it include that frame.
 */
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
            // Two circles of radius 1 placed 5 apart do not touch, so no trigger fires during the
            // load.
            var b = s.Object("B", new Vector3(5, 0, 0)).Add<TriggerArea>().Circle(1);
            a.Entered += _ => probe!.Journal.Add("trigger");
        });
        d.Load("one");
        Assert.Equal(new[] { "awake", "start", "update" }, probe!.Journal);

        // The load's entries are dropped so that the journal holds just what the next lines and
        // one frame add.
        probe.Journal.Clear();
        probe.Invoke(probe.Called, 0f);
        probe.StartRoutine(probe.Ticks(0f));
        // Moving B onto A makes the areas overlap, which gives the coming frame a trigger to
        // report after updates and routines.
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
            // Under is larger and lies beneath Top, so it catches the tap that the hidden Top lets
            // by.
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
        // Start was held back while the object was hidden and runs just before its first update.
        Assert.Equal(new[] { "awake", "start", "update" }, probe.Journal);
        d.Tap(new Vector2(960, 540));
        Assert.Equal(1, probe.Clicks);
        // Still one: the second tap went to Top, now shown, and did not fall through to Under.
        Assert.Equal(1, d.Object("Under").Get<Probe>()!.Clicks);
    }

    [Fact]
    public void FrameDeltaIsCappedAndScaled()
    {
        var d = TestScenes.Driver();
        d.Load("one");
        d.TimeScale = 1.5f;
        // A real delta of 0.5 s is cut to 0.1 s before scaling, so the game delta is 0.1 * 1.5 =
        // 0.15 s.
        d.Host.Step(0.5f, default);
        Assert.Equal(0.1f, d.Host.Time.UnscaledDelta, 5);
        Assert.Equal(0.15f, d.Host.Time.Delta, 5);
        d.TimeScale = 0f;
        double before = d.Host.Time.Now;
        d.Run(1f);
        Assert.Equal(before, d.Host.Time.Now);
        Assert.InRange(d.Host.Time.Now - d.Host.Time.FixedNow, 0.0, 0.02);
        // FixedNow must be a whole number of 0.02 s steps. Here Now is 1/60 + 0.15, about 0.1667
        // s, so FixedNow is 0.16 s, or 8 steps.
        Assert.Equal(Math.Round(d.Host.Time.FixedNow / 0.02), d.Host.Time.FixedNow / 0.02, 6);
    }

    // A negative or broken time scale stops the game rather than running it backwards; a frame whose
    // real delta is negative or broken moves no clock back.
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ABrokenTimeScaleStopsTheGame(float scale)
    {
        var d = TestScenes.Driver();
        d.Load("one");
        d.TimeScale = scale;
        // The bad value is already replaced by zero when the property is read back, before another
        // frame runs.
        Assert.Equal(0f, d.Host.Time.Scale);
        double before = d.Host.Time.Now;
        d.Run(0.5f);
        Assert.Equal(before, d.Host.Time.Now);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void ABrokenFrameDeltaMovesNoClock(float delta)
    {
        var d = TestScenes.Driver();
        d.Load("one");
        double now = d.Host.Time.Now, real = d.Host.Time.UnscaledNow;
        d.Host.Step(delta, default);
        Assert.Equal(now, d.Host.Time.Now);
        Assert.Equal(real, d.Host.Time.UnscaledNow);
        Assert.Equal(0f, d.Host.Time.Delta);
    }

    // The fixed-step clock counts whole steps of 0.02 s, a step that has just been reached included.
    [Theory]
    [InlineData(1, 0.0)]
    [InlineData(2, 0.02)]
    [InlineData(3, 0.04)]
    [InlineData(6, 0.1)]
    [InlineData(60, 1.0)]
    public void TheFixedClockCountsWholeStepsReached(int frames, double expected)
    {
        var d = TestScenes.Driver();
        d.Load("one");
        // With 6 frames Now is 0.1 s and five whole steps have been reached; with 2 frames it is
        // 0.033 s and only one has.
        d.RunFrames(frames - 1); // the load ran the first
        Assert.Equal(frames / 60.0, d.Host.Time.Now, 6);
        Assert.Equal(expected, d.Host.Time.FixedNow, 6); // the step is a float: 0.0199999996
    }
}
