using Glimmer.Platform;

namespace Glimmer.WheelGame;

/// <summary>The best score under each difficulty button, read from the store whenever the menu shows.</summary>
public sealed class BestScores : Behaviour
{
    public const string Prefix = "Best: ";

    /// <summary>One label per difficulty, in <see cref="Level"/> order.</summary>
    public Label[] Labels = [];

    private readonly int[] _shown = [-1, -1, -1];

    protected override void Start() => Refresh();

    protected override void OnShownChanged(bool shown)
    {
        if (shown) Refresh();
    }

    public void Refresh()
    {
        for (int i = 0; i < Labels.Length && i < _shown.Length; i++)
        {
            int best = Game.Settings.GetInt(Controller.HighscoreKey((Level)i), 0);
            if (best == _shown[i]) continue;
            _shown[i] = best;
            Labels[i].Text = Prefix + best;
        }
    }
}
