/*
 * Checks the registered art by name, natural size and rendered pixels. A single catalogue is
 * filled once and shared by the tests, which look pictures up by name. One test compares a fixed
 * table of names and sizes with it, another bakes each registered picture at full and half size,
 * and the last samples single pixels of the rainbow glow frames. Adding a picture to the catalogue
 * brings it into the baking test by itself, but its size is checked only if the table names it.
 */
using Glimmer.Art;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Art;

public class ArtCatalogueTests
{
    /// <summary>
    /// Static because xUnit makes a new test object for each case: the catalogue is registered
    /// once, not once per row.
    /// </summary>
    private static readonly ResourceCatalogue Art = Registered();

    private static ResourceCatalogue Registered()
    {
        var r = new ResourceCatalogue();
        ArtCatalogue.Register(r);
        return r;
    }

    public static TheoryData<string, float, float> Required()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var b in new[] { "Home", "Back", "Pause", "Play", "Resume", "Retry", "Next", "SoundOn", "SoundOff", "Info", "Help", "Exit", "Close", "OK" })
            data.Add("Buttons/" + b, 160, 160);
        foreach (var b in new[] { "WideGreen", "WideOrange", "WideBlue", "WidePink" })
            data.Add("Buttons/" + b, 520, 150);
        data.Add("Panels/Board", 1300, 820);
        data.Add("Panels/Small", 900, 560);
        data.Add("Panels/Ribbon", 900, 190);
        data.Add("Panels/Dim", 64, 64);
        data.Add("Panels/Bubble", 700, 300);
        data.Add("Stars/Gold", 200, 190);
        data.Add("Stars/Empty", 200, 190);
        data.Add("Decor/Sparkle", 120, 120);
        data.Add("Overlays/Loading", 1920, 1080);
        data.Add("Overlays/Spinner", 300, 300);
        foreach (var b in new[] { "MainMenu", "ChildrenCorner", "BabyZone", "Alphabet", "Peacock", "TitleMenu", "Rest", "Agreement", "Gallery" })
            data.Add("Backgrounds/" + b, 1920, 1080);
        foreach (var t in new[]
                 {
                     "NameGame", "ColourWheel", "Apple", "FruitsAndFlowers", "Animals", "DragLetters", "Tracing", "Peacock",
                     "PeacockRainbow", "PeacockFeathers", "PeacockLittleFeathers", "Fish", "Capital", "Small", "Cursive", "TitleMenu",
                 })
            data.Add("Tiles/" + t, 360, 360);
        data.Add("Tiles/ChildrenCorner", 560, 620);
        data.Add("Tiles/BabyZone", 560, 620);
        data.Add("Logo/Glimmer", 1000, 300);
        // Frames 0 to 5, the same six that the rainbow test bakes at this size, so its coordinates
        // are plain picture pixels.
        for (int i = 0; i < 6; i++) data.Add("Glow/Rainbow" + i, 1200, 640);
        data.Add("Peacock/Hero", 700, 700);
        data.Add("Decor/Cloud", 400, 220);
        data.Add("Decor/Sun", 300, 300);
        data.Add("Decor/Moon", 300, 300);
        data.Add("Decor/Balloon", 160, 260);
        data.Add("Decor/Flower", 200, 200);
        return data;
    }

    [Theory]
    [MemberData(nameof(Required))]
    public void RequiredPictureIsRegisteredAtItsNaturalSize(string name, float width, float height)
    {
        var picture = Art.Picture(name);
        Assert.NotNull(picture);
        Assert.Equal(width, picture.Width);
        Assert.Equal(height, picture.Height);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void EveryPictureBakesWithoutErrorAndIsNotBlank(float scale)
    {
        var problems = new List<string>();
        // Failures are gathered over all pictures and asserted once at the end, so one run names
        // each bad picture, not just the first.
        foreach (var name in Art.PictureNames)
        {
            var picture = Art.Picture(name)!;
            int w = (int)MathF.Ceiling(picture.Width * scale), h = (int)MathF.Ceiling(picture.Height * scale);
            using var bitmap = PictureBaker.Bake(picture, w, h, message => problems.Add(message));
            var pixels = bitmap.GetPixelSpan();
            int covered = 0;
            // Pixels are four bytes with alpha last, hence the start at 3 and the step of 4. Alpha
            // of 16 or less counts as empty, so a faint haze can't pass for a drawing.
            for (int i = 3; i < pixels.Length; i += 4)
                if (pixels[i] > 16) covered++;
            if (covered < w * h / 10) problems.Add($"{name} at {scale}x covers only {covered} of {w * h} pixels");

            bool fullScreen = name.StartsWith("Backgrounds/", StringComparison.Ordinal) || name == "Overlays/Loading";
            // A see-through corner would let whatever lies behind a full-screen picture show, so
            // all four must be fully opaque.
            if (fullScreen)
                foreach (var (x, y) in new[] { (0, 0), (w - 1, 0), (0, h - 1), (w - 1, h - 1) })
                    if (bitmap.GetPixel(x, y).Alpha != 255) problems.Add($"{name} at {scale}x is see-through at corner ({x}, {y})");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void EachRainbowGlowFrameLightsOnlyItsOwnBand()
    {
        // band centres on the left flank of the arc, clear of the twinkles near the top
        const float cx = 600, cy = 600, outer = 540, band = 46;
        for (int frame = 0; frame < 6; frame++)
        {
            using var bitmap = PictureBaker.Bake(Art.Picture("Glow/Rainbow" + frame)!, 1200, 640);
            for (int b = 0; b < 6; b++)
            {
                // Bands are 46 wide, counted inward from radius 540. Band 0 has its centre at 517
                // and, at 240 degrees, is sampled at (341, 152); band 5 has 287 and (456, 351). Y
                // grows downward, so the negative sine lands above the arc's centre.
                float r = outer - band * (b + 0.5f), a = 240 * MathF.PI / 180;
                byte alpha = bitmap.GetPixel((int)(cx + r * MathF.Cos(a)), (int)(cy + r * MathF.Sin(a))).Alpha;
                if (b == frame) Assert.Equal(255, alpha);
                else Assert.True(alpha < 240, $"frame {frame}: band {b} should be faint but has alpha {alpha}");
            }
        }
    }
}
