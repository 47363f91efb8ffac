using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.LetterGames;

/// <summary>
/// Shows a child who cannot read what the fruit hunt wants: on the start card the hand taps the
/// three-fruit hunt; each fruit card asks for its fruit ("Find the strawberry!") and the hand taps
/// that fruit; a child who waits sees the fruit breathe, then hears the ask again.
/// </summary>
public sealed class AppleGuide : Behaviour
{
    public const float PulseSeconds = 6f;
    public const float SayAgainSeconds = 12f;

    public GuideHand? Hand;
    public HintLadder? Hints;
    public Narrator? Narrator;
    public SceneObject? StartCard;
    public SceneObject? StartChoice;

    /// <summary>The fruit cards, each with its fruit and the picture it shows.</summary>
    public SceneObject?[] Cards = [];
    public SceneObject?[] Fruits = [];
    public string[] Pictures = [];

    private int _card = -2;
    private readonly BreathKeeper _breath = new();
    private bool _pulse;

    /// <summary>
    /// The fruit card on top, -1 on the start card, -2 with neither (the congratulation). An apple card
    /// stays up under the next one, which is drawn over it, so the last one shown is the one seen.
    /// </summary>
    public int Showing
    {
        get
        {
            for (int i = Cards.Length - 1; i >= 0; i--)
                if (Cards[i] is { ActiveInHierarchy: true }) return i;
            return StartCard is { ActiveInHierarchy: true } ? -1 : -2;
        }
    }

    /// <summary>What the hand shows now.</summary>
    public SceneObject? Target
    {
        get
        {
            int c = Showing;
            return c >= 0 ? Fruits[c] : c == -1 ? StartChoice : null;
        }
    }

    protected override void Update()
    {
        int c = Showing;
        if (c != _card)
        {
            _card = c;
            // An ask still waiting belongs to a card that has gone.
            Narrator?.Forget();
            Hints?.RightMove();
            if (c >= 0) Ask();
            // The start card asks which hunt, its two tiles say their names as they are pressed.
            else if (c == -1) Narrator?.Say(Instructions.WhichHunt);
        }
        if (Hints is not null) Hints.Hold = c < 0;
        if (Target is { } target) Hand?.Tap(target);
        else Hand?.Clear();
        KeepPulse();
    }

    /// <summary>The ask for fruit card <paramref name="c"/>, e.g. "Voice/FindStrawberry".</summary>
    public string AskFor(int c) => Instructions.FindFruit.TryGetValue(Pictures[c], out var clip) ? clip : "";

    /// <summary>A hint: say the ask again.</summary>
    public void Ask()
    {
        if (_card < 0) return;
        string clip = AskFor(_card);
        if (clip.Length > 0) Narrator?.Say(clip);
    }

    /// <summary>A hint: the wanted fruit breathes until it is found.</summary>
    public void PulseFruit()
    {
        _pulse = true;
        KeepPulse();
    }

    /// <summary>A new card: the hints shown go.</summary>
    public void ClearHints()
    {
        _pulse = false;
        KeepPulse();
    }

    private void KeepPulse()
    {
        _breath.Keep(_pulse && _card >= 0 ? Fruits[_card] : null);
    }
}
