using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// One of the 26 big letters of the name game: a tap says the letter, chimes, and lights it in the title.
/// </summary>
public sealed class TargetLetter : Behaviour
{
    public QorletterManager? Manager;
    public AudioClip? Chime;
    public AudioClip? Voice;

    /// <summary>The tap: the letter's name and a chime, then the controller lights it.</summary>
    public void unlockLetter()
    {
        if (Voice is not null) Game.Audio.PlayOneShot(Voice);
        if (Chime is not null) Game.Audio.PlayOneShot(Chime, 0.6f);
        Manager?.unlockLetter(Owner.Name);
    }
}
