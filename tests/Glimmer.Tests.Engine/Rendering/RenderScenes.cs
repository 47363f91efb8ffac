/*
 * Builds a GameDriver over a catalogue of solid, split and ring pictures and one scene named
 * "scene". Driver registers the pictures and the scene first and loads the scene last, so the
 * caller gets a driver with its scene already loaded. The scene sets the camera before it hands
 * the builder to the caller's action.
 */
using System.Numerics;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Tests.Rendering;

/// <summary>A one-scene catalogue with plain pictures whose pixels are easy to predict.</summary>
public static class RenderScenes
{
    public static readonly Color Backdrop = Color.Hex(0x202020);

    public static GameDriver Driver(Action<SceneBuilder> build)
    {
        var c = new SceneCatalogue();
        c.Resources.AddPicture("Red", 100, 100, (canvas, w, h) => canvas.Clear(SKColors.Red));
        c.Resources.AddPicture("Blue", 100, 100, (canvas, w, h) => canvas.Clear(SKColors.Blue));
        c.Resources.AddPicture("White", 100, 100, (canvas, w, h) => canvas.Clear(SKColors.White));
        // Left half red, right half green: shows where texture coordinates land.
        c.Resources.AddPicture("Halves", 100, 100, (canvas, w, h) =>
        {
            // One paint serves both halves, so its colour must change between the two rectangles.
            // Lime is full green (0, 255, 0), where SKColors.Green is only half as bright.
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, w / 2, h, paint);
            paint.Color = SKColors.Lime;
            canvas.DrawRect(w / 2, 0, w / 2, h, paint);
        });
        // A thick ring: clear in the middle.
        c.Resources.AddPicture("Ring", 100, 100, (canvas, w, h) =>
        {
            // The stroke is centred on the radius: at w = 100 it covers radii 28 to 48, which
            // leaves a clear hole and a 2-pixel margin at the sides.
            using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.2f };
            canvas.DrawCircle(w / 2, h / 2, w * 0.38f, paint);
        });
        c.Add("scene", s =>
        {
            s.Camera(5f, Backdrop);
            build(s);
        });
        var d = new GameDriver(c);
        d.Load("scene");
        return d;
    }

    public static Vector3 At(float x, float y) => new(x, y, 0f);
}
