using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.FishGames;

/// <summary>The fish games: their pictures and sounds, then the diamond game and the four-direction game.</summary>
public static class FishGames
{
    public static void Register(SceneCatalogue c)
    {
        FishArt.Register(c.Resources);
        FishSounds.Register(c.Resources);
        c.Add(SceneNames.CollectingDiamonds, CollectingDiamondsScene.Build);
        c.Add(SceneNames.FishFourWays, FishFourWaysScene.Build);
    }
}
