using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.WheelGame;

/// <summary>
/// While a game waits for its first tap, the hub breathes and soft rings spread from it, so a child who
/// cannot read the instruction still sees that the wheel wants a tap. The dial itself stays still. Once
/// the dial runs (or the menu comes back), the hub rests at its own size and the rings are gone.
/// </summary>
public sealed class TapInvite : Behaviour
{
    public Dial? DialController;
    public SceneObject? Symbol;
    public SpriteRenderer? Ring;

    /// <summary>One breath and one ring every this many seconds: slow, far below any flicker.</summary>
    public float PeriodSeconds = 1.4f;

    /// <summary>How much bigger the hub's symbol grows at the top of a breath.</summary>
    public float Breath = 0.12f;

    /// <summary>The ring's size as it leaves the hub and as it fades out, in units of its picture.</summary>
    public float RingFrom = 0.55f;
    public float RingTo = 1.15f;
    public float RingPeak = 0.9f;

    private Vector3 _symbolRest = Vector3.One;
    private Vector3 _ringRest = Vector3.One;
    private float _t;
    private bool _inviting;

    /// <summary>Whether the hub is inviting the first tap.</summary>
    public bool Inviting => _inviting;

    protected override void Awake()
    {
        if (Symbol is not null) _symbolRest = Symbol.LocalScale;
        if (Ring is not null)
        {
            _ringRest = Ring.Owner.LocalScale;
            Ring.Owner.SetActive(false);
        }
    }

    private bool Waiting =>
        DialController is { GameOver: true } dial && dial.Owner.ActiveInHierarchy &&
        dial.gameController is { menu: false };

    protected override void Update()
    {
        if (!Waiting)
        {
            if (_inviting) Rest();
            return;
        }
        if (!_inviting)
        {
            _inviting = true;
            _t = 0f;
        }
        _t += Game.Time.Delta;
        float phase = _t % PeriodSeconds / PeriodSeconds;
        if (Symbol is not null)
        {
            // A smooth swell and settle: the sine squared has no corners.
            float s = MathF.Sin(MathF.PI * phase);
            Symbol.LocalScale = _symbolRest * new Vector3(1f + Breath * s * s, 1f + Breath * s * s, 1f);
        }
        if (Ring is not null)
        {
            Ring.Owner.SetActive(true);
            float grow = RingFrom + (RingTo - RingFrom) * phase;
            Ring.Owner.LocalScale = _ringRest * new Vector3(grow, grow, 1f);
            // In softly, then out as it spreads.
            float alpha = phase < 0.15f ? phase / 0.15f : 1f - (phase - 0.15f) / 0.85f;
            // In the arrow's colour: the ring says "this colour, tap".
            var colour = DialController!.DialRenderer?.Color ?? Color.White;
            Ring.Color = colour.WithAlpha(RingPeak * alpha);
        }
    }

    private void Rest()
    {
        _inviting = false;
        if (Symbol is not null) Symbol.LocalScale = _symbolRest;
        Ring?.Owner.SetActive(false);
    }
}
