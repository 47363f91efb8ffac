namespace Glimmer.Platform;

/// <summary>The quads of one frame, back to front. Reused from frame to frame, so it allocates nothing once warm.</summary>
public sealed class RenderList
{
    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }

    /// <summary>Clear colour behind everything.</summary>
    public Color Background { get; set; } = Color.Black;

    public ref DrawItem this[int index] => ref _items[index];

    public void Clear() => Count = 0;

    public ref DrawItem Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[Count++];
        item = default;
        item.Tint = Color.White;
        item.UvScale = System.Numerics.Vector2.One;
        return ref item;
    }
}
