namespace Glimmer.Desktop;

/// <summary>How the desktop window starts and whether it only runs long enough for a screenshot.</summary>
public sealed class DesktopOptions
{
    /// <summary>Start in borderless fullscreen; F11 switches either way at any time.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Play no sound at all (the game still gets a device that keeps track of voices).</summary>
    public bool Mute { get; set; }

    /// <summary>When set, a PNG of the window is written here after <see cref="ScreenshotFrames"/> frames and the app quits.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>How many frames to run before taking the screenshot.</summary>
    public int ScreenshotFrames { get; set; } = 30;

    /// <summary>The window title.</summary>
    public string Title { get; set; } = "Glimmer";

    /// <summary>Window width in pixels when not fullscreen.</summary>
    public int StartWidth { get; set; } = 1280;

    /// <summary>Window height in pixels when not fullscreen.</summary>
    public int StartHeight { get; set; } = 720;
}
