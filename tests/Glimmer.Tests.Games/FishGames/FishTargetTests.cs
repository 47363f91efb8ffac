using System.Numerics;
using Glimmer.Art;
using Glimmer.FishGames;
using Glimmer.Platform;
using SkiaSharp;
using Xunit;
using static Glimmer.Tests.FishGames.FishFixture;

namespace Glimmer.Tests.FishGames;

public class FishTargetTests
{
    public enum Kind { DiamondUp, DiamondRight, DiamondLeft, DiamondDown, FourWaysLeft, FourWaysRight, FourWaysTop, FourWaysBottom }

    /// <summary>A grown fish of that kind in the middle of the water, alone, with its releases stopped.</summary>
    private static (GameDriver D, Func<int> Score, SceneObject Eye, Button Button) GrownFish(Kind kind)
    {
        if (kind is Kind.DiamondUp or Kind.DiamondRight or Kind.DiamondLeft or Kind.DiamondDown)
        {
            var (d, c) = QuietDiamonds();
            // Level five: the fish swim at 5.5 a second.
            c.Collected_Diamonds = 52;
            d.Frame();
            Assert.Equal(5.5f, c.MovmentSpeed);
            var fish = Spawn(d, c, new Vector3(0f, 0.4f, 0f), right: kind != Kind.DiamondLeft);
            // Its heading, and a latest spawn point far ahead of it, so it swims on through the tap.
            (int direction, int spawn) = kind switch
            {
                Kind.DiamondUp => (10, 5),
                Kind.DiamondRight => (50, 21),
                Kind.DiamondLeft => (50, 11),
                _ => (90, 27),
            };
            SetDirection(fish, direction);
            c.TempPos = spawn;
            // Grown: the last growing step has been taken.
            d.Run(1.5f);
            Assert.Equal(SwimmingFish.GrownScale, fish.Owner.LocalScale.X, 4);
            Assert.False(fish.IsFadingOut);
            // It is swimming, at level five's pace.
            Assert.True(Vector3.Distance(fish.Owner.Position, new Vector3(0f, 0.4f, 0f)) > 0.5f);
            return (d, () => c.Collected_Diamonds - 52, fish.FishEye!, fish._EyeTapButtonBottom!);
        }
        var d4 = Open(FourWays);
        var g = d4.Find<GameController>()!;
        g.CancelInvoke();
        var template = kind switch
        {
            Kind.FourWaysLeft => g.FishObjectLeft!,
            Kind.FourWaysRight => g.FishObjectRight!,
            Kind.FourWaysTop => g.FishObjectTop!,
            _ => g.FishObjectBottom!,
        };
        var root = d4.Host.Instantiate(template, new Vector3(0f, 0.4f, 0f));
        d4.Frame();
        var button = root.GetInChildren<Button>()!;
        return (d4, () => g.Collected_Diamonds, button.Owner.Parent!, button);
    }

    /// <summary>How the fish of that kind is drawn, so which way its pupil looks.</summary>
    private static string WayOf(Kind kind) => kind switch
    {
        Kind.DiamondLeft or Kind.FourWaysRight => "Left",
        Kind.FourWaysTop => "Down",
        Kind.FourWaysBottom => "Up",
        _ => "Right",
    };

    /// <summary>Where the pupil is seen, in virtual pixels, from the eye's middle as drawn for that way.</summary>
    private static Vector2 PupilOnScreen(GameDriver d, SceneObject eye, Kind kind)
    {
        var centre = d.ScreenPointOf(eye);
        float seen = eye.Size.X * eye.WorldMatrix.M11 * 100f;
        float radius = FishBodyArt.EyeRadius * seen;
        return centre + FishBodyArt.PupilFor(WayOf(kind)) * radius;
    }

