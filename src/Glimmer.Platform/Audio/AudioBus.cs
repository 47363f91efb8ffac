namespace Glimmer.Platform;

/// <summary>
/// Where a voice is mixed: songs and ambience on one bus, taps, praise and voices on the other, so the
/// music can be silenced on its own while every press is still answered.
/// </summary>
public enum AudioBus
{
    /// <summary>Taps, praise, voices and every other short sound (the default).</summary>
    Effects = 0,

    /// <summary>Songs and ambient loops.</summary>
    Music = 1,
}
