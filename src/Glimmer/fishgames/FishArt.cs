using Glimmer.Art;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>Every picture of the fish games: the sea, the CAM discs, the fish, the jewels and their buttons.</summary>
public static class FishArt
{
    public static void Register(ResourceCatalogue r)
    {
        SeaArt.Register(r);
        CamArt.Register(r);
        FishBodyArt.Register(r);
        JewelArt.Register(r);
        FishControlsArt.Register(r);
    }
}
