namespace Glimmer.Platform;

/// <summary>
/// Class-wide (static) game state outlives scene loads for the life of the process. Classes that keep
/// such state register a reset here, and every new <see cref="GameHost"/> runs them, so that tests that
/// each make their own host stay independent.
/// </summary>
public static class ClassState
{
    private static readonly List<Action> Resets = new();

    /// <summary>Registers a reset that every new host runs. Registering the same delegate twice is harmless.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            if (!Resets.Contains(reset)) Resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
