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
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
