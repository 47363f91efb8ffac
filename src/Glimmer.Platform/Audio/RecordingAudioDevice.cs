namespace Glimmer.Platform;

/// <summary>
/// The headless sound device: nothing is heard, but it knows what plays, at what volume, and until when,
/// on the real-time clock the host gives it each frame. It also keeps each bus's gain over time, so it
/// can say what a listener would hear: a voice on a silenced bus plays on, but is not audible.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<PlayedSound> _all = new();
    private readonly Dictionary<int, PlayedSound> _live = new();
    private readonly List<int> _ended = new();
    private int _next;
    private double _now;
    private double _pausedAt = -1;
    private double _pausedTotal;
    private readonly float[] _busGain = [1f, 1f];
    private readonly List<BusGainChange> _busChanges = new();

    /// <summary>Everything ever played, in order.</summary>
    public IReadOnlyList<PlayedSound> History => _all;

    public bool Paused
    {
        get => _pausedAt >= 0;
        set
        {
            if (value == Paused) return;
            if (value) _pausedAt = _now;
            else
            {
                _pausedTotal += _now - _pausedAt;
                _pausedAt = -1;
            }
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = ++_next;
        var s = new PlayedSound(voice, clip, volume, loop, _now) { };
        _all.Add(s);
        _live[voice] = s;
        _startPaused[voice] = _pausedTotal;
        return voice;
    }

    private readonly Dictionary<int, double> _startPaused = new();

    public void SetBusGain(AudioBus bus, float gain)
    {
        gain = Math.Clamp(gain, 0f, 1f);
        if (_busGain[(int)bus] == gain) return;
        _busGain[(int)bus] = gain;
        _busChanges.Add(new BusGainChange(bus, _now, gain));
    }

    public float GetBusGain(AudioBus bus) => _busGain[(int)bus];

    /// <summary>
    /// A bus's gain at a moment of real time since start: the last gain set at or before it (a fade is
    /// set once a frame). With several changes at one moment, the last one counts.
    /// </summary>
    public float BusGainAt(AudioBus bus, double realSeconds)
    {
        float gain = 1f;
        foreach (var c in _busChanges)
        {
            if (c.At > realSeconds) break;
            if (c.Bus == bus) gain = c.Gain;
        }
        return gain;
    }

    /// <summary>How loud a voice sounds now: its own volume times its bus's gain.</summary>
    public float HeardVolume(PlayedSound s) => s.Volume * _busGain[(int)s.Bus];

    public void Stop(int voice)
    {
        if (_live.Remove(voice, out var s)) s.EndedAt = _now;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_live.TryGetValue(voice, out var s)) s.Volume = volume;
    }

    public bool IsPlaying(int voice)
    {
        Expire();
        return _live.ContainsKey(voice);
    }

    public void Update(double realSeconds)
    {
        _now = realSeconds;
        Expire();
    }

    private void Expire()
    {
        if (_live.Count == 0) return;
        _ended.Clear();
        double pausedNow = _pausedTotal + (Paused ? _now - _pausedAt : 0);
        foreach (var (voice, s) in _live)
        {
            if (s.Loop) continue;
            double played = _now - s.StartedAt - (pausedNow - _startPaused[voice]);
            if (played >= s.Clip.LengthSeconds)
            {
                s.EndedAt = s.StartedAt + s.Clip.LengthSeconds + (pausedNow - _startPaused[voice]);
                _ended.Add(voice);
            }
        }
        foreach (var v in _ended) _live.Remove(v);
    }

    /// <summary>The voices sounding now.</summary>
    public List<PlayedSound> Playing()
    {
        Expire();
        return new List<PlayedSound>(_live.Values);
    }

    /// <summary>Whether a clip of that name is sounding now at a volume above zero, on a bus that is not silenced.</summary>
    public bool IsAudible(string clipName)
    {
        if (Paused) return false;
        foreach (var s in Playing())
            if (s.Clip.Name == clipName && HeardVolume(s) > 0f) return true;
        return false;
    }

    /// <summary>How many times a clip of that name has been started.</summary>
    public int TimesPlayed(string clipName)
    {
        int n = 0;
        foreach (var s in _all)
            if (s.Clip.Name == clipName) n++;
        return n;
    }

    public void ClearHistory() => _all.Clear();

    private readonly record struct BusGainChange(AudioBus Bus, double At, float Gain);
}
