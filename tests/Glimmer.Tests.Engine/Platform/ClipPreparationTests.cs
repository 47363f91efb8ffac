using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class ClipPreparationTests
{
    [Fact]
    public async Task AClipAskedForWhileItIsBeingMadeIsWaitedForAndMadeOnce()
    {
        var r = new ResourceCatalogue();
        int made = 0;
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        r.AddClip("Music/Long", () =>
        {
            Interlocked.Increment(ref made);
            started.Set();
            release.Wait();
            return new AudioClip("Music/Long", new float[100]);
        });

        r.PrepareClip("Music/Long");
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "the clip was never started");
        var asking = Task.Run(() => r.Clip("Music/Long"));
        release.Set();

        var clip = await asking;
        Assert.NotNull(clip);
        Assert.Same(clip, r.Clip("Music/Long"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void AClipThatFailsInTheBackgroundIsReportedNotThrown()
    {
        var r = new ResourceCatalogue();
        using var done = new ManualResetEventSlim();
        r.AddClip("Broken", () =>
        {
            done.Set();
            throw new InvalidDataException("the synth fell over");
        });

        r.PrepareClip("Broken");
        r.PrepareClip("Nowhere"); // unknown names are ignored
        Assert.True(done.Wait(TimeSpan.FromSeconds(30)));

        Assert.Null(r.Clip("Broken"));
        Assert.Equal("the synth fell over", r.ClipProblem("Broken"));
        Assert.Null(r.Clip("Nowhere"));
    }
}
