/*
 * Plays the four-ways fish scene frame by frame through a driver and checks its entry state,
 * release timing, split between sides, swimming, tapping, colour choice and object count. Tests of
 * the scene's own timing leave the controller running; the others start from Quiet, which cancels
 * its pending invokes so that no timed release adds a fish to those they put in. A FishCrossing
 * row number ties a template to its heading and speed, which lets one theory cover the four sides.
 */
using System.Numerics;
using Glimmer.FishGames;
using Glimmer.Platform;
using Xunit;
using static Glimmer.Tests.FishGames.FishFixture;

namespace Glimmer.Tests.FishGames;

public class FourWaysGameTests
{
    private static (GameDriver D, GameController C) Quiet()
    {
        var d = Open(FourWays);
        var c = d.Find<GameController>()!;
        c.CancelInvoke();
        return (d, c);
    }

    private static Template TemplateOf(GameController c, int row) => row switch
    {
        FishCrossing.Bottom => c.FishObjectBottom!,
        FishCrossing.Top => c.FishObjectTop!,
        FishCrossing.Left => c.FishObjectLeft!,
        _ => c.FishObjectRight!,
    };

    private static Button EyeButtonOf(SceneObject fish) => fish.GetInChildren<Button>()!;

    [Fact]
    public void OnEntryTheScoreIsZeroTheSeaShowsAndTheTwoLinesAreLogged()
    {
        var d = Open(FourWays);
        var c = d.Find<GameController>()!;
        Assert.Equal("Score : 0", c.ScoreText!.Text);
        Assert.True(c.Normal_BG!.ActiveInHierarchy);
        Assert.True(c.CAM_Btn!.Owner.ActiveInHierarchy);
        Assert.False(c.CAM_BG!.ActiveInHierarchy);
        Assert.False(c.NormalBG_Btn!.Owner.ActiveInHierarchy);
        Assert.False(c.CAM_ColorOption_Panel!.ActiveInHierarchy);
        Assert.Same(c, GameController.Instance);
        int first = d.LogLines.ToList().IndexOf("111111111111");
        int second = d.LogLines.ToList().IndexOf("222222222222");
        // The test on first is needed: were that line missing (-1) and the second line at index 0,
        // the comparison alone would still pass.
        Assert.True(first >= 0 && second == first + 1);
        Assert.Equal(22, c.InitialPos.Length);
    }

    [Fact]
    public void TheFirstFishComesAtATenthOfASecondThenOneEveryTwoAndAHalfSeconds()
    {
        // The scene is loaded directly here so that frame 1 of the loop is the first frame stepped
        // after the load; a frame run before the loop would shift the expected numbers.
        var d = Glimmer.Tests.Shell.ShellFixture.Driver();
        d.Host.Scenes.LoadNow(FourWays);
        var c = d.Find<GameController>()!;
        var releases = new List<int>();
        int seen = 0;
        // 312 frames are 5.2 s, just past the third release at frame 306 and well short of a
        // fourth at 456.
        for (int frame = 1; frame <= 312; frame++)
        {
            d.Frame();
            int now = LiveMovers(d);
            // A release shows only as a rise in the live count, so this relies on no fish leaving
            // in the frame in which another arrives.
            if (now > seen) releases.Add(frame);
            seen = now;
        }
        // 0.1 s, 2.6 s and 5.1 s at 60 frames a second.
        Assert.Equal(new[] { 6, 156, 306 }, releases);
        Assert.Equal(0, c.Collected_Diamonds);
    }

    /// <summary>
    /// Fish are counted by their movement behaviours, one type for each side, so a tapped fish
    /// still counts until it is destroyed at its boundary.
    /// </summary>
    private static int LiveMovers(GameDriver d) =>
        d.FindAll<ObjectMovementBottom>().Count + d.FindAll<ObjectMovementTop>().Count
        + d.FindAll<ObjectMovementLeft>().Count + d.FindAll<ObjectMovementRight>().Count;

