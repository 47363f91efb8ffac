using Glimmer.Kit;
using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Tracing;

/// <summary>
/// "MainTraceAlphabet": the letter picker and, over it, the writing board with its win dialog. Both
/// live in one scene so going from a letter to the next one is instant.
/// </summary>
public static class TracingScene
{
    public const int PickerLayer = 0;
    public const int BoardLayer = 10;
    public const int Columns = 9;
    public const float TileSize = 170f;
    public const float TileGap = 190f;

    public static readonly Color GuideColour = Color.Hex(0xD9DCE6);
    public static readonly Color InkColour = Color.Hex(0xF25C9A);
    public static readonly Color LineColour = Color.Hex(0x8FB8E8);

    public static void Build(SceneBuilder s)
    {
        var root = s.Object("Tracing");
        var picker = root.Add<LetterPicker>();
        var board = root.Add<TracingBoard>();
        picker.Board = board;
        board.Picker = picker;
        var keys = s.BackKeyOf().Buttons;

        Picker(s, picker);
        Board(s, board);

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
    }

    private static void Picker(SceneBuilder s, LetterPicker picker)
    {
        var canvas = s.NewCanvas("Picker", PickerLayer);
        picker.Panel = canvas;
        s.Backdrop("Picker Background", "Backgrounds/Alphabet", canvas);
        s.Title("Trace a letter", (960, 110), canvas, 820);
        var home = s.IconButton("Home", "Home", (120, 110), canvas, 170).OnClick(picker.Home);

        System.Action[] pages = [picker.ShowCapitals, picker.ShowSmall, picker.ShowCursive, picker.ShowCursiveSmall, picker.ShowDigits];
        picker.PageMarks = new Image[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = TracePage.All[i];
            var tab = s.Button(page.Name + " Page", "Tracing/Tab", (960 + (i - 2) * 290f, 280), (260, 150), canvas).OnClick(pages[i]);
            var text = s.Label(page.Name + " Page Text", page.Caption, (0, -6), (200, 100), 64, Color.White, tab.Owner);
            text.Letters = page.Style;
            picker.PageMarks[i] = tab.Owner.Get<Image>()!;
        }

        picker.Buttons = new LetterButton[TracePage.MaxLetters];
        for (int i = 0; i < TracePage.MaxLetters; i++)
        {
            int row = i / Columns, col = i % Columns;
            float x = 960 + (col - (Columns - 1) / 2f) * TileGap, y = 500 + row * TileGap + 20;
            var tile = s.Button("Letter " + (i + 1), "Tracing/Tile", (x, y), (TileSize, TileSize), canvas);
            var letter = tile.Owner.Add<LetterButton>();
            tile.OnClick(letter.Open);
            letter.Picker = picker;
            letter.Slot = i;
            letter.Letter = s.Label("Letter Text", "A", (0, -4), (140, 140), 104, MenuKit.Ink, tile.Owner);
            letter.Letter.Outline = Color.White;
            var star = s.Image("Traced Star", "Stars/Gold", (58, -58), (74, 70), tile.Owner);
            star.RaycastTarget = false;
            letter.Star = star.Owner;
            picker.Buttons[i] = letter;
        }
        s.BackKeyOf().Buttons.Add(home);
    }

    private static void Board(SceneBuilder s, TracingBoard board)
    {
        var canvas = s.NewCanvas("Board", BoardLayer);
        board.Panel = canvas;
        s.Backdrop("Board Background", "Backgrounds/Alphabet", canvas);
        var paper = s.Image("Paper", "Tracing/Paper", (960, 575), (1440, 920), canvas);
        paper.RaycastTarget = false;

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
            guide.Width = 78f;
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

        var back = s.IconButton("Letters", "Back", (120, 110), canvas, 170).OnClick(board.BackToLetters);
        var helper = s.Button("Big Helper", "Tracing/Helper", (1810, 120), (160, 160), canvas).OnClick(board.ToggleHelper);
        board.HelperMark = helper.Owner.Get<Image>();
        board.HelperMark!.Color = new Color(1f, 1f, 1f, 0.6f);
        var helperText = s.Label("Big Helper Text", "big helper", (0, 100), (200, 56), 36, Color.White, helper.Owner);
        helperText.Outline = MenuKit.Ink;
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
