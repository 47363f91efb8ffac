using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.FishGames.FishFixture;

namespace Glimmer.Tests.FishGames;

/// <summary>The turning stripes are the strongest pattern of the game: each colour passes the flash rule while it turns.</summary>
public class CamFlashTests
{
    [Theory]
    [InlineData(Diamonds, "CAM_DefaultColor_OnClick")]
    [InlineData(Diamonds, "CAM_RedColor_OnClick")]
    [InlineData(FourWays, "CAM_YellowColor_OnClick")]
    public void TheTurningCamBackgroundFlashesAtMostThreeTimesASecond(string scene, string colour)
    {
        var d = Open(scene);
        d.TapButton("OnClick_CAM");
        d.TapButton(colour);
        var (audit, shown) = SceneFlash.Watch(d, 360, null, scene + "-cam");
        Assert.True(audit.Passes, $"{scene} with {colour}: {audit.Describe()} ({shown})");
    }
}
