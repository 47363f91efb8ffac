using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Peacock;

/// <summary>
/// The peacock colour game's pictures. The bird is drawn in the hero picture's frame: a pale fan to
/// stand behind, seven fan wedges (red on the left round to violet on the right) each in grey and in
/// its colour, the bird itself in front, the seven colour boxes and the confetti of the end.
/// Each wedge is cropped to its own bounds, so a part costs only the pixels it covers.
/// </summary>
internal static class PeacockColourArt
{
    public const int Parts = 7;
    public const string FanPicture = "PeacockColour/FanBack";
    public const string BirdPicture = "PeacockColour/Bird";
    public const string ConfettiPicture = "PeacockColour/Confetti";
    public const string DotPicture = "PeacockColour/ConfettiDot";
    public const float BoxPixels = 160;

    // The wedges turn about a point a little below the fan centre, as the hero's fan does.
    private static readonly float PivotX = PeacockArt.FanCentreX, PivotY = PeacockArt.FanCentreY + 30;
    private const float Radius = 330, From = -196, To = 16, GapDegrees = 1.3f;
    private const float Step = (To - From) / Parts;

    public static readonly SKRect FanBounds = new(0, 86, 700, 566);
    public static readonly SKRect BirdBounds = new(206, 160, 494, 668);

    public static readonly string[] BoxSprites = ["Red_Colour", "Orenge_Colour", "Yellow_Colour", "Green_Colour", "Sky Blue_Colour", "Blue_Colour", "Violet_Colour"];
    public static readonly string[] ColourNames = ["Red", "Orange", "Yellow", "Green", "Skyblue", "Blue", "Violet"];

    public static readonly SKColor[] Tints =
    [
        new(0xEE, 0x3B, 0x3B), new(0xFF, 0x93, 0x2E), new(0xFF, 0xD2, 0x3F), new(0x5C, 0xC4, 0x48),
        new(0x4F, 0xC3, 0xF7), new(0x2F, 0x62, 0xE0), new(0x9A, 0x5B, 0xF0),
    ];

    private static readonly SKColor Grey = new(0xB7, 0xBB, 0xC6);

    public static string GreyPicture(int part) => "PeacockColour/Grey" + ColourNames[part];

    public static void Register(ResourceCatalogue r)
    {
        Piece(r, FanPicture, FanBounds, FanBack);
        Piece(r, BirdPicture, BirdBounds, PeacockArt.DrawBirdWithoutFan);
        for (int i = 0; i < Parts; i++)
        {
            int part = i;
            var bounds = PartBounds(part);
            Piece(r, GreyPicture(part), bounds, c => Wedge(c, part, Grey));
            Piece(r, ColourNames[part], bounds, c => Wedge(c, part, Tints[part]));
            ArtKit.Add(r, BoxSprites[part], BoxPixels, BoxPixels, c => Box(c, Tints[part]));
        }
        // White, so each piece takes its tint from the sprite colour.
        ArtKit.Add(r, ConfettiPicture, 60, 34, c =>
        {
            using var strip = ArtKit.RoundRectPath(new SKRect(4, 4, 56, 30), 9);
            ArtKit.FillPath(c, strip, Palette.White);
        });
        ArtKit.Add(r, DotPicture, 40, 40, c => ArtKit.Circle(c, 20, 20, 16, Palette.White));
    }

    /// <summary>The frame rectangle a part's picture covers, shadow and rim feathers included.</summary>
    public static SKRect PartBounds(int part)
    {
        var (a0, a1) = Angles(part);
        using var outer = Sector(a0 - 4, a1 + 4, Radius + 46);
        var b = outer.Bounds;
        b.Inflate(8, 8);
        return new SKRect(MathF.Max(0, MathF.Floor(b.Left)), MathF.Max(0, MathF.Floor(b.Top)),
            MathF.Min(700, MathF.Ceiling(b.Right)), MathF.Min(700, MathF.Ceiling(b.Bottom + 10)));
    }

    private static (float From, float To) Angles(int part) =>
        (From + part * Step + GapDegrees, From + (part + 1) * Step - GapDegrees);

    private static SKPath Sector(float a0, float a1, float radius)
    {
        var p = new SKPath();
        p.MoveTo(PivotX, PivotY);
        p.ArcTo(new SKRect(PivotX - radius, PivotY - radius, PivotX + radius, PivotY + radius), a0, a1 - a0, false);
        p.Close();
        return p;
    }

