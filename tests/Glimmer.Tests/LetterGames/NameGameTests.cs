/*
 * Plays the name game through a game driver, from the start panel and the typing of a name to the
 * congratulation and the ways out. A name or word has to be set before Start, which lays out the
 * title tiles and fills manageList with those still to be lit; activePanel picks the tile whose
 * big letter is on show. Tapping that letter lights the tile, removes it from the list and may
 * raise the time scale, and the last one freezes time at 0. HitExtent and DrawnSize measure the
 * on-screen keys by hit testing and by rendered alpha.
 */
using System.Numerics;
using Glimmer.LetterGames;
using Glimmer.Platform;
using Xunit;
using static Glimmer.Tests.LetterGames.NameGameFixture;

namespace Glimmer.Tests.LetterGames;

public class NameGameTests
{
    [Fact]
    public void TheGameOpensOnItsStartPanelAtNormalSpeedWithTheChimes()
    {
        var (d, g) = Open();
        Assert.True(g.RS_Panel!.ActiveInHierarchy);
        Assert.False(g.VantorixPanel!.ActiveSelf);
        Assert.False(g.EnterTheNamePanel!.ActiveSelf);
        Assert.False(g.congoScreen!.ActiveSelf);
        Assert.Equal(1f, d.TimeScale);
        Assert.Equal("VANTORIX", g.collectWord);
        // The start button's animation stays off until a name has been accepted.
        Assert.False(g.StartButton!.Get<Animator>()!.Enabled);
        Assert.Same(g.Owner.Get<AudioSource>(), g.BGsound);
        Assert.True(d.Audio.IsAudible("Ambient/Chimes"));
        Assert.Null(ShownTarget(g));
    }

    [Fact]
    public void WithNoNameThePlayLaysOutTheDefaultWordAndShowsOneOfItsLetters()
    {
        var (d, g) = Open();
        Start(d);
        Assert.Equal("VANTORIX", TitleText(g));
        Assert.True(g.VantorixPanel!.ActiveInHierarchy);
        Assert.False(g.RS_Panel!.ActiveSelf);
        Assert.Equal(8, g.manageList.Count);
        // The big letter and its tile are separate objects that are matched by name.
        Assert.Equal(g.manageList[g.activePanel].Name, ShownTarget(g)!.Name);
        Assert.True(d.IsSeen(ShownTarget(g)!));
        // Every tile is dark: its lit form is hidden.
        foreach (var tile in Tiles(g)) Assert.False(tile.Children[0].ActiveSelf);
    }

    // What is typed, whether the name panel takes it, and (when it does) the title it lays out.
    public static TheoryData<string, bool, string> Names => new()
    {
        { "EMILY", true, "EMILY" },
        { "emily", true, "EMILY" },
        { "ANNA", false, "" },
        { "ANNA BELLE", true, "ANNABELLE" },
        { "AB12CDE", true, "ABCDE" },
        { "Zoéline", true, "ZOELINE" },
        { "ÅSA-ÖRJAN", true, "ASAORJAN" },
        { "1234567", false, "" },
        { "😀😀😀😀😀😀", false, "" },
        { "ЖЕНЯЖЕНЯ", false, "" },
        { "AB😀CD", false, "" },
        { "\u0001EM\u0007MA\u001bLOU", true, "EMMALOU" },
        { new string('A', 10_000), true, "AAAAAAAAAAAA" },
        { string.Concat(Enumerable.Repeat("Lorem ipsum dolor sit amet ", 400)), true, "LOREMIPSUMDO" },
    };

