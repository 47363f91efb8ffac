using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.LetterGames;

/// <summary>The name game and its letter hunt: their pictures, then their two scenes.</summary>
public static class NameGame
{
    public static void Register(SceneCatalogue c)
    {
        NameGameArt.Register(c.Resources);
        c.Add(SceneNames.NameGame, NameGameScene.Build);
        c.Add(LetterHunt.SceneName, LetterHuntScene.Build);
    }
}
