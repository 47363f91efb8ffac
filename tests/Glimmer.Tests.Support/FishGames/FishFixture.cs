using System.Numerics;
using System.Reflection;
using Glimmer.FishGames;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Xunit;

namespace Glimmer.Tests.FishGames;

/// <summary>Drivers on the fish scenes, and taps on fish eyes through the real hit testing.</summary>
public static class FishFixture
{
    public const string Diamonds = "CollectingDiamonds";
    public const string FourWays = "FishFourWays";

    public static GameDriver Open(string scene, int seed = 1)
    {
        var d = ShellFixture.Driver(seed: seed);
        d.Load(scene);
        return d;
    }

    /// <summary>The diamond game with its releases stopped, so a test places its own fish.</summary>
    public static (GameDriver D, MainController C) QuietDiamonds(int seed = 1)
    {
        var d = Open(Diamonds, seed);
        var c = d.Find<MainController>()!;
        c.CancelInvoke();
        return (d, c);
    }

    /// <summary>A fish copied from the controller's template, started (its first frame has run).</summary>
    public static SwimmingFish Spawn(GameDriver d, MainController c, Vector3 at, bool right = true)
    {
        var root = d.Host.Instantiate(right ? c.FishObjectFaceRight! : c.FishObjectFaceLeft!, at);
        d.Frame();
        return root.Get<SwimmingFish>()!;
    }

    /// <summary>Gives a fish the direction draw a test needs (it draws its own when it starts).</summary>
    public static void SetDirection(SwimmingFish fish, int directionCount) =>
        typeof(SwimmingFish).GetField("directionCount", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(fish, directionCount);

    /// <summary>Taps the eye button through the screen, after checking that the tap would land on it.</summary>
    public static void TapEye(GameDriver d, Button eyeButton)
    {
        var at = d.ScreenPointOf(eyeButton.Owner);
        Assert.Same(eyeButton.Owner, d.Host.Input.HitTest(at));
        d.Tap(at);
    }

    /// <summary>
    /// Waits for any diamond fish whose eye a tap would reach right now (shown, on screen, not under
    /// another fish's eye or a button) and taps it; returns the fish.
    /// </summary>
    public static SwimmingFish TapAnyEye(GameDriver d, float maxSeconds = 10f)
    {
        SwimmingFish? found = null;
        d.RunUntil(() => (found = TappableFish(d)) is not null, maxSeconds, "a fish eye to tap");
        d.Tap(d.ScreenPointOf(found!._EyeTapButtonBottom!.Owner));
        return found;
    }

    private static SwimmingFish? TappableFish(GameDriver d)
    {
        foreach (var fish in d.FindAll<SwimmingFish>())
        {
            var button = fish._EyeTapButtonBottom!;
            if (!button.Owner.ActiveInHierarchy || fish.Owner.LocalScale.X < 0.3f) continue;
            var at = d.ScreenPointOf(button.Owner);
            if (at.X < 80 || at.X > 1840 || at.Y < 200 || at.Y > 880) continue;
            if (ReferenceEquals(d.Host.Input.HitTest(at), button.Owner)) return fish;
        }
        return null;
    }

    public static int LiveObjects(GameDriver d)
    {
        int n = 0;
        foreach (var _ in d.Host.AllObjects()) n++;
        return n;
    }

    /// <summary>Plays on for <paramref name="minutes"/> minutes and gives the most objects alive at any minute's end.</summary>
    public static int MostLiveObjectsOver(GameDriver d, int minutes)
    {
        int max = 0;
        for (int minute = 0; minute < minutes; minute++)
        {
            d.Run(60f);
            max = Math.Max(max, LiveObjects(d));
        }
        return max;
    }
}
