using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.WheelGame;

/// <summary>
/// The colour wheel scene: three wheels of 3, 4 and 6 blocks round the dial, the difficulty menu, the
/// in-game score and instruction, the full-screen tap area and the game-over board. The world camera
/// shows 100 virtual pixels to the unit, the wheel at its centre.
/// </summary>
public static class WheelScene
{
    public const float CameraHalfHeight = 5.4f;

    /// <summary>The ring picture spans the whole wheel; each block shows one segment of it.</summary>
    public const float RingPictureSize = 8f;
    public const float RingInner = 2.6f;
    public const float RingOuter = 3.8f;
    public const float SymbolRadius = 3.2f;
    public const float SymbolSize = 0.85f;

    /// <summary>
    /// Where the dial's own area rides: in the middle of the ring, on the line of the arrow. It is only a
    /// point, so it is inside one block or none, never two: the block it is in is the block the arrow
    /// points into, at any speed and after any turn back.
    /// </summary>
    public const float DialAreaRadius = 3.2f;
    public const float DialAreaSize = 0.002f;

    /// <summary>The arrow as seen (after the dial's squashed scale): its tip reaches just into the ring.</summary>
    public static readonly Vector2 DialSeen = new(1.6f, 5.4f);

    public const float DialSymbolSize = 0.8f;

    /// <summary>The ring that spreads from the hub while the wheel waits for its first tap.</summary>
    public const float TapRingSize = 2.6f;

    /// <summary>
    /// Each block's area stops this many degrees short of the seam, so neighbours never touch, yet the
    /// areas still reach well past the drawn blocks into the gaps between them.
    /// </summary>
    public const float AreaGapDegrees = 0.1f;

    public static readonly int[] WheelSizes = [3, 4, 6];

    public const int BackgroundOrder = -100;
    public const int BlockOrder = 0;
    public const int BlockSymbolOrder = 1;
    public const int TapRingOrder = 4;
    public const int DialOrder = 5;
    public const int DialSymbolOrder = 6;

    /// <summary>Top left during play, where the menu's home button stands; the score plate sits beside it.</summary>
    public static readonly (float X, float Y) PlayLevelsAt = (105, 105);

    public const int GameLayer = 0;
    public const int TapLayer = 10;
    public const int MenuLayer = 30;
    public const int GameOverLayer = 40;
    public const int SoundLayer = 50;

    public const string Instruction = "Tap when the arrow points at its own colour!";

    public static readonly (string Name, string Caption)[] Difficulties =
    [
        ("Easy", "Easy"),
        ("Medium", "Medium"),
        ("Hard", "Hard"),
    ];

    public static void Build(SceneBuilder s)
    {
        var camera = s.Camera(CameraHalfHeight, Color.Hex(0xBFE3FF));
        var shake = camera.Owner.Add<ShakeCamera>();
        shake.strength = new Vector3(0.15f, 0.15f, 0f);

        var root = s.Object("Controller");
        var game = root.Add<Controller>();
        s.Audio(root, null);
        game.CorrectColor = s.Clip("Sfx/Chime");
        game.WrongColor = s.Clip("Sfx/Wrong");
        game.colorList = WheelColours.Palette();
        game.Symbols = new Sprite[WheelColours.Count];
        for (int i = 0; i < game.Symbols.Length; i++) game.Symbols[i] = s.Sprite("Wheel/Symbol/" + WheelColours.Symbol(i))!;

        s.SpriteObject("Background", "Wheel/Background", Vector3.Zero, new Vector2(20.4f, 11.8f), BackgroundOrder);
        game.Circles = new SceneObject[WheelSizes.Length];
        for (int w = 0; w < WheelSizes.Length; w++)
        {
            game.Circles[w] = Wheel(s, WheelSizes[w]);
            // Behind the first menu stands the easy wheel.
            game.Circles[w].SetActive(w == 0);
        }
        var dial = Dial(s);

        var play = s.NewCanvas("GameCanvas", GameLayer);
        game.GameCanvas = play;
        // The kit's plate and number; the controller writes the number and pops the plate on its own beat.
        var plate = s.ScoreLabel("Score Plate", (410, 110), parent: play);
        var score = plate.Text!;
        var scorePop = score.Owner.Add<PopTween>();
        scorePop.Target = plate.Owner;
        scorePop.Size = 1.22f;
        score.Owner.Add<Animator>().OnState(Controller.ScorePopState, scorePop.Play);
        game.ScoreText = score;
        var hint = s.Label("Instruction", Instruction, (960, 1010), (1560, 100), 54, Color.White, play);
        hint.Outline = MenuKit.Ink;
        dial.instructText = hint.Owner;

        var tap = s.NewCanvas("TapCanvas", TapLayer);
        game.TapCanvas = tap;
        var area = s.Ui("Tap Area", (960, 540), (1920, 1080), tap);
        var tapButton = area.Add<Button>();
        // The wheel answers a tap with its own chime or buzz.
        tapButton.ClickSound = false;
        tapButton.OnClick(dial.ChangeRotation);
        // A way out of a game (to the levels, as the back key goes); it lies over the tap area, so
        // tapping it is never a tap of the game.
        s.IconButton("Play Levels", "Back", PlayLevelsAt, tap, 150).OnClick(game.Home);

        game.MenuCanvas = Menu(s, game);
        (game.GameOverCanvas, game.GroupOfButtons, game.GameOverFlicker, game.FinalScoreText, game.HighScoreText) = GameOverBoard(s, game);

        var soundLayer = s.NewCanvas("Sound Layer", SoundLayer);
        game.SoundOn = s.Sprite("Buttons/SoundOn");
        game.Mute = s.Sprite("Buttons/SoundOff");
        game.soundButton = s.IconButton("Sound Button", "SoundOn", (1805, 105), soundLayer, 150).OnClick(game.ToggleSound);

        Guide(s, game, dial);
    }

