/*
 * Paints the finding games' pictures with SkiaSharp and puts them in the resource catalogue under
 * string keys. Register pairs a key and a pixel size with a drawing routine, and the private
 * routines work in that picture's own pixels, with y growing downwards. Later strokes cover
 * earlier ones, so the order of calls inside a routine is its layering. Scattered details come
 * from seeded generators, so a picture looks the same whenever it is drawn. Scene code asks for
 * the pictures by the public keys and lays them out with the public sizes.
 */
using System.Collections.Immutable;
using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.LetterGames;

/// <summary>
/// The finding games' own pictures: a backdrop per game, the play card with its four soft flicker
/// fields, the glowing frame round it, the title plate, the clock plate, the prompt pill, the bushes
/// and tufts the pictures hide behind, the look-for badge, the rocket with its blue flame, the firework
/// spark, the time-up alarm clock, and the apple game's basket, plates and tick.
/// </summary>
internal static class FindGameArt
{
    /// <summary>
    /// The card picture includes the room its shadow needs: DrawCard paints the body from 14 to
    /// 1546 across and from 10 to 778 down, so the body's middle is 6 above the picture's middle.
    /// </summary>
    public const float CardW = 1560, CardH = 800;
    /// <summary>
    /// Laid 6 above the card's middle, as the scene does, a field leaves 16 of the card's body
    /// showing at the sides and 14 at the top and bottom.
    /// </summary>
    public const float FieldW = 1500, FieldH = 740;
    /// <summary>
    /// Must match the number of colours in FieldInner and FieldOuter, which DrawField indexes
    /// without a check. A scene may only ask for fields 0 to 3.
    /// </summary>
    public const int Fields = 4;

    /// <summary>
    /// These keys join Register to the scene, so a new key needs its own Add call there before a
    /// scene can show it.
    /// </summary>
    public const string Card = "FindGame/Card";
    public const string Outline = "FindGame/Outline";
    public const string TitlePlate = "FindGame/TitlePlate";
    public const string TimePlate = "FindGame/TimePlate";
    public const string Prompt = "FindGame/Prompt";
    public const string Bush = "FindGame/Bush";
    public const string Tuft = "FindGame/Tuft";
    public const string LookFor = "FindGame/LookFor";
    public const string Rocket = "FindGame/Rocket";
    public const string BlueFire = "FindGame/BlueFire";
    public const string Spark = "FindGame/Spark";
    public const string AlarmClock = "FindGame/AlarmClock";
    public const string Basket = "FindGame/Basket";
    public const string Plate = "FindGame/Plate";
    public const string Tick = "FindGame/Tick";

    public const string FieldBase = "FindGame/FieldBase";

    /// <summary>
    /// Field numbers start at 0, so the last registered key is "FindGame/Field3".
    /// </summary>
    public static string Field(int k) => "FindGame/Field" + k;

    /// <summary>
    /// Only the scene names listed in Skies have a backdrop registered, so a new game needs a row
    /// there first.
    /// </summary>
    public static string Backdrop(string scene) => "FindGame/Backdrop/" + scene;

    // Soft pastel fields of about the same lightness, so a change from one to the next is a gentle
    // change of hue and never a bright flash: peach, mint, sky and lilac.
    private static readonly ImmutableArray<SKColor> FieldInner =
    [
        new(0xFF, 0xEE, 0xDC), new(0xE2, 0xF7, 0xE8), new(0xE0, 0xF0, 0xFF), new(0xF0, 0xE6, 0xFF),
    ];

    /// <summary>
    /// Paired by index with FieldInner: entry k here is the rim colour of the field whose middle is
    /// FieldInner[k].
    /// </summary>
    private static readonly ImmutableArray<SKColor> FieldOuter =
    [
        new(0xFF, 0xD9, 0xBE), new(0xC8, 0xEF, 0xD4), new(0xC6, 0xE2, 0xFB), new(0xE0, 0xD0, 0xFA),
    ];

