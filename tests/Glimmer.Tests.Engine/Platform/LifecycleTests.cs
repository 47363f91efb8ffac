/*
 * Pins down when the hooks of behaviours run relative to scene loads, frames, hiding and
 * destruction. The tests build small scenes through TestScenes.Driver, load one, step frames, and
 * then read a Probe's journal, a counter or the driver's log. The helper behaviours cause trouble
 * from inside their own hooks: hiding a target in Start, loading in Update, creating in OnDestroy,
 * destroying when shown. Their fields are filled in after Add, so the tests rely on hooks running
 * once the scene builder has returned.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>Hides an object when its scene starts, as every game does with its panels.</summary>
public sealed class HideAtStart : Behaviour
{
    public SceneObject? Target;

    /// <summary>
    /// Target must be assigned before Start runs; the null-forgiving mark checks nothing at run
    /// time.
    /// </summary>
    protected override void Start() => Target!.SetActive(false);
}

/// <summary>Does awkward things from its hooks: loads scenes at once, makes objects while going.</summary>
public sealed class Awkward : Behaviour
{
    public string? LoadNowInUpdate;
    public bool MakeOnDestroy;
    public Template? CopyInAwake;
    public List<string>? Journal;

    protected override void Awake()
    {
        // CopyInAwake has no effect unless Journal is set too, because this return comes first.
        if (Journal is null) return;
        Journal.Add(Owner.Name + " awake begins");
        // Copying between the two journal entries makes a nested Awake show up inside its maker's
        // pair.
        if (CopyInAwake is not null) Game.Instantiate(CopyInAwake, Vector3.Zero);
        Journal.Add(Owner.Name + " awake ends");
    }

    protected override void Update()
    {
        if (LoadNowInUpdate is { } scene) Game.Scenes.LoadNow(scene);
    }

    protected override void OnDestroy()
    {
        if (MakeOnDestroy) Game.CreateObject("Leftover").Add<Probe>();
    }
}

/// <summary>Goes away as soon as it is shown, as a one-off hint does once it has been seen.</summary>
public sealed class GoneWhenShown : Behaviour
{
    public bool DestroyParent;

    protected override void OnShownChanged(bool shown)
    {
        // Hiding is ignored, so a scene builder can hide the group without setting this off.
        // DestroyParent needs an owner that has a parent.
        if (shown) Game.Destroy(DestroyParent ? Owner.Parent! : Owner);
    }
}

public class LifecycleTests
{
    private static void TrapScene(SceneBuilder s)
    {
        // The trap covers 400 by 400 around (960, 540), the very point the test presses, so a trap
        // left visible would take the press.
        var trap = s.Image("Trap", "Box", (960, 540), (400, 400)).Owner;
        trap.Add<Probe>();
        // The director is made after the trap, and the trap's journal shows that its own Start
        // still ran before it was hidden.
        s.Object("Director").Add<HideAtStart>().Target = trap;
    }

    [Fact]
    public void ANewSceneHasStartedBeforeItIsDrawnOrTouched()
    {
        var d = TestScenes.Driver(two: TrapScene);
        d.Load("one");
        d.Host.Scenes.Load("two");
        d.Frame();
        // The load took effect at the end of that frame: what Start hides is already hidden.
        Assert.Equal("two", d.SceneName);
        Assert.False(d.Object("Trap").ActiveSelf);
        Assert.Equal(0, d.Render().Count);

        // A press on the very next frame finds nothing where the hidden trap was.
        d.SetPointer(new Vector2(960, 540), down: true);
        d.Frame();
        Assert.DoesNotContain("input", d.Object("Trap").Get<Probe>()!.Journal);
    }

    [Fact]
    public void TheFirstSceneHasStartedBeforeTheFirstFrame()
    {
        var d = TestScenes.Driver(one: TrapScene);
        d.Host.Scenes.LoadNow("one");
        Assert.False(d.Object("Trap").ActiveSelf);
        // The missing "update" shows that LoadNow wakes and starts the scene without running a
        // frame of it.
        Assert.Equal(new[] { "awake", "start" }, d.Object("Trap").Get<Probe>()!.Journal);
    }

    [Fact]
    public void LoadNowDuringAFrameIsRefusedAndLoadsAtTheEndOfIt()
    {
        var d = TestScenes.Driver(s =>
        {
            s.Object("Busy").Add<Probe>();
            s.Object("Impatient").Add<Awkward>().LoadNowInUpdate = "two";
            s.Object("Later").Add<Probe>();
        });
        // The driver's Load also carries the scene through a frame: Awkward's Update asks for
        // "two" there, and the switch is complete when Load returns.
        d.Load("one");
        Assert.Equal("two", d.SceneName);
        Assert.Contains(d.LogLines, l => l.Contains("loads at the end of the frame"));
        Assert.DoesNotContain(d.LogLines, l => l.Contains(" failed"));
    }

    [Fact]
    public void ObjectsMadeWhileASceneGoesDoNotReachTheNextOne()
    {
        var d = TestScenes.Driver(s =>
        {
            s.Object("Maker").Add<Awkward>().MakeOnDestroy = true;
            s.Object("Another maker").Add<Awkward>().MakeOnDestroy = true;
        });
        d.Load("one");
        // Leaving "one" destroys both makers, and each creates a Leftover while the teardown is
        // under way. Looking for Probes as well as for the name catches a behaviour that outlived
        // its object's place in the scene.
        d.Load("two");
        Assert.Null(d.Host.FindByName("Leftover"));
        Assert.Empty(d.FindAll<Probe>());
    }

    [Fact]
    public void ACopyMadeInAwakeWakesAloneNotTheRestOfTheScene()
    {
        var journal = new List<string>();
        var copy = new Template("Copy", host =>
        {
            var o = host.CreateObject("Copy");
            var a = o.Add<Awkward>();
            // Set after Add, yet the copy's Awake writes to it, so a template's objects wake after
            // this function has returned. CopyInAwake stays null here, which keeps the copy from
            // copying itself again.
            a.Journal = journal;
            return o;
        });
        var d = TestScenes.Driver(s =>
        {
            var first = s.Object("First").Add<Awkward>();
            first.Journal = journal;
            first.CopyInAwake = copy;
            s.Object("Second").Add<Awkward>().Journal = journal;
        });
        d.Load("one");
        Assert.Equal(new[]
        {
            "First awake begins", "Copy awake begins", "Copy awake ends", "First awake ends",
            "Second awake begins", "Second awake ends",
        }, journal);
    }

    [Fact]
    public void ABehaviourThatStartsHiddenOrOffStartsWhenShownOrSwitchedOn()
    {
        Probe? hidden = null, off = null;
        var d = TestScenes.Driver(s =>
        {
            var group = s.Object("Group");
            // Two ways of being held back: this one is hidden through its parent, the other sits
            // on a visible object but is disabled.
            hidden = s.Object("Hidden", parent: group).Add<Probe>();
            group.SetActive(false);
            off = s.Object("Off").Add<Probe>();
            off.Enabled = false;
        });
        d.Load("one");
        d.RunFrames(30);
        // Awake does not wait for the behaviour to be shown or enabled, but Start does, however
        // many frames pass.
        Assert.Equal(new[] { "awake" }, hidden!.Journal);
        Assert.Equal(new[] { "awake" }, off!.Journal);

        d.Object("Group").SetActive(true);
        off.Enabled = true;
        d.Frame();
        // Start and the first Update fall in the same frame, the first one after coming back.
        Assert.Equal(new[] { "awake", "start", "update" }, hidden.Journal);
        Assert.Equal(new[] { "awake", "start", "update" }, off.Journal);
    }

    [Fact]
    public void ASiblingOfAChildThatGoesWhenShownStillStartsAndRuns()
    {
        Probe? after = null;
        var d = TestScenes.Driver(s =>
        {
            var group = s.Object("Group");
            // Made before After, so this child leaves the group's child list while the group is
            // still telling its children that they are shown. A walk that lost its place would
            // pass over After.
            s.Object("Leaving", parent: group).Add<GoneWhenShown>();
            after = s.Object("After", parent: group).Add<Probe>();
            group.SetActive(false);
        });
        d.Load("one");
        d.Frame();

        d.Object("Group").SetActive(true);
        d.RunFrames(3);
        Assert.Single(d.Object("Group").Children);
        // Three frames give one start and three updates, so After lost no frame to its sibling's
        // going.
        Assert.Equal(new[] { "awake", "start", "update", "update", "update" }, after!.Journal);
    }

    [Fact]
    public void AChildThatTakesItsParentAwayWhenShownEndsTheWalkCleanly()
    {
        Probe? after = null;
        var d = TestScenes.Driver(s =>
        {
            var group = s.Object("Group");
            s.Object("Leaving", parent: group).Add<GoneWhenShown>().DestroyParent = true;
            after = s.Object("After", parent: group).Add<Probe>();
            group.SetActive(false);
        });
        d.Load("one");
        d.Frame();

        d.Object("Group").SetActive(true);
        d.RunFrames(3);
        // After is destroyed along with the group before a frame could start it, hence no "start"
        // between the two entries.
        Assert.Equal(new[] { "awake", "destroy" }, after!.Journal);
        Assert.DoesNotContain(d.LogLines, l => l.Contains(" failed: "));
    }

    public enum Away { HiddenItself, HiddenParent, SwitchedOff }

    // A started behaviour that is hidden (itself or through its parent) or switched off runs no per-frame
    // step, and runs it again from the frame it comes back, without starting a second time.
    [Theory]
    [InlineData(Away.HiddenItself)]
    [InlineData(Away.HiddenParent)]
    [InlineData(Away.SwitchedOff)]
    public void AStartedBehaviourThatIsHiddenOrOffGetsNoUpdateUntilItIsBack(Away how)
    {
        Probe? p = null;
        var d = TestScenes.Driver(s =>
        {
            var group = s.Object("Group");
            p = s.Object("Child", parent: group).Add<Probe>();
        });
        d.Load("one");
        d.RunFrames(3);
        // Taken as a baseline instead of a fixed number, since loading runs updates of its own
        // besides the three frames.
        int before = p!.Updates;
        Assert.True(before > 0);

        // Applies the chosen way of going away, or undoes that same one, so the frames and checks
        // below serve the three cases alike.
        void Set(bool back)
        {
            if (how == Away.HiddenItself) p.Owner.SetActive(back);
            else if (how == Away.HiddenParent) d.Object("Group").SetActive(back);
            else p.Enabled = back;
        }

        Set(false);
        d.RunFrames(10);
        Assert.Equal(before, p.Updates);

        Set(true);
        d.Frame();
        Assert.Equal(before + 1, p.Updates);
        d.RunFrames(4);
        // One frame and then four more since coming back: exactly one update a frame, with no
        // catching up for the ten missed.
        Assert.Equal(before + 5, p.Updates);
        Assert.Single(p.Journal, "start");
    }
}
