/*
 * Tests a game from its first hit to its end and the ways out of it: scoring, the climb in speed,
 * both kinds of miss, the best score, the game-over screen and the back key. Most tests use
 * StartRunning to choose a level and set the dial going, then Hit for a tap on the right colour or
 * TapScreen for one wherever the arrow happens to be. A tap right after the start is a dependable
 * miss, because the arrow begins in a block that is never its first colour. AssertOver holds the
 * state that both kinds of miss must lead to.
 */
using Glimmer.Platform;
using Glimmer.WheelGame;
using Xunit;
using static Glimmer.Tests.WheelGame.WheelFixture;

namespace Glimmer.Tests.WheelGame;

public class WheelPlayTests
{
    [Fact]
    public void AHitScoresReversesSpeedsUpChimesAndGivesTheDialANewColour()
    {
        var (d, c, dial) = Open();
        StartRunning(d);
        for (int hit = 1; hit <= 5; hit++)
        {
            // Direction, colour and speed are read before the hit, which changes all three.
            bool clockwise = dial.Clockwise;
            int colour = dial.currentColor;
            float speed = dial.InitialSpeed;
            Hit(d, dial);
            Assert.False(dial.GameOver);
            Assert.Equal(hit, c.Score);
            Assert.Equal(hit.ToString(), c.ScoreText!.Text);
            Assert.NotEqual(clockwise, dial.Clockwise);
            Assert.Equal(speed + 0.2f, dial.InitialSpeed, 4);
            Assert.NotEqual(colour, dial.currentColor);
            // After a hit the colour may also be entry 0, which the first colour of a game never
            // is. The easy wheel has three, so 2 is the highest.
            Assert.InRange(dial.currentColor, 0, 2);
            Assert.Equal(c.colorList[dial.currentColor], dial.DialRenderer!.Color);
            Assert.Same(c.SymbolOf(c.colorList[dial.currentColor]), dial.Symbol!.Sprite);
            Assert.Equal(hit, d.Audio.TimesPlayed("Sfx/Chime"));
        }
        Assert.Equal(Dial.HitState, dial.Anim!.State);
        Assert.Equal(Controller.ScorePopState, c.ScoreText!.Owner.Get<Animator>()!.State);
    }

    /// <summary>
    /// Every hit adds 0.2 for as long as the cap allows. Easy starts at 3 and stands at 8.0 after
    /// 25 hits, and the 26th takes it to 8.2. Hard goes from 1.5 to 4.9 in 17 hits, and the 18th
    /// takes it past its cap of 5 to 5.1.
    /// </summary>
    [Theory]
    [InlineData("StartEasy", 26, 8.2f)]
    [InlineData("StartMedium", 21, 6.2f)]
    [InlineData("StartHard", 18, 5.1f)]
    public void TheSpeedClimbsToOneStepPastTheCapAndStaysThere(string start, int hitsToTop, float top)
    {
        var (d, c, dial) = Open();
        StartRunning(d, start);
        // The two extra hits show that the speed no longer grows once it is at the top.
        for (int hit = 1; hit <= hitsToTop + 2; hit++)
        {
            Hit(d, dial);
            Assert.False(dial.GameOver, $"the game ended at hit {hit}");
            // One hit earlier the speed must still be lower, so the top can't be reached too soon.
            if (hit == hitsToTop - 1) Assert.True(dial.InitialSpeed < top - 0.01f);
            if (hit >= hitsToTop) Assert.Equal(top, dial.InitialSpeed, 3);
        }
        Assert.Equal(hitsToTop + 2, c.Score);
    }

    [Fact]
    public void PassingTheBlockOfItsOwnColourEndsTheGame()
    {
        var (d, c, dial) = Open();
        StartRunning(d);
        bool matched = false;
        d.RunUntil(() =>
        {
            // Looked at on every frame and kept once true, because the match is over again by the
            // time the game ends. It proves that the arrow went through its block and didn't just
            // stop short of it.
            matched |= dial.Match;
            return dial.GameOver;
        }, 5f, "the dial to pass its block");
        Assert.True(matched);
        AssertOver(d, c, dial);
    }