    // The wash that stays under the fields: about their average, so while a new field fades in
    // nothing lighter or darker shows through.
    private static readonly SKColor BaseInner = new(0xF0, 0xEE, 0xF2), BaseOuter = new(0xDE, 0xDD, 0xE6);

    /// <summary>The top and bottom of each game's sky, by scene.</summary>
    private static readonly ImmutableArray<(string Scene, SKColor Top, SKColor Bottom, SKColor Hill)> Skies =
    [
        ("Qorobjects", new(0xB8, 0xE4, 0xFF), new(0xFF, 0xF1, 0xF8), new(0xA8, 0xE0, 0x9A)),
        ("FruitsAndFlowers", new(0xFF, 0xD8, 0xE8), new(0xFF, 0xF7, 0xE0), new(0xB4, 0xE6, 0x8C)),
        ("Animals", new(0xC4, 0xF0, 0xE0), new(0xFF, 0xFB, 0xE6), new(0x9C, 0xD8, 0x84)),
        ("Apple", new(0xFF, 0xE4, 0xC8), new(0xF4, 0xFF, 0xEC), new(0xA8, 0xE0, 0x9A)),
    ];

    /// <summary>
    /// Registers the pictures by key. The width and height given here must agree with the
    /// coordinates written into the drawing routine, because the routines don't scale themselves.
    /// </summary>
    public static void Register(ResourceCatalogue r)
    {
        foreach (var (scene, top, bottom, hill) in Skies)
            ArtKit.Add(r, Backdrop(scene), 1920, 1080, c => Sky(c, top, bottom, hill));
        ArtKit.Add(r, Card, CardW, CardH, DrawCard);
        for (int i = 0; i < Fields; i++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, and a drawing
            // made after the loop would read i as 4 and run past the colour arrays.
            int k = i;
            ArtKit.Add(r, Field(k), FieldW, FieldH, c => DrawField(c, k));
        }
        // Has the same shape and size as the flicker fields, so it lies exactly under them. Seed 0
        // gives it a bubble pattern apart from theirs.
        ArtKit.Add(r, FieldBase, FieldW, FieldH, c => DrawWash(c, BaseInner, BaseOuter, 0));
        ArtKit.Add(r, Outline, 1640, 880, DrawOutline);
        // The plate is 126 high, so a radius of 58 falls just short of the 63 that would make its
        // ends fully round.
        ArtKit.Add(r, TitlePlate, 980, 150, c => DrawPlate(c, new SKRect(10, 10, 970, 136), 58));
        ArtKit.Add(r, TimePlate, 400, 140, DrawTimePlate);
        // Here the radius of 55 is exactly half the height of 110, which makes a true pill.
        ArtKit.Add(r, Prompt, 1000, 130, c => DrawPlate(c, new SKRect(10, 8, 990, 118), 55));
        ArtKit.Add(r, Bush, 440, 260, DrawBush);
        ArtKit.Add(r, Tuft, 380, 170, DrawTuft);
        ArtKit.Add(r, LookFor, 220, 220, DrawLookFor);
        ArtKit.Add(r, Rocket, 150, 280, DrawRocket);
        ArtKit.Add(r, BlueFire, 120, 170, DrawBlueFire);
        // Drawn white so that the scene can give each spark a colour of its own.
        ArtKit.Add(r, Spark, 64, 64, c => ArtKit.DrawSparkle(c, 32, 32, 26, Palette.White, 0.8f));
        ArtKit.Add(r, AlarmClock, 300, 300, DrawAlarmClock);
        ArtKit.Add(r, Basket, 640, 280, DrawBasket);
        ArtKit.Add(r, Plate, 170, 170, DrawFruitPlate);
        ArtKit.Add(r, Tick, 90, 90, DrawTick);
    }

