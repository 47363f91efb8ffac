using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The cycle every flicker panel shares: one layer of K shown at a time, the next one up on each turn,
/// wrapping from the last back to the first; and all K hidden once the panel's find is made.
/// </summary>
public static class FlickerLayers
{
    /// <summary>Hides the first <paramref name="used"/> layers.</summary>
    public static void HideAll(SceneObject?[] flicker, int used)
    {
        for (int i = 0; i < used && i < flicker.Length; i++) flicker[i]?.SetActive(false);
    }

    /// <summary>Hides the used layers, moves <paramref name="shown"/> on by one (K − 1 wraps to 0) and shows that layer.</summary>
    public static void Advance(SceneObject?[] flicker, int used, ref int shown)
    {
        HideAll(flicker, used);
        shown = shown == used - 1 ? 0 : shown + 1;
        if (shown >= 0 && shown < flicker.Length) flicker[shown]?.SetActive(true);
    }
}
