/*
 * Runs the game as a separate process and judges it by its exit code, its output and the
 * screenshot it writes. Tests that draw call RequireWindow first and pass --frames so that the
 * game ends by itself. The others carry a plain Fact and must pass with or without a display.
 * Files go through TempFile into one folder per test instance, which Dispose removes.
 */
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.Window;

public sealed class WindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private static void RequireWindow()
    {
        var why = GameProcess.WhyNoWindow();
        // With CI set to "true" a missing display fails the test, because a skip there would pass
        // unnoticed; anywhere else the test skips and gives the reason.
        if (why is not null && Environment.GetEnvironmentVariable("CI") == "true")
            Assert.Fail("CI must give the window tests a display: " + why);
        Skip.If(why is not null, why);
    }

    private string TempFile(string name) => _temp.NewFile(name);

    /// <summary>How many distinct colours the picture has (a blank or broken window has a handful).</summary>
    private static int DistinctColours(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        // Reads every second pixel of every second row, about a quarter of the picture, so the
        // count can fall below the true number of colours but not above it.
        var colours = new HashSet<uint>();
        for (int y = 0; y < bitmap.Height; y += 2)
            for (int x = 0; x < bitmap.Width; x += 2)
                colours.Add((uint)bitmap.GetPixel(x, y));
        return colours.Count;
    }

    // Scenes shown in a real window: each comes up, draws something rich, and the game exits cleanly.
    [SkippableTheory]
    [InlineData("--gallery")]
    [InlineData("--scene", "mainmenu")]
    [InlineData("--scene", "BabyZoneMenu")]
    public void TheGameOpensAWindowAndDrawsTheScene(params string[] sceneArgs)
    {
        RequireWindow();
        var png = TempFile("shot.png");
        var settings = TempFile("settings.json");
        var args = sceneArgs.Concat(new[] { "--mute", "--settings", settings, "--screenshot", png, "--frames", "20" }).ToArray();
        var (code, output) = GameProcess.Run(args);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.True(File.Exists(png), "no screenshot was written:\n" + output);
        Assert.True(DistinctColours(png) > 400, "the screenshot looks blank");
    }

    [SkippableFact]
    public void APressThatNoShownButtonTakesIsSaidOnStderr()
    {
        RequireWindow();
        // No --scene is given, so the message must name the scene the game opens by itself. The
        // exit code stays 0: a press that finds no button is reported, not fatal.
        var (code, output) = GameProcess.Run("--mute", "--settings", TempFile("settings.json"),
            "--press", "NoSuchOperation", "--screenshot", TempFile("shot.png"), "--frames", "20");
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.Contains("No shown button is bound to NoSuchOperation in scene \"mainmenu\".", output);
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var (code, output) = GameProcess.Run("--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--scene", "--fullscreen", "--settings", "--seed", "--mute", "--screenshot", "--frames", "--gallery", "--press" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedWithTheListOfScenes()
    {
        var (code, output) = GameProcess.Run("--scene", "Nowhere", "--mute");
        // A bad argument ends with 2, which keeps it apart from the 1 expected when there is no
        // display.
        Assert.Equal(2, code);
        Assert.Contains("There is no scene \"Nowhere\"", output);
        Assert.Contains("mainmenu", output);
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndStops()
    {
        var (code, output) = GameProcess.Run(withoutDisplay: true, "--mute", "--settings", TempFile("settings.json"));
        Assert.Equal(1, code);
        Assert.Contains("Glimmer needs a desktop to open its window", output);
    }
}
