namespace Glimmer.Platform;

/// <summary>A glyph put on a line: its origin's x in font units from the line start, and whether it joins from a high exit.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, float X, int Line, bool HighJoin);
