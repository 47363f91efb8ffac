using Xunit;

namespace Glimmer.Tests.Window;

[Collection(AloneOnTheDisplay.Name)]
public class QuickTapTests
{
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
        var dir = Path.Combine(Path.GetTempPath(), "glimmer-window-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var settings = Path.Combine(dir, "settings.json");

        using var game = new RunningGame("--mute", "--settings", settings);
        var window = game.WaitForWindow();
        Assert.True(window != null, "the game's window did not come up:\n" + game.Output);

        // "I agree" sits at (960, 930) of the 1920 x 1080 screen; the window is sized to the display.
        var (agreeX, agreeY) = XDoTool.InWindow(window!, 960, 930);
        var (moved, moveOutput) = XDoTool.Run("mousemove", "--sync", "--window", window!,
            agreeX.ToString(System.Globalization.CultureInfo.InvariantCulture), agreeY.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(moved == 0, moveOutput);
        // Let the game see the pointer arrive before the tap, as it would under a finger.
        Thread.Sleep(500);
        Assert.False(AgreementAccepted(settings), "the agreement was accepted before anything was clicked");
        if (heldAMoment)
        {
            Assert.Equal(0, XDoTool.Run("mousedown", "1").ExitCode);
            Thread.Sleep(300);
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
