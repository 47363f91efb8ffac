/*
 * Checks where a logged line goes: the capture list, the LineWritten listeners and standard error.
 * Each test builds its own log, and the ones about standard error swap Console.Error for a writer
 * they control, then put the old one back.
 */
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public sealed class GameLogTests
{
    [Fact]
    public void Lines_AreCapturedExactly_OnlyWhileCaptureIsOn()
    {
        var log = new GameLog(writeToStderr: false);
        log.Line("before");
        Assert.Empty(log.Lines);

        log.Capture = true;
        log.Line("Settings: 50% done  ");
        log.Line("");
        // Turning capture off stops the collecting but keeps what was collected, until
        // ClearCapture empties it.
        log.Capture = false;
        log.Line("after");

        Assert.Equal(new[] { "Settings: 50% done  ", "" }, log.Lines);
        log.ClearCapture();
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void LineWritten_GetsEveryLine_EvenIfAnotherListenerThrows()
    {
        var log = new GameLog(writeToStderr: false);
        var heard = new List<string>();
        // The throwing listener is added first, because a plain event call would stop at it and
        // never reach the second.
        log.LineWritten += _ => throw new InvalidOperationException("bad listener");
        log.LineWritten += heard.Add;

        log.Line("one");
        log.Line("two");

        Assert.Equal(new[] { "one", "two" }, heard);
    }

    [Theory]
    [InlineData(true, "hello stderr\n")]
    [InlineData(false, "")]
    public void Stderr_GetsThePlainLine_UnlessTurnedOff(bool toStderr, string expected)
    {
        var saved = Console.Error;
        // A set newline keeps the expected text the same on every platform.
        var err = new StringWriter { NewLine = "\n" };
        try
        {
            Console.SetError(err);
            new GameLog(writeToStderr: toStderr).Line("hello stderr");
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is restored even when the test
            // fails.
            Console.SetError(saved);
        }
        Assert.Equal(expected, err.ToString());
    }

    [Fact]
    public void ClosedStderr_DoesNotThrow_AndOtherSinksStillWork()
    {
        var saved = Console.Error;
        var closed = new StringWriter();
        // A disposed StringWriter throws when written to, which stands for a closed stream.
        closed.Dispose();
        var log = new GameLog { Capture = true };
        try
        {
            Console.SetError(closed);
            log.Line("still here");
        }
        finally
        {
            Console.SetError(saved);
        }
        Assert.Equal(new[] { "still here" }, log.Lines);
    }
}
