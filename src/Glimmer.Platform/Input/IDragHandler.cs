namespace Glimmer.Platform;

/// <summary>A component that hears the pointer's Drag events.</summary>
public interface IDragHandler : IPointerTarget
{
    void OnDrag(PointerEvent e);
}
