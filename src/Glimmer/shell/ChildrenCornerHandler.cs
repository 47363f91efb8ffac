using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>The Children Corner's back and quick-play ways out.</summary>
public sealed class ChildrenCornerHandler : Behaviour
{
    protected override void Start() => Game.Time.Scale = 1f;

    public void OnBackClick() => Game.Scenes.Load(SceneNames.MainMenu);

    public void OnQorpasswordClick() => Game.Scenes.Load(SceneNames.NameGame);
}
