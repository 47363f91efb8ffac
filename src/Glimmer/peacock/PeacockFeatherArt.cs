using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Peacock;

/// <summary>
/// The feather game's pictures: a feather and its waiting place in each colour, the bird without its
/// fan, the feather tray, the little flowers, and the end picture with its larger bird and glow.
/// </summary>
public static class PeacockFeatherArt
{
    /// <summary>Feather pictures are baked at 100 pixels to the world unit of the game's camera.</summary>
    public const float PixelsPerUnit = 100f;

    // The proportions of every feather picture: width, length from the quill end to the tip, and the
    // stub of quill below the end where the finger holds it.
    public const float Width = 1.3f;
    public const float Length = 4.0f;
    public const float Stub = 0.25f;

    public static readonly string[] Colours =
        ["Red", "Orange", "Yellow", "Lime", "Green", "Teal", "Sky", "Blue", "Violet", "Pink"];

    private static readonly SKColor[] Vanes =
    [
        new(0xEE, 0x4B, 0x4B), new(0xFF, 0x94, 0x2E), new(0xFF, 0xCF, 0x2E), new(0x9A, 0xD9, 0x3A),
        new(0x3C, 0xB8, 0x5A), new(0x1F, 0xB5, 0x9A), new(0x4F, 0xC3, 0xF7), new(0x2F, 0x6F, 0xE8),
        new(0x9A, 0x6B, 0xFF), new(0xF2, 0x5C, 0x9A),
    ];

    public const string Any = "Any";

    public static void Register(ResourceCatalogue r)
    {
        // Baked at the baby game's size, the larger of the two.
        const float bake = 1.15f;
        int w = (int)(Width * PixelsPerUnit * bake), h = (int)((Length + Stub) * PixelsPerUnit * bake);
        for (int i = 0; i < Colours.Length; i++)
        {
            var vane = Vanes[i];
            ArtKit.Add(r, "PeacockFeather/Feather/" + Colours[i], w, h, c => Feather(c, w, h, vane));
            ArtKit.Add(r, "PeacockFeather/Place/" + Colours[i], w, h, c => Place(c, w, h, vane, 0.42f));
        }
        ArtKit.Add(r, "PeacockFeather/Place/" + Any, w, h, c => Place(c, w, h, Palette.White, 0.55f));
        ArtKit.Add(r, "PeacockFeather/Bird", BirdWidth, BirdHeight, c => PeacockArt.DrawBird(c, BirdWidth / 2f, BirdFanY, BirdScale, rainbow: false));
        ArtKit.Add(r, "PeacockFeather/Tray", 1920, 480, Tray);
        ArtKit.Add(r, "PeacockFeather/Flower/Red", 140, 140, c => ArtKit.DrawFlower(c, 70, 70, 52, Palette.Coral, Palette.Sun, face: true));
        ArtKit.Add(r, "PeacockFeather/Flower/Green", 140, 140, c => ArtKit.DrawFlower(c, 70, 70, 52, Palette.Grass, Palette.Sun, face: true, turn: 20));
        ArtKit.Add(r, "PeacockFeather/Flower/Blue", 140, 140, c => ArtKit.DrawFlower(c, 70, 70, 52, Palette.SkyDeep, Palette.Sun, face: true, turn: 40));
        ArtKit.Add(r, "PeacockFeather/EndPicture", 1920, 1080, EndPicture);
        ArtKit.Add(r, "PeacockFeather/EndBird", EndBirdWidth, EndBirdHeight,
            c => PeacockArt.DrawBird(c, EndBirdWidth / 2f, BirdFanY * EndScale, BirdScale * EndScale, rainbow: false));
        ArtKit.Add(r, "PeacockFeather/EndGlow", EndGlowSize, EndGlowSize,
            c => ArtKit.GlowSpot(c, EndGlowSize / 2f, EndGlowSize / 2f, EndGlowSize / 2f, Palette.Sun, 0.5f));
    }

    /// <summary>
    /// The end picture's peacock is drawn larger than the one in play: its feathers are this long (in
    /// virtual pixels, quill end to tip), and the bird grows with them.
    /// </summary>
    public const float EndFeatherLength = 440f;

    /// <summary>How much larger than in play the end picture's bird and feathers are.</summary>
    public const float EndScale = EndFeatherLength / (Length * DragDemo.PlacedScale * PeacockFeatherScene.PlaceScale * PixelsPerUnit);

    public const int EndBirdWidth = (int)(BirdWidth * EndScale), EndBirdHeight = (int)(BirdHeight * EndScale);
    public const int EndGlowSize = 1000;

    // The bird picture: its fan centre sits BirdFanY pixels from the top, where the feathers meet.
    public const int BirdWidth = 220, BirdHeight = 290;
    public const float BirdFanY = 155f, BirdScale = 0.58f;

    /// <summary>The vane colour of a feather, for the tray and the tests.</summary>
    public static SKColor VaneOf(int colour) => Vanes[colour];

    /// <summary>An upright feather, quill end near the bottom (where its object's position is).</summary>
    private static void Feather(SKCanvas c, int w, int h, SKColor vane)
    {
        float stub = h * Stub / (Length + Stub);
        var quill = new SKPoint(w / 2f, h - stub);
        var tip = new SKPoint(w / 2f, h * 0.02f);
        PeacockArt.DrawFeather(c, quill, tip, w / 1.3f, vane);
        // A round bead on the quill end: the handle a small finger takes.
        ArtKit.CandyCircle(c, quill.X, quill.Y, w * 0.14f, new SKColor(0xF4, 0xE6, 0xC0), 2, 2, 3);
    }

