using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Shell;

/// <summary>The rest window's dial: a gold bead for every minute of the rest still to come, and a hand that goes round once.</summary>
public class RestDialTests
{
    private static RestWindow Window(GameDriver d) => d.Find<RestWindow>()!;

    [Theory]
    [InlineData(0, 30, 0f)]
    [InlineData(59, 30, 11.8f)]
    [InlineData(60, 29, 12f)]
    [InlineData(600, 20, 120f)]
    [InlineData(900, 15, 180f)]
    [InlineData(1799, 1, 359.8f)]
    public void TheDialShowsTheRestLeft(int elapsed, int beadsLit, float handDegrees)
    {
        var d = ShellFixture.WithLimiter(1, 1, elapsed, "BabyZoneMenu");
        var rest = Window(d);
        Assert.True(d.Object("timerWindow_exitgame").ActiveInHierarchy);
        Assert.Equal(beadsLit, rest.MinutesLit);
        Assert.Equal(beadsLit, rest.MinuteBeads.Count(b => d.IsSeen(b!)));
        // The beads still lit are the last ones round the dial: the arc from the hand to the top.
        for (int i = 0; i < rest.MinuteBeads.Length; i++) Assert.Equal(i >= 30 - beadsLit, rest.MinuteBeads[i]!.ActiveSelf);
        Assert.Equal(handDegrees, rest.HandDegrees, 3);
        Assert.Equal(-handDegrees, rest.Hand!.LocalRotation, 3);
        Assert.True(d.IsSeen(rest.Hand));
    }

    [Fact]
    public void TheLastBeadGoesOutAsPlayComesBack_AndTheLabelStillCountsUp()
    {
        var d = ShellFixture.WithLimiter(1, 1, 1739);
        var rest = Window(d);
        Assert.Equal(2, rest.MinutesLit);
        d.Run(1f);
        Assert.Equal(1740, d.Settings.GetInt("timervalue"));
        Assert.Equal("Time :  00 : 29 : 0", d.Object("timerValue").Get<Label>()!.Text);
        Assert.Equal(1, rest.MinutesLit);
        Assert.Equal(348f, rest.HandDegrees, 3);
        d.Run(59f);
        Assert.Equal(1799, d.Settings.GetInt("timervalue"));
        Assert.Equal(1, rest.MinutesLit);
        d.Run(1f);
        Assert.False(d.Object("timerWindow_exitgame").ActiveInHierarchy);
        Assert.Equal(0, d.Settings.GetInt("isTimer"));
    }
}
