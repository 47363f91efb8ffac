/*
 * Checks that menu tiles speak their names when tapped and that the spoken hello is given once a
 * run, only when nothing stands in its way. The tile tests follow a clip from the tap across the
 * scene change, using the driver's audio record: the play count shows how often a clip started,
 * and audibility shows whether it is still sounding. The hello tests keep one driver through
 * several scene loads, because that driver is the run within which the greeting may be heard only
 * once.
 */
using Glimmer.Sound;
using Xunit;

namespace Glimmer.Tests.Shell;

public class SpokenMenuTests
{
    // A menu, a panel to open first (null: none), the tile, the clip of its name, and the scene it opens.
    public static TheoryData<string, string?, string, string, string> Tiles => new()
    {
        { "mainmenu", null, "Children Corner", "Voice/ZoneChildrenCorner", "ChildrenCornerMenu" },
        { "mainmenu", null, "Baby Zone", "Voice/ZoneBabyZone", "BabyZoneMenu" },
        { "BabyZoneMenu", null, "Apple", "Voice/GameFindIt", "Qorobjects" },
        { "BabyZoneMenu", null, "Fruits", "Voice/GameFruitAndFlowers", "FruitsAndFlowers" },
        { "BabyZoneMenu", null, "Animals", "Voice/GameAnimals", "Animals" },
        { "BabyZoneMenu", null, "Letters", "Voice/GameDragLetters", "DragABCDMenu" },
        { "BabyZoneMenu", null, "Tracing", "Voice/GameTraceLetters", "MainTraceAlphabet" },
        { "BabyZoneMenu", null, "Fish", "Voice/GameFishEyes", "CollectingDiamonds" },
        { "BabyZoneMenu", null, "Rainbow", "Voice/GameRainbow", "RainbowMenu" },
        { "BabyZoneMenu", "PeacockGame", "Peacock Rainbow", "Voice/GameColours", "Splashscene" },
        { "BabyZoneMenu", "PeacockGame", "Peacock Feathers", "Voice/GameFeathers", "InGame_Peacock" },
        { "BabyZoneMenu", "PeacockGame", "Peacock Little Feathers", "Voice/GameLittleFeathers", "InGame_Peacock_Baby" },
        { "ChildrenCornerMenu", null, "Name Game", "Voice/GameNameGame", "Game" },
        { "ChildrenCornerMenu", null, "Colour Wheel", "Voice/GameColourWheel", "CrazyWheelGame" },
        { "ChildrenCornerMenu", null, "Fish Four Ways", "Voice/GameFishParade", "FishFourWays" },
        { "DragABCDMenu", null, "Capital", "Voice/GameBigLetters", "DragABCD" },
        { "DragABCDMenu", null, "Small", "Voice/GameSmallLetters", "DragABCD1" },
        { "DragABCDMenu", null, "Cursive", "Voice/GameCursive", "DragABCD2" },
        { "Game", null, "Letter Hunt Button", "Voice/GameLetterHunt", "LetterHunt" },
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void ATileSaysItsNameAndTheNameCarriesOnIntoTheGame(string menu, string? open, string tile, string clip, string to)
    {
        var d = ShellFixture.Agreed(menu);
        // The panel is opened through the handler its button is bound to, because the tiles on it
        // can't be tapped until it is up.
        if (open is not null) d.TapButton(open);
        d.Run(1f);
        // A count of zero here means the single play found later was started by the tap, not by
        // the menu opening.
        Assert.Equal(0, d.Audio.TimesPlayed(clip));

        // The press lands on the release frame; the game is there one frame later, as without the name.
        d.Tap(d.Object(tile));
        Assert.Equal(1, d.Audio.TimesPlayed(clip));
        // The count alone would still be 1 if the clip had been cut off at once, so audibility is
        // checked as well.
        Assert.True(d.Audio.IsAudible(clip));
        d.Frame();
        Assert.Equal(to, d.SceneName);

        // The name goes on over the game's first moment, and is said once.
        for (int i = 0; i < 20; i++)
        {
            // Checked before each step, so the first pass looks at the very frame the new scene
            // appeared on. A scene change that silenced all sounds would fail here with i = 0,
            // reported as frame 1.
            Assert.True(d.Audio.IsAudible(clip), $"{clip} stopped on the new scene's frame {i + 1}");
            d.Frame();
        }
        // Still 1 after the change, so the opened scene didn't start the name a second time.
        Assert.Equal(1, d.Audio.TimesPlayed(clip));
    }

    [Fact]
    public void ThePeacockTileOnlyOpensItsPanelAndSaysItsName()
    {
        var d = ShellFixture.Agreed("BabyZoneMenu");
        d.Tap(d.Object("Peacock"));
        Assert.True(d.Object("Bgpanel_Peacock").ActiveInHierarchy);
        // Unlike the tiles in the table, this one leads to a panel in the same scene, so the scene
        // name must stay as it was.
        Assert.Equal("BabyZoneMenu", d.SceneName);
        Assert.True(d.Audio.IsAudible("Voice/GamePeacocks"));
    }

    [Fact]
    public void TheHelloWaitsForTheAgreementThenIsSaidOnce()
    {
        // This driver starts with the agreement unanswered, which is why the first-launch screen
        // covers the menu.
        var d = ShellFixture.Driver();
        d.Load("mainmenu");
        // Three seconds leave room for a delayed greeting to show itself before the zero count is
        // read.
        d.Run(3f);
        Assert.True(d.Object("FirstLaunchScreen").ActiveInHierarchy);
        Assert.Equal(0, d.Audio.TimesPlayed(Instructions.Hello));

        d.TapButton("FirstLaunchScreen_AgreeBtnClick");
        // No extra frame is stepped after the tap, so agreeing must itself start the hello; no
        // reload of the menu is needed.
        Assert.Equal(1, d.Audio.TimesPlayed(Instructions.Hello));
        Assert.True(d.Audio.IsAudible(Instructions.Hello));

        // Coming back to the menu later in the same run does not greet again.
        d.Load("BabyZoneMenu");
        d.Load("mainmenu");
        d.Run(1f);
        Assert.Equal(1, d.Audio.TimesPlayed(Instructions.Hello));
    }

    [Fact]
    public void WithTheAgreementAcceptedTheMenuGreetsAsItOpensOnceARun()
    {
        var d = ShellFixture.Agreed();
        d.Frame();
        Assert.Equal(1, d.Audio.TimesPlayed(Instructions.Hello));
        Assert.True(d.Audio.IsAudible(Instructions.Hello));

        d.Load("ChildrenCornerMenu");
        d.Load("mainmenu");
        d.Run(1f);
        Assert.Equal(1, d.Audio.TimesPlayed(Instructions.Hello));

        // A new run greets again.
        var next = ShellFixture.Agreed();
        // Both drivers live in one process, so a "has greeted" mark that outlived its run would
        // leave this count at 0.
        next.Frame();
        Assert.Equal(1, next.Audio.TimesPlayed(Instructions.Hello));
    }

    [Fact]
    public void TheHelloIsNotSaidWhileTheAgreementIsShown()
    {
        var d = ShellFixture.Driver();
        d.Load("mainmenu");
        d.Load("BabyZoneMenu");
        // Coming back to the menu doesn't stand in for agreeing: the second visit must be as
        // silent as the first.
        d.Load("mainmenu");
        d.Run(2f);
        Assert.True(d.Object("FirstLaunchScreen").ActiveInHierarchy);
        Assert.Equal(0, d.Audio.TimesPlayed(Instructions.Hello));
    }

    [Fact]
    public void TheHelloIsNotSaidOverTheRestAndWaitsForALaterVisit()
    {
        // The limiter settings are in place before the menu opens, so the rest window is already
        // up at the first chance to greet.
        var d = ShellFixture.WithLimiter(onlyonce: 1, isTimer: 1, timervalue: 1795);
        d.Run(2f);
        Assert.True(d.Object("timerWindow_exitgame").ActiveInHierarchy);
        Assert.Equal(0, d.Audio.TimesPlayed(Instructions.Hello));

        // The rest ends; the next time the menu opens, it greets.
        d.Run(5f);
        // Seven seconds have run by now, and the cleared setting confirms that the rest is over
        // before the menu is visited again.
        Assert.Equal(0, d.Settings.GetInt("isTimer"));
        d.Load("BabyZoneMenu");
        d.Load("mainmenu");
        d.Frame();
        // A hello held back by the rest must not count as said, or this later visit would stay
        // silent.
        Assert.Equal(1, d.Audio.TimesPlayed(Instructions.Hello));
    }
}
