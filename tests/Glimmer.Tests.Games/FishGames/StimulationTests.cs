/*
 * Checks three time-driven behaviours on small scenes: a turning disc, scrolling strips and a
 * looping glow. Each test builds its scene through StimulationScenes, runs the driver for a known
 * time and compares the result with the clock. Setting the time scale to zero must freeze all
 * three.
 */
using System.Numerics;
using Glimmer.FishGames;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.FishGames;

public class StimulationTests
{
    [Fact]
    public void TheCamDiscTurnsOnceIn24SecondsAboutItselfAndStopsWithTheClock()
    {
        var d = StimulationScenes.Driver(s =>
            s.SpriteObject("CAM_BG", "Disc", new Vector3(1.5f, -0.5f, 0), new Vector2(23, 23)).Owner.Add<CAMEffectScript>());
        d.Load("one");
        var disc = d.Object("CAM_BG");
        // Loading already steps a frame, so the turn is measured from here and not from zero.
        float start = disc.Rotation;
        d.Run(1f);
        Assert.Equal(15f, disc.Rotation - start, 2);    // positive: counter-clockwise on screen
        d.Run(23f);
        // The angle is not wrapped: a full turn reads as 360 more than the start, not as 0.
        Assert.Equal(360f, disc.Rotation - start, 1);
        Assert.Equal(new Vector3(1.5f, -0.5f, 0), disc.Position);

        float held = disc.Rotation;
        d.TimeScale = 0f;
        d.Run(2f);
        Assert.Equal(held, disc.Rotation);
    }

    [Fact]
    public void ScrollingStripsFollowTheAppClockAcrossSceneLoads()
    {
        var d = StimulationScenes.Driver(
            s =>
            {
                StimulationScenes.Strip(s, "Rays", 4f, 0.5f);
                StimulationScenes.Strip(s, "Floor", -4f, 0.5f, repeat: 2f);
            },
            s => StimulationScenes.Strip(s, "Later", 0f, 0.5f));
        d.Load("one");
        d.Run(1.3f);
        var rays = d.Object("Rays").Get<SpriteRenderer>()!;
        var floor = d.Object("Floor").Get<SpriteRenderer>()!;
        // Floor repeats its texture twice and Rays once, but the repeat must not change the
        // offset.
        Assert.Equal(rays.TextureOffset, floor.TextureOffset);
        Assert.Equal(Expected(d, 0.5f), rays.TextureOffset.X, 4);
        Assert.Equal(0f, rays.TextureOffset.Y);

        // a strip of a scene opened later starts where the clock is, not at zero
        d.Run(0.4f);
        d.Load("two");
        d.Run(0.5f);
        var later = d.Object("Later").Get<SpriteRenderer>()!;
        // The runs add up to 2.2 s. A clock restarted by the second load would read only about 0.5
        // s, and the comparison below would then prove nothing about crossing scenes.
        Assert.True(d.Host.Time.Now > 2.0);
        Assert.Equal(Expected(d, 0.5f), later.TextureOffset.X, 4);

        var held = later.TextureOffset;
        d.TimeScale = 0f;
        d.Run(1f);
        Assert.Equal(held, later.TextureOffset);
    }

    // The offset repeats every texture width, so only its fraction shows.
    private static float Expected(GameDriver d, float speed)
    {
        // At 2.2 s and speed 0.5 the offset is 1.1, which shows as 0.1.
        double offset = d.Host.Time.Now * speed;
        return (float)(offset - Math.Floor(offset));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(StimulationScenes.GlowFrames)]
    public void TheGlowLoopShowsEachFrameInTurnAtTwentyAFrameASecondAtMost(int frames)
    {
        var d = StimulationScenes.Driver(s =>
        {
            var glow = s.SpriteObject("Glow", "Glow0", Vector3.Zero, new Vector2(5.6f, 4f));
            var loop = glow.Owner.Add<GlowEffectAnimScript>();
            // The array can be shorter than the set of registered glow pictures, so the loop has
            // to wrap at the array's own length.
            loop.sprites = new Sprite[frames];
            for (int i = 0; i < frames; i++) loop.sprites[i] = s.Sprite("Glow" + i)!;
        });
        d.Load("one");
        var renderer = d.Object("Glow").Get<SpriteRenderer>()!;
        // Clearing the picture after every frame shows each time the loop puts one up, even the same one again.
        renderer.Sprite = null;
        var shown = new List<(long Frame, double Time, string Name)>();
        d.AfterEachFrame = () =>
        {
            if (renderer.Sprite is { } sprite) shown.Add((d.Host.Time.Frame, d.Host.Time.Now, sprite.Name));
            renderer.Sprite = null;
        };
        d.Run(1f);

        // the first scene starts at clock 0, and its first glow frame is due 0.05 s later
        Assert.Equal(0.05, shown[0].Time, 4);
        for (int i = 0; i < shown.Count; i++)
        {
            // With two sprites the names must run Glow0, Glow1, Glow0; with one, Glow0 is put up
            // again each time.
            Assert.Equal("Glow" + i % frames, shown[i].Name);
            if (i == 0) continue;
            Assert.True(shown[i].Time - shown[i - 1].Time >= 0.05 - 1e-4, $"frames {i - 1} and {i} too close");
            // 0.05 s is three frames at 60 a second.
            Assert.Equal(3, shown[i].Frame - shown[i - 1].Frame);
        }
        // One second holds 20 steps of 0.05 s, the last of them due right at its end.
        Assert.Equal(20, shown.Count);
    }

    [Fact]
    public void TheGlowLoopStandsStillWhileTheGameIsPaused()
    {
        var d = StimulationScenes.Driver(s =>
        {
            var loop = s.SpriteObject("Glow", "Glow0", Vector3.Zero, new Vector2(5.6f, 4f)).Owner.Add<GlowEffectAnimScript>();
            loop.sprites = [s.Sprite("Glow0")!, s.Sprite("Glow1")!];
        });
        d.Load("one");
        // The loop is already under way when the pause comes, so the test covers stopping it and
        // not just a late start.
        d.Run(0.2f);
        var renderer = d.Object("Glow").Get<SpriteRenderer>()!;
        d.TimeScale = 0f;
        // With the picture cleared, a single step of the loop during the pause would leave a
        // sprite behind.
        renderer.Sprite = null;
        d.Run(1f);
        Assert.Null(renderer.Sprite);
    }
}
