using Glimmer.Platform;

namespace Glimmer.Peacock;

/// <summary>
/// Lets a feather's picture catch the pointer: the drag itself belongs to the <see cref="DragDemo"/>
/// on the feather's root, whose position is the quill end rather than the middle of the picture.
/// </summary>
public sealed class PeacockFeatherGrip : Behaviour, IPointerTarget
{
}