    // Where the fish swims, on the screen (y down): its pupil looks that way.
    [Theory]
    [InlineData(Kind.DiamondRight, 1, 0)]
    [InlineData(Kind.DiamondLeft, -1, 0)]
    [InlineData(Kind.FourWaysLeft, 1, 0)]
    [InlineData(Kind.FourWaysRight, -1, 0)]
    [InlineData(Kind.FourWaysTop, 0, 1)]
    [InlineData(Kind.FourWaysBottom, 0, -1)]
    public void EveryFishLooksWhereItSwims(Kind kind, int x, int y)
    {
        var (d, _, eye, _) = GrownFish(kind);
        var sprite = eye.Get<SpriteRenderer>()!.Sprite!;
        Assert.Equal(FishBodyArt.EyeFor(WayOf(kind)), sprite.Name);
        // The drawn pupil: the darkest spot of the eye's picture, left or right (up or down) of its middle.
        using var picture = PictureBaker.Bake(sprite.Picture!, 200, 200);
        var dark = DarkestPoint(picture) - new Vector2(picture.Width / 2f, picture.Height / 2f);
        var forward = new Vector2(x, y);
        Assert.True(Vector2.Dot(dark, forward) > 0.02f * picture.Width, $"{kind}: the pupil sits at {dark} from the middle");
        // And the tap target is centred on it.
        var target = d.ScreenPointOf(eye.Children[0]) - d.ScreenPointOf(eye);
        Assert.True(Vector2.Dot(target, forward) > 0f, $"{kind}: the target sits at {target} from the eye's middle");
    }

    private static Vector2 DarkestPoint(SKBitmap b)
    {
        // The middle of the navy pupil: the mean of its darkest pixels.
        var sum = Vector2.Zero;
        int n = 0;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
            {
                var c = b.GetPixel(x, y);
                if (c.Alpha > 200 && c.Red + c.Green + c.Blue < 200)
                {
                    sum += new Vector2(x, y);
                    n++;
                }
            }
        Assert.True(n > 0, "the eye has no pupil");
        return sum / n;
    }

    public static TheoryData<Kind, int> AroundThePupil()
    {
        var data = new TheoryData<Kind, int>();
        foreach (var kind in Enum.GetValues<Kind>())
            for (int degrees = 0; degrees < 360; degrees += 45) data.Add(kind, degrees);
        return data;
    }

    /// <summary>A child's tap: the finger rests a few frames before it lifts.</summary>
    private static void ChildTap(GameDriver d, Vector2 at, int frames = 8)
    {
        d.SetPointer(at, true);
        for (int i = 0; i < frames; i++) d.Frame();
        d.SetPointer(at, false);
        d.Frame();
    }

    [Theory]
    [MemberData(nameof(AroundThePupil))]
    public void ATapSixtyPixelsFromThePupilOfAGrownFishScores(Kind kind, int degrees)
    {
        var (d, score, eye, _) = GrownFish(kind);
        float a = degrees * MathF.PI / 180f;
        var at = PupilOnScreen(d, eye, kind) + 60f * new Vector2(MathF.Cos(a), MathF.Sin(a));
        ChildTap(d, at);
        Assert.Equal(1, score());
        Assert.False(eye.ActiveSelf);
    }

