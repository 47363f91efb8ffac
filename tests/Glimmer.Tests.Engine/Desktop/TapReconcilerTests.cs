using System.Numerics;
using Glimmer.Desktop;
using Glimmer.Platform;
using Glimmer.Tests.Platform;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class TapReconcilerTests
{
    // Loops separated by spaces, each "events>level=presses,releases": the events the system reported
    // since the last loop (d = down, u = up), the level raylib reads in that loop, and what is reported.
    [Theory]
    [InlineData("du>0=1,1")]                              // a tap between two samples
    [InlineData("dudu>0=2,2")]                            // a quick double tap
    [InlineData("dududu>0=2,2")]                          // more than a child taps in a loop
    [InlineData("d>1=1,0 >1=0,0 u>0=0,1")]                // a slow press, seen by both: counted once
    [InlineData("d>0=0,0 >1=1,0 u>1=0,0 >0=0,1")]         // the events a loop ahead of the level
    [InlineData("d>0=0,0 u>0=1,1")]                       // a tap straddling the moment the events are read
    [InlineData(">1=1,0 d>1=0,0 >0=0,1 u>0=0,0")]         // the events a loop behind the level
    [InlineData(">1=1,0 >0=0,1 >1=1,0")]                  // no events at all: the level alone
    [InlineData("d>1=1,0 ud>1=1,1 u>0=0,1")]              // up and down again while held
    [InlineData("dud>1=2,1 u>0=0,1")]                     // a tap, then a press the level caught
    [InlineData("d>1=1,0 du>0=0,1")]                      // a press twice without a release: the second is noise
    [InlineData("d>0=0,0 >0=0,0 >1=1,0")]                 // a press whose level never came is forgotten
    [InlineData("d>1=1,0 >0=0,1 d>1=1,0")]                // a release lost outside the window
    public void ReportsEachPressOnceAndTheTapsTheLevelMissed(string loops)
    {
        var taps = new TapReconciler();
        foreach (var loop in loops.Split(' '))
        {
            var (events, level, expected) = Parse(loop);
            Feed(taps, events);
            Assert.True(expected == taps.Reconcile(level), $"loop \"{loop}\" of \"{loops}\"");
        }
    }

    public static TheoryData<string, int> Clicks() => new()
    {
        // loops, clicks on the button
        { "du>0", 1 },
        { "dudu>0", 2 },
        { "d>1 >1 u>0", 1 },
        { "d>0 >1 u>1 >0", 1 },
        { "d>0 u>0", 1 },
        { ">1 d>1 >0 u>0", 1 },
        { "d>1 ud>1 u>0", 2 },
        { ">0 >0", 0 },
    };

    // Through the engine: a loop that reads but does not step hands its counts to the next step, and
    // the button hears exactly the clicks the child made.
    [Theory]
    [MemberData(nameof(Clicks))]
    public void TheButtonIsClickedOncePerTapWhateverTheLoopsStep(string loops, int clicks)
    {
        foreach (bool everyOtherLoopSteps in new[] { false, true })
        {
            int clicked = 0;
            var d = TestScenes.Driver(s => s.Button("Button", "Box", (960, 540), (300, 300)).OnClick(() => clicked++));
            d.Load("one");
            var taps = new TapReconciler();
            var pending = new PendingInput();
            var at = new Vector2(960, 540);
            int n = 0;
            foreach (var loop in loops.Split(' '))
            {
                var parts = loop.Split('>');
                Feed(taps, parts[0]);
                bool level = parts[1] == "1";
                var (presses, releases) = taps.Reconcile(level);
                pending.Add(new InputFrame { Pointer = at, PointerDown = level, PointerPresses = presses, PointerReleases = releases });
                if (!everyOtherLoopSteps || n++ % 2 == 1) d.Host.Step(GameDriver.FrameSeconds, pending.Take());
            }
            d.Host.Step(GameDriver.FrameSeconds, pending.Take());
            Assert.True(clicks == clicked, $"\"{loops}\", every other loop steps: {everyOtherLoopSteps}: {clicked} clicks");
        }
    }

    private static void Feed(TapReconciler taps, string events)
    {
        foreach (char e in events)
        {
            if (e == 'd') taps.Pressed();
            else taps.Released();
        }
    }

    private static (string Events, bool Level, (int, int) Expected) Parse(string loop)
    {
        var arrow = loop.Split('>');
        var result = arrow[1].Split('=');
        var counts = result[1].Split(',');
        return (arrow[0], result[0] == "1", (int.Parse(counts[0]), int.Parse(counts[1])));
    }
}
