using Glimmer.Art;
using Glimmer.Desktop;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Sound;

namespace Glimmer;

public static class Program
{
    /// <summary>Exit code for a command line that cannot be run (after one line and the usage).</summary>
    public const int BadCommandLine = 2;

    public static int Main(string[] args)
    {
        NativeHeap.Tune();
        // Registering every scene, picture and sound takes longer than reading the command line, so
        // it goes on beside it and beside the window's opening; only a named scene waits for it here.
        var registering = Task.Run(GlimmerGame.Catalogue);
        SceneCatalogue Registered() => registering.GetAwaiter().GetResult();

        var commandLine = new CommandLine(Registered);
        var parsed = commandLine.Parse(args);
        if (CommandLine.AsksForVersion(parsed))
        {
#pragma warning disable RS0030 // The version is the answer itself, on standard output.
            Console.Out.WriteLine(CommandLine.VersionLine);
#pragma warning restore RS0030
            return 0;
        }
        if (CommandLine.AsksForHelpOrVersion(parsed)) return parsed.Invoke();
        if (parsed.Errors.Count > 0)
        {
#pragma warning disable RS0030 // Before any log exists, a bad command line is told on standard error.
            commandLine.ReportProblems(parsed, Console.Error);
#pragma warning restore RS0030
            return BadCommandLine;
        }

        if (parsed.GetValue(commandLine.MakeIcons) is { } iconFolder) return MakeIcons(iconFolder);

        // The music loops take longest to make of anything before the first frame, so they start as
        // soon as they are registered, on worker threads, while the settings load and the window opens.
        var withMusic = registering.ContinueWith(StartMusic, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        string? screenshot = parsed.GetValue(commandLine.Screenshot);
        return Run(
            withMusic,
            parsed.GetValue(commandLine.Gallery) ? SceneNames.Gallery : parsed.GetValue(commandLine.Scene)!,
            parsed.GetValue(commandLine.Settings),
            parsed.GetValue(commandLine.Seed),
            parsed.GetValue(commandLine.Press) ?? Array.Empty<string>(),
            parsed.GetValue(commandLine.Verbose),
            new DesktopOptions
            {
                Fullscreen = parsed.GetValue(commandLine.Fullscreen),
                Mute = parsed.GetValue(commandLine.Mute),
                ScreenshotPath = screenshot,
                ScreenshotFrames = parsed.GetValue(commandLine.Frames),
                MakeIcons = WindowIcons,
            });
    }

    /// <summary>The sizes window systems pick from for title bars, task bars and switchers.</summary>
    private static readonly int[] WindowIconSizes = [16, 32, 48, 64, 128];

    private static WindowIcon[] WindowIcons()
    {
        var icons = new WindowIcon[WindowIconSizes.Length];
        for (int i = 0; i < icons.Length; i++) icons[i] = new WindowIcon(WindowIconSizes[i], IconArt.StraightRgba(WindowIconSizes[i]));
        return icons;
    }

    private static int MakeIcons(string folder)
    {
        try
        {
            IconFiles.WriteAll(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
#pragma warning disable RS0030 // A build tool's run: it has no log, its caller reads standard error.
            Console.Error.WriteLine($"Glimmer: the icons could not be written to {folder} ({e.Message})");
#pragma warning restore RS0030
            return 1;
        }
#pragma warning disable RS0030 // As above: what was made, for the build tool.
        Console.Out.WriteLine($"Icons written to {Path.GetFullPath(folder)}");
#pragma warning restore RS0030
        return 0;
    }

    private static SceneCatalogue StartMusic(Task<SceneCatalogue> registered)
    {
        var catalogue = registered.GetAwaiter().GetResult();
        SoundBank.PrepareMusic(catalogue.Resources);
        return catalogue;
    }

    private static int Run(Task<SceneCatalogue> registering, string firstScene, string? settingsPath, int? seed, string[] presses, bool verbose, DesktopOptions options)
    {
        // Every line goes to the log file beside the settings; stderr gets them all only with
        // --verbose, and otherwise just the errors and the line that says the game is up.
        var log = new GameLog(writeToStderr: verbose, importantToStderr: true);
        string? settingsFile = settingsPath is null ? SettingsStore.DefaultPath() : Path.GetFullPath(settingsPath);
        string? folder = settingsFile is null ? null : Path.GetDirectoryName(settingsFile);
        LogFile? logFile = null;
        if (folder is not null)
        {
            logFile = LogFile.Open(folder, out string? problem);
            if (logFile is null) log.Error($"Log: cannot write the log file ({problem}); run with --verbose to see the log here.");
        }
        using var closeLog = logFile;
        log.File = logFile;

        // A screenshot run keeps the fixed 1280 x 720 window, so its picture is the same on any machine.
        options.FitToMonitor = options.ScreenshotPath is null;
        if (folder is not null && options.FitToMonitor) options.WindowStatePath = Path.Combine(folder, WindowState.FileName);
        // The settings are read with the game, beside the window's opening. Saves go to the store's
        // writer thread, so a frame that stores the limiter's count never waits for the disk; disposing
        // it on the way out writes whatever is still pending.
        SettingsStore? store = null;
        try
        {
            return DesktopApp.Run(device =>
            {
                store = settingsPath is null
                    ? SettingsStore.Default(log, saveInBackground: true)
                    : SettingsStore.AtPath(settingsFile!, log, saveInBackground: true);
                return MakeGame(registering.GetAwaiter().GetResult(), store, device, log, folder, firstScene, seed, presses);
            }, options, log);
        }
        finally
        {
            store?.Dispose();
        }
    }

    private static IGameLoop MakeGame(SceneCatalogue catalogue, SettingsStore store, IAudioDevice device, GameLog log, string? folder, string firstScene, int? seed, string[] presses)
    {
        var host = new GameHost(catalogue, new GameHostOptions
        {
            Seed = seed,
            Settings = store,
            AudioDevice = device,
            Log = log,
            Calendar = WallCalendar.Today,
            DataFolder = folder,
            WriteFilesInBackground = true,
        });
        host.Scenes.LoadNow(firstScene);
        return presses.Length == 0 ? host : new PressScript(host, presses);
    }
}
