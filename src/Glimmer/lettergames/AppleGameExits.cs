using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.LetterGames;

/// <summary>The apple game's ways out: home to the Baby Zone, or the same game again from its start.</summary>
public sealed class AppleGameExits : Behaviour
{
    public void Home() => Game.Scenes.Load(SceneNames.BabyZoneMenu);

    public void Again() => Game.Scenes.Reload();
}
