using System.Numerics;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Glimmer.Tracing;

namespace Glimmer.Tests.Tracing;

/// <summary>Opening letters on the tracing board and making the finger paths a child would draw over them.</summary>
internal static class TracingFixture
{
    public static GameDriver Open(char c, LetterStyle style = LetterStyle.Print)
    {
        var d = ShellFixture.Agreed("MainTraceAlphabet");
        var picker = d.Find<LetterPicker>()!;
        for (int p = 0; p < TracePage.All.Length; p++)
        {
            if (TracePage.All[p].Style != style || TracePage.All[p].Letters.IndexOf(c) is not (var i and >= 0)) continue;
            picker.ShowPage(p);
            d.Frame();
            d.Tap(picker.Buttons[i].Owner);
            return d;
        }
        throw new ArgumentException("no page has " + c);
    }

    public static TracingBoard Board(GameDriver d) => d.Find<TracingBoard>()!;

    /// <summary>The guide of stroke <paramref name="stroke"/> resampled every <paramref name="spacing"/> pixels.</summary>
    public static List<Vector2> Dense(GameDriver d, int stroke, float spacing = 3f)
    {
        var guide = Board(d).Guides[stroke].Points;
        var dense = new List<Vector2> { guide[0] };
        for (int i = 1; i < guide.Count; i++)
        {
            float length = Vector2.Distance(guide[i - 1], guide[i]);
            int steps = Math.Max(1, (int)MathF.Ceiling(length / spacing));
            for (int k = 1; k <= steps; k++) dense.Add(Vector2.Lerp(guide[i - 1], guide[i], k / (float)steps));
        }
        return dense;
    }

    /// <summary>
    /// A shaky hand along stroke <paramref name="stroke"/>: the finger swings <paramref name="amplitude"/>
    /// pixels to either side of the path, one swing each <paramref name="wavelength"/> pixels along it.
    /// </summary>
    public static List<Vector2> Wobbly(GameDriver d, int stroke, float amplitude, float wavelength = 90f) =>
        Beside(d, stroke, along => amplitude * MathF.Sin(along / wavelength * MathF.Tau));

    /// <summary>Stroke <paramref name="stroke"/> with each point moved <paramref name="side"/>(distance along) pixels square to the path.</summary>
    public static List<Vector2> Beside(GameDriver d, int stroke, Func<float, float> side)
    {
        var dense = Dense(d, stroke);
        var moved = new List<Vector2>(dense.Count);
        float along = 0f;
        for (int i = 0; i < dense.Count; i++)
        {
            if (i > 0) along += Vector2.Distance(dense[i - 1], dense[i]);
            var tangent = dense[Math.Min(i + 1, dense.Count - 1)] - dense[Math.Max(i - 1, 0)];
            var normal = tangent.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-tangent.Y, tangent.X)) : Vector2.Zero;
            moved.Add(dense[i] + normal * side(along));
        }
        return moved;
    }

    /// <summary>Traces every stroke of the letter with the same shaky hand, one point a frame.</summary>
    public static void TraceWobbly(GameDriver d, float amplitude)
    {
        var board = Board(d);
        for (int i = 0; i < board.Letter!.Strokes.Count && !board.Finished; i++) d.DragPath(Wobbly(d, i, amplitude));
    }

    /// <summary>How far <paramref name="p"/> is from the drawn guide of stroke <paramref name="stroke"/>.</summary>
    public static float DistanceToGuide(GameDriver d, int stroke, Vector2 p)
    {
        var guide = Board(d).Guides[stroke].Points;
        float best = Vector2.Distance(p, guide[0]);
        for (int i = 1; i < guide.Count; i++)
        {
            var a = guide[i - 1];
            var ab = guide[i] - a;
            float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
