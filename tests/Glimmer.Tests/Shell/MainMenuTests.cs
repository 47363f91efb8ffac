/*
 * Drives the main menu through taps and scene loads to check the first-launch agreement, the three
 * panels, quitting and the click sound. The agreement depends on the stored "isFirstTime" number,
 * so its tests choose the settings the driver starts with, while the panel, quit and click tests
 * start from ShellFixture.Agreed, where the agreement is out of the way. Panel state belongs to
 * one visit of the scene; acceptance outlives both scene changes and the driver.
 */
using Glimmer.Platform;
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
        // Null leaves the key unset, which shows the agreement just as a stored 0 does; the other
        // values tried, even -1, count as accepted. The store is filled before the driver that
        // reads it is made.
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
        // Null makes the main menu the first scene loaded; the other cases arrive from a scene
        // already running.
        if (from is not null) d.Load(from);
        var seen = new List<bool>();
        d.AfterEachFrame = () =>
        {
            // Frames that still belong to the scene before are left out, as the agreement is not
            // expected there.
            if (d.SceneName == "mainmenu") seen.Add(d.IsSeen("FirstLaunchScreen"));
        };
        d.Load("mainmenu");
        d.RunFrames(3);
        // Assert.All passes on an empty list, so this makes sure at least one menu frame was
        // looked at.
        Assert.NotEmpty(seen);
        Assert.All(seen, Assert.True);
    }

    [Fact]
    public void AgreeingHidesTheAgreementForGoodAlsoAfterARestart()
    {
        // Both drivers get this one path, so the settings file is all that carries the acceptance
        // over the restart.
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

        // A second driver on the same path plays the restarted app; the 1 must have reached the
        // file by now.
        var restarted = new GameDriver(ShellFixture.Catalogue, path);
        restarted.Load("mainmenu");
        Assert.False(restarted.Object("FirstLaunchScreen").ActiveInHierarchy);
    }

    [Fact]
    public void WithoutAgreeingTheAgreementComesBackOnEveryVisit()
    {
        var d = ShellFixture.Driver();
        d.Load("mainmenu");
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
        // All three are checked before any is opened, so each case also proves the other two start
        // hidden.
        foreach (var name in new[] { "creditPanel", "HelpPanel", "exitPanel" })
            Assert.False(d.Object(name).ActiveInHierarchy);
        d.TapButton(open);
        Assert.True(d.Object(panel).ActiveInHierarchy);
        d.TapButton(close);
        Assert.False(d.Object(panel).ActiveInHierarchy);
        Assert.Equal("mainmenu", d.SceneName);
        Assert.False(d.QuitRequested);

        // Left open, the panel is hidden again when the main menu comes back.
        d.TapButton(open);
        // Leaving without the close button shows that loading the menu resets the panel, not the
        // player.
        d.Load("BabyZoneMenu");
        d.Load("mainmenu");
        Assert.False(d.Object(panel).ActiveInHierarchy);
    }

    [Fact]
    public void OnlyTheExitConfirmationQuits()
    {
        var d = ShellFixture.Agreed();
        d.TapButton("OnExitClick");
        // Cancelling comes first, to show that opening the panel and backing out asks for no quit.
        d.TapButton("OnExitCancelClick");
        Assert.False(d.QuitRequested);
        d.TapButton("OnExitClick");
        d.TapButton("OnExitOkClick");
        Assert.True(d.QuitRequested);
    }

    [Fact]
    public void EveryPressClicks()
    {
        var d = ShellFixture.Agreed();
        // Compared with a count taken here, because reaching the menu may already have played
        // clicks.
        int before = d.Audio.TimesPlayed("Sfx/Click");
        d.TapButton("HelpButton");
        d.TapButton("HelpPanelClose");
        Assert.Equal(before + 2, d.Audio.TimesPlayed("Sfx/Click"));
    }
}
