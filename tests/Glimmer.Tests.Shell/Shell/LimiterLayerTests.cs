/*
 * Checks which catalogue scenes bring in the play-time limiter and that no second one appears.
 * IsLayered splits the catalogue names: layered scenes go through the theory, the others through
 * the last test. Both open a scene in a fresh driver, while the middle test keeps one driver so
 * that the kept-alive limiter is carried from scene to scene.
 */
using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Shell;

/// <summary>The catalogue builds the limiter's layer into every scene but the review ones.</summary>
public class LimiterLayerTests
{
    private static SceneCatalogue Catalogue => ShellFixture.Catalogue;

    public static TheoryData<string> Layered()
    {
        var data = new TheoryData<string>();
        foreach (var name in Catalogue.Names)
            if (Catalogue.IsLayered(name)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layered))]
    public void ASceneOpenedFirstHasExactlyOneLimiter(string scene)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        Assert.Single(d.FindAll<TimerHandler>());
        var timer = d.Find<TimerHandler>()!;
        Assert.NotNull(timer.Owner.Get<MainmenuHandler>());
        Assert.True(timer.Owner.IsKeptAlive);
    }

    [Fact]
    public void MovingThroughEverySceneKeepsOneLimiterRunning()
    {
        var d = ShellFixture.Driver();
        // Starting on the last scene makes the loop's first load the step from last to first. One
        // limiter is expected even in scenes built without it, because the kept-alive one travels
        // along.
        d.Load(Catalogue.Names[^1]);
        for (int round = 0; round < 2; round++)
        {
            foreach (var name in Catalogue.Names)
            {
                d.Load(name);
                Assert.Single(d.FindAll<TimerHandler>());
                Assert.Single(d.FindAll<MainmenuHandler>());
            }
        }
    }

    [Fact]
    public void OnlyTheGalleryScenesAreBuiltWithoutIt()
    {
        var bare = Catalogue.Names.Where(n => !Catalogue.IsLayered(n)).ToList();
        Assert.All(bare, n => Assert.StartsWith("gallery", n));
        // Assert.All passes on an empty list, so this proves there was something to check.
        Assert.Contains(SceneNames.Gallery, bare);
        foreach (var name in bare)
        {
            var d = ShellFixture.Driver();
            d.Load(name);
            Assert.Empty(d.FindAll<TimerHandler>());
        }
    }
}
