/*
 * Paints the square picture tiles of the menus and registers them under "Tiles/" names. Register
 * gives Tile a name, three colours and a scene; Tile wraps them in a callback that runs Card, and
 * Card paints the frame, clips to the window, runs the scene and then lays shade and gloss over
 * it. Scenes draw straight onto the canvas in 360 by 360 coordinates, back to front, so the order
 * of calls decides what covers what. Rays, Floor, Hand, Pencil and the fruit methods are building
 * blocks for scenes, some of them open to other art classes. The one shared field is a fixed list
 * of feather colours.
 */
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>The game tiles of the menus: a bright framed card with a picture of the game and no text.</summary>
internal static class TileArt
{
    /// <summary>
    /// Scenes have 360 and its half, 180, written into their own coordinates, so a change here
    /// alone resizes the picture without moving what is drawn in it.
    /// </summary>
    private const float S = 360;
    /// <summary>
    /// The card is 336 by 336, with 12 px free at the sides, 8 above and 16 below. The larger gap
    /// below takes the card's thick lower edge, which at frame 16 reaches 7.2 px further down, to
    /// 351.2.
    /// </summary>
    private static readonly SKRect TileRect = new(12, 8, 348, 344);

    public static void Register(ResourceCatalogue r)
    {
        // The colours run frame, top of the window, bottom of the window. The name becomes part of
        // the catalogue key, so renaming a tile also means changing whoever looks it up.
        Tile(r, "NameGame", Palette.Violet, new(0xF3, 0xEA, 0xFF), new(0xDD, 0xCC, 0xFF), NameGame);
        Tile(r, "ColourWheel", Palette.Orange, new(0xFF, 0xF6, 0xDE), new(0xFF, 0xE2, 0xB0), ColourWheel);
        Tile(r, "Apple", Palette.Grass, new(0xEC, 0xFF, 0xE4), new(0xC8, 0xF0, 0xB8), Apple);
        Tile(r, "FruitHunt", Palette.Coral, new(0xFF, 0xF8, 0xE4), new(0xFF, 0xE4, 0xC4), FruitHunt);
        Tile(r, "FruitsAndFlowers", Palette.Berry, new(0xFF, 0xF4, 0xD8), new(0xFF, 0xDC, 0xE8), FruitsAndFlowers);
        Tile(r, "Animals", Palette.SunDeep, new(0xD8, 0xF2, 0xFF), new(0xB8, 0xE8, 0xA0), Animals);
        Tile(r, "DragLetters", Palette.Sky, new(0xE6, 0xF7, 0xFF), new(0xC4, 0xE8, 0xFF), DragLetters);
        Tile(r, "Tracing", Palette.Coral, new(0xFF, 0xF0, 0xEA), new(0xFF, 0xDA, 0xCE), Tracing);
        // DrawPeacock takes a place and a scale, so a lambda fits it to the one-argument scene.
        // The rainbow tile below uses the same place and scale, which keeps the two birds alike
        // but for the flag.
        Tile(r, "Peacock", Palette.Teal, new(0xDE, 0xFA, 0xF4), new(0xAE, 0xEC, 0xE0),
            c => PeacockArt.DrawPeacock(c, 180, 214, 0.44f, rainbow: false));
        Tile(r, "PeacockRainbow", Palette.Violet, new(0xFF, 0xF0, 0xFA), new(0xE4, 0xD8, 0xFF),
            c => PeacockArt.DrawPeacock(c, 180, 214, 0.44f, rainbow: true));
        Tile(r, "PeacockFeathers", Palette.Grass, new(0xE8, 0xFF, 0xF2), new(0xC2, 0xF0, 0xD8), PeacockFeathers);
        Tile(r, "PeacockLittleFeathers", Palette.Orange, new(0xFF, 0xF6, 0xE0), new(0xFF, 0xE4, 0xC0), PeacockLittleFeathers);
        Tile(r, "Fish", Palette.SkyDeep, new(0x9C, 0xE6, 0xFF), new(0x3E, 0xA6, 0xE8), Fish);
        // Both alphabet tiles share one scene and differ in letters and colours: the first two
        // letters stand below and the third goes on top.
        Tile(r, "Capital", Palette.Coral, new(0xFF, 0xF8, 0xE0), new(0xFF, 0xE6, 0xB4), c => BlockPyramid(c, 'A', 'B', 'C'));
        Tile(r, "Small", Palette.Sky, new(0xEC, 0xF9, 0xFF), new(0xCC, 0xEC, 0xFF), c => BlockPyramid(c, 'a', 'b', 'c'));
        Tile(r, "Cursive", Palette.Violet, Palette.White, new(0xF6, 0xF2, 0xFF), Cursive);
        Tile(r, "TitleMenu", Palette.SkyDeep, new(0x5C, 0xC4, 0xFF), new(0xD6, 0xF3, 0xFF), TitleMenu);
    }

    /// <summary>
    /// The lambda captures the colours and the scene, so the card is painted when the callback
    /// runs, not while Tile does. Radius 48 and frame width 16 are the same for every tile.
    /// </summary>
    private static void Tile(ResourceCatalogue r, string name, SKColor frame, SKColor top, SKColor bottom, Action<SKCanvas> scene) =>
        ArtKit.Add(r, "Tiles/" + name, S, S, c => Card(c, TileRect, 48, 16, frame, top, bottom, scene));

    /// <summary>
    /// The shared card: glossy coloured frame with depth and shadow, and a sunk-in picture window whose scene
    /// is clipped to it.
    /// </summary>
    public static void Card(SKCanvas c, SKRect rect, float radius, float frame, SKColor colour, SKColor top, SKColor bottom, Action<SKCanvas> scene)
    {
        using var outer = ArtKit.RoundRectPath(rect, radius);
        // The thickness of the card follows the frame width: frame 16 gives 16 * 0.45 = 7.2 px.
        float depth = frame * 0.45f;
        ArtKit.Shadow(c, outer, depth + 4, frame * 0.4f, 0.3f);
        // The same outline, moved down and much darker, goes under the face painted next. Just its
        // lowest strip stays visible, and that strip reads as the side of a thick card.
        using (var under = ArtKit.Moved(outer, 0, depth)) ArtKit.FillPath(c, under, Palette.Darker(colour, 0.42f));
        ArtKit.FillPath(c, outer, ArtKit.Vertical(rect.Top, rect.Bottom,
            [Palette.Lighter(colour, 0.35f), colour, Palette.Darker(colour, 0.1f)], [0f, 0.4f, 1f]));
        ArtKit.StrokePath(c, outer, Palette.Alpha(Palette.Darker(colour, 0.55f), 0.55f), 2.5f);

        var inner = ArtKit.Inset(rect, frame);
        // The window's corners are tighter than the card's so that the frame keeps an even look
        // round the bend: 48 - 16 * 0.75 = 36. A card with a small radius and a wide frame would
        // push this below zero, so keep the radius above three quarters of the frame.
        using var window = ArtKit.RoundRectPath(inner, radius - frame * 0.75f);
        ArtKit.FillPath(c, window, ArtKit.Vertical(inner.Top, inner.Bottom, top, bottom));
        // This Save pairs with the Restore after the gloss, and the clip between them holds the
        // scene, the shade and the gloss inside the window. A scene must balance its own Save and
        // Restore calls, or that Restore would undo the wrong state and the clip would stay on.
        c.Save();
        c.ClipPath(window, SKClipOperation.Intersect, true);
        // The canvas is not moved or scaled to the window first, so the scene must already be laid
        // out for the place that rect covers.
        scene(c);
        // the frame casts a little shade into the window, and the glass catches light at the top
        using (var lifted = ArtKit.Moved(window, 0, frame * 0.35f))
        using (var shade = ArtKit.Line(Palette.Alpha(Palette.Navy, 0.22f), frame * 0.9f))
        {
            // The outline was moved down by 0.35 of the frame, 5.6 px at frame 16. Its blurred top
            // edge therefore falls inside the window while its bottom edge slides out past the
            // clip, which leaves the shade mostly under the upper rim.
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, frame * 0.35f);
            c.DrawPath(lifted, shade);
        }
        using (var sheen = new SKPath())
        {
            // The gloss runs along the whole top edge, drops 10% of the height on the right and
            // curves to 30% on the left. The gradient ends at the same 30%, so change the two
            // together.
            sheen.MoveTo(inner.Left, inner.Top);
            sheen.LineTo(inner.Right, inner.Top);
            sheen.LineTo(inner.Right, inner.Top + inner.Height * 0.1f);
            sheen.QuadTo(inner.MidX, inner.Top + inner.Height * 0.26f, inner.Left, inner.Top + inner.Height * 0.3f);
            sheen.Close();
            ArtKit.FillPath(c, sheen, ArtKit.Vertical(inner.Top, inner.Top + inner.Height * 0.3f, Palette.Alpha(Palette.White, 0.28f), Palette.Alpha(Palette.White, 0.04f)));
        }
        // The clip has to go before the window's edge is stroked, since it would cut away the
        // outer half of the line.
        c.Restore();
        ArtKit.StrokePath(c, window, Palette.Alpha(Palette.Darker(colour, 0.5f), 0.5f), 2.5f);

