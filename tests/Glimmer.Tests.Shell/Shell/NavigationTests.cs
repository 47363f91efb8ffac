/*
 * Checks where the menus' buttons and the back key lead, and what shows on the way. One table of
 * edges feeds two theories: one follows each press through to the resulting scene, the other stops
 * at the press itself to look at the overlay and the pending load. A press only requests a scene,
 * and the change is seen after the next frame, so tests run a frame before reading the scene name.
 * Destinations missing from the catalogue are legitimate rows, with their own expected outcome.
 */
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Shell;

public class NavigationTests
{
    // From a scene, the operation of a button, where it leads, and the loading overlay it shows first
    // (null: none). A step to open a sub-panel comes first where the button sits on one.
    public static TheoryData<string, string?, string, string, string?> Edges => new()
    {
        { "mainmenu", null, "OnChildrenCornerClick", "ChildrenCornerMenu", null },
        { "mainmenu", null, "OnBabysZoneClick", "BabyZoneMenu", null },
        { "ChildrenCornerMenu", null, "OnBackClick", "mainmenu", null },
        { "ChildrenCornerMenu", null, "MainMenu", "mainmenu", null },
        { "ChildrenCornerMenu", null, "OnQorpasswordClick", "Game", null },
        { "ChildrenCornerMenu", null, "PasswordGame", "Game", "Loading" },
        { "ChildrenCornerMenu", null, "CrazyWheelGame", "CrazyWheelGame", "Loading" },
        { "ChildrenCornerMenu", null, "FishFourWaysGame", "FishFourWays", "Loading" },
        { "CollectingDiamonds", null, "OnClickHome", "ChildrenCornerMenu", null },
        { "FishFourWays", null, "OnClickHome", "ChildrenCornerMenu", null },
        { "BabyZoneMenu", null, "OnBackClick", "mainmenu", null },
        { "BabyZoneMenu", null, "MainMenu", "mainmenu", null },
        { "BabyZoneMenu", null, "OnQorobjectsClick", "Qorobjects", null },
        { "BabyZoneMenu", null, "AppleGame", "Qorobjects", "Loading" },
        { "BabyZoneMenu", null, "PickFruitsAndFlowers", "FruitsAndFlowers", "Loading" },
        { "BabyZoneMenu", null, "PickAnimals", "Animals", "Loading" },
        { "BabyZoneMenu", null, "DragABCD", "DragABCDMenu", "Loading" },
        { "BabyZoneMenu", null, "TraceAlphabet", "MainTraceAlphabet", "Loading" },
        { "BabyZoneMenu", "PeacockGame", "PeacockRainbow", "Splashscene", "Loading" },
        { "BabyZoneMenu", "PeacockGame", "PeacockFeathers", "InGame_Peacock", "Loading" },
        { "BabyZoneMenu", null, "Retry_PeacockGame_Feathers_babyZone", "CollectingDiamonds", null },
        { "BabyZoneMenu", null, "RainbowMenu", "RainbowMenu", "Loading" },
        { "DragABCDMenu", null, "CapitalABCD", "DragABCD", "Loading" },
        { "DragABCDMenu", null, "SmallABCD", "DragABCD1", "Loading" },
        { "DragABCDMenu", null, "CursiveABCD", "DragABCD2", "Loading" },
        { "DragABCDMenu", null, "HomeButton", "mainmenu", "Loading" },
        { "DragABCDMenu", null, "LoadGame", "DragABCD", null },
        { "Splashscene", null, "GotoGame", "Maingame", null },
        { "Splashscene", null, "MainMenu", "mainmenu", null },
        { "RainbowMenu", null, "Home_Button", "mainmenu", null },
        { "RainbowMenu", null, "Play_Button", "Apple", null },
    };

    /// <summary>
    /// Follows one row to its end. For the PeacockRainbow row it taps PeacockGame to open the
    /// panel, taps PeacockRainbow, runs a frame and expects Splashscene. A destination outside the
    /// catalogue must leave the scene unchanged instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void EachButtonLeadsWhereTheMenuSays(string from, string? open, string operation, string to, string? overlay)
    {
        var d = ShellFixture.Agreed(from);
        if (open is not null) d.TapButton(open);
        d.TapButton(operation);
        d.Frame();
        if (ShellFixture.Catalogue.Contains(to))
        {
            Assert.Equal(to, d.SceneName);
            return;
        }
        // A game that is not in this build yet: the menu stays and says so in the log.
        Assert.Equal(from, d.SceneName);
        // The message must name the destination, which ties the log line to this button and not to
        // some other failed load.
        Assert.Contains(d.LogLines, l => l.StartsWith($"Scene \"{to}\" is not in the scene catalogue"));
        if (overlay is not null)
        {
            // With nothing to load, the overlay turns into a notice: its label, found by the
            // overlay's name plus " Text", changes its wording, and the overlay has closed itself
            // two seconds later. Rows without an overlay have only the log line to check.
            Assert.True(d.Object(overlay).ActiveInHierarchy);
            Assert.Equal("Coming soon!", d.Object(overlay + " Text").Get<Label>()!.Text);
            d.Run(2f);
            Assert.False(d.Object(overlay).ActiveInHierarchy);
        }
    }

