using System.Collections.Immutable;
using Glimmer.Platform;

namespace Glimmer.Tracing;

/// <summary>One page of the letter picker: its letters, their shapes and where its gold stars are kept.</summary>
public sealed record TracePage(string Name, string Caption, LetterStyle Style, string Letters, string Key)
{
    /// <summary>The pages in the order of their buttons. Each key holds one bit per letter, so a page has at most 31.</summary>
    public static readonly ImmutableArray<TracePage> All =
    [
        new("Capitals", "ABC", LetterStyle.Print, "ABCDEFGHIJKLMNOPQRSTUVWXYZ", "TracedCapitals"),
        new("Small", "abc", LetterStyle.Print, "abcdefghijklmnopqrstuvwxyz", "TracedSmall"),
        new("Cursive", "ABC", LetterStyle.Cursive, "ABCDEFGHIJKLMNOPQRSTUVWXYZ", "TracedCursive"),
        new("CursiveSmall", "abc", LetterStyle.Cursive, "abcdefghijklmnopqrstuvwxyz", "TracedCursiveSmall"),
        new("Digits", "123", LetterStyle.Print, "0123456789", "TracedDigits"),
    ];

    public const int MaxLetters = 26;
}
