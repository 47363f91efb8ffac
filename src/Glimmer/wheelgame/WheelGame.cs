using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.WheelGame;

/// <summary>The colour wheel game: its pictures, then its scene.</summary>
public static class WheelGame
{
    public static void Register(SceneCatalogue c)
    {
        WheelArt.Register(c.Resources);
        c.Add(SceneNames.CrazyWheelGame, WheelScene.Build);
    }
}
