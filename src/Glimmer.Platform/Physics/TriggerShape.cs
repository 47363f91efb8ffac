namespace Glimmer.Platform;

/// <summary>The shape of a trigger area.</summary>
public enum TriggerShape
{
    Circle,
    Box,
    Polygon,
}
