using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using Glimmer.Platform;

namespace Glimmer;

/// <summary>
/// The game's options and what is wrong with a command line, said in one plain line per problem
/// before the game starts, so a typo never opens a window that does something else, hangs or prints
/// a stack trace.
/// </summary>
public sealed class CommandLine
{
    private static readonly string[] HelpArguments = ["--help"];

    public readonly Option<string> Scene;
    public readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
    public readonly Option<string?> Settings;
    public readonly Option<int?> Seed;
    public readonly Option<bool> Mute = new("--mute") { Description = "Play without sound" };
    public readonly Option<string?> Screenshot;
    public readonly Option<int> Frames;
    public readonly Option<bool> Gallery = new("--gallery") { Description = "Open the gallery of every picture and letter" };
    public readonly Option<string[]> Press;
    public readonly Option<bool> Verbose = new("--verbose")
    {
        Description = "Also show the log here (it is always kept in glimmer.log beside the settings file)",
    };

    public readonly Option<string?> MakeIcons;

    public readonly RootCommand Root;

    // Asked for only when a scene is named: the game builds its catalogue while the command line is read.
    private readonly Func<SceneCatalogue> _catalogue;

    public CommandLine(SceneCatalogue catalogue)
        : this(() => catalogue)
    {
    }

    /// <param name="catalogue">Gives the scenes a <c>--scene</c> is checked against; not called otherwise.</param>
    public CommandLine(Func<SceneCatalogue> catalogue)
    {
        _catalogue = catalogue;
        Scene = new Option<string>("--scene") { Description = "The scene to open", DefaultValueFactory = _ => GlimmerGame.FirstScene };
        Scene.Validators.Add(CheckScene);
        Settings = new Option<string?>("--settings") { Description = "Settings file to use instead of the one in your config folder" };
        Settings.Validators.Add(CheckSettings);
        Seed = new Option<int?>("--seed") { Description = "Seed for the random numbers, for a repeatable run", CustomParser = ParseSeed };
        Screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window after --frames frames, then exit" };
        Screenshot.Validators.Add(CheckScreenshot);
        Frames = new Option<int>("--frames")
        {
            Description = "Frames to run before the screenshot (1 or more; needs --screenshot)",
            DefaultValueFactory = _ => 30,
            CustomParser = ParseFrames,
        };
        Press = new Option<string[]>("--press")
        {
            Description = "Press the button bound to this operation once the scene has started (repeatable; for screenshots)",
            AllowMultipleArgumentsPerToken = false,
        };
        Press.Validators.Add(CheckPress);
        MakeIcons = new Option<string?>("--make-icons")
        {
            Description = "Write the app's icons (PNGs, .ico, .icns) into this folder, then exit",
            HelpName = "DIR",
        };
        MakeIcons.Validators.Add(CheckMakeIcons);

        Root = new RootCommand("Glimmer: eye games for little ones")
        {
            Scene, Fullscreen, Settings, Seed, Mute, Screenshot, Frames, Gallery, Press, Verbose, MakeIcons,
        };
        Root.Validators.Add(CheckTogether);
    }

    /// <summary>Parses <paramref name="args"/>; the problems, if any, are in the result's errors.</summary>
    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>True when the command line asks for help or the version, which answer whatever else it holds.</summary>
    public static bool AsksForHelpOrVersion(ParseResult parsed) =>
        parsed.Action is HelpAction || parsed.Tokens.Any(t => t.Value == "--version");

    /// <summary>True when the command line asks for the version.</summary>
    public static bool AsksForVersion(ParseResult parsed) =>
        parsed.Action is not HelpAction && parsed.Tokens.Any(t => t.Value == "--version");

    /// <summary>What <c>--version</c> prints: the game's name and the version it was built as.</summary>
    public static string VersionLine => "Glimmer " + Version;

    /// <summary>The version the build was stamped with (from the source history), or "0.0.0-unknown".</summary>
    public static string Version =>
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion is { Length: > 0 } v
            ? v
            : "0.0.0-unknown";

    /// <summary>Writes one line per problem and then the usage to <paramref name="error"/>.</summary>
    public void ReportProblems(ParseResult parsed, TextWriter error)
    {
        foreach (var problem in parsed.Errors) error.WriteLine("Glimmer: " + problem.Message);
        error.WriteLine();
        Root.Parse(HelpArguments).Invoke(new InvocationConfiguration { Output = error, Error = error });
    }

