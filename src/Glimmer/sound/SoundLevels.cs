using Glimmer.Platform.Synthesis;

namespace Glimmer.Sound;

/// <summary>
/// Loudness targets for each kind of clip, so effects sit a little above the music and ambience sits
/// under both without anyone touching a volume slider.
/// </summary>
internal static class SoundLevels
{
    public const float MusicRmsDb = -14f;

    /// <summary>The rest music sits 5 dB under the play music: a wind-down, not another song to dance to.</summary>
    public const float RestMusicRmsDb = MusicRmsDb - 5f;
    public const float EffectRmsDb = -11f;
    public const float AmbientRmsDb = -24f;

    /// <summary>
    /// A fanfare's average level. The play music reaches the child at about -19 dB (the menu plays it at a
    /// little over half volume), and a fanfare's loudest moment runs some 4 dB over its average, so it
    /// rings out clearly over the tune while staying within 6 dB of it.
    /// </summary>
    public const float CheerRmsDb = -19f;

    /// <summary>
    /// Soft chimes that a menu plays at full volume under the music (the alphabet menu's loading sound):
    /// well under the ambience, and with their strikes held down so no single tube rings out over the tune.
    /// </summary>
    public const float SoftChimesRmsDb = AmbientRmsDb - 9f;

    /// <summary>The soft chimes' strikes never peak above this, a little under the music's average level as heard.</summary>
    public static readonly float SoftChimesCeiling = Dynamics.FromDecibels(-20f);

    /// <summary>No clip peaks above this (just under -1 dBFS).</summary>
    public static readonly float Ceiling = Dynamics.DefaultCeiling;

    /// <summary>Music and ambience: steady average level, peaks rounded off.</summary>
    public static void FinishLoop(float[] samples, float rmsDb, float? ceiling = null)
    {
        Dynamics.RemoveDc(samples);
        Dynamics.Master(samples, rmsDb, ceiling ?? Ceiling);
    }

    /// <summary>
    /// Effects are short and spiky; push them towards the target but let the limiter take at most
    /// about 4 dB, beyond which the attack of a tick or a clap would go dull.
    /// </summary>
    public static void FinishEffect(float[] samples, float rmsDb = EffectRmsDb)
    {
        Dynamics.RemoveDc(samples);
        float rms = Dynamics.Rms(samples);
        float peak = Dynamics.Peak(samples);
        if (rms <= 0f) return;
        float gain = Math.Min(Dynamics.FromDecibels(rmsDb) / rms, 1.6f * Ceiling / peak);
        Dynamics.Scale(samples, gain);
        Dynamics.SoftLimit(samples, Ceiling);
    }
}
