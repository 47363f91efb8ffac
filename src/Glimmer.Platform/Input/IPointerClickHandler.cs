namespace Glimmer.Platform;

/// <summary>A component that hears the pointer's PointerClick events.</summary>
public interface IPointerClickHandler : IPointerTarget
{
    void OnPointerClick(PointerEvent e);
}
