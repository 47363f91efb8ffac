/*
 * Checks how a 1920 x 1080 virtual screen is fitted into a window, at the smaller of the two axis
 * ratios with the spare pixels left as bars, and how points map between the two.
 */
using System.Numerics;
using Glimmer.Desktop;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 2f / 3f, 0, 0, 1280, 720)]
    [InlineData(1280, 900, 2f / 3f, 0, 90, 1280, 720)]   // bars above and below
    [InlineData(1600, 600, 5f / 9f, 266, 0, 1067, 600)]  // bars left and right
    [InlineData(3840, 2160, 2f, 0, 0, 3840, 2160)]
    public void FitsTheVirtualScreenCentred(int w, int h, float scale, int x, int y, int areaW, int areaH)
    {
        // At 1600 x 600 the height ratio 5/9 is the smaller, so the width is 1066.67, rounded to
        // 1067, and the 533 spare pixels put the area at x = 266.
        var box = new Letterbox(w, h);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(x, box.AreaX);
        Assert.Equal(y, box.AreaY);
        Assert.Equal(areaW, box.AreaWidth);
        Assert.Equal(areaH, box.AreaHeight);
    }

    [Theory]
    [InlineData(1280, 900)]
    [InlineData(1600, 600)]
    [InlineData(701, 333)]
    public void PointerMapsBackToWhereItWasDrawn(int w, int h)
    {
        var box = new Letterbox(w, h);
        var point = new Vector2(1234.5f, 321f);

        var back = box.ToVirtual(box.ToWindow(point));

        Assert.Equal(point.X, back.X, 3);
        Assert.Equal(point.Y, back.Y, 3);
        // No tolerance here: the matrix and ToWindow must give the same point exactly.
        Assert.Equal(box.ToWindow(point), Vector2.Transform(point, box.ToWindowMatrix));
    }

    [Fact]
    public void PointerOverABarLandsOutsideTheVirtualScreen()
    {
        var box = new Letterbox(1280, 900); // 90 px bar on top

        // (10 - 90) / (2/3) = -120: a point on the bar is not clamped to the edge.
        Assert.True(box.ToVirtual(new Vector2(640, 10)).Y < 0);
        Assert.Equal(new Vector2(960, 540), box.ToVirtual(new Vector2(640, 450)));
    }

    [Fact]
    public void AZeroSizedWindowMapsWithoutDividingByZero()
    {
        var box = new Letterbox(0, 0);

        Assert.Equal(0, box.AreaWidth);
        // A scale of zero has no inverse, so the answer is the origin, not infinity.
        Assert.Equal(Vector2.Zero, box.ToVirtual(new Vector2(10, 10)));
    }
}
