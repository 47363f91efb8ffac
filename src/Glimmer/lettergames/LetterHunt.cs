using System.Numerics;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.LetterGames;

/// <summary>
/// The letter hunt's own part of its scene: as it opens it shuffles the panel order, shows the title
/// and the first panel of the shuffle; while it plays it keeps a bobbing arrow over the title letter
/// that the shown panel asks for. Its ways out play the hunt again or go to the name game.
/// </summary>
public sealed class LetterHunt : Behaviour
{
    public const string SceneName = "LetterHunt";
    public const float ArrowBobPixels = 12f;

    public QorletterManager? Manager;

    /// <summary>The arrow, and where it stands over each panel's title letter.</summary>
    public SceneObject? Arrow;
    public Vector3[] ArrowSpots = [];

    private float _t;

    protected override void Start()
    {
        if (Manager is null) return;
        Manager.GenerateRandomList();
        Manager.VantorixPanel?.SetActive(true);
        // With nothing found yet, the next panel is the first of the shuffle.
        Manager.ShowCurrentPanel();
    }

    protected override void Update()
    {
        if (Manager is null || Arrow is null) return;
        int shown = -1;
        var panels = Manager.Panels;
        for (int i = 0; i < panels.Length; i++)
            if (panels[i] is { ActiveSelf: true }) { shown = i; break; }
        bool show = shown >= 0 && shown < ArrowSpots.Length && Manager.currentPanelNumber < Manager.maxNumber;
        Arrow.SetActive(show);
        if (!show) return;
        _t += Game.Time.Delta;
        Arrow.LocalPosition = ArrowSpots[shown] + new Vector3(0f, MathF.Sin(_t * MathF.Tau / 1.2f) * ArrowBobPixels, 0f);
    }

    public void PlayAgain() => Game.Scenes.Load(SceneName);

    public void NameGame() => Game.Scenes.Load(SceneNames.NameGame);
}
