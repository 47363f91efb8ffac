using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>The peacock colour game's title screen.</summary>
public sealed class Splashscript : Behaviour
{
    public void GotoGame() => Game.Scenes.Load(SceneNames.PeacockColourGame);

    public void MainMenu() => Game.Scenes.Load(SceneNames.MainMenu);
}