    [Fact]
    public void ATapOnAWrongColourEndsTheGame()
    {
        var (d, c, dial) = Open();
        StartRunning(d);
        // The dial starts inside block 0 and is never coloured 0 at first.
        Assert.False(dial.Match);
        TapScreen(d);
        AssertOver(d, c, dial);
        Assert.Equal("0", c.FinalScoreText!.Text);
    }

    /// <summary>
    /// The state after any miss: the dial and the running score are switched off, the game-over
    /// screen stands in place of the game and the tap area, and the miss has sounded once.
    /// </summary>
    private static void AssertOver(GameDriver d, Controller c, Dial dial)
    {
        Assert.True(dial.GameOver);
        Assert.False(dial.Owner.ActiveSelf);
        Assert.True(c.GameOverCanvas!.ActiveInHierarchy);
        Assert.False(c.GameCanvas!.ActiveInHierarchy);
        Assert.False(c.TapCanvas!.ActiveInHierarchy);
        Assert.False(c.ScoreText!.Owner.ActiveSelf);
        Assert.False(c.menu);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Wrong"));
        // Either sign of the shake will do: the flag, or a camera away from its resting place.
        Assert.True(c.CameraObj!.isShaking || c.CameraObj.Owner.Position != c.CameraObj.cameraOrigin);
    }

    /// <summary>
    /// The best is the higher of the stored and the new score: 5 stored and 1 hit keep 5, while 2
    /// stored and 3 hits give 3. An equal score changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(5, 1, 5)]
    public void GameOverKeepsTheBestScoreOfTheDifficulty(int stored, int hits, int best)
    {
        var store = SettingsStore.InMemory();
        store.SetInt("MediumHighscore", stored);
        var (d, c, dial) = Open(store);
        StartRunning(d, "StartMedium");
        for (int i = 0; i < hits; i++) Hit(d, dial);
        // After a hit the arrow may already be inside its new colour, where a tap would score
        // again; the miss has to wait until it is outside.
        d.RunUntil(() => !dial.Match, 3f);
        TapScreen(d);
        Assert.True(dial.GameOver);
        Assert.Equal(best, store.GetInt("MediumHighscore", -1));
        // Only the level that was played gets a best score; the others must not even gain a key.
        Assert.False(store.HasKey("EasyHighscore"));
        Assert.Equal(best.ToString(), c.HighScoreText!.Text);
        Assert.Equal(hits.ToString(), c.FinalScoreText!.Text);
        Assert.Equal(best, c.ShownBest);

        // The menu shows the new best under its difficulty.
        d.Run(1.1f);
        // The wait above outlasts the second in which the game-over buttons are still hidden.
        d.TapButton(nameof(Controller.Home));
        Assert.Equal("Best: " + best, d.Object("Medium Best").Get<Label>()!.Text);
    }

    [Fact]
    public void TheButtonsComeOneSecondAfterTheMissAndTheGlowRisesAndFadesOnce()
    {
        var (d, c, dial) = Open();
        StartRunning(d);
        TapScreen(d);
        var glow = c.GameOverFlicker!;
        Assert.False(c.GroupOfButtons!.ActiveInHierarchy);
        float peak = 0f;
        int shownFrames = 0;
        // Fifty frames are about 0.83 s, still inside the second before the buttons come. The 0.2
        // s after the loop carry the test past it.
        for (int i = 0; i < 50; i++)
        {
            d.Frame();
            Assert.False(c.GroupOfButtons.ActiveInHierarchy);
            if (glow.Owner.ActiveInHierarchy)
            {
                shownFrames++;
                peak = MathF.Max(peak, glow.Color.A);
                Assert.True(glow.Color.A <= 0.5f);
            }
        }
        Assert.InRange(peak, 0.3f, 0.5f);
        // The glow has to be seen for most of the wait and not just flash up.
        Assert.True(shownFrames > 40);
        d.Run(0.2f);
        Assert.True(c.GroupOfButtons.ActiveInHierarchy);
        Assert.False(glow.Owner.ActiveInHierarchy);
        Assert.False(c.CameraObj!.isShaking);
        // The camera must be back exactly where it was, or each miss would leave the picture a
        // little further off.
        Assert.Equal(c.CameraObj.cameraOrigin, c.CameraObj.Owner.Position);

        d.TapButton(nameof(Controller.Retry));
        Assert.Equal(0, c.Score);
        Assert.True(dial.Owner.ActiveSelf);
        // A retry leads to a waiting wheel and not to a running one, so the instruction is shown
        // again.
        Assert.True(dial.GameOver);
        Assert.True(d.IsSeen("Instruction"));
        Assert.False(c.GameOverCanvas!.ActiveInHierarchy);
    }

