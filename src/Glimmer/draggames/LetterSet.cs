using System.Collections.Immutable;
using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>How one letter-drag scene writes its letters: capitals, small letters or cursive.</summary>
public readonly record struct LetterSet(string Scene, string Title, bool Small, LetterStyle Style, float FontSize)
{
    /// <summary>The text of alphabet letter <paramref name="index"/> (0 = A) in this set.</summary>
    public string Text(int index) => Texts[Small ? 1 : 0][index];

    private static readonly ImmutableArray<ImmutableArray<string>> Texts = [MakeTexts('A'), MakeTexts('a')];

    private static ImmutableArray<string> MakeTexts(char first)
    {
        var t = ImmutableArray.CreateBuilder<string>(GameManager.LettersInAlphabet);
        for (int i = 0; i < GameManager.LettersInAlphabet; i++) t.Add(((char)(first + i)).ToString());
        return t.MoveToImmutable();
    }
}
