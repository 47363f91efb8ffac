/*
 * Runs the diamond scene frame by frame through a GameDriver and checks how MainController and the
 * fish behave: releases, levels, the jewel chain, growth, swimming, fading and tap feedback. Tests
 * get the scene from Open, or take driver and controller from QuietDiamonds and place fish with
 * Spawn. Three controller fields carry the state and are often set by hand: Collected_Diamonds
 * decides the level, Temp_Collected_Diamonds is the chain's fill position, and TempPos picks the
 * spawn point a fish must pass before it fades. The effects show once frames have run, so the
 * order is set, run, assert.
 */
using System.Numerics;
using Glimmer.FishGames;
using Glimmer.Platform;
using Xunit;
using static Glimmer.Tests.FishGames.FishFixture;

namespace Glimmer.Tests.FishGames;

public class DiamondGameTests
{
    [Fact]
    public void OnEntryTheLabelsSayZeroAndOneAndOnlyTheSeaAndItsCamButtonShow()
    {
        var d = Open(Diamonds);
        var c = d.Find<MainController>()!;
        Assert.Equal("Score : 0", c.ScoreText!.Text);
        Assert.Equal("Level : 1", c.LevelText!.Text);
        Assert.True(c.Normal_BG!.ActiveInHierarchy);
        Assert.True(c.CAM_Btn!.Owner.ActiveInHierarchy);
        Assert.False(c.CAM_BG!.ActiveInHierarchy);
        Assert.False(c.NormalBG_Btn!.Owner.ActiveInHierarchy);
        Assert.False(c.CAM_ColorOption_Panel!.ActiveInHierarchy);
        Assert.Equal(1f, c.MovmentSpeed);
        // -1 stands for no release yet; after a release the value is an index from 0 to
        // SpawnPoints - 1.
        Assert.Equal(-1, c.TempPos);
        Assert.Same(c, MainController.Instance);
        Assert.True(d.Audio.IsAudible("Ambient/UnderWater"));
        Assert.True(d.IsSeen("Diamond Chain"));
        // An empty slot holds the DummyJewelTex sprite and not null, so emptiness is tested
        // throughout by comparing references with it.
        for (int i = 0; i < DiamondChainRule.Slots; i++) Assert.Same(c.DummyJewelTex, c.DiamondChain[i].Sprite);
    }

    [Fact]
    public void TheFirstFishComesAtATenthOfASecondThenOneEverySecond()
    {
        var d = ShellFixture();
        int FishCount() => d.FindAll<SwimmingFish>().Count;
        var releases = new List<int>();
        int seen = 0;
        for (int frame = 1; frame <= 192; frame++)
        {
            d.Frame();
            // A frame is noted when the count is higher than after the frame before. Since seen
            // follows the count down as well, a fish that has left does not hide a later release.
            if (FishCount() > seen) releases.Add(frame);
            seen = FishCount();
        }
        // 0.1 s, 1.1 s, 2.1 s and 3.1 s at 60 frames a second.
        Assert.Equal(new[] { 6, 66, 126, 186 }, releases);
    }

    /// <summary>
    /// Runs no frame itself, so frame 1 of the caller's loop is the first frame after loading.
    /// Inside this class the simple name ShellFixture means this method, which is why the type of
    /// that name is written with its namespace.
    /// </summary>
    private static GameDriver ShellFixture()
    {
        // Built by hand so the clock starts at the scene's start.
        var d = Glimmer.Tests.Shell.ShellFixture.Driver();
        d.Host.Scenes.LoadNow(Diamonds);
        return d;
    }

