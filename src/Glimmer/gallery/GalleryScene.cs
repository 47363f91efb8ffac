/*
 * Builds the art review scene in which one Gallery behaviour turns the pages. Build adds every
 * page to Pages and its title to PageNames at the same moment, because Gallery.Show reads both
 * lists with one index. The pages run from the glyph overview through pictures, letter pictures,
 * large glyphs and cursive charts to sounds. Sounds must stay last, since Gallery.Start opens the
 * final page when PlayAllSounds is set. The title and navigation buttons belong to no page, so
 * they stay up while pages switch.
 */
using Glimmer.Art;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Gallery;

/// <summary>Builds the review gallery: pages of pictures, of glyphs, the cursive handwriting charts, and of sounds.</summary>
public static class GalleryScene
{
    private const int Columns = 4;
    private const int Rows = 3;
    /// <summary>
    /// Must match the start of what CursiveChartArt.SheetName returns: it keeps the charts off the
    /// general picture pages and is cut from their page titles.
    /// </summary>
    private const string ChartPrefix = "Gallery/Cursive ";

    public static void Build(SceneBuilder s) => Build(s, playAllSounds: false);

    public static void BuildPlayingSounds(SceneBuilder s) => Build(s, playAllSounds: true);

    /// <summary>
    /// The flag is only stored here; Gallery.Start acts on it later, when the page list is
    /// complete.
    /// </summary>
    private static void Build(SceneBuilder s, bool playAllSounds)
    {
        s.Camera(5f, Color.Hex(0xDDE6F0));
        s.Backdrop("Background", "Backgrounds/Gallery");
        var gallery = s.Object("Gallery").Add<Gallery>();
        gallery.PlayAllSounds = playAllSounds;
        gallery.Player = s.Audio(gallery.Owner, null);

        // The first page shows every glyph of the font at once, so one look tells whether all are legible.
        var letters = s.Ui("Every letter", (0, 0));
        // Rows sit 150 apart from y = 220, so the five sets end at 820. A sixth would land at 970,
        // level with the Previous and Next buttons.
        int row = 0;
        foreach (var (title, style, chars) in GlyphPages())
        {
            var line = s.Label(title + " Row", chars, (960, 220 + row * 150), (1800, 130), 50, Color.Hex(0x4A7BF7), letters);
            line.Outline = Color.White;
            line.Letters = style;
            row++;
        }
        gallery.Pages.Add(letters);
        gallery.PageNames.Add("Every letter");

        // The letter pictures and the handwriting charts have pages of their own, big enough to judge them by.
        var letterPictures = Enumerable.Range(1, LetterPictureArt.Words.Length).Select(LetterPictureArt.PictureName).ToHashSet();
        var pictures = s.Resources.PictureNames
            .Where(n => !letterPictures.Contains(n) && !n.StartsWith(ChartPrefix, StringComparison.Ordinal)).ToList();
        int perPage = Columns * Rows;
        // Steps a page at a time, with the inner bound trimming the last page: 25 pictures give
        // pages of 12, 12 and 1.
        for (int start = 0; start < pictures.Count; start += perPage)
        {
            var page = s.Ui("Pictures " + (start / perPage + 1), (0, 0));
            for (int i = start; i < Math.Min(start + perPage, pictures.Count); i++)
            {
                int k = i - start;
                // Column is the remainder and row the quotient, so k = 5 falls in column 1, row 1,
                // at (727, 520).
                float cx = 260 + (k % Columns) * 467, cy = 260 + (k / Columns) * 260;
                var pic = s.Resources.Picture(pictures[i])!;
                // The smaller ratio fits the picture into 400 by 190 with its proportions kept:
                // 800 by 400 gives min(0.5, 0.475), drawn 380 by 190. Small pictures are enlarged
                // the same way.
                float scale = Math.Min(400f / pic.Width, 190f / pic.Height);
                s.Image(pictures[i], pictures[i], (cx, cy - 20), (pic.Width * scale, pic.Height * scale), page).RaycastTarget = false;
                var name = s.Label(pictures[i] + " Name", pictures[i], (cx, cy + 105), (440, 40), 22, MenuKit.Ink, page);
                name.Outline = Color.Clear;
                name.Shadow = false;
            }
            gallery.Pages.Add(page);
            gallery.PageNames.Add("Pictures");
        }

        AddLetterPicturePages(s, gallery);

        foreach (var (title, style, chars) in GlyphPages())
        {
            var page = s.Ui(title, (0, 0));
            var label = s.Label(title + " Glyphs", chars, (960, 560), (1760, 800), 92, Color.White, page);
            label.Letters = style;
            label.Wrap = true;
            gallery.Pages.Add(page);
            gallery.PageNames.Add(title);
        }

        // Starts at 0, 6, 12, 18 and 24; SheetName stops at Z, so the last sheet is Y-Z.
        for (int first = 0; first < 26; first += CursiveChartArt.PerSheet)
        {
            string sheet = CursiveChartArt.SheetName(first);
            var page = s.Ui(sheet, (0, 0));
            float scale = 1560f / CursiveChartArt.Width;
            s.Image(sheet, sheet, (960, 565), (CursiveChartArt.Width * scale, CursiveChartArt.Height * scale), page).RaycastTarget = false;
            gallery.Pages.Add(page);
            // Slicing off the prefix leaves the letter range, giving "Cursive A-F: strokes in
            // order" for the first sheet.
            gallery.PageNames.Add("Cursive " + sheet[ChartPrefix.Length..] + ": strokes in order");
        }

        var sounds = s.Ui("Sounds", (0, 0));
        var clips = s.Resources.ClipNames.ToList();
        // The automatic run walks this same list, so it plays the clips in button order.
        gallery.ClipNames = clips;
        for (int i = 0; i < clips.Count; i++)
        {
            // A fresh local for each pass gives every button its own clip; capturing i would leave
            // all of them reading its final value, past the end of the list.
            string clip = clips[i];
            float x = 180 + (i % 7) * 260, y = 200 + (i / 7) * 105;
            var b = s.Button(clip, "Buttons/WideBlue", (x, y), (250, 72), sounds);
            b.OnClick(() => gallery.Play(clip));
            var text = s.Label(clip + " Text", clip, (0, -2), (220, 36), 18, Color.White, b.Owner);
            text.Outline = MenuKit.Ink;
        }
        gallery.Pages.Add(sounds);
        gallery.PageNames.Add("Sounds");

        // Left empty because Gallery.Show writes the page name and number as soon as the scene
        // starts.
        gallery.PageTitle = s.Label("Page Title", "", (960, 70), (1200, 90), 50, Color.White);
        s.IconButton("Previous", "Back", (110, 980), size: 130).OnClick(gallery.PreviousPage);
        s.IconButton("Next", "Next", (1810, 980), size: 130).OnClick(gallery.NextPage);
        var home = s.IconButton("Home", "Home", (110, 90), size: 130).OnClick(gallery.Home);
        // Puts Home on the back key, so Escape leaves the gallery from whichever page is up.
        gallery.Owner.Add<BackKey>().Buttons.Add(home);
    }

