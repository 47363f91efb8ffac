/*
 * Checks the numbered letter pictures from the drawing itself to its place in the gallery. Each
 * picture is baked on its own for size, opacity and contrast, then all 26 are baked small and
 * compared in pairs, and finally the gallery is paged through to see each one shown with its
 * letter and word. Numbers run from 1 to 26 while the word list starts at 0, so picture n goes
 * with word n - 1.
 */
using Glimmer.Art;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tests.Shell;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.Art;

/// <summary>The 26 pictures the letter-drag game shows behind each placed letter.</summary>
public class LetterPictureArtTests
{
    private static readonly ResourceCatalogue Art = Registered();

    private static ResourceCatalogue Registered()
    {
        var r = new ResourceCatalogue();
        ArtCatalogue.Register(r);
        return r;
    }

    public static TheoryData<int> Numbers()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= 26; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EachLetterHasAFullBleedPictureWithSomethingBigInTheMiddle(int number)
    {
        var picture = Art.Picture("Textures/" + number);
        Assert.NotNull(picture);
        Assert.Equal(960, picture.Width);
        Assert.Equal(540, picture.Height);

        var problems = new List<string>();
        using var bitmap = PictureBaker.Bake(picture, 960, 540, problems.Add);
        Assert.Empty(problems);
        // full bleed: it is the whole background, so no pixel may let the screen behind show through
        var pixels = bitmap.GetPixelSpan();
        int seeThrough = 0;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) seeThrough++;
        Assert.Equal(0, seeThrough);
        // a pale backdrop alone is nearly even; the thing drawn in the middle, with its outlines and
        // shading, spreads the brightness there widely
        double spread = BrightnessSpread(bitmap, new SKRectI(320, 135, 640, 405));
        Assert.True(spread > 20, $"the middle of \"Textures/{number}\" is nearly even (spread {spread:F1}): is anything drawn there?");
    }

    [Fact]
    public void TheWordsRunFromAToZAndEveryPictureIsItsOwn()
    {
        var words = LetterPictureArt.Words;
        Assert.Equal(26, words.Length);
        // Word 0 must start with a lower-case 'a' and word 25 with 'z', which also fixes the
        // order.
        for (int i = 0; i < words.Length; i++) Assert.Equal((char)('a' + i), words[i][0]);
        Assert.Null(Art.Picture("Textures/0"));
        Assert.Null(Art.Picture("Textures/27"));

        // two letters drawn with the same drawing would bake the same pixels
        var small = new List<SKBitmap>();
        // The bitmaps hold native memory, so they are freed even when a bake or an assertion
        // throws halfway.
        try
        {
            for (int n = 1; n <= 26; n++) small.Add(PictureBaker.Bake(Art.Picture("Textures/" + n)!, 120, 68));
            // Starting b after a compares each pair once and no picture with itself: 26 * 25 / 2 =
            // 325 pairs.
            for (int a = 0; a < small.Count; a++)
                for (int b = a + 1; b < small.Count; b++)
                {
                    double difference = MeanDifference(small[a], small[b]);
                    Assert.True(difference > 4, $"\"Textures/{a + 1}\" and \"Textures/{b + 1}\" look the same (mean difference {difference:F1})");
                }
        }
        finally
        {
            foreach (var bitmap in small) bitmap.Dispose();
        }
    }

    [Fact]
    public void TheGalleryShowsEachLetterPictureBigWithItsLetterAndWord()
    {
        var d = ShellFixture.Driver();
        d.Load(SceneNames.Gallery);
        var gallery = d.Find<Glimmer.Gallery.Gallery>()!;
        var seen = new HashSet<string>();
        for (int page = 0; page < gallery.Pages.Count; page++)
        {
            for (int n = 1; n <= 26; n++)
            {
                string name = "Textures/" + n;
                // A page shows only some of the pictures, so those not on screen are passed over
                // here and the count after the loop catches any that no page showed.
                if (!d.IsSeen(name)) continue;
                seen.Add(name);
                Assert.StartsWith("Letter pictures", gallery.PageTitle!.Text);
                // Picture 1 gives 'A', two spaces, then word 0. The gap is part of the text
                // compared.
                Assert.Equal((char)('A' + n - 1) + "  " + LetterPictureArt.Words[n - 1], d.Object(name + " Name").Get<Label>()!.Text);
                Assert.True(d.Object(name).Size.X >= 600, $"{name} is shown too small to judge");
            }
            d.TapButton(nameof(Glimmer.Gallery.Gallery.NextPage));
            d.RunFrames(2);
        }
        // The set counts a picture once even if it is seen on several pages, so 26 means none was
        // missed.
        Assert.Equal(26, seen.Count);
    }

    /// <summary>
    /// Standard deviation of brightness over every second pixel each way, right and bottom edges
    /// excluded. Samples split evenly between 100 and 140 have mean 120 and mean square 14800, so
    /// the spread is the root of 14800 - 14400, which is 20 and just fails the caller's limit.
    /// </summary>
    private static double BrightnessSpread(SKBitmap bitmap, SKRectI box)
    {
        double sum = 0, squares = 0;
        int count = 0;
        for (int y = box.Top; y < box.Bottom; y += 2)
            for (int x = box.Left; x < box.Right; x += 2)
            {
                var p = bitmap.GetPixel(x, y);
                double brightness = 0.299 * p.Red + 0.587 * p.Green + 0.114 * p.Blue;
                sum += brightness;
                squares += brightness * brightness;
                count++;
            }
        double mean = sum / count;
        // Rounding can push the variance of an even area slightly below zero, and its root would
        // then be NaN.
        return Math.Sqrt(Math.Max(0, squares / count - mean * mean));
    }

    /// <summary>
    /// Average gap per colour channel, from 0 to 255, with alpha left out. Both bitmaps must be the
    /// same size, since the loops follow only the first. Pixels differing by 12 in red alone
    /// average 4, which the caller still calls the same.
    /// </summary>
    private static double MeanDifference(SKBitmap a, SKBitmap b)
    {
        double total = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                total += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        return total / (a.Width * a.Height * 3);
    }
}
