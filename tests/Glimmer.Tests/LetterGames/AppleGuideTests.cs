/*
 * Follows the fruit hunt through its spoken asks, the pointing hand and the hint steps. Tests open
 * the Apple scene past the agreement, pick a hunt, then step frames and compare what was said,
 * shown or hit. The hand is followed by tapping where it points, which proves that it leads
 * somewhere useful. Timed checks stop one frame before a limit and then take one more, so they
 * depend on exactly which frame a count starts from.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Sound;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.Kit.GuideChecks;

namespace Glimmer.Tests.LetterGames;

/// <summary>The fruit hunt as a child who cannot read meets it: the hand on the hunt and the fruit, the asks, the hints, every touch answered.</summary>
public class AppleGuideTests
{
    /// <summary>
    /// Frames in one second, so that limits given in seconds can be checked to the frame.
    /// </summary>
    private const int Second = GameDriver.FramesPerSecond;

    private static (GameDriver D, AppleGuide G) Open()
    {
        var d = ShellFixture.Agreed("Apple");
        return (d, d.Find<AppleGuide>()!);
    }

    private static int Said(GameDriver d, string clip) => d.Audio.TimesPlayed(clip);

    // Taps where the hand shows, once it presses.
    private static void TapWhereTheHandIs(GameDriver d)
    {
        var hand = d.Find<GuideHand>()!;
        // The tap waits for the press because a hand still on its way may not be over its target;
        // eight seconds without one fails the test.
        d.RunUntil(() => hand.IsShowing && hand.IsPressing, 8f, "the hand's press");
        d.Tap(hand.Fingertip);
    }

    [Fact]
    public void TheStartCardAsksWhichHuntAndEachHuntSaysItsNameAsItIsPressed()
    {
        var (d, _) = Open();
        d.RunUntil(() => Said(d, Instructions.WhichHunt) == 1, 1.5f, "the start card's question");
        // Three more seconds show that the question is not repeated straight away.
        d.Run(3f);
        Assert.Equal(1, Said(d, Instructions.WhichHunt));

        d.Tap(d.Object("Three Apples"));
        Assert.True(d.Audio.IsAudible("Voice/GameThreeApples"));
        // The first apple is asked for once its name has been said, not over it.
        d.RunUntil(() => Said(d, "Voice/FindApple") == 1, 5f, "the first apple's ask");
        var name = d.Audio.History.Last(p => p.ClipName == "Voice/GameThreeApples");
        var ask = d.Audio.History.Last(p => p.ClipName == "Voice/FindApple");
        // Compares the recorded times, since finding both sounds played would not show whether
        // they overlapped.
        Assert.True(ask.StartedAt >= name.EndedAt, $"{ask} began over {name}");
    }

    [Fact]
    public void OnTheStartCardTheHandIsSeenWithinASecondOnTheThreeFruitHunt()
    {
        var (d, _) = Open();
        // Stays at -1 if the hand is never seen, which falls outside the range checked below.
        int seen = -1;
        for (int n = 1; n <= Second && seen < 0; n++)
        {
            d.Frame();
            if (HandSeen(d)) seen = n;
        }
        Assert.InRange(seen, 1, Second);
        var hit = d.Host.Input.HitTest(d.Find<GuideHand>()!.TargetPoint);
        // The touch may land on a child of the button, so the search climbs to the Button before
        // comparing names.
        Assert.Equal("Three Fruits", hit?.GetInParents<Button>()?.Owner.Name);
    }

    [Fact]
    public void FollowingTheHandPlaysTheWholeHuntAndEachFruitIsAskedForAsItsCardOpens()
    {
        var (d, g) = Open();
        var t = d.Find<Test>()!;
        // The first tap follows the hand on the start card, and so chooses the three-fruit hunt.
        TapWhereTheHandIs(d);
        string[] fruit = ["Find/Apple", "Find/Strawberry", "Find/Orange"];
        SceneObject?[] cards = [t.Apple, t.Strawberry, t.Orange];
        for (int i = 0; i < fruit.Length; i++)
        {
            // The card shows on the frame of the tap's release.
            double shown = d.Host.Time.UnscaledNow;
            d.Frame();
            Assert.True(cards[i]!.ActiveInHierarchy);
            string ask = Instructions.FindFruit[fruit[i]];
            d.RunUntil(() => Said(d, ask) > 0, 1.5f, ask);
            var said = d.Audio.History.First(p => p.ClipName == ask);
            Assert.InRange(said.StartedAt - shown, 0, 1.5);
            // Checked before tapping: the point the hand aims at must hit this card's fruit, whose
            // index is the same as the card's.
            Assert.Same(g.Fruits[i], d.Host.Input.HitTest(d.Find<GuideHand>()!.TargetPoint));
            TapWhereTheHandIs(d);
        }
        d.Frame();
        Assert.True(t.Congo_Text!.ActiveInHierarchy);
        Assert.Equal(3, d.Audio.TimesPlayed("Sfx/Coin"));
        // A tap beside a fruit would sound a blip, so zero shows that the hand led to the fruit
        // every time.
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
        // Longer than the six seconds after which the hand returns to an idle game, so it must
        // have stopped for good.
        d.Run(8f);
        Assert.False(d.Find<GuideHand>()!.IsShowing);
    }

    [Fact]
    public void TheAppleHuntAsksForEachApple()
    {
        var (d, g) = Open();
        d.Run(1f);
        d.TapButton("ApplePanel1");
        // The apple hunt's fruits sit at 3 to 5, after the three-fruit hunt's 0 to 2. At index 4,
        // two asks are expected.
        for (int i = 3; i < 6; i++)
        {
            d.Frame();
            Assert.Equal(i, g.Showing);
            Assert.Same(g.Fruits[i], d.Host.Input.HitTest(d.Find<GuideHand>()!.TargetPoint));
            // Long enough for the ask to be heard, but well short of the twelve seconds at which
            // it would be repeated and spoil the count.
            d.Run(3f);
            Assert.Equal(i - 2, Said(d, "Voice/FindApple"));
            d.Tap(g.Fruits[i]!);
        }
    }

    [Fact]
    public void TheHandGoesAtTheFirstTouchAndIsBackExactlySixSecondsAfterTheLastInput()
    {
        var (d, _) = Open();
        d.Run(1f);
        d.TapButton("FirstPanel");
        d.RunUntil(() => HandSeen(d), 7f, "the hand");
        var at = new Vector2(1400, 800);
        // Makes sure that the point lies on the card and not on its fruit, so the touch counts as
        // input without moving the hunt on.
        Assert.Equal("Apple", d.Host.Input.HitTest(at)?.Name);
        d.SetPointer(at, true);
        d.Frame();
        Assert.False(HandSeen(d));
        d.SetPointer(at, false);
        d.Frame();
        // The count starts after the release frame, which is the last input. One frame less than
        // six seconds must still show no hand.
        d.RunFrames(6 * Second - 1);
        Assert.False(HandSeen(d));
        d.Frame();
        Assert.True(HandSeen(d));
    }

    [Fact]
    public void TheFruitBreathesAtSixSecondsAndIsAskedForAgainAtTwelveUntilTheNextCard()
    {
        var (d, g) = Open();
        d.Run(1f);
        d.TapButton("FirstPanel");
        Assert.Equal(0, g.Showing);
        var apple = g.Fruits[0]!;
        // The ladder counts from the frame the card showed, the tap's release, which was the last one.
        d.RunFrames(6 * Second - 2);
        // The pattern is also false when the fruit has no HintPulse yet, so the pulse may be added
        // late.
        Assert.False(apple.Get<HintPulse>() is { IsPlaying: true });
        d.Frame();
        Assert.True(apple.Get<HintPulse>()!.IsPlaying);
        // Six seconds have passed, so this stops one frame before twelve, with the first step run
        // and the second still due.
        d.RunFrames(6 * Second - 1);
        Assert.True(g.Hints!.StepsRun == 1, $"{g.Hints.StepsRun} steps at {g.Hints.Elapsed}");
        d.Frame();
        Assert.Equal(2, g.Hints.StepsRun);
        d.Run(3f);
        Assert.Equal(2, Said(d, "Voice/FindApple"));
        d.Tap(apple);
        d.Frame();
        Assert.False(apple.Get<HintPulse>()!.IsPlaying);
        // Finding the fruit starts the count afresh for the next card, or its hints would come too
        // early.
        Assert.Equal(0, g.Hints.StepsRun);
    }

    [Fact]
    public void ATapBesideTheFruitIsAnsweredKindlyAndFindsNothing()
    {
        var (d, g) = Open();
        d.Run(1f);
        d.TapButton("FirstPanel");
        d.Run(1f);
        var at = new Vector2(1400, 800);
        d.Tap(at);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        var sparkle = d.Object("Touch Sparkle 0");
        Assert.True(d.IsSeen(sparkle));
        // Compared in screen space, where the tap was made, so the sparkle must appear under the
        // finger.
        Assert.True(Vector2.Distance(at, d.ScreenPointOf(sparkle)) < 1f);
        Assert.Equal(0, g.Showing);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Coin"));
    }
}
