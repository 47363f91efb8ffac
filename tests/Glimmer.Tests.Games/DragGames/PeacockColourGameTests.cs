/*
 * Plays the peacock colouring scene through a GameDriver: seven boxes are dealt in a row, one grey
 * part blinks to ask for its colour, and tapping the matching box colours it and asks for the
 * next. Open loads the scene under a chosen seed, which decides the deal, and Boxes sorts the row
 * so that index i is the i-th place from the left. Part and the name arrays lead from a box's
 * colour to its grey part. Tests that need a finished picture use PressAllInOrder and then run
 * time on for the delayed peacock, praise and confetti.
 */
using System.Numerics;
using Glimmer.Peacock;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Xunit;

namespace Glimmer.Tests.DragGames;

public class PeacockColourGameTests
{
    private const string Scene = "Maingame";

    private static readonly string[] BoxSprites = ["Red_Colour", "Orenge_Colour", "Yellow_Colour", "Green_Colour", "Sky Blue_Colour", "Blue_Colour", "Violet_Colour"];
    /// <summary>
    /// Colours and GreyParts run in parallel, so one index joins a colour to its part: index 4
    /// pairs Skyblue with Grayskyblue. The spelling must equal boxColor exactly, because IndexOf
    /// gives -1 for an unknown name and the lookup then throws. Violet must stay last, since the
    /// deal count uses indexes 0 to 5 for the other six.
    /// </summary>
    private static readonly string[] Colours = ["Red", "Orange", "Yellow", "Green", "Skyblue", "Blue", "Violet"];
    private static readonly string[] GreyParts = ["Grayred", "Grayorange", "Grayyellow", "Graygreen", "Grayskyblue", "Grayblue", "Grayviolet"];

    /// <summary>
    /// Load also runs the scene's first frame, so the boxes are dealt and the first colour is asked
    /// by the time this returns.
    /// </summary>
    private static (GameDriver D, Gamescript G) Open(int seed = 1)
    {
        var d = ShellFixture.Driver(seed: seed);
        d.Load(Scene);
        return (d, d.Find<Gamescript>()!);
    }

    /// <summary>The boxes from left to right.</summary>
    private static List<Boxscript> Boxes(GameDriver d)
    {
        var boxes = d.FindAll<Boxscript>();
        // Tests index the boxes by place, so they are sorted by X and nothing rests on the order
        // in which FindAll returns them.
        boxes.Sort((a, b) => a.Owner.Position.X.CompareTo(b.Owner.Position.X));
        return boxes;
    }

    private static Grayscript Part(GameDriver d, string colour) =>
        d.Object(GreyParts[Array.IndexOf(Colours, colour)]).Get<Grayscript>()!;

    /// <summary>
    /// Counts the parts still open to an answer. Parts not yet asked already have answeredCorrectly
    /// set, so the count is 1 during play, not the number of grey parts left, and 0 once the last
    /// is coloured.
    /// </summary>
    private static int Waiting(GameDriver d)
    {
        int n = 0;
        foreach (var part in d.FindAll<Grayscript>()) if (!part.answeredCorrectly) n++;
        return n;
    }

    private static void PressAllInOrder(GameDriver d)
    {
        // Tapping from left to right is always right because the colours are asked in that order,
        // and each right tap asks the next at once, so no waiting is needed between taps.
        foreach (var box in Boxes(d)) d.Tap(box.Owner);
    }

    [Fact]
    public void OnEntrySevenBoxesStandInARowAndTheLeftmostColourIsAsked()
    {
        var (d, g) = Open();
        var boxes = Boxes(d);
        Assert.Equal(7, boxes.Count);
        for (int i = 0; i < 7; i++)
        {
            // The row is centred on zero: box 0 stands at x = -3 and box 6 at x = 3.
            Assert.Equal(new Vector3(i - 3, -4, 0), boxes[i].Owner.Position);
            // The colour, sprite and grey-part lists must stay in step: entry i of each describes
            // the same box, or a tap would colour the wrong part.
            Assert.Equal(g.blinkingColorslist[i], boxes[i].boxColor);
            Assert.Equal(d.Host.Resources.Sprite(g.boxColorslist[i]), boxes[i].Owner.Get<SpriteRenderer>()!.Sprite);
            Assert.Equal(GreyParts[Array.IndexOf(Colours, boxes[i].boxColor)], g.blinkingColorobjectslist[i]);
        }
        // The box creation used up the three lists.
        Assert.Empty(g.boxColors);
        Assert.Empty(g.blinkingColors);
        Assert.Empty(g.blinkingColorobjects);
        Assert.True(g.isPlaying);
        Assert.Equal(0, g.ColorNum);
        Assert.Equal(3, g.StartPoint);
        Assert.Equal(boxes[0].boxColor, g.Blinkingcolor);
        Assert.Same(Part(d, boxes[0].boxColor).Owner, g.BlinkingGO);
        Assert.Equal(1, Waiting(d));
        Assert.True(g.peacockInScene!.ActiveInHierarchy);
        Assert.Single(d.FindAll<Gamescript>());
        Assert.Equal("GameGO", g.Owner.Name);
    }

