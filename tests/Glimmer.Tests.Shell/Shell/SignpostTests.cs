using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Sound;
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

    // A picture guide for a child who cannot read: every game of each zone, as its menu tile shows it;
    // a tapped picture says the game's name and bounces, and never opens the game.
    public static TheoryData<string, string> GuideTiles()
    {
        var data = new TheoryData<string, string>();
        foreach (var (_, _, games) in HelpGuide.Zones)
            foreach (var (_, caption) in games) data.Add(caption, Instructions.GameNames[caption]);
        return data;
    }

    [Theory]
    [MemberData(nameof(GuideTiles))]
    public void TheHelpPanelsGamePicturesSayTheirNamesAndOpenNothing(string caption, string clip)
    {
        var d = ShellFixture.Agreed();
        d.TapButton(nameof(MainmenuHandler.HelpButton));
        d.Run(1f);
        var picture = d.Object("Help " + caption);
        Assert.True(d.IsSeen(picture));
        Assert.True(picture.Size.X >= 120f && picture.Size.Y >= 120f);
        d.SetPointer(d.ScreenPointOf(picture), true);
        d.Frame();
        // The press bounces the picture.
        d.Frame();
        Assert.True(picture.PressScale < 1f);
        d.SetPointer(d.ScreenPointOf(picture), false);
        d.Frame();
        Assert.Equal(1, d.Audio.TimesPlayed(clip));
        d.Run(1f);
        Assert.True(d.Object("HelpPanel").ActiveInHierarchy);
        Assert.Equal(SceneNames.MainMenu, d.SceneName);
    }

    private static bool UnderPeacockPanel(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.Name == "Bgpanel_Peacock") return true;
        return false;
    }

    // The guide shows the very pictures of the zone menus' tiles, so the child knows them again there.
    [Fact]
    public void TheHelpPanelsPicturesAreTheZoneMenusTilePictures()
    {
        var menus = new Dictionary<string, string>
        {
            ["Children Corner"] = SceneNames.ChildrenCornerMenu,
            ["Baby Zone"] = SceneNames.BabyZoneMenu,
        };
        var guide = ShellFixture.Agreed();
        foreach (var (zone, zonePicture, games) in HelpGuide.Zones)
        {
            Assert.Equal(zonePicture, guide.Object("Help " + zone).Get<Image>()!.Sprite!.Name);
            var menu = ShellFixture.Agreed(menus[zone]);
            var shown = new Dictionary<string, string>();
            foreach (var label in menu.Host.FindAll<Label>())
            {
                if (!label.Owner.Name.EndsWith(" Caption Text", StringComparison.Ordinal)) continue;
                var tile = label.Owner.Parent!.Parent!;
                // The peacock games sit on their own panel behind the peacock tile, as in the guide.
                if (UnderPeacockPanel(tile)) continue;
                if (tile.Find(tile.Name + " Picture")?.Get<Image>()?.Sprite?.Name is { } sprite) shown[label.Text] = sprite;
            }
            foreach (var (picture, caption) in games)
            {
                Assert.Equal(shown[caption], picture);
                Assert.Equal(picture, guide.Object("Help " + caption).Get<Image>()!.Sprite!.Name);
            }
            // Every game the menu offers is in the guide.
            Assert.Equal(games.Length, shown.Count);
        }
    }
}
