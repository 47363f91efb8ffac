using System.Collections.Immutable;
using System.Numerics;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>
/// The friendly fish, facing four ways, and its separate eye. The body has no eye: the game places the
/// eye picture, centred at <see cref="EyeX"/>, <see cref="EyeY"/> of the right-facing body.
/// </summary>
internal static class FishBodyArt
{
    public const float W = 480, H = 320;

    /// <summary>Where the eye belongs on "Fish/BodyRight", as fractions of its width and height.</summary>
    public const float EyeX = 0.72f, EyeY = 0.4f;

    /// <summary>The eye picture's white, as a share of the picture's width: its radius.</summary>
    public const float EyeRadius = 86f / 200f;

    /// <summary>Where the pupil sits from the eye's middle, in eye radii, right and down in the picture.</summary>
    public const float PupilRight = 0.12f, PupilDown = 0.06f;

    /// <summary>
    /// The four ways a fish is drawn: mirrored for left, turned a quarter for up and down. The eye's
    /// pupil goes with the body, so every fish looks where it swims.
    /// </summary>
    public static readonly ImmutableArray<(string Name, float Turn, bool Mirror)> Ways =
    [
        ("Right", 0, false),
        ("Left", 0, true),
        ("Up", -90, false),
        ("Down", 90, false),
    ];

    /// <summary>The eye picture of a fish drawn that way ("Right", "Left", "Up", "Down").</summary>
    public static string EyeFor(string way) => way == "Right" ? "Fish/Eye" : "Fish/Eye" + way;

    /// <summary>Where the pupil of a fish drawn that way sits from the eye's middle, in eye radii, right and down in the picture.</summary>
    public static Vector2 PupilFor(string way)
    {
        foreach (var (name, turn, mirror) in Ways)
        {
            if (name != way) continue;
            var p = new Vector2(mirror ? -PupilRight : PupilRight, PupilDown);
            // A turn on the picture, where y goes down: the same as the canvas turns the body.
            float a = turn * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
            return new Vector2(MathF.Round(p.X * cos - p.Y * sin, 5), MathF.Round(p.X * sin + p.Y * cos, 5));
        }
        throw new ArgumentException($"A fish is drawn Right, Left, Up or Down, not \"{way}\".", nameof(way));
    }

    public static readonly SKColor Body = new(0xFF, 0xC8, 0x52);
    public static readonly SKColor Fin = new(0xFF, 0x93, 0x3E);

    public static void Register(ResourceCatalogue r)
    {
        // One drawing serves all four ways.
        foreach (var (name, turn, mirror) in Ways)
        {
            float w = turn == 0 ? W : H, h = turn == 0 ? H : W;
            ArtKit.Add(r, "Fish/Body" + name, w, h, c =>
            {
                c.Translate(w / 2, h / 2);
                c.RotateDegrees(turn);
                if (mirror) c.Scale(-1, 1);
                c.Translate(-W / 2, -H / 2);
                DrawFish(c);
            });
            var pupil = PupilFor(name);
            ArtKit.Add(r, EyeFor(name), 200, 200, c => DrawEye(c, 100, 100, 200 * EyeRadius, pupil));
        }
    }

