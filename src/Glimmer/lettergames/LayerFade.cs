using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Lets a flicker field come up softly each time it is shown: its picture fades in from clear over
/// half a second of game time, so a change of field is a slow wash of colour, never a jump.
/// </summary>
public sealed class LayerFade : Behaviour
{
    public float FadeSeconds = 0.5f;
    public Image? Picture;
    private float _t;

    protected override void Awake() => Picture ??= Owner.Get<Image>();

    protected override void OnShownChanged(bool shown)
    {
        if (!shown) return;
        _t = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (_t >= FadeSeconds) return;
        _t += Game.Time.Delta;
        Apply();
    }

    private void Apply()
    {
        if (Picture is null) return;
        float a = FadeSeconds <= 0f ? 1f : Math.Clamp(_t / FadeSeconds, 0f, 1f);
        Picture.Color = new Color(1f, 1f, 1f, a);
    }
}
