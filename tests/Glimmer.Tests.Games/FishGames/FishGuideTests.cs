/*
 * Checks the guidance in both fish scenes: the spoken instruction, the pointing hand and the
 * answer to touches that hit nothing. Tests open a scene, wait with RunUntil or FramesUntilSeen
 * for the hand, then touch, pause or watch. FishGuide holds the eye button being shown and
 * GuideHand the points on the screen, while the input hit test tells what a touch there would
 * reach. GuideChecks supplies the hand checks shared with other guides.
 */
using System.Numerics;
using Glimmer.FishGames;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Tests.Kit;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.FishGames.FishFixture;
using static Glimmer.Tests.Kit.GuideChecks;

namespace Glimmer.Tests.FishGames;

/// <summary>The fish games as a child who cannot read meets them: the instruction, the hand on a fish's eye, every touch answered.</summary>
public class FishGuideTests
{
    /// <summary>
    /// Frame counts are written as multiples of this, so they follow the driver's frame rate.
    /// </summary>
    private const int Second = GameDriver.FramesPerSecond;

    // A spot of open water that no target takes, away from the hand.
    private static Vector2 Water(GameDriver d) =>
        OpenSpot(d, [new(960, 820), new(700, 300), new(1300, 300), new(400, 820), new(1500, 820)], "open water", awayFromHand: 200f);

    [Theory]
    [InlineData(Diamonds)]
    [InlineData(FourWays)]
    public void TheInstructionIsSaidAsTheSceneOpens(string scene)
    {
        var d = Open(scene);
        d.RunFrames(90);
        var said = d.Audio.History.Where(p => p.ClipName == "Voice/TapTheFishEye").ToList();
        // Single fails when the clip is missing and also when it is started twice within the 90
        // frames.
        Assert.Single(said);
        Assert.True(said[0].StartedAt < 1.5, $"said at {said[0].StartedAt}");
    }

    [Fact]
    public void TheHandIsSeenWithinASecondOnAFishEyeThatItsTapPointHits()
    {
        var d = Open(Diamonds);
        int frames = FramesUntilSeen(d, Second);
        Assert.InRange(frames, 1, Second);
        var hand = d.Find<GuideHand>()!;
        var guide = d.Find<FishGuide>()!;
        Assert.NotNull(guide.Target);
        // Watch a whole press: the finger comes down on the eye of the fish it shows, as it swims.
        bool pressed = false;
        for (int n = 0; n < 3 * Second; n++)
        {
            d.Frame();
            // The fish keeps moving, so the target point is read afresh and tested on every frame,
            // not just once.
            var hit = d.Host.Input.HitTest(hand.TargetPoint);
            Assert.NotNull(hit);
            Assert.StartsWith("_EyeTapButton", hit!.Name);
            Assert.Same(guide.Target, hit);
            // The fingertip has to be on the target only during the press; at other times the hand
            // may be lifted away from it.
            if (hand.IsPressing)
            {
                pressed = true;
                Assert.True(Vector2.Distance(hand.Fingertip, hand.TargetPoint) < 12f, $"fingertip {hand.Fingertip} target {hand.TargetPoint}");
                Assert.Same(hit, d.Host.Input.HitTest(hand.Fingertip));
            }
        }
        // Without this the test would also pass if the hand never pressed and the fingertip checks
        // never ran.
        Assert.True(pressed);
    }

    [Fact]
    public void InTheFourWayGameTheHandShowsTheFirstFishThatCanBeTapped()
    {
        var d = Open(FourWays);
        var guide = d.Find<FishGuide>()!;
        // This scene may open with no fish in reach, so the target can be null at first; the
        // one-second limit for the hand starts only when there is one.
        d.RunUntil(() => guide.Target is not null, 10f, "a fish in reach");
        Assert.InRange(FramesUntilSeen(d, Second), 1, Second);
        var hit = d.Host.Input.HitTest(d.Find<GuideHand>()!.TargetPoint);
        Assert.StartsWith("_EyeTapButton", hit!.Name);
    }

    [Theory]
    [InlineData(Diamonds)]
    [InlineData(FourWays)]
    public void TheHandGoesAtTheFirstTouchAndIsBackExactlySixSecondsAfterTheLastInput(string scene)
    {
        var d = Open(scene);
        d.RunUntil(() => HandSeen(d), 10f, "the hand");
        d.Run(0.5f);
        // Chosen after the hand has appeared, because the spot must keep its distance from where
        // the hand is now.
        var at = Water(d);
        GuideChecks.GoesAtATouchAndIsBackSixSecondsAfterTheLastInput(d, at);
    }

