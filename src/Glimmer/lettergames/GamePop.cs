using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Pops its object in each time it is shown, on game time: a lit letter or a new target grows in
/// quicker as the name game speeds up, and holds still while the game is paused.
/// </summary>
public sealed class GamePop : Behaviour
{
    public float Seconds = 0.4f;

    /// <summary>The size it grows from (0: from nothing).</summary>
    public float From;
    private float _t;

    protected override void Awake() => _t = Seconds;

    protected override void OnShownChanged(bool shown)
    {
        if (!shown) return;
        _t = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (_t >= Seconds) return;
        _t += Game.Time.Delta;
        Apply();
    }

    private void Apply()
    {
        float k = _t >= Seconds ? 1f : Easing.Apply(Ease.OutBack, Math.Clamp(_t / Seconds, 0f, 1f));
        float s = From + (1f - From) * k;
        Owner.LocalScale = new Vector3(s, s, 1f);
    }
}
