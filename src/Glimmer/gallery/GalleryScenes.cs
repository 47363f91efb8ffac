using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Gallery;

/// <summary>
/// The review scenes. They are built without the catalogue's layers: they are for looking at the art,
/// and no play time should count or rest window cover them.
/// </summary>
public static class GalleryScenes
{
    public static void Register(SceneCatalogue c)
    {
        CursiveChartArt.Register(c.Resources);
        c.Add(SceneNames.Gallery, GalleryScene.Build, layered: false);
        c.Add(SceneNames.GallerySounds, GalleryScene.BuildPlayingSounds, layered: false);
        c.Add(SceneNames.GalleryKit, KitGalleryScene.Build, layered: false);
    }
}
