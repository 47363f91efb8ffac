using System.Collections;
using Glimmer.Platform;

namespace Glimmer.Peacock;

/// <summary>
/// One grey part of the peacock, named by its grey-part name. While it waits for its colour it blinks:
/// its visibility flips every 0.3 s. The picture follows the visibility with a short fade and only
/// dims rather than vanishing, so the blink is a soft pulse and never a hard flash.
/// </summary>
public sealed class Grayscript : Behaviour
{
    public const float BlinkSeconds = 0.3f;

    /// <summary>How long the picture takes to fade fully in or out; shorter than a blink step.</summary>
    public const float FadeSeconds = 0.24f;

    /// <summary>How much of the picture still shows while the part is hidden.</summary>
    public const float HiddenAlpha = 0.22f;

    public bool answeredCorrectly;

    private SpriteRenderer? _sprite;
    private float _alpha = 1f;

    /// <summary>The part's visibility; the picture fades towards it.</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>How much of the picture shows this frame (1 shown, <see cref="HiddenAlpha"/> hidden).</summary>
    public float ShownAlpha => _alpha;

    protected override void Awake()
    {
        answeredCorrectly = true;
        _sprite = Owner.Get<SpriteRenderer>();
    }

    public void changeStatus()
    {
        bool wasAnswered = answeredCorrectly;
        answeredCorrectly = !answeredCorrectly;
        if (wasAnswered) StartRoutine(BlinkPawn());
    }

    public IEnumerator BlinkPawn()
    {
        while (true)
        {
            if (answeredCorrectly)
            {
                Visible = true;
                yield break;
            }
            Visible = !Visible;
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    protected override void Update()
    {
        float target = Visible ? 1f : HiddenAlpha;
        if (_alpha == target || _sprite is null) return;
        float step = Game.Time.Delta * (1f - HiddenAlpha) / FadeSeconds;
        _alpha = _alpha < target ? MathF.Min(target, _alpha + step) : MathF.Max(target, _alpha - step);
        _sprite.Color = Color.White.WithAlpha(_alpha);
    }
}
