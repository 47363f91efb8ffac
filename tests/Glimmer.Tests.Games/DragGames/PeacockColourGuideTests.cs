/*
 * Checks the help given in the peacock colouring scene: the spoken question, the hand that taps
 * the asked box, the hints that come with waiting, and the answer to a wrong or empty touch.
 * Everything follows Gamescript.Blinkingcolor, which moves on with each right tap, so Asked and
 * NotAsked look the box up afresh at each call. Time is counted in frames, and Load has already
 * stepped the first one, which the exact hint checks allow for.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Peacock;
using Glimmer.Platform;
using Glimmer.Sound;
using Glimmer.Tests.Kit;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.Kit.GuideChecks;

namespace Glimmer.Tests.DragGames;

/// <summary>The peacock colour game as a child who cannot read meets it: the question, the hand on the next box, the hints, every press answered.</summary>
public class PeacockColourGuideTests
{
    private const string Scene = "Maingame";
    private const int Second = GameDriver.FramesPerSecond;

    private static (GameDriver D, Gamescript G) Open(int seed = 1)
    {
        var d = ShellFixture.Driver(seed: seed);
        d.Load(Scene);
        return (d, d.Find<Gamescript>()!);
    }

    private static SceneObject BoxOf(GameDriver d, string colour)
    {
        foreach (var box in d.FindAll<Boxscript>())
            if (box.boxColor == colour) return box.Owner;
        // Throwing with the colour's name stops the test at the cause instead of passing a null on
        // to a later tap.
        throw new InvalidOperationException($"no {colour} box");
    }

    /// <summary>
    /// Depends on the moment of the call: after a right tap it gives the next box, so a test that
    /// still needs the old one must keep it beforehand.
    /// </summary>
    private static SceneObject Asked(GameDriver d, Gamescript g) => BoxOf(d, g.Blinkingcolor);

    private static SceneObject NotAsked(GameDriver d, Gamescript g)
    {
        foreach (var box in d.FindAll<Boxscript>())
            if (box.boxColor != g.Blinkingcolor) return box.Owner;
        throw new InvalidOperationException("no other box");
    }

    // A spot of garden that no target takes.
    private static Vector2 Garden(GameDriver d) =>
        OpenSpot(d, [new(960, 130), new(500, 300), new(1450, 300), new(200, 700), new(1700, 700)], "empty garden");

    /// <summary>Frames stepped until the clip has started <paramref name="times"/> times, or −1.</summary>
    private static int FramesUntilSaid(GameDriver d, string clip, int times, int most)
    {
        // The count is checked before each step, so 0 means the clip had already started. The -1
        // for a clip that never comes falls outside the callers' ranges, which begin at 0.
        for (int n = 0; n <= most; n++)
        {
            if (d.Audio.TimesPlayed(clip) >= times) return n;
            d.Frame();
        }
        return -1;
    }

    [Fact]
    public void TheQuestionIsAskedAsTheGameOpensAndAgainAtEachNewBox()
    {
        var (d, g) = Open();
        var first = d.Audio.History.Where(p => p.ClipName == Instructions.WhichColourNext).ToList();
        Assert.Single(first);
        Assert.True(first[0].StartedAt < 1.5, $"said at {first[0].StartedAt}");
        d.Run(3f);
        // Starts at 1 because the opening question belongs to the first box. After the tap
        // numbered box, box + 1 questions are expected, which gives seven questions for seven
        // colours.
        for (int box = 1; box < Gamescript.totalColors; box++)
        {
            d.Tap(Asked(d, g));
            Assert.Equal(box, g.ColorNum);
            int frames = FramesUntilSaid(d, Instructions.WhichColourNext, box + 1, 3 * Second);
            // The search runs for up to three seconds, but the question must start within 90
            // frames, a second and a half.
            Assert.InRange(frames, 0, Second * 3 / 2);
            d.Run(3f);
        }
        // The last box completes the peacock: no more questions.
        d.Tap(Asked(d, g));
        d.Run(5f);
        Assert.Equal(Gamescript.totalColors, d.Audio.TimesPlayed(Instructions.WhichColourNext));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void TheHandPressesTheAskedBoxAndMovesAlongTheRow(int seed)
    {
        var (d, g) = Open(seed);
        int seen = -1;
        for (int n = 1; n <= Second && seen < 0; n++)
        {
            d.Frame();
            if (HandSeen(d)) seen = n;
        }
        Assert.InRange(seen, 1, Second);
        var hand = d.Find<GuideHand>()!;
        for (int box = 0; box < Gamescript.totalColors; box++)
        {
            // The hand's move and target already belong to the new box here, even while the hand
            // itself is still away after the last tap.
            Assert.Equal(GuideMoveKind.Tap, hand.Move);
            var hit = d.Host.Input.HitTest(hand.TargetPoint);
            Assert.Same(Asked(d, g), hit);
            // The asked box is the next one along the row, left to right.
            Assert.Equal(box - 3, hit!.Position.X);
            // Each tap sends the hand away for six seconds, so eight leave time for its return and
            // its next press.
            d.RunUntil(() => hand.IsShowing && hand.IsPressing, 8f, "the hand's press");
            Assert.Same(hit, d.Host.Input.HitTest(hand.Fingertip));
            d.Tap(hand.Fingertip);
            Assert.Equal(box + 1, g.ColorNum);
        }
        d.Frame();
        Assert.Equal(GuideMoveKind.None, hand.Move);
        // Longer than the six seconds after which the hand would otherwise return, so its absence
        // shows that no move is left.
        d.Run(8f);
        Assert.False(HandSeen(d));
    }

    [Fact]
    public void ATapWhereTheHandIsColoursThePartWithNoBlip()
    {
        var (d, g) = Open();
        var hand = d.Find<GuideHand>()!;
        d.RunUntil(() => hand.IsPressing, 5f, "the hand's press");
        // Taken before the tap, because a right press moves BlinkingGO on to the next part.
        var part = g.BlinkingGO!;
        d.Tap(hand.Fingertip);
        Assert.True(part.Get<Grayscript>()!.answeredCorrectly);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Fact]
    public void TheHandGoesAtTheFirstTouchAndIsBackExactlySixSecondsAfterTheLastInput()
    {
        var (d, _) = Open();
        d.RunUntil(() => HandSeen(d), 2f, "the hand");
        var at = Garden(d);
        GuideChecks.GoesAtATouchAndIsBackSixSecondsAfterTheLastInput(d, at, 0.5f);
    }

    [Fact]
    public void TheHandStaysAwayWhileTheGameIsStopped()
    {
        var (d, _) = Open();
        d.RunUntil(() => HandSeen(d), 2f, "the hand");
        d.TimeScale = 0f;
        for (int n = 0; n < 10 * Second; n++)
        {
            d.Frame();
            Assert.False(HandSeen(d), $"seen {n} frames into the pause");
        }
        // No touch was made during the stop, so the hand owes no six-second wait and must be back
        // on the very next frame.
        d.TimeScale = 1f;
        d.Frame();
        Assert.True(HandSeen(d));
    }

    [Fact]
    public void AfterFourSecondsTheAskedBoxBreathesAndItsColourIsNamedThenNamedAgainAtTwelve()
    {
        var (d, g) = Open();
        // The opening question is one right move's worth of waiting: four seconds from the first frame.
        var hints = d.Find<HintLadder>()!;
        var box = Asked(d, g);
        string clip = Instructions.Colours[g.Blinkingcolor];
        // Load's first frame and these 238 make 239, so no hint has run yet; the next frame is the
        // 240th and completes four seconds.
        d.RunFrames(4 * Second - 2);
        Assert.Equal(0, hints.StepsRun);
        Assert.False(box.Pulse().IsPlaying);
        d.Frame();
        Assert.Equal(1, hints.StepsRun);
        Assert.True(box.Pulse().IsPlaying);
        // The name may start some frames after its hint step. The delay is measured so that it can
        // be taken off the run towards twelve seconds.
        int waited = FramesUntilSaid(d, clip, 1, Second);
        Assert.InRange(waited, 0, Second);
        Assert.Equal(0, d.Audio.TimesPlayed(Instructions.Colours[NotAskedColour(d, g)]));
        // Load stepped the first frame; the second step is due on frame 12 * 60.
        d.RunFrames(12 * Second - 4 * Second - waited - 1);
        // The step came on frame 240, and waited plus the frames just run bring the count to 719,
        // one short of the 720 that make twelve seconds.
        Assert.Equal(1, hints.StepsRun);
        d.Frame();
        Assert.Equal(2, hints.StepsRun);
        Assert.InRange(FramesUntilSaid(d, clip, 2, 2 * Second), 0, 2 * Second);

        // The right press: the box settles back to its size once its hop is over, and the clock starts again.
        d.Tap(box);
        Assert.False(box.Pulse().IsPlaying);
        d.Run(0.5f);
        Assert.Equal(Vector3.One, box.LocalScale);
        // The right press clears the steps as well as the elapsed time, so the next box gets its
        // full four seconds before a hint.
        Assert.Equal(0, hints.StepsRun);
        Assert.True(hints.Elapsed < 1f);
    }

    private static string NotAskedColour(GameDriver d, Gamescript g) => NotAsked(d, g).Get<Boxscript>()!.boxColor;

    [Fact]
    public void AWrongBoxIsAnsweredWithTheKindSoundAndAWiggleAndColoursNothing()
    {
        var (d, g) = Open();
        d.Run(1f);
        var wrong = NotAsked(d, g);
        var part = g.BlinkingGO!;
        d.Tap(wrong);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        // The wiggle belongs to the tapped box, and the count and the asked part stay as they
        // were, so a wrong guess costs nothing.
        Assert.True(wrong.Get<HintWiggle>()!.IsPlaying);
        Assert.NotEqual(0f, wrong.LocalRotation);
        Assert.Equal(0, g.ColorNum);
        Assert.False(part.Get<Grayscript>()!.answeredCorrectly);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Success"));
        // The wiggle ends upright.
        d.Run(0.7f);
        Assert.Equal(0f, wrong.LocalRotation);
    }

    [Fact]
    public void ATapOnTheGardenIsAnsweredWithTheKindSoundAndASparkle()
    {
        var (d, g) = Open();
        d.Run(1f);
        var at = Garden(d);
        d.Tap(at);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        var sparkle = d.Object("Touch Sparkle 0");
        Assert.True(d.IsSeen(sparkle));
        Assert.True(Vector2.Distance(at, d.ScreenPointOf(sparkle)) < 1f);
        Assert.Equal(0, g.ColorNum);
    }

    [Fact]
    public void TheGameWithTheHandAndTheBreathingBoxPassesTheFlashAudit()
    {
        var (d, g) = Open();
        d.RunFrames(4 * Second);
        Assert.True(Asked(d, g).Pulse().IsPlaying);
        var (audit, shown) = SceneFlash.Watch(d, 360, null, "peacock-colour-guide");
        // Checked after the watched frames, as the breathing was before them, so the audit is
        // known to have covered the help and not a bare scene.
        Assert.True(d.Find<GuideHand>()!.IsShowing);
        Assert.True(audit.Passes, $"{audit.Describe()} ({shown})");
    }
}
