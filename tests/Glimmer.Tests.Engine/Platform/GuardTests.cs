/*
 * Makes game code throw at one chosen place and checks that the fault is logged once under the
 * right object's name while the rest keeps running. The theory arms a Thrower for the place named
 * by its argument, pokes the scene for three rounds so that a piece still being called would throw
 * again, then counts updates, throws and log lines. A separate test removes a trigger area from
 * inside another area's handler and checks which events are still heard.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>Game code that throws is logged with its object's name, that piece stops, and the game goes on.</summary>
public class GuardTests
{
    /// <summary>
    /// Each name is handed to Thrower.Where and also compared in the test body, so a name must be
    /// spelled the same in both.
    /// </summary>
    public static TheoryData<string> Places() => new()
    {
        "Awake", "Start", "Update", "OnDestroy", "OnShownChanged", "Invoke", "Repeating", "Routine",
        "WaitCondition", "TweenStep", "TweenEnd", "TriggerEnter", "TriggerLeave", "PointerDown", "Click",
        "BeginDrag", "Drag",
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void AThrowIsLoggedThatPieceStopsAndTheFrameGoesOn(string where)
    {
        // The counter is static and outlives a single case, so each case starts it again from
        // zero.
        triggerThrows = 0;
        Thrower? thrower = null;
        Probe? bystander = null;
        var d = TestScenes.Driver(s =>
        {
            s.Camera(5f);
            var pad = s.Image("Faulty", "Box", (960, 540), (300, 300));
            thrower = pad.Owner.Add<Thrower>();
            thrower.Where = where;
            if (where == "Click") pad.Owner.Add<Button>().OnClick(thrower.Clicked);
            if (where is "TriggerEnter" or "TriggerLeave")
            {
                var a = s.Object("Area A").Add<TriggerArea>().Circle(1);
                // At 0.5 apart, two circles of radius 1 overlap from the start, which gives
                // TriggerEnter its event and TriggerLeave a pair to separate.
                s.Object("Area B", new Vector3(0.5f, 0, 0)).Add<TriggerArea>().Circle(1);
                if (where == "TriggerEnter") a.Entered += Explode;
                else a.Left += Explode;
            }
            bystander = s.Object("Bystander").Add<Probe>();
        });
        d.Load("one");
        thrower!.Arm();

        // Poke it the ways that reach each place, more than once, so a piece that kept throwing shows.
        for (int round = 0; round < 3; round++)
        {
            d.Tap(thrower.At);
            d.Drag(thrower.Owner, new Vector2(1300, 700), steps: 4);
            thrower.Owner.SetActive(false);
            thrower.Owner.SetActive(true);
            // B goes to 9, back to 0.5 and to 9 again, so it leaves twice. A handler that was
            // still attached after its first throw would throw a second time.
            if (where == "TriggerLeave") d.Object("Area B").LocalPosition = new Vector3(round % 2 == 0 ? 9 : 0.5f, 0, 0);
            d.Run(0.6f);
        }
        // Leaving the scene is what destroys its objects. The bystander goes with them, so its
        // updates are not checked in this case.
        if (where == "OnDestroy") d.Load("two");

        int updatesBefore = bystander!.Updates, ownBefore = thrower.Updates;
        d.RunFrames(5);
        if (where != "OnDestroy") Assert.True(bystander.Updates > updatesBefore, "the rest of the scene stopped");
        // A delayed call, routine, wait, tween or trigger that throws stops alone: its behaviour goes on stepping.
        if (where is "Invoke" or "Repeating" or "Routine" or "WaitCondition" or "TweenStep" or "TweenEnd" or "TriggerEnter" or "TriggerLeave" or "Click")
            Assert.Equal(ownBefore + 5, thrower.Updates);

        var faults = d.LogLines.Where(l => l.Contains(" failed: ")).ToList();
        Assert.NotEmpty(faults);
        Assert.Contains(where is "TriggerEnter" or "TriggerLeave" ? "\"Area A\"" : "\"Faulty\"", faults[0]);
        int expected = where is "TriggerEnter" or "TriggerLeave" ? triggerThrows : thrower.Throws;
        // One throw over all the rounds shows that the failing piece was not called again, and the
        // single log line shows that it was reported once.
        Assert.Equal(1, expected);
        Assert.Single(faults);
    }

    private static int triggerThrows;

    private static void Explode(TriggerArea other)
    {
        triggerThrows++;
        throw new InvalidOperationException("boom in a trigger handler");
    }

    [Fact]
    public void AnAreaRemovedByAnEnterHandlerHearsNothingMore()
    {
        var heard = new List<string>();
        var d = TestScenes.Driver(s =>
        {
            var a = s.Object("A").Add<TriggerArea>().Circle(1);
            var b = s.Object("B", new Vector3(9, 0, 0)).Add<TriggerArea>().Circle(1);
            // A's handler destroys B while the meeting is being reported. B then hears neither its
            // own enter nor a leave, but A is still told that B left.
            a.Entered += other => { heard.Add("A meets " + other.Owner.Name); other.Owner.Destroy(); };
            b.Entered += other => heard.Add("B meets " + other.Owner.Name);
            b.Left += other => heard.Add("B leaves " + other.Owner.Name);
            a.Left += other => heard.Add("A leaves " + other.Owner.Name);
        });
        d.Load("one");
        d.Object("B").LocalPosition = Vector3.Zero;
        d.RunFrames(3);
        Assert.Equal(new[] { "A meets B", "A leaves B" }, heard);
    }
}
