using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// A 2D trigger: a circle, box or convex polygon in its object's local space (moved, turned and scaled
/// with it). When two shown areas start or stop overlapping, both hear <see cref="Entered"/> or
/// <see cref="Left"/> with the other area.
/// </summary>
public sealed class TriggerArea : Behaviour
{
    public TriggerShape Shape { get; set; } = TriggerShape.Box;
    public float Radius { get; set; } = 0.5f;
    public Vector2 BoxSize { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>Corners of a convex polygon, in order, in local units.</summary>
    public Vector2[] Points { get; set; } = Array.Empty<Vector2>();

    private readonly List<Action<TriggerArea>> _entered = new();
    private readonly List<Action<TriggerArea>> _left = new();

    /// <summary>Another area started to overlap this one. A handler that throws is logged and dropped.</summary>
    public event Action<TriggerArea> Entered
    {
        add => _entered.Add(value);
        remove => _entered.Remove(value);
    }

    /// <summary>Another area stopped overlapping this one. A handler that throws is logged and dropped.</summary>
    public event Action<TriggerArea> Left
    {
        add => _left.Add(value);
        remove => _left.Remove(value);
    }

    internal readonly List<Vector2> WorldPoints = new();
    internal Vector2 WorldCentre;
    internal float WorldRadius;

    internal void RaiseEntered(TriggerArea other) => Raise(_entered, other, "Entered");
    internal void RaiseLeft(TriggerArea other) => Raise(_left, other, "Left");

    private void Raise(List<Action<TriggerArea>> handlers, TriggerArea other, string what)
    {
        for (int i = 0; i < handlers.Count && !IsDestroyed; i++)
        {
            var h = handlers[i];
            try
            {
                h(other);
            }
            catch (Exception e)
            {
                handlers.RemoveAt(i--);
                Game.Fault(this, what, e, disable: false);
            }
        }
    }

    public TriggerArea Circle(float radius)
    {
        Shape = TriggerShape.Circle;
        Radius = radius;
        return this;
    }

    public TriggerArea Box(Vector2 size)
    {
        Shape = TriggerShape.Box;
        BoxSize = size;
        return this;
    }

    public TriggerArea Polygon(params Vector2[] points)
    {
        Shape = TriggerShape.Polygon;
        Points = points;
        return this;
    }

    internal void UpdateWorldShape()
    {
        var m = Owner.WorldMatrix;
        WorldCentre = Vector2.Transform(Offset, m);
        WorldPoints.Clear();
        switch (Shape)
        {
            case TriggerShape.Circle:
                float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
                WorldRadius = Radius * MathF.Max(sx, sy);
                break;
            case TriggerShape.Box:
                var h = BoxSize * 0.5f;
                WorldPoints.Add(Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m));
                WorldPoints.Add(Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m));
                WorldPoints.Add(Vector2.Transform(Offset + new Vector2(h.X, h.Y), m));
                WorldPoints.Add(Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m));
                break;
            default:
                for (int i = 0; i < Points.Length; i++) WorldPoints.Add(Vector2.Transform(Offset + Points[i], m));
                break;
        }
    }
}
