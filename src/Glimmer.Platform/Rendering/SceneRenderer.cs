using System.Numerics;
using System.Runtime.InteropServices;

namespace Glimmer.Platform;

/// <summary>
/// Turns a host's objects into a render list: world sprites through the camera (sorting order, then
/// hierarchy order), then each canvas from the lowest sort order up (parents before children, later
/// siblings on top). Hidden objects and undrawn pictures are skipped. Polylines are drawn in the same
/// order as pictures (by sorting order in the world, by hierarchy on the UI). Every item names the
/// object that drew it.
/// </summary>
internal static class SceneRenderer
{
    // World quads are laid out y down like UI ones; the world is y up.
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1f, -1f);

    [ThreadStatic] private static List<(int order, long seq, SceneObject obj, Behaviour drawer)>? _world;
    [ThreadStatic] private static List<(int order, long seq, SceneObject root)>? _canvases;
    [ThreadStatic] private static Comparison<(int order, long seq, SceneObject obj, Behaviour drawer)>? _worldOrder;
    [ThreadStatic] private static Comparison<(int order, long seq, SceneObject root)>? _canvasOrder;

    public static void Fill(GameHost host, RenderList list)
    {
        list.Clear();
        var world = _world ??= new();
        var canvases = _canvases ??= new();
        _worldOrder ??= static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.seq.CompareTo(b.seq);
        _canvasOrder ??= CanvasOrder.Compare;
        world.Clear();
        canvases.Clear();

        var cam = host.MainCamera;
        list.Background = cam?.Background ?? Color.Black;
        long seq = 0;
        var roots = host.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], world, canvases, ref seq);

        if (cam is not null && world.Count > 0)
        {
            world.Sort(_worldOrder);
            var view = cam.WorldToScreen;
            for (int i = 0; i < world.Count; i++)
            {
                var (_, _, o, drawer) = world[i];
                if (drawer is Polyline line)
                {
                    // Points are world units, y up, like the object itself: no flip.
                    ref var stroke = ref list.AddPolyline(CollectionsMarshal.AsSpan(line.Points), line.Width);
                    stroke.Source = o;
                    stroke.Transform = Matrix3x2.CreateScale(o.PressScale) * o.WorldMatrix * view;
                    stroke.Tint = line.Color;
                    continue;
                }
                var sr = (SpriteRenderer)drawer;
                if (sr.Sprite?.Picture is not { } pic) continue;
                ref var item = ref list.Add();
                item.Kind = DrawKind.Picture;
                item.Source = o;
                item.Picture = pic;
                item.Width = o.Size.X;
                item.Height = o.Size.Y;
                item.Transform = FlipY * Matrix3x2.CreateScale(o.PressScale) * o.WorldMatrix * view;
                item.Tint = sr.Color;
                item.UvOffset = sr.TextureOffset;
                item.UvScale = sr.TextureRepeat;
            }
        }

        canvases.Sort(_canvasOrder);
        for (int i = 0; i < canvases.Count; i++) DrawUi(canvases[i].root, Matrix3x2.Identity, list);
    }

    private static void Collect(SceneObject o, List<(int, long, SceneObject, Behaviour)> world,
        List<(int, long, SceneObject)> canvases, ref long seq)
    {
        if (!o.ActiveSelf) return;
        seq++;
        if (o.CanvasSelf is { Enabled: true } canvas)
        {
            canvases.Add((canvas.SortOrder, seq, o));
            return;
        }
        var comps = o.ComponentList;
        // Each drawer gets its own number, so a sprite and a stroke on one object keep component order
        // through the (unstable) sort.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is SpriteRenderer { Enabled: true } sr)
                world.Add((sr.SortingOrder, ++seq, o, sr));
            else if (comps[i] is Polyline { Enabled: true } line && line.Points.Count > 0)
                world.Add((line.SortingOrder, ++seq, o, line));
        }
        var ch = o.ChildList;
        for (int i = 0; i < ch.Count; i++) Collect(ch[i], world, canvases, ref seq);
    }

    // A UI quad over the object's rectangle.
    private static ref DrawItem Quad(RenderList list, DrawKind kind, SceneObject o, Matrix3x2 transform, Color tint)
    {
        ref var item = ref list.Add();
        item.Kind = kind;
        item.Source = o;
        item.Width = o.Size.X;
        item.Height = o.Size.Y;
        item.Transform = transform;
        item.Tint = tint;
        return ref item;
    }

    private static void DrawUi(SceneObject o, Matrix3x2 parent, RenderList list)
    {
        if (!o.ActiveSelf) return;
        var m = o.LocalMatrix * parent;
        var drawM = o.PressScale != 1f ? Matrix3x2.CreateScale(o.PressScale) * m : m;
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image { Enabled: true, Sprite.Picture: { } pic } img:
                    Quad(list, DrawKind.Picture, o, drawM, img.Color).Picture = pic;
                    break;
                case RawImage { Enabled: true, Texture: { } tex } raw:
                    Quad(list, DrawKind.Texture, o, drawM, raw.Color).Texture = tex;
                    break;
                case Label { Enabled: true } label when label.Text.Length > 0:
                {
                    ref var item = ref Quad(list, DrawKind.Text, o, drawM, Color.White);
                    item.Text = label.Text;
                    item.TextStyle = label.StyleFor(o.Size.X);
                    break;
                }
                case Polyline { Enabled: true } line when line.Points.Count > 0:
                {
                    ref var stroke = ref list.AddPolyline(CollectionsMarshal.AsSpan(line.Points), line.Width);
                    stroke.Source = o;
                    stroke.Transform = drawM;
                    stroke.Tint = line.Color;
                    break;
                }
                case TextInput { Enabled: true } input:
                {
                    var text = input.DisplayText(out bool placeholder);
                    if (text.Length == 0) break;
                    ref var item = ref Quad(list, DrawKind.Text, o, drawM, Color.White);
                    item.Text = text;
                    item.TextStyle = new TextStyle(input.FontSize, placeholder ? input.PlaceholderColor : input.Color,
                        Color.Clear, TextAlign.Left, LetterStyle.Print, false, false);
                    item.Width = o.Size.X - 40f;
                    break;
                }
            }
        }
        var ch = o.ChildList;
        for (int i = 0; i < ch.Count; i++) DrawUi(ch[i], drawM, list);
    }
}
