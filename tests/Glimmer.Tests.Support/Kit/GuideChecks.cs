using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Xunit;

namespace Glimmer.Tests.Kit;

/// <summary>The guide hand's rules that every game shares, checked the same way in each.</summary>
public static class GuideChecks
{
    /// <summary>Whether the child sees the guide hand now.</summary>
    public static bool HandSeen(GameDriver d) => d.IsSeen("Guide Finger");

    /// <summary>Steps frames until the hand is seen: how many it took, or -1 when it is not seen within <paramref name="most"/>.</summary>
    public static int FramesUntilSeen(GameDriver d, int most)
    {
        for (int n = 1; n <= most; n++)
        {
            d.Frame();
            if (HandSeen(d)) return n;
        }
        return -1;
    }

    /// <summary>
    /// The first of <paramref name="spots"/> that no target takes (the hit test finds nothing there) and,
    /// with <paramref name="awayFromHand"/>, at least that far from the hand's fingertip: a tap there starts nothing.
    /// </summary>
    public static Vector2 OpenSpot(GameDriver d, Vector2[] spots, string what, float awayFromHand = 0f)
    {
        foreach (var at in spots)
        {
            if (d.Host.Input.HitTest(at) is not null) continue;
            if (awayFromHand > 0f && Vector2.Distance(at, d.Find<GuideHand>()!.Fingertip) <= awayFromHand) continue;
            return at;
        }
        throw new InvalidOperationException($"no {what} to tap");
    }

    /// <summary>
    /// With the hand showing, a press at <paramref name="at"/> (a place that starts nothing) sends it away
    /// at once; held <paramref name="holdSeconds"/> and let go, the release is the last input, and the hand
    /// is back on exactly the frame 6 s after it, not one frame sooner.
    /// </summary>
    public static void GoesAtATouchAndIsBackSixSecondsAfterTheLastInput(GameDriver d, Vector2 at, float holdSeconds = 1f)
    {
        Assert.True(HandSeen(d), "the hand should be showing before the touch");
        d.SetPointer(at, true);
        d.Frame();
        Assert.False(HandSeen(d));
        d.Run(holdSeconds);
        d.SetPointer(at, false);
        d.Frame();
        d.RunFrames(6 * GameDriver.FramesPerSecond - 1);
        Assert.False(HandSeen(d));
        d.Frame();
        Assert.True(HandSeen(d));
    }

    /// <summary>
    /// In <paramref name="scene"/> with three seconds of play left, the hand shows, then stays away on
    /// every frame of the first 10 s of the rest window.
    /// </summary>
    public static void StaysAwayThroughTheRest(string scene)
    {
        var d = ShellFixture.WithLimiter(onlyonce: 1, isTimer: 0, timervalue: 3, scene: scene);
        d.RunUntil(() => HandSeen(d), 3f, "the hand");
        var hand = d.Find<GuideHand>()!;
        d.RunUntil(() => d.Object("timerWindow_exitgame").ActiveInHierarchy, 5f, "the rest window");
        for (int n = 0; n < 10 * GameDriver.FramesPerSecond; n++)
        {
            d.Frame();
            Assert.False(hand.IsShowing, $"out {n} frames into the rest");
        }
    }
}
