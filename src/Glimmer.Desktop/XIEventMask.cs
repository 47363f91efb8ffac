using System.Runtime.InteropServices;

namespace Glimmer.Desktop;

/// <summary>XInput2's XIEventMask: which events to hear from which devices.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XIEventMask
{
    public int DeviceId;
    public int MaskLength;
    public byte* Mask;
}
