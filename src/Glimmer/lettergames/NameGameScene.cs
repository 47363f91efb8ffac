using System.Collections.Immutable;
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.LetterGames;

/// <summary>
/// The name game's scene: the start panel (start control, name button, the way to the letter hunt),
/// the name panel with its field and letter keyboard, the title panel with the word's tiles and the 26
/// big letters, the pause panel, the congratulation screen and the sound controls, over a starry sky
/// with soft chimes.
/// </summary>
public static class NameGameScene
{
    public const string StartTitle = "Light up the name!";
    public const string Prompt = "Tap the big letter!";
    public const string Hint = "Five letters or more, A to Z.";
    public const float ChimesVolume = 0.5f;

    /// <summary>
    /// How long a new big letter (or hunt panel) holds still before it takes a tap, in real seconds:
    /// however fast a child taps, the middle of the screen changes at most about once a second.
    /// </summary>
    public const float SettleSeconds = 0.8f;

    public const int HudLayer = 100;
    public const int NameLayer = 520;

    /// <summary>The letter keyboard, row by row; the delete key ends the last row.</summary>
    public static readonly ImmutableArray<string> KeyRows = ["ABCDEFGHI", "JKLMNOPQR", "STUVWXYZ"];

    public const float KeyPitch = NameGameArt.KeySize + 24f;

    /// <summary>Where the keyboard's first row stands on the name board.</summary>
    public const float FirstKeyRowY = -100f;

    /// <summary>How far apart the five dots stand.</summary>
    public const float DotPitch = 104f;

    /// <summary>Where the title's tiles stand, relative to the middle of the screen.</summary>
    public static readonly Vector2 TitleCentre = new(0f, -310f);

    public static void Build(SceneBuilder s)
    {
        s.Camera(5f, Color.Hex(0xB8B4FF));
        var root = s.Object("QorletterManager");
        var game = root.Add<QorletterManager>();
        var chimes = s.Audio(root, "Ambient/Chimes", loop: true, playOnStart: true, volume: ChimesVolume);
        var sound = root.Add<SoundControlsStart>();
        sound.Music = chimes;
        var door = root.Add<LetterHuntDoor>();

        s.Backdrop("Background", NameGameArt.Background);
        var startHome = StartPanel(s, game, door);
        var pause = PlayPanel(s, game);
        var close = NamePanel(s, game);
        var resume = PausePanel(s, game, retry: game.HomeClick);
        var congoHome = CongoScreen(s, game, next: door.LetterHunt, retry: game.Restart);
        SoundControls(s, game, sound);
        Guide(s, game, close);

        // Escape closes what is open, resumes, pauses while playing, and otherwise goes home.
        var keys = s.BackKeyOf().Buttons;
        keys.Add(close);
        keys.Add(resume);
        keys.Add(congoHome);
        keys.Add(pause);
        keys.Add(startHome);
    }

    /// <summary>
    /// What a child who cannot read needs: the ask said aloud, the hand on the next thing to press, hints
    /// that grow while the child waits, and an answer for every touch that nothing takes.
    /// </summary>
    private static void Guide(SceneBuilder s, QorletterManager game, Button nameClose)
    {
        var guide = s.Object("Name Guide").Add<NameGuide>();
        guide.Manager = game;
        guide.Narrator = s.Narrator(Instructions.TapTheBigLetter);
        guide.Hand = s.GuideHand();
        var hints = s.HintLadder().Step(NameGuide.PulseSeconds, guide.PulseTarget).Step(NameGuide.SayAgainSeconds, guide.SayAgain);
        hints.Cleared = guide.ClearHints;
        guide.Hints = hints;
        guide.OkKey = FindButton(nameClose.Owner.Parent!, nameof(QorletterManager.OnOkBtnClick))?.Owner;
        s.TouchAnswer();
    }

