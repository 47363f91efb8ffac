using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// What every game scene shares, beside the menu kit: pause and its panel, praise, the congratulation
/// panel, a score label, dialog boards and the scene's back key. Each piece is one call that builds its
/// objects and returns the behaviour that runs it; its buttons are bound to that behaviour's named
/// operations (or to the ones the game passes in).
/// </summary>
public static class GameKit
{
    /// <summary>Sort orders of the kit's UI layers: over the game, under the limiter's rest window.</summary>
    public const int PraiseLayer = 500;
    public const int DialogLayer = 540;
    public const int PauseLayer = 600;
    public const int CongratulationsLayer = 650;

    public const float ButtonSize = 200f;

    /// <summary>Registers the kit's own pictures.</summary>
    public static void Register(SceneCatalogue c) => KitArt.Register(c.Resources);

    /// <summary>
    /// The scene's back key, made on first use. The kit lists its buttons in it in the order Escape
    /// should try them: the pause panel's resume first, then dialogs' close buttons, then the pause
    /// button; a game adds its own panels' close buttons with <see cref="AddBackButton"/>.
    /// </summary>
    public static BackKey BackKeyOf(this SceneBuilder s)
    {
        foreach (var keys in s.Host.FindAll<BackKey>())
            if (!keys.Owner.IsKeptAlive) return keys;
        return s.Object("Back Key").Add<BackKey>();
    }

    /// <summary>Lets Escape press <paramref name="button"/> before the pause button (and after the resume button).</summary>
    public static void AddBackButton(this SceneBuilder s, Button button)
    {
        var list = s.BackKeyOf().Buttons;
        int at = list.Count;
        if (at > 0 && list[at - 1].IsBoundTo(nameof(PauseMenu.Pause))) at--;
        list.Insert(at, button);
    }

    /// <summary>
    /// The pause button (top right unless <paramref name="at"/> says otherwise) and the pause panel with
    /// resume and home. Pausing sets the time scale to 0; the panel moves on real time; home loads
    /// <paramref name="homeScene"/> at normal speed (the game names it: the kit knows no menus). Escape
    /// resumes while paused and pauses otherwise.
    /// </summary>
    public static PauseMenu PauseControls(this SceneBuilder s, string homeScene, (float X, float Y)? at = null)
    {
        var layer = s.NewCanvas("Pause Layer", PauseLayer);
        var pause = layer.Add<PauseMenu>();
        pause.HomeScene = homeScene;
        var button = s.IconButton("Pause Button", "Pause", at ?? (1790, 110), layer).OnClick(pause.Pause);

        var panel = s.Ui("Pause Panel", (960, 540), (1920, 1080), layer);
        panel.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        var card = s.Image("Pause Card", "Panels/Small", (0, 20), (900, 560), panel).Owner;
        card.Add<PopIn>();
        s.Title("Paused", (0, -255), card, 620);
        var moon = s.Image("Pause Moon", "Decor/Moon", (-290, 30), (230, 230), card);
        moon.RaycastTarget = false;
        moon.Owner.Add<Bob>().Amplitude = 10f;
        var resume = s.IconButton("Resume", "Resume", (10, 10), card, ButtonSize).OnClick(pause.Resume);
        s.IconButton("Home", "Home", (270, 10), card, ButtonSize).OnClick(pause.Home);
        Caption(s, "Resume Caption", "Play", (10, 150), card);
        Caption(s, "Home Caption", "Home", (270, 150), card);

        pause.Panel = panel;
        pause.PauseButton = button.Owner;
        var keys = s.BackKeyOf().Buttons;
        keys.Insert(0, resume);
        keys.Add(button);
        return pause;
    }

    /// <summary>
    /// A praise pop-up over the middle of the play area: <see cref="Praise.Great"/>,
    /// <see cref="Praise.Awesome"/>, <see cref="Praise.Nice"/>, <see cref="Praise.WellDone"/> or
    /// <see cref="Praise.Cheer"/> show the word, say it and clap. Taps pass through it.
    /// </summary>
    public static Praise PraisePopup(this SceneBuilder s, (float X, float Y)? at = null)
    {
        var layer = s.NewCanvas("Praise Layer", PraiseLayer);
        var root = s.Ui("Praise", at ?? (960, 470), (760, 420), layer);
        root.PassThrough = true;
        var burst = root.Add<Image>();
        burst.Sprite = s.Sprite("Kit/Burst");
        burst.RaycastTarget = false;
        var word = s.Label("Praise Word", "", (0, -4), (560, 170), 104, Color.Hex(0xF25C9A), root);
        word.Outline = Color.White;
        var praise = root.Add<Praise>();
        praise.Word = word;
        for (int i = 0; i < Praise.Words.Length; i++) praise.Voices[i] = s.Clip("Voice/" + Praise.Words[i].Voice);
        praise.Clap = s.Clip("Sfx/Clap");
        return praise;
    }

