using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.LetterGames;

/// <summary>
/// Shows a child who cannot read what to press in the name game: on the start panel the hand taps Play;
/// on the name panel it taps Done once the name is long enough; in play it taps the big letter, following
/// it as it drifts. Each new big letter is asked for aloud, and while the child waits the big letter
/// breathes and then the ask is said again. A lit letter is a right move for the hints.
/// </summary>
public sealed class NameGuide : Behaviour
{
    public const float PulseSeconds = 5f;
    public const float SayAgainSeconds = 12f;

    public QorletterManager? Manager;
    public GuideHand? Hand;
    public HintLadder? Hints;
    public Narrator? Narrator;
    public SceneObject? OkKey;

    private SceneObject? _target;
    private readonly BreathKeeper _breath = new();
    private bool _pulse;
    private int _lit = -1;

    /// <summary>The big letter on show in play, or null.</summary>
    public SceneObject? Target => _target;

    protected override void Update()
    {
        var g = Manager!;
        bool playing = g.VantorixPanel is { ActiveSelf: true };
        _target = playing ? Shown(g) : null;
        // The ladder counts only while there is a big letter to find.
        Hints!.Hold = _target is null;
        if (playing && g.count != _lit)
        {
            // A new big letter: a right move for the hints (the first one too), and it is asked for aloud.
            bool first = _lit < 0;
            _lit = g.count;
            Hints.RightMove();
            if (_target is not null && g.manageList.Count > 0 && !(first && (Narrator!.Waiting > 0 || Game.Audio.IsSpeaking))) Ask();
        }
        Hand!.Hold = false;
        if (g.EnterTheNamePanel is { ActiveSelf: true })
        {
            if (OkKey is not null && (g.CharacterLength?.Text.Length ?? 0) >= QorletterManager.ShortestName) Hand.Tap(OkKey);
            else Hand.Clear();
        }
        else if (g.RS_Panel is { ActiveSelf: true } && g.StartButton is not null) Hand.Tap(g.StartButton);
        else if (_target is not null) Hand.Tap(_target);
        else Hand.Clear();
        KeepPulse();
    }

    private void Ask()
    {
        Narrator!.Forget();
        Narrator.Say(Instructions.TapTheBigLetter);
    }

    /// <summary>A hint: the big letter breathes until the next right move.</summary>
    public void PulseTarget()
    {
        _pulse = true;
        KeepPulse();
    }

    /// <summary>A hint: the ask is said again.</summary>
    public void SayAgain() => Ask();

    /// <summary>A right move: the hints shown go.</summary>
    public void ClearHints()
    {
        _pulse = false;
        KeepPulse();
    }

    private void KeepPulse()
    {
        _breath.Keep(_pulse ? _target : null);
    }

    private static SceneObject? Shown(QorletterManager g)
    {
        var all = g.abcd;
        for (int i = 0; i < all.Length; i++)
            if (all[i] is { ActiveSelf: true } t) return t;
        return null;
    }
}
