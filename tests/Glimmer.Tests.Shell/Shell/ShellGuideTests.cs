/*
 * Checks the guide hand on the rainbow menu by driving the real scene frame by frame, with pointer
 * input going through the screen's hit testing. Each test opens its own driver past the agreement,
 * so none depends on another. Together they cover the hand's arrival and target, a tap at its
 * fingertip, its retreat and timed return, and the answer to a tap that hits nothing.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;
using static Glimmer.Tests.Kit.GuideChecks;

namespace Glimmer.Tests.Shell;

/// <summary>The rainbow menu's one way in, shown to a child who cannot read its word.</summary>
public class ShellGuideTests
{
    private const int Second = GameDriver.FramesPerSecond;

    // Open sky between the title and the rainbow: nothing takes a tap there.
    private static readonly Vector2 Sky = new(1500, 420);

    [Fact]
    public void TheHandTapsPlayWithinASecondAndPlayShowsItsSign()
    {
        var d = ShellFixture.Agreed(SceneNames.RainbowMenu);
        int frames = 0;
        // The hand is checked before each step, so one already in view costs no frames and the
        // wait never exceeds one second's worth.
        while (!HandSeen(d) && frames < Second)
        {
            d.Frame();
            frames++;
        }
        Assert.True(HandSeen(d), "no hand within a second");
        var hand = d.Find<GuideHand>()!;
        var hit = d.Host.Input.HitTest(hand.TargetPoint)!;
        // The hit test may return a picture or label inside the button, so the binding is looked
        // up through its parents.
        Assert.True(hit.GetInParents<Button>()!.IsBoundTo(nameof(MainMenu.Play_Button)), hit.Name);
        Assert.True(d.IsSeen("Play Sign"));
    }

    [Fact]
    public void ATapWhereTheHandIsOpensTheGame()
    {
        var d = ShellFixture.Agreed(SceneNames.RainbowMenu);
        var hand = d.Find<GuideHand>()!;
        d.RunUntil(() => hand.IsPressing, 5f, "the hand's press");
        // The fingertip is read only once the press has begun, since the hand moves.
        d.Tap(hand.Fingertip);
        d.Run(0.5f);
        Assert.Equal(SceneNames.Apple, d.SceneName);
    }

    [Fact]
    public void TheHandGoesAtATouchAndIsBackExactlySixSecondsAfterTheLastInput()
    {
        var d = ShellFixture.Agreed(SceneNames.RainbowMenu);
        d.RunUntil(() => HandSeen(d), 2f, "the hand");
        d.SetPointer(Sky, true);
        d.Frame();
        Assert.False(HandSeen(d));
        d.SetPointer(Sky, false);
        d.Frame();
        var hand = d.Find<GuideHand>()!;
        // The release frame was the last input. Stopping one frame short of six seconds, then
        // stepping once more, pins the return to a single frame.
        d.RunFrames(6 * Second - 1);
        Assert.False(hand.IsShowing);
        d.Frame();
        Assert.True(hand.IsShowing);
        // Play is low on the screen: the hand glides up into view from below it.
        d.RunFrames(6);
        Assert.True(HandSeen(d));
    }

    [Fact]
    public void ATapOnTheSkyIsAnsweredWithTheKindSoundAndASparkle()
    {
        var d = ShellFixture.Agreed(SceneNames.RainbowMenu);
        d.Run(1f);
        // With no target under the point, the sound and sparkle can only answer a tap that missed
        // everything.
        Assert.Null(d.Host.Input.HitTest(Sky));
        d.Tap(Sky);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.True(d.IsSeen("Touch Sparkle 0"));
        Assert.Equal(SceneNames.RainbowMenu, d.SceneName);
    }
}
