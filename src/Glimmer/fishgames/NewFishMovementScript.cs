namespace Glimmer.FishGames;

/// <summary>The right-facing fish of the diamond game: its sideways swim goes right.</summary>
public sealed class NewFishMovementScript : SwimmingFish
{
    public NewFishMovementScript() : base(1f) { }
}
