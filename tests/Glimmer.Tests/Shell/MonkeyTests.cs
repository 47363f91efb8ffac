/*
 * Loads each scene of the catalogue in turn and throws 2500 random actions at it, checking after
 * each that the current scene is a known one. A thrown exception fails the test directly; failures
 * that were only logged are found by searching the log at the end.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Shell;

/// <summary>Random taps, drags and keys on every scene: nothing may throw and the app stays on a known scene.</summary>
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
        // The mask keeps the seed between 0 and 65535, whatever the sign of the hash.
        var d = ShellFixture.Driver(seed: scene.GetHashCode() & 0xFFFF);
        d.Load(scene);
        var random = new Random(1234 + scene.Length);
        for (int i = 0; i < 2500; i++)
        {
            var at = new Vector2(random.Next(0, 1920), random.Next(0, 1080));
            // Out of ten draws, six tap, two drag, one presses a key and one lets 1 to 29 frames
            // pass.
            switch (random.Next(10))
            {
                case < 6:
                    d.Tap(at);
                    break;
                case < 8:
                    d.SetPointer(at, true);
                    d.Frame();
                    var to = new Vector2(random.Next(0, 1920), random.Next(0, 1080));
                    // The finger stays down and moves a quarter of the way each frame, so the game
                    // sees a drag and not a jump; the release gets a frame of its own.
                    for (int k = 1; k <= 4; k++)
                    {
                        d.SetPointer(Vector2.Lerp(at, to, k / 4f), true);
                        d.Frame();
                    }
                    d.SetPointer(to, false);
                    d.Frame();
                    break;
                case 8:
                    d.Press(random.Next(2) == 0 ? Key.Back : Key.Space);
                    break;
                default:
                    d.RunFrames(random.Next(1, 30));
                    break;
            }
            Assert.True(catalogue.Contains(d.SceneName), $"unknown scene {d.SceneName}");
            // After a quit there is no game left to play, so the run ends early and still has its
            // log checked.
            if (d.QuitRequested) break;
        }
        var failures = d.LogLines.Where(l => l.Contains(" failed") || l.Contains("Exception")).ToList();
        Assert.Empty(failures);
    }
}
