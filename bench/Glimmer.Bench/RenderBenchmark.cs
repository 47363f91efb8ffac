using System.Numerics;
using BenchmarkDotNet.Attributes;
using Glimmer.Desktop;
using Glimmer.Platform;
using Glimmer.Shell;
using Raylib_cs;

namespace Glimmer.Bench;

/// <summary>
/// Whole frames in a real window, the way the desktop loop runs them: read input, step the game, fill
/// the render list, draw it through the renderer and texture cache, swap. The gallery is the game's
/// busiest screen; 500 drifting sprites stress the per-quad cost; the bare raylib loop draws the same
/// 500 quads with DrawTexturePro, as the floor our path is measured against. No vsync, so a frame
/// costs what it costs. Warm frames of our path should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet frees the window and textures in GlobalCleanup, not through Dispose.")]
public class RenderBenchmark
{
    public const int Sprites = 500;
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;

    private const float Delta = 1f / 60f;
    private const int WarmFrames = 120;
    private static readonly Platform.Color SpriteBackground = Platform.Color.Hex(0xBFE3F5);

    private GameHost? _host;
    private TextureCache? _textures;
    private QuadRenderer? _renderer;
    private readonly InputReader _input = new();
    private readonly RenderList _list = new();
    private SpriteField? _field;
    private Texture2D[] _bareTextures = Array.Empty<Texture2D>();
    private float _bareSeconds;
    private bool _windowOpen;

    [GlobalSetup(Target = nameof(Gallery))]
    public void SetupGallery()
    {
        OpenWindow();
        // Made as the game's Program makes it, muted.
        var catalogue = GlimmerGame.Catalogue();
        _host = new GameHost(catalogue, new GameHostOptions { Seed = 1, AudioDevice = new SilentAudioDevice(), Log = new GameLog() });
        _host.Scenes.LoadNow(SceneNames.Gallery);
        StartRenderer();
    }

    [GlobalSetup(Target = nameof(MovingSprites))]
    public void SetupSprites()
    {
        OpenWindow();
        var resources = GlimmerGame.Catalogue().Resources;
        var field = new SpriteField(Sprites, seed: 7, resources);
        var catalogue = new SceneCatalogue(resources);
        catalogue.Add("sprites", s =>
        {
            s.Camera(SpriteField.HalfHeight, SpriteBackground);
            for (int i = 0; i < field.Count; i++)
            {
                field.Place(i, 0f, out var at, out _);
                var sprite = s.SpriteObject("Sprite " + i, SpriteField.PictureNames[field.PictureOf(i)], new Vector3(at, 0f), field.SizeOf(i));
                var drift = sprite.Owner.Add<Drift>();
                drift.Field = field;
                drift.Index = i;
            }
        });
        _field = field;
        _host = new GameHost(catalogue, new GameHostOptions { Seed = 1, AudioDevice = new SilentAudioDevice(), Log = new GameLog() });
        _host.Scenes.LoadNow("sprites");
        StartRenderer();
    }

    [GlobalSetup(Target = nameof(BareRaylib))]
    public void SetupBare()
    {
        // The engine scene bakes and uploads the pictures; the bare loop then borrows those very textures.
        SetupSprites();
        var field = _field!;
        _bareTextures = new Texture2D[SpriteField.PictureNames.Length];
        var box = CurrentBox();
        bool[] found = new bool[_bareTextures.Length];
        for (int i = 0; i < _list.Count; i++)
        {
            ref var item = ref _list[i];
            int p = Array.IndexOf(SpriteField.PictureNames, item.Picture?.Name);
            if (p < 0 || found[p]) continue;
            if (!_textures!.TryGet(item, box.Scale, repeat: false, out var texture, out _)) continue;
            _bareTextures[p] = texture;
            found[p] = true;
        }
        if (Array.IndexOf(found, false) >= 0) throw new InvalidOperationException("Not every sprite picture was drawn during warm-up.");
        for (int i = 0; i < WarmFrames; i++) BareRaylib();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _textures?.Dispose();
        _textures = null;
        _host = null;
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
    }

    /// <summary>The review gallery's first page: backdrop, twelve pictures with their names, buttons, title.</summary>
    [Benchmark]
    public void Gallery() => EngineFrame();

    /// <summary>500 world sprites, each moved by its own behaviour, through the engine and the renderer.</summary>
    [Benchmark]
    public void MovingSprites() => EngineFrame();

    /// <summary>The same 500 quads with the same textures, straight to raylib.</summary>
    [Benchmark(Baseline = true)]
    public void BareRaylib() => BareFrame();

    /// <summary>One frame of the desktop loop; <paramref name="capturePath"/> saves what it drew.</summary>
    internal void EngineFrame(string? capturePath = null)
    {
        var host = _host!;
        var box = CurrentBox();
        var input = _input.Read(box);
        host.Step(Delta, in input);
        _list.Clear();
        host.Render(_list);

        _textures!.BeginFrame(Raylib.GetTime());
        Raylib.BeginDrawing();
        _renderer!.Draw(_list, box);
        if (capturePath != null) ScreenCapture.SavePng(capturePath);
        Raylib.EndDrawing();
        _textures.EndFrame();
    }

    /// <summary>One frame of the bare loop; <paramref name="capturePath"/> saves what it drew.</summary>
    internal void BareFrame(string? capturePath = null)
    {
        var field = _field!;
        var box = CurrentBox();
        _bareSeconds += Delta;
        float unit = box.Scale * Camera.ScreenHeight * 0.5f / SpriteField.HalfHeight;
        float centreX = box.AreaX + Camera.ScreenWidth * 0.5f * box.Scale;
        float centreY = box.AreaY + Camera.ScreenHeight * 0.5f * box.Scale;

        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(SpriteBackground));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < field.Count; i++)
        {
            field.Place(i, _bareSeconds, out var at, out float degrees);
            var size = field.SizeOf(i) * unit;
            var texture = _bareTextures[field.PictureOf(i)];
            var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
            var target = new Rectangle(centreX + at.X * unit, centreY - at.Y * unit, size.X, size.Y);
            // The world turns anticlockwise; raylib's rotation is clockwise on screen.
            Raylib.DrawTexturePro(texture, source, target, size * 0.5f, -degrees, Raylib_cs.Color.White);
        }
        Raylib.EndBlendMode();
        if (capturePath != null) ScreenCapture.SavePng(capturePath);
        Raylib.EndDrawing();
    }

    private void OpenWindow()
    {
        if (_windowOpen) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The game's own flags, less vsync: the frame is not held back to the display's rate.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Glimmer render benchmark");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        _windowOpen = true;
    }

    private void StartRenderer()
    {
        _textures = new TextureCache(_host!.LogLine);
        _renderer = new QuadRenderer(_textures);
        // Every picture baked, every list and cache grown, the JIT done: what follows are warm frames.
        for (int i = 0; i < WarmFrames; i++) EngineFrame();
    }

    private static Letterbox CurrentBox() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static Raylib_cs.Color ToRaylib(Platform.Color c) => new(
        (byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f), (byte)MathF.Round(c.A * 255f));
}
