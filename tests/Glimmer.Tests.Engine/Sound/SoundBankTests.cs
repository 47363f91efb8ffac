/*
 * Tests the game's whole set of sounds as registered in a ResourceCatalogue: which names exist,
 * which bus they use, and how long, loud and bright they are. One static catalogue is filled when
 * the class is first used and then shared by the tests, which only read its samples. The theory
 * data come from SoundBank.AllNames, filtered by name prefix, so a new clip joins the matching
 * tests through its name alone. Levels are worked out as RMS or peak amplitude and compared in
 * decibels.
 */
using Glimmer.Platform;
using Glimmer.Platform.Synthesis;
using Glimmer.Sound;
using Xunit;

namespace Glimmer.Tests.Sound;

public class SoundBankTests
{
    // Made once for the class: every test reads the same clips, as the game would.
    private static readonly ResourceCatalogue Catalogue = MakeCatalogue();

    private static ResourceCatalogue MakeCatalogue()
    {
        var r = new ResourceCatalogue();
        SoundBank.Register(r);
        return r;
    }

    public static TheoryData<string> AllNames() => new(SoundBank.AllNames);

    public static TheoryData<string> Loops()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundBank.AllNames)
            if (name.StartsWith("Music/", StringComparison.Ordinal) || name.StartsWith("Ambient/", StringComparison.Ordinal))
                data.Add(name);
        return data;
    }

    /// <summary>
    /// Everything outside "Voice/", which includes the music and ambience as well as the effects.
    /// </summary>
    public static TheoryData<string> Synthesized()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundBank.AllNames)
            if (!name.StartsWith("Voice/", StringComparison.Ordinal)) data.Add(name);
        return data;
    }

    // Songs and ambience go on the music bus, which the music preference silences; taps and voices never do.
    [Theory]
    [MemberData(nameof(AllNames))]
    public void SongsAndAmbiencePlayOnTheMusicBusAndEverythingElseOnEffects(string name)
    {
        bool song = name.StartsWith("Music/", StringComparison.Ordinal) || name.StartsWith("Ambient/", StringComparison.Ordinal);
        Assert.Equal(song ? AudioBus.Music : AudioBus.Effects, Catalogue.Clip(name)!.Bus);
    }

    [Fact]
    public void RegistersEveryNameTheGameAsksFor()
    {
        var expected = new List<string>
        {
            "Sfx/Click", "Sfx/Pop", "Sfx/Blip", "Sfx/Coin", "Sfx/Chime", "Sfx/Success", "Sfx/Wrong", "Sfx/Clap", "Sfx/Whoosh", "Sfx/Splash",
            "Music/Play", "Music/Rest", "Ambient/UnderWater", "Ambient/Birdsong", "Ambient/Chimes", "Ambient/SoftChimes",
            "Voice/Great", "Voice/Awesome", "Voice/Nice", "Voice/WellDone",
            "Voice/Excellent", "Voice/Fabulous", "Voice/Marvelous", "Voice/Impressive", "Voice/Outstanding",
            "Voice/Fantastic", "Voice/Spectacular", "Voice/Superb", "Voice/Remarkable", "Voice/Magnificent",
        };
        // Adds the 26 letter clips, "Voice/A" to "Voice/Z".
        for (char c = 'A'; c <= 'Z'; c++) expected.Add("Voice/" + c);
        expected.AddRange(Glimmer.Sound.Instructions.All);

        // Both sides are sorted, so order doesn't matter here, but a missing, extra or repeated
        // name still fails.
        Assert.Equal(expected.OrderBy(n => n, StringComparer.Ordinal), SoundBank.AllNames.OrderBy(n => n, StringComparer.Ordinal));
        Assert.Equal(SoundBank.AllNames, Catalogue.ClipNames);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryClipIsAudibleFiniteAndBelowTheCeiling(string name)
    {
        var clip = Catalogue.Clip(name);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        // A fiftieth of the sample rate is 20 ms of samples: at 44100 Hz a clip needs more than
        // 882.
        Assert.True(clip.Samples.Length > clip.SampleRate / 50, $"{name} is only {clip.Samples.Length} samples long");
        // This comes before the level checks because a single NaN or infinity would spoil the sums
        // behind them.
        foreach (float s in clip.Samples) Assert.True(float.IsFinite(s), $"{name} has a non-finite sample");
        float rmsDb = Dynamics.ToDecibels(Dynamics.Rms(clip.Samples));
        float peakDb = Dynamics.ToDecibels(Dynamics.Peak(clip.Samples));
        Assert.True(rmsDb > -36f, $"{name} is nearly silent: RMS {rmsDb:F1} dBFS");
        Assert.True(peakDb <= -0.99f, $"{name} peaks at {peakDb:F2} dBFS, above the -1 dBFS ceiling");
    }

    /// <summary>
    /// Each row gives inclusive bounds, first in seconds and then in dBFS of RMS. The ranges for
    /// the two music clips don't overlap: the play music is at least -16 and the rest music at most
    /// -17.
    /// </summary>
    [Theory]
    [InlineData("Sfx/Click", 0.03f, 0.1f, -30f, -6f)]
    [InlineData("Sfx/Success", 0.5f, 2.5f, -30f, -6f)]
    [InlineData("Sfx/Wrong", 0.2f, 1.2f, -30f, -6f)]
    [InlineData("Music/Play", 16f, 24f, -16f, -12f)]
    [InlineData("Music/Rest", 20f, 30f, -21f, -17f)]
    [InlineData("Ambient/UnderWater", 6f, 40f, -32f, -18f)]
    [InlineData("Ambient/Birdsong", 6f, 40f, -32f, -18f)]
    [InlineData("Ambient/Chimes", 6f, 40f, -32f, -18f)]
    [InlineData("Ambient/SoftChimes", 6f, 40f, -36f, -30f)]
    public void LengthAndLoudnessSuitTheUse(string name, float minSeconds, float maxSeconds, float minRmsDb, float maxRmsDb)
    {
        var clip = Catalogue.Clip(name)!;
        float rmsDb = Dynamics.ToDecibels(Dynamics.Rms(clip.Samples));

        Assert.InRange(clip.LengthSeconds, minSeconds, maxSeconds);
        Assert.InRange(rmsDb, minRmsDb, maxRmsDb);
    }

    [Fact]
    public void TheRestMusicIsQuieterAndCalmerThanThePlayMusic()
    {
        var play = Catalogue.Clip("Music/Play")!.Samples;
        var rest = Catalogue.Clip("Music/Rest")!.Samples;
        // Subtracting decibels compares the amplitudes as a ratio: 4 to 6 dB quieter means about
        // 0.63 to 0.5 of the play music's RMS.
        float quieter = Dynamics.ToDecibels(Dynamics.Rms(play)) - Dynamics.ToDecibels(Dynamics.Rms(rest));
        Assert.InRange(quieter, 4f, 6f);
        // Calmer: less bright (a smaller share of quick sample-to-sample change for its level).
        Assert.True(Brightness(rest) < Brightness(play) * 0.85f, $"rest {Brightness(rest):F3}, play {Brightness(play):F3}");
    }

    [Fact]
    public void TheSoftChimesSitWellUnderTheMenuMusic()
    {
        // The alphabet menu plays them at full volume under the app's music at its own volume.
        var chimes = Catalogue.Clip("Ambient/SoftChimes")!.Samples;
        var music = Catalogue.Clip("Music/Play")!.Samples;
        // The volume scales the amplitude, so it is applied before the conversion to decibels; a
        // volume of one half would take off about 6 dB.
        float musicDb = Dynamics.ToDecibels(Dynamics.Rms(music) * Glimmer.Shell.LimiterScene.MusicVolume);
        Assert.True(Dynamics.ToDecibels(Dynamics.Peak(chimes)) < musicDb, "a chime's strike peaks above the music's average");
        // 12 dB down is about a quarter of the amplitude. The check above uses the chimes' peak,
        // this one their average, so both single strikes and the whole wash stay under the music.
        Assert.True(Dynamics.ToDecibels(Dynamics.Rms(chimes)) < musicDb - 12f);
    }

    [Fact]
    public void EverySpokenClipIsWithinHalfADecibelOfOneLoudness()
    {
        var levels = SoundBank.AllNames.Where(n => n.StartsWith("Voice/", StringComparison.Ordinal))
            .Select(n => (Name: n, Db: Dynamics.ToDecibels(Dynamics.Rms(Catalogue.Clip(n)!.Samples))))
            .OrderBy(l => l.Db).ToList();
        // The list is sorted by level, so its ends are the quietest and loudest clips and this is
        // the midpoint between them. Levels from -20.4 to -19.6 give -20.0, and a spread of 1 dB
        // or less puts each clip within half a decibel of it.
        float middle = (levels[0].Db + levels[^1].Db) / 2f;
        Assert.True(levels[^1].Db - levels[0].Db <= 1f,
            $"from {levels[0].Name} at {levels[0].Db:F2} dB to {levels[^1].Name} at {levels[^1].Db:F2} dB");
        Assert.All(levels, l => Assert.InRange(l.Db, middle - 0.5f, middle + 0.5f));
    }

    // The share of a clip's energy in its quick changes: high for clicks, shakers and bright attacks.
    private static float Brightness(float[] s)
    {
        // Both sums grow with the square of the amplitude, so their ratio ignores loudness:
        // doubling the samples multiplies each by four. Samples that flip between 1 and -1 give a
        // difference of 2 each time and a result of 2, while a slow wave comes out near 0. Doubles
        // keep the long sums accurate.
        double diff = 0, level = 0;
        for (int i = 1; i < s.Length; i++)
        {
            double d = s[i] - s[i - 1];
            diff += d * d;
            level += (double)s[i] * s[i];
        }
        return (float)Math.Sqrt(diff / level);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsJoinWithoutAClickOrAGap(string name)
    {
        var s = Catalogue.Clip(name)!.Samples;
        double stepSum = 0;
        // Adds the absolute steps between neighbours; there are Length - 1 of them, hence the
        // divisor below. The mean sets the scale for the seam, so a lively clip may jump further
        // there than a smooth one.
        for (int i = 1; i < s.Length; i++) stepSum += Math.Abs(s[i] - s[i - 1]);
        float typicalStep = (float)(stepSum / (s.Length - 1));

        // Across the join the wave moves no more than it usually does from one sample to the next ...
        Assert.True(Math.Abs(s[^1] - s[0]) <= 4f * typicalStep + 1e-4f,
            $"{name} jumps by {Math.Abs(s[^1] - s[0]):F4} at the loop point (typical step {typicalStep:F4})");
        // ... and it does not get there by fading to silence at both ends.
        int edge = s.Length / 100;
        // Each edge is a hundredth of the clip, and it must keep more than a tenth of the whole
        // clip's RMS, so neither end may fall 20 dB below the average.
        float whole = Dynamics.Rms(s);
        Assert.True(Dynamics.Rms(s.AsSpan(0, edge)) > 0.1f * whole, $"{name} starts near silence");
        Assert.True(Dynamics.Rms(s.AsSpan(s.Length - edge)) > 0.1f * whole, $"{name} ends near silence");
    }

    [Theory]
    [MemberData(nameof(Synthesized))]
    public void ClipsComeOutTheSameEveryTime(string name)
    {
        // Registers the sounds a second time in a catalogue of its own and compares the samples
        // exactly, with no tolerance, so any unseeded randomness in a clip would show up here.
        var fresh = new ResourceCatalogue();
        SoundBank.Register(fresh);

        Assert.Equal(Catalogue.Clip(name)!.Samples, fresh.Clip(name)!.Samples);
    }
}
