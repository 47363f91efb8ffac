/*
 * Asks the driver, by object name, whether a player could see an object, in scenes where something
 * may cover it. Most tests go through Scene, which places a red "Star" and lets the test add more
 * on top; the others build their own scene. Several then change the live objects and ask again,
 * with no frame run in between, so the answer has to follow the present state of the scene.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Rendering;

/// <summary>What the child can see: drawn, not see-through, not covered at its centre.</summary>
public class IsSeenTests
{
    /// <summary>
    /// The star is added first, so whatever the callback adds is drawn after it, and the callback
    /// may look the star up. It spans x 340 to 460 and y 240 to 360.
    /// </summary>
    private static GameDriver Scene(Action<SceneBuilder> over) => RenderScenes.Driver(s =>
    {
        s.Image("Star", "Red", (400, 300), (120, 120));
        over(s);
    });

    [Fact]
    public void AnObjectInTheOpenIsSeen() => Assert.True(Scene(_ => { }).IsSeen("Star"));

    [Fact]
    public void AnOpaquePanelOverItsCentreHidesIt()
    {
        var d = Scene(s => s.Image("Panel", "Blue", (960, 540), (1400, 900)));
        Assert.False(d.IsSeen("Star"));
        Assert.True(d.IsSeen("Panel"));
    }

    /// <summary>
    /// The panel starts at x = 440, so it covers the star's last 20 units and leaves its centre at
    /// 400 clear.
    /// </summary>
    [Fact]
    public void APanelOverOnlyItsEdgeDoesNotHideIt() =>
        Assert.True(Scene(s => s.Image("Panel", "Blue", (500, 300), (120, 120))).IsSeen("Star"));

    [Fact]
    public void ASeeThroughPanelDoesNotHideIt() =>
        Assert.True(Scene(s => s.Image("Shade", "Blue", (960, 540), (1920, 1080)).Color = Color.White.WithAlpha(0.4f)).IsSeen("Star"));

    [Fact]
    public void SeeThroughLayersAddUp()
    {
        var d = Scene(s =>
        {
            for (int i = 0; i < 4; i++) s.Image("Shade" + i, "Blue", (960, 540), (1920, 1080)).Color = Color.White.WithAlpha(0.5f);
        });
        // 0.5^4 = 6 % of it still shows.
        Assert.False(d.IsSeen("Star"));
    }

    [Fact]
    public void TheClearMiddleOfAPictureHidesNothing()
    {
        var d = Scene(s => s.Image("Ring", "Ring", (400, 300), (400, 400)));
        Assert.True(d.IsSeen("Star"));
        // The star's centre now falls 152 left of the picture's middle, out of its clear part.
        d.Object("Ring").LocalPosition = new Vector3(400 + 152, 300, 0);   // now the ring itself is over the centre
        Assert.False(d.IsSeen("Star"));
    }

    [Fact]
    public void FullyTransparentOrHiddenOrOffScreenIsNotSeen()
    {
        var d = Scene(_ => { });
        d.Object("Star").Get<Image>()!.Color = Color.White.WithAlpha(0f);
        Assert.False(d.IsSeen("Star"));
        // Each cause is undone before the next is tried, so that only one can explain the answer.
        d.Object("Star").Get<Image>()!.Color = Color.White;
        d.Object("Star").SetActive(false);
        Assert.False(d.IsSeen("Star"));
        d.Object("Star").SetActive(true);
        // At x = 2200 the star starts at 2140, beyond the 1920 wide screen.
        d.Object("Star").LocalPosition = new Vector3(2200, 300, 0);
        Assert.False(d.IsSeen("Star"));
    }

    [Fact]
    public void ItsOwnChildrenAndLabelDoNotHideIt()
    {
        var d = Scene(s =>
        {
            var star = s.Host.FindByName("Star")!;
            s.Image("Badge", "Blue", (0, 0), (60, 60), star);
            // Drawn after the badge as its sibling, not its child, so it can hide the badge though
            // it cannot hide the star they both belong to.
            s.Label("Caption", "HI", (0, 0), (120, 120), 100, parent: star);
        });
        Assert.True(d.IsSeen("Star"));
        // The caption is not the badge's own: its letters cross the badge's centre.
        Assert.False(d.IsSeen("Badge"));
    }

    [Fact]
    public void AGroupThatDrawsNothingIsSeenThroughItsChildren()
    {
        var d = RenderScenes.Driver(s =>
        {
            var group = s.Ui("Group", (400, 300), (10, 10));
            s.Image("Inside", "Red", (0, 0), (120, 120), group);
            s.Ui("Empty", (800, 300), (10, 10));
        });
        Assert.True(d.IsSeen("Group"));
        Assert.False(d.IsSeen("Empty"));
        d.Object("Inside").Get<Image>()!.Drawn = false;
        Assert.False(d.IsSeen("Group"));
    }

    [Fact]
    public void WorldSpritesAreHiddenByTheUiAndByLaterSprites()
    {
        var d = RenderScenes.Driver(s =>
        {
            s.SpriteObject("Fish", "Red", RenderScenes.At(0f, 0f), new Vector2(1f, 1f), sortingOrder: 1);
            s.SpriteObject("Rock", "Blue", RenderScenes.At(3f, 0f), new Vector2(2f, 2f), sortingOrder: 2);
        });
        Assert.True(d.IsSeen("Fish"));
        // The rock is 2 units wide, so it now spans x -0.7 to 1.3 and covers the fish's centre at
        // 0.
        d.Object("Rock").LocalPosition = new Vector3(0.3f, 0f, 0f);
        Assert.False(d.IsSeen("Fish"));
        // Lifts the fish above the rock's order of 2 without moving either.
        d.Object("Fish").Get<SpriteRenderer>()!.SortingOrder = 3;
        Assert.True(d.IsSeen("Fish"));
    }

    [Fact]
    public void AStrokeOverTheCentreHidesIt()
    {
        var d = Scene(s =>
        {
            var ink = s.Ui("Ink", (0, 0), (10, 10)).Add<Polyline>();
            ink.Width = 30f;
            ink.Points.AddRange(new[] { new Vector2(100, 100), new Vector2(700, 100) });
        });
        Assert.True(d.IsSeen("Star"));
        // The line drops 400 over 600 across, so at x = 400 it has come down 200, from y = 100 to
        // 300.
        d.Object("Ink").Get<Polyline>()!.Points[1] = new Vector2(700, 500);   // now through (400, 300)
        Assert.False(d.IsSeen("Star"));
        Assert.True(d.IsSeen("Ink"));
    }
}
