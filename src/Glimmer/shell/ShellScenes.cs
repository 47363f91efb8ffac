using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>The shell: the menus, the peacock title screen, and the limiter's layer under every scene.</summary>
public static class ShellScenes
{
    public static void Register(SceneCatalogue c)
    {
        c.AddLayer(LimiterScene.Apply);
        c.Add(SceneNames.MainMenu, MainMenuScene.Build);
        c.Add(SceneNames.ChildrenCornerMenu, ChildrenCornerMenuScene.Build);
        c.Add(SceneNames.BabyZoneMenu, BabyZoneMenuScene.Build);
        c.Add(SceneNames.DragAbcdMenu, DragAbcdMenuScene.Build);
        c.Add(SceneNames.Splashscene, SplashScene.Build);
        c.Add(SceneNames.RainbowMenu, RainbowMenuScene.Build);
    }
}
