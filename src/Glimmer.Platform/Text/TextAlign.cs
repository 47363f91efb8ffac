namespace Glimmer.Platform;

/// <summary>Horizontal alignment of a label's lines inside its box; lines are centred vertically.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
