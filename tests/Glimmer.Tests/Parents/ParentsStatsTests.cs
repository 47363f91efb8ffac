/*
 * Plays, or writes stored results, and then reads the page's labels, bars and stars by object
 * name. Play time goes from the running scene into the play log, which the page sums by day and by
 * game. Bests come from the settings store and from Progress. Most tests follow one path: run a
 * scene for a known time, load the main menu, open the page and read it. The hold on the key adds
 * about two seconds of menu time to the day, so totals for the day are matched loosely and those
 * for a single game exactly.
 */
using Glimmer.FishGames;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tests.FishGames;
using Glimmer.Tests.LetterGames;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.Parents.ParentsFixture;

namespace Glimmer.Tests.Parents;

/// <summary>What the page shows after play: the play-time chart and table, and what was learned.</summary>
public class ParentsStatsTests
{
    /// <summary>
    /// The scene CollectingDiamonds is listed on the page as "Fish eyes", and CrazyWheelGame as
    /// "Colour wheel". The wheel's 0:00 shows that the seconds went to one row alone.
    /// </summary>
    [Fact]
    public void NinetySecondsOfFishShowAsOneThirtyBesideTheFish()
    {
        var d = ShellFixture.Agreed("CollectingDiamonds");
        d.Run(90f);
        d.Load("mainmenu");
        OpenPage(d);
        Assert.Equal("1:30", LabelText(d, "Played Fish eyes Today"));
        Assert.Equal("1:30", LabelText(d, "Played Fish eyes Week"));
        Assert.Equal("Tiles/Fish", d.Object("Played Fish eyes Icon").Get<Image>()!.Sprite!.Name);
        Assert.Equal("0:00", LabelText(d, "Played Colour wheel Today"));
    }

    [Fact]
    public void PausedGamesTheRestAndThePageItselfAreNotPlayTime()
    {
        var d = ShellFixture.Agreed("CollectingDiamonds");
        d.Run(30f);
        // Thirty seconds pass with the game's time stopped. If the log counted real time, the page
        // would say 1:00 and not 0:30.
        d.TimeScale = 0f;
        d.Run(30f);
        d.TimeScale = 1f;
        d.Load("mainmenu");
        OpenPage(d);
        d.Run(60f);
        d.TapButton("Home");
        d.Frame();
        OpenPage(d);
        Assert.Equal("0:30", LabelText(d, "Played Fish eyes Today"));
        // The menu's own seconds count towards the day, the page's never do.
        var log = PlayLog.Of(d.Host);
        Assert.Equal(0, log.Seconds(d.Today, Page));
        // The two holds on the key take about four seconds of menu time, which the upper bound
        // leaves room for. The 60 seconds spent on the page would break it.
        Assert.True(log.Seconds(d.Today, "mainmenu") is > 0 and < 10);

        // A second driver, with its rest window already up over the game: the scene is loaded, but
        // none of its 20 seconds count.
        var resting = ShellFixture.WithLimiter(1, isTimer: 1, timervalue: 600, scene: "CollectingDiamonds");
        resting.Run(20f);
        Assert.Equal(0, PlayLog.Of(resting.Host).Seconds(resting.Today, "CollectingDiamonds"));
    }

