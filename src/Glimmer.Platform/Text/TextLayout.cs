namespace Glimmer.Platform;

/// <summary>
/// Breaks a text into lines and places its glyphs, in font units. Lines break at '\n' and, when a
/// width is given, at spaces; a word wider than the width overflows on a line of its own.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Space above the baseline a line takes: the tall small letters.</summary>
    public const float Ascent = 1.05f;

    /// <summary>Space below the baseline a line takes: the descenders.</summary>
    public const float Descent = 0.38f;

    /// <summary>Baseline to baseline.</summary>
    public const float LinePitch = 1.72f;

    /// <summary>Extra room before a joined letter that follows print, a capital or a space.</summary>
    private const float EntryGap = 0.06f;

    public List<PlacedGlyph> Glyphs { get; } = new();
    public List<TextLine> Lines { get; } = new();

    /// <summary>Widest line's ink, centre lines only.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the block including <paramref name="pad"/> above and below.</summary>
    public float Height(float pad) => Lines.Count == 0 ? 0f : 2f * pad + Ascent + Descent + (Lines.Count - 1) * LinePitch;

    /// <summary>
    /// Lays out <paramref name="text"/>; lines may be at most <paramref name="maxWidth"/> wide including
    /// <paramref name="pad"/> (half the drawn stroke) on each side, or any width when it is infinity.
    /// </summary>
    public static TextLayout Build(string text, LetterStyle letters, float maxWidth, float pad)
    {
        var layout = new TextLayout();
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            if (float.IsFinite(maxWidth)) layout.Wrap(text, start, end, letters, maxWidth - 2f * pad);
            else layout.AddLine(text, start, end, letters);
            start = end + 1;
        }
        return layout;
    }

    private void Wrap(string s, int start, int end, LetterStyle letters, float limit)
    {
        int lineStart = start;
        int fitEnd = -1;
        int i = start;
        while (true)
        {
            int wordEnd = SkipSpaces(s, i, end);
            if (wordEnd >= end)
            {
                // No words left: close the line with what fitted (a blank paragraph still makes a line).
                AddLine(s, lineStart, fitEnd >= 0 ? fitEnd : end, letters);
                return;
            }
            while (wordEnd < end && s[wordEnd] != ' ') wordEnd++;

            Place(s, lineStart, wordEnd, letters, -1, null, out float left, out float right);
            if (right - left <= limit)
            {
                fitEnd = wordEnd;
                i = wordEnd;
                continue;
            }

            // A first word too wide for the box overflows on its own line.
            int breakAt = fitEnd >= 0 ? fitEnd : wordEnd;
            AddLine(s, lineStart, breakAt, letters);
            lineStart = SkipSpaces(s, breakAt, end);
            fitEnd = -1;
            i = lineStart;
            if (lineStart >= end) return;
        }
    }

    private static int SkipSpaces(string s, int i, int end)
    {
        while (i < end && s[i] == ' ') i++;
        return i;
    }

    private void AddLine(string s, int start, int end, LetterStyle letters)
    {
        Place(s, start, end, letters, Lines.Count, Glyphs, out float left, out float right);
        Lines.Add(new TextLine(left, right));
        Width = MathF.Max(Width, right - left);
    }

    private static void Place(string s, int start, int end, LetterStyle letters, int line, List<PlacedGlyph>? sink,
        out float left, out float right)
    {
        left = float.MaxValue;
        right = float.MinValue;
        float x = 0f;
        Glyph? prev = null;
        for (int i = start; i < end; i++)
        {
            char c = s[i];
            if (c == '\r') continue;
            if (c == '\t') c = ' ';
            var g = StrokeFont.Get(c, letters);
            bool high = false;
            if (prev != null)
            {
                if (prev.LeadsOn && g.Joins) high = prev.ExitsHigh;
                // After a joined letter, print needs its own gap; before one, the entry flick already
                // reads as space, so a capital without an exit stays close to the rest of its word.
                else if (prev.LeadsOn) x += GlyphMaker.Bearing;
                else if (g.Joins) x += EntryGap;
            }
            sink?.Add(new PlacedGlyph(g, x, line, high));
            if (g.Strokes.Count > 0)
            {
                left = MathF.Min(left, x + g.Bounds.Left);
                right = MathF.Max(right, x + g.Bounds.Right);
            }
            x += g.Advance;
            prev = g;
        }
        if (left > right) left = right = 0f;
    }
}