    [Fact]
    public void TheGameOverMainMenuButtonLeavesForTheMainMenu()
    {
        var (d, _, _) = Open();
        StartRunning(d);
        TapScreen(d);
        d.Run(1.1f);
        d.TapButton(nameof(Controller.MainMenu));
        d.Frame();
        Assert.Equal("mainmenu", d.SceneName);
    }

    /// <summary>
    /// How far a game has got before the back key is pressed. Each state after Menu is reached by
    /// one more tap than the one before it.
    /// </summary>
    public enum State { Menu, Ready, Running, Over }

    [Fact]
    public void TheBackKeyAndTheMenuWaitHalfASecondAfterAScreenChanges()
    {
        var (d, c, dial) = Open();
        d.TapButton(nameof(Controller.StartEasy));
        // Pressed straight after the level was chosen, so it is ignored; the same key counts once
        // the settling time has passed.
        d.Press(Key.Back);
        Assert.False(c.menu);
        d.Run(Controller.SettleSeconds);
        d.Press(Key.Back);
        Assert.True(c.menu);
        // The menu's own buttons wait as well: chosen too soon after the return, the level does
        // not start.
        d.TapButton(nameof(Controller.StartEasy));
        Assert.True(c.menu);
        d.Run(Controller.SettleSeconds);
        d.TapButton(nameof(Controller.StartEasy));
        Assert.False(c.menu);
        Assert.True(dial.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(State.Menu)]
    [InlineData(State.Ready)]
    [InlineData(State.Running)]
    [InlineData(State.Over)]
    public void TheBackKeyQuitsFromTheMenuReturnsToItFromReadyAndOverAndWaitsWhileRunning(State state)
    {
        var (d, c, dial) = Open();
        if (state != State.Menu) d.TapButton(nameof(Controller.StartHard));
        if (state is State.Running or State.Over) TapScreen(d);
        // The second tap comes while the arrow is still in its first block, and so ends the game.
        if (state == State.Over) TapScreen(d);
        // The extra 0.1 s keeps the key from being ignored as too early. The running dial survives
        // the wait: 0.6 s at 1.5 degrees a frame is about 54 degrees, and even the nearest block
        // of its colour ends 90 degrees from the start.
        d.Run(Controller.SettleSeconds + 0.1f);
        d.Press(Key.Back);
        switch (state)
        {
            case State.Menu:
                Assert.True(d.QuitRequested);
                break;
            case State.Running:
                Assert.False(d.QuitRequested);
                Assert.False(c.menu);
                Assert.False(dial.GameOver);
                Assert.True(c.TapCanvas!.ActiveInHierarchy);
                break;
            // Ready and Over both land on the menu and differ only in the dial.
            default:
                Assert.False(d.QuitRequested);
                Assert.True(c.menu);
                Assert.True(c.MenuCanvas!.ActiveInHierarchy);
                Assert.False(c.GameOverCanvas!.ActiveInHierarchy);
                // The wheel stays behind the menu; so does the dial when it never ran.
                Assert.True(c.Circles[2].ActiveInHierarchy);
                // A miss switches the dial off, and going back to the menu does not switch it on
                // again.
                Assert.Equal(state == State.Ready, dial.Owner.ActiveSelf);
                break;
        }
    }

    // The dial turns by its speed once a frame; the desktop steps at a fixed 60 Hz on any display
    // (FixedStepClockTests), so a second of play is always 60 turns of the speed.
    [Fact]
    public void ASecondOfPlayTurnsTheDialSixtyTimesItsSpeed()
    {
        var (d, _, dial) = Open();
        StartRunning(d, "StartMedium");
        float before = dial.Owner.LocalRotation;
        d.Run(1f);
        // The direction is drawn at random, so only the size of the turn counts. At speed 2 it is
        // 120 degrees, and the game is still running then, because the nearest block of the dial's
        // colour ends 135 degrees from the start.
        Assert.Equal(60f * 2f, MathF.Abs(dial.Owner.LocalRotation - before), 2);
    }
}
