namespace Glimmer.Platform;

/// <summary>A component that hears the pointer's EndDrag events.</summary>
public interface IEndDragHandler : IPointerTarget
{
    void OnEndDrag(PointerEvent e);
}
