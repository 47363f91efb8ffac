/*
 * Carries the pieces out of the scene-building callback to the tests; its fields stay null until
 * the playground has loaded.
 */
using Glimmer.Kit;

namespace Glimmer.Tests.Kit;

/// <summary>What the playground scene was built with.</summary>
public sealed class KitPieces
{
    public Round Round = null!;
    public PauseMenu Pause = null!;
    public Praise Praise = null!;
    public Congratulations Congratulations = null!;
    public ScoreLabel Score = null!;
    public DialogBoard Dialog = null!;
    public DialogBoard SmallDialog = null!;
}
