using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.Parents.ParentsFixture;

namespace Glimmer.Tests.Parents;

/// <summary>The way into the grown-ups' page: the key's two-second hold, and the way back out.</summary>
public class ParentsGateTests
{
    // A tap, a long press that stops short, and the full two seconds (120 frames), on the main menu
    // and on the rest window.
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(false, 114, false)]
    [InlineData(false, 119, false)]
    [InlineData(false, 120, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 114, false)]
    [InlineData(true, 120, true)]
    public void OnlyAFullTwoSecondHoldOpensThePage(bool resting, int frames, bool opens)
    {
        var d = resting ? ShellFixture.WithLimiter(1, isTimer: 1, timervalue: 600) : ShellFixture.Agreed();
        var key = GrownUpsKey(d);
        Assert.Equal(resting, key.Parent?.Name == "timerWindow_exitgame");
        HoldFrames(d, key, frames);
        Assert.Equal(opens ? Page : "mainmenu", d.SceneName);
    }

    [Fact]
    public void SeveralShortPressesNeverAddUpToAnOpening()
    {
        var d = ShellFixture.Agreed();
        for (int i = 0; i < 5; i++) HoldFrames(d, GrownUpsKey(d), 100);
        Assert.Equal("mainmenu", d.SceneName);
    }

    [Fact]
    public void TheRingFillsWhileTheKeyIsHeld()
    {
        var d = ShellFixture.Agreed();
        var key = GrownUpsKey(d);
        var gate = key.Get<HoldToConfirm>()!;
        d.SetPointer(d.ScreenPointOf(key), down: true);
        d.RunFrames(60);
        Assert.Equal(0.5f, gate.Progress, 3);
        Assert.Equal(gate.Beads.Length / 2, gate.Beads.Count(b => b!.ActiveSelf));
        d.SetPointer(d.ScreenPointOf(key), down: false);
        d.Frame();
        Assert.Equal(0, gate.Beads.Count(b => b!.ActiveSelf));
    }

    [Fact]
    public void TheKeyIsSmallAndQuietInACornerAwayFromTheTiles()
    {
        var d = ShellFixture.Agreed();
        var key = GrownUpsKey(d);
        var at = d.ScreenPointOf(key);
        Assert.True(at.X > 1700 && at.Y < 200, at.ToString());
        Assert.True(key.Size.X >= 120 && key.Size.X <= 140, key.Size.ToString());
        foreach (var tile in new[] { "Children Corner", "Baby Zone" })
            Assert.True(System.Numerics.Vector2.Distance(at, d.ScreenPointOf(d.Object(tile))) > 600, tile);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HomeAndEscapeGoBackToTheMainMenu(bool escape)
    {
        var d = ShellFixture.Agreed();
        OpenPage(d);
        Assert.Equal(Page, d.SceneName);
        if (escape) d.Press(Key.Back);
        else d.TapButton("Home");
        d.Frame();
        Assert.Equal("mainmenu", d.SceneName);
    }

    // The rest does not end or start again because a grown-up looked at their page: its count runs
    // on behind the page, and the page goes back to the scene under the rest window, window still up.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRestGoesOnBehindThePageAndIsStillThereAfter(bool escape)
    {
        var d = ShellFixture.WithLimiter(1, isTimer: 1, timervalue: 600, scene: "CollectingDiamonds");
        var window = d.Object("timerWindow_exitgame");
        Assert.True(window.ActiveInHierarchy);
        OpenPage(d);
        Assert.Equal(Page, d.SceneName);
        int atOpen = d.Settings.GetInt("timervalue");
        d.Run(10f);
        Assert.Equal(atOpen + 10, d.Settings.GetInt("timervalue"));
        Assert.Equal(1, d.Settings.GetInt("isTimer"));
        Assert.True(d.Find<TimerHandler>()!.Resting);

        if (escape) d.Press(Key.Back);
        else d.TapButton("Home");
        d.Frame();
        Assert.Equal("CollectingDiamonds", d.SceneName);
        Assert.True(window.ActiveInHierarchy);
        Assert.Equal(1, d.Settings.GetInt("isTimer"));
        Assert.Equal(atOpen + 10, d.Settings.GetInt("timervalue"));
        Assert.DoesNotContain(d.LogLines, l => l.StartsWith("Countdown forward"));
        // The keys are held back by the rest window again.
        d.Press(Key.Back);
        Assert.Equal("CollectingDiamonds", d.SceneName);
    }

    [Fact]
    public void ThePageCoversTheRestWindowAndTakesTheTaps()
    {
        var d = ShellFixture.WithLimiter(1, isTimer: 1, timervalue: 600);
        OpenPage(d);
        Assert.True(d.IsSeen(d.Object("Play Time Card")));
        var hit = d.Host.Input.HitTest(d.ScreenPointOf(d.Object("Parents Home")));
        Assert.Equal("Parents Home", hit?.Name);
    }

    // The page and the clock that counts play make nothing per frame once they stand. The limiter is
    // held still (a stored count out of range ends its routine) so only these are measured.
    [Theory]
    [InlineData("mainmenu", 0, -1, false)]
    [InlineData("CrazyWheelGame", 0, -1, false)]
    [InlineData("mainmenu", 0, -1, true)]
    [InlineData("mainmenu", 1, 5000, true)]
    public void SteadyFramesOfThePageAndThePlayClockAllocateNothing(string scene, int isTimer, int timervalue, bool onPage)
    {
        var d = ShellFixture.WithLimiter(1, isTimer, timervalue, scene);
        if (onPage) OpenPage(d);
        d.Run(2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        d.RunFrames(120);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
