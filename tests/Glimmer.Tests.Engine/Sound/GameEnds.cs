/*
 * Plays a named game to its end and reports when that end came, for tests that examine the sounds
 * around it. Play starts a driver in the main menu, hands it to the routine for that name, then
 * runs on for AfterSeconds. Each routine loads its own scene into that same driver, plays until
 * the game's own state or a full set of moves marks the end, and returns the clock at that moment.
 * The driver therefore stands AfterSeconds past the returned time.
 */
using System.Numerics;
using Glimmer.DragGames;
using Glimmer.FishGames;
using Glimmer.LetterGames;
using Glimmer.Peacock;
using Glimmer.Platform;
using Glimmer.Tests.DragGames;
using Glimmer.Tests.FishGames;
using Glimmer.Tests.LetterGames;
using Glimmer.Tests.Shell;
using Glimmer.Tests.WheelGame;
using Glimmer.Tracing;

namespace Glimmer.Tests.Sound;

/// <summary>
/// Each game played to its end from the main menu, so the menu music plays under it as it does for a
/// child, through the same taps and drags as the games' own tests. Each returns the driver a few seconds
/// after the end, and the real time the end came.
/// </summary>
public static class GameEnds
{
    /// <summary>
    /// Each entry needs an arm in the switch in Play, spelled the same, because a name without one
    /// throws ArgumentException.
    /// </summary>
    public static readonly string[] Names =
    [
        "tracing win", "name game completion", "letter hunt completion", "feather game end",
        "fish level-up", "wheel game over", "letter-drag group end", "finding game end",
    ];

    /// <summary>Seconds of play kept after the end: long enough for every cheer to ring out.</summary>
    public const float AfterSeconds = 5f;

    public static (GameDriver D, double EndedAt) Play(string name)
    {
        var d = FromMenu();
        double end = name switch
        {
            "tracing win" => TraceDigitOne(d),
            "name game completion" => NameGame(d),
            "letter hunt completion" => LetterHunt(d),
            "feather game end" => Feathers(d),
            "fish level-up" => FishLevelUp(d),
            "wheel game over" => WheelOver(d),
            "letter-drag group end" => LetterDragGroup(d),
            "finding game end" => Finding(d),
            _ => throw new ArgumentException(name),
        };
        // The end time is already held in a local, so this run doesn't move it; it only lets the
        // sounds that follow the end reach the audio history.
        d.Run(AfterSeconds);
        return (d, end);
    }

    /// <summary>
    /// Unscaled time doesn't follow the game's time scale, so a game that slows or stops its own
    /// clock still gives a usable end time.
    /// </summary>
    private static double Now(GameDriver d) => d.Host.Time.UnscaledNow;

    private static GameDriver FromMenu()
    {
        // The setting is stored before the driver is made, so the main menu finds it there from
        // its first frame.
        var store = SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        var d = ShellFixture.Driver(store);
        d.Load("mainmenu");
        d.Run(1f);
        return d;
    }

    private static double TraceDigitOne(GameDriver d)
    {
        d.Load("MainTraceAlphabet");
        var picker = d.Find<LetterPicker>()!;
        int page = -1, slot = -1;
        // Looks for the page that holds the digit 1. Its index in the page's letters is also the
        // index of its button, and the loop stops once page is set.
        for (int p = 0; p < TracePage.All.Length && page < 0; p++)
            if (TracePage.All[p].Letters.IndexOf('1') is var i and >= 0) (page, slot) = (p, i);
        picker.ShowPage(page);
        d.Frame();
        d.Tap(picker.Buttons[slot].Owner);
        var board = d.Find<TracingBoard>()!;
        // The board's letter is set only after the tap above. Strokes are dragged in index order,
        // each along a copy of its own guide points.
        for (int s = 0; s < board.Letter!.Strokes.Count; s++) d.DragPath(new List<Vector2>(board.Guides[s].Points), 3);
        // Stops here if the strokes didn't complete the letter, so that the time of an unfinished
        // game isn't passed off as its end.
        if (!board.Finished) throw new InvalidOperationException("the 1 was not traced");
        return Now(d);
    }

    private static double NameGame(GameDriver d)
    {
        d.Load(NameGameFixture.Scene);
        var g = d.Find<QorletterManager>()!;
        NameGameFixture.Start(d);
        while (g.manageList.Count > 0) NameGameFixture.TapTarget(d, g);
        // The clock is read as soon as manageList is empty, with no frames run in between.
        return Now(d);
    }

    private static double LetterHunt(GameDriver d)
    {
        d.Load("LetterHunt");
        var g = d.Find<QorletterManager>()!;
        for (int k = 0; k < g.maxNumber; k++)
        {
            d.Frame();
            d.Run(NameGameScene.SettleSeconds);
            // Finds the panel on show by scanning them all; if several were active, the highest
            // index would win.
            int shown = -1;
            for (int i = 0; i < g.Panels.Length; i++)
                if (g.Panels[i] is { ActiveSelf: true }) shown = i;
            d.Tap(g.Panels[shown]!.Get<Blink>()!.LetterBtn!.Owner);
            // The last tap has no next panel to wait for. With maxNumber = 3, the wait follows
            // taps 0 and 1 but not tap 2.
            if (k < g.maxNumber - 1) d.RunUntil(() => PanelShown(g), 10f, "the next panel");
        }
        return Now(d);
    }

    /// <summary>
    /// Entries may be null, and the pattern skips those as well as inactive panels.
    /// </summary>
    private static bool PanelShown(QorletterManager g)
    {
        foreach (var p in g.Panels)
            if (p is { ActiveSelf: true }) return true;
        return false;
    }

    private static double Feathers(GameDriver d)
    {
        d.Load(PeacockFeatherFixture.Grown);
        d.TapButton(nameof(UIManager.EnableGamePannel));
        PeacockFeatherFixture.PlaceAll(d);
        return Now(d);
    }

    private static double FishLevelUp(GameDriver d)
    {
        d.Load(FishFixture.Diamonds);
        // The level count is the only exit: eyes are tapped until it reaches 2, and the clock is
        // then read at once.
        var c = d.Find<MainController>()!;
        while (c.LevelCount < 2) FishFixture.TapAnyEye(d);
        return Now(d);
    }

    private static double WheelOver(GameDriver d)
    {
        d.Load(WheelFixture.Scene);
        d.Run(Glimmer.WheelGame.Controller.SettleSeconds);
        WheelFixture.StartRunning(d);
        var dial = d.Find<Glimmer.WheelGame.Dial>()!;
        // No input is given once the wheel runs; the game has to end by itself within 10 seconds.
        d.RunUntil(() => dial.GameOver, 10f, "the game to end");
        return Now(d);
    }

    private static double LetterDragGroup(GameDriver d)
    {
        d.Load(LetterDragFixture.Capital);
        var gm = d.Find<GameManager>()!;
        d.Run(0.5f);
        d.TapButton(nameof(GameManager.HideRsPanel));
        LetterDragFixture.PlaceThrough(d, gm, 'A', 'C');
        return Now(d);
    }

    private static double Finding(GameDriver d)
    {
        d.Load(FindFixture.Scenes[0]);
        var m = d.Find<QorobjectManager>()!;
        FindFixture.FindPanels(d, m, 0, m.Panels.Length);
        return Now(d);
    }
}
