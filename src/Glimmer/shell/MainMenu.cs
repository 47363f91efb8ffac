using System.Collections;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// The rainbow title menu: a light runs across the rainbow's bands, play opens the apple game, and the
/// mute and unmute buttons write the shared music preference "forMusic".
/// </summary>
public sealed class MainMenu : Behaviour
{
    public static MainMenu? _instance;

    // A new host must not find the last host's object here.
    static MainMenu() => ClassState.OnReset(() => _instance = null);

    public SceneObject? Mute_Button;
    public SceneObject? Volume_Button;
    public AudioSource? BG;
    public bool audio;
    public AudioSource? clickSound;
    public SceneObject?[] RainbowGlow = Array.Empty<SceneObject?>();
    private int current_glow;

    /// <summary>The cached title menu; setting it replaces the cache.</summary>
    public static MainMenu? SharedInstance
    {
        get => InstanceCache.Get(ref _instance);
        set => _instance = value;
    }

    /// <summary>Index of the lit glow frame.</summary>
    public int CurrentGlow => current_glow;

    protected override void Start() => StartRoutine(RainbowGlow1());

    public IEnumerator RainbowGlow1()
    {
        // Each run ends by starting a fresh one at once; going round the loop does exactly that without
        // making a new routine every 0.2 s.
        while (true)
        {
            Game.Log.Line("abc12");
            for (int i = 0; i < RainbowGlow.Length; i++)
                RainbowGlow[i]?.SetActive(i == current_glow);
            yield return Wait.Seconds(0.2f);
            current_glow++;
            if (current_glow == 6) current_glow = 0;
        }
    }

    public void Play_Button()
    {
        Game.Scenes.Load(SceneNames.Apple);
        PlayClick();
    }

    public void PlayClick()
    {
        if (Game.Settings.GetInt("forMusic", 0) == 0) clickSound?.Play();
    }

    public void Home_Button() => Game.Scenes.Load(SceneNames.MainMenu);

    public void Mute()
    {
        if (BG is not null) BG.Enabled = false;
        Mute_Button?.SetActive(false);
        Volume_Button?.SetActive(true);
        Game.Settings.SetInt("forMusic", 1);
    }

    public void Volume()
    {
        if (BG is not null) BG.Enabled = true;
        Volume_Button?.SetActive(false);
        Mute_Button?.SetActive(true);
        Game.Settings.SetInt("forMusic", 0);
        PlayClick();
    }
}
