using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>Shows the sound button that matches the stored music preference when the scene opens.</summary>
public sealed class SoundSwitchStart : Behaviour
{
    public SceneObject? SoundON;
    public SceneObject? MuteOn;

    protected override void Start()
    {
        bool muted = Game.Settings.GetInt("forMusic", 0) == 1;
        SoundON?.SetActive(!muted);
        MuteOn?.SetActive(muted);
    }
}
