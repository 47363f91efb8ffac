using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>The name game's way into the letter hunt, from its start panel and its congratulation.</summary>
public sealed class LetterHuntDoor : Behaviour
{
    public void LetterHunt() => Game.Scenes.Load(LetterGames.LetterHunt.SceneName);
}
