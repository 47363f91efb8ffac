using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// The main menu: its panels, the first-launch agreement, the ways into the two zones, and the app's
/// background music source, which the play-time limiter switches once a second. It lives on the
/// limiter's kept-alive object so the music reaches every scene; each time the main menu starts, the
/// scene hands it its panels and runs <see cref="SceneStart"/>.
/// </summary>
public sealed class MainmenuHandler : Behaviour
{
    public static MainmenuHandler? _instance;

    // A new host must not find the last host's object here.
    static MainmenuHandler() => ClassState.OnReset(() => _instance = null);

    public SceneObject? creditPanel;
    public SceneObject? exitPanel;
    public AudioSource? BgMusic;
    public SceneObject? SoundON;
    public SceneObject? SoundOff;
    public AudioClip? MainGameSound;
    public AudioClip? EulaSound;
    public SceneObject? EulaPanel;
    public SceneObject? IsTimerScreen;
    public bool isSoundSwitch;
    public int BgSoundCount;
    public SceneObject? FirstLaunchScreen;
    public SceneObject? HelpPanel;

    /// <summary>The greeting said as the menu first opens for play, once a run.</summary>
    public AudioClip? Hello;

    // The handler lives for the whole run, so this holds from one visit of the menu to the next.
    private bool _saidHello;

    public static MainmenuHandler? Instance => InstanceCache.Get(ref _instance);

    /// <summary>Whether the handler's own start has run (later main-menu starts are relayed by the scene).</summary>
    public bool HasStarted { get; private set; }

    protected override void Start()
    {
        HasStarted = true;
        if (Game.Scenes.Current == SceneNames.MainMenu) SceneStart();
        else BgMusic = Owner.Get<AudioSource>();
    }

    /// <summary>What happens each time the main menu starts.</summary>
    public void SceneStart()
    {
        HelpPanel?.SetActive(false);
        Game.Time.Scale = 1f;
        creditPanel?.SetActive(false);
        exitPanel?.SetActive(false);
        BgMusic = Owner.Get<AudioSource>();
        // Until the grown-up has accepted the agreement, the greeting waits, so it does not talk over it.
        if (Game.Settings.GetInt("isFirstTime", 0) == 0) FirstLaunchScreen?.SetActive(true);
        else SayHello();
    }

    public void FirstLaunchScreen_AgreeBtnClick()
    {
        Game.Settings.SetInt("isFirstTime", 1);
        FirstLaunchScreen?.SetActive(false);
        SayHello();
    }

    private bool Resting =>
        Game.Settings.GetInt("isTimer", 0) != 0 || Owner.Get<TimerHandler>()?.timerWindow_exitgame is { ActiveSelf: true };

    private void SayHello()
    {
        // "Let's play!" would be wrong over the rest window; the greeting waits for a later visit.
        if (_saidHello || Hello is null || Resting) return;
        _saidHello = true;
        Game.Audio.PlayOneShot(Hello);
    }

    /// <summary>Selects the music clip by <see cref="BgSoundCount"/> and makes sure it plays.</summary>
    public void SwitchSound()
    {
        if (BgMusic is null) return;
        if (BgSoundCount == 0)
        {
            BgMusic.Clip = MainGameSound;
            if (BgMusic.IsPlaying) Game.Log.Line("Enable menu Sound Here");
        }
        else if (BgSoundCount == 1)
        {
            BgMusic.Clip = EulaSound;
            if (BgMusic.IsPlaying) Game.Log.Line("Enable eula Sound Here");
        }
        if (!BgMusic.IsPlaying)
        {
            BgMusic.Play();
            Game.Log.Line("Enable menu Sound Here");
        }
    }

    public void OnChildrenCornerClick() => Game.Scenes.Load(SceneNames.ChildrenCornerMenu);

    public void OnBabysZoneClick() => Game.Scenes.Load(SceneNames.BabyZoneMenu);

    public void OnInfoClick() => creditPanel?.SetActive(true);

    public void OnInfoCloseClick() => creditPanel?.SetActive(false);

    public void OnExitClick() => exitPanel?.SetActive(true);

    public void OnExitCancelClick() => exitPanel?.SetActive(false);

    public void OnExitOkClick() => Game.Scenes.Quit();

    /// <summary>After the two-second hold on the grown-ups' key: their page.</summary>
    public void OnParentsHold() => ParentsDoor.Open(Game);

    public void HelpButton() => HelpPanel?.SetActive(true);

    public void HelpPanelClose() => HelpPanel?.SetActive(false);
}
