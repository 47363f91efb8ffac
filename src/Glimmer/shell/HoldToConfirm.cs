using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// A grown-ups' gate on a button: it acts only after being held down for <see cref="HoldSeconds"/>,
/// while a ring of beads fills round it. Letting go (or sliding off) early empties the ring again, so a
/// small child's tap or two never gets through. A short tap wiggles the hint instead.
/// </summary>
public sealed class HoldToConfirm : Behaviour
{
    public const float DefaultHoldSeconds = 2f;

    public float HoldSeconds = DefaultHoldSeconds;

    /// <summary>The ring's beads, clockwise from the top; bead i lights once the hold is i/n done.</summary>
    public SceneObject?[] Beads = [];

    /// <summary>The words that say what to do; they wiggle after a tap that was too short.</summary>
    public SceneObject? Hint;

    /// <summary>Heard once as the ring fills.</summary>
    public AudioClip? Done;

    private Action? _confirmed;
    private float _held;
    private bool _armed, _wasDown, _fired;
    private float _wiggle = -1f;
    private int _lit = -1;

    /// <summary>How far the hold has come, from 0 to 1.</summary>
    public float Progress => HoldSeconds <= 0f ? 1f : Math.Clamp(_held / HoldSeconds, 0f, 1f);

    /// <summary>Binds what a full hold does.</summary>
    public HoldToConfirm OnConfirmed(Action handler)
    {
        _confirmed = handler;
        return this;
    }

    /// <summary>Whether the operation that a full hold runs has this name.</summary>
    public bool IsBoundTo(string operation) => _confirmed?.Method.Name == operation;

    /// <summary>A tap on the button: too short to count, so the hint gives a little shake.</summary>
    public void Nudge()
    {
        if (_fired) return;
        _wiggle = 0f;
    }

    protected override void OnShownChanged(bool shown) => Reset();

    protected override void Start() => Reset();

    protected override void Update()
    {
        var input = Game.Input;
        bool down = input.PointerHeld;
        bool over = down && IsUnder(input.HitTest(input.Pointer));
        // Only a press that began on the button counts; sliding onto it while held does not.
        if (down && !_wasDown) _armed = over;
        _wasDown = down;

        if (_armed && over && !_fired)
        {
            _held += Game.Time.UnscaledDelta;
            // A hair of slack, so a hold of exactly the right number of frames counts despite rounding.
            if (_held >= HoldSeconds - 1e-4f)
            {
                _held = HoldSeconds;
                _fired = true;
                if (Done is not null) Game.Audio.PlayOneShot(Done, 0.8f);
                ShowBeads();
                _confirmed?.Invoke();
                return;
            }
        }
        else if (!_fired)
        {
            _armed &= over;
            _held = 0f;
        }
        if (!down) _fired = false;
        ShowBeads();
        WiggleHint();
    }

    private bool IsUnder(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (ReferenceEquals(o, Owner)) return true;
        return false;
    }

    private void ShowBeads()
    {
        int lit = (int)MathF.Floor(Progress * Beads.Length + 0.001f);
        if (lit == _lit) return;
        _lit = lit;
        for (int i = 0; i < Beads.Length; i++) Beads[i]?.SetActive(i < lit);
    }

    private void WiggleHint()
    {
        if (Hint is null || _wiggle < 0f) return;
        _wiggle += Game.Time.UnscaledDelta;
        const float seconds = 0.6f;
        float t = Math.Min(_wiggle / seconds, 1f);
        // Two soft swings that die away: well under three a second.
        Hint.LocalRotation = 3f * MathF.Sin(t * MathF.Tau * 1.5f) * (1f - t);
        float s = 1f + 0.06f * MathF.Sin(t * MathF.PI);
        Hint.LocalScale = new Vector3(s, s, 1f);
        if (t >= 1f) _wiggle = -1f;
    }

    private void Reset()
    {
        _held = 0f;
        _armed = false;
        _fired = false;
        _wasDown = Game.Input.PointerHeld;
        _wiggle = -1f;
        _lit = -1;
        if (Hint is not null)
        {
            Hint.LocalRotation = 0f;
            Hint.LocalScale = Vector3.One;
        }
        ShowBeads();
    }
}
