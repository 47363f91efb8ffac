using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// One of the 26 big letters of the name game. It floats slowly about its place on game time (so it
/// drifts faster as the game speeds up); a tap says the letter, chimes, and lights it in the title.
/// </summary>
public sealed class TargetLetter : Behaviour
{
    public const float DriftX = 170f;
    public const float DriftY = 60f;
    public const float DriftSeconds = 7f;

    public QorletterManager? Manager;
    public AudioClip? Chime;
    public AudioClip? Voice;

    private Vector3 _home;
    private float _t;

    protected override void Awake() => _home = Owner.LocalPosition;

    protected override void Update()
    {
        _t += Game.Time.Delta;
        float a = _t / DriftSeconds * MathF.Tau;
        Owner.LocalPosition = _home + new Vector3(MathF.Sin(a) * DriftX, MathF.Sin(a * 1.7f) * DriftY, 0f);
        Owner.LocalRotation = MathF.Sin(a * 1.3f) * 6f;
    }

    /// <summary>The tap: the letter's name and a chime, then the controller lights it.</summary>
    public void unlockLetter()
    {
        if (Voice is not null) Game.Audio.PlayOneShot(Voice);
        if (Chime is not null) Game.Audio.PlayOneShot(Chime, 0.6f);
        Manager?.unlockLetter(Owner.Name);
    }
}
