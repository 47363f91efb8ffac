using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Glimmer.Tests.Game;

/// <summary>
/// Reads a compiled assembly's IL and lists, for each subsystem (the namespace just under a root, such as
/// Glimmer.FishGames under Glimmer), every type of another subsystem that it names: in base types,
/// interfaces, attributes, fields, signatures, locals, and every type, field and method an instruction
/// points at, including what its lambdas and routines were compiled into.
/// </summary>
public static class SubsystemReferences
{
    /// <summary>One use of a type of another subsystem: who uses it and what it is.</summary>
    public readonly record struct Use(string FromSubsystem, string FromType, string ToSubsystem, string ToType)
    {
        public override string ToString() => $"{FromType} ({FromSubsystem}) uses {ToType} ({ToSubsystem})";
    }

    /// <summary>Every use, across subsystems under <paramref name="root"/>, in the assembly at <paramref name="path"/>.</summary>
    public static List<Use> In(string path, string root)
    {
        using var module = ModuleDefinition.ReadModule(path);
        var found = new HashSet<Use>();
        foreach (var type in module.GetTypes())
        {
            string? from = SubsystemOf(Outermost(type), root);
            if (from is null) continue;
            var seen = new HashSet<string>();
            void Note(TypeReference? t)
            {
                foreach (var named in Named(t))
                {
                    if (named.Scope != module) continue;
                    var outer = Outermost(named);
                    string? to = SubsystemOf(outer, root);
                    if (to is null || to == from) continue;
                    if (seen.Add(outer.FullName)) found.Add(new Use(from, Outermost(type).FullName, to, outer.FullName));
                }
            }
            Walk(type, Note);
        }
        var list = new List<Use>(found);
        list.Sort((a, b) => string.CompareOrdinal(a.ToString(), b.ToString()));
        return list;
    }

    private static void Walk(TypeDefinition type, Action<TypeReference?> note)
    {
        note(type.BaseType);
        foreach (var i in type.Interfaces) note(i.InterfaceType);
        Attributes(type, note);
        foreach (var f in type.Fields)
        {
            note(f.FieldType);
            Attributes(f, note);
        }
        foreach (var p in type.Properties)
        {
            note(p.PropertyType);
            Attributes(p, note);
        }
        foreach (var e in type.Events) note(e.EventType);
        foreach (var m in type.Methods)
        {
            Signature(m, note);
            Attributes(m, note);
            if (!m.HasBody) continue;
            foreach (var v in m.Body.Variables) note(v.VariableType);
            foreach (var h in m.Body.ExceptionHandlers) note(h.CatchType);
            foreach (var ins in m.Body.Instructions) Operand(ins, note);
        }
    }

    private static void Operand(Instruction ins, Action<TypeReference?> note)
    {
        switch (ins.Operand)
        {
            case TypeReference t:
                note(t);
                break;
            case FieldReference f:
                note(f.DeclaringType);
                note(f.FieldType);
                break;
            case MethodReference m:
                note(m.DeclaringType);
                Signature(m, note);
                if (m is GenericInstanceMethod g)
                    foreach (var a in g.GenericArguments) note(a);
                break;
            case CallSite c:
                note(c.ReturnType);
                foreach (var p in c.Parameters) note(p.ParameterType);
                break;
        }
    }

    private static void Signature(MethodReference m, Action<TypeReference?> note)
    {
        note(m.ReturnType);
        foreach (var p in m.Parameters) note(p.ParameterType);
    }

    private static void Attributes(ICustomAttributeProvider owner, Action<TypeReference?> note)
    {
        if (!owner.HasCustomAttributes) return;
        foreach (var a in owner.CustomAttributes)
        {
            note(a.AttributeType);
            foreach (var arg in a.ConstructorArguments)
                if (arg.Value is TypeReference t) note(t);
        }
    }

    /// <summary>The plain types a reference names: itself, its element type, its generic arguments.</summary>
    private static IEnumerable<TypeReference> Named(TypeReference? t)
    {
        if (t is null || t is GenericParameter) yield break;
        switch (t)
        {
            case GenericInstanceType g:
                foreach (var n in Named(g.ElementType)) yield return n;
                foreach (var a in g.GenericArguments)
                    foreach (var n in Named(a)) yield return n;
                yield break;
            case FunctionPointerType:
                yield break;
            case TypeSpecification s:
                foreach (var n in Named(s.ElementType)) yield return n;
                yield break;
            default:
                yield return t;
                yield break;
        }
    }

    private static TypeReference Outermost(TypeReference t)
    {
        while (t.DeclaringType is not null) t = t.DeclaringType;
        return t;
    }

    /// <summary>"FishGames" for Glimmer.FishGames.X under root Glimmer; null for the root itself and what lies outside it.</summary>
    private static string? SubsystemOf(TypeReference outer, string root)
    {
        string ns = outer.Namespace;
        if (!ns.StartsWith(root + ".", StringComparison.Ordinal)) return null;
        string rest = ns[(root.Length + 1)..];
        int dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }
}
