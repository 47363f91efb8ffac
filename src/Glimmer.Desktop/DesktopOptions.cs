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

    /// <summary>
    /// Draws the window's icon in a few sizes; called on the start-up worker while the window opens.
    /// Null leaves the window library's default.
    /// </summary>
    public Func<IReadOnlyList<WindowIcon>>? MakeIcons { get; set; }

    /// <summary>The window title.</summary>
    public string Title { get; set; } = "Glimmer";

    /// <summary>
    /// Size the window to the monitor (90 % of its work area, 16:9, centred) or to where it was last
    /// time, rather than to <see cref="StartWidth"/> x <see cref="StartHeight"/>.
    /// </summary>
    public bool FitToMonitor { get; set; }

    /// <summary>The file the window's last size, place and full screen are kept in, or null to keep none.</summary>
    public string? WindowStatePath { get; set; }

    /// <summary>Window width in pixels when not fullscreen and not fitted to the monitor.</summary>
    public int StartWidth { get; set; } = 1280;

    /// <summary>Window height in pixels when not fullscreen and not fitted to the monitor.</summary>
    public int StartHeight { get; set; } = 720;
}
