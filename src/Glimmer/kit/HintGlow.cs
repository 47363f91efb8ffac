using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// A hint light behind an object: a soft warm glow that fades in and breathes slowly (once every
/// <see cref="PeriodSeconds"/>) until <see cref="Hide"/>. Made by <see cref="GuideKit.HintGlow(SceneBuilder, string, ValueTuple{float, float}, float, SceneObject)"/>
/// before the object it sits behind, so it is drawn under it.
/// </summary>
public sealed class HintGlow : Behaviour
{
    public const float FadeSeconds = 0.4f;
    public const float PeriodSeconds = 2f;
    public const float Low = 0.45f;

    public Image? Image;
    public SpriteRenderer? Sprite;

    private float _t;
    private bool _on;

    public bool IsShowing => _on;

    public void Show()
    {
        if (!_on) _t = 0f;
        _on = true;
        Owner.SetActive(true);
    }

    public void Hide()
    {
        _on = false;
        Owner.SetActive(false);
    }

    protected override void Update()
    {
        if (!_on) return;
        _t += Game.Time.Delta;
        float fade = MathF.Min(1f, _t / FadeSeconds);
        float breath = Low + (1f - Low) * 0.5f * (1f + MathF.Cos(_t * MathF.Tau / PeriodSeconds));
        var tint = Color.White.WithAlpha(fade * breath);
        if (Image is not null) Image.Color = tint;
        if (Sprite is not null) Sprite.Color = tint;
    }
}
