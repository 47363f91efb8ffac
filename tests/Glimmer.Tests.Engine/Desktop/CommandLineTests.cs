/*
 * Checks how typed arguments are accepted or refused and how a refusal is worded. Each case gets
 * its own temporary folder, made in the constructor and removed in Dispose, and the {dir} mark in
 * the test data is replaced with its path before parsing. Most tests parse and then read the
 * errors or a value from the result; the others call the screenshot check directly, print the
 * problems to a writer, or ask whether help or the version was wanted.
 */
using Xunit;

namespace Glimmer.Tests.Desktop;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// The random part keeps cases, and test runs going on at the same time, out of each other's
    /// folders.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "glimmer-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A folder that can't be removed, say because a file in it is still open, must not fail a
        // test that has already passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    // Each command line a new user might type, and the start of the one line it must get back
    // ("" when it is fine). {dir} is a folder of this test's own.
    public static TheoryData<string[], string> Cases => new()
    {
        { new[] { "--mute" }, "" },
        { new[] { "--scene", "BabyZoneMenu", "--seed", "-7", "--fullscreen", "--verbose" }, "" },
        { new[] { "--screenshot", "{dir}/shot.png", "--frames", "3" }, "" },
        { new[] { "--screenshot", "{dir}/new/folder/shot.png" }, "" },
        { new[] { "--settings", "{dir}/missing/settings.json" }, "" },
        { new[] { "--press", "HelpButton", "--press", "OnInfoClick" }, "" },
        { new[] { "--screenshot", "{dir}/shot.png", "--frames", "0" }, "--frames needs a whole number of frames, 1 or more, not \"0\"" },
        { new[] { "--screenshot", "{dir}/shot.png", "--frames", "-1" }, "--frames needs a whole number of frames, 1 or more, not \"-1\"" },
        { new[] { "--screenshot", "{dir}/shot.png", "--frames", "ten" }, "--frames needs a whole number" },
        { new[] { "--screenshot", "{dir}/shot.png", "--frames", "99999999999" }, "--frames needs a whole number" },
        { new[] { "--frames", "5" }, "--frames only counts the frames before a screenshot" },
        { new[] { "--screenshot", "" }, "--screenshot needs a file name" },
        { new[] { "--screenshot", "   " }, "--screenshot needs a file name" },
        { new[] { "--screenshot", "{dir}" }, "--screenshot {dir} is a folder" },
        { new[] { "--screenshot", "{dir}/" }, "--screenshot {dir}/ is a folder" },
        { new[] { "--screenshot", "/proc/shot.png" }, "--screenshot /proc/shot.png:" },
        { new[] { "--screenshot", "{dir}/a-file/shot.png" }, "--screenshot {dir}/a-file/shot.png: {dir}/a-file is a file, not a folder" },
        { new[] { "--settings", "" }, "--settings needs the name of a settings file" },
        { new[] { "--settings", "   " }, "--settings needs the name of a settings file" },
        { new[] { "--settings", "{dir}/" }, "--settings {dir}/ names a folder" },
        { new[] { "--seed", "abc" }, "--seed needs a whole number from -2147483648 to 2147483647, not \"abc\"" },
        { new[] { "--seed", "1.5" }, "--seed needs a whole number" },
        { new[] { "--seed", "4294967296" }, "--seed needs a whole number" },
        { new[] { "--scene", "Nowhere" }, "There is no scene \"Nowhere\". Scenes: mainmenu" },
        { new[] { "--scene", "" }, "There is no scene \"\"" },
        { new[] { "--press", "" }, "--press needs the name of a button's operation" },
        { new[] { "--bogus" }, "Unrecognized command or argument '--bogus'" },
        { new[] { "--seed" }, "Required argument missing for option: '--seed'" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachCommandLineIsRunOrRefusedInOneClearLine(string[] args, string expected)
    {
        // The row that puts a screenshot under a-file needs a real file there, so that a path
        // component is a file where a folder should be.
        File.WriteAllText(Path.Combine(_dir, "a-file"), "x");
        // The rows are static and can't know this object's folder, so the path is filled in here
        // and again in the expected text.
        var filled = args.Select(a => a.Replace("{dir}", _dir)).ToArray();
        var commandLine = new CommandLine(GlimmerGame.Catalogue());

        var parsed = commandLine.Parse(filled);

        var problems = parsed.Errors.Select(e => e.Message).ToList();
        if (expected.Length == 0)
        {
            Assert.Empty(problems);
            return;
        }
        // Exactly one problem is allowed: a bad value that also set off a second complaint would
        // fail here.
        string problem = Assert.Single(problems);
        // Only the start is compared, so a row may stop before the part that varies, such as the
        // quoted value or the system's own reason.
        Assert.StartsWith(expected.Replace("{dir}", _dir), problem);
        // An exception's type name must not leak into what the user reads.
        Assert.DoesNotContain("System.", problem);
        Assert.DoesNotContain("\n", problem);
    }

    // The game reads its command line while its scenes are still being registered, so only a named
    // scene waits for them; the first scene is the game's own and is not checked.
    [Theory]
    [InlineData(new[] { "--mute", "--screenshot", "{dir}/shot.png" }, 0, "mainmenu")]
    [InlineData(new[] { "--scene", "BabyZoneMenu" }, 1, "BabyZoneMenu")]
    public void TheScenesAreAskedForOnlyWhenOneIsNamed(string[] args, int asked, string scene)
    {
        // Counts how often the parser asks for the scenes. The count is checked before the scene's
        // value is read, so it covers parsing and the reading of errors only.
        int calls = 0;
        var commandLine = new CommandLine(() =>
        {
            calls++;
            return GlimmerGame.Catalogue();
        });

        var parsed = commandLine.Parse(args.Select(a => a.Replace("{dir}", _dir)).ToArray());

        Assert.Empty(parsed.Errors);
        Assert.Equal(asked, calls);
        Assert.Equal(scene, parsed.GetValue(commandLine.Scene));
    }

    [Fact]
    public void TheScreenshotCheckLeavesNothingBehindInTheFolder()
    {
        Assert.Null(CommandLine.ScreenshotProblem(Path.Combine(_dir, "shot.png")));
        // The folder starts empty for each test, so any entry found here was left by the check.
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void AProblemIsReportedAsOneLineThenTheUsage()
    {
        var commandLine = new CommandLine(GlimmerGame.Catalogue());
        var error = new StringWriter();

        // With a screenshot named, the zero is the only thing wrong, so the first line printed
        // must be about it.
        commandLine.ReportProblems(commandLine.Parse(new[] { "--frames", "0", "--screenshot", Path.Combine(_dir, "x.png") }), error);

        var lines = error.ToString().Split('\n');
        // The writer ends lines the platform's way, so on Windows splitting at the line feed
        // leaves a carriage return to trim.
        Assert.Equal("Glimmer: --frames needs a whole number of frames, 1 or more, not \"0\"", lines[0].TrimEnd('\r'));
        Assert.Contains("Usage:", error.ToString());
        Assert.Contains("--verbose", error.ToString());
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void HelpAndVersionAnswerWhateverElseIsThere(string ask)
    {
        var commandLine = new CommandLine(GlimmerGame.Catalogue());
        // Both lines carry the same bad frame count, so only the asked option can make the
        // difference: it must be recognised even when the rest of the line has errors.
        Assert.True(CommandLine.AsksForHelpOrVersion(commandLine.Parse(new[] { ask, "--frames", "0" })));
        Assert.False(CommandLine.AsksForHelpOrVersion(commandLine.Parse(new[] { "--frames", "0" })));
    }
}
