namespace Glimmer.Platform;

/// <summary>
/// A change over game time, applied each frame as an eased fraction from 0 to 1. It ends with its
/// object; <see cref="Kill"/> stops it where it is. Made through <see cref="Tweens"/>.
/// </summary>
public sealed class Tween
{
    internal Tween(SceneObject owner, float seconds, Action<float> apply)
    {
        Owner = owner;
        DurationSeconds = Math.Max(1e-4f, seconds);
        Apply = apply;
    }

    internal SceneObject Owner { get; }
    internal Action<float> Apply { get; }
    internal float Elapsed;
    internal float DelayLeft;
    internal int LoopsDone;
    internal bool Forward = true;

    public float DurationSeconds { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public LoopMode Loop { get; private set; } = LoopMode.Once;

    /// <summary>Loop count; -1 loops for ever.</summary>
    public int LoopCount { get; private set; } = 1;

    public bool IsRunning { get; internal set; } = true;

    internal Action? Done;

    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Loops <paramref name="count"/> times (-1: for ever).</summary>
    public Tween Looping(LoopMode mode, int count = -1)
    {
        Loop = mode;
        LoopCount = count;
        return this;
    }

    public Tween After(float delaySeconds)
    {
        DelayLeft = delaySeconds;
        return this;
    }

    public Tween OnDone(Action done)
    {
        Done = done;
        return this;
    }

    public void Kill() => IsRunning = false;
}
