/*
 * Starts xdotool processes and turns their output into exit codes, reasons and window coordinates.
 * WhyNot and InWindow both go through Run, which lets the Win32Exception of a missing program
 * through. Only WhyNot catches it, so a test asks WhyNot before it uses the rest.
 */
using System.Diagnostics;

namespace Glimmer.Tests.Window;

/// <summary>Runs xdotool, which moves the X pointer and presses its buttons as a player would.</summary>
public static class XDoTool
{
    /// <summary>Why xdotool cannot drive the display here, or null when it can.</summary>
    public static string? WhyNot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no X display here: run the tests under xvfb-run to let xdotool click the game";
        try
        {
            // The version command needs no window, so it shows just whether the program starts and
            // exits with 0.
            var (code, _) = Run("version");
            return code == 0 ? null : "xdotool does not run here (apt-get install xdotool)";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "xdotool is not installed (apt-get install xdotool)";
        }
    }

    /// <summary>Where a point of the game's 1920 x 1080 screen lies in its window, letterboxed as the game draws it.</summary>
    public static (int X, int Y) InWindow(string window, float virtualX, float virtualY)
    {
        var (code, output) = Run("getwindowgeometry", "--shell", window);
        if (code != 0) throw new InvalidOperationException("xdotool could not measure the window: " + output);
        int width = 0, height = 0;
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal)) width = int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture);
            if (line.StartsWith("HEIGHT=", StringComparison.Ordinal)) height = int.Parse(line[7..], System.Globalization.CultureInfo.InvariantCulture);
        }
        // The smaller ratio fits the whole picture, and the space left over is split evenly into
        // bars. In a 1280 x 960 window the scale is 2/3, left is 0 and top is 120, so the point
        // (960, 540) lands on (640, 480).
        float scale = Math.Min(width / 1920f, height / 1080f);
        float left = (width - 1920f * scale) / 2f;
        float top = (height - 1080f * scale) / 2f;
        return ((int)MathF.Round(left + virtualX * scale), (int)MathF.Round(top + virtualY * scale));
    }

    public static (int ExitCode, string Output) Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both streams are drained while xdotool runs; a full pipe nobody reads would block it
        // until the timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(30_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "xdotool did not finish");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
