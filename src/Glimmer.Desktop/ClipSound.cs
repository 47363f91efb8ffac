using Glimmer.Platform;

namespace Glimmer.Desktop;

/// <summary>
/// One clip on the sound card. A one-shot plays an alias of a sound loaded from the clip, which the
/// mixer keeps in its own format (float stereo: eight bytes a sample for a mono clip); a loop streams
/// the clip's own samples a buffer at a time and needs no such copy. The sound is therefore loaded on
/// the clip's first one-shot, so a song, which is only ever looped, never takes one.
/// </summary>
/// <typeparam name="TSound">The mixer's handle of a loaded sound.</typeparam>
internal sealed class ClipSound<TSound>
    where TSound : struct
{
    private readonly AudioClip _clip;
    private readonly Func<AudioClip, TSound> _load;
    private TSound _sound;

    /// <param name="clip">The clip its voices play.</param>
    /// <param name="load">Loads the whole clip into the mixer.</param>
    public ClipSound(AudioClip clip, Func<AudioClip, TSound> load)
    {
        _clip = clip;
        _load = load;
    }

    /// <summary>Whether the mixer holds the clip as a whole sound.</summary>
    public bool HasSound { get; private set; }

    public Stack<TSound> SpareAliases { get; } = new();

    /// <summary>The sound one-shots alias, loaded on the first one-shot.</summary>
    public TSound ForOneShot()
    {
        if (HasSound) return _sound;
        _sound = _load(_clip);
        HasSound = true;
        return _sound;
    }

    /// <summary>The loaded sound, if any, for unloading.</summary>
    public bool TryGetSound(out TSound sound)
    {
        sound = _sound;
        return HasSound;
    }
}
