using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// The rest window's own behaviour: while it is shown it covers every scene, so taps stop at it, and
/// it holds the keys back too, so nothing can be played through it. Its card takes one slow breath as
/// the window comes and another as each minute goes, and stands still between them, so the screen
/// that asks the child to rest lets the machine rest too (it changes once a second otherwise). Its
/// dial shows the grown-ups at a glance how much of the rest is left: a gold bead for every minute
/// still to come (for every equal share of a shorter rest a grown-up chose), and a hand that sweeps
/// round to the top as the rest runs out. The label beside it
/// counts the rest up; the dial is what says when play comes back.
/// </summary>
public sealed class RestWindow : Behaviour
{
    public const int DialMinutes = TimerHandler.RestSeconds / 60;

    public SceneObject? Card;

    public TimerHandler? Timer;

    /// <summary>The dial's minute beads, clockwise from the top; bead i stands for minute i of the rest.</summary>
    public SceneObject?[] MinuteBeads = [];

    /// <summary>The dial's hand, turned about the dial's centre.</summary>
    public SceneObject? Hand;

    /// <summary>How long one breath of the card takes, in real seconds.</summary>
    public const float BreathSeconds = 4f;

    private int _shownCount = -1;
    private double _breathFrom = double.NegativeInfinity;

    /// <summary>How many of the dial's minute beads are lit: the whole minutes left, and the one running.</summary>
    public int MinutesLit { get; private set; }

    /// <summary>How far round the hand has gone, in degrees clockwise from the top.</summary>
    public float HandDegrees { get; private set; }

    protected override void OnShownChanged(bool shown)
    {
        Game.Input.KeysBlocked = shown && !OnParentsPage;
        if (shown) _breathFrom = Game.Time.UnscaledNow;
    }

    protected override void Start()
    {
        Game.Input.KeysBlocked = Owner.ActiveInHierarchy && !OnParentsPage;
        _breathFrom = Game.Time.UnscaledNow;
    }

    // The grown-ups' page stands over the window and needs its Escape.
    private bool OnParentsPage => Game.Scenes.Current == SceneNames.ParentsPage;

    /// <summary>After the two-second hold on the window's grown-ups' key: their page, the rest going on behind it.</summary>
    public void OnParentsHold() => ParentsDoor.Open(Game);

    protected override void Update()
    {
        Game.Input.KeysBlocked = !OnParentsPage;
        if (Timer is not null && Timer.CurrentCount != _shownCount) ShowRestLeft(Timer.CurrentCount);
        if (Card is null) return;
        // In real time: the rest goes on while games are paused.
        double t = Game.Time.UnscaledNow - _breathFrom;
        float s = t >= 0.0 && t < BreathSeconds ? 1f + 0.015f * MathF.Sin((float)t * MathF.Tau / BreathSeconds) : 1f;
        Card.LocalScale = new Vector3(s, s, 1f);
    }

    private void ShowRestLeft(int elapsed)
    {
        // A new minute takes a breath.
        if (_shownCount >= 0 && elapsed != _shownCount && elapsed % 60 == 0) _breathFrom = Game.Time.UnscaledNow;
        _shownCount = elapsed;
        int length = Timer?.RestLength ?? TimerHandler.RestSeconds;
        int count = Math.Clamp(elapsed, 0, length);
        // A minute's bead goes out once that minute is over.
        int lit = 0;
        for (int i = 0; i < MinuteBeads.Length; i++)
        {
            bool on = count < (i + 1) * length / MinuteBeads.Length;
            MinuteBeads[i]?.SetActive(on);
            if (on) lit++;
        }
        MinutesLit = lit;
        HandDegrees = 360f * count / length;
        // The screen's turns go anticlockwise, the dial's clockwise.
        if (Hand is not null) Hand.LocalRotation = -HandDegrees;
    }
}
