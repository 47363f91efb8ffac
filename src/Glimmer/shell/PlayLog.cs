using System.Globalization;
using System.Text.Json;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// How long was played, per day and per scene, in seconds, for the grown-ups' page. Kept in
/// <see cref="FileName"/> beside the settings as <c>{"2026-12-26": {"CollectingDiamonds": 90}}</c>,
/// at most <see cref="KeptDays"/> days of it. <see cref="PlayClock"/> fills it as the game runs.
/// </summary>
public sealed class PlayLog
{
    public const string FileName = "playtime.json";
    public const int KeptDays = 60;

    /// <summary>No day has more seconds than this; a larger value was never written by the game.</summary>
    public const double DaySeconds = 24 * 60 * 60;

    private readonly Dictionary<DateOnly, Dictionary<string, double>> _days = new();
    private readonly List<DateOnly> _dropped = new();
    private GameHost? _host;
    private static PlayLog? _current;

    // A new host reads its own file.
    static PlayLog() => ClassState.OnReset(() => _current = null);

    /// <summary>The host's log, read from its file the first time it is asked for.</summary>
    public static PlayLog Of(GameHost host)
    {
        if (_current is { } log && ReferenceEquals(log._host, host)) return log;
        _current = Load(host);
        return _current;
    }

    /// <summary>How many days the log holds.</summary>
    public int DayCount => _days.Count;

    /// <summary>Seconds played in <paramref name="scene"/> on <paramref name="day"/>.</summary>
    public double Seconds(DateOnly day, string scene) =>
        _days.TryGetValue(day, out var scenes) && scenes.TryGetValue(scene, out double s) ? s : 0;

    /// <summary>Seconds played on <paramref name="day"/>, in every scene.</summary>
    public double DayTotal(DateOnly day)
    {
        if (!_days.TryGetValue(day, out var scenes)) return 0;
        double total = 0;
        foreach (var pair in scenes) total += pair.Value;
        return total;
    }

    /// <summary>The scenes of one day and their seconds; null for a day with no play.</summary>
    public IReadOnlyDictionary<string, double>? Day(DateOnly day) => _days.TryGetValue(day, out var s) ? s : null;

    /// <summary>The bucket for one day's seconds in a scene, made on first use (a frame adds to it in place).</summary>
    public Dictionary<string, double> DayScenes(DateOnly day)
    {
        if (_days.TryGetValue(day, out var scenes)) return scenes;
        scenes = new Dictionary<string, double>(StringComparer.Ordinal);
        _days[day] = scenes;
        Trim(day);
        return scenes;
    }

    /// <summary>Adds seconds of play to a scene on a day.</summary>
    public void Add(DateOnly day, string scene, double seconds)
    {
        var scenes = DayScenes(day);
        scenes.TryGetValue(scene, out double before);
        scenes[scene] = Math.Min(before + seconds, DaySeconds);
    }

    /// <summary>Writes the log to its file.</summary>
    public void Save()
    {
        if (_host is not null) RecordFile.Save(_host.Files, FileName, Write);
    }

    /// <summary>Forgets every day and saves the empty log.</summary>
    public void Clear()
    {
        _days.Clear();
        Save();
    }

    // Keeps the newest days only: a clock set back can leave days "after" today, so the count is
    // what is held to, oldest first out.
    private void Trim(DateOnly today)
    {
        var oldest = today.AddDays(-(KeptDays - 1));
        _dropped.Clear();
        foreach (var day in _days.Keys)
            if (day < oldest) _dropped.Add(day);
        foreach (var day in _dropped) _days.Remove(day);
        while (_days.Count > KeptDays)
        {
            var first = DateOnly.MaxValue;
            foreach (var day in _days.Keys)
                if (day < first) first = day;
            _days.Remove(first);
        }
    }

    private void Write(Utf8JsonWriter w)
    {
        var days = new List<DateOnly>(_days.Keys);
        days.Sort();
        foreach (var day in days)
        {
            w.WriteStartObject(day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            foreach (var pair in _days[day]) w.WriteNumber(pair.Key, Math.Round(pair.Value, 1));
            w.WriteEndObject();
        }
    }

    private static PlayLog Load(GameHost host)
    {
        var log = new PlayLog { _host = host };
        using var doc = RecordFile.Load(host.Files, host.Log, FileName, "Play time");
        if (doc is null) return log;
        int odd = 0;
        foreach (var day in doc.RootElement.EnumerateObject())
        {
            if (!DateOnly.TryParseExact(day.Name, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
                || day.Value.ValueKind != JsonValueKind.Object)
            {
                odd++;
                continue;
            }
            var scenes = new Dictionary<string, double>(StringComparer.Ordinal);
            foreach (var scene in day.Value.EnumerateObject())
            {
                if (scene.Value.ValueKind == JsonValueKind.Number && scene.Value.TryGetDouble(out double s)
                    && double.IsFinite(s) && s >= 0 && s <= DaySeconds)
                    scenes[scene.Name] = s;
                else odd++;
            }
            log._days[date] = scenes;
        }
        log.Trim(host.Time.Today);
        // The file stays as it is until the next save, which writes what was good in it and the new play.
        if (odd > 0)
            host.Log.Error("Play time: " + host.Files.PathOf(FileName) + " has " + odd + " odd entr" + (odd == 1 ? "y" : "ies") + "; they are left out.");
        return log;
    }
}
