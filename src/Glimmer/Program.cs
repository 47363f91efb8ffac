using System.CommandLine;
using Glimmer.Desktop;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Sound;

namespace Glimmer;

public static class Program
{
    public static int Main(string[] args)
    {
        // The music loops take longest to make of anything before the first frame, so they start
        // first, on worker threads, while the options are parsed and the window opens.
        var catalogue = GlimmerGame.Catalogue();
        SoundBank.PrepareMusic(catalogue.Resources);

        var scene = new Option<string>("--scene") { Description = "The scene to open", DefaultValueFactory = _ => GlimmerGame.FirstScene };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var settings = new Option<string?>("--settings") { Description = "Settings file to use instead of the one in your config folder" };
        var seed = new Option<int?>("--seed") { Description = "Seed for the random numbers, for a repeatable run" };
        var mute = new Option<bool>("--mute") { Description = "Play without sound" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window after --frames frames, then exit" };
        var frames = new Option<int>("--frames") { Description = "Frames to run before the screenshot", DefaultValueFactory = _ => 30 };
        var gallery = new Option<bool>("--gallery") { Description = "Open the gallery of every picture and letter" };
        var press = new Option<string[]>("--press")
        {
            Description = "Press the button bound to this operation once the scene has started (repeatable; for screenshots)",
            AllowMultipleArgumentsPerToken = false,
        };

        var root = new RootCommand("Glimmer: eye games for little ones")
        {
            scene, fullscreen, settings, seed, mute, screenshot, frames, gallery, press,
        };
        root.SetAction(parsed => Run(
            catalogue,
            parsed.GetValue(gallery) ? SceneNames.Gallery : parsed.GetValue(scene)!,
            parsed.GetValue(settings),
            parsed.GetValue(seed),
            parsed.GetValue(press) ?? Array.Empty<string>(),
            new DesktopOptions
            {
                Fullscreen = parsed.GetValue(fullscreen),
                Mute = parsed.GetValue(mute),
                ScreenshotPath = parsed.GetValue(screenshot),
                ScreenshotFrames = Math.Max(1, parsed.GetValue(frames)),
            }));
        return root.Parse(args).Invoke();
    }

    private static int Run(SceneCatalogue catalogue, string firstScene, string? settingsPath, int? seed, string[] presses, DesktopOptions options)
    {
        var log = new GameLog();
        if (!catalogue.Contains(firstScene))
        {
            log.Line($"There is no scene \"{firstScene}\". Scenes: {string.Join(", ", catalogue.Names)}");
            return 2;
        }
        // Saved on the store's writer thread, so a frame that stores the limiter's count never waits
        // for the disk; disposing it on the way out writes whatever is still pending.
        using var store = settingsPath is null
            ? SettingsStore.Default(log, saveInBackground: true)
            : SettingsStore.AtPath(Path.GetFullPath(settingsPath), log, saveInBackground: true);
        return DesktopApp.Run(device =>
        {
            var host = new GameHost(catalogue, new GameHostOptions { Seed = seed, Settings = store, AudioDevice = device, Log = log });
            host.Scenes.LoadNow(firstScene);
            return presses.Length == 0 ? host : new PressScript(host, presses);
        }, options);
    }
}
