namespace Glimmer.Platform;

/// <summary>Ink extent of one laid-out line, centre lines only, in font units from the line start.</summary>
internal readonly record struct TextLine(float Left, float Right)
{
    public float Width => Right - Left;
}
