/*
 * Checks icon files both in memory and on disk: IconFiles supplies .ico and .icns bytes directly,
 * and a run of the game with --make-icons writes files that are read back. IcoEntries and
 * IcnsChunks walk the container formats by hand, asserting on header fields as they go, and return
 * the bytes of each picture for AssertIcon to decode and measure. Expected sizes, types and names
 * come from IconFiles itself, so a change to its tables moves the expectations too.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.Release;

/// <summary>The icon files --make-icons writes, read back as each system reads them.</summary>
public sealed class IconFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test gets its own folder name.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "glimmer-icons-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that work only in memory never create the folder; the DirectoryNotFoundException
        // this then raises is an IOException, so it is swallowed here.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TheIcoHoldsEverySizeAsAPngOfThatSize()
    {
        var sizes = IcoEntries(IconFiles.Ico());
        Assert.Equal(IconFiles.IcoSizes, sizes.Select(e => e.Size).ToArray());
        foreach (var (size, png) in sizes) AssertIcon(png, size);
    }

    [Fact]
    public void TheIcnsIsChunksOfPngsThatAddUpToTheFile()
    {
        var chunks = IcnsChunks(IconFiles.Icns());
        Assert.Equal(IconFiles.IcnsChunks.Select(c => c.Type).ToArray(), chunks.Select(c => c.Type).ToArray());
        // Single also fails the test if a type is listed twice in IcnsChunks, since its pixel size
        // would then be ambiguous.
        foreach (var (type, png) in chunks) AssertIcon(png, IconFiles.IcnsChunks.Single(c => c.Type == type).Pixels);
    }

    [Fact]
    public void MakeIconsWritesTheThemeSizesTheIcoAndTheIcns()
    {
        // Nothing here creates _dir first, unlike the test below.
        var (code, output) = Window.GameProcess.Run(withoutDisplay: true, "--make-icons", _dir);
        Assert.True(code == 0, output);
        Assert.Contains("Icons written to " + _dir, output);
        foreach (int size in IconFiles.ThemeSizes) AssertIcon(File.ReadAllBytes(Path.Combine(_dir, IconFiles.PngName(size))), size);
        Assert.Equal(IconFiles.IcoSizes, IcoEntries(File.ReadAllBytes(Path.Combine(_dir, IconFiles.IcoName))).Select(e => e.Size).ToArray());
        // Only the number of chunks is compared here; their types and pictures are checked on the
        // in-memory bytes above.
        Assert.Equal(IconFiles.IcnsChunks.Length, IcnsChunks(File.ReadAllBytes(Path.Combine(_dir, IconFiles.IcnsName))).Count);
    }

    [Fact]
    public void MakeIconsOntoAFileSaysSoAndWritesNothing()
    {
        Directory.CreateDirectory(_dir);
        string file = Path.Combine(_dir, "taken");
        File.WriteAllText(file, "x");
        var (code, output) = Window.GameProcess.Run(withoutDisplay: true, "--make-icons", file);
        Assert.Equal(2, code);
        Assert.StartsWith($"Glimmer: --make-icons {file} is a file", output.TrimStart());
        Assert.Equal("x", File.ReadAllText(file));
    }

    /// <summary>A square PNG of the size asked, a tile with see-through corners and a solid middle.</summary>
    internal static void AssertIcon(byte[] png, int size)
    {
        // The signature is checked before decoding because SKBitmap.Decode also accepts other
        // formats, such as JPEG.
        Assert.True(png.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), "not a PNG");
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal(size, bitmap.Width);
        Assert.Equal(size, bitmap.Height);
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
        Assert.Equal(255, bitmap.GetPixel(size / 2, size / 2).Alpha);
    }

    /// <summary>The .ico's directory: each entry's size and PNG, checked against the header and the file's length.</summary>
    internal static List<(int Size, byte[] Png)> IcoEntries(byte[] ico)
    {
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var entries = new List<(int, byte[])>();
        for (int i = 0; i < count; i++)
        {
            // Entries are 16 bytes each and follow the 6-byte header, so entry 2 starts at byte
            // 38.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so the format stores that size as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.InRange(offset + length, 0, ico.Length);
            entries.Add((size, ico.AsSpan(offset, length).ToArray()));
        }
        return entries;
    }

    /// <summary>The .icns's chunks, each type and PNG, walked from the header to exactly the end of the file.</summary>
    internal static List<(string Type, byte[] Png)> IcnsChunks(byte[] icns)
    {
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var chunks = new List<(string, byte[])>();
        int at = 8;
        while (at < icns.Length)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            // The length counts the chunk's own 8-byte header, so 9 means at least one byte of
            // picture. The lower bound also keeps the walk moving forward, and the upper one keeps
            // the slice inside the file. A length of 108 at byte 8 gives 100 picture bytes and
            // puts the next chunk at 116.
            Assert.InRange(length, 9, icns.Length - at);
            chunks.Add((type, icns.AsSpan(at + 8, length - 8).ToArray()));
            at += length;
        }
        Assert.Equal(icns.Length, at);
        return chunks;
    }
}
