namespace Glimmer.Platform;

/// <summary>Joined-up school letters (placeholder while being drawn).</summary>
internal static class CursiveGlyphs
{
    public static void AddTo(Dictionary<char, Glyph> map)
    {
    }
}
