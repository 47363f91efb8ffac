/*
 * Lays out the grown-ups' scene and wires it to ParentsPage, which does the work once the scene
 * runs. Register puts the pictures and Build into the catalogue. Build makes the canvas and the
 * page component, then PlayTime and Learned fill one side, and Settings fills the other and makes
 * the clearing dialog. No figure is read here: labels for figures start empty, and
 * ParentsPage.ShowStats writes them by index. The arrays handed over must therefore keep the order
 * of Games, TracePage.All, WheelLevelNames and FindGames.
 */
using System.Collections.Immutable;
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tracing;

namespace Glimmer.Parents;

/// <summary>The grown-ups' page, over everything the limiter's layer shows (its rest window included).</summary>
public static class ParentsPageScene
{
    /// <summary>Above the limiter's layer, so the page covers a rest window that goes on behind it.</summary>
    public const int SortOrder = LimiterScene.SortOrder + 500;

    public static void Register(SceneCatalogue c)
    {
        // The layout asks for ParentsArt.Bar, Note and Voice by name, so these pictures have to be
        // in the catalogue by the time Build runs.
        ParentsArt.Register(c.Resources);
        c.Add(SceneNames.ParentsPage, Build);
    }

    /// <summary>Every game, in the order of the menus, with the scenes it is played in.</summary>
    public static readonly ImmutableArray<PlayedGame> Games =
    [
        new("Fish eyes", "Tiles/Fish", [SceneNames.CollectingDiamonds]),
        new("Fish parade", "Tiles/FishFourWays", [SceneNames.FishFourWays]),
        new("Name game", "Tiles/NameGame", [SceneNames.NameGame, "LetterHunt"]),
        new("Colour wheel", "Tiles/ColourWheel", [SceneNames.CrazyWheelGame]),
        new("Find it", "Tiles/Apple", [SceneNames.Qorobjects]),
        new("Fruit and flowers", "Tiles/FruitsAndFlowers", [SceneNames.FruitsAndFlowers]),
        new("Animals", "Tiles/Animals", [SceneNames.Animals]),
        new("Rainbow apples", "Tiles/TitleMenu", [SceneNames.RainbowMenu, SceneNames.Apple]),
        new("Drag letters", "Tiles/DragLetters", [SceneNames.DragAbcdMenu, SceneNames.DragAbcd, SceneNames.DragAbcdSmall, SceneNames.DragAbcdCursive]),
        new("Trace letters", "Tiles/Tracing", [SceneNames.MainTraceAlphabet]),
        new("Peacock colours", "Tiles/PeacockRainbow", [SceneNames.Splashscene, SceneNames.PeacockColourGame]),
        new("Feathers", "Tiles/PeacockFeathers", [SceneNames.PeacockFeathers]),
        new("Little feathers", "Tiles/PeacockLittleFeathers", [SceneNames.PeacockFeathersBaby]),
    ];

    /// <summary>The finding games whose stars the page shows, with their tiles.</summary>
    public static readonly ImmutableArray<(string Scene, string Picture)> FindGames =
    [
        (SceneNames.Qorobjects, "Tiles/Apple"),
        (SceneNames.FruitsAndFlowers, "Tiles/FruitsAndFlowers"),
        (SceneNames.Animals, "Tiles/Animals"),
    ];

    /// <summary>The settings rows: the setting, its words, its icon, and its chips' values and captions.</summary>
    private static readonly ImmutableArray<(ParentSetting Setting, string Words, string? Icon, ImmutableArray<(int Value, string Caption)> Chips)> SettingRows =
    [
        (ParentSetting.Music, "Music", ParentsArt.Note, [(0, "0%"), (25, "25%"), (50, "50%"), (75, "75%"), (100, "100%")]),
        (ParentSetting.Effects, "Sounds", "Buttons/SoundOn", [(0, "0%"), (25, "25%"), (50, "50%"), (75, "75%"), (100, "100%")]),
        (ParentSetting.Voices, "Voices", ParentsArt.Voice, [(1, "On"), (0, "Off")]),
        (ParentSetting.Play, "Play", "Buttons/Play", [(15, "15 min"), (20, "20 min"), (30, "30 min"), (45, "45 min"), (60, "60 min")]),
        (ParentSetting.Rest, "Rest", "Overlays/RestClock", [(10, "10 min"), (20, "20 min"), (30, "30 min")]),
    ];

