using Glimmer.Peacock;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using SkiaSharp;
using Xunit;
using static Glimmer.Tests.DragGames.PeacockFeatherFixture;

namespace Glimmer.Tests.DragGames;

public class PeacockFeatherFlashTests
{
    /// <summary>
    /// A whole game watched frame by frame: the intro, ten feathers set in, the end picture arriving and
    /// its fan opening and swaying stay under the flash limit.
    /// </summary>
    [Theory]
    [InlineData(Grown)]
    [InlineData(Baby)]
    public void AWholeGameAndItsProudEndStayUnderTheFlashLimit(string scene)
    {
        var d = ShellFixture.Driver();
        var audit = new FlashAudit(SceneFlash.Width, SceneFlash.Height);
        using var frame = new SKBitmap(new SKImageInfo(audit.Width, audit.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        d.AfterEachFrame = () =>
        {
            d.RenderFrame(frame);
            audit.Add(frame);
        };
        d.Load(scene);
        d.Run(1f);
        d.TapButton(nameof(UIManager.EnableGamePannel));
        PlaceAll(d, scene == Baby);
        d.Run(6f);
        d.AfterEachFrame = null;
        Assert.True(audit.Passes, audit.Describe());
    }
}
