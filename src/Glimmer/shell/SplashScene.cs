/*
 * Lays out the title screen and routes its two buttons through one Splashscript, whose methods
 * load the colour game for Play and the main menu for Home.
 */
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>The peacock colour game's title screen, with birdsong in the garden.</summary>
public static class SplashScene
{
    public static void Build(SceneBuilder s)
    {
        var handlers = s.Object("Handlers");
        var splash = handlers.Add<Splashscript>();
        var birds = s.Object("Birdsong");
        var sounds = birds.Add<SoundManager>();
        // SoundManager's Start plays whatever BGsound holds, so the loop begins there without
        // playOnStart being passed; leave BGsound unset and the garden is silent.
        sounds.BGsound = s.Audio(birds, "Ambient/Birdsong", loop: true, volume: 0.45f);

        s.Camera(5f, Color.Hex(0xBFEFD8));
        s.Backdrop("Background", "Backgrounds/Peacock");
        s.Title("Peacock colours", (960, 120));
        s.Image("Peacock", "Peacock/Hero", (960, 560), (640, 640)).Owner.Add<Bob>().Amplitude = 10f;
        s.WideButton("Play", "Play", "WideGreen", (960, 960)).OnClick(splash.GotoGame);
        handlers.Add<BackKey>().Buttons.Add(s.IconButton("Home", "Home", (120, 120)).OnClick(splash.MainMenu));
    }
}
