/*
 * Paints the panel pictures in layers from back to front, at fixed sizes set in Register. Card is
 * the shared painter for both boards and works out its details from the rectangle, corner radius
 * and frame width it is given, while Ribbon and Bubble use coordinates fixed to their own
 * pictures. Shapes are built as paths and handed to ArtKit, or drawn straight on the canvas when
 * the paint needs a dash or blur. Clips are set between Save and Restore so that they end before
 * the outlines are drawn.
 */
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>Cards, the title ribbon, the dialog dimmer and the speech bubble.</summary>
internal static class PanelArt
{
    public static void Register(ResourceCatalogue r)
    {
        // The rectangle stops 30 units short of the bottom but only 14 from the top, which leaves
        // room for the depth edge and shadow that Card draws beyond it.
        ArtKit.Add(r, "Panels/Board", 1300, 820, c => Card(c, new SKRect(20, 14, 1280, 790), Palette.SkyDeep, 64, 34));
        ArtKit.Add(r, "Panels/Small", 900, 560, c => Card(c, new SKRect(18, 12, 882, 534), Palette.Violet, 54, 28));
        ArtKit.Add(r, "Panels/Ribbon", 900, 190, Ribbon);
        // Src writes the colour with its alpha of 153 as it is, instead of blending with what the
        // canvas held. The picture is one flat colour, so stretching it loses no detail.
        ArtKit.Add(r, "Panels/Dim", 64, 64, c => c.DrawColor(Palette.Alpha(Palette.Navy, 0.6f), SKBlendMode.Src));
        ArtKit.Add(r, "Panels/Bubble", 700, 300, Bubble);
    }

    /// <summary>A raised card: thick glossy coloured frame, stitched edge, cream body sunk slightly into it.</summary>
    public static void Card(SKCanvas c, SKRect rect, SKColor colour, float radius, float frame)
    {
        // The radius must be larger than 7 and than 0.7 of the frame, since the inner outlines
        // subtract those amounts from it.
        using var outer = ArtKit.RoundRectPath(rect, radius);
        ArtKit.Shadow(c, outer, 12, 14, 0.3f);
        // Drawn before the face, so only the strip 8 units below it stays visible and reads as
        // thickness.
        using (var depth = ArtKit.Moved(outer, 0, 8)) ArtKit.FillPath(c, depth, Palette.Darker(colour, 0.4f));
        ArtKit.FillPath(c, outer, ArtKit.Vertical(rect.Top, rect.Bottom,
            [Palette.Lighter(colour, 0.3f), colour, Palette.Darker(colour, 0.12f)], [0f, 0.45f, 1f]));

        // a soft shine along the top of the frame
        c.Save();
        // Cuts the full rim line down to its top part, 54.4 units high for a frame of 34; without
        // the clip the shine would run round the whole card.
        c.ClipRect(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + frame * 1.6f));
        using (var rimLine = ArtKit.RoundRectPath(ArtKit.Inset(rect, 7), radius - 7))
            ArtKit.StrokePath(c, rimLine, Palette.Alpha(Palette.White, 0.4f), 5);
        c.Restore();
        ArtKit.StrokePath(c, outer, Palette.Alpha(Palette.Darker(colour, 0.55f), 0.6f), 3);

        // Taking the same amount off the radius as off the sides keeps the stitches parallel to
        // the outer edge round the corners: 17 and 47 for the large board.
        using (var stitch = ArtKit.RoundRectPath(ArtKit.Inset(rect, frame * 0.5f), radius - frame * 0.5f))
        using (var dash = ArtKit.Line(Palette.Alpha(Palette.White, 0.7f), 4))
        {
            dash.PathEffect = SKPathEffect.CreateDash([12, 14], 0);
            c.DrawPath(stitch, dash);
        }

        var bodyRect = ArtKit.Inset(rect, frame);
        // Only 0.7 of the frame comes off the radius, so the body's corners are rounder than a
        // parallel inset would make them (40.2 instead of 30 on the large board) and the frame is
        // thicker there, under the stars.
        using var body = ArtKit.RoundRectPath(bodyRect, radius - frame * 0.7f);
        ArtKit.FillPath(c, body, ArtKit.Vertical(bodyRect.Top, bodyRect.Bottom, Palette.White, Palette.Cream));
        // the frame overhangs the top of the body a little
        ArtKit.InnerShadow(c, body, 7, 0.2f, 22, 9);
        ArtKit.StrokePath(c, body, Palette.Alpha(Palette.Darker(colour, 0.5f), 0.45f), 3);