    [Fact]
    public void VioletIsAlwaysTheSeventhBoxAndTheOtherSixTakeEveryPlace()
    {
        var d = ShellFixture.Driver();
        // Indexed by place and then colour. Violet has no row or column because its place is
        // fixed.
        var seen = new int[6, 6];
        // With 240 deals each of the six colours is expected about 40 times in each of six places;
        // the bounds below work out at 20 and 80, wide enough for chance but not for a lopsided
        // shuffle.
        const int loads = 240;
        for (int seed = 1; seed <= loads; seed++)
        {
            // One driver serves all the loads, so the generator is reseeded before each one to tie
            // the deal to its seed.
            d.Host.Random.Reseed(seed);
            d.Load(Scene);
            var boxes = Boxes(d);
            Assert.Equal(7, boxes.Count);
            Assert.Equal(3f, boxes[6].Owner.Position.X);
            Assert.Equal("Violet", boxes[6].boxColor);
            Assert.Equal("Violet_Colour", d.Find<Gamescript>()!.boxColorslist[6]);
            var placed = new HashSet<string>();
            for (int x = 0; x < 6; x++)
            {
                placed.Add(boxes[x].boxColor);
                seen[x, Array.IndexOf(Colours, boxes[x].boxColor)]++;
            }
            // Six different names in six places means that no colour was dealt twice.
            Assert.Equal(6, placed.Count);
        }
        // Every colour lands in every place, each near a sixth of the time.
        for (int x = 0; x < 6; x++)
            for (int c = 0; c < 6; c++)
                Assert.InRange(seen[x, c], loads / 6 / 2, loads / 6 * 2);
    }

    [Fact]
    public void TheColoursAreAskedLeftToRight()
    {
        var (d, g) = Open(seed: 7);
        var boxes = Boxes(d);
        for (int i = 0; i < 7; i++)
        {
            Assert.Equal(i, g.ColorNum);
            Assert.Equal(boxes[i].boxColor, g.Blinkingcolor);
            Assert.Equal(GreyParts[Array.IndexOf(Colours, boxes[i].boxColor)], g.BlinkingGO!.Name);
            Assert.False(Part(d, boxes[i].boxColor).answeredCorrectly);
            d.Tap(boxes[i].Owner);
        }
        Assert.Equal(7, g.ColorNum);
    }

    [Fact]
    public void TheRightBoxPlaysTheSuccessSoundColoursThePartAndAsksTheNextAtOnce()
    {
        var (d, g) = Open(seed: 3);
        var boxes = Boxes(d);
        var first = Part(d, boxes[0].boxColor);
        Assert.Equal(d.Host.Resources.Sprite("PeacockColour/Grey" + boxes[0].boxColor), first.Owner.Get<SpriteRenderer>()!.Sprite);
        // Clears what the opening played, so the single success sound counted below can only come
        // from this tap.
        d.Audio.ClearHistory();

        d.Tap(boxes[0].Owner);

        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Success"));
        Assert.True(first.answeredCorrectly);
        Assert.Equal(d.Host.Resources.Sprite(boxes[0].boxColor), first.Owner.Get<SpriteRenderer>()!.Sprite);
        Assert.Same(first.Owner, boxes[0].DroppedObject);
        Assert.Equal(boxes[0].boxColor, boxes[0].colorTochange);
        Assert.Equal(1, g.ColorNum);
        Assert.Equal(boxes[1].boxColor, g.Blinkingcolor);
        var next = Part(d, boxes[1].boxColor);
        Assert.False(next.answeredCorrectly);
        // Still one and not zero: the tap closed the first part and opened the next in the same
        // step.
        Assert.Equal(1, Waiting(d));

        // The coloured part is back in view at the latest one blink step later, and stays.
        d.Run(Grayscript.BlinkSeconds + Grayscript.FadeSeconds + 0.05f);
        Assert.True(first.Visible);
        Assert.Equal(1f, first.ShownAlpha);
        // Sixty frames cover more than three blink steps of 18 frames, so a part that went on
        // blinking would be caught hidden.
        for (int i = 0; i < 60; i++)
        {
            d.Frame();
            Assert.True(first.Visible);
        }
    }