    /// <summary>
    /// The length that counts is that of the tidied name, not of what was typed. AB12CDE loses its
    /// digits and passes with five letters, while ANNA and AB😀CD are left with four and are
    /// refused. Accented letters fold to their plain form, spaces and hyphens vanish, letters of
    /// other alphabets are dropped, and a long name is cut to twelve.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void TheNamePanelTakesNamesOfFiveLettersOrMoreAndNothingElse(string typed, bool accepted, string title)
    {
        var (d, g) = Open();
        EnterName(d, typed);
        Assert.Equal(!accepted, g.EnterTheNamePanel!.ActiveSelf);
        // The name button is hidden in both outcomes: behind the open panel after a refusal, and
        // for good measure after a name is taken.
        Assert.False(g.setPassBtn!.ActiveSelf);
        Assert.Equal(NameGameScene.Hint, g.ErrorMessage!.Text);
        Assert.Equal(accepted, g.StartButton!.Get<Animator>()!.Enabled);
        if (!accepted)
        {
            // The board shakes and a soft boop says no; the game keeps its default word.
            Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Wrong"));
            Assert.Equal("VANTORIX", g.collectWord);
            // Back closes only the name panel here; the scene stays, and play can still start from
            // it.
            d.Press(Key.Back);
            Assert.False(g.EnterTheNamePanel.ActiveSelf);
            // Refused rows carry an empty title, so the default word takes its place for the
            // shared checks below.
            title = "VANTORIX";
        }
        Start(d);
        Assert.Equal(title, TitleText(g));
        Assert.NotNull(ShownTarget(g));
        Assert.True(g.manageList.Count >= 5);
    }

    [Fact]
    public void TheLetterKeyboardTypesDeletesAndLetsTheKeyboardGoOnTyping()
    {
        var (d, g) = Open();
        OpenNamePanel(d);
        // The on-screen keys and the typed text feed the same field: MIAX loses its X to the
        // delete key, then ndy makes it MIANDY.
        foreach (char c in "MIAX") d.Tap(d.Object("Key " + c));
        d.TapButton(nameof(NameField.DeleteLetter));
        d.Type("ndy");
        var field = g.inputName!.Get<TextInput>()!;
        Assert.Equal("MIANDY", field.Text);
        // Despite its name, CharacterLength shows the letters themselves and not how many there
        // are.
        Assert.Equal("MIANDY", g.CharacterLength!.Text);
        d.Press(Key.Enter);
        Assert.False(g.EnterTheNamePanel!.ActiveSelf);
        Assert.Equal("MIANDY", g.collectWord);
        Start(d);
        Assert.Equal("MIANDY", TitleText(g));
    }

    [Fact]
    public void EveryKeyOfTheLetterKeyboardIsBigEnoughForAFinger()
    {
        var (d, g) = Open();
        OpenNamePanel(d);
        int keys = 0;
        foreach (var key in d.FindAll<LetterKey>())
        {
            Assert.True(key.Owner.Size.X >= 120 && key.Owner.Size.Y >= 120, key.Owner.Name);
            Assert.True(d.IsSeen(key.Owner), key.Owner.Name);
            keys++;
        }
        // Without the count, the loop would pass even if no key were found.
        Assert.Equal(26, keys);
    }

    /// <summary>How far the object's own hit area reaches from its centre, found by hit testing, in virtual px.</summary>
    private static (float Left, float Right, float Top, float Bottom) HitExtent(GameDriver d, SceneObject o)
    {
        // Walks outwards from the centre one pixel at a time, as long as the next pixel still hits
        // this very object, so another object lying on top ends the walk. The results are screen
        // positions, not distances: the width is Right minus Left, and Bottom is the larger Y.
        var c = d.ScreenPointOf(o);
        float l = c.X, r = c.X, t = c.Y, b = c.Y;
        while (d.Host.Input.HitTest(new Vector2(l - 1, c.Y)) == o) l--;
        while (d.Host.Input.HitTest(new Vector2(r + 1, c.Y)) == o) r++;
        while (d.Host.Input.HitTest(new Vector2(c.X, t - 1)) == o) t--;
        while (d.Host.Input.HitTest(new Vector2(c.X, b + 1)) == o) b++;
        return (l, r, t, b);
    }

