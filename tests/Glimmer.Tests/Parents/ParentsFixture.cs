using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tests.Shell;

namespace Glimmer.Tests.Parents;

/// <summary>Drivers for the grown-ups' page: its files beside a settings file, and the way in through the key.</summary>
public static class ParentsFixture
{
    public const string Page = "ParentsPage";

    /// <summary>A settings file in a fresh folder, with the agreement accepted and any limiter state given.</summary>
    public static string Folder(int? onlyonce = null, int isTimer = 0, int timervalue = 0)
    {
        string path = ShellFixture.TempSettingsPath();
        var keys = new List<string> { "\"isFirstTime\": 1" };
        if (onlyonce is int o) keys.AddRange([$"\"onlyonce\": {o}", $"\"isTimer\": {isTimer}", $"\"timervalue\": {timervalue}"]);
        File.WriteAllText(path, "{" + string.Join(", ", keys) + "}");
        return path;
    }

    /// <summary>A driver whose settings and own files are in the folder of <paramref name="settingsPath"/>.</summary>
    public static GameDriver Driver(string settingsPath, string scene = "mainmenu")
    {
        var d = new GameDriver(ShellFixture.Catalogue, settingsPath);
        d.Load(scene);
        return d;
    }

    public static string FileBeside(string settingsPath, string name) => Path.Combine(Path.GetDirectoryName(settingsPath)!, name);

    /// <summary>Presses on an object and keeps the finger there for exactly <paramref name="frames"/> frames, then lets go.</summary>
    public static void HoldFrames(GameDriver d, SceneObject o, int frames)
    {
        var at = d.ScreenPointOf(o);
        d.SetPointer(at, down: true);
        d.RunFrames(frames);
        d.SetPointer(at, down: false);
        d.Frame();
    }

    /// <summary>The shown grown-ups' key (the main menu's, or the rest window's while it stands).</summary>
    public static SceneObject GrownUpsKey(GameDriver d)
    {
        foreach (var gate in d.FindAll<HoldToConfirm>())
            if (gate.Owner.ActiveInHierarchy && gate.IsBoundTo("OnParentsHold")) return gate.Owner;
        throw new InvalidOperationException("No grown-ups' key is shown in " + d.SceneName);
    }

    /// <summary>Opens the page the way a grown-up does: a full hold on the key.</summary>
    public static void OpenPage(GameDriver d) => HoldFrames(d, GrownUpsKey(d), GameDriver.FramesPerSecond * 2);

    public static string LabelText(GameDriver d, string name) => d.Object(name).Get<Label>()!.Text;
}
