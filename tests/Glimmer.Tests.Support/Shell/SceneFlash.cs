using Glimmer.Platform;
using SkiaSharp;
using Xunit;
using Xunit.Abstractions;

namespace Glimmer.Tests.Shell;

/// <summary>
/// The flash audit (WCAG 2.3.1, see <see cref="FlashAudit"/> for the rule) of a scene: every frame
/// rendered small and measured for a few seconds, left to run or with the monkey tapping at a quick
/// child's pace. With GLIMMER_FLASH_FRAMES=DIR every audited frame is also saved there as a PNG, to see
/// what flashed.
/// </summary>
public static class SceneFlash
{
    public const int Width = 320;
    public const int Height = 180;
    public const float Seconds = 6f;
    public const string LeftAlone = "left alone";
    public const string Tapped = "monkey";

    /// <summary>Frames the monkey waits after each gesture: about four gestures a second, as fast as a child taps.</summary>
    public static readonly (int, int) ChildPace = (6, 18);

    /// <summary>Every scene of the catalogue, played as <paramref name="play"/>, so later scenes join by themselves.</summary>
    public static TheoryData<string, string> Cases(string play)
    {
        var data = new TheoryData<string, string>();
        foreach (var name in ShellFixture.Catalogue.Names) data.Add(name, play);
        return data;
    }

    /// <summary>Audits <paramref name="scene"/> for <see cref="Seconds"/>, played as <paramref name="play"/>, and fails on too many flashes.</summary>
    public static void Check(string scene, string play, ITestOutputHelper output)
    {
        int seed = Monkey.SeedForScene(scene);
        var d = ShellFixture.Driver(seed: seed);
        d.Load(scene);
        var monkey = play == Tapped ? new Monkey(seed) { PauseFrames = ChildPace } : null;
        var (audit, shown) = Watch(d, (int)(Seconds * GameDriver.FramesPerSecond), monkey, $"{scene}-{(monkey is null ? "alone" : "monkey")}");
        string report = $"Scene {scene}, {play}, seed {seed}: {audit.Frames} frames ({shown}); {audit.Describe()}";
        output.WriteLine(report);
        Assert.True(audit.Passes, $"Too many flashes. {report}. First over the limit: " +
            $"general {Where(audit.GeneralFirstFailure)}, red {Where(audit.RedFirstFailure)}");
    }

    /// <summary>
    /// Renders and audits every frame from now on for <paramref name="frames"/> frames, left alone or
    /// played by the monkey; also says which scenes were on screen from which frame.
    /// </summary>
    public static (FlashAudit Audit, string Shown) Watch(GameDriver d, int frames, Monkey? monkey, string dumpName)
    {
        var audit = new FlashAudit(Width, Height);
        var shown = new List<(int Frame, string Scene)>();
        string? dump = Environment.GetEnvironmentVariable("GLIMMER_FLASH_FRAMES");
        if (!string.IsNullOrEmpty(dump)) Directory.CreateDirectory(dump);
        using var frame = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));

        void Sample()
        {
            d.RenderFrame(frame);
            if (!string.IsNullOrEmpty(dump)) HeadlessRenderer.SavePng(frame, Path.Combine(dump, $"{dumpName}-{audit.Frames:0000}.png"));
            if (shown.Count == 0 || shown[^1].Scene != d.SceneName) shown.Add((audit.Frames, d.SceneName));
            audit.Add(frame);
        }

        Sample();
        d.AfterEachFrame = Sample;
        try
        {
            if (monkey is null) d.RunFrames(frames - 1);
            else while (audit.Frames < frames && !d.QuitRequested) monkey.Play(d);
        }
        finally
        {
            d.AfterEachFrame = null;
        }
        return (audit, string.Join(", ", shown.Select(s => $"{s.Scene} from frame {s.Frame}")));
    }

    private static string Where(FlashFinding f) => f.Transitions == 0
        ? "none"
        : $"frames {f.FirstFrame}-{f.LastFrame}, window {f.WindowText}";
}
