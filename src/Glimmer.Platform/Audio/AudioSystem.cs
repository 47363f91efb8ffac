namespace Glimmer.Platform;

/// <summary>The host's sound: the device, the app-wide pause, and one-off UI sounds.</summary>
public sealed class AudioSystem
{
    private readonly GameTime _time;

    internal AudioSystem(IAudioDevice device, GameTime time)
    {
        Device = device;
        _time = time;
    }

    public IAudioDevice Device { get; }

    /// <summary>App-wide pause of every sound.</summary>
    public bool Paused
    {
        get => Device.Paused;
        set => Device.Paused = value;
    }

    /// <summary>Plays a clip once, not tied to any source.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f) => Device.Play(clip, Math.Clamp(volume, 0f, 1f), false);

    internal void Update(double realSeconds) => Device.Update(realSeconds);
}
