namespace Glimmer.Platform;

/// <summary>The host's sound: the device, the app-wide pause, one-off UI sounds, and volume fades.</summary>
public sealed class AudioSystem
{
    private readonly GameTime _time;
    private readonly List<VolumeFade> _fades = new();
    private readonly BusFade?[] _busFades = new BusFade?[BusCount];
    private readonly List<int> _speaking = new();
    private double _now;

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
    public void PlayOneShot(AudioClip clip, float volume = 1f) => Start(clip, Math.Clamp(volume, 0f, 1f), false);

    /// <summary>Starts a voice on the device, noting it if it speaks.</summary>
    internal int Start(AudioClip clip, float volume, bool loop)
    {
        int voice = Device.Play(clip, clip.IsSpeech && SpeechMuted ? 0f : volume, loop);
        if (clip.IsSpeech) _speaking.Add(voice);
        return voice;
    }

    /// <summary>
    /// Whether spoken clips are silenced: they still play (so what waits for a voice waits just as
    /// long), but at no volume. Turning it on silences the voices already speaking.
    /// </summary>
    public bool SpeechMuted
    {
        get => _speechMuted;
        set
        {
            if (_speechMuted == value) return;
            _speechMuted = value;
            if (!value) return;
            ForgetFinishedSpeech();
            foreach (int voice in _speaking) Device.SetVolume(voice, 0f);
        }
    }

    private bool _speechMuted;

    /// <summary>Sets a voice's volume, keeping a spoken one silent while speech is muted.</summary>
    public void SetVolume(int voice, float volume) =>
        Device.SetVolume(voice, _speechMuted && _speaking.Contains(voice) ? 0f : volume);

    /// <summary>
    /// Whether a spoken clip (<see cref="AudioClip.IsSpeech"/>) is sounding now, one held by a pause
    /// included. A fanfare or a word of praise waits for it, so one voice speaks at a time.
    /// </summary>
    public bool IsSpeaking
    {
        get
        {
            ForgetFinishedSpeech();
            return _speaking.Count > 0;
        }
    }

    private void ForgetFinishedSpeech()
    {
        for (int i = _speaking.Count - 1; i >= 0; i--)
            if (!Device.IsPlaying(_speaking[i])) _speaking.RemoveAt(i);
    }

    /// <summary>
    /// Moves a voice's volume from <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="seconds"/> of real time (a fade carries on while the game is paused, but holds while
    /// all sound is paused), then stops the voice if <paramref name="stopAtEnd"/>. A new fade of the same
    /// voice replaces the old one. The curve is an equal-power one, so a fade-out and a fade-in laid over
    /// each other keep the loudness steady through a crossfade.
    /// </summary>
    public void Fade(int voice, float from, float to, float seconds, bool stopAtEnd = false)
    {
        CancelFade(voice);
        from = Math.Clamp(from, 0f, 1f);
        to = Math.Clamp(to, 0f, 1f);
        if (seconds <= 0f)
        {
            if (stopAtEnd) Device.Stop(voice);
            else SetVolume(voice, to);
            return;
        }
        SetVolume(voice, from);
        _fades.Add(new VolumeFade(voice, from, to, seconds, stopAtEnd, _now));
    }

    /// <summary>Where a voice's fade is heading, if it has one.</summary>
    public bool TryGetFadeTarget(int voice, out float to)
    {
        foreach (var f in _fades)
            if (f.Voice == voice)
            {
                to = f.To;
                return true;
            }
        to = 0f;
        return false;
    }

    /// <summary>A fading voice's volume at this moment, if it is fading.</summary>
    public bool TryGetFadingVolume(int voice, out float volume)
    {
        foreach (var f in _fades)
            if (f.Voice == voice)
            {
                volume = VolumeAt(f, (float)Math.Clamp((_now - f.StartedAt) / f.Seconds, 0, 1));
                return true;
            }
        volume = 0f;
        return false;
    }

