using Glimmer.Platform;
using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>
/// Sound through raylib's mixer. Each clip is loaded once as a sound; every one-shot voice plays its own
/// alias of it, so the same clip can overlap itself. Looping voices are streamed and refilled from
/// <see cref="Update"/>, which must run every frame. Needs an open raylib audio device.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Frames per stream half-buffer: about 0.19 s at 44.1 kHz, enough to ride out a slow frame.</summary>
    private const int StreamFrames = 8192;

    private readonly Dictionary<AudioClip, ClipSound<Sound>> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, RaylibVoice> _voices = new();
    private readonly List<int> _ended = new();
    private readonly short[] _streamScratch = new short[StreamFrames];
    private int _nextVoice = 1;
    private bool _paused;
    private readonly float[] _busGain = [1f, 1f];

    /// <summary>Opens on an audio device that raylib has ready, with the limiter on its final mix.</summary>
    public RaylibAudioDevice() => FinalMixLimiter.Attach();

    /// <summary>How many voices are alive.</summary>
    public int VoiceCount => _voices.Count;

    /// <inheritdoc />
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var voice in _voices.Values)
            {
                if (voice.Loop)
                {
                    if (value) Raylib.PauseAudioStream(voice.Stream);
                    else Raylib.ResumeAudioStream(voice.Stream);
                }
                else
                {
                    if (value) Raylib.PauseSound(voice.Alias);
                    else Raylib.ResumeSound(voice.Alias);
                }
            }
        }
    }

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        RaylibThread.Sound();
        int id = _nextVoice++;
        if (clip.Samples.Length == 0) return id; // nothing to hear: a voice that has already ended

        var sound = GetClipSound(clip);
        var voice = new RaylibVoice(clip, sound, loop);
        voice.Volume = Math.Max(0f, volume);
        // The bus's gain is applied per voice: what raylib is told is the voice's volume times its bus's gain.
        volume = Heard(voice);
        if (loop)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            voice.Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            Raylib.SetAudioStreamBufferSizeDefault(0);
            Raylib.SetAudioStreamVolume(voice.Stream, volume);
            Refill(voice);
            Raylib.PlayAudioStream(voice.Stream);
            if (_paused) Raylib.PauseAudioStream(voice.Stream);
        }
        else
        {
            voice.Alias = sound.SpareAliases.Count > 0 ? sound.SpareAliases.Pop() : Raylib.LoadSoundAlias(sound.ForOneShot());
            Raylib.SetSoundVolume(voice.Alias, volume);
            Raylib.PlaySound(voice.Alias);
            if (_paused) Raylib.PauseSound(voice.Alias);
        }
        _voices.Add(id, voice);
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        RaylibThread.Sound();
        if (_voices.Remove(voice, out var v)) Release(v);
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        RaylibThread.Sound();
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = Math.Max(0f, volume);
        ApplyVolume(v);
    }

    /// <inheritdoc />
    public void SetBusGain(AudioBus bus, float gain)
    {
        RaylibThread.Sound();
        gain = Math.Clamp(gain, 0f, 1f);
        if (_busGain[(int)bus] == gain) return;
        _busGain[(int)bus] = gain;
        foreach (var v in _voices.Values)
            if (v.Bus == bus) ApplyVolume(v);
    }

    /// <inheritdoc />
    public float GetBusGain(AudioBus bus) => _busGain[(int)bus];

    private float Heard(RaylibVoice v) => v.Volume * _busGain[(int)v.Bus];

    private void ApplyVolume(RaylibVoice v)
    {
        float volume = Heard(v);
        if (v.Loop) Raylib.SetAudioStreamVolume(v.Stream, volume);
        else Raylib.SetSoundVolume(v.Alias, volume);
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice)
    {
        RaylibThread.Sound();
        if (!_voices.TryGetValue(voice, out var v)) return false;
        // A one-shot may have run out since the last update; a paused one still holds its place.
        return v.Loop || _paused || Raylib.IsSoundPlaying(v.Alias);
    }

    /// <inheritdoc />
    public void Update(double realSeconds)
    {
        RaylibThread.Sound();
        _ended.Clear();
        foreach (var pair in _voices)
        {
            var voice = pair.Value;
            if (voice.Loop) Refill(voice);
            else if (!_paused && !Raylib.IsSoundPlaying(voice.Alias)) _ended.Add(pair.Key);
        }
        for (int i = 0; i < _ended.Count; i++)
        {
            if (_voices.Remove(_ended[i], out var voice)) Release(voice);
        }
        _ended.Clear();
    }

    /// <summary>Stops every voice and unloads every sound; call before closing the audio device.</summary>
    public void Dispose()
    {
        RaylibThread.Sound();
        FinalMixLimiter.Detach();
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var clip in _clips.Values)
        {
            while (clip.SpareAliases.Count > 0) Raylib.UnloadSoundAlias(clip.SpareAliases.Pop());
            if (clip.TryGetSound(out var loaded)) Raylib.UnloadSound(loaded);
        }
        _clips.Clear();
    }

    /// <summary>Float samples to 16-bit, clipped rather than wrapped when a clip runs hot.</summary>
    internal static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = ToPcm16(samples[i]);
        return pcm;
    }

    private static short ToPcm16(float s)
    {
        if (float.IsNaN(s)) s = 0f;
        return (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the clip's samples as 16-bit from <paramref name="cursor"/> on,
    /// going round to the start at the end, and moves the cursor past them.
    /// </summary>
    internal static void FillLooping(float[] samples, ref int cursor, Span<short> into)
    {
        int at = cursor;
        for (int i = 0; i < into.Length; i++)
        {
            into[i] = ToPcm16(samples[at]);
            if (++at == samples.Length) at = 0;
        }
        cursor = at;
    }

    private ClipSound<Sound> GetClipSound(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var cached)) return cached;
        cached = new ClipSound<Sound>(clip, LoadSound);
        _clips.Add(clip, cached);
        return cached;
    }

    private static unsafe Sound LoadSound(AudioClip clip)
    {
        var pcm = ToPcm16(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length, // frames; raylib-cs keeps the old field name
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // Raylib copies the samples into its own buffer, so the pinned array may go after this.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Tops up a looping voice's stream, wrapping round the clip.</summary>
    private unsafe void Refill(RaylibVoice voice)
    {
        // Two halves at most can be waiting.
        for (int guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(voice.Stream); guard++)
        {
            FillLooping(voice.Clip.Samples, ref voice.Cursor, _streamScratch);
            fixed (short* data = _streamScratch)
                Raylib.UpdateAudioStream(voice.Stream, data, StreamFrames);
        }
    }

    private static void Release(RaylibVoice voice)
    {
        if (voice.Loop)
        {
            Raylib.StopAudioStream(voice.Stream);
            Raylib.UnloadAudioStream(voice.Stream);
        }
        else
        {
            Raylib.StopSound(voice.Alias);
            voice.ClipSound.SpareAliases.Push(voice.Alias);
        }
    }
}
