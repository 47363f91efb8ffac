using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.WheelGame;

/// <summary>
/// Runs the colour wheel: the difficulty menu, starting a game on the wheel of 3, 4 or 6 colours, the
/// score, game over with its shake and best score, the game's own sound switch and the back key.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "Buttons bind by name: MainMenu leaves for the main menu, mainmenu shows the wheel's own menu.")]
public sealed class Controller : Behaviour
{
    public const string SoundKey = "Sound";
    public const string EasyHighscoreKey = "EasyHighscore";
    public const string MediumHighscoreKey = "MediumHighscore";
    public const string HardHighscoreKey = "HardHighscore";
    public const float PopUpDelaySeconds = 1f;

    /// <summary>Real seconds a screen stays before the back key or its buttons may change it again.</summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>The animation state of the score label, played on every point.</summary>
    public const string ScorePopState = "Pop";

    public SceneObject? PausePanel;
    public SceneObject? GroupOfButtons;
    public Image? GameOverFlicker;
    public Level Diff = Level.Easy;
    public Dial? DialController;
    public ShakeCamera? CameraObj;
    public AudioSource? Source;
    public int Score;
    public int Highscore;
    public int Sound;
    public bool menu;
    public int SelectedLevel;
    private int a;
    public SceneObject? MenuCanvas;
    public SceneObject? GameCanvas;
    public SceneObject? TapCanvas;
    public SceneObject? GameOverCanvas;
    public float EasyDialSpeed = 3.0f;
    public float MediumDialSpeed = 2.0f;
    public float HardDialSpeed = 1.5f;
    public Label? ScoreText;
    public Label? FinalScoreText;
    public Label? HighScoreText;
    public Button? soundButton;
    public Sprite? Mute;
    public Sprite? SoundOn;
    public AudioClip? CorrectColor;
    public AudioClip? WrongColor;
    public string GameLink = "";
    public string MoreGames = "";
    public Color[] colorList = [];
    public SceneObject[] Circles = [];

    /// <summary>One white symbol per colour, in the palette's order as the scene made it.</summary>
    public Sprite[] Symbols = [];

    // The palette before any shuffle: the symbol of a colour is found by where it stood here.
    private Color[] _paletteAsMade = [];
    private float _screenSeconds;

    /// <summary>The best score shown at the last game over.</summary>
    public int ShownBest => a;

    /// <summary>The stored best score key of a difficulty.</summary>
    public static string HighscoreKey(Level level) => level switch
    {
        Level.Hard => HardHighscoreKey,
        Level.Medium => MediumHighscoreKey,
        _ => EasyHighscoreKey,
    };

    protected override void Awake() => _paletteAsMade = (Color[])colorList.Clone();

    protected override void Start()
    {
        PausePanel?.SetActive(false);
        Source = Owner.Get<AudioSource>();
        Sound = Game.Settings.GetInt(SoundKey, 1);
        Sprite? image;
        if (Sound == 1)
        {
            Game.Audio.Paused = false;
            image = SoundOn;
        }
        else if (Sound == 0)
        {
            Game.Audio.Paused = true;
            image = Mute;
        }
        else
        {
            Game.Settings.SetInt(SoundKey, 1);
            Game.Audio.Paused = false;
            image = SoundOn;
        }
        Source?.Stop();
        SetSoundImage(image);
        CameraObj ??= Game.Find<ShakeCamera>();
        DialController ??= Game.Find<Dial>();
        Home();
    }

    protected override void Update()
    {
        _screenSeconds += Game.Time.UnscaledDelta;
        if (!Game.Input.WentDown(Key.Back)) return;
        // A screen just changed: the key waits, so the screens never flicker back and forth.
        if (_screenSeconds < SettleSeconds) return;
        if (!menu && DialController!.GameOver) Home();
        else if (menu) Game.Scenes.Quit();
    }

    /// <summary>The white symbol that goes with a colour of the palette.</summary>
    public Sprite? SymbolOf(Color colour)
    {
        for (int i = 0; i < _paletteAsMade.Length && i < Symbols.Length; i++)
            if (_paletteAsMade[i] == colour) return Symbols[i];
        return null;
    }

