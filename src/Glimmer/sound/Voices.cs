using System.Reflection;
using Glimmer.Platform;

namespace Glimmer.Sound;

/// <summary>
/// The spoken clips. They are recorded once by tools/make-voices.sh and embedded in the game, so playing
/// needs no speech engine.
/// </summary>
internal static class Voices
{
    public static AudioClip Load(string name, string file)
    {
        string resource = "voices/" + file + ".wav";
        using var stream = typeof(Voices).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException(
                $"The voice clip '{resource}' is not embedded in {typeof(Voices).Assembly.GetName().Name}; run tools/make-voices.sh and rebuild.",
                resource);
        return WavReader.Read(stream, name);
    }
}
