using System.Numerics;

namespace Glimmer.Desktop;

/// <summary>How far a label's bake reaches past its box, remembered so it is measured once, not every frame.</summary>
internal struct LabelMargin
{
    public Vector2 Margin;
    public double LastUsed;
}
