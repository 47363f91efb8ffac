/*
 * Checks the mip chain of a four-byte-per-texel texture: how many levels it has, how many bytes
 * they take, and how Fill computes the smaller levels behind a level 0 the caller has already
 * copied to the front.
 */
using Glimmer.Desktop;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(1356, 868, 11)]
    [InlineData(1024, 1, 11)]
    [InlineData(3, 5, 3)]
    public void LevelsGoDownToOnePixel(int width, int height, int levels)
    {
        // The longer side decides, halved and rounded down until it is 1: 5, 2, 1 makes three
        // levels for 3 x 5.
        Assert.Equal(levels, MipChain.LevelCount(width, height));
    }

    [Fact]
    public void EachLevelAveragesTheFourTexelsAboveIt()
    {
        // 2 x 2: opaque red, opaque green, transparent, half-covered blue (premultiplied).
        byte[] level0 = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 0, 0, 0, 0, 128, 128];
        var chain = new byte[MipChain.ByteCount(2, 2)];
        Assert.Equal(16 + 4, chain.Length);
        level0.CopyTo(chain, 0);
        MipChain.Fill(chain, 2, 2);
        // Averages are rounded, not cut: red is 255 / 4 = 63.75, so 64, and alpha is 638 / 4 =
        // 159.5, so 160.
        Assert.Equal(new byte[] { 64, 64, 32, 160 }, chain[16..]);
    }

    [Fact]
    public void AnOddOrThinTextureKeepsItsLastRowAndStopsAtOnePixel()
    {
        // 4 x 1: the height stays one texel while the width halves.
        byte[] level0 = [0, 0, 0, 0, 100, 100, 100, 100, 200, 200, 200, 200, 40, 40, 40, 40];
        var chain = new byte[MipChain.ByteCount(4, 1)];
        Assert.Equal(16 + 8 + 4, chain.Length);
        level0.CopyTo(chain, 0);
        MipChain.Fill(chain, 4, 1);
        Assert.Equal(new byte[] { 50, 50, 50, 50, 120, 120, 120, 120 }, chain[16..24]);
        // Made from the level before it: (50 + 120) / 2 = 85.
        Assert.Equal(new byte[] { 85, 85, 85, 85 }, chain[24..]);
    }
}
