using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// The rest window's own behaviour: while it is shown it covers every scene, so taps stop at it, and
/// it holds the keys back too, so nothing can be played through it. Its card breathes slowly.
/// </summary>
public sealed class RestWindow : Behaviour
{
    public SceneObject? Card;

    protected override void OnShownChanged(bool shown) => Game.Input.KeysBlocked = shown;

    protected override void Start() => Game.Input.KeysBlocked = Owner.ActiveInHierarchy;

    protected override void Update()
    {
        if (Card is null) return;
        // One slow breath every four seconds, in real time: the rest goes on while games are paused.
        float s = 1f + 0.015f * MathF.Sin((float)Game.Time.UnscaledNow * MathF.Tau / 4f);
        Card.LocalScale = new System.Numerics.Vector3(s, s, 1f);
    }
}
