using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// One pen stroke of a glyph: an ordered polyline in font units, running in the direction the stroke
/// is written (the first point is where the pen goes down).
/// </summary>
public sealed class Stroke
{
    private readonly Vector2[] _points;

    internal Stroke(Vector2[] points)
    {
        _points = points;
        float length = 0f;
        for (int i = 1; i < points.Length; i++) length += Vector2.Distance(points[i - 1], points[i]);
        Length = length;
    }

    /// <summary>The polyline, in writing order.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Length of the polyline in font units.</summary>
    public float Length { get; }

    /// <summary>Where the pen goes down.</summary>
    public Vector2 Start => _points[0];

    /// <summary>Where the pen lifts.</summary>
    public Vector2 End => _points[^1];
}
