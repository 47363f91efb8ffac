using System.Collections;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>Starts a routine that waits a frame at a time from its Start, and another later from the first one.</summary>
public sealed class Ticker : Behaviour
{
    public List<string>? Journal;
    public string Label = "";
    public Ticker? StopsAtItsSecondStep;

    protected override void Start() => StartRoutine(Ticks(Label));

    private IEnumerator Ticks(string label)
    {
        for (int step = 0; ; step++)
        {
            Journal!.Add(label);
            if (step == 1 && StopsAtItsSecondStep is { } other) other.StopAllRoutines();
            if (step == 2 && label == Label) StartRoutine(Ticks(label + "'"));
            yield return null;
        }
    }
}

public class RoutineOrderTests
{
    // Tickers made frame after frame: a new one's first step runs in its Start, before the routines
    // resume; those resume in the order they were started, whether long ago, last frame by a Start, or
    // by another routine (whose first step ran at once, inside its starter's).
    [Fact]
    public void RoutinesWaitingAFrameResumeInTheOrderTheyWereStarted()
    {
        var journal = new List<string>();
        var d = TestScenes.Driver();
        d.Load("one");
        var frames = new List<string>();
        for (int frame = 0; frame < 6; frame++)
        {
            if (frame < 4)
            {
                var t = d.Host.CreateObject("T" + frame).Add<Ticker>();
                t.Journal = journal;
                t.Label = "T" + frame;
            }
            journal.Clear();
            d.Frame();
            frames.Add(string.Join(" ", journal));
        }

        Assert.Equal(new[]
        {
            "T0",
            "T1 T0",
            "T2 T0 T0' T1",
            "T3 T0 T1 T1' T2 T0'",
            "T0 T1 T2 T2' T0' T3 T1'",
            "T0 T1 T2 T0' T3 T3' T1' T2'",
        }, frames);
    }

    // One routine stops another behaviour's routines on the frame that other one started its own:
    // the stopped one never steps again.
    [Fact]
    public void StoppingRoutinesReachesOnesStartedEarlierInTheSameFrame()
    {
        var journal = new List<string>();
        var d = TestScenes.Driver();
        d.Load("one");
        var stopper = d.Host.CreateObject("Stopper").Add<Ticker>();
        stopper.Journal = journal;
        stopper.Label = "S";
        d.Frame();
        var victim = d.Host.CreateObject("Victim").Add<Ticker>();
        victim.Journal = journal;
        victim.Label = "V";
        stopper.StopsAtItsSecondStep = victim;

        journal.Clear();
        d.Frame();
        Assert.Equal(new[] { "V", "S" }, journal);
        journal.Clear();
        d.RunFrames(3);
        Assert.DoesNotContain("V", journal);
        Assert.Equal(new[] { "S", "S'", "S", "S'", "S", "S'" }, journal);
    }
}
