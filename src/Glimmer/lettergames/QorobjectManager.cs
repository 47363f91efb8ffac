using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.LetterGames;

/// <summary>
/// The finding game: ten flickering panels one after another, each hiding one picture. A find plays
/// the coin, lights its title letter and tells the panel's <see cref="Blink_"/>, which stops and asks
/// for the next panel on its next per-frame step. After the tenth find the congratulation panel shows
/// one to three stars by the time taken; <see cref="Timer"/> shows the countdown and the time-up panel.
/// </summary>
public sealed class QorobjectManager : Behaviour
{
    public const string FireworkParameter = "Firework";
    public const float GameSeconds = 120f;

    public static QorobjectManager? _instance;

    public Animator? Firework1;
    public SceneObject? BlueFire;
    public SceneObject?[] Letters = Array.Empty<SceneObject?>();
    public int maxNumber = 10;
    public List<int> uniqueNumbers = new();
    public int currentPanelNumber;
    public SceneObject?[] Panels = Array.Empty<SceneObject?>();
    public SceneObject? RS_Panel;
    public SceneObject? SoundON;
    public SceneObject? MuteOn;
    public SceneObject? VantorixPanel;
    public SceneObject? Apple_Text;
    public SceneObject? Outline;
    public static int level_no;
    public AudioSource? Coin;
    public AudioSource? BG;
    public SceneObject? Congo_Panel;
    public SceneObject? Star1;
    public SceneObject? Star2;
    public SceneObject? Star3;
    public SceneObject? ShowTime;
    public SceneObject? PausePanel;
    public SceneObject? PauseButton;
    public SceneObject? GameManager;

    // A new host starts with no cached controller and no games counted.
    static QorobjectManager() => ClassState.OnReset(() =>
    {
        _instance = null;
        level_no = 0;
    });

    public static QorobjectManager? ShareInstance => InstanceCache.Get(ref _instance);

    private Timer? TimerOf => Owner.Get<Timer>();

    protected override void Start()
    {
        int music = Game.Settings.GetInt("forMusic", 0);
        if (BG is not null)
        {
            if (music == 1) BG.Enabled = false;
            else if (music == 0) BG.Enabled = true;
        }
        Game.Log.Line("start call " + music);
        uniqueNumbers = new List<int>();
        GenerateRandomList();
        if (TimerOf is { } timer) timer.Enabled = false;
        ShowFirstPanel();
    }

    /// <summary>The panel order: always 0, 1, … in turn, so every child meets the pictures in the same order.</summary>
    public void GenerateRandomList()
    {
        for (int i = 0; i < maxNumber; i++) uniqueNumbers.Add(i);
    }

    public void ShowFirstPanel()
    {
        if (TimerOf is { } timer) timer.Enabled = true;
        VantorixPanel?.SetActive(true);
        RS_Panel?.SetActive(false);
        ShowPanelAt(uniqueNumbers.IndexOf(currentPanelNumber));
        Apple_Text?.SetActive(true);
        Outline?.SetActive(true);
    }

    public void Show_Letter3()
    {
        Apple_Text?.SetActive(false);
        Found(0);
    }

    public void Show_Letter4() => Found(1);

    public void Show_Letter5() => Found(2);

    public void Show_Letter6() => Found(3);

    public void Show_Letter7() => Found(4);

    public void Show_Letter8() => Found(5);

    public void Show_Letter11() => Found(6);

    public void Show_Letter12() => Found(7);

    public void Show_Letter13() => Found(8);

    public void Show_Letter14() => Found(9);

    /// <summary>The picture of panel <paramref name="i"/> was tapped.</summary>
    private void Found(int i)
    {
        currentPanelNumber++;
        if (i < Letters.Length) Letters[i]?.SetActive(true);
        if (i < Panels.Length && Panels[i]?.Get<Blink_>() is { } blink) blink.isHidePanel = true;
        Coin?.Play();
    }

    public void ShowCurrentPanel() => HideAllPanel();