    private static Button StartPanel(SceneBuilder s, QorletterManager game, LetterHuntDoor door)
    {
        var start = s.Ui("RS_Panel", (960, 540), (1920, 1080));
        game.RS_Panel = start;
        s.Title(StartTitle, (0, -400), start, 1000);
        for (int i = 0; i < 3; i++)
        {
            var spark = s.Image("Start Sparkle " + (i + 1), "Decor/Sparkle", (-330 + i * 330, -190 + (i % 2) * 40), (90, 90), start);
            spark.RaycastTarget = false;
            spark.Owner.Add<GameTwinkle>().Phase = i * 0.33f;
        }
        var play = s.IconButton("StartButton", "Play", (0, -20), start, 320).OnClick(game.ShowFirstPanel);
        play.Owner.Add<Animator>();
        play.Owner.Add<StartPulse>();
        game.StartButton = play.Owner;
        Caption(s, "Start Caption", "Play", (0, 170), start);
        var name = s.WideButton("setPassBtn", "Type a name", "WidePink", (0, 320), start, 620)
            .Says(s, Instructions.GameNames["Type a name"]).OnClick(game.OnNameButtonCLick);
        game.setPassBtn = name.Owner;
        s.WideButton("Letter Hunt Button", "Letter hunt", "WideBlue", (640, 430), start, 440)
            .Says(s, Instructions.GameNames["Letter hunt"]).OnClick(door.LetterHunt);
        return s.IconButton("Home", "Home", (860, -440), start, 150).OnClick(game.OnHomeClick);
    }

    private static Button PlayPanel(SceneBuilder s, QorletterManager game)
    {
        var panel = s.Ui("VantorixPanel", (960, 540), (1920, 1080));
        game.VantorixPanel = panel;
        panel.Add<Animator>();
        var row = panel.Add<TitleRow>();
        row.Centre = TitleCentre;
        row.Width = 1400f;
        var strip = s.Image("Title Strip", NameGameArt.TitleStrip, (TitleCentre.X, TitleCentre.Y), (1560, 222), panel);
        strip.RaycastTarget = false;
        var prompt = s.Label("Prompt", Prompt, (0, 460), (1200, 90), 60, Color.White, panel);
        prompt.Outline = MenuKit.Ink;

        var chime = s.Clip("Sfx/Chime");
        var targets = s.Ui("Targets", (0, 110), (440, 440), panel);
        targets.Add<LetterDrift>();
        game.abcd = new SceneObject?[26];
        game.abcdPrefab = new Template?[27];
        for (int i = 0; i < 26; i++)
        {
            char c = (char)('A' + i);
            var big = s.Button(c.ToString(), NameGameArt.Target(c), (0, 0), (440, 440), targets);
            big.ClickSound = false;
            var target = big.Owner.Add<TargetLetter>();
            target.Manager = game;
            target.Chime = chime;
            target.Voice = s.Clip("Voice/" + c);
            big.OnClick(target.unlockLetter);
            // A swell rather than a pop from nothing, so the middle of the screen never blinks to the sky.
            big.Owner.Add<GamePop>().From = 0.82f;
            // Ready for the hint, so a waiting child's pulse starts without making anything new.
            big.Owner.Pulse();
            var settle = big.Owner.Add<ScreenSettle>();
            settle.Buttons = [big];
            settle.Seconds = SettleSeconds;
            big.Owner.SetActive(false);
            game.abcd[i] = big.Owner;
            game.abcdPrefab[i] = s.Template(c.ToString(), b => LetterTile(b, c), panel);
        }
        game.abcdPrefab[QorletterManager.BlankIndex] = s.Template("Blank", BlankTile, panel);
        return s.IconButton("Pause Button", "Pause", (860, -440), panel, 150).OnClick(game.PauseClick);
    }

    /// <summary>A letter template: the dark tile, and its lit form as the first child, hidden.</summary>
    private static void LetterTile(SceneBuilder b, char c)
    {
        var root = b.Root!;
        root.Size = new Vector2(NameGameArt.TileW, NameGameArt.TileH);
        var dark = root.Add<Image>();
        dark.Sprite = b.Sprite(NameGameArt.Dark(c));
        dark.RaycastTarget = false;
        var lit = b.Image("Lit " + c, NameGameArt.Lit(c), (0, 0), (NameGameArt.TileW, NameGameArt.TileH));
        lit.RaycastTarget = false;
        lit.Owner.Add<GamePop>();
        lit.Owner.SetActive(false);
        root.Add<TitleTile>();
    }

