using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using FindTimer = Glimmer.LetterGames.Timer;

namespace Glimmer.Tests.LetterGames;

/// <summary>Opens a finding game and plays it through real taps on its pictures.</summary>
public static class FindFixture
{
    public static readonly string[] Scenes = ["Qorobjects", "FruitsAndFlowers", "Animals"];

    public static FindSet SetOf(string scene) => scene switch
    {
        "Qorobjects" => FindingGames.Objects,
        "FruitsAndFlowers" => FindingGames.FruitsAndFlowers,
        "Animals" => FindingGames.Animals,
        _ => throw new ArgumentException("no finding game " + scene),
    };

    /// <summary>A finding game opened with the agreement accepted and, when given, a stored "forMusic".</summary>
    public static (GameDriver D, QorobjectManager M, FindTimer T) Open(string scene = "Qorobjects", int? forMusic = null)
    {
        var store = SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        if (forMusic is { } v) store.SetInt("forMusic", v);
        var d = ShellFixture.Driver(store);
        d.Load(scene);
        return (d, d.Find<QorobjectManager>()!, d.Find<FindTimer>()!);
    }

    /// <summary>The picture hidden on panel <paramref name="i"/>.</summary>
    public static SceneObject PictureOf(GameDriver d, QorobjectManager m, int i)
    {
        string name = SetOf(d.SceneName).NameOf(i);
        foreach (var child in m.Panels[i]!.Children)
            if (child.Name == name) return child;
        throw new InvalidOperationException($"panel {i} has no picture {name}");
    }

    /// <summary>Taps the pictures of the panels from <paramref name="from"/> up to (not including) <paramref name="to"/>.</summary>
    public static void FindPanels(GameDriver d, QorobjectManager m, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            d.Tap(PictureOf(d, m, i));
            d.Frame();
        }
    }

    /// <summary>Indexes of the shown panels.</summary>
    public static List<int> ShownPanels(QorobjectManager m)
    {
        var shown = new List<int>();
        for (int i = 0; i < m.Panels.Length; i++)
            if (m.Panels[i]!.ActiveInHierarchy) shown.Add(i);
        return shown;
    }
}
