/*
 * Lays out the Children Corner screen: three game tiles in one row, the corner buttons and the
 * loading overlay. ChildrenCornerHandler and ChildrenGame are added first so that the buttons can
 * be bound to their methods; the overlay goes to ChildrenGame at the end, which shows it before
 * loading a game.
 */
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.Shell;

/// <summary>The Children Corner: the name game, the colour wheel and the fish from four sides.</summary>
public static class ChildrenCornerMenuScene
{
    public static void Build(SceneBuilder s)
    {
        var handlers = s.Object("Handlers");
        var zone = handlers.Add<ChildrenCornerHandler>();
        var menu = handlers.Add<ChildrenGame>();
        s.Camera(5f, Color.Hex(0xFFD9A8));
        s.Backdrop("Background", "Backgrounds/ChildrenCorner");
        s.Title("Children Corner", (960, 120));

        // Tile and badge both lead to the NameGame scene, but only the tile's own click shows the
        // overlay first.
        var name = s.Tile("Name Game", "Tiles/NameGame", "Name game", (420, 590), 400, quickPlay: zone.OnQorpasswordClick)
            .Says(s, Instructions.GameNames["Name game"]).OnClick(menu.PasswordGame);
        var wheel = s.Tile("Colour Wheel", "Tiles/ColourWheel", "Colour wheel", (960, 590), 400, phase: 0.4f)
            .Says(s, Instructions.GameNames["Colour wheel"]).OnClick(menu.CrazyWheelGame);
        var fish = s.Tile("Fish Four Ways", "Tiles/FishFourWays", "Fish parade", (1500, 590), 400, phase: 0.8f)
            .Says(s, Instructions.GameNames["Fish parade"]).OnClick(menu.FishFourWaysGame);
        MenuKit.OneCaptionSize(name, wheel, fish);

        var back = s.IconButton("Back", "Back", (120, 120)).OnClick(zone.OnBackClick);
        handlers.Add<BackKey>().Buttons.Add(back);
        s.IconButton("Home", "Home", (1800, 120)).OnClick(menu.MainMenu);
        menu.LoadingBG = s.LoadingOverlay();
    }
}
