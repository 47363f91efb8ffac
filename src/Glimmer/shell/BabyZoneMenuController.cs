using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>The Baby Zone menu: a tile per game, the peacock sub-panel and the loading overlay.</summary>
public sealed class BabyZoneMenuController : Behaviour
{
    public SceneObject? Bgpanel_Peacock;
    public SceneObject? Loading_Panel;

    protected override void Start() => Loading_Panel?.SetActive(false);

    private void LoadWithOverlay(string scene)
    {
        Loading_Panel?.SetActive(true);
        Game.Scenes.Load(scene);
    }

    public void MainMenu() => Game.Scenes.Load(SceneNames.MainMenu);

    public void AppleGame() => LoadWithOverlay(SceneNames.Qorobjects);

    public void PickFruitsAndFlowers() => LoadWithOverlay(SceneNames.FruitsAndFlowers);

    public void PickAnimals() => LoadWithOverlay(SceneNames.Animals);

    public void DragABCD() => LoadWithOverlay(SceneNames.DragAbcdMenu);

    public void TraceAlphabet() => LoadWithOverlay(SceneNames.MainTraceAlphabet);

    public void PeacockGame() => Bgpanel_Peacock?.SetActive(true);

    public void PeacockGame_Back() => Bgpanel_Peacock?.SetActive(false);

    public void PeacockRainbow() => LoadWithOverlay(SceneNames.Splashscene);

    public void PeacockFeathers() => LoadWithOverlay(SceneNames.PeacockFeathers);

    /// <summary>The little ones' feather game, with bigger feathers.</summary>
    public void PeacockFeathersBaby() => LoadWithOverlay(SceneNames.PeacockFeathersBaby);

    public void Retry_PeacockGame_Feathers_babyZone() => Game.Scenes.Load(SceneNames.CollectingDiamonds);

    /// <summary>Opens the rainbow title menu (the other way into the apple game).</summary>
    public void RainbowMenu() => LoadWithOverlay(SceneNames.RainbowMenu);
}
