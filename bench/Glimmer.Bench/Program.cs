using BenchmarkDotNet.Running;

namespace Glimmer.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // `--snapshot gallery|sprites|bare PATH` saves what that render benchmark draws instead of timing it.
        if (args.Length == 3 && args[0] == "--snapshot")
        {
            RenderSnapshots.Save(args[1], args[2]);
            return;
        }
        // `--startup [RUNS] [PUBLISHED]` times the game's start and quit against a bare raylib window; with
        // the path of a published build's executable, that build's too.
        if (args.Length >= 1 && args[0] == "--startup")
        {
            StartupTimer.Compare(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 9, args.Length > 2 ? args[2] : null);
            return;
        }
        // `--allocations [FRAMES] [FILTER]` counts what each scene-frame case allocates, frame by frame.
        if (args.Length >= 1 && args[0] == "--allocations")
        {
            int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 6000;
            AllocationCount.Run(frames, args.Length > 2 ? args[2] : null);
            return;
        }
        // `--resting [SECONDS] [GAME]` measures the cores and memory of standing screens against a bare window.
        if (args.Length >= 1 && args[0] == "--resting")
        {
            double seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10;
            RestingCost.Compare(seconds, args.Length > 2 ? args[2] : null);
            return;
        }
        // `--scene-tour [ROUNDS]` goes round every scene in the real window: each change's time, and memory round by round.
        if (args.Length >= 1 && args[0] == "--scene-tour")
        {
            SceneTour.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3);
            return;
        }
        // `--scene-memory [SECONDS] [mute]` stages the scenes a child stays in and splits what holds their memory.
        if (args.Length >= 1 && args[0] == "--scene-memory")
        {
            double seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 15;
            SceneMemory.Compare(seconds, mute: args.Length > 2 && args[2] == "mute");
            return;
        }
        if (args.Length == 5 && args[0] == "--scene-memory-case")
        {
            SceneMemory.RunCase(args[1], args[2] == "tuned", double.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture), args[4] == "mute");
            return;
        }
        if (args.Length == 1 && args[0] == "--bare-still")
        {
            RestingCost.BareStill();
            return;
        }
        if (args.Length == 1 && args[0] == "--bare-window")
        {
            StartupTimer.BareWindow();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
