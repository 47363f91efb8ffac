using System.Collections.Immutable;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.DragGames;

/// <summary>
/// The one controller of a letter-drag scene: it keeps the letter to place next, plays the letter
/// sounds, switches the panel pairs of the seven groups, shows the congratulation and flicker pop-ups,
/// and pauses, resumes and leaves. The slots (<see cref="Slot"/>) drive it on every drop and hold the
/// two round counters it reads.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>Placements after which a group is complete; 26 ends an alphabet, 52 a second one.</summary>
    public static readonly ImmutableArray<int> GroupEnds = [3, 7, 11, 15, 19, 23, 26, 29, 33, 37, 41, 45, 49, 52];

    /// <summary>The flicker triggers, one per group of an alphabet.</summary>
    public static readonly ImmutableArray<string> FlickerTriggers =
        ["Is_ShowRed", "Is_ShowOrange", "Is_ShowYellow", "Is_ShowGreen", "Is_ShowSkyBlue", "Is_ShowBlue", "Is_ShowViolet"];

    public const int LettersInAlphabet = 26;
    public const int LastPlacement = 52;

    public SceneObject? congratulation_popup;
    public SceneObject? Filcker_Popup;
    public SceneObject?[] TopPanel = new SceneObject?[14];
    public SceneObject?[] DownPanel = new SceneObject?[14];
    public SceneObject? PopUp_shake;
    public SceneObject? RsPanel;
    public SceneObject? BG_Music;
    public Label? PopUpText;
    public string CurrentLetter = "";
    public SceneObject?[] Blink_Letter = new SceneObject?[52];
    public AudioClip?[] Letter_Clips = new AudioClip?[26];
    public Image? Bg_RawImage;
    public SceneObject? Close_Btn;
    public Animator? Flicker_Animation;
    private AudioSource? audioSource;
    public SceneObject? greatAudio;
    public SceneObject? awesomeAudio;
    public SceneObject? NiceAudio;
    public SceneObject? WellDoneAudio;
    public SceneObject? ClapAudio;
    private readonly List<string> AnimationStringName = new();
    public List<string> Letters = new();
    public SceneObject? CharacterAnim;
    public SceneObject? GreatImg;
    public SceneObject? WellDoneImg;
    public SceneObject? NiceImg;
    public SceneObject? AwesomeImg;
    public SceneObject? congoImg;
    public SceneObject? Excellent;
    public SceneObject? Fabulous;
    public SceneObject? Marvelous;
    public SceneObject? Impressive;
    public SceneObject? Outstanding;
    public SceneObject? Fantastic;
    public SceneObject? Magnificient;
    public SceneObject? Spectacular;
    public SceneObject? Superb;
    public SceneObject? Remarkable;
    public SceneObject? Pause_Panel;
    public int ran;
    private int Animationindex;
    private int PanelCount;

    private static GameManager? _instance;

    // A new host must not find the last host's manager here.
    static GameManager() => ClassState.OnReset(() => _instance = null);

    public static GameManager? ShareInstance => InstanceCache.Get(ref _instance);

    /// <summary>The panel pair on screen (for the scene's own pieces and for tests).</summary>
    public int PanelOnScreen => PanelCount;

    /// <summary>The flicker trigger the next congratulation pop-up fires.</summary>
    public int FlickerIndex => Animationindex;

    protected override void Awake() => audioSource = Owner.Get<AudioSource>();

    protected override void Start()
    {
        // A visit is a new alphabet: counters left over by a visit that ended some other way (the rest
        // window, say) would open on group A-C with a hint and a slot of another group.
        Slot.count = 0;
        Slot.current_Letter_Count = 0;

        CharacterAnim!.SetActive(false);
        RsPanel!.SetActive(true);
        Pause_Panel!.SetActive(false);
        for (int i = 0; i < LettersInAlphabet; i++) Letters.Add(LetterName(i));
        foreach (var trigger in FlickerTriggers) AnimationStringName.Add(trigger);
        CheckCurrentLetter();
        Blink_Letter[Slot.count]!.SetActive(true);
        for (int i = 0; i < TopPanel.Length; i++)
        {
            TopPanel[i]!.SetActive(false);
            DownPanel[i]!.SetActive(false);
        }
        TopPanel[0]!.SetActive(true);
        DownPanel[0]!.SetActive(true);
    }

    /// <summary>"A_Letter" … "Z_Letter": the object names of the slots and letters.</summary>
    public static string LetterName(int index) => LetterNames[index];

    private static readonly ImmutableArray<string> LetterNames = MakeLetterNames();

    private static ImmutableArray<string> MakeLetterNames()
    {
        var names = ImmutableArray.CreateBuilder<string>(LettersInAlphabet);
        for (char c = 'A'; c <= 'Z'; c++) names.Add(c + "_Letter");
        return names.MoveToImmutable();
    }

    public void CheckCurrentLetter()
    {
        if (Slot.current_Letter_Count == LettersInAlphabet) Slot.current_Letter_Count = 0;
        CurrentLetter = Letters[Slot.current_Letter_Count];
    }

    /// <summary>Moves the praise on one step: 1 … 14 bring a praise, 15 and 0 bring none.</summary>
    public int SelectRandomNumber()
    {
        if (ran == 15) ran = 0;
        else if (ran <= 14) ran += 1;
        return ran;
    }

    public void PlaySound(AudioClip? clip)
    {
        if (audioSource is null || clip is null) return;
        audioSource.Clip = clip;
        audioSource.Volume = 1f;
        audioSource.Play();
    }

    public void showCongratulationPopUp()
    {
        for (int i = 0; i < TopPanel.Length; i++)
        {
            TopPanel[i]!.SetActive(false);
            DownPanel[i]!.SetActive(false);
        }
        congratulation_popup!.SetActive(true);
        // The whole alphabet is done: the big picture comes with this last pop-up.
        if (Slot.count == LettersInAlphabet || Slot.count == LastPlacement) ShowCongoImg();
        ShowFilkerPanel();
    }

    private void ShowCongoImg()
    {
        congoImg!.SetActive(true);
        congoImg.Get<Animator>()?.Play("Show");
    }

    public void ShowFilkerPanel()
    {
        congratulation_popup!.SetActive(true);
        Filcker_Popup!.SetActive(true);
        // Past the seventh group (only in a second alphabet) the colours start again at red.
        Flicker_Animation!.SetTrigger(AnimationStringName[Animationindex % AnimationStringName.Count]);
    }

    public void HideRsPanel() => RsPanel!.SetActive(false);

    public void LoadPanel()
    {
        congratulation_popup!.SetActive(false);
        Filcker_Popup!.SetActive(false);
        if (Slot.count == LettersInAlphabet)
        {
            Game.Scenes.Load(SceneNames.MainMenu);
            PanelCount = 0;
            Slot.count = 0;
            Animationindex = 0;
            return;
        }
        if (!IsGroupEnd(Slot.count) || Slot.count == LastPlacement) return;
        Animationindex += 1;
        TopPanel[PanelCount]!.SetActive(false);
        DownPanel[PanelCount]!.SetActive(false);
        PanelCount += 1;
        TopPanel[PanelCount]!.SetActive(true);
        DownPanel[PanelCount]!.SetActive(true);
    }

    public static bool IsGroupEnd(int count)
    {
        foreach (var end in GroupEnds)
            if (end == count) return true;
        return false;
    }

    public void PauseButton()
    {
        Game.Time.Scale = 0f;
        Pause_Panel!.SetActive(true);
    }

    public void ResumeButton()
    {
        Game.Time.Scale = 1f;
        Pause_Panel!.SetActive(false);
    }

    public void HomeButton()
    {
        Slot.count = 0;
        Slot.current_Letter_Count = 0;
        Game.Scenes.Load(SceneNames.MainMenu);
    }
}
