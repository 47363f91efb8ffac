using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class InputOrderTests
{
    [Fact]
    public void ATapGoesToTheCanvasDrawnOnTopAmongEqualSortOrders()
    {
        int low = 0, high = 0, elsewhere = 0;
        var d = TestScenes.Driver(s =>
        {
            // A higher layer away from the tap point comes first; its sorting must not reorder the others.
            var far = s.NewCanvas("Far", 1);
            s.Button("Far Button", "Box", (200, 200), (100, 100), far).OnClick(() => elsewhere++);
            var under = s.NewCanvas("Under", 0);
            s.Button("Under Button", "Box", (960, 540), (300, 300), under).OnClick(() => low++);
            var over = s.NewCanvas("Over", 0);
            s.Button("Over Button", "Box", (960, 540), (300, 300), over).OnClick(() => high++);
        });
        d.Load("one");
        d.Tap(new Vector2(960, 540));
        Assert.Equal((0, 1, 0), (low, high, elsewhere));

        // Drawing agrees: the layer that took the tap is drawn last of the two.
        var list = d.Render();
        Assert.Equal(3, list.Count);
        Assert.Equal(960f, list[1].Transform.M31);
        Assert.Equal(200f, list[2].Transform.M31);
    }

    [Fact]
    public void TheDraggedObjectIsTheOneWithTheDragHandlerNotThePartUnderTheFinger()
    {
        var journal = new List<string>();
        Draggable? letter = null;
        var d = TestScenes.Driver(s =>
        {
            s.Image("Slot", "Box", (1400, 540), (200, 200)).Owner.Add<Slot>().Journal = journal;
            letter = s.Image("A_Letter", "Box", (400, 540), (150, 150)).Owner.Add<Draggable>();
            letter.Journal = journal;
            s.Image("Glyph", "Box", (0, 0), (120, 120), letter.Owner);
        });
        d.Load("one");
        d.Drag(d.Object("Glyph"), d.Object("Slot"));
        Assert.Equal(new[] { "begin", "drop A_Letter on Slot", "end" }, journal);
    }

    public static TheoryData<bool, int, int, bool, int> QuickTaps() => new()
    {
        // was down, presses, releases, down now, clicks
        { false, 1, 1, false, 1 },      // down and up between two frames
        { false, 2, 2, false, 2 },      // a quick double tap
        { true, 1, 1, true, 1 },        // up and down again while held: the held press clicks
        { false, 1, 0, true, 0 },       // an ordinary press, counted
        { false, 0, 0, false, 0 },      // nothing happened
    };

    [Theory]
    [MemberData(nameof(QuickTaps))]
    public void PressesAndReleasesQuickerThanAFrameStillClick(bool wasDown, int presses, int releases, bool downNow, int clicks)
    {
        int clicked = 0;
        var d = TestScenes.Driver(s => s.Button("Button", "Box", (960, 540), (300, 300)).OnClick(() => clicked++));
        d.Load("one");
        var at = new Vector2(960, 540);
        if (wasDown)
        {
            d.SetPointer(at, down: true);
            d.Frame();
        }
        d.Host.Step(GameDriver.FrameSeconds, new InputFrame { Pointer = at, PointerDown = downNow, PointerPresses = presses, PointerReleases = releases });
        Assert.Equal(clicks, clicked);
    }
}
