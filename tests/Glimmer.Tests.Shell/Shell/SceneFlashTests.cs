using Glimmer.Platform;
using SkiaSharp;
using Xunit;
using Xunit.Abstractions;

namespace Glimmer.Tests.Shell;

/// <summary>
/// The flash audit (WCAG 2.3.1, see <see cref="FlashAudit"/> for the rule) over every scene of the
/// catalogue, so later scenes join by themselves: once left to run, once with the monkey tapping at a
/// quick child's pace, every frame rendered small and measured for a few seconds. One scene alone:
/// dotnet test --filter "FullyQualifiedName~SceneFlashTests&amp;DisplayName~mainmenu". With
/// GLIMMER_FLASH_FRAMES=DIR every audited frame is also saved there as a PNG, to see what flashed.
/// </summary>
public class SceneFlashTests
{
    public const int Width = 320;
    public const int Height = 180;
    public const float Seconds = 6f;
    public const string LeftAlone = "left alone";
    public const string Tapped = "monkey";

    /// <summary>Frames the monkey waits after each gesture: about four gestures a second, as fast as a child taps.</summary>
    public static readonly (int, int) ChildPace = (6, 18);

    private readonly ITestOutputHelper _output;

    public SceneFlashTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in ShellFixture.Catalogue.Names)
        {
            data.Add(name, LeftAlone);
            data.Add(name, Tapped);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NoSceneFlashesMoreThanThreeTimesASecond(string scene, string play)
    {
        int seed = Monkey.SeedForScene(scene);
        var d = ShellFixture.Driver(seed: seed);
        d.Load(scene);
        var monkey = play == Tapped ? new Monkey(seed) { PauseFrames = ChildPace } : null;
        var (audit, shown) = Watch(d, (int)(Seconds * GameDriver.FramesPerSecond), monkey, $"{scene}-{(monkey is null ? "alone" : "monkey")}");
        string report = $"Scene {scene}, {play}, seed {seed}: {audit.Frames} frames ({shown}); {audit.Describe()}";
        _output.WriteLine(report);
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
        var (audit, _) = Watch(d, 120, null, "blink");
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

    private static string Where(FlashFinding f) => f.Transitions == 0
        ? "none"
        : $"frames {f.FirstFrame}-{f.LastFrame}, window {f.WindowText}";
}
