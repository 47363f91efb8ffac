using Xunit;

namespace Glimmer.Tests.Shell;

/// <summary>
/// Random taps, drags and keys on every scene: nothing may throw and the app stays on a known scene.
/// Each scene's seed comes from its name, so a failure replays; the message gives the seed, and
/// GLIMMER_MONKEY_SEED=N runs a scene with another one.
/// </summary>
public class MonkeyTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in ShellFixture.Catalogue.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void RandomPlayNeverBreaksTheGame(string scene)
    {
        var catalogue = ShellFixture.Catalogue;
        int seed = Monkey.SeedForScene(scene);
        var d = ShellFixture.Driver(seed: seed);
        d.Load(scene);
        var monkey = new Monkey(seed);
        for (int i = 0; i < 2500; i++)
        {
            try
            {
                monkey.Play(d);
            }
            catch (Exception e)
            {
                Assert.Fail($"Scene {scene}, seed {seed}: gesture {monkey.Gestures} threw on scene {d.SceneName}: {e}");
            }
            Assert.True(catalogue.Contains(d.SceneName), $"Scene {scene}, seed {seed}: unknown scene {d.SceneName} after gesture {monkey.Gestures}");
            if (d.QuitRequested) break;
        }
        var failures = d.LogLines.Where(l => l.Contains(" failed") || l.Contains("Exception")).ToList();
        Assert.True(failures.Count == 0, $"Scene {scene}, seed {seed}:\n{string.Join("\n", failures)}");
    }
}
