using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>A thing that can be tapped or dragged, writing down which it was.</summary>
public sealed class TapOrDrag : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler
{
    public List<string> Journal = new();

    public void OnPointerClick(PointerEvent e) => Journal.Add("click");

    public void OnBeginDrag(PointerEvent e) => Journal.Add("begin");

    public void OnDrag(PointerEvent e) => Journal.Add("drag");
}

/// <summary>The pointer's rules at their edges: when a move becomes a drag, what takes a tap.</summary>
public class PointerRuleTests
{
    // A finger that wobbles less than the drag threshold still taps; one that moves that far drags.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(InputSystem.DragThreshold - 0.5f, false)]
    [InlineData(InputSystem.DragThreshold, true)]
    [InlineData(200f, true)]
    public void AMoveBecomesADragAtTheThreshold(float moved, bool drags)
    {
        TapOrDrag? thing = null;
        var d = TestScenes.Driver(s => thing = s.Image("Thing", "Box", (960, 540), (300, 300)).Owner.Add<TapOrDrag>());
        d.Load("one");
        d.SetPointer(new Vector2(960, 540), true);
        d.Frame();
        d.SetPointer(new Vector2(960 + moved, 540), true);
        d.Frame();
        d.SetPointer(new Vector2(960 + moved, 540), false);
        d.Frame();
        Assert.Equal(drags, thing!.Journal.Contains("begin"));
        Assert.Equal(!drags, thing.Journal.Contains("click"));
    }

    public enum Cover { Shown, SwitchedOff, NotATarget, Hidden }

    // A picture on top takes the tap unless it is switched off, not a target, or hidden; then the one beneath does.
    [Theory]
    [InlineData(Cover.Shown, false)]
    [InlineData(Cover.SwitchedOff, true)]
    [InlineData(Cover.NotATarget, true)]
    [InlineData(Cover.Hidden, true)]
    public void ACoverTakesTheTapOnlyWhileItCanBeHit(Cover cover, bool beneathTapped)
    {
        Probe? beneath = null;
        Image? top = null;
        var d = TestScenes.Driver(s =>
        {
            beneath = s.Image("Beneath", "Box", (960, 540), (300, 300)).Owner.Add<Probe>();
            top = s.Image("Cover", "Box", (960, 540), (300, 300));
        });
        d.Load("one");
        if (cover == Cover.SwitchedOff) top!.Enabled = false;
        if (cover == Cover.NotATarget) top!.RaycastTarget = false;
        if (cover == Cover.Hidden) top!.Owner.SetActive(false);
        d.Tap(new Vector2(960, 540));
        Assert.Equal(beneathTapped ? 1 : 0, beneath!.Clicks);
    }

    // In the world the higher sorting order is on top, and among equal orders the one made later.
    [Theory]
    [InlineData(0, 0, "Second")]
    [InlineData(1, 0, "First")]
    [InlineData(0, 1, "Second")]
    public void InTheWorldTheSpriteDrawnOnTopTakesTheTap(int firstOrder, int secondOrder, string tapped)
    {
        TapOrDrag? first = null, second = null;
        var d = TestScenes.Driver(s =>
        {
            s.Camera(5f);
            first = s.SpriteObject("First", "Box", Vector3.Zero, new Vector2(2, 2), firstOrder).Owner.Add<TapOrDrag>();
            second = s.SpriteObject("Second", "Box", Vector3.Zero, new Vector2(2, 2), secondOrder).Owner.Add<TapOrDrag>();
        });
        d.Load("one");
        d.Tap(d.Object("First"));
        Assert.Equal(tapped == "First", first!.Journal.Contains("click"));
        Assert.Equal(tapped == "Second", second!.Journal.Contains("click"));
    }
}
