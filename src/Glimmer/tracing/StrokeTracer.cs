using System.Numerics;

namespace Glimmer.Tracing;

/// <summary>
/// Follows a finger along one stroke laid out on the screen. The stroke is resampled into evenly spaced
/// points; progress is the furthest of them the finger has reached, only ever forward and never more
/// than a short way ahead, so scribbling across a letter does not finish it. It also keeps the child's own
/// line (<see cref="InkPoint"/>) and how closely it followed the path. Nothing is allocated after
/// construction.
/// </summary>
public sealed class StrokeTracer
{
    public const int MaxPoints = 1024;
    public const float Spacing = 6f;

    private readonly Vector2[] _path = new Vector2[MaxPoints];
    private int _count;
    private Vector2 _last;

    /// <summary>How far from the path (pixels) the finger may stray and still ink.</summary>
    public float Tolerance = 60f;

    /// <summary>How far ahead of the ink (pixels along the path) the finger may pick up.</summary>
    public float MaxSkip = 90f;

    /// <summary>The resampled points, in writing order.</summary>
    public ReadOnlySpan<Vector2> Path => _path.AsSpan(0, _count);

    public int Count => _count;

    /// <summary>Index of the furthest point reached.</summary>
    public int Progress { get; private set; }

    /// <summary>Whether the finger is on the path and inking.</summary>
    public bool Engaged { get; private set; }

    public bool Done => _count > 0 && Progress >= _count - 1;

    /// <summary>Where the finger was last seen on the path: the end of the child's own line.</summary>
    public Vector2 InkPoint { get; private set; }

    /// <summary>Whether the last <see cref="Touch"/> moved <see cref="InkPoint"/>.</summary>
    public bool Inked { get; private set; }

    /// <summary>Distance from the path summed over the finger's travel on it (pixels times pixels).</summary>
    public float DistanceSum { get; private set; }

    /// <summary>How far the finger moved while on the path (pixels).</summary>
    public float Travel { get; private set; }

    /// <summary>Times the finger left the path on this stroke.</summary>
    public int Leaves { get; private set; }

    /// <summary>Where the ink stops: where the child goes on from.</summary>
    public Vector2 InkEnd => _count == 0 ? default : _path[Progress];

    /// <summary>Lays out a new stroke: font points mapped by scale and offset, resampled.</summary>
    public void Set(IReadOnlyList<Vector2> fontPoints, float scale, Vector2 offset)
    {
        _count = 0;
        Progress = 0;
        Engaged = false;
        Inked = false;
        DistanceSum = 0f;
        Travel = 0f;
        Leaves = 0;
        float step = Spacing;
        float length = 0f;
        for (int i = 1; i < fontPoints.Count; i++) length += Vector2.Distance(fontPoints[i - 1], fontPoints[i]) * scale;
        if (length / step > MaxPoints - 2) step = length / (MaxPoints - 2);

        var prev = fontPoints[0] * scale + offset;
        _path[_count++] = prev;
        float carry = 0f;
        for (int i = 1; i < fontPoints.Count; i++)
        {
            var next = fontPoints[i] * scale + offset;
            float seg = Vector2.Distance(prev, next);
            float at = step - carry;
            while (at <= seg && _count < MaxPoints - 1)
            {
                _path[_count++] = Vector2.Lerp(prev, next, at / seg);
                at += step;
            }
            carry = seg - (at - step);
            prev = next;
        }
        if (Vector2.Distance(_path[_count - 1], prev) > 0.5f || _count == 1) _path[_count++] = prev;
    }

    /// <summary>The finger goes down or moves to <paramref name="p"/>. Returns false when it has just left the path.</summary>
    public bool Touch(Vector2 p)
    {
        Inked = false;
        if (_count == 0 || Done) return true;
        // Going on from where the ink stopped (or the start dot) picks the stroke up again; that jump
        // is not the finger's own travel, so it does not count for or against the trace.
        bool picksUp = !Engaged;
        if (picksUp)
        {
            if (Vector2.Distance(p, InkEnd) > Tolerance) return true;
            Engaged = true;
            _last = InkEnd;
        }
        // Walk from the last point in small steps, so a quick swipe is followed as well as a slow one.
        float gap = Vector2.Distance(_last, p);
        int steps = Math.Max(1, (int)MathF.Ceiling(gap / (Spacing * 0.5f)));
        float stepLength = picksUp ? 0f : gap / steps;
        for (int k = 1; k <= steps; k++)
        {
            var at = Vector2.Lerp(_last, p, k / (float)steps);
            if (!Step(at, out float distance))
            {
                Engaged = false;
                Leaves++;
                return false;
            }
            DistanceSum += distance * stepLength;
            Travel += stepLength;
            if (Done) break;
        }
        _last = p;
        InkPoint = p;
        Inked = true;
        return true;
    }

    /// <summary>The finger lifts: the ink stays where it is.</summary>
    public void Lift() => Engaged = false;

    private bool Step(Vector2 p, out float distance)
    {
        int window = Math.Max(1, (int)(MaxSkip / Spacing));
        int end = Math.Min(_count - 1, Progress + window);
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = Progress; i <= end; i++)
        {
            float d = Vector2.DistanceSquared(p, _path[i]);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        distance = MathF.Sqrt(bestDistance);
        if (distance > Tolerance) return false;
        // Between two resampled points the path is a straight piece: measure to it, not to the points.
        if (best > 0) distance = MathF.Min(distance, ToSegment(p, _path[best - 1], _path[best]));
        if (best + 1 < _count) distance = MathF.Min(distance, ToSegment(p, _path[best], _path[best + 1]));
        if (best > Progress) Progress = best;
        // Near enough to the end counts as the end.
        if (end == _count - 1 && Vector2.Distance(p, _path[_count - 1]) <= Tolerance * 0.5f
            && Vector2.Distance(_path[Progress], _path[_count - 1]) <= MaxSkip * 0.5f)
            Progress = _count - 1;
        return true;
    }

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
