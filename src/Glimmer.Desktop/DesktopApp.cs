using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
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
    /// the process exit code: 0 after a normal close (or a saved screenshot); 1 when the display does
    /// not open, the screenshot cannot be saved, or after an unexpected error, each logged in one line
    /// (the error with its trace) rather than thrown. With <paramref name="log"/>, what goes wrong before
    /// the game exists is logged there too.
    /// </summary>
    public static int Run(Func<IAudioDevice, IGameLoop> makeGame, DesktopOptions options, GameLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(makeGame);
        ArgumentNullException.ThrowIfNull(options);

        var game = new StartedGame { Log = log };
        int code = RunWindow(game, makeGame, options);
        if (game.Screenshot is not { } saving) return code;
        // The screenshot was encoded and written while the window closed; the run ends once it is saved.
        string? problem = saving.GetAwaiter().GetResult();
        if (problem is null)
        {
            game.Loop!.LogLine($"Screenshot saved to {options.ScreenshotPath}");
            return code;
        }
        game.Loop!.LogImportant($"The screenshot could not be saved to {options.ScreenshotPath}: {problem}");
        return 1;
    }

    private static int RunWindow(StartedGame game, Func<IAudioDevice, IGameLoop> makeGame, DesktopOptions options)
    {
        Task? starting = null;
        bool windowOpen = false;
        try
        {
            // The window library takes the process down when the display does not open, so ask first.
            string? noDisplay = X11Display.Problem(out var workArea);
            if (noDisplay is not null)
            {
                Error(game, noDisplay);
                return 1;
            }
            // This thread opens the window, so the window side is its; the sound side goes to the worker.
            Thread.CurrentThread.Name ??= "main";
            RaylibThread.TakeWindow();
            LibraryLog.Install();

            var saved = options.FitToMonitor && options.WindowStatePath is not null ? WindowState.Load(options.WindowStatePath) : null;
            bool fullscreen = options.Fullscreen || saved is { Fullscreen: true };
            var expected = ExpectedWindow(options, saved, workArea);

            // Opening the window is mostly waiting on the display and the GL driver, so meanwhile a
            // worker opens the sound card, builds the game, runs its first step and bakes the pictures
            // that step shows, at the size the window is about to have.
            float? expectedScale = fullscreen ? null : new Letterbox(expected.Width, expected.Height).Scale;
            starting = Task.Run(() => Start(game, makeGame, options, expectedScale));
            var started = starting;
            try
            {
                OpenWindow(options, expected, saved, workArea, reason => WindowFailed(game, started, reason));
            }
            catch (InvalidOperationException e)
            {
                WaitQuietly(starting);
                Error(game, e.Message);
                return 1;
            }
            windowOpen = true;
            starting.GetAwaiter().GetResult();
            RaylibThread.TakeSound(); // the worker is done with it
            SetIcon(game);

            int code = RunFrames(game, options, fullscreen);
            game.Loop!.Stopped();
            return code;
        }
        catch (Exception e)
        {
            Error(game, "Glimmer stopped after an unexpected error: " + e);
            return 1;
        }
        finally
        {
            if (starting != null) WaitQuietly(starting);
            Shutdown(game, windowOpen);
        }
    }

    /// <summary>The size the window opens at, before the monitors can be asked which one it is on.</summary>
    private static WorkArea ExpectedWindow(DesktopOptions options, WindowState? saved, WorkArea? workArea)
    {
        if (!options.FitToMonitor) return new WorkArea(0, 0, WindowWidth(options), WindowHeight(options));
        var work = workArea ?? new WorkArea(0, 0, WindowWidth(options) * 10 / 9, WindowHeight(options) * 10 / 9);
        return WindowPlacement.Choose(work, saved, new[] { work });
    }

    private static void Start(StartedGame game, Func<IAudioDevice, IGameLoop> makeGame, DesktopOptions options, float? expectedScale)
    {
        game.Icons = MakeIcons(game, options);
        string? audioProblem = null;
        RaylibThread.TakeSound();
        if (options.Mute)
        {
            game.Audio = new SilentAudioDevice();
        }
        else
        {
            // Without a sound server the sound library's own complaints run to some thirty lines
            // (ALSA's, and its own warning); the one line below says what matters.
            AlsaMessages.Silence();
            LibraryLog.PrintLevel = TraceLogLevel.Error;
            // A sound server that is stuck (stopped, or busy restarting) never answers, and the sound
            // library waits on it for ever; the game then goes on without sound rather than with it.
            var opening = BoundedClose.Start(OpenSoundDevice, _ => { });
            bool answered = opening.Wait(AudioOpenLimit);
            LibraryLog.PrintLevel = TraceLogLevel.Warning;
            // An opening that never answered keeps the sound side; the game then makes no sound call.
            if (answered) RaylibThread.TakeSound();
            game.AudioOpen = answered && Raylib.IsAudioDeviceReady();
            if (game.AudioOpen) game.Audio = new RaylibAudioDevice();
            else
            {
                game.Audio = new SilentAudioDevice();
                audioProblem = answered
                    ? "No sound device could be opened; playing without sound."
                    : $"The sound server did not answer within {AudioOpenLimit.TotalSeconds:0} s; playing without sound.";
            }
        }

        var loop = makeGame(game.Audio);
        game.Loop = loop;
        if (audioProblem != null) loop.LogImportant(audioProblem);
        game.Textures = new TextureCache(loop.LogLine);

        // The first step runs before the first frame, so nothing is drawn before its scene has started.
        var noInput = new InputFrame();
        loop.Step(FixedStepClock.StepSeconds, in noInput);
        loop.Render(game.List);
        if (expectedScale is float scale) game.Textures.BakeMissing(game.List, scale);
    }

    private static IReadOnlyList<WindowIcon>? MakeIcons(StartedGame game, DesktopOptions options)
    {
        // On macOS a window has no icon of its own: the app bundle's icon is the one in the Dock.
        if (options.MakeIcons is null || OperatingSystem.IsMacOS()) return null;
        try
        {
            return options.MakeIcons();
        }
        catch (Exception e)
        {
            Log(game, "The window's icon could not be drawn: " + e.Message);
            return null;
        }
    }

    /// <summary>Gives the window its icon in every size drawn; the window library copies the pixels.</summary>
    private static unsafe void SetIcon(StartedGame game)
    {
        var icons = game.Icons;
        if (icons is null || icons.Count == 0) return;
        var images = new Raylib_cs.Image[icons.Count];
        var pins = new GCHandle[icons.Count];
        try
        {
            for (int i = 0; i < icons.Count; i++)
            {
                var icon = icons[i];
                if (icon.Rgba.Length != icon.Size * icon.Size * 4) throw new ArgumentException($"a {icon.Size} px icon needs {icon.Size * icon.Size * 4} bytes");
                pins[i] = GCHandle.Alloc(icon.Rgba, GCHandleType.Pinned);
                images[i] = new Raylib_cs.Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = icon.Size,
                    Height = icon.Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Raylib_cs.Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        catch (ArgumentException e)
        {
            Log(game, "The window's icon was not set: " + e.Message);
        }
        finally
        {
            foreach (var pin in pins)
                if (pin.IsAllocated) pin.Free();
        }
    }

    private static int WindowWidth(DesktopOptions options) => Math.Max(320, options.StartWidth);

    private static int WindowHeight(DesktopOptions options) => Math.Max(180, options.StartHeight);

    private static unsafe void OpenWindow(DesktopOptions options, WorkArea expected, WindowState? saved, WorkArea? workArea, Action<string> failed)
    {
        // The MSAA hint is a preference: without multisampled configs the window opens without it.
        // A window fitted to its monitor opens hidden and shows once it is where it belongs.
        RaylibThread.Window();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint;
        if (options.FitToMonitor) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        LibraryLog.Watch(() => Raylib.InitWindow(expected.Width, expected.Height, options.Title), failed);
        if (!Raylib.IsWindowReady() || Raylib.GetWindowHandle() == null)
            throw new InvalidOperationException("The window could not be opened (is there a display with OpenGL?).");
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        // Escape is the game's back key, not a way out of the app.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!options.FitToMonitor) return;

        var monitors = MonitorWorkAreas(workArea);
        int current = Math.Clamp(Raylib.GetCurrentMonitor(), 0, Math.Max(0, monitors.Count - 1));
        var place = monitors.Count == 0 ? expected : WindowPlacement.Choose(monitors[current], saved, monitors);
        if (place.Width != Raylib.GetScreenWidth() || place.Height != Raylib.GetScreenHeight())
            Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>
    /// The window library could not open the window after the display had answered (it went away, or
    /// gives no window): one line, as for a display that does not open at all, then the process ends
    /// with exit code 1 from inside the library's opening, which would otherwise crash on its next step.
    /// </summary>
    [DoesNotReturn]
    private static void WindowFailed(StartedGame game, Task starting, string reason)
    {
        WaitQuietly(starting);
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        Error(game, $"Glimmer could not open its window on the display \"{display}\" ({reason}); it may have closed just as the game started.");
        Shutdown(game, windowOpen: false);
        // The settings store and the log file finish on the way out.
        Environment.Exit(1);
        throw new UnreachableException();
    }

    /// <summary>Each monitor's rectangle, less what the desktop's panels take of it.</summary>
    private static List<WorkArea> MonitorWorkAreas(WorkArea? desktopWorkArea)
    {
        var monitors = new List<WorkArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var position = Raylib.GetMonitorPosition(i);
            var monitor = new WorkArea((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            var usable = desktopWorkArea is { } desk ? monitor.Intersect(desk) : monitor;
            monitors.Add(usable.IsEmpty ? monitor : usable);
        }
        return monitors;
    }

    /// <summary>Keeps the window's size, place and full screen for the next start; a failure only costs that.</summary>
    private static void RememberWindow(DesktopOptions options, WindowMode mode, IGameLoop loop)
    {
        if (options.WindowStatePath is null || Raylib.IsWindowMinimized()) return;
        var windowed = mode.Windowed();
        if (windowed.IsEmpty) return;
        var state = new WindowState(windowed.X, windowed.Y, windowed.Width, windowed.Height, mode.IsFullscreen);
        if (!state.Save(options.WindowStatePath)) loop.LogLine($"Could not keep the window's size in {options.WindowStatePath}.");
    }

    // One loop: read input once; run as many fixed 1/60 s game steps as the real time since the last
    // loop pays for (see FixedStepClock), the first of them taking this loop's keys, taps and text;
    // bake what the new list shows; draw once and swap, which also waits for vsync. A loop whose list
    // would draw exactly the picture already on screen draws nothing: the window keeps showing it, the
    // input is still read and the game still steps, and the loop sleeps until the next step is due
    // instead of waiting on a swap. A minimised window draws nothing at all.
    private static int RunFrames(StartedGame game, DesktopOptions options, bool fullscreen)
    {
        var loop = game.Loop!;
        var textures = game.Textures!;
        var list = game.List;
        var renderer = new QuadRenderer(textures);
        using var input = new InputReader(loop.LogLine);
        var pending = new PendingInput();
        var clock = new FixedStepClock();
        var mode = new WindowMode();
        if (fullscreen) mode.Toggle();

        string? screenshotPath = string.IsNullOrWhiteSpace(options.ScreenshotPath) ? null : options.ScreenshotPath;
        int screenshotFrames = Math.Max(1, options.ScreenshotFrames);
        int steps = 1; // the one made during start-up
        int loops = 0;
        int frames = 0;
        bool listChanged = true;
        float bakedScale = float.NaN;
        var onScreen = new LastDrawnFrame();
        var drawnBox = default(Letterbox);
        double lastDrawn = double.NegativeInfinity;
        bool wasFocused = true;
        double previousLoop = Raylib.GetTime();

        while (!Raylib.WindowShouldClose() && !loop.QuitRequested)
        {
            double now = Raylib.GetTime();
            double delta = now - previousLoop;
            previousLoop = now;
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var read = input.Read(box);
            pending.Add(read);
            if (input.FullscreenToggled) mode.Toggle();

            // The first frame shows the start-up step. The second loop's delta is the first frame's
            // texture uploads, not play, so it gets one step; a screenshot run steps once a frame so
            // that "N frames" shows the same moment on any machine.
            int due = loops == 0 ? 0 : loops == 1 || screenshotPath != null ? 1 : clock.Advance(delta);
            loops++;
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

            bool capture = screenshotPath != null && steps >= screenshotFrames;
            bool focused = Raylib.IsWindowFocused();
            if (Raylib.IsWindowMinimized())
            {
                // Whatever was on screen is gone; the first loop after the window comes back draws.
                onScreen.Forget();
            }
            else if (capture || !ShowsAlready(onScreen, list, box, drawnBox) || focused != wasFocused
                || Raylib.IsWindowResized() || now - lastDrawn >= StillRefreshSeconds)
            {
                textures.BeginFrame(now);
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
                if (capture) game.Screenshot = ScreenCapture.StartSavingPng(screenshotPath!);
                Raylib.EndDrawing();
                textures.EndFrame();
                onScreen.Keep(list);
                drawnBox = box;
                lastDrawn = now;
                wasFocused = focused;

                if (frames == 1)
                {
                    var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                    loop.LogImportant($"First frame after {(long)sinceStart.TotalMilliseconds} ms");
                }
                if (capture) return 0;
                continue;
            }

            // Nothing drawn, so no swap paces the loop: read the window's events here and rest until
            // the next step is due. A screenshot run steps once a loop and does not wait on the clock.
            Raylib.PollInputEvents();
            if (screenshotPath != null) continue;
            double wait = FixedStepClock.StepSeconds - clock.OwedSeconds - (Raylib.GetTime() - now);
            if (wait > 0.001) Thread.Sleep((int)(wait * 1000.0));
        }
        RememberWindow(options, mode, loop);
        return 0;
    }

    /// <summary>
    /// Longest a still picture stands without being drawn again: a desktop without a compositor loses
    /// what a window covering the game hid, and nothing says when it is uncovered.
    /// </summary>
    private const double StillRefreshSeconds = 1.0;

    /// <summary>Whether the window already shows what drawing <paramref name="list"/> into <paramref name="box"/> would show.</summary>
    private static bool ShowsAlready(LastDrawnFrame onScreen, RenderList list, in Letterbox box, in Letterbox drawnBox) =>
        box.WindowWidth == drawnBox.WindowWidth && box.WindowHeight == drawnBox.WindowHeight && onScreen.SamePicture(list);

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

    // Closing: the window goes first, so the player sees the game gone whatever the sound does. Then
    // the sound fades out (so cutting the stream does not click) and the device is let go of on a
    // background thread, waited for only so long: a sound server that died or restarted during play
    // can leave the sound library's close waiting for ever on its worker thread, and the process
    // ending releases the device just as well.
    private static void Shutdown(StartedGame game, bool windowOpen)
    {
        var closing = Stopwatch.StartNew();
        try
        {
            if (windowOpen)
            {
                game.Textures?.Dispose();
                Raylib.CloseWindow();
            }
        }
        catch (Exception e)
        {
            Log(game, "Closing the window failed: " + e.Message);
        }

        BoundedClose? audioClosing = null;
        var audio = game.Audio as IDisposable;
        if (game.AudioOpen)
        {
            audioClosing = BoundedClose.Start(() =>
            {
                RaylibThread.TakeSound(); // the main thread makes no sound call after this
                FadeOut();
                audio?.Dispose();
                Raylib.CloseAudioDevice();
            }, e => Log(game, "Closing the sound device failed: " + e.Message));
        }
        else
        {
            try
            {
                audio?.Dispose();
            }
            catch (Exception e)
            {
                Log(game, "Closing the sound device failed: " + e.Message);
            }
        }
        // The fade needs a few mixer periods, whatever the window took.
        var left = CloseLimit - closing.Elapsed;
        bool audioClosed = audioClosing == null || audioClosing.Wait(left > MinimumFadeTime ? left : MinimumFadeTime);
        if (game.Loop == null) return;
        string late = audioClosed ? "" : " (the sound device was still closing and was left to the system)";
        Log(game, $"Closed in {(long)closing.Elapsed.TotalMilliseconds} ms{late}");
    }

    private static void OpenSoundDevice()
    {
        RaylibThread.TakeSound();
        Raylib.InitAudioDevice();
    }

    /// <summary>How long the sound device may take to open before the game plays without it.</summary>
    private static readonly TimeSpan AudioOpenLimit = TimeSpan.FromSeconds(3);

    /// <summary>How long closing may take before the sound device is left for the system to release.</summary>
    private static readonly TimeSpan CloseLimit = TimeSpan.FromMilliseconds(150);

    /// <summary>What the sound device is given to fade and close even when the window took long to go.</summary>
    private static readonly TimeSpan MinimumFadeTime = TimeSpan.FromMilliseconds(60);

    /// <summary>Brings the master volume down in a few small steps, a mixer period or so apart.</summary>
    private static void FadeOut()
    {
        RaylibThread.Sound();
        float start = Raylib.GetMasterVolume();
        for (int i = 3; i >= 0; i--)
        {
            Raylib.SetMasterVolume(start * i / 4f);
            Thread.Sleep(8);
        }
    }

    private static void Log(StartedGame game, string line) => Write(game, line, important: false);

    private static void Error(StartedGame game, string line) => Write(game, line, important: true);

    private static void Write(StartedGame game, string line, bool important)
    {
        try
        {
            if (game.Loop != null)
            {
                if (important) game.Loop.LogImportant(line);
                else game.Loop.LogLine(line);
                return;
            }
            if (game.Log != null)
            {
                if (important) game.Log.Important(line);
                else game.Log.Line(line);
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
