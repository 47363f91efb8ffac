using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// A stroke through <see cref="Points"/> with round joins and caps, drawn in <see cref="Color"/>,
/// <see cref="Width"/> wide. The points are local to the object: virtual pixels (y down) under a canvas,
/// world units (y up) elsewhere, where <see cref="SortingOrder"/> places it among the sprites. One point
/// draws a dot. Change the list in place; it is copied into the frame's render list as it is drawn.
/// </summary>
public sealed class Polyline : Behaviour
{
    public List<Vector2> Points { get; } = new();

    /// <summary>Stroke width: pixels on the UI, world units in the world.</summary>
    public float Width { get; set; } = 12f;

    public Color Color { get; set; } = Color.White;

    /// <summary>In the world: lower is drawn first, as for sprites. (On the UI, hierarchy order decides.)</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether the stroke is drawn.</summary>
    public bool Drawn
    {
        get => Enabled;
        set => Enabled = value;
    }
}
