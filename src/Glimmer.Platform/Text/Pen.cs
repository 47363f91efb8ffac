using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// Builds one stroke from lines, arcs and curves in font units (y down), sampled finely enough that
/// the polyline looks round at any size we draw. Angles are in degrees with 0 pointing right and 90
/// pointing down, so a positive sweep turns clockwise on screen and a negative one anticlockwise.
/// </summary>
internal sealed class Pen
{
    // Sample spacing in font units: about a pixel and a half at 90 px letters.
    private const float Step = 0.018f;

    private readonly List<Vector2> _points = new();
    private bool _corner = true;

    private Pen(float x, float y) => _points.Add(new Vector2(x, y));

    /// <summary>Index of the point recorded by <see cref="Mark"/>.</summary>
    public int Marked { get; private set; }

    public Vector2 Current => _points[^1];

    public static Pen At(float x, float y) => new(x, y);

    /// <summary>A stroke that begins with an arc (see <see cref="Arc"/>).</summary>
    public static Pen ArcAt(float cx, float cy, float rx, float ry, float fromDeg, float sweepDeg)
    {
        float a0 = fromDeg * MathF.PI / 180f;
        return new Pen(cx + rx * MathF.Cos(a0), cy + ry * MathF.Sin(a0)).Arc(cx, cy, rx, ry, fromDeg, sweepDeg);
    }

    /// <summary>Straight line to a point.</summary>
    public Pen To(float x, float y)
    {
        var from = Current;
        var to = new Vector2(x, y);
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / (Step * 3f)));
        for (int i = 1; i <= n; i++) Add(Vector2.Lerp(from, to, i / (float)n));
        _corner = false;
        return this;
    }

    /// <summary>Elliptic arc; a line joins the current point to the arc's start if they differ.</summary>
    public Pen Arc(float cx, float cy, float rx, float ry, float fromDeg, float sweepDeg)
    {
        float a0 = fromDeg * MathF.PI / 180f;
        float sweep = sweepDeg * MathF.PI / 180f;
        var start = new Vector2(cx + rx * MathF.Cos(a0), cy + ry * MathF.Sin(a0));
        if (Vector2.Distance(start, Current) > 1e-4f) To(start.X, start.Y);
        int n = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) * MathF.Max(rx, ry) / Step));
        for (int i = 1; i <= n; i++)
        {
            float a = a0 + sweep * i / n;
            Add(new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a)));
        }
        _corner = false;
        return this;
    }

    /// <summary>Cubic Bézier from the current point.</summary>
    public Pen Curve(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = Current;
        var p1 = new Vector2(c1x, c1y);
        var p2 = new Vector2(c2x, c2y);
        var p3 = new Vector2(x, y);
        float hull = Vector2.Distance(p0, p1) + Vector2.Distance(p1, p2) + Vector2.Distance(p2, p3);
        int n = Math.Max(2, (int)MathF.Ceiling(hull / Step));
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1f - t;
            Add(u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3);
        }
        _corner = false;
        return this;
    }

    /// <summary>
    /// Smooth curve (centripetal Catmull-Rom) through the given x, y pairs. It leaves the current point
    /// in the direction the stroke was already going, unless <see cref="Corner"/> was called.
    /// </summary>
    public Pen Thru(params float[] xy)
    {
        var pts = new List<Vector2>(xy.Length / 2 + 3) { Current };
        for (int i = 0; i + 1 < xy.Length; i += 2) pts.Add(new Vector2(xy[i], xy[i + 1]));
        // Phantom ends: behind the start along the incoming direction (or mirrored), mirrored past the end.
        var head = 2f * pts[0] - pts[1];
        if (!_corner && _points.Count >= 2)
            head = pts[0] - Vector2.Normalize(pts[0] - _points[^2]) * Vector2.Distance(pts[0], pts[1]);
        var tail = 2f * pts[^1] - pts[^2];
        pts.Insert(0, head);
        pts.Add(tail);
        for (int i = 1; i + 2 < pts.Count; i++) Segment(pts[i - 1], pts[i], pts[i + 1], pts[i + 2]);
        _corner = false;
        return this;
    }

    /// <summary>The next <see cref="Thru"/> starts with a sharp turn instead of carrying on.</summary>
    public Pen Corner()
    {
        _corner = true;
        return this;
    }

    /// <summary>Records the current point: where an entry flick meets the letter's body.</summary>
    public Pen Mark()
    {
        Marked = _points.Count - 1;
        return this;
    }

    public Vector2[] Points() => _points.ToArray();

    private void Segment(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        int n = Math.Max(2, (int)MathF.Ceiling(Vector2.Distance(p1, p2) * 1.3f / Step));
        for (int i = 1; i <= n; i++)
        {
            float t = t1 + (t2 - t1) * i / n;
            var a1 = Mix(p0, p1, t0, t1, t);
            var a2 = Mix(p1, p2, t1, t2, t);
            var a3 = Mix(p2, p3, t2, t3, t);
            var b1 = Mix(a1, a2, t0, t2, t);
            var b2 = Mix(a2, a3, t1, t3, t);
            Add(Mix(b1, b2, t1, t2, t));
        }
    }

    private static float Knot(Vector2 a, Vector2 b) => MathF.Max(MathF.Sqrt(Vector2.Distance(a, b)), 1e-3f);

    private static Vector2 Mix(Vector2 a, Vector2 b, float ta, float tb, float t) =>
        (tb - t) / (tb - ta) * a + (t - ta) / (tb - ta) * b;

    private void Add(Vector2 p)
    {
        if (Vector2.DistanceSquared(p, Current) > 1e-10f) _points.Add(p);
    }
}