    /// <summary>Where a feather goes: its shape, faint in its colour, with a soft white rim.</summary>
    private static void Place(SKCanvas c, int w, int h, SKColor vane, float alpha)
    {
        float stub = h * Stub / (Length + Stub);
        float len = h - stub - h * 0.02f, width = w / 1.3f;
        c.Save();
        c.Translate(w / 2f, h - stub);
        c.RotateDegrees(-90);
        using var shape = new SKPath();
        shape.MoveTo(len * 0.12f, 0);
        shape.CubicTo(len * 0.45f, -width * 0.5f, len * 0.7f, -width * 0.64f, len * 0.92f, -width * 0.44f);
        shape.CubicTo(len * 1.03f, -width * 0.3f, len * 1.03f, width * 0.3f, len * 0.92f, width * 0.44f);
        shape.CubicTo(len * 0.7f, width * 0.64f, len * 0.45f, width * 0.5f, len * 0.12f, 0);
        shape.Close();
        ArtKit.FillPath(c, shape, Palette.Alpha(vane, alpha));
        using (var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width * 0.06f,
            Color = Palette.Alpha(Palette.White, 0.9f),
            StrokeCap = SKStrokeCap.Round,
            PathEffect = SKPathEffect.CreateDash([width * 0.12f, width * 0.1f], 0)
        })
            c.DrawPath(shape, rim);
        ArtKit.Oval(c, len * 0.8f, 0, width * 0.2f, width * 0.18f, Palette.Alpha(Palette.White, 0.6f));
        ArtKit.Oval(c, len * 0.8f, 0, width * 0.1f, width * 0.09f, Palette.Alpha(vane, Math.Min(1f, alpha + 0.3f)));
        c.Restore();
    }

    private static void Tray(SKCanvas c)
    {
        var rect = new SKRect(30, 40, 1890, 470);
        using var plate = ArtKit.RoundRectPath(rect, 70);
        ArtKit.Shadow(c, plate, 8, 12, 0.2f);
        ArtKit.FillPath(c, plate, ArtKit.Vertical(rect.Top, rect.Bottom, new SKColor(0xF2, 0xFF, 0xE8), new SKColor(0xC8, 0xEE, 0xB8)));
        ArtKit.StrokePath(c, plate, Palette.Alpha(Palette.GrassDeep, 0.45f), 5);
        // little tufts of grass along the top edge
        for (int i = 0; i < 24; i++)
        {
            float x = 90 + i * 77;
            using var tuft = new SKPath();
            tuft.MoveTo(x - 14, 52); tuft.QuadTo(x - 10, 30, x - 16, 18);
            tuft.MoveTo(x, 52); tuft.QuadTo(x + 2, 26, x + 4, 10);
            tuft.MoveTo(x + 14, 52); tuft.QuadTo(x + 12, 32, x + 20, 20);
            ArtKit.StrokePath(c, tuft, Palette.Grass, 6);
        }
    }

    private static void EndPicture(SKCanvas c)
    {
        var all = new SKRect(0, 0, 1920, 1080);
        ArtKit.FillRect(c, all, ArtKit.Vertical(0, 1080, new SKColor(0x9F, 0xE2, 0xFF), new SKColor(0xE6, 0xF8, 0xFF), new SKColor(0xB8, 0xEC, 0x9A)));
        ArtKit.DrawSun(c, 1660, 360, 90);
        ArtKit.DrawCloud(c, 330, 250, 300);
        ArtKit.DrawCloud(c, 1250, 170, 230, 0.9f);
        using (var hill = new SKPath())
        {
            hill.MoveTo(0, 860);
            hill.CubicTo(480, 760, 1440, 760, 1920, 860);
            hill.LineTo(1920, 1080);
            hill.LineTo(0, 1080);
            hill.Close();
            ArtKit.FillPath(c, hill, ArtKit.Vertical(760, 1080, Palette.Grass, Palette.GrassDeep));
        }
        // a little stage of grass for the bird, whose fan is the child's and is laid on top
        using (var mound = new SKPath())
        {
            mound.AddOval(new SKRect(700, 790, 1220, 880));
            ArtKit.FillPath(c, mound, ArtKit.Vertical(790, 880, Palette.Lighter(Palette.Grass, 0.25f), Palette.Grass));
        }
        var rng = ArtKit.Seeded(44);
        for (int i = 0; i < 26; i++)
        {
            float x = 80 + (float)rng.NextDouble() * 1760, y = 60 + (float)rng.NextDouble() * 700;
            // none behind the bird, the sun or the buttons along the top
            if (MathF.Abs(x - 960) < 500 && y > 150) continue;
            if (MathF.Abs(x - 1660) < 190 && MathF.Abs(y - 360) < 190) continue;
            if (y < 210 && (x < 700 || x > 1520)) continue;
            ArtKit.DrawStar(c, x, y, 16 + (float)rng.NextDouble() * 18, Palette.Rainbow[i % 6], (float)rng.NextDouble() * 70 - 90);
        }
        for (int i = 0; i < 7; i++)
            ArtKit.DrawFlower(c, 120 + i * 280, 960 + (i % 2) * 40, 34, Palette.Rainbow[i % 6], Palette.Sun, turn: i * 17);
    }
}
