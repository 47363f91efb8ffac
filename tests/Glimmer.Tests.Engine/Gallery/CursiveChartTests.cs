/*
 * Checks the gallery's cursive charts from two sides. One test drives the shell to the gallery,
 * compares the page names in order, then taps through the charts and asks whether each sheet is
 * seen. The other draws each sheet's picture into a bitmap and counts pixels in the stroke
 * colours, taking the number it expects from the letters in StrokeFont.
 */
using Glimmer.Art;
using Glimmer.Gallery;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tests.Shell;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.Gallery;

public class CursiveChartTests
{
    /// <summary>
    /// The order matters: the pages must follow one another in it, and each entry is part of both a
    /// page name and an object path.
    /// </summary>
    private static readonly string[] Sheets = ["A-F", "G-L", "M-R", "S-X", "Y-Z"];

    [Fact]
    public void TheChartsComeAfterTheLetterPages_AndNextLeadsThroughThem()
    {
        var d = ShellFixture.Driver();
        d.Load(SceneNames.Gallery);
        var gallery = d.Find<Glimmer.Gallery.Gallery>()!;
        int digits = gallery.PageNames.IndexOf("Digits and signs");
        // A missing page gives -1, which the tapping loop below would wait for, so this has to be
        // checked first.
        Assert.True(digits > 0);
        for (int i = 0; i < Sheets.Length; i++)
            Assert.Equal("Cursive " + Sheets[i] + ": strokes in order", gallery.PageNames[digits + 1 + i]);
        Assert.Equal("Sounds", gallery.PageNames[digits + 1 + Sheets.Length]);
        // The charts are not shown again among the pictures.
        Assert.DoesNotContain(gallery.Pages, p => p.Name.StartsWith("Pictures") && p.Find("Gallery/Cursive A-F") is not null);

        while (gallery.Page != digits) d.TapButton(nameof(Glimmer.Gallery.Gallery.NextPage));
        foreach (var sheet in Sheets)
        {
            // The loop starts on the digits page, so the tap comes before the look.
            d.TapButton(nameof(Glimmer.Gallery.Gallery.NextPage));
            Assert.True(d.IsSeen("Gallery/Cursive " + sheet), sheet);
        }
        Assert.DoesNotContain(d.LogLines, l => l.Contains("not in the catalogue") || l.Contains("failed"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachChartNumbersTheStrokesItsLettersHave(int sheet)
    {
        // Strokes are coloured by their place in the writing order: blue, coral, green. A sheet shows
        // the second and third colours only when one of its letters has that many strokes.
        int first = sheet * CursiveChartArt.PerSheet;
        int most = 0;
        // The limit of 26 cuts the last sheet short: sheet 4 holds only Y and Z.
        for (int i = first; i < Math.Min(first + CursiveChartArt.PerSheet, 26); i++)
        {
            most = Math.Max(most, StrokeFont.Get((char)('A' + i), LetterStyle.Cursive).Strokes.Count);
            most = Math.Max(most, StrokeFont.Get((char)('a' + i), LetterStyle.Cursive).Strokes.Count);
        }
        var picture = ShellFixture.Catalogue.Resources.Picture(CursiveChartArt.SheetName(first))!;
        Assert.Equal(CursiveChartArt.Width, picture.Width);
        using var bitmap = new SKBitmap((int)picture.Width, (int)picture.Height);
        // The canvas is disposed before the pixels are read.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            picture.Draw(canvas, picture.Width, picture.Height);
        }
        SKColor[] order = [Palette.SkyDeep, Palette.Coral, Palette.GrassDeep];
        for (int k = 0; k < order.Length; k++)
        {
            int count = Count(bitmap, order[k]);
            // Since k counts from zero, a sheet with most = 2 must show blue and coral and have
            // next to no green.
            if (k < most) Assert.True(count > 60, $"sheet {sheet}: only {count} pixels of stroke {k + 1}");
            else Assert.True(count < 20, $"sheet {sheet}: {count} pixels of a stroke {k + 1} no letter has");
        }
    }

    private static int Count(SKBitmap bitmap, SKColor colour)
    {
        int n = 0;
        for (int y = 0; y < bitmap.Height; y += 2)
            for (int x = 0; x < bitmap.Width; x += 2)
            {
                var p = bitmap.GetPixel(x, y);
                // The three channel differences are added up: 10 + 10 + 3 = 23 still matches, 8 +
                // 8 + 8 = 24 does not.
                if (p.Alpha > 240 && Math.Abs(p.Red - colour.Red) + Math.Abs(p.Green - colour.Green) + Math.Abs(p.Blue - colour.Blue) < 24) n++;
            }
        return n;
    }
}
