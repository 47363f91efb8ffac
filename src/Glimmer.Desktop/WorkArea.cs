namespace Glimmer.Desktop;

/// <summary>A rectangle of the desktop in screen pixels: a monitor, or the part of it windows may use.</summary>
public readonly record struct WorkArea(int X, int Y, int Width, int Height)
{
    /// <summary>True when the rectangle has room in it.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The part both rectangles cover (empty when they do not meet).</summary>
    public WorkArea Intersect(WorkArea other)
    {
        int left = Math.Max(X, other.X);
        int top = Math.Max(Y, other.Y);
        int right = Math.Min(X + Width, other.X + other.Width);
        int bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new WorkArea(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>True when the point lies inside.</summary>
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
