using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// The quads and strokes of one frame, back to front. Reused from frame to frame, so it allocates
/// nothing once warm: the points of every polyline share one buffer, and an item keeps only where its
/// points start and how many there are.
/// </summary>
public sealed class RenderList
{
    private DrawItem[] _items = new DrawItem[256];
    private Vector2[] _points = new Vector2[1024];

    public int Count { get; private set; }

    /// <summary>How many polyline points this frame holds, all items together.</summary>
    public int PointCount { get; private set; }

    /// <summary>Clear colour behind everything.</summary>
    public Color Background { get; set; } = Color.Black;

    public ref DrawItem this[int index] => ref _items[index];

    public void Clear()
    {
        Count = 0;
        PointCount = 0;
    }

    public ref DrawItem Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[Count++];
        item = default;
        item.Tint = Color.White;
        item.UvScale = Vector2.One;
        return ref item;
    }

    /// <summary>
    /// Adds a <see cref="DrawKind.Polyline"/> item and copies its points (local to the item's
    /// <see cref="DrawItem.Transform"/>) into the shared buffer.
    /// </summary>
    public ref DrawItem AddPolyline(ReadOnlySpan<Vector2> points, float lineWidth)
    {
        if (PointCount + points.Length > _points.Length)
            Array.Resize(ref _points, Math.Max(_points.Length * 2, PointCount + points.Length));
        points.CopyTo(_points.AsSpan(PointCount));
        ref var item = ref Add();
        item.Kind = DrawKind.Polyline;
        item.PointStart = PointCount;
        item.PointCount = points.Length;
        item.LineWidth = lineWidth;
        PointCount += points.Length;
        return ref item;
    }

    /// <summary>The points of a polyline item; empty for other kinds.</summary>
    public ReadOnlySpan<Vector2> Points(in DrawItem item) =>
        item.Kind == DrawKind.Polyline ? _points.AsSpan(item.PointStart, item.PointCount) : ReadOnlySpan<Vector2>.Empty;
}
