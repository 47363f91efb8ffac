using System.Globalization;

namespace Glimmer.Platform.Synthesis;

/// <summary>Note names and MIDI numbers to frequencies (A4 = MIDI 69 = 440 Hz, C4 = 60 is middle C).</summary>
public static class Pitch
{
    /// <summary>Frequency in Hz of a MIDI note number.</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Frequency in Hz of a note such as "C5", "F#4", "Bb3", or a MIDI number such as "72".</summary>
    /// <exception cref="FormatException">The text is neither.</exception>
    public static float Hz(string note) => Hz(Midi(note));

    /// <summary>MIDI number of a note such as "C5", "F#4", "Bb3", or of a number such as "72".</summary>
    /// <exception cref="FormatException">The text is neither.</exception>
    public static int Midi(string note) =>
        TryMidi(note, out int midi)
            ? midi
            : throw new FormatException($"'{note}' is not a note: expected a name like C5, F#4 or Bb3, or a MIDI number 0-127.");

    /// <summary>Parses a note name or MIDI number; false if it is neither.</summary>
    public static bool TryMidi(string note, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(note)) return false;
        if (char.IsAsciiDigit(note[0]))
            return int.TryParse(note, NumberStyles.None, CultureInfo.InvariantCulture, out midi) && midi <= 127;

        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (semitone < 0) return false;
        int i = 1;
        if (i < note.Length && note[i] == '#') { semitone++; i++; }
        else if (i < note.Length && note[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(note.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            return false;
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }
}