    /// <summary>The pictures behind the letter-drag game, four to a page, each with its letter and word.</summary>
    private static void AddLetterPicturePages(SceneBuilder s, Gallery gallery)
    {
        const int perPage = 4;
        // A fixed 16:9 frame; unlike the general picture pages, the picture's own size is not
        // consulted.
        const float width = 680, height = 382.5f;
        var words = LetterPictureArt.Words;
        for (int start = 0; start < words.Length; start += perPage)
        {
            var page = s.Ui("Letter pictures " + (start / perPage + 1), (0, 0));
            for (int i = start; i < Math.Min(start + perPage, words.Length); i++)
            {
                int k = i - start;
                float cx = 560 + (k % 2) * 800, cy = 325 + (k / 2) * 455;
                // Names count from 1 while letters and words count from 0: i = 2 pairs picture 3
                // with "C" and words[2], so the words must stay in alphabetical order.
                string name = LetterPictureArt.PictureName(i + 1);
                s.Image(name, name, (cx, cy), (width, height), page).RaycastTarget = false;
                string caption = (char)('A' + i) + "  " + words[i];
                var label = s.Label(name + " Name", caption, (cx, cy + height / 2 + 26), (600, 44), 32, MenuKit.Ink, page);
                label.Outline = Color.Clear;
                label.Shadow = false;
            }
            gallery.Pages.Add(page);
            gallery.PageNames.Add("Letter pictures");
        }
    }

    /// <summary>
    /// Read twice by Build, once for the rows of the first page and once for a large page per set,
    /// so an entry added here appears in both.
    /// </summary>
    private static IEnumerable<(string, LetterStyle, string)> GlyphPages()
    {
        yield return ("Capital letters", LetterStyle.Print, "A B C D E F G H I J K L M N O P Q R S T U V W X Y Z");
        yield return ("Small letters", LetterStyle.Print, "a b c d e f g h i j k l m n o p q r s t u v w x y z");
        yield return ("Cursive small letters", LetterStyle.Cursive, "a b c d e f g h i j k l m n o p q r s t u v w x y z");
        yield return ("Cursive capital letters", LetterStyle.Cursive, "A B C D E F G H I J K L M N O P Q R S T U V W X Y Z");
        yield return ("Digits and signs", LetterStyle.Print, "0 1 2 3 4 5 6 7 8 9 : ! ' . , ? - + / ( ) %");
    }
}
