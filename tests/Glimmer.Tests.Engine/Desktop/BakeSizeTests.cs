using Glimmer.Desktop;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class BakeSizeTests
{
    [Theory]
    [InlineData(0f, 8)]
    [InlineData(-5f, 8)]
    [InlineData(float.NaN, 8)]
    [InlineData(8f, 8)]
    [InlineData(9f, 10)]
    [InlineData(100000f, 4096)]
    public void RoundsUpWithinLimits(float pixels, int expected)
    {
        Assert.Equal(expected, BakeSizes.RoundUp(pixels));
    }

    // The ladder itself: steps 1.25 times apart from 8, each rounded up to a whole pixel.
    [Fact]
    public void TheLadderStartsAtEightAndClimbsByAQuarter()
    {
        var steps = new List<int>();
        for (int px = 1; px <= 146; px++)
        {
            int step = BakeSizes.RoundUp(px);
            if (steps.Count == 0 || steps[^1] != step) steps.Add(step);
        }
        Assert.Equal(new[] { 8, 10, 13, 16, 20, 25, 31, 39, 48, 60, 75, 94, 117, 146 }, steps);
    }

    // What the tests render is baked as the window bakes it: the same size for every shown size,
    // repeat and scale, small ones included.
    [Fact]
    public void TheHeadlessRendererBakesAtTheWindowsSizes()
    {
        float[] uvScales = [1f, -1f, 3f, 15f, 0.5f];
        float[] scales = [0.25f, 0.5f, 1f, 1.7f];
        for (float local = 0.5f; local < 2500f; local = local * 1.07f + 0.3f)
            foreach (float scale in scales)
                foreach (float uv in uvScales)
                    Assert.Equal(TextureCache.BakeSize(local, scale, 1f, uv), HeadlessRenderer.BakeSize(local, scale, uv));
    }

    [Fact]
    public void StepsNeverFallShortAndStayWithinAQuarterAbove()
    {
        for (float px = 8f; px <= 4096f; px += 0.7f)
        {
            int bucket = BakeSizes.RoundUp(px);
            Assert.True(bucket >= px, $"{px} -> {bucket}");
            Assert.True(bucket <= MathF.Ceiling(px * 1.25f) + 1, $"{px} -> {bucket}");
        }
    }

    [Fact]
    public void DraggingAWindowWiderRebakesOnlyAFewTimes()
    {
        var sizes = new HashSet<int>();
        for (int windowWidth = 1280; windowWidth <= 1920; windowWidth++)
            sizes.Add(TextureCache.BakeSize(400f, 1f, windowWidth / 1920f, 1f));

        Assert.InRange(sizes.Count, 1, 3);
    }

    [Theory]
    [InlineData(400f, 1f, 1f, 1f, 400)]      // shown once at its natural size
    [InlineData(1920f, 1f, 1f, 15f, 128)]   // a tile repeated 15 times needs only a fifteenth of the width
    [InlineData(200f, 2f, 1f, 1f, 400)]     // the item's own scale counts
    [InlineData(200f, 1f, 2f, -1f, 400)]    // and the letterbox scale; mirrored UVs repeat once
    public void BakesAtTheShownSizeRoundedUp(float local, float pixelScale, float letterbox, float uvScale, int atLeast)
    {
        int size = TextureCache.BakeSize(local, pixelScale, letterbox, uvScale);

        Assert.InRange(size, atLeast, (int)MathF.Ceiling(atLeast * 1.25f) + 1);
    }

    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(0.25f, 0.75f, false)]
    [InlineData(0f, 15f, true)]
    [InlineData(0.5f, 1.5f, true)]
    [InlineData(-0.2f, 0.8f, true)]
    public void OnlyCoordinatesLeavingZeroToOneRepeat(float from, float to, bool repeats)
    {
        Assert.Equal(repeats, QuadRenderer.NeedsRepeat(from, to));
    }
}
