/*
 * Checks when a kept frame may stand in for a new one. Each test renders a scene into a
 * RenderList, hands it to LastDrawnFrame.Keep, and later asks SamePicture whether a list still
 * gives the same picture. Scene builds a fresh driver with each kind of drawn thing, and Changes
 * holds named edits to it. The list is filled again after an edit, so the kept frame can only
 * notice one if it holds its own record of what was drawn.
 */
using System.Numerics;
using Glimmer.Platform;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.Rendering;

/// <summary>Which changes to a scene make a kept frame no longer the picture to show.</summary>
public class LastDrawnFrameTests
{
    /// <summary>
    /// Shared by the scenes of this class, so marking it changed in one test carries over to the
    /// next. That does no harm because each test keeps its own baseline first and xUnit runs the
    /// tests of one class one after another.
    /// </summary>
    private static readonly PixelTexture Pixels = new(2, 2);

    /// <summary>A scene of one of everything that draws, over a backdrop of the given kind.</summary>
    private static GameDriver Scene(string backdrop = "", float backdropAlpha = 1f, (float W, float H)? backdropSize = null)
    {
        var c = new SceneCatalogue();
        c.Resources.AddPicture("Red", 100, 100, (canvas, w, h) => canvas.Clear(SKColors.Red));
        c.Resources.AddPicture("Blue", 100, 100, (canvas, w, h) => canvas.Clear(SKColors.Blue));
        // Filled edge to edge like "Sky" but without the Opaque flag, to show that the flag
        // decides and not the pixels.
        c.Resources.AddPicture("Glass", 1920, 1080, (canvas, w, h) => canvas.Clear(SKColors.Green));
        c.Resources.Add(new Picture("Sky", 1920, 1080, (canvas, w, h) => canvas.Clear(SKColors.SkyBlue)) { Opaque = true });
        c.Add("scene", s =>
        {
            s.Camera(5f, Color.Hex(0x202020));
            s.Image("Square", "Red", (400, 300), (200, 200));
            s.Label("Word", "HELLO", (960, 540), (800, 200), 120, Color.Hex(0xFFFF00));
            s.Ui("Raw", (1500, 800), (100, 100)).Add<RawImage>().Texture = Pixels;
            var line = s.Ui("Ink", (0, 0), (10, 10)).Add<Polyline>();
            line.Width = 20f;
            line.Color = Color.Black;
            line.Points.AddRange(new[] { new Vector2(200, 500), new Vector2(800, 500) });
            // The cover's place in the order matters: all that is added above lies under it, while
            // "Top" and "Extra" are drawn over it. An empty name leaves it out.
            if (backdrop.Length > 0)
            {
                var cover = s.Image("Cover", backdrop, (960, 540), backdropSize ?? (1920, 1080));
                cover.Color = Color.White.WithAlpha(backdropAlpha);
            }
            s.Image("Top", "Blue", (1700, 150), (120, 120));
            // Switched off from the start, so that the "one more" change can add something to the
            // drawing.
            s.Image("Extra", "Red", (100, 100), (50, 50)).Owner.SetActive(false);
        });
        var d = new GameDriver(c);
        d.Load("scene");
        return d;
    }

