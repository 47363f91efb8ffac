using System.Collections.Immutable;

namespace Glimmer.LetterGames;

/// <summary>
/// One finding game: its scene, the ten pictures in panel order (each panel's title letter is the
/// first letter of its picture's name) and the prompt shown with the first panel.
/// </summary>
public sealed record FindSet(string Scene, ImmutableArray<string> Pictures, string Prompt)
{
    /// <summary>The word the child would say for picture <paramref name="i"/>: "Find/Cup" is "Cup".</summary>
    public string NameOf(int i)
    {
        string p = Pictures[i];
        int slash = p.LastIndexOf('/');
        return slash < 0 ? p : p[(slash + 1)..];
    }

    /// <summary>The title letter lit by panel <paramref name="i"/>'s find.</summary>
    public char LetterOf(int i) => char.ToUpperInvariant(NameOf(i)[0]);
}
