namespace Glimmer.Platform;

/// <summary>
/// Plays clips from an object. A disabled source, or one whose object is hidden, is silent: it stops,
/// and <see cref="Play"/> does nothing. With <see cref="PlayOnStart"/> it starts by itself when its
/// scene starts and whenever it is enabled again.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int _voice = -1;
    private float _volume = 1f;
    private readonly List<int> _oneShots = new();

    private AudioClip? _clip;

    /// <summary>The clip <see cref="Play"/> starts. Giving a playing source another clip stops it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            _clip = value;
            StopVoice();
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice >= 0) Game.Audio.Device.SetVolume(_voice, _volume);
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
        if (_clip is null || !IsActiveAndEnabled) return;
        _voice = Game.Audio.Device.Play(_clip, _volume, Loop);
    }

    /// <summary>Plays a clip once on top of whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        _oneShots.RemoveAll(v => !Game.Audio.Device.IsPlaying(v));
        _oneShots.Add(Game.Audio.Device.Play(clip, Math.Clamp(_volume * volumeScale, 0f, 1f), false));
    }

    public void Stop()
    {
        StopVoice();
        foreach (var v in _oneShots) Game.Audio.Device.Stop(v);
        _oneShots.Clear();
    }

    private void StopVoice()
    {
        if (_voice >= 0) Game.Audio.Device.Stop(_voice);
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