    private static void BlankTile(SceneBuilder b)
    {
        var root = b.Root!;
        root.Size = new Vector2(NameGameArt.TileW, NameGameArt.TileH);
        var star = root.Add<Image>();
        star.Sprite = b.Sprite(NameGameArt.Blank);
        star.RaycastTarget = false;
        root.Add<TitleTile>();
    }

    /// <summary>The name panel over a dimmed screen; returns its close button.</summary>
    private static Button NamePanel(SceneBuilder s, QorletterManager game)
    {
        var layer = s.NewCanvas("Name Layer", NameLayer);
        var panel = s.Ui("EnterTheNamePanel", (960, 540), (1920, 1080), layer);
        game.EnterTheNamePanel = panel;
        panel.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        // No pop-in: a grid of keys growing through the screen reads as flicker.
        var board = s.Image("Name Board", "Panels/Board", (0, 30), (1640, 1000), panel).Owner;
        s.Title("Your name", (0, -490), board, 700);

        var field = s.Image("inputName", NameGameArt.Field, (0, -365), (900, 120), board);
        field.RaycastTarget = true;
        var input = field.Owner.Add<TextInput>();
        input.FontSize = 64f;
        input.Placeholder = "Type here";
        game.inputName = field.Owner;
        var wiggle = field.Owner.Add<NameShake>();
        wiggle.Pixels = 12f;
        wiggle.Seconds = 0.4f;
        wiggle.Swings = 1f;

        // The length rule reads this label; the field itself shows the letters and the dots count them.
        var shown = s.Label("CharacterLength", "", (0, -250), (1300, 90), 80, Color.Hex(0xFFD23F), board);
        shown.Owner.SetActive(false);
        game.CharacterLength = shown;
        var dots = board.Add<NameDots>();
        dots.Empty = s.Sprite(NameGameArt.EmptyDot);
        dots.Dots = new Image?[QorletterManager.ShortestName];
        dots.Lit = new Sprite?[QorletterManager.ShortestName];
        for (int i = 0; i < QorletterManager.ShortestName; i++)
        {
            float x = (i - (QorletterManager.ShortestName - 1) / 2f) * DotPitch;
            var dot = s.Image("Name Dot " + (i + 1), NameGameArt.EmptyDot, (x, -262), (NameGameArt.DotSize, NameGameArt.DotSize), board);
            dot.RaycastTarget = false;
            dots.Dots[i] = dot;
            dots.Lit[i] = s.Sprite(NameGameArt.LitDot(i));
        }
        var hint = s.Label("ErrorMessage", Hint, (0, -196), (1300, 44), 34, MenuKit.Ink, board);
        hint.Outline = Color.Clear;
        hint.Shadow = false;
        game.ErrorMessage = hint;

        var keyboard = panel.Add<NameField>();
        keyboard.Field = input;
        keyboard.Manager = game;
        keyboard.Refused = s.Clip("Sfx/Wrong");
        keyboard.Dots = dots;
        keyboard.Board = board.Add<NameShake>();
        keyboard.FieldWiggle = wiggle;

        for (int r = 0; r < KeyRows.Length; r++)
        {
            string row = KeyRows[r];
            float y = FirstKeyRowY + r * KeyPitch;
            for (int i = 0; i < row.Length; i++)
            {
                char c = row[i];
                var key = s.Button("Key " + c, NameGameArt.Key(c), ((i - 4) * KeyPitch, y), (NameGameArt.KeySize, NameGameArt.KeySize), board);
                var letter = key.Owner.Add<LetterKey>();
                letter.Letter = c.ToString();
                letter.Keyboard = keyboard;
                key.OnClick(letter.Type);
            }
        }
        s.Button("Delete Key", NameGameArt.DeleteKey, (4 * KeyPitch, FirstKeyRowY + 2 * KeyPitch), (NameGameArt.KeySize, NameGameArt.KeySize), board)
            .OnClick(keyboard.DeleteLetter);
        var ok = s.WideButton("OK Key", "Done", "WideGreen", (0, 357), board, 440)
            .OnClick(game.OnOkBtnClick).OnClick(keyboard.AfterOk);
        keyboard.Ok = ok;
        const float closeSize = 140f;
        var close = s.IconButton("Name Close", "Close", (670, -365), board, closeSize)
            .OnClick(keyboard.CloseNamePanel);
        panel.SetActive(false);
        return close;
    }

