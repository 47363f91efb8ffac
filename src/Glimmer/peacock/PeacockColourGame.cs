using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Peacock;

/// <summary>The peacock colour game: its pictures, then its scene.</summary>
public static class PeacockColourGame
{
    public static void Register(SceneCatalogue c)
    {
        PeacockColourArt.Register(c.Resources);
        c.Add(SceneNames.PeacockColourGame, PeacockColourScene.Build);
    }
}
