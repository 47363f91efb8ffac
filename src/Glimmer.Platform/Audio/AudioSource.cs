namespace Glimmer.Platform;

/// <summary>
/// Plays clips from an object. A disabled source, or one whose object is hidden, is silent: it stops,
/// and <see cref="Play"/> does nothing. With <see cref="PlayOnStart"/> it starts by itself when its
/// scene starts and whenever it is enabled again. With <see cref="FadeInSeconds"/> a started clip swells
/// in rather than starting at full volume; with <see cref="CrossfadeSeconds"/> a playing clip that is
/// swapped for another fades out under it while the next one, once played, fades in.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int _voice = -1;
    private float _volume = 1f;
    private readonly List<int> _oneShots = new();
    private readonly List<int> _tails = new();
    private float _nextFadeIn = -1f;

    private AudioClip? _clip;

    /// <summary>The clip <see cref="Play"/> starts. Giving a playing source another clip stops it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            _clip = value;
            if (CrossfadeSeconds > 0f && IsPlaying)
            {
                // The old clip fades out on its own; the next Play fades the new one in over the same time.
                _tails.RemoveAll(v => !Game.Audio.Device.IsPlaying(v));
                Game.Audio.Fade(_voice, CurrentVolume(), 0f, CrossfadeSeconds, stopAtEnd: true);
                _tails.Add(_voice);
                _voice = -1;
                _nextFadeIn = CrossfadeSeconds;
            }
            else StopVoice();
        }
    }

    /// <summary>Seconds over which <see cref="Play"/> brings the clip up from silence (0: at once).</summary>
    public float FadeInSeconds { get; set; }

    /// <summary>Seconds over which a playing clip gives way to the next one (0: it stops at once).</summary>
    public float CrossfadeSeconds { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice < 0) return;
            if (Game.Audio.TryGetFadeTarget(_voice, out _)) Game.Audio.RetargetFade(_voice, _volume);
            else Game.Audio.SetVolume(_voice, _volume);
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; }

    /// <summary>Whether this source's clip is sounding.</summary>
    public bool IsPlaying => _voice >= 0 && Game.Audio.Device.IsPlaying(_voice);

    /// <summary>Starts the clip from the beginning (stopping what this source played before).</summary>
    public void Play()
    {
        StopVoice();
        float fade = _nextFadeIn >= 0f ? _nextFadeIn : FadeInSeconds;
        _nextFadeIn = -1f;
        if (_clip is null || !IsActiveAndEnabled) return;
        if (fade <= 0f)
        {
            _voice = Game.Audio.Start(_clip, _volume, Loop);
            return;
        }
        _voice = Game.Audio.Start(_clip, 0f, Loop);
        Game.Audio.Fade(_voice, 0f, _volume, fade);
    }

    // Where the playing voice's volume stands now: part way up if it is still fading in.
    private float CurrentVolume() => Game.Audio.TryGetFadingVolume(_voice, out float now) ? now : _volume;

    /// <summary>Plays a clip once on top of whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        _oneShots.RemoveAll(v => !Game.Audio.Device.IsPlaying(v));
        _oneShots.Add(Game.Audio.Start(clip, Math.Clamp(_volume * volumeScale, 0f, 1f), false));
    }

    public void Stop()
    {
        StopVoice();
        foreach (var v in _oneShots) Game.Audio.Device.Stop(v);
        _oneShots.Clear();
        foreach (var v in _tails)
        {
            Game.Audio.CancelFade(v);
            Game.Audio.Device.Stop(v);
        }
        _tails.Clear();
        _nextFadeIn = -1f;
    }

    private void StopVoice()
    {
        if (_voice >= 0)
        {
            Game.Audio.CancelFade(_voice);
            Game.Audio.Device.Stop(_voice);
        }
        _voice = -1;
    }

    protected override void Start()
    {
        if (PlayOnStart && !IsPlaying) Play();
    }

    protected override void OnEnabledChanged(bool enabled)
    {
        if (Owner is null || Owner.IsDestroyed) return;
        if (!enabled) Stop();
        else if (PlayOnStart && Started && Owner.ActiveInHierarchy) Play();
    }

    protected override void OnShownChanged(bool shown)
    {
        if (!shown) Stop();
        else if (PlayOnStart && Started && Enabled) Play();
    }

    protected override void OnDestroy() => Stop();
}