    [Fact]
    public void ATapWhereTheHandIsReachesTheFishEyeAndScores()
    {
        var d = Open(Diamonds);
        var hand = d.Find<GuideHand>()!;
        var c = d.Find<MainController>()!;
        d.RunUntil(() => hand.IsPressing, 5f, "the hand's press");
        // The hand itself takes nothing: what is under the fingertip is the eye.
        Assert.StartsWith("_EyeTapButton", d.Host.Input.HitTest(hand.Fingertip)!.Name);
        d.Tap(hand.Fingertip);
        Assert.Equal(1, c.Collected_Diamonds);
        // Blip is the answer to a touch that hits nothing, so it must not sound beside a tap that
        // scores.
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Theory]
    [InlineData(Diamonds)]
    [InlineData(FourWays)]
    public void TheHandStaysAwayWhileTheGameIsPausedAndComesBackWhenItGoesOn(string scene)
    {
        var d = Open(scene);
        d.RunUntil(() => HandSeen(d), 10f, "the hand");
        d.TimeScale = 0f;
        d.Frame();
        Assert.False(HandSeen(d));
        // Ten seconds of frames is longer than the six-second wait after an input, so that wait
        // must not bring the hand back during a pause.
        for (int n = 0; n < 10 * Second; n++)
        {
            d.Frame();
            Assert.False(HandSeen(d), $"seen {n} frames into the pause");
        }
        d.TimeScale = 1f;
        // The hand must return on the first running frame, without a new six-second wait.
        d.Frame();
        Assert.True(HandSeen(d));
    }

    [Fact]
    public void TheHandStaysAwayDuringTheRestWindow()
    {
        GuideChecks.StaysAwayThroughTheRest(Diamonds);
    }

    [Theory]
    [InlineData(Diamonds)]
    [InlineData(FourWays)]
    public void ATapOnTheWaterIsAnsweredWithTheKindSoundAndASparkleThatFades(string scene)
    {
        var d = Open(scene);
        d.Run(1f);
        var at = Water(d);
        // Diamonds is null in the four-way scene, and the count then comes from its
        // GameController; the same expression is used again after the tap.
        int score = d.Find<FishGuide>()!.Diamonds?.Collected_Diamonds ?? d.Find<GameController>()!.Collected_Diamonds;
        d.Tap(at);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        var sparkle = d.Object("Touch Sparkle 0");
        Assert.True(d.IsSeen(sparkle));
        Assert.True(Vector2.Distance(at, d.ScreenPointOf(sparkle)) < 1f);
        // Grows and fades away within half a second.
        d.RunFrames(Second / 2 - 2);
        Assert.False(sparkle.ActiveInHierarchy);
        int after = d.Find<FishGuide>()!.Diamonds?.Collected_Diamonds ?? d.Find<GameController>()!.Collected_Diamonds;
        Assert.Equal(score, after);
    }

    [Fact]
    public void ATapOnAFishBodyIsAnsweredToo()
    {
        var (d, c) = QuietDiamonds();
        var fish = Spawn(d, c, new Vector3(0, 0, 0));
        d.Run(2f);
        // The tail end of the body, well away from the eye's target.
        var tail = d.ScreenPointOf(fish.Owner) + new Vector2(-95f, 0f);
        // The body takes no hits itself, so the touch goes the same way as one on open water.
        Assert.Null(d.Host.Input.HitTest(tail));
        d.Tap(tail);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.Equal(0, c.Collected_Diamonds);
    }

    [Theory]
    [InlineData(Diamonds)]
    [InlineData(FourWays)]
    public void TheSceneWithTheHandShowingPassesTheFlashAudit(string scene)
    {
        var d = Open(scene);
        // Waiting first makes sure that the 360 audited frames include the hand, not just the
        // opening scene.
        d.RunUntil(() => HandSeen(d), 10f, "the hand");
        var (audit, shown) = SceneFlash.Watch(d, 360, null, scene + "-guide");
        // Confirms that the hand was still showing at the end of the audit.
        Assert.True(d.Find<GuideHand>()!.IsShowing);
        Assert.True(audit.Passes, $"{scene}: {audit.Describe()} ({shown})");
    }
}
