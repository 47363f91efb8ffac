using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.Shell;

/// <summary>
/// The help panel's picture guide: each zone's picture with the tiles of its games beside it, the same
/// pictures as on the zone menus. A tapped tile says its game's name (the clip its menu tile says) and
/// bounces; it never opens the game, since the help panel only shows where things are.
/// </summary>
public static class HelpGuide
{
    public const float TileSize = 136f;
    public const float TileStep = 164f;
    public const float ZoneWidth = 150f;

    /// <summary>The zones in the order of the main menu, each with its games as its menu shows them.</summary>
    public static readonly (string Zone, string Picture, (string Picture, string Caption)[] Games)[] Zones =
    [
        ("Children Corner", "Tiles/ChildrenCorner",
        [
            ("Tiles/NameGame", "Name game"),
            ("Tiles/ColourWheel", "Colour wheel"),
            ("Tiles/FishFourWays", "Fish parade"),
        ]),
        ("Baby Zone", "Tiles/BabyZone",
        [
            ("Tiles/Apple", "Find it"),
            ("Tiles/FruitsAndFlowers", "Fruit and flowers"),
            ("Tiles/Animals", "Animals"),
            ("Tiles/DragLetters", "Drag letters"),
            ("Tiles/Tracing", "Trace letters"),
            ("Tiles/Peacock", "Peacocks"),
            ("Tiles/Fish", "Fish eyes"),
            ("Tiles/TitleMenu", "Rainbow"),
        ]),
    ];

    /// <summary>Games in a row of the guide; a zone with more takes another row.</summary>
    public const int PerRow = 4;

    private const float ZoneX = -490f, FirstX = -320f, FirstY = -205f, RowStep = 165f, ZoneGap = 20f;

    /// <summary>Lays the guide on the help panel's board.</summary>
    public static void Build(SceneBuilder s, SceneObject board)
    {
        float y = FirstY;
        for (int z = 0; z < Zones.Length; z++)
        {
            var (zone, zonePicture, games) = Zones[z];
            int rows = (games.Length + PerRow - 1) / PerRow;
            float middle = y + (rows - 1) * RowStep / 2f;
            var art = s.Resources.Picture(zonePicture);
            float zoneHeight = art is null ? ZoneWidth : ZoneWidth * art.Height / art.Width;
            var head = s.Image("Help " + zone, zonePicture, (ZoneX, middle), (ZoneWidth, zoneHeight), board);
            head.RaycastTarget = false;
            for (int i = 0; i < games.Length; i++)
            {
                var (picture, caption) = games[i];
                float x = FirstX + i % PerRow * TileStep;
                float rowY = y + i / PerRow * RowStep;
                var tile = s.Button("Help " + caption, picture, (x, rowY), (TileSize, TileSize), board)
                    .Says(s, Instructions.GameNames[caption]);
                var bob = tile.Owner.Add<Bob>();
                bob.Amplitude = 4f;
                bob.Phase = (z * PerRow + i) * 0.17f;
            }
            y += rows * RowStep + ZoneGap;
        }
    }
}
