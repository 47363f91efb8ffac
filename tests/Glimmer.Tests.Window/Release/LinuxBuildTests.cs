using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Glimmer.Tests.Window;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.Release;

/// <summary>The published Linux build as a family's computer gets it: no .NET, a fresh home, the installer.</summary>
[Collection(AloneOnTheDisplay.Name)]
public sealed class LinuxBuildTests : IDisposable
{
    private const string App = "linux-x64/glimmer";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "glimmer-linux-build-" + Guid.NewGuid().ToString("N"));

    public LinuxBuildTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    // Nothing of the SDK is there to lean on: no dotnet on the PATH (the PATH is an empty folder), no
    // DOTNET_ variables, a home folder with nothing in it, where the settings then begin, and, where
    // the test may (as root, as CI runs), the installed .NET itself hidden under an empty folder, so a
    // build that needed it could not find it in its usual place either.
    [SkippableFact]
    public void ItRunsToItsFirstFrameWithoutDotnetAndWithAnEmptyHome()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the Linux build runs on Linux");
        string? why = GameProcess.WhyNoWindow();
        Skip.If(why is not null, why);
        string exe = Path.Combine(PublishedBuild.Need(App), "Glimmer");
        string home = Folder("home"), path = Folder("bin"), shot = Path.Combine(_dir, "first.png");

        var info = WithoutDotnet(path, exe, "--mute", "--screenshot", shot, "--frames", "1");
        info.Environment.Clear();
        foreach (string kept in new[] { "DISPLAY", "XAUTHORITY", "LIBGL_ALWAYS_SOFTWARE" })
            if (Environment.GetEnvironmentVariable(kept) is { } value) info.Environment[kept] = value;
        info.Environment["PATH"] = path;
        info.Environment["HOME"] = home;

        Assert.DoesNotContain(info.Environment.Keys, k => k.StartsWith("DOTNET_", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(path));
        var (code, output) = RunToEnd(info);

        Assert.True(code == 0, $"exit code {code}:\n{output}");
        using (var picture = SKBitmap.Decode(shot))
        {
            Assert.Equal(1280, picture.Width);
            Assert.Equal(720, picture.Height);
        }
        // The settings and log start in the usual place of the empty home, and the build unpacks nothing there.
        Assert.True(File.Exists(Path.Combine(home, ".config", "glimmer", "settings.json")), output);
        Assert.True(File.Exists(Path.Combine(home, ".config", "glimmer", "glimmer.log")), output);
        Assert.False(Directory.Exists(Path.Combine(home, ".net")));
        Assert.False(Directory.Exists(Path.Combine(home, ".dotnet")));
    }

    /// <summary>
    /// Starts <paramref name="exe"/> so it cannot reach the installed .NET: as root, in a mount namespace
    /// of its own where the .NET folder (and its registration in /etc/dotnet) is an empty folder.
    /// </summary>
    private ProcessStartInfo WithoutDotnet(string empty, string exe, params string[] args)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        string dotnetRoot = Path.GetFullPath(Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        if (CanHideFolders())
        {
            string hide = $"/bin/mount --bind {empty} '{dotnetRoot}'" + (Directory.Exists("/etc/dotnet") ? $" && /bin/mount --bind {empty} /etc/dotnet" : "");
            info.FileName = "/usr/bin/unshare";
            foreach (var a in new[] { "--mount", "--propagation", "private", "/bin/sh", "-c", hide + " && exec \"$0\" \"$@\"", exe }) info.ArgumentList.Add(a);
        }
        else
        {
            info.FileName = exe;
        }
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    [SkippableFact]
    public void TheArchiveHoldsTheAppItsMenuEntryItsIconsAndTheInstaller()
    {
        var entries = new Dictionary<string, UnixFileMode>();
        using (var file = File.OpenRead(PublishedBuild.Archive("-linux-x64.tar.gz")))
        using (var gzip = new GZipStream(file, CompressionMode.Decompress))
        using (var tar = new TarReader(gzip))
        {
            while (tar.GetNextEntry() is { } entry) entries[entry.Name.TrimEnd('/')] = entry.Mode;
        }

        foreach (string exe in new[] { "glimmer/Glimmer", "glimmer/install.sh", "glimmer/uninstall.sh" })
        {
            Assert.True(entries.ContainsKey(exe), $"{exe} is missing");
            Assert.True(entries[exe].HasFlag(UnixFileMode.UserExecute | UnixFileMode.OtherExecute), $"{exe} cannot be run: {entries[exe]}");
        }
        foreach (string lib in new[] { "glimmer/libraylib.so", "glimmer/libSkiaSharp.so", "glimmer/glimmer.desktop" })
        {
            Assert.True(entries.ContainsKey(lib), $"{lib} is missing");
            Assert.True(entries[lib].HasFlag(UnixFileMode.OtherRead), $"{lib} cannot be read by everyone: {entries[lib]}");
        }
        foreach (int size in IconFiles.ThemeSizes)
            Assert.Contains($"glimmer/icons/hicolor/{size}x{size}/apps/glimmer.png", entries.Keys);
    }

    // Installed for this user alone and removed again: the menu entry starts the installed app, and the
    // settings outlive an uninstall unless --all asks for them to go too.
    [SkippableFact]
    public void TheInstallerPutsItInTheMenuAndTheUninstallerTakesItAllAway()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the installer is a Linux one");
        string unpacked = PublishedBuild.Need(App);
        string home = Folder("home");
        string app = Path.Combine(home, ".local", "lib", "glimmer");
        string desktop = Path.Combine(home, ".local", "share", "applications", "glimmer.desktop");
        string link = Path.Combine(home, ".local", "bin", "glimmer");
        string icons = Path.Combine(home, ".local", "share", "icons", "hicolor");

        var (code, output) = Script(Path.Combine(unpacked, "install.sh"), home);
        Assert.True(code == 0, output);
        Assert.True(File.Exists(Path.Combine(app, "Glimmer")));
        Assert.Equal(Path.Combine(app, "Glimmer"), new FileInfo(link).LinkTarget);
        string entry = File.ReadAllText(desktop);
        Assert.Contains($"Exec=\"{app}/Glimmer\"\n", entry);
        Assert.Contains("Icon=glimmer\n", entry);
        Assert.Contains("Name=Glimmer\n", entry);
        foreach (int size in IconFiles.ThemeSizes)
            Assert.True(File.Exists(Path.Combine(icons, $"{size}x{size}", "apps", "glimmer.png")), $"no {size} px icon");
        var (versionCode, version) = RunToEnd(new ProcessStartInfo(link, "--version") { RedirectStandardOutput = true, RedirectStandardError = true });
        Assert.Equal(0, versionCode);
        Assert.StartsWith("Glimmer ", version);

        string settings = Path.Combine(home, ".config", "glimmer", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, "{ \"isFirstTime\": 1 }");
        (code, output) = Script(Path.Combine(app, "uninstall.sh"), home);
        Assert.True(code == 0, output);
        Assert.False(Directory.Exists(app));
        Assert.False(File.Exists(desktop));
        Assert.False(File.Exists(link) || new FileInfo(link).LinkTarget is not null);
        Assert.Empty(Directory.GetFiles(icons, "glimmer.png", SearchOption.AllDirectories));
        Assert.True(File.Exists(settings), "the settings went without --all");

        // The copy in the unpacked folder does the same, and with --all takes the settings too.
        (code, output) = Script(Path.Combine(unpacked, "uninstall.sh"), home, "--all");
        Assert.True(code == 0, output);
        Assert.False(Directory.Exists(Path.GetDirectoryName(settings)));
    }

    private static bool CanHideFolders()
    {
        if (Environment.UserName != "root" || !File.Exists("/usr/bin/unshare")) return false;
        var probe = new ProcessStartInfo("/usr/bin/unshare") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--mount", "--propagation", "private", "/bin/true" }) probe.ArgumentList.Add(a);
        return RunToEnd(probe).Code == 0;
    }

    private string Folder(string name)
    {
        string dir = Path.Combine(_dir, name);
        Directory.CreateDirectory(dir);
        return dir;
    }

    private static (int Code, string Output) Script(string script, string home, params string[] args)
    {
        var info = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(script);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["HOME"] = home;
        info.Environment.Remove("XDG_DATA_HOME");
        info.Environment.Remove("XDG_CONFIG_HOME");
        return RunToEnd(info);
    }

    private static (int Code, string Output) RunToEnd(ProcessStartInfo info)
    {
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "did not exit within two minutes\n" + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
