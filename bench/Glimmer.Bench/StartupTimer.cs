using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Glimmer.Bench;

/// <summary>
/// Start-up and quitting, measured on real processes: the game's main menu against a bare raylib window
/// opened with the game's own flags. Both print "First frame after N ms" counted from process start, so
/// the .NET runtime's own start is in both. The game is started with sound on (when there is a card)
/// and quits right after its second frame, which also times its close.
/// </summary>
public static partial class StartupTimer
{
    private const string FirstFrameLine = "First frame after ";

    /// <summary>Opens a bare window, draws one frame, reports it and closes.</summary>
    public static void BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"{FirstFrameLine}{(long)sinceStart.TotalMilliseconds} ms");
        Raylib.CloseWindow();
    }

    /// <summary>Runs each side <paramref name="runs"/> times, alternating, and prints the medians.</summary>
    public static void Compare(int runs)
    {
        string bench = typeof(StartupTimer).Assembly.Location;
        string game = Path.Combine(AppContext.BaseDirectory, "Glimmer.dll");
        string scratch = Path.Combine(Path.GetTempPath(), "glimmer-startup-" + Environment.ProcessId);
        Directory.CreateDirectory(scratch);
        var bare = new List<double>();
        var first = new List<double>();
        var quit = new List<double>();
        try
        {
            // One throw-away run of each warms the disk cache.
            Launch(bench, scratch, "--bare-window");
            Launch(game, scratch, GameArgs(scratch));
            for (int i = 0; i < runs; i++)
            {
                bare.Add(Launch(bench, scratch, "--bare-window").FirstFrameMs);
                var run = Launch(game, scratch, GameArgs(scratch));
                first.Add(run.FirstFrameMs);
                quit.Add(run.QuitMs);
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        double b = Median(bare), g = Median(first);
        Console.WriteLine($"bare raylib window: first frame {b:F0} ms (median of {runs})");
        Console.WriteLine($"Glimmer main menu:  first frame {g:F0} ms, {g / b:F2}x the bare window");
        Console.WriteLine($"Glimmer quit:       {Median(quit):F0} ms from the close request to the process exit");
    }

    private static string[] GameArgs(string scratch) =>
        ["--settings", Path.Combine(scratch, "settings.json"), "--screenshot", Path.Combine(scratch, "shot.png"), "--frames", "2"];

    private static (double FirstFrameMs, double QuitMs) Launch(string dll, string scratch, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start " + dll);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var log = new System.Text.StringBuilder();
        double firstFrame = double.NaN, quit = double.NaN;
        var closing = new Stopwatch();
        string? line;
        // The game logs to standard error.
        while ((line = p.StandardError.ReadLine()) != null)
        {
            log.AppendLine(line);
            var m = FirstFrame().Match(line);
            if (m.Success) firstFrame = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            // The game asks itself to close right after saving the screenshot.
            if (line.StartsWith("Screenshot saved", StringComparison.Ordinal)) closing.Start();
        }
        p.WaitForExit();
        if (closing.IsRunning) quit = closing.Elapsed.TotalMilliseconds;
        if (p.ExitCode != 0 || double.IsNaN(firstFrame))
            throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} failed ({p.ExitCode}): {log}{stdout.Result}");
        return (firstFrame, quit);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : 0.5 * (values[n / 2 - 1] + values[n / 2]);
    }

    [GeneratedRegex(@"First frame after (\d+) ms")]
    private static partial Regex FirstFrame();
}
