using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// The one object a game's hint keeps breathing (<see cref="HintPulse"/>). Handing it another object
/// settles the last one back to its size; the same object again changes nothing, so a game can say
/// every frame what should breathe.
/// </summary>
public sealed class BreathKeeper
{
    /// <summary>What breathes now, or null.</summary>
    public SceneObject? Breathing { get; private set; }

    /// <summary>Makes <paramref name="target"/> (null: nothing) the one that breathes.</summary>
    public void Keep(SceneObject? target)
    {
        if (ReferenceEquals(target, Breathing)) return;
        Stop();
        Breathing = target;
        target?.Pulse().Play();
    }

    /// <summary>Settles whatever breathes back to its size.</summary>
    public void Stop()
    {
        if (Breathing is { IsDestroyed: false } o) o.Get<HintPulse>()?.Stop();
        Breathing = null;
    }
}