    public void StartGame(int d)
    {
        _screenSeconds = 0f;
        var dial = DialController!;
        SelectedLevel = d;
        if (d == 2)
        {
            dial.ArraySize = 6;
            Diff = Level.Hard;
        }
        else if (d == 1)
        {
            dial.ArraySize = 4;
            Diff = Level.Medium;
        }
        else if (d == 0)
        {
            dial.ArraySize = 3;
            Diff = Level.Easy;
        }
        for (int i = 0; i < Circles.Length; i++) Circles[i].SetActive(i == d);
        ShuffleColors();
        GameOverCanvas!.SetActive(false);
        MenuCanvas!.SetActive(false);
        GameCanvas!.SetActive(true);
        TapCanvas!.SetActive(true);
        ScoreText!.Owner.SetActive(true);
        ScoreText.Text = "0";
        Score = 0;
        foreach (var block in Game.FindByTag(CircleBlock.BlockTag))
            block.Get<CircleBlock>()?.SetColor();
        dial.ShowDial();
        dial.InitialSpeed = Diff switch
        {
            Level.Hard => HardDialSpeed,
            Level.Medium => MediumDialSpeed,
            _ => EasyDialSpeed,
        };
        dial.ChangeDialColor();
        menu = false;
    }

    // The menu's buttons take no argument, so each difficulty has its own.
    public void StartEasy() => StartGame((int)Level.Easy);

    public void StartMedium() => StartGame((int)Level.Medium);

    public void StartHard() => StartGame((int)Level.Hard);

    public void Retry() => StartGame(SelectedLevel);

    public void Home()
    {
        _screenSeconds = 0f;
        GameOverCanvas!.SetActive(false);
        MenuCanvas!.SetActive(false);
        GameCanvas!.SetActive(false);
        TapCanvas!.SetActive(false);
        MenuCanvas.SetActive(true);
        DialController!.GameOver = true;
        menu = true;
    }

    public void MainMenu() => Game.Scenes.Load(SceneNames.MainMenu);

    public void mainmenu() => MenuCanvas!.SetActive(true);

    public void ToggleSound()
    {
        Sound = Game.Settings.GetInt(SoundKey, 1);
        if (Sound == 1)
        {
            Game.Audio.Paused = true;
            Source?.Stop();
            Game.Settings.SetInt(SoundKey, 0);
            SetSoundImage(Mute);
        }
        else if (Sound == 0)
        {
            Game.Audio.Paused = false;
            Source?.Stop();
            Game.Settings.SetInt(SoundKey, 1);
            SetSoundImage(SoundOn);
        }
    }

    /// <summary>Fisher–Yates over the whole palette, not only the colours in play.</summary>
    public void ShuffleColors()
    {
        for (int i = 0; i < colorList.Length; i++)
        {
            int j = Game.Random.Range(i, colorList.Length);
            (colorList[i], colorList[j]) = (colorList[j], colorList[i]);
        }
    }

    public void UpdateScore()
    {
        Score++;
        ScoreText!.Text = Score.ToString();
        ScoreText.Owner.Get<Animator>()?.Play(ScorePopState);
        Source?.PlayOneShot(CorrectColor);
    }

    public void GameOver()
    {
        _screenSeconds = 0f;
        Source?.PlayOneShot(WrongColor);
        DialController!.HideDial();
        DialController.GameOver = true;
        CameraObj?.StartShake();
        var flicker = Game.Random.Range(0, 4) switch
        {
            0 => new Color(0f, 1f, 0f),
            1 => new Color(0f, 0f, 1f),
            2 => new Color(1f, 0f, 0f),
            _ => new Color(1f, 235f / 255f, 4f / 255f),
        };
        if (GameOverFlicker is not null) GameOverFlicker.Color = flicker;
        GameOverCanvas!.SetActive(true);
        GroupOfButtons!.SetActive(false);
        GameOverFlicker?.Owner.SetActive(false);
        Invoke(ShowGameOverPopUp, PopUpDelaySeconds);
        GameCanvas!.SetActive(false);
        TapCanvas!.SetActive(false);
        ScoreText!.Owner.SetActive(false);
        string key = HighscoreKey(Diff);
        a = Game.Settings.GetInt(key, 0);
        if (Score > a)
        {
            a = Score;
            Game.Settings.SetInt(key, a);
        }
        HighScoreText!.Text = a.ToString();
        FinalScoreText!.Text = Score.ToString();
    }

    public void ShowGameOverPopUp()
    {
        GroupOfButtons!.SetActive(true);
        GameOverFlicker?.Owner.SetActive(false);
    }

    // Kept as the game's own hooks for a store page and more games; the desktop has neither, so no
    // button calls them.
    public void RateUs() { }

    public void Portfolio() { }

    private void SetSoundImage(Sprite? image)
    {
        if (soundButton?.Owner.Get<Image>() is { } img) img.Sprite = image;
    }
}
