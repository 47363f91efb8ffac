using System.Runtime.InteropServices;

namespace Glimmer.Desktop;

/// <summary>
/// Tunes the C library's allocator, which holds the pictures' pixels on their way to the screen and,
/// under software GL, the textures themselves. Left alone, glibc gives each of the baking threads an
/// arena of its own and, once a large block has been freed, serves later large blocks from those
/// arenas instead of mapping them, so a scene's freed textures stay resident after the scene has gone
/// and the process grows with every scene visited. Two arenas and mapping every block past 128 KiB
/// give that memory back to the system as soon as it is freed.
/// </summary>
public static class NativeHeap
{
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;
    private const int MappedFrom = 128 * 1024;
    private const int Arenas = 2;

    /// <summary>
    /// Applies the settings; call it first thing, before other threads allocate (arenas made before it
    /// stay). A C library without them (not glibc) is left as it is.
    /// </summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMax, Arenas);
            mallopt(MmapThreshold, MappedFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stand.
        }
    }

    /// <summary>
    /// Gives the pages of freed blocks back to the system (a scene's textures, once they are let go, under
    /// software GL). Blocks below the mapping threshold are freed into the allocator's own lists, which
    /// otherwise keep them resident, a little more with every scene. A C library without it is left as it is.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps what it keeps.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
