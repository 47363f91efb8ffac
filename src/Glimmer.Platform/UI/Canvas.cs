namespace Glimmer.Platform;

/// <summary>
/// The root of a UI layer. Everything under it is placed in virtual-screen pixels (1920 x 1080, origin
/// top-left, y down). Canvases are drawn after the world, lower <see cref="SortOrder"/> first, and hit
/// first from the highest.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder { get; set; }
}
