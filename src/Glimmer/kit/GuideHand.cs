using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// The hand that shows a child who cannot read what to do: it does the game's next move on the real
/// target — a tap, a drag from one place to another, or a trace along a path — and repeats it after a
/// pause. The game says where the move is (<see cref="Tap(SceneObject)"/>, <see cref="Drag(SceneObject, SceneObject)"/>,
/// <see cref="Trace"/>; again each frame for a moving target, or give an object and the hand follows it)
/// and <see cref="Clear"/>s it when there is none.
/// <para>
/// The hand never takes a tap: a press where it is reaches the game. It goes at the child's first touch
/// anywhere and comes back after <see cref="IdleSeconds"/> without input; it never shows while the game is
/// paused, during the rest window, over a congratulation, or while the game <see cref="Hold"/>s it. It is
/// drawn over the game's UI and under the pause and rest layers (<see cref="GuideKit.GuideLayer"/>).
/// </para>
/// </summary>
public sealed class GuideHand : Behaviour
{
    /// <summary>Seconds without any input before the hand comes back.</summary>
    public float IdleSeconds = 6f;

    /// <summary>While set, the hand stays away (the game is showing something the child should watch).</summary>
    public bool Hold;

    /// <summary>The hand's parts, made by <see cref="GuideKit.GuideHand"/>.</summary>
    public SceneObject? Root;
    public Image? Hand;
    public Image? Ring;

    // The finger glides in from down and to the right of the target, the way a grown-up's hand would.
    private static readonly Vector2 ComeFrom = new(60f, 80f);
    private const float ComeSeconds = 0.5f;
    private const float PressSeconds = 0.25f;
    private const float LiftSeconds = 0.25f;
    private const float RestSeconds = 1.1f;
    private const float RingSeconds = 0.6f;
    private const float Squash = 0.86f;

    // How far into a press (0 to 1 of its eased travel) the finger counts as down on the screen.
    private const float DownAt = 0.6f;

    /// <summary>
    /// Seconds from a tap move's start (a new target, or the hand coming out) to the frame its finger is
    /// first down: a game whose move is right only at one moment starts the move this long before it.
    /// </summary>
    public static float FirstPressSeconds => ComeSeconds + PressSeconds * MathF.Acos(1f - 2f * DownAt) / MathF.PI;
    private const float HoverPx = 26f;
    private const float DragSpeedPx = 600f;
    private const float MinDragSeconds = 1f;
    private const float FadeSeconds = 0.4f;
    private const float AwaySeconds = 0.5f;

    private GuideMoveKind _kind;
    private SceneObject? _fromObject, _toObject;
    private Vector2 _fromPoint, _toPoint;
    private Vector2[] _path = [];
    private bool _dismissed;
    private double _idle;
    private float _t;
    private float _ringAge = -1f;
    private Vector2 _ringAt;
    private bool _showing;
    private PlayGate? _gate;

    /// <summary>What the hand is showing: nothing, a tap, a drag or a trace.</summary>
    public GuideMoveKind Move => _kind;

    /// <summary>Whether the hand is out on the screen this frame.</summary>
    public bool IsShowing => _showing;

    /// <summary>Where the hand's move presses first, in virtual px (the tap point, or where a drag starts).</summary>
    public Vector2 TargetPoint => _kind == GuideMoveKind.Trace && _path.Length > 0 ? _path[0] : PointOf(_fromObject, _fromPoint);

    /// <summary>Where the fingertip is drawn this frame, in virtual px.</summary>
    public Vector2 Fingertip { get; private set; }

    /// <summary>Whether the finger is down on the screen this frame (the squash of a press).</summary>
    public bool IsPressing { get; private set; }

    /// <summary>Shows a tap on an object (a UI object or a world object); the hand follows it as it moves.</summary>
    public void Tap(SceneObject target) => Set(GuideMoveKind.Tap, target, default, null, default);

    /// <summary>Shows a tap at a point in virtual px; call it again each frame to follow a moving point.</summary>
    public void Tap(Vector2 screenPoint) => Set(GuideMoveKind.Tap, null, screenPoint, null, default);

    /// <summary>Shows a tap at a point in world units, seen through the scene's camera.</summary>
    public void TapWorld(Vector3 worldPoint) => Tap(ToScreen(worldPoint));

    /// <summary>Shows a drag of one object onto another (a letter to its slot).</summary>
    public void Drag(SceneObject from, SceneObject to) => Set(GuideMoveKind.Drag, from, default, to, default);

    /// <summary>Shows a drag between two points in virtual px.</summary>
    public void Drag(Vector2 from, Vector2 to) => Set(GuideMoveKind.Drag, null, from, null, to);

