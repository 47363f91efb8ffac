using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Shell;

/// <summary>The finishing touches of the menus: even captions, tinted balloons, a full "Coming soon!" ring, clouds over the rainbow's feet.</summary>
public class MenuLookTests
{
    // Each menu, and the group of tiles whose captions must read at one size (a panel's tiles are their own group).
    [Theory]
    [InlineData("mainmenu", null)]
    [InlineData("BabyZoneMenu", null)]
    [InlineData("BabyZoneMenu", "Bgpanel_Peacock")]
    [InlineData("ChildrenCornerMenu", null)]
    [InlineData("DragABCDMenu", null)]
    public void EveryCaptionOfAMenuIsDrawnAtOneSize(string scene, string? panel)
    {
        var d = ShellFixture.Agreed(scene);
        var inPanel = panel is null ? null : d.Object(panel);
        var sizes = new List<(string Name, float Size)>();
        foreach (var label in d.FindAll<Label>())
        {
            if (!label.Owner.Name.EndsWith(" Caption Text")) continue;
            if (IsUnder(label.Owner, inPanel) != (inPanel is not null)) continue;
            if (inPanel is null && panel is null && d.Find<BabyZoneMenuController>()?.Bgpanel_Peacock is { } peacock && IsUnder(label.Owner, peacock)) continue;
            float width = TextPainter.Measure(label.Text, label.Style).Width;
            float box = label.Owner.Size.X;
            Assert.True(width <= box + 0.5f, $"{label.Text} is {width:0} px wide in a {box:0} px box, so it would be shrunk");
            sizes.Add((label.Text, label.FontSize));
        }
        Assert.True(sizes.Count >= 2, $"only {sizes.Count} captions found");
        Assert.All(sizes, s => Assert.Equal(sizes[0].Size, s.Size, 0.01f));
    }

    [Fact]
    public void TheCreditsBalloonsAreColoured()
    {
        var d = ShellFixture.Agreed();
        d.TapButton("OnInfoClick");
        var balloons = d.FindAll<Image>().Where(i => i.Sprite?.Name == "Decor/Balloon").ToList();
        Assert.Equal(2, balloons.Count);
        Assert.All(balloons, b => Assert.NotEqual(Color.White, b.Color));
        Assert.NotEqual(balloons[0].Color, balloons[1].Color);
        Assert.All(balloons, b => Assert.True(d.IsSeen(b.Owner)));
    }

    [Fact]
    public void ComingSoonFillsTheSpinnersRingWithASmilingStar()
    {
        // A game that could not be opened leaves the loading overlay up with no load pending:
        // it says "Coming soon!" instead of loading for ever.
        var d = ShellFixture.Agreed("BabyZoneMenu");
        var overlay = d.Find<LoadingOverlay>()!;
        Assert.False(d.IsSeen(overlay.Soon!));
        overlay.Owner.SetActive(true);
        d.RunFrames(3);
        Assert.Equal(LoadingOverlay.UnavailableText, overlay.Text!.Text);
        Assert.False(overlay.Spinner!.ActiveInHierarchy);
        Assert.True(d.IsSeen(overlay.Soon!));
        d.Run(LoadingOverlay.UnavailableSeconds + 0.2f);
        Assert.False(overlay.Owner.ActiveInHierarchy);
        // Shown again, it starts as a loading screen, without the star.
        overlay.Owner.SetActive(true);
        Assert.False(overlay.Soon!.ActiveSelf);
        Assert.True(overlay.Spinner!.ActiveSelf);
    }

    [Fact]
    public void TheRainbowsFeetAreHiddenInTheClouds()
    {
        var d = ShellFixture.Agreed("RainbowMenu");
        d.RunFrames(2);
        using var frame = d.RenderFrame();
        // The bands come down to y 750 between x 420 and 696 (and mirrored): their last strip is cloud-white.
        const int y = 742;
        foreach (int side in new[] { -1, 1 })
            for (int x = 430; x <= 690; x += 13)
            {
                int px = side < 0 ? x : 1920 - x;
                var c = frame.GetPixel(px, y);
                Assert.True(c.Red > 225 && c.Green > 225 && c.Blue > 225, $"({px}, {y}) is {c}, not cloud");
            }
    }

    private static bool IsUnder(SceneObject o, SceneObject? ancestor)
    {
        if (ancestor is null) return false;
        for (var x = o.Parent; x is not null; x = x.Parent)
            if (ReferenceEquals(x, ancestor)) return true;
        return false;
    }
}
