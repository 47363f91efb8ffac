namespace Glimmer.Platform;

/// <summary>
/// What plays sound: the desktop device on a sound card, or the recording device in tests.
/// Voices are numbered by the device; a voice ends by itself when a clip that does not loop runs out.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice on its clip's bus and returns its number.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>App-wide pause: every voice holds where it is.</summary>
    bool Paused { get; set; }

    /// <summary>
    /// Sets a bus's gain (0 to 1): every voice on it, playing or started later, sounds at its own volume
    /// times this. Both buses start at 1.
    /// </summary>
    void SetBusGain(AudioBus bus, float gain);

    /// <summary>A bus's gain now.</summary>
    float GetBusGain(AudioBus bus);

    /// <summary>Called once a frame with the real time since start, so voices can end and streams refill.</summary>
    void Update(double realSeconds);
}
