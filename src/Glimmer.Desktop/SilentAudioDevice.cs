using Glimmer.Platform;

namespace Glimmer.Desktop;

/// <summary>
/// Plays nothing but keeps time like a real device: a one-shot voice counts as playing for its clip's
/// length (held while paused), a looping one until it is stopped. Used with --mute and when no sound
/// card can be opened, so the game behaves the same either way.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, SilentVoice> _voices = new();
    private readonly List<int> _ended = new();
    private int _nextVoice = 1;
    private double _lastUpdate = double.NaN;
    private readonly float[] _busGain = [1f, 1f];

    /// <inheritdoc />
    public bool Paused { get; set; }

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = _nextVoice++;
        // An empty clip has nothing to play, looping or not, just as on the sound card.
        if (clip.Samples.Length > 0)
            _voices[voice] = new SilentVoice(loop, clip.LengthSeconds);
        return voice;
    }

    /// <inheritdoc />
    public void Stop(int voice) => _voices.Remove(voice);

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc />
    public void SetBusGain(AudioBus bus, float gain) => _busGain[(int)bus] = Math.Clamp(gain, 0f, 1f);

    /// <inheritdoc />
    public float GetBusGain(AudioBus bus) => _busGain[(int)bus];

    /// <inheritdoc />
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <inheritdoc />
    public void Update(double realSeconds)
    {
        double elapsed = double.IsNaN(_lastUpdate) ? 0 : Math.Max(0, realSeconds - _lastUpdate);
        _lastUpdate = realSeconds;
        if (Paused || elapsed <= 0) return;

        _ended.Clear();
        foreach (var pair in _voices)
        {
            var voice = pair.Value;
            if (voice.Loop) continue;
            voice.Remaining -= elapsed;
            if (voice.Remaining <= 0) _ended.Add(pair.Key);
        }
        for (int i = 0; i < _ended.Count; i++) _voices.Remove(_ended[i]);
    }
}
