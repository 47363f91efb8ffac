using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// The rest window's own behaviour: while it is shown it covers every scene, so taps stop at it, and
/// it holds the keys back too, so nothing can be played through it. Its moon sways gently.
/// </summary>
public sealed class RestWindow : Behaviour
{
    public SceneObject? Moon;

    protected override void OnShownChanged(bool shown) => Game.Input.KeysBlocked = shown;

    protected override void Start() => Game.Input.KeysBlocked = Owner.ActiveInHierarchy;

    protected override void Update()
    {
        if (Moon is null) return;
        float t = (float)Game.Time.UnscaledNow;
        Moon.LocalRotation = MathF.Sin(t * 0.6f) * 6f;
    }
}
