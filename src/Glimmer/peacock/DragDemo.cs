using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Peacock;

/// <summary>
/// A feather the child drags by its quill. Let go over the place of its own name, it stays there,
/// shrunk, and counts; anywhere else it glides back to where the drag began.
/// </summary>
public sealed class DragDemo : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float PlacedScale = 0.7f;
    public static readonly Vector3 PlacedPosition = new(0, 1, 0);
    public const float GlideBackSeconds = 0.3f;

    private Vector3 startPosition;
    public static SceneObject? itemBeingDragged;
    private SceneObject? startParent;
    private int count;

    // A new host must not find a drag of the last host under way.
    static DragDemo() => ClassState.OnReset(() => itemBeingDragged = null);

    public void OnBeginDrag(PointerEvent e)
    {
        itemBeingDragged = Owner;
        // A feather still gliding home is caught where it is.
        Game.Tweens.KillAll(Owner);
        startPosition = Owner.Position;
        startParent = Owner.Parent;
        Owner.PassThrough = true;
        Sound("Sfx/Pop");
    }

    public void OnDrag(PointerEvent e)
    {
        var at = e.PositionFor(Owner);
        Owner.Position = new Vector3(at.X, at.Y, 0);
    }

    public void OnEndDrag(PointerEvent e)
    {
        itemBeingDragged = null;
        Owner.PassThrough = false;
        if (Owner.Parent == startParent)
        {
            GlideBack();
            return;
        }
        Enabled = false;
        Owner.LocalScale *= PlacedScale;
        Owner.Position = PlacedPosition;
        count += 1;
        Game.LogLine("Player Score is" + count);
        UIManager.score += 1;
        Game.LogLine("PLAYER SCORE:" + UIManager.score);
        TuckIn();
        Sound("Sfx/Chime");
    }

    private void GlideBack()
    {
        // startPosition is a world position and the parent has not changed, so the glide runs in local terms.
        var home = Owner.LocalPositionFor(startPosition);
        Tweens.Move(Owner, home, GlideBackSeconds);
        Sound("Sfx/Whoosh");
    }

    /// <summary>A placed feather goes behind the bird and stops catching the pointer, so it never hides a free place.</summary>
    private void TuckIn()
    {
        var picture = Owner.GetInChildren<SpriteRenderer>();
        if (picture is not null) picture.SortingOrder = PeacockFeatherScene.PlacedOrder;
        var grip = Owner.GetInChildren<PeacockFeatherGrip>();
        if (grip is not null) grip.Enabled = false;
    }

    private void Sound(string clip)
    {
        if (Game.Resources.Clip(clip) is { } c) Game.Audio.PlayOneShot(c, 0.7f);
    }
}
