using BenchmarkDotNet.Attributes;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>
/// The cost of a frame that stores a setting (the limiter does it once a second): the store in memory,
/// as the floor, against the player's file in a folder on the same disk as the config folder, saved at
/// once on the frame ("file") or handed to the store's writer thread ("file-behind", as the game runs).
/// </summary>
[MemoryDiagnoser]
[MaxColumn]
public class SettingsFlushBenchmark
{
    private GameHost _host = null!;
    private SettingsStore _store = null!;
    private string? _dir;

    [Params("memory", "file", "file-behind")]
    public string Store = "memory";

    [GlobalSetup]
    public void Setup()
    {
        if (Store == "memory")
        {
            _store = SettingsStore.InMemory();
        }
        else
        {
            _dir = Path.Combine(Path.GetTempPath(), "glimmer-bench-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_dir);
            _store = SettingsStore.AtPath(Path.Combine(_dir, "settings.json"), new GameLog(), saveInBackground: Store == "file-behind");
            // A settings file of the size the game keeps.
            foreach (string key in new[] { "isFirstTime", "onlyonce", "isTimer", "forMusic", "Sound", "EasyHighscore" }) _store.SetInt(key, 1);
        }
        var catalogue = new SceneCatalogue();
        catalogue.Add("ticking", s => s.Object("Ticker").Add<SettingsTicker>());
        _host = new GameHost(catalogue, new GameHostOptions { Seed = 1, Settings = _store, Log = new GameLog(writeToStderr: false) });
        _host.Scenes.LoadNow("ticking");
        for (int i = 0; i < 60; i++) _host.Step(1f / 60f, default);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        if (_dir is not null) Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public void FlushingFrame() => _host.Step(1f / 60f, default);
}
