using BenchmarkDotNet.Attributes;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>
/// One frame of each of the game's scenes, headless, with the recording sound device and the
/// agreement already accepted: loaded, warmed up for two seconds, then set up by its case. Warm
/// frames should allocate nothing (the limiter's once-a-second tick aside).
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    public const int WarmFrames = 120;

    private GameDriver _driver = null!;

    [ParamsSource(nameof(CaseNames))]
    public string Case = "";

    public static IEnumerable<string> CaseNames() => SceneFrameCases.Names();

    [GlobalSetup]
    public void Setup()
    {
        var c = SceneFrameCases.Named(Case);
        var settings = SettingsStore.InMemory();
        settings.SetInt("isFirstTime", 1);
        _driver = new GameDriver(GlimmerGame.Catalogue(), seed: 1, settings: settings, log: new GameLog(writeToStderr: false));
        _driver.Host.Log.Capture = false;
        _driver.Load(c.Scene);
        _driver.RunFrames(WarmFrames);
        if (c.Setup is not null)
        {
            c.Setup(_driver);
            _driver.RunFrames(WarmFrames);
        }
    }

    [Benchmark]
    public void Frame() => _driver.Frame();
}
