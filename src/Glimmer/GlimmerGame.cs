using Glimmer.Art;
using Glimmer.Gallery;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Sound;

namespace Glimmer;

/// <summary>Everything the game is made of: its pictures, its sounds and its scenes.</summary>
public static class GlimmerGame
{
    /// <summary>The scene the app opens on.</summary>
    public const string FirstScene = SceneNames.MainMenu;

    public static SceneCatalogue Catalogue()
    {
        var resources = new ResourceCatalogue();
        ArtCatalogue.Register(resources);
        SoundBank.Register(resources);
        var c = new SceneCatalogue(resources)
        {
            HostCreated = host => host.Ui.ClickSound = host.Resources.Clip("Sfx/Click"),
        };
        c.Add(SceneNames.MainMenu, MainMenuScene.Build);
        c.Add(SceneNames.ChildrenCornerMenu, ChildrenCornerMenuScene.Build);
        c.Add(SceneNames.BabyZoneMenu, BabyZoneMenuScene.Build);
        c.Add(SceneNames.DragAbcdMenu, DragAbcdMenuScene.Build);
        c.Add(SceneNames.Splashscene, SplashScene.Build);
        c.Add(SceneNames.RainbowMenu, RainbowMenuScene.Build);
        c.Add(SceneNames.Gallery, GalleryScene.Build);
        c.Add(SceneNames.GallerySounds, GalleryScene.BuildPlayingSounds);
        return c;
    }
}
