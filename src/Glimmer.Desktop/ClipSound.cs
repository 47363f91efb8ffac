using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>
/// One clip on the sound card: its 16-bit samples, the sound loaded from them, and aliases of that
/// sound left over from voices that finished, ready for the next voice of the same clip.
/// </summary>
internal sealed class ClipSound
{
    public ClipSound(short[] pcm, Sound sound)
    {
        Pcm = pcm;
        Sound = sound;
    }

    public short[] Pcm { get; }

    public Sound Sound { get; }

    public Stack<Sound> SpareAliases { get; } = new();
}