    /// <summary>
    /// Compares a large sample with the expected shares. With 1200 releases, 61 % facing right
    /// gives 732, and the tolerance of 60 accepts 672 to 792. The fixed seed makes the draws
    /// repeatable, so a failure means that the shares or the order of draws changed.
    /// </summary>
    [Fact]
    public void OverManyReleasesTheTemplatesAndDirectionsSplitAsTheTablesSay()
    {
        var (d, c) = QuietDiamonds(seed: 7);
        const int releases = 1200;
        var usedPoints = new HashSet<int>();
        for (int i = 0; i < releases; i++)
        {
            // Releases are called directly with no frame between them, so the fish all exist
            // together and none has had time to swim off before they are counted.
            c.InitialiseObj();
            Assert.InRange(c.TempPos, 0, MainController.SpawnPoints - 1);
            usedPoints.Add(c.TempPos);
        }
        d.Frame();
        int right = 0, up = 0, sideways = 0, down = 0;
        foreach (var fish in d.FindAll<SwimmingFish>())
        {
            if (fish is NewFishMovementScript) right++;
            // The draw is split into bands: 0 to 34 is up (35 values), 35 to 70 sideways (36) and
            // 71 upwards down. The expected shares of 0.35, 0.36 and 0.29 below follow from these
            // limits over a draw of 100 values.
            if (fish.DirectionCount < 35) up++;
            else if (fish.DirectionCount < 71) sideways++;
            else down++;
            // GlowColour also indexes JewelTex when a fish is tapped, so it has to stay within the
            // six jewels, 0 to 5.
            Assert.InRange(fish.GlowColour, 0, 5);
            Assert.True(fish.GlowObj[fish.GlowColour].ActiveSelf);
        }
        Assert.Equal(releases, right + (d.FindAll<NewFishMovementScriptLeftFace>().Count));
        Assert.InRange(right, releases * 0.61 - 60, releases * 0.61 + 60);
        Assert.InRange(up, releases * 0.35 - 60, releases * 0.35 + 60);
        Assert.InRange(sideways, releases * 0.36 - 60, releases * 0.36 + 60);
        Assert.InRange(down, releases * 0.29 - 60, releases * 0.29 + 60);
        // The set keeps each index once, so this count is reached only if every spawn point was
        // drawn at least once.
        Assert.Equal(MainController.SpawnPoints, usedPoints.Count);
    }

