using System.Numerics;
using System.Text;
using Glimmer.Platform;

namespace Glimmer.Tests.Shell;

/// <summary>
/// Random play from a seed, the same gestures every run: taps, drags, the back and space keys, and idle
/// spells. The monkey test and the flash audit both play with it, so a seed printed by either replays
/// the same game.
/// </summary>
public sealed class Monkey
{
    private readonly Random _random;

    public Monkey(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; }

    /// <summary>Gestures played so far.</summary>
    public int Gestures { get; private set; }

    /// <summary>
    /// Frames to wait after every gesture, picked between these two (0 and 0: none, the fastest play).
    /// A child's fastest tapping is a few gestures a second.
    /// </summary>
    public (int Min, int Max) PauseFrames { get; set; }

    /// <summary>The seed for a name (a scene's): 32-bit FNV-1a of its UTF-8 bytes, the same in every process.</summary>
    public static int SeedFor(string name)
    {
        uint hash = 2166136261;
        foreach (byte b in Encoding.UTF8.GetBytes(name))
        {
            hash ^= b;
            hash *= 16777619;
        }
        return (int)(hash & 0x7FFFFFFF);
    }

    /// <summary>
    /// The seed of a scene's run: <see cref="SeedFor"/> its name, unless GLIMMER_MONKEY_SEED is set, to
    /// replay a seed printed by a failure or to try others.
    /// </summary>
    public static int SeedForScene(string scene) =>
        int.TryParse(Environment.GetEnvironmentVariable("GLIMMER_MONKEY_SEED"), out int seed) ? seed : SeedFor(scene);

    /// <summary>Plays one random gesture, then the pause.</summary>
    public void Play(GameDriver d)
    {
        Gestures++;
        var at = RandomPoint();
        switch (_random.Next(10))
        {
            case < 6:
                d.Tap(at);
                break;
            case < 8:
                var to = RandomPoint();
                var path = new Vector2[5];
                for (int k = 0; k < path.Length; k++) path[k] = Vector2.Lerp(at, to, k / 4f);
                d.DragPath(path);
                break;
            case 8:
                d.Press(_random.Next(2) == 0 ? Key.Back : Key.Space);
                break;
            default:
                d.RunFrames(_random.Next(1, 30));
                break;
        }
        var (min, max) = PauseFrames;
        if (max > 0) d.RunFrames(_random.Next(min, max + 1));
    }

    private Vector2 RandomPoint() => new(_random.Next(0, 1920), _random.Next(0, 1080));
}
