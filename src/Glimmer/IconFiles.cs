using System.Buffers.Binary;
using Glimmer.Art;

namespace Glimmer;

/// <summary>
/// The icon files each desktop asks for, all drawn from <see cref="IconArt"/>: PNGs in the sizes of a
/// Linux icon theme, a Windows .ico and a macOS .icns. Both containers hold PNGs, which every
/// Windows since Vista and every macOS since 10.7 reads.
/// </summary>
public static class IconFiles
{
    /// <summary>The square sizes of the hicolor icon theme that get a PNG.</summary>
    public static readonly int[] ThemeSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes inside the .ico: the small ones for lists and title bars, 256 for big tiles.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Each .icns chunk: its type and the pixel size of the PNG it holds (the "@2x" types are twice their points).</summary>
    public static readonly (string Type, int Pixels)[] IcnsChunks =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>The file names written into the folder by <see cref="WriteAll"/>.</summary>
    public const string IcoName = "glimmer.ico";

    public const string IcnsName = "Glimmer.icns";

    /// <summary>The PNG for one theme size: <c>glimmer-48.png</c>.</summary>
    public static string PngName(int size) => $"glimmer-{size}.png";

    /// <summary>Writes every theme PNG, the .ico and the .icns into <paramref name="folder"/>, making it if needed.</summary>
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in ThemeSizes) File.WriteAllBytes(Path.Combine(folder, PngName(size)), PngOf(pngs, size));
        File.WriteAllBytes(Path.Combine(folder, IcoName), Ico(pngs));
        File.WriteAllBytes(Path.Combine(folder, IcnsName), Icns(pngs));
    }

    /// <summary>A Windows icon: a directory of entries, each a PNG.</summary>
    public static byte[] Ico(Dictionary<int, byte[]>? drawn = null)
    {
        drawn ??= new Dictionary<int, byte[]>();
        const int headerBytes = 6, entryBytes = 16;
        var images = new byte[IcoSizes.Length][];
        int total = headerBytes + entryBytes * IcoSizes.Length;
        for (int i = 0; i < IcoSizes.Length; i++)
        {
            images[i] = PngOf(drawn, IcoSizes[i]);
            total += images[i].Length;
        }

        var file = new byte[total];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)IcoSizes.Length);
        int offset = headerBytes + entryBytes * IcoSizes.Length;
        for (int i = 0; i < IcoSizes.Length; i++)
        {
            var entry = span.Slice(headerBytes + entryBytes * i, entryBytes);
            // A size byte of 0 means 256.
            entry[0] = (byte)(IcoSizes[i] >= 256 ? 0 : IcoSizes[i]);
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }
        return file;
    }

    /// <summary>A macOS icon: "icns" and its length, then chunks of a four-letter type, a length and a PNG (big-endian).</summary>
    public static byte[] Icns(Dictionary<int, byte[]>? drawn = null)
    {
        drawn ??= new Dictionary<int, byte[]>();
        const int chunkHeader = 8;
        int total = chunkHeader;
        foreach (var (_, pixels) in IcnsChunks) total += chunkHeader + PngOf(drawn, pixels).Length;

        var file = new byte[total];
        var span = file.AsSpan();
        WriteType(span, "icns");
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)total);
        int offset = chunkHeader;
        foreach (var (type, pixels) in IcnsChunks)
        {
            var png = PngOf(drawn, pixels);
            WriteType(span[offset..], type);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(chunkHeader + png.Length));
            png.CopyTo(span[(offset + chunkHeader)..]);
            offset += chunkHeader + png.Length;
        }
        return file;
    }

    private static void WriteType(Span<byte> at, string type)
    {
        for (int i = 0; i < 4; i++) at[i] = (byte)type[i];
    }

    // Several containers want the same sizes; each is drawn once.
    private static byte[] PngOf(Dictionary<int, byte[]> drawn, int pixels)
    {
        if (!drawn.TryGetValue(pixels, out var png))
        {
            png = IconArt.Png(pixels);
            drawn.Add(pixels, png);
        }
        return png;
    }
}
