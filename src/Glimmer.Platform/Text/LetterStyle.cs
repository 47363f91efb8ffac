namespace Glimmer.Platform;

/// <summary>Which set of letter shapes a text uses.</summary>
public enum LetterStyle
{
    /// <summary>Print letters: capitals, small letters, digits and signs.</summary>
    Print,

    /// <summary>Joined-up school letters; digits and signs fall back to print.</summary>
    Cursive,
}
