/*
 * Checks the published macOS bundles by reading their files, so no Mac is needed. Each test runs
 * once per row of Bundles and gets its path from PublishedBuild, which skips or fails it when the
 * build is missing. Private readers turn the plist into a dictionary and Mach-O bytes into
 * processor types and load commands; IconFilesTests and IconFiles supply the icon parsing and the
 * expected sizes. The tests share no mutable state, so their order does not matter.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Xunit;

namespace Glimmer.Tests.Release;

/// <summary>
/// The macOS app bundles, which cannot be run here: their layout, their Info.plist, executables and
/// natives for the right processor, and an icon the Finder can read.
/// </summary>
public sealed class MacBuildTests
{
    // Mach-O processor types.
    private const uint Arm64 = 0x0100000C;
    private const uint X64 = 0x01000007;
    /// <summary>
    /// The load command that points at a Mach-O file's embedded signature.
    /// </summary>
    private const uint CodeSignature = 0x1D;

    /// <summary>
    /// xUnit passes both values of a row to every theory that uses it, so tests that need only the
    /// folder name still take the processor as a discarded parameter.
    /// </summary>
    public static TheoryData<string, uint> Bundles => new() { { "arm64", Arm64 }, { "x64", X64 } };

    [SkippableTheory]
    [MemberData(nameof(Bundles))]
    public void TheInfoPlistNamesTheAppItsVersionItsIconAndTheOldestMacItRunsOn(string arch, uint _)
    {
        var keys = ReadPlist(Path.Combine(PublishedBuild.Need($"macos-{arch}/Glimmer.app"), "Contents", "Info.plist"));
        Assert.Equal("Glimmer", keys["CFBundleExecutable"]);
        Assert.Equal("Glimmer", keys["CFBundleName"]);
        Assert.Equal("APPL", keys["CFBundlePackageType"]);
        Assert.Matches(new Regex(@"^[a-z]+(\.[A-Za-z]+)+$"), keys["CFBundleIdentifier"]);
        Assert.Matches(new Regex(@"^\d+\.\d+\.\d+$"), keys["CFBundleVersion"]);
        Assert.Equal(keys["CFBundleVersion"], keys["CFBundleShortVersionString"]);
        Assert.Equal("Glimmer.icns", keys["CFBundleIconFile"]);
        // Compared as a Version, number by number: 11.7 fails and 12.0 passes. A bare "12" would
        // throw, because Version.Parse wants at least two parts.
        Assert.True(Version.Parse(keys["LSMinimumSystemVersion"]) >= new Version(12, 0), keys["LSMinimumSystemVersion"]);
    }

    [SkippableTheory]
    [MemberData(nameof(Bundles))]
    public void TheExecutableAndItsNativesAreForThatMac(string arch, uint cpu)
    {
        string macOS = Path.Combine(PublishedBuild.Need($"macos-{arch}/Glimmer.app"), "Contents", "MacOS");
        string exe = Path.Combine(macOS, "Glimmer");
        // Equal, not Contains: the executable must hold this one processor type and no other.
        // LoadCommands below relies on a thin file, as it reads the header from byte 0.
        Assert.Equal([cpu], Architectures(exe));
        // Apple silicon runs no code that is not signed; an ad-hoc signature is enough for a download.
        Assert.Contains(CodeSignature, LoadCommands(File.ReadAllBytes(exe)));
        // File.GetUnixFileMode throws on Windows, so the mode is checked elsewhere only. HasFlag
        // with two bits combined wants both set.
        if (!OperatingSystem.IsWindows()) Assert.True(File.GetUnixFileMode(exe).HasFlag(UnixFileMode.UserExecute | UnixFileMode.OtherExecute));
        // The libraries may be universal, so it is enough that one slice matches.
        Assert.Contains(cpu, Architectures(Path.Combine(macOS, "libraylib.dylib")));
        Assert.Contains(cpu, Architectures(Path.Combine(macOS, "libSkiaSharp.dylib")));
    }

    [SkippableTheory]
    [MemberData(nameof(Bundles))]
    public void TheIconIsAnIcnsOfEverySize(string arch, uint _)
    {
        byte[] icns = File.ReadAllBytes(Path.Combine(PublishedBuild.Need($"macos-{arch}/Glimmer.app"), "Contents", "Resources", "Glimmer.icns"));
        var chunks = IconFilesTests.IcnsChunks(icns);
        // Types must match in order as well as in content, so a missing, extra or moved chunk
        // fails here before any picture is looked at.
        Assert.Equal(IconFiles.IcnsChunks.Select(c => c.Type).ToArray(), chunks.Select(c => c.Type).ToArray());
        foreach (var (type, png) in chunks) IconFilesTests.AssertIcon(png, IconFiles.IcnsChunks.Single(c => c.Type == type).Pixels);
    }

    // A tar keeps the executable's mode (and the Finder needs it to open the app); a zip made here might not.
    [SkippableTheory]
    [MemberData(nameof(Bundles))]
    public void TheArchiveKeepsTheBundleAndTheExecutableStaysRunnable(string arch, uint _)
    {
        // Maps each entry's path, without a folder's trailing slash, to its mode. Paths must start
        // at "Glimmer.app", since the lookups below are exact.
        var entries = new Dictionary<string, UnixFileMode>();
        using (var file = File.OpenRead(PublishedBuild.Archive($"-macos-{arch}.tar.gz")))
        using (var gzip = new GZipStream(file, CompressionMode.Decompress))
        using (var tar = new TarReader(gzip))
        {
            while (tar.GetNextEntry() is { } entry) entries[entry.Name.TrimEnd('/')] = entry.Mode;
        }
        Assert.True(entries["Glimmer.app/Contents/MacOS/Glimmer"].HasFlag(UnixFileMode.UserExecute | UnixFileMode.OtherExecute));
        Assert.Contains("Glimmer.app/Contents/Info.plist", entries.Keys);
        Assert.Contains("Glimmer.app/Contents/Resources/Glimmer.icns", entries.Keys);
        Assert.Contains("Glimmer.app/Contents/MacOS/libraylib.dylib", entries.Keys);
        Assert.Contains("Glimmer.app/Contents/MacOS/libSkiaSharp.dylib", entries.Keys);
    }

    /// <summary>The top-level keys of an XML property list with their string values ("true"/"false" for booleans).</summary>
    private static Dictionary<string, string> ReadPlist(string path)
    {
        var dict = XDocument.Load(path).Root!.Element("dict")!.Elements().ToList();
        var keys = new Dictionary<string, string>();
        // A plist dict is a flat run of key, value, key, value, hence steps of two. A repeated key
        // makes Add throw and fails the test.
        for (int i = 0; i + 1 < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            var value = dict[i + 1];
            // Booleans are empty elements, <true/> or <false/>, so their text would be blank and
            // the element's name is kept instead.
            keys.Add(dict[i].Value, value.Name.LocalName is "true" or "false" ? value.Name.LocalName : value.Value);
        }
        return keys;
    }

    /// <summary>The processor types a Mach-O file is for: one for a thin file, each slice's for a universal one.</summary>
    private static List<uint> Architectures(string path)
    {
        // The headers sit at the start, so 4096 bytes do; a shorter file leaves the rest of the
        // buffer zero.
        byte[] head = new byte[4096];
        using (var file = File.OpenRead(path)) file.ReadExactly(head, 0, Math.Min(head.Length, (int)file.Length));
        if (BinaryPrimitives.ReadUInt32BigEndian(head) == 0xCAFEBABE)
        {
            uint count = BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(4));
            var cpus = new List<uint>();
            // Universal headers are big-endian: 8 bytes of magic and count, then 20 per slice,
            // each starting with its processor type. With two slices the types are read at 8 and
            // 28.
            for (int i = 0; i < count; i++) cpus.Add(BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(8 + 20 * i)));
            return cpus;
        }
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(head));
        return [BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4))];
    }

    /// <summary>
    /// Walks the commands of a thin 64-bit Mach-O file and returns their type numbers in file
    /// order. The count is at byte 16 of the header.
    /// </summary>
    private static List<uint> LoadCommands(byte[] macho)
    {
        uint count = BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(16));
        var commands = new List<uint>();
        int at = 32; // the 64-bit header
        for (int i = 0; i < count; i++)
        {
            commands.Add(BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(at)));
            // Each command stores its whole size, these 8 bytes included, in its second word: a
            // first command of size 72 puts the next at 32 + 72 = 104.
            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(at + 4));
        }
        return commands;
    }
}