    [Theory]
    [InlineData(Kind.DiamondRight, 0)]
    [InlineData(Kind.DiamondLeft, 90)]
    [InlineData(Kind.DiamondUp, 180)]
    [InlineData(Kind.DiamondDown, 270)]
    [InlineData(Kind.FourWaysLeft, 270)]
    [InlineData(Kind.FourWaysTop, 0)]
    public void ATapWellOutsideTheEyeDoesNotScore(Kind kind, int degrees)
    {
        var (d, score, eye, _) = GrownFish(kind);
        float a = degrees * MathF.PI / 180f;
        ChildTap(d, PupilOnScreen(d, eye, kind) + 115f * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        Assert.Equal(0, score());
        Assert.True(eye.ActiveSelf);
    }

    private static readonly string[] Handlers =
    [
        nameof(MainController.CAM_VioletColor_OnClick), nameof(MainController.CAM_IndigoColor_OnClick),
        nameof(MainController.CAM_BlueColor_OnClick), nameof(MainController.CAM_GreenColor_OnClick),
        nameof(MainController.CAM_YellowColor_OnClick), nameof(MainController.CAM_OrangeColor_OnClick),
        nameof(MainController.CAM_RedColor_OnClick), nameof(MainController.CAM_DefaultColor_OnClick),
    ];

    [Theory]
    [InlineData(Diamonds)]
    [InlineData(FourWays)]
    public void EverySwatchIsABigTargetAndTheChosenOneWearsTheRing(string scene)
    {
        var d = Open(scene);
        var tapCam = scene == Diamonds ? nameof(MainController.OnClick_CAM) : nameof(GameController.OnClick_CAM);
        d.TapButton(tapCam);
        var ring = d.Object("Chosen Colour Ring");
        var swatches = new SceneObject[Handlers.Length];
        for (int i = 0; i < Handlers.Length; i++) swatches[i] = d.ButtonFor(Handlers[i]).Owner;

        // The scene starts on the plain CAM picture, and its swatch is ringed.
        AssertRingedOnScreen(d, swatches, FishBackdrop.Default);
        Assert.Equal(d.ScreenPointOf(swatches[FishBackdrop.Default]), d.ScreenPointOf(ring));

        // Tapped out of order, through the screen, 60 px off each swatch's middle.
        int[] order = [3, 0, 6, 1, 7, 2, 5, 4];
        var offsets = new[] { new Vector2(60, 0), new Vector2(-60, 0), new Vector2(0, 60), new Vector2(0, -60) };
        for (int k = 0; k < order.Length; k++)
        {
            int i = order[k];
            var at = d.ScreenPointOf(swatches[i]) + offsets[k % offsets.Length];
            Assert.Same(swatches[i], d.Host.Input.HitTest(at));
            d.Tap(at);
            d.Frame();
            AssertRingedOnScreen(d, swatches, i);
            Assert.Equal(d.ScreenPointOf(swatches[i]), d.ScreenPointOf(ring));
        }
        // Only one ring in the tray.
        Assert.Single(d.Host.FindAll<Image>(), img => img.Sprite?.Name == "Buttons/Colour/Ring");
    }

    /// <summary>
    /// The gold of the ring shows just outside the chosen swatch's disc, above and below it, and not
    /// round any other swatch.
    /// </summary>
    private static void AssertRingedOnScreen(GameDriver d, SceneObject[] swatches, int chosen)
    {
        using var frame = d.RenderFrame();
        for (int i = 0; i < swatches.Length; i++)
        {
            var c = d.ScreenPointOf(swatches[i]);
            int gold = 0;
            foreach (float dy in new[] { -77f, 70f })
            {
                var p = frame.GetPixel((int)c.X, (int)(c.Y + dy));
                if (p.Red > 200 && p.Green > 170 && p.Blue < 120) gold++;
            }
            Assert.True(i == chosen ? gold == 2 : gold == 0, $"swatch {i}: {gold} gold samples (chosen {chosen})");
        }
    }

    [Fact]
    public void EachSwatchIsDrawnAtLeast120PixelsAcross()
    {
        var art = new ResourceCatalogue();
        FishArt.Register(art);
        foreach (var name in FishBackdrop.ColourNames)
        {
            int size = (int)FishSceneKit.SwatchSize;
            using var bitmap = PictureBaker.Bake(art.Picture("Buttons/Colour/" + name)!, size, size, _ => { });
            // The widest solid row of the disc.
            int widest = 0;
            for (int y = 0; y < size; y++)
            {
                int solid = 0;
                for (int x = 0; x < size; x++)
                    if (bitmap.GetPixel(x, y).Alpha > 200) solid++;
                widest = Math.Max(widest, solid);
            }
            Assert.True(widest >= 120, $"{name} is {widest} px across");
        }
    }
}
