using Glimmer.DragGames;
using Glimmer.FishGames;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Bench;

/// <summary>
/// The named cases of <see cref="SceneFrameBenchmark"/>: every scene of the game's catalogue as it
/// starts, then the steady states that games add with <see cref="Add"/> (from the static constructor
/// below, one line per case, so every benchmark process sees the same table).
/// </summary>
public static class SceneFrameCases
{
    private static readonly List<SceneFrameCase> Cases = new();

    static SceneFrameCases()
    {
        foreach (string scene in GlimmerGame.Catalogue().Names) Add(new SceneFrameCase(scene, scene));
        Add(new SceneFrameCase("CollectingDiamonds at level 10", SceneNames.CollectingDiamonds, DiamondsAtLevelTen));
        Add(new SceneFrameCase("FishFourWays in play", SceneNames.FishFourWays, FishFourWaysInPlay));
        Add(new SceneFrameCase("CrazyWheelGame running", SceneNames.CrazyWheelGame, WheelRunning));
        Add(new SceneFrameCase("Maingame with three colours in", SceneNames.PeacockColourGame, PeacockThreeColoursIn));
        Add(new SceneFrameCase("Maingame coloured", SceneNames.PeacockColourGame, PeacockAllColoured));
        Add(new SceneFrameCase("InGame_Peacock in play", SceneNames.PeacockFeathers, PeacockFeathersInPlay));
        Add(new SceneFrameCase("InGame_Peacock_Baby in play", SceneNames.PeacockFeathersBaby, PeacockFeathersInPlay));
        Add(new SceneFrameCase("MainTraceAlphabet inking", SceneNames.MainTraceAlphabet, TracingInking));
        Add(new SceneFrameCase("Game in play", SceneNames.NameGame, NameGameInPlay));
        Add(new SceneFrameCase("LetterHunt in play", Glimmer.LetterGames.LetterHunt.SceneName, LetterHuntInPlay));
    }

    /// <summary>
    /// The diamond game stepped to level 10 (speed 10.5), then one diamond past the threshold: a count
    /// that sits on a threshold starts a chain-emptying routine every frame, by the game's rules.
    /// </summary>
    private static void DiamondsAtLevelTen(GameDriver d)
    {
        var game = d.Find<MainController>()!;
        game.Collected_Diamonds = 130;
        d.Frame();
        game.Collected_Diamonds = 131;
        d.Run(5f);
    }

    /// <summary>"O" open with the pointer held a third of the way round its stroke, so ink is being drawn.</summary>
    private static void TracingInking(GameDriver d)
    {
        d.Frame();
        var picker = d.Find<Glimmer.Tracing.LetterPicker>()!;
        d.Tap(picker.Buttons[14].Owner);
        var board = d.Find<Glimmer.Tracing.TracingBoard>()!;
        var points = board.Guides[0].Points;
        for (int i = 0; i <= points.Count / 3; i++)
        {
            d.SetPointer(points[i], true);
            d.Frame();
        }
        d.Run(0.5f);
    }

    /// <summary>The four-direction game with a few fish crossing.</summary>
    private static void FishFourWaysInPlay(GameDriver d) => d.Run(10f);

    /// <summary>
    /// The easy wheel turning after its first tap; the dial is held off its own block's far edge (its
    /// colour set to one not in play) so the game never ends while it is measured.
    /// </summary>
    private static void WheelRunning(GameDriver d)
    {
        var game = d.Find<Glimmer.WheelGame.Controller>()!;
        game.StartGame(0);
        d.Frame();
        d.Tap(new System.Numerics.Vector2(960, 700));
        d.Find<Glimmer.WheelGame.Dial>()!.currentColor = 5;
        d.Run(2f);
    }

    /// <summary>
    /// The peacock colour game with its first <paramref name="presses"/> boxes pressed left to right: at
    /// three the next part blinks; at seven the coloured peacock stands and its confetti has fallen.
    /// </summary>
    private static void PeacockThreeColoursIn(GameDriver d) => PeacockColoured(d, 3);

    private static void PeacockAllColoured(GameDriver d) => PeacockColoured(d, 7);

    private static void PeacockColoured(GameDriver d, int presses)
    {
        var boxes = d.FindAll<Boxscript>();
        boxes.Sort((a, b) => a.Owner.Position.X.CompareTo(b.Owner.Position.X));
        for (int i = 0; i < presses; i++) d.Tap(boxes[i].Owner);
        d.Run(presses == 7 ? 10f : 2f);
    }

    /// <summary>A feather game past its intro, the feathers waiting in their tray.</summary>
    private static void PeacockFeathersInPlay(GameDriver d) => d.Run(5f);

    /// <summary>
    /// The name game on the default word with three letters lit: the game runs at 1.3, the big letter
    /// drifts and the title has just waved.
    /// </summary>
    private static void NameGameInPlay(GameDriver d)
    {
        d.ButtonFor(nameof(Glimmer.LetterGames.QorletterManager.ShowFirstPanel)).Click();
        var game = d.Find<Glimmer.LetterGames.QorletterManager>()!;
        for (int i = 0; i < 3; i++)
        {
            // A new big letter takes taps once it has settled.
            d.Run(1f);
            foreach (var target in game.abcd)
                if (target is { ActiveSelf: true })
                {
                    d.Tap(target);
                    break;
                }
        }
        if (game.count != 3) throw new InvalidOperationException("The name game did not light three letters.");
        d.Run(2f);
    }

    /// <summary>The letter hunt with two panels found, the third flickering.</summary>
    private static void LetterHuntInPlay(GameDriver d)
    {
        var game = d.Find<Glimmer.LetterGames.QorletterManager>()!;
        for (int k = 0; k < 2; k++)
        {
            d.Run(1f);
            foreach (var panel in game.Panels)
                if (panel is { ActiveSelf: true })
                {
                    d.Tap(panel.Get<Glimmer.LetterGames.Blink>()!.LetterBtn!.Owner);
                    break;
                }
        }
        if (game.currentPanelNumber != 2) throw new InvalidOperationException("The letter hunt did not find two letters.");
        d.Run(7f);
    }

    /// <summary>Every case, in the order added.</summary>
    public static IReadOnlyList<SceneFrameCase> All => Cases;

    /// <summary>Adds a case; its name must be new.</summary>
    public static void Add(SceneFrameCase c)
    {
        foreach (var existing in Cases)
            if (existing.Name == c.Name) throw new ArgumentException($"There is already a scene-frame case \"{c.Name}\".");
        Cases.Add(c);
    }

    /// <summary>The case of that name.</summary>
    public static SceneFrameCase Named(string name)
    {
        foreach (var c in Cases)
            if (c.Name == name) return c;
        throw new ArgumentException($"No scene-frame case \"{name}\".");
    }

    /// <summary>The case names, for the benchmark's parameter.</summary>
    public static IEnumerable<string> Names()
    {
        foreach (var c in Cases) yield return c.Name;
    }
}