    /// <summary>The pause panel; returns its resume button.</summary>
    public static Button PausePanel(SceneBuilder s, QorletterManager game, Action? retry)
    {
        var layer = s.NewCanvas("Pause Layer", GameKit.PauseLayer);
        var panel = s.Ui("PausePanel", (960, 540), (1920, 1080), layer);
        game.PausePanel = panel;
        panel.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        var card = s.Image("Pause Card", "Panels/Small", (0, 20), (1000, 560), panel).Owner;
        card.Add<PopIn>();
        s.Title("Paused", (0, -255), card, 620);
        var moon = s.Image("Pause Moon", "Decor/Moon", (-350, 30), (200, 200), card);
        moon.RaycastTarget = false;
        moon.Owner.Add<Bob>().Amplitude = 10f;
        var ways = new List<(string Icon, string Caption, Action Op)> { ("Resume", "Play", game.ResumeClick) };
        if (retry is not null) ways.Add(("Retry", "Again", retry));
        ways.Add(("Home", "Home", game.OnHomeClick));
        Button? resume = null;
        for (int i = 0; i < ways.Count; i++)
        {
            var (icon, caption, op) = ways[i];
            float x = 60 + (i - (ways.Count - 1) / 2f) * 240f;
            var b = s.IconButton("Pause " + icon, icon, (x, 10), card, GameKit.ButtonSize).OnClick(op);
            resume ??= b;
            Caption(s, "Pause " + icon + " Caption", caption, (x, 150), card);
        }
        panel.SetActive(false);
        return resume!;
    }

    /// <summary>The congratulation screen; returns its home button.</summary>
    public static Button CongoScreen(SceneBuilder s, QorletterManager game, Action next, Action retry, bool nameInTitle = true)
    {
        var congo = s.CongratulationPanel("Well done!", next: next, retry: retry, home: game.OnHomeClick);
        var root = congo.Panel!;
        game.congoScreen = root;
        var cheer = root.Add<NameCheer>();
        cheer.Panel = congo;
        cheer.Manager = nameInTitle ? game : null;
        cheer.Word = FindLabel(root, "Title Text");
        return FindButton(root, nameof(QorletterManager.OnHomeClick))!;
    }

    /// <summary>The two sound controls, handed to <paramref name="start"/> to be set from the stored preference.</summary>
    public static void SoundControls(SceneBuilder s, QorletterManager game, SoundControlsStart start)
    {
        var hud = s.NewCanvas("Sound Layer", HudLayer);
        // Each control shows what the sound is doing now; a press changes it.
        game.SoundOff = s.IconButton("SoundOff", "SoundOn", (100, 100), hud, 150).OnClick(game.Mute).Owner;
        game.SoundON = s.IconButton("SoundON", "SoundOff", (100, 100), hud, 150).OnClick(game.Volume).Owner;
        game.SoundON.SetActive(false);
        start.WhilePlaying = game.SoundOff;
        start.WhileMuted = game.SoundON;
    }

    public static void Caption(SceneBuilder s, string name, string text, (float X, float Y) at, SceneObject parent)
    {
        var label = s.Label(name, text, at, (260, 70), 44, Color.White, parent);
        label.Outline = MenuKit.Ink;
    }

    private static Label? FindLabel(SceneObject under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.Name == name && child.Get<Label>() is { } label) return label;
            if (FindLabel(child, name) is { } found) return found;
        }
        return null;
    }

    private static Button? FindButton(SceneObject under, string operation)
    {
        foreach (var child in under.Children)
        {
            if (child.Get<Button>() is { } b && b.IsBoundTo(operation)) return b;
            if (FindButton(child, operation) is { } found) return found;
        }
        return null;
    }
}
