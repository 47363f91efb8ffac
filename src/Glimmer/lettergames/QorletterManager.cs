using System.Numerics;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.LetterGames;

/// <summary>
/// The name game. In word mode the typed name (or "VANTORIX") is laid out as dark tiles in the title
/// panel; one of its dark letters at a time is shown big, and each tap on it lights that letter, until
/// the whole word glows and the congratulation screen freezes the game. The game runs faster as the
/// word fills: time scale 1, then 1.3, then 1.5. In panel mode a shuffled run of flickering letter
/// panels is shown one after another; each found letter lights one of the fixed title letters. Which
/// mode a scene plays is which of these operations its controls are bound to.
/// </summary>
public sealed class QorletterManager : Behaviour
{
    public const string DefaultWord = "VANTORIX";
    public const int ShortestName = 5;
    public const int BlankIndex = 26;

    /// <summary>The animation state both the title panel and the start control play.</summary>
    public const string FirstState = "0";

    public const float NormalSpeed = 1f;
    public const float FasterSpeed = 1.3f;
    public const float FastestSpeed = 1.5f;

    public static QorletterManager? _instance;

    // A new host must not find the last host's controller here.
    static QorletterManager() => ClassState.OnReset(() => _instance = null);

    public static QorletterManager? ShareInstance => InstanceCache.Get(ref _instance);

    public SceneObject? PausePanel;
    public SceneObject?[] Letters = [];
    public int maxNumber = 26;
    public List<int> uniqueNumbers = new();
    public List<int> finishedList = new();
    public int currentPanelNumber;
    public SceneObject?[] Panels = [];
    public SceneObject? RS_Panel;
    public SceneObject? VantorixPanel;
    public SceneObject?[] abcd = [];
    public Template?[] abcdPrefab = [];
    public SceneObject? StartButton;
    public SceneObject? EnterTheNamePanel;
    public SceneObject? inputName;
    public Label? CharacterLength;
    public string collectWord = "";
    public Label? ErrorMessage;
    public char[] charay = [];
    public AudioSource? BGsound;
    public SceneObject? SoundON;
    public SceneObject? SoundOff;
    public List<SceneObject> manageList = new();
    public int activePanel;
    public SceneObject? setPassBtn;
    public SceneObject? congoScreen;
    public int count;

    protected override void Start()
    {
        BGsound = Owner.Get<AudioSource>();
        EnterTheNamePanel?.SetActive(false);
        RS_Panel?.SetActive(true);
        VantorixPanel?.SetActive(false);
        if (string.IsNullOrEmpty(collectWord)) collectWord = DefaultWord;
        VantorixPanel?.Get<Animator>()?.Play(FirstState);
        if (StartButton?.Get<Animator>() is { } pulse) pulse.Enabled = false;
        congoScreen?.SetActive(false);
        Game.Time.Scale = NormalSpeed;
    }

    // ---- word mode ------------------------------------------------------------------------------

    public void OnNameButtonCLick()
    {
        EnterTheNamePanel?.SetActive(true);
        setPassBtn?.SetActive(false);
    }

    public void OnOkBtnClick()
    {
        string text = inputName?.Get<TextInput>()?.Text ?? "";
        if (text.Contains(' ')) return;
        if ((CharacterLength?.Text ?? "").Length < ShortestName) return;
        collectWord = text;
        EnterTheNamePanel?.SetActive(false);
        setPassBtn?.SetActive(false);
        if (StartButton?.Get<Animator>() is { } pulse)
        {
            pulse.Enabled = true;
            pulse.Play(FirstState);
        }
    }

    public void ShowFirstPanel()
    {
        SetPanel();
        VantorixPanel?.SetActive(true);
        RS_Panel?.SetActive(false);
        GetRandomLetter();
    }

    public void SetPanel()
    {
        collectWord = collectWord.ToUpperInvariant();
        charay = collectWord.ToCharArray();
        foreach (char ch in charay)
        {
            if (ch == ' ')
            {
                if (BlankIndex < abcdPrefab.Length && abcdPrefab[BlankIndex] is { } blank) Place(blank);
                continue;
            }
            string name = ch.ToString();
            for (int i = 0; i < abcdPrefab.Length; i++)
            {
                if (abcdPrefab[i] is not { } template || template.Name != name) continue;
                var copy = Place(template);
                copy.Name = name;
                manageList.Add(copy);
                break;
            }
        }
        VantorixPanel?.Get<TitleRow>()?.Arrange();
    }

    private SceneObject Place(Template template) =>
        Game.Instantiate(template, VantorixPanel?.Position ?? Vector3.Zero, VantorixPanel);

    public void GetRandomLetter()
    {
        if (manageList.Count == 0) return;
        activePanel = Game.Random.Range(0, manageList.Count);
        string wanted = manageList[activePanel].Name;
        foreach (var target in abcd) target?.SetActive(target.Name == wanted);
    }

