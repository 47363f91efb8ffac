/*
 * Renders scenes frame by frame and checks the rule by which a window may keep its last picture.
 * The nested StillWatch is hooked to the driver's AfterEachFrame: it draws the frame in full, asks
 * LastDrawnFrame whether the render list is the same as the last one kept, and if so compares the
 * pixels. The scene theory needs only that no left-out frame differs, while the rest screen and
 * pause tests also fix which frames must be drawn. The remaining tests check the rest card's
 * breathing and that pictures marked opaque really are, which they do without StillWatch.
 */
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tests.Shell;
using SkiaSharp;
using Xunit;
using Xunit.Abstractions;

namespace Glimmer.Tests.Rendering;

/// <summary>
/// A window shows its last picture instead of drawing a frame whose render list draws the same, so
/// a frame it leaves out must look exactly like a full redraw, in every scene, left alone or played.
/// </summary>
public class StillFrameTests
{
    private const int Width = 320;
    private const int Height = 180;
    private const int Frames = 240;

    private readonly ITestOutputHelper _output;

    public StillFrameTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// Two cases a scene, so a failure names both the scene and whether it was being played.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in ShellFixture.Catalogue.Names)
        {
            data.Add(name, SceneFlash.LeftAlone);
            data.Add(name, SceneFlash.Tapped);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFrameLeftOutLooksExactlyLikeItsFullRedraw(string scene, string play)
    {
        // The seed depends on the scene alone and feeds both the driver and the monkey; it is
        // printed below so that a failing run can be repeated.
        int seed = Monkey.SeedForScene(scene);
        var d = ShellFixture.Driver(seed: seed);
        d.Load(scene);
        var monkey = play == SceneFlash.Tapped ? new Monkey(seed) { PauseFrames = SceneFlash.ChildPace } : null;
        var watch = new StillWatch(d, Width, Height);
        try
        {
            d.AfterEachFrame = watch.Sample;
            // Left alone, a scene runs exactly 240 frames. The monkey's loop looks at the count
            // only between plays, so it may pass 240, and it ends early if the game asks to quit.
            if (monkey is null) d.RunFrames(Frames);
            else while (watch.Frames < Frames && !d.QuitRequested) monkey.Play(d);
        }
        finally
        {
            // The hook comes off before the watch is disposed, since a frame run afterwards would
            // draw into a disposed bitmap.
            d.AfterEachFrame = null;
            watch.Dispose();
        }
        _output.WriteLine($"Scene {scene}, {play}, seed {seed}: {watch.Frames} frames, {watch.Skipped} left out");
        Assert.True(watch.Wrong.Count == 0,
            $"{scene} ({play}, seed {seed}): frames {string.Join(", ", watch.Wrong)} were left out but look different from the picture on screen");
    }

    [Fact]
    public void TheRestScreenIsDrawnOnlyWhenItsCountMovesOnOnceTheCardHasBreathed()
    {
        // The count starts at 100 and the wait outlasts the opening breath. The ten seconds
        // watched end before 120, where the card would breathe again and add drawn frames.
        var d = ShellFixture.WithLimiter(onlyonce: 1, isTimer: 1, timervalue: 100);
        d.Run(RestWindow.BreathSeconds + 1f);
        var value = d.Find<TimerHandler>()!.timerValue!;
        var watch = new StillWatch(d, Width, Height);
        var drawn = new List<int>();
        var moved = new List<int>();
        string shown = value.Text;
        try
        {
            d.AfterEachFrame = () =>
            {
                int before = watch.Skipped;
                watch.Sample();
                // Sample raises Skipped only for a frame left out, so an unchanged number means
                // this one was drawn.
                if (watch.Skipped == before) drawn.Add(watch.Frames);
                if (value.Text != shown) moved.Add(watch.Frames);
                shown = value.Text;
            };
            d.Run(10f);
        }
        finally
        {
            d.AfterEachFrame = null;
            watch.Dispose();
        }
        // The first frame has nothing on screen before it; then the label and the dial's hand, which
        // follows the count on the next frame.
        var expected = new List<int> { 1 };
        // A label that changes on frame 30 accounts for frames 30 and 31.
        foreach (int frame in moved) expected.AddRange([frame, frame + 1]);
        // Ten seconds are 600 frames, so a change on the last one would expect a frame 601 that is
        // not run.
        expected.RemoveAll(f => f > 600);
        Assert.Equal(10, moved.Count);
        Assert.Equal(expected, drawn);
        Assert.Empty(watch.Wrong);
    }

    [Fact]
    public void APausedLetterGameStandsStillOnceItsCardHasPoppedIn()
    {
        var d = ShellFixture.Agreed(SceneNames.DragAbcd);
        d.Run(1f);
        d.TapButton("HideRsPanel");
        d.Run(2f);
        d.TapButton("PauseButton");
        // The pause card must finish popping in before the watch starts, or its moving frames
        // would be drawn and counted.
        d.Run(1f);
        var watch = new StillWatch(d, Width, Height);
        try
        {
            d.AfterEachFrame = watch.Sample;
            d.Run(10f);
        }
        finally
        {
            d.AfterEachFrame = null;
            watch.Dispose();
        }
        // Only the first frame, which has nothing on screen before it, is drawn.
        Assert.Equal(600, watch.Frames);
        Assert.Equal(599, watch.Skipped);
        Assert.Empty(watch.Wrong);
    }

    [Fact]
    public void TheCardTakesABreathAsEachMinuteOfTheRestGoes()
    {
        var d = ShellFixture.WithLimiter(onlyonce: 1, isTimer: 1, timervalue: 105);
        var card = d.Find<RestWindow>()!.Card!;
        d.Run(RestWindow.BreathSeconds + 1f);
        Assert.Equal(1f, card.LocalScale.X);
        // The count reaches 120, the start of the third minute, 15 s after the start.
        d.Run(10f);
        Assert.Equal(1f, card.LocalScale.X);
        d.Run(1f);
        Assert.True(card.LocalScale.X > 1f, $"the card stands at {card.LocalScale.X} as a minute goes");
        // The breath began within the last second, so one more full breath length takes it past
        // its end.
        d.Run(RestWindow.BreathSeconds);
        Assert.Equal(1f, card.LocalScale.X);
    }

    /// <summary>Every picture said to be opaque covers every pixel it is baked on, at any size.</summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(320, 180)]
    [InlineData(1000, 1000)]
    public void EveryOpaquePictureFillsItsWholeRectangle(int width, int height)
    {
        var resources = ShellFixture.Catalogue.Resources;
        int opaque = 0;
        foreach (string name in resources.PictureNames)
        {
            var picture = resources.Picture(name)!;
            if (!picture.Opaque) continue;
            opaque++;
            // Anything the baker reports fails the test, so a picture that bakes with a complaint
            // cannot pass on its pixels.
            using var bitmap = PictureBaker.Bake(picture, width, height, line => Assert.Fail(line));
            var pixels = bitmap.GetPixelSpan();
            int see = 0;
            // Alpha is read as the last of four bytes a pixel, hence the start at 3 and the step
            // of 4.
            for (int i = 3; i < pixels.Length; i += 4)
                if (pixels[i] != 255) see++;
            Assert.True(see == 0, $"{name} at {width} x {height} lets {see} pixels show through");
        }
        // Without this the test would pass if no picture were marked opaque.
        Assert.True(opaque > 0);
    }

    /// <summary>
    /// Renders every frame and checks that the frames a window would leave out look exactly like the
    /// picture it last drew.
    /// </summary>
    private sealed class StillWatch : IDisposable
    {
        private readonly GameDriver _driver;
        private readonly RenderList _list = new();
        private readonly LastDrawnFrame _onScreen = new();
        private readonly SKBitmap _frame;
        /// <summary>
        /// The pixels of the last frame drawn, not of the last frame sampled; at 320 x 180 that is
        /// 230,400 bytes.
        /// </summary>
        private readonly byte[] _shown;

        public StillWatch(GameDriver driver, int width, int height)
        {
            _driver = driver;
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _frame = new SKBitmap(info);
            _shown = new byte[info.BytesSize];
        }

        public int Frames { get; private set; }

        public int Skipped { get; private set; }

        /// <summary>
        /// Frame numbers as Frames counts them, starting at 1.
        /// </summary>
        public List<int> Wrong { get; } = new();

        public void Sample()
        {
            Frames++;
            _driver.Host.Render(_list);
            _driver.Renderer.Render(_list, _frame);
            if (_onScreen.SamePicture(_list))
            {
                Skipped++;
                // A left-out frame updates neither the kept list nor the kept pixels, so slow
                // drift is measured against the picture really on screen and cannot slip by in
                // small steps.
                if (!_frame.GetPixelSpan().SequenceEqual(_shown)) Wrong.Add(Frames);
                return;
            }
            _frame.GetPixelSpan().CopyTo(_shown);
            // The pixels and the list must be kept from the same frame, or later comparisons would
            // pair one frame's list with another's picture.
            _onScreen.Keep(_list);
        }

        public void Dispose()
        {
            _frame.Dispose();
        }
    }
}
