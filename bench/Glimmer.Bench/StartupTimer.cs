using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Glimmer.Bench;

/// <summary>
/// Start-up and quitting, measured on real processes: the game's main menu against a bare raylib window
/// opened with the game's own flags. Both print "First frame after N ms" counted from process start, so
/// the .NET runtime's own start is in both. The game is started with sound on (when there is a card)
/// and quits once its second frame is saved as a screenshot, which also times its close.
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

    /// <summary>
    /// Runs the bare window and the game (and the published game at <paramref name="published"/>, an
    /// executable, when given) <paramref name="runs"/> times each, in turn, and prints the medians: the
    /// first frame, and the whole process from its start to its exit.
    /// </summary>
    public static void Compare(int runs, string? published)
    {
        string bench = typeof(StartupTimer).Assembly.Location;
        string game = Path.Combine(AppContext.BaseDirectory, "Glimmer.dll");
        string scratch = Path.Combine(Path.GetTempPath(), "glimmer-startup-" + Environment.ProcessId);
        Directory.CreateDirectory(scratch);
        var bare = new List<Run>();
        var dev = new List<Run>();
        var release = new List<Run>();
        try
        {
            // One throw-away run of each warms the disk cache.
            Launch(bench, scratch, "--bare-window");
            Launch(game, scratch, GameArgs(scratch));
            if (published is not null) Launch(published, scratch, GameArgs(scratch));
            for (int i = 0; i < runs; i++)
            {
                bare.Add(Launch(bench, scratch, "--bare-window"));
                dev.Add(Launch(game, scratch, GameArgs(scratch)));
                if (published is not null) release.Add(Launch(published, scratch, GameArgs(scratch)));
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        double bareFirst = Median(bare, r => r.FirstFrameMs), bareWall = Median(bare, r => r.WallMs);
        Console.WriteLine($"bare raylib window:  first frame {bareFirst:F0} ms, whole process {bareWall:F0} ms (medians of {runs})");
        Print("Glimmer, dev build: ", dev, bareFirst, bareWall);
        if (published is not null) Print("Glimmer, published: ", release, bareFirst, bareWall);
    }

    private readonly record struct Run(double FirstFrameMs, double QuitMs, double WallMs);

    private static void Print(string name, List<Run> runs, double bareFirst, double bareWall)
    {
        double first = Median(runs, r => r.FirstFrameMs), wall = Median(runs, r => r.WallMs);
        Console.WriteLine($"{name} first frame {first:F0} ms ({first / bareFirst:F2}x), whole process {wall:F0} ms ({wall / bareWall:F2}x); " +
                          $"{Median(runs, r => r.QuitMs):F0} ms from the first frame to the exit (a second frame, its screenshot and the close)");
    }

    private static string[] GameArgs(string scratch) =>
        ["--settings", Path.Combine(scratch, "settings.json"), "--screenshot", Path.Combine(scratch, "shot.png"), "--frames", "2"];

    /// <summary>Runs a dll under dotnet, or an executable, to its end.</summary>
    private static Run Launch(string program, string scratch, params string[] args)
    {
        bool dll = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var info = new ProcessStartInfo(dll ? "dotnet" : program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (dll) info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        var wall = Stopwatch.StartNew();
        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start " + program);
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
            if (!m.Success) continue;
            firstFrame = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            // From here the game draws its second frame, writes it out and closes.
            closing.Start();
        }
        p.WaitForExit();
        double wallMs = wall.Elapsed.TotalMilliseconds;
        if (closing.IsRunning) quit = closing.Elapsed.TotalMilliseconds;
        if (p.ExitCode != 0 || double.IsNaN(firstFrame))
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', args)} failed ({p.ExitCode}): {log}{stdout.Result}");
        return new Run(firstFrame, quit, wallMs);
    }

    private static double Median(List<Run> runs, Func<Run, double> figure)
    {
        var values = runs.ConvertAll(r => figure(r));
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : 0.5 * (values[n / 2 - 1] + values[n / 2]);
    }

    [GeneratedRegex(@"First frame after (\d+) ms")]
    private static partial Regex FirstFrame();
}
