using Glimmer.Platform;

namespace Glimmer.Tests.Shell;

/// <summary>Drivers on the real game content.</summary>
public static class ShellFixture
{
    private static SceneCatalogue? _catalogue;

    /// <summary>The game's catalogue; made once, since its pictures and clips never change.</summary>
    public static SceneCatalogue Catalogue => _catalogue ??= GlimmerGame.Catalogue();

    public static GameDriver Driver(SettingsStore? settings = null, int seed = 1) => new(Catalogue, seed, settings);

    /// <summary>A driver on the main menu with the agreement already accepted.</summary>
    public static GameDriver Agreed(string scene = "mainmenu")
    {
        var store = SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        var d = Driver(store);
        d.Load(scene);
        return d;
    }

    /// <summary>
    /// A driver on <paramref name="scene"/> with the agreement accepted and the limiter's stored state:
    /// no "onlyonce" means a fresh install, whose limiter writes its own first values.
    /// </summary>
    public static GameDriver WithLimiter(int? onlyonce, int isTimer = 0, int timervalue = 0, string scene = "mainmenu")
    {
        var store = SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        if (onlyonce is int o)
        {
            store.SetInt("onlyonce", o);
            store.SetInt("isTimer", isTimer);
            store.SetInt("timervalue", timervalue);
        }
        var d = Driver(store);
        d.Load(scene);
        return d;
    }

    public static string TempSettingsPath()
    {
        var dir = Path.Combine(Path.GetTempPath(), "glimmer-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, "settings.json");
    }
}
