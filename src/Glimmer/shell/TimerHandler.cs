using System.Collections;
using System.Collections.Immutable;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// The play-time limiter: 1800 seconds of play, then a rest window for 1800 seconds, over and over. It
/// stores its phase and count every second so a restart resumes where the count stood, and tells the
/// main-menu controller once a second which music to play. A grown-up may choose other lengths for the
/// two phases (<see cref="SetLengths"/>); the stored keys and log lines stay the same.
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

    /// <summary>Seconds of play before a rest: <see cref="PlaySeconds"/> unless a grown-up chose otherwise.</summary>
    public int PlayLength { get; private set; } = PlaySeconds;

    /// <summary>Seconds of rest: <see cref="RestSeconds"/> unless a grown-up chose otherwise.</summary>
    public int RestLength { get; private set; } = RestSeconds;

    /// <summary>Whether the rest is on now: its count is running, or its window stands.</summary>
    public bool Resting => _rest is { IsRunning: true } || timerWindow_exitgame?.ActiveSelf == true;

    private Routine? _rest;
    private bool _started;

    // A rest that ends in its first step (its count already full) is over before the handle comes back.
    private void StartRest(int count)
    {
        var rest = StartRoutine(ReverseCountdown(count));
        if (rest.IsRunning) _rest = rest;
    }

    protected override void Start()
    {
        Owner.KeepAlive();
        _started = true;
        var settings = Game.Settings;
        var choices = ParentChoices.Of(Game);
        PlayLength = choices.PlaySeconds;
        RestLength = choices.RestSeconds;
        if (settings.GetInt("onlyonce", 0) != 0)
        {
            int phase = settings.GetInt("isTimer", 0);
            int count = settings.GetInt("timervalue", 0);
            // A count stored under a longer length than the one now chosen ends at the new length;
            // counts that no length could have left stay as they are.
            if (phase != 0 && count > RestLength && count <= RestSeconds) count = RestLength;
            if (phase == 0 && count > PlayLength && count <= ParentChoices.LongestPlaySeconds) count = PlayLength;
            if (phase != 0) StartRest(count);
            else StartRoutine(StartCountdown(count));
        }
        else
        {
            // Store the full play time before marking the install as started: a first run that ends
            // before its first tick would otherwise leave "onlyonce" 1 with no count, and the next
            // launch would read 0 and go straight to the rest.
            settings.SetInt("timervalue", PlayLength);
            StartRoutine(StartCountdown(PlayLength));
        }
        settings.SetInt("onlyonce", 1);
    }

    /// <summary>
    /// New lengths for the two phases, from the grown-ups' page. A play count above the new play length
    /// comes down to it; a rest that has already run as long as the new rest ends at its next tick.
    /// </summary>
    public void SetLengths(int playSeconds, int restSeconds)
    {
        PlayLength = Math.Max(1, playSeconds);
        RestLength = Math.Clamp(restSeconds, 1, RestSeconds);
        if (!_started) return;
        if (Resting)
        {
            if (currCountdownValue >= RestLength) currCountdownValue = RestLength - 1;
        }
        else if (currCountdownValue > PlayLength)
        {
            currCountdownValue = PlayLength;
            Game.Settings.SetInt("timervalue", currCountdownValue);
        }
    }

    /// <summary>
    /// Ends the rest at once, from the grown-ups' page: play starts again with its full count, as after
    /// a rest that ran to its end.
    /// </summary>
    public void EndRestNow()
    {
        if (!Resting) return;
        StopRoutine(_rest);
        PlayAgain();
    }

    /// <summary>The rest is over: play starts again from its whole length, and the window goes.</summary>
    private void PlayAgain()
    {
        _rest = null;
        // With the limiter's own lengths the rest's last count is the full play count; after a
        // grown-up's shorter rest, or a rest ended early, play still starts from its whole length.
        if (Game.Settings.GetInt("timervalue", 0) != PlayLength) Game.Settings.SetInt("timervalue", PlayLength);
        StartRoutine(StartCountdown(PlayLength));
        timerWindow_exitgame?.SetActive(false);
        Game.Settings.SetInt("isTimer", 0);
        Game.Settings.SetInt("isFirstLaunch", 0);
        isOnce = false;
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
            StartRest(Game.Settings.GetInt("timervalue", 0));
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
        while (currCountdownValue < RestLength)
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
        if (currCountdownValue == RestLength) PlayAgain();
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
