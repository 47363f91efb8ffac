/*
 * Exercises WavReader by building WAV files in memory and reading them back through a
 * MemoryStream. Build turns float samples into file bytes, so a test can compare decoded samples
 * with what it put in, within the rounding error of the bit depth. The failure cases start from
 * one good file and damage single fields by byte offset, or ask Build for an unsupported format,
 * and then check the exception text. Those offsets rely on the chunk order and field sizes Build
 * writes, so a change to its layout must be carried into BrokenFiles.
 */
using System.Text;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Sound;

public class WavReaderTests
{
    /// <summary>
    /// Apart from 0.999, the values are exact multiples of 1/16 and survive even 8 bits unchanged.
    /// The -1 sits on the lowest integer code, and 0.999 tests rounding near the top.
    /// </summary>
    private static readonly float[] Wave = [0f, 0.5f, -0.5f, 0.25f, -1f, 0.999f, 0.125f, -0.0625f];

    [Fact]
    public void SixteenBitMonoRoundTrips()
    {
        var file = Build(format: 1, channels: 1, bits: 16, rate: 22050, Wave);

        var clip = WavReader.Read(new MemoryStream(file), "Voice/Test");

        Assert.Equal("Voice/Test", clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(Wave.Length, clip.Samples.Length);
        for (int i = 0; i < Wave.Length; i++) Assert.Equal(Wave[i], clip.Samples[i], 1f / 32768f);
    }

    [Theory]
    [InlineData(1, 1, 8, 1f / 128f)]
    [InlineData(1, 2, 16, 1f / 32768f)]
    [InlineData(1, 2, 24, 1e-6f)]
    [InlineData(3, 1, 32, 0f)]
    [InlineData(3, 2, 32, 0f)]
    public void ReadsEachEncodingAndAveragesChannelsToMono(int format, int channels, int bits, float tolerance)
    {
        // Left carries the wave, right its negation halved, so the mono mix is half the wave ... unless mono.
        var frames = new List<float>();
        foreach (float x in Wave)
        {
            frames.Add(x);
            if (channels == 2) frames.Add(-0.5f * x);
        }
        var file = Build(format, channels, bits, 44100, frames.ToArray(), extraChunk: true);

        var clip = WavReader.Read(new MemoryStream(file), "clip");

        Assert.Equal(Wave.Length, clip.Samples.Length);
        // The right channel holds -0.5x, so the mean is (x - 0.5x) / 2 = 0.25x. A sample of 0.5
        // gives 0.5 and -0.25, which average to 0.125.
        float share = channels == 2 ? 0.25f : 1f;
        for (int i = 0; i < Wave.Length; i++) Assert.Equal(Wave[i] * share, clip.Samples[i], tolerance + 1e-6f);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var good = Build(1, 1, 16, 22050, Wave);
        var notRiff = (byte[])good.Clone();
        Encoding.ASCII.GetBytes("RIFX").CopyTo(notRiff, 0);
        var adpcm = Build(2, 1, 4, 22050, []);
        var twelveBit = Build(1, 1, 12, 22050, []);
        var noChannels = (byte[])good.Clone();
        // Offset 22 is 12 bytes of RIFF header, 8 of chunk header and 2 of format code. Clearing
        // the low byte turns a channel count of 1 into 0.
        noChannels[22] = 0;
        // 12 + 8 + 16 = 36 bytes, so the cut falls right after the format chunk.
        var noData = good[..36];
        var shortFormat = (byte[])good.Clone();
        // Offset 16 holds the format chunk's declared length, here lowered from 16 to 8 while its
        // bytes stay in place.
        BitConverter.GetBytes(8).CopyTo(shortFormat, 16);
        // What the message must say, and the file.
        return new TheoryData<string, byte[]>
        {
            { "RIFF/WAVE header", [] },
            { "RIFF/WAVE header", good[..10] },
            { "RIFF/WAVE header", notRiff },
            { "format 2, 4-bit", adpcm },
            { "12-bit", twelveBit },
            { "no channels", noChannels },
            { "no data chunk", noData },
            { "format chunk is too short", shortFormat },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void RejectsWhatItCannotReadSayingWhy(string reason, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(new MemoryStream(file), "voices/Broken.wav"));

        Assert.Contains("voices/Broken.wav", error.Message);
        Assert.Contains(reason, error.Message);
    }

    // A minimal WAV writer: interleaved samples in, file bytes out. The optional LIST chunk (odd-sized, so
    // it needs a pad byte) checks that the reader skips chunks it does not know.
    private static byte[] Build(int format, int channels, int bits, int rate, float[] interleaved, bool extraChunk = false)
    {
        var data = new MemoryStream();
        var d = new BinaryWriter(data);
        foreach (float x in interleaved)
        {
            switch (bits)
            {
                // 8-bit samples are unsigned around 128. 0.999 rounds to 128 + 128 = 256 and is
                // clamped to 255, where a bare cast would wrap to 0.
                case 8: d.Write((byte)Math.Clamp((int)MathF.Round(x * 128f) + 128, 0, 255)); break;
                case 16: d.Write((short)Math.Clamp((int)MathF.Round(x * 32768f), short.MinValue, short.MaxValue)); break;
                case 24:
                    int v = Math.Clamp((int)MathF.Round(x * 8388608f), -8388608, 8388607);
                    // Low byte first; the casts keep the lowest 24 bits, so -8388608 becomes 00 00
                    // 80.
                    d.Write((byte)v); d.Write((byte)(v >> 8)); d.Write((byte)(v >> 16));
                    break;
                case 32: d.Write(x); break;
            }
        }
        var pcm = data.ToArray();

        var file = new MemoryStream();
        var w = new BinaryWriter(file);
        // 4-bit samples would give 4 / 8 = 0 bytes, so the size is held at one or more.
        int blockAlign = channels * Math.Max(1, bits / 8);
        w.Write("RIFF"u8);
        w.Write(0); // patched below
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bits);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // The declared size leaves out the pad byte written after the text.
            w.Write(3);
            w.Write("abc"u8);
            w.Write((byte)0);
        }
        w.Write("data"u8);
        w.Write(pcm.Length);
        w.Write(pcm);
        w.Flush();
        var bytes = file.ToArray();
        // The RIFF size excludes its own tag and size field: 8 mono 16-bit samples make 60 bytes,
        // so 52 is stored.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }
}
