using System.Collections.Concurrent;
using System.Reflection;

namespace Glimmer.Platform;

/// <summary>Which per-frame hooks a behaviour type overrides, so the frame calls only those that do something.</summary>
internal static class HookInfo
{
    private static readonly ConcurrentDictionary<Type, (bool Start, bool Update)> Known = new();

    public static (bool Start, bool Update) Of(Type type) => Known.GetOrAdd(type, static t => (Overrides(t, "Start"), Overrides(t, "Update")));

    private static bool Overrides(Type t, string hook)
    {
        try
        {
            return t.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
        }
        catch (AmbiguousMatchException)
        {
            return true; // a hiding method of that name: call it to be safe
        }
    }
}
