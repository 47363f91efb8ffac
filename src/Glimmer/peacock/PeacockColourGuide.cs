using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Peacock;

/// <summary>
/// Shows a child who cannot read the peacock colour game: the hand presses the box of the colour that
/// is asked (the next one along the row, so the left-to-right order is shown, not only told), the
/// question is asked again at each new box, and a child who waits sees that box breathe and hears its
/// colour's name. A press on another box is answered kindly (a blip and a wiggle); it still colours nothing.
/// </summary>
public sealed class PeacockColourGuide : Behaviour
{
    public const float NameSeconds = 4f;
    public const float NameAgainSeconds = 12f;

    public GuideHand? Hand;
    public HintLadder? Hints;
    public Narrator? Narrator;
    public TouchAnswer? Answer;
    public Gamescript? Colours;

    /// <summary>The question and the colours' names, made as the scene is built so saying one never waits on making it.</summary>
    public AudioClip? Question;
    public Dictionary<string, AudioClip> ColourNames = new(StringComparer.Ordinal);

    private Boxscript[] _boxes = [];
    private int _asked = -1;
    private readonly BreathKeeper _breath = new();

    /// <summary>The box the child should press now, or null once the peacock is complete.</summary>
    public SceneObject? Wanted { get; private set; }

    protected override void Update()
    {
        var game = Colours!;
        if (_boxes.Length == 0) _boxes = Game.FindAll<Boxscript>().ToArray();
        bool moved = game.ColorNum != _asked;
        if (moved) NewBox(game);
        else if (game.isPlaying && Game.Input.PressesThisFrame > 0) AnswerPress();
        if (Wanted is null) Hand!.Clear();
        else Hand!.Tap(Wanted);
    }

    private void NewBox(Gamescript game)
    {
        bool first = _asked < 0;
        _asked = game.ColorNum;
        Wanted = game.isPlaying ? BoxOf(game.Blinkingcolor) : null;
        if (first) return;
        Hints!.RightMove();
        // A new question replaces any hint still waiting to be said.
        Narrator!.Forget();
        if (Wanted is not null && Question is not null) Narrator.Say(Question);
    }

    // The press was on a box and coloured nothing: not this one.
    private void AnswerPress()
    {
        var hit = Game.Input.HitTest(Game.Input.Pointer);
        var box = hit?.GetInParents<Boxscript>();
        if (box is not null) Answer!.Wrong(box.Owner);
    }

    private SceneObject? BoxOf(string colour)
    {
        for (int i = 0; i < _boxes.Length; i++)
            if (_boxes[i].boxColor == colour) return _boxes[i].Owner;
        return null;
    }

    /// <summary>A hint: the wanted box breathes and its colour is named.</summary>
    public void NameTheColour()
    {
        if (Wanted is null) return;
        _breath.Keep(Wanted);
        SayColour();
    }

    /// <summary>A later hint: the colour is named once more.</summary>
    public void NameAgain()
    {
        if (Wanted is not null) SayColour();
    }

    private void SayColour()
    {
        if (ColourNames.TryGetValue(Colours!.Blinkingcolor, out var clip)) Narrator!.Say(clip);
    }

    /// <summary>A right move: the box that breathed settles back to its size.</summary>
    public void ClearHints()
    {
        _breath.Stop();
    }
}
