/*
 * Checks clips made ahead of need on another thread: PrepareClip starts the maker given to
 * AddClip, and Clip hands over the result, waiting if it is still being made. Events hold or
 * report the maker, so the order of the threads does not hang on luck, and the 30-second limits
 * turn a hang into a failure.
 */
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class ClipPreparationTests
{
    [Fact]
    public void AClipAskedForWhileItIsBeingMadeIsWaitedForAndMadeOnce()
    {
        var r = new ResourceCatalogue();
        int made = 0;
        AudioClip? theOne = null;
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        r.AddClip("Music/Long", () =>
        {
            Interlocked.Increment(ref made);
            started.Set();
            release.Wait();
            return theOne = new AudioClip("Music/Long", new float[100]);
        });

        r.PrepareClip("Music/Long");
        // The maker must be running before the asker starts, or the asker's own call could be the
        // one that begins the work.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "the clip was never started");
        AudioClip? asked = null;
        var asker = new Thread(() => asked = r.Clip("Music/Long")) { IsBackground = true };
        asker.Start();
        try
        {
            // The maker is held, so the asker can only be blocked inside Clip, waiting for it.
            bool blocked = SpinWait.SpinUntil(() => (asker.ThreadState & ThreadState.WaitSleepJoin) != 0, TimeSpan.FromSeconds(30));
            Assert.True(blocked, "the asker never waited");
            Assert.True(asker.IsAlive);
            Assert.Null(asked);
            Assert.Equal(1, made);
        }
        finally
        {
            // Done even when a check above fails, or the maker's thread would be left waiting.
            release.Set();
        }

        Assert.True(asker.Join(TimeSpan.FromSeconds(30)), "the asker was never let go");
        Assert.NotNull(theOne);
        Assert.Same(theOne, asked);
        Assert.Same(theOne, r.Clip("Music/Long"));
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

        // The event is set before the throw, so the maker may still be failing here. Clip waits
        // for it, which is why it is asked before ClipProblem.
        Assert.Null(r.Clip("Broken"));
        Assert.Equal("the synth fell over", r.ClipProblem("Broken"));
        Assert.Null(r.Clip("Nowhere"));
    }
}
