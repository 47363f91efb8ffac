using System.Collections.Immutable;
using System.Globalization;

namespace Glimmer.LetterGames;

/// <summary>
/// Takes the accents off Latin letters ("é" to "e", "Å" to "A", "ł" to "l"), keeping upper and lower
/// case, and drops loose combining accents. The app runs without the system's language tables, so
/// the letters are listed here.
/// </summary>
public static class AccentFold
{
    private static readonly ImmutableArray<(string From, char To)> Table =
    [
        ("ÀÁÂÃÄÅĀĂĄǍǺȀȂȦẠẢẤẦẨẪẬẮẰẲẴẶ", 'A'), ("àáâãäåāăąǎǻȁȃȧạảấầẩẫậắằẳẵặ", 'a'),
        ("ÇĆĈĊČ", 'C'), ("çćĉċč", 'c'),
        ("ĎĐ", 'D'), ("ďđ", 'd'),
        ("ÈÉÊËĒĔĖĘĚȄȆẸẺẼẾỀỂỄỆ", 'E'), ("èéêëēĕėęěȅȇẹẻẽếềểễệ", 'e'),
        ("ĜĞĠĢǦ", 'G'), ("ĝğġģǧ", 'g'),
        ("ĤĦ", 'H'), ("ĥħ", 'h'),
        ("ÌÍÎÏĨĪĬĮİǏȈȊỈỊ", 'I'), ("ìíîïĩīĭįǐȉȋỉịı", 'i'),
        ("Ĵ", 'J'), ("ĵ", 'j'),
        ("ĶǨ", 'K'), ("ķǩ", 'k'),
        ("ĹĻĽĿŁ", 'L'), ("ĺļľŀł", 'l'),
        ("ÑŃŅŇǸ", 'N'), ("ñńņňǹ", 'n'),
        ("ÒÓÔÕÖØŌŎŐǑǾȌȎȮƠỌỎỐỒỔỖỘỚỜỞỠỢ", 'O'), ("òóôõöøōŏőǒǿȍȏȯơọỏốồổỗộớờởỡợ", 'o'),
        ("ŔŖŘȐȒ", 'R'), ("ŕŗřȑȓ", 'r'),
        ("ŚŜŞŠȘ", 'S'), ("śŝşšș", 's'),
        ("ŢŤŦȚ", 'T'), ("ţťŧț", 't'),
        ("ÙÚÛÜŨŪŬŮŰŲǓǕǗǙǛȔȖƯỤỦỨỪỬỮỰ", 'U'), ("ùúûüũūŭůűųǔǖǘǚǜȕȗưụủứừửữự", 'u'),
        ("Ŵ", 'W'), ("ŵ", 'w'),
        ("ÝŸŶỲỴỶỸ", 'Y'), ("ýÿŷỳỵỷỹ", 'y'),
        ("ŹŻŽ", 'Z'), ("źżž", 'z'),
    ];

    /// <summary>The letter without its accent, or the character itself.</summary>
    public static char Fold(char ch)
    {
        if (ch < 0xC0) return ch;
        foreach (var (from, to) in Table)
            if (from.Contains(ch)) return to;
        return ch;
    }

    /// <summary>Whether the character is an accent that rides on the letter before it.</summary>
    public static bool IsLooseAccent(char ch) =>
        CharUnicodeInfo.GetUnicodeCategory(ch) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
}
