using Glimmer.Desktop;
using Glimmer.Tests.Shell;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class BakedTextureTests
{
    /// <summary>
    /// A scene's pictures baked for upload, as a scene change bakes them: their pixels are not garbage
    /// for the collector to find some day (a standing scene allocates nothing, so that day never
    /// comes) but held outside its heap, and all given back once the cache is done with them.
    /// </summary>
    [Theory]
    [InlineData("mainmenu", 1f)]
    [InlineData("DragABCD", 0.9f)]
    [InlineData("MainTraceAlphabet", 0.5f)]
    public void ASceneBakedForUploadHoldsItsPixelsOutsideTheCollectedHeapUntilDone(string scene, float letterboxScale)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        var list = d.Render();
        var cache = new TextureCache(_ => { });
        long heldBefore = BakedTexture.BytesHeld;

        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        cache.BakeMissing(list, letterboxScale);
        long managed = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        long held = BakedTexture.BytesHeld - heldBefore;

        // At least one full-screen backdrop with its mip levels.
        long backdrop = (long)(1920 * letterboxScale) * (long)(1080 * letterboxScale) * 4;
        Assert.True(held >= backdrop, $"{held} bytes baked, less than a backdrop's {backdrop}");
        Assert.True(managed < held / 8, $"{managed} managed bytes allocated for {held} bytes of pixels");

        cache.Dispose();
        Assert.Equal(heldBefore, BakedTexture.BytesHeld);
    }
}
