using System.Collections.Immutable;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.Shell;

/// <summary>The home screen: two zones, info, help, exit, and the first-launch agreement.</summary>
public static class MainMenuScene
{
    public const string AgreementText =
        "Glimmer is a set of short eye games for children from 2 to 7: they look, follow and tap a fish's eye, " +
        "a glowing letter or a turning wheel. Some games use slowly turning stripes and gently flickering " +
        "coloured panels. If your child has ever had a seizure or is sensitive to flashing light or moving " +
        "patterns, please ask a doctor first and stay close while they play. Play stops by itself after " +
        "30 minutes for a 30-minute rest, then starts again. Hold the key in the top corner for two seconds " +
        "to see what was played and to change the sound and these times.";

    public const string HelpText =
        "Tap a zone, then tap a big picture to start a game. Follow the glowing things with your eyes and tap them! " +
        "A home button takes you back to a menu. When play time is over, it is time for a rest.";

    public const string CreditsText =
        "Glimmer - eye games for little ones. Pictures, music and letters made with love by the Glimmer team. " +
        "Thank you for playing!";

    public static void Build(SceneBuilder s)
    {
        // The catalogue has built the limiter's layer already; the menu works through its controller.
        var handler = LimiterScene.Ensure(s);
        s.Camera(5f, Color.Hex(0x8ED6FF));
        s.Backdrop("Background", "Backgrounds/MainMenu");
        s.Image("Logo", "Logo/Glimmer", (960, 165), (900, 270)).RaycastTarget = false;

        var corner = s.Tile("Children Corner", "Tiles/ChildrenCorner", "Children Corner", (600, 620), 420)
            .Says(s, Instructions.GameNames["Children Corner"]).OnClick(handler.OnChildrenCornerClick);
        var baby = s.Tile("Baby Zone", "Tiles/BabyZone", "Baby Zone", (1320, 620), 420, phase: 0.5f)
            .Says(s, Instructions.GameNames["Baby Zone"]).OnClick(handler.OnBabysZoneClick);
        MenuKit.OneCaptionSize(corner, baby);

        s.IconButton("Info", "Info", (120, 960)).OnClick(handler.OnInfoClick);
        s.IconButton("Help", "Help", (310, 960)).OnClick(handler.HelpButton);
        var exitButton = s.IconButton("Exit", "Exit", (1800, 960)).OnClick(handler.OnExitClick);
        ParentsDoor.Key(s, ParentsDoor.KeySpot, null, handler.OnParentsHold);

        var credits = s.Dialog("creditPanel", "Hello from Glimmer", CreditsText, bodySize: 46);
        Decorate(s, credits, BalloonTints, "Decor/Balloon", "Stars/Gold", "Decor/Balloon");
        var infoClose = s.IconButton("Info Close", "Close", BigCloseSpot, credits, CloseSize).OnClick(handler.OnInfoCloseClick);
        var help = s.Dialog("HelpPanel", "How to play", HelpText, bodySize: 26);
        // A picture guide for the child (each zone with its games, which say their names), and the
        // grown-ups' sentences in a column beside it.
        var helpBoard = help.Find("HelpPanel Board")!;
        HelpGuide.Build(s, helpBoard);
        var helpText = helpBoard.Find("HelpPanel Text")!;
        helpText.LocalPosition = new System.Numerics.Vector3(HelpTextAt.X, HelpTextAt.Y, 0f);
        helpText.Size = new System.Numerics.Vector2(HelpTextSize.W, HelpTextSize.H);
        var helpClose = s.IconButton("Help Close", "Close", BigCloseSpot, help, CloseSize).OnClick(handler.HelpPanelClose);
        var (exit, exitNo) = ExitPanel(s, handler);

        var agreement = s.Image("FirstLaunchScreen", "Backgrounds/Agreement", (960, 540), (1920, 1080)).Owner;
        s.Title("Hello, grown-ups!", (0, -400), agreement, 1000);
        var text = s.Label("Agreement Text", AgreementText, (0, 0), (1500, 600), 34, MenuKit.Ink, agreement);
        text.Wrap = true;
        text.Outline = Color.Clear;
        text.Shadow = false;
        s.WideButton("Agree", "I agree", "WideGreen", (0, 390), agreement).OnClick(handler.FirstLaunchScreen_AgreeBtnClick);
        agreement.SetActive(false);

        // Escape closes an open panel, and otherwise asks whether to leave.
        s.Object("Back Key").Add<BackKey>().Buttons.AddRange(new[] { infoClose, helpClose, exitNo, exitButton });

        handler.creditPanel = credits;
        handler.HelpPanel = help;
        handler.exitPanel = exit;
        handler.FirstLaunchScreen = agreement;
        handler.EulaPanel = agreement;
        handler.Hello ??= s.Clip(Instructions.Hello);

        // The controller lives on; when the main menu comes round again, its start steps run from here.
        if (handler.HasStarted) s.Object("MainMenu Start").Add<SceneStartRelay>().Handler = handler;
    }

    public const float CloseSize = 140f;

    /// <summary>The grown-ups' column on the help board, right of the picture guide.</summary>
    public static readonly (float X, float Y) HelpTextAt = (418f, 75f);
    public static readonly (float W, float H) HelpTextSize = (330f, 470f);

    /// <summary>The close button's spot on the big dialogs, inside the board's top-right corner.</summary>
    public static readonly (float X, float Y) BigCloseSpot = MenuKit.CloseSpot("Panels/Board", 1300, 820, CloseSize, MenuKit.DialogBoardY);

    public const string ExitHint = "Grown-ups: hold the door button until the ring is full.";

    // The credits' balloons, one warm and one cool, either side of the gold star.
    private static readonly ImmutableArray<Color?> BalloonTints = [Color.Hex(0xFF8FB1), null, Color.Hex(0x7FC8FF)];

    /// <summary>
    /// The exit confirmation with its grown-ups' gate: the door button leaves only after a two-second
    /// hold, while a ring fills round it; "Keep playing" closes the panel at a tap.
    /// </summary>
    private static (SceneObject Panel, Button Cancel) ExitPanel(SceneBuilder s, MainmenuHandler handler)
    {
        const float w = 1000, h = 680;
        var exit = s.Dialog("exitPanel", "Leave Glimmer?", ExitHint, small: true, bodySize: 40,
            board: (w, h), text: (-150, 170));
        var board = exit.Find("exitPanel Board")!;

        const float rowY = 140f;
        var hold = s.HoldGate("Exit Yes", "Exit Hold", "Buttons/Exit", (-230, rowY), 200f, 280f, board, handler.OnExitOkClick);
        hold.Hint = board.Find("exitPanel Text");

        var cancel = s.WideButton("Exit No", "Keep playing", "WideGreen", (205, rowY), board, 460).OnClick(handler.OnExitCancelClick);
        return (exit, cancel);
    }

    /// <summary>Three small pictures along the bottom of a big dialog, so it is not all words.</summary>
    private static void Decorate(SceneBuilder s, SceneObject dialog, IReadOnlyList<Color?>? tints, params string[] pictures)
    {
        for (int i = 0; i < pictures.Length; i++)
        {
            var picture = s.Image(dialog.Name + " Picture " + i, pictures[i], (-300 + i * 300, 300), (0, 150), dialog);
            picture.RaycastTarget = false;
            if (tints?[i] is { } tint) picture.Color = tint;
            picture.Owner.Add<Bob>().Phase = i * 0.3f;
        }
    }
}
