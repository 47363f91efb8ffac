using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class WaitTests
{
    // Far more durations than the quick table in front of the shared waits has room for, asked for in
    // turns, game time and real time alike: every wait is of the duration and the clock asked for.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryWaitIsOfTheDurationAndClockAskedFor(bool real)
    {
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < 300; i++)
            {
                float seconds = i / 100f;
                var w = real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
                var other = real ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds);
                Assert.Equal(seconds, w.DurationSeconds);
                Assert.Equal(real, w.Unscaled);
                Assert.Equal(seconds, other.DurationSeconds);
                Assert.Equal(!real, other.Unscaled);
            }
        }
    }
}
