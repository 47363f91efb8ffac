/*
 * Puts the letter games' shared pictures and one scene per letter set into the catalogue, so a
 * further game needs only another entry in the table.
 */
using System.Collections.Immutable;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.DragGames;

/// <summary>The three letter-drag games: capital, small and cursive letters, one builder for all three.</summary>
public static class LetterDragGame
{
    /// <summary>
    /// The last value is the font size; the pop-up's badges halve it, so 140 gives 70.
    /// </summary>
    public static readonly ImmutableArray<LetterSet> Sets =
    [
        new(SceneNames.DragAbcd, "Capital letters", Small: false, LetterStyle.Print, 140f),
        new(SceneNames.DragAbcdSmall, "Small letters", Small: true, LetterStyle.Print, 120f),
        new(SceneNames.DragAbcdCursive, "Cursive letters", Small: false, LetterStyle.Cursive, 140f),
    ];

    public static void Register(SceneCatalogue c)
    {
        LetterDragArt.Register(c.Resources);
        // Build is handed over uncalled, bound to a LetterDragScene holding this set.
        foreach (var set in Sets) c.Add(set.Scene, new LetterDragScene(set).Build);
    }
}