    [Theory]
    [MemberData(nameof(Edges))]
    public void TheLoadingOverlayShowsInTheSameStepAsTheLoad(string from, string? open, string operation, string to, string? overlay)
    {
        var d = ShellFixture.Agreed(from);
        if (open is not null) d.TapButton(open);
        // The lookup gives null in a scene that has no such overlay, and that counts as not
        // showing both here and after the click.
        var loading = d.Host.FindByName("Loading");
        Assert.True(loading is null || !loading.ActiveInHierarchy);
        // Clicks the button directly and runs no frame, so the old scene is still there with its
        // overlay and the load is still pending. After a frame the overlay of a successful load
        // could no longer be looked at.
        d.ButtonFor(operation).Click();
        Assert.Equal(overlay is not null, loading?.ActiveInHierarchy ?? false);
        if (ShellFixture.Catalogue.Contains(to)) Assert.Equal(to, d.Host.Scenes.Pending);
    }

    [Fact]
    public void ThePeacockPanelOpensAndCloses()
    {
        var d = ShellFixture.Agreed("BabyZoneMenu");
        Assert.False(d.Object("Bgpanel_Peacock").ActiveInHierarchy);
        d.TapButton("PeacockGame");
        Assert.True(d.Object("Bgpanel_Peacock").ActiveInHierarchy);
        // The panel covers the tiles beneath it.
        d.Tap(d.Object("Apple"));
        // The Apple tile would ask for Qorobjects, so a log without that name shows that the tap
        // never reached the tile.
        Assert.DoesNotContain(d.LogLines, l => l.Contains("\"Qorobjects\""));
        Assert.True(d.Object("Bgpanel_Peacock").ActiveInHierarchy);
        d.TapButton("PeacockGame_Back");
        Assert.False(d.Object("Bgpanel_Peacock").ActiveInHierarchy);
        Assert.Equal("BabyZoneMenu", d.SceneName);
    }

    /// <summary>
    /// Each menu is loaded with time stopped at 0. The first three set the scale to 1, while
    /// DragABCDMenu leaves the 0 it was given, so its expected value differs.
    /// </summary>
    [Theory]
    [InlineData("mainmenu", 1f)]
    [InlineData("ChildrenCornerMenu", 1f)]
    [InlineData("BabyZoneMenu", 1f)]
    [InlineData("DragABCDMenu", 0f)]
    public void MenusPutTheTimeScaleBackToOne(string menu, float expected)
    {
        var d = ShellFixture.Agreed("Splashscene");
        d.TimeScale = 0f;
        d.Load(menu);
        Assert.Equal(expected, d.TimeScale);
    }

    [Theory]
    [InlineData("ChildrenCornerMenu", "mainmenu")]
    [InlineData("BabyZoneMenu", "mainmenu")]
    [InlineData("DragABCDMenu", "mainmenu")]
    [InlineData("Splashscene", "mainmenu")]
    [InlineData("RainbowMenu", "mainmenu")]
    [InlineData("gallery", "mainmenu")]
    [InlineData("CollectingDiamonds", "ChildrenCornerMenu")]
    [InlineData("FishFourWays", "ChildrenCornerMenu")]
    [InlineData("Apple", "BabyZoneMenu")]
    [InlineData("Game", "mainmenu")]
    public void TheBackKeyLeadsHome(string from, string to)
    {
        var d = ShellFixture.Agreed(from);
        d.Press(Key.Back);
        // The frame lets the requested load take effect before the scene name is read.
        d.Frame();
        Assert.Equal(to, d.SceneName);
    }

    /// <summary>
    /// Each press does one thing only. The first closes the help panel without bringing up the exit
    /// panel, the second brings up the exit panel, and the third closes it again without quitting.
    /// The panels react within the press, so no frames are needed between them.
    /// </summary>
    [Fact]
    public void OnTheMainMenuTheBackKeyClosesAPanelOrAsksToLeave()
    {
        var d = ShellFixture.Agreed();
        d.TapButton("HelpButton");
        d.Press(Key.Back);
        Assert.False(d.Object("HelpPanel").ActiveInHierarchy);
        Assert.False(d.Object("exitPanel").ActiveInHierarchy);
        d.Press(Key.Back);
        Assert.True(d.Object("exitPanel").ActiveInHierarchy);
        d.Press(Key.Back);
        Assert.False(d.Object("exitPanel").ActiveInHierarchy);
        Assert.False(d.QuitRequested);
    }

    /// <summary>
    /// The same key leads from this scene to mainmenu when no panel is open. The open panel must
    /// use up the press, and the extra frame would expose a load requested along with the closing.
    /// </summary>
    [Fact]
    public void InTheBabyZoneTheBackKeyClosesThePeacockPanelFirst()
    {
        var d = ShellFixture.Agreed("BabyZoneMenu");
        d.TapButton("PeacockGame");
        d.Press(Key.Back);
        d.Frame();
        Assert.Equal("BabyZoneMenu", d.SceneName);
        Assert.False(d.Object("Bgpanel_Peacock").ActiveInHierarchy);
    }
}
