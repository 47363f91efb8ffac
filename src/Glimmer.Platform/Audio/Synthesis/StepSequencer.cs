namespace Glimmer.Platform.Synthesis;

/// <summary>
/// Turns text patterns into timed notes. A pattern is a list of steps separated by spaces:
/// a note ("C5", "F#4", "Bb3", or a MIDI number "72"), a chord joined by '+' ("C4+E4+G4"),
/// '-' to hold what sounded on the step before, or '.' for silence. '|' bar lines are ignored.
/// </summary>
public sealed class StepSequencer
{
    /// <param name="beatsPerMinute">Tempo.</param>
    /// <param name="stepsPerBeat">4 for sixteenth notes in 4/4, 2 for eighths.</param>
    public StepSequencer(float beatsPerMinute, int stepsPerBeat = 4)
    {
        if (beatsPerMinute <= 0f) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), "Tempo must be positive.");
        if (stepsPerBeat <= 0) throw new ArgumentOutOfRangeException(nameof(stepsPerBeat), "Need at least one step a beat.");
        BeatsPerMinute = beatsPerMinute;
        StepsPerBeat = stepsPerBeat;
    }

    public float BeatsPerMinute { get; }

    public int StepsPerBeat { get; }

    /// <summary>Length of one step in seconds.</summary>
    public float StepSeconds => 60f / (BeatsPerMinute * StepsPerBeat);

    /// <summary>Start time of a step, in seconds.</summary>
    public float TimeOf(int step) => step * 60f / (BeatsPerMinute * StepsPerBeat);

    /// <summary>How long <paramref name="steps"/> steps last, in seconds.</summary>
    public float SecondsFor(int steps) => TimeOf(steps);

    /// <summary>Number of steps in a pattern.</summary>
    public static int StepCount(string pattern)
    {
        int count = 0;
        foreach (var token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (token != "|") count++;
        return count;
    }

    /// <summary>Reads a pattern into notes, in step order.</summary>
    /// <exception cref="FormatException">A step is not a note, chord, '-' or '.'.</exception>
    public static List<SequencedNote> Parse(string pattern)
    {
        var notes = new List<SequencedNote>();
        var sounding = new List<int>(); // indices into notes of what the last step started or held
        int step = 0;
        foreach (var token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (token == "|") continue;
            if (token == "-")
            {
                foreach (int i in sounding) notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
            }
            else if (token == ".")
            {
                sounding.Clear();
            }
            else
            {
                sounding.Clear();
                foreach (var name in token.Split('+'))
                {
                    if (!Pitch.TryMidi(name, out int midi))
                        throw new FormatException($"Step {step + 1} of the pattern, '{token}', is not a note, a chord, '-' or '.'.");
                    sounding.Add(notes.Count);
                    notes.Add(new SequencedNote(step, 1, Pitch.Hz(midi)));
                }
            }
            step++;
        }
        return notes;
    }

    /// <summary>
    /// Calls <paramref name="play"/> for every note of the pattern, starting at <paramref name="startStep"/>
    /// and repeating it <paramref name="repeats"/> times back to back. Returns the step after the last one.
    /// </summary>
    public int Play(string pattern, NoteHandler play, int startStep = 0, int repeats = 1)
    {
        var notes = Parse(pattern);
        int length = StepCount(pattern);
        for (int r = 0; r < repeats; r++)
        {
            int offset = startStep + r * length;
            foreach (var note in notes)
                play(TimeOf(offset + note.Step), SecondsFor(note.Steps), note.Frequency, offset + note.Step);
        }
        return startStep + repeats * length;
    }
}
