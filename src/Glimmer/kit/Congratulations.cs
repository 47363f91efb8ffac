using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// The end-of-round panel: one to three gold stars, popping in one after another, over empty ones,
/// and the ways on that the game gave it (next, retry, home).
/// </summary>
public sealed class Congratulations : Behaviour
{
    public const int MaxStars = 3;
    public const float StarGapSeconds = 0.25f;

    public SceneObject? Panel;

    /// <summary>The gold star of each slot, left to right.</summary>
    public SceneObject?[] GoldStars = new SceneObject?[MaxStars];

    public AudioClip? Fanfare;
    public AudioClip? StarSound;

    /// <summary>How many gold stars the panel shows (0 while hidden).</summary>
    public int StarsShown { get; private set; }

    private float _t;
    private int _twinkled;
    private bool _fanfareWaiting;

    protected override void Start()
    {
        if (StarsShown == 0) Panel?.SetActive(false);
    }

    /// <summary>Shows the panel with <paramref name="stars"/> gold stars, kept between one and three.</summary>
    public void Show(int stars)
    {
        StarsShown = Math.Clamp(stars, 1, MaxStars);
        for (int i = 0; i < GoldStars.Length; i++)
        {
            var star = GoldStars[i];
            if (star is null) continue;
            if (star.Get<PopIn>() is { } pop) pop.DelaySeconds = StarDelay(i);
            star.SetActive(i < StarsShown);
        }
        Panel?.SetActive(true);
        // The round is over: no pausing behind the panel, by tap or by Escape.
        Game.Find<PauseMenu>()?.PauseButton?.SetActive(false);
        // A letter's name still being said finishes first: the fanfare over it would drown the word.
        _fanfareWaiting = Fanfare is not null;
        PlayFanfareWhenQuiet();
        _t = 0f;
        _twinkled = 0;
    }

    public void Hide()
    {
        StarsShown = 0;
        _fanfareWaiting = false;
        Panel?.SetActive(false);
        if (Game.Find<PauseMenu>() is { IsPaused: false } pause) pause.PauseButton?.SetActive(true);
    }

    private static float StarDelay(int i) => 0.35f + i * StarGapSeconds;

    private void PlayFanfareWhenQuiet()
    {
        if (!_fanfareWaiting || Game.Audio.IsSpeaking) return;
        _fanfareWaiting = false;
        if (Fanfare is not null) Game.Audio.PlayOneShot(Fanfare);
    }

    protected override void Update()
    {
        PlayFanfareWhenQuiet();
        // A twinkle as each star lands, on real time like the stars themselves.
        if (_twinkled >= StarsShown) return;
        _t += Game.Time.UnscaledDelta;
        if (_t < StarDelay(_twinkled) + 0.2f) return;
        if (StarSound is not null) Game.Audio.PlayOneShot(StarSound, 0.7f);
        _twinkled++;
    }
}
