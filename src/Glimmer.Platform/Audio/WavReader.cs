using System.Buffers.Binary;

namespace Glimmer.Platform;

/// <summary>
/// Reads RIFF WAV files (8-, 16- or 24-bit PCM, or 32-bit float; any channel count) into a mono clip.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads a whole WAV file from <paramref name="stream"/>; channels are averaged to mono.</summary>
    /// <exception cref="InvalidDataException">The data is not a WAV file this reader understands.</exception>
    public static AudioClip Read(Stream stream, string name)
    {
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return Read(memory.GetBuffer().AsSpan(0, (int)memory.Length), name);
    }

    /// <summary>Reads a whole WAV file held in memory; channels are averaged to mono.</summary>
    /// <exception cref="InvalidDataException">The data is not a WAV file this reader understands.</exception>
    public static AudioClip Read(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
            throw Bad(name, "it does not start with a RIFF/WAVE header");

        ushort format = 0, channels = 0, bits = 0;
        int sampleRate = 0, blockAlign = 0;
        bool haveFormat = false;
        ReadOnlySpan<byte> data = default;
        bool haveData = false;

        int at = 12;
        while (at + 8 <= file.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            int body = at + 8;
            // Writers that stream often leave the data size as 0 or too big: take what is there.
            int available = file.Length - body;
            int length = size > (uint)available ? available : (int)size;

            if (Tag(file, at, "fmt "))
            {
                if (length < 16) throw Bad(name, "its format chunk is too short");
                var f = file.Slice(body, length);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(f[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                if (format == FormatExtensible)
                {
                    if (length < 26) throw Bad(name, "its extensible format chunk is too short");
                    format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]); // first two bytes of the sub-format GUID
                }
                haveFormat = true;
            }
            else if (Tag(file, at, "data"))
            {
                data = file.Slice(body, length);
                haveData = true;
                break;
            }

            // Chunks are padded to an even size.
            at = body + length + (length & 1);
        }

        if (!haveFormat) throw Bad(name, "it has no format chunk");
        if (!haveData) throw Bad(name, "it has no data chunk");
        if (channels == 0) throw Bad(name, "it says it has no channels");
        if (sampleRate <= 0) throw Bad(name, $"its sample rate ({sampleRate}) is not positive");

        int bytesPerSample = bits / 8;
        bool supported = (format == FormatPcm && bits is 8 or 16 or 24) || (format == FormatFloat && bits == 32);
        if (!supported)
            throw Bad(name, $"its encoding (format {format}, {bits}-bit) is not 8/16/24-bit PCM or 32-bit float");
        if (blockAlign != bytesPerSample * channels)
            throw Bad(name, $"its block size ({blockAlign} bytes) does not match {channels} channel(s) of {bits}-bit samples");

        int frames = data.Length / blockAlign;
        var samples = new float[frames];
        float share = 1f / channels;
        for (int frame = 0; frame < frames; frame++)
        {
            var block = data.Slice(frame * blockAlign, blockAlign);
            float sum = 0f;
            for (int c = 0; c < channels; c++) sum += Decode(block[(c * bytesPerSample)..], format, bits);
            samples[frame] = sum * share;
        }
        return new AudioClip(name, samples, sampleRate);
    }

    private static float Decode(ReadOnlySpan<byte> b, ushort format, int bits)
    {
        if (format == FormatFloat)
        {
            float f = BinaryPrimitives.ReadSingleLittleEndian(b);
            return float.IsFinite(f) ? Math.Clamp(f, -1f, 1f) : 0f;
        }
        return bits switch
        {
            8 => (b[0] - 128) / 128f, // 8-bit WAV is unsigned
            16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
            _ => ((b[0] << 8 | b[1] << 16 | b[2] << 24) >> 8) / 8388608f,
        };
    }

    private static bool Tag(ReadOnlySpan<byte> file, int at, string tag) =>
        at + 4 <= file.Length && file[at] == tag[0] && file[at + 1] == tag[1] && file[at + 2] == tag[2] && file[at + 3] == tag[3];

    private static InvalidDataException Bad(string name, string why) => new($"'{name}' is not a readable WAV file: {why}.");
}