    /// <summary>The kit's guide on the wheel; made before the hand, so the hand poses each frame after it moves.</summary>
    private static void Guide(SceneBuilder s, Controller game, Dial dial)
    {
        var guide = s.Object("Wheel Guide").Add<WheelGuide>();
        guide.Wheel = game;
        guide.DialController = dial;
        guide.Hub = dial.Hub;
        guide.LevelCard = game.MenuCanvas!.Find(Difficulties[0].Name + " Button");
        guide.RetryButton = game.GroupOfButtons!.Find("Retry Button");
        guide.Narrator = s.Narrator();
        guide.Hand = s.GuideHand();
        var hints = s.HintLadder().Step(WheelGuide.SayAgainSeconds, guide.SayAgain).Step(WheelGuide.PulseSeconds, guide.PulseTarget);
        hints.Cleared = guide.ClearHints;
        guide.Hints = hints;
        s.TouchAnswer();
    }

    /// <summary>A wheel of <paramref name="n"/> blocks, block 0 centred at the top and the rest clockwise.</summary>
    private static SceneObject Wheel(SceneBuilder s, int n)
    {
        var wheel = s.Object("Wheel " + n);
        float step = 360f / n;
        var area = SegmentArea(n);
        for (int i = 0; i < n; i++)
        {
            var sprite = s.SpriteObject("Block " + i, "Wheel/Ring/" + n, Vector3.Zero,
                new Vector2(RingPictureSize, RingPictureSize), BlockOrder, wheel);
            var o = sprite.Owner;
            o.Tag = CircleBlock.BlockTag;
            o.LocalRotation = -i * step;
            o.Add<TriggerArea>().Polygon(area);
            var block = o.Add<CircleBlock>();
            block.colorIndex = i;
            var symbol = s.SpriteObject("Block Symbol", "Wheel/Symbol/Circle", new Vector3(0, SymbolRadius, 0),
                new Vector2(SymbolSize, SymbolSize), BlockSymbolOrder, o);
            // Symbols stand upright whatever the block's turn.
            symbol.Owner.LocalRotation = i * step;
            block.Symbol = symbol;
        }
        return wheel;
    }

    /// <summary>A convex polygon over one segment (centred on straight up): the inner chord and the outer arc.</summary>
    public static Vector2[] SegmentArea(int n)
    {
        const int arcPoints = 9;
        float half = 180f / n - AreaGapDegrees;
        float inner = RingInner - 0.05f, outer = RingOuter + 0.1f;
        var points = new Vector2[arcPoints + 2];
        points[0] = Polar(inner, 90f + half);
        points[1] = Polar(inner, 90f - half);
        for (int k = 0; k < arcPoints; k++)
            points[2 + k] = Polar(outer, 90f - half + 2f * half * k / (arcPoints - 1));
        return points;
    }

