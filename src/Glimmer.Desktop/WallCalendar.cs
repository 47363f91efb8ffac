namespace Glimmer.Desktop;

/// <summary>
/// The name of today on this computer's own calendar. The game asks it only to file play time under
/// the right day; every wait and motion runs on game time.
/// </summary>
public static class WallCalendar
{
    public static DateOnly Today() => DateOnly.FromDateTime(DateTime.Now);
}
