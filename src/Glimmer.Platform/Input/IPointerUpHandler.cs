namespace Glimmer.Platform;

/// <summary>A component that hears the pointer's PointerUp events.</summary>
public interface IPointerUpHandler : IPointerTarget
{
    void OnPointerUp(PointerEvent e);
}
