/*
 * Pins down the timed wait on a close action: Wait returns true once the action has ended, by
 * returning or by throwing, and false when the time runs out first.
 */
using Glimmer.Desktop;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class BoundedCloseTests
{
    [Fact]
    public void AQuickCloseIsWaitedFor()
    {
        bool ran = false;
        var close = BoundedClose.Start(() => ran = true, _ => { });
        Assert.True(close.Wait(TimeSpan.FromSeconds(30)));
        Assert.True(ran);
    }

    [Fact]
    public void ACloseThatHangsIsLeftBehind()
    {
        using var gate = new ManualResetEventSlim();
        var close = BoundedClose.Start(() => gate.Wait(), _ => { });
        Assert.False(close.Wait(TimeSpan.FromMilliseconds(20)));
        // Opening the gate lets the action end, and the second wait keeps the gate from being
        // disposed under it.
        gate.Set();
        Assert.True(close.Wait(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void AThrowIsReportedAndStillCountsAsFinished()
    {
        Exception? reported = null;
        var close = BoundedClose.Start(() => throw new InvalidOperationException("device gone"), e => reported = e);
        Assert.True(close.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal("device gone", reported?.Message);
    }
}
