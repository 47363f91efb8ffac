using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// Starts the app's music on its very first frame instead of at the limiter's first tick a second
/// later: the play music, or the rest music when the app opens into a rest. It runs right after the
/// limiter has started (the rest window then shows whether a rest is on). The limiter's ticks go on
/// selecting the clip once a second as before; this only gets the sound going sooner.
/// </summary>
public sealed class MusicOpening : Behaviour
{
    public MainmenuHandler? Menu;
    public TimerHandler? Timer;

    protected override void Start()
    {
        if (Menu is null || Timer is null) return;
        var music = Menu.BgMusic ?? Menu.Owner.Get<AudioSource>();
        if (music is null || music.IsPlaying) return;
        bool resting = Timer.timerWindow_exitgame?.ActiveSelf == true;
        music.Clip = resting ? Menu.EulaSound : Menu.MainGameSound;
        music.Play();
    }
}