    public static readonly Color Ink = MenuKit.Ink;
    /// <summary>
    /// Both bar colours are tints over ParentsArt.Bar, which is drawn nearly white so that the tint
    /// decides what is seen.
    /// </summary>
    public static readonly Color BarColour = Color.Hex(0x7FC8FF);
    public static readonly Color TodayColour = Color.Hex(0xFFB84D);

    /// <summary>
    /// The cards' middle and height, measured down the 1080-high page: 615 ± 450 covers 165 to
    /// 1065, below the title and tabs. Positions under a side count from that side's middle at 540,
    /// so the cards are placed at CardY - 540 = 75.
    /// </summary>
    public const float CardY = 615f, CardH = 900f;

    /// <summary>
    /// The page component comes first because the tabs, sides and buttons made after it are stored
    /// in its fields or call its methods. ParentsPage.Start needs those fields filled: it writes
    /// the figures, lights the chosen chips, opens the played side and hides the dialog.
    /// </summary>
    public static void Build(SceneBuilder s)
    {
        LimiterScene.Ensure(s);
        var root = s.NewCanvas("Parents Page", SortOrder);
        s.Camera(5f, Color.Hex(0xBFE7FF));
        s.Image("Parents Background", "Backgrounds/Agreement", (960, 540), (1920, 1080), root);
        var page = root.Add<ParentsPage>();
        // The two faces are swapped by ShowTabs and ShowChoices: green marks the open tab or the
        // chosen chip, blue the rest.
        page.OnFace = s.Sprite("Buttons/WideGreen");
        page.OffFace = s.Sprite("Buttons/WideBlue");

        var home = s.IconButton("Parents Home", "Home", (110, 105), root).OnClick(page.Home);
        s.Title("For grown-ups", (960, 100), root, 760);
        page.PlayedTab = Tab(s, root, "Played Tab", "What was played", (1440, 100), page.ShowPlayed);
        page.SettingsTab = Tab(s, root, "Settings Tab", "Settings", (1775, 100), page.ShowSettings);

        page.PlayedSide = s.Ui("Played Side", (960, 540), (1920, 1080), root);
        PlayTime(s, page, page.PlayedSide);
        Learned(s, page, page.PlayedSide);

        page.SettingsSide = s.Ui("Settings Side", (960, 540), (1920, 1080), root);
        // The dialog is made along with the settings but hung under the root, so switching sides
        // does not switch it. Its No button is needed just below for the back key.
        var (clearNo, clearPanel) = Settings(s, page, page.SettingsSide, root);

        // The dialog's No stands ahead of Home in this list. Keep that order, since both buttons
        // answer the same key and KeepProgress only closes the dialog while Home leaves the page.
        s.Object("Back Key").Add<BackKey>().Buttons.AddRange(new[] { clearNo, home });
        page.ClearPanel = clearPanel;
    }

    private static Image Tab(SceneBuilder s, SceneObject root, string name, string words, (float X, float Y) at, Action show)
    {
        var b = s.WideButton(name, words, "WideBlue", at, root, 320).OnClick(show);
        // ShowTabs changes the sprite on the button's own image, so the image is what the page
        // keeps. Both tabs start blue until ShowPlayed runs from Start.
        return b.Owner.Get<Image>()!;
    }

    /// <summary>
    /// Plain dark text for the pale cards: the outline is made clear and the shadow is turned off.
    /// Heading is the opposite case, white letters with a dark outline.
    /// </summary>
    private static Label Text(SceneBuilder s, string name, string text, (float X, float Y) at, (float W, float H) size, float fontSize,
        SceneObject parent, TextAlign align = TextAlign.Center)
    {
        var l = s.Label(name, text, at, size, fontSize, Ink, parent);
        l.Outline = Color.Clear;
        l.Shadow = false;
        l.Align = align;
        return l;
    }

    private static Label Heading(SceneBuilder s, string name, string text, (float X, float Y) at, SceneObject parent)
    {
        var l = s.Label(name, text, at, (700, 70), 50, Color.White, parent);
        l.Outline = Ink;
        return l;
    }

