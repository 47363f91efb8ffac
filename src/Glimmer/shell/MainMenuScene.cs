using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>The home screen: two zones, info, help, exit, and the first-launch agreement.</summary>
public static class MainMenuScene
{
    public const string AgreementText =
        "Glimmer is a set of short eye games for children from 2 to 7: they look, follow and tap a fish's eye, " +
        "a glowing letter or a turning wheel. Some games use slowly turning stripes and gently flickering " +
        "coloured panels. If your child has ever had a seizure or is sensitive to flashing light or moving " +
        "patterns, please ask a doctor first and stay close while they play. Play stops by itself after " +
        "30 minutes for a 30-minute rest, then starts again.";

    public const string HelpText =
        "Tap a zone, then tap a big picture to start a game. Follow the glowing things with your eyes and tap them! " +
        "The home button always brings you back here. After 30 minutes of play it is time for a 30-minute rest.";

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

        s.Tile("Children Corner", "Tiles/ChildrenCorner", "Children Corner", (600, 620), 420).OnClick(handler.OnChildrenCornerClick);
        s.Tile("Baby Zone", "Tiles/BabyZone", "Baby Zone", (1320, 620), 420, phase: 0.5f).OnClick(handler.OnBabysZoneClick);

        s.IconButton("Info", "Info", (120, 960)).OnClick(handler.OnInfoClick);
        s.IconButton("Help", "Help", (310, 960)).OnClick(handler.HelpButton);
        var exitButton = s.IconButton("Exit", "Exit", (1800, 960)).OnClick(handler.OnExitClick);

        var credits = s.Dialog("creditPanel", "Hello from Glimmer", CreditsText, bodySize: 46);
        Decorate(s, credits, "Decor/Balloon", "Stars/Gold", "Decor/Balloon");
        var infoClose = s.IconButton("Info Close", "Close", (580, -330), credits).OnClick(handler.OnInfoCloseClick);
        var help = s.Dialog("HelpPanel", "How to play", HelpText, bodySize: 42);
        Decorate(s, help, "Tiles/Fish", "Tiles/NameGame", "Tiles/ColourWheel");
        var helpClose = s.IconButton("Help Close", "Close", (580, -330), help).OnClick(handler.HelpPanelClose);
        var exit = s.Dialog("exitPanel", "Leave Glimmer?", "Do you want to stop playing now?", small: true, bodySize: 44);
        s.WideButton("Exit Yes", "Yes, bye!", "WideOrange", (-200, 200), exit, 360).OnClick(handler.OnExitOkClick);
        var exitNo = s.WideButton("Exit No", "Keep playing", "WideGreen", (200, 200), exit, 360).OnClick(handler.OnExitCancelClick);

        var agreement = s.Image("FirstLaunchScreen", "Backgrounds/Agreement", (960, 540), (1920, 1080)).Owner;
        s.Title("Hello, grown-ups!", (0, -400), agreement, 1000);
        var text = s.Label("Agreement Text", AgreementText, (0, -30), (1500, 560), 36, MenuKit.Ink, agreement);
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

        // The controller lives on; when the main menu comes round again, its start steps run from here.
        if (handler.HasStarted) s.Object("MainMenu Start").Add<SceneStartRelay>().Handler = handler;
    }

    /// <summary>Three small pictures along the bottom of a big dialog, so it is not all words.</summary>
    private static void Decorate(SceneBuilder s, SceneObject dialog, params string[] pictures)
    {
        for (int i = 0; i < pictures.Length; i++)
        {
            var picture = s.Image(dialog.Name + " Picture " + i, pictures[i], (-300 + i * 300, 300), (0, 150), dialog);
            picture.RaycastTarget = false;
            picture.Owner.Add<Bob>().Phase = i * 0.3f;
        }
    }
}
