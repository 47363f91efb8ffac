using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Kit;

/// <summary>The guide hand's rules that every game shares, checked the same way in each.</summary>
public static class GuideChecks
{
    /// <summary>Whether the child sees the guide hand now.</summary>
    public static bool HandSeen(GameDriver d) => d.IsSeen("Guide Finger");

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
}
