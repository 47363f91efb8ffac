using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.Tracing;

/// <summary>
/// "MainTraceAlphabet": the letter picker and, over it, the writing board with its win dialog. Both
/// live in one scene so going from a letter to the next one is instant.
/// </summary>
public static class TracingScene
{
    public const int PickerLayer = 0;
    public const int BoardLayer = 10;
    /// <summary>The picker's board, in virtual pixels: below the wall's bunting, between the clock and the shelf.</summary>
    public const float BoardX = 960f, BoardY = 509f;

    /// <summary>The round buttons in the top corners sit below the bunting, beside the board or the paper.</summary>
    public const float CornerButtonSize = 150f;
    public const float CornerButtonY = 256f;
    public const float LeftButtonX = 138f, RightButtonX = 1800f;

    public const float TabY = 288f, TabPitch = 250f;
    public const float TabWidth = 230f, TabHeight = 124f;

    public static readonly Color GuideColour = Color.Hex(0xD9DCE6);
    public static readonly Color InkColour = Color.Hex(0xF25C9A);
    public static readonly Color LineColour = Color.Hex(0x8FB8E8);

    public static void Build(SceneBuilder s)
    {
        var root = s.Object("Tracing");
        var picker = root.Add<LetterPicker>();
        var board = root.Add<TracingBoard>();
        var guide = root.Add<TracingGuide>();
        picker.Board = board;
        board.Picker = picker;
        guide.Board = board;
        guide.Picker = picker;
        var keys = s.BackKeyOf().Buttons;

        Picker(s, picker);
        Board(s, board, guide);

        board.Cheer = s.PraisePopup((960, 420));
        var win = s.CongratulationPanel("Well done!", next: board.NextLetter, retry: board.TraceAgain, home: board.BackToLetters);
        board.Win = win;
        var dialog = win.Panel!;
        // The way home from the dialog leads back to the letters.
        if (dialog.Find("Home") is { } letters)
        {
            if (letters.Get<Image>() is { } icon) icon.Sprite = s.Sprite("Buttons/Back");
            if (letters.Get<Button>() is { } b) keys.Insert(0, b);
        }
        if (dialog.Find("Home Caption")?.Get<Label>() is { } caption) caption.Text = "Letters";
        dialog.Add<WinBlink>();
        var blink = s.Object("Blink Effect Screen").Add<BlinkEffectScreen>();
        blink.NextBtn = dialog.Find("Next");
        blink.NextBtnImg = blink.NextBtn?.Get<Image>();

        for (char c = 'A'; c <= 'Z'; c++) board.Voices[c - 'A'] = s.Clip("Voice/" + TracingBoard.Names[c]);
        board.DigitSound = s.Clip("Sfx/Chime");
        board.StrokeSound = s.Clip("Sfx/Coin");

        guide.Narrator = s.Narrator(Instructions.PickALetter);
        guide.Hand = s.GuideHand();
        guide.Hints = s.HintLadder().Step(TracingGuide.FirstHintSeconds, guide.FirstHint).Step(TracingGuide.SayAgainSeconds, guide.SayAgain);
        guide.Hints.Cleared = guide.ClearHints;
        guide.Answer = s.TouchAnswer();
    }

    private static void Picker(SceneBuilder s, LetterPicker picker)
    {
        var canvas = s.NewCanvas("Picker", PickerLayer);
        picker.Panel = canvas;
        s.Backdrop("Picker Background", "Backgrounds/Alphabet", canvas);
        s.Title("Trace a letter", (960, 110), canvas, 820);
        var board = s.Image("Picker Board", "Tracing/Board", (BoardX, BoardY), (TracingArt.BoardWidth, TracingArt.BoardHeight), canvas);
        board.RaycastTarget = false;
        var home = s.IconButton("Home", "Home", (LeftButtonX, CornerButtonY), canvas, CornerButtonSize).OnClick(picker.Home);

        System.Action[] pages = [picker.ShowCapitals, picker.ShowSmall, picker.ShowCursive, picker.ShowCursiveSmall, picker.ShowDigits];
        picker.PageMarks = new Image[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = TracePage.All[i];
            var tab = s.Button(page.Name + " Page", "Tracing/Tab", (BoardX + (i - (pages.Length - 1) / 2f) * TabPitch, TabY), (TabWidth, TabHeight), canvas).OnClick(pages[i]);
            var text = s.Label(page.Name + " Page Text", page.Caption, (0, -6), (TabWidth - 50, TabHeight - 34), 54, Color.White, tab.Owner);
            text.Letters = page.Style;
            picker.PageMarks[i] = tab.Owner.Get<Image>()!;
        }

        picker.Buttons = new LetterButton[TracePage.MaxLetters];
        // Where each tile sits and how big its letter is depends on the page; ShowPage lays them out.
        for (int i = 0; i < TracePage.MaxLetters; i++)
        {
            var (at, size) = LetterPicker.TileAt(i, TracePage.MaxLetters);
            var tile = s.Button("Letter " + (i + 1), "Tracing/Tile", (at.X, at.Y), (size, size), canvas);
            var letter = tile.Owner.Add<LetterButton>();
            // Ready for the hint that makes the tile breathe, so showing it adds nothing mid-game.
            tile.Owner.Pulse();
            tile.OnClick(letter.Open);
            letter.Picker = picker;
            letter.Slot = i;
            letter.Letter = s.Label("Letter Text", "A", (0, 0), (size, size), 80, MenuKit.Ink, tile.Owner);
            letter.Letter.Outline = Color.White;
            var star = s.Image("Traced Star", "Stars/Gold", (0, 0), (56, 53), tile.Owner);
            star.RaycastTarget = false;
            letter.Star = star.Owner;
            picker.Buttons[i] = letter;
        }
        s.BackKeyOf().Buttons.Add(home);
    }

