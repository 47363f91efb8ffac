using System.Collections.Immutable;

namespace Glimmer.Sound;

/// <summary>
/// The spoken instructions, questions and menu names, by the clip each plays. The clips are made by
/// tools/make-voices.sh (its words are beside each name here) and registered with the other voices.
/// </summary>
public static class Instructions
{
    // Named before the tables, which are made from them as the class starts.
    private static readonly string[] SinglePictures =
    [
        "Cup", "Teddy", "Clock", "Shoe", "Key", "Car", "Book", "Bucket", "Lamp", "Toothbrush",
        "Apple", "Banana", "Strawberry", "Orange", "Pear", "Sunflower", "Tulip", "Daisy",
        "Rabbit", "Duck", "Cow", "Frog", "Turtle", "Horse", "Sheep", "Mouse", "Butterfly", "Snail",
    ];

    // Pictures of several things are asked about with "are".
    private static readonly string[] ManyPictures = ["Grapes", "Cherries"];

    /// <summary>"Tap the fish's eye!"</summary>
    public const string TapTheFishEye = "Voice/TapTheFishEye";

    /// <summary>"Tap when the arrow points at its own colour!"</summary>
    public const string TapOwnColour = "Voice/TapOwnColour";

    /// <summary>"Which colour comes next?"</summary>
    public const string WhichColourNext = "Voice/WhichColourNext";

    /// <summary>"Put the feathers on the peacock!"</summary>
    public const string PutTheFeathers = "Voice/PutTheFeathers";

    /// <summary>"Put the letter in its place!"</summary>
    public const string PutTheLetter = "Voice/PutTheLetter";

    /// <summary>"Tap the big letter!"</summary>
    public const string TapTheBigLetter = "Voice/TapTheBigLetter";

    /// <summary>"Find the letter", said before the letter's own clip ("Voice/" and the letter).</summary>
    public const string FindTheLetter = "Voice/FindTheLetter";

    /// <summary>"Pick a letter!"</summary>
    public const string PickALetter = "Voice/PickALetter";

    /// <summary>"Hello! Let's play!", the main menu's greeting.</summary>
    public const string Hello = "Voice/Hello";

    /// <summary>The fruit hunt's start card: "Which hunt shall we play?"</summary>
    public const string WhichHunt = "Voice/WhichHunt";

    /// <summary>The colour wheel's level cards: "Pick a level!"</summary>
    public const string PickALevel = "Voice/PickALevel";

    /// <summary>The peacock colour game's colours by their names there ("Red", ..., "Skyblue", "Violet").</summary>
    public static readonly ImmutableDictionary<string, string> Colours = ImmutableDictionary.CreateRange(
        StringComparer.Ordinal,
        new KeyValuePair<string, string>[]
        {
            new("Red", "Voice/ColourRed"),
            new("Orange", "Voice/ColourOrange"),
            new("Yellow", "Voice/ColourYellow"),
            new("Green", "Voice/ColourGreen"),
            new("Skyblue", "Voice/ColourSkyblue"),
            new("Blue", "Voice/ColourBlue"),
            new("Violet", "Voice/ColourViolet"),
        });

    /// <summary>The finding games' questions by picture ("Find/Cup" asks "Where is the cup?").</summary>
    public static readonly ImmutableDictionary<string, string> WhereIs = BuildWhereIs();

    /// <summary>The fruit hunt's asks by picture ("Find/Apple" asks "Find the apple!").</summary>
    public static readonly ImmutableDictionary<string, string> FindFruit = ImmutableDictionary.CreateRange(
        StringComparer.Ordinal,
        new KeyValuePair<string, string>[]
        {
            new("Find/Apple", "Voice/FindApple"),
            new("Find/Strawberry", "Voice/FindStrawberry"),
            new("Find/Orange", "Voice/FindOrange"),
        });

    /// <summary>
    /// The menu tiles' spoken names by the tile's caption. The letter tiles' "ABC" and "abc" sound alike,
    /// so they say "Big A B C" and "Little a b c".
    /// </summary>
    public static readonly ImmutableDictionary<string, string> GameNames = ImmutableDictionary.CreateRange(
        StringComparer.Ordinal,
        new KeyValuePair<string, string>[]
        {
            new("Find it", "Voice/GameFindIt"),
            new("Fruit and flowers", "Voice/GameFruitAndFlowers"),
            new("Animals", "Voice/GameAnimals"),
            new("Drag letters", "Voice/GameDragLetters"),
            new("Trace letters", "Voice/GameTraceLetters"),
            new("Peacocks", "Voice/GamePeacocks"),
            new("Fish eyes", "Voice/GameFishEyes"),
            new("Rainbow", "Voice/GameRainbow"),
            new("Colours", "Voice/GameColours"),
            new("Feathers", "Voice/GameFeathers"),
            new("Little feathers", "Voice/GameLittleFeathers"),
            new("Name game", "Voice/GameNameGame"),
            new("Colour wheel", "Voice/GameColourWheel"),
            new("Fish parade", "Voice/GameFishParade"),
            new("ABC", "Voice/GameBigLetters"),
            new("abc", "Voice/GameSmallLetters"),
            new("Cursive", "Voice/GameCursive"),
            new("Three fruits", "Voice/GameThreeFruits"),
            new("Three apples", "Voice/GameThreeApples"),
            new("Easy", "Voice/LevelEasy"),
            new("Medium", "Voice/LevelMedium"),
            new("Hard", "Voice/LevelHard"),
            new("Type a name", "Voice/GameTypeAName"),
            new("Letter hunt", "Voice/GameLetterHunt"),
            new("Children Corner", "Voice/ZoneChildrenCorner"),
            new("Baby Zone", "Voice/ZoneBabyZone"),
        });

    /// <summary>Every clip above, each once, in a fixed order.</summary>
    public static readonly ImmutableArray<string> All = BuildAll();

    private static ImmutableDictionary<string, string> BuildWhereIs()
    {
        var map = ImmutableDictionary.CreateBuilder<string, string>(StringComparer.Ordinal);
        foreach (var name in SinglePictures) map.Add("Find/" + name, "Voice/WhereIs" + name);
        foreach (var name in ManyPictures) map.Add("Find/" + name, "Voice/WhereAre" + name);
        return map.ToImmutable();
    }

    private static ImmutableArray<string> BuildAll()
    {
        var all = ImmutableArray.CreateBuilder<string>();
        all.AddRange(TapTheFishEye, TapOwnColour, WhichColourNext, PutTheFeathers, PutTheLetter,
            TapTheBigLetter, FindTheLetter, PickALetter, Hello, WhichHunt, PickALevel);
        // The tables in a fixed order, not the dictionaries' own.
        foreach (var table in new[] { Colours, WhereIs, FindFruit, GameNames })
        {
            var clips = new List<string>(table.Values);
            clips.Sort(StringComparer.Ordinal);
            all.AddRange(clips);
        }
        return all.ToImmutable();
    }
}
