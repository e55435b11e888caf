/*
 * Copies an object graph by reflection. DeepCopy starts an empty identity map and hands it to
 * Copy, which clones each object shallowly, then replaces the contents of its array elements and
 * fields with copies of their own, calling itself for each. The map lasts for one DeepCopy call,
 * while the field lists found per type are kept for later calls.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TideLark.App;

/// <summary>Deep copies of plain records.</summary>
public static class ObjectExtensitons
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), OwnFields)!
        .CreateDelegate<Func<object, object>>();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> MutableFields = new();

    /// <summary>A copy that shares nothing changeable with the record, private state and caches included.</summary>
    public static T DeepCopy<T>(this T source) => (T)Copy(source, new(ReferenceEqualityComparer.Instance))!;

    static object? Copy(object? source, Dictionary<object, object> copies)
    {
        // Delegates and reflection objects are shared with the source, as are strings, primitives
        // and enums.
        if (source is null or Delegate or MemberInfo || IsImmutable(source.GetType()))
            return source;
        if (copies.TryGetValue(source, out var known))
            return known;

        // Registered before its contents are visited, so a cycle or a second reference to the same
        // object ends at this copy instead of recursing forever.
        var copy = copies[source] = ShallowCopy(source);
        if (copy is Array array)
            CopyElements(array, copies);
        foreach (var field in MutableFields.GetOrAdd(source.GetType(), FindMutableFields))
            field.SetValue(copy, Copy(field.GetValue(source), copies));
        return copy;
    }

    static void CopyElements(Array array, Dictionary<object, object> copies)
    {
        // The shallow clone already holds these values, so a byte array needs no walk.
        if (IsImmutable(array.GetType().GetElementType()!))
            return;
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Copy(array.GetValue(i), copies), i);
    }

    /// <summary>
    /// Reflection does not return a base class's private fields for a derived type, so each level
    /// is asked for its own, up to the null above object.
    /// </summary>
    static FieldInfo[] FindMutableFields(Type? type) =>
        type is null
            ? []
            :
            [
                .. type.GetFields(OwnFields).Where(field => !IsImmutable(field.FieldType)),
                .. FindMutableFields(type.BaseType),
            ];

    static bool IsImmutable(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);
}
