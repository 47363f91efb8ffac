using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Tests.Kit;

/// <summary>A playground scene built with the game kit, on the real game content.</summary>
public static class KitFixture
{
    public const string Playground = "playground";

    /// <summary>A driver on the playground, with the agreement accepted. Without <paramref name="retry"/> the congratulations offer no retry.</summary>
    public static (GameDriver Driver, KitPieces Pieces) Start(string? homeScene = null, bool retry = true)
    {
        var pieces = new KitPieces();
        var c = GlimmerGame.Catalogue();
        c.Add(Playground, s =>
        {
            s.Camera();
            s.Backdrop("Background", "Backgrounds/Gallery");
            pieces.Round = s.Object("Round").Add<Round>();
            var round = pieces.Round;
            pieces.Score = s.ScoreLabel();
            pieces.Dialog = s.DialogBoard("Help", "How to play", "Tap the fish.");
            pieces.SmallDialog = s.DialogBoard("Note", "A note", "Small.", small: true);
            pieces.Praise = s.PraisePopup();
            pieces.Pause = s.PauseControls(homeScene ?? SceneNames.MainMenu);
            pieces.Congratulations = s.CongratulationPanel("Well done!", next: round.NextLevel,
                retry: retry ? round.RetryLevel : null, home: round.BackHome);
        });
        var store = SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        var d = new GameDriver(c, settings: store);
        d.Load(Playground);
        return (d, pieces);
    }
}
