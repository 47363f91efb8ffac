using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Sets the name game's chimes and sound controls from the shared music preference as the scene
/// opens: with "forMusic" at 1 the chimes stay silent and the sound-on control shows. It writes nothing.
/// </summary>
public sealed class MusicStart : Behaviour
{
    public QorletterManager? Manager;

    protected override void Start()
    {
        if (Manager is null) return;
        bool muted = Game.Settings.GetInt("forMusic", 0) == 1;
        var music = Manager.Owner.Get<AudioSource>();
        if (music is not null) music.Enabled = !muted;
        Manager.SoundON?.SetActive(muted);
        Manager.SoundOff?.SetActive(!muted);
    }
}
