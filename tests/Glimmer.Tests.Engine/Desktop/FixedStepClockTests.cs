using Glimmer.Desktop;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class FixedStepClockTests
{
    private static int Run(FixedStepClock clock, double delta, int loops, List<int>? perLoop = null)
    {
        int total = 0;
        for (int i = 0; i < loops; i++)
        {
            int steps = clock.Advance(delta);
            perLoop?.Add(steps);
            total += steps;
        }
        return total;
    }

    // Ten seconds on displays of different rates: the game gets 600 steps (a 59.94 Hz display's 599
    // loops are 9.993 s: 599 whole steps), never more than one a loop on displays at least as fast as 60 Hz.
    [Theory]
    [InlineData(60.0, 600, 1, 600)]
    [InlineData(59.94, 599, 1, 599)]
    [InlineData(120.0, 1200, 1, 600)]
    [InlineData(144.0, 1440, 1, 600)]
    [InlineData(30.0, 300, 2, 600)]
    [InlineData(20.0, 200, 3, 600)]
    public void TenSecondsAreSixHundredStepsAtAnyRefreshRate(double hz, int loops, int mostPerLoop, int steps)
    {
        var clock = new FixedStepClock();
        var perLoop = new List<int>();
        int total = Run(clock, 1.0 / hz, loops, perLoop);
        Assert.Equal(steps, total);
        Assert.Equal(mostPerLoop, perLoop.Max());
    }

    [Fact]
    public void ASixtyHertzDisplayThatWobblesStillStepsOnceEveryLoop()
    {
        var clock = new FixedStepClock();
        var random = new Random(3);
        for (int i = 0; i < 1000; i++)
        {
            double delta = 1.0 / 60.0 + (random.NextDouble() - 0.5) * 0.0008;
            Assert.Equal(1, clock.Advance(delta));
        }
    }

    [Fact]
    public void At144HzMostLoopsOnlyRedrawAndTheStepsStayEven()
    {
        var perLoop = new List<int>();
        Run(new FixedStepClock(), 1.0 / 144.0, 144, perLoop);
        Assert.Equal(60, perLoop.Sum());
        // 60 steps spread over 144 loops: never two steps back to back in one loop.
        Assert.All(perLoop, s => Assert.InRange(s, 0, 1));
    }

    [Fact]
    public void AStallRunsAFewCatchUpStepsAndDropsTheRest()
    {
        var clock = new FixedStepClock();
        Run(clock, 1.0 / 60.0, 10);
        Assert.Equal(FixedStepClock.MaxStepsPerLoop, clock.Advance(2.5));
        Assert.Equal(0.0, clock.OwedSeconds);
        // And then it is back to one a loop, not paying off the lost seconds.
        Assert.Equal(1, clock.Advance(1.0 / 60.0));
    }

    [Fact]
    public void AMinimisedWindowSleepingRoughlySixteenMillisecondsKeepsRealTime()
    {
        var clock = new FixedStepClock();
        var random = new Random(5);
        double real = 0;
        int total = 0;
        for (int i = 0; i < 600; i++)
        {
            // Sleep(16) wakes a little late, by a varying amount.
            double delta = 0.016 + random.NextDouble() * 0.004;
            real += delta;
            total += clock.Advance(delta);
        }
        // Every whole step of the real time that went by, none lost and none made up.
        Assert.Equal((int)Math.Floor(real * 60 + 1e-9), total);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-0.5)]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    public void TimeThatDidNotMoveForwardGivesNoSteps(double delta)
    {
        var clock = new FixedStepClock();
        Assert.Equal(0, clock.Advance(delta));
        Assert.Equal(0.0, clock.OwedSeconds);
    }

    [Fact]
    public void AnEndlessDeltaIsTreatedAsAStall()
    {
        var clock = new FixedStepClock();
        Assert.Equal(FixedStepClock.MaxStepsPerLoop, clock.Advance(double.PositiveInfinity));
        Assert.Equal(1, clock.Advance(1.0 / 60.0));
    }
}
