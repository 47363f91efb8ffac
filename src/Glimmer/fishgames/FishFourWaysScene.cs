using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// The four-direction fish game: fish cross the sea from the left, the right, the top and the bottom;
/// the side fish wear a red ring on their eye until it is tapped. Score bottom left.
/// </summary>
public static class FishFourWaysScene
{
    // Grown fish, as the movers never scale them: a body of 2.4 by 1.6, an eye target of 1.5 (150 px).
    public const float BodyLength = 2.4f;
    public const float BodyDepth = 1.6f;
    public const float EyeSize = 0.6f;
    public const float EyeTapSize = 1.5f;
    public const float MarkerSize = 1.0f;

    // Where the eye sits on a right-facing fish; the other three turn it with the body.
    private static readonly Vector2 Eye = new(0.58f, 0.2f);

    public static void Build(SceneBuilder s)
    {
        var controller = s.Object("GameController");
        var game = controller.Add<GameController>();
        var home = controller.Add<FishHome>();
        s.Camera(FishSceneKit.CameraHalfHeight, Color.Hex(0x1F78C8));

        game.Normal_BG = FishSceneKit.Sea(s);
        (game.CAM_BG, game.CAM_BG_Sprite, game.CAM_BG_SpriteColor) = FishSceneKit.Cam(s);
        game.InitialPos = FishSceneKit.SpawnPoints(s, SpawnPoints());
        game.FishObjectLeft = Fish(s, "FishObjectLeft", "Fish/BodyRight", FishCrossing.Left);
        game.FishObjectRight = Fish(s, "FishObjectRight", "Fish/BodyLeft", FishCrossing.Right);
        game.FishObjectTop = Fish(s, "FishObjectTop", "Fish/BodyDown", FishCrossing.Top);
        game.FishObjectBottom = Fish(s, "FishObjectBottom", "Fish/BodyUp", FishCrossing.Bottom);
        FishSceneKit.Ambience(s, playOnStart: true);

        game.ScoreText = FishSceneKit.CountPlate(s, "ScoreText", GameController.ScorePrefix + 0, (180, 995));
        (game.CAM_Btn, game.NormalBG_Btn) = FishSceneKit.SwitchButtons(s, game.OnClick_CAM, game.OnClick_NormalBG);
        game.CAM_ColorOption_Panel = FishSceneKit.ColourTray(s,
        [
            game.CAM_VioletColor_OnClick, game.CAM_IndigoColor_OnClick, game.CAM_BlueColor_OnClick, game.CAM_GreenColor_OnClick,
            game.CAM_YellowColor_OnClick, game.CAM_OrangeColor_OnClick, game.CAM_RedColor_OnClick, game.CAM_DefaultColor_OnClick,
        ], game.CAM_BG_Sprite!);
        FishSceneKit.HomeButton(s, home.OnClickHome);
        FishSceneKit.Cheer(s, [], banner: false);
        FishSceneKit.Guide(s, null, game);
    }

    /// <summary>
    /// 0–4 off the left edge, 5–9 off the right, 10–14 above the top, 15 never used, 16–21 below the
    /// bottom: each on the near side of its fish's boundary.
    /// </summary>
    public static Vector3[] SpawnPoints()
    {
        var at = new Vector3[22];
        float[] sideY = [3f, 1.5f, 0f, -1.5f, -3f];
        for (int i = 0; i < 5; i++)
        {
            at[i] = new Vector3(-11f, sideY[i], 0);
            at[5 + i] = new Vector3(11f, sideY[i], 0);
            at[10 + i] = new Vector3(-6f + 3f * i, 6.5f, 0);
        }
        at[15] = Vector3.Zero;
        for (int i = 0; i < 6; i++) at[16 + i] = new Vector3(-7.5f + 3f * i, -6.6f, 0);
        return at;
    }

    private static Template Fish(SceneBuilder s, string name, string body, int row) =>
        s.Template(name, t =>
        {
            var root = t.Root!;
            var heading = FishCrossing.Rows[row].Heading;
            bool upright = heading.X == 0f;
            var size = upright ? new Vector2(BodyDepth, BodyLength) : new Vector2(BodyLength, BodyDepth);
            t.SpriteObject("Body", body, Vector3.Zero, size, FishSceneKit.BodyOrder);
            // The eye sits towards the head, on the fish's upper side as it swims.
            var eyeAt = upright
                ? new Vector3(-Eye.Y * heading.Y, Eye.X * heading.Y, 0)
                : new Vector3(Eye.X * heading.X, Eye.Y, 0);
            var (eye, button) = FishSceneKit.Eye(t, eyeAt, EyeSize, EyeTapSize, root, body["Fish/Body".Length..]);
            SceneObject? marker = null;
            if (!upright)
            {
                marker = t.SpriteObject("RedAnimObj", "Fish/RedMarker", eyeAt, new Vector2(MarkerSize, MarkerSize), FishSceneKit.MarkerOrder).Owner;
                marker.SetActive(false);
            }
            switch (row)
            {
                case FishCrossing.Bottom:
                    var bottom = root.Add<ObjectMovementBottom>();
                    button.Owner.Name = "_EyeTapButtonBottom";
                    (bottom._EyeTapButtonBottom, bottom.FishEye) = (button, eye);
                    break;
                case FishCrossing.Top:
                    var top = root.Add<ObjectMovementTop>();
                    button.Owner.Name = "_EyeTapButtonTop";
                    (top._EyeTapButtonTop, top.FishEye) = (button, eye);
                    break;
                case FishCrossing.Left:
                    var left = root.Add<ObjectMovementLeft>();
                    button.Owner.Name = "_EyeTapButtonLeft";
                    (left._EyeTapButtonLeft, left.FishEye, left.RedAnimObj) = (button, eye, marker);
                    break;
                default:
                    var right = root.Add<ObjectMovementRight>();
                    button.Owner.Name = "_EyeTapButtonRight";
                    (right._EyeTapButtonRight, right.FishEye, right.RedAnimObj) = (button, eye, marker);
                    break;
            }
        });
}
