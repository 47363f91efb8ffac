using Glimmer.DragGames;
using Glimmer.FishGames;
using Glimmer.Peacock;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Bench;

/// <summary>
/// The named cases of the scene-frame benchmark: every scene of the game's catalogue as it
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
        Add(new SceneFrameCase("CrazyWheelGame hand on the hub", SceneNames.CrazyWheelGame, WheelWaitingWithHand));
        Add(new SceneFrameCase("Maingame with three colours in", SceneNames.PeacockColourGame, PeacockThreeColoursIn));
        Add(new SceneFrameCase("Maingame coloured", SceneNames.PeacockColourGame, PeacockAllColoured));
        Add(new SceneFrameCase("InGame_Peacock in play", SceneNames.PeacockFeathers, PeacockFeathersInPlay));
        Add(new SceneFrameCase("InGame_Peacock_Baby in play", SceneNames.PeacockFeathersBaby, PeacockFeathersInPlay));
        Add(new SceneFrameCase("Maingame with the hand and the box breathing", SceneNames.PeacockColourGame, PeacockColourHinted));
        Add(new SceneFrameCase("InGame_Peacock with the hand and the glow", SceneNames.PeacockFeathers, PeacockFeathersHinted));
        Add(new SceneFrameCase("InGame_Peacock_Baby with the hand and the glow", SceneNames.PeacockFeathersBaby, PeacockFeathersHinted));
        Add(new SceneFrameCase("MainTraceAlphabet inking", SceneNames.MainTraceAlphabet, TracingInking));
        Add(new SceneFrameCase("MainTraceAlphabet cursive M inking", SceneNames.MainTraceAlphabet, TracingCursiveInking));
        Add(new SceneFrameCase("DragABCD in play", SceneNames.DragAbcd, LettersInPlay));
        Add(new SceneFrameCase("DragABCD hand and slot glow", SceneNames.DragAbcd, LettersGuided));
        Add(new SceneFrameCase("MainTraceAlphabet picker hand", SceneNames.MainTraceAlphabet, TracingPickerGuided));
        Add(new SceneFrameCase("MainTraceAlphabet hand and running dot", SceneNames.MainTraceAlphabet, TracingBoardGuided));
        Add(new SceneFrameCase("DragABCD1 dragging a letter", SceneNames.DragAbcdSmall, LetterDragged));
        Add(new SceneFrameCase("DragABCD2 dragging a letter", SceneNames.DragAbcdCursive, LetterDragged));
        Add(new SceneFrameCase("DragABCD2 flicker pop-up", SceneNames.DragAbcdCursive, LettersPopUp));
        Add(new SceneFrameCase("mainmenu in the last minute", SceneNames.MainMenu, LastMinute));
        Add(new SceneFrameCase("Qorobjects in play", SceneNames.Qorobjects, FindingInPlay));
        Add(new SceneFrameCase("FruitsAndFlowers in play", SceneNames.FruitsAndFlowers, FindingInPlay));
        Add(new SceneFrameCase("Animals in play", SceneNames.Animals, FindingInPlay));
        Add(new SceneFrameCase("Qorobjects congratulation", SceneNames.Qorobjects, FindingDone));
        Add(new SceneFrameCase("Qorobjects time up", SceneNames.Qorobjects, FindingTimeUp));
        Add(new SceneFrameCase("Apple hunting", SceneNames.Apple, AppleHunting));
        Add(new SceneFrameCase("Qorobjects guide and hint", SceneNames.Qorobjects, FindingGuided));
        Add(new SceneFrameCase("Apple guide and hint", SceneNames.Apple, AppleGuided));
        Add(new SceneFrameCase("Game in play", SceneNames.NameGame, NameGameInPlay));
        Add(new SceneFrameCase("LetterHunt in play", Glimmer.LetterGames.LetterHunt.SceneName, LetterHuntInPlay));
        Add(new SceneFrameCase("Game with the hand and the pulse", SceneNames.NameGame, NameGameGuided));
        Add(new SceneFrameCase("LetterHunt with the hand and the glow", Glimmer.LetterGames.LetterHunt.SceneName, LetterHuntGuided));
    }

    /// <summary>The play count in its last minute, so the corner clock is out and counting.</summary>
    private static void LastMinute(GameDriver d)
    {
        var timer = d.Find<TimerHandler>()!;
        timer.StopAllRoutines();
        timer.StartRoutine(timer.StartCountdown(50));
        d.Run(1.5f);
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

    /// <summary>
    /// Cursive "M", the longest capital with its cane and two retraced stems, held halfway along its one
    /// stroke, so ink is being drawn on the longest path the board lays out.
    /// </summary>
    private static void TracingCursiveInking(GameDriver d)
    {
        d.Frame();
        var picker = d.Find<Glimmer.Tracing.LetterPicker>()!;
        picker.ShowCursive();
        d.Frame();
        d.Tap(picker.Buttons[12].Owner);
        var board = d.Find<Glimmer.Tracing.TracingBoard>()!;
        var points = board.Guides[0].Points;
        for (int i = 0; i <= points.Count / 2; i++)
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

    /// <summary>The easy wheel waiting for its first tap, the guide hand tapping the hub.</summary>
    private static void WheelWaitingWithHand(GameDriver d)
    {
        d.Find<Glimmer.WheelGame.Controller>()!.StartGame(0);
        d.Run(2f);
    }

    private static void PeacockThreeColoursIn(GameDriver d) => PeacockColoured(d, 3);

    private static void PeacockAllColoured(GameDriver d) => PeacockColoured(d, 7);

    /// <summary>
    /// The peacock colour game with its first <paramref name="presses"/> boxes pressed left to right: at
    /// three the next part blinks; at seven the coloured peacock stands and its confetti has fallen.
    /// </summary>
    private static void PeacockColoured(GameDriver d, int presses)
    {
        var boxes = d.FindAll<Boxscript>();
        boxes.Sort((a, b) => a.Owner.Position.X.CompareTo(b.Owner.Position.X));
        for (int i = 0; i < presses; i++) d.Tap(boxes[i].Owner);
        d.Run(presses == 7 ? 10f : 2f);
    }

    /// <summary>The colour game left alone: the hand presses the first box, which breathes as its colour is named.</summary>
    private static void PeacockColourHinted(GameDriver d) => d.Run(7f);

    /// <summary>A feather game left alone past its intro: the hand drags a feather and its place glows.</summary>
    private static void PeacockFeathersHinted(GameDriver d) => d.Run(13f);

    /// <summary>A feather game past its intro, the feathers waiting in their tray.</summary>
    private static void PeacockFeathersInPlay(GameDriver d) => d.Run(5f);

    /// <summary>A letter scene past its start panel, with A placed and the hint on B breathing.</summary>
    private static void LettersInPlay(GameDriver d)
    {
        LettersStarted(d);
        d.Drag(FreeLetter(d, "A_Letter"), SlotNamed(d, "A_Letter"));
        d.Run(2f);
    }

    /// <summary>A placed, then the child waits past every hint: the hand drags B and B's slot glows.</summary>
    private static void LettersGuided(GameDriver d)
    {
        LettersInPlay(d);
        d.Run(20f);
    }

    /// <summary>The picker left alone: the hand taps the first letter and its tile breathes.</summary>
    private static void TracingPickerGuided(GameDriver d) => d.Run(17f);

    /// <summary>"A" open and left alone: the hand traces its first stroke and the dot runs along it.</summary>
    private static void TracingBoardGuided(GameDriver d)
    {
        d.Frame();
        d.Tap(d.Find<Glimmer.Tracing.LetterPicker>()!.Buttons[0].Owner);
        d.Run(17f);
    }

    /// <summary>B held halfway between its place on the lower card and its slot, so it is mid-drag.</summary>
    private static void LetterDragged(GameDriver d)
    {
        LettersInPlay(d);
        var b = FreeLetter(d, "B_Letter");
        var from = d.ScreenPointOf(b);
        var to = d.ScreenPointOf(SlotNamed(d, "B_Letter"));
        d.SetPointer(from, true);
        d.Frame();
        for (int i = 1; i <= 10; i++)
        {
            d.SetPointer(System.Numerics.Vector2.Lerp(from, to, i / 20f), true);
            d.Frame();
        }
    }

    /// <summary>The first group placed and its congratulation pop-up glowing red.</summary>
    private static void LettersPopUp(GameDriver d)
    {
        LettersStarted(d);
        foreach (var name in new[] { "A_Letter", "B_Letter", "C_Letter" })
        {
            d.Drag(FreeLetter(d, name), SlotNamed(d, name));
            d.Frame();
        }
        d.Run(4.5f);
    }

    private static GameManager LettersStarted(GameDriver d)
    {
        d.Run(0.5f);
        d.TapButton(nameof(GameManager.HideRsPanel));
        return d.Find<GameManager>()!;
    }

    private static SceneObject FreeLetter(GameDriver d, string name)
    {
        foreach (var l in d.FindAll<DragObject>())
            if (l.Owner.Name == name && l.Enabled && l.Owner.ActiveInHierarchy) return l.Owner;
        throw new InvalidOperationException("No free letter " + name);
    }

    private static SceneObject SlotNamed(GameDriver d, string name)
    {
        foreach (var s in d.FindAll<Slot>())
            if (s.Owner.Name == name && s.Owner.ActiveInHierarchy) return s.Owner;
        throw new InvalidOperationException("No slot " + name);
    }

    /// <summary>A finding game with three pictures found: the fourth card flickers and the clock ticks.</summary>
    private static void FindingInPlay(GameDriver d)
    {
        FindPanels(d, 3);
        d.Run(3f);
    }

    /// <summary>All ten found: the congratulation with its stars and firework rings.</summary>
    private static void FindingDone(GameDriver d)
    {
        FindPanels(d, 10);
        d.Run(4f);
    }

    /// <summary>The clock run out: the time-up panel with its bobbing alarm clock.</summary>
    private static void FindingTimeUp(GameDriver d)
    {
        d.Find<Glimmer.LetterGames.Timer>()!.timeleft = 1;
        d.Run(3f);
    }

    private static void FindPanels(GameDriver d, int count)
    {
        var manager = d.Find<Glimmer.LetterGames.QorobjectManager>()!;
        for (int i = 0; i < count; i++)
        {
            d.Tap(manager.Panels[i]!.Get<Glimmer.LetterGames.Blink_>()!.LetterBtn!.Owner);
            d.Frame();
        }
    }

    /// <summary>The apple game on its strawberry card, the apple's mark ticked.</summary>
    /// <summary>Three found, then a long wait: the hand is back on the fourth picture and its hiding place has wiggled.</summary>
    private static void FindingGuided(GameDriver d)
    {
        FindPanels(d, 3);
        d.Run(15.2f);
    }

    /// <summary>The apple card left alone: the hand on the apple, which breathes.</summary>
    private static void AppleGuided(GameDriver d)
    {
        d.Find<Glimmer.LetterGames.Test>()!.FirstPanel();
        d.Run(7f);
    }

    private static void AppleHunting(GameDriver d)
    {
        var test = d.Find<Glimmer.LetterGames.Test>()!;
        test.FirstPanel();
        test.ShowStrawberry();
        d.Run(2f);
    }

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

    /// <summary>The name game's first big letter, waited on: the hand tapping it as it drifts, the letter breathing.</summary>
    private static void NameGameGuided(GameDriver d)
    {
        d.TapButton(nameof(Glimmer.LetterGames.QorletterManager.ShowFirstPanel));
        d.Run(7f);
        if (d.Find<Glimmer.Kit.GuideHand>() is not { IsShowing: true }) throw new InvalidOperationException("The name game's hand is not out.");
    }

    /// <summary>The letter hunt's first panel, waited on: the hand on the right bubble, the bubble glowing.</summary>
    private static void LetterHuntGuided(GameDriver d)
    {
        d.Run(6f);
        if (d.Find<Glimmer.Kit.GuideHand>() is not { IsShowing: true }) throw new InvalidOperationException("The letter hunt's hand is not out.");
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
