using Xunit;
using Xunit.Abstractions;

namespace Glimmer.Tests.Shell;

/// <summary>
/// The flash audit (see <see cref="SceneFlash"/>) over every scene of the catalogue with the monkey
/// tapping at a quick child's pace; the same scenes left to run are SceneFlashTests, in the shell's
/// test project, so the two halves run side by side.
/// </summary>
public class TappedSceneFlashTests
{
    private readonly ITestOutputHelper _output;

    public TappedSceneFlashTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<string, string> Cases() => SceneFlash.Cases(SceneFlash.Tapped);

    [Theory]
    [MemberData(nameof(Cases))]
    public void NoSceneFlashesMoreThanThreeTimesASecond(string scene, string play) => SceneFlash.Check(scene, play, _output);
}
