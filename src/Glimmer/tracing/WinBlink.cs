using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Tracing;

/// <summary>Sits on the win dialog: while the dialog shows, the next button blinks to say "go on".</summary>
public sealed class WinBlink : Behaviour
{
    protected override void Update() => BlinkEffectScreen.Instance?.blinkUpdate();
}
