namespace Glimmer.FishGames;

/// <summary>The left-facing fish of the diamond game: its sideways swim goes left.</summary>
public sealed class NewFishMovementScriptLeftFace : SwimmingFish
{
    public NewFishMovementScriptLeftFace() : base(-1f) { }
}
