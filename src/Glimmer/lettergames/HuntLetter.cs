using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// A letter bubble on a letter hunt panel. The right one chimes and says its letter (its button also
/// tells the controller); a wrong one gets the kind answer (the soft blip and a wiggle) and a little
/// shake, and nothing else changes. Both
/// float gently on game time.
/// </summary>
public sealed class HuntLetter : Behaviour
{
    public const float ShakeSeconds = 0.45f;

    public AudioClip? Sound;
    public AudioClip? Voice;

    /// <summary>The scene's kind answer, for a wrong tap.</summary>
    public Kit.TouchAnswer? Answer;
    public float Phase;

    private Vector3 _home;
    private float _t;
    private float _shake = float.MaxValue;

    protected override void Awake() => _home = Owner.LocalPosition;

    protected override void Update()
    {
        _t += Game.Time.Delta;
        float dx = 0f;
        if (_shake <= ShakeSeconds)
        {
            _shake += Game.Time.Delta;
            float k = Math.Clamp(_shake / ShakeSeconds, 0f, 1f);
            dx = MathF.Sin(k * MathF.Tau * 3f) * 16f * (1f - k);
        }
        Owner.LocalPosition = _home + new Vector3(dx, MathF.Sin((_t / 3f + Phase) * MathF.Tau) * 10f, 0f);
    }

    /// <summary>The right letter was tapped.</summary>
    public void Found()
    {
        if (Voice is not null) Game.Audio.PlayOneShot(Voice);
        if (Sound is not null) Game.Audio.PlayOneShot(Sound, 0.6f);
    }

    /// <summary>A wrong letter was tapped.</summary>
    public void NotThisOne()
    {
        _shake = 0f;
        if (Answer is not null) Answer.Wrong(Owner);
        else if (Sound is not null) Game.Audio.PlayOneShot(Sound, 0.35f);
    }
}
