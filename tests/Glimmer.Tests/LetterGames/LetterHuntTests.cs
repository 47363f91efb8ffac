/*
 * Plays the letter hunt scene through a game driver and reads its state back from the manager.
 * Open loads the scene for a seed, which decides the shuffle and the flicker start values. The
 * shuffled list is indexed by panel and holds each panel's turn, so the panel on show is the one
 * whose entry equals the current panel number. ShownPanel and ShownLayer turn active flags into a
 * single index, and the tests step frames between a change and its check because panels and
 * flicker react on a later frame.
 */
using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Xunit;

namespace Glimmer.Tests.LetterGames;

public class LetterHuntTests
{
    private const string Scene = "LetterHunt";

    private static (GameDriver D, QorletterManager G) Open(int seed = 1)
    {
        var d = ShellFixture.Driver(seed: seed);
        d.Load(Scene);
        return (d, d.Find<QorletterManager>()!);
    }

    /// <summary>
    /// Returns -1 when no panel is active. The assertion inside the loop fails as soon as a second
    /// active panel turns up, so callers also prove that at most one is on show.
    /// </summary>
    private static int ShownPanel(QorletterManager g)
    {
        int shown = -1;
        for (int i = 0; i < g.Panels.Length; i++)
        {
            if (g.Panels[i] is not { ActiveSelf: true }) continue;
            Assert.Equal(-1, shown);
            shown = i;
        }
        return shown;
    }

    /// <summary>
    /// Works as ShownPanel does, over the flicker layers of one panel; -1 means the panel is dark.
    /// </summary>
    private static int ShownLayer(Blink blink)
    {
        int shown = -1;
        for (int i = 0; i < blink.Flicker.Length; i++)
        {
            if (blink.Flicker[i] is not { ActiveSelf: true }) continue;
            Assert.Equal(-1, shown);
            shown = i;
        }
        return shown;
    }

    private static Blink BlinkOf(QorletterManager g, int panel) => g.Panels[panel]!.Get<Blink>()!;

    /// <summary>Taps the right bubble of the panel on show.</summary>
    private static void FindTheLetter(GameDriver d, QorletterManager g)
    {
        // The bubbles take taps only once the panel has settled, so a tap sent earlier would be
        // lost.
        d.Run(NameGameScene.SettleSeconds);
        d.Tap(BlinkOf(g, ShownPanel(g)).LetterBtn!.Owner);
    }

    [Fact]
    public void TheHuntOpensOnTheFirstPanelOfItsShuffle()
    {
        var (d, g) = Open();
        Assert.Equal(14, g.maxNumber);
        Assert.Equal(14, g.finishedList.Count);
        Assert.Empty(g.uniqueNumbers);
        // An entry of 0 marks the panel whose turn is first: if entry 3 held 0, panel 3 would open
        // the hunt.
        Assert.Equal(0, g.finishedList[ShownPanel(g)]);
        Assert.True(g.VantorixPanel!.ActiveInHierarchy);
        Assert.Equal(1f, d.TimeScale);
        foreach (var letter in g.Letters) Assert.False(letter!.ActiveSelf);
        Assert.True(d.IsSeen(BlinkOf(g, ShownPanel(g)).LetterBtn!.Owner));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void PanelsComeInTheShuffledOrderAndTheLastFindBringsTheCongratulation(int seed)
    {
        var (d, g) = Open(seed);
        for (int k = 0; k < 14; k++)
        {
            int panel = ShownPanel(g);
            Assert.Equal(k, g.finishedList[panel]);
            // A panel starts its flicker on the frame after it is first shown.
            d.Frame();
            Assert.True(ShownLayer(BlinkOf(g, panel)) >= 0);
            FindTheLetter(d, g);
            Assert.Equal(k + 1, g.currentPanelNumber);
            Assert.True(g.Letters[panel]!.ActiveSelf);
            // The found panel stops: no layer of it shows again.
            Assert.Equal(-1, ShownLayer(BlinkOf(g, panel)));
        }
        Assert.Equal(0f, d.TimeScale);
        Assert.True(g.congoScreen!.ActiveSelf);
        foreach (var letter in g.Letters) Assert.True(letter!.ActiveSelf);
        // This half second passes at time scale 0, so the board has to be in view without any game
        // time.
        d.Run(0.5f);
        Assert.True(d.IsSeen("Congratulations Board"));
    }

    [Fact]
    public void AWrongBubbleChangesNothing()
    {
        var (d, g) = Open();
        int panel = ShownPanel(g);
        var right = BlinkOf(g, panel).LetterBtn!;
        d.Run(NameGameScene.SettleSeconds);
        foreach (var letter in g.Panels[panel]!.Children)
        {
            // Leaves only the wrong bubbles: children without a HuntLetter are not bubbles, and
            // the right one would end the panel.
            if (letter.Get<HuntLetter>() is null || letter == right.Owner) continue;
            d.Tap(letter);
        }
        Assert.Equal(0, g.currentPanelNumber);
        Assert.Equal(panel, ShownPanel(g));
        // The wrong taps add up to three blips, while the refusal sound stays unplayed.
        Assert.Equal(3, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Wrong"));
    }

    [Fact]
    public void ABlinkStartingAtFiveShowsSixThenSevenThenZeroSixSecondsApart()
    {
        // Find a seed whose first panel draws 5 as its start value.
        for (int seed = 1; seed < 200; seed++)
        {
            var (d, g) = Open(seed);
            var blink = BlinkOf(g, ShownPanel(g));
            d.Frame();
            // The first layer shown is one past the start value, so layer 6 means that 5 was
            // drawn.
            if (ShownLayer(blink) != 6) continue;
            // 5.9 seconds stops just short of the six-second step and the next 0.2 passes it; each
            // later run of 6 then lands about 0.1 past a step.
            d.Run(5.9f);
            Assert.Equal(6, ShownLayer(blink));
            d.Run(0.2f);
            Assert.Equal(7, ShownLayer(blink));
            d.Run(6f);
            // Layer 7 is followed by 0, so the index wraps after eight layers.
            Assert.Equal(0, ShownLayer(blink));
            d.Run(6f);
            Assert.Equal(1, ShownLayer(blink));
            return;
        }
        Assert.Fail("No seed drew 5.");
    }

    [Fact]
    public void TheStartValueIsOneToFive()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed < 60; seed++)
        {
            var (d, g) = Open(seed);
            d.Frame();
            seen.Add(ShownLayer(BlinkOf(g, ShownPanel(g))));
        }
        // Start values 1 to 5 show as layers 2 to 6. Comparing whole sets demands that each of the
        // five turns up and that no other does.
        Assert.Equal(new HashSet<int> { 2, 3, 4, 5, 6 }, seen);
    }

