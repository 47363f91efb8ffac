using System.Collections.Immutable;
using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.DragGames;

/// <summary>
/// The letter games' own pictures: the panel cards, the slot wells, a letter tile for each group's
/// colour, the hint ring, the pop-up's glow, the chick who cheers and the gold medal at the end.
/// </summary>
internal static class LetterDragArt
{
    public const float CardWidth = 1560, CardHeight = 330;
    public const float TileSize = 230;
    public const float SlotSize = 250;
    public const float RingSize = 300;

    /// <summary>A picture card of the congratulation pop-up, and the window in it that shows the letter's picture.</summary>
    public const float PictureCardWidth = 350, PictureCardHeight = 370;
    public const float PictureWidth = 320, PictureHeight = 180;
    public const float PictureCornerRadius = 26;

    /// <summary>The small letter tile pinned to a picture card's corner.</summary>
    public const float BadgeSize = 120;

    /// <summary>One tile colour per group, A–C red to X–Z violet, like the flicker of its pop-up.</summary>
    public static readonly ImmutableArray<SKColor> GroupColours =
    [
        Palette.Coral, Palette.Orange, Palette.SunDeep, Palette.Grass, Palette.Sky, Palette.SkyDeep, Palette.Violet,
    ];

    public static string Tile(int group) => "DragLetters/Tile/" + group;

    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "DragLetters/Card", CardWidth, CardHeight, Card);
        ArtKit.Add(r, "DragLetters/Slot", SlotSize, SlotSize, SlotWell);
        for (int g = 0; g < GroupColours.Length; g++)
        {
            var colour = GroupColours[g];
            ArtKit.Add(r, Tile(g), TileSize, TileSize, c => LetterTile(c, colour));
        }
        ArtKit.Add(r, "DragLetters/Ring", RingSize, RingSize, Ring);
        ArtKit.Add(r, "DragLetters/Rays", 1200, 1200, Rays);
        ArtKit.Add(r, "DragLetters/Rings", 960, 540, Rings);
        ArtKit.Add(r, "DragLetters/Chick", 420, 460, Chick);
        ArtKit.Add(r, "DragLetters/Medal", 520, 620, Medal);
        ArtKit.Add(r, "DragLetters/PictureCard", PictureCardWidth, PictureCardHeight, PictureCard);
        ArtKit.Add(r, "DragLetters/PictureRim", PictureWidth, PictureHeight, PictureRim);
    }

    /// <summary>A soft cream card the letters sit on, see-through enough to let the picture glow past it.</summary>
    private static void Card(SKCanvas c)
    {
        var rect = new SKRect(24, 18, CardWidth - 24, CardHeight - 30);
        using var shape = ArtKit.RoundRectPath(rect, 70);
        ArtKit.Shadow(c, shape, 8, 12, 0.25f);
        ArtKit.FillPath(c, shape, ArtKit.Vertical(rect.Top, rect.Bottom, Palette.Alpha(Palette.White, 0.9f), Palette.Alpha(Palette.Cream, 0.86f)));
        ArtKit.StrokePath(c, shape, Palette.Alpha(Palette.White, 0.95f), 8);
        using var inner = ArtKit.RoundRectPath(ArtKit.Inset(rect, 14), 58);
        ArtKit.StrokePath(c, inner, Palette.Alpha(Palette.SunDeep, 0.35f), 3);
    }

    /// <summary>A white photo card with a soft shadow: the letter's picture at the top, its word below.</summary>
    private static void PictureCard(SKCanvas c)
    {
        var rect = new SKRect(12, 10, PictureCardWidth - 12, PictureCardHeight - 18);
        using var shape = ArtKit.RoundRectPath(rect, 40);
        ArtKit.Shadow(c, shape, 7, 10, 0.25f);
        ArtKit.FillPath(c, shape, ArtKit.Vertical(rect.Top, rect.Bottom, Palette.White, Palette.Cream));
        ArtKit.StrokePath(c, shape, Palette.Alpha(Palette.SunDeep, 0.45f), 4);
    }

    /// <summary>
    /// Laid over a card's picture: the card's white fills the picture's square corners, so the picture
    /// shows through a rounded window, with a thin edge round it.
    /// </summary>
    private static void PictureRim(SKCanvas c)
    {
        var rect = new SKRect(0, 0, PictureWidth, PictureHeight);
        using var window = ArtKit.RoundRectPath(ArtKit.Inset(rect, 2), PictureCornerRadius);
        using var all = new SKPath();
        all.AddRect(ArtKit.Inset(rect, -2));
        using var corners = all.Op(window, SKPathOp.Difference);
        ArtKit.FillPath(c, corners, Palette.White);
        ArtKit.StrokePath(c, window, Palette.Alpha(Palette.SkyDeep, 0.55f), 4);
    }

    /// <summary>A sunken rounded well with a dashed edge, waiting for its letter.</summary>
    private static void SlotWell(SKCanvas c)
    {
        var rect = new SKRect(14, 14, SlotSize - 14, SlotSize - 14);
        using var shape = ArtKit.RoundRectPath(rect, 48);
        ArtKit.FillPath(c, shape, ArtKit.Vertical(rect.Top, rect.Bottom, new SKColor(0xE4, 0xEE, 0xFA), new SKColor(0xF6, 0xF9, 0xFF)));
        ArtKit.InnerShadow(c, shape, 6, 0.22f, 18, 8);
        using var dash = ArtKit.Line(Palette.Alpha(Palette.SkyDeep, 0.7f), 7);
        dash.PathEffect = SKPathEffect.CreateDash([22, 16], 0);
        using var edge = ArtKit.RoundRectPath(ArtKit.Inset(rect, 8), 40);
        c.DrawPath(edge, dash);
    }

    private static void LetterTile(SKCanvas c, SKColor colour)
    {
        var rect = new SKRect(10, 8, TileSize - 10, TileSize - 16);
        ArtKit.CandyRect(c, rect, 52, colour, 9, 8, 6);
    }

    /// <summary>A golden ring with a soft glow, drawn round the letter to drag next.</summary>
    private static void Ring(SKCanvas c)
    {
        const float m = RingSize / 2f;
        using var ring = ArtKit.RoundRectPath(new SKRect(m - 128, m - 128, m + 128, m + 128), 62);
        using (var glow = ArtKit.Line(Palette.Alpha(Palette.Sun, 0.85f), 26))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
            c.DrawPath(ring, glow);
        }
        ArtKit.StrokePath(c, ring, Palette.Alpha(Palette.Sun, 0.95f), 12);
        ArtKit.StrokePath(c, ring, Palette.Alpha(Palette.White, 0.85f), 4);
        ArtKit.DrawSparkle(c, m + 118, m - 118, 18, Palette.White, 0.6f);
        ArtKit.DrawSparkle(c, m - 120, m + 112, 12, Palette.White, 0.6f);
    }

    /// <summary>Eight soft white rays, brightest round the pop-up's edge and fading out; the pop-up tints and turns them.</summary>
    private static void Rays(SKCanvas c)
    {
        const float m = 600;
        using var rays = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            rays.MoveTo(m, m);
            var p1 = ArtKit.Polar(m, m, 640, a - 11);
            var p2 = ArtKit.Polar(m, m, 640, a + 11);
            rays.LineTo(p1);
            rays.LineTo(p2);
            rays.Close();
        }
        using var paint = ArtKit.Fill(ArtKit.Radial(m, m, 600,
            [Palette.Alpha(Palette.White, 0.3f), Palette.White, Palette.Alpha(Palette.White, 0.8f), Palette.Alpha(Palette.White, 0f)], [0f, 0.4f, 0.75f, 1f]));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        c.DrawPath(rays, paint);
    }

    /// <summary>Soft rings of light round the middle of the screen, white so the pop-up can tint them.</summary>
    private static void Rings(SKCanvas c)
    {
        ArtKit.FillRect(c, new SKRect(0, 0, 960, 540), ArtKit.Radial(480, 270, 560,
            [Palette.Alpha(Palette.White, 0.15f), Palette.Alpha(Palette.White, 0.55f), Palette.Alpha(Palette.White, 0.9f)], [0f, 0.6f, 1f]));
        for (int i = 0; i < 4; i++)
        {
            using var ring = ArtKit.OvalPath(480, 270, 300 + i * 70, 170 + i * 40);
            using var paint = ArtKit.Line(Palette.Alpha(Palette.White, 0.5f - i * 0.08f), 16);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawPath(ring, paint);
        }
    }

    /// <summary>The chick who cheers at every praise: a round yellow ball with wings up and a party hat.</summary>
    private static void Chick(SKCanvas c)
    {
        const float cx = 210, cy = 270, r = 150;
        using (var body = ArtKit.CirclePath(cx, cy, r)) ArtKit.Shadow(c, body, 12, 14, 0.3f);
        // wings thrown up in joy, behind the body
        for (int side = -1; side <= 1; side += 2)
        {
            using var wing = ArtKit.OvalPath(cx + side * 150, cy - 40, 46, 84);
            using var turned = ArtKit.Rotated(wing, side * 35, cx + side * 150, cy - 40);
            ArtKit.FillPath(c, turned, ArtKit.Vertical(cy - 130, cy + 50, Palette.Sun, Palette.SunDeep));
        }
        ArtKit.CandyCircle(c, cx, cy, r, Palette.Sun, 6, 0, 0);
        // feet
        for (int side = -1; side <= 1; side += 2)
        {
            using var foot = ArtKit.OvalPath(cx + side * 58, cy + r + 8, 40, 16);
            ArtKit.FillPath(c, foot, Palette.Orange);
        }
        ArtKit.DrawFace(c, cx, cy - 10, 170);
        using (var beak = new SKPath())
        {
            beak.MoveTo(cx - 22, cy + 6);
            beak.LineTo(cx + 22, cy + 6);
            beak.LineTo(cx, cy + 34);
            beak.Close();
            ArtKit.FillPath(c, beak, Palette.Orange);
        }
        // a party hat with a pompom
        using (var hat = new SKPath())
        {
            hat.MoveTo(cx - 58, cy - r + 26);
            hat.LineTo(cx + 58, cy - r + 26);
            hat.LineTo(cx + 8, cy - r - 110);
            hat.Close();
            ArtKit.FillPath(c, hat, ArtKit.Vertical(cy - r - 110, cy - r + 26, Palette.Berry, Palette.Darker(Palette.Berry, 0.2f)));
            ArtKit.StrokePath(c, hat, Palette.Alpha(Palette.White, 0.8f), 4);
        }
        ArtKit.Circle(c, cx + 8, cy - r - 112, 20, Palette.Sky);
        ArtKit.DrawSparkle(c, 60, 70, 18, Palette.White, 0.7f);
        ArtKit.DrawStar(c, 360, 90, 26, Palette.Berry, -80);
    }

    /// <summary>The gold medal for a whole alphabet: ribbons, a shining disc with a star, and "ABC" on it.</summary>
    private static void Medal(SKCanvas c)
    {
        const float cx = 260, cy = 380, r = 190;
        SKColor[] ribbons = [Palette.SkyDeep, Palette.Berry];
        for (int side = -1; side <= 1; side += 2)
        {
            using var band = new SKPath();
            band.MoveTo(cx + side * 30, cy - 80);
            band.LineTo(cx + side * 150, 20);
            band.LineTo(cx + side * 60, 20);
            band.LineTo(cx - side * 50, cy - 80);
            band.Close();
            ArtKit.FillPath(c, band, ribbons[(side + 1) / 2]);
        }
        ArtKit.GlowSpot(c, cx, cy, r * 1.35f, Palette.Sun, 0.5f);
        ArtKit.CandyCircle(c, cx, cy, r, Palette.SunDeep, 16, 8, 10);
        using (var inner = ArtKit.CirclePath(cx, cy, r - 38)) ArtKit.StrokePath(c, inner, Palette.Alpha(Palette.White, 0.55f), 5);
        ArtKit.DrawStar(c, cx, cy - 30, 92, Palette.Sun);
        var box = new SKRect(cx - 95, cy + 50, cx - 35, cy + 115);
        string abc = "ABC";
        for (int i = 0; i < abc.Length; i++)
        {
            var b = new SKRect(box.Left + i * 66, box.Top, box.Right + i * 66, box.Bottom);
            ArtKit.DrawLetter(c, abc[i], b, Palette.White, 0.22f, Palette.Darker(Palette.SunDeep, 0.35f), 3);
        }
        ArtKit.DrawSparkle(c, cx - 120, cy - 120, 22, Palette.White, 0.7f);
        ArtKit.DrawSparkle(c, cx + 140, cy + 90, 16, Palette.White, 0.7f);
    }
}