    private static Vector2 Polar(float r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    private static Dial Dial(SceneBuilder s)
    {
        var scale = Glimmer.WheelGame.Dial.ShownScale;
        var sprite = s.SpriteObject("Dial", "Wheel/Dial", Vector3.Zero,
            new Vector2(DialSeen.X / scale.X, DialSeen.Y / scale.Y), DialOrder);
        var o = sprite.Owner;
        o.LocalScale = scale;
        var area = o.Add<TriggerArea>().Circle(DialAreaSize / scale.X);
        area.Offset = new Vector2(0, DialAreaRadius / scale.Y);
        // The hub's symbol sits over the arrow's cap but is not part of the turning arrow: it stays
        // upright, so the diamond never reads as the square.
        var hub = s.Object("Dial Hub");
        var ring = s.SpriteObject("Tap Ring", "Wheel/TapRing", Vector3.Zero, new Vector2(TapRingSize, TapRingSize), TapRingOrder, hub);
        var symbol = s.SpriteObject("Dial Symbol", "Wheel/Symbol/Circle", Vector3.Zero,
            new Vector2(DialSymbolSize, DialSymbolSize), DialSymbolOrder, hub);
        var pop = o.Add<PopTween>();
        pop.Target = symbol.Owner;
        pop.Size = 1.4f;
        o.Add<Animator>().OnState(Glimmer.WheelGame.Dial.HitState, pop.Play);
        var dial = o.Add<Dial>();
        dial.Symbol = symbol;
        dial.Hub = hub;
        var invite = hub.Add<TapInvite>();
        invite.DialController = dial;
        invite.Symbol = symbol.Owner;
        invite.Ring = ring;
        return dial;
    }

    private static SceneObject Menu(SceneBuilder s, Controller game)
    {
        var menu = s.NewCanvas("MenuCanvas", MenuLayer);
        var dim = s.Backdrop("Menu Dim", "Panels/Dim", menu);
        dim.RaycastTarget = true;
        s.Title("Colour wheel", (960, 130), menu);
        Action[] starts = [game.StartEasy, game.StartMedium, game.StartHard];
        var best = menu.Add<BestScores>();
        var settle = menu.Add<ScreenSettle>();
        settle.Seconds = Controller.SettleSeconds;
        settle.Buttons = new Button[Difficulties.Length + 1];
        best.Labels = new Label[Difficulties.Length];
        for (int i = 0; i < Difficulties.Length; i++)
        {
            var (name, caption) = Difficulties[i];
            float x = 960 + (i - 1) * 440f;
            var card = s.Button(name + " Button", "Wheel/Card/" + name, (x, 600), (400, 480), menu)
                .Says(s, Instructions.GameNames[caption]).OnClick(starts[i]);
            var text = s.Label(name + " Text", caption, (0, 110), (320, 90), 64, Color.White, card.Owner);
            text.Outline = MenuKit.Ink;
            var bestText = s.Label(name + " Best", BestScores.Prefix + 0, (0, 185), (320, 60), 42, MenuKit.Ink, card.Owner);
            bestText.Outline = Color.White;
            best.Labels[i] = bestText;
            settle.Buttons[i] = card;
            card.Owner.Add<Bob>().Phase = i * 0.3f;
        }
        settle.Buttons[^1] = s.IconButton("Main Menu", "Home", (105, 105), menu, 150).OnClick(game.MainMenu);
        return menu;
    }

    private static (SceneObject Canvas, SceneObject Buttons, Image Flicker, Label Final, Label Best) GameOverBoard(SceneBuilder s, Controller game)
    {
        var over = s.NewCanvas("GameOverCanvas", GameOverLayer);
        var dim = s.Backdrop("Game Over Dim", "Panels/Dim", over);
        dim.RaycastTarget = true;
        var glow = s.Image("GameOverFlicker", "Wheel/Glow", (960, 540), (1700, 1150), over);
        glow.RaycastTarget = false;
        over.Add<GlowPulse>().Glow = glow;
        // No pop-in here: a board growing through its frame right after the miss reads as flicker.
        var board = s.Image("Game Over Board", "Panels/Board", (960, 540), (1100, 694), over).Owner;
        s.Title("Game over", (0, -330), board, 760);

        (string Caption, float X)[] columns = [("Score", -240f), ("Best", 240f)];
        var numbers = new Label[columns.Length];
        for (int i = 0; i < columns.Length; i++)
        {
            var (caption, x) = columns[i];
            var head = s.Label(caption + " Caption", caption, (x, -170), (360, 80), 56, Color.White, board);
            head.Outline = MenuKit.Ink;
            var number = s.Label(caption + " Number", "0", (x, -40), (360, 160), 130, Color.Hex(0xFFD23F), board);
            number.Outline = MenuKit.Ink;
            numbers[i] = number;
        }

        var buttons = s.Ui("GroupOfButtons", (0, 170), (1000, 260), board);
        (string Icon, string Caption, Action Op)[] ways =
        [
            ("Retry", "Again", game.Retry),
            ("Back", "Levels", game.Home),
            ("Home", "Menu", game.MainMenu),
        ];
        for (int i = 0; i < ways.Length; i++)
        {
            var (icon, caption, op) = ways[i];
            float x = (i - 1) * 300f;
            s.IconButton(icon + " Button", icon, (x, 0), buttons, 170).OnClick(op);
            var label = s.Label(icon + " Caption", caption, (x, 110), (260, 64), 42, Color.White, buttons);
            label.Outline = MenuKit.Ink;
        }
        return (over, buttons, glow, numbers[0], numbers[1]);
    }
}
