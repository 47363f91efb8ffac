using System.Collections.Immutable;
using System.Globalization;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The finding game's countdown display and its time-up panel. <see cref="FindCountdown"/> keeps
/// <see cref="timeleft"/> current and calls <see cref="CheckTime"/> after each change.
/// </summary>
public sealed class Timer : Behaviour
{
    public const string TimeUpText = "Time's Up";

    public SceneObject? TimeUp_Panel;
    public Label? TimerText;
    public float startTime;
    public SceneObject? RetryButton;
    public int timeleft;

    public static Timer? _instance;

    // The countdown's texts, made once so a tick of the clock costs no new string.
    private static readonly ImmutableArray<string> TimeTexts = MakeTimeTexts(121);

    // A new host must not find the last host's timer here.
    static Timer() => ClassState.OnReset(() => _instance = null);

    public static Timer? ShareInstance => InstanceCache.Get(ref _instance);

    protected override void Start()
    {
        startTime = QorobjectManager.GameSeconds;
        TimeUp_Panel?.SetActive(false);
    }

    public void CheckTime()
    {
        if (timeleft <= 0)
        {
            showRetry();
            return;
        }
        if (TimerText is not null) TimerText.Text = TextFor(timeleft);
    }

    public void showRetry()
    {
        if (TimerText is not null) TimerText.Text = TimeUpText;
        // After the congratulation the time-up panel is gone for good, and so is everything it would bring.
        if (TimeUp_Panel is null || TimeUp_Panel.IsDestroyed) return;
        TimeUp_Panel.SetActive(true);
        RetryButton?.SetActive(true);
        QorobjectManager.ShareInstance?.HidePanel();
    }

    public void Retry()
    {
        if (RetryButton is { IsDestroyed: false }) RetryButton.SetActive(false);
        if (TimeUp_Panel is { IsDestroyed: false }) TimeUp_Panel.SetActive(false);
        Game.Scenes.Reload();
    }

    /// <summary>"Time:" and the seconds, as the countdown shows them.</summary>
    public static string TextFor(int seconds) =>
        seconds >= 0 && seconds < TimeTexts.Length ? TimeTexts[seconds] : "Time:" + seconds.ToString(CultureInfo.InvariantCulture);

    private static ImmutableArray<string> MakeTimeTexts(int count)
    {
        var b = ImmutableArray.CreateBuilder<string>(count);
        for (int i = 0; i < count; i++) b.Add("Time:" + i.ToString(CultureInfo.InvariantCulture));
        return b.MoveToImmutable();
    }
}