    [Fact]
    public void OverManyReleasesTheSidesSplitAsTheTableSaysAndEachUsesOnlyItsSpawnPoints()
    {
        var (d, c) = Quiet();
        const int releases = 1200;
        // No frame is run between or after these calls, so the fish are still exactly on their
        // spawn points when they are matched below.
        for (int i = 0; i < releases; i++) c.InitialiseObj();
        var used = new HashSet<int>();
        // Exact equality works only because nothing has moved yet. A position that matches no
        // spawn point gives -1, which then fails the range check in Check.
        int IndexOf(Vector3 at)
        {
            for (int i = 0; i < c.InitialPos.Length; i++)
                if (c.InitialPos[i].Position == at) return i;
            return -1;
        }
        // The upper index is exclusive, so (0, 5) means spawn points 0 to 4.
        void Check<T>(int from, int to, double share, out int count) where T : Behaviour
        {
            var all = d.FindAll<T>();
            count = all.Count;
            foreach (var m in all)
            {
                int i = IndexOf(m.Owner.Position);
                Assert.InRange(i, from, to - 1);
                used.Add(i);
            }
            // For the left side 1200 * 0.49 * 0.39 is about 229, so 170 to 289 fish pass. The
            // margin of 60 absorbs the random spread.
            Assert.InRange(count, releases * share - 60, releases * share + 60);
        }
        Check<ObjectMovementLeft>(0, 5, 0.49 * 0.39, out int left);
        Check<ObjectMovementRight>(5, 10, 0.49 * 0.61, out int right);
        Check<ObjectMovementTop>(10, 15, 0.51 * 0.39, out int top);
        Check<ObjectMovementBottom>(16, 22, 0.51 * 0.61, out int bottom);
        // The four counts must add up to the number of calls, so each release made one fish and
        // none was skipped or doubled.
        Assert.Equal(releases, left + right + top + bottom);
        // Point 15 lies between the top range (10 to 14) and the bottom range (16 to 21). The
        // other 21 of the 22 points must each be used at least once.
        Assert.DoesNotContain(15, used);
        Assert.Equal(21, used.Count);
    }

    /// <summary>
    /// Starts are negative because they lie behind the middle, against the heading. A bottom fish
    /// covers 6.6 + 8 = 14.6 units in about 5.8 s, a side fish 11 + 15 = 26 units in about 17.3 s.
    /// </summary>
    public static TheoryData<int, float, float, float> Movers => new()
    {
        // row, speed, how far along its heading it starts, where it goes
        { FishCrossing.Bottom, 2.5f, -6.6f, 8f },
        { FishCrossing.Top, 2.5f, -6.5f, 6f },
        { FishCrossing.Left, 1.5f, -11f, 15f },
        { FishCrossing.Right, 1.5f, -11f, 15f },
    };

    [Theory]
    [MemberData(nameof(Movers))]
    public void EachFishSwimsStraightAtItsSpeedAndGoesAtItsBoundary(int row, float speed, float from, float boundary)
    {
        var (d, c) = Quiet();
        var heading = FishCrossing.Rows[row].Heading;
        var fish = d.Host.Instantiate(TemplateOf(c, row), heading * from);
        d.Frame();
        var p0 = fish.Position;
        d.Run(1f);
        Assert.Equal(speed, Vector3.Dot(fish.Position - p0, heading), 3);
        // Headings run along one axis, so swapping x and y gives the direction across: (0, 1)
        // becomes (1, 0). No movement along it means no sideways drift.
        Assert.Equal(0f, Vector3.Dot(fish.Position - p0, new Vector3(heading.Y, heading.X, 0)), 5);
        Assert.Equal(Vector3.One, fish.LocalScale);
        Assert.Equal(0f, fish.Rotation);
        // The remaining way is measured from where the fish really is, so the frames already run
        // do not matter. A bottom fish near -4.1 has about 12.1 units left, or 4.8 s; it must be
        // alive 0.1 s before that and gone 0.05 s after.
        float left = boundary - Vector3.Dot(fish.Position, heading);
        d.Run(left / speed - 0.1f);
        Assert.False(fish.IsDestroyed);
        d.Run(0.15f);
        Assert.True(fish.IsDestroyed);
        Assert.Equal(0, c.Collected_Diamonds);
    }

    [Theory]
    [InlineData(FishCrossing.Bottom)]
    [InlineData(FishCrossing.Top)]
    [InlineData(FishCrossing.Left)]
    [InlineData(FishCrossing.Right)]
    public void AFishSpawnedPastItsBoundaryGoesOnItsFirstFrame(int row)
    {
        var (d, c) = Quiet();
        // 20 units along the heading is beyond each of the boundaries, the farthest of which is
        // 15.
        var fish = d.Host.Instantiate(TemplateOf(c, row), FishCrossing.Rows[row].Heading * 20f);
        d.Frame();
        Assert.True(fish.IsDestroyed);
    }

