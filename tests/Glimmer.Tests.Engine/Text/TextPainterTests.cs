/*
 * Tests TextPainter's drawing and measuring by painting onto small transparent bitmaps and reading
 * the pixels back. Render produces the bitmap, Count tallies pixels of a given colour, and the
 * local InkBounds finds the box around visible ink, which is then compared with what Measure or
 * TextPainter.InkBounds predicted. Tolerances of a pixel or two absorb antialiased edges. Both
 * pixel helpers treat alpha of 8 or less as empty, so they agree on what counts as ink.
 */
using Glimmer.Platform;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.Text;

public sealed class TextPainterTests
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// A null outline picks the dark default, because a Color built by a call cannot be a default
    /// parameter value. To get no outline, pass a transparent colour instead of null.
    /// </summary>
    private static TextStyle Style(float size = 40f, bool wrap = false, LetterStyle letters = LetterStyle.Print,
        TextAlign align = TextAlign.Center, Color? outline = null, bool shadow = false) =>
        new(size, Color.White, outline ?? Color.Hex(0x23305E), align, letters, wrap, shadow);

    public static TheoryData<string?, bool, LetterStyle> AwkwardTexts => new()
    {
        { null, false, LetterStyle.Print },
        { "", true, LetterStyle.Print },
        { "   ", true, LetterStyle.Cursive },
        { "\n\n", false, LetterStyle.Print },
        { "\t\r\n x", true, LetterStyle.Cursive },
        { "€¥§ \0 \uD83D\uDE00 \uD83D", false, LetterStyle.Print },
        { "Supercalifragilisticexpialidocious is long", true, LetterStyle.Cursive },
        { new string('m', 2000), true, LetterStyle.Cursive },
        { "ob ov ow or oa oe of ot", true, LetterStyle.Cursive },
    };

    [Theory]
    [MemberData(nameof(AwkwardTexts))]
    public void DrawAndMeasure_NeverThrow(string? text, bool wrap, LetterStyle letters)
    {
        using var bitmap = new SKBitmap(120, 80);
        using var canvas = new SKCanvas(bitmap);
        var style = Style(wrap: wrap, letters: letters, shadow: true);
        TextPainter.Draw(canvas, text!, style, new SKRect(0, 0, 120, 80));
        // A box of zero width and height, with wrapping on in some rows, so there is no room for
        // even one letter.
        TextPainter.Draw(canvas, text!, style, new SKRect(10, 10, 10, 10));
        TextPainter.Draw(canvas, text!, style with { Size = 0f }, new SKRect(0, 0, 120, 80));
        // NaN fails every ordered comparison, so a plain test for size <= 0 would let it through.
        TextPainter.Draw(canvas, text!, style with { Size = float.NaN }, new SKRect(0, 0, 120, 80));
        var size = TextPainter.Measure(text!, style, 50f);
        // A NaN or infinite size would spread into any layout computed from it.
        Assert.True(float.IsFinite(size.Width) && float.IsFinite(size.Height));
    }

    [Fact]
    public void NullOrEmpty_MeasuresNothing_AndDrawsNothing()
    {
        Assert.Equal(SKSize.Empty, TextPainter.Measure(null!, Style()));
        Assert.Equal(SKSize.Empty, TextPainter.Measure("", Style()));
        using var bitmap = Render("", Style(), 100, 60);
        // The predicate accepts any colour, so this counts every pixel that is not nearly
        // transparent.
        Assert.Equal(0, Count(bitmap, _ => true));
    }

    [Fact]
    public void UnknownCharacter_DrawsItsBox()
    {
        using var bitmap = Render("€", Style(), 100, 100);
        // Requiring over 100 pixels shows that a visible box was painted and not just a speck.
        Assert.True(Count(bitmap, _ => true) > 100);
    }

    [Fact]
    public void Draw_PaintsFillOverOutline_AndSkipsAnInvisibleOutline()
    {
        using (var outlined = Render("H", Style(outline: Red), 100, 100))
        {
            Assert.True(Count(outlined, IsRed) > 50);
            // White must survive inside the red: an outline painted after the fill would cover
            // part of the letter.
            Assert.True(Count(outlined, IsWhite) > 50);
        }
        // The colour stays red with zero alpha, so an outline drawn without regard to alpha would
        // show up in the red count.
        using var plain = Render("H", Style(outline: Red.WithAlpha(0f)), 100, 100);
        Assert.Equal(0, Count(plain, IsRed));
        Assert.True(Count(plain, IsWhite) > 50);
    }

    [Fact]
    public void Shadow_FallsBelowTheLetters()
    {
        // A dash with a clear outline leaves only a thin bar of fill, so its lower edge moves
        // visibly once a shadow is added.
        using var flat = Render("-", Style(outline: Color.Clear), 100, 100);
        using var shaded = Render("-", Style(outline: Color.Clear, shadow: true), 100, 100);
        var (_, flatTop, _, flatBottom) = InkBounds(flat);
        var (_, shadeTop, _, shadeBottom) = InkBounds(shaded);
        // Rows count downwards, so a larger bottom means ink lower on the bitmap. The top may rise
        // by two pixels at most.
        Assert.True(shadeBottom > flatBottom + 2);
        Assert.True(shadeTop >= flatTop - 2);
    }

    [Theory]
    [InlineData(TextAlign.Left)]
    [InlineData(TextAlign.Center)]
    [InlineData(TextAlign.Right)]
    public void Draw_AlignsTheLine_AndCentresVertically(TextAlign align)
    {
        var style = Style(align: align);
        var measured = TextPainter.Measure("Hi", style);
        using var bitmap = Render("Hi", style, 300, 120);
        var (left, top, right, bottom) = InkBounds(bitmap);
        // The left edge follows from the measured width, which ties Measure and Draw together: a
        // line measured at 60 would start at 0, 120 or 240 in the 300-pixel box.
        float expectedLeft = align switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => 300f - measured.Width,
            _ => (300f - measured.Width) / 2f,
        };
        Assert.InRange(left, expectedLeft - 2f, expectedLeft + 2f);
        // InkBounds returns the last inked column itself, so one is added to get the edge to
        // compare with a width.
        Assert.InRange(right + 1, expectedLeft + measured.Width - 2f, expectedLeft + measured.Width + 2f);
        // Capitals sit above the middle by the descender room the layout keeps.
        Assert.True(top > 10 && bottom < 110);
    }

    [Theory]
    [InlineData("A quick brown fox", LetterStyle.Print)]
    [InlineData("sunny hills and boats", LetterStyle.Cursive)]
    [InlineData("jumpy gq", LetterStyle.Print)]
    public void Measure_CoversAllTheInk(string text, LetterStyle letters)
    {
        var style = Style(letters: letters, align: TextAlign.Left);
        var size = TextPainter.Measure(text, style);
        // Twenty spare pixels on each side let ink that leaves the measured box land on the
        // bitmap, where it can be seen instead of being clipped away.
        int w = (int)MathF.Ceiling(size.Width) + 40, h = (int)MathF.Ceiling(size.Height) + 40;
        using var bitmap = new SKBitmap(w, h);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The box is exactly the measured size, so any ink outside it means Measure came out
            // too small.
            TextPainter.Draw(canvas, text, style, new SKRect(20, 20, 20 + size.Width, 20 + size.Height));
        }
        var (left, top, right, bottom) = InkBounds(bitmap);
        // One pixel of slack around the box at 20 allows for antialiasing.
        Assert.True(left >= 19 && top >= 19, $"ink from ({left},{top})");
        Assert.True(right <= 21 + size.Width && bottom <= 21 + size.Height, $"ink to ({right},{bottom}) for {size}");
    }

    [Fact]
    public void Measure_GrowsWithTheText()
    {
        var style = Style();
        var two = TextPainter.Measure("ab", style);
        var four = TextPainter.Measure("abcd", style);
        // Letters differ in width, so twice as many need not be twice as wide; 1.5 leaves room for
        // that.
        Assert.True(four.Width > two.Width * 1.5f);
        // Exact equality: height depends on the number of lines, not on which letters are in them.
        Assert.Equal(two.Height, four.Height);
        Assert.True(TextPainter.Measure("ab", style with { Size = 80f }).Width > two.Width * 1.9f);
        // The line break adds a line even though the style does not wrap.
        Assert.True(TextPainter.Measure("a\nb", style).Height > two.Height * 1.8f);
    }

    [Theory]
    [InlineData(LetterStyle.Print)]
    [InlineData(LetterStyle.Cursive)]
    public void Wrapping_MakesTheBlockTallerAndNarrower(LetterStyle letters)
    {
        const string text = "the cat sat on the mat with a hat";
        var style = Style(letters: letters);
        var line = TextPainter.Measure(text, style);
        // The style has wrapping off, so it is the width argument to Measure that breaks the
        // lines.
        var wrapped = TextPainter.Measure(text, style, 200f);
        Assert.True(wrapped.Height > line.Height * 2f);
        Assert.True(wrapped.Width <= 200f && wrapped.Width < line.Width);
    }

    [Fact]
    public void Wrapping_PutsAnOverlongWordOnItsOwnLine()
    {
        var style = Style();
        var single = TextPainter.Measure("elephant", style);
        var squeezed = TextPainter.Measure("elephant", style, 40f);
        // The limit of 40 must neither split the word nor shrink it, so the size is the same as
        // without a limit.
        Assert.Equal(single, squeezed);
        var pair = TextPainter.Measure("elephant ok", style, 40f);
        Assert.True(pair.Height > single.Height * 1.5f);
        // The block is as wide as its longest line, here the overlong word, and not as wide as the
        // limit.
        Assert.Equal(single.Width, pair.Width, 2);
    }

    [Fact]
    public void Draw_WrapsToTheBoxWidth()
    {
        // Draw is given no width of its own; with wrapping on, it takes the limit from the
        // 160-pixel box.
        var style = Style(wrap: true);
        using var bitmap = Render("the cat sat on the mat", style, 160, 300);
        var (left, top, right, bottom) = InkBounds(bitmap);
        Assert.True(left >= 0 && right < 160);
        // One line of size 40 is far shorter than 100 pixels, so this height needs several lines.
        Assert.True(bottom - top > 100, "several lines");
    }

    [Theory]
    [InlineData("g", LetterStyle.Print, TextAlign.Center)]
    [InlineData("W", LetterStyle.Print, TextAlign.Center)]
    [InlineData("l", LetterStyle.Print, TextAlign.Left)]
    [InlineData("f", LetterStyle.Cursive, TextAlign.Center)]
    [InlineData("Jy", LetterStyle.Cursive, TextAlign.Right)]
    [InlineData("q7", LetterStyle.Print, TextAlign.Center)]
    public void InkBounds_CoverWhatIsDrawn(string text, LetterStyle letters, TextAlign align)
    {
        var style = Style(size: 60f, letters: letters, align: align);
        using var bitmap = Render(text, style, 240, 160);
        var drawn = InkBounds(bitmap);
        // This one is predicted by the painter, while the local method of the same name scans
        // pixels. Both use bitmap coordinates because the box starts at the origin.
        var ink = TextPainter.InkBounds(text, style, new SKRect(0, 0, 240, 160));
        Assert.InRange(drawn.Left, ink.Left - 1.5f, ink.Left + 1.5f);
        Assert.InRange(drawn.Right + 1, ink.Right - 1.5f, ink.Right + 1.5f);
        Assert.InRange(drawn.Top, ink.Top - 1.5f, ink.Top + 1.5f);
        Assert.InRange(drawn.Bottom + 1, ink.Bottom - 1.5f, ink.Bottom + 1.5f);
    }

    [Fact]
    public void InkBounds_OfNothingIsEmpty()
    {
        Assert.True(TextPainter.InkBounds("", Style(), new SKRect(0, 0, 100, 100)).IsEmpty);
        // Spaces have width but no strokes, so they leave no ink.
        Assert.True(TextPainter.InkBounds("  ", Style(), new SKRect(0, 0, 100, 100)).IsEmpty);
        Assert.True(TextPainter.InkBounds("a", Style(size: 0f), new SKRect(0, 0, 100, 100)).IsEmpty);
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it; the canvas is released here.
    /// Clearing first makes any visible pixel the painter's work.
    /// </summary>
    private static SKBitmap Render(string text, TextStyle style, int w, int h)
    {
        var bitmap = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        TextPainter.Draw(canvas, text, style, new SKRect(0, 0, w, h));
        return bitmap;
    }

    /// <summary>
    /// The limits are tight so that blended edge pixels between fill and outline count as neither
    /// red nor white.
    /// </summary>
    private static bool IsRed(SKColor c) => c.Alpha > 250 && c.Red > 240 && c.Green < 15 && c.Blue < 15;

    private static bool IsWhite(SKColor c) => c.Alpha > 250 && c.Red > 240 && c.Green > 240 && c.Blue > 240;

    private static int Count(SKBitmap bitmap, Func<SKColor, bool> match)
    {
        int n = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // The alpha check comes before the predicate, so cleared background is not counted
                // whatever the predicate accepts.
                if (c.Alpha > 8 && match(c)) n++;
            }
        return n;
    }

    private static (int Left, int Top, int Right, int Bottom) InkBounds(SKBitmap bitmap)
    {
        // Starting from these extremes lets the first inked pixel set all four edges. With no ink
        // they are returned as they are, leaving left greater than right.
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha <= 8) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        // The edges are inclusive pixel indexes: a single dot at (5, 7) gives (5, 7, 5, 7), so its
        // width is right - left + 1.
        return (left, top, right, bottom);
    }
}
