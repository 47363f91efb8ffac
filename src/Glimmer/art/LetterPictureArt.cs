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

    /// <summary>The drawings, in the order of <see cref="Words"/>.</summary>
    private static readonly ImmutableArray<Action<SKCanvas>> Drawings =
    [
        LetterThingArt.Apple, LetterThingArt.Ball, LetterAnimalArt.Cat, LetterAnimalArt.Dog, LetterWildAnimalArt.Elephant,
        LetterSeaArt.Fish, LetterWildAnimalArt.Giraffe, LetterThingArt.Hat, LetterNatureArt.Igloo, LetterSeaArt.Jellyfish,
        LetterThingArt.Kite, LetterWildAnimalArt.Lion, LetterNatureArt.Moon, LetterNatureArt.Nest, LetterAnimalArt.Owl,
        LetterAnimalArt.Pig, LetterQueenArt.Queen, LetterNatureArt.Rainbow, LetterNatureArt.Sun, LetterNatureArt.Tree,
        LetterThingArt.Umbrella, LetterThingArt.Violin, LetterSeaArt.Whale, LetterThingArt.Xylophone, LetterThingArt.YoYo,
        LetterWildAnimalArt.Zebra,
    ];

    /// <summary>The picture name for a letter's number, 1 for A to 26 for Z.</summary>
    public static string PictureName(int number) => "Textures/" + number;

    public static void Register(ResourceCatalogue r)
    {
        for (int i = 0; i < Drawings.Length; i++)
            ArtKit.Add(r, PictureName(i + 1), Width, Height, Drawings[i]);
    }
}
