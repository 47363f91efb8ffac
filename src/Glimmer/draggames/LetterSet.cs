using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>How one letter-drag scene writes its letters: capitals, small letters or cursive.</summary>
public readonly record struct LetterSet(string Scene, string Title, bool Small, LetterStyle Style, float FontSize)
{
    /// <summary>The text of alphabet letter <paramref name="index"/> (0 = A) in this set.</summary>
    public string Text(int index) => Texts[Small ? 1 : 0][index];

    private static readonly string[][] Texts = [MakeTexts('A'), MakeTexts('a')];

    private static string[] MakeTexts(char first)
    {
        var t = new string[GameManager.LettersInAlphabet];
        for (int i = 0; i < t.Length; i++) t[i] = ((char)(first + i)).ToString();
        return t;
    }
}
