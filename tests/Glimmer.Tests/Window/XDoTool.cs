/*
 * Runs xdotool as a child process and returns its exit code and text; the probe uses the same
 * runner, where a missing program surfaces as a Win32Exception.
 */
using System.Diagnostics;

namespace Glimmer.Tests.Window;

/// <summary>Runs xdotool, which moves the X pointer and presses its buttons as a player would.</summary>
public static class XDoTool
{
    /// <summary>Why xdotool cannot drive the display here, or null when it can.</summary>
    public static string? WhyNot()
    {
        // Tested first, so an unset or empty DISPLAY starts no process.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no X display here: run the tests under xvfb-run to let xdotool click the game";
        try
        {
            var (code, _) = Run("version");
            return code == 0 ? null : "xdotool does not run here (apt-get install xdotool)";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "xdotool is not installed (apt-get install xdotool)";
        }
    }

    public static (int ExitCode, string Output) Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList escapes each entry itself, so an argument containing spaces arrives whole.
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both reads start before the wait, since a child blocks once an unread pipe fills.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // After 30 seconds the process tree is killed and -1 returned, which callers see as
        // failure.
        if (!p.WaitForExit(30_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "xdotool did not finish");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
