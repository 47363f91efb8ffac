using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.FishGames;

/// <summary>
/// The CAM stimulation discs: bold sector stripes turning about the centre, in one colour against black
/// (black and white for the default). Twelve sectors make six light/dark pairs all round, so however the
/// disc is turned the screen never shows more than six pairs across its width (the limit is eight).
/// The stripes reach into the corners of the square, so a turning disc always covers the screen.
/// </summary>
internal static class CamArt
{
    public const float Size = 2300;
    public const int Sectors = 12;

    /// <summary>The disc colours by name, in the order the colour buttons show them.</summary>
    public static readonly (string Name, SKColor Light, SKColor Dark)[] Colours =
    [
        ("Violet", new(0xA0, 0x5C, 0xFF), new(0x0E, 0x08, 0x1C)),
        ("Indigo", new(0x5A, 0x5C, 0xFF), new(0x08, 0x08, 0x1E)),
        ("Blue", new(0x2E, 0x9C, 0xFF), new(0x04, 0x0E, 0x1E)),
        ("Green", new(0x3C, 0xD8, 0x5A), new(0x04, 0x16, 0x08)),
        ("Yellow", new(0xFF, 0xE0, 0x2E), new(0x14, 0x10, 0x02)),
        ("Orange", new(0xFF, 0x94, 0x22), new(0x18, 0x0A, 0x02)),
        ("Red", new(0xF0, 0x3A, 0x3A), new(0x18, 0x04, 0x04)),
        ("Default", new(0xFF, 0xFF, 0xFF), new(0x0A, 0x0A, 0x0A)),
    ];

    public static void Register(ResourceCatalogue r)
    {
        foreach (var (name, light, dark) in Colours)
        {
            var (l, d) = (light, dark);
            ArtKit.Add(r, "Fish/CAM/" + name, Size, Size, c => DrawDisc(c, Size, l, d));
        }
    }

    public static void DrawDisc(SKCanvas c, float size, SKColor light, SKColor dark)
    {
        float cx = size / 2, cy = size / 2;
        // far enough out to cover the corners of the square
        float reach = size * 0.75f;
        using (var back = ArtKit.Fill(dark)) c.DrawRect(0, 0, size, size, back);
        using var stripes = new SKPath();
        float step = 360f / Sectors;
        for (int i = 0; i < Sectors; i += 2)
        {
            stripes.MoveTo(cx, cy);
            stripes.ArcTo(new SKRect(cx - reach, cy - reach, cx + reach, cy + reach), i * step - 90, step, false);
            stripes.Close();
        }
        ArtKit.FillPath(c, stripes, light);
        // the centre dot the eyes can rest on
        float dot = size * 0.022f;
        ArtKit.Circle(c, cx, cy, dot * 1.5f, dark);
        ArtKit.Circle(c, cx, cy, dot, light);
    }
}
