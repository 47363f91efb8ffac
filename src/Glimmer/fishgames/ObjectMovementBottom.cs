using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>A fish of the four-direction game that enters from the bottom and swims up.</summary>
public sealed class ObjectMovementBottom : Behaviour
{
    public Button? _EyeTapButtonBottom;
    public SceneObject? FishEye;

    protected override void Start() => FishCrossing.Begin(_EyeTapButtonBottom!, OnClickEyeBottom, null);

    protected override void Update()
    {
        FishCrossing.Swim(Owner, FishCrossing.Bottom, Game.Time.Delta);
        CheckForFishBoundary();
    }

    public void CheckForFishBoundary() => FishCrossing.CheckBoundary(Owner, FishCrossing.Bottom);

    public void OnClickEyeBottom() => FishCrossing.EyeTapped(this, FishCrossing.Bottom, FishEye!, null);
}
