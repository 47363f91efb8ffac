/*
 * Checks how much room TextureCache.TextMargin adds around a text's box when it is baked.
 */
using Glimmer.Desktop;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class TextMarginTests
{
    [Fact]
    public void AShortLabelGetsRoomForItsShadowOnly()
    {
        var style = new TextStyle(40, Color.White, Color.Black);

        var margin = TextureCache.TextMargin("Hi", style, 400, 200);

        // 2 + 0.3 x 40 = 14 on each axis, from the text size alone.
        Assert.Equal(2f + 0.3f * 40, margin.X, 3);
        Assert.Equal(margin.X, margin.Y, 3);
    }

    [Fact]
    public void TextThatDoesNotFitItsBoxWidensTheBake()
    {
        var style = new TextStyle(40, Color.White, Color.Black, Wrap: true);
        const string text = "Find the red ball and tap it, then find the green one.";

        var roomy = TextureCache.TextMargin(text, style, 520, 400);
        var tight = TextureCache.TextMargin(text, style, 520, 120);

        // Only the box height differs, so the extra margin comes from lines that overflow 120 but
        // not 400.
        Assert.True(tight.Y > roomy.Y);
    }
}
