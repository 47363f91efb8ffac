using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Glimmer.WheelGame;

namespace Glimmer.Tests.WheelGame;

/// <summary>Drivers on the colour wheel, and hits and misses made through real taps.</summary>
public static class WheelFixture
{
    public const string Scene = "CrazyWheelGame";

    public static (GameDriver D, Controller C, Dial Dial) Open(SettingsStore? store = null, int seed = 1)
    {
        var d = ShellFixture.Driver(store ?? SettingsStore.InMemory(), seed);
        d.Load(Scene);
        // The menu holds its buttons a moment after it shows.
        d.Run(Controller.SettleSeconds);
        return (d, d.Find<Controller>()!, d.Find<Dial>()!);
    }

    /// <summary>A tap in the middle of the screen, through the hit testing (it lands on the tap area).</summary>
    public static void TapScreen(GameDriver d) => d.Tap(new System.Numerics.Vector2(960, 700));

    /// <summary>Opens the wheel of a difficulty from the menu and gives the first tap, so the dial runs.</summary>
    public static void StartRunning(GameDriver d, string startOperation = "StartEasy")
    {
        d.TapButton(startOperation);
        TapScreen(d);
    }

    /// <summary>
    /// Degrees from the dial's tip to the nearer edge of the block it points into. A tap takes two frames
    /// (press, release), so a test taps only well inside a block.
    /// </summary>
    public static float MarginInBlock(Dial dial)
    {
        float step = 360f / dial.ArraySize;
        float clockwise = ((-dial.Owner.LocalRotation) % 360f + 360f) % 360f;
        float offset = clockwise - MathF.Round(clockwise / step) * step;
        return step / 2f - MathF.Abs(offset);
    }

    /// <summary>Waits until the dial points at its own colour (well inside the block), then taps.</summary>
    public static void Hit(GameDriver d, Dial dial)
    {
        d.RunUntil(() => dial.Match && MarginInBlock(dial) > 3f * dial.InitialSpeed + 1f, 10f, "the dial to point at its own colour");
        TapScreen(d);
    }
}
