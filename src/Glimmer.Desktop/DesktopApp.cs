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

        IGameLoop? loop = null;
        IAudioDevice? audio = null;
        TextureCache? textures = null;
        bool windowOpen = false;
        bool audioOpen = false;
        try
        {
            try
            {
                OpenWindow(options);
            }
            catch (InvalidOperationException e)
            {
                Log(loop, e.Message);
                return 1;
            }
            windowOpen = true;

            string? audioProblem = null;
            if (options.Mute)
            {
                audio = new SilentAudioDevice();
            }
            else
            {
                Raylib.InitAudioDevice();
                audioOpen = Raylib.IsAudioDeviceReady();
                if (audioOpen) audio = new RaylibAudioDevice();
                else
                {
                    audio = new SilentAudioDevice();
                    audioProblem = "No sound device could be opened; playing without sound.";
                }
            }

            loop = makeGame(audio);
            if (audioProblem != null) loop.LogLine(audioProblem);

            textures = new TextureCache(loop.LogLine);
            RunFrames(loop, textures, options);
            return 0;
        }
        catch (Exception e)
        {
            Log(loop, "Glimmer stopped after an unexpected error: " + e);
            return 1;
        }
        finally
        {
            Shutdown(loop, textures, audio, audioOpen, windowOpen);
        }
    }

    private static void OpenWindow(DesktopOptions options)
    {
        // Without a display raylib's window set-up fails hard inside native code, so ask first.
        if (OperatingSystem.IsLinux() &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("Glimmer needs a desktop to open its window, and there is none here (DISPLAY is not set).");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The MSAA hint is a preference: without multisampled configs the window opens without it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Math.Max(320, options.StartWidth), Math.Max(180, options.StartHeight), options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(320, 180);
        // Escape is the game's back key, not a way out of the app.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    private static void RunFrames(IGameLoop loop, TextureCache textures, DesktopOptions options)
    {
        var renderer = new QuadRenderer(textures);
        var input = new InputReader();
        var list = new RenderList();
        var mode = new WindowMode();
        if (options.Fullscreen) mode.Toggle();

        string? screenshotPath = string.IsNullOrWhiteSpace(options.ScreenshotPath) ? null : options.ScreenshotPath;
        int screenshotFrames = Math.Max(1, options.ScreenshotFrames);
        int frames = 0;

        while (!Raylib.WindowShouldClose() && !loop.QuitRequested)
        {
            float delta = Raylib.GetFrameTime();
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var frame = input.Read(box);
            if (input.FullscreenToggled) mode.Toggle();
            loop.Step(delta, in frame);
            if (loop.QuitRequested) break;

            list.Clear();
            loop.Render(list);

            textures.BeginFrame(Raylib.GetTime());
            Raylib.BeginDrawing();
            renderer.Draw(list, box);
            frames++;
            bool capture = screenshotPath != null && frames >= screenshotFrames;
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

    private static void Shutdown(IGameLoop? loop, TextureCache? textures, IAudioDevice? audio, bool audioOpen, bool windowOpen)
    {
        try
        {
            textures?.Dispose();
            (audio as IDisposable)?.Dispose();
            if (audioOpen) Raylib.CloseAudioDevice();
            if (windowOpen) Raylib.CloseWindow();
        }
        catch (Exception e)
        {
            Log(loop, "Closing the window failed: " + e.Message);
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
