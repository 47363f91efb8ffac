using Glimmer.Platform;

namespace Glimmer.Sound;

/// <summary>
/// Keeps the music bus in step with the shared music preference: while "forMusic" is 1 every song and
/// ambience is silent, in every scene, whichever screen wrote it; any other value lets them play. A host
/// starts with the bus where the stored value says (so a muted app never lets a note out as it opens),
/// and a change fades the bus over <see cref="FadeSeconds"/>. A grown-up's music volume
/// (<see cref="SetLevel"/>) sets how loud the bus is while the music is on. Taps, praise and voices are
/// on the other bus and are never touched here.
/// </summary>
public static class MusicPreference
{
    public const string Key = "forMusic";
    public const float FadeSeconds = 0.2f;

    private static SettingsStore? _store;
    private static AudioSystem? _audio;
    private static float _level = 1f;

    // A new host follows its own store; the last host's store must stop driving anyone's sound.
    static MusicPreference() => ClassState.OnReset(Forget);

    /// <summary>Whether the stored preference mutes the music.</summary>
    public static bool IsMuted(SettingsStore store) => store.GetInt(Key, 0) == 1;

    /// <summary>Sets <paramref name="host"/>'s music bus from its stored preference now, and follows it from then on.</summary>
    public static void Follow(GameHost host)
    {
        Forget();
        _store = host.Settings;
        _audio = host.Audio;
        _audio.FadeBus(AudioBus.Music, IsMuted(_store) ? 0f : _level, 0f);
        _store.KeyChanged += OnKeyChanged;
    }

    /// <summary>How loud the music bus is while the preference lets it play (0 to 1).</summary>
    public static float Level => _level;

    /// <summary>Sets the music's loudness while it is on; a muted bus stays silent whatever the level.</summary>
    public static void SetLevel(float level, float fadeSeconds)
    {
        _level = Math.Clamp(level, 0f, 1f);
        if (_store is null || _audio is null) return;
        float to = IsMuted(_store) ? 0f : _level;
        if (_audio.BusTarget(AudioBus.Music) != to) _audio.FadeBus(AudioBus.Music, to, fadeSeconds);
    }

    private static void OnKeyChanged(string key)
    {
        if (key != Key || _store is null || _audio is null) return;
        float to = IsMuted(_store) ? 0f : _level;
        if (_audio.BusTarget(AudioBus.Music) != to) _audio.FadeBus(AudioBus.Music, to, FadeSeconds);
    }

    private static void Forget()
    {
        if (_store is not null) _store.KeyChanged -= OnKeyChanged;
        _store = null;
        _audio = null;
        _level = 1f;
    }
}
