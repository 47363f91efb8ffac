namespace Glimmer.Platform;

/// <summary>A component that hears the pointer's Drop events.</summary>
public interface IDropHandler : IPointerTarget
{
    void OnDrop(PointerEvent e);
}
