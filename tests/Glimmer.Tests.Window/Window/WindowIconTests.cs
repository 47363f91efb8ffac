/*
 * Starts the game in a real X window and reads back, through xprop, the title and icons set on it.
 * The one test skips unless both xdotool and xprop can run, then waits for the window and matches
 * xprop's printed text. XProp turns a program that cannot be launched into code -1, which is what
 * lets the test skip instead of fail.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Xunit;

namespace Glimmer.Tests.Window;

/// <summary>What the desktop shows of the game beside its picture: the window's name and its icon.</summary>
[Collection(AloneOnTheDisplay.Name)]
public sealed class WindowIconTests
{
    [SkippableFact]
    public void TheWindowIsCalledGlimmerAndWearsTheIconInEverySize()
    {
        Skip.If(XDoTool.WhyNot() is not null, XDoTool.WhyNot());
        // Only whether xprop could be launched counts here; a nonzero exit code of its own does
        // not skip the test.
        Skip.If(XProp("-root", "-len", "1", "_NET_SUPPORTED").Code == -1, "xprop is not installed (apt-get install x11-utils)");
        var dir = Path.Combine(Path.GetTempPath(), "glimmer-window-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        using var game = new RunningGame("--mute", "--settings", Path.Combine(dir, "settings.json"));
        string? window = game.WaitForWindow();
        Assert.True(window != null, "no window:\n" + game.Output);

        var (code, props) = XProp("-id", window!, "_NET_WM_NAME", "_NET_WM_ICON");
        Assert.Equal(0, code);
        Assert.Contains("_NET_WM_NAME(UTF8_STRING) = \"Glimmer\"", props);
        // The pairs come out in the order xprop prints them, so the comparison below fixes the
        // order of the icons as well as their sizes.
        var sizes = Regex.Matches(props, @"Icon \((\d+) x (\d+)\)").Select(m => (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value))).ToArray();
        Assert.Equal(new[] { (16, 16), (32, 32), (48, 48), (64, 64), (128, 128) }, sizes);
    }

    private static (int Code, string Output) XProp(params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo("xprop") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (-1, "xprop is not installed");
        }
    }
}
