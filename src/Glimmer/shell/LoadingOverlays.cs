using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>Builds the menus' loading overlay.</summary>
public static class LoadingOverlays
{
    /// <summary>The loading overlay, shown while a game is being opened. Build it last so it covers the menu.</summary>
    public static SceneObject LoadingOverlay(this SceneBuilder s, string name = "Loading")
    {
        var root = s.Image(name, "Overlays/Loading", (960, 540), (1920, 1080)).Owner;
        var spinner = s.Image(name + " Spinner", "Overlays/Spinner", (0, -60), (300, 300), root).Owner;
        spinner.Add<Spin>();
        var label = s.Label(name + " Text", "Loading...", (0, 190), (900, 120), 64, Color.White, root);
        label.Outline = MenuKit.Ink;
        var soon = s.Image(name + " Soon", "Stars/Smile", (0, -60), (190, 190), root).Owner;
        soon.Add<PopIn>().Breath = 0.03f;
        soon.SetActive(false);
        var overlay = root.Add<LoadingOverlay>();
        overlay.Text = label;
        overlay.Spinner = spinner;
        overlay.Soon = soon;
        root.SetActive(false);
        return root;
    }
}
