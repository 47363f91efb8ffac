using SkiaSharp;

namespace Glimmer.Platform;

/// <summary>
/// One second of a <see cref="FlashAudit"/>: how many transitions a quarter of a window made in it,
/// which frames it spans (both included), and the window, in virtual-screen pixels.
/// </summary>
public readonly record struct FlashFinding(int Transitions, int FirstFrame, int LastFrame, SKRectI Window)
{
    /// <summary>Flashes in that second: two transitions make one.</summary>
    public float Flashes => Transitions / 2f;

    /// <summary>The window as "x,y WxH".</summary>
    public string WindowText => $"{Window.Left},{Window.Top} {Window.Width}x{Window.Height}";
}
