/*
 * Tests the wheel game up to the moment the dial starts: the opening menu, the sound switch, the
 * choice of a difficulty, the palette shuffle and the first tap. Each test opens a scene of its
 * own through Open, which hands back the driver, the controller and the dial. It then acts through
 * named buttons or a tap on the screen and reads the result from the controller, the dial, the
 * settings store and the host's audio. Where chance plays a part, the host's random source is
 * reseeded just before the step under test, so that the outcome can be foretold.
 */
using Glimmer.Platform;
using Glimmer.WheelGame;
using Xunit;
using static Glimmer.Tests.WheelGame.WheelFixture;

namespace Glimmer.Tests.WheelGame;

public class WheelGameTests
{
    [Fact]
    public void AnEmptyStoreOpensTheMenuWithSoundOnAndEveryBestAtZero()
    {
        var (d, c, dial) = Open();
        Assert.True(c.menu);
        Assert.True(dial.GameOver);
        Assert.True(c.MenuCanvas!.ActiveInHierarchy);
        Assert.False(c.GameCanvas!.ActiveInHierarchy);
        Assert.False(c.TapCanvas!.ActiveInHierarchy);
        Assert.False(c.GameOverCanvas!.ActiveInHierarchy);
        Assert.False(d.Host.Audio.Paused);
        Assert.Same(c.SoundOn, c.soundButton!.Owner.Get<Image>()!.Sprite);
        Assert.Equal(1, c.Sound);
        // The level's name is also the start of the label's object name, as in "Easy Best".
        foreach (string level in new[] { "Easy", "Medium", "Hard" })
            Assert.Equal("Best: 0", d.Object(level + " Best").Get<Label>()!.Text);
        Assert.True(d.IsSeen("Easy Button"));
    }

