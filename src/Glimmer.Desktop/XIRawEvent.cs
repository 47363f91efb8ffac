using System.Runtime.InteropServices;

namespace Glimmer.Desktop;

/// <summary>The head of XInput2's XIRawEvent on a 64-bit system, up to its flags.</summary>
[StructLayout(LayoutKind.Explicit, Size = 64)]
internal struct XIRawEvent
{
    [FieldOffset(36)] public int EvType;
    [FieldOffset(48)] public int DeviceId;
    [FieldOffset(52)] public int SourceId;
    [FieldOffset(56)] public int Detail;
    [FieldOffset(60)] public int Flags;
}
