using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// Turns the CAM stimulation disc slowly and without end about its own centre: 15 degrees a second of
/// game time, counter-clockwise on screen, so it stands still when the game is paused.
/// </summary>
public sealed class CAMEffectScript : Behaviour
{
    protected override void Update() => Owner.LocalRotation += Game.Time.Delta * 30f * 0.5f;
}
