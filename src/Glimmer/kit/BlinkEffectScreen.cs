using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>Blinks a next button's picture on a half-second beat, off for 0.2 s and on for 0.3 s.</summary>
public sealed class BlinkEffectScreen : Behaviour
{
    public const float CycleSeconds = 0.5f;
    public const float OffSeconds = 0.2f;

    public SceneObject? NextBtn;
    public Image? NextBtnImg;

    public static BlinkEffectScreen? _instance;

    // A new host must not find the last host's blinker here.
    static BlinkEffectScreen() => ClassState.OnReset(() => _instance = null);

    public static BlinkEffectScreen? Instance => InstanceCache.Get(ref _instance);

    /// <summary>Called once per frame by whoever shows the button; the fixed-step clock keeps the beat steady.</summary>
    public void blinkUpdate()
    {
        if (NextBtnImg is null) return;
        double phase = Game.Time.FixedNow % CycleSeconds;
        NextBtnImg.Drawn = phase >= OffSeconds;
    }
}
