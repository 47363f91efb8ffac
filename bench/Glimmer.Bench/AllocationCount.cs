using System.Globalization;

namespace Glimmer.Bench;

/// <summary>
/// Counts, frame by frame, what each scene-frame case allocates on the game thread once it is warm:
/// BenchmarkDotNet's average can show a byte a frame where no single frame allocates at all.
/// </summary>
public static class AllocationCount
{
    public static void Run(int frames, string? filter)
    {
        Console.WriteLine($"{"case",-44} {"frames",7} {"allocating",10} {"bytes",9} {"worst",7}");
        foreach (string name in SceneFrameCases.Names())
        {
            if (filter is not null && !name.Contains(filter, StringComparison.OrdinalIgnoreCase)) continue;
            var bench = new SceneFrameBenchmark { Case = name };
            bench.Setup();
            long total = 0, worst = 0;
            int allocating = 0;
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                bench.Frame();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes == 0) continue;
                allocating++;
                total += bytes;
                worst = Math.Max(worst, bytes);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-44} {frames,7} {allocating,10} {total,9} {worst,7}"));
        }
    }
}
