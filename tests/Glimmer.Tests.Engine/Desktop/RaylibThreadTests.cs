/*
 * Checks that raylib calls made from the wrong thread are reported. The window side and the sound
 * side each have an owner, set by TakeWindow and TakeSound, and Window and Sound compare the
 * calling thread with it. Owners and the Failed handler are static, so each test swaps in its own
 * handler and Dispose puts the old one back and forgets the owners.
 */
using Glimmer.Desktop;
using Xunit;

namespace Glimmer.Tests.Desktop;

/// <summary>The debug-build check on which thread calls raylib: the main thread for the window, one holder at a time for the sound.</summary>
public sealed class RaylibThreadTests : IDisposable
{
    /// <summary>
    /// Read before the constructor body replaces the handler, so Dispose can restore it.
    /// </summary>
    private readonly Action<string> _failed = RaylibThread.Failed;
    private readonly List<string> _failures = new();

    public RaylibThreadTests() => RaylibThread.Failed = Keep;

    public void Dispose()
    {
        RaylibThread.Failed = _failed;
        RaylibThread.Forget();
    }

    private void Keep(string message)
    {
        // The handler runs on the thread that made the call, not on the test's.
        lock (_failures) _failures.Add(message);
    }

    private static void OnThread(string name, Action what)
    {
        var t = new Thread(() => what()) { Name = name };
        t.Start();
        // Waiting for the thread to end lets the test read the failures without the lock; the time
        // limit turns a hang into a failed test.
        Assert.True(t.Join(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void AWindowCallFromAnotherThreadIsCaughtNamingBothThreads()
    {
        OnThread("main", () =>
        {
            RaylibThread.TakeWindow();
            RaylibThread.Window("Draw");
        });
        Assert.Empty(_failures);

        OnThread("start-up worker", () => RaylibThread.Window("Draw"));
        var failure = Assert.Single(_failures);
        Assert.Contains("window side", failure);
        Assert.Contains("(Draw)", failure);
        Assert.Contains("\"start-up worker\"", failure);
        Assert.Contains("\"main\"", failure);
    }

    [Fact]
    public void TheSoundSideIsWhoeverTookItLast()
    {
        OnThread("start-up worker", () =>
        {
            RaylibThread.TakeSound();
            RaylibThread.Sound("Play");
        });
        // The worker still owns the sound, so this call is reported until main takes it over
        // below.
        OnThread("main", () => RaylibThread.Sound("Play"));
        Assert.Contains("\"main\"", Assert.Single(_failures));

        _failures.Clear();
        OnThread("main", () =>
        {
            RaylibThread.TakeSound();
            RaylibThread.Sound("Play");
        });
        Assert.Empty(_failures);
    }

    [Fact]
    public void NothingIsCheckedBeforeASideHasAnOwner()
    {
        RaylibThread.Forget();
        OnThread("anyone", () =>
        {
            RaylibThread.Window("Draw");
            RaylibThread.Sound("Play");
        });
        Assert.Empty(_failures);
    }
}
