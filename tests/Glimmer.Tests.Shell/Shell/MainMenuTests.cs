/*
 * Plays through the main menu as a user would: the first-launch agreement, the three panels, and
 * the exit door that must be held down. Agreement tests begin with a driver that has not accepted
 * it, whereas panel and exit tests use ShellFixture.Agreed so that nothing covers the buttons.
 * Hold simulates a long press by setting the pointer, running frames and releasing, and the gate's
 * outcome is read from QuitRequested and its ring of beads.
 */
using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Shell;

public class MainMenuTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void TheAgreementShowsUntilAccepted(int? stored, bool shown)
    {
        var store = SettingsStore.InMemory();
        // Null leaves the key unset, which must act like 0. Any other stored number, even 2 or -1,
        // counts as accepted.
        if (stored is int v) store.SetInt("isFirstTime", v);
        var d = ShellFixture.Driver(store);
        d.Load("mainmenu");
        Assert.Equal(shown, d.Object("FirstLaunchScreen").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("BabyZoneMenu")]
    [InlineData("ChildrenCornerMenu")]
    [InlineData("Splashscene")]
    public void TheAgreementCoversTheMenuFromTheFirstFrameItIsDrawn(string? from)
    {
        var d = ShellFixture.Driver();
        if (from is not null) d.Load(from);
        var seen = new List<bool>();
        // Hooked up before the main menu loads, so that its very first frame is recorded too. The
        // scene check drops frames that still belong to the scene being left.
        d.AfterEachFrame = () =>
        {
            if (d.SceneName == "mainmenu") seen.Add(d.IsSeen("FirstLaunchScreen"));
        };
        d.Load("mainmenu");
        d.RunFrames(3);
        // Without this, an empty list would let the Assert.All below pass.
        Assert.NotEmpty(seen);
        Assert.All(seen, Assert.True);
    }

    [Fact]
    public void AgreeingHidesTheAgreementForGoodAlsoAfterARestart()
    {
        // Both drivers use one settings file, so the second acts as a restarted game that knows
        // only what the first one saved.
        var path = ShellFixture.TempSettingsPath();
        var d = new GameDriver(ShellFixture.Catalogue, path);
        d.Load("mainmenu");
        Assert.True(d.Object("FirstLaunchScreen").ActiveInHierarchy);
        // The agreement covers the menu: a tap on a zone tile does nothing.
        d.Tap(d.Object("Baby Zone"));
        Assert.Equal("mainmenu", d.SceneName);

        d.TapButton("FirstLaunchScreen_AgreeBtnClick");
        Assert.False(d.Object("FirstLaunchScreen").ActiveInHierarchy);
        Assert.Equal(1, d.Settings.GetInt("isFirstTime"));
        d.Load("BabyZoneMenu");
        d.Load("mainmenu");
        Assert.False(d.Object("FirstLaunchScreen").ActiveInHierarchy);

        var restarted = new GameDriver(ShellFixture.Catalogue, path);
        restarted.Load("mainmenu");
        Assert.False(restarted.Object("FirstLaunchScreen").ActiveInHierarchy);
    }

    [Fact]
    public void WithoutAgreeingTheAgreementComesBackOnEveryVisit()
    {
        var d = ShellFixture.Driver();
        d.Load("mainmenu");
        // Leaves by loading directly, because the agreement would swallow a tap on a menu tile.
        d.Load("ChildrenCornerMenu");
        d.Load("mainmenu");
        Assert.True(d.Object("FirstLaunchScreen").ActiveInHierarchy);
    }

    // Each panel: the button that opens it and the one that closes it.
    [Theory]
    [InlineData("creditPanel", "OnInfoClick", "OnInfoCloseClick")]
    [InlineData("HelpPanel", "HelpButton", "HelpPanelClose")]
    [InlineData("exitPanel", "OnExitClick", "OnExitCancelClick")]
    public void PanelsOpenAndCloseAndStartHidden(string panel, string open, string close)
    {
        var d = ShellFixture.Agreed();
        foreach (var name in new[] { "creditPanel", "HelpPanel", "exitPanel" })
            Assert.False(d.Object(name).ActiveInHierarchy);
        d.TapButton(open);
        Assert.True(d.Object(panel).ActiveInHierarchy);
        d.TapButton(close);
        Assert.False(d.Object(panel).ActiveInHierarchy);
        // Closing a panel must do nothing else; this matters most for exitPanel, whose buttons sit
        // next to quitting.
        Assert.Equal("mainmenu", d.SceneName);
        Assert.False(d.QuitRequested);

        // Left open, the panel is hidden again when the main menu comes back.
        d.TapButton(open);
        d.Load("BabyZoneMenu");
        d.Load("mainmenu");
        Assert.False(d.Object(panel).ActiveInHierarchy);
    }

    [Fact]
    public void OnlyTheExitConfirmationQuits()
    {
        var d = ShellFixture.Agreed();
        d.TapButton("OnExitClick");
        d.TapButton("OnExitCancelClick");
        Assert.False(d.QuitRequested);
        // Cancelling closed the panel, so it has to be opened again before the door can be
        // pressed.
        d.TapButton("OnExitClick");
        // The extra tenth of a second keeps the hold clear of the exact threshold.
        Hold(d, d.Object("Exit Yes"), HoldToConfirm.DefaultHoldSeconds + 0.1f);
        Assert.True(d.QuitRequested);
    }

    // A child's taps and short presses on the door button never leave; only a full two-second hold does.
    [Theory]
    [InlineData(new[] { 0.02f }, false)]
    [InlineData(new[] { 0.02f, 0.02f, 0.02f, 0.02f, 0.02f }, false)]
    [InlineData(new[] { 1.9f }, false)]
    [InlineData(new[] { 1.5f, 1.5f }, false)]
    [InlineData(new[] { 1.0f, 2.05f }, true)]
    [InlineData(new[] { 2.05f }, true)]
    public void TheGateLetsOnlyAFullHoldThrough(float[] presses, bool quits)
    {
        var d = ShellFixture.Agreed();
        d.TapButton("OnExitClick");
        var door = d.Object("Exit Yes");
        var gate = door.Get<HoldToConfirm>()!;
        // The quit handler must hang on the hold gate, since a plain click binding would let a
        // short tap through.
        Assert.True(gate.IsBoundTo("OnExitOkClick"));
        // Each press ends with a release, so times do not add up: 1.5 and 1.5 seconds fail, though
        // they total three. Hold adds a frame of its own, so 1.9 seconds is 115 frames, still
        // short of the 120 needed.
        foreach (float seconds in presses) Hold(d, door, seconds);
        Assert.Equal(quits, d.QuitRequested);
        if (!quits) Assert.True(d.Object("exitPanel").ActiveInHierarchy);
    }

    [Fact]
    public void TheRingFillsWhileHeldAndEmptiesWhenLetGo()
    {
        var d = ShellFixture.Agreed();
        d.TapButton("OnExitClick");
        var door = d.Object("Exit Yes");
        var gate = door.Get<HoldToConfirm>()!;
        // ActiveSelf looks at the bead alone, so the count does not depend on whether the panel
        // around it is showing.
        int Lit() => gate.Beads.Count(b => b!.ActiveSelf);
        Assert.Equal(0, Lit());

        d.SetPointer(d.ScreenPointOf(door), down: true);
        d.Run(1f);
        // Sixty frames held of the two seconds: half the ring, from the first frame the press was seen.
        Assert.Equal(0.5f, gate.Progress, 5);
        Assert.Equal(gate.Beads.Length / 2, Lit());
        Assert.True(d.IsSeen(gate.Beads[0]!));

        // Sliding off the button while still pressing empties the ring, and sliding back does not refill it.
        d.SetPointer(d.ScreenPointOf(d.Object("Exit No")), down: true);
        d.Frame();
        Assert.Equal(0f, gate.Progress);
        d.SetPointer(d.ScreenPointOf(door), down: true);
        // Longer than a full hold, so a press that resumed on sliding back would have quit by now.
        d.Run(2.5f);
        Assert.Equal(0, Lit());
        Assert.False(d.QuitRequested);
        // The finger must come up before the next Hold, because only a fresh press on the door
        // starts the ring.
        d.SetPointer(d.ScreenPointOf(door), down: false);
        d.Frame();

        // Closing and opening the panel again starts with an empty ring.
        Hold(d, door, 1f);
        d.TapButton("OnExitCancelClick");
        d.TapButton("OnExitClick");
        Assert.Equal(0, Lit());
    }

    [Fact]
    public void TheGateWorksWhileAGameHasStoppedTime()
    {
        var d = ShellFixture.Agreed();
        d.TimeScale = 0f;
        d.TapButton("OnExitClick");
        // Set again after the panel has opened, so the hold runs with time stopped whatever
        // opening it did. The gate must therefore count unscaled time.
        d.TimeScale = 0f;
        Hold(d, d.Object("Exit Yes"), HoldToConfirm.DefaultHoldSeconds + 0.1f);
        Assert.True(d.QuitRequested);
    }

    /// <summary>Presses on an object, keeps the finger there for a while, and lets go.</summary>
    private static void Hold(GameDriver d, SceneObject o, float seconds)
    {
        // The point is taken once, so the finger stays put even if the object moves. One frame
        // lets the press register before the timed run, and the last one delivers the release;
        // without it the next press would look like the same one continuing.
        var at = d.ScreenPointOf(o);
        d.SetPointer(at, down: true);
        d.Frame();
        d.Run(seconds);
        d.SetPointer(at, down: false);
        d.Frame();
    }

    [Fact]
    public void EveryPressClicks()
    {
        var d = ShellFixture.Agreed();
        // Compared with a starting count, so clicks played during setup do not matter. Opening and
        // closing must add exactly one each.
        int before = d.Audio.TimesPlayed("Sfx/Click");
        d.TapButton("HelpButton");
        d.TapButton("HelpPanelClose");
        Assert.Equal(before + 2, d.Audio.TimesPlayed("Sfx/Click"));
    }
}
