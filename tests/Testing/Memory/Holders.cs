using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace TideLark.Testing;

/// <summary>
/// Finds what still holds an object that should have gone: a chain of fields to it from a static field, or from one of
/// the objects given, such as the game and its scene.
/// </summary>
/// <remarks>What only a thread's stack or a handle of the runtime holds is not found.</remarks>
public static class Holders
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    const int MostChains = 2;

    static readonly Dictionary<Type, bool> s_mayHold = [];

    /// <summary>The shortest chains that hold <paramref name="target"/>, each from its root to it.</summary>
    public static IReadOnlyList<string> Of(object target, IEnumerable<object> roots)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object Value, Link Link)>();
        foreach (var (name, value) in StaticFields())
            Enqueue(value, new Link(name, null));
        foreach (var root in roots)
            Enqueue(root, new Link(root.ToString() ?? root.GetType().Name, null));

        List<string> chains = [];
        while (chains.Count < MostChains && queue.TryDequeue(out var item))
        {
            if (ReferenceEquals(item.Value, target))
                chains.Add(item.Link.ToString());
            else
                foreach (var (name, value) in Children(item.Value))
                    Enqueue(value, new Link(name, item.Link));
        }
        return chains;

        void Enqueue(object? value, Link link)
        {
            if (value is not (null or string or Type or Pointer) && (ReferenceEquals(value, target) || seen.Add(value)))
                queue.Enqueue((value, link));
        }
    }

    sealed record Link(string Name, Link? Parent)
    {
        public override string ToString() => Parent is null ? Name : $"{Parent}.{Name}";
    }

    static IEnumerable<(string, object?)> StaticFields()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
                continue;
            foreach (var type in WithClosedBases(TypesOf(assembly)))
            foreach (var field in type.GetFields(Static))
                if (!field.IsLiteral && MayHold(field.FieldType) && Read(field, null, out var value))
                    yield return ($"{type.Name}.{field.Name}", value);
        }
    }

    /// <summary>
    /// The types, with the closed generic types that they derive from or name in their fields: each of those has
    /// statics of its own, such as a singleton's instance, and no assembly lists it.
    /// </summary>
    static HashSet<Type> WithClosedBases(IEnumerable<Type> types)
    {
        HashSet<Type> all = [];
        foreach (var type in types.Where(type => !type.ContainsGenericParameters))
        {
            all.Add(type);
            for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
                if (parent.IsConstructedGenericType && !parent.ContainsGenericParameters)
                    all.Add(parent);
            foreach (var field in type.GetFields(Static | Instance))
                if (field.FieldType.IsConstructedGenericType && !field.FieldType.ContainsGenericParameters)
                    all.Add(field.FieldType);
        }
        return all;
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return [.. partial.Types.OfType<Type>()];
        }
    }

    static IEnumerable<(string, object?)> Children(object value)
    {
        var type = value.GetType();
        if (value is WeakReference || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(WeakReference<>))
            yield break;
        // A weak table holds each value for as long as its key lives, through handles that no field shows.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>))
        {
            foreach (var pair in (IEnumerable)value)
                yield return ("[value]", pair.GetType().GetProperty("Value")!.GetValue(pair));
            yield break;
        }
        if (value is Array array)
        {
            if (!MayHold(type.GetElementType()!))
                yield break;
            var index = 0;
            foreach (var item in array)
                yield return ($"[{index++}]", item);
            yield break;
        }
        for (; type is not null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(Instance | BindingFlags.DeclaredOnly))
                if (MayHold(field.FieldType) && Read(field, value, out var child))
                    yield return (field.Name, child);
    }

    static bool Read(FieldInfo field, object? owner, out object? value)
    {
        try
        {
            value = field.GetValue(owner);
            return true;
        }
        catch (Exception error)
            when (error is NotSupportedException or FieldAccessException or TypeInitializationException)
        {
            value = null;
            return false;
        }
    }

    /// <summary>Whether a value of the type can refer to an object: a class, or a struct with such a field.</summary>
    static bool MayHold(Type type)
    {
        if (!type.IsValueType)
            return !type.IsPointer;
        if (type.IsPrimitive || type.IsEnum || type.IsByRefLike)
            return false;
        if (s_mayHold.TryGetValue(type, out var may))
            return may;
        s_mayHold[type] = false;
        return s_mayHold[type] = type.GetFields(Instance).Any(field => MayHold(field.FieldType));
    }
}
