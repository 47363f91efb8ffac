using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>The Baby Zone's back and quick-play ways out.</summary>
public sealed class BabysZoneHandler : Behaviour
{
    protected override void Start() => Game.Time.Scale = 1f;

    public void OnBackClick() => Game.Scenes.Load(SceneNames.MainMenu);

    public void OnQorobjectsClick() => Game.Scenes.Load(SceneNames.Qorobjects);
}
