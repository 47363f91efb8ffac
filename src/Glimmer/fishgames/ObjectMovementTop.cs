using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>A fish of the four-direction game that enters from the top and swims down.</summary>
public sealed class ObjectMovementTop : Behaviour
{
    public Button? _EyeTapButtonTop;
    public SceneObject? FishEye;

    protected override void Start() => FishCrossing.Begin(_EyeTapButtonTop!, OnClickEyeTop, null);

    protected override void Update()
    {
        FishCrossing.Swim(Owner, FishCrossing.Top, Game.Time.Delta);
        CheckForFishBoundary();
    }

    public void CheckForFishBoundary() => FishCrossing.CheckBoundary(Owner, FishCrossing.Top);

    public void OnClickEyeTop() => FishCrossing.EyeTapped(this, FishCrossing.Top, FishEye!, null);
}
