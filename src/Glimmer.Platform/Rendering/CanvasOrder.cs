namespace Glimmer.Platform;

/// <summary>
/// The one order of UI layers, shared by drawing and hit testing: lower sort orders first, and among
/// equal sort orders the one met first in the hierarchy first (so it is drawn underneath, and hit after).
/// </summary>
internal static class CanvasOrder
{
    public static readonly Comparison<(int order, long seq, SceneObject root)> Compare =
        static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.seq.CompareTo(b.seq);
}
