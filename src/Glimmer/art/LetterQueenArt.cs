/*
 * Paints one fixed 960 × 540 picture onto the canvas it is given, keeping no state between calls
 * beyond constant colours. Queen is the entry point, listed among the drawings that
 * LetterPictureArt registers, and it calls the private helpers for the drapes, crown and wand.
 * Everything is layered from back to front, so a later shape hides the edges of earlier ones and
 * the order of calls is part of the picture. Curtains works in plain picture coordinates, while
 * Crown and Scepter run inside Queen's downward shift.
 */
using SkiaSharp;
using static Glimmer.Art.LetterPictureKit;

namespace Glimmer.Art;

/// <summary>The letter picture of a friendly queen in her crown and cape, smiling in front of her throne.</summary>
internal static class LetterQueenArt
{
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x3A);
    private static readonly SKColor Skin = new(0xFF, 0xD8, 0xBE);
    private static readonly SKColor Hair = new(0xB8, 0x6A, 0x3A);
    /// <summary>
    /// Used for the gown and for the sleeve in Scepter, so the separate arm reads as part of the
    /// same dress.
    /// </summary>
    private static readonly SKColor Gown = new(0xB8, 0x8A, 0xFF);
    private static readonly SKColor Cape = new(0xF2, 0x5C, 0x8A);

    public static void Queen(SKCanvas c)
    {
        Sky(c, new SKColor(0xFF, 0xE8, 0xF2), new SKColor(0xFF, 0xF6, 0xEC));
        Curtains(c);
        // the queen and her throne sit a little low, so the crown's tips clear the top edge
        c.Save();
        // Shifts all that follows by 34, up to the Restore at the end: the crown's middle point,
        // worked out at y 16, lands at y 50. The sky and curtains come before it because they must
        // fill the picture from its top edge.
        c.Translate(0, 34);
        // The centre of the face. The head, hair and crown are measured from hy, but the cape,
        // gown, fur and pearls use fixed heights, so changing hy alone would pull the head away
        // from the shoulders.
        const float cx = 480, hy = 220;

        // the throne's tall back, gold round a soft cushion
        using (var back = ArtKit.RoundRectPath(new SKRect(cx - 190, 60, cx + 190, H + 40), 150))
        {
            // Runs past H, as the cape and gown do, to keep the bottom outline out of the picture.
            Body(c, back, Gold, shadow: 12, outline: 4);
            using var cushion = ArtKit.RoundRectPath(new SKRect(cx - 160, 90, cx + 160, H + 40), 130);
            Patch(c, cushion, new SKColor(0xA8, 0xC8, 0xFF), 3);
            for (int k = -1; k <= 1; k += 2)
                ArtKit.CandyCircle(c, cx + k * 176, 130, 16, Palette.Coral, 3, 2, 3);
        }

        // the cape spreads wide over the shoulders, trimmed with spotted white fur
        using (var cape = new SKPath())
        {
            cape.MoveTo(cx - 70, 330);
            cape.CubicTo(cx - 200, 340, cx - 250, 420, cx - 260, H + 20);
            cape.LineTo(cx + 260, H + 20);
            cape.CubicTo(cx + 250, 420, cx + 200, 340, cx + 70, 330);
            cape.Close();
            Body(c, cape, Cape, shadow: 10, outline: 4);
        }
        // long hair falls behind the shoulders
        using (var hairBack = ArtKit.Union(ArtKit.OvalPath(cx, hy + 10, 122, 130), ArtKit.RoundRectPath(new SKRect(cx - 120, hy, cx + 120, hy + 170), 60)))
            Body(c, hairBack, Hair, shadow: 6, outline: 4);
        using (var gown = new SKPath())
        {
            gown.MoveTo(cx - 60, 336);
            gown.CubicTo(cx - 150, 350, cx - 170, 420, cx - 170, H + 20);
            gown.LineTo(cx + 170, H + 20);
            gown.CubicTo(cx + 170, 420, cx + 150, 350, cx + 60, 336);
            gown.Close();
            Body(c, gown, Gown, shadow: 6, outline: 4);
            using var stripe = new SKPath();
            stripe.MoveTo(cx, 360); stripe.LineTo(cx, H + 10);
            ArtKit.StrokePath(c, stripe, Palette.Alpha(Palette.White, 0.5f), 14);
            for (int i = 0; i < 3; i++) ArtKit.CandyCircle(c, cx, 400 + i * 44, 9, Gold, 2, 1, 2);
        }
        // Comes after the cape and gown to cover their top edges at y 330 and 336. The same curve
        // is stroked twice, 46 wide in ink and then 40 wide in white, which leaves a 3-pixel
        // outline on each side.
        using (var fur = new SKPath())
        {
            fur.MoveTo(cx - 190, 380);
            fur.CubicTo(cx - 120, 320, cx + 120, 320, cx + 190, 380);
            ArtKit.StrokePath(c, fur, Ink(new SKColor(0xE6, 0xE8, 0xF4)), 46);
            ArtKit.StrokePath(c, fur, ArtKit.Vertical(330, 400, Palette.White, new SKColor(0xE8, 0xEC, 0xF8)), 40);
            foreach (var x in new[] { -140f, -80f, -20f, 40f, 100f, 160f })
            {
                // A parabola roughly follows the fur's curve: x = -20 gives y of about 326 and x =
                // 160 about 374, both within the 40-wide band. If the curve changes, this must
                // change with it.
                float y = 380 - 60 * (1 - MathF.Pow((x + 10) / 190f, 2)) + 6;
                ArtKit.Oval(c, cx + x, y, 4, 7, Palette.Navy);
            }
        }
        using (var neck = ArtKit.RoundRectPath(new SKRect(cx - 32, hy + 70, cx + 32, 348), 20)) Body(c, neck, Skin, shadow: 0, outline: 3);
        // a string of pearls
        for (int i = -3; i <= 3; i++)
        {
            // The string sags in the middle: i = 0 gives y 348, on the neck's lower edge, and i =
            // ±3 about 341. The step of 14 is twice the radius of 7, so neighbours just touch.
            float x = cx + i * 14, y = 338 + 10 * (1 - MathF.Pow(i / 3.5f, 2));
            ArtKit.CandyCircle(c, x, y, 7, new SKColor(0xFF, 0xF8, 0xF0), 1.5f, 1, 1.5f);
        }

        // Drawn over the neck, whose top at hy + 70 is hidden by the chin at hy + 100.
        using (var face = ArtKit.OvalPath(cx, hy, 92, 100)) Body(c, face, Skin, shadow: 6, outline: 3.5f, light: 0.25f);
        // a soft fringe swept to one side
        using (var fringe = new SKPath())
        {
            fringe.MoveTo(cx - 96, hy - 10);
            fringe.CubicTo(cx - 100, hy - 110, cx + 80, hy - 130, cx + 98, hy - 20);
            fringe.CubicTo(cx + 60, hy - 70, cx - 10, hy - 80, cx - 30, hy - 60);
            fringe.CubicTo(cx - 50, hy - 40, cx - 80, hy - 30, cx - 96, hy - 10);
            fringe.Close();
            Body(c, fringe, Hair, shadow: 3, outline: 3.5f);
        }
        Eyes(c, cx, hy + 10, 76, 15);
        for (int side = -1; side <= 1; side += 2)
        {
            // little lashes on the outer corners
            using var lash = new SKPath();
            // 38 is half the 76 between the eyes above; change both together or the lashes drift
            // off.
            float ex = cx + side * 38;
            lash.MoveTo(ex + side * 14, hy - 2); lash.LineTo(ex + side * 24, hy - 10);
            ArtKit.StrokePath(c, lash, Palette.Navy, 3.5f);
        }
        Cheeks(c, cx, hy + 44, 128, 17, 0.65f);
        using (var mouth = new SKPath())
        {
            // Two curves share the same corners; the lower one bends further down, which leaves a
            // crescent about 8 deep at the middle.
            mouth.MoveTo(cx - 24, hy + 52);
            mouth.QuadTo(cx, hy + 78, cx + 24, hy + 52);
            mouth.QuadTo(cx, hy + 62, cx - 24, hy + 52);
            mouth.Close();
            ArtKit.FillPath(c, mouth, new SKColor(0xE8, 0x5A, 0x78));
            ArtKit.StrokePath(c, mouth, new SKColor(0xB8, 0x3A, 0x5A), 3);
        }
        // Follows the fringe so that the band covers the top of the hair.
        Crown(c, cx, hy - 92);
        Scepter(c, cx + 200, 300);
        Sparkles(c, (cx - 150, 80, 14), (cx + 150, 70, 12));
        c.Restore();
    }

    /// <summary>A gold crown with five round-tipped points and jewels, its band centred at (cx, bottom).</summary>
    private static void Crown(SKCanvas c, float cx, float bottom)
    {
        const float half = 92, band = 34, tall = 96;
        // Traces the outline from the lower left corner, over the points, to the lower right.
        var pts = new List<SKPoint> { new(cx - half, bottom) };
        for (int i = 0; i < 5; i++)
        {
            // Points stand 46 apart, from cx - 92 to cx + 92, with the middle one 16 higher. Each
            // dip lies halfway to the next point and 12 above the band, so the band never fills
            // it.
            float x = cx - half + i * half / 2;
            pts.Add(new SKPoint(x, bottom - tall + (i == 2 ? -16 : 0)));
            if (i < 4) pts.Add(new SKPoint(x + half / 4, bottom - band - 12));
        }
        pts.Add(new SKPoint(cx + half, bottom));
        using var crown = ArtKit.RoundedPolygon(pts, 4, 6, 8);
        Body(c, crown, Gold, shadow: 8, outline: 4);
        using (var bandPath = ArtKit.RoundRectPath(new SKRect(cx - half - 4, bottom - band, cx + half + 4, bottom + 6), 10))
            Body(c, bandPath, Palette.Darker(Gold, 0.05f), shadow: 2, outline: 3.5f);
        SKColor[] jewels = [Palette.Red, Palette.Sky, Palette.Grass, Palette.Sky, Palette.Red];
        for (int i = 0; i < 5; i++)
        {
            float x = cx - half + i * half / 2;
            // Repeats the position formula of the points above, so each ball sits on its tip; the
            // two must stay in step.
            ArtKit.CandyCircle(c, x, bottom - tall + (i == 2 ? -16 : 0), 11, Palette.White, 2, 1, 2);
            ArtKit.CandyCircle(c, cx - 60 + i * 30, bottom - band / 2 + 2, i == 2 ? 12 : 8, jewels[i], 2, 1, 2);
        }
        Shine(c, cx - 50, bottom - 50, 16, 7, -20, 0.6f);
    }

    /// <summary>The queen's wand: a gold stick held in her hand, a star on top.</summary>
    private static void Scepter(SKCanvas c, float x, float y)
    {
        using var stick = new SKPath();
        stick.MoveTo(x - 20, y + 180); stick.LineTo(x + 20, y - 120);
        ArtKit.Shadow(c, stick, 5, 5, 0.2f);
        ArtKit.StrokePath(c, stick, Ink(Gold), 17);
        ArtKit.StrokePath(c, stick, Gold, 11);
        ArtKit.DrawStar(c, x + 22, y - 150, 44, Palette.Sun);
        // The stick leans, and at y + 60 it passes through x - 4, exactly the hand's centre.
        // Drawing the hand over the stick makes it grip, and the sleeve then covers the wrist.
        using var hand = ArtKit.OvalPath(x - 4, y + 60, 30, 26);
        Body(c, hand, Skin, shadow: 3, outline: 3);
        using var sleeve = ArtKit.RoundRectPath(new SKRect(x - 60, y + 70, x + 10, y + 130), 28);
        Body(c, sleeve, Gown, shadow: 3, outline: 3.5f);
    }

    /// <summary>Soft pink drapes tied back at each side.</summary>
    private static void Curtains(SKCanvas c)
    {
        var drape = new SKColor(0xFF, 0xB8, 0xD0);
        for (int side = -1; side <= 1; side += 2)
        {
            // Subtracting side times a distance always moves inward, so one set of numbers draws
            // both drapes: 170 gives x 170 on the left and 790 on the right.
            float edge = side < 0 ? 0 : W;
            using var p = new SKPath();
            p.MoveTo(edge, -10);
            p.LineTo(edge - side * 170, -10);
            p.CubicTo(edge - side * 130, 160, edge - side * 70, 250, edge - side * 90, 300);
            p.CubicTo(edge - side * 110, 380, edge - side * 150, 460, edge - side * 120, H + 10);
            p.LineTo(edge, H + 10);
            p.Close();
            Body(c, p, drape, shadow: 8, outline: 3, light: 0.3f);
            using var folds = new SKPath();
            for (int k = 1; k <= 2; k++)
            {
                folds.MoveTo(edge - side * 50 * k, 0);
                folds.QuadTo(edge - side * 30 * k, 200, edge - side * 40 * k, 290);
                folds.QuadTo(edge - side * 60 * k, 420, edge - side * 44 * k, H);
            }
            ArtKit.StrokePath(c, folds, Palette.Alpha(Palette.Darker(drape, 0.25f), 0.5f), 4);
            // Sits where the drape's two curves meet, 90 in from the edge, and covers the gathered
            // folds.
            ArtKit.CandyCircle(c, edge - side * 90, 296, 14, Gold, 3, 2, 3);
        }
    }
}
