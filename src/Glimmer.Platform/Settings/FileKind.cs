using System.Runtime.InteropServices;

namespace Glimmer.Platform;

/// <summary>
/// What sits at a path, following symbolic links: nothing, a regular file, or something else (a
/// folder, a FIFO, a device, a socket). Reading a FIFO blocks until someone writes to it and replacing
/// a device node by rename breaks it, so only regular files are treated as files.
/// </summary>
public static partial class FileKind
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int StatxBufferSize = 256;
    private const int StatxModeOffset = 28;

    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;
    private const int Folder = 0x4000;
    private const int Fifo = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int BlockDevice = 0x6000;
    private const int Socket = 0xC000;

    /// <summary>
    /// Null when <paramref name="path"/> is a regular file (or a link to one) or does not exist;
    /// otherwise what it is, in words ("a folder", "a FIFO", …).
    /// </summary>
    public static string? NotARegularFile(string path)
    {
        if (OperatingSystem.IsLinux()) return LinuxKind(path);
        // Elsewhere the file system API tells folders from files, which is the case that happens.
        if (Directory.Exists(path)) return "a folder";
        return null;
    }

    private static unsafe string? LinuxKind(string path)
    {
        // statx's layout is the same on every Linux architecture, unlike stat's.
        byte* buffer = stackalloc byte[StatxBufferSize];
        int result;
        try
        {
            result = Statx(AtFdCwd, path, 0, StatxType, buffer);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return Directory.Exists(path) ? "a folder" : null;
        }
        if (result != 0) return null; // missing (or unreachable): the caller's read says why
        int type = *(ushort*)(buffer + StatxModeOffset) & TypeMask;
        return type switch
        {
            Regular => null,
            Folder => "a folder",
            Fifo => "a FIFO",
            CharacterDevice => "a character device",
            BlockDevice => "a block device",
            Socket => "a socket",
            _ => "not a regular file",
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int dirFd, string path, int flags, uint mask, byte* buffer);
}