    public void HideAllPanel()
    {
        if (currentPanelNumber < maxNumber)
        {
            int p = uniqueNumbers.IndexOf(currentPanelNumber);
            Game.Log.Line("panels = " + p);
            for (int i = 0; i < maxNumber && i < Panels.Length; i++) Panels[i]?.SetActive(false);
            ShowPanelAt(p);
            Game.Log.Line(currentPanelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (currentPanelNumber == maxNumber)
        {
            Outline?.SetActive(false);
            level_no++;
            Game.Log.Line(level_no.ToString(System.Globalization.CultureInfo.InvariantCulture));
            CongoScreen();
        }
    }

    public void CongoScreen()
    {
        PauseButton?.SetActive(false);
        // No time-out after the congratulation can bring the time-up panel back.
        if (TimerOf is { TimeUp_Panel: { } timeUp } timer)
        {
            timeUp.Destroy();
            timer.TimeUp_Panel = null;
        }
        int elapsed = (int)GameSeconds - (TimerOf?.timeleft ?? 0);
        int stars = 0;
        if (elapsed <= 120)
        {
            Star1?.SetActive(true);
            Star2?.SetActive(true);
            Star3?.SetActive(true);
            stars = 3;
        }
        else if (elapsed <= 125)
        {
            Star1?.SetActive(true);
            Star2?.SetActive(true);
            stars = 2;
        }
        else if (elapsed <= 130)
        {
            Star1?.SetActive(true);
            stars = 1;
        }
        // The grown-ups' page shows each finding game's best.
        Kit.Progress.Offer(Game, Kit.Progress.StarsPrefix + Game.Scenes.Current, stars);
        ShowTime?.SetActive(false);
        Congo_Panel?.SetActive(true);
        VantorixPanel?.SetActive(false);
    }

    /// <summary>Puts out the rocket's blue flame once the firework has gone up.</summary>
    public void CheckFire()
    {
        if (Firework1 is not null && Firework1.GetBool(FireworkParameter)) BlueFire?.SetActive(false);
    }

    /// <summary>Time is up: the hunt's panels go, leaving the time-up panel.</summary>
    public void HidePanel()
    {
        int p = uniqueNumbers.IndexOf(currentPanelNumber);
        if (p >= 0 && p < Panels.Length) Panels[p]?.SetActive(false);
        RS_Panel?.SetActive(false);
        VantorixPanel?.SetActive(false);
        Outline?.SetActive(false);
    }

    public void LoadLevel()
    {
        Congo_Panel?.SetActive(false);
        Game.Scenes.Load(SceneNames.FruitsAndFlowers);
    }

    public void ClickReply_apples()
    {
        Congo_Panel?.SetActive(false);
        Game.Scenes.Load(SceneNames.Apple);
    }

    public void ClickReply_animals()
    {
        Congo_Panel?.SetActive(false);
        Game.Scenes.Load(SceneNames.Animals);
    }

    public void ClickHome()
    {
        Congo_Panel?.SetActive(false);
        Game.Scenes.Load(SceneNames.BabyZoneMenu);
    }

    public void Home()
    {
        Game.Scenes.Load(SceneNames.ChildrenCornerMenu);
        level_no = 0;
        Resume();
    }

    public void Retry1()
    {
        Game.Scenes.Reload();
        Resume();
    }

    /// <summary>Stops game time and shows the pause panel; allowed at any moment of the hunt.</summary>
    public void Pause()
    {
        Game.Time.Scale = 0f;
        PausePanel?.SetActive(true);
    }

    public void Resume()
    {
        Game.Time.Scale = 1f;
        PausePanel?.SetActive(false);
    }

    public void Mute()
    {
        if (GameManager?.Get<AudioSource>() is { } music) music.Enabled = false;
        MuteOn?.SetActive(true);
        SoundON?.SetActive(false);
        Game.Settings.SetInt("forMusic", 1);
    }

    public void Volume()
    {
        if (GameManager?.Get<AudioSource>() is { } music) music.Enabled = true;
        SoundON?.SetActive(true);
        MuteOn?.SetActive(false);
        Game.Settings.SetInt("forMusic", 0);
        PlayClick();
    }

    /// <summary>Reads the music preference; the press itself is answered by the button's own click.</summary>
    public void PlayClick() => Game.Settings.GetInt("forMusic", 0);

    private void ShowPanelAt(int p)
    {
        if (p >= 0 && p < Panels.Length) Panels[p]?.SetActive(true);
    }
}
