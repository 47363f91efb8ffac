/*
 * Ties each finding game's picture set to its scene: Register puts the art into the catalogue's
 * resources and adds one build method per scene name, and the three finding builders differ only
 * in the set they hand to FindGameScene.Build.
 */
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.LetterGames;

/// <summary>The three finding games and the apple game: their pictures, then their scenes.</summary>
public static class FindingGames
{
    public static readonly FindSet Objects = new(SceneNames.Qorobjects,
        FindArt.Objects,
        "Find the hidden things!");

    public static readonly FindSet FruitsAndFlowers = new(SceneNames.FruitsAndFlowers,
        FindArt.FruitsAndFlowers,
        "Find the fruit and flowers!");

    public static readonly FindSet Animals = new(SceneNames.Animals,
        FindArt.Animals,
        "Find the hidden animals!");

    public static void Register(SceneCatalogue c)
    {
        FindArt.Register(c.Resources);
        FindGameArt.Register(c.Resources);
        // The name here repeats the Scene held in Objects, the set BuildObjects passes on, so the
        // two must change together; the next two finding games pair up the same way.
        c.Add(SceneNames.Qorobjects, BuildObjects);
        c.Add(SceneNames.FruitsAndFlowers, BuildFruitsAndFlowers);
        c.Add(SceneNames.Animals, BuildAnimals);
        c.Add(SceneNames.Apple, AppleScene.Build);
    }

    private static void BuildObjects(SceneBuilder s) => FindGameScene.Build(s, Objects);

    private static void BuildFruitsAndFlowers(SceneBuilder s) => FindGameScene.Build(s, FruitsAndFlowers);

    private static void BuildAnimals(SceneBuilder s) => FindGameScene.Build(s, Animals);
}
