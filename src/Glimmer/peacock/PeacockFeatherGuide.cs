using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Peacock;

/// <summary>
/// Shows a child who cannot read the feather games: on the title screen the hand taps beside "Play";
/// in the game it drags a free feather from the tray onto its own place on the fan. A feather let go
/// anywhere else glides home with a kind blip; a child who waits sees the place glow, then the feather
/// wiggle and hears the instruction again. Nothing shows over the pause panel or the end picture.
/// </summary>
public sealed class PeacockFeatherGuide : Behaviour
{
    public const float GlowSeconds = 8f;
    public const float WiggleSeconds = 14f;

    /// <summary>Where the hand taps the title screen: right of the word "Play", so the word stays in view.</summary>
    public static readonly System.Numerics.Vector2 StartTap = new(1150f, 950f);

    public GuideHand? Hand;
    public HintLadder? Hints;
    public Narrator? Narrator;
    public TouchAnswer? Answer;
    public UIManager? Ui;
    public HintGlow? Glow;

    /// <summary>The glow's size along a place, in world units.</summary>
    public System.Numerics.Vector2 GlowSize = System.Numerics.Vector2.One;
    /// <summary>The instruction, said again as a hint.</summary>
    public AudioClip? Instruction;

    /// <summary>The free feathers in the tray's order, and every place.</summary>
    public DragDemo[] Feathers = [];
    public PeacockSlot[] Places = [];

    private int _score;
    private SceneObject? _dragged;
    private readonly BreathKeeper _breath = new();

    /// <summary>The feather the hand shows, or null.</summary>
    public SceneObject? Feather { get; private set; }

    /// <summary>The place the hand takes it to, or null.</summary>
    public SceneObject? Place { get; private set; }

    protected override void Update()
    {
        var ui = Ui!;
        bool intro = ui.AnimPannel!.ActiveSelf;
        bool over = ui.GameOverIMG!.ActiveSelf;
        bool paused = ui.PausePanel!.ActiveSelf;
        // This game's pause only covers the screen, so the hand and the hints wait by hand.
        Hand!.Hold = paused;
        Hints!.Hold = paused || intro || over;

        if (UIManager.score != _score)
        {
            _score = UIManager.score;
            Hints.RightMove();
        }
        WatchDrop();

        if (intro)
        {
            Hand.Tap(StartTap);
            return;
        }
        if (over || !Choose())
        {
            Hand.Clear();
            return;
        }
        // From the middle of the feather's picture, where a child takes hold of it, to the place.
        Hand.Drag(Feather!.Children[0], Place!);
    }

    // A feather let go that did not count went back home: the kind answer, never a buzzer.
    private void WatchDrop()
    {
        var now = DragDemo.itemBeingDragged;
        if (_dragged is not null && now is null && UIManager.score == _score && _dragged.Get<DragDemo>() is { Enabled: true })
            Answer!.Wrong(_dragged);
        _dragged = now;
    }

    // The first free feather of the tray and a free place that takes it, so the hand always goes back
    // to the same feather, from the left, until it is set in.
    private bool Choose()
    {
        Feather = Place = null;
        for (int i = 0; i < Feathers.Length; i++)
        {
            var f = Feathers[i];
            if (!Free(f.Owner)) continue;
            for (int j = 0; j < Places.Length; j++)
            {
                var p = Places[j];
                if (p.item is null && p.Owner.Name == f.Owner.Name)
                {
                    Feather = f.Owner;
                    Place = p.Owner;
                    return true;
                }
            }
        }
        return false;
    }

    private static bool Free(SceneObject feather) =>
        feather.Get<DragDemo>() is { Enabled: true } && !ReferenceEquals(DragDemo.itemBeingDragged, feather);

    /// <summary>A hint: the place the hand shows glows and breathes.</summary>
    public void GlowPlace()
    {
        if (Place is null || Glow is null) return;
        var picture = PictureOf(Place);
        Glow.Owner.Position = picture.Position;
        Glow.Owner.LocalRotation = picture.LocalRotation;
        Glow.Owner.LocalScale = new System.Numerics.Vector3(GlowSize.X, GlowSize.Y, 1f);
        Glow.Show();
        _breath.Keep(picture);
    }

    /// <summary>A later hint: the feather wiggles and the instruction is said again.</summary>
    public void WiggleFeather()
    {
        Feather?.Wiggle().Play();
        if (Instruction is not null) Narrator?.Say(Instruction);
    }

    /// <summary>A right move: the glow goes and the place settles to its size.</summary>
    public void ClearHints()
    {
        Glow?.Hide();
        _breath.Stop();
    }

    // The picture drawn where a place's feather will sit (the place itself is a lane, not a picture).
    private SceneObject PictureOf(SceneObject place)
    {
        for (int j = 0; j < Places.Length; j++)
            if (ReferenceEquals(Places[j].Owner, place)) return Pictures[j];
        return place;
    }

    /// <summary>The place pictures, in the places' order.</summary>
    public SceneObject[] Pictures = [];
}
