using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>
/// A letter the child drags by hand. While it is dragged it lets the pointer through, so the slot
/// under the finger takes the drop; a slot that keeps it switches this off, and a letter nobody kept
/// glides back to where its drag began.
/// </summary>
public sealed class DragObject : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float GlideBackSeconds = 0.3f;

    public static SceneObject? itemBeingDragged;
    public static bool isdrag;
    public Vector3 startPosition;
    public SceneObject? startParent;
    private bool _gliding;

    // A new host must not find a drag of the last host under way.
    static DragObject() => ClassState.OnReset(() =>
    {
        itemBeingDragged = null;
        isdrag = false;
    });

    public void OnBeginDrag(PointerEvent e)
    {
        itemBeingDragged = Owner;
        // A letter still gliding home is caught where it is, and goes home from where it started.
        Game.Tweens.KillAll(Owner);
        if (!_gliding) startPosition = Owner.Position;
        _gliding = false;
        startParent = Owner.Parent;
        Owner.PassThrough = true;
        isdrag = true;
        // Over its neighbours while it travels.
        Owner.BringToFront();
    }

    public void OnDrag(PointerEvent e) => Owner.Position = new Vector3(e.ScreenPosition.X, e.ScreenPosition.Y, 0);

    public void OnEndDrag(PointerEvent e)
    {
        isdrag = false;
        itemBeingDragged = null;
        Owner.PassThrough = false;
        if (Owner.Parent == startParent) GlideBack();
    }

    private void GlideBack()
    {
        // The glide runs in the parent's terms; startPosition is on the screen.
        var home = Owner.LocalPositionFor(startPosition);
        _gliding = true;
        Tweens.Move(Owner, home, GlideBackSeconds).WithEase(Ease.OutQuad).OnDone(GlideDone);
    }

    private void GlideDone() => _gliding = false;
}
