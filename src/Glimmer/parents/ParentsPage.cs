using System.Collections.Immutable;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tracing;
using Glimmer.WheelGame;

namespace Glimmer.Parents;

/// <summary>
/// The grown-ups' page: what was played (today and the last seven days, and per game) and what was
/// learned (traced letters, wheel bests, the fish level, the finding games' stars), and, on its second
/// side, the few settings a parent wants. Every text is made when the page opens or a choice changes,
/// never per frame. Home and Escape go back to where the page was opened from.
/// </summary>
public sealed class ParentsPage : Behaviour
{
    public const int ChartDays = 7;
    public const float BarMaxHeight = 170f;

    // ---- what was played ----
    public Label? TodayTotal;
    public Image?[] Bars = [];
    public Label?[] BarValues = [];
    public Label?[] BarDays = [];
    public float Baseline;
    public ImmutableArray<PlayedGame> Games = [];
    public Label?[] GameToday = [];
    public Label?[] GameWeek = [];

    // ---- what was learned ----
    /// <summary>The gold star behind each letter of each tracing page, in <see cref="TracePage.All"/> order.</summary>
    public Image?[][] TraceStars = [];
    public Label?[] WheelBests = [];
    public Label? FishLevel;
    public ImmutableArray<string> FindScenes = [];
    public Image?[][] FindStars = [];

    // ---- the two sides and the settings ----
    public SceneObject? PlayedSide;
    public SceneObject? SettingsSide;
    public Image? PlayedTab;
    public Image? SettingsTab;
    public List<ChoiceChip> Chips = new();
    public SceneObject? EndRestButton;
    public SceneObject? RestNote;
    public SceneObject? ClearPanel;
    public Label? ClearedNote;

    public Sprite? OnFace;
    public Sprite? OffFace;

    public static readonly Color Earned = Color.White;
    public static readonly Color NotYet = Color.Hex(0xD5DAE6).WithAlpha(0.35f);

