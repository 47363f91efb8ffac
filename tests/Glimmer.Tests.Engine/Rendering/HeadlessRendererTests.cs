/*
 * Draws small scenes without a window and reads single pixels back to prove where things land, in
 * what colour and in what order. A test builds its scene in the callback given to
 * RenderScenes.Driver, asks the driver for a frame, and compares chosen pixels through AssertNear
 * with a named colour or with the shared backdrop Back. UI positions are given on a 1920 by 1080
 * screen with y down, so a full-size frame is probed at the same numbers and a smaller one at
 * scaled ones. Two tests also look at the render list behind the frame, for its order and its
 * allocations.
 */
using System.Numerics;
using Glimmer.Platform;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.Rendering;

/// <summary>Frames drawn without a window land where the window would draw them.</summary>
public class HeadlessRendererTests
{
    /// <summary>
    /// Checks red, green and blue separately and ignores alpha, so a pixel passes only if no colour
    /// channel is off by more than the slack. The slack absorbs rounding in blending and scaling.
    /// </summary>
    private static void AssertNear(SKColor expected, SKColor actual, int slack = 6, string? where = null)
    {
        bool near = Math.Abs(expected.Red - actual.Red) <= slack && Math.Abs(expected.Green - actual.Green) <= slack &&
                    Math.Abs(expected.Blue - actual.Blue) <= slack;
        Assert.True(near, $"{where}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// Has to match the background of the camera that the scenes get;
    /// TheBackgroundIsTheCamerasColour pins that with a slack of 1, and the "nothing drawn here"
    /// checks lean on it.
    /// </summary>
    private static readonly SKColor Back = new(0x20, 0x20, 0x20);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(480, 270)]
    public void ARedSquareLandsOnItsPixelsAtAnySize(int width, int height)
    {
        // The position is the centre, so the square spans x 300 to 500 and y 200 to 400. The inner
        // probes sit 10 units inside the corners and the outer ones 20 units past an edge.
        var d = RenderScenes.Driver(s => s.Image("Square", "Red", (400, 300), (200, 200)));
        using var frame = d.RenderFrame(width, height);
        // One factor serves both axes because both sizes are 16:9. At 480 wide k is 0.25, so the
        // probe at (310, 210) reads pixel (77, 52), just inside a square that now starts at (75,
        // 50).
        float k = width / 1920f;
        SKColor At(float x, float y) => frame.GetPixel((int)(x * k), (int)(y * k));
        AssertNear(SKColors.Red, At(400, 300), where: "centre");
        AssertNear(SKColors.Red, At(310, 210), where: "inside the top-left corner");
        AssertNear(SKColors.Red, At(490, 390), where: "inside the bottom-right corner");
        AssertNear(Back, At(280, 300), where: "left of it");
        AssertNear(Back, At(400, 420), where: "below it");
        AssertNear(Back, At(1500, 900), where: "far away");
    }

    [Fact]
    public void HiddenObjectsAndUndrawnImagesAreNotDrawn()
    {
        var d = RenderScenes.Driver(s =>
        {
            s.Image("Hidden", "Red", (400, 300), (200, 200)).Owner.SetActive(false);
            // The owner stays active here; only the image's own flag keeps it off the frame.
            s.Image("Undrawn", "Red", (800, 300), (200, 200)).Drawn = false;
            var parent = s.Ui("Parent", (1200, 300), (10, 10));
            // A child's position is relative to its parent, so this one would be centred on (1200,
            // 300). It is active itself and must vanish only because its parent is switched off.
            s.Image("UnderHidden", "Red", (0, 0), (200, 200), parent);
            parent.SetActive(false);
        });
        using var frame = d.RenderFrame();
        AssertNear(Back, frame.GetPixel(400, 300));
        AssertNear(Back, frame.GetPixel(800, 300));
        AssertNear(Back, frame.GetPixel(1200, 300));
    }

    [Fact]
    public void LaterSiblingsDrawOnTopAndTintAndAlphaMultiply()
    {
        var d = RenderScenes.Driver(s =>
        {
            s.Image("Under", "Red", (400, 300), (200, 200));
            // Covers x 400 to 500 of the red square's 300 to 500, so x = 450 shows the later
            // sibling and x = 350 still shows the earlier one.
            s.Image("Over", "Blue", (450, 300), (100, 100));
            s.Image("Tinted", "White", (800, 300), (100, 100)).Color = Color.Hex(0x00FF00);
            // Half of 255 plus half of the backdrop's 32 is 143.5, which gives the 0x90 (144)
            // expected below.
            s.Image("HalfSeen", "White", (1100, 300), (100, 100)).Color = Color.White.WithAlpha(0.5f);
        });
        using var frame = d.RenderFrame();
        AssertNear(SKColors.Blue, frame.GetPixel(450, 300), where: "over");
        AssertNear(SKColors.Red, frame.GetPixel(350, 300), where: "under");
        AssertNear(SKColors.Lime, frame.GetPixel(800, 300), where: "tinted");
        // Half white over the dark backdrop.
        AssertNear(new SKColor(0x90, 0x90, 0x90), frame.GetPixel(1100, 300), slack: 4, where: "half alpha");
    }

    [Fact]
    public void WorldSpritesGoThroughTheCamera()
    {
        // Half height 5: 108 pixels a unit, world (0,0) at the screen's centre, y up.
        var d = RenderScenes.Driver(s => s.SpriteObject("Sprite", "Red", RenderScenes.At(2f, 1f), new Vector2(1f, 1f)));
        using var frame = d.RenderFrame();
        AssertNear(SKColors.Red, frame.GetPixel(960 + 216, 540 - 108));
        // The mirror image of the sprite's place below the centre: this would be red if world y
        // were not flipped on its way to the screen.
        AssertNear(Back, frame.GetPixel(960 + 216, 540 + 108));
        AssertNear(Back, frame.GetPixel(960, 540));
    }

    [Fact]
    public void TextureOffsetAndRepeatMoveAndTileThePicture()
    {
        var d = RenderScenes.Driver(s =>
        {
            var once = s.SpriteObject("Once", "Halves", RenderScenes.At(-4f, 0f), new Vector2(4f, 2f));
            var twice = s.SpriteObject("Twice", "Halves", RenderScenes.At(2f, 2f), new Vector2(4f, 2f));
            // Two copies share the 432 pixels, so each is 216 wide and each of its halves 108. The
            // probes below hit the middle of each band.
            twice.TextureRepeat = new Vector2(2f, 1f);
            var shifted = s.SpriteObject("Shifted", "Halves", RenderScenes.At(2f, -2.5f), new Vector2(4f, 2f));
            // Half a picture of offset starts the sampling in the green half and wraps round to
            // the red one.
            shifted.TextureOffset = new Vector2(0.5f, 0f);
        });
        using var frame = d.RenderFrame();
        // "Once": 432 px wide from x = 960 - 4*108 - 216 = 312: red then green.
        AssertNear(SKColors.Red, frame.GetPixel(312 + 100, 540));
        AssertNear(SKColors.Lime, frame.GetPixel(312 + 332, 540));
        // "Twice": from x = 960 + 216 - 216 = 960, four bands of 108: red, green, red, green.
        int y = 540 - 216;
        AssertNear(SKColors.Red, frame.GetPixel(960 + 54, y));
        AssertNear(SKColors.Lime, frame.GetPixel(960 + 162, y));
        AssertNear(SKColors.Red, frame.GetPixel(960 + 270, y));
        AssertNear(SKColors.Lime, frame.GetPixel(960 + 378, y));
        // "Shifted" by half: green then red.
        y = 540 + 270;
        AssertNear(SKColors.Lime, frame.GetPixel(960 + 100, y));
        AssertNear(SKColors.Red, frame.GetPixel(960 + 332, y));
    }

    [Fact]
    public void GameWrittenTexturesShowTheirPixelsAndFollowChanges()
    {
        // Four bytes a pixel in the order red, green, blue, alpha, so the right pixel starts at
        // index 4. Alpha has to be set too.
        var texture = new PixelTexture(2, 1);
        texture.Rgba[0] = 255; texture.Rgba[3] = 255;             // left: red
        texture.Rgba[4 + 2] = 255; texture.Rgba[4 + 3] = 255;     // right: blue
        texture.MarkChanged();
        var d = RenderScenes.Driver(s =>
        {
            // The box spans x 760 to 1160 with the two texels meeting at 960; the probes at 800
            // and 1120 stay far from that seam.
            var o = s.Ui("Raw", (960, 540), (400, 200));
            o.Add<RawImage>().Texture = texture;
        });
        using (var frame = d.RenderFrame())
        {
            AssertNear(SKColors.Red, frame.GetPixel(800, 540));
            AssertNear(SKColors.Blue, frame.GetPixel(1120, 540));
        }
        texture.Rgba[0] = 0; texture.Rgba[1] = 255;               // left turns green
        // The array is edited in place and the texture object stays the same, so this call is what
        // reports the edit. A renderer that went on using its first copy of the pixels would still
        // show red.
        texture.MarkChanged();
        d.Frame();
        using (var frame = d.RenderFrame())
            AssertNear(SKColors.Lime, frame.GetPixel(800, 540));
    }

    [Fact]
    public void LabelsAreDrawnInTheirBox()
    {
        var d = RenderScenes.Driver(s => s.Label("Title", "HELLO", (960, 540), (800, 200), 120, Color.Hex(0xFFFF00)));
        using var frame = d.RenderFrame(480, 270);
        int inked = 0, outside = 0;
        for (int y = 0; y < 270; y++)
            for (int x = 0; x < 480; x++)
            {
                var c = frame.GetPixel(x, y);
                // Only nearly pure yellow counts, so soft letter edges mixed with the backdrop are
                // mostly left out of both tallies.
                if (c.Red > 200 && c.Green > 200 && c.Blue < 80)
                {
                    // The label's box, x 560 to 1360 and y 440 to 640, divided by four for the 480
                    // by 270 frame.
                    if (x >= 140 && x <= 340 && y >= 110 && y <= 160) inked++;
                    else outside++;
                }
            }
        Assert.True(inked > 300, $"{inked} yellow pixels in the box");
        Assert.Equal(0, outside);
    }

    [Fact]
    public void TheBackgroundIsTheCamerasColour()
    {
        var d = RenderScenes.Driver(_ => { });
        using var frame = d.RenderFrame(64, 36);
        AssertNear(Back, frame.GetPixel(32, 18), slack: 1);
    }

    [Fact]
    public void APolylineIsAThickRoundCappedStroke()
    {
        var d = RenderScenes.Driver(s =>
        {
            // The object sits at the origin, so the points below can be read as screen positions.
            var o = s.Ui("Ink", (0, 0), (10, 10));
            var line = o.Add<Polyline>();
            // Reaches 20 to each side of the line: 17 away is still ink, 25 away is not.
            line.Width = 40f;
            line.Color = Color.Hex(0x0000FF);
            line.Points.AddRange(new[] { new Vector2(200, 500), new Vector2(800, 500), new Vector2(800, 900) });
        });
        using var frame = d.RenderFrame();
        AssertNear(SKColors.Blue, frame.GetPixel(500, 500), where: "along the first segment");
        AssertNear(SKColors.Blue, frame.GetPixel(500, 517), where: "inside its width");
        AssertNear(Back, frame.GetPixel(500, 525), where: "past its width");
        AssertNear(SKColors.Blue, frame.GetPixel(800, 700), where: "along the second segment");
        AssertNear(SKColors.Blue, frame.GetPixel(185, 500), where: "in the round cap");
        // 15 left and 16 up of the end point is about 21.9 away, beyond the radius of 20. A square
        // cap would have covered it.
        AssertNear(Back, frame.GetPixel(185, 484), where: "past the cap's curve");
        AssertNear(SKColors.Blue, frame.GetPixel(812, 488), where: "in the round join");
        // 18 right and 18 up of the corner is about 25.5 away, so a mitred join would fail here,
        // while the probe before it, about 17 away, is inside the round one.
        AssertNear(Back, frame.GetPixel(818, 482), where: "past the join's curve");
        AssertNear(Back, frame.GetPixel(500, 700), where: "inside the corner");
    }

    [Fact]
    public void AWorldPolylineGoesThroughTheCameraAndOnePointIsADot()
    {
        var d = RenderScenes.Driver(s =>
        {
            var o = s.Object("Ink", RenderScenes.At(1f, 0f));
            var line = o.Add<Polyline>();
            line.Width = 0.5f;   // 54 pixels
            line.Color = Color.Hex(0xFF0000);
            line.Points.Add(new Vector2(0f, 1f));   // one world unit above the object
            // No colour is set, so the white expected below is the polyline's default. With a
            // width of 30 the dot's radius is 15, which puts 312 inside and 318 outside.
            var dot = s.Ui("Dot", (300, 300), (10, 10)).Add<Polyline>();
            dot.Width = 30f;
            dot.Points.Add(Vector2.Zero);
        });
        using var frame = d.RenderFrame();
        AssertNear(SKColors.Red, frame.GetPixel(960 + 108, 540 - 108), where: "the world dot");
        AssertNear(SKColors.Red, frame.GetPixel(960 + 108 + 24, 540 - 108), where: "its edge");
        AssertNear(Back, frame.GetPixel(960 + 108 + 30, 540 - 108), where: "past its edge");
        AssertNear(SKColors.White, frame.GetPixel(300, 300), where: "the UI dot");
        AssertNear(SKColors.White, frame.GetPixel(312, 300), where: "its edge");
        AssertNear(Back, frame.GetPixel(318, 300), where: "past it");
    }

    [Fact]
    public void PolylinesTakeTheirPlaceInDrawOrder()
    {
        var d = RenderScenes.Driver(s =>
        {
            var under = s.Ui("Under", (0, 0), (10, 10)).Add<Polyline>();
            under.Width = 60f;
            under.Color = Color.Hex(0x00FF00);
            under.Points.AddRange(new[] { new Vector2(100, 300), new Vector2(700, 300) });
            s.Image("Square", "Red", (400, 300), (100, 100));
        });
        var list = d.Render();
        // The stroke was added before the image, so it must come first in the list and be painted
        // under it.
        Assert.Equal(DrawKind.Polyline, list[0].Kind);
        Assert.Equal("Under", list[0].Source?.Name);
        Assert.Equal(2, list.Points(list[0]).Length);
        using var frame = d.RenderFrame();
        AssertNear(SKColors.Red, frame.GetPixel(400, 300));
        AssertNear(SKColors.Lime, frame.GetPixel(200, 300));
    }

    [Fact]
    public void WarmFramesCopyPolylinePointsWithoutAllocating()
    {
        var d = RenderScenes.Driver(s =>
        {
            var line = s.Ui("Ink", (0, 0), (10, 10)).Add<Polyline>();
            for (int i = 0; i < 2000; i++) line.Points.Add(new Vector2(i, i % 100));
        });
        var list = new RenderList();
        // The first renders may grow the list's buffers; the ones measured below must get by with
        // what is already there.
        d.Host.Render(list);
        d.Host.Render(list);
        // Counts this thread only, so tests running on other threads cannot disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) d.Host.Render(list);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Still 2000 after twelve renders into the same list, so each render starts the points
        // afresh instead of appending.
        Assert.Equal(2000, list.PointCount);
    }

    [Fact]
    public void FramesSaveAsPng()
    {
        var d = RenderScenes.Driver(s => s.Image("Square", "Red", (400, 300), (200, 200)));
        // The random name keeps runs that overlap from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"glimmer-frame-{Guid.NewGuid():N}.png");
        try
        {
            d.SaveFrame(path, 480, 270);
            using var back = SKBitmap.Decode(path);
            Assert.Equal(480, back.Width);
            // The square's centre (400, 300) at a quarter of the size.
            AssertNear(SKColors.Red, back.GetPixel(100, 75));
        }
        finally
        {
            // Runs after the decoded bitmap is disposed, and does nothing if no file was written.
            File.Delete(path);
        }
    }
}
