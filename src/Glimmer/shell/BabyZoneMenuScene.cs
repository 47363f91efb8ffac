/*
 * Lays out the Baby Zone screen and ties its buttons to two behaviours on one Handlers object.
 * Build adds those first, because buttons are bound to their methods as they are made, then makes
 * the grid of tiles, the corner buttons, the peacock panel with its three games and the loading
 * overlay. BabyZoneMenuController opens the games and the panel, while BabysZoneHandler supplies
 * Back and the quick way into the apple game.
 */
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.Shell;

/// <summary>The Baby Zone: eight games, with the two peacock games behind their own little panel.</summary>
public static class BabyZoneMenuScene
{
    public static void Build(SceneBuilder s)
    {
        var handlers = s.Object("Handlers");
        // Its Start sets Game.Time.Scale to 1, so the menu runs at normal speed whatever scale was
        // in force before.
        var zone = handlers.Add<BabysZoneHandler>();
        var menu = handlers.Add<BabyZoneMenuController>();
        s.Camera(5f, Color.Hex(0xFCE4F4));
        s.Backdrop("Background", "Backgrounds/BabyZone");
        s.Title("Baby Zone", (960, 110));

        const float size = 270f;
        // The plaques reach a little past the pictures so every caption reads at one good size.
        const float CaptionWidth = 330f;
        float[] xs = { 390, 770, 1150, 1530 };
        (string name, string picture, string caption, Action open)[] tiles =
        {
            ("Apple", "Tiles/Apple", "Find it", menu.AppleGame),
            ("Fruits", "Tiles/FruitsAndFlowers", "Fruit and flowers", menu.PickFruitsAndFlowers),
            ("Animals", "Tiles/Animals", "Animals", menu.PickAnimals),
            ("Letters", "Tiles/DragLetters", "Drag letters", menu.DragABCD),
            ("Tracing", "Tiles/Tracing", "Trace letters", menu.TraceAlphabet),
            ("Peacock", "Tiles/Peacock", "Peacocks", menu.PeacockGame),
            ("Fish", "Tiles/Fish", "Fish eyes", menu.Retry_PeacockGame_Feathers_babyZone),
            ("Rainbow", "Tiles/TitleMenu", "Rainbow", menu.RainbowMenu),
        };
        var made = new Button[tiles.Length];
        for (int i = 0; i < tiles.Length; i++)
        {
            // Four to a row: i = 5 (Peacock) gets x = xs[1] = 770, y = 800 and phase 0.65. A ninth
            // entry would land on Tracing's spot at (390, 800). The caption is also the GameNames
            // key, so the two must change together.
            var (name, picture, caption, open) = tiles[i];
            // The apple tile's play badge is the quick way in, without the loading screen.
            made[i] = s.Tile(name, picture, caption, (xs[i % 4], i < 4 ? 410 : 800), size, phase: i * 0.13f,
                quickPlay: i == 0 ? zone.OnQorobjectsClick : null, plaqueWidth: CaptionWidth)
                .Says(s, Instructions.GameNames[caption]).OnClick(open);
        }
        MenuKit.OneCaptionSize(made);

        var back = s.IconButton("Back", "Back", (120, 110)).OnClick(zone.OnBackClick);
        s.IconButton("Home", "Home", (1800, 110)).OnClick(menu.MainMenu);

        var peacock = s.Dialog("Bgpanel_Peacock", "Peacock games", "");
        var colours = s.Tile("Peacock Rainbow", "Tiles/PeacockRainbow", "Colours", (-400, 70), 300, peacock)
            .Says(s, Instructions.GameNames["Colours"]).OnClick(menu.PeacockRainbow);
        var feathers = s.Tile("Peacock Feathers", "Tiles/PeacockFeathers", "Feathers", (0, 70), 300, peacock, 0.5f)
            .Says(s, Instructions.GameNames["Feathers"]).OnClick(menu.PeacockFeathers);
        var little = s.Tile("Peacock Little Feathers", "Tiles/PeacockLittleFeathers", "Little feathers", (400, 70), 300, peacock, 0.25f)
            .Says(s, Instructions.GameNames["Little feathers"]).OnClick(menu.PeacockFeathersBaby);
        MenuKit.OneCaptionSize(colours, feathers, little);
        var peacockBack = s.IconButton("Peacock Back", "Close", MainMenuScene.BigCloseSpot, peacock, MainMenuScene.CloseSize).OnClick(menu.PeacockGame_Back);
        handlers.Add<BackKey>().Buttons.AddRange(new[] { peacockBack, back });
        // The handlers bound above read this field only when tapped, so setting it this late is in
        // time; left null, the Peacock tile would do nothing.
        menu.Bgpanel_Peacock = peacock;

        menu.Loading_Panel = s.LoadingOverlay();
    }
}
