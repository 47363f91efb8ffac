/*
 * Plays the name game and the letter hunt through a simulated driver and checks their guidance:
 * the spoken ask, the hand, the growing hints and the answers to taps. The helpers hide the
 * difference between the scenes: InPlay brings either one to its task, Target finds what the hand
 * should show, and Sky finds a spot that takes no target. Most waits follow from two clocks, the
 * hand's six seconds since the last input and the hint ladder's time on the present task. Tests
 * that need an exact moment stop one frame short, check, and then step once.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Tests.Kit;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.Kit.GuideChecks;

namespace Glimmer.Tests.LetterGames;

/// <summary>
/// The name game and the letter hunt as a child who cannot read meets them: the ask said aloud, the hand
/// on the real target, hints that grow while the child waits, and every touch answered kindly.
/// </summary>
public class LetterGuideTests
{
    private const int Second = GameDriver.FramesPerSecond;
    private const string Name = NameGameFixture.Scene;
    private const string Hunt = LetterHunt.SceneName;

    private static GameDriver Open(string scene, int seed = 1)
    {
        var d = ShellFixture.Driver(seed: seed);
        d.Load(scene);
        return d;
    }

    /// <summary>The name game past its start panel, the first big letter on show.</summary>
    private static (GameDriver D, QorletterManager G) Playing(int seed = 1)
    {
        var (d, g) = NameGameFixture.Open(seed);
        NameGameFixture.Start(d);
        return (d, g);
    }

    /// <summary>The scene with its one task on show: the name game in play, or the hunt as it opens.</summary>
    private static GameDriver InPlay(string scene) => scene == Name ? Playing().D : Open(scene);

    /// <summary>What the hand shows now: the big letter, or the hunt's right bubble.</summary>
    private static SceneObject? Target(GameDriver d) =>
        d.Find<HuntGuide>() is { } hunt ? hunt.Target : d.Find<NameGuide>()!.Target;

    // A spot of sky that no target takes, away from the hand.
    private static Vector2 Sky(GameDriver d) =>
        OpenSpot(d, [new(200, 900), new(1720, 900), new(200, 300), new(1720, 300), new(960, 1000)], "open sky", awayFromHand: 250f);

    /// <summary>
    /// Makes a new list on each call, so a count taken earlier does not grow and can be compared
    /// with a later one.
    /// </summary>
    private static List<PlayedSound> Said(GameDriver d, string clip) => d.Audio.History.Where(p => p.ClipName == clip).ToList();

    /// <summary>
    /// Reads the panel on show at the moment of the call, so after a find it gives the next letter
    /// once the panel has changed.
    /// </summary>
    private static char WantedLetter(GameDriver d)
    {
        var guide = d.Find<HuntGuide>()!;
        return guide.Letters[guide.Panel];
    }

    [Fact]
    public void TheNameGameSaysTapTheBigLetterAsItOpens()
    {
        var d = Open(Name);
        d.RunFrames(90);
        var said = Said(d, "Voice/TapTheBigLetter");
        Assert.Single(said);
        Assert.True(said[0].StartedAt < 1.5, $"said at {said[0].StartedAt}");
    }

    [Fact]
    public void TheHuntSaysFindTheLetterAndTheLetterAsItOpens()
    {
        var d = Open(Hunt);
        d.Run(4f);
        var ask = Said(d, "Voice/FindTheLetter");
        Assert.Single(ask);
        Assert.True(ask[0].StartedAt < 1.5, $"said at {ask[0].StartedAt}");
        var letter = Said(d, "Voice/" + WantedLetter(d));
        Assert.Single(letter);
        // The letter's name follows the ask, never over it.
        Assert.True(letter[0].StartedAt > ask[0].StartedAt);
    }

    [Fact]
    public void EachNewBigLetterIsAskedForAgain()
    {
        var (d, g) = Playing();
        d.Run(4f);
        // The ask is already said at the opening, so the new one is judged by growth of exactly
        // one.
        int before = Said(d, "Voice/TapTheBigLetter").Count;
        NameGameFixture.TapTarget(d, g);
        // The letter's name and chime start on the tap.
        double tapped = d.Audio.History[^1].StartedAt;
        d.Run(3f);
        var said = Said(d, "Voice/TapTheBigLetter");
        Assert.Equal(before + 1, said.Count);
        // After the letter's own name and chime, within a second and a half.
        Assert.InRange(said[^1].StartedAt - tapped, 0, 1.5);
    }

    [Fact]
    public void EachNewHuntPanelAsksForItsOwnLetter()
    {
        var d = Open(Hunt);
        var g = d.Find<QorletterManager>()!;
        var guide = d.Find<HuntGuide>()!;
        d.Run(4f);
        int first = guide.Panel;
        d.Run(NameGameScene.SettleSeconds);
        d.Tap(guide.Target!);
        Assert.Equal(1, g.currentPanelNumber);
        // The last sound begun by the tap serves as the moment of the find.
        double found = d.Audio.History[^1].StartedAt;
        d.Run(4f);
        // Only a change of panel is required, not the next index: currentPanelNumber counts finds,
        // while guide.Panel says which panel is on show.
        Assert.NotEqual(first, guide.Panel);
        var asks = Said(d, "Voice/FindTheLetter");
        Assert.Equal(2, asks.Count);
        Assert.InRange(asks[1].StartedAt - found, 0, 1.5);
        var letter = Said(d, "Voice/" + WantedLetter(d));
        Assert.True(letter[^1].StartedAt > asks[1].StartedAt);
    }

    [Fact]
    public void OnTheStartPanelTheHandTapsPlay()
    {
        var (d, g) = NameGameFixture.Open();
        Assert.InRange(FramesUntilSeen(d, Second), 1, Second);
        var hand = d.Find<GuideHand>()!;
        Assert.Same(g.StartButton, d.Host.Input.HitTest(hand.TargetPoint));
        d.RunUntil(() => hand.IsPressing, 3f, "the hand's press");
        // A tap where the hand presses starts the game.
        d.Tap(hand.Fingertip);
        Assert.True(g.VantorixPanel!.ActiveSelf);
    }

    [Fact]
    public void OnTheNamePanelTheHandTapsDoneOnlyOnceTheNameIsLongEnough()
    {
        var (d, g) = NameGameFixture.Open();
        NameGameFixture.OpenNamePanel(d);
        // Three letters are too few: seven seconds pass, more than the usual six, and the hand
        // still stays away. Two more letters make five, which is enough.
        d.Type("TOM");
        d.Run(7f);
        Assert.False(HandSeen(d));
        d.Type("MY");
        d.Run(6.5f);
        Assert.True(HandSeen(d));
        var hand = d.Find<GuideHand>()!;
        // Looks the button up by the handler it calls, so the test does not depend on the object's
        // name.
        var ok = d.ButtonFor(nameof(QorletterManager.OnOkBtnClick)).Owner;
        Assert.Same(ok, d.Host.Input.HitTest(hand.TargetPoint));
        d.RunUntil(() => hand.IsPressing, 3f, "the hand's press");
        d.Tap(hand.Fingertip);
        Assert.False(g.EnterTheNamePanel!.ActiveSelf);
        Assert.Equal("TOMMY", g.collectWord);
        // Back on the start panel it shows Play.
        d.Run(6.5f);
        Assert.Same(g.StartButton, d.Host.Input.HitTest(hand.TargetPoint));
    }

    [Theory]
    [InlineData(Name)]
    [InlineData(Hunt)]
    public void TheHandTapsTheRealTargetAndFollowsIt(string scene)
    {
        var d = InPlay(scene);
        var hand = d.Find<GuideHand>()!;
        // The Play tap sent the hand away; it comes back when the child waits.
        if (scene == Name) d.RunUntil(() => HandSeen(d), 7f, "the hand");
        else Assert.InRange(FramesUntilSeen(d, Second), 1, Second);
        bool pressed = false;
        var start = hand.TargetPoint;
        bool moved = false;
        for (int n = 0; n < 3 * Second; n++)
        {
            d.Frame();
            // Read afresh every frame, because the target moves and the hand has to be on it at
            // each step, not just at the start.
            var target = Target(d);
            Assert.NotNull(target);
            Assert.Same(target, d.Host.Input.HitTest(hand.TargetPoint));
            // Measured from the first position, not from frame to frame, so slow drift adds up
            // until it passes 8.
            if (Vector2.Distance(start, hand.TargetPoint) > 8f) moved = true;
            // The fingertip is held to the target only during a press; between presses it may be
            // elsewhere.
            if (hand.IsPressing)
            {
                pressed = true;
                Assert.Same(target, d.Host.Input.HitTest(hand.Fingertip));
            }
        }
        Assert.True(pressed);
        // The big letter drifts and the bubbles bob: the hand goes with them.
        Assert.True(moved);
    }

    [Theory]
    [InlineData(Name)]
    [InlineData(Hunt)]
    public void ATapWhereTheHandPressesReachesTheGame(string scene)
    {
        var d = InPlay(scene);
        var g = d.Find<QorletterManager>()!;
        var hand = d.Find<GuideHand>()!;
        // A new letter takes taps once it has settled.
        d.Run(NameGameScene.SettleSeconds);
        // Eight seconds cover the six the hand stays away after the Play tap, plus the time until
        // it presses.
        d.RunUntil(() => hand.IsPressing, 8f, "the hand's press");
        d.Tap(hand.Fingertip);
        // The name game counts letters and the hunt counts panels, so each scene has its own proof
        // that the tap got through.
        if (scene == Name) Assert.Equal(1, g.count);
        else Assert.Equal(1, g.currentPanelNumber);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Theory]
    [InlineData(Name, false)]
    [InlineData(Name, true)]
    [InlineData(Hunt, true)]
    public void TheHandGoesAtTheFirstTouchAndIsBackExactlySixSecondsAfterTheLastInput(string scene, bool inPlay)
    {
        // False tests the name game's start panel. The hunt opens straight on its task, so it
        // needs no such case.
        var d = inPlay ? InPlay(scene) : Open(scene);
        d.RunUntil(() => HandSeen(d), 8f, "the hand");
        // Chosen while the hand is in view, so that the touch lands neither near it nor on a
        // target.
        var at = Sky(d);
        GuideChecks.GoesAtATouchAndIsBackSixSecondsAfterTheLastInput(d, at);
    }

    [Theory]
    [InlineData(Name)]
    [InlineData(Hunt)]
    public void TheHandStaysAwayWhilePausedAndComesBackOnResume(string scene)
    {
        var d = InPlay(scene);
        d.RunUntil(() => HandSeen(d), 8f, "the hand");
        d.TapButton(nameof(QorletterManager.PauseClick));
        for (int n = 0; n < 10 * Second; n++)
        {
            d.Frame();
            Assert.False(HandSeen(d), $"seen {n} frames into the pause");
        }
        d.TapButton(nameof(QorletterManager.ResumeClick));
        // The resume tap was the last input.
        d.RunFrames(6 * Second - 1);
        Assert.False(HandSeen(d));
        d.Frame();
        Assert.True(HandSeen(d));
    }

    [Fact]
    public void TheBigLetterPulsesFiveSecondsAfterItCameAndTheAskIsSaidAgainAtTwelve()
    {
        var (d, g) = Playing();
        // The first big letter came on the press's frame; the tap's release is one frame later.
        var target = NameGameFixture.ShownTarget(g)!;
        // False also when the letter has no pulse component yet, as may be the case before the
        // first hint.
        var pulse = () => target.Get<HintPulse>() is { IsPlaying: true };
        var hints = d.Find<HintLadder>()!;
        // The ladder has already run a little by now. With one frame elapsed, the next line runs 5
        // * Second - 2 frames and stops one frame short of five seconds.
        int framesSoFar = (int)MathF.Round(hints.Elapsed * Second);
        d.RunFrames(5 * Second - framesSoFar - 1);
        Assert.False(pulse());
        d.Frame();
        Assert.True(pulse());
        int said = Said(d, "Voice/TapTheBigLetter").Count;
        // From five seconds this reaches one frame short of twelve, where the ask must not have
        // been repeated. Two further frames are then allowed for it to be heard.
        d.RunFrames(7 * Second - 1);
        Assert.Equal(said, Said(d, "Voice/TapTheBigLetter").Count);
        d.Frame();
        d.Frame();
        Assert.Equal(said + 1, Said(d, "Voice/TapTheBigLetter").Count);
        // A right move ends the pulse and the letter is its own size again.
        d.Tap(target);
        Assert.False(pulse());
        // Compared to three decimals; a letter left at its pulsed size would fail.
        Assert.Equal(1f, target.LocalScale.X, 3);
    }

    [Fact]
    public void TheRightBubbleGlowsFiveSecondsIntoAPanelAndTheGlowGoesAtTheFind()
    {
        var d = Open(Hunt);
        var guide = d.Find<HuntGuide>()!;
        // Taken before the find, because guide.Panel moves on afterwards and the last check is
        // about the glow of the panel just found.
        var glow = guide.Glows[guide.Panel]!;
        var hints = d.Find<HintLadder>()!;
        int framesSoFar = (int)MathF.Round(hints.Elapsed * Second);
        d.RunFrames(5 * Second - framesSoFar - 1);
        Assert.False(glow.IsShowing);
        d.Frame();
        Assert.True(glow.IsShowing);
        d.Run(1f);
        // It sits behind the right bubble: the bubble still takes the tap.
        Assert.Same(guide.Target, d.Host.Input.HitTest(d.ScreenPointOf(glow.Owner)));
        int asks = Said(d, "Voice/FindTheLetter").Count;
        // One second has passed since the glow came on at five, so six more less a frame stop just
        // before twelve.
        d.RunFrames(6 * Second - 1);
        Assert.Equal(asks, Said(d, "Voice/FindTheLetter").Count);
        d.Frame();
        d.Frame();
        Assert.Equal(asks + 1, Said(d, "Voice/FindTheLetter").Count);
        d.Tap(guide.Target!);
        // The found panel hands over to the next on the frame after the tap.
        d.Frame();
        Assert.Equal(1, d.Find<QorletterManager>()!.currentPanelNumber);
        Assert.False(glow.IsShowing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TheLetterLookedForIsShownLargeAndChangesWithThePanel(int seed)
    {
        var d = Open(Hunt, seed);
        var g = d.Find<QorletterManager>()!;
        var guide = d.Find<HuntGuide>()!;
        var wanted = d.Object("Wanted Letter");
        for (int k = 0; k < 3; k++)
        {
            // Besides settling the scene, this frame lets the panel found at the end of the
            // previous round hand over to the next, so the letter read below is the new one.
            d.Frame();
            Assert.True(d.IsSeen(wanted));
            Assert.True(wanted.Size.X >= 200f && wanted.Size.Y >= 200f, $"{wanted.Size}");
            // Compares references, so the picture shown must be the very sprite that the resources
            // give for the wanted letter.
            Assert.Same(d.Host.Resources.Sprite(NameGameArt.Lit(WantedLetter(d))), wanted.Get<Image>()!.Sprite);
            // It is the very letter the right bubble carries.
            Assert.Equal("Bubble " + WantedLetter(d), guide.Target!.Name);
            d.Run(NameGameScene.SettleSeconds);
            d.Tap(guide.Target!);
        }
        Assert.Equal(3, g.currentPanelNumber);
    }

    [Theory]
    [InlineData(Name, false)]
    [InlineData(Name, true)]
    [InlineData(Hunt, true)]
    public void AnEmptyTapIsAnsweredWithTheKindSoundAndASparkle(string scene, bool inPlay)
    {
        var d = inPlay ? InPlay(scene) : Open(scene);
        var g = d.Find<QorletterManager>()!;
        d.Run(1f);
        // Taken before the tap, so the check is that it changes nothing, whatever the counts were.
        int count = g.count, panels = g.currentPanelNumber;
        var at = Sky(d);
        d.Tap(at);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Wrong"));
        var sparkle = d.Object("Touch Sparkle 0");
        Assert.True(d.IsSeen(sparkle));
        Assert.True(Vector2.Distance(at, d.ScreenPointOf(sparkle)) < 1f);
        Assert.Equal(count, g.count);
        Assert.Equal(panels, g.currentPanelNumber);
    }

    [Fact]
    public void ATapOnATitleTileIsAnsweredToo()
    {
        var (d, g) = Playing();
        d.Run(1f);
        // A tile lies on top of the sky and takes the hit itself, so this is a different path from
        // a tap on open sky, yet the answer must be the same.
        var tile = NameGameFixture.Tiles(g)[0];
        d.Tap(tile);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.Equal(0, g.count);
    }

    [Fact]
    public void AWrongBubbleGetsTheKindSoundAndAWiggleAndNoBuzz()
    {
        var d = Open(Hunt);
        var g = d.Find<QorletterManager>()!;
        var guide = d.Find<HuntGuide>()!;
        d.Run(NameGameScene.SettleSeconds);
        SceneObject? wrong = null;
        // Children without a HuntLetter are not bubbles and are passed over; the first bubble that
        // is not the target will do.
        foreach (var c in g.Panels[guide.Panel]!.Children)
            if (c.Get<HuntLetter>() is not null && !ReferenceEquals(c, guide.Target)) { wrong = c; break; }
        d.Tap(wrong!);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Wrong"));
        var wiggle = wrong!.Get<HintWiggle>();
        Assert.NotNull(wiggle);
        Assert.True(wiggle!.IsPlaying);
        d.Frame();
        // Shows that the wiggle really turns the bubble. After its full length the angle must be
        // exactly 0, so that no tilt is left behind.
        Assert.NotEqual(0f, wrong.LocalRotation);
        d.Run(HintWiggle.Seconds);
        Assert.Equal(0f, wrong.LocalRotation);
        Assert.Equal(0, g.currentPanelNumber);
    }

    [Theory]
    [InlineData(Name)]
    [InlineData(Hunt)]
    public void TheSceneWithTheHandAndTheHintsShowingPassesTheFlashAudit(string scene)
    {
        var d = InPlay(scene);
        d.RunUntil(() => HandSeen(d), 8f, "the hand");
        // The first hint step comes at five seconds, so this wait makes sure it has run before the
        // watching starts.
        d.Run(5f);
        var (audit, shown) = SceneFlash.Watch(d, 360, null, scene + "-guide");
        // Without these two checks the audit could pass on a scene where neither the hand nor a
        // hint had appeared.
        Assert.True(d.Find<GuideHand>()!.IsShowing);
        Assert.True(d.Find<HintLadder>()!.StepsRun >= 1);
        Assert.True(audit.Passes, $"{scene}: {audit.Describe()} ({shown})");
    }
}
