namespace Glimmer.Platform;

/// <summary>A component that hears the pointer's PointerDown events.</summary>
public interface IPointerDownHandler : IPointerTarget
{
    void OnPointerDown(PointerEvent e);
}