    private static readonly ImmutableArray<string> DayNames = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];

    /// <summary>Whether the settings side is showing.</summary>
    public bool ShowingSettings => SettingsSide?.ActiveSelf == true;

    private TimerHandler? _timer;

    protected override void Start()
    {
        _timer = Game.Find<TimerHandler>();
        Game.Time.Scale = 1f;
        ShowStats();
        ShowChoices();
        ShowPlayed();
        ClearPanel?.SetActive(false);
        ClearedNote?.Owner.SetActive(false);
    }

    protected override void Update()
    {
        // The rest may end by itself while the page is open.
        bool resting = _timer?.Resting == true;
        if (EndRestButton is not null && EndRestButton.ActiveSelf != resting) EndRestButton.SetActive(resting);
        if (RestNote is not null && RestNote.ActiveSelf == resting) RestNote.SetActive(!resting);
    }

    /// <summary>"1:30" for 90 seconds; "1:02:05" once there is an hour.</summary>
    public static string Clock(double seconds)
    {
        long s = (long)Math.Floor(Math.Max(0, seconds) + 1e-6);
        return s >= 3600 ? s / 3600 + ":" + (s / 60 % 60).ToString("00") + ":" + (s % 60).ToString("00") : s / 60 + ":" + (s % 60).ToString("00");
    }

    /// <summary>Fills every figure from the play log, the progress file and the settings.</summary>
    public void ShowStats()
    {
        var log = PlayLog.Of(Game);
        var today = Game.Time.Today;
        double most = 0;
        for (int i = 0; i < ChartDays; i++) most = Math.Max(most, log.DayTotal(today.AddDays(i - (ChartDays - 1))));
        // The chart's top is at least ten minutes, so a few seconds do not fill it.
        double top = Math.Max(most, 600);
        for (int i = 0; i < ChartDays && i < Bars.Length; i++)
        {
            var day = today.AddDays(i - (ChartDays - 1));
            double seconds = log.DayTotal(day);
            float h = (float)(BarMaxHeight * seconds / top);
            if (Bars[i] is { } bar)
            {
                bar.Owner.SetActive(seconds > 0);
                bar.Owner.Size = new System.Numerics.Vector2(bar.Owner.Size.X, Math.Max(h, bar.Owner.Size.X));
                float shown = bar.Owner.Size.Y;
                bar.Owner.LocalPosition = new System.Numerics.Vector3(bar.Owner.LocalPosition.X, Baseline - shown / 2f, 0f);
                if (BarValues[i] is { } value)
                {
                    value.Text = seconds > 0 ? Clock(seconds) : "";
                    value.Owner.LocalPosition = new System.Numerics.Vector3(value.Owner.LocalPosition.X, Baseline - (seconds > 0 ? shown : 0f) - 26f, 0f);
                }
            }
            if (BarDays[i] is { } name) name.Text = i == ChartDays - 1 ? "Today" : DayNames[(int)day.DayOfWeek];
        }
        if (TodayTotal is not null) TodayTotal.Text = "Today: " + Clock(log.DayTotal(today));

        for (int g = 0; g < Games.Length; g++)
        {
            double day = 0, week = 0;
            foreach (string scene in Games[g].Scenes)
            {
                day += log.Seconds(today, scene);
                for (int i = 0; i < ChartDays; i++) week += log.Seconds(today.AddDays(-i), scene);
            }
            if (g < GameToday.Length && GameToday[g] is { } t) t.Text = Clock(day);
            if (g < GameWeek.Length && GameWeek[g] is { } w) w.Text = Clock(week);
        }

        for (int p = 0; p < TraceStars.Length && p < TracePage.All.Length; p++)
            for (int i = 0; i < TraceStars[p].Length; i++)
                if (TraceStars[p][i] is { } star) star.Color = LetterPicker.IsTraced(Game.Settings, p, i) ? Earned : NotYet;

        for (int i = 0; i < WheelBests.Length; i++)
            if (WheelBests[i] is { } best) best.Text = WheelLevelNames[i] + ": " + Game.Settings.GetInt(Controller.HighscoreKey((Level)i), 0);

        if (FishLevel is not null)
        {
            int level = Progress.Best(Game, Progress.FishLevel);
            FishLevel.Text = level > 0 ? "Level " + level : "Not yet";
        }

        for (int f = 0; f < FindStars.Length && f < FindScenes.Length; f++)
        {
            int stars = Progress.Best(Game, Progress.StarsPrefix + FindScenes[f]);
            for (int i = 0; i < FindStars[f].Length; i++)
                if (FindStars[f][i] is { } star) star.Color = i < stars ? Earned : NotYet;
        }
    }

    public static readonly ImmutableArray<string> WheelLevelNames = ["Easy", "Medium", "Hard"];

    /// <summary>Shows each setting's chosen chip.</summary>
    public void ShowChoices()
    {
        var choices = ParentChoices.Of(Game);
        foreach (var chip in Chips)
        {
            bool on = chip.Setting switch
            {
                ParentSetting.Music => choices.MusicVolume == chip.Value,
                ParentSetting.Effects => choices.EffectsVolume == chip.Value,
                ParentSetting.Voices => choices.Voices == (chip.Value != 0),
                ParentSetting.Play => choices.PlayMinutes == chip.Value,
                _ => choices.RestMinutes == chip.Value,
            };
            if (chip.Face is not null) chip.Face.Sprite = on ? OnFace : OffFace;
        }
    }

    /// <summary>A chip was pressed: its value becomes the choice.</summary>
    public void Choose(ChoiceChip chip)
    {
        var choices = ParentChoices.Of(Game);
        switch (chip.Setting)
        {
            case ParentSetting.Music: choices.SetMusicVolume(chip.Value); break;
            case ParentSetting.Effects: choices.SetEffectsVolume(chip.Value); break;
            case ParentSetting.Voices: choices.SetVoices(chip.Value != 0); break;
            case ParentSetting.Play: choices.SetPlayMinutes(chip.Value); break;
            case ParentSetting.Rest: choices.SetRestMinutes(chip.Value); break;
        }
        ShowChoices();
    }

    public void ShowPlayed()
    {
        PlayedSide?.SetActive(true);
        SettingsSide?.SetActive(false);
        ShowTabs();
    }

    public void ShowSettings()
    {
        PlayedSide?.SetActive(false);
        SettingsSide?.SetActive(true);
        ShowTabs();
    }

    private void ShowTabs()
    {
        bool settings = ShowingSettings;
        if (PlayedTab is not null) PlayedTab.Sprite = settings ? OffFace : OnFace;
        if (SettingsTab is not null) SettingsTab.Sprite = settings ? OnFace : OffFace;
    }

    /// <summary>Ends the rest now: play comes back with its full count.</summary>
    public void EndRestNow() => Game.Find<TimerHandler>()?.EndRestNow();

    public void AskToClear()
    {
        ClearedNote?.Owner.SetActive(false);
        ClearPanel?.SetActive(true);
    }

    public void KeepProgress() => ClearPanel?.SetActive(false);

    /// <summary>After the second yes: every star, best score and level goes; the play-time log stays.</summary>
    public void ClearProgress()
    {
        foreach (var page in TracePage.All) Game.Settings.DeleteKey(page.Key);
        for (int i = 0; i < WheelLevelNames.Length; i++) Game.Settings.DeleteKey(Controller.HighscoreKey((Level)i));
        Progress.Clear(Game);
        Game.Log.Line("Progress cleared by a grown-up.");
        ClearPanel?.SetActive(false);
        ClearedNote?.Owner.SetActive(true);
        ShowStats();
    }

    public void Home() => ParentsDoor.Close(Game);
}