    /// <summary>Draws the frame area <paramref name="frame"/> as its own picture.</summary>
    private static void Piece(ResourceCatalogue r, string name, SKRect frame, Action<SKCanvas> draw) =>
        ArtKit.Add(r, name, frame.Width, frame.Height, c =>
        {
            c.Translate(-frame.Left, -frame.Top);
            draw(c);
        });

    /// <summary>The pale fan a dimmed part shows through to, with each part's place dashed on it.</summary>
    private static void FanBack(SKCanvas c)
    {
        using var fan = Sector(From, To, Radius + 8);
        ArtKit.Shadow(c, fan, 8, 12, 0.18f);
        ArtKit.FillPath(c, fan, ArtKit.Radial(PivotX, PivotY, Radius, new SKColor(0xFF, 0xFB, 0xF2), new SKColor(0xF1, 0xEC, 0xFA)));
        using var dash = SKPathEffect.CreateDash([14, 10], 0);
        using var paint = ArtKit.Line(Palette.Alpha(new SKColor(0x9A, 0x94, 0xB8), 0.6f), 4);
        paint.PathEffect = dash;
        for (int i = 0; i < Parts; i++)
        {
            var (a0, a1) = Angles(i);
            using var place = Sector(a0, a1, Radius);
            c.DrawPath(place, paint);
        }
        ArtKit.StrokePath(c, fan, Palette.Alpha(new SKColor(0x9A, 0x94, 0xB8), 0.45f), 3);
    }

    /// <summary>One wedge of the fan: a rounded fill, spines, a scalloped rim and three feather eyes.</summary>
    private static void Wedge(SKCanvas c, int part, SKColor colour)
    {
        var (a0, a1) = Angles(part);
        float mid = (a0 + a1) / 2f, width = a1 - a0;
        using var wedge = Sector(a0, a1, Radius);
        ArtKit.Shadow(c, wedge, 6, 8, 0.22f);
        ArtKit.FillPath(c, wedge, ArtKit.Radial(PivotX, PivotY, Radius,
            [Palette.Lighter(colour, 0.55f), Palette.Lighter(colour, 0.15f), colour], [0f, 0.55f, 1f]));

        using (var spines = new SKPath())
        {
            for (int k = 1; k <= 3; k++)
            {
                var tip = ArtKit.Polar(PivotX, PivotY, Radius - 30, a0 + k * width / 4f);
                spines.MoveTo(ArtKit.Polar(PivotX, PivotY, 110, a0 + k * width / 4f));
                spines.LineTo(tip);
            }
            ArtKit.StrokePath(c, spines, Palette.Alpha(Palette.White, 0.4f), 3);
        }

        for (int k = 0; k < 3; k++)
        {
            float a = a0 + (k + 0.5f) * width / 3f;
            var p = ArtKit.Polar(PivotX, PivotY, Radius - 6, a);
            using var scallop = ArtKit.OvalPath(p.X, p.Y, 30, 20);
            using var turned = ArtKit.Rotated(scallop, a, p.X, p.Y);
            ArtKit.FillPath(c, turned, ArtKit.Radial(p.X, p.Y, 30, Palette.Lighter(colour, 0.35f), Palette.Darker(colour, 0.05f)));
            ArtKit.StrokePath(c, turned, Palette.Alpha(Palette.Darker(colour, 0.4f), 0.45f), 2.5f);
        }

        for (int k = 0; k < 2; k++)
        {
            float a = a0 + (k == 0 ? 0.28f : 0.72f) * width;
            var p = ArtKit.Polar(PivotX, PivotY, 258, a);
            PeacockArt.FeatherEye(c, p.X, p.Y, 29, a, colour, rainbow: true);
        }
        var inner = ArtKit.Polar(PivotX, PivotY, 175, mid);
        PeacockArt.FeatherEye(c, inner.X, inner.Y, 26, mid, colour, rainbow: true);

        ArtKit.StrokePath(c, wedge, Palette.Alpha(Palette.Darker(colour, 0.5f), 0.55f), 3.5f);
    }

    /// <summary>A glossy rounded box in its colour, with a feather eye of the same colour on it.</summary>
    private static void Box(SKCanvas c, SKColor colour)
    {
        var rect = new SKRect(14, 10, 146, 142);
        ArtKit.CandyRect(c, rect, 34, colour, 7, 7, 6);
        using (var edge = ArtKit.RoundRectPath(rect, 34))
            ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.Darker(colour, 0.6f), 0.55f), 3f);
        PeacockArt.FeatherEye(c, 80, 82, 27, -90, Palette.Lighter(colour, 0.15f), rainbow: true);
    }
}
