/*
 * Measures the samples of the synthesised fish-game sounds: each listed clip must keep within a
 * length and a peak range and end near zero, and the level-up fanfare must be quieter than the
 * music. One catalogue, filled once by the sound bank and the fish sounds, serves all the tests,
 * which only read from it.
 */
using Glimmer.FishGames;
using Glimmer.Platform;
using Glimmer.Platform.Synthesis;
using Glimmer.Sound;
using Xunit;

namespace Glimmer.Tests.FishGames;

public class FishSoundsTests
{
    private static readonly ResourceCatalogue Clips = Registered();

    private static ResourceCatalogue Registered()
    {
        var r = new ResourceCatalogue();
        SoundBank.Register(r);
        FishSounds.Register(r);
        return r;
    }

    [Theory]
    [InlineData("Sfx/EyeTap", 0.3f)]
    [InlineData("Sfx/Jewel", 0.6f)]
    [InlineData("Sfx/LevelUp", 1.2f)]
    public void EachClipIsShortAudibleAndNeverClips(string name, float longestSeconds)
    {
        var clip = Clips.Clip(name);
        Assert.NotNull(clip);
        Assert.InRange(clip.LengthSeconds, 0.05f, longestSeconds);
        float peak = Dynamics.Peak(clip.Samples);
        Assert.InRange(peak, 0.1f, 0.999f);
        // it ends in silence rather than a click
        Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f);
    }

    [Fact]
    public void TheFanfareIsSofterThanTheMusic()
    {
        float fanfare = Dynamics.Rms(Clips.Clip("Sfx/LevelUp")!.Samples);
        float music = Dynamics.Rms(Clips.Clip("Music/Play")!.Samples);
        // RMS is the average level over the whole clip, so a fanfare at 0.2 passes only when the
        // music is above 0.25.
        Assert.True(fanfare < music * 0.8f, $"fanfare rms {fanfare}, music rms {music}");
    }
}
