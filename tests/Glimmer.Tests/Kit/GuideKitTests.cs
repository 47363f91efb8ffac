/*
 * Drives the guide playground frame by frame and checks when the hand, hints, narrator, touch
 * answers, pulse and glow act. Each test gets its own driver and pieces from GuideFixture.Start,
 * gives the pieces commands, and moves time on only through the driver, so timings can be checked
 * to the exact frame. HandSeen asks the driver what the child sees, while IsShowing is the hand's
 * own state.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Xunit;
using static Glimmer.Tests.Kit.GuideChecks;

namespace Glimmer.Tests.Kit;

/// <summary>The guide pieces in a playground: the hand's moves and when it shows, hints that grow, the narrator's queue, answered touches.</summary>
public class GuideKitTests
{
    /// <summary>
    /// Frames in one second, so a loop to 2 * Second plays two seconds. The bare frame counts in
    /// the hint tests (120, 200, 500) rest on this being 60.
    /// </summary>
    private const int Second = GameDriver.FramesPerSecond;

    [Fact]
    public void TheHandTapsTheRealTargetAndATapWhereItIsReachesTheGame()
    {
        var (d, p) = GuideFixture.Start();
        p.Hand.Tap(p.Star.Owner);
        d.Frame();
        Assert.True(HandSeen(d));
        Assert.Equal(d.ScreenPointOf(p.Star.Owner), p.Hand.TargetPoint);
        // The hit test must find the star although the hand is drawn there: the hand may not catch
        // touches meant for the game.
        Assert.Same(p.Star.Owner, d.Host.Input.HitTest(p.Hand.TargetPoint));
        d.RunUntil(() => p.Hand.IsPressing, 2f, "the press");
        Assert.True(Vector2.Distance(p.Hand.Fingertip, p.Hand.TargetPoint) < 12f);
        // The ring of the press spreads from the target.
        d.Frame();
        Assert.True(p.Hand.Ring!.Owner.ActiveInHierarchy && p.Hand.Ring.Color.A > 0.5f);
        Assert.Same(p.Star.Owner, d.Host.Input.HitTest(p.Hand.Fingertip));
        d.Tap(p.Hand.Fingertip);
        Assert.Equal(1, p.Play.Hits);
        // The blip answers a press that nothing takes, so zero blips along with one hit proves the
        // tap went through the hand to the star. Like any touch, it also sends the hand away.
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.False(HandSeen(d));
    }

    /// <summary>
    /// At 960 the target is only 120 units above the bottom of the 1080-high screen, where a hand
    /// placed badly would fall out of sight.
    /// </summary>
    [Theory]
    [InlineData(500f)]
    [InlineData(960f)]
    public void TheHandIsSeenFromItsFirstFrameEvenForATargetNearTheBottomEdge(float y)
    {
        var (d, p) = GuideFixture.Start();
        var at = new Vector2(900f, y);
        p.Hand.Tap(at);
        // The whole come-in and a press, frame by frame.
        for (int n = 0; n < 2 * Second; n++)
        {
            d.Frame();
            Assert.True(HandSeen(d), $"not seen on frame {n} (fingertip {p.Hand.Fingertip})");
        }
        p.Hand.Drag(new Vector2(900f, y), new Vector2(1300f, y));
        // Dismissing sends the hand away, and the six seconds run next are its waiting time, so
        // the loop below watches the drag from about its return.
        p.Hand.Dismiss();
        d.RunFrames(6 * Second);
        for (int n = 0; n < 5 * Second; n++)
        {
            d.Frame();
            // A drag fades out at its end and comes back in: it is drawn whenever it is not faded away.
            if (p.Hand.Hand!.Color.A > 0.05f) Assert.True(HandSeen(d), $"drag not seen on frame {n} (fingertip {p.Hand.Fingertip})");
        }
    }

    [Fact]
    public void TheHandPressesAgainAfterAPauseAndFollowsAMovingTarget()
    {
        var (d, p) = GuideFixture.Start();
        p.Hand.Tap(p.Star.Owner);
        var presses = new List<int>();
        bool was = false;
        for (int n = 1; n <= 6 * Second; n++)
        {
            d.Frame();
            // Records only the frame on which a press begins; a press held for many frames counts
            // once.
            if (p.Hand.IsPressing && !was) presses.Add(n);
            was = p.Hand.IsPressing;
        }
        Assert.True(presses.Count >= 3, string.Join(",", presses));
        // Every gap must equal the first to the frame. The three presses asked for above make sure
        // there are at least two gaps to compare.
        for (int i = 1; i < presses.Count; i++) Assert.Equal(presses[1] - presses[0], presses[i] - presses[i - 1]);
        // A second or more between presses: a calm reminder, not a drum roll.
        Assert.True(presses[1] - presses[0] >= Second);

        // The move was given the object, not a point, so the hand has to look up the star's place
        // again after it has moved.
        p.Star.Owner.Position = new Vector3(900, 300, 0);
        d.Frame();
        Assert.Equal(new Vector2(900, 300), p.Hand.TargetPoint);
    }

    [Fact]
    public void ADragGoesFromTheFirstTargetToTheSecondWithTheFingerDown()
    {
        var (d, p) = GuideFixture.Start();
        p.Hand.Drag(p.Star.Owner, p.Basket.Owner);
        var from = d.ScreenPointOf(p.Star.Owner);
        var to = d.ScreenPointOf(p.Basket.Owner);
        float nearestFrom = float.MaxValue, nearestTo = float.MaxValue;
        for (int n = 0; n < 5 * Second; n++)
        {
            d.Frame();
            // Frames with the finger up are left out, so hovering over an end does not count as
            // reaching it.
            if (!p.Hand.IsPressing) continue;
            nearestFrom = MathF.Min(nearestFrom, Vector2.Distance(p.Hand.Fingertip, from));
            nearestTo = MathF.Min(nearestTo, Vector2.Distance(p.Hand.Fingertip, to));
        }
        Assert.True(nearestFrom < 12f, $"{nearestFrom}");
        Assert.True(nearestTo < 12f, $"{nearestTo}");
    }

    [Fact]
    public void ATraceRunsAlongEveryPointOfThePath()
    {
        var (d, p) = GuideFixture.Start();
        Vector2[] path = [new(400, 300), new(800, 300), new(800, 700), new(1200, 700)];
        p.Hand.Trace(path);
        var nearest = new float[path.Length];
        // Each point starts at the largest float, so one the pressed finger never comes near fails
        // the check at the end.
        Array.Fill(nearest, float.MaxValue);
        for (int n = 0; n < 6 * Second; n++)
        {
            d.Frame();
            if (!p.Hand.IsPressing) continue;
            for (int i = 0; i < path.Length; i++) nearest[i] = MathF.Min(nearest[i], Vector2.Distance(p.Hand.Fingertip, path[i]));
        }
        foreach (var gap in nearest) Assert.True(gap < 15f, string.Join(", ", nearest));
    }

    [Fact]
    public void TheHandStaysAwayWhenThereIsNoMoveOrTheGameHoldsIt()
    {
        var (d, p) = GuideFixture.Start();
        // No move has been given yet, so a second of play must not bring the hand out.
        d.Run(1f);
        Assert.False(HandSeen(d));
        p.Hand.Tap(p.Star.Owner);
        d.Frame();
        Assert.True(HandSeen(d));
        p.Hand.Hold = true;
        d.Frame();
        Assert.False(HandSeen(d));
        // Letting go of Hold brings the hand back on the next frame, without the six seconds a
        // touch would cost.
        p.Hand.Hold = false;
        d.Frame();
        Assert.True(HandSeen(d));
        p.Hand.Clear();
        d.Frame();
        Assert.False(HandSeen(d));
        // Clear forgot the move, so a new one is given to test the last case: a target that is
        // switched off hides the hand too.
        p.Hand.Tap(p.Star.Owner);
        p.Star.Owner.SetActive(false);
        d.Frame();
        Assert.False(HandSeen(d));
    }

    [Fact]
    public void ATapMovePressesFirstAtItsLeadTimeFromTheFrameItStarts()
    {
        var (d, p) = GuideFixture.Start();
        p.Hand.Tap(p.Star.Owner);
        int frames = 0;
        while (!p.Hand.IsPressing)
        {
            d.Frame();
            frames++;
            Assert.True(frames < 5 * Second, "the hand never pressed");
        }
        // The move starts on its first frame, which counts one frame of the hand's clock.
        Assert.Equal((int)MathF.Ceiling(GuideHand.FirstPressSeconds * Second), frames);
    }

    [Fact]
    public void ARecalledHandComesBackAtOnceButNotWhilePlayIsStopped()
    {
        var (d, p) = GuideFixture.Start();
        p.Hand.Tap(p.Star.Owner);
        d.RunUntil(() => HandSeen(d), 2f, "the hand");
        // This point lies clear of the star and the basket, so the tap does nothing but send the
        // hand away.
        d.Tap(new System.Numerics.Vector2(960, 900));
        d.Frame();
        Assert.False(HandSeen(d));
        p.Hand.Recall();
        d.Frame();
        Assert.True(HandSeen(d));

        d.Tap(new System.Numerics.Vector2(960, 900));
        d.TapButton("Pause");
        // Recall skips the six-second wait but not the pause: a full second later the hand is
        // still in.
        p.Hand.Recall();
        d.RunFrames(Second);
        Assert.False(p.Hand.IsShowing);
    }

    [Fact]
    public void TheHandNeverShowsOverACongratulation()
    {
        var (d, p) = GuideFixture.Start();
        p.Hand.Tap(p.Star.Owner);
        d.Frame();
        p.Congratulations.Show(3);
        // Ten seconds is longer than the hand's six-second wait, so a wait that ran out under the
        // panel would be caught.
        for (int n = 0; n < 10 * Second; n++)
        {
            d.Frame();
            Assert.False(p.Hand.IsShowing);
        }
    }

    [Fact]
    public void UnderThePausePanelTheHandWaitsAndItsSixSecondsStartWhenPlayGoesOn()
    {
        var (d, p) = GuideFixture.Start();
        p.Hand.Tap(p.Star.Owner);
        d.Frame();
        d.TapButton("Pause");
        Assert.True(p.Pause.IsPaused);
        for (int n = 0; n < 10 * Second; n++)
        {
            d.Frame();
            Assert.False(p.Hand.IsShowing, $"out {n} frames into the pause");
        }
        d.TapButton("Resume");
        // The tap on Resume is the last input. With 60 frames a second the hand is still away
        // after 359 more frames and back on the 360th, however long the pause was.
        d.RunFrames(6 * Second - 1);
        Assert.False(HandSeen(d));
        d.Frame();
        Assert.True(HandSeen(d));
    }

    [Fact]
    public void TheHintStepsRunAtTheirTimesAndARightMoveStartsTheLadderAgain()
    {
        var (d, p) = GuideFixture.Start();
        // Loading may already have used some frames, so the run is measured to frame 200 of Play's
        // own count rather than 200 frames from here.
        d.RunFrames(200 - p.Play.Frame);
        Assert.Equal([("first", 120)], p.Play.Ran);
        p.Hints.RightMove();
        d.RunFrames(500 - p.Play.Frame);
        // The right move at frame 200 runs Cleared and sets the clock to zero, so the 2 s step
        // comes at 200 + 120 = 320 and the 5 s step at 200 + 300 = 500.
        Assert.Equal([("first", 120), ("cleared", 200), ("first", 320), ("second", 500)], p.Play.Ran);
        // After its last step the ladder stays quiet; it does not start over by itself.
        d.Run(10f);
        Assert.Equal(4, p.Play.Ran.Count);
    }

    [Fact]
    public void TheHintClockStandsStillWhilePaused()
    {
        var (d, p) = GuideFixture.Start();
        // Stops one second into the two that the first hint needs.
        d.RunFrames(60 - p.Play.Frame);
        d.TimeScale = 0f;
        d.Run(10f);
        Assert.Empty(p.Play.Ran);
        d.TimeScale = 1f;
        // Play's count is read again here, so the check holds whether or not it moved while time
        // stood still. The 60 frames still owed must then pass in full: nothing on the 59th, the
        // hint on the 60th.
        int resumed = p.Play.Frame;
        d.RunFrames(59);
        Assert.Empty(p.Play.Ran);
        d.Frame();
        Assert.Equal([("first", resumed + 60)], p.Play.Ran);
    }

    [Fact]
    public void TheNarratorSaysThreeClipsOneAfterAnotherWithAShortBreathBetween()
    {
        var (d, p) = GuideFixture.Start("Voice/A", "Voice/B", "Voice/C");
        d.Run(5f);
        var said = d.Audio.History.Where(s => s.ClipName.StartsWith("Voice/", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Voice/A", "Voice/B", "Voice/C"], said.Select(s => s.ClipName));
        for (int i = 1; i < said.Count; i++)
        {
            double end = said[i - 1].EndedAt!.Value;
            Assert.True(said[i].StartedAt >= end, $"{said[i]} overlaps {said[i - 1]}");
            // The next starts the breath after the first frame with the last one over.
            double firstQuiet = Math.Ceiling(end * Second - 1e-6);
            // The 1e-6 taken off above keeps an end that falls right on a frame, say 90.0000001
            // after rounding error, from being lifted to frame 91.
            Assert.Equal(firstQuiet + Narrator.GapSeconds * Second, Math.Round(said[i].StartedAt * Second));
        }
    }

    [Fact]
    public void TheNarratorWaitsForAnotherVoiceToEnd()
    {
        var (d, p) = GuideFixture.Start();
        d.Frame();
        // Played straight through the audio host, not by the narrator, so the narrator has to
        // notice a voice it did not start.
        d.Host.Audio.PlayOneShot(d.Host.Resources.Clip("Voice/WellDone")!);
        p.Narrator.Say("Voice/TapTheFishEye");
        d.Run(4f);
        // Comes before Single so that a failure prints the whole history instead of a bare
        // exception.
        Assert.True(d.Audio.History.Count(s => s.ClipName == "Voice/WellDone") == 1, string.Join("; ", d.Audio.History));
        var praise = d.Audio.History.Single(s => s.ClipName == "Voice/WellDone");
        var said = d.Audio.History.Single(s => s.ClipName == "Voice/TapTheFishEye");
        Assert.True(said.StartedAt >= praise.EndedAt!.Value + Narrator.GapSeconds - 1e-6, $"{said} after {praise}");
    }

    [Fact]
    public void APressThatNothingTakesGetsTheKindSoundAndASparkleButAButtonPressDoesNot()
    {
        var (d, p) = GuideFixture.Start();
        d.Frame();
        var empty = new Vector2(1500, 250);
        // Makes sure the spot really has no button; otherwise the blip below would prove nothing.
        Assert.Null(FindHandlerHit(d, empty));
        d.Tap(empty);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.True(d.IsSeen("Touch Sparkle 0"));
        // The star takes this press, so the blip count stays at 1 while the hits go up.
        d.Tap(p.Star.Owner);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.Equal(1, p.Play.Hits);
        // Paused, a press on the dimmed panel is the pause panel's, not the game's: no answer under it.
        d.TapButton("Pause");
        d.Tap(new Vector2(200, 900));
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Fact]
    public void AWrongMoveGetsTheKindSoundAndAWiggleThatSettles()
    {
        var (d, p) = GuideFixture.Start();
        d.Frame();
        p.Answer.Wrong(p.Star.Owner);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        float most = 0f;
        for (int n = 0; n < (int)(HintWiggle.Seconds * Second); n++)
        {
            d.Frame();
            most = MathF.Max(most, MathF.Abs(p.Star.Owner.LocalRotation));
        }
        Assert.True(most > 3f, $"{most}");
        // Exactly zero, not nearly: a small leftover tilt would add up over repeated wrong moves.
        Assert.Equal(0f, p.Star.Owner.LocalRotation);
    }

    /// <summary>
    /// The second case asks for 0.2 s and must get the one-second floor. Half a breath is then 30
    /// frames, against 42 for 1.4 s; the scale peaks there and is back at 1 after the other half.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1.4f)]
    [InlineData(0.2f, 1f)]
    public void APulseBreathesNoFasterThanOnceASecondAndStopsAtItsSize(float asked, float period)
    {
        var (d, p) = GuideFixture.Start();
        var pulse = p.Star.Owner.Pulse();
        pulse.PeriodSeconds = asked;
        d.Frame();
        pulse.Play();
        int half = (int)MathF.Round(period / 2f * Second);
        d.RunFrames(half);
        Assert.Equal(1f + pulse.Amount, p.Star.Owner.LocalScale.X, 3);
        d.RunFrames(half);
        Assert.Equal(1f, p.Star.Owner.LocalScale.X, 3);
        // Seven frames more leave the star partly grown, so Stop has to put its size back itself,
        // at once.
        d.RunFrames(7);
        pulse.Stop();
        Assert.Equal(Vector3.One, p.Star.Owner.LocalScale);
    }

    [Fact]
    public void AGlowFadesInBehindItsObjectAndBreathesSlowly()
    {
        var (d, p) = GuideFixture.Start();
        d.Frame();
        Assert.False(d.IsSeen(p.Glow.Owner));
        p.Glow.Show();
        var alphas = new List<float>();
        for (int n = 0; n < 4 * Second; n++)
        {
            d.Frame();
            alphas.Add(p.Glow.Image!.Color.A);
        }
        // Seen round the star, drawn under it, and not taking the star's taps.
        var list = d.Render();
        // A later place in the render list is drawn on top. Starting at -1 makes the range check
        // below fail if either object is missing from the list.
        int glowAt = -1, starAt = -1;
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Source, p.Glow.Owner)) glowAt = i;
            if (ReferenceEquals(list[i].Source, p.Star.Owner)) starAt = i;
        }
        Assert.InRange(glowAt, 0, starAt - 1);
        Assert.Same(p.Star.Owner, d.Host.Input.HitTest(d.ScreenPointOf(p.Star.Owner)));
        Assert.True(alphas[(int)(HintGlow.FadeSeconds * Second / 2)] < alphas[(int)(HintGlow.FadeSeconds * Second)]);
        // Its dimmest moments come one breath apart: never faster than once a second.
        var dips = new List<int>();
        // A dip is lower than the frame before and no higher than the one after, so a flat bottom
        // counts once, at its first frame.
        for (int i = 1; i < alphas.Count - 1; i++)
            if (alphas[i] < alphas[i - 1] && alphas[i] <= alphas[i + 1]) dips.Add(i);
        // Index 0 holds the first frame after Show, hence the -1. The dips fall at half a period
        // and one and a half, and four seconds must hold no others.
        Assert.Equal([(int)(HintGlow.PeriodSeconds * Second / 2) - 1, (int)(HintGlow.PeriodSeconds * Second * 1.5f) - 1], dips);
        // Alpha may go under Low only while the glow is still fading in.
        Assert.True(alphas.Min() >= HintGlow.Low - 0.01f || alphas.IndexOf(alphas.Min()) < HintGlow.FadeSeconds * Second);
        p.Glow.Hide();
        d.Frame();
        Assert.False(p.Glow.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// Null both when nothing is hit and when the object hit carries no Button itself.
    /// </summary>
    private static SceneObject? FindHandlerHit(GameDriver d, Vector2 at) => d.Host.Input.HitTest(at)?.Get<Button>()?.Owner;
}
