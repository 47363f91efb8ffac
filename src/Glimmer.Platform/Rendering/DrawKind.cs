namespace Glimmer.Platform;

/// <summary>What a draw item shows.</summary>
public enum DrawKind
{
    /// <summary>A picture of the catalogue, baked at the size it is shown.</summary>
    Picture,

    /// <summary>A label's text, baked with the stroke font.</summary>
    Text,

    /// <summary>A texture whose pixels the game wrote.</summary>
    Texture,

    /// <summary>
    /// A stroke through points (<see cref="RenderList.Points"/>) with round joins and caps, in the
    /// item's tint, <see cref="DrawItem.LineWidth"/> wide.
    /// </summary>
    Polyline,
}
