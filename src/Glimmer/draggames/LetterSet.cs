using System.Collections.Immutable;
using Glimmer.Art;
using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>How one letter-drag scene writes its letters: capitals, small letters or cursive.</summary>
public readonly record struct LetterSet(string Scene, string Title, bool Small, LetterStyle Style, float FontSize)
{
    /// <summary>The text of alphabet letter <paramref name="index"/> (0 = A) in this set.</summary>
    public string Text(int index) => Texts[Small ? 1 : 0][index];

    /// <summary>
    /// The word of alphabet letter <paramref name="index"/>'s picture, written to go with this set's
    /// letters: "apple" beside a small a, "Apple" beside a capital.
    /// </summary>
    public string Word(int index) => Words[Small ? 1 : 0][index];

    private static readonly ImmutableArray<ImmutableArray<string>> Texts = [MakeTexts('A'), MakeTexts('a')];

    private static readonly ImmutableArray<ImmutableArray<string>> Words = [MakeWords(capital: true), MakeWords(capital: false)];

    private static ImmutableArray<string> MakeWords(bool capital)
    {
        var w = ImmutableArray.CreateBuilder<string>(GameManager.LettersInAlphabet);
        foreach (var word in LetterPictureArt.Words) w.Add(capital ? char.ToUpperInvariant(word[0]) + word[1..] : word);
        return w.MoveToImmutable();
    }

    private static ImmutableArray<string> MakeTexts(char first)
    {
        var t = ImmutableArray.CreateBuilder<string>(GameManager.LettersInAlphabet);
        for (int i = 0; i < GameManager.LettersInAlphabet; i++) t.Add(((char)(first + i)).ToString());
        return t.MoveToImmutable();
    }
}
