using Glimmer.Platform;
using Glimmer.Platform.Synthesis;

namespace Glimmer.Sound;

/// <summary>The two music loops: bouncy for playing, slow and soft for resting the eyes.</summary>
internal static class Music
{
    // Twelve bars of 4/4 in C major at 144 beats a minute, eighth-note steps: exactly 20 seconds.
    // A, A again with a new ending, then a bridge whose last bar walks down a G7 back into the top.
    private const string PlayTune =
        "E5 - G5 - C6 - G5 E5 | F5 - A5 - C6 - A5 F5 | D5 - G5 - B5 - D6 B5 | C6 - G5 - C6 - . . | " +
        "E5 E5 G5 - E5 E5 G5 - | A5 - G5 - E5 - C5 - | F5 - A5 - G5 - B5 - | C6 - - - E5 D5 C5 . | " +
        "A5 A5 A5 - G5 F5 A5 - | G5 G5 G5 - E5 D5 E5 - | D5 F5 A5 - B5 D6 B5 - | D6 - B5 - G5 - F5 D5";

    // One chord per half bar.
    private static readonly string[] PlayChords =
    [
        "C", "C", "F", "F", "G", "G", "C", "C",
        "C", "C", "Am", "Am", "F", "G", "C", "C",
        "F", "F", "C", "C", "Dm", "G", "G7", "G7",
    ];

    // Eight bars of 3/4 in F major at 60 beats a minute: 24 seconds, a music box over warm pads.
    private const string RestTune =
        "A5 - C6 - A5 - | Bb5 - D6 - Bb5 - | A5 - G5 - F5 - | G5 - - - . . | " +
        "A5 - C6 - F6 - | D6 - C6 - Bb5 - | A5 - G5 - E5 G5 | F5 - - - . .";

    private static readonly string[] RestChords = ["F", "Bb", "F", "C", "F", "Bb", "C7", "F"];

    public static AudioClip Play(string name)
    {
        var seq = new StepSequencer(144f, stepsPerBeat: 2);
        int steps = StepSequencer.StepCount(PlayTune);
        var b = new MixBuffer(seq.SecondsFor(steps), wraps: true);
        var noise = new Noise(1001);

        seq.Play(PlayTune, (t, s, hz, step) => Instruments.Lead(b, t, s, hz, step % 2 == 0 ? 1f : 0.85f));

        for (int half = 0; half < PlayChords.Length; half++)
        {
            var (root, voicing) = Chord(PlayChords[half]);
            int at = half * 4;
            // Oom on the beat (root, then fifth), pah on each off-beat.
            Instruments.Bass(b, seq.TimeOf(at), seq.StepSeconds * 1.5f, Pitch.Hz(root));
            Instruments.Bass(b, seq.TimeOf(at + 2), seq.StepSeconds * 1.5f, Pitch.Hz(root + 7), 0.85f);
            foreach (int note in voicing)
            {
                Instruments.Stab(b, seq.TimeOf(at + 1), seq.StepSeconds, Pitch.Hz(note));
                Instruments.Stab(b, seq.TimeOf(at + 3), seq.StepSeconds, Pitch.Hz(note), 0.8f);
            }
        }

        for (int step = 0; step < steps; step++)
        {
            float t = seq.TimeOf(step);
            int inBar = step % 8;
            if (inBar is 0 or 4) Instruments.Kick(b, t);
            if (inBar is 2 or 6) Instruments.Snap(b, t, noise, 0.8f);
            Instruments.Shaker(b, t, noise, inBar % 2 == 1 ? 1f : 0.55f);
        }
        // A little pickup kick at the end of the last bar pushes the loop back round.
        Instruments.Kick(b, seq.TimeOf(steps - 1), 0.6f);

        SoundLevels.FinishLoop(b.Samples, SoundLevels.MusicRmsDb);
        return b.ToClip(name);
    }

    public static AudioClip Rest(string name)
    {
        var seq = new StepSequencer(60f, stepsPerBeat: 2);
        int steps = StepSequencer.StepCount(RestTune);
        var b = new MixBuffer(seq.SecondsFor(steps), wraps: true);
        float bar = seq.SecondsFor(6);

        // The melody's music box is kept gentle over a fuller pad, so the tune floats rather than tinkles.
        seq.Play(RestTune, (t, _, hz, step) => Instruments.MusicBox(b, t, hz, step % 6 == 0 ? 0.75f : 0.6f));

        // The pads are most of the work and each stands alone, so they are made side by side (this loop
        // is wanted before the first frame) and mixed in below in the order they play.
        var pads = new float[RestChords.Length][];
        Parallel.For(0, RestChords.Length, i => pads[i] = RestPad(RestChords[i], bar * 0.9f, b.SampleRate));
        for (int i = 0; i < RestChords.Length; i++)
        {
            var (_, voicing) = Chord(RestChords[i]);
            float t = i * bar;
            b.Mix(pads[i], t);
            // "Pa-pa" on beats two and three, high and faint, like the box's lower comb.
            Instruments.MusicBox(b, t + seq.SecondsFor(2), Pitch.Hz(voicing[1] + 12), 0.2f);
            Instruments.MusicBox(b, t + seq.SecondsFor(4), Pitch.Hz(voicing[2] + 12), 0.17f);
        }
        // Round off the box's bright top: the rest should sound like it is coming from the next room.
        // The loop wraps, so the filter first hears the loop's end and runs on into its start without a seam.
        var soften = OnePoleFilter.LowPass(1800f, b.SampleRate);
        for (int i = b.Samples.Length - b.SampleRate / 10; i < b.Samples.Length; i++) soften.Process(b.Samples[i]);
        soften.Process(b.Samples);

        SoundLevels.FinishLoop(b.Samples, SoundLevels.RestMusicRmsDb);
        return b.ToClip(name);
    }

    private static float[] RestPad(string chord, float seconds, int sampleRate)
    {
        var (root, voicing) = Chord(chord);
        return Instruments.PadChord(sampleRate, seconds,
            [Pitch.Hz(root + 12), Pitch.Hz(voicing[0]), Pitch.Hz(voicing[1]), Pitch.Hz(voicing[2])], 1.2f);
    }

    // Bass root (octave 2-3) and a close triad voicing around middle C.
    private static (int Root, int[] Voicing) Chord(string name) => name switch
    {
        "C" => (48, [60, 64, 67]),
        "C7" => (48, [58, 64, 67]),
        "Dm" => (50, [62, 65, 69]),
        "F" => (41, [60, 65, 69]),
        "G" => (43, [59, 62, 67]),
        "G7" => (43, [59, 65, 67]),
        "Am" => (45, [60, 64, 69]),
        "Bb" => (46, [62, 65, 70]),
        _ => throw new ArgumentException($"No voicing for chord '{name}'.", nameof(name)),
    };
}
