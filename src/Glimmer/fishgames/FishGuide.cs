using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// Shows a child the fish games' one move: the kit's hand taps the eye of a fish swimming in open water
/// (one whose eye a tap there would really hit), following it as it swims, and moves to another fish when
/// that one goes. A jewel or a point is a right move for the hints; when the child waits, the instruction
/// is said again and then the eye the hand shows breathes.
/// </summary>
public sealed class FishGuide : Behaviour
{
    /// <summary>The part of the screen the hand works in: clear of the score plates, the chain and the buttons.</summary>
    public const float Left = 120f, Right = 1800f, Top = 200f, Bottom = 860f;

    /// <summary>A growing diamond fish is shown from this size on: big enough to see and to hit.</summary>
    public const float ShownScale = 0.2f;

    public const float SayAgainSeconds = 10f;
    public const float PulseSeconds = 18f;

    public GuideHand? Hand;
    public HintLadder? Hints;
    public Narrator? Narrator;
    public string Instruction = "";
    public MainController? Diamonds;
    public GameController? Crossing;

    private SceneObject? _eye;
    private readonly BreathKeeper _breath = new();
    private bool _pulse;
    private int _score;

    /// <summary>The eye target the hand is showing, or null.</summary>
    public SceneObject? Target => _eye;

    protected override void Update()
    {
        int score = Diamonds?.Collected_Diamonds ?? Crossing?.Collected_Diamonds ?? 0;
        if (score != _score)
        {
            _score = score;
            Hints?.RightMove();
        }
        if (_eye is null || !Tappable(_eye)) _eye = Choose();
        if (_eye is null) Hand!.Clear();
        else Hand!.Tap(_eye);
        KeepPulse();
    }

    /// <summary>A hint: say the instruction again.</summary>
    public void SayAgain()
    {
        if (Instruction.Length > 0) Narrator?.Say(Instruction);
    }

    /// <summary>A hint: the eye the hand shows breathes until the next right move.</summary>
    public void PulseEye() => _pulse = true;

    /// <summary>A right move: the hints shown go.</summary>
    public void ClearHints()
    {
        _pulse = false;
        KeepPulse();
    }

    private void KeepPulse()
    {
        _breath.Keep(_pulse ? _eye?.Parent : null);
    }

    private bool Tappable(SceneObject eye)
    {
        if (eye.IsDestroyed || !eye.ActiveInHierarchy) return false;
        // A diamond fish is shown once it has grown and while it swims, not as it comes or goes.
        if (eye.GetInParents<SwimmingFish>() is { } fish && (fish.IsFadingOut || fish.Owner.LocalScale.X < ShownScale)) return false;
        var at = Game.Input.ScreenPointOf(eye);
        if (at.X < Left || at.X > Right || at.Y < Top || at.Y > Bottom) return false;
        return ReferenceEquals(Game.Input.HitTest(at), eye);
    }

    // The tappable eye nearest the middle of the sea: it stays in reach the longest.
    private SceneObject? Choose()
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        var roots = Game.Roots;
        for (int i = 0; i < roots.Count; i++) Look(roots[i], ref best, ref bestDistance);
        return best;
    }

    private void Look(SceneObject o, ref SceneObject? best, ref float bestDistance)
    {
        if (!o.ActiveSelf) return;
        if (o.Name.StartsWith("_EyeTapButton", StringComparison.Ordinal) && Tappable(o))
        {
            float d = Vector2.DistanceSquared(Game.Input.ScreenPointOf(o), new Vector2(960f, 540f));
            if (d < bestDistance)
            {
                best = o;
                bestDistance = d;
            }
            return;
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Look(children[i], ref best, ref bestDistance);
    }
}
