using System.Numerics;
using BenchmarkDotNet.Attributes;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>
/// A spawn-heavy frame: 120 swimmers a second are copied from a template, grown in by a routine, moved
/// by their Update, faded out by the routine and removed, about 348 alive at once; every swimmer also
/// carries a sprite with no Update, so half the components are sprites. "steady" keeps 348 swimmers
/// that start their life over instead of going, so nothing is created. Each call runs 60 frames at
/// 1/60 s; time and bytes are reported per frame. The bare loop over structs does the same work.
/// </summary>
[MemoryDiagnoser]
public class SpawnBenchmark
{
    private GameHost _host = null!;
    private BareSwarm _bare = null!;

    [Params("spawning", "steady")]
    public string Workload = "spawning";

    private bool Spawning => Workload == "spawning";

    [GlobalSetup(Target = nameof(Engine))]
    public void SetupEngine()
    {
        _host = MakeHost(Spawning);
        for (int i = 0; i < SwarmLife.WarmFrames; i++) _host.Step(SwarmLife.FrameSeconds, default);
        CheckSwarm(CountSwimmers(_host));
    }

    [GlobalSetup(Target = nameof(Bare))]
    public void SetupBare()
    {
        _bare = new BareSwarm(Spawning, Spawning ? 0 : SwarmLife.SteadyCount);
        for (int i = 0; i < SwarmLife.WarmFrames; i++) _bare.Frame();
        CheckSwarm(_bare.Count);
    }

    [Benchmark(OperationsPerInvoke = SwarmLife.FramesPerCall)]
    public void Engine()
    {
        for (int i = 0; i < SwarmLife.FramesPerCall; i++) _host.Step(SwarmLife.FrameSeconds, default);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = SwarmLife.FramesPerCall)]
    public void Bare()
    {
        for (int i = 0; i < SwarmLife.FramesPerCall; i++) _bare.Frame();
    }

    /// <summary>A host on the swarm scene; with <paramref name="spawning"/> false the swarm is made up front and lives on.</summary>
    public static GameHost MakeHost(bool spawning)
    {
        var swimmer = new Template("Swimmer", host =>
        {
            var o = host.CreateObject("Swimmer");
            o.Size = new Vector2(0.8f, 0.5f);
            var sprite = o.Add<SpriteRenderer>();
            var s = o.Add<Swimmer>();
            s.Sprite = sprite;
            s.Forever = !spawning;
            return o;
        });
        var catalogue = new SceneCatalogue();
        catalogue.Add("swarm", s =>
        {
            s.Camera(SwarmLife.PondHalfHeight);
            var spawner = s.Object("Spawner").Add<Spawner>();
            spawner.Swimmer = swimmer;
            spawner.Spawning = spawning;
            if (spawning) return;
            var random = new Random(11);
            for (int i = 0; i < SwarmLife.SteadyCount; i++)
            {
                var made = s.Host.Instantiate(swimmer, Vector3.Zero);
                made.Get<Swimmer>()!.Velocity = new Vector2((float)random.NextDouble() * 4f - 2f, (float)random.NextDouble() * 2f - 1f);
            }
        });
        var host = new GameHost(catalogue, new GameHostOptions { Seed = 1, Log = new GameLog(writeToStderr: false) });
        host.Scenes.LoadNow("swarm");
        return host;
    }

    public static int CountSwimmers(GameHost host)
    {
        int n = 0;
        var all = host.BehaviourList;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is Swimmer && !all[i].IsDestroyed) n++;
        return n;
    }

    private static void CheckSwarm(int alive)
    {
        // The workload is only what it says while the swarm is at its steady size.
        if (Math.Abs(alive - SwarmLife.SteadyCount) > 12)
            throw new InvalidOperationException($"{alive} swimmers are alive after warming up, not about {SwarmLife.SteadyCount}.");
    }
}
