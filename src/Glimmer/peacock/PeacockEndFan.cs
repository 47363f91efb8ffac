using Glimmer.Platform;

namespace Glimmer.Peacock;

/// <summary>
/// The end picture's peacock: when it shows, each of its ten feathers takes the picture of the feather
/// the child set in that place, so the proud bird is the child's own. Its fan then opens out and goes on
/// swaying in a slow wave, with a warm glow breathing behind it; nothing changes faster than about once
/// in two seconds, so it never flickers.
/// </summary>
public sealed class PeacockEndFan : Behaviour
{
    public const float OpenSeconds = 1.1f;
    public const float SwayDegrees = 3f;
    public const float SwaySeconds = 2.6f;
    public const float GlowSeconds = 3.2f;

    /// <summary>The places of the playing panel, in fan order (red's place first, on the left).</summary>
    public PeacockSlot[] Places = [];

    /// <summary>One turning stem per place, at the fan's centre; its feather picture sits above it.</summary>
    public SceneObject[] Stems = [];
    public Image[] Feathers = [];
    public float[] Angles = [];
    public SceneObject? Glow;

    private float _shownSeconds;
    private bool _copied;

    protected override void OnShownChanged(bool shown)
    {
        _shownSeconds = 0f;
        _copied = false;
    }

    protected override void Update()
    {
        if (!_copied) CopyTheChildsFan();
        _shownSeconds += Game.Time.Delta;
        float t = _shownSeconds;

        // The fan opens from folded with a little overshoot, then sways: a wave running across it.
        float open = t >= OpenSeconds ? 1f : Easing.Apply(Ease.OutBack, t / OpenSeconds);
        float sway = t >= OpenSeconds ? MathF.Min(1f, (t - OpenSeconds) / 0.6f) : 0f;
        for (int i = 0; i < Stems.Length; i++)
        {
            float wave = MathF.Sin(MathF.Tau * (t / SwaySeconds) - i * 0.55f);
            Stems[i].LocalRotation = Angles[i] * open + SwayDegrees * sway * wave;
            // A soft light runs along the fan with the wave.
            float light = 0.92f + 0.08f * (0.5f + 0.5f * wave) * sway;
            Feathers[i].Color = new Color(light, light, light, 1f);
        }
        if (Glow is not null)
        {
            float breath = 0.5f + 0.5f * MathF.Sin(MathF.Tau * t / GlowSeconds);
            float s = 0.94f + 0.08f * breath;
            Glow.LocalScale = new System.Numerics.Vector3(s, s, 1f);
        }
    }

    private void CopyTheChildsFan()
    {
        _copied = true;
        for (int i = 0; i < Feathers.Length; i++)
        {
            var placed = i < Places.Length ? Places[i].item : null;
            var picture = placed?.GetInChildren<SpriteRenderer>()?.Sprite;
            Feathers[i].Sprite = picture;
            // A place left empty stays empty on the end picture too.
            Feathers[i].Owner.SetActive(picture is not null);
        }
    }
}
