using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// A copy of the last render list that was drawn, so a window can tell whether a new frame would draw
/// exactly the same picture and show the one it has instead. The comparison is on everything a
/// renderer reads of an item (kind, picture, text and style, game texture and its version, polyline
/// points and width, box, transform, tint, texture coordinates) and on the background, compared value
/// for value: a moved, shown, hidden, recoloured or retexted object, any tween or flicker, any
/// turning background gives a different list. Which object drew an item is not part of the picture,
/// and nor is anything under an opaque picture that covers the whole screen (see <see cref="FirstShown"/>).
/// Allocates nothing once its buffers have grown to the scene's size.
/// </summary>
public sealed class LastDrawnFrame
{
    private DrawItem[] _items = new DrawItem[256];
    private int[] _textureVersions = new int[256];
    private Vector2[] _points = new Vector2[1024];
    private int _count;
    private Color _background;
    private bool _kept;

    /// <summary>Whether a frame has been kept since the last <see cref="Forget"/>.</summary>
    public bool HasFrame => _kept;

    /// <summary>Keeps <paramref name="list"/> as the frame now on screen.</summary>
    public void Keep(RenderList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        int first = FirstShown(list);
        int count = list.Count - first;
        if (_items.Length < count)
        {
            int size = Math.Max(count, _items.Length * 2);
            _items = new DrawItem[size];
            _textureVersions = new int[size];
        }
        int points = 0;
        for (int i = 0; i < count; i++)
        {
            ref var item = ref list[first + i];
            _items[i] = item;
            // Which object drew it does not show, and holding it would keep a finished scene alive.
            _items[i].Source = null;
            _textureVersions[i] = item.Texture?.Version ?? 0;
            if (item.Kind == DrawKind.Polyline) points += item.PointCount;
        }
        if (_points.Length < points) _points = new Vector2[Math.Max(points, _points.Length * 2)];
        int at = 0;
        for (int i = 0; i < count; i++)
        {
            ref var item = ref _items[i];
            if (item.Kind != DrawKind.Polyline) continue;
            list.Points(list[first + i]).CopyTo(_points.AsSpan(at));
            item.PointStart = at;
            at += item.PointCount;
        }
        // Items past the end keep no pictures or texts alive.
        if (_count > count) Array.Clear(_items, count, _count - count);
        _count = count;
        _background = list.Background;
        _kept = true;
    }

    /// <summary>Forgets the kept frame, so the next one is drawn whatever it shows.</summary>
    public void Forget()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        _kept = false;
    }

    /// <summary>True when drawing <paramref name="list"/> would give exactly the kept frame's picture.</summary>
    public bool SamePicture(RenderList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        int first = FirstShown(list);
        if (!_kept || list.Count - first != _count || list.Background != _background) return false;
        for (int i = 0; i < _count; i++)
        {
            ref var now = ref list[first + i];
            ref var then = ref _items[i];
            if (!SameItem(now, then)) return false;
            if (now.Texture is not null && now.Texture.Version != _textureVersions[i]) return false;
            if (now.Kind == DrawKind.Polyline
                && !list.Points(now).SequenceEqual(_points.AsSpan(then.PointStart, then.PointCount)))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The first item that can be seen: the last one that is an opaque picture, untinted in alpha,
    /// upright and covering the whole virtual screen hides everything drawn before it.
    /// </summary>
    public static int FirstShown(RenderList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = list.Count - 1; i > 0; i--)
        {
            if (CoversScreen(list[i])) return i;
        }
        return 0;
    }

    private static bool CoversScreen(in DrawItem item)
    {
        if (item.Kind != DrawKind.Picture || item.Picture is not { Opaque: true } || !(item.Tint.A >= 1f)) return false;
        var m = item.Transform;
        if (m.M12 != 0f || m.M21 != 0f) return false;
        float halfWidth = MathF.Abs(item.Width * m.M11) * 0.5f, halfHeight = MathF.Abs(item.Height * m.M22) * 0.5f;
        return m.M31 - halfWidth <= 0f && m.M31 + halfWidth >= Camera.ScreenWidth
            && m.M32 - halfHeight <= 0f && m.M32 + halfHeight >= Camera.ScreenHeight;
    }

    private static bool SameItem(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind
        && ReferenceEquals(a.Picture, b.Picture)
        && ReferenceEquals(a.Texture, b.Texture)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.TextStyle == b.TextStyle
        && a.PointCount == b.PointCount
        && a.LineWidth == b.LineWidth
        && a.Width == b.Width
        && a.Height == b.Height
        && a.Transform == b.Transform
        && a.Tint == b.Tint
        && a.UvOffset == b.UvOffset
        && a.UvScale == b.UvScale;
}
