using System.Collections.Immutable;
using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.LetterGames;

/// <summary>
/// The thirty pictures hidden in the object-finding games: ten everyday objects, ten fruits and
/// flowers and ten animals, each 320 × 320 on a clear background with the thing filling the frame.
/// </summary>
public static class FindArt
{
    /// <summary>Every picture here is named with this in front ("Find/Cup").</summary>
    public const string Prefix = "Find/";

    /// <summary>The side of every picture, in pixels.</summary>
    public const float Size = 320;

    public static readonly ImmutableArray<string> Objects =
    [
        "Find/Cup", "Find/Teddy", "Find/Clock", "Find/Shoe", "Find/Key",
        "Find/Car", "Find/Book", "Find/Bucket", "Find/Lamp", "Find/Toothbrush",
    ];

    public static readonly ImmutableArray<string> FruitsAndFlowers =
    [
        "Find/Apple", "Find/Banana", "Find/Strawberry", "Find/Orange", "Find/Grapes",
        "Find/Pear", "Find/Cherries", "Find/Sunflower", "Find/Tulip", "Find/Daisy",
    ];

    public static readonly ImmutableArray<string> Animals =
    [
        "Find/Rabbit", "Find/Duck", "Find/Cow", "Find/Frog", "Find/Turtle",
        "Find/Horse", "Find/Sheep", "Find/Mouse", "Find/Butterfly", "Find/Snail",
    ];

    /// <summary>Adds all thirty pictures to <paramref name="r"/>.</summary>
    public static void Register(ResourceCatalogue r)
    {
        foreach (var name in Objects) Add(r, name, FindObjectArt.Draw);
        foreach (var name in FruitsAndFlowers) Add(r, name, FindFruitArt.Draw);
        foreach (var name in Animals) Add(r, name, FindAnimalArt.Draw);
    }

    private static void Add(ResourceCatalogue r, string name, Action<SKCanvas, string> draw)
    {
        string thing = name[Prefix.Length..];
        ArtKit.Add(r, name, Size, Size, c => draw(c, thing));
    }
}
