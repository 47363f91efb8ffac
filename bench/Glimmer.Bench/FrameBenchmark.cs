using BenchmarkDotNet.Attributes;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>
/// One engine frame with 1,000 shown behaviours, each with a repeating call and a running routine.
/// Warm frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private GameHost _host = null!;

    [Params(1000)]
    public int Behaviours;

    [GlobalSetup]
    public void Setup()
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add("busy", s =>
        {
            s.Camera(5f);
            for (int i = 0; i < Behaviours; i++) s.Object("Busy " + i).Add<Busy>();
        });
        _host = new GameHost(catalogue, new GameHostOptions { Seed = 1, Log = new GameLog(writeToStderr: false) });
        _host.Scenes.LoadNow("busy");
        // Warm up: every Start has run and every routine and call has fired a few times.
        for (int i = 0; i < 240; i++) _host.Step(1f / 60f, default);
    }

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f, default);
}
