using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>Runs the kept-alive main-menu controller's start steps when the main menu is entered again.</summary>
public sealed class SceneStartRelay : Behaviour
{
    public MainmenuHandler? Handler;

    protected override void Start() => Handler?.SceneStart();
}
