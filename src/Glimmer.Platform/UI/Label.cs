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

    public TextStyle Style => new(FontSize, Color, Outline, Align, Letters, Wrap, Shadow);
}
