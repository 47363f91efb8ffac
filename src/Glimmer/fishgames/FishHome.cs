using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.FishGames;

/// <summary>The four-direction game's way out: its home button (and the back key) lead to the Children Corner.</summary>
public sealed class FishHome : Behaviour
{
    public void OnClickHome() => Game.Scenes.Load(SceneNames.ChildrenCornerMenu);
}
