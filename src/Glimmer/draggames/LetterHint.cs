using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>
/// The soft golden ring round the letter to drag next. It swells and fades once a second (well below
/// the flicker limit) and goes away for good once its letter is in its slot. It keeps game time, so
/// it holds still while the game is paused.
/// </summary>
public sealed class LetterHint : Behaviour
{
    public const float PeriodSeconds = 1f;

    /// <summary>The letter this ring marks.</summary>
    public DragObject? Letter;

    public Image? Ring;

    private float _t;

    protected override void OnShownChanged(bool shown)
    {
        if (shown) _t = 0f;
    }

    protected override void Update()
    {
        if (Letter is { Enabled: false })
        {
            Owner.SetActive(false);
            return;
        }
        _t += Game.Time.Delta;
        float wave = 0.5f - 0.5f * MathF.Cos(_t * MathF.Tau / PeriodSeconds);
        float s = 1f + 0.06f * wave;
        Owner.LocalScale = new Vector3(s, s, 1f);
        if (Ring is not null) Ring.Color = Color.White.WithAlpha(0.55f + 0.45f * wave);
    }
}
