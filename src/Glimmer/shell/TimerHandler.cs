using System.Collections;
using System.Collections.Immutable;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// The play-time limiter: 1800 seconds of play, then a rest window for 1800 seconds, over and over. It
/// stores its phase and count every second so a restart resumes where the count stood, and tells the
/// main-menu controller once a second which music to play.
/// </summary>
public sealed class TimerHandler : Behaviour
{
    public const int PlaySeconds = 1800;
    public const int RestSeconds = 1800;

    private int currCountdownValue;
    public SceneObject? timerWindow_exitgame;
    public Label? timerValue;
    public bool isTimer = true;
    private bool isOnce;

    /// <summary>The running count: remaining play seconds, or elapsed rest seconds.</summary>
    public int CurrentCount => currCountdownValue;

    protected override void Start()
    {
        Owner.KeepAlive();
        var settings = Game.Settings;
        if (settings.GetInt("onlyonce", 0) != 0)
        {
            int phase = settings.GetInt("isTimer", 0);
            int count = settings.GetInt("timervalue", 0);
            if (phase != 0) StartRoutine(ReverseCountdown(count));
            else StartRoutine(StartCountdown(count));
        }
        else
        {
            // Store the full play time before marking the install as started: a first run that ends
            // before its first tick would otherwise leave "onlyonce" 1 with no count, and the next
            // launch would read 0 and go straight to the rest.
            settings.SetInt("timervalue", PlaySeconds);
            StartRoutine(StartCountdown(PlaySeconds));
        }
        settings.SetInt("onlyonce", 1);
    }

    /// <summary>The play phase, counting the remaining seconds down.</summary>
    public IEnumerator StartCountdown(int countdownValue)
    {
        currCountdownValue = countdownValue;
        while (currCountdownValue >= 1)
        {
            Game.Log.Line("Countdown forward : ", currCountdownValue);
            yield return Wait.Seconds(1f);
            currCountdownValue--;
            Game.Settings.SetInt("timervalue", currCountdownValue);
            var menu = MainmenuHandler.Instance;
            if (menu is not null)
            {
                menu.isSoundSwitch = false;
                menu.BgSoundCount = 0;
                menu.SwitchSound();
            }
        }
        if (currCountdownValue == 0)
        {
            StartRoutine(ReverseCountdown(Game.Settings.GetInt("timervalue", 0)));
            Game.Settings.SetInt("isTimer", 1);
            isOnce = false;
        }
    }

    /// <summary>The rest phase, counting the elapsed seconds up behind the rest window.</summary>
    public IEnumerator ReverseCountdown(int countdownValue)
    {
        timerWindow_exitgame?.SetActive(true);
        isTimer = false;
        currCountdownValue = countdownValue;
        while (currCountdownValue < RestSeconds)
        {
            Game.Log.Line("Countdown reverse : ", currCountdownValue);
            yield return Wait.Seconds(1f);
            currCountdownValue++;
            Game.Settings.SetInt("timervalue", currCountdownValue);
            if (timerValue is not null) timerValue.Text = RestLabel(currCountdownValue);
            var menu = MainmenuHandler.Instance;
            if (menu is not null)
            {
                menu.isSoundSwitch = true;
                menu.BgSoundCount = 1;
                menu.SwitchSound();
            }
        }
        if (currCountdownValue == RestSeconds)
        {
            StartRoutine(StartCountdown(Game.Settings.GetInt("timervalue", 0)));
            timerWindow_exitgame?.SetActive(false);
            Game.Settings.SetInt("isTimer", 0);
            Game.Settings.SetInt("isFirstLaunch", 0);
            isOnce = false;
        }
    }

    /// <summary>The rest label: elapsed minutes and seconds, without leading zeros.</summary>
    public static string RestLabel(int count) =>
        (uint)count < (uint)RestLabels.Length ? RestLabels[count] : MakeRestLabel(count);

    // Every label the rest can show, so the rest's once-a-second tick makes no string. They are made
    // in the static constructor, which runs when the first limiter is built, not in the middle of a rest.
    private static readonly ImmutableArray<string> RestLabels;

    static TimerHandler() => RestLabels = Enumerable.Range(0, RestSeconds + 1).Select(MakeRestLabel).ToImmutableArray();

    private static string MakeRestLabel(int count) => "Time :  00 : " + count / 60 + " : " + count % 60;

    /// <summary>Whether a phase has just ended (kept for the record; nothing reads it).</summary>
    internal bool PhaseFlag => isOnce;
}