    /// <summary>
    /// Tries the asked box's neighbour and the far end of the row, where Violet always stands.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void AWrongBoxChangesNothingAndGivesNoAnswer(int wrong)
    {
        var (d, g) = Open(seed: 5);
        var boxes = Boxes(d);
        var asked = Part(d, boxes[0].boxColor);
        var other = Part(d, boxes[wrong].boxColor);
        var otherSprite = other.Owner.Get<SpriteRenderer>()!.Sprite;
        int lines = d.LogLines.Count;
        d.Audio.ClearHistory();

        d.Tap(boxes[wrong].Owner);

        Assert.Equal(0, g.ColorNum);
        Assert.Equal(boxes[0].boxColor, g.Blinkingcolor);
        Assert.False(asked.answeredCorrectly);
        // True although this part was never coloured, because a part that is not being asked
        // already carries the flag. The unchanged sprite is what shows that the wrong tap did
        // nothing to it.
        Assert.True(other.answeredCorrectly);
        Assert.Same(otherSprite, other.Owner.Get<SpriteRenderer>()!.Sprite);
        Assert.Null(boxes[wrong].DroppedObject);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Success"));
        Assert.Equal(lines, d.LogLines.Count);
        Assert.Equal(Vector3.One, boxes[wrong].Owner.LocalScale);
    }

    [Fact]
    public void TheAskedPartHidesAtOnceThenChangesEveryThreeTenthsOfASecond()
    {
        var (d, g) = Open(seed: 2);
        var part = g.BlinkingGO!.Get<Grayscript>()!;
        // The scene's first frame has run: the first flip came when the colour was asked.
        Assert.False(part.Visible);
        var changes = new List<int>();
        bool was = part.Visible;
        // Flips fall on frames 17, 35, 53 and so on every 18 up to 143, which makes eight in 150
        // frames and satisfies the minimum of seven below.
        for (int frame = 1; frame <= 150; frame++)
        {
            d.Frame();
            if (part.Visible != was) changes.Add(frame);
            was = part.Visible;
            // It dims rather than vanishes, so the blink stays soft.
            Assert.InRange(part.ShownAlpha, Grayscript.HiddenAlpha, 1f);
        }
        Assert.True(changes.Count >= 7);
        for (int i = 1; i < changes.Count; i++) Assert.Equal(18, changes[i] - changes[i - 1]);
        // It hid at the scene's start, one frame before this loop began: its 18th frame is this loop's 17th.
        Assert.Equal(17, changes[0]);
        // Only the asked part blinks.
        foreach (var other in d.FindAll<Grayscript>())
            if (other != part) Assert.True(other.Visible && other.answeredCorrectly);
    }

    [Fact]
    public void HalfASecondAfterTheSeventhColourTheCompletePeacockTakesTheGreyOnesPlace()
    {
        var (d, g) = Open(seed: 11);
        PressAllInOrder(d);
        Assert.False(g.isPlaying);
        Assert.Equal(0, Waiting(d));
        Assert.Null(d.Host.FindByName("Coloured Peacock"));

        // The two runs straddle the delay: this one stops 0.05 seconds short with the grey peacock
        // still shown, and the next ends 0.05 seconds past it.
        d.Run(Gamescript.PeacockDelaySeconds - 0.05f);
        Assert.Null(d.Host.FindByName("Coloured Peacock"));
        Assert.True(g.peacockInScene!.ActiveInHierarchy);

        d.Run(0.1f);
        var complete = d.Object("Coloured Peacock");
        Assert.Equal(Vector3.Zero, complete.Position);
        Assert.False(g.peacockInScene.ActiveInHierarchy);
        for (int i = 0; i < 7; i++) Assert.True(complete.Find(Colours[i] + " Feathers")!.ActiveInHierarchy);

        // No part blinks on: every part ends seen in its colour.
        d.Run(1f);
        foreach (var part in d.FindAll<Grayscript>())
        {
            Assert.True(part.Visible);
            // The grey part's object name is looked up in GreyParts and the same index in Colours
            // names the sprite it must end with.
            Assert.Equal(d.Host.Resources.Sprite(Colours[Array.IndexOf(GreyParts, part.Owner.Name)]), part.Owner.Get<SpriteRenderer>()!.Sprite);
        }
        Assert.Single(d.FindAll<PeacockColourCheer>());
    }