    private static void Board(SceneBuilder s, TracingBoard board, TracingGuide tracingGuide)
    {
        var canvas = s.NewCanvas("Board", BoardLayer);
        board.Panel = canvas;
        s.Backdrop("Board Background", "Backgrounds/Alphabet", canvas);
        var paper = s.Image("Paper", "Tracing/Paper", (960, 575), (1440, 920), canvas);
        paper.Owner.Add<PaperTouch>().Guide = tracingGuide;

        // Writing lines: the top line, a dashed midline at the small letters' height, the baseline.
        const float left = 310f, right = 1610f;
        float top = TracingBoard.Baseline - TracingBoard.LetterScale;
        float mid = TracingBoard.Baseline - 0.6f * TracingBoard.LetterScale;
        Line(s, "Top Line", canvas, left, right, top, 8f);
        Line(s, "Base Line", canvas, left, right, TracingBoard.Baseline, 10f);
        const float dash = 40f, gap = 30f;
        for (float x = left; x + dash <= right; x += dash + gap) Line(s, "Mid Dash", canvas, x, x + dash, mid, 7f);

        for (int i = 0; i < TracingBoard.MaxStrokes; i++)
        {
            var guide = s.Ui("Guide " + (i + 1), (0, 0), parent: canvas).Add<Polyline>();
            guide.Width = TracingBoard.NormalGuideWidth;
            guide.Color = GuideColour;
            guide.Points.Capacity = 256;
            board.Guides[i] = guide;
        }
        for (int i = 0; i < TracingBoard.MaxStrokes; i++)
        {
            var ink = s.Ui("Ink " + (i + 1), (0, 0), parent: canvas).Add<Polyline>();
            ink.Width = 56f;
            ink.Color = InkColour;
            ink.Points.Capacity = StrokeTracer.MaxPoints;
            board.Inks[i] = ink;
        }
        var arrow = s.Image("Direction Arrow", "Tracing/Arrow", (0, 0), (100, 100), canvas);
        arrow.RaycastTarget = false;
        board.Arrow = arrow.Owner;
        var dot = s.Image("Start Dot", "Tracing/Dot", (0, 0), (110, 110), canvas);
        dot.RaycastTarget = false;
        board.Dot = dot.Owner;
        // The hint's running dot: the start dot's twin, a little see-through, showing the way to go.
        var replay = s.Image("Replay Dot", "Tracing/Dot", (0, 0), (110, 110), canvas);
        replay.RaycastTarget = false;
        replay.Color = Color.White.WithAlpha(0.75f);
        replay.Owner.SetActive(false);
        tracingGuide.ReplayDot = replay.Owner;

        var back = s.IconButton("Letters", "Back", (LeftButtonX, CornerButtonY), canvas, CornerButtonSize).OnClick(board.BackToLetters);
        // The helper says what it does with its picture: a thin line, or a thin line in a wide band.
        var helper = s.Button("Big Helper", "Tracing/HelperOff", (RightButtonX, CornerButtonY), (CornerButtonSize, CornerButtonSize), canvas).OnClick(board.ToggleHelper);
        board.HelperMark = helper.Owner.Get<Image>();
        board.HelperOff = s.Sprite("Tracing/HelperOff");
        board.HelperOn = s.Sprite("Tracing/HelperOn");
        s.BackKeyOf().Buttons.Insert(0, back);
    }

    private static void Line(SceneBuilder s, string name, SceneObject canvas, float x0, float x1, float y, float width)
    {
        var line = s.Ui(name, (0, 0), parent: canvas).Add<Polyline>();
        line.Width = width;
        line.Color = LineColour;
        line.Points.Add(new System.Numerics.Vector2(x0, y));
        line.Points.Add(new System.Numerics.Vector2(x1, y));
    }
}