    [Fact]
    public void TheFoundFlagStopsThePanelAndMovesOnOneFrameLater()
    {
        var (d, g) = Open();
        d.Run(1f);
        int panel = ShownPanel(g);
        var blink = BlinkOf(g, panel);
        // The number goes up before the flag is set, because the panel shown next is looked up by
        // it.
        g.currentPanelNumber++;
        blink.isHidePanel = true;
        Assert.Equal(panel, ShownPanel(g));
        d.Frame();
        Assert.False(blink.isHidePanel);
        Assert.Equal(-1, ShownLayer(blink));
        Assert.False(blink.IsInvoking());
        int next = ShownPanel(g);
        Assert.NotEqual(panel, next);
        Assert.Equal(1, g.finishedList[next]);
        // Shown again later, the stopped panel stays dark.
        g.Panels[panel]!.SetActive(true);
        // Thirteen seconds spans two flicker steps, so a timer still running would light a layer.
        d.Run(13f);
        Assert.Equal(-1, ShownLayer(blink));
    }

    [Fact]
    public void NothingFlickersWhileTheGameIsPaused()
    {
        var (d, g) = Open();
        d.Frame();
        var blink = BlinkOf(g, ShownPanel(g));
        int layer = ShownLayer(blink);
        d.TapButton(nameof(QorletterManager.PauseClick));
        Assert.Equal(0f, d.TimeScale);
        // Twenty seconds would hold three steps if game time were running.
        d.Run(20f);
        Assert.Equal(layer, ShownLayer(blink));
        d.TapButton(nameof(QorletterManager.ResumeClick));
        d.Run(6.1f);
        Assert.NotEqual(layer, ShownLayer(blink));
    }

    [Theory]
    [InlineData(26)]
    [InlineData(14)]
    [InlineData(1)]
    public void TheShuffleIsAPermutationAndASecondOneGoesBehindIt(int max)
    {
        var (d, g) = Open();
        // Opening the scene has already shuffled once, and a shuffle appends, so the list is
        // cleared first.
        g.finishedList.Clear();
        g.maxNumber = max;
        g.GenerateRandomList();
        Assert.Equal(Enumerable.Range(0, max), g.finishedList.OrderBy(x => x));
        Assert.Empty(g.uniqueNumbers);
        g.GenerateRandomList();
        // With 14, the second call leaves 28 entries: the first 14 untouched in front and a fresh
        // permutation of 0 to 13 behind.
        Assert.Equal(2 * max, g.finishedList.Count);
        Assert.Equal(Enumerable.Range(0, max), g.finishedList.Skip(max).OrderBy(x => x));
    }

    [Fact]
    public void WithoutAShuffleNoPanelIsShown()
    {
        var (d, g) = Open();
        g.finishedList.Clear();
        // With no entry to match, the panel already on show must be hidden as well.
        g.ShowCurrentPanel();
        Assert.Equal(-1, ShownPanel(g));
        g.maxNumber = 0;
        g.GenerateRandomList();
        Assert.Empty(g.finishedList);
    }

    // The control pressed at the end of the hunt and where it leads.
    [Theory]
    [InlineData("PlayAgain", "LetterHunt")]
    [InlineData("NameGame", "Game")]
    [InlineData("OnHomeClick", "mainmenu")]
    public void TheCongratulationLeadsOn(string operation, string scene)
    {
        var (d, g) = Open();
        for (int k = 0; k < 14; k++) FindTheLetter(d, g);
        d.Run(0.5f);
        d.TapButton(operation);
        d.Frame();
        Assert.Equal(scene, d.SceneName);
        // The finished hunt had frozen time at 0, so the new scene must start with it restored.
        Assert.Equal(1f, d.TimeScale);
    }

    [Fact]
    public void TheBackKeyPausesAndResumesAndThePauseHomeLeadsHome()
    {
        var (d, g) = Open();
        d.Press(Key.Back);
        Assert.True(g.PausePanel!.ActiveSelf);
        d.Press(Key.Back);
        Assert.False(g.PausePanel.ActiveSelf);
        // The third press opens the pause panel again, since its home button is what the test
        // needs.
        d.Press(Key.Back);
        d.Run(0.5f);
        d.TapButton(nameof(QorletterManager.OnHomeClick));
        d.Frame();
        Assert.Equal("mainmenu", d.SceneName);
    }
}
