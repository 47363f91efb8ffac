using Glimmer.Platform;
using Glimmer.Platform.Synthesis;

namespace Glimmer.Sound;

/// <summary>
/// The spoken clips. They are recorded once by tools/make-voices.sh and embedded in the game, so playing
/// needs no speech engine. The script levels every clip to one loudness with room left for its peaks;
/// here they are lifted to sit clearly over the music, the odd peak rounded off by the soft limiter.
/// </summary>
internal static class Voices
{
    /// <summary>How far the clips are lifted over the level they are stored at.</summary>
    public const float LiftDb = 3f;

    public static AudioClip Load(string name, string file)
    {
        string resource = "voices/" + file + ".wav";
        using var stream = typeof(Voices).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException(
                $"The voice clip '{resource}' is not embedded in {typeof(Voices).Assembly.GetName().Name}; run tools/make-voices.sh and rebuild.",
                resource);
        var clip = WavReader.Read(stream, name);
        clip.IsSpeech = true;
        Dynamics.Scale(clip.Samples, Dynamics.FromDecibels(LiftDb));
        Dynamics.SoftLimit(clip.Samples, SoundLevels.Ceiling);
        return clip;
    }
}
