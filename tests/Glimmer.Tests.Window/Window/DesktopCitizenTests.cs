using Glimmer.Desktop;
using Xunit;

namespace Glimmer.Tests.Window;

/// <summary>The real executable as a new user meets it: bad command lines, displays that do not open, its window's size.</summary>
[Collection(AloneOnTheDisplay.Name)]
public sealed class DesktopCitizenTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private string TempFolder() => _temp.Path;

    // A few of the command-line table's cases, through the real process: one line, the usage, exit 2,
    // and never a stack trace.
    [Theory]
    [InlineData("--frames 0 --screenshot {dir}/x.png", "Glimmer: --frames needs a whole number of frames, 1 or more")]
    [InlineData("--frames 5", "Glimmer: --frames only counts the frames before a screenshot")]
    [InlineData("--screenshot {dir}", "Glimmer: --screenshot {dir} is a folder")]
    [InlineData("--seed abc", "Glimmer: --seed needs a whole number")]
    public void ABadCommandLineGetsOneLineTheUsageAndExitTwo(string line, string expected)
    {
        var dir = TempFolder();
        var args = line.Replace("{dir}", dir).Split(' ').ToArray();
        var (code, output) = GameProcess.Run(args);
        Assert.Equal(2, code);
        Assert.StartsWith(expected.Replace("{dir}", dir), output.TrimStart());
        Assert.Contains("Usage:", output);
        Assert.DoesNotContain("   at ", output);
        Assert.DoesNotContain("First frame", output);
    }

    // The window library crashes (exit 139) on a display that does not open; the game asks first.
    [Theory]
    [InlineData(":97", null, "Glimmer cannot open the display \":97\"")]
    [InlineData("not a display", null, "Glimmer cannot open the display \"not a display\"")]
    [InlineData(null, "wayland-0", "Glimmer opens its window through X11, and DISPLAY is not set (only WAYLAND_DISPLAY is)")]
    public void ADisplayThatCannotBeOpenedGetsAClearLineNotACrash(string? display, string? wayland, string expected)
    {
        var dir = TempFolder();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var (code, output) = GameProcess.Run(env, "--mute", "--settings", Path.Combine(dir, "settings.json"));
        Assert.True(code == 1, $"exit code {code}:\n{output}");
        Assert.Contains(expected, output);
        Assert.DoesNotContain("   at ", output);
    }

    // A display that answers the game's own check and is gone when the window library connects: the
    // library carries on without a window and crashes (exit 139) unless the game stops it first.
    [SkippableFact]
    public void ADisplayThatGoesAwayAsTheWindowOpensGetsAClearLineNotACrash()
    {
        var why = VanishingDisplay.WhyNot();
        Skip.If(why is not null, why);
        var dir = TempFolder();
        using var display = VanishingDisplay.Start();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        var (code, output) = GameProcess.Run(env, "--mute", "--settings", Path.Combine(dir, "settings.json"));
        Assert.True(code == 1, $"exit code {code}:\n{output}");
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith($"Glimmer could not open its window on the display \"{display.Display}\" (X11: Failed to open display {display.Display})", line);
        // The store and the log still finish on the way out.
        Assert.Contains(line, File.ReadAllLines(Path.Combine(dir, "glimmer.log")));
        Assert.Equal(1, SettingsStoreOf(dir).GetInt("onlyonce"));
    }

    private static Glimmer.Platform.SettingsStore SettingsStoreOf(string dir) =>
        Glimmer.Platform.SettingsStore.AtPath(Path.Combine(dir, "settings.json"), new Glimmer.Platform.GameLog(writeToStderr: false));

    // Without --verbose the once-a-second lines go to the log file only; stderr has the start-up line.
    [SkippableFact]
    public void TheLogGoesToAFileBesideTheSettings()
    {
        RequireWindow();
        var dir = TempFolder();
        var settings = Path.Combine(dir, "settings.json");
        File.WriteAllText(settings, "{\"isFirstTime\": 1, \"onlyonce\": 1, \"timervalue\": 1800}");
        var (code, output) = GameProcess.Run("--mute", "--settings", settings, "--screenshot", Path.Combine(dir, "x.png"), "--frames", "70");
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.Contains("First frame after", output);
        Assert.DoesNotContain("Countdown forward : ", output);
        var log = File.ReadAllLines(Path.Combine(dir, "glimmer.log"));
        Assert.Contains("Countdown forward : 1800", log);
        Assert.Contains("Countdown forward : 1799", log);
        Assert.Contains(log, l => l.StartsWith("First frame after", StringComparison.Ordinal));

        var (_, verbose) = GameProcess.Run("--mute", "--verbose", "--settings", settings, "--screenshot", Path.Combine(dir, "y.png"), "--frames", "3");
        Assert.Contains("Countdown forward : ", verbose);
        Assert.True(File.Exists(Path.Combine(dir, "glimmer.1.log")), "the run before was not kept");
    }

    // A fresh window fills 90 % of the screen at 16:9, centred; a remembered one opens where it was.
    [SkippableFact]
    public void TheWindowFitsTheScreen_OrOpensWhereItWasLastTime()
    {
        RequireWindow();
        var noXDoTool = XDoTool.WhyNot();
        Skip.If(noXDoTool is not null, noXDoTool);
        var dir = TempFolder();
        var settings = Path.Combine(dir, "settings.json");
        File.WriteAllText(settings, "{\"isFirstTime\": 1, \"onlyonce\": 1, \"timervalue\": 1800}");
        var (_, screen) = XDoTool.Run("getdisplaygeometry");
        var size = screen.Trim().Split(' ');
        var expected = WindowPlacement.Fresh(new WorkArea(0, 0, int.Parse(size[0]), int.Parse(size[1])));

        Assert.Equal(expected, OpenedWindow(settings));

        File.WriteAllText(Path.Combine(dir, WindowState.FileName), "{\"X\": 40, \"Y\": 30, \"Width\": 800, \"Height\": 450, \"Fullscreen\": false}");
        Assert.Equal(new WorkArea(40, 30, 800, 450), OpenedWindow(settings));
    }

    private static WorkArea OpenedWindow(string settings)
    {
        using var game = new RunningGame("--mute", "--settings", settings);
        var window = game.WaitForWindow();
        Assert.True(window != null, "the game's window did not come up:\n" + game.Output);
        var (code, output) = XDoTool.Run("getwindowgeometry", "--shell", window!);
        Assert.Equal(0, code);
        var values = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('='))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => int.Parse(p[1]));
        return new WorkArea(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    private static void RequireWindow()
    {
        var why = GameProcess.WhyNoWindow();
        if (why is not null && Environment.GetEnvironmentVariable("CI") == "true")
            Assert.Fail("CI must give the window tests a display: " + why);
        Skip.If(why is not null, why);
    }
}
