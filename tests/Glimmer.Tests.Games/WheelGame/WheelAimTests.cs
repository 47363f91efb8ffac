using Glimmer.WheelGame;
using Xunit;
using static Glimmer.Tests.WheelGame.WheelFixture;

namespace Glimmer.Tests.WheelGame;

public class WheelAimTests
{
    /// <summary>Degrees clockwise from straight up that the arrow points at, for a given turn.</summary>
    private static float TipDegrees(float rotation) => ((-rotation) % 360f + 360f) % 360f;

    /// <summary>
    /// The colour block whose part of the ring the arrow points into (block k is centred k steps
    /// clockwise from the top), or -1 within half a degree of a seam.
    /// </summary>
    private static int BlockUnderTip(int blocks, float rotation)
    {
        float step = 360f / blocks;
        float degrees = TipDegrees(rotation);
        float nearest = MathF.Round(degrees / step);
        float offset = degrees - nearest * step;
        if (MathF.Abs(offset) > step / 2f - 0.5f) return -1;
        return (int)nearest % blocks;
    }

    private static float NextRotation(Dial dial) =>
        dial.Owner.LocalRotation + (dial.Clockwise ? -dial.InitialSpeed : dial.InitialSpeed);

    // Each tap is let go on the first frame the arrow is seen inside its colour, so every hit lands at
    // the edge of a block and the dial turns back at once; whatever colour it gets next, the next tap
    // waits for the first frame the arrow is inside that one. Every one of these taps must score.
    [Theory]
    [InlineData("StartEasy", 3)]
    [InlineData("StartMedium", 4)]
    [InlineData("StartHard", 6)]
    public void ATapOnTheFirstFrameTheArrowIsInsideItsColourAlwaysScores(string start, int blocks)
    {
        const int hits = 14;
        var (d, c, dial) = Open();
        StartRunning(d, start);
        var at = new System.Numerics.Vector2(960, 700);
        int swungBack = 0;
        for (int hit = 1; hit <= hits; hit++)
        {
            int frames = 0;
            while (true)
            {
                Assert.False(dial.GameOver, $"the game ended before hit {hit}");
                Assert.True(frames++ < 60 * 10, "the arrow never reached its colour");
                if (BlockUnderTip(blocks, dial.Owner.LocalRotation) == dial.currentColor)
                {
                    // Already inside (it swung back into its new colour): tap now.
                    d.Tap(at);
                    break;
                }
                if (BlockUnderTip(blocks, NextRotation(dial)) == dial.currentColor)
                {
                    // The finger is down as the arrow comes in, and lifts on the next frame.
                    d.SetPointer(at, true);
                    d.Frame();
                    Assert.Equal(dial.currentColor, BlockUnderTip(blocks, dial.Owner.LocalRotation));
                    d.SetPointer(at, false);
                    int before = BlockBehind(blocks, dial);
                    d.Frame();
                    if (dial.currentColor == before) swungBack++;
                    break;
                }
                d.Frame();
            }
            Assert.False(dial.GameOver, $"hit {hit} ended the game");
            Assert.Equal(hit, c.Score);
        }
        // The hard case came up: a new colour that is the block the arrow had only just left.
        Assert.True(swungBack > 0);
    }

    /// <summary>The block the arrow came from: one step back against its turn.</summary>
    private static int BlockBehind(int blocks, Dial dial)
    {
        int here = BlockUnderTip(blocks, dial.Owner.LocalRotation);
        // Clockwise turns go up in block number, so the one behind is one less.
        return ((dial.Clockwise ? here - 1 : here + 1) + blocks) % blocks;
    }
}
