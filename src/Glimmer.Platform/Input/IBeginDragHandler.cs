namespace Glimmer.Platform;

/// <summary>A component that hears the pointer's BeginDrag events.</summary>
public interface IBeginDragHandler : IPointerTarget
{
    void OnBeginDrag(PointerEvent e);
}
