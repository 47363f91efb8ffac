using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>Marks a scene's guide layer, so the hand and the touch sparkles share one.</summary>
public sealed class GuideLayerMark : Behaviour
{
}