        // a little confetti in each body corner
        SKColor[] dots = [Palette.Berry, Palette.Sun, Palette.Grass, Palette.Orange];
        float inset = radius * 0.55f + 6;
        for (int corner = 0; corner < 4; corner++)
        {
            // Corners run top left, top right, bottom left, bottom right. The signs sx and sy
            // point into the body, so one set of offsets is mirrored into all four; corner 3 takes
            // orange, berry and sun, wrapping round the colour list.
            bool right = corner % 2 == 1, bottom = corner >= 2;
            float sx = right ? -1 : 1, sy = bottom ? -1 : 1;
            float x = right ? bodyRect.Right - inset : bodyRect.Left + inset;
            float y = bottom ? bodyRect.Bottom - inset : bodyRect.Top + inset;
            ArtKit.Circle(c, x + sx * 34, y - sy * 2, 6, Palette.Alpha(dots[corner], 0.55f));
            ArtKit.Circle(c, x - sx * 2, y + sy * 34, 5, Palette.Alpha(dots[(corner + 1) % 4], 0.55f));
            ArtKit.Circle(c, x + sx * 22, y + sy * 24, 3.5f, Palette.Alpha(dots[(corner + 2) % 4], 0.5f));
            using var star = ArtKit.StarPath(x, y, 13, 0.5f, 5, 0.22f);
            ArtKit.FillPath(c, star, Palette.Alpha(Palette.SunDeep, 0.45f));
        }

