using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// Turns each frame's raw pointer and keys into presses, releases, clicks, drags and drops on the
/// objects under the pointer. Hits go to UI first (the highest canvas first, later siblings on top),
/// then to world objects; hidden objects and pass-through objects take nothing. An event goes to the
/// first component of the right kind on the hit object or, failing that, on its parents.
/// </summary>
public sealed class InputSystem
{
    /// <summary>How far the pointer must move while held before a press becomes a drag, in pixels.</summary>
    public const float DragThreshold = 10f;

    private readonly GameHost _host;
    private readonly PointerEvent _event = new();
    private readonly List<(int order, long seq, SceneObject root)> _canvasRoots = new();
    private readonly List<(SceneObject obj, int order, long seq)> _worldHits = new();
    private bool _wasDown;
    private SceneObject? _pressed;
    private SceneObject? _dragging;
    private Vector2 _last;

    internal InputSystem(GameHost host) => _host = host;

    /// <summary>Pointer position in virtual-screen pixels.</summary>
    public Vector2 Pointer { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The object being dragged, or null.</summary>
    public SceneObject? Dragging => _dragging;

    /// <summary>Keys that went down this frame.</summary>
    public Key KeysDown { get; private set; }

    /// <summary>While set, keys reach nobody (a window that covers the game holds them back).</summary>
    public bool KeysBlocked { get; set; }

    /// <summary>Whether the key went down this frame.</summary>
    public bool WentDown(Key key) => (KeysDown & key) != 0;

    /// <summary>The text field that takes typing, or null.</summary>
    public TextInput? Focus { get; set; }

    /// <summary>Presses of the pointer this frame (a tap quicker than a frame still counts).</summary>
    public int PressesThisFrame { get; private set; }

    /// <summary>Releases of the pointer this frame.</summary>
    public int ReleasesThisFrame { get; private set; }

    /// <summary>
    /// Presses this frame that nothing took: they hit no object, or one with no press, click or drag
    /// handler on it or its parents (the water, a picture, a dimmed panel). The kit answers them.
    /// </summary>
    public int UnansweredPressesThisFrame { get; private set; }

    /// <summary>Where the last unanswered press was, in virtual-screen pixels.</summary>
    public Vector2 LastUnansweredPress { get; private set; }

    /// <summary>Whether the child did anything this frame: a press, a release, a held pointer or a key.</summary>
    public bool AnyInputThisFrame => PressesThisFrame > 0 || ReleasesThisFrame > 0 || PointerHeld || KeysDown != Key.None;

    internal void Process(in InputFrame input)
    {
        PressesThisFrame = 0;
        ReleasesThisFrame = 0;
        UnansweredPressesThisFrame = 0;
        KeysDown = KeysBlocked ? Key.None : input.KeysDown;
        Pointer = input.Pointer;
        PointerHeld = input.PointerDown;

        if (Focus is not null && (Focus.IsDestroyed || !Focus.IsActiveAndEnabled)) Focus = null;
        if (Focus is not null)
        {
            if (!KeysBlocked && !string.IsNullOrEmpty(input.Typed)) Focus.Typed(input.Typed);
            if (!KeysBlocked && input.KeyPresses.Count > 0) KeysInTurn(input.KeyPresses);
            else if (KeysDown != Key.None) Focus.Key(KeysDown);
        }

        if (input.PointerPresses > 0 || input.PointerReleases > 0) Replay(input);
        else if (input.PointerDown && !_wasDown) Press(input.Pointer);
        else if (input.PointerDown && _wasDown) Move(input.Pointer);
        else if (!input.PointerDown && _wasDown) Release(input.Pointer);
        _wasDown = input.PointerDown;
        _last = input.Pointer;
    }

    /// <summary>
    /// Hands the field each key press of the frame in turn, as the pointer's presses are replayed, so
    /// three quick Backspaces delete three characters. Enter lets go of the field; what follows it in
    /// the same frame reaches nobody.
    /// </summary>
    private void KeysInTurn(in KeyPresses presses)
    {
        for (int i = 0; i < presses.Count; i++)
        {
            var field = Focus;
            if (field is null || field.IsDestroyed || !field.IsActiveAndEnabled) return;
            field.Key(presses[i]);
        }
    }

    // More than this many presses and releases in one frame are not a child's taps.
    private const int MaxTransitions = 6;

    /// <summary>
    /// Plays the presses and releases counted since the last frame in turn, from the state the pointer
    /// was in, so a tap quicker than a frame still presses and clicks; then meets the level it is at now.
    /// </summary>
    private void Replay(in InputFrame input)
    {
        bool down = _wasDown;
        int presses = input.PointerPresses, releases = input.PointerReleases;
        for (int n = 0; n < MaxTransitions; n++)
        {
            if (!down && presses > 0)
            {
                Press(input.Pointer);
                presses--;
                down = true;
            }
            else if (down && releases > 0)
            {
                Release(input.Pointer);
                releases--;
                down = false;
            }
            else break;
        }
        if (down == input.PointerDown)
        {
            if (down) Move(input.Pointer);
        }
        else if (input.PointerDown) Press(input.Pointer);
        else Release(input.Pointer);
    }

    private void Fill(Vector2 screen, SceneObject? target)
    {
        _event.ScreenPosition = screen;
        _event.ScreenDelta = screen - _last;
        var cam = _host.MainCamera;
        _event.WorldPosition = cam is null ? screen : cam.ToWorld(screen);
        _event.Target = target;
        _event.Dragged = _dragging;
    }

    private void Press(Vector2 at)
    {
        var hit = HitTest(at);
        PressesThisFrame++;
        if (hit is null || (FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit)
                ?? FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit)) is null)
        {
            UnansweredPressesThisFrame++;
            LastUnansweredPress = at;
        }
        _pressed = hit;
        _dragging = null;
        _event.PressPosition = at;
        if (Focus is not null && (hit is null || hit.GetInParents<TextInput>() != Focus)) Focus = null;
        Fill(at, hit);
        if (hit is not null) Deliver<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 at)
    {
        if (_pressed is null || _pressed.IsDestroyed) return;
        if (_dragging is null)
        {
            if (Vector2.Distance(at, _event.PressPosition) < DragThreshold) return;
            var handler = FindHandler<IDragHandler>(_pressed) ?? FindHandler<IBeginDragHandler>(_pressed);
            if (handler is null) return;
            if (!_pressed.ActiveInHierarchy) return;
            // What is dragged is the object that takes the drag, not the part of it under the finger.
            _dragging = handler.Owner;
            Fill(at, _pressed);
            Deliver<IBeginDragHandler>(_pressed, static (h, e) => h.OnBeginDrag(e));
        }
        if (at == _last) return;
        Fill(at, _dragging);
        if (_dragging is not null && !_dragging.IsDestroyed)
            Deliver<IDragHandler>(_dragging, static (h, e) => h.OnDrag(e));
    }

    private void Release(Vector2 at)
    {
        ReleasesThisFrame++;
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null || pressed.IsDestroyed)
        {
            _dragging = null;
            return;
        }
        Fill(at, pressed);
        Deliver<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
        if (_dragging is not null)
        {
            var dragged = _dragging;
            // The drop reaches the target under the pointer before the drag ends.
            var under = HitTest(at);
            if (under is not null)
            {
                Fill(at, under);
                Deliver<IDropHandler>(under, static (h, e) => h.OnDrop(e));
            }
            Fill(at, dragged);
            if (!dragged.IsDestroyed) Deliver<IEndDragHandler>(dragged, static (h, e) => h.OnEndDrag(e));
            _dragging = null;
            return;
        }
        if (!pressed.ActiveInHierarchy) return;
        var hit = HitTest(at);
        if (hit is null) return;
        var a = FindHandler<IPointerClickHandler>(pressed);
        var b = FindHandler<IPointerClickHandler>(hit);
        if (a is not null && ReferenceEquals(a, b))
        {
            Fill(at, hit);
            Deliver<IPointerClickHandler>(hit, static (h, e) => h.OnPointerClick(e));
        }
    }

    private static Component? FindHandler<T>(SceneObject o) where T : class
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            var comps = x.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i] is Behaviour { Enabled: true }) return comps[i];
        }
        return null;
    }

    private void Deliver<T>(SceneObject o, Action<T, PointerEvent> call) where T : class
    {
        if (FindHandler<T>(o) is not T handler) return;
        try
        {
            call(handler, _event);
        }
        catch (Exception e)
        {
            _host.Fault((Component)(object)handler, typeof(T).Name, e, disable: true);
        }
    }

    /// <summary>The topmost shown object under a virtual-screen point that takes pointer hits, or null.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        _canvasRoots.Clear();
        long seq = 0;
        var roots = _host.Roots;
        for (int i = 0; i < roots.Count; i++)
            CollectCanvases(roots[i], ref seq);
        // The drawing order, walked from the top: what is drawn last is hit first.
        _canvasRoots.Sort(CanvasOrder.Compare);
        for (int i = _canvasRoots.Count - 1; i >= 0; i--)
        {
            var hit = HitUi(_canvasRoots[i].root, screen);
            if (hit is not null) return hit;
        }
        return HitWorld(screen);
    }

    private void CollectCanvases(SceneObject o, ref long seq)
    {
        if (!o.ActiveSelf) return;
        seq++;
        if (o.CanvasSelf is { Enabled: true } canvas) { _canvasRoots.Add((canvas.SortOrder, seq, o)); return; }
        var ch = o.ChildList;
        for (int i = 0; i < ch.Count; i++) CollectCanvases(ch[i], ref seq);
    }

    private static SceneObject? HitUi(SceneObject o, Vector2 p)
    {
        if (!o.ActiveSelf || o.PassThrough) return null;
        var ch = o.ChildList;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var hit = HitUi(ch[i], p);
            if (hit is not null) return hit;
        }
        return TakesHits(o) && o.Contains(p) ? o : null;
    }

    private static bool TakesHits(SceneObject o)
    {
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image img when img.RaycastTarget && img.Enabled:
                case RawImage raw when raw.RaycastTarget && raw.Enabled:
                    return true;
                case Image or RawImage:
                    continue;
                case IPointerTarget when comps[i] is Behaviour { Enabled: true }:
                    return true;
            }
        }
        return false;
    }

    private SceneObject? HitWorld(Vector2 screen)
    {
        var cam = _host.MainCamera;
        if (cam is null) return null;
        var world = cam.ToWorld(screen);
        _worldHits.Clear();
        long seq = 0;
        var roots = _host.Roots;
        for (int i = 0; i < roots.Count; i++) CollectWorld(roots[i], world, ref seq);
        SceneObject? top = null;
        int topOrder = int.MinValue;
        long topSeq = long.MinValue;
        for (int i = 0; i < _worldHits.Count; i++)
        {
            var (obj, order, s) = _worldHits[i];
            if (order > topOrder || (order == topOrder && s > topSeq))
            {
                top = obj;
                topOrder = order;
                topSeq = s;
            }
        }
        return top;
    }

    private void CollectWorld(SceneObject o, Vector2 world, ref long seq)
    {
        if (!o.ActiveSelf || o.PassThrough || o.CanvasSelf is not null) return;
        seq++;
        if (TakesHits(o) && o.Contains(world))
        {
            int order = o.GetInParents<SpriteRenderer>()?.SortingOrder ?? 0;
            _worldHits.Add((o, order, seq));
        }
        var ch = o.ChildList;
        for (int i = 0; i < ch.Count; i++) CollectWorld(ch[i], world, ref seq);
    }

    /// <summary>Where an object's centre is on the virtual screen.</summary>
    public Vector2 ScreenPointOf(SceneObject o)
    {
        var p = o.Position;
        if (o.IsUi) return new Vector2(p.X, p.Y);
        var cam = _host.MainCamera;
        return cam is null ? new Vector2(p.X, p.Y) : cam.ToScreen(new Vector2(p.X, p.Y));
    }
}
