using Glimmer.Platform;
using SkiaSharp;
using Xunit;
using Xunit.Abstractions;

namespace Glimmer.Tests.Shell;

/// <summary>
/// The flash audit (see <see cref="SceneFlash"/>) over every scene of the catalogue left to run; the
/// same scenes with the monkey tapping are TappedSceneFlashTests, in a project of their own
/// so the two halves run side by side. One scene alone:
/// dotnet test --filter "FullyQualifiedName~SceneFlashTests&amp;DisplayName~mainmenu".
/// </summary>
public class SceneFlashTests
{
    private readonly ITestOutputHelper _output;

    public SceneFlashTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<string, string> Cases() => SceneFlash.Cases(SceneFlash.LeftAlone);

    [Theory]
    [MemberData(nameof(Cases))]
    public void NoSceneFlashesMoreThanThreeTimesASecond(string scene, string play) => SceneFlash.Check(scene, play, _output);

    /// <summary>The whole path, from a scene through the renderer to the count, catches a real flash.</summary>
    [Fact]
    public void ASceneThatBlinksTheScreenFails()
    {
        var c = new SceneCatalogue();
        c.Resources.AddPicture("White", 100, 100, (canvas, w, h) => canvas.Clear(SKColors.White));
        c.Add("blink", s =>
        {
            s.Camera(5f, Color.Black);
            s.Backdrop("Flash", "White").Owner.Add<Blinker>();
        });
        var d = new GameDriver(c);
        d.Load("blink");
        var (audit, _) = SceneFlash.Watch(d, 120, null, "blink");
        Assert.False(audit.Passes);
        Assert.Equal(15, audit.General.Transitions);   // a change every 4 frames
    }

    private sealed class Blinker : Behaviour
    {
        private int _frames;

        protected override void Update()
        {
            if (++_frames % 4 == 0) Owner.Get<Image>()!.Drawn = !Owner.Get<Image>()!.Drawn;
        }
    }
}
