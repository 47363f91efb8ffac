using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.LetterGames;

/// <summary>
/// Shows a child who cannot read what the finding game wants: each new panel asks "Where is the ...?"
/// for its picture, the kit's hand taps where that picture hides, and a child who has not found it
/// after a while sees its hiding place wiggle, then hears the question again. A tap on the empty
/// hiding place ("not there") wiggles it too; the kit's touch answer gives it the kind sound.
/// </summary>
public sealed class FindGuide : Behaviour
{
    public const float WiggleSeconds = 15f;
    public const float SayAgainSeconds = 25f;

    /// <summary>A press this close to an empty hiding place's middle is a look behind it.</summary>
    public const float EmptyReach = 190f;

    public QorobjectManager? Manager;
    public Timer? Clock;
    public FindSet? Set;
    public GuideHand? Hand;
    public HintLadder? Hints;
    public Narrator? Narrator;

    /// <summary>Each panel's picture, its hiding place and the empty hiding place across the card.</summary>
    public SceneObject?[] Pictures = [];
    public SceneObject?[] HidingPlaces = [];
    public SceneObject?[] EmptyPlaces = [];

    /// <summary>The found pictures shown ticked under the title letters, one per panel.</summary>
    public SceneObject?[] Found = [];

    private int _panel = -1;
    // The opening asks for the first panel's picture.
    private int _asked;

    /// <summary>The panel whose picture is wanted now, or -1 when there is none (time up, all found).</summary>
    public int Wanted
    {
        get
        {
            if (Manager is null || Manager.currentPanelNumber >= Manager.maxNumber) return -1;
            if (Clock?.TimeUp_Panel is { IsDestroyed: false, ActiveInHierarchy: true }) return -1;
            int p = Manager.uniqueNumbers.IndexOf(Manager.currentPanelNumber);
            if (p < 0 || p >= Pictures.Length || Pictures[p] is not { ActiveInHierarchy: true }) return -1;
            return p;
        }
    }

    protected override void Update()
    {
        int p = Wanted;
        if (Hints is not null) Hints.Hold = p < 0;
        ShowFound();
        if (p >= 0 && p != _asked)
        {
            // A new panel: a right move for the hints, and its own question.
            _asked = p;
            Hints?.RightMove();
            SayAgain(p);
        }
        if (p >= 0) _panel = p;
        // Time up or all found: a question still waiting has nothing left to ask about.
        else if (_panel >= 0 && Narrator is { Waiting: > 0 }) Narrator.Forget();
        if (p < 0)
        {
            Hand?.Clear();
            return;
        }
        Hand?.Tap(Pictures[p]!);
        var input = Game.Input;
        if (input.UnansweredPressesThisFrame > 0 && EmptyPlaces[p] is { } empty
            && Vector2.Distance(input.LastUnansweredPress, input.ScreenPointOf(empty)) < EmptyReach)
            empty.Wiggle().Play();
    }

    // Each found picture comes up with its letter.
    private void ShowFound()
    {
        var letters = Manager!.Letters;
        for (int i = 0; i < Found.Length && i < letters.Length; i++)
        {
            bool lit = letters[i] is { ActiveSelf: true };
            if (Found[i] is { } f && f.ActiveSelf != lit) f.SetActive(lit);
        }
    }

    /// <summary>The question for panel <paramref name="p"/>'s picture, e.g. "Voice/WhereIsCup".</summary>
    public string QuestionFor(int p) => Set is not null && Instructions.WhereIs.TryGetValue(Set.Pictures[p], out var clip) ? clip : "";

    /// <summary>A hint: the wanted picture's hiding place wiggles.</summary>
    public void WiggleHidingPlace()
    {
        if (Wanted >= 0 && HidingPlaces[_panel] is { } place) place.Wiggle().Play();
    }

    /// <summary>A hint: the question is asked again.</summary>
    public void AskAgain()
    {
        if (Wanted >= 0) SayAgain(_panel);
    }

    private void SayAgain(int p)
    {
        string clip = QuestionFor(p);
        if (clip.Length > 0) Narrator?.Say(clip);
    }
}
