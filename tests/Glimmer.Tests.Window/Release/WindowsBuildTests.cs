using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Text.RegularExpressions;
using Xunit;

namespace Glimmer.Tests.Release;

/// <summary>The Windows build as a download: one exe in a small zip, a window app with our icon and version.</summary>
public sealed class WindowsBuildTests
{
    private const int GroupIcon = 14;
    private const int VersionInfo = 16;

    [SkippableFact]
    public void TheZipHoldsJustTheExeAndIsSmall()
    {
        string zip = PublishedBuild.Archive("-windows-x64.zip");
        using var archive = ZipFile.OpenRead(zip);
        Assert.Equal(["Glimmer.exe"], archive.Entries.Select(e => e.FullName).ToArray());
        Assert.True(new FileInfo(zip).Length < 40 * 1024 * 1024, $"{zip} is {new FileInfo(zip).Length} bytes");
    }

    [SkippableFact]
    public void TheExeIsAWindowAppForX64WithTheIconAndTheVersionInIt()
    {
        string exe = PublishedBuild.Need("windows-x64/Glimmer.exe");
        using var file = File.OpenRead(exe);
        using var pe = new PEReader(file);
        var headers = pe.PEHeaders;
        Assert.Equal(Machine.Amd64, headers.CoffHeader.Machine);
        // A double-click opens the game and no console beside it.
        Assert.Equal(Subsystem.WindowsGui, headers.PEHeader!.Subsystem);

        var resources = headers.PEHeader.ResourceTableDirectory;
        Assert.True(headers.TryGetDirectoryOffset(resources, out int offset), "the exe has no resources");
        var section = pe.GetEntireImage().GetContent(offset, resources.Size).ToArray();
        Assert.Contains(GroupIcon, ResourceTypes(section));
        Assert.Contains(VersionInfo, ResourceTypes(section));

        // The version resource: our name, a numeric file version, and the version the build says it is.
        string text = Encoding.Unicode.GetString(section);
        Assert.Contains("FileDescription\0Glimmer\0", text.Replace("\0\0", "\0"));
        Assert.Matches(new Regex("FileVersion\0+1\\.0\\.[0-9]+\\.0\0"), text);
        Assert.Matches(new Regex("ProductVersion\0+[0-9A-Za-z.\\-]+\0"), text);
    }

    /// <summary>The type ids at the top of a resource directory.</summary>
    private static List<int> ResourceTypes(byte[] directory)
    {
        int named = BitConverter.ToUInt16(directory, 12), ids = BitConverter.ToUInt16(directory, 14);
        var types = new List<int>();
        for (int i = 0; i < named + ids; i++) types.Add((int)BitConverter.ToUInt32(directory, 16 + 8 * i));
        return types;
    }
}