    private static void Sky(SKCanvas c, SKColor top, SKColor bottom, SKColor hill)
    {
        ArtKit.FillRect(c, new SKRect(0, 0, 1920, 1080), ArtKit.Vertical(0, 1080, top, bottom));
        // The top colour seeds the scatter, so the four scenes get different dots and each keeps
        // its own from one drawing to the next.
        var rng = ArtKit.Seeded(top.GetHashCode());
        for (int i = 0; i < 26; i++)
        {
            // Centres stay in the top 760 and the radius runs from 14 to 54, which keeps the dots
            // above the hills. The order of the NextDouble calls matters: adding or moving one
            // shifts every dot after it.
            float x = (float)rng.NextDouble() * 1920, y = (float)rng.NextDouble() * 760, rad = 14 + (float)rng.NextDouble() * 40;
            ArtKit.Circle(c, x, y, rad, Palette.Alpha(Palette.White, 0.18f + 0.2f * (float)rng.NextDouble()));
        }
        ArtKit.DrawCloud(c, 250, 260, 330, 0.8f);
        ArtKit.DrawCloud(c, 1680, 330, 300, 0.75f);
        using var hills = new SKPath();
        // The two curves meet at (960, 900) with their nearest control points almost in line with
        // that point, so the ridge has no kink. The lines down to the bottom corners turn the
        // ridge into a closed band that can be filled.
        hills.MoveTo(0, 900);
        hills.CubicTo(380, 800, 700, 860, 960, 900);
        hills.CubicTo(1240, 940, 1560, 820, 1920, 880);
        hills.LineTo(1920, 1080);
        hills.LineTo(0, 1080);
        hills.Close();
        ArtKit.FillPath(c, hills, ArtKit.Vertical(800, 1080, Palette.Lighter(hill, 0.2f), hill));
        // Nine flowers run from x 110 to 1830, alternately at 1010 and 980. The modulo lets the
        // row be longer than the rainbow.
        for (int i = 0; i < 9; i++)
            ArtKit.DrawFlower(c, 110 + i * 215, 1010 - (i % 2) * 30, 16, Palette.Rainbow[i % Palette.Rainbow.Length], Palette.Sun);
    }

    /// <summary>The white play card: rounded, raised on a soft shadow, with a faint inner line.</summary>
    private static void DrawCard(SKCanvas c)
    {
        // The wider gap at the bottom, 22 against 10 at the top, leaves room for the shadow, which
        // falls downwards.
        var rect = new SKRect(14, 10, CardW - 14, CardH - 22);
        using var body = ArtKit.RoundRectPath(rect, 56);
        ArtKit.Shadow(c, body, 10, 14, 0.25f);
        ArtKit.FillPath(c, body, ArtKit.Vertical(rect.Top, rect.Bottom, Palette.White, Palette.Cream));
        // The inner line is 14 in from the edge, so its corner radius drops from 56 to 44 to run
        // nearly parallel to the outer corner.
        using var inner = ArtKit.RoundRectPath(ArtKit.Inset(rect, 14), 44);
        ArtKit.StrokePath(c, inner, Palette.Alpha(new SKColor(0xE6, 0xD8, 0xC0), 0.8f), 4);
    }

    /// <summary>A flicker field: a soft radial wash with a few big blurred bubbles of the same hue.</summary>
    private static void DrawField(SKCanvas c, int k) => DrawWash(c, FieldInner[k], FieldOuter[k], 31 + k * 7);

    /// <summary>
    /// Shared by the four fields and the wash beneath them. The seed places the bubbles; DrawField
    /// passes 31, 38, 45 and 52, so no two fields carry the same pattern.
    /// </summary>
    private static void DrawWash(SKCanvas c, SKColor inner, SKColor outer, int seed)
    {
        var rect = new SKRect(0, 0, FieldW, FieldH);
        using var body = ArtKit.RoundRectPath(rect, 44);
        // The gradient reaches 930 from the middle while a corner is only about 836 away, so the
        // outer colour is approached but not quite reached.
        ArtKit.FillPath(c, body, ArtKit.Radial(FieldW / 2, FieldH / 2, FieldW * 0.62f, inner, outer));
        c.Save();
        // A bubble's centre may lie right at the edge with a radius of up to 180, so without the
        // clip it would spill past the rounded corners. Restore below lifts the clip again.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        var rng = ArtKit.Seeded(seed);
        for (int i = 0; i < 9; i++)
        {
            float x = (float)rng.NextDouble() * FieldW, y = (float)rng.NextDouble() * FieldH, rad = 60 + (float)rng.NextDouble() * 120;
            using var bubble = ArtKit.CirclePath(x, y, rad);
            ArtKit.BlurPath(c, bubble, Palette.Alpha(Palette.White, 0.35f), 24);
        }
        c.Restore();
    }

