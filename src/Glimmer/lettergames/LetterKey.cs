using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>A key of the on-screen letter keyboard: its press types its letter into the name field.</summary>
public sealed class LetterKey : Behaviour
{
    public string Letter = "";
    public NameField? Keyboard;

    public void Type() => Keyboard?.TypeLetter(Letter);
}
