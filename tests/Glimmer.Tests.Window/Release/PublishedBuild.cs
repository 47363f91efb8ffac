using Xunit;

namespace Glimmer.Tests.Release;

/// <summary>
/// Where tools/publish.sh left the release builds: <c>$GLIMMER_DIST</c>, or <c>dist/</c> at the top of
/// the source tree. A test of a build that is not there is skipped, unless <c>GLIMMER_REQUIRE_DIST</c> is
/// set (as CI sets it after publishing), when it fails instead.
/// </summary>
public static class PublishedBuild
{
    public static string? Folder { get; } = Find();

    /// <summary>The path of <paramref name="relative"/> inside the builds' folder; skips or fails when it is missing.</summary>
    public static string Need(string relative)
    {
        string? path = Folder is null ? null : Path.Combine(Folder, relative);
        bool there = path is not null && (File.Exists(path) || Directory.Exists(path));
        if (!there && Environment.GetEnvironmentVariable("GLIMMER_REQUIRE_DIST") is { Length: > 0 })
            Assert.Fail($"{relative} is not among the release builds in {Folder ?? "(no dist folder)"}; run tools/publish.sh");
        Skip.IfNot(there, $"no {relative} here: run tools/publish.sh to make the release builds");
        return path!;
    }

    /// <summary>The one archive of <paramref name="suffix"/> (e.g. "-linux-x64.tar.gz") in the builds' folder.</summary>
    public static string Archive(string suffix)
    {
        var found = Folder is null ? [] : Directory.GetFiles(Folder, "glimmer-*" + suffix);
        if (found.Length == 0) Need("glimmer-VERSION" + suffix);
        if (found.Length > 1) Assert.Fail($"expected one glimmer-VERSION{suffix} in {Folder}, found {found.Length}");
        return found[0];
    }

    private static string? Find()
    {
        if (Environment.GetEnvironmentVariable("GLIMMER_DIST") is { Length: > 0 } given) return Path.GetFullPath(given);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Glimmer.slnx")))
            {
                string dist = Path.Combine(dir.FullName, "dist");
                return Directory.Exists(dist) ? dist : null;
            }
        }
        return null;
    }
}
