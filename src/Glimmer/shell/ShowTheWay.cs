using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// On a screen with one thing to press, the kit's hand taps it: a child who cannot read the word on
/// it still sees where to go.
/// </summary>
public sealed class ShowTheWay : Behaviour
{
    public GuideHand? Hand;
    public SceneObject? Target;

    protected override void Update()
    {
        if (Target is not null) Hand?.Tap(Target);
        else Hand?.Clear();
    }
}