    /// <summary>
    /// Each entry becomes a theory case through ChangeNames and is applied after the frame is kept.
    /// Apart from "nothing", the control that the test knows by its name, an entry must alter what
    /// is drawn, however slightly: even a move of 0.001 counts.
    /// </summary>
    private static readonly Dictionary<string, Action<GameDriver>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["moved a pixel"] = d => d.Object("Square").LocalPosition += new Vector3(1f, 0f, 0f),
        ["moved a hair"] = d => d.Object("Square").LocalPosition += new Vector3(0.001f, 0f, 0f),
        ["turned"] = d => d.Object("Square").LocalRotation = 0.5f,
        ["grown"] = d => d.Object("Square").LocalScale = new Vector3(1.01f, 1.01f, 1f),
        ["hidden"] = d => d.Object("Square").SetActive(false),
        ["undrawn"] = d => d.Object("Square").Get<Image>()!.Drawn = false,
        ["recoloured"] = d => d.Object("Square").Get<Image>()!.Color = Color.Hex(0xFFFF00),
        ["faded"] = d => d.Object("Square").Get<Image>()!.Color = Color.White.WithAlpha(0.99f),
        ["given another picture"] = d => d.Object("Square").Get<Image>()!.Sprite = d.Host.Resources.Sprite("Blue"),
        ["resized"] = d => d.Object("Square").Size = new Vector2(201f, 200f),
        ["retexted"] = d => d.Object("Word").Get<Label>()!.Text = "HELLP",
        ["text recoloured"] = d => d.Object("Word").Get<Label>()!.Color = Color.White,
        ["texture rewritten"] = _ => Pixels.MarkChanged(),
        ["stroke bent"] = d => d.Object("Ink").Get<Polyline>()!.Points[1] = new Vector2(800, 501),
        ["stroke longer"] = d => d.Object("Ink").Get<Polyline>()!.Points.Add(new Vector2(900, 600)),
        ["stroke thicker"] = d => d.Object("Ink").Get<Polyline>()!.Width = 21f,
        ["top moved"] = d => d.Object("Top").LocalPosition += new Vector3(0f, 1f, 0f),
        ["background"] = d => d.Host.MainCamera!.Background = Color.Black,
        ["one more"] = d => d.Object("Extra").SetActive(true),
    };

    public static TheoryData<string> ChangeNames()
    {
        var data = new TheoryData<string>();
        // Only the name goes into the test data, which labels the case; the test looks the action
        // up again by that key.
        foreach (var name in Changes.Keys) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void AnyChangeToWhatIsDrawnMeansDrawingAgain(string change)
    {
        var d = Scene();
        var kept = new LastDrawnFrame();
        var list = new RenderList();
        d.Host.Render(list);
        // The baseline has to be taken before the change, or there would be nothing to compare
        // with.
        kept.Keep(list);
        Changes[change](d);
        d.Frame();
        d.Host.Render(list);
        Assert.Equal(change == "nothing", kept.SamePicture(list));
    }

    /// <summary>
    /// The cover is centred, so 2400 by 1300 overhangs the screen on all sides and still hides
    /// everything beneath, while 1900 leaves 10 units bare at the left and at the right.
    /// </summary>
    [Theory]
    [InlineData("Sky", 1f, 1920f, 1080f, true)]
    [InlineData("Sky", 1f, 2400f, 1300f, true)]
    [InlineData("Sky", 0.99f, 1920f, 1080f, false)]   // see-through: what is under it shows
    [InlineData("Sky", 1f, 1900f, 1080f, false)]      // a strip at the sides shows
    [InlineData("Glass", 1f, 1920f, 1080f, false)]    // not known to be opaque
    public void WhatAnOpaqueBackdropCoversCanChangeUnseen(string backdrop, float alpha, float width, float height, bool unseen)
    {
        var d = Scene(backdrop, alpha, (width, height));
        var kept = new LastDrawnFrame();
        var list = new RenderList();
        d.Host.Render(list);
        kept.Keep(list);
        // Both edits are to things under the cover, so whether they count depends on the cover
        // alone.
        d.Object("Square").LocalPosition += new Vector3(5f, 0f, 0f);
        d.Object("Word").Get<Label>()!.Text = "BYE";
        d.Frame();
        d.Host.Render(list);
        Assert.Equal(unseen, kept.SamePicture(list));
        // What is over the backdrop always counts.
        d.Object("Top").LocalPosition += new Vector3(0f, 1f, 0f);
        // The frame is not kept again, so this still compares with the first render. The check
        // tells most in the cases where the earlier edits went unnoticed: there the moved "Top" is
        // the only reason for the answer to turn false.
        d.Frame();
        d.Host.Render(list);
        Assert.False(kept.SamePicture(list));
    }

    [Fact]
    public void AForgottenFrameIsNeverTheOneOnScreen()
    {
        var d = Scene();
        var kept = new LastDrawnFrame();
        var list = new RenderList();
        d.Host.Render(list);
        // Nothing has been kept yet, so no list can match.
        Assert.False(kept.SamePicture(list));
        kept.Keep(list);
        Assert.True(kept.SamePicture(list));
        // The list is untouched since it matched on the line before, so only the forgetting can
        // make the next answer false.
        kept.Forget();
        Assert.False(kept.HasFrame);
        Assert.False(kept.SamePicture(list));
    }
}