    /// <summary>
    /// Positions inside the card count from its middle, with y growing downwards, so a negative y
    /// lies in the upper half.
    /// </summary>
    private static void PlayTime(SceneBuilder s, ParentsPage page, SceneObject side)
    {
        const float w = 960f;
        var card = s.Image("Play Time Card", "Panels/Board", (-440, CardY - 540), (w, CardH), side).Owner;
        card.Get<Image>()!.RaycastTarget = false;
        Heading(s, "Play Time Heading", "Play time", (0, -345), card);
        page.TodayTotal = Text(s, "Play Today Total", "", (0, -282), (600, 46), 34, card);

        // The last seven days, today on the right.
        page.Baseline = -40f;
        // The count has to agree with ParentsPage.ChartDays: ShowStats fills at most that many and
        // treats index ChartDays - 1 as today. It is a float so that the centring sum below keeps
        // its halves, hence the casts for the array lengths.
        const float bars = 7, step = 118f, barW = 62f;
        page.Bars = new Image?[(int)bars];
        page.BarValues = new Label?[(int)bars];
        page.BarDays = new Label?[(int)bars];
        var axis = s.Image("Play Chart Axis", ParentsArt.Bar, (0, page.Baseline + 6), (bars * step, 10), card);
        axis.Color = Color.Hex(0xB9C3D9);
        axis.RaycastTarget = false;
        for (int i = 0; i < bars; i++)
        {
            // Centres the row on the card: with seven bars, bar 0 stands at (0 - 3) * 118 = -354,
            // bar 3 at 0 and bar 6 at 354.
            float x = (i - (bars - 1) / 2f) * step;
            // A bar starts as a square resting on the baseline: its middle is at -40 - 31 = -71.
            // ShowStats keeps this width, never makes the bar shorter than it is wide, and moves
            // the middle up as the bar grows.
            var bar = s.Image("Play Bar " + i, ParentsArt.Bar, (x, page.Baseline - barW / 2f), (barW, barW), card);
            bar.Color = i == bars - 1 ? TodayColour : BarColour;
            bar.RaycastTarget = false;
            page.Bars[i] = bar;
            // ShowStats moves this label above its bar. The tallest bar, 170, puts it at -40 - 170
            // - 26 = -236, so its top edge is at -254, just under the day's total, which ends at
            // -259. A higher BarMaxHeight would make the two overlap.
            page.BarValues[i] = Text(s, "Play Bar Value " + i, "", (x, page.Baseline - 30), (step, 36), 24, card);
            page.BarDays[i] = Text(s, "Play Bar Day " + i, "", (x, page.Baseline + 34), (step, 34), 26, card);
        }

        // Each game: its tile, today's time and the week's, in two columns.
        page.Games = Games;
        page.GameToday = new Label?[Games.Length];
        page.GameWeek = new Label?[Games.Length];
        // Rounded up, so an odd count puts the extra game in the first column: 13 games give 7 and
        // 6. Rounding down would send the last game to a third column, which has no headers.
        int perColumn = (Games.Length + 1) / 2;
        const float colW = 410f, colGap = 30f, rowH = 44f, top = 84f;
        for (int c = 0; c < 2; c++)
        {
            float cx = (c - 0.5f) * (colW + colGap);
            Text(s, "Played Header Today " + c, "Today", (cx + 75, top - 40), (90, 30), 22, card);
            Text(s, "Played Header Week " + c, "Week", (cx + 180, top - 40), (90, 30), 22, card);
        }
        for (int g = 0; g < Games.Length; g++)
        {
            // Fills the first column from top to bottom, then the second: game 6 is column 0, row
            // 6, and game 7 is column 1, row 0.
            int c = g / perColumn, r = g % perColumn;
            float cx = (c - 0.5f) * (colW + colGap), y = top + r * rowH;
            var game = Games[g];
            // The width of 0 is only a placeholder; FitHeight sets the real one from the picture's
            // shape.
            var icon = s.Image("Played " + game.Caption + " Icon", game.Picture, (cx - 182, y), (0, 40), card);
            FitHeight(s, icon, game.Picture, 40);
            icon.RaycastTarget = false;
            Text(s, "Played " + game.Caption, game.Caption, (cx - 65, y), (180, 38), 24, card, TextAlign.Left);
            page.GameToday[g] = Text(s, "Played " + game.Caption + " Today", "", (cx + 75, y), (90, 38), 24, card);
            page.GameWeek[g] = Text(s, "Played " + game.Caption + " Week", "", (cx + 180, y), (90, 38), 24, card);
        }
    }

