using Xunit;

namespace Glimmer.Tests.Window;

[Collection(AloneOnTheDisplay.Name)]
public sealed class QuickTapTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private static void RequireXDoTool()
    {
        var why = GameProcess.WhyNoWindow();
        if (why is not null && Environment.GetEnvironmentVariable("CI") == "true")
            Assert.Fail("CI must give the window tests a display: " + why);
        Skip.If(why is not null, why);
        why = XDoTool.WhyNot();
        Skip.If(why is not null, why);
    }

    // A touchpad's tap-to-click sends the press and the release back to back, well inside one frame;
    // a mouse click held a moment is seen by the sampled level too. Either must click the first-launch
    // agreement's "I agree" button, which stores that the agreement was accepted.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressAndReleaseClicksTheAgreeButton(bool heldAMoment)
    {
        RequireXDoTool();
        var settings = Path.Combine(_temp.Path, "settings.json");

        using var game = new RunningGame("--mute", "--settings", settings);
        var window = game.WaitForWindow();
        Assert.True(window != null, "the game's window did not come up:\n" + game.Output);

        // "I agree" sits at (960, 930) of the 1920 x 1080 screen; the window is sized to the display.
        var (agreeX, agreeY) = XDoTool.InWindow(window!, 960, 930);
        var (moved, moveOutput) = XDoTool.Run("mousemove", "--sync", "--window", window!,
            agreeX.ToString(System.Globalization.CultureInfo.InvariantCulture), agreeY.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(moved == 0, moveOutput);
        // The move has reached the display (--sync); the game samples the pointer once a loop, so give it
        // a few loops to see it arrive before the tap, as it would under a finger.
        Assert.True(game.KeepsRunningFor(TimeSpan.FromMilliseconds(500)), "the game ended:\n" + game.Output);
        Assert.False(AgreementAccepted(settings), "the agreement was accepted before anything was clicked");
        if (heldAMoment)
        {
            Assert.Equal(0, XDoTool.Run("mousedown", "1").ExitCode);
            // Held across many of the game's loops, so its sampled level sees the press too.
            Assert.True(game.KeepsRunningFor(TimeSpan.FromMilliseconds(300)), "the game ended:\n" + game.Output);
            Assert.Equal(0, XDoTool.Run("mouseup", "1").ExitCode);
        }
        else
        {
            var (tapped, tapOutput) = XDoTool.Run("mousedown", "1", "mouseup", "1");
            Assert.True(tapped == 0, tapOutput);
        }

        var accepted = game.Until(() => AgreementAccepted(settings) ? "yes" : null);
        Assert.True(accepted != null, "the tap did not click \"I agree\":\n" + game.Output);
    }

    private static bool AgreementAccepted(string settings)
    {
        try
        {
            return File.Exists(settings) && File.ReadAllText(settings).Replace(" ", "").Contains("\"isFirstTime\":1");
        }
        catch (IOException)
        {
            return false; // being written just now
        }
    }
}
