/*
 * Compares every pair of enabled areas once per run and turns changes since the previous run into
 * enter and leave calls. World shapes are refreshed first, because the overlap tests read only
 * those cached values. Pairs overlapping now are then checked against those remembered from the
 * last run: new ones raise enters, missing ones raise leaves, in that order. The two sets swap at
 * the end, so the current pairs become the next run's memory.
 */
using System.Numerics;

namespace Glimmer.Platform;

/// <summary>Finds which trigger areas overlap each frame and raises enter and leave events.</summary>
internal sealed class TriggerSystem
{
    private readonly List<TriggerArea> _areas = new();
    private HashSet<(TriggerArea, TriggerArea)> _touching = new();
    private HashSet<(TriggerArea, TriggerArea)> _next = new();
    private readonly List<(TriggerArea, TriggerArea)> _events = new();

    public void Run(List<TriggerArea> all)
    {
        // With no areas left but pairs still remembered, the run must go on so that their leaves
        // are raised.
        if (all.Count == 0 && _touching.Count == 0) return;
        _areas.Clear();
        for (int i = 0; i < all.Count; i++)
            if (all[i] is { IsActiveAndEnabled: true } t)
            {
                t.UpdateWorldShape();
                _areas.Add(t);
            }
        _next.Clear();
        for (int i = 0; i < _areas.Count; i++)
            for (int j = i + 1; j < _areas.Count; j++)
                if (Overlap(_areas[i], _areas[j]))
                    _next.Add(Key(_areas[i], _areas[j]));

        // Changes are listed before any handler runs, since the loop below removes pairs from the
        // set being read here.
        _events.Clear();
        foreach (var pair in _next)
            if (!_touching.Contains(pair)) _events.Add(pair);
        foreach (var pair in _events)
        {
            var (a, b) = pair;
            // A handler may have removed either area; a gone area hears nothing and is not heard of.
            if (a.IsDestroyed || b.IsDestroyed)
            {
                // Forgetting the pair keeps a later run from raising a leave for an enter that was
                // not completed.
                _next.Remove(pair);
                continue;
            }
            a.RaiseEntered(b);
            if (a.IsDestroyed) _next.Remove(pair); // b never heard of it, so b hears no leave either
            else if (!b.IsDestroyed) b.RaiseEntered(a);
        }
        // A disabled area was not collected above, so its old pairs show up here as leaves.
        _events.Clear();
        foreach (var pair in _touching)
            if (!_next.Contains(pair)) _events.Add(pair);
        foreach (var (a, b) in _events)
        {
            if (!a.IsDestroyed) a.RaiseLeft(b);
            if (!b.IsDestroyed) b.RaiseLeft(a);
        }
        (_touching, _next) = (_next, _touching);
    }

    /// <summary>
    /// Orders a pair by owner Id, then by hash code within one owner, so list order does not make a
    /// lasting overlap look new.
    /// </summary>
    private static (TriggerArea, TriggerArea) Key(TriggerArea a, TriggerArea b) =>
        a.Owner.Id < b.Owner.Id || (a.Owner.Id == b.Owner.Id && a.GetHashCode() < b.GetHashCode()) ? (a, b) : (b, a);

    internal static bool Overlap(TriggerArea a, TriggerArea b)
    {
        bool ac = a.Shape == TriggerShape.Circle, bc = b.Shape == TriggerShape.Circle;
        if (ac && bc)
        {
            float r = a.WorldRadius + b.WorldRadius;
            // Touching counts: radii 1 and 2 with centres 3 apart give 9 <= 9.
            return Vector2.DistanceSquared(a.WorldCentre, b.WorldCentre) <= r * r;
        }
        if (ac) return CirclePolygon(a.WorldCentre, a.WorldRadius, b.WorldPoints);
        if (bc) return CirclePolygon(b.WorldCentre, b.WorldRadius, a.WorldPoints);
        return PolygonsOverlap(a.WorldPoints, b.WorldPoints);
    }

    private static bool CirclePolygon(Vector2 c, float r, List<Vector2> poly)
    {
        if (poly.Count == 0) return false;
        if (Inside(c, poly)) return true;
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            var d = q - p;
            // Clamping keeps the nearest point on the edge: from (0,0) to (4,0), centre (6,1)
            // gives 24/16 = 1.5, cut to 1, so distance is measured to (4,0). A zero-length edge
            // uses its corner and avoids dividing by zero.
            float t = d.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(c - p, d) / d.LengthSquared(), 0f, 1f) : 0f;
            if (Vector2.DistanceSquared(c, p + d * t) <= r * r) return true;
        }
        return false;
    }

    private static bool Inside(Vector2 pt, List<Vector2> poly)
    {
        bool inside = false;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Flips for each edge crossed to the right of the point; an odd count means inside.
            // The first test skips horizontal edges, whose division would be by zero.
            if ((a.Y > pt.Y) != (b.Y > pt.Y) && pt.X < (b.X - a.X) * (pt.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static bool PolygonsOverlap(List<Vector2> a, List<Vector2> b)
    {
        if (a.Count == 0 || b.Count == 0) return false;
        // Either polygon's edges may supply the separating axis, so both are tried; this holds
        // only for convex shapes.
        return !Separated(a, b) && !Separated(b, a);
    }

    // Separating axis test over the edges of the first polygon.
    private static bool Separated(List<Vector2> a, List<Vector2> b)
    {
        for (int i = 0; i < a.Count; i++)
        {
            var e = a[(i + 1) % a.Count] - a[i];
            // The edge's normal needs no unit length, as both projections scale alike.
            var axis = new Vector2(-e.Y, e.X);
            Project(a, axis, out float minA, out float maxA);
            Project(b, axis, out float minB, out float maxB);
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static void Project(List<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        for (int i = 0; i < poly.Count; i++)
        {
            float d = Vector2.Dot(poly[i], axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
