namespace Glimmer.Tracing;

/// <summary>
/// How well one letter was traced, kept stroke by stroke: how far the finger stayed from the path on
/// average (each stretch weighted by how far the finger moved, so resting in one place counts for
/// nothing) and how many times it left the path and was stopped. Stars come from both.
/// </summary>
public sealed class TraceScore
{
    /// <summary>Average distance from the path (pixels) still worth three stars: the ink hugs the guide.</summary>
    public const float ThreeStarDistance = 7f;

    /// <summary>Average distance from the path (pixels) still worth two stars.</summary>
    public const float TwoStarDistance = 14f;

    /// <summary>Stars taken away for each time the finger left the path, at most <see cref="MaxLeavesCounted"/> times.</summary>
    public const int StarsPerLeave = 1;

    public const int MaxLeavesCounted = 2;

    private float _distanceSum;
    private float _travel;

    /// <summary>Times the finger left the path during this letter.</summary>
    public int Leaves { get; private set; }

    /// <summary>Average distance from the path in pixels over all the finger's travel on it.</summary>
    public float MeanDistance => _travel > 0f ? _distanceSum / _travel : 0f;

    public void Clear()
    {
        _distanceSum = 0f;
        _travel = 0f;
        Leaves = 0;
    }

    /// <summary>Adds one stroke's figures, as the tracer counted them.</summary>
    public void Add(StrokeTracer tracer)
    {
        _distanceSum += tracer.DistanceSum;
        _travel += tracer.Travel;
        Leaves += tracer.Leaves;
    }

    public int Stars => StarsFor(MeanDistance, Leaves);

    /// <summary>Three for a close trace, two for a wobbly one, one for a sloppy one; a star less for each time the path was left; never none.</summary>
    public static int StarsFor(float meanDistance, int leaves)
    {
        int stars = meanDistance <= ThreeStarDistance ? 3 : meanDistance <= TwoStarDistance ? 2 : 1;
        stars -= StarsPerLeave * Math.Min(leaves, MaxLeavesCounted);
        return Math.Max(1, stars);
    }
}
