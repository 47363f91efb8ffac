using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The start control's animation: while its animator is switched on (once a name is accepted) the
/// button swells and settles in a slow beat, inviting the first tap. It runs on game time.
/// </summary>
public sealed class StartPulse : Behaviour
{
    public const float BeatSeconds = 1.1f;
    public const float Swell = 0.09f;

    private Animator? _animator;
    private float _t;

    protected override void Awake()
    {
        _animator = Owner.Get<Animator>();
        _animator?.OnState(QorletterManager.FirstState, Restart);
    }

    public void Restart() => _t = 0f;

    /// <summary>Whether the beat is running.</summary>
    public bool IsBeating => _animator is { Enabled: true };

    protected override void Update()
    {
        float s = 1f;
        if (IsBeating)
        {
            _t += Game.Time.Delta;
            s = 1f + Swell * (0.5f - 0.5f * MathF.Cos(_t / BeatSeconds * MathF.Tau));
        }
        Owner.LocalScale = new Vector3(s, s, 1f);
    }
}