    /// <summary>Points a running fade of a voice at a new end volume (a fade-in whose source was turned down).</summary>
    public void RetargetFade(int voice, float to)
    {
        for (int i = 0; i < _fades.Count; i++)
            if (_fades[i].Voice == voice) _fades[i] = _fades[i] with { To = Math.Clamp(to, 0f, 1f) };
    }

    /// <summary>Drops a voice's fade, leaving its volume where it is.</summary>
    public void CancelFade(int voice)
    {
        for (int i = _fades.Count - 1; i >= 0; i--)
            if (_fades[i].Voice == voice) _fades.RemoveAt(i);
    }

    /// <summary>A bus's gain now (0 to 1).</summary>
    public float BusGain(AudioBus bus) => Device.GetBusGain(bus);

    /// <summary>Where a bus's gain is heading: the end of its fade, or where it stands.</summary>
    public float BusTarget(AudioBus bus) => _busFades[(int)bus] is { } f ? f.To : Device.GetBusGain(bus);

    /// <summary>
    /// Moves a bus's gain from where it stands to <paramref name="to"/> over <paramref name="seconds"/> of
    /// real time (0: at once), on the same curve as a voice's fade. A new fade of the bus replaces the old
    /// one. It runs on while all sound is paused, so the bus is where it was asked to be when sound comes back.
    /// </summary>
    public void FadeBus(AudioBus bus, float to, float seconds)
    {
        to = Math.Clamp(to, 0f, 1f);
        float from = Device.GetBusGain(bus);
        if (seconds <= 0f || from == to)
        {
            _busFades[(int)bus] = null;
            Device.SetBusGain(bus, to);
            return;
        }
        _busFades[(int)bus] = new BusFade(from, to, seconds, _now);
    }

    /// <summary>How many fades are running.</summary>
    public int FadeCount => _fades.Count;

    internal void Update(double realSeconds)
    {
        double dt = Math.Max(0, realSeconds - _now);
        _now = realSeconds;
        Device.Update(realSeconds);
        RunBusFades(realSeconds);
        ForgetFinishedSpeech();
        if (_fades.Count == 0) return;
        for (int i = _fades.Count - 1; i >= 0; i--)
        {
            var f = _fades[i];
            // A paused device holds its voices where they are, fades included.
            if (Device.Paused)
            {
                _fades[i] = f with { StartedAt = f.StartedAt + dt };
                continue;
            }
            if (!Device.IsPlaying(f.Voice))
            {
                _fades.RemoveAt(i);
                continue;
            }
            float t = (float)Math.Clamp((realSeconds - f.StartedAt) / f.Seconds, 0, 1);
            SetVolume(f.Voice, VolumeAt(f, t));
            if (t < 1f) continue;
            _fades.RemoveAt(i);
            if (f.StopAtEnd) Device.Stop(f.Voice);
        }
    }

    private void RunBusFades(double realSeconds)
    {
        for (int bus = 0; bus < BusCount; bus++)
        {
            if (_busFades[bus] is not { } f) continue;
            // A hair of slack, so a fade of a whole number of frames ends on its last frame.
            float t = (float)Math.Clamp((realSeconds - f.StartedAt) / f.Seconds, 0, 1);
            if (t >= 1f - 1e-5f) t = 1f;
            Device.SetBusGain((AudioBus)bus, Curve(f.From, f.To, t));
            if (t >= 1f) _busFades[bus] = null;
        }
    }

    private const int BusCount = 2;

    // Equal power: the rising side follows sin, the falling side cos, of a quarter turn.
    private static float VolumeAt(VolumeFade f, float t) => Curve(f.From, f.To, t);

    private static float Curve(float from, float to, float t)
    {
        if (t >= 1f) return to;
        float rise = MathF.Sin(t * MathF.PI / 2f);
        return to >= from ? from + (to - from) * rise : to + (from - to) * MathF.Cos(t * MathF.PI / 2f);
    }

    private readonly record struct BusFade(float From, float To, float Seconds, double StartedAt);

    private readonly record struct VolumeFade(int Voice, float From, float To, float Seconds, bool StopAtEnd, double StartedAt);
}
