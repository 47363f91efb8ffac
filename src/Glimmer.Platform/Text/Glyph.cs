using SkiaSharp;

namespace Glimmer.Platform;

/// <summary>
/// A letter, digit or sign of the <see cref="StrokeFont"/>: its strokes in teaching order and the
/// distance to the next glyph. Coordinates are font units as described on <see cref="StrokeFont"/>.
/// </summary>
public sealed class Glyph
{
    private readonly Stroke[] _strokes;

    internal Glyph(char c, LetterStyle style, Stroke[] strokes, float advance, bool isFallback = false,
        bool joins = false, int entryEnd = 0, bool leadsOn = false)
    {
        Char = c;
        Style = style;
        _strokes = strokes;
        Advance = advance;
        IsFallback = isFallback;
        Joins = joins;
        EntryEnd = entryEnd;
        LeadsOn = joins || leadsOn;

        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var stroke in strokes)
            foreach (var p in stroke.Points)
            {
                left = MathF.Min(left, p.X);
                right = MathF.Max(right, p.X);
                top = MathF.Min(top, p.Y);
                bottom = MathF.Max(bottom, p.Y);
            }
        Bounds = strokes.Length == 0 ? SKRect.Empty : new SKRect(left, top, right, bottom);
        ExitsHigh = joins && strokes.Length > 0 && strokes[0].End.Y < -0.3f;
    }

    /// <summary>The character drawn (for a fallback glyph, the character that was asked for).</summary>
    public char Char { get; }

    /// <summary>The set the shapes come from; cursive digits and signs report <see cref="LetterStyle.Print"/>.</summary>
    public LetterStyle Style { get; }

    /// <summary>The strokes in the order they are written; empty for a space.</summary>
    public IReadOnlyList<Stroke> Strokes => _strokes;

    /// <summary>Horizontal distance from this glyph's origin to the next one's, in font units.</summary>
    public float Advance { get; }

    /// <summary>True for the neutral box drawn in place of a character the font does not have.</summary>
    public bool IsFallback { get; }

    /// <summary>Box around the stroke centre lines in font units (empty for a space); ink is half a stroke wider.</summary>
    public SKRect Bounds { get; }

    /// <summary>Joined-up letter: its first stroke starts with an entry flick at the origin and ends with an exit flick at the advance.</summary>
    internal bool Joins { get; }

    /// <summary>
    /// Ends with an exit flick on the join line at x = <see cref="Advance"/>, so a joined letter after it
    /// links on: every joined small letter, and the cursive capitals written with an exit.
    /// </summary>
    internal bool LeadsOn { get; }

    /// <summary>Joined-up letter whose exit leaves from the top of the x-height (o, r, v, w, b) instead of the baseline.</summary>
    internal bool ExitsHigh { get; }

    /// <summary>Index in the first stroke where the entry flick meets the letter's body; a high join skips the flick up to here.</summary>
    internal int EntryEnd { get; }
}