    /// <summary>Sizes a picture to a height, keeping its shape.</summary>
    private static void FitHeight(SceneBuilder s, Image image, string picture, float height)
    {
        var art = s.Resources.Picture(picture);
        // A picture 200 wide and 100 high shown at height 40 becomes 80 wide. When no picture is
        // found the image becomes a square.
        float width = art is null ? height : height * art.Width / art.Height;
        image.Owner.Size = new Vector2(width, height);
    }

    private static void Learned(SceneBuilder s, ParentsPage page, SceneObject side)
    {
        const float w = 860f;
        var card = s.Image("Learned Card", "Panels/Board", (490, CardY - 540), (w, CardH), side).Owner;
        card.Get<Image>()!.RaycastTarget = false;
        Heading(s, "Learned Heading", "What was learned", (0, -345), card);

        // The five tracing pages, each letter on a star that turns gold once traced.
        const float cell = 44f, gap = 4f, pageH = 100f, pagesTop = -262f;
        // One row of stars per tracing page, indexed by page and then by letter. ShowStats passes
        // the same two indexes to LetterPicker.IsTraced, so a star out of order would show another
        // letter's result.
        page.TraceStars = new Image?[TracePage.All.Length][];
        for (int p = 0; p < TracePage.All.Length; p++)
        {
            var tp = TracePage.All[p];
            float y = pagesTop + p * pageH;
            var caption = Text(s, "Traced " + tp.Name + " Caption", tp.Caption, (-350, y + cell / 2f), (90, 50), 34, card);
            caption.Letters = tp.Style;
            var stars = new Image?[tp.Letters.Length];
            for (int i = 0; i < tp.Letters.Length; i++)
            {
                int col = i % 13, row = i / 13;
                float x = -280 + col * (cell + gap) + cell / 2f, cy = y + row * (cell + gap);
                // Every star is made from the gold picture; ShowStats tints it white when the
                // letter is traced and a faint grey when it is not.
                var star = s.Image("Traced " + tp.Name + " " + tp.Letters[i], "Stars/Gold", (x, cy), (cell, cell * 0.95f), card);
                star.RaycastTarget = false;
                stars[i] = star;
                var letter = Text(s, "Traced " + tp.Name + " " + tp.Letters[i] + " Letter", tp.Letters[i].ToString(), (0, 3), (cell, cell), 22, star.Owner);
                letter.Letters = tp.Style;
            }
            page.TraceStars[p] = stars;
        }

        // The wheel's bests, the fish's level and the finding games' stars, side by side at the bottom.
        const float bottom = 300f;
        var wheel = s.Image("Learned Wheel Icon", "Tiles/ColourWheel", (-335, bottom), (0, 90), card);
        FitHeight(s, wheel, "Tiles/ColourWheel", 90);
        wheel.RaycastTarget = false;
        // The index is cast to the wheel's Level when the best score is looked up, so the names
        // must stay in the order of that enum.
        page.WheelBests = new Label?[ParentsPage.WheelLevelNames.Length];
        for (int i = 0; i < page.WheelBests.Length; i++)
            page.WheelBests[i] = Text(s, "Wheel Best " + ParentsPage.WheelLevelNames[i], "", (-200, bottom - 38 + i * 38), (170, 36), 26, card, TextAlign.Left);

        var fish = s.Image("Learned Fish Icon", "Tiles/Fish", (-20, bottom - 14), (0, 80), card);
        FitHeight(s, fish, "Tiles/Fish", 80);
        fish.RaycastTarget = false;
        page.FishLevel = Text(s, "Fish Level", "", (-20, bottom + 48), (170, 36), 26, card);

        // These names complete the keys under which the stars are looked up, and share their index
        // with FindStars.
        page.FindScenes = [.. FindGames.Select(f => f.Scene)];
        page.FindStars = new Image?[FindGames.Length][];
        for (int f = 0; f < FindGames.Length; f++)
        {
            float x = 120 + f * 100;
            var icon = s.Image("Learned Find " + FindGames[f].Scene + " Icon", FindGames[f].Picture, (x, bottom - 18), (0, 72), card);
            FitHeight(s, icon, FindGames[f].Picture, 72);
            icon.RaycastTarget = false;
            var stars = new Image?[3];
            for (int i = 0; i < 3; i++)
            {
                // The stars light from the left: a best of 2 turns indexes 0 and 1 gold and leaves
                // index 2 faint.
                var star = s.Image("Find Star " + FindGames[f].Scene + " " + i, "Stars/Gold", (x + (i - 1) * 30, bottom + 42), (28, 27), card);
                star.RaycastTarget = false;
                stars[i] = star;
            }
            page.FindStars[f] = stars;
        }
    }

