using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>The fish games: their pictures and sounds, then their scenes.</summary>
public static class FishGames
{
    public static void Register(SceneCatalogue c)
    {
        FishArt.Register(c.Resources);
        FishSounds.Register(c.Resources);
    }
}
