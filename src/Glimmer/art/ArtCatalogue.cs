using Glimmer.Platform;

namespace Glimmer.Art;

/// <summary>Registers every picture of the game's shared vector art.</summary>
public static class ArtCatalogue
{
    /// <summary>Adds all the art pictures to <paramref name="r"/>.</summary>
    public static void Register(ResourceCatalogue r)
    {
        ButtonArt.Register(r);
        PanelArt.Register(r);
        StarArt.Register(r);
        OverlayArt.Register(r);
        BackgroundArt.Register(r);
        DecorArt.Register(r);
        PeacockArt.Register(r);
        TileArt.Register(r);
        ZoneArt.Register(r);
        LogoArt.Register(r);
        GlowArt.Register(r);
        LetterPictureArt.Register(r);
    }
}
