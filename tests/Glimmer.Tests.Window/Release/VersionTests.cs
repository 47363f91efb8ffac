/*
 * Checks the version compiled into the game against what the executable prints and what git
 * reports. One test starts the game through GameProcess; the other asks git through the Git helper
 * and is skipped when either command fails. Both read CommandLine.Version, so the tests and the
 * game must come from the same build.
 */
using System.Diagnostics;
using System.Reflection;
using Glimmer.Tests.Window;
using Xunit;

namespace Glimmer.Tests.Release;

/// <summary>The version a build says it is: the source history's own, stamped in when it was built.</summary>
public sealed class VersionTests
{
    [Fact]
    public void VersionSaysGlimmerAndTheVersionItWasBuiltAs()
    {
        var (code, output) = GameProcess.Run(withoutDisplay: true, "--version");
        Assert.Equal(0, code);
        Assert.Equal("Glimmer " + CommandLine.Version, output.Trim());
        // A '+' would begin build metadata, such as a commit hash, and 1.0.0 is the .NET SDK's
        // default when no version is set.
        Assert.DoesNotContain('+', CommandLine.Version);
        Assert.NotEqual("1.0.0", CommandLine.Version);
    }

    [SkippableFact]
    public void TheVersionIsWhatGitDescribesAndTheFileVersionCountsTheCommits()
    {
        var (describeCode, describe) = Git("describe", "--tags", "--always");
        var (countCode, count) = Git("rev-list", "--count", "HEAD");
        Skip.If(describeCode != 0 || countCode != 0, "no git history here to compare with");
        string built = CommandLine.Version;
        // Git is asked without --dirty, so that suffix is taken off before comparing: "v1.2-dirty"
        // is compared as "v1.2".
        Assert.Equal(describe, built.EndsWith("-dirty", StringComparison.Ordinal) ? built[..^"-dirty".Length] : built);
        var fileVersion = typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyFileVersionAttribute>()?.Version;
        Assert.Equal($"1.0.{count}.0", fileVersion);
    }

    private static (int Code, string Output) Git(params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo("git") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            string output = p.StandardOutput.ReadToEnd().Trim();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Git could not be started; the non-zero code makes the caller skip.
            return (-1, "");
        }
    }
}