    /// <summary>
    /// Each row is diamonds, level, speed and the pause before the chain empties. Thresholds are
    /// multiples of 13, one full chain, but 91 is left out: level 7 comes at 78 and level 8 at 104.
    /// Speed is the level plus 0.5.
    /// </summary>
    public static TheoryData<int, int, float, float> Steps => new()
    {
        { 13, 2, 2.5f, 0.05f },
        { 26, 3, 3.5f, 0.05f },
        { 39, 4, 4.5f, 0.5f },
        { 52, 5, 5.5f, 0.5f },
        { 65, 6, 6.5f, 0.5f },
        { 78, 7, 7.5f, 0.5f },
        { 104, 8, 8.5f, 0.5f },
        { 117, 9, 9.5f, 0.5f },
        { 130, 10, 10.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void AtEachThresholdTheLevelAndSpeedStepAndTheChainEmptiesAfterTheRowsPause(int diamonds, int level, float speed, float pause)
    {
        var (d, c) = QuietDiamonds();
        for (int i = 0; i < DiamondChainRule.Slots; i++) c.DiamondChain[i].Sprite = c.JewelTex[i % 6];
        // Filled slots and fill position are set to agree, as they would after thirteen taps; only
        // the count set next decides which level is reached.
        c.Temp_Collected_Diamonds = 13;
        c.Collected_Diamonds = diamonds;
        d.Frame();
        Assert.Equal(level, c.LevelCount);
        Assert.Equal(speed, c.MovmentSpeed);
        Assert.Equal(13, c.Temp_Collected_Diamonds);
        Assert.NotSame(c.DummyJewelTex, c.DiamondChain[0].Sprite);
        // Fields are checked after the first frame and labels after the second, so the labels may
        // follow the fields by a frame.
        d.Frame();
        Assert.Equal("Level : " + level, c.LevelText!.Text);
        Assert.Equal("Score : " + diamonds, c.ScoreText!.Text);
        // The count leaves the threshold while the emptying is still waiting. The emptying must
        // come all the same, and the level must not move again.
        c.Collected_Diamonds = diamonds + 1;
        // The two runs bracket the pause. For 0.5 s the chain must still be full after 0.45 s and
        // empty after 0.55 s, with the single frame above on top of both.
        d.Run(pause - 0.05f);
        Assert.NotSame(c.DummyJewelTex, c.DiamondChain[12].Sprite);
        d.Run(0.1f);
        for (int i = 0; i < DiamondChainRule.Slots; i++) Assert.Same(c.DummyJewelTex, c.DiamondChain[i].Sprite);
        // Emptying clears the sprites but leaves the position at 13; the next jewel finds it full
        // and starts again at slot 0.
        Assert.Equal(13, c.Temp_Collected_Diamonds);
        Assert.Equal(level, c.LevelCount);
    }

    /// <summary>
    /// 91 is the multiple of 13 that brings no level, and 103 is the last count before level 8. The
    /// rows above 130 show that level 10 is the highest.
    /// </summary>
    [Theory]
    [InlineData(91, 7, 7.5f)]
    [InlineData(103, 7, 7.5f)]
    [InlineData(131, 10, 10.5f)]
    [InlineData(500, 10, 10.5f)]
    public void BetweenAndAboveTheThresholdsNothingChanges(int diamonds, int level, float speed)
    {
        var (d, c) = QuietDiamonds();
        // Puts the controller on the threshold of the expected level first, because a level is
        // reached by a frame that sees the exact count and not by any higher one.
        c.Collected_Diamonds = level == 7 ? 78 : 130;
        d.Frame();
        c.Collected_Diamonds = diamonds;
        d.Run(1f);
        Assert.Equal(level, c.LevelCount);
        Assert.Equal(speed, c.MovmentSpeed);
    }

    [Fact]
    public void ThirteenRealTapsMakeLevelTwoAndThenTheChainEmpties()
    {
        var d = Open(Diamonds, seed: 5);
        var c = d.Find<MainController>()!;
        var glows = new List<int>();
        for (int i = 0; i < 12; i++) glows.Add(TapAnyEye(d).GlowColour);
        Assert.Equal(12, c.Collected_Diamonds);
        Assert.Equal(1, c.LevelCount);
        // Slot i must show the jewel in the glow colour of the i-th fish tapped, so colours are
        // recorded in tap order.
        for (int i = 0; i < 12; i++) Assert.Same(c.JewelTex[glows[i]], c.DiamondChain[i].Sprite);
        Assert.Same(c.DummyJewelTex, c.DiamondChain[12].Sprite);
        Assert.Equal("Score : 12", c.ScoreText!.Text);

        // The 13th: the release frame of the tap counts it; the next frame steps the level.
        var last = TapAnyEye(d);
        Assert.Equal(13, c.Collected_Diamonds);
        Assert.Equal(2, c.LevelCount);
        Assert.Equal(2.5f, c.MovmentSpeed);
        d.Run(0.1f);
        for (int i = 0; i < DiamondChainRule.Slots; i++) Assert.Same(c.DummyJewelTex, c.DiamondChain[i].Sprite);
        Assert.True(last.IsFadingOut);
    }

    [Theory]
    [InlineData(12, 0.2f)]   // level 2 empties after 0.05 s
    [InlineData(38, 0.3f)]   // level 4 empties after 0.5 s: the next diamond comes while it waits
    public void TheFirstJewelAfterALevelStepStaysWhileTheLevelsChainEmpties(int before, float gapSeconds)
    {
        var (d, c) = QuietDiamonds();
        c.Collected_Diamonds = before;
        // The position has to match the twelve slots filled below, so that the first tap completes
        // the chain and the second must start a new one.
        c.Temp_Collected_Diamonds = 12;
        for (int i = 0; i < 12; i++) c.DiamondChain[i].Sprite = c.JewelTex[0];
        var first = Spawn(d, c, new Vector3(-4, 0, 0));
        var next = Spawn(d, c, new Vector3(4, 0, 0));
        // Growth takes about 1.35 s before swimming begins, so after 1.4 s both fish are nearly
        // full size and have hardly left their places.
        d.Run(1.4f);
        TapEye(d, first._EyeTapButtonBottom!);
        // Starting from 12, the chain is already empty when the second tap comes 0.2 s later.
        // Starting from 38, the second jewel lands in slot 0 after 0.3 s, and the emptying due at
        // 0.5 s must spare it.
        d.Run(gapSeconds);
        TapEye(d, next._EyeTapButtonBottom!);
        d.Run(1f);
        // The new chain holds the new diamond; every other slot is empty.
        Assert.Equal(1, c.Temp_Collected_Diamonds);
        Assert.Same(c.JewelTex[next.GlowColour], c.DiamondChain[0].Sprite);
        for (int i = 1; i < DiamondChainRule.Slots; i++) Assert.Same(c.DummyJewelTex, c.DiamondChain[i].Sprite);
    }

    /// <summary>
    /// The level test needs the exact threshold at a frame. Both clicks fall between two frames, so
    /// the count is seen as 12 and then 14, and the step at 13 does not happen.
    /// </summary>
    [Fact]
    public void TwoEyesInOneFrameStepPastAThresholdWithoutALevelStep()
    {
        var (d, c) = QuietDiamonds();
        var a = Spawn(d, c, new Vector3(-4, 0, 0));
        var b = Spawn(d, c, new Vector3(4, 0, 0));
        c.Collected_Diamonds = 12;
        c.Temp_Collected_Diamonds = 12;
        a.OnClickEye();
        b.OnClickEye();
        d.Run(1f);
        Assert.Equal(14, c.Collected_Diamonds);
        Assert.Equal(1, c.LevelCount);
        Assert.Equal(1f, c.MovmentSpeed);
        // The second of the two found the chain full and started a new one.
        Assert.Equal(1, c.Temp_Collected_Diamonds);
        Assert.Same(c.JewelTex[b.GlowColour], c.DiamondChain[0].Sprite);
    }

    /// <summary>
    /// Rows are the position before the tap, the position after it and the slot that takes the
    /// jewel. Below 13 the jewel goes to the slot with the old position as index; at 13 the chain
    /// is cleared and slot 0 is used.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(5, 6, 5)]
    [InlineData(12, 13, 12)]
    [InlineData(13, 1, 0)]
    public void AJewelGoesIntoTheNextSlotAndAFullChainStartsAgain(int position, int after, int slot)
    {
        var (d, c) = QuietDiamonds();
        for (int i = 0; i < position; i++) c.DiamondChain[i].Sprite = c.JewelTex[5];
        c.Temp_Collected_Diamonds = position;
        // 200 is beyond the last threshold of 130, so no level step can empty the chain during the
        // test.
        c.Collected_Diamonds = 200;
        var fish = Spawn(d, c, new Vector3(0, 0, 0));
        d.Run(1.4f);
        TapEye(d, fish._EyeTapButtonBottom!);
        Assert.Equal(after, c.Temp_Collected_Diamonds);
        Assert.Same(c.JewelTex[fish.GlowColour], c.DiamondChain[slot].Sprite);
        int filled = 0;
        foreach (var s in c.DiamondChain) if (!ReferenceEquals(s.Sprite, c.DummyJewelTex)) filled++;
        // Counting filled slots also proves the restart: from position 13 the other twelve old
        // jewels must be gone, leaving one.
        Assert.Equal(after, filled);
        Assert.Equal(DiamondChainRule.Slots, c.DiamondChain.Length);
    }

    /// <summary>
    /// The scale starts at 0.05 and rises by 0.025 a step, so 29 steps end at 0.05 + 28 × 0.025 =
    /// 0.75, and index 27 is 0.725, the size at which swimming is allowed.
    /// </summary>
    [Fact]
    public void AFishGrowsIn29StepsAndSwimsFromThe725Step()
    {
        var (d, c) = QuietDiamonds();
        c.TempPos = 10; // (8, 2.4): far to the right
        var root = d.Host.Instantiate(c.FishObjectFaceRight!, new Vector3(0, 0, 0));
        Assert.Equal(0f, root.LocalScale.X);
        var scales = new List<float>();
        var grewOn = new List<int>();
        int? swamOn = null;
        var start = root.Position;
        for (int frame = 0; frame < 120; frame++)
        {
            d.Frame();
            // 50 lies in the sideways band, so this fish heads for the reference at x = 8 and
            // cannot pass it within the 120 frames.
            if (frame == 0) SetDirection(root.Get<SwimmingFish>()!, 50);
            float s = root.LocalScale.X;
            if (scales.Count == 0 || scales[^1] != s)
            {
                scales.Add(s);
                grewOn.Add(frame);
            }
            // Only the first frame with a changed position is kept; growth alters the scale and
            // must not move the fish.
            if (swamOn is null && root.Position != start) swamOn = frame;
        }
        Assert.Equal(29, scales.Count);
        Assert.Equal(0.05f, scales[0]);
        Assert.Equal(0.75f, scales[^1]);
        Assert.Equal(0.725f, scales[27], 5);
        // One step every 0.05 s (three frames) from its first frame: 0.725 comes 1.35 s in, on frame 81,
        // after that frame's swim step, so the first swim step is the next frame's.
        for (int i = 0; i < grewOn.Count; i++) Assert.Equal(3 * i, grewOn[i]);
        Assert.Equal(82, swamOn);
        Assert.Equal(root.LocalScale.X, root.LocalScale.Y);
        Assert.Equal(root.LocalScale.X, root.LocalScale.Z);
    }

    public static TheoryData<int, float, float> Headings => new()
    {
        { 10, 0f, 1f },
        { 50, 1f, 0f },
        { 80, 0f, -1f },
    };

    /// <summary>
    /// A fish starts to fade once its distance past the reference point, measured along its
    /// heading, reaches 1.1. It is spawned on that point, so the distance starts at 0 for each of
    /// the three headings.
    /// </summary>
    [Theory]
    [MemberData(nameof(Headings))]
    public void AFishSwimsUntilItIsPastTheLatestSpawnPointAndThenFades(int direction, float x, float y)
    {
        var (d, c) = QuietDiamonds();
        c.TempPos = 16; // (0, 0.4)
        var r = c.InitialPos[16].Position;
        var fish = Spawn(d, c, r);
        SetDirection(fish, direction);
        d.Run(1.4f);
        var heading = new Vector3(x, y, 0);
        Assert.Equal(heading, fish.Heading);
        Assert.False(fish.IsFadingOut);
        // At speed 1 it needs 1.1 s to pass the point by 1.1.
        d.Run(1.0f);
        Assert.False(fish.IsFadingOut);
        d.Run(0.2f);
        Assert.True(fish.IsFadingOut);
        // The projection on the heading gives the distance past the point. It may exceed 1.1 by
        // one frame's step at speed 1, which is 1/60; the extra 1e-4 covers float rounding.
        float along = Vector3.Dot(fish.Owner.Position - r, heading);
        Assert.InRange(along, 1.1f, 1.1f + 1f / 60f + 1e-4f);
        var stopped = fish.Owner.Position;
        d.Run(1f);
        Assert.Equal(stopped, fish.Owner.Position);
    }

    /// <summary>
    /// The limit follows the current TempPos and not the point a fish came from, so a later release
    /// can end the swim of a fish already on its way. With the reference at x = -8, a fish at 0
    /// heading right is at +8, past the limit, while one heading left is at -8 and still has to
    /// cross it.
    /// </summary>
    [Fact]
    public void AReferencePointBehindTheFishStartsItsFadeOnItsFirstSwimmingFrameAndAMovedOneFreesAnother()
    {
        var (d, c) = QuietDiamonds();
        c.TempPos = 0; // (-8, 2.4): up and left of both fish
        var behind = Spawn(d, c, new Vector3(0, 0, 0));
        SetDirection(behind, 50); // right: already 8 past the reference
        var away = Spawn(d, c, new Vector3(0, 0, 0), right: false);
        SetDirection(away, 50); // left: swims towards the reference
        d.Run(1.25f);
        Assert.False(behind.IsFadingOut);
        d.Run(0.2f);
        Assert.True(behind.IsFadingOut);
        Assert.False(away.IsFadingOut);
        d.Run(2f);
        Assert.False(away.IsFadingOut);
        // A later release puts the reference far to the right, behind the left-swimming fish.
        c.TempPos = 10;
        // The left-swimming fish is now near x = -2, about 10 beyond the new reference at x = 8
        // along its heading, so a single frame is enough.
        d.Frame();
        Assert.True(away.IsFadingOut);
    }

    /// <summary>
    /// Scale after the tap is 0.05 at once, 0.025 after 0.5 s and 0 after 1 s; the object is
    /// destroyed at 1.5 s. The checks at 0.45 s and 0.55 s lie on either side of the first step.
    /// </summary>
    [Fact]
    public void ATappedFishShrinksInTwoHalfSecondStepsAndIsGoneAtOneAndAHalfSeconds()
    {
        var (d, c) = QuietDiamonds();
        c.TempPos = 16;
        var fish = Spawn(d, c, new Vector3(0, 0, 0));
        SetDirection(fish, 50);
        d.Run(1.5f);
        var root = fish.Owner;
        TapEye(d, fish._EyeTapButtonBottom!);
        Assert.Equal(1, c.Collected_Diamonds);
        Assert.Equal(0.05f, root.LocalScale.X);
        Assert.False(fish.FishEye!.ActiveSelf);
        Assert.False(fish.GlowEffect!.ActiveSelf);
        d.Run(0.45f);
        Assert.Equal(0.05f, root.LocalScale.X);
        d.Run(0.1f);
        Assert.Equal(0.025f, root.LocalScale.X);
        d.Run(0.5f);
        Assert.Equal(0f, root.LocalScale.X);
        // At scale 0 the fish can no longer be seen, yet its object lives on for about another
        // half second.
        Assert.False(root.IsDestroyed);
        d.Run(0.35f);
        Assert.False(root.IsDestroyed);
        d.Run(0.1f);
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void AFishTappedWhileGrowingStopsGrowingNeverSwimsAndStillCounts()
    {
        var (d, c) = QuietDiamonds();
        c.TempPos = 16;
        var fish = Spawn(d, c, new Vector3(0, 0, 0));
        d.Run(0.6f);
        // After 0.6 s some twelve or thirteen steps of 0.025 have been made, which is well short
        // of the 0.725 needed to swim.
        Assert.InRange(fish.Owner.LocalScale.X, 0.3f, 0.4f);
        var at = fish.Owner.Position;
        TapEye(d, fish._EyeTapButtonBottom!);
        Assert.Equal(1, c.Collected_Diamonds);
        Assert.Equal(1, c.Temp_Collected_Diamonds);
        d.Run(1f);
        // If growth went on beside the shrinking, the scale would be far above 0.05 by now, so
        // this bound shows that the tap ended it.
        Assert.True(fish.Owner.LocalScale.X <= 0.05f);
        Assert.Equal(at, fish.Owner.Position);
        d.Run(0.6f);
        Assert.True(fish.IsDestroyed);
    }

    [Fact]
    public void AnEyeStillShownWhileFadingAtItsLimitCanBeTappedOnceAndTheFishStillGoes()
    {
        var (d, c) = QuietDiamonds();
        // Point 0 lies at x = -8, behind a fish heading right, so the fade begins by itself before
        // the tap.
        c.TempPos = 0;
        var fish = Spawn(d, c, new Vector3(0, 0, 0));
        SetDirection(fish, 50);
        d.Run(1.45f);
        Assert.True(fish.IsFadingOut);
        Assert.True(fish.FishEye!.ActiveInHierarchy);
        // Grown back to 0.75 for a moment, so the small fading fish is easy to hit in the test.
        d.Run(0.2f);
        var button = fish._EyeTapButtonBottom!;
        d.Tap(d.ScreenPointOf(button.Owner));
        Assert.Equal(1, c.Collected_Diamonds);
        Assert.False(fish.FishEye.ActiveInHierarchy);
        // The hidden eye takes no second tap.
        d.Tap(d.ScreenPointOf(button.Owner));
        Assert.Equal(1, c.Collected_Diamonds);
        d.Run(1.6f);
        Assert.True(fish.IsDestroyed);
    }

    [Fact]
    public void ALevelStepSpeedsUpTheFishAlreadySwimmingOnTheNextFrame()
    {
        var (d, c) = QuietDiamonds();
        c.TempPos = 0;
        var fish = Spawn(d, c, new Vector3(-6, 0, 0), right: false);
        // 10 is in the upward band, where left and right fish share a heading, so the speed can be
        // read from Y alone.
        SetDirection(fish, 10);
        c.TempPos = 10; // (8, 2.4): far above
        d.Run(1.5f);
        float y0 = fish.Owner.Position.Y;
        d.Frame();
        Assert.Equal(1f / 60f, fish.Owner.Position.Y - y0, 4);
        c.Collected_Diamonds = 13;
        // This frame makes the level step. Movement is measured over the frame after it, where the
        // distance must be 2.5/60 instead of 1/60.
        d.Frame();
        float y1 = fish.Owner.Position.Y;
        d.Frame();
        Assert.Equal(2.5f / 60f, fish.Owner.Position.Y - y1, 4);
    }

    [Fact]
    public void LeftAndRightFishWithTheSameDrawDifferOnlySideways()
    {
        var (d, c) = QuietDiamonds();
        var right = Spawn(d, c, Vector3.Zero);
        var left = Spawn(d, c, Vector3.Zero, right: false);
        // The draws are the first and last values of the three bands, so a limit shifted by one
        // would show up here.
        foreach (int draw in new[] { 0, 34, 35, 70, 71, 99 })
        {
            SetDirection(right, draw);
            SetDirection(left, draw);
            if (draw is >= 35 and <= 70) Assert.Equal(-right.Heading, left.Heading);
            else Assert.Equal(right.Heading, left.Heading);
        }
    }

    /// <summary>
    /// Pairs each colour handler with its index in CAM_BG_SpriteColor. The names are passed to
    /// TapButton as text, and nameof keeps them in step with the methods.
    /// </summary>
    public static TheoryData<string, int> Colours => new()
    {
        { nameof(MainController.CAM_VioletColor_OnClick), 0 },
        { nameof(MainController.CAM_IndigoColor_OnClick), 1 },
        { nameof(MainController.CAM_BlueColor_OnClick), 2 },
        { nameof(MainController.CAM_GreenColor_OnClick), 3 },
        { nameof(MainController.CAM_YellowColor_OnClick), 4 },
        { nameof(MainController.CAM_OrangeColor_OnClick), 5 },
        { nameof(MainController.CAM_RedColor_OnClick), 6 },
        { nameof(MainController.CAM_DefaultColor_OnClick), 7 },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void TheChosenCamColourStaysAcrossSwitchesToTheSeaAndBack(string handler, int index)
    {
        var d = Open(Diamonds);
        var c = d.Find<MainController>()!;
        d.TapButton(nameof(MainController.OnClick_CAM));
        Assert.True(c.CAM_BG!.ActiveInHierarchy);
        Assert.True(c.CAM_ColorOption_Panel!.ActiveInHierarchy);
        Assert.True(c.NormalBG_Btn!.Owner.ActiveInHierarchy);
        Assert.False(c.Normal_BG!.ActiveInHierarchy);
        Assert.False(c.CAM_Btn!.Owner.ActiveInHierarchy);
        d.TapButton(handler);
        Assert.Same(c.CAM_BG_SpriteColor[index], c.CAM_BG_Sprite!.Sprite);
        d.TapButton(nameof(MainController.OnClick_NormalBG));
        Assert.False(c.CAM_BG.ActiveInHierarchy);
        Assert.False(c.CAM_ColorOption_Panel.ActiveInHierarchy);
        d.TapButton(nameof(MainController.OnClick_CAM));
        Assert.Same(c.CAM_BG_SpriteColor[index], c.CAM_BG_Sprite.Sprite);
    }

    [Fact]
    public void ATapIsAnsweredWithABloopBubblesAndAJewelChimeAndALevelStepWithAFanfareAndBanner()
    {
        var (d, c) = QuietDiamonds();
        c.TempPos = 16;
        // With the count at 12, a single tap has to trigger the tap's own feedback and the level
        // step's as well. The chain position is left alone, so the jewel goes into slot 0, whose
        // scale is checked.
        c.Collected_Diamonds = 12;
        var fish = Spawn(d, c, new Vector3(0, 0, 0));
        d.Run(1.4f);
        TapEye(d, fish._EyeTapButtonBottom!);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/EyeTap"));
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Jewel"));
        Assert.Contains(d.FindAll<BubbleBurst>(), b => b.IsPlaying && b.Owner.ActiveInHierarchy);
        Assert.True(c.DiamondChain[0].Owner.LocalScale.X > 1f);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/LevelUp"));
        Assert.True(d.IsSeen("Level Banner"));
        Assert.Equal("Level 2!", d.Object("Level Banner Text").Get<Label>()!.Text);
        d.Run(2f);
        Assert.False(d.Object("Level Banner").ActiveInHierarchy);
        Assert.Equal(1f, c.DiamondChain[0].Owner.LocalScale.X);
        // The count has stood at 13 for two seconds, so a step repeated on later frames would have
        // played the fanfare again.
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/LevelUp"));
        Assert.DoesNotContain(d.FindAll<BubbleBurst>(), b => b.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void AfterTenMinutesAtLevelTenTheLiveObjectsStayBounded()
    {
        var d = Open(Diamonds, seed: 11);
        var c = d.Find<MainController>()!;
        // One frame on 130 brings level 10 directly from level 1; moving on to 131 leaves the
        // threshold before the long run.
        c.Collected_Diamonds = 130;
        d.Frame();
        c.Collected_Diamonds = 131;
        Assert.Equal(10, c.LevelCount);
        d.Run(20f);
        // The lower bound matters too: a count under 100 would mean that the scene itself was not
        // being counted.
        int max = MostLiveObjectsOver(d, 10);
        // About three fish at once at this speed, each some fifteen objects, over a scene of some hundred.
        Assert.InRange(max, 100, 400);
        Assert.InRange(d.FindAll<SwimmingFish>().Count, 1, 8);
    }
}
