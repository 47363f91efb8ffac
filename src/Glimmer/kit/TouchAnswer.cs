using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// Answers every touch that no target takes (the empty background, the water, a fish's body) with a
/// soft bubble blip and a sparkle that grows and fades where the finger touched, so no press goes
/// unanswered. <see cref="Wrong"/> gives a wrong move the same kind sound and a wiggle of the object.
/// It never changes what a move does in the game; it only adds sound and motion. Quiet while the game is
/// paused or the child rests.
/// </summary>
public sealed class TouchAnswer : Behaviour
{
    public const float SparkleSeconds = 0.5f;
    public const float SparkleSize = 160f;
    public const float Volume = 0.8f;

    /// <summary>The kind sound ("Sfx/Blip").</summary>
    public AudioClip? Sound;

    /// <summary>A few sparkles used in turn, made by <see cref="GuideKit.TouchAnswer"/>.</summary>
    public Image[] Sparkles = [];

    private float[] _ages = [];
    private int _nextSparkle;
    private PlayGate? _gate;

    /// <summary>How many presses it has answered.</summary>
    public int Answered { get; private set; }

    protected override void Start()
    {
        _gate = new PlayGate(Game);
        _ages = new float[Sparkles.Length];
        for (int i = 0; i < Sparkles.Length; i++) _ages[i] = -1f;
    }

    /// <summary>A wrong move: the kind sound, and the object wiggles ("not this one").</summary>
    public void Wrong(SceneObject obj)
    {
        PlaySound();
        var wiggle = obj.Get<HintWiggle>() ?? obj.Add<HintWiggle>();
        wiggle.Play();
    }

    /// <summary>Answers a touch at a point in virtual px: the kind sound and a sparkle there.</summary>
    public void Answer(Vector2 at)
    {
        Answered++;
        PlaySound();
        if (_ages.Length == 0) return;
        int i = _nextSparkle;
        _nextSparkle = (i + 1) % Sparkles.Length;
        _ages[i] = 0f;
        var o = Sparkles[i].Owner;
        o.SetActive(true);
        o.Position = new Vector3(at, 0f);
        Pose(i);
    }

    private void PlaySound()
    {
        if (Sound is not null) Game.Audio.PlayOneShot(Sound, Volume);
    }

    protected override void Update()
    {
        var input = Game.Input;
        if (input.UnansweredPressesThisFrame > 0 && !_gate!.Stopped) Answer(input.LastUnansweredPress);
        for (int i = 0; i < _ages.Length; i++)
        {
            if (_ages[i] < 0f) continue;
            _ages[i] += Game.Time.UnscaledDelta;
            if (_ages[i] >= SparkleSeconds)
            {
                _ages[i] = -1f;
                Sparkles[i].Owner.SetActive(false);
                continue;
            }
            Pose(i);
        }
    }

    private void Pose(int i)
    {
        float k = _ages[i] / SparkleSeconds;
        // Grows out of the touch and fades softly: a single slow bloom, never a flash.
        float s = 0.4f + 0.8f * Easing.Apply(Ease.OutQuad, k);
        Sparkles[i].Owner.LocalScale = new Vector3(s, s, 1f);
        Sparkles[i].Owner.LocalRotation = 40f * k;
        Sparkles[i].Color = Color.White.WithAlpha(0.9f * (1f - k * k));
    }
}
