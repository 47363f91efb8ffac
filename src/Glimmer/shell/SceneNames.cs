namespace Glimmer.Shell;

/// <summary>Every scene the app loads by name.</summary>
public static class SceneNames
{
    public const string MainMenu = "mainmenu";
    public const string ChildrenCornerMenu = "ChildrenCornerMenu";
    public const string BabyZoneMenu = "BabyZoneMenu";
    public const string NameGame = "Game";
    public const string CrazyWheelGame = "CrazyWheelGame";
    public const string Qorobjects = "Qorobjects";
    public const string FruitsAndFlowers = "FruitsAndFlowers";
    public const string Animals = "Animals";
    public const string Apple = "Apple";
    public const string DragAbcdMenu = "DragABCDMenu";
    public const string DragAbcd = "DragABCD";
    public const string DragAbcdSmall = "DragABCD1";
    public const string DragAbcdCursive = "DragABCD2";
    public const string MainTraceAlphabet = "MainTraceAlphabet";
    public const string Splashscene = "Splashscene";
    public const string PeacockColourGame = "Maingame";
    public const string PeacockFeathers = "InGame_Peacock";
    public const string PeacockFeathersBaby = "InGame_Peacock_Baby";
    public const string CollectingDiamonds = "CollectingDiamonds";

    /// <summary>The four-direction fish game, from the Children Corner.</summary>
    public const string FishFourWays = "FishFourWays";

    /// <summary>The rainbow title menu that leads to the apple game.</summary>
    public const string RainbowMenu = "RainbowMenu";

    /// <summary>The grown-ups' page: what was played and learned, and their few settings.</summary>
    public const string ParentsPage = "ParentsPage";

    /// <summary>The art and sound review scenes.</summary>
    public const string Gallery = "gallery";
    public const string GallerySounds = "gallery-sounds";
    public const string GalleryKit = "gallery-kit";
}
