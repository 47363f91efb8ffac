using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.Kit;

/// <summary>
/// Sets a screen's mute and unmute controls, and its own music if it is given one, from the shared
/// music preference as the screen opens: with "forMusic" at 1 the music stays silent and the control
/// that turns it back on shows, so every screen's controls tell the same story. It writes nothing.
/// </summary>
public sealed class SoundControlsStart : Behaviour
{
    /// <summary>The control shown while the music plays (the one that mutes it).</summary>
    public SceneObject? WhilePlaying;

    /// <summary>The control shown while the music is muted (the one that turns it back on).</summary>
    public SceneObject? WhileMuted;

    /// <summary>The scene's music, switched off while muted; left alone when null.</summary>
    public AudioSource? Music;

    protected override void Start()
    {
        bool muted = MusicPreference.IsMuted(Game.Settings);
        if (Music is not null) Music.Enabled = !muted;
        WhilePlaying?.SetActive(!muted);
        WhileMuted?.SetActive(muted);
    }
}