    /// <summary>Shows a trace along a path of points in virtual px (the first stroke of a letter). The hand reads the array each frame.</summary>
    public void Trace(Vector2[] screenPoints)
    {
        bool same = _kind == GuideMoveKind.Trace && ReferenceEquals(_path, screenPoints);
        _path = screenPoints;
        _fromObject = _toObject = null;
        if (!same) Restart(GuideMoveKind.Trace);
    }

    /// <summary>There is no move to show: the hand goes.</summary>
    public void Clear()
    {
        _kind = GuideMoveKind.None;
        _fromObject = _toObject = null;
    }

    /// <summary>Sends the hand away as if the child had touched: it comes back after <see cref="IdleSeconds"/>.</summary>
    public void Dismiss()
    {
        _dismissed = true;
        _idle = 0;
    }

    /// <summary>
    /// Brings the hand back now, as if the wait after the last input had run out: for a game whose first
    /// tap only sets things going, so the move that counts can be shown straight after it.
    /// </summary>
    public void Recall()
    {
        _dismissed = false;
        _idle = 0;
    }

    private void Set(GuideMoveKind kind, SceneObject? from, Vector2 fromPoint, SceneObject? to, Vector2 toPoint)
    {
        bool same = kind == _kind && ReferenceEquals(from, _fromObject) && ReferenceEquals(to, _toObject)
            && (from is not null || kind == GuideMoveKind.Tap || (fromPoint == _fromPoint && toPoint == _toPoint));
        _fromObject = from;
        _toObject = to;
        _fromPoint = fromPoint;
        _toPoint = toPoint;
        if (!same) Restart(kind);
    }

    private void Restart(GuideMoveKind kind)
    {
        _kind = kind;
        _t = 0f;
        _ringAge = -1f;
    }

    protected override void Start() => _gate = new PlayGate(Game);

    protected override void Update()
    {
        if (Game.Input.AnyInputThisFrame)
        {
            _dismissed = true;
            _idle = 0;
        }
        bool stopped = Hold || _gate!.Stopped;
        if (_dismissed && !stopped && !Game.Input.AnyInputThisFrame)
        {
            _idle += Game.Time.UnscaledDelta;
            // A hair of slack, so whole frames that add up to the wait end on its last frame.
            if (_idle >= IdleSeconds - 1e-6) _dismissed = false;
        }
        bool show = !_dismissed && !stopped && HasTarget();
        if (show && !_showing) Restart(_kind);
        _showing = show;
        if (Root is not null && Root.ActiveSelf != show) Root.SetActive(show);
        if (!show) return;
        _t += Game.Time.UnscaledDelta;
        Pose();
    }

    private bool HasTarget() => _kind switch
    {
        GuideMoveKind.Tap => Usable(_fromObject, true),
        GuideMoveKind.Drag => Usable(_fromObject, true) && Usable(_toObject, true),
        GuideMoveKind.Trace => _path.Length > 0,
        _ => false,
    };

    private static bool Usable(SceneObject? o, bool orPoint) => o is null ? orPoint : !o.IsDestroyed && o.ActiveInHierarchy;

    // Near the bottom edge the hand, which hangs below its fingertip, would come in off the screen:
    // there it comes down from above instead.
    private static Vector2 ComeFromFor(Vector2 target)
    {
        float below = (0.5f - GuideArt.TipY) * GuideArt.HandHeight;
        return target.Y + ComeFrom.Y + below > Camera.ScreenHeight ? new Vector2(ComeFrom.X, -ComeFrom.Y) : ComeFrom;
    }

    private Vector2 PointOf(SceneObject? o, Vector2 point) => o is null ? point : Game.Input.ScreenPointOf(o);

    private Vector2 ToScreen(Vector3 world)
    {
        var cam = Game.MainCamera;
        return cam is null ? new Vector2(world.X, world.Y) : cam.ToScreen(new Vector2(world.X, world.Y));
    }

    private void Pose()
    {
        var start = TargetPoint;
        float alpha = 1f, scale = 1f;
        Vector2 tip;
        bool pressing = false;
        if (_t < ComeSeconds)
        {
            // Comes in, fading up, and slows as it arrives.
            float k = Easing.Apply(Ease.OutQuad, _t / ComeSeconds);
            tip = start + ComeFromFor(start) * (1f - k) + new Vector2(0, -HoverPx) * k;
            alpha = k;
        }
        else if (_kind == GuideMoveKind.Tap) tip = TapPose(start, _t - ComeSeconds, ref scale, ref pressing);
        else tip = DragPose(start, _t - ComeSeconds, ref scale, ref alpha, ref pressing);

        Fingertip = tip;
        IsPressing = pressing;
        var hand = Hand!.Owner;
        var toCentre = new Vector2((0.5f - GuideArt.TipX) * GuideArt.HandWidth, (0.5f - GuideArt.TipY) * GuideArt.HandHeight) * scale;
        hand.Position = new Vector3(tip + toCentre, 0f);
        // A press squashes the hand a little towards its fingertip.
        hand.LocalScale = new Vector3(scale + (1f - scale) * 0.5f, scale, 1f);
        Hand.Color = Color.White.WithAlpha(alpha);

        var ring = Ring!.Owner;
        if (_ringAge >= 0f) _ringAge += Game.Time.UnscaledDelta;
        if (_ringAge >= 0f && _ringAge < RingSeconds)
        {
            float r = _ringAge / RingSeconds;
            float s = 0.35f + 0.9f * Easing.Apply(Ease.OutQuad, r);
            ring.Position = new Vector3(_ringAt, 0f);
            ring.LocalScale = new Vector3(s, s, 1f);
            Ring.Color = Color.White.WithAlpha(0.85f * (1f - r));
        }
        else Ring.Color = Color.White.WithAlpha(0f);
    }

