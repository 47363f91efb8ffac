using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.LetterGames;

/// <summary>
/// Shows a child who cannot read what the letter hunt wants: each new panel's letter is asked for aloud
/// ("Find the letter" and the letter) and shown large beside the card, the hand taps the right bubble,
/// and while the child waits the right bubble glows and then the ask is said again. A find is a right
/// move for the hints.
/// </summary>
public sealed class HuntGuide : Behaviour
{
    public const float GlowSeconds = 5f;
    public const float SayAgainSeconds = 12f;

    public QorletterManager? Manager;
    public GuideHand? Hand;
    public HintLadder? Hints;
    public Narrator? Narrator;
    public TouchAnswer? Answer;

    /// <summary>Each panel's letter, its voice, its large picture and the glow behind its right bubble.</summary>
    public char[] Letters = [];
    public AudioClip?[] Voices = [];
    public Sprite?[] Pictures = [];
    public HintGlow?[] Glows = [];

    /// <summary>The large letter beside the card.</summary>
    public Image? Wanted;

    private int _panel = -1;
    private HintGlow? _glowing;

    /// <summary>The panel on show, or -1.</summary>
    public int Panel => _panel;

    /// <summary>The right bubble of the panel on show, or null.</summary>
    public SceneObject? Target { get; private set; }

    protected override void Update()
    {
        var g = Manager!;
        int shown = -1;
        if (g.currentPanelNumber < g.maxNumber)
        {
            var panels = g.Panels;
            for (int i = 0; i < panels.Length; i++)
                if (panels[i] is { ActiveSelf: true }) { shown = i; break; }
        }
        if (shown != _panel)
        {
            _panel = shown;
            Hints!.RightMove();
            if (shown >= 0) Ask();
        }
        Target = shown >= 0 ? RightBubble(g, shown) : null;
        Hints!.Hold = Target is null;
        if (Wanted is not null)
        {
            bool show = shown >= 0 && shown < Pictures.Length;
            if (Wanted.Owner.ActiveSelf != show) Wanted.Owner.SetActive(show);
            if (show && !ReferenceEquals(Wanted.Sprite, Pictures[shown])) Wanted.Sprite = Pictures[shown];
        }
        if (Target is not null) Hand!.Tap(Target);
        else Hand!.Clear();
    }

    private static SceneObject? RightBubble(QorletterManager g, int i) => g.Panels[i]?.Get<Blink>()?.LetterBtn?.Owner;

    private void Ask()
    {
        Narrator!.Forget();
        Narrator.Say(Instructions.FindTheLetter);
        if (_panel < Voices.Length && Voices[_panel] is { } voice) Narrator.Say(voice);
    }

    /// <summary>A hint: the right bubble glows until the next find.</summary>
    public void GlowRight()
    {
        if (_panel < 0 || _panel >= Glows.Length || Glows[_panel] is not { } glow) return;
        glow.Show();
        _glowing = glow;
    }

    /// <summary>A hint: the ask is said again.</summary>
    public void SayAgain()
    {
        if (_panel >= 0) Ask();
    }

    /// <summary>A find: the glow goes.</summary>
    public void ClearHints()
    {
        _glowing?.Hide();
        _glowing = null;
    }
}