        // the shine on the frame itself
        c.Save();
        // The highlight is stroked round a full rounded rectangle, but this clip lets through just
        // the top two frame widths: 32 px, from y 8 to 40 on a menu tile.
        c.ClipRect(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + frame * 2));
        using (var rim = ArtKit.RoundRectPath(ArtKit.Inset(rect, frame * 0.3f), radius - frame * 0.3f))
            ArtKit.StrokePath(c, rim, Palette.Alpha(Palette.White, 0.45f), frame * 0.22f);
        c.Restore();
        // 336 is the width of a menu tile, so the glint keeps its 7 by 4.5 size there and grows or
        // shrinks with cards of other widths. Its position follows the corner radius instead: on a
        // menu tile it sits near (41.8, 24.3).
        float s = rect.Width / 336f;
        ArtKit.Oval(c, rect.Left + radius * 0.62f, rect.Top + radius * 0.34f, 7 * s, 4.5f * s, Palette.Alpha(Palette.White, 0.9f));
    }

    // ---- scenes -------------------------------------------------------------------------------

    private static void Rays(SKCanvas c, float cx, float cy, SKColor colour, int count = 14)
    {
        using var path = new SKPath();
        // A ray fills half a step and the gap after it fills the other half. With 14 rays the step
        // is about 25.7 degrees, so each wedge spans about 12.9.
        float step = 360f / count;
        for (int i = 0; i < count; i++)
        {
            path.MoveTo(cx, cy);
            path.LineTo(ArtKit.Polar(cx, cy, 400, i * step));
            path.LineTo(ArtKit.Polar(cx, cy, 400, i * step + step / 2));
            path.Close();
        }
        // The wedges reach 400 px out, but the colour has faded to nothing at 260, so their
        // straight outer ends never show. Filling them as one path keeps the overlap at the centre
        // from being blended several times.
        ArtKit.FillPath(c, path, ArtKit.Radial(cx, cy, 260, colour, colour.WithAlpha(0)));
    }

    private static void Floor(SKCanvas c, float y, SKColor colour)
    {
        // y is close to the crest, not the edge. The curve starts and ends at y + 20 and is pulled
        // towards y - 16, so its middle lies at y + 2: for y = 282 the crest is at 284 and the
        // sides at 302. The shape then runs down to the bottom of the 360 square.
        using var hill = new SKPath();
        hill.MoveTo(0, y + 20);
        hill.QuadTo(180, y - 16, 360, y + 20);
        hill.LineTo(360, 360);
        hill.LineTo(0, 360);
        hill.Close();
        ArtKit.FillPath(c, hill, ArtKit.Vertical(y - 10, 360, Palette.Lighter(colour, 0.2f), Palette.Darker(colour, 0.1f)));
    }

    private static void NameGame(SKCanvas c)
    {
        Rays(c, 180, 150, Palette.Alpha(Palette.White, 0.5f));
        Floor(c, 282, new SKColor(0xC6, 0xB0, 0xFF));
        ArtKit.DrawBlock(c, new SKRect(28, 196, 118, 286), Palette.Sky, 'T', -8);
        ArtKit.DrawBlock(c, new SKRect(242, 196, 332, 286), Palette.Grass, 'M', 7);
        // the letter being named glows and lifts out of the row
        ArtKit.GlowSpot(c, 180, 150, 120, Palette.Sun, 0.9f);
        // Painted after the glow, so the light spills over the neighbouring blocks but not over
        // this letter. The block spans 122 to 238 and 92 to 208, which centres it on (180, 150),
        // the point the rays and the glow use too; move the three together.
        ArtKit.DrawBlock(c, new SKRect(122, 92, 238, 208), Palette.SunDeep, 'O', 0);
        ArtKit.DrawSparkle(c, 246, 86, 16, Palette.White, 0.6f);
        ArtKit.DrawSparkle(c, 110, 104, 11, Palette.White, 0.6f);
        ArtKit.DrawSparkle(c, 232, 218, 8, Palette.White, 0.5f);
        ArtKit.DrawStar(c, 62, 76, 18, Palette.Berry, -80);
        ArtKit.DrawStar(c, 298, 150, 14, Palette.Sun, -100);
    }

    private static void ColourWheel(SKCanvas c)
    {
        Rays(c, 180, 190, Palette.Alpha(Palette.White, 0.6f));
        const float cx = 180, cy = 196, r = 112;
        // stand
        var leg = new[] { new SKPoint(cx, cy), new SKPoint(cx + 62, 338), new SKPoint(cx - 62, 338) };
        using (var stand = ArtKit.RoundedPolygon(leg, 10, 12, 12))
            ArtKit.FillPath(c, stand, ArtKit.Vertical(cy, 338, Palette.Violet, Palette.Darker(Palette.Violet, 0.25f)));
        using var disc = ArtKit.CirclePath(cx, cy, r + 12);
        ArtKit.Shadow(c, disc, 6, 7, 0.3f);
        ArtKit.FillPath(c, disc, ArtKit.Vertical(cy - r, cy + r, Palette.White, new SKColor(0xE6, 0xEA, 0xF4)));
        for (int i = 0; i < 6; i++)
        {
            // Angles are in degrees, clockwise from the right, with -90 straight up. Slice 0
            // starts at -120 and spans 60, so its middle lies at -90, right under the pointer; the
            // others follow clockwise.
            float a0 = -90 - 30 + i * 60;
            using var slice = new SKPath();
            slice.MoveTo(cx, cy);
            // With false, the arc continues the contour from the centre by a straight line, which
            // makes a pie slice. With true it would start a contour of its own, and closing that
            // would cut straight across between the arc's ends.
            slice.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), a0, 60, false);
            slice.Close();
            // Palette.Rainbow must hold at least six colours; a shorter one would throw here and
            // in TitleMenu, which reads it the same way.
            var colour = Palette.Rainbow[i];
            ArtKit.FillPath(c, slice, ArtKit.Radial(cx, cy, r, Palette.Lighter(colour, 0.25f), colour, Palette.Darker(colour, 0.12f)));
            ArtKit.StrokePath(c, slice, Palette.White, 4);
            // Adding 30 gives the middle of the slice, and 0.66 of the radius puts the star about
            // 74 px out. The same angle is handed to StarPath as well, so the stars turn with
            // their slices.
            var star = ArtKit.Polar(cx, cy, r * 0.66f, a0 + 30);
            using var mark = ArtKit.StarPath(star.X, star.Y, 13, 0.5f, 5, 0.25f, a0 + 30);
            ArtKit.FillPath(c, mark, Palette.Alpha(Palette.White, 0.75f));
        }
        for (int i = 0; i < 12; i++)
        {
            // The studs sit on a circle of 118, the middle of the pale rim between the slices at
            // 112 and the disc's edge at 124. Starting at 15 degrees places them evenly either
            // side of the slice borders and leaves the spot under the pointer free.
            var p = ArtKit.Polar(cx, cy, r + 6, i * 30 + 15);
            ArtKit.Circle(c, p.X, p.Y, 4.5f, i % 2 == 0 ? Palette.Sun : Palette.White);
        }
        using (var gloss = ArtKit.OvalPath(cx - 20, cy - 56, 70, 36))
            ArtKit.FillPath(c, gloss, ArtKit.Vertical(cy - 92, cy - 20, Palette.Alpha(Palette.White, 0.45f), Palette.Alpha(Palette.White, 0)));
        ArtKit.StrokePath(c, disc, Palette.Alpha(Palette.Navy, 0.3f), 2.5f);
        // Painted after the slices, the hub hides the point where their white outlines run
        // together.
        ArtKit.CandyCircle(c, cx, cy, 24, Palette.Sun, 4, 3, 3);
        // the pointer at the top
        var pts = new[] { new SKPoint(cx - 22, 52), new SKPoint(cx + 22, 52), new SKPoint(cx, 100) };
        using var pointer = ArtKit.RoundedPolygon(pts, 8, 8, 5);
        ArtKit.Shadow(c, pointer, 4, 4, 0.35f);
        ArtKit.FillPath(c, pointer, ArtKit.Vertical(50, 100, Palette.Lighter(Palette.Navy, 0.25f), Palette.Navy));
        ArtKit.Circle(c, cx, 62, 6, Palette.White);
    }

    /// <summary>
    /// Lengths here are multiples of r, outline widths and shadow included, so the apple looks
    /// alike at any size; (cx, cy) is about the middle of the body. The Apple scene uses r = 100
    /// and the basket r = 62.
    /// </summary>
    internal static void DrawApple(SKCanvas c, float cx, float cy, float r, SKColor colour, float outlineAlpha = 0.5f)
    {
        using var body = new SKPath();
        // The outline starts in the dip at the top and runs down the right side, across the base
        // and up the left. The left curves mirror the right ones point for point, so a change on
        // one side needs its twin on the other.
        body.MoveTo(cx, cy - r * 0.62f);
        body.CubicTo(cx + r * 0.45f, cy - r * 1.0f, cx + r * 1.08f, cy - r * 0.72f, cx + r * 1.0f, cy - r * 0.05f);
        body.CubicTo(cx + r * 0.95f, cy + r * 0.62f, cx + r * 0.5f, cy + r * 1.02f, cx + r * 0.22f, cy + r * 0.95f);
        // The control points lie higher than the two ends, which gives the base its small dent: it
        // rises from 0.95 r below the centre to about 0.91 r in the middle.
        body.CubicTo(cx + r * 0.1f, cy + r * 0.9f, cx - r * 0.1f, cy + r * 0.9f, cx - r * 0.22f, cy + r * 0.95f);
        body.CubicTo(cx - r * 0.5f, cy + r * 1.02f, cx - r * 0.95f, cy + r * 0.62f, cx - r * 1.0f, cy - r * 0.05f);
        body.CubicTo(cx - r * 1.08f, cy - r * 0.72f, cx - r * 0.45f, cy - r * 1.0f, cx, cy - r * 0.62f);
        body.Close();
        ArtKit.Shadow(c, body, r * 0.08f, r * 0.08f, 0.3f);
        ArtKit.FillPath(c, body, ArtKit.Radial(cx - r * 0.35f, cy - r * 0.3f, r * 1.5f,
            [Palette.Lighter(colour, 0.35f), colour, Palette.Darker(colour, 0.3f)], [0f, 0.45f, 1f]));
        ArtKit.StrokePath(c, body, Palette.Alpha(Palette.Darker(colour, 0.55f), outlineAlpha), r * 0.03f);
        using var stem = new SKPath();
        // The stem starts slightly lower than the dip, at 0.55 r above the centre against 0.62 r,
        // so it seems to grow out of the apple and not to rest on it.
        stem.MoveTo(cx, cy - r * 0.55f);
        stem.QuadTo(cx + r * 0.02f, cy - r * 0.85f, cx + r * 0.14f, cy - r * 1.02f);
        ArtKit.StrokePath(c, stem, new SKColor(0x8A, 0x56, 0x30), r * 0.09f);
        using var leaf = DecorArt.Leaf(cx + r * 0.42f, cy - r * 0.92f, r * 0.3f, r * 0.14f, -20);
        ArtKit.FillPath(c, leaf, ArtKit.Vertical(cy - r * 1.1f, cy - r * 0.7f, Palette.Lighter(Palette.Grass, 0.2f), Palette.GrassDeep));
        ArtKit.StrokePath(c, leaf, Palette.Alpha(Palette.Darker(Palette.GrassDeep, 0.3f), 0.6f), r * 0.025f);
        using var shine = ArtKit.OvalPath(cx - r * 0.5f, cy - r * 0.3f, r * 0.14f, r * 0.26f);
        // Turning the oval about its own centre tilts the shine without moving it; the last two
        // arguments must repeat the centre used one line up.
        using var tilted = ArtKit.Rotated(shine, 25, cx - r * 0.5f, cy - r * 0.3f);
        ArtKit.FillPath(c, tilted, Palette.Alpha(Palette.White, 0.75f));
        ArtKit.Circle(c, cx - r * 0.4f, cy + r * 0.1f, r * 0.05f, Palette.Alpha(Palette.White, 0.6f));
    }

    private static void Apple(SKCanvas c)
    {
        Rays(c, 160, 180, Palette.Alpha(Palette.White, 0.6f));
        Floor(c, 290, new SKColor(0x8E, 0xD8, 0x6A));
        SceneryArt.GrassTuft(c, 56, 312, 40, Palette.GrassDeep);
        SceneryArt.GrassTuft(c, 300, 306, 34, Palette.GrassDeep);
        DrawApple(c, 156, 196, 100, Palette.Red);
        // a magnifying glass: this is a finding game
        const float mx = 254, my = 236, mr = 50;
        using (var handle = new SKPath())
        {
            // 0.7 of the radius on both axes is a distance of about 0.99 radius, so the handle
            // begins on the lens's edge, at 45 degrees. The rim is stroked afterwards and covers
            // the joint.
            handle.MoveTo(mx + mr * 0.7f, my + mr * 0.7f);
            handle.LineTo(mx + mr * 1.55f, my + mr * 1.55f);
            // A dark stroke of 24 under a lighter one of 17 leaves a 3.5 px border along both
            // sides. The rim below gets its border the same way, with 14 under 8.
            ArtKit.StrokePath(c, handle, Palette.Darker(Palette.Violet, 0.3f), 24);
            ArtKit.StrokePath(c, handle, Palette.Violet, 17);
        }
        using var lens = ArtKit.CirclePath(mx, my, mr);
        ArtKit.Shadow(c, lens, 5, 6, 0.3f);
        // Both colours are partly transparent, so the apple behind the lens stays visible through
        // it.
        ArtKit.FillPath(c, lens, ArtKit.Radial(mx - 14, my - 16, mr * 1.3f, Palette.Alpha(Palette.White, 0.7f), Palette.Alpha(new SKColor(0xB8, 0xE8, 0xFF), 0.45f)));
        ArtKit.StrokePath(c, lens, Palette.Darker(Palette.SunDeep, 0.15f), 14);
        ArtKit.StrokePath(c, lens, Palette.Sun, 8);
        using var glint = new SKPath();
        glint.AddArc(new SKRect(mx - mr * 0.62f, my - mr * 0.62f, mx + mr * 0.62f, my + mr * 0.62f), 200, 60);
        ArtKit.StrokePath(c, glint, Palette.Alpha(Palette.White, 0.9f), 6);
        ArtKit.DrawSparkle(c, 60, 70, 14, Palette.Sun, 0.6f);
        ArtKit.DrawSparkle(c, 300, 88, 10, Palette.White, 0.6f);
    }

    // The fruit hunt: its three fruits heaped in the basket the apples are gathered into. No magnifying
    // glass, so it never passes for the finding game's tile.
    private static void FruitHunt(SKCanvas c)
    {
        Rays(c, 180, 150, Palette.Alpha(Palette.White, 0.6f));
        Floor(c, 300, new SKColor(0xB8, 0xE6, 0x8C));
        SceneryArt.GrassTuft(c, 44, 318, 34, Palette.GrassDeep);
        SceneryArt.GrassTuft(c, 318, 314, 30, Palette.GrassDeep);
        // The basket has its place and size built in for this 360 square; to show it elsewhere, a
        // caller has to transform the canvas first.
        DrawFruitBasket(c);
        ArtKit.DrawSparkle(c, 62, 72, 14, Palette.Sun, 0.6f);
        ArtKit.DrawSparkle(c, 302, 84, 11, Palette.White, 0.6f);
    }

    /// <summary>The hunt's basket with an apple, a strawberry and an orange heaped in it, on a 360 px square.</summary>
    internal static void DrawFruitBasket(SKCanvas c)
    {
        // the fruit behind the rim first, so the basket's front covers their bottoms
        DrawApple(c, 120, 168, 62, Palette.Red);
        DrawOrange(c, 240, 170, 58);
        // Painted after the other two so that it sits in front of them. The fruits reach down to
        // about y 227, 228 and 246, which is below the basket's top edge at 222, so none of them
        // seems to float.
        DrawStrawberry(c, 182, 196, 50);

        var wicker = new SKColor(0xD8, 0x96, 0x48);
        // The band runs from 206 to 238 with its middle at 222, the height where the basket's body
        // starts. Painted last, it hides that straight edge, so move the two together.
        var rim = new SKRect(62, 206, 298, 238);
        var body = new[] { new SKPoint(64, 222), new SKPoint(296, 222), new SKPoint(266, 318), new SKPoint(94, 318) };
        using (var basket = ArtKit.RoundedPolygon(body, 8, 8, 22, 22))
        {
            ArtKit.Shadow(c, basket, 6, 8, 0.3f);
            ArtKit.FillPath(c, basket, ArtKit.Vertical(222, 318, Palette.Lighter(wicker, 0.15f), Palette.Darker(wicker, 0.2f)));
            c.Save();
            // The rows of reeds are wider than the tapering basket: in the second row the last
            // reed is centred at x = 310, well outside. The clip trims them to the shape, and it
            // is lifted before the outline is stroked so that the line keeps its full width.
            c.ClipPath(basket, SKClipOperation.Intersect, true);
            // the weave: rows of short strokes laid brick-wise
            for (int row = 0; row < 4; row++)
            {
                float y = 244 + row * 20;
                for (int col = 0; col < 8; col++)
                {
                    // Odd rows move by 16, half the 32 px spacing, so row 0 starts at 70 and row 1
                    // at 86.
                    float x = 70 + col * 32 + (row % 2) * 16;
                    using var reed = ArtKit.OvalPath(x, y, 12, 6);
                    ArtKit.FillPath(c, reed, Palette.Alpha(Palette.Lighter(wicker, 0.35f), 0.7f));
                }
            }
            c.Restore();
            ArtKit.StrokePath(c, basket, Palette.Alpha(Palette.Darker(wicker, 0.5f), 0.6f), 3);
        }
        using (var band = ArtKit.RoundRectPath(rim, 16))
        {
            ArtKit.FillPath(c, band, ArtKit.Vertical(rim.Top, rim.Bottom, Palette.Lighter(wicker, 0.3f), Palette.Darker(wicker, 0.1f)));
            ArtKit.StrokePath(c, band, Palette.Alpha(Palette.Darker(wicker, 0.5f), 0.6f), 3);
        }
    }

    /// <summary>
    /// In C# the word "or" is a keyword just inside patterns, so it is allowed as a parameter name
    /// here.
    /// </summary>
    private static void DrawOrange(SKCanvas c, float ox, float oy, float or)
    {
        using var orange = ArtKit.CirclePath(ox, oy, or);
        ArtKit.Shadow(c, orange, or * 0.08f, or * 0.1f, 0.3f);
        ArtKit.FillPath(c, orange, ArtKit.Radial(ox - or * 0.34f, oy - or * 0.37f, or * 1.5f, new SKColor(0xFF, 0xD0, 0x6A), Palette.Orange, Palette.Darker(Palette.Orange, 0.25f)));
        // The constant seed keeps the pores in the same places each time the orange is painted;
        // another number gives another scatter.
        var rnd = ArtKit.Seeded(7);
        for (int i = 0; i < 14; i++)
        {
            // The distance is drawn before the angle, as arguments are evaluated from left to
            // right, so swapping them changes the pattern. The factor 0.85 keeps the pores away
            // from the edge.
            var p = ArtKit.Polar(ox, oy, rnd.NextSingle() * or * 0.85f, rnd.NextSingle() * 360);
            ArtKit.Circle(c, p.X, p.Y, or * 0.03f, Palette.Alpha(Palette.Darker(Palette.Orange, 0.3f), 0.35f));
        }
        ArtKit.StrokePath(c, orange, Palette.Alpha(Palette.Darker(Palette.Orange, 0.5f), 0.5f), 2.5f);
        ArtKit.Oval(c, ox - or * 0.43f, oy - or * 0.45f, or * 0.22f, or * 0.14f, Palette.Alpha(Palette.White, 0.7f));
        // The leaf's size follows the radius, but the 3 px lift and the gradient limits below are
        // plain pixels. They suit the radius of 58 used in the basket and need another look if the
        // orange is drawn much larger or smaller.
        using var leaf = DecorArt.Leaf(ox + or * 0.28f, oy - or - 3, or * 0.34f, or * 0.16f, -25);
        ArtKit.FillPath(c, leaf, ArtKit.Vertical(oy - or - 18, oy - or + 8, Palette.Grass, Palette.GrassDeep));
        ArtKit.Circle(c, ox, oy - or + 4, or * 0.07f, new SKColor(0x8A, 0x56, 0x30));
    }

    private static void DrawStrawberry(SKCanvas c, float cx, float cy, float r)
    {
        var red = new SKColor(0xF0, 0x32, 0x48);
        using var berry = new SKPath();
        // The outline starts at the pointed tip, r below the centre, goes up the left side, over
        // the top and down the right. The two sides mirror each other, so edit their points in
        // pairs.
        berry.MoveTo(cx, cy + r);
        berry.CubicTo(cx - r * 0.5f, cy + r * 0.95f, cx - r * 1.0f, cy + r * 0.1f, cx - r * 0.95f, cy - r * 0.4f);
        berry.CubicTo(cx - r * 0.9f, cy - r * 0.8f, cx - r * 0.4f, cy - r * 0.85f, cx, cy - r * 0.78f);
        berry.CubicTo(cx + r * 0.4f, cy - r * 0.85f, cx + r * 0.9f, cy - r * 0.8f, cx + r * 0.95f, cy - r * 0.4f);
        berry.CubicTo(cx + r * 1.0f, cy + r * 0.1f, cx + r * 0.5f, cy + r * 0.95f, cx, cy + r);
        berry.Close();
        ArtKit.Shadow(c, berry, r * 0.08f, r * 0.1f, 0.3f);
        ArtKit.FillPath(c, berry, ArtKit.Radial(cx - r * 0.3f, cy - r * 0.35f, r * 1.6f,
            [Palette.Lighter(red, 0.3f), red, Palette.Darker(red, 0.3f)], [0f, 0.5f, 1f]));
        c.Save();
        c.ClipPath(berry, SKClipOperation.Intersect, true);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 5; col++)
            {
                // Seeds stand 0.4 r apart, and odd rows shift by half of that. In the basket (cx
                // 182, r 50) row 0 runs from x 142 to 222 and row 1 starts at 152. The grid
                // ignores the narrowing shape, so the clip set above removes what falls outside
                // the berry.
                float x = cx - r * 0.8f + col * r * 0.4f + (row % 2) * r * 0.2f, y = cy - r * 0.35f + row * r * 0.38f;
                ArtKit.Oval(c, x, y, r * 0.05f, r * 0.08f, new SKColor(0xFF, 0xE2, 0x7A));
            }
        c.Restore();
        ArtKit.StrokePath(c, berry, Palette.Alpha(Palette.Darker(red, 0.55f), 0.5f), r * 0.04f);
        for (int i = 0; i < 5; i++)
        {
            // i - 2 runs from -2 to 2, which spreads the leaves evenly about the middle one: that
            // one points straight up at -90, and the outermost lie at -166 and -14, 0.44 r to
            // either side.
            using var sepal = DecorArt.Leaf(cx + (i - 2) * r * 0.22f, cy - r * 0.8f, r * 0.3f, r * 0.12f, -90 + (i - 2) * 38);
            ArtKit.FillPath(c, sepal, ArtKit.Vertical(cy - r * 1.1f, cy - r * 0.6f, Palette.Lighter(Palette.Grass, 0.2f), Palette.GrassDeep));
        }
        ArtKit.Oval(c, cx - r * 0.45f, cy - r * 0.3f, r * 0.12f, r * 0.2f, Palette.Alpha(Palette.White, 0.6f));
    }

    private static void FruitsAndFlowers(SKCanvas c)
    {
        Rays(c, 180, 170, Palette.Alpha(Palette.White, 0.55f));
        ArtKit.DrawFlower(c, 236, 108, 62, Palette.Berry, Palette.Sun, 6, face: true, turn: -90);
        ArtKit.DrawFlower(c, 74, 80, 30, Palette.Violet, Palette.Sun, 5);
        Floor(c, 296, new SKColor(0xFF, 0xC8, 0xDA));
        // an orange
        const float ox = 116, oy = 230, or = 70;
        // This orange is painted here with its own numbers and seed, not by DrawOrange, so a
        // change to one does not reach the other.
        using (var orange = ArtKit.CirclePath(ox, oy, or))
        {
            ArtKit.Shadow(c, orange, 6, 7, 0.3f);
            ArtKit.FillPath(c, orange, ArtKit.Radial(ox - 24, oy - 26, or * 1.5f, new SKColor(0xFF, 0xD0, 0x6A), Palette.Orange, Palette.Darker(Palette.Orange, 0.25f)));
            var rnd = ArtKit.Seeded(4);
            for (int i = 0; i < 18; i++)
            {
                var p = ArtKit.Polar(ox, oy, rnd.NextSingle() * or * 0.85f, rnd.NextSingle() * 360);
                ArtKit.Circle(c, p.X, p.Y, 2, Palette.Alpha(Palette.Darker(Palette.Orange, 0.3f), 0.35f));
            }
            ArtKit.StrokePath(c, orange, Palette.Alpha(Palette.Darker(Palette.Orange, 0.5f), 0.5f), 2.5f);
            ArtKit.Oval(c, ox - 30, oy - 32, 16, 10, Palette.Alpha(Palette.White, 0.7f));
            using var leaf = DecorArt.Leaf(ox + 20, oy - or - 4, 24, 11, -25);
            ArtKit.FillPath(c, leaf, ArtKit.Vertical(oy - or - 20, oy - or + 10, Palette.Grass, Palette.GrassDeep));
            ArtKit.Circle(c, ox, oy - or + 4, 5, new SKColor(0x8A, 0x56, 0x30));
        }
        // a pair of cherries
        using (var stems = new SKPath())
        {
            // Both stems end at (276, 176), where they meet. Their lower ends lie inside the
            // cherries, which are painted later and cover them. The second MoveTo starts a
            // separate contour, so no line joins the two cherries.
            stems.MoveTo(238, 256); stems.QuadTo(246, 200, 276, 176);
            stems.MoveTo(296, 262); stems.QuadTo(290, 210, 276, 176);
            ArtKit.StrokePath(c, stems, new SKColor(0x6E, 0x9A, 0x3A), 6);
        }
        using (var leaf = DecorArt.Leaf(298, 174, 26, 11, 15))
            ArtKit.FillPath(c, leaf, ArtKit.Vertical(160, 190, Palette.Grass, Palette.GrassDeep));
        foreach (var (x, y) in new[] { (236f, 270f), (296f, 276f) })
        {
            using var cherry = ArtKit.CirclePath(x, y, 30);
            ArtKit.Shadow(c, cherry, 5, 5, 0.3f);
            ArtKit.FillPath(c, cherry, ArtKit.Radial(x - 10, y - 12, 44, new SKColor(0xFF, 0x7A, 0x88), Palette.Red, Palette.Darker(Palette.Red, 0.35f)));
            ArtKit.StrokePath(c, cherry, Palette.Alpha(Palette.Darker(Palette.Red, 0.5f), 0.5f), 2);
            ArtKit.Oval(c, x - 11, y - 12, 7, 5, Palette.Alpha(Palette.White, 0.8f));
        }
    }

    private static void Animals(SKCanvas c)
    {
        Rays(c, 180, 180, Palette.Alpha(Palette.White, 0.5f));
        Floor(c, 300, new SKColor(0x8E, 0xD8, 0x6A));
        const float cx = 180, cy = 184;
        var mane = new SKColor(0xF0, 0x86, 0x26);
        for (int i = 0; i < 14; i++)
        {
            // The tufts are about 25.7 degrees apart on a circle of 92, which puts their centres
            // some 41 px from each other. With a radius of 40 they overlap well and leave a
            // scalloped edge up to 132 px out.
            float a = i * 360f / 14;
            var p = ArtKit.Polar(cx, cy, 92, a);
            using var tuft = ArtKit.CirclePath(p.X, p.Y, 40);
            // The gradient is centred on the head, not on the tuft, so the shading runs on
            // unbroken from one tuft to the next.
            ArtKit.FillPath(c, tuft, ArtKit.Radial(cx, cy, 140, Palette.Darker(mane, 0.2f), mane, Palette.Lighter(mane, 0.2f)));
        }
        // A plain disc covers the messy overlaps in the middle, leaving the scallops from 104 px
        // outwards.
        using (var maneAll = ArtKit.CirclePath(cx, cy, 104)) ArtKit.FillPath(c, maneAll, ArtKit.Radial(cx, cy, 120, Palette.Darker(mane, 0.15f), mane));
        var fur = new SKColor(0xFF, 0xC8, 0x4A);
        // side takes the values -1 and 1, as the step of 2 skips 0, and it mirrors a part about
        // the centre line. The ears come before the face so that the head covers their lower inner
        // parts.
        for (int side = -1; side <= 1; side += 2)
        {
            ArtKit.Circle(c, cx + side * 56, cy - 58, 24, Palette.Darker(fur, 0.1f));
            ArtKit.Circle(c, cx + side * 56, cy - 58, 13, new SKColor(0xFF, 0xA8, 0x9A));
        }
        using var face = ArtKit.OvalPath(cx, cy + 4, 78, 72);
        ArtKit.Shadow(c, face, 4, 6, 0.25f);
        ArtKit.FillPath(c, face, ArtKit.Radial(cx - 20, cy - 30, 120, Palette.Lighter(fur, 0.35f), fur, Palette.Darker(fur, 0.12f)));
        ArtKit.Oval(c, cx, cy + 34, 44, 30, new SKColor(0xFF, 0xF0, 0xC8));
        for (int side = -1; side <= 1; side += 2)
        {
            float ex = cx + side * 30, ey = cy - 10;
            ArtKit.Oval(c, ex, ey, 11, 14, Palette.Navy);
            // The highlights are offset from ex without side, so in both eyes the light comes from
            // the upper left. Mirroring them would make the eyes look lit from two directions.
            ArtKit.Circle(c, ex - 4, ey - 5, 4.5f, Palette.White);
            ArtKit.Circle(c, ex + 4, ey + 5, 2, Palette.Alpha(Palette.White, 0.8f));
            ArtKit.Oval(c, cx + side * 56, cy + 22, 13, 8, Palette.Alpha(Palette.Cheek, 0.6f));
            using var brow = new SKPath();
            // Angles grow clockwise, so an arc from 200 over 140 degrees is the top of the oval,
            // even about its highest point at 270.
            brow.AddArc(new SKRect(ex - 12, ey - 32, ex + 12, ey - 16), 200, 140);
            ArtKit.StrokePath(c, brow, Palette.Alpha(Palette.Darker(mane, 0.3f), 0.7f), 4);
        }
        var nose = new[] { new SKPoint(cx - 16, cy + 16), new SKPoint(cx + 16, cy + 16), new SKPoint(cx, cy + 32) };
        using (var nosePath = ArtKit.RoundedPolygon(nose, 7, 7, 5))
            ArtKit.FillPath(c, nosePath, new SKColor(0x6A, 0x3A, 0x2A));
        ArtKit.Oval(c, cx - 5, cy + 19, 5, 3, Palette.Alpha(Palette.White, 0.6f));
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(cx, cy + 32); mouth.LineTo(cx, cy + 40);
            // From 20 to 160 degrees an arc follows the bottom of its box. The two boxes meet at
            // the centre line, which gives the two curves of the muzzle under the short line from
            // the nose.
            mouth.AddArc(new SKRect(cx - 18, cy + 28, cx, cy + 48), 20, 140);
            mouth.AddArc(new SKRect(cx, cy + 28, cx + 18, cy + 48), 20, 140);
            ArtKit.StrokePath(c, mouth, new SKColor(0x6A, 0x3A, 0x2A), 4);
        }
        // The dots lie 22, 29 and 36 px from the centre line, with the middle one 6 px lower.
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 3; k++)
                ArtKit.Circle(c, cx + side * (22 + k * 7), cy + 34 + (k % 2) * 6, 2.2f, Palette.Alpha(new SKColor(0x9A, 0x6A, 0x3A), 0.6f));
    }

    /// <summary>A child's pointing hand, finger tip at (x, y), leaning by <paramref name="tilt"/> degrees.</summary>
    private static void Hand(SKCanvas c, float x, float y, float s, float tilt)
    {
        // The finger tip becomes the origin. Moving first, then turning and scaling, keeps the tip
        // exactly at (x, y) for any tilt or size. What follows is in local units, so line widths
        // scale too: 3.5 becomes 4.2 at s = 1.2.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(tilt);
        c.Scale(s);
        var skin = new SKColor(0xFF, 0xD3, 0xB0);
        var line = new SKColor(0xC8, 0x84, 0x5C);
        // The finger, palm, knuckles and thumb are merged into one outline. Stroked one by one
        // they would show lines where they overlap.
        using var hand = ArtKit.Union(
            ArtKit.RoundRectPath(new SKRect(-12, 0, 12, 70), 12),
            ArtKit.RoundRectPath(new SKRect(-16, 44, 62, 112), 24),
            ArtKit.RoundRectPath(new SKRect(10, 40, 34, 66), 12),
            ArtKit.RoundRectPath(new SKRect(30, 46, 54, 72), 12),
            ArtKit.RoundRectPath(new SKRect(46, 56, 66, 82), 10),
            ArtKit.Rotated(ArtKit.RoundRectPath(new SKRect(-40, 66, -4, 88), 11), -30, -10, 80));
        ArtKit.Shadow(c, hand, 5, 6, 0.3f);
        ArtKit.FillPath(c, hand, ArtKit.Linear(new SKPoint(-20, 0), new SKPoint(60, 110), Palette.Lighter(skin, 0.3f), skin, Palette.Darker(skin, 0.08f)));
        ArtKit.StrokePath(c, hand, line, 3.5f);
        using var creases = new SKPath();
        // The two short creases fall on the middles of the first two knuckles, x = 22 and x = 42,
        // and the last curve marks the finger tip. Move them along with the rectangles above.
        creases.MoveTo(22, 64); creases.LineTo(22, 72);
        creases.MoveTo(42, 70); creases.LineTo(42, 78);
        creases.MoveTo(-6, 12); creases.QuadTo(0, 15, 6, 12);
        ArtKit.StrokePath(c, creases, Palette.Alpha(line, 0.7f), 3);
        // a sleeve cuff makes the hand feel like it belongs to someone
        using var cuff = ArtKit.RoundRectPath(new SKRect(-14, 104, 64, 138), 12);
        // The cuff begins at 104 while the palm ends at 112, so painting it last hides the palm's
        // lower edge.
        ArtKit.FillPath(c, cuff, ArtKit.Vertical(104, 138, Palette.Lighter(Palette.Berry, 0.2f), Palette.Darker(Palette.Berry, 0.1f)));
        ArtKit.StrokePath(c, cuff, Palette.Alpha(Palette.Darker(Palette.Berry, 0.5f), 0.6f), 3);
        c.Restore();
    }

    private static void DragLetters(SKCanvas c)
    {
        using (var grid = ArtKit.Line(Palette.Alpha(Palette.White, 0.6f), 2))
            for (int i = 1; i < 8; i++)
            {
                c.DrawLine(i * 45, 0, i * 45, 360, grid);
                c.DrawLine(0, i * 45, 360, i * 45, grid);
            }
        // the empty slot where the letter goes
        var slot = new SKRect(40, 200, 130, 290);
        using (var slotPath = ArtKit.RoundRectPath(slot, 18))
        using (var dash = ArtKit.Line(Palette.SkyDeep, 5))
        {
            ArtKit.FillPath(c, slotPath, Palette.Alpha(Palette.White, 0.7f));
            dash.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
            c.DrawPath(slotPath, dash);
        }
        // The faint letter in the slot must match the one on the block below, as together they
        // show where the block belongs.
        ArtKit.DrawLetter(c, 'B', ArtKit.Inset(slot, 22), Palette.Alpha(Palette.SkyDeep, 0.25f), 0.2f);
        using (var trail = new SKPath())
        {
            // The trail runs from the slot up to the block, and the arrow head sits at its start,
            // with its point towards the slot. That makes the movement read as block to slot.
            trail.MoveTo(116, 188);
            trail.QuadTo(140, 90, 194, 96);
            using var dots = ArtKit.Line(Palette.Alpha(Palette.Berry, 0.8f), 8);
            // A dash of 0.1 has almost no length of its own, so what shows as a dot is the line's
            // end caps, about 8 px across and 18.1 px apart. With flat caps the trail would all
            // but vanish. Tracing builds its dots the same way.
            dots.PathEffect = SKPathEffect.CreateDash([0.1f, 18], 0);
            c.DrawPath(trail, dots);
        }
        var arrowHead = new[] { new SKPoint(98, 170), new SKPoint(126, 174), new SKPoint(110, 198) };
        using (var head = ArtKit.RoundedPolygon(arrowHead, 4))
            ArtKit.FillPath(c, head, Palette.Alpha(Palette.Berry, 0.8f));
        ArtKit.DrawBlock(c, new SKRect(186, 66, 290, 170), Palette.Coral, 'B', 10);
        // The finger tip lands on the block, near its lower edge at 170. The hand is painted after
        // the block so that it seems to hold it; if the block moves, this point has to follow.
        Hand(c, 240, 160, 1.2f, -8);
        ArtKit.DrawSparkle(c, 300, 60, 12, Palette.Sun, 0.6f);
    }

    /// <summary>A yellow pencil with its tip at (x, y), pointing down-left along <paramref name="angle"/>.</summary>
    private static void Pencil(SKCanvas c, float x, float y, float angle, float length = 190)
    {
        // The pencil is built along +x with its writing tip at the origin, so turning it leaves
        // the tip at (x, y). A negative angle raises the far end: -28 sends the body up and to the
        // right.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        // along +x from the tip
        const float w = 30;
        var wood = new[] { new SKPoint(0, 0), new SKPoint(44, -w / 2), new SKPoint(44, w / 2) };
        // The barrel starts at 40, 4 px before the wooden cone ends, and is filled after it to
        // hide the joint. Its far end is length - 30, so length must be well above 70 for any
        // barrel to remain.
        using var body = ArtKit.RoundRectPath(new SKRect(40, -w / 2, length - 30, w / 2), 4);
        ArtKit.Shadow(c, body, 8, 6, 0.3f);
        using (var woodPath = ArtKit.RoundedPolygon(wood, 4, 2, 2))
            ArtKit.FillPath(c, woodPath, ArtKit.Vertical(-w / 2, w / 2, new SKColor(0xFF, 0xE2, 0xB8), new SKColor(0xE8, 0xB4, 0x78)));
        // The cone is 15 px to either side at x = 44, so at x = 15 it is about 5.1. The lead's 5
        // follows that slope and keeps a single straight edge.
        var lead = new[] { new SKPoint(0, 0), new SKPoint(15, -5), new SKPoint(15, 5) };
        using (var leadPath = ArtKit.RoundedPolygon(lead, 2, 1, 1))
            ArtKit.FillPath(c, leadPath, Palette.Violet);
        ArtKit.FillPath(c, body, ArtKit.Vertical(-w / 2, w / 2, [new SKColor(0xFF, 0xE8, 0x70), Palette.Sun, Palette.SunDeep], [0f, 0.5f, 1f]));
        using (var facet = ArtKit.Line(Palette.Alpha(Palette.White, 0.5f), 3))
            c.DrawLine(48, -w / 6, length - 36, -w / 6, facet);
        // The band overlaps the barrel, and the eraser overlaps the band, each painted over the
        // one before. At length 170 they cover 136 to 156 and 152 to 176, so the pencil ends 6 px
        // beyond its length.
        using var band = ArtKit.RoundRectPath(new SKRect(length - 34, -w / 2 - 1, length - 14, w / 2 + 1), 3);
        ArtKit.FillPath(c, band, ArtKit.Vertical(-w / 2, w / 2, new SKColor(0xE8, 0xEE, 0xF6), new SKColor(0xA8, 0xB4, 0xC8)));
        using var eraser = ArtKit.RoundRectPath(new SKRect(length - 18, -w / 2, length + 6, w / 2), 8);
        ArtKit.FillPath(c, eraser, ArtKit.Vertical(-w / 2, w / 2, Palette.Lighter(Palette.Berry, 0.35f), Palette.Berry));
        c.Restore();
    }

    private static void Tracing(SKCanvas c)
    {
        var paper = new SKRect(44, 40, 316, 322);
        c.Save();
        // The turn about (180, 180) is meant for the sheet and its rules alone. The Restore below
        // ends it before the letter is drawn, so the letter and the pencil stay in unturned
        // coordinates.
        c.RotateDegrees(-4, 180, 180);
        using (var sheet = ArtKit.RoundRectPath(paper, 18))
        {
            ArtKit.Shadow(c, sheet, 6, 8, 0.25f);
            ArtKit.FillPath(c, sheet, Palette.White);
            using var rule = ArtKit.Line(Palette.Alpha(Palette.Sky, 0.35f), 2);
            for (float y = 84; y < 320; y += 44) c.DrawLine(paper.Left + 14, y, paper.Right - 14, y, rule);
        }
        c.Restore();
        // the letter to trace: a pale track with dots down the middle, half done in colour
        var box = new SKRect(84, 74, 276, 290);
        // LetterPath also gives back a stroke width, and the layers below are multiples of it: 1.5
        // for the pale track, 0.42 for the dots and 1 for the traced part. They keep their
        // proportions if the box or the last argument changes.
        using var letter = ArtKit.LetterPath('A', box, out float weight, 0.13f);
        ArtKit.StrokePath(c, letter, new SKColor(0xEC, 0xEF, 0xF6), weight * 1.5f);
        using (var dots = ArtKit.Line(new SKColor(0x9C, 0xA8, 0xC2), weight * 0.42f))
        {
            dots.PathEffect = SKPathEffect.CreateDash([0.1f, weight * 0.9f], 0);
            c.DrawPath(letter, dots);
        }
        // A path measure works on one contour at a time, starting with the first, so the length
        // and the segment below refer to that contour and not to the whole path.
        using var measure = new SKPathMeasure(letter);
        using var done = new SKPath();
        float reached = measure.Length * 0.68f;
        // Copies the first 68% of that contour. The last argument starts the copy with a move to
        // its first point, so that no stray line leads up to it.
        measure.GetSegment(0, reached, done, true);
        ArtKit.StrokePath(c, done, Palette.Alpha(Palette.Darker(Palette.Violet, 0.4f), 0.25f), weight + 4);
        ArtKit.StrokePath(c, done, Palette.Violet, weight);
        ArtKit.CandyCircle(c, box.Left + 10, box.Bottom - 12, 13, Palette.Grass, 2, 2, 2);
        // The pencil uses the same distance as the coloured part, so its tip stays on the end of
        // the stroke if the 0.68 changes. The direction of the stroke is ignored; the pencil keeps
        // its own angle.
        measure.GetPositionAndTangent(reached, out var tip, out _);
        Pencil(c, tip.X, tip.Y, -28, 170);
        ArtKit.DrawStar(c, 72, 70, 18, Palette.Sun, -80);
    }

    private static void PeacockFeathers(SKCanvas c)
    {
        Rays(c, 180, 330, Palette.Alpha(Palette.White, 0.55f));
        // The feathers share a root that lies lower than the card's bottom edge at 344, so the
        // clip hides the place where they meet.
        var root = new SKPoint(180, 352);
        PeacockArt.DrawFeather(c, root, new SKPoint(66, 88), 94, new SKColor(0x2C, 0xB8, 0x7A));
        PeacockArt.DrawFeather(c, root, new SKPoint(294, 88), 94, new SKColor(0x1F, 0xA8, 0xA0));
        // The middle feather comes last so that it lies over the two at its sides, whose tips
        // mirror each other 114 px from the centre.
        PeacockArt.DrawFeather(c, root, new SKPoint(180, 48), 108, new SKColor(0x3C, 0xC0, 0x6A));
        ArtKit.DrawSparkle(c, 78, 250, 12, Palette.White, 0.6f);
        ArtKit.DrawSparkle(c, 292, 240, 10, Palette.Sun, 0.6f);
    }

    // The little ones' game: a small peacock whose fan is ten little feathers of every colour.
    private static readonly SKColor[] LittleFan =
    [
        Palette.Red, Palette.Orange, Palette.Sun, new(0x9A, 0xD9, 0x3A), Palette.GrassDeep,
        Palette.Teal, Palette.Sky, Palette.SkyDeep, Palette.Violet, Palette.Berry,
    ];

    private static void PeacockLittleFeathers(SKCanvas c)
    {
        Rays(c, 180, 200, Palette.Alpha(Palette.White, 0.6f));
        Floor(c, 292, Palette.Grass);
        var root = new SKPoint(180, 206);
        for (int i = 0; i < LittleFan.Length; i++)
        {
            // The angle is measured from straight up. Ten feathers, 18 degrees apart, run from -81
            // to 81 and so stand evenly; another number of colours needs another start or step, as
            // an eleventh would hang down on the right at 99.
            float a = -81f + i * 18f;
            // Polar counts from the right, so 90 is taken off to make 0 point up. The first
            // feather, at -81, ends near (53.6, 186), and the last mirrors it on the right.
            var tip = ArtKit.Polar(root.X, root.Y, 128, a - 90f);
            PeacockArt.DrawFeather(c, root, tip, 46, LittleFan[i]);
        }
        // The bird stands on the feathers' common root and is painted after them, which covers the
        // point where they come together.
        PeacockArt.DrawBird(c, root.X, root.Y, 0.34f, rainbow: false);
        ArtKit.DrawSparkle(c, 56, 70, 11, Palette.White, 0.7f);
        ArtKit.DrawSparkle(c, 306, 84, 9, Palette.Sun, 0.7f);
    }

    private static void Fish(SKCanvas c)
    {
        // light from the surface
        using (var rays = new SKPath())
        {
            for (int i = 0; i < 4; i++)
            {
                // Beams start at x = 40, 130, 220 and 310, lean to the left and widen from 40 px
                // at the surface to 50 at the bottom. Their light has faded out at y = 300.
                float x = 40 + i * 90;
                rays.MoveTo(x, 0); rays.LineTo(x + 40, 0); rays.LineTo(x - 10, 360); rays.LineTo(x - 60, 360); rays.Close();
            }
            ArtKit.FillPath(c, rays, ArtKit.Vertical(0, 300, Palette.Alpha(Palette.White, 0.3f), Palette.Alpha(Palette.White, 0)));
        }
        using (var sand = new SKPath())
        {
            sand.MoveTo(0, 316); sand.QuadTo(120, 290, 220, 306); sand.QuadTo(300, 318, 360, 300);
            sand.LineTo(360, 360); sand.LineTo(0, 360); sand.Close();
            ArtKit.FillPath(c, sand, ArtKit.Vertical(290, 360, new SKColor(0xFF, 0xE6, 0xA8), new SKColor(0xF0, 0xC8, 0x80)));
        }
        Seaweed(c, 46, 322, 120, new SKColor(0x3E, 0xC0, 0x6C));
        Seaweed(c, 72, 318, 80, new SKColor(0x2E, 0xA8, 0x88));
        Seaweed(c, 326, 312, 100, new SKColor(0x3E, 0xC0, 0x6C));
        Gem(c, 258, 270, 34);

        // The fish looks right, so offsets added to fx go towards the head and those taken away go
        // towards the tail.
        const float fx = 170, fy = 160;
        var body = Palette.Orange;
        var fin = Palette.Coral;
        // The tail and the top fin come before the body, and their inner points lie inside its 96
        // by 70 oval. The body covers those ends, so the fins seem to grow out of it.
        var tail = new[] { new SKPoint(fx - 78, fy), new SKPoint(fx - 140, fy - 52), new SKPoint(fx - 130, fy + 56) };
        using (var tailPath = ArtKit.RoundedPolygon(tail, 10, 18, 18))
        {
            ArtKit.FillPath(c, tailPath, ArtKit.Linear(new SKPoint(fx - 140, 0), new SKPoint(fx - 78, 0), Palette.Lighter(fin, 0.2f), fin));
            ArtKit.StrokePath(c, tailPath, Palette.Alpha(Palette.Darker(fin, 0.5f), 0.5f), 3);
        }
        var topFin = new[] { new SKPoint(fx - 40, fy - 56), new SKPoint(fx + 10, fy - 96), new SKPoint(fx + 40, fy - 56) };
        using (var topFinPath = ArtKit.RoundedPolygon(topFin, 8, 14, 8))
            ArtKit.FillPath(c, topFinPath, ArtKit.Vertical(fy - 96, fy - 56, Palette.Lighter(fin, 0.25f), fin));
        using var fish = ArtKit.OvalPath(fx, fy, 96, 70);
        ArtKit.Shadow(c, fish, 6, 8, 0.3f);
        ArtKit.FillPath(c, fish, ArtKit.Radial(fx + 10, fy - 30, 130, [Palette.Lighter(Palette.Sun, 0.2f), body, Palette.Darker(body, 0.2f)], [0f, 0.5f, 1f]));
        c.Save();
        // The pale belly reaches 86 px below the centre and the body just 70, so the clip cuts it
        // to shape. It also holds the scales inside, and is lifted before the outline is stroked.
        c.ClipPath(fish, SKClipOperation.Intersect, true);
        ArtKit.Oval(c, fx, fy + 52, 80, 34, Palette.Alpha(new SKColor(0xFF, 0xF0, 0xC8), 0.7f));
        using (var scales = new SKPath())
        {
            for (int row = -1; row <= 1; row++)
                for (int k = 0; k < 3; k++)
                {
                    // row & 1 gives 1 for row -1 as well as for row 1, so both outer rows shift
                    // right by 12, half the spacing. With row % 2 the result for -1 would be -1,
                    // and the top row would move left instead.
                    float x = fx - 60 + k * 24 + (row & 1) * 12, y = fy + row * 24;
                    // The arc from -70 to 70 degrees is the right side of a circle. AddArc starts
                    // a new contour, so one stroke paints the scales without lines between them.
                    scales.AddArc(new SKRect(x - 12, y - 12, x + 12, y + 12), -70, 140);
                }
            ArtKit.StrokePath(c, scales, Palette.Alpha(Palette.White, 0.45f), 3.5f);
        }
        c.Restore();
        ArtKit.StrokePath(c, fish, Palette.Alpha(Palette.Darker(body, 0.5f), 0.55f), 3);
        using (var gill = new SKPath())
        {
            gill.AddArc(new SKRect(fx - 10, fy - 40, fx + 40, fy + 40), 140, 80);
            ArtKit.StrokePath(c, gill, Palette.Alpha(Palette.Darker(body, 0.4f), 0.6f), 4);
        }
        // Painted after the body and its outline, so this fin lies on the near side of the fish,
        // unlike the two behind it.
        var sideFin = new[] { new SKPoint(fx - 4, fy + 18), new SKPoint(fx - 42, fy + 40), new SKPoint(fx - 16, fy + 50) };
        using (var sideFinPath = ArtKit.RoundedPolygon(sideFin, 5, 9, 6))
            ArtKit.FillPath(c, sideFinPath, Palette.Alpha(fin, 0.9f));
        // the big eye
        ArtKit.Circle(c, fx + 46, fy - 16, 30, Palette.White);
        using (var eyeRing = ArtKit.CirclePath(fx + 46, fy - 16, 30)) ArtKit.StrokePath(c, eyeRing, Palette.Alpha(Palette.Darker(body, 0.5f), 0.5f), 2.5f);
        // The pupil is moved 6 px right and 2 down, which makes the fish look ahead. It stays
        // inside the white: the shift of about 6.3 plus its radius of 18 is less than 30.
        ArtKit.Circle(c, fx + 52, fy - 14, 18, Palette.Navy);
        ArtKit.Circle(c, fx + 45, fy - 22, 7, Palette.White);
        ArtKit.Circle(c, fx + 58, fy - 6, 3, Palette.Alpha(Palette.White, 0.85f));
        using (var smile = new SKPath())
        {
            smile.AddArc(new SKRect(fx + 62, fy + 8, fx + 88, fy + 30), 30, 110);
            ArtKit.StrokePath(c, smile, Palette.Navy, 4);
        }
        ArtKit.Oval(c, fx + 42, fy + 26, 9, 6, Palette.Alpha(Palette.Cheek, 0.7f));
        // The three bubbles before the mouth shrink from 10 to 5 as they rise, and a fourth floats
        // behind. The glint inside follows the radius, so other sizes need no further change.
        foreach (var (x, y, r) in new[] { (292f, 110f, 10f), (306f, 78f, 7f), (296f, 50f, 5f), (72f, 70f, 8f) })
        {
            using var bubble = ArtKit.CirclePath(x, y, r);
            ArtKit.FillPath(c, bubble, Palette.Alpha(Palette.White, 0.25f));
            ArtKit.StrokePath(c, bubble, Palette.Alpha(Palette.White, 0.85f), 2.5f);
            ArtKit.Circle(c, x - r * 0.35f, y - r * 0.35f, r * 0.22f, Palette.White);
        }
    }

    private static void Seaweed(SKCanvas c, float x, float bottom, float height, SKColor colour)
    {
        using var p = new SKPath();
        p.MoveTo(x, bottom);
        // The control points lie 20 px to the left and then 20 to the right, which bends the stalk
        // into an S. Since y grows downwards, height is taken off bottom to reach the tip.
        p.CubicTo(x - 20, bottom - height * 0.3f, x + 20, bottom - height * 0.6f, x - 4, bottom - height);
        ArtKit.StrokePath(c, p, Palette.Darker(colour, 0.2f), 16);
        ArtKit.StrokePath(c, p, colour, 11);
    }

    /// <summary>A cut diamond with facets and a twinkle.</summary>
    private static void Gem(SKCanvas c, float cx, float cy, float r)
    {
        // top is the flat upper edge and girdle the widest line. For r = 34 they lie 18.7 and 3.4
        // px above cy, while the lower point is 32.3 below it.
        var top = cy - r * 0.55f;
        var girdle = cy - r * 0.1f;
        var outline = new[]
        {
            new SKPoint(cx - r * 0.55f, top), new SKPoint(cx + r * 0.55f, top), new SKPoint(cx + r, girdle),
            new SKPoint(cx, cy + r * 0.95f), new SKPoint(cx - r, girdle),
        };
        using var gem = ArtKit.RoundedPolygon(outline, 3);
        ArtKit.GlowSpot(c, cx, cy, r * 2f, Palette.White, 0.6f);
        ArtKit.Shadow(c, gem, 4, 4, 0.3f);
        ArtKit.FillPath(c, gem, ArtKit.Linear(new SKPoint(cx - r, top), new SKPoint(cx + r, cy + r), new SKColor(0xE6, 0xFB, 0xFF), new SKColor(0x6C, 0xD8, 0xFF), new SKColor(0x2E, 0x8C, 0xF0)));
        // The facet lines and the bright facet below reuse the corners of the outline, with the
        // same 0.55 and 0.95 factors. Change those in all three places, or the lines will miss the
        // corners.
        using var facets = new SKPath();
        facets.MoveTo(cx - r, girdle); facets.LineTo(cx + r, girdle);
        facets.MoveTo(cx - r * 0.55f, top); facets.LineTo(cx - r * 0.3f, girdle); facets.LineTo(cx, cy + r * 0.95f);
        facets.MoveTo(cx + r * 0.55f, top); facets.LineTo(cx + r * 0.3f, girdle); facets.LineTo(cx, cy + r * 0.95f);
        facets.MoveTo(cx, top); facets.LineTo(cx - r * 0.3f, girdle);
        facets.MoveTo(cx, top); facets.LineTo(cx + r * 0.3f, girdle);
        ArtKit.StrokePath(c, facets, Palette.Alpha(Palette.White, 0.7f), 2);
        ArtKit.StrokePath(c, gem, Palette.Alpha(new SKColor(0x1E, 0x6C, 0xC8), 0.7f), 2.5f);
        var face = new[] { new SKPoint(cx - r * 0.55f, top), new SKPoint(cx, top), new SKPoint(cx - r * 0.3f, girdle), new SKPoint(cx - r, girdle) };
        using var bright = ArtKit.RoundedPolygon(face, 1);
        ArtKit.FillPath(c, bright, Palette.Alpha(Palette.White, 0.5f));
        ArtKit.DrawSparkle(c, cx + r * 0.7f, top - r * 0.2f, r * 0.4f, Palette.White, 0.5f);
    }

    /// <summary>
    /// a goes on the lower left block, b on the lower right and top on the one above. The lower
    /// pair spans x 48 to 312, and the upper block ends at y = 184, 2 px above them, so it seems to
    /// rest on both; the small tilts keep the stack from looking stiff.
    /// </summary>
    private static void BlockPyramid(SKCanvas c, char a, char b, char top)
    {
        Rays(c, 180, 150, Palette.Alpha(Palette.White, 0.55f));
        Floor(c, 300, new SKColor(0xC8, 0xE6, 0xFF));
        ArtKit.DrawBlock(c, new SKRect(48, 186, 170, 308), Palette.Coral, a, -4);
        ArtKit.DrawBlock(c, new SKRect(190, 186, 312, 308), Palette.Grass, b, 4);
        ArtKit.DrawBlock(c, new SKRect(118, 62, 240, 184), Palette.Sky, top, -2);
        ArtKit.DrawSparkle(c, 276, 90, 14, Palette.Sun, 0.6f);
        ArtKit.DrawSparkle(c, 76, 120, 10, Palette.White, 0.6f);
    }

    private static void Cursive(SKCanvas c)
    {
        using (var rule = ArtKit.Line(Palette.Alpha(Palette.Sky, 0.45f), 2))
            for (float y = 70; y < 360; y += 46) c.DrawLine(0, y, 360, y, rule);
        using (var margin = ArtKit.Line(Palette.Alpha(Palette.Coral, 0.5f), 3))
            c.DrawLine(64, 0, 64, 360, margin);
        // Holes for a ring binder, at y 96, 188 and 280. The smaller, faintly dark circle lies 2
        // px lower, which leaves a pale upper edge and makes the hole look sunk.
        for (int i = 0; i < 3; i++)
        {
            ArtKit.Circle(c, 38, 96 + i * 92, 10, new SKColor(0xE6, 0xEC, 0xF6));
            ArtKit.Circle(c, 38, 98 + i * 92, 7, Palette.Alpha(Palette.Navy, 0.08f));
        }
        // a looping joined-up line, like the first cursive letters
        using var loops = new SKPath();
        loops.MoveTo(80, 232);
        // Each curve starts where the one before it ended. To keep the line smooth, the control
        // points either side of a join should lie roughly in line with it, as (128, 200), (132,
        // 160) and (134, 130) do.
        loops.CubicTo(104, 232, 128, 200, 132, 160);
        loops.CubicTo(134, 130, 108, 130, 110, 168);
        loops.CubicTo(112, 210, 140, 232, 168, 222);
        loops.CubicTo(196, 212, 206, 160, 210, 140);
        loops.CubicTo(214, 112, 184, 112, 188, 150);
        loops.CubicTo(192, 200, 220, 236, 250, 218);
        loops.CubicTo(268, 206, 276, 186, 290, 186);
        ArtKit.StrokePath(c, loops, Palette.Alpha(Palette.Darker(Palette.Violet, 0.5f), 0.22f), 20);
        using (var colourful = ArtKit.Linear(new SKPoint(80, 0), new SKPoint(290, 0), Palette.Berry, Palette.Violet, Palette.SkyDeep))
        using (var paint = ArtKit.Line(SKColors.White, 14))
        {
            // The shader supplies the colour in place of the white, while the paint's opacity
            // still counts, so an opaque colour keeps the gradient at full strength. The gradient
            // runs from x 80 to 290, the two ends of the line.
            paint.Shader = colourful;
            c.DrawPath(loops, paint);
        }
        ArtKit.CandyCircle(c, 80, 232, 11, Palette.Grass, 2, 2, 2);
        // The tip is placed by hand 2 px past the end of the line at (290, 186), so move it when
        // the last curve changes.
        Pencil(c, 292, 186, -42, 170);
        ArtKit.DrawStar(c, 290, 72, 22, Palette.Sun, -80);
        ArtKit.DrawSparkle(c, 250, 300, 10, Palette.Violet, 0.5f);
    }

    private static void TitleMenu(SKCanvas c)
    {
        Rays(c, 180, 290, Palette.Alpha(Palette.White, 0.3f));
        ArtKit.DrawSun(c, 276, 96, 38, true, 0, 1.7f);
        const float cx = 180, cy = 292;
        for (int i = 0; i < 6; i++)
        {
            // The radii fall from 144 to 44 in steps of 20, while the bands are 20.5 wide. The
            // half pixel of overlap keeps the background from showing between them.
            float r = 144 - i * 20;
            using var band = new SKPath();
            band.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180);
            using var paint = ArtKit.Line(Palette.Rainbow[i], 20.5f);
            // Flat ends make the bands stop level at y = 292. Round ones would add about 10 px
            // below the rainbow's feet and run into each other.
            paint.StrokeCap = SKStrokeCap.Butt;
            c.DrawPath(band, paint);
        }
        using (var sheen = new SKPath())
        {
            sheen.AddArc(new SKRect(cx - 140, cy - 140, cx + 140, cy + 140), 200, 70);
            ArtKit.StrokePath(c, sheen, Palette.Alpha(Palette.White, 0.5f), 5);
        }
        // The clouds come after the bands so that they stand in front of the rainbow's feet.
        ArtKit.DrawCloud(c, 64, 318, 150);
        ArtKit.DrawCloud(c, 296, 318, 150);
        ArtKit.DrawSparkle(c, 60, 110, 12, Palette.White, 0.6f);
        ArtKit.DrawSparkle(c, 180, 70, 9, Palette.White, 0.6f);
    }
}
