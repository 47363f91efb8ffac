using Glimmer.Tests.Game.Subsystems.Meadow;
using Xunit;

namespace Glimmer.Tests.Game;

/// <summary>
/// Each game keeps to its own folder: it builds on the platform, the kit, the shared art and sound, and
/// names the shell's scenes, but never reaches into another game, so a game can change or go without
/// breaking the others. The shared layers below the games reach into no game and no shell, and the
/// shell and the gallery open the games by scene name only.
/// </summary>
public class SubsystemBoundaryTests
{
    private static readonly string[] Games = ["FishGames", "WheelGame", "LetterGames", "DragGames", "Peacock", "Tracing"];
    private static readonly string[] Shared = ["Kit", "Art", "Sound"];

    /// <summary>The grown-ups' page reads what every game records, as the catalogue builds every game.</summary>
    private const string RecordsReader = "Parents";

    /// <summary>The one shell type a game or the kit may name: the scene names it loads.</summary>
    private const string SceneNames = "Glimmer.Shell.SceneNames";

    private static bool Allowed(string from, string to, string toType)
    {
        // Only the game's catalogue (the root namespace, outside every subsystem) names the games; the
        // shell and the gallery open them by scene name; the grown-ups' page reads their records.
        if (Array.IndexOf(Games, to) >= 0) return from == RecordsReader;
        bool fromGame = Array.IndexOf(Games, from) >= 0;
        bool fromShared = Array.IndexOf(Shared, from) >= 0;
        if (!fromGame && !fromShared) return true;
        if (Array.IndexOf(Shared, to) >= 0) return true;
        return fromGame && toType == SceneNames;
    }

    private static bool Allowed(SubsystemReferences.Use use) => Allowed(use.FromSubsystem, use.ToSubsystem, use.ToType);

    private static bool Allowed(SubsystemSources.Use use) => Allowed(use.FromSubsystem, use.ToSubsystem, "Glimmer." + use.ToSubsystem + "." + use.ToType);

    private static readonly Dictionary<string, HashSet<string>> GameTypes = SubsystemSources.TypesBySubsystem(typeof(GlimmerGame).Assembly, "Glimmer");

    /// <summary>The game's source folder, found from the test's output upwards.</summary>
    private static string GameSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Glimmer.slnx"))) return Path.Combine(dir.FullName, "src", "Glimmer");
        throw new DirectoryNotFoundException("No Glimmer.slnx above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void NoGameReachesIntoAnotherGameAndTheSharedLayersReachIntoNone()
    {
        var uses = SubsystemReferences.In(typeof(GlimmerGame).Assembly.Location, "Glimmer");
        var wrong = uses.FindAll(u => !Allowed(u));
        Assert.True(wrong.Count == 0, "Move what is shared into kit/ or art/:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void NoGameNamesAnotherGamesTypesInItsSource()
    {
        var uses = SubsystemSources.In(GameSources(), GameTypes, "Glimmer");
        Assert.NotEmpty(uses);
        var wrong = uses.FindAll(u => !Allowed(u));
        Assert.True(wrong.Count == 0, "Move what is shared into kit/ or art/:\n" + string.Join("\n", wrong));
    }

    public static TheoryData<string, string> SourceCases => new()
    {
        // Through a using, a constant leaves no trace in the IL.
        { "using Glimmer.WheelGame;\nnamespace Glimmer.LetterGames;\nclass A { float s = Controller.SettleSeconds; }", "WheelGame.Controller" },
        // Qualified from inside the game's root namespace.
        { "namespace Glimmer.LetterGames;\nclass A { float s = WheelGame.Controller.SettleSeconds; }", "WheelGame.Controller" },
        { "namespace Glimmer.Tracing;\nclass A { object b = new Glimmer.LetterGames.FindSet(null!, default, \"\"); }", "LetterGames.FindSet" },
        { "using static Glimmer.FishGames.FishSounds;\nnamespace Glimmer.Kit;\nclass A { }", "FishGames.FishSounds" },
        { "using Sea = Glimmer.FishGames.SeaArt;\nnamespace Glimmer.Art;\nclass A { }", "FishGames.SeaArt" },
        // Prose and text are not uses; nor is a name the game has itself.
        { "using Glimmer.WheelGame;\nnamespace Glimmer.LetterGames;\n// Controller.SettleSeconds\nclass A { string t = \"Controller.SettleSeconds\"; }", "" },
        { "using Glimmer.Shell;\nnamespace Glimmer.LetterGames;\nclass A { Timer? t; string n = SceneNames.MainMenu; void MainMenu() { } }", "Shell.SceneNames" },
        { "using Glimmer.Shell;\nnamespace Glimmer.LetterGames;\nclass A { object m = new MainMenu(); }", "Shell.MainMenu" },
    };

    [Theory]
    [MemberData(nameof(SourceCases))]
    public void TheSourceReadingFindsNamedTypesAndSkipsProse(string code, string expected)
    {
        var own = code.Split("namespace Glimmer.")[1].Split(';')[0];
        var named = SubsystemSources.Named(code, own, GameTypes, "Glimmer").ConvertAll(n => n.Subsystem + "." + n.Type);
        Assert.Equal(expected, string.Join(",", named));
    }

    [Fact]
    public void EveryGameFolderIsStillThere()
    {
        // A renamed namespace would leave the rule above checking nothing for that game.
        var present = new HashSet<string>();
        foreach (var type in typeof(GlimmerGame).Assembly.GetTypes())
            if (type.Namespace is { } ns && ns.StartsWith("Glimmer.", StringComparison.Ordinal))
                present.Add(ns["Glimmer.".Length..].Split('.')[0]);
        foreach (var name in Games) Assert.Contains(name, present);
        foreach (var name in Shared) Assert.Contains(name, present);
    }

    [Fact]
    public void TheReadingFindsEveryWayOneSubsystemCanNameAnother()
    {
        var uses = SubsystemReferences.In(typeof(SubsystemBoundaryTests).Assembly.Location, "Glimmer.Tests.Game.Subsystems");
        var named = new HashSet<string>();
        foreach (var u in uses)
            if (u.FromSubsystem == "Pond") named.Add(u.ToType);
        string Full(string name) => "Glimmer.Tests.Game.Subsystems.Meadow." + name;
        Assert.Contains(Full(nameof(MeadowBase)), named);
        Assert.Contains(Full(nameof(IMeadowRule)), named);
        Assert.Contains(Full(nameof(MeadowField)), named);
        Assert.Contains(Full(nameof(MeadowCall)), named);
        Assert.Contains(Full(nameof(MeadowInLambda)), named);
        Assert.Contains(Full(nameof(MeadowInRoutine)), named);
        Assert.Contains(Full(nameof(MeadowGenericArgument)), named);
        Assert.Contains(Full(nameof(MeadowConstant)), named);
        Assert.Contains(Full(nameof(MeadowNested)), named);
        Assert.DoesNotContain(Full(nameof(MeadowUnused)), named);
        Assert.DoesNotContain(uses, u => u.FromSubsystem == "Meadow");
    }
}