    private static (Button ClearNo, SceneObject ClearPanel) Settings(SceneBuilder s, ParentsPage page, SceneObject side, SceneObject root)
    {
        var card = s.Image("Settings Card", "Panels/Board", (0, CardY - 540), (1800, CardH), side).Owner;
        card.Get<Image>()!.RaycastTarget = false;

        // Five chips run from -450 to 270, and the last one's right edge is at 348. The right-hand
        // column's buttons start at 582 - 210 = 372, so a sixth chip would run into them.
        const float rowTop = -312f, rowH = 148f, chipW = 156f, chipH = 120f, chipStep = 180f, chipsLeft = -450f;
        for (int r = 0; r < SettingRows.Length; r++)
        {
            var row = SettingRows[r];
            float y = rowTop + r * rowH;
            if (row.Icon is { } icon)
            {
                var picture = s.Image(row.Words + " Icon", icon, (-775, y), (90, 90), card);
                picture.RaycastTarget = false;
            }
            Text(s, row.Words + " Words", row.Words, (-620, y), (180, 60), 42, card, TextAlign.Left);
            for (int i = 0; i < row.Chips.Length; i++)
            {
                var (value, caption) = row.Chips[i];
                var b = s.Button(row.Words + " " + value, "Buttons/WideBlue", (chipsLeft + i * chipStep, y), (chipW, chipH), card);
                var label = s.Label(row.Words + " " + value + " Text", caption, (0, -4), (chipW - 34, chipH - 40), 34, Color.White, b.Owner);
                label.Outline = Ink;
                var chip = b.Owner.Add<ChoiceChip>();
                // Press hands the whole chip to ParentsPage.Choose, which saves Value under
                // Setting. ShowChoices lights a chip only when its value equals the saved one, so
                // a saved play time of 25 minutes would leave that row with none lit.
                chip.Setting = row.Setting;
                chip.Value = value;
                chip.Page = page;
                chip.Face = b.Owner.Get<Image>();
                b.OnClick(chip.Press);
                page.Chips.Add(chip);
            }
        }

        // The rest's own controls and the clearing, in the right-hand column.
        const float colX = 582f;
        // This button and the note below share one place. ParentsPage.Update shows the button
        // during a rest and the note otherwise.
        page.EndRestButton = s.WideButton("End Rest", "End this rest now", "WideOrange", (colX, -230), card, 420)
            .OnClick(page.EndRestNow).Owner;
        var note = Text(s, "No Rest Note", "No rest is on now. During a rest, a button here ends it at once.",
            (colX, -230), (380, 150), 28, card);
        note.Wrap = true;
        page.RestNote = note.Owner;
        s.WideButton("Clear Progress", "Clear progress", "WidePink", (colX, 190), card, 420).OnClick(page.AskToClear);
        // Hidden by Start, shown once ClearProgress has run, and hidden again when AskToClear
        // opens the dialog.
        page.ClearedNote = Text(s, "Cleared Note", "Stars, best scores and levels are cleared.", (colX, 300), (380, 80), 26, card);
        page.ClearedNote.Wrap = true;

        // The words list what ParentsPage.ClearProgress deletes, and must change with it.
        var clear = s.Dialog("Clear Panel", "Clear progress?",
            "Every traced letter's star, the colour wheel's best scores, the fish level and the finding games' stars will go. Play time stays.",
            small: true, bodySize: 34, board: (1000, 640), text: (-60, 240));
        clear.SetParent(root);
        // The board is found by the dialog's name with " Board" after it, so renaming the dialog
        // means changing this text too. The two answers are placed from the board's middle.
        var board = clear.Find("Clear Panel Board")!;
        s.WideButton("Clear Yes", "Yes, clear", "WidePink", (-230, 175), board, 420).OnClick(page.ClearProgress);
        var no = s.WideButton("Clear No", "Keep them", "WideGreen", (230, 175), board, 420).OnClick(page.KeepProgress);
        return (no, clear);
    }
}
