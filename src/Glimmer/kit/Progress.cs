using System.Text.Json;
using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// What the child has reached in the games that keep no score of their own in the settings: the
/// highest fish level, the best stars of each finding game. Each is a best, so it only ever rises
/// (until a grown-up clears it). Kept in <see cref="FileName"/> beside the settings, saved when a best rises.
/// </summary>
public static class Progress
{
    public const string FileName = "progress.json";

    /// <summary>The highest level reached in the diamond fish game.</summary>
    public const string FishLevel = "fishLevel";

    /// <summary>The key of a finding game's best stars: its scene name after this.</summary>
    public const string StarsPrefix = "stars:";

    /// <summary>The largest best the file may hold; anything larger was never written by the game.</summary>
    public const int Largest = 1000;

    private static GameHost? _host;
    private static readonly Dictionary<string, int> Bests = new(StringComparer.Ordinal);

    // A new host reads its own file.
    static Progress() => ClassState.OnReset(Forget);

    private static void Forget()
    {
        _host = null;
        Bests.Clear();
    }

    /// <summary>The best stored under <paramref name="key"/>, 0 when there is none.</summary>
    public static int Best(GameHost host, string key)
    {
        Ensure(host);
        return Bests.TryGetValue(key, out int v) ? v : 0;
    }

    /// <summary>Keeps <paramref name="value"/> under <paramref name="key"/> if it beats the best, and saves.</summary>
    public static void Offer(GameHost host, string key, int value)
    {
        Ensure(host);
        value = Math.Clamp(value, 0, Largest);
        if (Bests.TryGetValue(key, out int best) && best >= value) return;
        if (value == 0) return;
        Bests[key] = value;
        Save(host);
    }

    /// <summary>Forgets every best and saves the empty record.</summary>
    public static void Clear(GameHost host)
    {
        Ensure(host);
        Bests.Clear();
        Save(host);
    }

    private static void Ensure(GameHost host)
    {
        if (ReferenceEquals(_host, host)) return;
        Bests.Clear();
        _host = host;
        using var doc = RecordFile.Load(host.Files, host.Log, FileName, "Progress");
        if (doc is null) return;
        int odd = 0;
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (RecordFile.WholeNumber(p.Value, 0, Largest) is int v) Bests[p.Name] = v;
            else odd++;
        }
        if (odd > 0)
            host.Log.Error("Progress: " + host.Files.PathOf(FileName) + " has " + odd + " value(s) that are not bests; they are left out.");
    }

    private static void Save(GameHost host) => RecordFile.Save(host.Files, FileName, WriteBests);

    private static void WriteBests(Utf8JsonWriter w)
    {
        foreach (var pair in Bests) w.WriteNumber(pair.Key, pair.Value);
    }
}
