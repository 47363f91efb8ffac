/*
 * Works by reflection in two steps that the caller joins: In lists the fields, and Check tests one
 * of them. Check takes a snapshot, has Dirty change the field, starts a new host and lets Same
 * compare, giving its verdict as text. Dirty, AddTo, Other and MakeValue call one another to build
 * a value for the field's type, with scene objects made in the current host. The real static
 * fields are changed, so one without a reset stays dirty after its check.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Glimmer.Platform;

namespace Glimmer.Tests.Game;

/// <summary>
/// Finds the class-wide fields that must start clean under every new host, and checks one by making
/// it dirty and starting a new host: behaviours' static fields that can change (not read-only, or a
/// read-only mutable collection), and other classes' static fields that hold scene objects or
/// behaviours (caches).
/// </summary>
public static class ClassWideFields
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The fields of <paramref name="assembly"/>'s types that a new host must put back.</summary>
    public static List<FieldInfo> In(Assembly assembly)
    {
        var found = new List<FieldInfo>();
        foreach (var type in assembly.GetTypes())
        {
            // An open generic type has no static field that could be read, and compiler-generated
            // classes hold things such as cached lambdas.
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            bool behaviour = typeof(Behaviour).IsAssignableFrom(type);
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral) continue;
                if (!behaviour && !HoldsSceneState(field.FieldType)) continue;
                // Only the value tells whether a read-only field can change: a List counts, while
                // a string, null or an empty array does not. Reading it also runs the type's
                // static initialization.
                if (field.IsInitOnly && !IsMutableCollection(field.GetValue(null))) continue;
                found.Add(field);
            }
        }
        return found;
    }

    /// <summary>"Class.field", as failures name it.</summary>
    public static string NameOf(FieldInfo field) => field.DeclaringType!.FullName + "." + field.Name;

    /// <summary>
    /// Dirties the field under the current host, makes a new host with <paramref name="newHost"/>, and
    /// says what is wrong if the field did not come back to the value it had; null when it did.
    /// </summary>
    public static string? Check(FieldInfo field, GameHost current, Func<GameHost> newHost)
    {
        // This read makes sure the static constructor has run, so a reset registered there is in
        // place before the new host starts.
        object? initial = field.GetValue(null);
        // A collection is dirtied in place, so its items have to be copied out first.
        var before = Snapshot(initial);
        object? dirty;
        try
        {
            dirty = Dirty(field, initial, current);
        }
        catch (Exception e) when (e is NotSupportedException or ArgumentException or MemberAccessException or TargetInvocationException)
        {
            // A type that cannot be built is reported as a failure, not skipped, so that no field
            // goes unchecked in silence.
            return $"{NameOf(field)}: the test cannot make it dirty ({e.Message}); teach {nameof(ClassWideFields)} to make a {field.FieldType.Name}.";
        }

        // The host itself is not needed, only the resets that come with starting it.
        newHost();
        object? after = field.GetValue(null);
        if (Same(before, after, dirty)) return null;
        return $"{NameOf(field)} is still {Describe(after)} (was {Describe(initial)}) under a new host: " +
            $"register its reset with {nameof(ClassState)}.{nameof(ClassState.OnReset)} in {field.DeclaringType!.Name}'s static constructor.";
    }

    /// <summary>
    /// Looks through array elements and generic arguments, so a Dictionary&lt;string,
    /// List&lt;SceneObject&gt;&gt; counts. The fields inside a plain class are not searched.
    /// </summary>
    private static bool HoldsSceneState(Type t)
    {
        if (typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t)) return true;
        if (t.IsArray) return HoldsSceneState(t.GetElementType()!);
        if (t.IsGenericType)
            foreach (var a in t.GetGenericArguments())
                if (HoldsSceneState(a)) return true;
        return false;
    }

    /// <summary>
    /// The order of the arms matters. An array is also an IList of fixed size, so it is matched
    /// first, and counts only if it has an element to overwrite. A string is also enumerable, so it
    /// is ruled out before the last test, which catches sets, queues and stacks by their adding
    /// method.
    /// </summary>
    private static bool IsMutableCollection(object? value) => value switch
    {
        Array a => a.Length > 0,
        IList l => !l.IsReadOnly && !l.IsFixedSize,
        IDictionary d => !d.IsReadOnly,
        string or null => false,
        IEnumerable => AddMethod(value.GetType()) is not null && !IsReadOnlyGenericCollection(value),
        _ => false,
    };

    private static bool IsReadOnlyGenericCollection(object value)
    {
        foreach (var i in value.GetType().GetInterfaces())
        {
            if (!i.IsGenericType || i.GetGenericTypeDefinition() != typeof(ICollection<>)) continue;
            return (bool)i.GetProperty("IsReadOnly")!.GetValue(value)!;
        }
        // Queue and Stack do not implement ICollection<T>, so they end here and count as
        // changeable.
        return false;
    }

    private static MethodInfo? AddMethod(Type t)
    {
        // Add serves sets, Enqueue queues and Push stacks. Only a method with one parameter will
        // do, since AddTo passes one value.
        foreach (string name in new[] { "Add", "Enqueue", "Push" })
        {
            var m = t.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .FirstOrDefault(m => m.Name == name && m.GetParameters().Length == 1);
            if (m is not null) return m;
        }
        return null;
    }

    /// <summary>Changes the field (or the collection it holds); returns the value it was set to, or the collection.</summary>
    private static object? Dirty(FieldInfo field, object? initial, GameHost host)
    {
        // A collection is changed in place even if the field could be set, and the same object is
        // returned so that Same can recognise it.
        if (IsMutableCollection(initial))
        {
            AddTo(initial!, host);
            return initial;
        }
        if (field.IsInitOnly) throw new NotSupportedException("it is read-only and holds no collection");
        // With no value to start from, the declared type decides what is made; otherwise the
        // value's own type does.
        object dirty = initial is null ? MakeValue(field.FieldType, host) : Other(initial, host);
        field.SetValue(null, dirty);
        return dirty;
    }

    private static void AddTo(object collection, GameHost host)
    {
        switch (collection)
        {
            case Array a:
                // An array cannot grow, so its first element is changed: { 3, 4 } becomes { 4, 4
                // }. The element type is passed along because that element may be null.
                a.SetValue(Other(a.GetValue(0), host, a.GetType().GetElementType()!), 0);
                return;
            case IDictionary d:
            {
                // The key and value types come from the generic interface; a collection without
                // one takes plain objects.
                var args = GenericArguments(collection.GetType(), typeof(IDictionary<,>)) ?? new[] { typeof(object), typeof(object) };
                d[MakeValue(args[0], host)] = MakeValue(args[1], host);
                return;
            }
            case IList l:
            {
                var args = GenericArguments(collection.GetType(), typeof(IList<>)) ?? new[] { typeof(object) };
                l.Add(MakeValue(args[0], host));
                return;
            }
            default:
            {
                var add = AddMethod(collection.GetType()) ?? throw new NotSupportedException($"{collection.GetType().Name} has no Add");
                // The method's parameter type decides which value is made, so a Queue<string>
                // receives "dirty".
                add.Invoke(collection, new[] { MakeValue(add.GetParameters()[0].ParameterType, host) });
                return;
            }
        }
    }

    private static Type[]? GenericArguments(Type t, Type generic)
    {
        foreach (var i in t.GetInterfaces())
            if (i.IsGenericType && i.GetGenericTypeDefinition() == generic) return i.GetGenericArguments();
        return null;
    }

    /// <summary>A value unlike <paramref name="value"/>, of its field's type.</summary>
    private static object Other(object? value, GameHost host, Type? type = null)
    {
        // A null value has no type of its own, so the caller must then pass one.
        type ??= value!.GetType();
        switch (value)
        {
            case null: return MakeValue(type, host);
            case bool b: return !b;
            case string s: return s + " (dirty)";
            case Enum e:
                // Takes the first member that differs. If there is none, the number one higher is
                // used, even though no member has it.
                foreach (var v in Enum.GetValues(e.GetType()))
                    if (!v.Equals(e)) return v;
                return Enum.ToObject(e.GetType(), Convert.ToInt64(e) + 1);
        }
        // Numbers go up by one by way of double: 2 becomes 3, and 0.5 becomes 1.5.
        if (type.IsPrimitive || type == typeof(decimal))
            return Convert.ChangeType(Convert.ToDouble(value) + 1, type);
        // Changing one field is enough to make a struct differ, so the first that is not read-only
        // is taken, with nested structs handled by the same call. A struct without such a field is
        // refused, which Check reports.
        if (type.IsValueType)
        {
            object copy = value;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (f.IsInitOnly) continue;
                f.SetValue(copy, Other(f.GetValue(copy), host, f.FieldType));
                return copy;
            }
            throw new NotSupportedException($"{type.Name} has no field to change");
        }
        return MakeValue(type, host);
    }

    /// <summary>A fresh, non-default value of <paramref name="type"/>.</summary>
    private static object MakeValue(Type type, GameHost host)
    {
        if (type == typeof(string)) return "dirty";
        // Starts from the type's default and moves away from it, so int gives 1 and bool gives
        // true.
        if (type.IsValueType) return Other(Activator.CreateInstance(type)!, host, type);
        if (type == typeof(SceneObject)) return host.CreateObject("Dirty");
        if (typeof(Component).IsAssignableFrom(type))
        {
            // The field may be declared as an abstract component, which cannot be added to an
            // object. Add is generic and the type is known only at run time, so the method is
            // bound by reflection.
            var concrete = Concrete(type);
            var add = typeof(SceneObject).GetMethod(nameof(SceneObject.Add))!.MakeGenericMethod(concrete);
            return add.Invoke(host.CreateObject("Dirty " + concrete.Name), null)!;
        }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            // Compiles a lambda with the delegate's own signature that ignores its arguments and
            // returns the default, so a Func<int, bool> returns false.
            var invoke = type.GetMethod("Invoke")!;
            var parameters = Array.ConvertAll(invoke.GetParameters(), p => Expression.Parameter(p.ParameterType));
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        var made = Concrete(type);
        if (made.GetConstructor(Type.EmptyTypes) is not null)
        {
            object o = Activator.CreateInstance(made)!;
            // A new collection gets an item so that it does not pass for an empty one.
            if (IsMutableCollection(o)) AddTo(o, host);
            return o;
        }
        // Without a public parameterless constructor the object is made with no constructor run,
        // so its fields hold their defaults. It serves as a distinct reference, not as a working
        // object.
        return RuntimeHelpers.GetUninitializedObject(made);
    }

    private static Type Concrete(Type type)
    {
        if (!type.IsAbstract && !type.IsInterface) return type;
        // The type's own assembly is searched first, then the game's and the platform's, and the
        // first class with a public parameterless constructor wins.
        foreach (var assembly in new[] { type.Assembly, typeof(GlimmerGame).Assembly, typeof(GameHost).Assembly })
            foreach (var t in assembly.GetTypes())
                if (!t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters && type.IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
                    return t;
        throw new NotSupportedException($"no concrete {type.Name} to make");
    }

    /// <summary>
    /// The copy is shallow: it keeps the items, not their state. A string is enumerable too but is
    /// kept whole.
    /// </summary>
    private static object? Snapshot(object? value) =>
        value is not string && value is IEnumerable items ? new List<object?>(items.Cast<object?>()) : value;

    private static bool Same(object? before, object? after, object? dirty)
    {
        // Items are compared in order, so a reset may refill the collection or put an equal new
        // one in its place.
        if (before is List<object?> items)
            return after is IEnumerable now && items.SequenceEqual(now.Cast<object?>());
        // A field that began as null passes only here, since the looser rule below needs an object
        // on both sides.
        if (Equals(before, after)) return true;
        // A reset may make a new object of the same kind rather than keep the first one.
        return after is not null && before is not null && !ReferenceEquals(after, dirty) && after.GetType() == before.GetType() && !after.GetType().IsValueType;
    }

    /// <summary>
    /// Strings and collections come before the general case, whose ToString would show a list only
    /// by its type name.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        ICollection c => $"a {value.GetType().Name} of {c.Count}",
        Component or SceneObject => $"a {value.GetType().Name} left over from an earlier host",
        _ => value.ToString() ?? value.GetType().Name,
    };
}
