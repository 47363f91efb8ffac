using System.Reflection;
using System.Text.RegularExpressions;

namespace Glimmer.Tests.Game;

/// <summary>
/// Reads the game's source files for the names of other subsystems' types. The compiled IL does not
/// show everything: a constant of another game (its settle time, a score prefix) is copied into the
/// caller, leaving no reference behind, so the source is read as well.
/// </summary>
public static partial class SubsystemSources
{
    /// <summary>One name of another subsystem's type in one file.</summary>
    public readonly record struct Use(string File, string FromSubsystem, string ToSubsystem, string ToType)
    {
        public override string ToString() => $"{File} ({FromSubsystem}) names {ToSubsystem}.{ToType}";
    }

    /// <summary>The top-level type names of each subsystem under <paramref name="root"/> in <paramref name="assembly"/>.</summary>
    public static Dictionary<string, HashSet<string>> TypesBySubsystem(Assembly assembly, string root)
    {
        var map = new Dictionary<string, HashSet<string>>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsNested || type.Namespace is not { } ns || !ns.StartsWith(root + ".", StringComparison.Ordinal)) continue;
            string subsystem = ns[(root.Length + 1)..].Split('.')[0];
            string name = type.Name;
            int tick = name.IndexOf('`');
            if (tick >= 0) name = name[..tick];
            if (name.StartsWith('<')) continue;
            if (!map.TryGetValue(subsystem, out var names)) map[subsystem] = names = new HashSet<string>();
            names.Add(name);
        }
        return map;
    }

    /// <summary>
    /// The other subsystems' types that <paramref name="code"/> names: through a using of their namespace,
    /// or qualified by it (Glimmer.WheelGame.Controller, or WheelGame.Controller from inside Glimmer).
    /// A name the file's own subsystem also has is its own.
    /// </summary>
    public static List<(string Subsystem, string Type)> Named(string code, string own, Dictionary<string, HashSet<string>> types, string root)
    {
        code = Strip(code);
        var found = new List<(string, string)>();
        types.TryGetValue(own, out var ownNames);
        var imported = new List<string>();
        foreach (Match m in UsingOf(root).Matches(code))
        {
            string other = m.Groups[1].Value;
            if (other == own || !types.TryGetValue(other, out var names)) continue;
            // "using static Glimmer.X.T;" and "using A = Glimmer.X.T;" name the type itself.
            if (m.Groups[2].Success)
            {
                if (names.Contains(m.Groups[2].Value)) found.Add((other, m.Groups[2].Value));
            }
            else
            {
                imported.Add(other);
            }
        }

        // Below the usings, a type is a word that is not a member of something else (SceneNames.MainMenu
        // is a member) nor a method (a call or a declaration, unless it follows "new").
        string body = UsingOf(root).Replace(code, "");
        var words = new HashSet<string>();
        foreach (Match m in Word().Matches(body)) words.Add(m.Value);
        foreach (var other in imported)
            foreach (var name in types[other])
                if (words.Contains(name) && (ownNames is null || !ownNames.Contains(name))) found.Add((other, name));
        foreach (Match m in Qualified(root).Matches(body))
        {
            string other = m.Groups[1].Value, name = m.Groups[2].Value;
            if (other == own || !types.TryGetValue(other, out var names) || !names.Contains(name)) continue;
            found.Add((other, name));
        }
        found = found.Distinct().ToList();
        found.Sort();
        return found;
    }

    /// <summary>Every use in the source files under <paramref name="folder"/>, each file in the subsystem its namespace names.</summary>
    public static List<Use> In(string folder, Dictionary<string, HashSet<string>> types, string root)
    {
        var uses = new List<Use>();
        foreach (var path in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(folder, path).Replace('\\', '/');
            if (rel.StartsWith("bin/", StringComparison.Ordinal) || rel.StartsWith("obj/", StringComparison.Ordinal)) continue;
            string code = File.ReadAllText(path);
            var ns = Namespace(root).Match(code);
            if (!ns.Success) continue;
            string own = ns.Groups[1].Value;
            foreach (var (subsystem, type) in Named(code, own, types, root)) uses.Add(new Use(rel, own, subsystem, type));
        }
        uses.Sort((a, b) => string.CompareOrdinal(a.ToString(), b.ToString()));
        return uses;
    }

    /// <summary>The code without its comments, strings and characters, so prose never counts as a use.</summary>
    private static string Strip(string code) => Noise().Replace(code, m => m.Value.StartsWith("//", StringComparison.Ordinal) ? "" : " ");

    private static Regex UsingOf(string root) =>
        new(@"^\s*using\s+(?:static\s+|\w+\s*=\s*)?" + Regex.Escape(root) + @"\.(\w+)(?:\.(\w+))?[^;\n]*;", RegexOptions.Multiline);

    private static Regex Qualified(string root) => new(@"(?<![\w.])(?:" + Regex.Escape(root) + @"\.)?(\w+)\.(\w+)");

    private static Regex Namespace(string root) => new(@"^namespace\s+" + Regex.Escape(root) + @"\.(\w+)", RegexOptions.Multiline);

    [GeneratedRegex(@"(?<![\w.])[A-Za-z_]\w*\b(?!\s*\()|(?<=\bnew\s+)[A-Za-z_]\w*\b")]
    private static partial Regex Word();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|\$?""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'", RegexOptions.Singleline)]
    private static partial Regex Noise();
}
