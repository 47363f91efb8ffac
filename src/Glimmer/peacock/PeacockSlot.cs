using Glimmer.Platform;

namespace Glimmer.Peacock;

/// <summary>A place on the peacock's fan that takes the one feather of its own name.</summary>
public sealed class PeacockSlot : Behaviour, IDropHandler
{
    /// <summary>The feather that sits here, or null while the place is free.</summary>
    public SceneObject? item => Owner.Children.Count > 0 ? Owner.Children[0] : null;

    public void OnDrop(PointerEvent e)
    {
        if (item is not null) return;
        var feather = DragDemo.itemBeingDragged;
        if (feather is null || feather.Name != Owner.Name) return;
        // Under the place's turn, so the feather fans out along it once it is set in.
        var onScreen = feather.Position;
        feather.SetParent(Owner);
        feather.LocalRotation = 0;
        feather.Position = onScreen;
    }
}
