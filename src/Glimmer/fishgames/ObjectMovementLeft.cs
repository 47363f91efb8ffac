using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>A fish of the four-direction game that enters from the left and swims right, with a red ring on its eye until it is tapped.</summary>
public sealed class ObjectMovementLeft : Behaviour
{
    public Button? _EyeTapButtonLeft;
    public SceneObject? FishEye;
    public SceneObject? RedAnimObj;

    protected override void Start() => FishCrossing.Begin(_EyeTapButtonLeft!, OnClickEyeLeft, RedAnimObj);

    protected override void Update()
    {
        FishCrossing.Swim(Owner, FishCrossing.Left, Game.Time.Delta);
        CheckForFishBoundary();
    }

    public void CheckForFishBoundary() => FishCrossing.CheckBoundary(Owner, FishCrossing.Left);

    public void OnClickEyeLeft() => FishCrossing.EyeTapped(this, FishCrossing.Left, FishEye!, RedAnimObj);
}
