using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>
/// The named cases of <see cref="SceneFrameBenchmark"/>: every scene of the game's catalogue as it
/// starts, then the steady states that games add with <see cref="Add"/> (from the static constructor
/// below, one line per case, so every benchmark process sees the same table).
/// </summary>
public static class SceneFrameCases
{
    private static readonly List<SceneFrameCase> Cases = new();

    static SceneFrameCases()
    {
        foreach (string scene in GlimmerGame.Catalogue().Names) Add(new SceneFrameCase(scene, scene));
        // Steady states the games add, for example:
        // Add(new SceneFrameCase("CollectingDiamonds at level 10", "CollectingDiamonds", d => ...));
    }

    /// <summary>Every case, in the order added.</summary>
    public static IReadOnlyList<SceneFrameCase> All => Cases;

    /// <summary>Adds a case; its name must be new.</summary>
    public static void Add(SceneFrameCase c)
    {
        foreach (var existing in Cases)
            if (existing.Name == c.Name) throw new ArgumentException($"There is already a scene-frame case \"{c.Name}\".");
        Cases.Add(c);
    }

    /// <summary>The case of that name.</summary>
    public static SceneFrameCase Named(string name)
    {
        foreach (var c in Cases)
            if (c.Name == name) return c;
        throw new ArgumentException($"No scene-frame case \"{name}\".");
    }

    /// <summary>The case names, for the benchmark's parameter.</summary>
    public static IEnumerable<string> Names()
    {
        foreach (var c in Cases) yield return c.Name;
    }
}
