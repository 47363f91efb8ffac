using System.Runtime.InteropServices;

namespace Glimmer.Desktop;

/// <summary>
/// Xlib's XEvent union on a 64-bit system (24 longs), with the fields of its generic-event cookie
/// that raw input needs, and the request of a mapping notice (which shares the cookie's offset).
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 192)]
internal struct XEvent
{
    [FieldOffset(0)] public int Type;
    [FieldOffset(32)] public int Extension;
    [FieldOffset(36)] public int EvType;
    [FieldOffset(40)] public uint Cookie;
    [FieldOffset(40)] public int MappingRequest;
    [FieldOffset(48)] public IntPtr Data;
}
