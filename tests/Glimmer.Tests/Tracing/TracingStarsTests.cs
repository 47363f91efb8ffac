using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Tracing;
using Xunit;
using static Glimmer.Tests.Tracing.TracingFixture;

namespace Glimmer.Tests.Tracing;

/// <summary>The win dialog's stars say how closely the child's line kept to the path and how often it left it.</summary>
public class TracingStarsTests
{
    private static int StarsAfterWin(GameDriver d)
    {
        Assert.True(Board(d).Finished);
        d.Run(TracingBoard.WinDelaySeconds + 0.5f);
        return d.Find<Congratulations>()!.StarsShown;
    }

    [Theory]
    [InlineData('L', 0f, 3)]
    [InlineData('O', 0f, 3)]
    [InlineData('S', 0f, 3)]
    [InlineData('O', 8f, 3)]
    [InlineData('O', 16f, 2)]
    [InlineData('L', 16f, 2)]
    [InlineData('S', 20f, 2)]
    [InlineData('O', 32f, 1)]
    [InlineData('L', 32f, 1)]
    [InlineData('S', 32f, 1)]
    public void StarsFollowHowCloseTheLineStayed(char letter, float wobble, int stars)
    {
        var d = Open(letter);
        TraceWobbly(d, wobble);
        // A wobble inside the path's room never leaves it: only closeness decides.
        Assert.Equal(0, Board(d).Score.Leaves);
        Assert.Equal(stars, StarsAfterWin(d));
    }

    public enum Slip { OffToTheSide, ShortcutAhead, TwiceOff }

    [Theory]
    [InlineData(Slip.OffToTheSide)]
    [InlineData(Slip.ShortcutAhead)]
    [InlineData(Slip.TwiceOff)]
    public void LeavingThePathCostsAStar(Slip slip)
    {
        var clean = Open('L');
        TraceWobbly(clean, 0f);
        int cleanStars = StarsAfterWin(clean);

        var d = Open('L');
        var board = Board(d);
        var path = Dense(d, 0);
        int third = path.Count / 3;
        int leaves = slip == Slip.TwiceOff ? 2 : 1;
        for (int n = 0; n < leaves; n++)
        {
            int from = n * third;
            var route = path.GetRange(from, third);
            var last = route[^1];
            // Off sideways far past the path's room, or cutting the corner straight to the letter's end.
            route.Add(slip == Slip.ShortcutAhead ? path[^1] : last + new Vector2(-180f, -180f));
            d.DragPath(route);
        }
        Assert.False(board.Finished);
        Assert.Equal(leaves, board.Tracer.Leaves);
        // Going on from where the ink stopped finishes the letter as cleanly as before.
        d.DragPath(path.GetRange(board.Tracer.Progress, path.Count - board.Tracer.Progress));
        for (int i = 1; i < board.Letter!.Strokes.Count; i++) d.DragPath(Dense(d, i));
        int stars = StarsAfterWin(d);
        Assert.True(stars < cleanStars, $"{stars} stars after leaving the path, {cleanStars} for a clean trace");
        Assert.Equal(Math.Max(1, cleanStars - leaves), stars);
    }

    [Fact]
    public void StarsStartAfreshForTheNextLetter()
    {
        var d = Open('L');
        TraceWobbly(d, 32f);
        Assert.Equal(1, StarsAfterWin(d));
        d.TapButton(nameof(TracingBoard.NextLetter));
        Assert.Equal('M', Board(d).Character);
        TraceWobbly(d, 0f);
        Assert.Equal(3, StarsAfterWin(d));
    }
}