    /// <summary>The fish facing right in a 480 × 320 box, without its eye.</summary>
    public static void DrawFish(SKCanvas c, bool eye = false)
    {
        var fin = Fin;
        var finDeep = Palette.Darker(fin, 0.35f);
        var outline = Palette.Alpha(Palette.Darker(fin, 0.7f), 0.65f);

        // tail: two round lobes fanning out behind
        using var tail = new SKPath();
        tail.MoveTo(132, 168);
        tail.CubicTo(100, 130, 70, 70, 34, 62);
        tail.CubicTo(14, 60, 18, 96, 34, 122);
        tail.CubicTo(46, 142, 54, 158, 54, 168);
        tail.CubicTo(54, 178, 46, 194, 34, 214);
        tail.CubicTo(18, 240, 14, 276, 34, 274);
        tail.CubicTo(70, 266, 100, 206, 132, 168);
        tail.Close();

        // the top fin, a soft wave from the head back towards the tail
        using var topFin = new SKPath();
        topFin.MoveTo(180, 80);
        topFin.CubicTo(200, 26, 262, 14, 300, 28);
        topFin.CubicTo(322, 36, 326, 56, 318, 70);
        topFin.LineTo(300, 90);
        topFin.Close();

        using var lowFin = new SKPath();
        lowFin.MoveTo(214, 262);
        lowFin.CubicTo(222, 296, 262, 306, 280, 292);
        lowFin.CubicTo(290, 284, 284, 268, 276, 258);
        lowFin.Close();

        using var body = ArtKit.OvalPath(272, 168, 162, 118);
        using var silhouette = new SKPath(body);
        silhouette.AddPath(tail);
        silhouette.AddPath(topFin);
        silhouette.AddPath(lowFin);
        ArtKit.Shadow(c, silhouette, 10, 9, 0.22f);

        foreach (var part in new[] { tail, topFin, lowFin })
        {
            var b = part.Bounds;
            ArtKit.FillPath(c, part, ArtKit.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom), Palette.Lighter(fin, 0.35f), fin, finDeep));
            c.Save();
            c.ClipPath(part, SKClipOperation.Intersect, true);
            // soft ribs fanning through each fin
            using var ribs = new SKPath();
            for (int i = 1; i < 5; i++)
            {
                float t = i / 5f;
                ribs.MoveTo(b.MidX + (b.Right - b.MidX) * 0.6f, b.MidY);
                ribs.LineTo(b.Left + b.Width * 0.1f, b.Top + b.Height * t);
            }
            ArtKit.StrokePath(c, ribs, Palette.Alpha(Palette.Lighter(fin, 0.6f), 0.45f), 5);
            c.Restore();
            ArtKit.StrokePath(c, part, outline, 4);
        }

        // the body: warm gradient, lit from the upper front
        ArtKit.FillPath(c, body, ArtKit.Radial(320, 110, 230,
            [Palette.Lighter(Body, 0.55f), Body, Palette.Mix(Body, fin, 0.55f)], [0f, 0.5f, 1f]));
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        ArtKit.Oval(c, 290, 262, 150, 62, Palette.Alpha(new SKColor(0xFF, 0xF4, 0xD6), 0.8f));
        // one creamy band behind the head, curved with the body, gives it the look of a friendly reef fish
        using (var band = new SKPath())
        {
            band.AddArc(new SKRect(196, 24, 330, 312), -64, 128);
            ArtKit.StrokePath(c, band, Palette.Alpha(Palette.Darker(fin, 0.1f), 0.35f), 34);
            ArtKit.StrokePath(c, band, Palette.Alpha(new SKColor(0xFF, 0xF6, 0xDC), 0.85f), 24);
        }
        using (var scales = new SKPath())
        {
            for (int row = -1; row <= 1; row++)
                for (int k = 0; k < 3; k++)
                {
                    float x = 150 + k * 30 + (row & 1) * 15, y = 168 + row * 32;
                    scales.AddArc(new SKRect(x - 14, y - 14, x + 14, y + 14), -70, 140);
                }
            ArtKit.StrokePath(c, scales, Palette.Alpha(Palette.White, 0.4f), 4);
        }
        ArtKit.InnerShadow(c, body, -10, 0.18f, 14, 10);
        // a gloss along the back
        using (var gloss = ArtKit.OvalPath(300, 92, 90, 26))
        using (var tilted = ArtKit.Rotated(gloss, 8, 300, 92))
            ArtKit.FillPath(c, tilted, ArtKit.Vertical(66, 118, Palette.Alpha(Palette.White, 0.6f), Palette.Alpha(Palette.White, 0.05f)));
        c.Restore();
        ArtKit.StrokePath(c, body, outline, 4.5f);

        // the side fin, waving back over the body
        using (var sideFin = new SKPath())
        {
            sideFin.MoveTo(280, 196);
            sideFin.CubicTo(250, 186, 214, 196, 206, 220);
            sideFin.CubicTo(202, 236, 222, 242, 240, 236);
            sideFin.CubicTo(262, 228, 276, 214, 280, 196);
            sideFin.Close();
            ArtKit.FillPath(c, sideFin, ArtKit.Vertical(186, 240, Palette.Lighter(fin, 0.3f), fin));
            ArtKit.StrokePath(c, sideFin, outline, 3.5f);
        }

        // a happy mouth and rosy cheek in front of where the eye goes
        using (var smile = new SKPath())
        {
            smile.MoveTo(392, 196);
            smile.QuadTo(408, 220, 428, 198);
            ArtKit.StrokePath(c, smile, Palette.Navy, 6);
        }
        ArtKit.Oval(c, 372, 214, 18, 11, Palette.Alpha(Palette.Cheek, 0.6f));
        if (eye) DrawEye(c, W * EyeX, H * EyeY, 44, PupilFor("Right"));
    }

    /// <summary>A big friendly eye: white, a dark pupil looking a little forward, two shines, a thin outline.</summary>
    public static void DrawEye(SKCanvas c, float cx, float cy, float r, Vector2 pupil)
    {
        using var white = ArtKit.CirclePath(cx, cy, r);
        ArtKit.Shadow(c, white, r * 0.05f, r * 0.06f, 0.25f);
        ArtKit.FillPath(c, white, ArtKit.Radial(cx - r * 0.2f, cy - r * 0.25f, r * 1.2f, Palette.White, Palette.White, new SKColor(0xDC, 0xE6, 0xF5)));
        float px = cx + r * pupil.X, py = cy + r * pupil.Y, pr = r * 0.56f;
        ArtKit.Circle(c, px, py, pr, new SKColor(0x3A, 0x6E, 0xC8));
        using (var iris = ArtKit.CirclePath(px, py, pr))
            ArtKit.FillPath(c, iris, ArtKit.Radial(px, py + pr * 0.3f, pr, new SKColor(0x6F, 0xB6, 0xFF), new SKColor(0x2C, 0x5C, 0xB8)));
        ArtKit.Circle(c, px, py, pr * 0.66f, Palette.Navy);
        ArtKit.Circle(c, px - pr * 0.36f, py - pr * 0.4f, pr * 0.3f, Palette.White);
        ArtKit.Circle(c, px + pr * 0.34f, py + pr * 0.3f, pr * 0.13f, Palette.Alpha(Palette.White, 0.85f));
        ArtKit.StrokePath(c, white, Palette.Alpha(Palette.Navy, 0.7f), Math.Max(1.5f, r * 0.045f));
    }
}
