/*
 * Bakes the fish games' registered pictures into bitmaps and measures their pixels, so the art is
 * checked by properties such as size, coverage, stripe count, mirroring and seams and not against
 * stored images. The tests share one catalogue, which is filled once and then only read. Theory
 * data lists the picture names, and a test that bakes a bitmap also disposes of it. Most bakes are
 * smaller than the natural size, so the pixel positions in a test belong to its own bake size.
 */
using Glimmer.FishGames;
using Glimmer.Platform;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.FishGames;

public class FishArtTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test case; the pictures
    /// are registered once for them all.
    /// </summary>
    private static readonly ResourceCatalogue Art = Registered();

    /// <summary>
    /// Each name has to exist both as a disc under Fish/CAM/ and as a button under Buttons/Colour/.
    /// </summary>
    private static readonly string[] CamColours = ["Violet", "Indigo", "Blue", "Green", "Yellow", "Orange", "Red", "Default"];

    private static ResourceCatalogue Registered()
    {
        var r = new ResourceCatalogue();
        FishArt.Register(r);
        return r;
    }

    /// <summary>
    /// Gives 57 rows: 21 listed singly, 16 for the eight colours, 8 glows and 12 for the six jewels
    /// and sparkles. A new picture is not checked for size until it is added here.
    /// </summary>
    public static TheoryData<string, float, float> Required()
    {
        var data = new TheoryData<string, float, float>
        {
            { "Fish/Sea", 1920, 1080 }, { "Fish/LightRays", 1024, 512 }, { "Fish/SeaFloor", 2048, 256 },
            { "Fish/BodyRight", 480, 320 }, { "Fish/BodyLeft", 480, 320 }, { "Fish/BodyUp", 320, 480 }, { "Fish/BodyDown", 320, 480 },
            { "Fish/Eye", 200, 200 }, { "Fish/EyeLeft", 200, 200 }, { "Fish/EyeUp", 200, 200 }, { "Fish/EyeDown", 200, 200 },
            { "Fish/JewelEmpty", 160, 160 }, { "Fish/ChainBar", 1500, 190 },
            { "Fish/RedMarker", 200, 200 }, { "Fish/Crab", 300, 220 }, { "Fish/Bubble", 96, 96 },
            { "Buttons/CAM", 200, 200 }, { "Buttons/Sea", 200, 200 }, { "Buttons/Colour/Ring", 180, 180 },
            { "Panels/ColourTray", 1400, 220 }, { "Tiles/FishFourWays", 600, 600 },
        };
        foreach (var colour in CamColours)
        {
            // A disc must cover a 1920 × 1080 screen at any angle. The screen's diagonal is about
            // 2203, so a side of 2300 leaves a small margin.
            data.Add("Fish/CAM/" + colour, 2300, 2300);
            data.Add("Buttons/Colour/" + colour, 160, 160);
        }
        for (int i = 0; i < 8; i++) data.Add("Fish/Glow/" + i, 560, 400);
        for (int i = 0; i < 6; i++)
        {
            data.Add("Fish/Jewel/" + i, 160, 160);
            data.Add("Fish/Sparkle/" + i, 256, 256);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Required))]
    public void EveryNamedPictureIsThereAtItsNaturalSize(string name, float width, float height)
    {
        var picture = Art.Picture(name);
        Assert.NotNull(picture);
        Assert.Equal(width, picture.Width);
        Assert.Equal(height, picture.Height);
    }

    [Fact]
    public void EveryPictureBakesAndIsNotBlank()
    {
        // Problems are gathered, including those the baker reports through the callback, so that
        // one run names all the failing pictures.
        var problems = new List<string>();
        foreach (var name in Art.PictureNames)
        {
            var picture = Art.Picture(name)!;
            // Limits the longer side to 600 without enlarging small pictures: 1920 × 1080 is baked
            // at 600 × 337, while 96 × 96 stays as it is.
            float scale = Math.Min(1f, 600f / Math.Max(picture.Width, picture.Height));
            int w = (int)(picture.Width * scale), h = (int)(picture.Height * scale);
            using var bitmap = PictureBaker.Bake(picture, w, h, problems.Add);
            int covered = 0;
            var pixels = bitmap.GetPixelSpan();
            // Pixels take four bytes with alpha last, so starting at 3 and stepping by 4 reads
            // alpha alone.
            for (int i = 3; i < pixels.Length; i += 4)
                if (pixels[i] > 16) covered++;
            if (covered < w * h / 10) problems.Add($"{name} covers only {covered} of {w * h} pixels");
        }
        Assert.Empty(problems);
    }

    public static TheoryData<string> Discs()
    {
        var data = new TheoryData<string>();
        foreach (var colour in CamColours) data.Add("Fish/CAM/" + colour);
        return data;
    }

    /// <summary>
    /// However the disc has turned, a line across the screen (through the middle, or along the top or
    /// bottom edge) crosses at most eight light/dark pairs; and the disc covers the screen in every turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Discs))]
    public void ACamDiscShowsAtMostEightStripePairsAcrossTheScreen(string name)
    {
        const float scale = 0.25f;
        int size = (int)(2300 * scale);
        using var disc = PictureBaker.Bake(Art.Picture(name)!, size, size);
        // At a quarter scale the screen corner is about 275 pixels from the centre and the
        // bitmap's edge 287.5, so each sampled point stays inside the bitmap however far it is
        // turned.
        float c = size / 2f, halfW = 960 * scale, halfH = 540 * scale;
        Assert.Equal(255, disc.GetPixel(0, 0).Alpha);
        Assert.Equal(255, disc.GetPixel(size - 1, size - 1).Alpha);
        int most = 0;
        for (float turn = 0; turn < 30; turn += 3)
        {
            float a = turn * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
            foreach (float row in new[] { -halfH, 0f, halfH })
            {
                int changes = 0;
                bool? light = null;
                for (float x = -halfW; x <= halfW; x += 1f)
                {
                    float y = row;
                    // Turns the screen point about the disc's centre instead of turning the
                    // picture, so one bake serves all ten angles.
                    int px = (int)(c + x * cos - y * sin), py = (int)(c + x * sin + y * cos);
                    var p = disc.GetPixel(px, py);
                    Assert.Equal(255, p.Alpha);
                    float lum = 0.3f * p.Red + 0.59f * p.Green + 0.11f * p.Blue;
                    if (lum is > 60 and < 90) continue; // the anti-aliased edge between stripes
                    bool now = lum >= 90;
                    // The first stripe only sets the state. Skipped edge pixels leave it
                    // unchanged, so a soft edge counts as one change however many pixels it spans.
                    if (light is { } was && was != now) changes++;
                    light = now;
                }
                most = Math.Max(most, changes);
            }
        }
        // Two changes make one light/dark pair, so 16 changes are 8 pairs. The lower bound fails a
        // disc on which no stripes were found.
        Assert.InRange(most / 2f, 2f, 8f);
    }

    [Fact]
    public void TheLeftFishIsTheRightFishMirrored()
    {
        using var right = PictureBaker.Bake(Art.Picture("Fish/BodyRight")!, 240, 160);
        using var left = PictureBaker.Bake(Art.Picture("Fish/BodyLeft")!, 240, 160);
        long off = 0;
        // Compares each column x with column 239 - x, by alpha only, so this is a check of the
        // outline and not of the colours. Every second pixel both ways gives 120 × 80 samples.
        for (int y = 0; y < 160; y += 2)
            for (int x = 0; x < 240; x += 2)
                off += Math.Abs(right.GetPixel(x, y).Alpha - left.GetPixel(239 - x, y).Alpha);
        Assert.True(off / (120 * 80) < 3, $"mean alpha difference {off / (120f * 80f)}");
        // and it faces right: the head (the heavier end) is on the right
        Assert.True(Coverage(right, 120, 240) > Coverage(right, 0, 120));
    }

    /// <summary>
    /// Counts the pixels more than half opaque in the columns from fromX up to, but not including,
    /// toX.
    /// </summary>
    private static int Coverage(SKBitmap b, int fromX, int toX)
    {
        int n = 0;
        for (int y = 0; y < b.Height; y++)
            for (int x = fromX; x < toX; x++)
                if (b.GetPixel(x, y).Alpha > 128) n++;
        return n;
    }

    [Theory]
    [InlineData("Fish/LightRays")]
    [InlineData("Fish/SeaFloor")]
    public void AScrollingStripMeetsItselfAtTheSeam(string name)
    {
        var picture = Art.Picture(name)!;
        int w = (int)(picture.Width / 2), h = (int)(picture.Height / 2);
        using var strip = PictureBaker.Bake(picture, w, h);
        double seam = 0, inside = 0;
        for (int y = 0; y < h; y++)
        {
            seam += Distance(strip.GetPixel(w - 1, y), strip.GetPixel(0, y));
            // The two middle columns serve as the measure of normal change between neighbours. The
            // floor of 6 in the assertion keeps a nearly flat middle from making the limit too
            // strict: a mean of 2 allows 6, a mean of 5 allows 10.
            inside += Distance(strip.GetPixel(w / 2 - 1, y), strip.GetPixel(w / 2, y));
        }
        // across the seam the picture changes no more than between any two neighbouring columns
        Assert.True(seam / h < Math.Max(6, 2 * inside / h), $"seam {seam / h:0.0}, inside {inside / h:0.0}");
    }

    /// <summary>
    /// Mean difference of the four channels, from 0 to 255; if alpha alone differs by 40, the
    /// result is 10.
    /// </summary>
    private static double Distance(SKColor a, SKColor b) =>
        (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) + Math.Abs(a.Alpha - b.Alpha)) / 4.0;

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(7)]
    public void AGlowFadesToNothingAtItsEdges(int colour)
    {
        using var glow = PictureBaker.Bake(Art.Picture("Fish/Glow/" + colour)!, 280, 200);
        // The points are the four corners and the middles of the four sides of the 280 × 200 bake.
        foreach (var (x, y) in new[] { (0, 0), (279, 0), (0, 199), (279, 199), (140, 0), (0, 100), (279, 100), (140, 199) })
            Assert.True(glow.GetPixel(x, y).Alpha < 12, $"glow {colour} at ({x}, {y})");
        Assert.True(glow.GetPixel(140, 100).Alpha > 200);
    }

    [Fact]
    public void TheRedMarkerIsNoSaturatedRed()
    {
        using var marker = PictureBaker.Bake(Art.Picture("Fish/RedMarker")!, 200, 200);
        for (int y = 0; y < 200; y += 2)
            for (int x = 0; x < 200; x += 2)
            {
                var p = marker.GetPixel(x, y);
                if (p.Alpha < 128) continue;
                // Red's share of the colour; the added 1 avoids a division by zero on black. For
                // (200, 80, 80) it is 200 / 361, about 0.55. The limit is the flash audit's own,
                // so both follow the same rule.
                float share = p.Red / (float)(p.Red + p.Green + p.Blue + 1);
                Assert.True(share < FlashAudit.RedSaturation, $"({x}, {y}) is {p}");
            }
    }

    [Fact]
    public void SparkleFramesChangeSoftlyAllRoundTheLoop()
    {
        var frames = new SKBitmap[6];
        for (int i = 0; i < 6; i++) frames[i] = PictureBaker.Bake(Art.Picture("Fish/Sparkle/" + i)!, 128, 128);
        try
        {
            for (int i = 0; i < 6; i++)
            {
                var a = frames[i];
                // The remainder pairs frame 5 with frame 0, so the jump where the loop restarts is
                // checked like the others.
                var b = frames[(i + 1) % 6];
                double change = 0;
                for (int y = 0; y < 128; y++)
                    for (int x = 0; x < 128; x++)
                        change += Math.Abs(a.GetPixel(x, y).Alpha - b.GetPixel(x, y).Alpha) / 255.0;
                change /= 128 * 128;
                // The change is a share of the whole area. The lower bound fails two equal frames,
                // the upper one a change of more than a tenth.
                Assert.InRange(change, 0.001, 0.1);
            }
        }
        finally
        {
            // Each bitmap is used in two comparisons, so they are released together at the end,
            // even when an assertion fails.
            foreach (var f in frames) f.Dispose();
        }
    }
}
