namespace Glimmer.FishGames;

/// <summary>
/// The diamond counts at which the fish game steps up a level: the new level and speed, and how long
/// the full chain stays before it empties. There is no step at 91, so level 7 lasts 26 diamonds.
/// </summary>
public static class DiamondLevels
{
    public static readonly (int Diamonds, int Level, float Speed, float PauseSeconds)[] Steps =
    [
        (13, 2, 2.5f, 0.05f),
        (26, 3, 3.5f, 0.05f),
        (39, 4, 4.5f, 0.5f),
        (52, 5, 5.5f, 0.5f),
        (65, 6, 6.5f, 0.5f),
        (78, 7, 7.5f, 0.5f),
        (104, 8, 8.5f, 0.5f),
        (117, 9, 9.5f, 0.5f),
        (130, 10, 10.5f, 0.5f),
    ];

    /// <summary>The row whose count is exactly <paramref name="diamonds"/>, or -1.</summary>
    public static int StepAt(int diamonds)
    {
        for (int i = 0; i < Steps.Length; i++)
            if (Steps[i].Diamonds == diamonds) return i;
        return -1;
    }
}
