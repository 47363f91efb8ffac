using Glimmer.Peacock;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.DragGames;

public class PeacockColourFlashTests
{
    /// <summary>
    /// A whole game watched frame by frame: the blinking parts, the colouring presses, the coloured
    /// peacock's arrival, the praise and the confetti stay under the flash limit.
    /// </summary>
    [Fact]
    public void AWholeGameStaysUnderTheFlashLimit()
    {
        var d = ShellFixture.Driver(seed: 8);
        d.Load("Maingame");
        var audit = new FlashAudit(SceneFlash.Width, SceneFlash.Height);
        using var frame = new SKBitmap(new SKImageInfo(audit.Width, audit.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        d.AfterEachFrame = () =>
        {
            d.RenderFrame(frame);
            audit.Add(frame);
        };
        var boxes = d.FindAll<Boxscript>();
        boxes.Sort((a, b) => a.Owner.Position.X.CompareTo(b.Owner.Position.X));
        d.Run(1.5f);
        foreach (var box in boxes)
        {
            d.Tap(box.Owner);
            d.Run(0.4f);
        }
        d.Run(4f);
        d.AfterEachFrame = null;
        Assert.True(audit.Passes, audit.Describe());
    }
}
