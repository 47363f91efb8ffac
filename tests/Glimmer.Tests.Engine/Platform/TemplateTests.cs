/*
 * Checks that a template declared while a scene is built can be copied at run time, as a plain
 * object tree and as UI on a canvas. FishPond's scene callback stores both templates in the static
 * fields _fish and _card, so a test loads scene "one" before it instantiates either. The copies
 * are then compared by parent, position and component state. Finned notes its field's value on
 * waking, which shows whether the builder's setting arrived first.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>Records the field the builder set, as it stood when the copy woke.</summary>
public sealed class Finned : Behaviour
{
    public int Fins;
    /// <summary>
    /// Starts at -1 so that a copy that never woke differs from one that woke with Fins still 0.
    /// </summary>
    public int FinsAtAwake = -1;

    protected override void Awake() => FinsAtAwake = Fins;
}

public class TemplateTests
{
    private static Template? _fish;
    private static Template? _card;

    private static GameDriver FishPond() => TestScenes.Driver(s =>
    {
        _fish = s.Template("Fish", t =>
        {
            var body = t.SpriteObject("Body", "Box", new Vector3(0, 0, 0), new Vector2(2, 1));
            // Parented to Body, so the offset of -1.2 is carried along with each copy.
            t.SpriteObject("Tail", "Box", new Vector3(-1.2f, 0, 0), new Vector2(0.6f, 0.6f), parent: body.Owner);
            var finned = body.Owner.Add<Finned>();
            finned.Fins = 3;
        });
        var board = s.Ui("Board", (960, 540), (1200, 800));
        _card = s.Template("Card", t =>
        {
            t.Image("Face", "Box", (0, 0), (200, 200));
            t.Label("Letter", "A", (0, 0), (160, 160), 90);
        }, board);
    });

    [Fact]
    public void ABuiltTemplateMakesIndependentCopiesWhoseFieldsAreSetBeforeTheyWake()
    {
        var d = FishPond();
        d.Load("one");
        var copies = new SceneObject[3];
        for (int i = 0; i < 3; i++) copies[i] = d.Host.Instantiate(_fish!, new Vector3(i * 3, 1, 0));

        Assert.Equal(3, d.FindAll<Finned>().Count);
        foreach (var fish in copies)
        {
            Assert.Equal("Fish", fish.Name);
            Assert.Null(fish.Parent);
            var body = fish.Find("Body")!;
            Assert.Same(fish, body.Parent);
            Assert.Same(body, fish.Find("Tail")!.Parent);
            Assert.Equal(3, body.Get<Finned>()!.FinsAtAwake);
        }
        Assert.Equal(new Vector3(3, 1, 0), copies[1].Position);
        // The copy stands at x = 3 and its tail 1.2 to the left, hence 1.8.
        Assert.Equal(new Vector3(1.8f, 1, 0), copies[1].Find("Tail")!.Position);

        // Each copy is its own: changing or removing one leaves the others be.
        copies[0].Find("Body")!.Get<Finned>()!.Fins = 7;
        copies[0].Find("Tail")!.SetActive(false);
        copies[2].Destroy();
        Assert.Equal(3, copies[1].Find("Body")!.Get<Finned>()!.Fins);
        Assert.True(copies[1].Find("Tail")!.ActiveInHierarchy);
        // The destroyed copy is out of the search at once, before a frame has run; the scene roots
        // are checked after one.
        Assert.Equal(2, d.FindAll<Finned>().Count);
        d.Frame();
        Assert.Equal(new[] { copies[0], copies[1] }, d.Host.Roots.Where(r => r.Name == "Fish"));
    }

    [Fact]
    public void ATemplateOfUiIsCopiedOntoItsCanvasInScreenPixels()
    {
        var d = FishPond();
        d.Load("one");
        var board = d.Object("Board");
        var a = d.Host.Instantiate(_card!, new Vector3(800, 500, 0));
        // A parent given here takes the place of Board, the one the template was declared under.
        var b = d.Host.Instantiate(_card!, new Vector3(1100, 500, 0), d.Host.FindByName("Canvas"));

        Assert.Same(board, a.Parent);
        Assert.True(a.IsUi && a.Find("Face")!.IsUi);
        Assert.Equal(new Vector2(800, 500), d.ScreenPointOf(a.Find("Face")!));
        // Board is centred on (960, 540), so the screen point (800, 500) is (-160, -40) from it.
        Assert.Equal(new Vector3(-160, -40, 0), a.LocalPosition);
        Assert.Equal("Canvas", b.Parent!.Name);
        Assert.Equal(new Vector2(1100, 500), d.ScreenPointOf(b.Find("Letter")!));
        Assert.Single(d.Host.Roots, r => r.Name == "Canvas");
    }
}
