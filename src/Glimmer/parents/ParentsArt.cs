using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Parents;

/// <summary>The page's own pictures: the chart's bar, drawn at whatever height it is shown so its ends stay round.</summary>
internal static class ParentsArt
{
    public const string Bar = "Parents/Bar";

    public const string Note = "Parents/Note";
    public const string Voice = "Parents/Voice";

    public static void Register(ResourceCatalogue r)
    {
        r.AddPicture(Bar, 64, 240, DrawBar);
        ArtKit.Add(r, Note, 160, 160, DrawNote);
        ArtKit.Add(r, Voice, 160, 160, DrawVoice);
    }

    /// <summary>The music row's sign: a note on a violet sweet.</summary>
    private static void DrawNote(SKCanvas c)
    {
        ArtKit.CandyCircle(c, 80, 75, 68, Palette.Violet, 7, 6, 5);
        using var head = ArtKit.OvalPath(66, 102, 18, 13);
        using var tilted = ArtKit.Rotated(head, -20, 66, 102);
        using var stem = ArtKit.RoundRectPath(new SKRect(76, 40, 88, 104), 5);
        using var flag = new SKPath();
        flag.MoveTo(82, 40); flag.CubicTo(100, 46, 112, 56, 108, 76); flag.CubicTo(104, 64, 96, 60, 84, 58); flag.Close();
        using var note = ArtKit.Union(new SKPath(tilted), new SKPath(stem), new SKPath(flag));
        ArtKit.IconFill(c, note, Palette.Violet, 4);
    }

    /// <summary>The voices row's sign: a speech bubble on a teal sweet.</summary>
    private static void DrawVoice(SKCanvas c)
    {
        ArtKit.CandyCircle(c, 80, 75, 68, Palette.Teal, 7, 6, 5);
        using var bubble = ArtKit.RoundRectPath(new SKRect(42, 44, 118, 96), 22);
        using var tail = new SKPath();
        tail.MoveTo(58, 90); tail.LineTo(52, 116); tail.LineTo(80, 94); tail.Close();
        using var shape = ArtKit.Union(new SKPath(bubble), new SKPath(tail));
        ArtKit.IconFill(c, shape, Palette.Teal, 4);
        foreach (float x in new[] { 62f, 80f, 98f }) ArtKit.Circle(c, x, 70, 6, Palette.Alpha(Palette.Teal, 0.85f));
    }

    // Drawn in the baked size's own pixels (not scaled from a natural size), so a short bar and a tall
    // one both keep round ends. Near-white, so the page's tint gives it its colour.
    private static void DrawBar(SKCanvas c, float w, float h)
    {
        float inset = MathF.Max(1f, w * 0.06f);
        var rect = new SKRect(inset, inset, w - inset, h - inset);
        float radius = MathF.Min(rect.Width, rect.Height) / 2f;
        float unit = w / 64f;
        ArtKit.CandyRect(c, rect, radius, new SKColor(0xF2, 0xF4, 0xF8), 3 * unit, 3 * unit, 2 * unit, sparkle: false);
    }
}
