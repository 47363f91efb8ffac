/*
 * Checks the input system's per-frame counts of presses, releases and presses that no target took.
 * One pointer goes down, is held, and is let go over a scene with a button, a plain picture and a
 * draggable picture, with a frame run after each step because the counts describe that frame
 * alone.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>The input system tells which presses no target took, so the game can answer every touch.</summary>
public class UnansweredPressTests
{
    private static GameDriver Scene()
    {
        var d = TestScenes.Driver(s =>
        {
            s.Button("Button", "Box", (400, 540), (200, 200));
            s.Image("Picture", "Box", (900, 540), (200, 200));
            // Same kind of image as Picture; the Draggable is what makes it take the press.
            s.Image("Letter", "Box", (1400, 540), (200, 200)).Owner.Add<Draggable>();
        });
        d.Load("one");
        return d;
    }

    /// <summary>
    /// The last two points differ: (900, 540) hits a picture that ignores presses, while (900, 150)
    /// lies above its top edge at 440 and hits nothing.
    /// </summary>
    [Theory]
    [InlineData(400, 540, false)]
    [InlineData(1400, 540, false)]
    [InlineData(900, 540, true)]
    [InlineData(900, 150, true)]
    public void APressIsUnansweredWhenNothingUnderItTakesPresses(float x, float y, bool unanswered)
    {
        var d = Scene();
        d.SetPointer(new Vector2(x, y), true);
        d.Frame();
        var input = d.Host.Input;
        Assert.Equal(1, input.PressesThisFrame);
        Assert.Equal(unanswered ? 1 : 0, input.UnansweredPressesThisFrame);
        if (unanswered) Assert.Equal(new Vector2(x, y), input.LastUnansweredPress);
        Assert.True(input.AnyInputThisFrame);
        // Held on: still input, but no new press.
        d.Frame();
        Assert.Equal(0, input.PressesThisFrame);
        Assert.Equal(0, input.UnansweredPressesThisFrame);
        Assert.True(input.AnyInputThisFrame);
        d.SetPointer(new Vector2(x, y), false);
        d.Frame();
        Assert.Equal(1, input.ReleasesThisFrame);
        // The frame of the release still counts as input; the one after it is the first without
        // any.
        Assert.True(input.AnyInputThisFrame);
        d.Frame();
        Assert.False(input.AnyInputThisFrame);
    }
}
