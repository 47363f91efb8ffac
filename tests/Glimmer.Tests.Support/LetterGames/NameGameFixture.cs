using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Tests.Shell;

namespace Glimmer.Tests.LetterGames;

/// <summary>Drivers on the name game, and the moves a parent and a child make in it, through real taps.</summary>
public static class NameGameFixture
{
    public const string Scene = "Game";

    public static (GameDriver D, QorletterManager G) Open(int seed = 1, SettingsStore? store = null)
    {
        var d = ShellFixture.Driver(store ?? SettingsStore.InMemory(), seed);
        d.Load(Scene);
        return (d, d.Find<QorletterManager>()!);
    }

    /// <summary>Opens the name panel, types <paramref name="text"/> on the keyboard and presses Done.</summary>
    public static void EnterName(GameDriver d, string text)
    {
        OpenNamePanel(d);
        d.Type(text);
        d.TapButton(nameof(QorletterManager.OnOkBtnClick));
    }

    /// <summary>Opens the name panel and waits for its board to pop in.</summary>
    public static void OpenNamePanel(GameDriver d)
    {
        d.TapButton(nameof(QorletterManager.OnNameButtonCLick));
        d.Run(PopInSeconds);
    }

    /// <summary>Long enough for a board that pops in to reach its size.</summary>
    public const float PopInSeconds = 0.5f;

    /// <summary>Lights every letter of the word, then waits for the congratulation board.</summary>
    public static void Finish(GameDriver d, QorletterManager g)
    {
        while (g.manageList.Count > 0) TapTarget(d, g);
        d.Run(PopInSeconds);
    }

    public static void Start(GameDriver d) => d.TapButton(nameof(QorletterManager.ShowFirstPanel));

    /// <summary>The one big letter on show, or null.</summary>
    public static SceneObject? ShownTarget(QorletterManager g)
    {
        SceneObject? shown = null;
        foreach (var t in g.abcd)
            if (t is { ActiveSelf: true })
            {
                if (shown is not null) throw new InvalidOperationException("Two big letters are shown.");
                shown = t;
            }
        return shown;
    }

    /// <summary>The word's tiles in the title, left to right, blanks included.</summary>
    public static List<SceneObject> Tiles(QorletterManager g) => new(g.VantorixPanel!.Get<TitleRow>()!.Tiles);

    /// <summary>The names of the letter tiles, as they read across the title.</summary>
    public static string TitleText(QorletterManager g)
    {
        var b = new System.Text.StringBuilder();
        foreach (var t in Tiles(g)) b.Append(t.Name.Length == 1 ? t.Name : " ");
        return b.ToString();
    }

    /// <summary>Waits for the big letter on show to settle, then taps it.</summary>
    public static void TapTarget(GameDriver d, QorletterManager g)
    {
        d.Run(NameGameScene.SettleSeconds);
        d.Tap(ShownTarget(g)!);
    }
}
