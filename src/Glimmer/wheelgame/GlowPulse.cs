using Glimmer.Platform;

namespace Glimmer.WheelGame;

/// <summary>
/// The game-over flicker, made gentle: each time the game-over screen is shown, its coloured glow
/// swells once from nothing and fades away again over <see cref="Seconds"/>, translucent behind the
/// board. One soft rise and fall, never a hard on and off, so no child sees a flash.
/// </summary>
public sealed class GlowPulse : Behaviour
{
    public Image? Glow;
    public float Seconds = 1f;

    /// <summary>The glow's strongest opacity, at the middle of the pulse.</summary>
    public float Peak = 0.45f;

    private float _t;
    private bool _running;

    protected override void OnShownChanged(bool shown)
    {
        if (!shown) return;
        _t = 0f;
        _running = true;
    }

    protected override void Update()
    {
        if (!_running || Glow is null) return;
        _t += Game.Time.Delta;
        if (_t >= Seconds)
        {
            _running = false;
            Glow.Owner.SetActive(false);
            return;
        }
        Glow.Owner.SetActive(true);
        Glow.Color = Glow.Color.WithAlpha(Peak * MathF.Sin(MathF.PI * _t / Seconds));
    }
}
