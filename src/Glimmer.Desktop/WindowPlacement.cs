namespace Glimmer.Desktop;

/// <summary>
/// Where the window opens: where it was last time when that still fits a monitor, otherwise as big as
/// 90 % of the monitor's work area allows at 16:9, centred in it. Never smaller than the smallest
/// window the game allows, never larger than the work area.
/// </summary>
public static class WindowPlacement
{
    /// <summary>The share of the work area a fresh window may take, each way.</summary>
    public const float ShareOfWorkArea = 0.9f;

    /// <summary>The smallest window.</summary>
    public const int MinWidth = 320;

    /// <summary>The smallest window.</summary>
    public const int MinHeight = 180;

    /// <summary>The fresh window for <paramref name="work"/>: 16:9, at most 90 % of it each way, centred.</summary>
    public static WorkArea Fresh(WorkArea work)
    {
        int width = (int)(work.Width * ShareOfWorkArea);
        int height = (int)(work.Height * ShareOfWorkArea);
        // 16:9 inside that box, in whole pixels.
        if (width * 9 > height * 16) width = height * 16 / 9;
        else height = width * 9 / 16;
        width = Math.Max(MinWidth, width);
        height = Math.Max(MinHeight, height);
        return new WorkArea(work.X + (work.Width - width) / 2, work.Y + (work.Height - height) / 2, width, height);
    }

    /// <summary>
    /// The window for this start: <paramref name="saved"/> when its middle lies in one of
    /// <paramref name="monitors"/>' work areas (clamped to fit it), otherwise <see cref="Fresh"/> for
    /// <paramref name="current"/>.
    /// </summary>
    public static WorkArea Choose(WorkArea current, WindowState? saved, IReadOnlyList<WorkArea> monitors)
    {
        if (saved is null) return Fresh(current);
        int middleX = saved.X + saved.Width / 2;
        int middleY = saved.Y + saved.Height / 2;
        foreach (var work in monitors)
        {
            if (work.IsEmpty || !work.Contains(middleX, middleY)) continue;
            int width = Math.Clamp(saved.Width, MinWidth, Math.Max(MinWidth, work.Width));
            int height = Math.Clamp(saved.Height, MinHeight, Math.Max(MinHeight, work.Height));
            int x = Math.Clamp(saved.X, work.X, Math.Max(work.X, work.X + work.Width - width));
            int y = Math.Clamp(saved.Y, work.Y, Math.Max(work.Y, work.Y + work.Height - height));
            return new WorkArea(x, y, width, height);
        }
        return Fresh(current);
    }
}
