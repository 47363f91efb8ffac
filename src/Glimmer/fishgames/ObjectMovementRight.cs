using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>A fish of the four-direction game that enters from the right and swims left, with a red ring on its eye until it is tapped.</summary>
public sealed class ObjectMovementRight : Behaviour
{
    public Button? _EyeTapButtonRight;
    public SceneObject? FishEye;
    public SceneObject? RedAnimObj;

    protected override void Start() => FishCrossing.Begin(_EyeTapButtonRight!, OnClickEyeRight, RedAnimObj);

    protected override void Update()
    {
        FishCrossing.Swim(Owner, FishCrossing.Right, Game.Time.Delta);
        CheckForFishBoundary();
    }

    public void CheckForFishBoundary() => FishCrossing.CheckBoundary(Owner, FishCrossing.Right);

    public void OnClickEyeRight() => FishCrossing.EyeTapped(this, FishCrossing.Right, FishEye!, RedAnimObj);
}
