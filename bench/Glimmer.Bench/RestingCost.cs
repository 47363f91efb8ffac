using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Glimmer.Bench;

/// <summary>
/// What a standing screen costs the machine, on real processes in real windows: the cores kept busy
/// (user and system time over wall time, the process alone) and the resident memory, for the main
/// menu, the rest window, a paused game, a few games in play, and a bare raylib window of the game's size drawing a still
/// picture at 60 Hz. Each process warms up first, then is measured for a few seconds and ended.
/// </summary>
public static class RestingCost
{
    private const double WarmSeconds = 6.0;

    /// <summary>A bare window the size the game opens at on this display, drawing one still picture at 60 Hz until ended.</summary>
    public static void BareStill()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, "bare");
        int monitor = Raylib.GetCurrentMonitor();
        // The game opens at 90 % of the work area, 16:9.
        int width = Raylib.GetMonitorWidth(monitor) * 9 / 10, height = width * 9 / 16;
        Raylib.SetWindowSize(width, height);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(60);
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            for (int i = 0; i < 12; i++)
                Raylib.DrawRectangleRounded(new Rectangle(60 + i * 130, 200 + (i % 3) * 180, 110, 140), 0.3f, 8, Color.Gold);
            Raylib.DrawCircle(width / 2, height / 2, height / 5f, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    /// <summary>Measures each case for <paramref name="seconds"/> with the game at <paramref name="game"/> (a dll or an executable).</summary>
    public static void Compare(double seconds, string? game)
    {
        string bench = typeof(RestingCost).Assembly.Location;
        game ??= Path.Combine(AppContext.BaseDirectory, "Glimmer.dll");
        string scratch = Path.Combine(Path.GetTempPath(), "glimmer-resting-" + Environment.ProcessId);
        Directory.CreateDirectory(scratch);
        try
        {
            Console.WriteLine($"game: {game}; {WarmSeconds:F0} s to settle, then {seconds:F0} s measured");
            Console.WriteLine($"{"case",-34} {"cores",6} {"RSS MB",7}");
            var bare = Measure(scratch, bench, "{}", seconds, "--bare-still");
            Print("bare window, still, 60 Hz", bare, bare);
            Print("main menu", Measure(scratch, game, "{\"isFirstTime\":1}", seconds), bare);
            Print("rest window", Measure(scratch, game, "{\"isFirstTime\":1,\"onlyonce\":1,\"isTimer\":1,\"timervalue\":100}", seconds), bare);
            Print("paused game (DragABCD)", Measure(scratch, game, "{\"isFirstTime\":1}", seconds, "--scene", "DragABCD", "--press", "HideRsPanel", "--press", "PauseButton"), bare);
            Print("letter drag in its round (DragABCD)", Measure(scratch, game, "{\"isFirstTime\":1}", seconds, "--scene", "DragABCD", "--press", "HideRsPanel"), bare);
            Print("fish game (CollectingDiamonds)", Measure(scratch, game, "{\"isFirstTime\":1}", seconds, "--scene", "CollectingDiamonds"), bare);
            Print("tracing picker (MainTraceAlphabet)", Measure(scratch, game, "{\"isFirstTime\":1}", seconds, "--scene", "MainTraceAlphabet"), bare);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static void Print(string name, (double Cores, double ResidentMb) m, (double Cores, double ResidentMb) bare) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-34} {m.Cores,6:F2} {m.ResidentMb,7:F0}   {m.Cores / bare.Cores,5:F2}x cores, {m.ResidentMb / bare.ResidentMb,4:F2}x RSS of the bare window"));

    private static (double Cores, double ResidentMb) Measure(string scratch, string program, string settings, double seconds, params string[] args)
    {
        string settingsPath = Path.Combine(scratch, "settings.json");
        File.WriteAllText(settingsPath, settings);
        bool dll = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var info = new ProcessStartInfo(dll ? "dotnet" : program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        if (dll) info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (args.Length == 0 || args[0] != "--bare-still")
        {
            info.ArgumentList.Add("--mute");
            info.ArgumentList.Add("--settings");
            info.ArgumentList.Add(settingsPath);
        }
        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start " + program);
        p.ErrorDataReceived += (_, _) => { };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(WarmSeconds));
            if (p.HasExited) throw new InvalidOperationException($"{program} {string.Join(' ', args)} ended early ({p.ExitCode})");
            p.Refresh();
            var cpu0 = p.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            p.Refresh();
            double cores = (p.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds;
            return (cores, p.WorkingSet64 / 1048576.0);
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
    }
}