    public static TheoryData<int, string> Taps => new()
    {
        { FishCrossing.Bottom, "Tap on Eye Success Bottom" },
        { FishCrossing.Top, "Tap on Eye Success Top" },
        { FishCrossing.Left, "Tap on Eye Success Left" },
        { FishCrossing.Right, "Tap on Eye Success Right" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATappedFishLogsScoresLosesItsEyeAndRingAndSwimsOn(int row, string line)
    {
        var (d, c) = Quiet();
        var heading = FishCrossing.Rows[row].Heading;
        // Two units short of the middle leaves the fish room to be tapped and then seen swimming
        // on before its boundary.
        var fish = d.Host.Instantiate(TemplateOf(c, row), heading * -2f);
        d.Frame();
        var marker = fish.Find("RedAnimObj");
        bool side = row is FishCrossing.Left or FishCrossing.Right;
        // Left and right fish must carry an active marker; for top and bottom fish it may be
        // absent or inactive.
        Assert.Equal(side, marker is not null && marker.ActiveSelf);
        var button = EyeButtonOf(fish);
        Assert.True(button.Owner.Size.X >= 1.2f && button.Owner.Size.Y >= 1.2f);
        TapEye(d, button);
        Assert.Contains(line, d.LogLines);
        Assert.Equal(1, c.Collected_Diamonds);
        Assert.False(fish.Find("FishEye")!.ActiveSelf);
        if (marker is not null) Assert.False(marker.ActiveSelf);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/EyeTap"));
        d.Frame();
        Assert.Equal("Score : 1", c.ScoreText!.Text);
        // Its hidden eye takes no second tap, and it keeps swimming to its boundary.
        var p = fish.Position;
        // The tap aims at the place of the hidden button. The position was read before it, so the
        // movement checked below comes from the frames the tap itself takes.
        d.Tap(d.ScreenPointOf(button.Owner));
        Assert.Equal(1, c.Collected_Diamonds);
        Assert.True(Vector3.Dot(fish.Position - p, heading) > 0f);
        // 20 s is enough for the slowest case: a side fish has at most 17 units to go, about 11.3
        // s at 1.5 a second.
        d.Run(20f);
        Assert.True(fish.IsDestroyed);
        Assert.Equal(1, c.Collected_Diamonds);
    }

    [Fact]
    public void TheCamColourStaysAcrossSwitchesAndNoLevelOrSpeedEverChanges()
    {
        var d = Open(FourWays, seed: 3);
        var c = d.Find<GameController>()!;
        d.TapButton(nameof(GameController.OnClick_CAM));
        d.TapButton(nameof(GameController.CAM_GreenColor_OnClick));
        d.TapButton(nameof(GameController.OnClick_NormalBG));
        d.TapButton(nameof(GameController.OnClick_CAM));
        Assert.Same(c.CAM_BG_SpriteColor[FishBackdrop.Green], c.CAM_BG_Sprite!.Sprite);
        Assert.True(c.CAM_ColorOption_Panel!.ActiveInHierarchy);
        // The count is set directly instead of by 130 taps, and the second that follows gives the
        // score text time to catch up. The diamonds game is already at level five with 52, so a
        // level rule here would have shown itself.
        c.Collected_Diamonds = 130;
        d.Run(1f);
        Assert.Equal("Score : 130", c.ScoreText!.Text);
        Assert.Equal(2.5f, FishCrossing.Rows[FishCrossing.Bottom].Speed);
    }

    [Fact]
    public void AfterTenMinutesTheLiveObjectsStayBounded()
    {
        var d = Open(FourWays, seed: 4);
        d.Run(30f);
        int max = MostLiveObjectsOver(d, 10);
        // The lower bound keeps an empty or broken scene from passing as a bounded one.
        Assert.InRange(max, 50, 300);
        // A side fish lives about 17.3 s and one fish comes every 2.5 s, so about seven at once is
        // the most to expect; 12 leaves a margin.
        Assert.InRange(LiveMovers(d), 1, 12);
    }
}
