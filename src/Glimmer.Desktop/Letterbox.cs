using System.Numerics;

namespace Glimmer.Desktop;

/// <summary>
/// Fits the 1920 x 1080 virtual screen into the window as large as it goes, centred, with black bars
/// on the sides that do not fit.
/// </summary>
internal readonly struct Letterbox
{
    public const float VirtualWidth = 1920f;
    public const float VirtualHeight = 1080f;

    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(0, windowWidth);
        WindowHeight = Math.Max(0, windowHeight);
        Scale = MathF.Min(WindowWidth / VirtualWidth, WindowHeight / VirtualHeight);
        AreaWidth = (int)MathF.Round(VirtualWidth * Scale);
        AreaHeight = (int)MathF.Round(VirtualHeight * Scale);
        AreaX = (WindowWidth - AreaWidth) / 2;
        AreaY = (WindowHeight - AreaHeight) / 2;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>Window pixels per virtual pixel.</summary>
    public float Scale { get; }

    /// <summary>The window rectangle the virtual screen covers, in whole pixels.</summary>
    public int AreaX { get; }
    public int AreaY { get; }
    public int AreaWidth { get; }
    public int AreaHeight { get; }

    /// <summary>Virtual pixels to window pixels.</summary>
    public Matrix3x2 ToWindowMatrix => new(Scale, 0, 0, Scale, AreaX, AreaY);

    public Vector2 ToWindow(Vector2 virtualPoint) =>
        new(AreaX + virtualPoint.X * Scale, AreaY + virtualPoint.Y * Scale);

    /// <summary>Window pixels to virtual pixels; points over the bars land outside 0..1920 / 0..1080.</summary>
    public Vector2 ToVirtual(Vector2 windowPoint) =>
        Scale > 0f
            ? new((windowPoint.X - AreaX) / Scale, (windowPoint.Y - AreaY) / Scale)
            : Vector2.Zero;
}
