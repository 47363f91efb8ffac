using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Peacock;

/// <summary>The peacock feather games: their pictures, then the game and its baby variant.</summary>
public static class PeacockFeatherGame
{
    public static void Register(SceneCatalogue c)
    {
        PeacockFeatherArt.Register(c.Resources);
        c.Add(SceneNames.PeacockFeathers, PeacockFeatherScene.Build);
        c.Add(SceneNames.PeacockFeathersBaby, PeacockFeatherScene.BuildBaby);
    }
}