    /// <summary>A golden frame with little lights round it, shown while the hunt is on.</summary>
    private static void DrawOutline(SKCanvas c)
    {
        // The frame is 1600 by 840 and so runs 20 outside the card. The 20 left round it holds the
        // glow, which is 13 to each side of the line plus its blur.
        var rect = new SKRect(20, 20, 1620, 860);
        using var frame = ArtKit.RoundRectPath(rect, 70);
        using (var glow = ArtKit.Line(Palette.Alpha(Palette.Sun, 0.55f), 26))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
            c.DrawPath(frame, glow);
        }
        ArtKit.StrokePath(c, frame, Palette.SunDeep, 14);
        // Narrower than the 14 wide stroke beneath it, so 3 of the deeper gold shows along both
        // sides.
        ArtKit.StrokePath(c, frame, Palette.Sun, 8);
        // little bulbs along the frame
        using var measure = new SKPathMeasure(frame, false);
        // The frame is about 4760 round, which sets the 44 bulbs about 108 apart. The loop stops
        // one step short of the full length, because on a closed path that point is the start
        // again.
        float length = measure.Length;
        const int bulbs = 44;
        for (int i = 0; i < bulbs; i++)
        {
            measure.GetPosition(i * length / bulbs, out var p);
            // The white disc is 3 larger than the coloured one and is left showing as a ring.
            ArtKit.Circle(c, p.X, p.Y, 9, Palette.White);
            ArtKit.Circle(c, p.X, p.Y, 6, Palette.Rainbow[i % Palette.Rainbow.Length]);
        }
    }

    /// <summary>
    /// The common look of the title, prompt and clock plates. The edge line is drawn last, since
    /// the candy body would cover its inner half.
    /// </summary>
    private static void DrawPlate(SKCanvas c, SKRect rect, float radius)
    {
        ArtKit.CandyRect(c, rect, radius, Palette.Cream, 7, 7, 5, sparkle: false);
        using var edge = ArtKit.RoundRectPath(rect, radius);
        ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.SunDeep, 0.75f), 4);
    }

    private static void DrawTimePlate(SKCanvas c)
    {
        DrawPlate(c, new SKRect(12, 10, 388, 124), 57);
        // a little clock face in the left well
        ArtKit.CandyCircle(c, 72, 66, 48, Palette.Sky, 5, 4, 3);
        ArtKit.Circle(c, 72, 64, 32, Palette.White);
        using var hands = new SKPath();
        // Each hand starts with its own MoveTo at the centre. One unbroken line would also join
        // the tip of the first hand to the second.
        hands.MoveTo(72, 64); hands.LineTo(72, 42);
        hands.MoveTo(72, 64); hands.LineTo(88, 72);
        ArtKit.StrokePath(c, hands, Palette.Navy, 6);
        ArtKit.Circle(c, 72, 64, 5, Palette.Coral);
    }

    /// <summary>
    /// Gives the bush's outline drawn in by inset, so ArtKit.Candy can take this method itself and
    /// ask for smaller copies. Keep inset under 42: the base is 84 high and would turn inside out
    /// beyond that. The caller owns the path returned.
    /// </summary>
    private static SKPath BushPath(float inset)
    {
        // Each row is a circle's centre x, centre y and radius. The last one fills the middle, and
        // the circles must overlap each other and the base for the union to be one outline.
        float[,] bumps = { { 90, 160, 76 }, { 170, 106, 92 }, { 270, 100, 96 }, { 350, 156, 76 }, { 220, 150, 90 } };
        var parts = new SKPath[bumps.GetLength(0) + 1];
        for (int i = 0; i < bumps.GetLength(0); i++) parts[i] = ArtKit.CirclePath(bumps[i, 0], bumps[i, 1], bumps[i, 2] - inset);
        parts[^1] = ArtKit.RoundRectPath(new SKRect(30 + inset, 150 + inset, 410 - inset, 234 - inset), 40);
        return ArtKit.Union(parts);
    }

    /// <summary>A round leafy bush with a few berries and a smile of light along its top.</summary>
    private static void DrawBush(SKCanvas c)
    {
        ArtKit.Candy(c, BushPath, Palette.Grass, 8, 6, 6, glossHeight: 0.35f, sparkle: false);
        using (var edge = BushPath(0)) ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.GrassDeep, 0.8f), 4);
        var rng = ArtKit.Seeded(5);
        for (int i = 0; i < 8; i++)
        {
            // Berry centres fall between 70 and 370 across and 110 and 220 down, a box that lies
            // within the bush, so none floats outside it.
            float x = 70 + (float)rng.NextDouble() * 300, y = 110 + (float)rng.NextDouble() * 110;
            ArtKit.Circle(c, x, y, 10, Palette.Berry);
            ArtKit.Circle(c, x - 3, y - 3, 3.5f, Palette.Alpha(Palette.White, 0.8f));
        }
        for (int i = 0; i < 5; i++)
        {
            // The five leaves fan from -60 to 60 degrees and sit alternately at 200 and 140 down.
            using var leaf = DecorArt.Leaf(80 + i * 70, 200 - (i % 2) * 60, 46, 20, -60 + i * 30);
            ArtKit.FillPath(c, leaf, Palette.Alpha(Palette.Lighter(Palette.Grass, 0.35f), 0.9f));
        }
    }

    /// <summary>A tuft of tall grass with two flowers, low and wide, to hide the bottom of a picture.</summary>
    private static void DrawTuft(SKCanvas c)
    {
        using var blades = new SKPath();
        for (int i = 0; i < 15; i++)
        {
            // Leans cycle through -22, 0 and 22, and heights vary from 90 to 149 by arithmetic
            // instead of a generator: blade 1 is 127 high, blade 2 is 104 and blade 3 is 141.
            float x = 20 + i * 24, lean = (i % 3 - 1) * 22, h = 90 + (i * 37 % 60);
            // A blade is 28 wide at the ground and the next starts 24 further on, so they overlap
            // by 4 and leave no gap. All go round the same way, which keeps the overlaps solid
            // under the path's default winding fill.
            blades.MoveTo(x - 14, 165);
            blades.QuadTo(x + lean * 0.4f, 165 - h * 0.6f, x + lean, 165 - h);
            blades.QuadTo(x + lean * 0.5f, 165 - h * 0.5f, x + 14, 165);
            blades.Close();
        }
        ArtKit.Shadow(c, blades, 4, 5, 0.2f);
        ArtKit.FillPath(c, blades, ArtKit.Vertical(20, 170, Palette.Lighter(Palette.Grass, 0.25f), Palette.GrassDeep));
        ArtKit.DrawFlower(c, 90, 70, 26, Palette.Sun, Palette.Orange);
        ArtKit.DrawFlower(c, 290, 56, 24, Palette.Berry, Palette.Sun);
    }

    /// <summary>A round badge with a magnifying-glass rim, where the picture to look for is shown.</summary>
    private static void DrawLookFor(SKCanvas c)
    {
        ArtKit.CandyCircle(c, 110, 106, 98, Palette.Sun, 8, 6, 5);
        // The white well is 160 across, centred 6 above the picture's middle. A scene that puts a
        // picture in it has to scale both numbers with the badge.
        ArtKit.Circle(c, 110, 104, 80, Palette.White);
        using var ring = ArtKit.CirclePath(110, 104, 80);
        ArtKit.StrokePath(c, ring, Palette.Alpha(Palette.SunDeep, 0.8f), 4);
        ArtKit.DrawSparkle(c, 176, 36, 14, Palette.White, 0.6f);
    }

    private static void DrawRocket(SKCanvas c)
    {
        using var body = new SKPath();
        // The hull is a mirror image about x = 75: each pair of matching x values, such as 120 and
        // 30, adds up to 150. Change both sides together.
        body.MoveTo(75, 12);
        body.CubicTo(120, 50, 122, 150, 110, 210);
        body.LineTo(40, 210);
        body.CubicTo(28, 150, 30, 50, 75, 12);
        body.Close();
        ArtKit.Shadow(c, body, 5, 6, 0.25f);
        ArtKit.FillPath(c, body, ArtKit.Linear(new SKPoint(30, 0), new SKPoint(120, 0), Palette.Lighter(Palette.Berry, 0.3f), Palette.Berry, Palette.Darker(Palette.Berry, 0.2f)));
        // Holds both fins, as two closed shapes in one path. Their roots lie inside the hull, so
        // they have to be painted after it to be seen whole.
        using (var finL = new SKPath())
        {
            finL.MoveTo(42, 150); finL.LineTo(10, 230); finL.LineTo(44, 212); finL.Close();
            finL.MoveTo(108, 150); finL.LineTo(140, 230); finL.LineTo(106, 212); finL.Close();
            ArtKit.FillPath(c, finL, Palette.Violet);
        }
        ArtKit.Circle(c, 75, 100, 24, Palette.Sky);
        ArtKit.Circle(c, 75, 100, 16, Palette.Lighter(Palette.Sky, 0.6f));
        ArtKit.StrokePath(c, body, Palette.Alpha(Palette.Navy, 0.5f), 3);
        using var stripe = new SKPath();
        stripe.MoveTo(40, 180); stripe.LineTo(110, 180);
        ArtKit.StrokePath(c, stripe, Palette.Sun, 10);
    }

    /// <summary>The rocket's soft blue flame, waiting under it until the firework goes up.</summary>
    private static void DrawBlueFire(SKCanvas c)
    {
        using var outer = new SKPath();
        outer.MoveTo(60, 6);
        outer.CubicTo(110, 50, 112, 120, 60, 164);
        outer.CubicTo(8, 120, 10, 50, 60, 6);
        outer.Close();
        // The blurred copy goes down first, so its soft edge shows as a halo round the sharper
        // flame painted over it.
        ArtKit.BlurPath(c, outer, Palette.Alpha(Palette.Sky, 0.7f), 10);
        ArtKit.FillPath(c, outer, ArtKit.Vertical(6, 164, Palette.Alpha(Palette.SkyDeep, 0.9f), Palette.Alpha(Palette.Sky, 0.85f)));
        using var inner = new SKPath();
        inner.MoveTo(60, 40);
        inner.CubicTo(86, 70, 86, 110, 60, 140);
        inner.CubicTo(34, 110, 34, 70, 60, 40);
        inner.Close();
        ArtKit.FillPath(c, inner, Palette.Alpha(Palette.White, 0.85f));
    }

    private static void DrawAlarmClock(SKCanvas c)
    {
        // bells and feet first, then the round face
        ArtKit.CandyCircle(c, 82, 70, 44, Palette.Sun, 5, 4, 4);
        ArtKit.CandyCircle(c, 218, 70, 44, Palette.Sun, 5, 4, 4);
        using (var feet = new SKPath())
        {
            feet.MoveTo(90, 240); feet.LineTo(62, 282);
            feet.MoveTo(210, 240); feet.LineTo(238, 282);
            ArtKit.StrokePath(c, feet, Palette.Navy, 14);
        }
        ArtKit.CandyCircle(c, 150, 160, 112, Palette.Coral, 10, 7, 6);
        ArtKit.Circle(c, 150, 160, 86, Palette.White);
        for (int i = 0; i < 12; i++)
        {
            // Twelve dots 30 degrees apart, with every third one larger to mark the quarters.
            var p = ArtKit.Polar(150, 160, 72, i * 30);
            ArtKit.Circle(c, p.X, p.Y, i % 3 == 0 ? 7 : 4, Palette.Navy);
        }
        // The face comes before the hands, so the hands cross over it and stay readable.
        ArtKit.DrawFace(c, 150, 178, 0.9f, sleepy: true);
        using var hands = new SKPath();
        // The long hand points straight up and the short one to the right, so the clock reads
        // three. The longer is 58, which keeps it inside the ring of dots at 72.
        hands.MoveTo(150, 160); hands.LineTo(150, 102);
        hands.MoveTo(150, 160); hands.LineTo(196, 160);
        ArtKit.StrokePath(c, hands, Palette.Navy, 7);
        ArtKit.Circle(c, 150, 160, 8, Palette.Coral);
    }

    private static void DrawBasket(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(30, 90);
        body.LineTo(610, 90);
        body.LineTo(560, 262);
        body.LineTo(80, 262);
        body.Close();
        ArtKit.Shadow(c, body, 8, 10, 0.25f);
        var wicker = new SKColor(0xD9, 0x9A, 0x55);
        ArtKit.FillPath(c, body, ArtKit.Vertical(90, 262, Palette.Lighter(wicker, 0.2f), Palette.Darker(wicker, 0.15f)));
        using (var weave = new SKPath())
        {
            for (int i = 0; i < 4; i++)
            {
                // Rows step in by 8 at each end to follow the sloping sides. The lowest starts at
                // 74 where the side is at about 71, so its 5 wide stroke only just stays inside.
                float y = 130 + i * 34;
                weave.MoveTo(50 + i * 8, y); weave.LineTo(590 - i * 8, y);
            }
            for (int i = 0; i < 12; i++)
            {
                // Staves lean towards the middle at 320 by 8 per cent of their distance from it:
                // the first goes from 80 to about 99 and the last from 564 to about 544.
                float x = 80 + i * 44;
                weave.MoveTo(x, 96); weave.LineTo(x + (320 - x) * 0.08f, 258);
            }
            ArtKit.StrokePath(c, weave, Palette.Alpha(Palette.Darker(wicker, 0.35f), 0.6f), 5);
        }
        // Painted last, so the rim covers the body's top edge and the upper ends of the staves,
        // which start at 96.
        using var rim = ArtKit.RoundRectPath(new SKRect(16, 72, 624, 112), 20);
        ArtKit.FillPath(c, rim, ArtKit.Vertical(72, 112, Palette.Lighter(wicker, 0.35f), Palette.Darker(wicker, 0.1f)));
        ArtKit.StrokePath(c, rim, Palette.Alpha(Palette.Darker(wicker, 0.45f), 0.7f), 3);
    }

    private static void DrawFruitPlate(SKCanvas c)
    {
        ArtKit.CandyCircle(c, 85, 82, 76, Palette.Cream, 7, 6, 5);
        // The ring is 124 across and marks the space for a picture, which the scene sizes to fit
        // just inside it.
        using var ring = ArtKit.CirclePath(85, 80, 62);
        ArtKit.StrokePath(c, ring, Palette.Alpha(Palette.SunDeep, 0.6f), 4);
    }

    private static void DrawTick(SKCanvas c)
    {
        ArtKit.CandyCircle(c, 45, 43, 40, Palette.Grass, 4, 3, 3);
        using var tick = new SKPath();
        // One unbroken line, so the two strokes of the tick join at the elbow.
        tick.MoveTo(25, 44); tick.LineTo(40, 58); tick.LineTo(66, 28);
        ArtKit.StrokePath(c, tick, Palette.White, 9);
    }
}