    /// <summary>
    /// The congratulation panel, hidden until <see cref="Congratulations.Show"/>: a title, three star
    /// slots, and a round button for each way on the game gives (next, retry, home), bound to it.
    /// </summary>
    public static Congratulations CongratulationPanel(this SceneBuilder s, string title = "Well done!",
        Action? next = null, Action? retry = null, Action? home = null)
    {
        var layer = s.NewCanvas("Congratulations Layer", CongratulationsLayer);
        var root = s.Ui("Congratulations", (960, 540), (1920, 1080), layer);
        root.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        var board = s.Image("Congratulations Board", "Panels/Board", (0, 20), (1300, 820), root).Owner;
        board.Add<PopIn>().Breath = 0.008f;
        s.Title(title, (0, -390), board, 900);
        var panel = root.Add<Congratulations>();
        panel.Panel = root;
        panel.Fanfare = s.Clip("Sfx/Success");
        panel.StarSound = s.Clip("Sfx/Coin");

        for (int i = 0; i < Congratulations.MaxStars; i++)
        {
            // The middle star stands a little higher and bigger, like a podium.
            float x = (i - 1) * 330f, y = i == 1 ? -120f : -70f, size = i == 1 ? 300f : 250f;
            var slot = s.Image("Star Slot " + (i + 1), "Stars/Empty", (x, y), (size, size * 0.95f), board);
            slot.RaycastTarget = false;
            var gold = s.Image("Star " + (i + 1), "Stars/Gold", (0, 0), (size, size * 0.95f), slot.Owner);
            gold.RaycastTarget = false;
            gold.Owner.Add<PopIn>().Breath = 0.03f;
            gold.Owner.SetActive(false);
            panel.GoldStars[i] = gold.Owner;
        }
        var sparkle = s.Image("Congratulations Sparkle", "Decor/Sparkle", (-560, -250), (120, 120), board);
        sparkle.RaycastTarget = false;
        sparkle.Owner.Add<Bob>().Phase = 0.3f;

        (Action? op, string icon, string caption)[] ways =
        [
            (home, "Home", "Home"),
            (retry, "Retry", "Again"),
            (next, "Next", "Next"),
        ];
        int count = 0;
        foreach (var way in ways) if (way.op is not null) count++;
        int k = 0;
        foreach (var (op, icon, caption) in ways)
        {
            if (op is null) continue;
            float x = (k - (count - 1) / 2f) * 320f;
            s.IconButton(icon, icon, (x, 190), board, ButtonSize).OnClick(op);
            Caption(s, icon + " Caption", caption, (x, 330), board);
            k++;
        }
        root.SetActive(false);
        return panel;
    }

    /// <summary>A score on a plate with a star; set <see cref="ScoreLabel.Value"/> and it redraws only on change.</summary>
    public static ScoreLabel ScoreLabel(this SceneBuilder s, string name = "Score", (float X, float Y)? at = null,
        string prefix = "", SceneObject? parent = null)
    {
        var plate = s.Image(name, "Kit/ScorePlate", at ?? (330, 110), (380, 150), parent);
        plate.RaycastTarget = false;
        var text = s.Label(name + " Text", prefix + "0", (52, -4), (220, 90), 64, MenuKit.Ink, plate.Owner);
        text.Outline = Color.White;
        var score = plate.Owner.Add<ScoreLabel>();
        score.Text = text;
        score.Plate = plate.Owner;
        score.Prefix = prefix;
        return score;
    }

    /// <summary>
    /// A dialog board over a dimmed screen, hidden until <see cref="DialogBoard.Open"/>. The kit puts its
    /// close button inside the board's top right corner and lets Escape press it; add the game's own
    /// buttons under <see cref="DialogBoard.Board"/>.
    /// </summary>
    public static DialogBoard DialogBoard(this SceneBuilder s, string name, string title, string body = "",
        bool small = false, float bodySize = 40f)
    {
        var layer = s.NewCanvas(name + " Layer", DialogLayer);
        var root = s.Ui(name, (960, 540), (1920, 1080), layer);
        root.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        float w = small ? 900 : 1300, h = small ? 560 : 820;
        var board = s.Image(name + " Board", small ? "Panels/Small" : "Panels/Board", (0, 30), (w, h), root).Owner;
        board.Add<PopIn>().Breath = 0.008f;
        var heading = s.Title(title, (0, -h / 2f + 20), board, small ? 540 : 860);
        var text = s.Label(name + " Text", body, (0, small ? 40 : -10), (w - (small ? 340 : 360), h - (small ? 300 : 360)), bodySize, MenuKit.Ink, board);
        text.Wrap = true;
        text.Outline = Color.Clear;
        text.Shadow = false;

        var dialog = root.Add<DialogBoard>();
        const float closeSize = 140f;
        var close = s.IconButton(name + " Close", "Close",
            MenuKit.CloseSpot(small ? "Panels/Small" : "Panels/Board", w, h, closeSize), board, closeSize).OnClick(dialog.Close);
        dialog.Board = board;
        dialog.CloseButton = close;
        dialog.Title = heading;
        dialog.Body = text;
        s.AddBackButton(close);
        return dialog;
    }

    private static void Caption(SceneBuilder s, string name, string text, (float X, float Y) at, SceneObject parent)
    {
        var label = s.Label(name, text, at, (240, 70), 44, Color.White, parent);
        label.Outline = MenuKit.Ink;
    }
}
