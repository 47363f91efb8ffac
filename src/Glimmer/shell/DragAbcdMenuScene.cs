/*
 * Lays out the alphabet menu and binds its tiles and Home button to DragAbcdMenu, which loads the
 * scenes. A second object holds a looping audio source and LoadingGame, whose LoadGame serves as
 * the Capital tile's quick play.
 */
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.Shell;

/// <summary>The alphabet menu: capital, small and cursive letters.</summary>
public static class DragAbcdMenuScene
{
    public static void Build(SceneBuilder s)
    {
        var handlers = s.Object("Handlers");
        var menu = handlers.Add<DragAbcdMenu>();
        s.Camera(5f, Color.Hex(0xDDF3FF));
        s.Backdrop("Background", "Backgrounds/Alphabet");
        s.Title("Drag the letters", (960, 120));

        var sound = s.Object("Loading Sound");
        s.Audio(sound, null, loop: true, volume: 0.5f);
        var music = sound.Add<LoadingGame>();
        music.AudioToPlay = s.Clip("Ambient/SoftChimes");

        var capital = s.Tile("Capital", "Tiles/Capital", "ABC", (500, 580), 380, quickPlay: music.LoadGame)
            .Says(s, Instructions.GameNames["ABC"]).OnClick(menu.CapitalABCD);
        // This caption differs from the Capital tile's only in case, so the GameNames lookup must
        // tell case apart, or both tiles would say the same name.
        var small = s.Tile("Small", "Tiles/Small", "abc", (960, 580), 380, phase: 0.3f)
            .Says(s, Instructions.GameNames["abc"]).OnClick(menu.SmallABCD);
        var cursive = s.Tile("Cursive", "Tiles/Cursive", "Cursive", (1420, 580), 380, phase: 0.6f)
            .Says(s, Instructions.GameNames["Cursive"]).OnClick(menu.CursiveABCD);
        MenuKit.OneCaptionSize(capital, small, cursive);

        // There is no Back button here, so BackKey is given Home.
        handlers.Add<BackKey>().Buttons.Add(s.IconButton("Home", "Home", (120, 120)).OnClick(menu.HomeButton));
        menu.LoadingBG = s.LoadingOverlay();
    }
}
