using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// The diamond game: fish come and go over the sea, and each tapped eye puts a jewel into the chain
/// along the top. Score bottom left, level bottom right; the CAM switch top right and home top left.
/// </summary>
public static class CollectingDiamondsScene
{
    public const int Columns = 11;
    public const int Rows = 3;
    public const float ColumnSpacing = 1.6f;
    public static readonly float[] RowHeights = [2.4f, 0.4f, -1.6f];

    // A fish at scale 1; it is seen grown at 0.75 (a body of 2.4 by 1.6, an eye target of 1.46: 146 px).
    public const float BodyWidth = 3.2f;
    public const float BodyHeight = BodyWidth * 320f / 480f;
    public const float GlowWidth = BodyWidth * 560f / 480f;
    public const float GlowHeight = GlowWidth * 400f / 560f;
    public const float EyeSize = 0.8f;
    public const float EyeTapSize = 1.95f;
    public static readonly Vector2 EyeOffset = new(0.77f, 0.27f);

    public const float SlotSpacing = 92f;
    public const float SlotSize = 88f;

    /// <summary>Frames of the twinkle on each fish's glow.</summary>
    public const int SparkleFrames = 6;

    public static void Build(SceneBuilder s)
    {
        var controller = s.Object("MainController");
        var game = controller.Add<MainController>();
        s.Camera(FishSceneKit.CameraHalfHeight, Color.Hex(0x1F78C8));

        game.Normal_BG = FishSceneKit.Sea(s);
        (game.CAM_BG, game.CAM_BG_Sprite, game.CAM_BG_SpriteColor) = FishSceneKit.Cam(s);
        game.InitialPos = FishSceneKit.SpawnPoints(s, SpawnGrid());
        var sparkles = new Sprite[SparkleFrames];
        for (int i = 0; i < sparkles.Length; i++) sparkles[i] = s.Sprite("Fish/Sparkle/" + i)!;
        game.FishObjectFaceRight = Fish<NewFishMovementScript>(s, "FishObjectFaceRight", "Fish/BodyRight", 1f, sparkles);
        game.FishObjectFaceLeft = Fish<NewFishMovementScriptLeftFace>(s, "FishObjectFaceLeft", "Fish/BodyLeft", -1f, sparkles);
        game.BgSound = FishSceneKit.Ambience(s, playOnStart: false);

        var bar = s.Image("Diamond Chain", "Fish/ChainBar", (960, 95), (1300, 165));
        bar.RaycastTarget = false;
        game.DiamondChain = new Image[DiamondChainRule.Slots];
        var slotObjects = new SceneObject[DiamondChainRule.Slots];
        for (int i = 0; i < DiamondChainRule.Slots; i++)
        {
            float x = (i - (DiamondChainRule.Slots - 1) / 2f) * SlotSpacing;
            var slot = s.Image("DiamondChain " + i, "Fish/JewelEmpty", (x, 0), (SlotSize, SlotSize), bar.Owner);
            slot.RaycastTarget = false;
            game.DiamondChain[i] = slot;
            slotObjects[i] = slot.Owner;
        }
        game.JewelTex = new Sprite[SwimmingFish.GlowColours];
        for (int i = 0; i < game.JewelTex.Length; i++) game.JewelTex[i] = s.Sprite("Fish/Jewel/" + i)!;
        game.DummyJewelTex = s.Sprite("Fish/JewelEmpty");

        game.ScoreText = FishSceneKit.CountPlate(s, "ScoreText", MainController.ScorePrefix + 0, (180, 995));
        game.LevelText = FishSceneKit.CountPlate(s, "LevelText", MainController.LevelPrefix + 1, (1740, 995));
        (game.CAM_Btn, game.NormalBG_Btn) = FishSceneKit.SwitchButtons(s, game.OnClick_CAM, game.OnClick_NormalBG);
        game.CAM_ColorOption_Panel = FishSceneKit.ColourTray(s,
        [
            game.CAM_VioletColor_OnClick, game.CAM_IndigoColor_OnClick, game.CAM_BlueColor_OnClick, game.CAM_GreenColor_OnClick,
            game.CAM_YellowColor_OnClick, game.CAM_OrangeColor_OnClick, game.CAM_RedColor_OnClick, game.CAM_DefaultColor_OnClick,
        ], game.CAM_BG_Sprite!);
        FishSceneKit.HomeButton(s, game.OnClickHome);
        FishSceneKit.Cheer(s, slotObjects, banner: true);
        FishSceneKit.Guide(s, game, null);
    }

    /// <summary>Eleven columns by three rows over the open water, row by row from the top.</summary>
    public static Vector3[] SpawnGrid()
    {
        var at = new Vector3[Columns * Rows];
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
                at[row * Columns + col] = new Vector3((col - (Columns - 1) / 2f) * ColumnSpacing, RowHeights[row], 0);
        return at;
    }

    /// <summary>A fish facing <paramref name="facing"/> (+1 right, −1 left): glows, body, eye and its tap target.</summary>
    private static Template Fish<T>(SceneBuilder s, string name, string body, float facing, Sprite[] sparkles) where T : SwimmingFish, new() =>
        s.Template(name, t =>
        {
            var root = t.Root!;
            // Copies start unseen; the fish grows itself in from its first frame.
            root.LocalScale = Vector3.Zero;
            var fish = root.Add<T>();
            var glow = t.Object("GlowEffect");
            fish.GlowEffect = glow;
            fish.GlowObj = new SceneObject[8];
            for (int i = 0; i < fish.GlowObj.Length; i++)
            {
                var g = t.SpriteObject("Glow " + i, "Fish/Glow/" + i, Vector3.Zero, new Vector2(GlowWidth, GlowHeight), FishSceneKit.GlowOrder, glow);
                g.Owner.SetActive(false);
                fish.GlowObj[i] = g.Owner;
            }
            var sparkle = t.SpriteObject("Sparkle", "Fish/Sparkle/0", new Vector3(-0.55f * facing, 0.75f, 0), new Vector2(0.9f, 0.9f), FishSceneKit.EyeOrder, glow);
            sparkle.Owner.Add<GlowEffectAnimScript>().sprites = sparkles;
            t.SpriteObject("Body", body, Vector3.Zero, new Vector2(BodyWidth, BodyHeight), FishSceneKit.BodyOrder);
            var (eye, button) = FishSceneKit.Eye(t, new Vector3(EyeOffset.X * facing, EyeOffset.Y, 0), EyeSize, EyeTapSize, root, facing > 0 ? "Right" : "Left");
            button.Owner.Name = "_EyeTapButtonBottom";
            fish.FishEye = eye;
            fish._EyeTapButtonBottom = button;
        });
}
