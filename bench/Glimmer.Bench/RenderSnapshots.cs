namespace Glimmer.Bench;

/// <summary>
/// Saves a PNG of one render benchmark's frame, drawn by the very code the benchmark times, so it can
/// be seen that each path draws what it should (and that the bare loop draws the engine's quads).
/// One per process: raylib does not open a second window after closing the first.
/// </summary>
public static class RenderSnapshots
{
    public static readonly string[] Names = { "gallery", "sprites", "bare" };

    public static void Save(string name, string path)
    {
        var bench = new RenderBenchmark();
        try
        {
            switch (name)
            {
                case "gallery":
                    bench.SetupGallery();
                    bench.EngineFrame(path);
                    break;
                case "sprites":
                    bench.SetupSprites();
                    bench.EngineFrame(path);
                    break;
                case "bare":
                    bench.SetupBare();
                    bench.BareFrame(path);
                    break;
                default:
                    throw new ArgumentException($"No render benchmark \"{name}\"; pick one of {string.Join(", ", Names)}.");
            }
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
