using Glimmer.Platform;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.Rendering;

/// <summary>The flash counter on made-up frames whose flashes are known.</summary>
public class FlashAuditTests
{
    private const int W = 96, H = 54;

    /// <summary>Runs <paramref name="frames"/> frames, painting each with <paramref name="paint"/>(frame, canvas).</summary>
    private static FlashAudit Run(int frames, Action<int, SKCanvas> paint)
    {
        var audit = new FlashAudit(W, H);
        using var bitmap = new SKBitmap(new SKImageInfo(W, H, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        for (int t = 0; t < frames; t++)
        {
            canvas.Clear(SKColors.Black);
            paint(t, canvas);
            canvas.Flush();
            audit.Add(bitmap);
        }
        return audit;
    }

    private static void Fill(SKCanvas canvas, SKColor color, SKRect? rect = null)
    {
        using var p = new SKPaint { Color = color };
        canvas.DrawRect(rect ?? new SKRect(0, 0, W, H), p);
    }

    /// <summary>Light for <paramref name="halfPeriod"/> frames, then dark as long, and so on.</summary>
    private static bool On(int t, int halfPeriod) => t / halfPeriod % 2 == 1;

    [Theory]
    [InlineData(6, 10)]    // 5 flashes a second: ten transitions in any second
    [InlineData(8, 8)]     // 3.75 a second
    [InlineData(10, 6)]    // 3 a second: the most allowed
    [InlineData(30, 2)]
    public void AWholeScreenFlashCountsEveryChange(int halfPeriod, int transitions)
    {
        var audit = Run(180, (t, c) => { if (On(t, halfPeriod)) Fill(c, SKColors.White); });
        Assert.Equal(transitions, audit.General.Transitions);
        Assert.Equal(transitions < FlashAudit.FailTransitions, audit.Passes);
        Assert.Equal(0, audit.Red.Transitions);
    }

    [Fact]
    public void TheFirstFailureSaysWhenAndWhere()
    {
        var audit = Run(120, (t, c) => { if (On(t, 4)) Fill(c, SKColors.White); });
        var first = audit.GeneralFirstFailure;
        Assert.Equal(FlashAudit.FailTransitions, first.Transitions);
        Assert.Equal(28, first.LastFrame);          // the seventh change, four frames apart
        Assert.Equal(0, first.FirstFrame);          // the second ending there, cut at the start of the run
        Assert.Equal(640, first.Window.Width);
        Assert.Equal(360, first.Window.Height);
        Assert.Contains("flashes/s", audit.Describe());
    }

    [Fact]
    public void ASmallFlashingSpotIsBelowTheAreaLimit()
    {
        // 15 x 9 pixels: under a quarter of a 32 x 18 window.
        var audit = Run(120, (t, c) => { if (On(t, 3)) Fill(c, SKColors.White, new SKRect(40, 20, 55, 29)); });
        Assert.True(audit.Passes, audit.Describe());
        Assert.Equal(0, audit.General.Transitions);
    }

    [Fact]
    public void AFlashingSpotAQuarterOfAWindowFailsWhereverItIs()
    {
        // 17 x 9 pixels in a corner: more than a quarter of one 32 x 18 window.
        var audit = Run(120, (t, c) => { if (On(t, 3)) Fill(c, SKColors.White, new SKRect(79, 45, 96, 54)); });
        Assert.False(audit.Passes);
        var where = audit.General.Window;
        Assert.True(where.Right == 1920 && where.Bottom == 1080, audit.Describe());
    }

    [Fact]
    public void AnInvertingCheckerboardFlashesThoughItsMeanStaysTheSame()
    {
        var audit = Run(120, (t, c) =>
        {
            for (int y = 0; y < H; y += 6)
                for (int x = 0; x < W; x += 6)
                    if (((x + y) / 6 + (On(t, 5) ? 1 : 0)) % 2 == 0) Fill(c, SKColors.White, new SKRect(x, y, x + 6, y + 6));
        });
        Assert.Equal(12, audit.General.Transitions);
        Assert.False(audit.Passes);
    }

    [Fact]
    public void ChangesBetweenLightStatesAreNoFlashes()
    {
        // Relative luminance 0.84 and 1: the darker is not below 0.8.
        var light = new SKColor(235, 235, 235);
        var audit = Run(120, (t, c) => Fill(c, On(t, 3) ? SKColors.White : light));
        Assert.Equal(0, audit.General.Transitions);
        Assert.True(audit.Passes);
    }

    [Fact]
    public void SmallChangesAreNoFlashes()
    {
        // 0.3 to 0.37 relative luminance: under a tenth.
        var audit = Run(120, (t, c) => Fill(c, On(t, 3) ? new SKColor(160, 160, 160) : new SKColor(149, 149, 149)));
        Assert.Equal(0, audit.General.Transitions);
    }

    [Fact]
    public void ASlowFadeIsOneChangeHoweverSmoothItIs()
    {
        // Dark to light and back over two seconds, in small steps.
        var audit = Run(180, (t, c) =>
        {
            byte v = (byte)(255 * (1 - MathF.Abs(t % 120 - 60) / 60f));
            Fill(c, new SKColor(v, v, v));
        });
        Assert.Equal(2, audit.General.Transitions);
        Assert.True(audit.Passes);
    }

    [Fact]
    public void RedFlashesAreCountedApart()
    {
        // Saturated red against a grey of the same luminance: a red flash, no general one.
        var grey = new SKColor(127, 127, 127);
        var audit = Run(120, (t, c) => Fill(c, On(t, 4) ? SKColors.Red : grey));
        Assert.Equal(0, audit.General.Transitions);
        Assert.True(audit.Red.Transitions >= FlashAudit.FailTransitions, audit.Describe());
        Assert.False(audit.Passes);
    }

    [Fact]
    public void PinkIsNotASaturatedRed()
    {
        var pink = new SKColor(255, 150, 150);
        var audit = Run(120, (t, c) => Fill(c, On(t, 4) ? pink : new SKColor(200, 200, 200)));
        Assert.Equal(0, audit.Red.Transitions);
    }

    [Fact]
    public void SteadyMotionOfASmallThingFlashesNothing()
    {
        var audit = Run(240, (t, c) => Fill(c, SKColors.White, SKRect.Create((t * 2) % W, 20, 10, 10)));
        Assert.True(audit.Passes, audit.Describe());
    }
}