    /// <summary>How wide and high the object's own picture is drawn solid across its centre, in virtual px.</summary>
    private static (float W, float H) DrawnSize(GameDriver d, SceneObject o)
    {
        var list = d.Render();
        int item = -1;
        // Takes the first picture drawn by the object itself, so pictures drawn by its children
        // are not measured.
        for (int i = 0; i < list.Count && item < 0; i++)
            if (ReferenceEquals(list[i].Source, o) && list[i].Kind == DrawKind.Picture) item = i;
        Assert.True(item >= 0, o.Name + " draws nothing");
        var c = d.ScreenPointOf(o);
        int across = 0, down = 0;
        // Samples 201 points, from 100 left of the centre to 100 right of it, and counts those
        // more than half opaque. A wider picture therefore still reports 201, and holes in it are
        // not counted.
        for (int x = -100; x <= 100; x++)
            if (d.Renderer.AlphaAt(list, item, c + new Vector2(x, 0)) > 0.5f) across++;
        for (int y = -100; y <= 100; y++)
            if (d.Renderer.AlphaAt(list, item, c + new Vector2(0, y)) > 0.5f) down++;
        return (across, down);
    }

    [Fact]
    public void EveryKeyTakesATapAndLooksAtLeastAFingerWideAndStaysOnTheBoard()
    {
        var (d, g) = Open();
        OpenNamePanel(d);
        var board = d.Object("Name Board");
        var bc = d.ScreenPointOf(board);
        // The board's rim is about fifty pixels of frame; a key stays on the card inside it.
        float left = bc.X - board.Size.X / 2 + 50, right = bc.X + board.Size.X / 2 - 50;
        float top = bc.Y - board.Size.Y / 2 + 50, bottom = bc.Y + board.Size.Y / 2 - 50;
        var keys = new List<SceneObject>();
        foreach (var key in d.FindAll<LetterKey>()) keys.Add(key.Owner);
        // The delete key has no LetterKey component, so it is added by hand to the 26 letters.
        keys.Add(d.ButtonFor(nameof(NameField.DeleteLetter)).Owner);
        Assert.Equal(27, keys.Count);
        foreach (var key in keys)
        {
            var (l, r, t, b) = HitExtent(d, key);
            // The area that takes taps and the picture that is seen are measured apart, because
            // either could be too small while the other is large enough.
            Assert.True(r - l >= 120 && b - t >= 120, $"{key.Name} takes taps over {r - l} x {b - t} px");
            Assert.True(l >= left && r <= right && t >= top && b <= bottom, $"{key.Name} leaves the board");
            var (w, h) = DrawnSize(d, key);
            Assert.True(w >= 120 && h >= 120, $"{key.Name} looks {w} x {h} px");
        }
    }

