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

    public static TheoryData<string> WaitKinds() => new() { "frame", "time", "real time", "condition", "frame then time" };

    private static Wait? WaitOf(string kind, int step) => kind switch
    {
        "frame" => null,
        "time" => Wait.Seconds(1f / 60f),
        "real time" => Wait.RealSeconds(1f / 60f),
        "condition" => Wait.ForCondition(static () => true),
        _ => step % 2 == 0 ? null : Wait.Seconds(1f / 60f),
    };

    // Logs its label each time it resumes, waiting the same way over and over (or switching between
    // a frame and a timed wait), so it resumes on every frame.
    private static IEnumerator Resumes(List<string> journal, string label, string kind)
    {
        for (int step = 0; ; step++)
        {
            journal.Add(label);
            yield return WaitOf(kind, step);
        }
    }

    // Routines resumed on the same frame by different waits, started in a mixed order: each frame
    // they resume in the order they were started, whatever each waited for.
    [Fact]
    public void RoutinesDueByFrameTimeAndConditionInOneFrameResumeInStartingOrder()
    {
        var journal = new List<string>();
        Probe? p = null, q = null;
        var d = TestScenes.Driver(s =>
        {
            p = s.Object("P").Add<Probe>();
            q = s.Object("Q").Add<Probe>();
        });
        d.Load("one");
        string[] kinds = ["frame", "time", "frame", "condition", "frame then time", "real time", "frame", "time"];
        var labels = new string[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            labels[i] = i + " " + kinds[i];
            (i % 2 == 0 ? p! : q!).StartRoutine(Resumes(journal, labels[i], kinds[i]));
        }
        Assert.Equal(labels, journal);
        for (int frame = 1; frame <= 4; frame++)
        {
            journal.Clear();
            d.Frame();
            Assert.Equal(labels, journal);
        }
    }

    // Stops another behaviour's routines when it resumes for the first time.
    private static IEnumerator StopsOnResuming(List<string> journal, Behaviour victim)
    {
        yield return null;
        journal.Add("stopper");
        victim.StopAllRoutines();
    }

    // The stopped routine was due on the same frame, after the one that stopped it: it does not resume
    // then, nor ever after, whatever it was waiting for.
    [Theory]
    [MemberData(nameof(WaitKinds))]
    public void StoppingRoutinesReachesOnesDueLaterInTheSameFrame(string kind)
    {
        var journal = new List<string>();
        Probe? stopper = null, victim = null;
        var d = TestScenes.Driver(s =>
        {
            stopper = s.Object("Stopper").Add<Probe>();
            victim = s.Object("Victim").Add<Probe>();
        });
        d.Load("one");
        stopper!.StartRoutine(StopsOnResuming(journal, victim!));
        var stopped = victim!.StartRoutine(Resumes(journal, "victim", kind));
        journal.Clear();

        d.Frame();
        Assert.Equal(new[] { "stopper" }, journal);
        Assert.False(stopped.IsRunning);
        d.RunFrames(5);
        Assert.Equal(new[] { "stopper" }, journal);
    }
}
