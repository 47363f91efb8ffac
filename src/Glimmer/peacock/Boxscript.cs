using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Peacock;

/// <summary>
/// One colour box under the peacock. A press on the box of the blinking part's colour plays the
/// success sound, colours the part and asks the next one; any other press is left unanswered.
/// </summary>
public sealed class Boxscript : Behaviour, IPointerDownHandler
{
    public const string ControllerName = "GameGO";
    public const float BounceSeconds = 0.25f;
    public const float BounceScale = 1.15f;

    public string colorTochange = "";
    public string boxColor = "";
    private SceneObject? droppedObject;
    public Sprite[] spriteArray = [];
    public bool canDrag;

    /// <summary>The grey part this box coloured, or null.</summary>
    public SceneObject? DroppedObject => droppedObject;

    public void OnPointerDown(PointerEvent e)
    {
        var game = Game.FindByName(ControllerName)!.Get<Gamescript>()!;
        if (game.isPlaying) changeColor();
    }

    public void changeColor()
    {
        var controllerObject = Game.FindByName(ControllerName)!;
        var game = controllerObject.Get<Gamescript>()!;
        colorTochange = game.Blinkingcolor;
        if (boxColor != game.Blinkingcolor) return;
        droppedObject = game.BlinkingGO;
        controllerObject.Get<AudioSource>()!.Play();
        droppedObject!.Get<Grayscript>()!.changeStatus();
        droppedObject.Get<SpriteRenderer>()!.Sprite = Game.Resources.Sprite(colorTochange);
        // The right box hops, so the child sees which press did it.
        Tweens.Scale(Owner, new Vector3(BounceScale, BounceScale, 1f), Vector3.One, BounceSeconds);
        game.GoToNextcolor();
    }
}
