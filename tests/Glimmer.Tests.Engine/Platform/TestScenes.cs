/*
 * Builds drivers over a catalogue of two scenes, "one" and "two", that share one 100 by 100
 * picture, "Box"; a scene passed as null is registered empty, so both names exist in every
 * catalogue.
 */
using Glimmer.Platform;

namespace Glimmer.Tests.Platform;

/// <summary>Small scenes for exercising the engine layer.</summary>
public static class TestScenes
{
    public static SceneCatalogue Catalogue(Action<SceneBuilder>? one = null, Action<SceneBuilder>? two = null)
    {
        var c = new SceneCatalogue();
        c.Resources.AddPicture("Box", 100, 100, (canvas, w, h) => canvas.Clear(SkiaSharp.SKColors.Orange));
        c.Add("one", one ?? (_ => { }));
        c.Add("two", two ?? (_ => { }));
        return c;
    }

    public static GameDriver Driver(Action<SceneBuilder>? one = null, Action<SceneBuilder>? two = null, int seed = 1) =>
        new(Catalogue(one, two), seed);
}