    private void StartRing(Vector2 at)
    {
        _ringAt = at;
        _ringAge = 0f;
    }

    private Vector2 TapPose(Vector2 target, float t, ref float scale, ref bool pressing)
    {
        float cycle = PressSeconds + LiftSeconds + RestSeconds;
        float c = t % cycle;
        var up = target + new Vector2(0, -HoverPx);
        if (c < PressSeconds)
        {
            float k = Easing.Apply(Ease.InOutSine, c / PressSeconds);
            pressing = k > DownAt;
            // One ring for each press, spreading from where the finger touches.
            if (pressing && (_ringAge < 0f || _ringAge >= RingSeconds)) StartRing(target);
            scale = 1f - (1f - Squash) * k;
            return Vector2.Lerp(up, target, k);
        }
        c -= PressSeconds;
        if (c < LiftSeconds)
        {
            float k = Easing.Apply(Ease.InOutSine, c / LiftSeconds);
            scale = Squash + (1f - Squash) * k;
            return Vector2.Lerp(target, up, k);
        }
        // A slow, small bob while it waits, so it looks alive.
        c -= LiftSeconds;
        return up + new Vector2(0, -6f * MathF.Sin(c / RestSeconds * MathF.PI));
    }

    private Vector2 DragPose(Vector2 start, float t, ref float scale, ref float alpha, ref bool pressing)
    {
        float length = PathLength(start);
        float moveSeconds = MathF.Max(MinDragSeconds, length / DragSpeedPx);
        float cycle = PressSeconds + moveSeconds + LiftSeconds + FadeSeconds + AwaySeconds + ComeSeconds;
        float c = t % cycle;
        var lift = new Vector2(0, -HoverPx);
        if (c < PressSeconds)
        {
            float k = Easing.Apply(Ease.InOutSine, c / PressSeconds);
            scale = 1f - (1f - Squash) * k;
            pressing = k > DownAt;
            return start + lift * (1f - k);
        }
        c -= PressSeconds;
        if (c < moveSeconds)
        {
            scale = Squash;
            pressing = true;
            return PointAlong(start, Easing.Apply(Ease.InOutSine, c / moveSeconds) * length);
        }
        var end = PointAlong(start, length);
        c -= moveSeconds;
        if (c < LiftSeconds)
        {
            float k = Easing.Apply(Ease.InOutSine, c / LiftSeconds);
            scale = Squash + (1f - Squash) * k;
            return end + lift * k;
        }
        c -= LiftSeconds;
        if (c < FadeSeconds)
        {
            alpha = 1f - c / FadeSeconds;
            return end + lift;
        }
        c -= FadeSeconds;
        if (c < AwaySeconds)
        {
            alpha = 0f;
            return start + ComeFromFor(start);
        }
        // Back in to the start for the next showing.
        c -= AwaySeconds;
        float m = Easing.Apply(Ease.OutQuad, c / ComeSeconds);
        alpha = m;
        return start + ComeFromFor(start) * (1f - m) + lift * m;
    }

    private float PathLength(Vector2 start)
    {
        if (_kind == GuideMoveKind.Drag) return Vector2.Distance(start, PointOf(_toObject, _toPoint));
        float sum = 0f;
        for (int i = 1; i < _path.Length; i++) sum += Vector2.Distance(_path[i - 1], _path[i]);
        return sum;
    }

    private Vector2 PointAlong(Vector2 start, float distance)
    {
        if (_kind == GuideMoveKind.Drag)
        {
            var end = PointOf(_toObject, _toPoint);
            float d = Vector2.Distance(start, end);
            return d <= 0f ? end : Vector2.Lerp(start, end, Math.Clamp(distance / d, 0f, 1f));
        }
        for (int i = 1; i < _path.Length; i++)
        {
            float seg = Vector2.Distance(_path[i - 1], _path[i]);
            if (distance <= seg && seg > 0f) return Vector2.Lerp(_path[i - 1], _path[i], distance / seg);
            distance -= seg;
        }
        return _path[^1];
    }
}
