using System.Diagnostics;
using System.Globalization;
using Glimmer.Desktop;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>
/// Goes round every scene of the catalogue in the real window, again and again, as a child going from
/// tile to tile would: each scene is asked for at the start of a game step (as a tap's handler asks),
/// and timed from there to the moment the first frame showing it has been drawn and swapped. Between
/// changes each scene runs a second. After each round the process's resident memory and managed heap
/// are sampled, so growth over a long session shows.
/// </summary>
public sealed class SceneTour : IGameLoop
{
    private const int SettleSteps = 60;

    private readonly GameHost _host;
    private readonly string[] _scenes;
    private readonly int _rounds;
    private readonly Dictionary<string, List<double>> _changeMs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<double>> _buildMs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _residentAfter = new(StringComparer.Ordinal);
    private readonly List<(int Round, long Resident, long Managed, MemoryFigures Figures, double Minutes)> _samples = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _next;
    private int _round;
    private int _stepsOnScene;
    private string? _asked;
    private double _askedAt;
    private double _builtMs;
    private bool _drawnPending;
    private bool _quit;

    private SceneTour(GameHost host, string[] scenes, int rounds)
    {
        _host = host;
        _scenes = scenes;
        _rounds = rounds;
    }

    public bool QuitRequested
    {
        get
        {
            // The window loop asks this first thing after it has swapped a frame.
            if (_drawnPending)
            {
                _drawnPending = false;
                Record(_changeMs, _asked!, _clock.Elapsed.TotalMilliseconds - _askedAt);
                Record(_buildMs, _asked!, _builtMs);
                _asked = null;
            }
            return _quit || _host.QuitRequested;
        }
    }

    public void Step(float realDeltaSeconds, in InputFrame input)
    {
        bool asking = _asked is null && ++_stepsOnScene >= SettleSteps;
        if (asking) AskNext();
        _host.Step(realDeltaSeconds, input);
        // The step that takes the load builds the new scene and runs its Awake and Start.
        if (asking && _asked is not null) _builtMs = _clock.Elapsed.TotalMilliseconds - _askedAt;
    }

    public void Render(RenderList list)
    {
        _host.Render(list);
        if (_asked is not null && _host.Scenes.Current == _asked) _drawnPending = true;
    }

    public void LogLine(string line) => _host.LogLine(line);

    public void LogImportant(string line) => _host.LogImportant(line);

    private void AskNext()
    {
        _residentAfter[_host.Scenes.Current] = Resident();
        if (_next == _scenes.Length)
        {
            _next = 0;
            _round++;
            _samples.Add((_round, Resident(), GC.GetTotalMemory(forceFullCollection: false), MemoryFigures.OfThisProcess(), _clock.Elapsed.TotalMinutes));
            if (_round == _rounds)
            {
                _quit = true;
                return;
            }
        }
        _asked = _scenes[_next++];
        _stepsOnScene = 0;
        _askedAt = _clock.Elapsed.TotalMilliseconds;
        _host.Scenes.Load(_asked);
    }

    private static void Record(Dictionary<string, List<double>> times, string scene, double ms)
    {
        if (!times.TryGetValue(scene, out var list)) times[scene] = list = new List<double>();
        list.Add(ms);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : 0.5 * (values[n / 2 - 1] + values[n / 2]);
    }

    /// <summary>The process's resident set, in bytes, as the kernel counts it.</summary>
    public static long Resident()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return long.Parse(parts[1], CultureInfo.InvariantCulture) * 1024;
        }
        return 0;
    }

    /// <summary>Runs the tour in a real window for <paramref name="rounds"/> rounds and prints its figures.</summary>
    public static void Run(int rounds)
    {
        NativeHeap.Tune();
        var catalogue = GlimmerGame.Catalogue();
        Sound.SoundBank.PrepareMusic(catalogue.Resources);
        // The gallery scenes are review pages, not places a child goes.
        var scenes = catalogue.Names.Where(n => !n.StartsWith("gallery", StringComparison.Ordinal)).ToArray();
        string scratch = Path.Combine(Path.GetTempPath(), "glimmer-tour-" + Environment.ProcessId);
        Directory.CreateDirectory(scratch);
        SceneTour? tour = null;
        try
        {
            File.WriteAllText(Path.Combine(scratch, "settings.json"), "{\"isFirstTime\":1}");
            using var store = SettingsStore.AtPath(Path.Combine(scratch, "settings.json"), new GameLog(writeToStderr: false), saveInBackground: true);
            var options = new DesktopOptions { Mute = true, FitToMonitor = true };
            int code = DesktopApp.Run(device =>
            {
                var host = new GameHost(catalogue, new GameHostOptions { Seed = 1, Settings = store, AudioDevice = device, Log = new GameLog(writeToStderr: false) });
                host.Scenes.LoadNow(scenes[0]);
                tour = new SceneTour(host, scenes, rounds);
                return tour;
            }, options);
            if (code != 0) throw new InvalidOperationException($"the game window ended with exit code {code}");
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        tour!.Print();
    }

    private void Print()
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"{"scene change (ask to first drawn frame)",-40} {"median ms",10} {"max ms",8} {"build ms",9} {"RSS MB",8}");
        double worst = 0;
        foreach (string scene in _scenes)
        {
            if (!_changeMs.TryGetValue(scene, out var ms)) continue;
            double median = Median(ms), max = ms[^1], build = Median(_buildMs[scene]);
            worst = Math.Max(worst, max);
            long rss = _residentAfter.TryGetValue(scene, out long r) ? r : 0;
            Console.WriteLine(string.Create(inv, $"{scene,-40} {median,10:F0} {max,8:F0} {build,9:F0} {rss / 1048576.0,8:F0}"));
        }
        Console.WriteLine(string.Create(inv, $"slowest change: {worst:F0} ms"));
        Console.WriteLine($"{"round",6} {"minutes",8} {"RSS MB",8} {"managed MB",11} {"anon MB",8} {"file MB",8} {"GC heap MB",11} {"malloc MB",10} {"held MB",8}");
        foreach (var (round, resident, managed, f, minutes) in _samples)
        {
            Console.WriteLine(string.Create(inv,
                $"{round,6} {minutes,8:F1} {resident / 1048576.0,8:F0} {managed / 1048576.0,11:F1} {f.AnonymousKb / 1024.0,8:F0} {(f.FileKb + f.SharedKb) / 1024.0,8:F0} {f.GcHeapKb / 1024.0,11:F1} {f.MallocInUseKb / 1024.0,10:F0} {f.MallocHeldKb / 1024.0,8:F0}"));
        }
    }
}
