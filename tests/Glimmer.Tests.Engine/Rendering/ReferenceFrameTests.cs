using System.Runtime.CompilerServices;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tests.Shell;
using SkiaSharp;
using Xunit;

namespace Glimmer.Tests.Rendering;

/// <summary>
/// Key screens as the child first sees them, drawn by the headless renderer with a fixed seed after a
/// set number of frames, against the pictures kept in Reference/. A screen may differ a little (a
/// drawing library's rounding), not in what it shows: a pixel counts as changed when a channel moves
/// more than <see cref="ChannelTolerance"/>, and the screen fails when more than
/// <see cref="ChangedShareTolerance"/> of its pixels change. A failure writes what was drawn and a diff
/// picture into the test output folder. To take new references on purpose, after looking at them:
/// GLIMMER_UPDATE_GOLDEN=1 dotnet test --filter FullyQualifiedName~ReferenceFrameTests
/// </summary>
public class ReferenceFrameTests
{
    public const int Width = 480;
    public const int Height = 270;
    public const int ChannelTolerance = 24;
    public const double ChangedShareTolerance = 0.005;
    private const int Frames = 90;

    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        foreach (var name in ScreenNames) data.Add(name);
        return data;
    }

    private static readonly string[] ScreenNames =
    [
        "agreement", "mainmenu", "ChildrenCornerMenu", "BabyZoneMenu", "DragABCDMenu", "rest window",
        "CollectingDiamonds", "FishFourWays", "CrazyWheelGame", "Maingame", "InGame_Peacock", "DragABCD",
        "MainTraceAlphabet", "Qorobjects", "Apple",
    ];

    private static GameDriver Open(string screen)
    {
        switch (screen)
        {
            case "agreement":
            {
                var d = ShellFixture.Driver(SettingsStore.InMemory());
                d.Load(SceneNames.MainMenu);
                return d;
            }
            case "rest window":
            {
                // One second of play left: the rest window comes with the next tick.
                var d = ShellFixture.WithLimiter(1, 0, 1);
                d.Run(1.5f);
                return d;
            }
            default:
                return ShellFixture.Agreed(screen);
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheScreenLooksAsItsReference(string screen)
    {
        var d = Open(screen);
        d.RunFrames(Frames);
        using var drawn = Draw(d);

        string file = screen.Replace(' ', '-') + ".png";
        string reference = Path.Combine(ReferenceFolder(), file);
        if (Environment.GetEnvironmentVariable("GLIMMER_UPDATE_GOLDEN") == "1")
        {
            SaveSmall(drawn, reference);
            return;
        }

        string failures = Path.Combine(AppContext.BaseDirectory, "reference-failures");
        if (!File.Exists(reference))
        {
            Directory.CreateDirectory(failures);
            HeadlessRenderer.SavePng(drawn, Path.Combine(failures, file));
            Assert.Fail($"No reference for {screen}: drawn into {failures}; take it with GLIMMER_UPDATE_GOLDEN=1.");
        }

        using var expected = SKBitmap.Decode(reference);
        Assert.Equal((Width, Height), (expected.Width, expected.Height));
        using var diff = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        int changed = Compare(expected, drawn, diff);
        double share = changed / (double)(Width * Height);
        if (share <= ChangedShareTolerance) return;

        Directory.CreateDirectory(failures);
        string stem = Path.Combine(failures, screen.Replace(' ', '-'));
        HeadlessRenderer.SavePng(drawn, stem + ".drawn.png");
        HeadlessRenderer.SavePng(diff, stem + ".diff.png");
        File.Copy(reference, stem + ".expected.png", overwrite: true);
        Assert.Fail($"{screen}: {share:P2} of the pixels changed (at most {ChangedShareTolerance:P2} may); see {stem}.diff.png");
    }

    // The full screen drawn at twice the size and halved, so edges are averaged rather than hit or missed.
    private static SKBitmap Draw(GameDriver d)
    {
        using var big = d.RenderFrame(Width * 2, Height * 2);
        var small = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        big.ScalePixels(small, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return small;
    }

    /// <summary>
    /// Saves a reference with each channel rounded to 32 levels: well inside the tolerance, and the
    /// PNG shrinks to about half, so the references cost the repository little.
    /// </summary>
    private static void SaveSmall(SKBitmap drawn, string path)
    {
        using var copy = drawn.Copy();
        for (int y = 0; y < copy.Height; y++)
            for (int x = 0; x < copy.Width; x++)
            {
                var c = copy.GetPixel(x, y);
                copy.SetPixel(x, y, new SKColor(Level(c.Red), Level(c.Green), Level(c.Blue), Level(c.Alpha)));
            }
        HeadlessRenderer.SavePng(copy, path);
    }

    private static byte Level(byte v) => (byte)Math.Min(255, (v + 4) / 8 * 8);

    /// <summary>Counts the pixels that changed beyond the tolerance, painting them red in the diff over a faded copy of the reference.</summary>
    internal static int Compare(SKBitmap expected, SKBitmap drawn, SKBitmap diff)
    {
        int changed = 0;
        for (int y = 0; y < expected.Height; y++)
        {
            for (int x = 0; x < expected.Width; x++)
            {
                var a = expected.GetPixel(x, y);
                var b = drawn.GetPixel(x, y);
                int most = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                if (most > ChannelTolerance)
                {
                    changed++;
                    diff.SetPixel(x, y, new SKColor(255, 0, 0));
                }
                else
                {
                    byte grey = (byte)(192 + (a.Red + a.Green + a.Blue) / 12);
                    diff.SetPixel(x, y, new SKColor(grey, grey, grey));
                }
            }
        }
        return changed;
    }

    private static string ReferenceFolder([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Reference");
}
