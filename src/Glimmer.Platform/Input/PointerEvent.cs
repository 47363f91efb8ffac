using System.Numerics;

namespace Glimmer.Platform;

/// <summary>What a pointer handler is told. One instance is reused for every event of a host.</summary>
public sealed class PointerEvent
{
    /// <summary>Pointer position in virtual-screen pixels.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Pointer position in world units, through the scene's camera.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>Movement since the last event, in virtual-screen pixels.</summary>
    public Vector2 ScreenDelta { get; internal set; }

    /// <summary>Where the pointer went down, in virtual-screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object being dragged, during a drag and at its drop.</summary>
    public SceneObject? Dragged { get; internal set; }

    /// <summary>The object that was hit.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>The same point in the space of <paramref name="o"/>: pixels for UI, world units otherwise.</summary>
    public Vector2 PositionFor(SceneObject o) => o.IsUi ? ScreenPosition : WorldPosition;
}
