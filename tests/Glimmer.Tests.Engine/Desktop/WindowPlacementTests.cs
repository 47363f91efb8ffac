/*
 * Checks where the game window opens and how its last place is kept between runs. Fresh computes a
 * default place from a work area, and Choose uses the saved state if it still touches a monitor,
 * fitting it to that monitor, or else falls back to Fresh. WindowState.Save and Load carry the
 * state through a JSON file, and Load answers null for content it cannot use, which Choose accepts
 * as no saved place.
 */
using Glimmer.Desktop;
using Xunit;

namespace Glimmer.Tests.Desktop;

public sealed class WindowPlacementTests
{
    // A fresh window: 16:9, at most 90 % of the work area each way, centred in it.
    [Theory]
    [InlineData(0, 0, 1920, 1080, 96, 54, 1728, 972)]
    [InlineData(0, 27, 1366, 741, 91, 64, 1184, 666)] // a laptop with a top panel: height decides
    [InlineData(0, 0, 1280, 1024, 64, 188, 1152, 648)] // 5:4: width decides
    [InlineData(1920, 0, 2560, 1440, 2048, 72, 2304, 1296)] // the second monitor
    [InlineData(0, 0, 300, 150, -10, -15, 320, 180)] // never below the smallest window
    public void AFreshWindowTakesNinetyPercentOfTheWorkAreaAtSixteenByNine(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        // For 1366 x 741, 90 % of the height is 666 and 666 x 16/9 = 1184, which is within 90 % of
        // the width. Centring adds the work area's own origin: 27 + 37 = 64.
        Assert.Equal(new WorkArea(ex, ey, ew, eh), WindowPlacement.Fresh(new WorkArea(x, y, w, h)));
    }

    /// <summary>
    /// Two monitors side by side with different heights, Right starting where Left ends.
    /// </summary>
    private static readonly WorkArea Left = new(0, 0, 1920, 1040);
    private static readonly WorkArea Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// The pulled-back window would reach x = 2200 and y = 1300, so it moves to 1920 - 1000 = 920
    /// and 1040 - 600 = 440 with its size kept. Size is limited before position matters: 4000 x
    /// 2000 can only sit at the origin of Left. The fullscreen flag does not change the rectangle.
    /// </summary>
    public static TheoryData<WindowState?, WorkArea> Saved => new()
    {
        { null, WindowPlacement.Fresh(Left) },
        { new WindowState(100, 80, 1000, 600, false), new WorkArea(100, 80, 1000, 600) },
        { new WindowState(2000, 100, 800, 450, true), new WorkArea(2000, 100, 800, 450) }, // on the other monitor
        { new WindowState(5000, 100, 800, 450, false), WindowPlacement.Fresh(Left) }, // that monitor is gone
        { new WindowState(1200, 700, 1000, 600, false), new WorkArea(920, 440, 1000, 600) }, // pulled back onto its monitor
        { new WindowState(-100, -50, 4000, 2000, false), new WorkArea(0, 0, 1920, 1040) }, // no bigger than the work area
        { new WindowState(10, 10, 50, 20, false), new WorkArea(10, 10, 320, 180) }, // no smaller than the smallest window
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void TheLastPlaceIsKeptWhenItStillFitsAMonitor(WindowState? saved, WorkArea expected)
    {
        // The first argument is the work area used for a fresh window when nothing saved can be
        // used.
        Assert.Equal(expected, WindowPlacement.Choose(Left, saved, new[] { Left, Right }));
    }

    [Theory]
    [InlineData("{\"X\": 5, \"Y\": 6, \"Width\": 800, \"Height\": 450, \"Fullscreen\": true}", true)]
    [InlineData("{\"X\": 5, \"Y\": 6, \"Width\": 0, \"Height\": 450, \"Fullscreen\": true}", false)]
    [InlineData("not json", false)]
    [InlineData("", false)]
    [InlineData("[1, 2]", false)]
    public void AStateFileIsReadWhenItMakesSense(string content, bool read)
    {
        // A new GUID gives each run its own directory, so runs cannot see each other's files.
        string dir = Path.Combine(Path.GetTempPath(), "glimmer-window-state-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, WindowState.FileName);
            File.WriteAllText(path, content);
            var state = WindowState.Load(path);
            // A width of 0 is valid JSON but no usable window, so it is refused like broken text,
            // with null and no exception.
            Assert.Equal(read, state is not null);
            if (read) Assert.Equal(new WindowState(5, 6, 800, 450, true), state);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void AStateSavedIsTheStateLoaded_AndNothingElseIsLeft()
    {
        string dir = Path.Combine(Path.GetTempPath(), "glimmer-window-state-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, WindowState.FileName);
            // A negative X must survive, since a window may hang over the left edge or sit on a
            // monitor to the left.
            var state = new WindowState(-20, 40, 1280, 720, false);
            Assert.True(state.Save(path));
            Assert.Equal(state, WindowState.Load(path));
            // Save may leave nothing but the state file itself behind.
            Assert.Equal(new[] { path }, Directory.GetFiles(dir));
            Assert.Null(WindowState.Load(Path.Combine(dir, "missing.json")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
