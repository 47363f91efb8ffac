using Glimmer.Platform;
using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>
/// A playing voice: one-shots play an alias of their clip's sound; loops stream the clip over and over
/// so the seam has no gap.
/// </summary>
internal sealed class RaylibVoice
{
    public RaylibVoice(AudioClip clip, ClipSound<Sound> sound, bool loop)
    {
        Clip = clip;
        ClipSound = sound;
        Loop = loop;
        Bus = clip.Bus;
    }

    public AudioClip Clip { get; }

    public ClipSound<Sound> ClipSound { get; }

    public bool Loop { get; }

    /// <summary>The bus it is mixed on, taken from its clip when it started.</summary>
    public AudioBus Bus { get; }

    /// <summary>Its own volume, before its bus's gain.</summary>
    public float Volume;

    /// <summary>For one-shots.</summary>
    public Sound Alias;

    /// <summary>For loops.</summary>
    public AudioStream Stream;

    /// <summary>For loops: the next sample of the clip to stream.</summary>
    public int Cursor;
}
