/*
 * Tests the walking behaviour on a scene with a single crab: before any key it heads for x and z
 * zero at its own height, and a Space press draws a target between four bound objects. Crab builds
 * and loads that scene, then returns the driver, the object and the behaviour, so a test only has
 * to press, run and compare. Expected places follow from a pace of 2 units a second.
 */
using System.Numerics;
using Glimmer.FishGames;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.FishGames;

public class RandomMovementTests
{
    private const float Y = -3.6f;

    /// <summary>A crab on the sea floor; bounds spread along x (seen) and z (depth only), one of them perhaps left out.</summary>
    private static (GameDriver, SceneObject, RandomMovement) Crab(Vector3 at, int missingBound = -1, float minXAt = -6f, float maxXAt = 6f)
    {
        var d = StimulationScenes.Driver(s =>
        {
            var crab = s.SpriteObject("Crab", "Crab", at, new Vector2(1.5f, 1.1f)).Owner;
            var walk = crab.Add<RandomMovement>();
            var bounds = new[]
            {
                s.Object("MinX", new Vector3(minXAt, Y, 0)), s.Object("MaxX", new Vector3(maxXAt, Y, 0)),
                s.Object("MinZ", new Vector3(0, Y, -1)), s.Object("MaxZ", new Vector3(0, Y, 1)),
            };
            // The index follows the order of the array above, and -1 sets all four. A left-out
            // bound still exists as an object in the scene; only the walker's reference to it
            // stays unset.
            if (missingBound != 0) walk.minX = bounds[0];
            if (missingBound != 1) walk.maxX = bounds[1];
            if (missingBound != 2) walk.minZ = bounds[2];
            if (missingBound != 3) walk.maxZ = bounds[3];
        });
        d.Load("one");
        var o = d.Object("Crab");
        return (d, o, o.Get<RandomMovement>()!);
    }

    [Fact]
    public void BeforeAnyKeyItWalksToTheMiddleAtItsOwnHeightAndStopsOnIt()
    {
        var (d, crab, _) = Crab(new Vector3(4f, Y, 0));
        float x = crab.Position.X;
        bool past = false, back = false;
        // Looking after each frame catches an overshoot that is corrected a frame later, which a
        // check of the end position would miss.
        d.AfterEachFrame = () =>
        {
            past |= crab.Position.X < 0f;
            back |= crab.Position.X > x;
            x = crab.Position.X;
        };
        d.Run(1f);
        // 2 units a second over 61 frames: the load's own frame and one second.
        Assert.Equal(4f - 2f * 61 / 60f, crab.Position.X, 4);
        // About 1.97 units are left, just under a second's walk, so the rest of the run shows that
        // the crab stays put.
        d.Run(2f);
        Assert.False(past);
        Assert.False(back);
        Assert.Equal(new Vector3(0, Y, 0), crab.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ASpaceKeyDrawsNoTargetWhileABoundIsMissing(int missing)
    {
        var (d, crab, walk) = Crab(new Vector3(3f, Y, 0), missing);
        d.Run(0.5f);
        d.Press(Key.Space);
        Assert.Equal(new Vector3(0, Y, 0), walk.Target);
        // The middle is 3 units away, 1.5 s of walking, so the crab is there before this run ends.
        d.Run(2f);
        Assert.Equal(new Vector3(0, Y, 0), crab.Position);
    }

    [Fact]
    public void ASpaceKeyDrawsATargetInsideTheBoundsAndTheCrabTurnsAndWalksOntoIt()
    {
        // Both x bounds lie left of the crab, so whatever target is drawn, it must turn and walk
        // towards -x.
        var (d, crab, walk) = Crab(new Vector3(0, Y, 0), minXAt: -6f, maxXAt: -2f);
        d.Press(Key.Space);
        var target = walk.Target;
        Assert.InRange(target.X, -6f, -2f);
        Assert.InRange(target.Z, -1f, 1f);
        Assert.Equal(Y, target.Y);

        // Half a second of turning gives 22.5 degrees. One frame is 0.75 degrees, so the band of
        // one degree either side allows for a frame more or less.
        d.Run(0.5f);
        // heading to -x: the yaw turns at 45 degrees a second towards about -90, and the picture faces left
        Assert.InRange(walk.Heading, -23.5f, -21.5f);
        Assert.True(crab.LocalScale.X < 0f);
        // The farthest target, (-6, ±1) seen from above, is about 6.1 units away, or 3.1 s, so the
        // crab has arrived by now.
        d.Run(4f);
        Assert.Equal(target, crab.Position);
        float heading = walk.Heading;
        d.Run(1f);
        Assert.Equal(heading, walk.Heading);
        Assert.Equal(target, crab.Position);
    }

    [Fact]
    public void ATargetStraightAboveOrBelowNeitherMovesNorTurnsIt()
    {
        // the first target is (0, its own height, 0): right where it stands, seen from above
        var (d, crab, walk) = Crab(new Vector3(0, Y + 2f, 0), minXAt: 0f, maxXAt: 0f);
        // With no distance left in x and z there is no direction to turn to, so the heading and
        // the mirrored scale must both stay as they were.
        var scale = crab.LocalScale;
        d.Run(1f);
        Assert.Equal(new Vector3(0, Y + 2f, 0), crab.Position);
        Assert.Equal(0f, walk.Heading);
        Assert.Equal(scale, crab.LocalScale);
    }
}
