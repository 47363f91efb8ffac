namespace Glimmer.Platform;

/// <summary>A part of a scene object. Everything attached to an object derives from <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The host that runs this component: time, scenes, settings, log, random, audio, input, resources.</summary>
    public GameHost Game => Owner.Host;

    /// <summary>True once the component's object has been removed.</summary>
    public bool IsDestroyed => Owner is null || Owner.IsDestroyed;
}
