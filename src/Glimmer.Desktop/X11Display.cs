using System.Runtime.InteropServices;

namespace Glimmer.Desktop;

/// <summary>
/// Asks the X server, before the window library does, whether the display opens at all: the window
/// library crashes the process when it does not, instead of saying so. While the display is open it
/// also reads the desktop's work area (the screen less its panels), which the window is sized to.
/// </summary>
internal static unsafe class X11Display
{
    private const string X11 = "libX11.so.6";
    private const ulong AnyPropertyType = 0;
    private const int Success = 0;

    /// <summary>
    /// Null when a window can be opened here; otherwise one line saying why not. On Linux the display
    /// is opened and closed once to find out, and <paramref name="workArea"/> is what it offers.
    /// </summary>
    public static string? Problem(out WorkArea? workArea)
    {
        workArea = null;
        if (!OperatingSystem.IsLinux()) return null;

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                return "Glimmer opens its window through X11, and DISPLAY is not set (only WAYLAND_DISPLAY is); " +
                       "start it in a desktop session with XWayland, or set DISPLAY.";
            return "Glimmer needs a desktop to open its window, and there is none here (DISPLAY is not set).";
        }

        IntPtr handle;
        try
        {
            handle = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"Glimmer needs the X11 library (libX11) to open its window, and it cannot be loaded ({e.Message}).";
        }
        if (handle == IntPtr.Zero)
            return $"Glimmer cannot open the display \"{display}\" for its window (no X server answers there, or this user may not use it).";
        try
        {
            workArea = ReadWorkArea(handle);
        }
        finally
        {
            XCloseDisplay(handle);
        }
        return null;
    }

    // _NET_WORKAREA, set by the window manager, leaves out docks and panels; without one it is the
    // whole screen.
    private static WorkArea ReadWorkArea(IntPtr display)
    {
        int screen = XDefaultScreen(display);
        var whole = new WorkArea(0, 0, XDisplayWidth(display, screen), XDisplayHeight(display, screen));
        ulong atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: true);
        if (atom == 0) return whole;

        byte* data = null;
        try
        {
            int status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, false, AnyPropertyType,
                out _, out int format, out ulong items, out _, out data);
            if (status != Success || data == null || format != 32 || items < 4) return whole;
            // Format 32 comes back as C longs, one per value: x, y, width, height of the first desktop.
            var values = (nint*)data;
            var area = new WorkArea((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
            var usable = area.Intersect(whole);
            return usable.IsEmpty ? whole : usable;
        }
        finally
        {
            if (data != null) XFree(data);
        }
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XDefaultScreen(IntPtr display);
    [DllImport(X11)] private static extern int XDisplayWidth(IntPtr display, int screen);
    [DllImport(X11)] private static extern int XDisplayHeight(IntPtr display, int screen);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, nint offset, nint length,
        bool delete, ulong requestedType, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out byte* data);
    [DllImport(X11)] private static extern int XFree(void* data);
}
