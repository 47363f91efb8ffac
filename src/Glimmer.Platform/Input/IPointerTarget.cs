namespace Glimmer.Platform;

/// <summary>A component that the pointer can hit; every pointer handler is one.</summary>
public interface IPointerTarget
{
}