    [Fact]
    public void PressesAfterTheSeventhColourChangeNothing()
    {
        var (d, g) = Open(seed: 4);
        PressAllInOrder(d);
        // Waits past the peacock's arrival, so the late taps meet the finished scene and could
        // show up as a second cheer.
        d.Run(1f);
        d.Audio.ClearHistory();
        foreach (var box in Boxes(d)) d.Tap(box.Owner);
        Assert.Equal(7, g.ColorNum);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Success"));
        Assert.Single(d.FindAll<PeacockColourCheer>());
    }

    [Fact]
    public void TheEndCheersWithPraiseAndConfettiThatFallsAway()
    {
        var (d, _) = Open(seed: 9);
        PressAllInOrder(d);
        d.Run(0.6f);
        Assert.NotNull(d.Find<Glimmer.Kit.Praise>()!.Showing);
        // The clap waits for the opening question to be finished.
        d.RunUntil(() => d.Audio.TimesPlayed("Sfx/Clap") >= 1, 3f, "the clap");
        var confetti = d.FindAll<PeacockColourConfetti>();
        Assert.Equal(PeacockColourScene.Confetti, confetti.Count);
        // The pieces were collected while falling, and these same references are checked
        // afterwards: each must have been switched off by then.
        d.Run(8f);
        foreach (var piece in confetti) Assert.False(piece.Owner.ActiveSelf);
    }

    [Fact]
    public void ShuffleDealsTheBoxesAgain()
    {
        var (d, g) = Open(seed: 1);
        // Moves the count on to 1 first, so that finding 0 after a shuffle proves a fresh start.
        d.Tap(Boxes(d)[0].Owner);
        var orders = new HashSet<string> { string.Join(",", g.blinkingColorslist) };
        for (int i = 0; i < 6; i++)
        {
            d.TapButton(nameof(Gamescript.Shuffle));
            d.Frame();
            Assert.Equal(Scene, d.SceneName);
            // Shuffling loads the scene anew, so the Gamescript must be found again; g still
            // refers to the earlier one.
            var fresh = d.Find<Gamescript>()!;
            Assert.NotSame(g, fresh);
            Assert.Equal(0, fresh.ColorNum);
            Assert.Equal(1, Waiting(d));
            Assert.Equal(7, Boxes(d).Count);
            orders.Add(string.Join(",", fresh.blinkingColorslist));
        }
        // Two deals may come out alike by chance, so the seven orders only have to differ
        // somewhere.
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void BackAndTheBackKeyLeadToTheTitleScreen()
    {
        var (d, _) = Open();
        d.TapButton(nameof(Gamescript.Quitgame));
        d.Frame();
        Assert.Equal("Splashscene", d.SceneName);

        d.TapButton("GotoGame");
        d.Frame();
        Assert.Equal(Scene, d.SceneName);
        d.Press(Key.Back);
        d.Frame();
        Assert.Equal("Splashscene", d.SceneName);
    }

    [Fact]
    public void TheControlsAndBoxesAreBigEnoughForSmallFingers()
    {
        var (d, _) = Open();
        foreach (var op in new[] { nameof(Gamescript.Shuffle), nameof(Gamescript.Quitgame) })
            Assert.True(d.ButtonFor(op).Owner.Size.X >= 120f);
        // Box size is kept in world units and has to be turned into pixels before it can be held
        // to the same 120 minimum as the buttons.
        Assert.True(PeacockColourScene.BoxSize * PeacockColourScene.PixelsPerUnit >= 120f);
        // Every box is on screen.
        foreach (var box in Boxes(d))
        {
            var p = d.ScreenPointOf(box.Owner);
            // The margin of 60 is half the smallest allowed size, so on a 1920 by 1080 screen a
            // box of that size is not cut off at an edge.
            Assert.InRange(p.X, 60f, 1860f);
            Assert.InRange(p.Y, 60f, 1020f);
        }
    }
}
