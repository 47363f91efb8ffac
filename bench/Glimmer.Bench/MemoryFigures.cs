using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Glimmer.Bench;

/// <summary>
/// What holds a process's resident memory, as the kernel, the garbage collector and the C library's
/// allocator each count it. The kernel's figures can be read for any process; the collector's and the
/// allocator's only from inside, so a process that is not this one shows them as -1.
/// </summary>
public sealed record MemoryFigures(
    long ResidentKb,
    long AnonymousKb,
    long FileKb,
    long SharedKb,
    long GcHeapKb,
    long GcCommittedKb,
    long MallocInUseKb,
    long MallocHeldKb,
    IReadOnlyList<(string File, long Kb)> Files)
{
    /// <summary>The largest file-backed mappings, by resident size.</summary>
    private const int FilesShown = 6;

    /// <summary>This process: the kernel's figures, the collector's heap and the allocator's.</summary>
    public static MemoryFigures OfThisProcess()
    {
        var (rss, anon, file, shmem) = Status("/proc/self/status");
        var gc = GC.GetGCMemoryInfo();
        long inUse = -1, held = -1;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var m = mallinfo2();
                // Blocks mapped on their own (hblkhd) are in use and held alike; the arenas hold what is
                // in use plus free chunks kept for later.
                inUse = (long)((m.uordblks + m.hblkhd) / 1024);
                held = (long)((m.arena + m.hblkhd) / 1024);
            }
            catch (EntryPointNotFoundException)
            {
                // A C library without mallinfo2: no allocator figure.
            }
        }
        return new MemoryFigures(rss, anon, file, shmem, gc.HeapSizeBytes / 1024, gc.TotalCommittedBytes / 1024, inUse, held, LargestFiles("/proc/self/smaps"));
    }

    /// <summary>Another process: only what the kernel tells.</summary>
    public static MemoryFigures OfProcess(int pid)
    {
        var (rss, anon, file, shmem) = Status($"/proc/{pid}/status");
        return new MemoryFigures(rss, anon, file, shmem, -1, -1, -1, -1, LargestFiles($"/proc/{pid}/smaps"));
    }

    /// <summary>One line of key=value pairs, to pass from a measured process to the one printing the table.</summary>
    public string ToLine()
    {
        var inv = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.Append(inv, $"rss={ResidentKb} anon={AnonymousKb} file={FileKb} shmem={SharedKb} gc={GcHeapKb} gccommit={GcCommittedKb} malloc={MallocInUseKb} mallocheld={MallocHeldKb}");
        // Names such as "memfd:doublemapper (deleted)" keep to one word.
        foreach (var (f, kb) in Files) b.Append(inv, $" {Path.GetFileName(f).Replace(' ', '_')}:{kb}");
        return b.ToString();
    }

    public static MemoryFigures FromLine(string line)
    {
        var values = new Dictionary<string, long>(StringComparer.Ordinal);
        var files = new List<(string, long)>();
        foreach (string part in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=', StringComparison.Ordinal);
            if (eq > 0)
            {
                values[part[..eq]] = long.Parse(part[(eq + 1)..], CultureInfo.InvariantCulture);
                continue;
            }
            int colon = part.LastIndexOf(':');
            if (colon > 0) files.Add((part[..colon], long.Parse(part[(colon + 1)..], CultureInfo.InvariantCulture)));
        }
        return new MemoryFigures(values["rss"], values["anon"], values["file"], values["shmem"], values["gc"], values["gccommit"], values["malloc"], values["mallocheld"], files);
    }

    private static (long Rss, long Anon, long File, long Shmem) Status(string path)
    {
        long rss = 0, anon = 0, file = 0, shmem = 0;
        foreach (string line in File.ReadLines(path))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kb(line);
            else if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anon = Kb(line);
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal)) file = Kb(line);
            else if (line.StartsWith("RssShmem:", StringComparison.Ordinal)) shmem = Kb(line);
        }
        return (rss, anon, file, shmem);
    }

    private static long Kb(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return long.Parse(parts[1], CultureInfo.InvariantCulture);
    }

    /// <summary>Resident kilobytes per mapped file, largest first.</summary>
    private static List<(string File, long Kb)> LargestFiles(string smaps)
    {
        var byFile = new Dictionary<string, long>(StringComparer.Ordinal);
        string? current = null;
        foreach (string line in File.ReadLines(smaps))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                // "start-end perms offset dev inode path": a path starting with / is a file.
                int slash = line.IndexOf('/', StringComparison.Ordinal);
                current = slash >= 0 ? line[slash..] : null;
            }
            else if (current is not null && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                byFile[current] = byFile.GetValueOrDefault(current) + Kb(line);
            }
        }
        var list = new List<(string File, long Kb)>();
        foreach (var pair in byFile) list.Add((pair.Key, pair.Value));
        list.Sort((a, b) => b.Kb.CompareTo(a.Kb));
        if (list.Count > FilesShown) list.RemoveRange(FilesShown, list.Count - FilesShown);
        return list;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 mallinfo2();
}
