/*
 * Pins down the parts that the sounds are built from: note names, step patterns, envelopes, the
 * soft limiter, loop crossfades and the mixing buffer. Each test feeds a part a small input whose
 * result can be worked out by hand and compares it with exact or closely bounded numbers. The
 * tests share no state, and no catalogue or clip is involved.
 */
using Glimmer.Platform.Synthesis;
using Xunit;

namespace Glimmer.Tests.Sound;

public class SynthesisTests
{
    /// <summary>
    /// Plain numbers are MIDI notes, where A4 is 69 and 440 Hz: 72 lies three semitones up, so 440
    /// × 2^(3/12) = 523.251. C#5 and Db5 are two spellings of one pitch.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#5", 554.365f)]
    [InlineData("Db5", 554.365f)]
    [InlineData("Bb3", 233.082f)]
    [InlineData("72", 523.251f)]
    [InlineData("C-1", 8.176f)]
    public void NotesAndMidiNumbersGiveEqualTemperedFrequencies(string note, float hz)
    {
        Assert.Equal(hz, Pitch.Hz(note), 0.01f);
    }

    /// <summary>
    /// Covers a letter that names no note, a note without its octave and a number just past the
    /// MIDI limit of 127. The error must quote the text that was refused.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("128")]
    [InlineData("")]
    public void UnknownNotesAreRejected(string note)
    {
        var error = Assert.Throws<FormatException>(() => Pitch.Hz(note));
        Assert.Contains($"'{note}'", error.Message);
    }

    [Fact]
    public void PatternsHoldTieRestAndStackChords()
    {
        // C4 starts at step 0 and the dash holds it through step 1; the dot rests at step 2. The
        // bar line takes no step, so the chord starts at step 3 and lasts three steps as two
        // notes. MIDI 60 is C4 again, at step 6, for seven steps in all.
        var notes = StepSequencer.Parse("C4 - . | E4+G4 - - 60");

        Assert.Equal(
            new[]
            {
                new SequencedNote(0, 2, Pitch.Hz("C4")),
                new SequencedNote(3, 3, Pitch.Hz("E4")),
                new SequencedNote(3, 3, Pitch.Hz("G4")),
                new SequencedNote(6, 1, Pitch.Hz("C4")),
            },
            notes);
        Assert.Equal(7, StepSequencer.StepCount("C4 - . | E4+G4 - - 60"));
    }

    [Fact]
    public void SequencerTimesNotesByTempoAndRepeats()
    {
        var seq = new StepSequencer(120f, stepsPerBeat: 2); // a quarter of a second a step
        var played = new List<(float Time, float Seconds, int Step)>();

        // Starting at step 4 puts the first note at 4 × 0.25 = 1 s. The pattern has four steps and
        // plays twice, so the next free step is 4 + 8 = 12.
        int next = seq.Play("C5 - E5 .", (t, s, _, step) => played.Add((t, s, step)), startStep: 4, repeats: 2);

        Assert.Equal(12, next);
        Assert.Equal(new[] { (1f, 0.5f, 4), (1.5f, 0.25f, 6), (2f, 0.5f, 8), (2.5f, 0.25f, 10) }, played);
        Assert.Throws<FormatException>(() => seq.Play("C5 X9", (_, _, _, _) => { }));
    }

    [Fact]
    public void ZeroLengthNotesStillSoundAndEveryNoteEndsSilent()
    {
        var pluck = Adsr.Pluck(0.1f, attack: 0.01f);
        var pad = new Adsr(0.2f, 0.1f, 0.5f, 0.3f);

        // Even with the gate closed at once, the attack runs to its full level at 0.01 s.
        Assert.Equal(1f, pluck.Level(0.01f, gate: 0f), 0.01f);
        Assert.Equal(0f, pluck.Level(pluck.Length(0f), 0f), 1e-4f);
        // Attack and decay end at 0.2 + 0.1 = 0.3 s, so at 0.5 s, with the gate still open, the
        // pad rests on its sustain level.
        Assert.Equal(0.5f, pad.Level(0.5f, gate: 1f), 0.001f);
        Assert.Equal(0f, pad.Level(pad.Length(1f) + 0.001f, 1f), 1e-4f);

        // Applying in bulk agrees with asking sample by sample.
        var samples = new float[(int)(pad.Length(1f) * 1000)];
        Array.Fill(samples, 1f);
        pad.Apply(samples, 1f, 1000);
        for (int i = 0; i < samples.Length; i += 37) Assert.Equal(pad.Level(i / 1000f, 1f), samples[i], 0.02f);
    }

    [Fact]
    public void LimiterKeepsQuietPartsAndNeverPassesTheCeiling()
    {
        var samples = new[] { 0.1f, -0.3f, 0.95f, -2f, 5f };

        // Works in place. The first two samples must come back exactly, while the louder ones are
        // squeezed under 0.9 with their signs kept.
        Dynamics.SoftLimit(samples, 0.9f);

        Assert.Equal(0.1f, samples[0]);
        Assert.Equal(-0.3f, samples[1]);
        Assert.True(samples[2] is > 0.7f and < 0.9f);
        Assert.True(samples[3] is < -0.7f and >= -0.9f);
        Assert.True(samples[4] is > 0.7f and <= 0.9f);
    }

    [Fact]
    public void CrossfadedLoopRunsOnFromItsEndIntoItsStart()
    {
        // A ramp has the worst possible seam: it ends far from where it starts.
        const int rate = 1000;
        var ramp = new float[3000];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 3000f;

        // Half a second at this rate is an overlap of 500 samples, so 3000 become 2500. The last
        // sample is ramp[2499] and the first ramp[2500], neighbours in the source, which makes the
        // seam continuous.
        var loop = SeamlessLoop.Crossfade(ramp, 0.5f, rate, equalPower: false);

        Assert.Equal(2500, loop.Length);
        Assert.Equal(ramp[2500], loop[0], 1e-6f);       // the start picks up where the end leaves off
        Assert.Equal(ramp[2499], loop[^1], 1e-6f);
        Assert.Equal(ramp[1000], loop[1000], 1e-6f);    // past the overlap, untouched
        Assert.Throws<ArgumentException>(() => SeamlessLoop.Crossfade(ramp.AsSpan(0, 600), 0.5f, rate));
    }

    [Fact]
    public void WrappingBufferFoldsTheTailBackToTheStart()
    {
        var b = new MixBuffer(1f, sampleRate: 100, wraps: true);
        var open = new MixBuffer(1f, sampleRate: 100);
        var tone = new float[30];
        Array.Fill(tone, 1f);

        // The tone starts at sample 90 of 100, so 10 samples fit and 20 run over. The wrapping
        // buffer puts those at 0 to 19 and keeps the full sum of 30; the open one drops them and
        // keeps 10.
        b.Mix(tone, 0.9f);
        open.Mix(tone, 0.9f);

        Assert.Equal(30f, b.Samples.Sum());
        Assert.Equal(1f, b.Samples[0]);
        Assert.Equal(1f, b.Samples[19]);
        Assert.Equal(0f, b.Samples[20]);
        Assert.Equal(10f, open.Samples.Sum());
        Assert.Equal(0f, open.Samples[0]);
    }
}
