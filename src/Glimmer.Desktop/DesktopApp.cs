using System.Diagnostics;
using Glimmer.Platform;
using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>
/// The desktop window: opens it and the sound card, then runs the game frame by frame until the window
/// closes or the game quits. The game draws into a 1920 x 1080 virtual screen that is letterboxed into
/// whatever size the window has.
/// </summary>
public sealed class DesktopApp
{
    private DesktopApp()
    {
    }

    /// <summary>
    /// Runs the game made by <paramref name="makeGame"/> with the sound device it should use, and returns
    /// the process exit code: 0 after a normal close (or a screenshot), 1 after an unexpected error,
    /// which is logged rather than thrown.
    /// </summary>
    public static int Run(Func<IAudioDevice, IGameLoop> makeGame, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(makeGame);
        ArgumentNullException.ThrowIfNull(options);

        var game = new StartedGame();
        Task? starting = null;
        bool windowOpen = false;
        try
        {
            try
            {
                CheckDisplay();
            }
            catch (InvalidOperationException e)
            {
                Log(null, e.Message);
                return 1;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

            // Opening the window is mostly waiting on the display and the GL driver, so meanwhile a
            // worker opens the sound card, builds the game, runs its first step and bakes the pictures
            // that step shows, at the size the window is about to have.
            float? expectedScale = options.Fullscreen ? null : new Letterbox(WindowWidth(options), WindowHeight(options)).Scale;
            starting = Task.Run(() => Start(game, makeGame, options, expectedScale));
            try
            {
                OpenWindow(options);
            }
            catch (InvalidOperationException e)
            {
                WaitQuietly(starting);
                Log(game.Loop, e.Message);
                return 1;
            }
            windowOpen = true;
            starting.GetAwaiter().GetResult();

            RunFrames(game.Loop!, game.Textures!, game.List, options);
            return 0;
        }
        catch (Exception e)
        {
            Log(game.Loop, "Glimmer stopped after an unexpected error: " + e);
            return 1;
        }
        finally
        {
            if (starting != null) WaitQuietly(starting);
            Shutdown(game, windowOpen);
        }
    }

    private static void Start(StartedGame game, Func<IAudioDevice, IGameLoop> makeGame, DesktopOptions options, float? expectedScale)
    {
        string? audioProblem = null;
        if (options.Mute)
        {
            game.Audio = new SilentAudioDevice();
        }
        else
        {
            Raylib.InitAudioDevice();
            game.AudioOpen = Raylib.IsAudioDeviceReady();
            if (game.AudioOpen) game.Audio = new RaylibAudioDevice();
            else
            {
                game.Audio = new SilentAudioDevice();
                audioProblem = "No sound device could be opened; playing without sound.";
            }
        }

        var loop = makeGame(game.Audio);
        game.Loop = loop;
        if (audioProblem != null) loop.LogLine(audioProblem);
        game.Textures = new TextureCache(loop.LogLine);

        // The first step runs before the first frame, so nothing is drawn before its scene has started.
        var noInput = new InputFrame();
        loop.Step(FixedStepClock.StepSeconds, in noInput);
        loop.Render(game.List);
        if (expectedScale is float scale) game.Textures.BakeMissing(game.List, scale);
    }

    private static int WindowWidth(DesktopOptions options) => Math.Max(320, options.StartWidth);

    private static int WindowHeight(DesktopOptions options) => Math.Max(180, options.StartHeight);

    private static void CheckDisplay()
    {
        // Without a display raylib's window set-up fails hard inside native code, so ask first.
        if (OperatingSystem.IsLinux() &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("Glimmer needs a desktop to open its window, and there is none here (DISPLAY is not set).");
    }

    private static void OpenWindow(DesktopOptions options)
    {
        // The MSAA hint is a preference: without multisampled configs the window opens without it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowWidth(options), WindowHeight(options), options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(320, 180);
        // Escape is the game's back key, not a way out of the app.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    // One loop: read input once; run as many fixed 1/60 s game steps as the real time since the last
    // loop pays for (see FixedStepClock), the first of them taking this loop's keys, taps and text;
    // bake what the new list shows; draw once and swap, which also waits for vsync.
    private static void RunFrames(IGameLoop loop, TextureCache textures, RenderList list, DesktopOptions options)
    {
        var renderer = new QuadRenderer(textures);
        using var input = new InputReader(loop.LogLine);
        var pending = new PendingInput();
        var clock = new FixedStepClock();
        var mode = new WindowMode();
        if (options.Fullscreen) mode.Toggle();

        string? screenshotPath = string.IsNullOrWhiteSpace(options.ScreenshotPath) ? null : options.ScreenshotPath;
        int screenshotFrames = Math.Max(1, options.ScreenshotFrames);
        int steps = 1; // the one made during start-up
        int frames = 0;
        bool listChanged = true;
        float bakedScale = float.NaN;

        while (!Raylib.WindowShouldClose() && !loop.QuitRequested)
        {
            float delta = Raylib.GetFrameTime();
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var read = input.Read(box);
            pending.Add(read);
            if (input.FullscreenToggled) mode.Toggle();

            // The first frame shows the start-up step. The second loop's delta is the first frame's
            // texture uploads, not play, so it gets one step; a screenshot run steps once a frame so
            // that "N frames" shows the same moment on any machine.
            int due = frames == 0 ? 0 : frames == 1 || screenshotPath != null ? 1 : clock.Advance(delta);
            for (int i = 0; i < due && !loop.QuitRequested; i++)
            {
                var frame = pending.Take();
                loop.Step(FixedStepClock.StepSeconds, in frame);
                steps++;
            }
            if (loop.QuitRequested) break;
            if (due > 0)
            {
                list.Clear();
                loop.Render(list);
                listChanged = true;
            }

            textures.BeginFrame(Raylib.GetTime());
            if (listChanged || box.Scale != bakedScale)
            {
                textures.BakeMissing(list, box.Scale);
                listChanged = false;
                bakedScale = box.Scale;
            }
            textures.UploadBaked();
            Raylib.BeginDrawing();
            renderer.Draw(list, box);
            frames++;
            bool capture = screenshotPath != null && steps >= screenshotFrames;
            if (capture) ScreenCapture.SavePng(screenshotPath!);
            Raylib.EndDrawing();
            textures.EndFrame();

            if (frames == 1)
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                loop.LogLine($"First frame after {(long)sinceStart.TotalMilliseconds} ms");
            }
            if (capture)
            {
                loop.LogLine($"Screenshot saved to {screenshotPath}");
                break;
            }
            // A minimised window may stop vsync from pacing the loop; don't spin a core meanwhile.
            if (Raylib.IsWindowMinimized()) Thread.Sleep(16);
        }
    }

    private static void WaitQuietly(Task task)
    {
        try
        {
            task.Wait();
        }
        catch (Exception)
        {
            // Already reported by whoever awaited it first.
        }
    }

    // Closing: the sound fades out (so cutting the stream does not click) and the device is let go of
    // on a background thread while the window closes; it is waited for only so long after that.
    private static void Shutdown(StartedGame game, bool windowOpen)
    {
        var closing = Stopwatch.StartNew();
        BoundedClose? audioClosing = null;
        try
        {
            var audio = game.Audio as IDisposable;
            if (game.AudioOpen)
            {
                audioClosing = BoundedClose.Start(() =>
                {
                    FadeOut();
                    audio?.Dispose();
                    Raylib.CloseAudioDevice();
                }, e => Log(game.Loop, "Closing the sound device failed: " + e.Message));
            }
            else
            {
                audio?.Dispose();
            }
            if (windowOpen)
            {
                game.Textures?.Dispose();
                Raylib.CloseWindow();
            }
        }
        catch (Exception e)
        {
            Log(game.Loop, "Closing the window failed: " + e.Message);
        }
        bool audioClosed = audioClosing == null || audioClosing.Wait(CloseLimit - closing.Elapsed);
        if (game.Loop == null) return;
        string late = audioClosed ? "" : " (the sound device was still closing and was left to the system)";
        Log(game.Loop, $"Closed in {(long)closing.Elapsed.TotalMilliseconds} ms{late}");
    }

    /// <summary>How long closing may take before the sound device is left for the system to release.</summary>
    private static readonly TimeSpan CloseLimit = TimeSpan.FromMilliseconds(150);

    /// <summary>Brings the master volume down in a few small steps, a mixer period or so apart.</summary>
    private static void FadeOut()
    {
        float start = Raylib.GetMasterVolume();
        for (int i = 3; i >= 0; i--)
        {
            Raylib.SetMasterVolume(start * i / 4f);
            Thread.Sleep(8);
        }
    }

    private static void Log(IGameLoop? loop, string line)
    {
        try
        {
            if (loop != null)
            {
                loop.LogLine(line);
                return;
            }
        }
        catch
        {
            // The game's own log is broken too; fall through to standard error.
        }
        Console.Error.WriteLine(line);
    }
}