    [Theory]
    [InlineData(5, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    public void TheStoredSoundSwitchIsReadAtStartAndAStrangeValueBecomesOn(int stored, int after, bool paused)
    {
        // The store is filled before Open, because the switch is read as the scene starts. A
        // stored 5 is neither on nor off and must be written back as 1, while 0 is kept and pauses
        // the audio.
        var store = SettingsStore.InMemory();
        store.SetInt("Sound", stored);
        var (d, c, _) = Open(store);
        Assert.Equal(after, store.GetInt("Sound", -1));
        Assert.Equal(paused, d.Host.Audio.Paused);
        Assert.Same(paused ? c.Mute : c.SoundOn, c.soundButton!.Owner.Get<Image>()!.Sprite);
    }

    [Fact]
    public void TheSoundSwitchTwiceGoesOneZeroOneAndPausesAllSoundBetween()
    {
        var (d, c, _) = Open();
        var image = c.soundButton!.Owner.Get<Image>()!;
        // Opening reports the sound as on but writes nothing; the key first appears with the first
        // toggle.
        Assert.False(d.Settings.HasKey("Sound"));

        d.TapButton(nameof(Controller.ToggleSound));
        Assert.Equal(0, d.Settings.GetInt("Sound", -1));
        Assert.True(d.Host.Audio.Paused);
        Assert.Same(c.Mute, image.Sprite);

        d.TapButton(nameof(Controller.ToggleSound));
        Assert.Equal(1, d.Settings.GetInt("Sound", -1));
        Assert.False(d.Host.Audio.Paused);
        Assert.Same(c.SoundOn, image.Sprite);
    }

    [Fact]
    public void TheAudioPauseOutlastsTheSceneUntilTheGameLiftsIt()
    {
        var (d, _, _) = Open();
        d.TapButton(nameof(Controller.ToggleSound));
        d.TapButton(nameof(Controller.MainMenu));
        d.Frame();
        Assert.Equal("mainmenu", d.SceneName);
        // The pause belongs to the host's audio and not to the scene, so it is still set after the
        // main menu has taken the wheel's place.
        Assert.True(d.Host.Audio.Paused);
    }

    [Theory]
    [InlineData("StartEasy", 0, 3, 3.0f, 8.0f)]
    [InlineData("StartMedium", 1, 4, 2.0f, 6.0f)]
    [InlineData("StartHard", 2, 6, 1.5f, 5.0f)]
    public void StartingADifficultyShowsOnlyItsWheelWithItsColoursAndSpeeds(string start, int level, int colours, float speed, float cap)
    {
        var (d, c, dial) = Open();
        d.TapButton(start);
        // The same number picks the level, its value in the Level enum and its wheel in Circles.
        Assert.Equal(level, c.SelectedLevel);
        Assert.Equal((Level)level, c.Diff);
        for (int i = 0; i < c.Circles.Length; i++) Assert.Equal(i == level, c.Circles[i].ActiveInHierarchy);
        Assert.Equal(colours, dial.ArraySize);
        Assert.Equal(speed, dial.InitialSpeed);
        Assert.Equal(cap, dial.MaxSpeed);
        Assert.False(c.menu);
        // Choosing a level only sets up the wheel; GameOver stays true until the first tap on the
        // screen.
        Assert.True(dial.GameOver);
        Assert.True(c.GameCanvas!.ActiveInHierarchy && c.TapCanvas!.ActiveInHierarchy);
        Assert.False(c.MenuCanvas!.ActiveInHierarchy);
        Assert.True(d.IsSeen("Instruction"));
        Assert.Equal("0", c.ScoreText!.Text);

        // Every block shows its palette entry, and the symbol that belongs to that colour.
        var blocks = d.Host.FindByTag("Block");
        Assert.Equal(colours, blocks.Count);
        // A block's index points into the shuffled colorList, so it can't name the symbol by
        // itself. The colour is looked up in the unshuffled palette instead: if colorList[0] holds
        // the palette's entry 4, block 0 must show Symbol(4).
        var made = WheelColours.Palette();
        foreach (var o in blocks)
        {
            var block = o.Get<CircleBlock>()!;
            var colour = c.colorList[block.colorIndex];
            Assert.Equal(colour, block.ObjRenderer!.Color);
            int original = Array.IndexOf(made, colour);
            Assert.Equal("Wheel/Symbol/" + WheelColours.Symbol(original), block.Symbol!.Sprite!.Name);
        }
        // The first colour is never entry 0, and it is one of the colours in play.
        Assert.InRange(dial.currentColor, 1, colours - 1);
        Assert.Equal(c.colorList[dial.currentColor], dial.DialRenderer!.Color);
        Assert.Same(c.SymbolOf(c.colorList[dial.currentColor]), dial.Symbol!.Sprite);
    }

    // What every fair shuffle of the whole palette must give, over many seeds: each result holds every
    // colour once; every colour reaches every place (its own included, and the places past the colours
    // in play); and every order of the six comes up about as often as any other.
    [Fact]
    public void TheShuffleGivesEveryOrderOfTheWholePaletteAlike()
    {
        var (d, c, _) = Open();
        // A copy is needed because colorList is overwritten in every round below.
        var made = (Color[])c.colorList.Clone();
        int n = made.Length;
        // Over 720 orders this gives 50 expected results for each, enough for the spread to be
        // judged.
        const int Seeds = 36_000;
        var atPlace = new int[n, n];
        var orders = new Dictionary<int, int>();
        var seen = new bool[n];
        for (int seed = 1; seed <= Seeds; seed++)
        {
            // Every round starts from the same order, so the result hangs on the seed alone and
            // the seeds can be compared.
            Array.Copy(made, c.colorList, n);
            d.Host.Random.Reseed(seed);
            c.ShuffleColors();
            Array.Clear(seen);
            int order = 0;
            for (int place = 0; place < n; place++)
            {
                int colour = Array.IndexOf(made, c.colorList[place]);
                Assert.True(colour >= 0, $"seed {seed}: a colour that was not in the palette");
                Assert.False(seen[colour], $"seed {seed}: colour {colour} twice");
                seen[colour] = true;
                atPlace[colour, place]++;
                // Packs the order into one number by reading the places as digits in base n. With
                // six colours, 0 1 2 3 4 5 becomes 1865, and no two orders share a number.
                order = order * n + colour;
            }
            orders[order] = orders.GetValueOrDefault(order) + 1;
        }

        // Each colour should reach each place 36,000 / 6 = 6000 times; counts from 5700 to 6300
        // pass.
        double share = Seeds / (double)n;
        for (int colour = 0; colour < n; colour++)
            for (int place = 0; place < n; place++)
                Assert.InRange(atPlace[colour, place], share * 0.95, share * 1.05);

        // All 720 orders, and no more spread between them than chance gives (chi-squared, 719 degrees of
        // freedom: a fair shuffle stays near 719; a biased one, such as swapping with any place, is far above).
        int permutations = 1;
        for (int k = 2; k <= n; k++) permutations *= k;
        Assert.Equal(permutations, orders.Count);
        // An order seen 60 times where 50 are expected adds 10 * 10 / 50 = 2 to the sum.
        double expected = Seeds / (double)permutations, chi = 0;
        foreach (int count in orders.Values) chi += (count - expected) * (count - expected) / expected;
        // The lower bound matters too: counts that are too even are no more random than counts
        // that are too uneven.
        Assert.InRange(chi, 600, 850);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheFirstTapOnlyStartsTheDialClockwiseWhenTheDrawIsAboveAHalf(int seed)
    {
        var (d, c, dial) = Open();
        d.TapButton(nameof(Controller.StartEasy));
        // Reseeded after the level is chosen, so that the tap makes the first draw of this seed,
        // the same one the second GameRandom makes below.
        d.Host.Random.Reseed(seed);
        bool clockwise = new GameRandom(seed).Value > 0.5f;
        TapScreen(d);
        Assert.False(dial.GameOver);
        Assert.Equal(clockwise, dial.Clockwise);
        Assert.Equal(0, c.Score);
        Assert.Equal("0", c.ScoreText!.Text);
        Assert.False(d.IsSeen("Instruction"));
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Chime"));
        // Read after the tap, so that just one frame of turning is measured: 3 degrees at the easy
        // level's starting speed, negative when clockwise.
        float before = dial.Owner.LocalRotation;
        d.Frame();
        Assert.Equal(clockwise ? -3f : 3f, dial.Owner.LocalRotation - before, 3);
    }
}
