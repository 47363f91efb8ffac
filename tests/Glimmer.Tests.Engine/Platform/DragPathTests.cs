/*
 * Drives a pointer along a list of screen points and checks which positions a drag handler hears.
 * Pad builds and loads a scene with one large image whose recorder keeps begin and end texts in
 * one list and move positions in another. Each test takes a fresh pad, runs DragPath on it and
 * compares both lists, counting frames where the pacing matters.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>A drag along a path reaches the drag handler point by point.</summary>
public class DragPathTests
{
    private sealed class PathRecorder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public readonly List<Vector2> Path = new();

        public void OnBeginDrag(PointerEvent e) => Events.Add($"begin {e.ScreenPosition}");

        public void OnDrag(PointerEvent e) => Path.Add(e.ScreenPosition);

        public void OnEndDrag(PointerEvent e) => Events.Add($"end {e.ScreenPosition}");
    }

    private static (GameDriver, PathRecorder) Pad()
    {
        PathRecorder? recorder = null;
        var d = TestScenes.Driver(s =>
        {
            // Centred at (960, 540) and 1600 by 900 in size, the pad spans x 160 to 1760 and y 90
            // to 990, so the points used below all land on it.
            var pad = s.Ui("Pad", (960, 540), (1600, 900));
            pad.Add<Image>();
            recorder = pad.Add<PathRecorder>();
        });
        d.Load("one");
        return (d, recorder!);
    }

    private static readonly Vector2[] Zigzag =
    {
        new(400, 400), new(440, 420), new(480, 400), new(520, 440), new(560, 400), new(600, 480),
    };

    [Fact]
    public void TheHandlerSeesEveryPointInOrder()
    {
        var (d, recorder) = Pad();
        d.DragPath(Zigzag);
        // The first point is only where the pointer goes down, so the moves start with the second.
        Assert.Equal(Zigzag[1..], recorder.Path);
        Assert.Equal(new[] { "begin <440, 420>", "end <600, 480>" }, recorder.Events);
        Assert.False(d.Host.Input.PointerHeld);
    }

    [Fact]
    public void MoreFramesPerPointStepEvenlyAndStillPassEveryPoint()
    {
        var (d, recorder) = Pad();
        int frames = 0;
        // Hooked after Load, so the scene's own first frame is not counted.
        d.AfterEachFrame = () => frames++;
        d.DragPath(Zigzag, framesPerPoint: 4);
        // Press, four frames for each of the five moves, release.
        Assert.Equal(1 + 5 * 4 + 1, frames);
        Assert.Equal(new Vector2(410, 405), recorder.Path[0]);   // a quarter of the way to the second point
        foreach (var point in Zigzag[1..]) Assert.Contains(point, recorder.Path);
        Assert.Equal(Zigzag[^1], recorder.Path[^1]);
    }

    [Fact]
    public void OnePointIsATap()
    {
        var (d, recorder) = Pad();
        d.DragPath(new[] { new Vector2(500, 500) });
        Assert.Empty(recorder.Path);
        Assert.Empty(recorder.Events);
        Assert.Throws<ArgumentException>(() => d.DragPath(Array.Empty<Vector2>()));
    }
}
