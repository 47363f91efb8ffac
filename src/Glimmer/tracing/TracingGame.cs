using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Tracing;

/// <summary>The letter-tracing game: its pictures, then its scene.</summary>
public static class TracingGame
{
    public static void Register(SceneCatalogue c)
    {
        TracingArt.Register(c.Resources);
        c.Add(SceneNames.MainTraceAlphabet, TracingScene.Build);
    }
}