    private void CheckScene(OptionResult result)
    {
        // The first scene, given when none is named, is the game's own.
        if (result.Implicit) return;
        string name = result.GetValueOrDefault<string>() ?? "";
        var catalogue = _catalogue();
        if (!catalogue.Contains(name))
            result.AddError($"There is no scene \"{name}\". Scenes: {string.Join(", ", catalogue.Names)}");
    }

    private static void CheckSettings(OptionResult result)
    {
        string? path = result.GetValueOrDefault<string?>();
        if (path is null) return;
        if (string.IsNullOrWhiteSpace(path))
            result.AddError("--settings needs the name of a settings file, e.g. --settings ~/glimmer.json");
        else if (EndsWithSeparator(path))
            result.AddError($"--settings {path} names a folder; give the settings file in it, e.g. {Path.Combine(path, "settings.json")}");
    }

    private static void CheckMakeIcons(OptionResult result)
    {
        string? folder = result.GetValueOrDefault<string?>();
        if (folder is null) return;
        if (string.IsNullOrWhiteSpace(folder))
            result.AddError("--make-icons needs the folder to write the icons into, e.g. --make-icons icons");
        else if (File.Exists(folder))
            result.AddError($"--make-icons {folder} is a file; give a folder to write the icons into");
    }

    private static void CheckPress(OptionResult result)
    {
        foreach (var operation in result.GetValueOrDefault<string[]>() ?? Array.Empty<string>())
        {
            if (string.IsNullOrWhiteSpace(operation))
            {
                result.AddError("--press needs the name of a button's operation, e.g. --press HelpButton");
                return;
            }
        }
    }

    private static void CheckScreenshot(OptionResult result)
    {
        string? path = result.GetValueOrDefault<string?>();
        if (path is null) return;
        string? problem = ScreenshotProblem(path);
        if (problem is not null) result.AddError(problem);
    }

    private void CheckTogether(CommandResult result)
    {
        var frames = result.GetResult(Frames);
        var screenshot = result.GetResult(Screenshot);
        if (frames is { Implicit: false } && screenshot is null)
            result.AddError("--frames only counts the frames before a screenshot; add --screenshot PATH");
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)) return seed;
        result.AddError($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not \"{text}\"");
        return null;
    }

    private static int ParseFrames(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames >= 1) return frames;
        result.AddError($"--frames needs a whole number of frames, 1 or more, not \"{text}\"");
        return 1;
    }

    /// <summary>Why a PNG cannot be saved at <paramref name="path"/>, or null when it looks as if it can.</summary>
    internal static string? ScreenshotProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "--screenshot needs a file name for the PNG, e.g. --screenshot shot.png";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e)
        {
            return $"--screenshot {path} is not a usable file name ({e.Message})";
        }
        if (EndsWithSeparator(path) || Directory.Exists(full))
            return $"--screenshot {path} is a folder; give a file name for the PNG, e.g. {Path.Combine(path, "shot.png")}";
        string? kind = FileKind.NotARegularFile(full);
        if (kind is not null) return $"--screenshot {path} is {kind}, not a file a PNG can be saved as";

        // The folder is made if it is missing, so the first folder that exists must take a new file.
        string? folder = Path.GetDirectoryName(full);
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder)) return $"--screenshot {path}: {folder} is a file, not a folder";
            folder = Path.GetDirectoryName(folder);
        }
        if (folder is null) return $"--screenshot {path}: none of its folders exist";
        try
        {
            string probe = Path.Combine(folder, ".glimmer-write-check-" + Guid.NewGuid().ToString("N"));
            using var _ = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (UnauthorizedAccessException)
        {
            return $"--screenshot {path}: no permission to write in {folder}";
        }
        catch (Exception)
        {
            return $"--screenshot {path}: {folder} takes no new files (read-only or full)";
        }
        return null;
    }

    private static bool EndsWithSeparator(string path) =>
        path.EndsWith(Path.DirectorySeparatorChar) || path.EndsWith(Path.AltDirectorySeparatorChar);
}