    [Fact]
    public void TheChartHasABarForEachOfTheLastSevenDaysAndTodayOnTheRight()
    {
        // Six days written before (one of them without play), and today's four minutes played now.
        string settings = Folder();
        var today = GameTime.FirstDay;
        int[] minutes = [11, 2, 3, 0, 5, 20];
        var days = new List<string>();
        // Index 0 lies six days back and index 5 is yesterday, which matches the numbering of the
        // bars. The file holds seconds, hence the 60: 11 minutes are written as 660.
        for (int i = 0; i < minutes.Length; i++)
            days.Add($"\"{today.AddDays(i - 6):yyyy-MM-dd}\": {{\"CrazyWheelGame\": {minutes[i] * 60}}}");
        File.WriteAllText(FileBeside(settings, PlayLog.FileName), "{" + string.Join(",", days) + "}");
        var d = Driver(settings, "CrazyWheelGame");
        d.Run(4 * 60f);
        d.Load("mainmenu");
        OpenPage(d);

        Assert.Equal("Today", LabelText(d, "Play Bar Day 6"));
        string[] names = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];
        // DayOfWeek numbers Sunday as 0, so the names have to start with "Sun".
        for (int i = 0; i < 6; i++) Assert.Equal(names[(int)today.AddDays(i - 6).DayOfWeek], LabelText(d, "Play Bar Day " + i));
        // A day without play keeps its place and its day name, but its bar is hidden and its value
        // is blank, not 0:00.
        Assert.False(d.Object("Play Bar 3").ActiveSelf);
        Assert.Equal("", LabelText(d, "Play Bar Value 3"));
        Assert.Equal("20:00", LabelText(d, "Play Bar Value 5"));
        Assert.Equal("11:00", LabelText(d, "Play Bar Value 0"));
        // Matching "4:0" accepts 4:00 to 4:09, which leaves room for the seconds spent on the menu
        // before the page opened.
        Assert.StartsWith("4:0", LabelText(d, "Play Bar Value 6"));
        // The longest day fills the chart; the others stand in proportion.
        Assert.Equal(ParentsPageSceneBarMax, d.Object("Play Bar 5").Size.Y, 1);
        // Yesterday's 20 minutes set the scale, so 11 minutes stand at 11 / 20 = 0.55 of the full
        // height.
        Assert.Equal(ParentsPageSceneBarMax * 11 / 20f, d.Object("Play Bar 0").Size.Y, 1);
        Assert.StartsWith("Today: 4:0", LabelText(d, "Play Today Total"));
        Assert.StartsWith("4:0", LabelText(d, "Played Colour wheel Today"));
        // The week is today and the six days before it: 11 + 2 + 3 + 5 + 20 + 4 minutes.
        Assert.StartsWith("45:0", LabelText(d, "Played Colour wheel Week"));
    }

    [Fact]
    public void AFewSecondsDoNotFillTheChart()
    {
        var d = ShellFixture.Agreed("CrazyWheelGame");
        d.Run(60f);
        d.Load("mainmenu");
        OpenPage(d);
        // This is the longest day in the log, so plain proportion would draw it at full height.
        // Staying below half shows that the scale has a lower limit.
        Assert.True(d.Object("Play Bar 6").Size.Y < ParentsPageSceneBarMax / 2f);
    }

    /// <summary>
    /// Taken from the page itself, so a change of the chart's height there does not break these
    /// tests.
    /// </summary>
    private const float ParentsPageSceneBarMax = Glimmer.Parents.ParentsPage.BarMaxHeight;

    [Fact]
    public void TheLogKeepsSixtyDaysAtMost()
    {
        string settings = Folder();
        var lines = new List<string>();
        var today = GameTime.FirstDay;
        // Seventy days are written, from today (i = 0) back to 69 days ago, ten more than are
        // kept.
        for (int i = 0; i < 70; i++) lines.Add($"\"{today.AddDays(-i):yyyy-MM-dd}\": {{\"Game\": 60}}");
        File.WriteAllText(FileBeside(settings, PlayLog.FileName), "{" + string.Join(",\n", lines) + "}");

        var d = Driver(settings, "Game");
        // Runs past one saving interval, because the last checks read the file and not the log in
        // memory.
        d.Run(PlayClock.SaveEverySeconds + 1f);
        Assert.Equal(PlayLog.KeptDays, PlayLog.Of(d.Host).DayCount);
        string saved = File.ReadAllText(FileBeside(settings, PlayLog.FileName));
        // Today counts as one of the sixty, so the oldest day kept is 59 days back and the day 60
        // back is the first to go.
        Assert.Contains($"\"{today.AddDays(-59):yyyy-MM-dd}\"", saved);
        Assert.DoesNotContain($"\"{today.AddDays(-60):yyyy-MM-dd}\"", saved);
    }

    [Fact]
    public void PlayTimeSurvivesARestart()
    {
        string settings = Folder();
        var d = Driver(settings, "CollectingDiamonds");
        d.Run(45f);
        // The first driver is never stopped, so by the end of this change of scene the 45 seconds
        // must already be in the file.
        d.Load("mainmenu");
        var again = Driver(settings);
        OpenPage(again);
        Assert.Equal("0:45", LabelText(again, "Played Fish eyes Today"));
    }

    [Fact]
    public void PlayTimeSinceTheLastSaveIsKeptWhenTheGameCloses()
    {
        string settings = Folder();
        var d = Driver(settings, "CollectingDiamonds");
        d.Run(7f);
        // The driver stays in the game's scene, so there is no change of scene to save the seven
        // seconds. Closing the host has to write what is still unsaved.
        d.Host.Stopped();
        var again = Driver(settings);
        OpenPage(again);
        Assert.Equal("0:07", LabelText(again, "Played Fish eyes Today"));
    }

    [Fact]
    public void TracedLettersWheelBestsFishLevelAndFindingStarsShow()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        // Each letter or digit is one bit, counted from the lowest: 0b101 sets bits 0 and 2, so A
        // and C are earned and B is not, and 1 << 9 is the digit 9.
        store.SetInt("TracedCapitals", 0b101);
        store.SetInt("TracedDigits", 1 << 9);
        store.SetInt("EasyHighscore", 12);
        store.SetInt("HardHighscore", 3);
        var d = ShellFixture.Driver(store);
        d.Load("mainmenu");
        OpenPage(d);
        Color Star(string name) => d.Object(name).Get<Image>()!.Color;
        Assert.Equal(Glimmer.Parents.ParentsPage.Earned, Star("Traced Capitals A"));
        Assert.Equal(Glimmer.Parents.ParentsPage.NotYet, Star("Traced Capitals B"));
        Assert.Equal(Glimmer.Parents.ParentsPage.Earned, Star("Traced Capitals C"));
        Assert.Equal(Glimmer.Parents.ParentsPage.Earned, Star("Traced Digits 9"));
        Assert.Equal(Glimmer.Parents.ParentsPage.NotYet, Star("Traced Small a"));
        Assert.Equal("Easy: 12", LabelText(d, "Wheel Best Easy"));
        // No medium score was stored, so a missing key reads as 0. The fish level differs: without
        // a record it says "Not yet".
        Assert.Equal("Medium: 0", LabelText(d, "Wheel Best Medium"));
        Assert.Equal("Hard: 3", LabelText(d, "Wheel Best Hard"));
        Assert.Equal("Not yet", LabelText(d, "Fish Level"));
        Assert.Equal(Glimmer.Parents.ParentsPage.NotYet, Star("Find Star Qorobjects 0"));
    }

    [Fact]
    public void TheFishGameRecordsItsHighestLevel()
    {
        var (d, c) = FishFixture.QuietDiamonds();
        d.Settings.SetInt("isFirstTime", 1);
        int step = 2;
        c.Collected_Diamonds = DiamondLevels.Steps[step].Diamonds;
        // The game looks at the collected count as it runs, so a frame has to pass before the new
        // level is recorded.
        d.Frame();
        Assert.Equal(DiamondLevels.Steps[step].Level, Progress.Best(d.Host, Progress.FishLevel));
        // A lower level later does not lower the best.
        c.Collected_Diamonds = DiamondLevels.Steps[0].Diamonds;
        d.Frame();
        Assert.Equal(DiamondLevels.Steps[step].Level, Progress.Best(d.Host, Progress.FishLevel));
        d.Load("mainmenu");
        OpenPage(d);
        Assert.Equal("Level " + DiamondLevels.Steps[step].Level, LabelText(d, "Fish Level"));
    }

    [Theory]
    [InlineData("Qorobjects", 0, 3)]
    [InlineData("Animals", -8, 1)]
    public void AFindingGameRecordsItsBestStars(string scene, int timeleft, int stars)
    {
        var (d, m, t) = FindFixture.Open(scene);
        // Nine of the ten panels are found first and the time is set just before the last one, so
        // that the stars are worked out from this value and not from the seconds the finding took.
        FindFixture.FindPanels(d, m, 0, 9);
        t.timeleft = timeleft;
        FindFixture.FindPanels(d, m, 9, 10);
        Assert.Equal(stars, Progress.Best(d.Host, Progress.StarsPrefix + scene));
        d.Load("mainmenu");
        OpenPage(d);
        // Stars fill from the left: with one star, index 0 is earned and 1 and 2 are not.
        for (int i = 0; i < 3; i++)
            Assert.Equal(i < stars ? Glimmer.Parents.ParentsPage.Earned : Glimmer.Parents.ParentsPage.NotYet,
                d.Object($"Find Star {scene} {i}").Get<Image>()!.Color);
    }

    [Fact]
    public void ClearingProgressAsksASecondTimeAndKeepsThePlayTime()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        store.SetInt("TracedCapitals", 7);
        store.SetInt("MediumHighscore", 9);
        var d = ShellFixture.Driver(store);
        d.Load("CollectingDiamonds");
        // Puts a level straight into Progress, so that clearing is tested on both stores: the
        // settings keys above and the file of bests.
        Progress.Offer(d.Host, Progress.FishLevel, 3);
        d.Run(20f);
        d.Load("mainmenu");
        OpenPage(d);
        d.TapButton("ShowSettings");

        d.TapButton("AskToClear");
        Assert.True(d.Object("Clear Panel").ActiveInHierarchy);
        d.TapButton("KeepProgress");
        Assert.False(d.Object("Clear Panel").ActiveInHierarchy);
        // Saying no must leave everything as it was; 7 is still the first three capitals.
        Assert.Equal(7, d.Settings.GetInt("TracedCapitals"));

        // Escape closes the question before it closes the page.
        d.TapButton("AskToClear");
        d.Press(Key.Back);
        Assert.False(d.Object("Clear Panel").ActiveInHierarchy);
        Assert.Equal(Page, d.SceneName);

        d.TapButton("AskToClear");
        d.TapButton("ClearProgress");
        // The keys are removed, not set to 0, so the store looks as it did before anything was
        // traced or scored.
        Assert.False(d.Settings.HasKey("TracedCapitals"));
        Assert.False(d.Settings.HasKey("MediumHighscore"));
        Assert.Equal(0, Progress.Best(d.Host, Progress.FishLevel));
        Assert.True(d.Object("Cleared Note").ActiveInHierarchy);
        // Goes back to the other tab without leaving the page, so the labels there must be brought
        // up to date after the clearing.
        d.TapButton("ShowPlayed");
        Assert.Equal("Medium: 0", LabelText(d, "Wheel Best Medium"));
        Assert.Equal("Not yet", LabelText(d, "Fish Level"));
        // The 20 seconds from before the clearing are still shown: the play log is not part of
        // progress.
        Assert.Equal("0:20", LabelText(d, "Played Fish eyes Today"));
    }
}
