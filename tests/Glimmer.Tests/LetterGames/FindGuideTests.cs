/*
 * Plays the finding games through a simulated driver and checks the guidance a child gets: the
 * spoken question, the pointing hand, the timed hints and the answer to a tap. Each test opens its
 * own scene, moves it on by seconds or by single frames, and then reads the audio history, the hit
 * test or what is seen. Panel number i goes with entry i of the scene's picture set, which ties
 * the clip, the hiding place and the picture together. Taps and waits must keep their order,
 * because input restarts the hand's six-second wait.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Sound;
using Glimmer.Tests.Kit;
using Xunit;
using static Glimmer.Tests.Kit.GuideChecks;
using static Glimmer.Tests.LetterGames.FindFixture;

namespace Glimmer.Tests.LetterGames;

/// <summary>The finding games as a child who cannot read meets them: the question, the hand on the hiding picture, the hints, every touch answered.</summary>
public class FindGuideTests
{
    /// <summary>
    /// Waits that must end on an exact frame are written as multiples of this, so a hint one frame
    /// early or late fails.
    /// </summary>
    private const int Second = GameDriver.FramesPerSecond;

    public static TheoryData<string> AllScenes() => new(Scenes);

    /// <summary>
    /// Returns the start time of the first entry with this name, or -1 if it was never played. The
    /// callers' ranges start at 0, so a clip that is missing fails them too.
    /// </summary>
    private static double FirstSaid(GameDriver d, string clip)
    {
        foreach (var p in d.Audio.History)
            if (p.ClipName == clip) return p.StartedAt;
        return -1;
    }

    // A spot on the card away from both hiding places and the hand.
    private static Vector2 Empty(GameDriver d)
    {
        Vector2[] spots = [new(960, 330), new(700, 880), new(1250, 880), new(1500, 700), new(420, 500)];
        var guide = d.Find<FindGuide>()!;
        // Used as an index below, so a panel must be waiting for its find; once time is up Wanted
        // is -1.
        int p = guide.Wanted;
        foreach (var at in spots)
        {
            // A spot counts if the topmost hit is the card itself, it lies more than 20 beyond the
            // reach of the empty hiding place, and it is over 250 from the wanted picture, where
            // the hand points.
            var hit = d.Host.Input.HitTest(at);
            if (hit is not null && hit.Name.StartsWith("Panel ", StringComparison.Ordinal)
                && Vector2.Distance(at, d.ScreenPointOf(guide.EmptyPlaces[p]!)) > FindGuide.EmptyReach + 20
                && Vector2.Distance(at, d.ScreenPointOf(guide.Pictures[p]!)) > 250) return at;
        }
        throw new InvalidOperationException("no empty spot on the card");
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void TheFirstPictureIsAskedForAsTheSceneOpens(string scene)
    {
        var (d, _, _) = Open(scene);
        d.RunFrames(90);
        string clip = Instructions.WhereIs[SetOf(scene).Pictures[0]];
        double at = FirstSaid(d, clip);
        Assert.InRange(at, 0, 1.5);
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void EachNewPanelAsksForItsOwnPicture(string scene)
    {
        var (d, m, _) = Open(scene);
        var set = SetOf(scene);
        d.Run(4f);
        for (int i = 0; i < 3; i++)
        {
            d.Tap(PictureOf(d, m, i));
            // Read after the tap, so a question that had started before it gives a negative
            // difference and fails.
            double tapped = d.Host.Time.UnscaledNow;
            d.Run(4f);
            // Finding panel i must ask for picture i + 1; three rounds reach Pictures[3], so a set
            // needs at least four pictures.
            double at = FirstSaid(d, Instructions.WhereIs[set.Pictures[i + 1]]);
            Assert.InRange(at - tapped, 0, 1.5);
        }
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void TheHandIsSeenWithinASecondAndTapsTheWantedPicture(string scene)
    {
        var (d, m, _) = Open(scene);
        var hand = d.Find<GuideHand>()!;
        // Stays -1 if the hand never shows, which falls below the range's lower bound of 1.
        int seen = -1;
        for (int n = 1; n <= Second && seen < 0; n++)
        {
            d.Frame();
            if (HandSeen(d)) seen = n;
        }
        Assert.InRange(seen, 1, Second);
        for (int i = 0; i < 3; i++)
        {
            d.RunUntil(() => hand.IsShowing && hand.IsPressing, 10f, "the hand's press");
            var picture = PictureOf(d, m, i);
            // Both the point aimed at and the drawn fingertip must land on the picture, since a
            // child copies what the finger does.
            Assert.Same(picture, d.Host.Input.HitTest(hand.TargetPoint));
            Assert.Same(picture, d.Host.Input.HitTest(hand.Fingertip));
            d.Tap(hand.Fingertip);
            d.Frame();
            Assert.Equal(i + 1, m.currentPanelNumber);
        }
        // The blip answers a tap that finds nothing, so zero means all three fingertip taps
        // counted as finds.
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void TheHandGoesAtTheFirstTouchAndIsBackExactlySixSecondsAfterTheLastInput(string scene)
    {
        var (d, _, _) = Open(scene);
        d.RunUntil(() => HandSeen(d), 2f, "the hand");
        var at = Empty(d);
        GuideChecks.GoesAtATouchAndIsBackSixSecondsAfterTheLastInput(d, at);
    }

    [Fact]
    public void TheHandStaysAwayWhilePausedAndAfterTimeIsUp()
    {
        var (d, m, t) = Open();
        // The pause button takes taps once the scene has settled.
        d.Run(1f);
        Assert.True(HandSeen(d));
        d.TapButton("Pause");
        Assert.Equal(0f, d.Host.Time.Scale);
        // Frames still run at time scale 0. Ten seconds' worth is longer than the six-second wait,
        // so a wait counted in real time would bring the hand back here.
        for (int n = 0; n < 10 * Second; n++)
        {
            d.Frame();
            Assert.False(HandSeen(d), $"seen {n} frames into the pause");
        }
        d.TapButton("Resume");
        d.Run(7f);
        Assert.True(HandSeen(d));
        Assert.Same(PictureOf(d, m, 0), d.Host.Input.HitTest(d.Find<GuideHand>()!.TargetPoint));
        // Runs the clock out by hand instead of playing through the whole time; eight more seconds
        // then give the hand every chance to return.
        t.timeleft = 0;
        t.CheckTime();
        d.Frame();
        d.Run(8f);
        Assert.False(d.Find<GuideHand>()!.IsShowing);
        Assert.Equal(-1, d.Find<FindGuide>()!.Wanted);
        Assert.Equal(0, m.currentPanelNumber);
    }

    [Fact]
    public void TheHandIsGoneOverTheCongratulation()
    {
        var (d, m, _) = Open("Animals");
        FindPanels(d, m, 0, m.maxNumber);
        d.Run(8f);
        Assert.True(m.Congo_Panel!.ActiveInHierarchy);
        Assert.False(d.Find<GuideHand>()!.IsShowing);
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void TheHidingPlaceWigglesAtFifteenSecondsAndTheQuestionComesAgainAtTwentyFive(string scene)
    {
        var (d, m, _) = Open(scene);
        d.Tap(PictureOf(d, m, 0));
        // The ladder starts again on the frame the next panel shows.
        d.RunUntil(() => d.Find<FindGuide>()!.Wanted == 1, 1f, "the second panel");
        var guide = d.Find<FindGuide>()!;
        var place = guide.HidingPlaces[1]!;
        string clip = Instructions.WhereIs[SetOf(scene).Pictures[1]];
        // One frame short of fifteen seconds. The pattern also accepts a place that has no wiggle
        // component yet.
        d.RunFrames(15 * Second - 1);
        Assert.False(place.Get<HintWiggle>() is { IsPlaying: true });
        d.Frame();
        Assert.True(place.Get<HintWiggle>()!.IsPlaying);
        Assert.Equal(1, d.Audio.TimesPlayed(clip));
        // Counted from the fifteenth second, this stops one frame short of twenty-five, with only
        // the wiggle step run.
        d.RunFrames(10 * Second - 1);
        Assert.Equal(1, guide.Hints!.StepsRun);
        d.Frame();
        Assert.Equal(2, guide.Hints.StepsRun);
        d.Run(3f);
        Assert.Equal(2, d.Audio.TimesPlayed(clip));
    }

    [Fact]
    public void TheHintClockStopsWhilePaused()
    {
        var (d, _, _) = Open();
        var hints = d.Find<FindGuide>()!.Hints!;
        // Ten seconds before the pause and five after it make the fifteen of the first step. Had
        // the twenty paused seconds counted, both steps would have run by the resume.
        d.RunFrames(10 * Second);
        d.TapButton("Pause");
        d.Run(20f);
        d.TapButton("Resume");
        Assert.Equal(0, hints.StepsRun);
        d.RunFrames(5 * Second);
        Assert.Equal(1, hints.StepsRun);
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void ATapOnTheEmptyHidingPlaceIsAnsweredKindlyAndItWiggles(string scene)
    {
        var (d, m, _) = Open(scene);
        d.Run(1f);
        var empty = d.Find<FindGuide>()!.EmptyPlaces[0]!;
        d.Tap(empty);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.True(empty.Get<HintWiggle>()!.IsPlaying);
        Assert.True(d.IsSeen("Touch Sparkle 0"));
        // The kind answer must not count as a find: the panel stays at 0 and no coin sounds.
        Assert.Equal(0, m.currentPanelNumber);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Coin"));
    }

    [Fact]
    public void ATapOnTheEmptyCardIsAnsweredWithTheKindSoundAndASparkleButNoWiggle()
    {
        var (d, m, _) = Open();
        d.Run(1f);
        var at = Empty(d);
        d.Tap(at);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        var sparkle = d.Object("Touch Sparkle 0");
        Assert.True(d.IsSeen(sparkle));
        Assert.True(Vector2.Distance(at, d.ScreenPointOf(sparkle)) < 1f);
        Assert.False(d.Find<FindGuide>()!.EmptyPlaces[0]!.Get<HintWiggle>() is { IsPlaying: true });
        Assert.Equal(0, m.currentPanelNumber);
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void EachFindShowsItsPictureTickedUnderItsLetter(string scene)
    {
        var (d, m, _) = Open(scene);
        var set = SetOf(scene);
        d.Frame();
        FindPanels(d, m, 0, 3);
        d.Run(1f);
        for (int i = 0; i < m.maxNumber; i++)
        {
            // Object names count from 1 and panels from 0. The sprite is checked for unfound
            // pictures as well, so each must be set before it is seen.
            var picture = d.Object("Found Picture " + (i + 1));
            Assert.Equal(i < 3, d.IsSeen(picture));
            Assert.Equal(i < 3, d.IsSeen("Found Tick " + (i + 1)));
            Assert.Equal(set.Pictures[i], picture.Get<Image>()!.Sprite!.Name);
        }
    }
}
