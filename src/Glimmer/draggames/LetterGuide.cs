using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.DragGames;

/// <summary>
/// Shows a child who cannot read how the letter game goes. On the start board the hand presses play;
/// then it drags the letter to place next onto its own slot. Each new letter is named as it comes (a new
/// group first hears "Put the letter in its place!"). When the child waits, the right slot glows, and
/// later the instruction is said again. A letter that is let go anywhere but its place (the game's own
/// "Oops!!!" stays) gets the kind sound and a wiggle.
/// </summary>
public sealed class LetterGuide : Behaviour
{
    public const float GlowSeconds = 8f;
    public const float SayAgainSeconds = 16f;

    public GuideHand? Hand;
    public HintLadder? Hints;
    public Narrator? Narrator;
    public TouchAnswer? Answer;
    public GameManager? Manager;

    /// <summary>A see-through copy of the letter that travels under the hand's finger as it drags.</summary>
    public CarriedLetter? Carried;

    /// <summary>The start board's play button.</summary>
    public SceneObject? StartButton;

    /// <summary>Per placement (as counted by <see cref="Slot.count"/>): the letter to drag, its slot, and the slot's glow.</summary>
    public DragObject?[] Letters = new DragObject?[GameManager.LastPlacement];
    public Slot?[] Slots = new Slot?[GameManager.LastPlacement];
    public HintGlow?[] Glows = new HintGlow?[GameManager.LastPlacement];

    private int _announced = -1;
    private int _placed;
    private bool _ready;
    private HintGlow? _glow;
    private HintPulse? _pulse;
    private SceneObject? _dragged;

    /// <summary>The placement the hand and hints are about, or -1 while no letter waits.</summary>
    public int Task => _ready ? Slot.count : -1;

    protected override void Start() => _announced = 0; // the opening words already name the first letter

    protected override void Update()
    {
        var gm = Manager!;
        int placement = Slot.count;
        if (placement != _placed)
        {
            // A right drop: the hints shown for that letter go at once, and so does its name if it is still waiting.
            _placed = placement;
            Hints!.RightMove();
            Narrator!.Forget();
        }
        bool ready = placement < GameManager.LastPlacement && !gm.RsPanel!.ActiveSelf
            && !gm.congratulation_popup!.ActiveSelf && gm.Blink_Letter[placement] is { ActiveInHierarchy: true }
            && Letters[placement] is { Enabled: true } && Slots[placement]!.item is null;
        if (ready && !_ready)
        {
            // A new letter is waiting: its hints start from now.
            Hints!.RightMove();
            if (_announced != placement) Announce(placement);
        }
        _ready = ready;
        Hints!.Hold = !ready;

        if (gm.RsPanel!.ActiveSelf && StartButton is not null) Hand!.Tap(StartButton);
        else if (ready) Hand!.Drag(Letters[placement]!.Owner, Slots[placement]!.Owner);
        else Hand!.Clear();

        WatchDrop();
    }

    /// <summary>Whether the letter's copy is out under the hand this frame.</summary>
    public bool IsCarrying => Carried is { IsCarrying: true };

    /// <summary>The letter the hand shows being dragged, or null.</summary>
    public DragObject? Shown => _ready ? Letters[Slot.count] : null;

    private void Announce(int placement)
    {
        _announced = placement;
        int letter = placement % GameManager.LettersInAlphabet;
        if (IsGroupStart(letter)) Narrator!.Say(Instructions.PutTheLetter);
        if (Manager!.Letter_Clips[letter] is { } clip) Narrator!.Say(clip);
    }

    private static bool IsGroupStart(int letter)
    {
        foreach (var (first, _) in LetterDragScene.Groups)
            if (first == letter) return true;
        return false;
    }

    // A letter let go that did not stay in a slot goes home: that drop was not right.
    private void WatchDrop()
    {
        var now = DragObject.itemBeingDragged;
        if (_dragged is not null && !ReferenceEquals(now, _dragged))
        {
            var drag = _dragged.Get<DragObject>();
            if (!_dragged.IsDestroyed && drag is { Enabled: true } && ReferenceEquals(_dragged.Parent, drag.startParent))
                Answer?.Wrong(_dragged);
        }
        _dragged = now;
    }

    /// <summary>A hint: the slot the letter goes in glows and breathes.</summary>
    public void GlowSlot()
    {
        int placement = Task;
        if (placement < 0) return;
        _glow = Glows[placement];
        _glow?.Show();
        _pulse = Slots[placement]!.Owner.Pulse();
        _pulse.Play();
    }

    /// <summary>A hint: the instruction and the letter's name again.</summary>
    public void SayAgain()
    {
        int placement = Task;
        if (placement < 0) return;
        Narrator!.Say(Instructions.PutTheLetter);
        if (Manager!.Letter_Clips[placement % GameManager.LettersInAlphabet] is { } clip) Narrator.Say(clip);
    }

    /// <summary>A right drop (or a new letter): the glow goes.</summary>
    public void ClearHints()
    {
        _glow?.Hide();
        _glow = null;
        _pulse?.Stop();
        _pulse = null;
    }
}
