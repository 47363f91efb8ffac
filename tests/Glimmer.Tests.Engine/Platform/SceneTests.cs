/*
 * Tests what lives in a scene and for how long: switching and reloading, objects kept alive across
 * loads, cached instances and static state, templates, lookup by name and tag, and missing
 * resources. The tests describe scenes in builder functions, load them through a GameDriver and
 * inspect the objects or the log lines. A load requested through Host.Scenes needs a following
 * Frame before it shows. Keeper holds static state that outlives a host, which is why one test
 * creates a second driver.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public sealed class Keeper : Behaviour
{
    public static Keeper? _instance;
    /// <summary>
    /// The cache gets the field by reference, so it can replace an instance whose object has gone.
    /// </summary>
    public static Keeper? Instance => InstanceCache.Get(ref _instance);
    public static int Counter;

    /// <summary>
    /// Runs once in the process, at the first use of Keeper; the registered action is what clears
    /// Counter again for later hosts.
    /// </summary>
    static Keeper() => ClassState.OnReset(() => Counter = 0);
}

public class SceneTests
{
    [Fact]
    public void ALoadTakesEffectAtTheEndOfTheFrameAndKeptAliveObjectsSurvive()
    {
        var d = TestScenes.Driver(
            one: s =>
            {
                s.Object("Local").Add<Probe>();
                var keep = s.Object("Kept");
                keep.Add<Keeper>();
                keep.KeepAlive();
            },
            two: s => s.Object("Other"));
        d.Load("one");
        var local = d.Object("Local").Get<Probe>()!;
        var kept = d.Object("Kept");

        d.Host.Scenes.Load("two");
        // The request alone changes nothing: the old scene and its objects stay until the frame
        // has run.
        Assert.Equal("one", d.SceneName);
        Assert.False(local.IsDestroyed);
        d.Frame();
        Assert.Equal("two", d.SceneName);
        Assert.True(local.IsDestroyed);
        // Destruction is the last thing the journal holds, so no update followed it.
        Assert.Equal("destroy", local.Journal[^1]);
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, d.Object("Kept"));
        Assert.NotNull(d.Object("Other"));
        Assert.Same(kept.Get<Keeper>(), Keeper.Instance);
    }

    [Fact]
    public void AnUnknownSceneLogsAndKeepsTheCurrentScene()
    {
        var d = TestScenes.Driver();
        d.Load("one");
        d.Host.Scenes.Load("Nowhere");
        d.Frame();
        // The frame is needed for this check to mean something, because a load takes effect at its
        // end.
        Assert.Equal("one", d.SceneName);
        Assert.Contains("Scene \"Nowhere\" is not in the scene catalogue; staying on \"one\".", d.LogLines);
    }

    [Fact]
    public void ReloadBuildsTheSceneAfresh()
    {
        var d = TestScenes.Driver(s => s.Object("Thing").Add<Probe>());
        d.Load("one");
        var first = d.Object("Thing");
        d.Host.Scenes.Reload();
        d.Frame();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, d.Object("Thing"));
    }

    [Fact]
    public void InstanceAccessorsFindAgainAfterTheirObjectGoesAndNewHostsResetClassState()
    {
        // Both scenes hold a Keeper under different names, so the name tells whether the accessor
        // looked again or returned the old one.
        var d = TestScenes.Driver(s => s.Object("K").Add<Keeper>(), s => s.Object("K2").Add<Keeper>());
        d.Load("one");
        var first = Keeper.Instance;
        Assert.Equal("K", first!.Owner.Name);
        // Left dirty on purpose, so that the 0 below can come only from a reset.
        Keeper.Counter = 5;
        d.Load("two");
        Assert.Equal("K2", Keeper.Instance!.Owner.Name);

        var d2 = TestScenes.Driver();
        d2.Load("one");
        // The static field last held K2 from the first driver; the accessor must not hand that to
        // a new host whose scene has no Keeper.
        Assert.Null(Keeper.Instance);
        Assert.Equal(0, Keeper.Counter);
    }

    [Fact]
    public void TemplatesMakeFreshUnrotatedCopiesAtAPosition()
    {
        var d = TestScenes.Driver();
        d.Load("one");
        var fish = new Template("Fish", host =>
        {
            var o = host.CreateObject("Fish");
            // Instantiate has to override this turn: the copy's rotation is checked to be 0.
            o.LocalRotation = 30;
            var eye = host.CreateObject("Eye", o);
            eye.Add<Probe>();
            return o;
        });
        var a = d.Host.Instantiate(fish, new Vector3(1, 2, 0));
        var b = d.Host.Instantiate(fish, new Vector3(-3, 0, 0));
        Assert.NotSame(a, b);
        Assert.Equal(new Vector3(1, 2, 0), a.Position);
        Assert.Equal(0f, a.Rotation);
        // No frame has run since the copy was made, so waking happens within Instantiate and
        // reaches children too.
        Assert.Equal("awake", a.Find("Eye")!.Get<Probe>()!.Journal[0]);
        Assert.Equal(2, d.FindAll<Probe>().Count);
        a.Destroy();
        // Destroying the parent takes the eye with it at once, which also leaves a single Probe,
        // the one in the other copy.
        Assert.True(a.Find("Eye") is null && a.IsDestroyed);
        Assert.Single(d.FindAll<Probe>());
        // Both copies have the same name, so a lookup must pass over the destroyed one.
        Assert.Same(b, d.Host.FindByName("Fish"));
    }

    [Fact]
    public void ObjectsAreFoundByTagAndParentsCarryChildren()
    {
        var d = TestScenes.Driver(s =>
        {
            var parent = s.Object("Parent", new Vector3(10, 0, 0));
            var child = s.Object("Child", new Vector3(1, 0, 0), parent);
            child.Tag = "Block";
            s.Object("Loose").Tag = "Block";
        });
        d.Load("one");
        Assert.Equal(2, d.Host.FindByTag("Block").Count);
        // Positions add up through the parent: 10 + 1 = 11.
        Assert.Equal(new Vector3(11, 0, 0), d.Object("Child").Position);
        // A quarter turn carries the child's offset from (1, 0) to (0, 1), so it lands at (10, 1).
        d.Object("Parent").LocalRotation = 90;
        Assert.Equal(10f, d.Object("Child").Position.X, 4);
        Assert.Equal(1f, d.Object("Child").Position.Y, 4);
        d.Object("Parent").SetActive(false);
        // Hiding the parent takes the tagged child out of the search, leaving Loose.
        Assert.Single(d.Host.FindByTag("Block"));
    }
}

/// <summary>
/// Checks that a failing resource costs a log line and not the scene, and that the empty child list
/// objects share cannot be written to.
/// </summary>
public class ResourceTests
{
    [Fact]
    public void ABrokenOrMissingResourceIsLoggedAndTheSceneStillLoads()
    {
        var c = TestScenes.Catalogue(s =>
        {
            s.Audio(s.Object("Speaker"), "Broken");
            s.Audio(s.Object("Other"), "Missing");
            s.Image("Picture", "Nowhere", (100, 100), (10, 10));
            s.Object("Still here");
        });
        // Throws when the clip is made, unlike "Missing", which has no entry at all; the two give
        // different log lines.
        c.Resources.AddClip("Broken", () => throw new InvalidDataException("the file is cut short"));
        var d = new GameDriver(c);
        d.Load("one");
        Assert.NotNull(d.Object("Still here"));
        Assert.Contains("Sound \"Broken\" could not be made: the file is cut short", d.LogLines);
        Assert.Contains("Scene \"one\" asks for a sound \"Missing\" that is not in the catalogue.", d.LogLines);
        Assert.Contains("Scene \"one\" asks for a picture \"Nowhere\" that is not in the catalogue.", d.LogLines);
        // The speaker keeps its AudioSource, with a null clip, so code using Clip must allow for
        // that.
        Assert.Null(d.Object("Speaker").Get<AudioSource>()!.Clip);
    }

    // Childless objects share one empty child list; nothing put into one object's may show up in another's.
    [Fact]
    public void AChildlessObjectsChildListCannotBeAddedTo()
    {
        var d = TestScenes.Driver(s =>
        {
            s.Object("Lonely");
            s.Object("Also lonely");
        });
        d.Load("one");
        var lonely = d.Object("Lonely");
        var other = d.Object("Also lonely");
        Assert.Empty(lonely.Children);
        // The cast reaches the mutating members that the Children property may not show.
        var asList = Assert.IsAssignableFrom<IList<SceneObject>>(lonely.Children);
        Assert.True(asList.IsReadOnly);
        Assert.Throws<NotSupportedException>(() => asList.Add(other));
        Assert.Empty(other.Children);

        // The first real child gets a list of the object's own.
        other.SetParent(lonely);
        Assert.Same(other, Assert.Single(lonely.Children));
        Assert.Empty(d.Object("Also lonely").Children);
        // Its index counts from the new parent's list, where it is the first child.
        Assert.Equal(0, other.SiblingIndex);
    }
}
