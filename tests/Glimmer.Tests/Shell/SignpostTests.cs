using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tests.LetterGames;
using Xunit;

namespace Glimmer.Tests.Shell;

/// <summary>Words and pictures that point somewhere say where their button really goes.</summary>
public class SignpostTests
{
    private static readonly string[] BabyZoneTiles = ["Apple", "Fruits", "Animals", "Letters", "Tracing", "Fish", "Rainbow"];
    private static readonly string[] CongratulationTiles = ["Next Fruits", "Next Apples", "Next Animals"];

    private static (string Picture, string Caption) Face(GameDriver d, string tile)
    {
        var o = d.Object(tile);
        return (o.Find(tile + " Picture")!.Get<Image>()!.Sprite!.Name, o.Find(tile + " Caption Text")!.Get<Label>()!.Text);
    }

    /// <summary>Taps a tile and waits for the scene it opens; also gives that scene's own title, if it shows one.</summary>
    private static (string Scene, string? Title) Open(GameDriver d, string tile)
    {
        string from = d.SceneName;
        d.Tap(d.Object(tile));
        d.RunUntil(() => d.SceneName != from, 3f, tile + " opening a scene");
        return (d.SceneName, ShownTitle(d)?.Text);
    }

    /// <summary>The scene's title on its ribbon, if one shows (the rest window's own title is hidden during play).</summary>
    private static Label? ShownTitle(GameDriver d)
    {
        foreach (var label in d.FindAll<Label>())
            if (label.Owner.Name == "Title Text" && label.Owner.ActiveInHierarchy) return label;
        return null;
    }

    private static GameDriver AtCongratulation()
    {
        var (d, m, _) = FindFixture.Open(SceneNames.Qorobjects);
        FindFixture.FindPanels(d, m, 0, m.Panels.Length);
        d.RunUntil(() => m.Congo_Panel!.ActiveInHierarchy && d.ButtonFor(nameof(QorobjectManager.ClickReply_apples)) is not null, 8f);
        d.Run(1f);
        return d;
    }

    // A picture means one game: the Baby Zone's tiles and the finding games' ways on never show the same
    // picture for two different scenes, and a way on is called what the Baby Zone calls its scene (or, for a
    // scene the Baby Zone has no tile for, what that scene's own title says).
    [Fact]
    public void TheFindingGamesWaysOnShowAndNameTheGameTheyOpen()
    {
        var sceneOfPicture = new Dictionary<string, string>();
        var captionOfScene = new Dictionary<string, string>();
        foreach (var tile in BabyZoneTiles)
        {
            var d = ShellFixture.Agreed(SceneNames.BabyZoneMenu);
            var (picture, caption) = Face(d, tile);
            var (scene, _) = Open(d, tile);
            sceneOfPicture[picture] = scene;
            captionOfScene[scene] = caption;
        }

        foreach (var tile in CongratulationTiles)
        {
            var d = AtCongratulation();
            var (picture, caption) = Face(d, tile);
            var (scene, title) = Open(d, tile);
            if (sceneOfPicture.TryGetValue(picture, out var elsewhere))
                Assert.True(elsewhere == scene, $"{tile} shows the picture of {elsewhere} but opens {scene}");
            Assert.Equal(captionOfScene.TryGetValue(scene, out var name) ? name : title, caption);
        }
    }

    // The rainbow menu's title is the name of the game its play button opens.
    [Fact]
    public void TheRainbowMenuIsTitledWithTheGameItsPlayOpens()
    {
        var d = ShellFixture.Agreed(SceneNames.RainbowMenu);
        string title = ShownTitle(d)!.Text;
        d.TapButton(nameof(MainMenu.Play_Button));
        d.Frame();
        Assert.Equal(SceneNames.Apple, d.SceneName);
        var opened = ShownTitle(d)!;
        Assert.True(d.IsSeen(opened.Owner));
        Assert.Equal(opened.Text, title);
    }

    // The help panel speaks of home buttons, and they lead to different menus: it must not name one place.
    [Fact]
    public void TheHelpPanelPromisesNoSingleHomeForEveryHomeButton()
    {
        var homes = new HashSet<string>();
        // The finding game's home (on its pause board) and the rainbow menu's home.
        foreach (var (scene, presses) in new[]
                 {
                     (SceneNames.Qorobjects, new[] { nameof(QorobjectManager.Pause), nameof(QorobjectManager.Home) }),
                     (SceneNames.RainbowMenu, new[] { nameof(MainMenu.Home_Button) }),
                 })
        {
            var game = ShellFixture.Agreed(scene);
            game.Run(1f);
            foreach (var press in presses)
            {
                game.TapButton(press);
                game.Run(0.5f);
            }
            homes.Add(game.SceneName);
        }
        Assert.True(homes.Count > 1);

        var d = ShellFixture.Agreed();
        d.TapButton(nameof(MainmenuHandler.HelpButton));
        string text = d.Object("HelpPanel Text").Get<Label>()!.Text;
        Assert.DoesNotContain("back here", text);
        Assert.Contains("home button", text);
    }

    // Its pictures are pictures of what it says, not game tiles that look like a way in and do nothing.
    [Fact]
    public void TheHelpPanelsPicturesAreNotGameTilesAndTakeNoTaps()
    {
        var d = ShellFixture.Agreed();
        d.TapButton(nameof(MainmenuHandler.HelpButton));
        d.Run(1f);
        for (int i = 0; i < 3; i++)
        {
            var picture = d.Object("HelpPanel Picture " + i);
            Assert.True(d.IsSeen(picture));
            Assert.DoesNotContain("Tiles/", picture.Get<Image>()!.Sprite!.Name);
            Assert.Null(picture.Get<Button>());
            int clicks = d.Audio.TimesPlayed("Sfx/Click");
            d.Tap(picture);
            d.Run(0.5f);
            Assert.Equal(clicks, d.Audio.TimesPlayed("Sfx/Click"));
            Assert.True(d.Object("HelpPanel").ActiveInHierarchy);
            Assert.Equal(SceneNames.MainMenu, d.SceneName);
        }
    }
}
