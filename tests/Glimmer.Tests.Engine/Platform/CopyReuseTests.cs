/*
 * Checks that nothing of a removed object shows up in copies made later from the same template,
 * and that a new copy hears no notice meant for the one before it. The small behaviours either
 * count notices or answer one by replacing their own object while the notice is still being given
 * out. Each test first makes and removes spare copies, so that whatever those held is free to be
 * taken again, then compares the removed object with the live ones.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>Counts what it hears of being shown and hidden.</summary>
public sealed class ShownListener : Behaviour
{
    public int ShownChanges;

    protected override void OnShownChanged(bool shown) => ShownChanges++;
}

/// <summary>When its object is hidden, removes it and puts a fresh copy of its template in its place.</summary>
public sealed class Replacer : Behaviour
{
    public Template? Self;
    public SceneObject? Made;

    protected override void OnShownChanged(bool shown)
    {
        // Only the first hiding counts; being shown, or hidden again once a copy is made, does
        // nothing.
        if (shown || Made is not null) return;
        // The owner goes first, so the copy is made while the owner's other components are still
        // waiting to hear of the hiding.
        Owner.Destroy();
        Made = Game.Instantiate(Self!, Vector3.Zero);
    }
}

/// <summary>Counts the times it is told its object went.</summary>
public sealed class GoneListener : Behaviour
{
    public int Gone;

    protected override void OnDestroy() => Gone++;
}

/// <summary>On going, takes its object's parent with it (again) and makes a fresh copy of its template.</summary>
public sealed class Rebuilder : Behaviour
{
    public Template? Self;
    public SceneObject? Made;

    protected override void OnDestroy()
    {
        // A filled Made switches the rebuilding off, which the test below uses to remove nests
        // without getting new ones.
        if (Made is not null) return;
        // When the parent is what is being destroyed, this is a second Destroy in the middle of
        // the first.
        Owner.Parent?.Destroy();
        Made = Game.Instantiate(Self!, Vector3.Zero);
    }
}

/// <summary>Objects made after others were removed are as new as the first ones, and what was removed stays removed.</summary>
public class CopyReuseTests
{
    private static Template? _fish;

    private static GameDriver Pond() => TestScenes.Driver(s =>
    {
        _fish = s.Template("Fish", t =>
        {
            var body = t.SpriteObject("Body", "Box", new Vector3(0, 0, 0), new Vector2(2, 1));
            body.Owner.Add<Finned>().Fins = 3;
            t.Root!.Add<ShownListener>();
        });
    });

    public static TheoryData<string> Removals() => new() { "destroyed", "scene changed" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void ARemovedCopyStaysRemovedAndLaterCopiesStartFresh(string how)
    {
        var d = Pond();
        d.Load("one");
        var old = d.Host.Instantiate(_fish!, new Vector3(1, 2, 0));
        var oldBody = old.Find("Body")!;
        // The list itself is kept from before the removal, to show later that it was emptied and
        // not filled again for another copy.
        var oldComponents = old.Components;
        var oldFinned = oldBody.Get<Finned>()!;
        // Marks the old component: the template gives 3, so a 9 in a fresh copy would have come
        // from here.
        oldFinned.Fins = 9;
        old.SetActive(false);
        Assert.Equal(2, oldBody.Components.Count);

        if (how == "destroyed") old.Destroy();
        else d.Load("one");
        // Some frames go by, and many copies come and go, so whatever the removed ones held is taken again.
        for (int round = 0; round < 3; round++)
        {
            d.Frame();
            for (int i = 0; i < 40; i++) d.Host.Instantiate(_fish!, Vector3.Zero).Destroy();
            d.Frame();
        }
        var fresh = new SceneObject[40];
        for (int i = 0; i < fresh.Length; i++) fresh[i] = d.Host.Instantiate(_fish!, new Vector3(i, 0, 0));
        d.Frame();

        Assert.True(old.IsDestroyed);
        Assert.True(oldBody.IsDestroyed);
        Assert.True(oldFinned.IsDestroyed);
        // Checked after many later copies, so an old list handed on to one of them would not be
        // empty.
        Assert.Empty(oldComponents);
        Assert.Empty(old.Components);
        Assert.Empty(oldBody.Components);
        Assert.Null(oldBody.Get<Finned>());
        Assert.Equal(9, oldFinned.Fins);
        foreach (var copy in fresh)
        {
            Assert.False(copy.IsDestroyed);
            Assert.True(copy.ActiveSelf);
            Assert.Single(copy.Components);
            var listener = copy.Get<ShownListener>()!;
            Assert.Same(copy, listener.Owner);
            Assert.Equal(0, listener.ShownChanges);
            var body = copy.Find("Body")!;
            Assert.Equal(2, body.Components.Count);
            var finned = body.Get<Finned>()!;
            Assert.NotSame(oldFinned, finned);
            Assert.Same(body, finned.Owner);
            Assert.Equal(3, finned.Fins);
            Assert.Equal(3, finned.FinsAtAwake);
        }
        // Only the 40 live copies are found, not the old one nor the 120 that came and went in the
        // three rounds.
        Assert.Equal(fresh.Length, d.FindAll<Finned>().Count);
    }

    [Fact]
    public void ACopyMadeWhileItsForerunnerIsBeingToldOfHidingHearsNothingOfIt()
    {
        Template? self = null;
        var d = TestScenes.Driver(s =>
        {
            self = s.Template("Swapper", t =>
            {
                // The variable is read when this inner setup runs, which has to be after Template
                // has returned; before that it is still null.
                t.Root!.Add<Replacer>().Self = self;
                // Added after the Replacer, so its turn to hear of the hiding comes once the
                // object has already been replaced.
                t.Root!.Add<ShownListener>();
            });
        });
        d.Load("one");
        // Let earlier removals leave lists to take again, as a game in play has.
        for (int i = 0; i < 8; i++) d.Host.Instantiate(self!, Vector3.Zero).Get<Replacer>()!.Enabled = false;
        // Their Replacers were disabled above so that they go without leaving replacements, which
        // the Single check below would count.
        foreach (var r in d.FindAll<Replacer>()) r.Owner.Destroy();
        d.Frame();
        var first = d.Host.Instantiate(self!, Vector3.Zero);
        d.Frame();
        var firstListener = first.Get<ShownListener>()!;

        // All of it happens inside this call: the Replacer hears of the hiding, destroys the
        // object and makes the copy before SetActive returns.
        first.SetActive(false);

        Assert.True(first.IsDestroyed);
        var made = Assert.Single(d.FindAll<Replacer>()).Owner;
        Assert.False(made.IsDestroyed);
        Assert.Equal(0, made.Get<ShownListener>()!.ShownChanges);
        Assert.Equal(2, made.Components.Count);
        // The first object was destroyed before its listener's turn came, so that listener is not
        // told either.
        Assert.Equal(0, firstListener.ShownChanges);
        d.Frame();
        Assert.Equal(0, made.Get<ShownListener>()!.ShownChanges);
    }

    [Fact]
    public void ACopyMadeWhileItsForerunnerIsGoingIsNotToldItWent()
    {
        Template? self = null;
        var d = TestScenes.Driver(s =>
        {
            self = s.Template("Nest", t =>
            {
                var chick = t.Host.CreateObject("Chick", t.Root);
                chick.Add<Rebuilder>().Self = self;
                chick.Add<GoneListener>();
            });
        });
        d.Load("one");
        for (int i = 0; i < 8; i++)
        {
            var spare = d.Host.Instantiate(self!, Vector3.Zero);
            // Any object here will do; it only keeps the spare from rebuilding itself when it
            // goes.
            spare.Find("Chick")!.Get<Rebuilder>()!.Made = spare;
            spare.Destroy();
        }
        d.Frame();
        var first = d.Host.Instantiate(self!, Vector3.Zero);
        d.Frame();
        var firstGone = first.Find("Chick")!.Get<GoneListener>()!;

        first.Destroy();

        Assert.True(first.IsDestroyed);
        // The nest was destroyed twice, once by the test and once by its Rebuilder, yet the chick
        // is told once.
        Assert.Equal(1, firstGone.Gone);
        var madeChick = Assert.Single(d.FindAll<GoneListener>());
        Assert.False(madeChick.IsDestroyed);
        Assert.Equal(0, madeChick.Gone);
        d.Frame();
        var nest = madeChick.Owner.Parent!;
        // Stops another rebuild, so the last check sees just this copy's own going, told to it
        // once.
        madeChick.Owner.Get<Rebuilder>()!.Made = nest;
        nest.Destroy();
        Assert.Equal(1, madeChick.Gone);
    }
}
