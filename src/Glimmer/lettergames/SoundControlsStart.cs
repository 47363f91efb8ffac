using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Sets a letter or finding scene's sound controls, and its own music if it is given one, from the
/// shared music preference as the scene opens: with "forMusic" at 1 the music stays silent and the
/// control that turns it back on shows. It writes nothing.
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
        bool muted = Game.Settings.GetInt("forMusic", 0) == 1;
        if (Music is not null) Music.Enabled = !muted;
        WhilePlaying?.SetActive(!muted);
        WhileMuted?.SetActive(muted);
    }
}
