/*
 * Runs Glimmer.dll from the test output folder through the dotnet host and hands back its exit
 * code and output. The shorter Run overloads only prepare the environment changes; the last one
 * starts the process, drains its pipes and limits the wait. Tests that open a window call
 * WhyNoWindow first and skip on its reason.
 */
using System.Diagnostics;

namespace Glimmer.Tests.Window;

/// <summary>Starts the real game executable, as a player would, and waits for it to finish.</summary>
public static class GameProcess
{
    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? WhyNoWindow()
    {
        // Either variable is enough. Only its presence is checked, not whether the display opens.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return "no display here: run the tests under xvfb-run (as .ci/run does) to open the game's window";
        return null;
    }

    public static (int ExitCode, string Output) Run(params string[] args) => Run(withoutDisplay: false, args);

    public static (int ExitCode, string Output) Run(bool withoutDisplay, params string[] args) =>
        Run(withoutDisplay ? new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null } : null, args);

    /// <summary>Runs the game with some environment variables changed (null removes one).</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Glimmer.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // The child starts from this process's environment, so variables not listed are
            // inherited.
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both pipes are read while the game runs; left unread, a full one would block the game
        // until the timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "the game did not exit within two minutes\n" + stderr.Result);
        }
        // All of stdout comes first, then all of stderr, so the text does not show how their lines
        // interleaved.
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
