/*
 * Checks the thirty pictures used by the find games: their names and order, their shape in the
 * frame, that no two look alike, and that the gallery shows them. The pictures come from the full
 * game's catalogue and are baked to bitmaps, whose pixels are then measured. AllThirty joins the
 * three tables and feeds the per-picture cases, the comparison of pairs and the gallery search, so
 * a name added to a table is covered by all of them.
 */
using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Shell;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.LetterGames;

public class FindArtTests
{
    private const int Side = 320;

    // The whole game's pictures, so the pictures are checked where the game finds them.
    private static readonly ResourceCatalogue Art = GlimmerGame.Catalogue().Resources;

    private static IEnumerable<string> AllThirty() => FindArt.Objects.Concat(FindArt.FruitsAndFlowers).Concat(FindArt.Animals);

    /// <summary>
    /// Makes a separate case of every name, so one bad picture fails by itself and is named in the
    /// result.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in AllThirty()) data.Add(name);
        return data;
    }

    [Fact]
    public void TheTablesNameTheThirtyThingsInTheirOrder()
    {
        Assert.Equal(["Cup", "Teddy", "Clock", "Shoe", "Key", "Car", "Book", "Bucket", "Lamp", "Toothbrush"], Things(FindArt.Objects));
        Assert.Equal(["Apple", "Banana", "Strawberry", "Orange", "Grapes", "Pear", "Cherries", "Sunflower", "Tulip", "Daisy"], Things(FindArt.FruitsAndFlowers));
        Assert.Equal(["Rabbit", "Duck", "Cow", "Frog", "Turtle", "Horse", "Sheep", "Mouse", "Butterfly", "Snail"], Things(FindArt.Animals));
    }

    /// <summary>
    /// Drops the folder from each name. One without it is marked instead, so a bare Cup becomes
    /// "(no prefix) Cup" and cannot pass as the expected word.
    /// </summary>
    private static string[] Things(IEnumerable<string> table) =>
        table.Select(n => n.StartsWith("Find/", StringComparison.Ordinal) ? n["Find/".Length..] : "(no prefix) " + n).ToArray();

    [Theory]
    [MemberData(nameof(Names))]
    public void EachPictureIsASquareThingFillingTheMiddleOfAClearFrame(string name)
    {
        var picture = Art.Picture(name);
        Assert.NotNull(picture);
        Assert.Equal(Side, picture.Width);
        Assert.Equal(Side, picture.Height);

        var problems = new List<string>();
        // Baking reports trouble through the callback, so the list must be empty before the pixels
        // are worth measuring.
        using var bitmap = PictureBaker.Bake(picture, Side, Side, problems.Add);
        Assert.Empty(problems);

        // The bounds start inside out, so the first covered pixel sets all four. With none
        // covered, the area check fails before they are used.
        int covered = 0, left = Side, right = -1, top = Side, bottom = -1;
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                // Faint pixels such as soft edges and shadows are left out, so they do not stretch
                // the bounds.
                if (bitmap.GetPixel(x, y).Alpha < 200) continue;
                // Of the 102400 pixels in the frame, between 25600 and 92160 must be counted here.
                covered++;
                left = Math.Min(left, x); right = Math.Max(right, x);
                top = Math.Min(top, y); bottom = Math.Max(bottom, y);
            }
        // a thing, not a speck and not a filled square
        Assert.True(covered >= Side * Side / 4 && covered <= Side * Side * 9 / 10, $"{name} covers {covered} of {Side * Side} pixels");
        // filling most of the frame one way and at least half of it the other
        int wide = right - left, high = bottom - top;
        // At 320 pixels a side, the longer span must reach 272 and the shorter 160, which allows
        // for tall or wide things.
        Assert.True(Math.Max(wide, high) >= Side * 0.85f && Math.Min(wide, high) >= Side * 0.5f, $"{name} spans only {wide} × {high}");
        // and centred in it
        float cx = (left + right) / 2f, cy = (top + bottom) / 2f;
        // The middle of the bounds may be at most 32 pixels from 160 in either direction.
        Assert.True(Math.Abs(cx - Side / 2f) <= Side * 0.1f && Math.Abs(cy - Side / 2f) <= Side * 0.1f, $"{name} is centred at ({cx}, {cy})");
        // on a clear background
        foreach (var (x, y) in new[] { (0, 0), (Side - 1, 0), (0, Side - 1), (Side - 1, Side - 1) })
            Assert.True(bitmap.GetPixel(x, y).Alpha < 8, $"{name} is not clear at corner ({x}, {y})");
    }

    [Fact]
    public void NoTwoPicturesLookAlike()
    {
        // Each picture shrunk to a 16 × 16 grid of colours; any two must differ clearly somewhere.
        var names = AllThirty().ToList();
        var thumbs = names.Select(Thumbnail).ToList();
        var alike = new List<string>();
        // Starting j after i compares each pair once and no picture with itself, which makes 435
        // pairs for thirty names.
        for (int i = 0; i < names.Count; i++)
            for (int j = i + 1; j < names.Count; j++)
            {
                double d = 0;
                for (int k = 0; k < thumbs[i].Length; k++) d += Math.Abs(thumbs[i][k] - thumbs[j][k]);
                // The mean over the 1024 values, each from 0 to 255. A total difference below
                // 12288 falls under 12 and counts as alike.
                d /= thumbs[i].Length;
                if (d < 12) alike.Add($"{names[i]} and {names[j]} differ by only {d:F1}");
            }
        Assert.Empty(alike);
    }

    private static float[] Thumbnail(string name)
    {
        // Baked at full size and then shrunk, so small details are blended into the grid instead
        // of deciding the result.
        using var full = PictureBaker.Bake(Art.Picture(name)!, Side, Side);
        using var small = full.Resize(new SKImageInfo(16, 16, SKColorType.Rgba8888, SKAlphaType.Unpremul), SKSamplingOptions.Default);
        var values = new float[16 * 16 * 4];
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                var p = small.GetPixel(x, y);
                // Four values per cell, row by row: cell (3, 2) starts at (2 * 16 + 3) * 4 = 140.
                int k = (y * 16 + x) * 4;
                // colour counts where the picture is, so a red apple and a red cherry differ by shape
                float a = p.Alpha / 255f;
                // A red of 200 at alpha 51 counts as 40. Alpha itself is stored unweighted, so the
                // outline still tells two dark pictures apart.
                values[k] = p.Red * a; values[k + 1] = p.Green * a; values[k + 2] = p.Blue * a; values[k + 3] = p.Alpha;
            }
        return values;
    }

    [Fact]
    public void TheGalleryShowsEveryPictureOnItsPages()
    {
        var d = Glimmer.Tests.Shell.ShellFixture.Driver();
        d.Load(SceneNames.Gallery);
        var gallery = d.Find<Glimmer.Gallery.Gallery>()!;
        // A set, because a picture may be seen on more than one page and should count once.
        var seen = new HashSet<string>();
        for (int page = 0; page < gallery.Pages.Count; page++)
        {
            foreach (var name in AllThirty())
                if (d.IsSeen(name)) seen.Add(name);
            d.TapButton("NextPage");
            d.Frame();
        }
        // Both sides are sorted because pages need not follow the tables' order; a picture never
        // seen makes the lists differ.
        Assert.Equal(AllThirty().Order(), seen.Order());
    }
}