        // gold stars riveted on the frame corners
        float k = radius * 0.3f + frame * 0.5f;
        ArtKit.DrawStar(c, rect.Left + k, rect.Top + k, frame * 0.62f, Palette.Sun, -90);
        ArtKit.DrawStar(c, rect.Right - k, rect.Top + k, frame * 0.62f, Palette.Sun, -80);
        ArtKit.DrawStar(c, rect.Left + k, rect.Bottom - k, frame * 0.62f, Palette.Sun, -100);
        ArtKit.DrawStar(c, rect.Right - k, rect.Bottom - k, frame * 0.62f, Palette.Sun, -86);
    }

    private static void Ribbon(SKCanvas c)
    {
        var red = Palette.Coral;
        var dark = Palette.Darker(red, 0.35f);
        var darker = Palette.Darker(red, 0.6f);

        // tails with a notch, tucked behind the band
        for (int side = -1; side <= 1; side += 2)
        {
            float o = 450 + side * 450; // the picture's left or right edge
            // Multiplying by side mirrors the tail about x = 450. On the right it runs from 740 to
            // tips at 892 with the notch at 842; the band reaches 820 and hides the inner end.
            var tail = new[]
            {
                new SKPoint(450 + side * 290, 62), new SKPoint(o - side * 8, 62), new SKPoint(o - side * 58, 112),
                new SKPoint(o - side * 8, 162), new SKPoint(450 + side * 290, 162),
            };
            using var round = ArtKit.RoundedPolygon(tail, 6, 10, 6, 10, 6);
            ArtKit.Shadow(c, round, 8, 8, 0.3f);
            ArtKit.FillPath(c, round, ArtKit.Vertical(62, 162, Palette.Darker(red, 0.1f), dark));
            ArtKit.StrokePath(c, round, Palette.Alpha(darker, 0.6f), 3);
            using var stitch = new SKPath();
            stitch.MoveTo(450 + side * 372, 76); stitch.LineTo(o - side * 30, 76);
            stitch.MoveTo(450 + side * 372, 148); stitch.LineTo(o - side * 30, 148);
            using var dash = ArtKit.Line(Palette.Alpha(Palette.White, 0.45f), 3);
            dash.PathEffect = SKPathEffect.CreateDash([10, 10], 0);
            c.DrawPath(stitch, dash);

            // the fold where the band turns under
            using var fold = new SKPath();
            // Closing the path makes a triangle, on the right with corners (750, 138), (820, 138)
            // and (820, 162). It must be painted after the tail and before the band, which covers
            // its upper edge.
            fold.MoveTo(450 + side * 300, 138);
            fold.LineTo(450 + side * 370, 138);
            fold.LineTo(450 + side * 370, 162);
            fold.Close();
            ArtKit.FillPath(c, fold, darker);
        }

        // the band arches gently upward in the middle
        using var bandPath = new SKPath();
        bandPath.MoveTo(90, 40);
        // A quadratic curve goes only halfway to its control point: ends at 40 and a control at 6
        // put the middle at 23, a rise of 17. The lower edge rises 16 in the same way, from 138 to
        // 122, so the band keeps nearly even height.
        bandPath.QuadTo(450, 6, 810, 40);
        bandPath.QuadTo(820, 41, 820, 52);
        bandPath.LineTo(820, 128);
        bandPath.QuadTo(820, 139, 808, 138);
        bandPath.QuadTo(450, 106, 92, 138);
        bandPath.QuadTo(80, 139, 80, 128);
        bandPath.LineTo(80, 52);
        bandPath.QuadTo(80, 41, 90, 40);
        bandPath.Close();
        ArtKit.Shadow(c, bandPath, 9, 9, 0.32f);
        ArtKit.FillPath(c, bandPath, ArtKit.Vertical(10, 140,
            [Palette.Lighter(red, 0.3f), red, Palette.Darker(red, 0.15f)], [0f, 0.5f, 1f]));
        c.Save();
        // Keeps the blurred shine from spilling over the band's edge. The clip is lifted before
        // the outline, whose outer half would otherwise be cut off.
        c.ClipPath(bandPath, SKClipOperation.Intersect, true);
        using (var shine = new SKPath())
        {
            shine.MoveTo(96, 50);
            shine.QuadTo(450, 16, 804, 50);
            shine.LineTo(804, 70);
            shine.QuadTo(450, 40, 96, 74);
            shine.Close();
            using var soft = ArtKit.Fill(Palette.Alpha(Palette.White, 0.32f));
            soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawPath(shine, soft);
        }
        c.Restore();
        ArtKit.StrokePath(c, bandPath, Palette.Alpha(darker, 0.65f), 3);
        using (var stitches = new SKPath())
        {
            // Both rows run 13 units inside the band's edges, at the ends (40 to 53) and in the
            // middle (23 to 36.5, about 13). If the band's curve changes, these control points
            // must follow.
            stitches.MoveTo(96, 53); stitches.QuadTo(450, 20, 804, 53);
            stitches.MoveTo(96, 125); stitches.QuadTo(450, 93, 804, 125);
            using var dash = ArtKit.Line(Palette.Alpha(Palette.White, 0.65f), 3.5f);
            dash.PathEffect = SKPathEffect.CreateDash([12, 11], 0);
            c.DrawPath(stitches, dash);
        }
        ArtKit.DrawSparkle(c, 120, 86, 13, Palette.Sun, 0.4f);
        ArtKit.DrawSparkle(c, 780, 86, 13, Palette.Sun, 0.4f);
    }

    private static void Bubble(SKCanvas c)
    {
        using var body = ArtKit.RoundRectPath(new SKRect(16, 12, 684, 236), 70);
        // The tail starts and ends above the body's bottom edge at 236, so the two shapes overlap.
        // Joining them into one path lets the shadow and outlines run round both with no seam
        // between.
        using var tail = new SKPath();
        tail.MoveTo(120, 200);
        tail.QuadTo(140, 260, 96, 288);
        tail.QuadTo(176, 270, 220, 214);
        tail.Close();
        using var bubble = body.Op(tail, SKPathOp.Union);
        ArtKit.Shadow(c, bubble, 8, 10, 0.25f);
        // The gradient runs to 290 to take in the tail's tip at 288.
        ArtKit.FillPath(c, bubble, ArtKit.Vertical(12, 290, Palette.White, new SKColor(0xEC, 0xF7, 0xFF)));
        c.Save();
        c.ClipPath(bubble, SKClipOperation.Intersect, true);
        // A radius of 35 is half the height of 70, so the shine is a pill; it fades to nothing at
        // its lower edge and leaves no visible border there.
        using (var shine = ArtKit.RoundRectPath(new SKRect(44, 26, 656, 96), 35))
            ArtKit.FillPath(c, shine, ArtKit.Vertical(26, 96, Palette.Alpha(Palette.White, 0.9f), Palette.Alpha(Palette.White, 0)));
        c.Restore();
        // Both strokes are centred on the same edge, so the thin darker line runs down the middle
        // of the wide one.
        ArtKit.StrokePath(c, bubble, Palette.Sky, 8);
        ArtKit.StrokePath(c, bubble, Palette.Alpha(Palette.SkyDeep, 0.5f), 2);
        ArtKit.Circle(c, 60, 60, 7, Palette.Alpha(Palette.Sky, 0.35f));
        ArtKit.Circle(c, 82, 46, 4, Palette.Alpha(Palette.Sky, 0.35f));
    }
}
