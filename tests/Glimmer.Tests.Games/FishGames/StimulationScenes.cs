/*
 * Builds a driver over two scenes, "one" and "two", which share a camera setting and are filled by
 * the caller's callbacks; the test then loads them by name. The pictures are plain one-colour
 * fills, so the behaviours can be tested without the games' own art.
 */
using System.Numerics;
using Glimmer.FishGames;
using Glimmer.Platform;

namespace Glimmer.Tests.FishGames;

/// <summary>Small scenes carrying one stimulation behaviour each, seen through the fish games' camera.</summary>
public static class StimulationScenes
{
    public const int GlowFrames = 4;

    public static GameDriver Driver(Action<SceneBuilder> one, Action<SceneBuilder>? two = null)
    {
        var c = new SceneCatalogue();
        foreach (var name in new[] { "Disc", "Strip", "Crab" })
            c.Resources.AddPicture(name, 100, 100, (canvas, w, h) => canvas.Clear(SkiaSharp.SKColors.Orange));
        // Tests look these pictures up as "Glow" plus an index, so an index must stay below
        // GlowFrames.
        for (int i = 0; i < GlowFrames; i++)
            c.Resources.AddPicture("Glow" + i, 100, 100, (canvas, w, h) => canvas.Clear(SkiaSharp.SKColors.Yellow));
        c.Add("one", s => { s.Camera(5.4f); one(s); });
        // Without a second callback this scene still exists, with only its camera.
        c.Add("two", s => { s.Camera(5.4f); two?.Invoke(s); });
        return new GameDriver(c);
    }

    public static SpriteRenderer Strip(SceneBuilder s, string name, float y, float speed, float repeat = 1f)
    {
        var strip = s.SpriteObject(name, "Strip", new Vector3(0, y, 0), new Vector2(19.2f, 2f));
        strip.TextureRepeat = new Vector2(repeat, 1f);
        strip.Owner.Add<ScrollingBg>().speed = speed;
        return strip;
    }
}
