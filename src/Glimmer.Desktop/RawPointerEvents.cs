using System.Runtime.InteropServices;

namespace Glimmer.Desktop;

/// <summary>
/// Every press and release of the pointer as the X server saw it, one by one, from XInput2's raw
/// events on a connection of our own. raylib only samples whether the button is held, once a loop,
/// so a touchpad's tap-to-click (press and release back to back) or a quick touch falls between two
/// samples; these events still have it. Raw events go to the root window whatever is under the
/// pointer, so the caller says when they count.
/// </summary>
internal sealed unsafe class RawPointerEvents : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    private const int MappingNotify = 34;
    private const int MappingPointer = 2;
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int XIRawTouchBegin = 22;
    private const int XIRawTouchEnd = 24;
    private const int XIPointerEmulated = 1 << 16;
    private const int MaskBytes = XIRawTouchEnd / 8 + 1;

    private readonly int _opcode;
    private readonly bool _touches;
    private IntPtr _display;
    private int _primaryButton;
    private int _touchesDown;

    private RawPointerEvents(IntPtr display, int opcode, bool touches, int primaryButton)
    {
        _display = display;
        _opcode = opcode;
        _touches = touches;
        _primaryButton = primaryButton;
        // Nothing else owns the reader; let go of the connection when the app ends.
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>
    /// Opens the connection, or returns null with the reason when raw events cannot be had here
    /// (not X11, no XInput2). <paramref name="whyNot"/> is null where no one would expect them
    /// (Windows, macOS, Wayland without X).
    /// </summary>
    public static RawPointerEvents? TryOpen(out string? whyNot)
    {
        whyNot = null;
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || IntPtr.Size != 8) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        IntPtr display = IntPtr.Zero;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                whyNot = "the X display could not be opened";
                return null;
            }
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _))
            {
                whyNot = "the X server has no XInput extension";
                XCloseDisplay(display);
                return null;
            }
            // Asking for 2.2 gets touches where the server has them; older servers answer 2.0 or 2.1.
            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
            {
                whyNot = "the X server has no XInput 2";
                XCloseDisplay(display);
                return null;
            }
            bool touches = major > 2 || minor >= 2;

            // Selecting an event the server does not know is an X error, and Xlib's default handler
            // ends the process: ask only for what this version has.
            byte* mask = stackalloc byte[MaskBytes];
            new Span<byte>(mask, MaskBytes).Clear();
            SetBit(mask, XIRawButtonPress);
            SetBit(mask, XIRawButtonRelease);
            if (touches)
            {
                SetBit(mask, XIRawTouchBegin);
                SetBit(mask, XIRawTouchEnd);
            }
            // Master devices only: each physical press then comes once, not once per device level.
            var select = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = MaskBytes, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), &select, 1);
            XFlush(display);
            return new RawPointerEvents(display, opcode, touches, PrimaryButton(display));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            if (display != IntPtr.Zero) XCloseDisplay(display);
            whyNot = "libX11 or libXi could not be loaded";
            return null;
        }
    }

    /// <summary>
    /// Hands the events queued since the last call to <paramref name="taps"/>, in order, if
    /// <paramref name="counting"/>; otherwise they are dropped. Never waits for the server.
    /// <paramref name="levelDown"/> is whether raylib sees the pointer held.
    /// </summary>
    public void Drain(TapReconciler taps, bool counting, bool levelDown)
    {
        if (_display == IntPtr.Zero) return;
        bool any = false;
        XEvent e;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &e);
            if (e.Type == MappingNotify && e.MappingRequest == MappingPointer) _primaryButton = PrimaryButton(_display);
            if (e.Type != GenericEvent || e.Extension != _opcode) continue;
            if (!XGetEventData(_display, &e)) continue;
            try
            {
                if (e.Data != IntPtr.Zero)
                {
                    any = true;
                    Take(ref *(XIRawEvent*)e.Data, taps, counting);
                }
            }
            finally
            {
                XFreeEventData(_display, &e);
            }
        }
        // A touch whose end never came would block every later one; with nothing held and nothing
        // heard, no finger is down.
        if (!any && !levelDown) _touchesDown = 0;
    }

    private void Take(ref XIRawEvent raw, TapReconciler taps, bool counting)
    {
        switch (raw.EvType)
        {
            case XIRawButtonPress:
            case XIRawButtonRelease:
                if (raw.Detail != _primaryButton) return;
                // A touch's own events are counted below; the press the server makes up for it is not.
                if (_touches && (raw.Flags & XIPointerEmulated) != 0) return;
                if (!counting) return;
                if (raw.EvType == XIRawButtonPress) taps.Pressed();
                else taps.Released();
                break;
            case XIRawTouchBegin:
                // The first finger down is the pointer going down; more fingers change nothing.
                if (_touchesDown++ == 0 && counting) taps.Pressed();
                break;
            case XIRawTouchEnd:
                if (_touchesDown == 0) return;
                if (--_touchesDown == 0 && counting) taps.Released();
                break;
        }
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        var display = _display;
        _display = IntPtr.Zero;
        if (display != IntPtr.Zero) XCloseDisplay(display);
    }

    private void OnProcessExit(object? sender, EventArgs e) => Dispose();

    private static void SetBit(byte* mask, int evtype) => mask[evtype >> 3] |= (byte)(1 << (evtype & 7));

    // Raw events carry the button the device pressed, before the pointer's button map; on a mouse
    // swapped for the left hand through that map, the primary button is another number.
    private static int PrimaryButton(IntPtr display)
    {
        byte* map = stackalloc byte[256];
        int count = XGetPointerMapping(display, map, 256);
        for (int i = 0; i < count && i < 256; i++)
            if (map[i] == 1) return i + 1;
        return 1;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, XEvent* e);
    [DllImport(X11)] private static extern bool XGetEventData(IntPtr display, XEvent* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, XEvent* cookie);
    [DllImport(X11)] private static extern int XGetPointerMapping(IntPtr display, byte* map, int count);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, ulong window, XIEventMask* masks, int count);
}
