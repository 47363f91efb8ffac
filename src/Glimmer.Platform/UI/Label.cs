namespace Glimmer.Platform;

/// <summary>A text drawn with the stroke font inside its object's rectangle.</summary>
public sealed class Label : Behaviour
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Height of a capital letter in pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public Color Color { get; set; } = Color.White;
    public Color Outline { get; set; } = Color.Hex(0x23305E);
    public TextAlign Align { get; set; } = TextAlign.Center;
    public LetterStyle Letters { get; set; } = LetterStyle.Print;
    public bool Wrap { get; set; }
    public bool Shadow { get; set; } = true;

    /// <summary>Whether a one-line text too wide for its box is drawn smaller to fit (on by default).</summary>
    public bool ShrinkToFit { get; set; } = true;

    public TextStyle Style => new(FontSize, Color, Outline, Align, Letters, Wrap, Shadow);

    private string? _fitText;
    private float _fitFor, _fitFontSize, _fitSize;
    private LetterStyle _fitLetters;

    /// <summary>The style as drawn in a box this wide: shrunk when one line would not fit. Measured only when something changed.</summary>
    internal TextStyle StyleFor(float boxWidth)
    {
        var style = Style;
        if (!ShrinkToFit || Wrap || boxWidth <= 0) return style;
        if (!ReferenceEquals(_fitText, _text) || _fitFor != boxWidth || _fitFontSize != FontSize || _fitLetters != Letters)
        {
            _fitText = _text;
            _fitFor = boxWidth;
            _fitFontSize = FontSize;
            _fitLetters = Letters;
            float width = TextPainter.Measure(_text, style).Width;
            _fitSize = width > boxWidth ? Math.Max(FontSize * 0.4f, FontSize * boxWidth / width) : FontSize;
        }
        return style with { Size = _fitSize };
    }
}