    public void unlockLetter(string s)
    {
        if (manageList.Count == 0) return;
        var letter = manageList[activePanel];
        if (letter.Children.Count > 0) letter.Children[0].SetActive(true);
        manageList.RemoveAt(activePanel);
        count++;
        if (manageList.Count == 0)
        {
            Game.Time.Scale = 0f;
            congoScreen?.SetActive(true);
            return;
        }
        GetRandomLetter();
        Game.Time.Scale = SpeedFor(count, collectWord.Length);
        VantorixPanel?.Get<Animator>()?.Play(FirstState);
    }

    /// <summary>
    /// The speed after <paramref name="lit"/> letters of a word <paramref name="length"/> characters long:
    /// 1.5 from L / 1.5 letters on, 1.3 from L / 2.5, else 1 (both thresholds truncated).
    /// </summary>
    public static float SpeedFor(int lit, int length)
    {
        int fastest = (int)(length / 1.5f);
        int faster = (int)(length / 2.5f);
        if (lit >= fastest) return FastestSpeed;
        if (lit >= faster) return FasterSpeed;
        return NormalSpeed;
    }

    // ---- panel mode -----------------------------------------------------------------------------

    public void GenerateRandomList()
    {
        if (maxNumber <= 0) return;
        for (int i = 0; i < maxNumber; i++) uniqueNumbers.Add(i);
        for (int i = 0; i < maxNumber; i++)
        {
            int at = Game.Random.Range(0, uniqueNumbers.Count);
            finishedList.Add(uniqueNumbers[at]);
            uniqueNumbers.RemoveAt(at);
        }
    }

    public void Show_Letter1() => ShowLetter(0);
    public void Show_Letter2() => ShowLetter(1);
    public void Show_Letter3() => ShowLetter(2);
    public void Show_Letter4() => ShowLetter(3);
    public void Show_Letter5() => ShowLetter(4);
    public void Show_Letter6() => ShowLetter(5);
    public void Show_Letter7() => ShowLetter(6);
    public void Show_Letter8() => ShowLetter(7);
    public void Show_Letter9() => ShowLetter(8);
    public void Show_Letter10() => ShowLetter(9);
    public void Show_Letter11() => ShowLetter(10);
    public void Show_Letter12() => ShowLetter(11);
    public void Show_Letter13() => ShowLetter(12);
    public void Show_Letter14() => ShowLetter(13);

    /// <summary>The panel handlers in order, so a scene can bind panel i to handler i + 1 from a loop.</summary>
    public Action[] PanelHandlers() =>
    [
        Show_Letter1, Show_Letter2, Show_Letter3, Show_Letter4, Show_Letter5, Show_Letter6, Show_Letter7,
        Show_Letter8, Show_Letter9, Show_Letter10, Show_Letter11, Show_Letter12, Show_Letter13, Show_Letter14,
    ];

    private void ShowLetter(int i)
    {
        currentPanelNumber++;
        if (i < Letters.Length) Letters[i]?.SetActive(true);
        if (i < Panels.Length && Panels[i]?.Get<Blink>() is { } blink) blink.isHidePanel = true;
    }

    public void ShowCurrentPanel() => HideAllPanel();

    public void HideAllPanel()
    {
        if (currentPanelNumber < maxNumber)
        {
            for (int i = 0; i < maxNumber && i < Panels.Length; i++) Panels[i]?.SetActive(false);
            int p = finishedList.IndexOf(currentPanelNumber);
            if (p >= 0 && p < Panels.Length) Panels[p]?.SetActive(true);
        }
        else if (currentPanelNumber == maxNumber)
        {
            Game.Time.Scale = 0f;
            congoScreen?.SetActive(true);
        }
    }

    // ---- pause, ways out and sound --------------------------------------------------------------

    public void PauseClick()
    {
        if (VantorixPanel is null || !VantorixPanel.ActiveSelf) return;
        Game.Time.Scale = 0f;
        PausePanel?.SetActive(true);
    }

    public void ResumeClick()
    {
        Game.Time.Scale = NormalSpeed;
        PausePanel?.SetActive(false);
    }

    public void HomeClick()
    {
        Game.Scenes.Load(SceneNames.NameGame);
        ResumeClick();
    }

    public void Restart() => Game.Scenes.Load(SceneNames.NameGame);

    public void OnClickHome() => Game.Scenes.Load(SceneNames.NameGame);

    public void OnHomeClick() => Game.Scenes.Load(SceneNames.MainMenu);

    public void Mute()
    {
        if (BGsound is not null) BGsound.Enabled = false;
        SoundOff?.SetActive(false);
        SoundON?.SetActive(true);
        Game.Settings.SetInt("forMusic", 1);
    }

    public void Volume()
    {
        if (BGsound is not null) BGsound.Enabled = true;
        SoundON?.SetActive(false);
        SoundOff?.SetActive(true);
        Game.Settings.SetInt("forMusic", 0);
    }
}
