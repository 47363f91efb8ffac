/*
 * Builds the one scene the guide tests play in and hands back its driver together with the pieces
 * inside it. Start registers a scene builder in the game's catalogue, and loading that scene runs
 * the builder, which fills the Pieces object the caller receives.
 */
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Tests.Kit;

/// <summary>A playground built with the guide pieces and the kit's pause and congratulations, on the real game content.</summary>
public static class GuideFixture
{
    public const string Playground = "guide playground";

    /// <summary>
    /// The fields are null until the scene has been built, so they are read only after Load.
    /// </summary>
    public sealed class Pieces
    {
        public GuidePlay Play = null!;
        public GuideHand Hand = null!;
        public HintLadder Hints = null!;
        public Narrator Narrator = null!;
        public TouchAnswer Answer = null!;
        public PauseMenu Pause = null!;
        public Congratulations Congratulations = null!;
        public Button Star = null!;
        public HintGlow Glow = null!;
        public Button Basket = null!;
    }

    public static (GameDriver Driver, Pieces Pieces) Start(params string[] opening)
    {
        var p = new Pieces();
        var c = GlimmerGame.Catalogue();
        c.Add(Playground, s =>
        {
            s.Camera();
            s.Backdrop("Background", "Backgrounds/Gallery");
            // Play comes first because the buttons, the panel and the hint steps below bind its
            // methods as they are created.
            p.Play = s.Object("Play").Add<GuidePlay>();
            p.Glow = s.HintGlow("Star Glow", (600, 500), 360);
            p.Star = s.Button("Star", "Stars/Gold", (600, 500), (220, 220)).OnClick(p.Play.Hit);
            p.Basket = s.Button("Basket", "Stars/Empty", (1300, 600), (220, 220)).OnClick(p.Play.Hit);
            p.Pause = s.PauseControls(SceneNames.MainMenu);
            // Home counts as a hit on Play, so pressing it does not leave the playground.
            p.Congratulations = s.CongratulationPanel("Well done!", home: p.Play.Hit);
            p.Narrator = s.Narrator(opening);
            p.Hand = s.GuideHand();
            p.Hints = s.HintLadder().Step(2f, p.Play.FirstHint).Step(5f, p.Play.SecondHint);
            p.Hints.Cleared = p.Play.HintsCleared;
            p.Answer = s.TouchAnswer();
        });
        // Settings live in memory, so no test reads or changes another's.
        var store = SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        var d = new GameDriver(c, settings: store);
        d.Load(Playground);
        return (d, p);
    }
}