    [Fact]
    public void TheFieldShowsOnlyTheLettersTheTitleWillShow()
    {
        var (d, g) = Open();
        OpenNamePanel(d);
        var field = g.inputName!.Get<TextInput>()!;
        var wiggle = g.inputName.Get<NameShake>()!;
        d.Type("Mia");
        // Turning small letters into capitals does not count as leaving something out, so there is
        // no wiggle yet.
        Assert.False(wiggle.IsShaking);
        d.Type(" 2!");
        Assert.Equal("MIA", field.Text);
        Assert.Equal("MIA", g.CharacterLength!.Text);
        // The caret stays behind the third letter, although six characters were typed.
        Assert.Equal(3, field.Caret);
        // What was left out gives the field a little wiggle, so a parent sees the key did nothing.
        d.Frame();
        Assert.True(wiggle.IsShaking);
        d.Type("Zoé");
        // The é is folded to E rather than dropped, so all three letters join the name.
        Assert.Equal("MIAZOE", field.Text);
        d.Press(Key.Enter);
        Start(d);
        Assert.Equal("MIAZOE", TitleText(g));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("TO", 2)]
    [InlineData("TOM", 3)]
    [InlineData("EMILY", 5)]
    [InlineData("ALEXANDER", 5)]
    public void FiveDotsFillAsTheLettersComeIn(string typed, int filled)
    {
        var (d, g) = Open();
        OpenNamePanel(d);
        if (typed.Length > 0) d.Type(typed);
        d.Run(NameDots.PopSeconds);
        var dots = d.Object("Name Board").Get<NameDots>()!;
        Assert.Equal(QorletterManager.ShortestName, dots.Dots.Length);
        // The count stops at five: the nine letters of ALEXANDER fill no more dots than EMILY
        // does.
        Assert.Equal(filled, dots.Filled);
        for (int i = 0; i < dots.Dots.Length; i++)
        {
            var dot = dots.Dots[i]!;
            Assert.True(d.IsSeen(dot.Owner), dot.Owner.Name);
            // Each filled dot has a picture chosen by its position, while the hollow ones share a
            // single picture.
            Assert.Equal(i < filled ? NameGameArt.LitDot(i) : NameGameArt.EmptyDot, dot.Sprite!.Name);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedNameShakesTheBoardSaysNoSoftlyAndHopsTheMissingDots(bool enter)
    {
        var (d, g) = Open();
        OpenNamePanel(d);
        d.Type("TOM");
        // Lets the dots finish the pop from typing, so that any dot away from its normal size
        // afterwards is hopping because of the refusal.
        d.Run(NameDots.PopSeconds);
        var board = d.Object("Name Board");
        // Read before the refusal, as the shake moves the board away from it.
        var home = board.LocalPosition;
        var dots = board.Get<NameDots>()!;
        if (enter) d.Press(Key.Enter);
        else d.TapButton(nameof(QorletterManager.OnOkBtnClick));

        Assert.True(g.EnterTheNamePanel!.ActiveSelf);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Wrong"));
        Assert.True(d.Audio.IsAudible("Sfx/Wrong"));
        // The two dots still hollow hop; the three filled ones keep still.
        d.Frame();
        // TOM fills dots 0 to 2, which leaves 3 and 4 as the missing ones.
        Assert.True(dots.Dots[3]!.Owner.LocalScale.X > 1.05f);
        Assert.True(dots.Dots[4]!.Owner.LocalScale.X > 1.05f);
        Assert.Equal(1f, dots.Dots[0]!.Owner.LocalScale.X);
        // The whole board sways well over a finger's breadth, then stands where it was.
        float widest = 0f;
        // Rounded up to whole frames so that the loop covers the full length of the shake.
        int frames = (int)MathF.Ceiling(board.Get<NameShake>()!.Seconds * GameDriver.FramesPerSecond);
        for (int i = 0; i < frames; i++)
        {
            widest = MathF.Max(widest, MathF.Abs(board.LocalPosition.X - home.X));
            Assert.True(d.IsSeen(board), "frame " + i);
            d.Frame();
        }
        Assert.True(widest >= 20f, $"the board swayed {widest} px");
        d.Frame();
        // Compared exactly: a shake that left even a small offset would move the board further
        // with every refusal.
        Assert.Equal(home, board.LocalPosition);
        Assert.Equal("VANTORIX", g.collectWord);
    }

    [Fact]
    public void QuickBackspacesWithinOneFrameEachTakeALetter()
    {
        var (d, g) = Open();
        OpenNamePanel(d);
        d.Type("JOSEPHINE");
        // Three presses in a single frame take JOSEPHINE from nine letters to six, so keys are
        // handled one by one and not once per frame.
        d.PressInOneFrame(Key.Backspace, Key.Backspace, Key.Backspace);
        var field = g.inputName!.Get<TextInput>()!;
        Assert.Equal("JOSEPH", field.Text);
        Assert.Equal("JOSEPH", g.CharacterLength!.Text);
        // And Enter at the end of the same frame takes the name as it stands by then.
        d.PressInOneFrame(Key.Backspace, Key.Enter);
        Assert.False(g.EnterTheNamePanel!.ActiveSelf);
        Assert.Equal("JOSEP", g.collectWord);
    }

    [Fact]
    public void ClosingTheNamePanelKeepsTheDefaultWordAndTheNameButton()
    {
        var (d, g) = Open();
        OpenNamePanel(d);
        d.Type("Oliver");
        d.TapButton(nameof(NameField.CloseNamePanel));
        Assert.False(g.EnterTheNamePanel!.ActiveSelf);
        // Unlike after an accepted name, the name button comes back, so the panel can be opened
        // again.
        Assert.True(g.setPassBtn!.ActiveSelf);
        // The typed letters are thrown away, even though Oliver would have been long enough.
        Assert.Equal("", g.inputName!.Get<TextInput>()!.Text);
        Start(d);
        Assert.Equal("VANTORIX", TitleText(g));
    }

    [Fact]
    public void ARepeatedLetterGivesTwoTilesThatShareOneBigLetter()
    {
        var (d, g) = Open(seed: 3);
        EnterName(d, "HANNAH");
        Start(d);
        Assert.Equal("HANNAH", TitleText(g));
        var tiles = Tiles(g);
        // Positions 2 and 3 of HANNAH are both N; they must be two tiles even though one big
        // letter serves them.
        Assert.NotSame(tiles[2], tiles[3]);
        // Play it through: each tap lights exactly the occurrence that was drawn.
        while (g.manageList.Count > 0)
        {
            // Kept before the tap, because the tap removes this tile from the list and a new one
            // is drawn. The name alone could not tell the two N tiles apart.
            var drawn = g.manageList[g.activePanel];
            Assert.Equal(drawn.Name, ShownTarget(g)!.Name);
            TapTarget(d, g);
            Assert.True(drawn.Children[0].ActiveSelf);
            Assert.DoesNotContain(drawn, g.manageList);
        }
        foreach (var tile in tiles) Assert.True(tile.Get<TitleTile>()!.IsLit);
    }

    [Fact]
    public void AWordWithASpaceShowsABlankThatIsNeverATarget()
    {
        var (d, g) = Open();
        // Set directly, since the name field strips spaces and would hand on SUNSHINE.
        g.collectWord = "SUN SHINE";
        Start(d);
        Assert.Equal("SUN SHINE", TitleText(g));
        // Nine characters give nine tiles, but only the eight letters can be drawn; the blank at
        // index 3 is left out.
        Assert.Equal(8, g.manageList.Count);
        Assert.Equal("Blank", Tiles(g)[3].Name);
    }

    // The time scale after each lit letter, for a word of that many characters.
    [Theory]
    [InlineData("VANTORIX", new[] { 1f, 1f, 1.3f, 1.3f, 1.5f, 1.5f, 1.5f })]
    [InlineData("ABCDEFGHIJ", new[] { 1f, 1f, 1f, 1.3f, 1.3f, 1.5f, 1.5f, 1.5f, 1.5f })]
    [InlineData("AB12CDE", new[] { 1f, 1.3f, 1.3f, 1.5f })]
    public void TheGameSpeedsUpAsTheWordFillsAndFreezesWhenItIsDone(string word, float[] speeds)
    {
        // VANTORIX takes neither branch below, being the word the scene opens with.
        var (d, g) = Open();
        // The field takes letters only, so a word with digits can only be the scene's own word.
        if (NameField.Tidy(word) != word) g.collectWord = word;
        else if (word != "VANTORIX") EnterName(d, word);
        Start(d);
        // The speeds cover every letter but the last, which freezes the game instead. Characters
        // that cannot be lit still count towards the length: AB12CDE has five letters to light but
        // is paced as seven, so its third letter gives 1.3 where a five-letter word is already at
        // 1.5.
        for (int i = 0; i < speeds.Length; i++)
        {
            TapTarget(d, g);
            Assert.Equal(i + 1, g.count);
            Assert.Equal(speeds[i], d.TimeScale);
        }
        Assert.False(g.congoScreen!.ActiveSelf);
        // Kept before the final tap, to show afterwards that no other big letter has replaced it.
        var last = ShownTarget(g)!;
        TapTarget(d, g);
        Assert.Equal(0f, d.TimeScale);
        Assert.True(g.congoScreen.ActiveSelf);
        Assert.Empty(g.manageList);
        // Nothing more is chosen, and the frozen title keeps still behind the board.
        d.Run(1f);
        Assert.Same(last, ShownTarget(g));
        var at = last.Position;
        d.Run(1f);
        Assert.Equal(at, last.Position);
        Assert.True(d.IsSeen("Congratulations Board"));
        // Falls back to empty text when no cheer is found, so a missing one fails the comparison
        // instead of throwing.
        Assert.Equal($"Well done, {NameCheer.TitleLetters(word)}!", g.congoScreen.GetInChildren<NameCheer>() is { } c ? c.Word!.Text : "");
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Success"));
    }

    /// <summary>
    /// The speed depends on how much of the word is lit. For eight letters it is 1 up to the
    /// second, 1.3 for the third and fourth and 1.5 from the fifth; in these rows 1.5 begins once
    /// more than half are lit.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 1f)]
    [InlineData(8, 2, 1f)]
    [InlineData(8, 3, 1.3f)]
    [InlineData(8, 4, 1.3f)]
    [InlineData(8, 5, 1.5f)]
    [InlineData(10, 3, 1f)]
    [InlineData(10, 4, 1.3f)]
    [InlineData(10, 5, 1.3f)]
    [InlineData(10, 6, 1.5f)]
    [InlineData(5, 1, 1f)]
    [InlineData(5, 2, 1.3f)]
    [InlineData(5, 3, 1.5f)]
    public void TheSpeedRule(int length, int lit, float speed) => Assert.Equal(speed, QorletterManager.SpeedFor(lit, length));

    [Fact]
    public void TheBigLetterDriftsOnGameTimeSoItQuickensWithTheGame()
    {
        // A second at 1.5 takes the letter as far along its drift as a second and a half at 1.
        SceneObject Drifted(float scale, float seconds)
        {
            // Each run opens with the same default seed, so the same letter is drawn and the
            // positions can be compared.
            var (d, g) = Open();
            Start(d);
            d.TimeScale = scale;
            d.Run(seconds);
            return ShownTarget(g)!;
        }
        var slow = Drifted(1f, 1.5f);
        var fast = Drifted(1.5f, 1f);
        var short_ = Drifted(1f, 1f);
        Assert.Equal(slow.Name, fast.Name);
        // 1.5 seconds at scale 1 and one second at 1.5 are both 1.5 seconds of game time, so the
        // two letters end up within 2 units of each other.
        Assert.True(System.Numerics.Vector3.Distance(slow.Position, fast.Position) < 2f);
        // One second at scale 1 ends well away from them, which rules out a match that comes only
        // from a letter standing still.
        Assert.True(System.Numerics.Vector3.Distance(short_.Position, fast.Position) > 20f);
    }

    [Fact]
    public void PausingIsRefusedBeforePlayAndResumingDropsTheSpeedToOne()
    {
        var (d, g) = Open();
        // Called directly rather than through a button, to show that the method itself refuses
        // while the start panel is up.
        g.PauseClick();
        Assert.False(g.PausePanel!.ActiveSelf);
        Assert.Equal(1f, d.TimeScale);

        Start(d);
        for (int i = 0; i < 3; i++) TapTarget(d, g);
        Assert.Equal(1.3f, d.TimeScale);
        d.TapButton(nameof(QorletterManager.PauseClick));
        Assert.True(g.PausePanel.ActiveInHierarchy);
        Assert.Equal(0f, d.TimeScale);
        // A tap on the big letter under the panel does nothing.
        var target = ShownTarget(g)!;
        d.Tap(target);
        // The count still stands at three, so the tap neither lit a tile nor drew a new letter.
        Assert.Equal(3, g.count);
        d.Press(Key.Back);
        Assert.False(g.PausePanel.ActiveSelf);
        // Resuming sets 1 and not the 1.3 from before the pause. The speed is worked out again at
        // the next lit letter, the fourth of eight, which brings 1.3 back.
        Assert.Equal(1f, d.TimeScale);
        TapTarget(d, g);
        Assert.Equal(1.3f, d.TimeScale);
    }

    // From the state reached, the control pressed and the scene it leads to.
    [Theory]
    [InlineData("start", "OnHomeClick", "mainmenu")]
    [InlineData("start", "LetterHunt", "LetterHunt")]
    [InlineData("paused", "HomeClick", "Game")]
    [InlineData("paused", "OnHomeClick", "mainmenu")]
    [InlineData("done", "Restart", "Game")]
    [InlineData("done", "LetterHunt", "LetterHunt")]
    [InlineData("done", "OnHomeClick", "mainmenu")]
    public void TheWaysOutLeadWhereTheySay(string state, string operation, string scene)
    {
        var (d, g) = Open();
        if (state != "start") Start(d);
        if (state == "paused")
        {
            d.TapButton(nameof(QorletterManager.PauseClick));
            // The panel is given its pop-in time before one of its buttons is tapped.
            d.Run(PopInSeconds);
        }
        if (state == "done") Finish(d, g);
        d.TapButton(operation);
        d.Frame();
        // HomeClick and OnHomeClick are different controls: the first loads the game scene again,
        // the second leaves for the main menu.
        Assert.Equal(scene, d.SceneName);
        // Pausing and finishing both leave the time scale at 0, which must not carry over into the
        // next scene.
        Assert.Equal(1f, d.TimeScale);
    }

    /// <summary>
    /// Covers the start panel and the finished game, where Back leaves the scene; while paused the
    /// same key resumes play instead.
    /// </summary>
    [Theory]
    [InlineData("start", "mainmenu")]
    [InlineData("done", "mainmenu")]
    public void TheBackKeyLeadsHome(string state, string scene)
    {
        var (d, g) = Open();
        if (state == "done")
        {
            Start(d);
            Finish(d, g);
        }
        d.Press(Key.Back);
        d.Frame();
        Assert.Equal(scene, d.SceneName);
    }

    [Fact]
    public void TheSoundControlsSwitchTheChimesAndTheSharedPreference()
    {
        var (d, g) = Open();
        // SoundOff is the object on show while the chimes play, and SoundON the one on show while
        // they are muted.
        Assert.True(g.SoundOff!.ActiveSelf);
        Assert.False(g.SoundON!.ActiveSelf);
        d.TapButton(nameof(QorletterManager.Mute));
        Assert.False(d.Audio.IsAudible("Ambient/Chimes"));
        // The preference is inverted: 1 means muted and 0 means playing. The fallback passed in is
        // the opposite of the expected value, so a preference that was never written fails the
        // check.
        Assert.Equal(1, d.Settings.GetInt("forMusic", 0));
        Assert.True(g.SoundON.ActiveSelf);
        d.TapButton(nameof(QorletterManager.Volume));
        Assert.True(d.Audio.IsAudible("Ambient/Chimes"));
        Assert.Equal(0, d.Settings.GetInt("forMusic", 1));
        Assert.True(g.SoundOff.ActiveSelf);
    }

    [Fact]
    public void AMutedPreferenceKeepsTheChimesSilentFromTheStart()
    {
        var store = SettingsStore.InMemory();
        // Written before the scene opens, because the test is about what the scene reads as it
        // starts.
        store.SetInt("forMusic", 1);
        var (d, g) = Open(store: store);
        Assert.False(d.Audio.IsAudible("Ambient/Chimes"));
        Assert.True(g.SoundON!.ActiveSelf);
        Assert.False(g.SoundOff!.ActiveSelf);
        // Opening the scene must leave the stored choice as it was.
        Assert.Equal(1, d.Settings.GetInt("forMusic", 0));
    }

    [Fact]
    public void EachFoundLetterIsSaidAloud()
    {
        var (d, g) = Open();
        Start(d);
        // Read before the tap, since a new big letter is drawn after it; the voice clip is looked
        // up by this name.
        string letter = ShownTarget(g)!.Name;
        TapTarget(d, g);
        Assert.Equal(1, d.Audio.TimesPlayed("Voice/" + letter));
        Assert.True(d.Audio.TimesPlayed("Sfx/Chime") >= 1);
    }
}
