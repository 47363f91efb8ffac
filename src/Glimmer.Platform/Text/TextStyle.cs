namespace Glimmer.Platform;

/// <summary>
/// How a text is drawn: <see cref="Size"/> is the height of a capital letter in pixels; the stroke is
/// drawn in <see cref="Fill"/> with an <see cref="Outline"/> and a soft shadow. With <see cref="Wrap"/>
/// the text breaks into lines at spaces to fit the box it is drawn into.
/// </summary>
public readonly record struct TextStyle(
    float Size,
    Color Fill,
    Color Outline,
    TextAlign Align = TextAlign.Center,
    LetterStyle Letters = LetterStyle.Print,
    bool Wrap = false,
    bool Shadow = true);
