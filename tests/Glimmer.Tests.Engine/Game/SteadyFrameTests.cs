using Glimmer.Bench;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Game;

/// <summary>
/// Every scene and steady state of the frame benchmark, warmed up as the benchmark warms it: a frame
/// then allocates nothing. The frames that bring something new are the exceptions, each for a reason
/// of its own: an object made or started (a fish released binds its eye), a routine started (its
/// iterator is an object), a sound played (the test's recording device keeps a record of it), or a
/// record file saved (the play-time log every few seconds of play). A frame during which the collector
/// ran is passed over too: another thread's garbage (music being made on a worker) can start it, and
/// it hands back the unused rest of this thread's allocation block, which the counter reads as bytes
/// this thread allocated. A frame that really allocates does so again on the frames that follow.
/// </summary>
public class SteadyFrameTests
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 300;

    public static TheoryData<string> Cases()
    {
        var data = new TheoryData<string>();
        foreach (string name in SceneFrameCases.Names()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWarmFrameAllocatesNothing(string name)
    {
        var c = SceneFrameCases.Named(name);
        var settings = SettingsStore.InMemory();
        settings.SetInt("isFirstTime", 1);
        var d = new GameDriver(GlimmerGame.Catalogue(), seed: 1, settings: settings, log: new GameLog(writeToStderr: false));
        d.Host.Log.Capture = false;
        d.Load(c.Scene);
        d.RunFrames(WarmFrames);
        if (c.Setup is not null)
        {
            c.Setup(d);
            d.RunFrames(WarmFrames);
        }

        var allocating = new List<string>();
        int quiet = 0;
        for (int frame = 1; frame <= MeasuredFrames; frame++)
        {
            long made = d.Host.BehavioursMade, started = d.Host.StartsRun, routines = d.Host.Routines.Started;
            int sounds = d.Audio.History.Count;
            long writes = d.Host.Files.Writes;
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            d.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) != collections) continue;

            bool somethingNew = d.Host.BehavioursMade != made || d.Host.StartsRun != started
                || d.Host.Routines.Started != routines || d.Audio.History.Count != sounds
                || d.Host.Files.Writes != writes;
            if (somethingNew) continue;
            quiet++;
            if (bytes != 0) allocating.Add($"frame {frame}: {bytes} B");
        }
        Assert.True(quiet > 0, "no frame went by without something new");
        Assert.Empty(allocating);
    }
}
