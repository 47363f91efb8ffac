using System.Collections.Immutable;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>
/// The 26 letter pictures, "Textures/1" (A, an apple) to "Textures/26" (Z, a zebra): one friendly thing
/// whose name starts with that letter, big in the middle of a pale, calm scene, so the letters and
/// panels shown over it stay easy to read.
/// </summary>
public static class LetterPictureArt
{
    public const float Width = LetterPictureKit.W, Height = LetterPictureKit.H;

    /// <summary>The word each picture shows, A first.</summary>
    public static readonly ImmutableArray<string> Words =
    [
        "apple", "ball", "cat", "dog", "elephant", "fish", "giraffe", "hat", "igloo", "jellyfish", "kite", "lion", "moon",
        "nest", "owl", "pig", "queen", "rainbow", "sun", "tree", "umbrella", "violin", "whale", "xylophone", "yo-yo", "zebra",
    ];

    /// <summary>The drawings, by picture number.</summary>
    private static readonly ImmutableArray<(int Number, Action<SKCanvas> Draw)> Drawings =
    [
        (1, LetterThingArt.Apple), (2, LetterThingArt.Ball), (8, LetterThingArt.Hat), (11, LetterThingArt.Kite),
        (21, LetterThingArt.Umbrella), (22, LetterThingArt.Violin), (24, LetterThingArt.Xylophone), (25, LetterThingArt.YoYo),
    ];

    /// <summary>The picture name for a letter's number, 1 for A to 26 for Z.</summary>
    public static string PictureName(int number) => "Textures/" + number;

    public static void Register(ResourceCatalogue r)
    {
        foreach (var (number, draw) in Drawings)
            ArtKit.Add(r, PictureName(number), Width, Height, draw);
    }
}
