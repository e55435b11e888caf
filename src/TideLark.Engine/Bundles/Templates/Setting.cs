using System.Collections.Concurrent;
using System.Reflection;

namespace TideLark.Engine;

/// <summary>A member that templates store and clips may drive: a public settable one, or a wired one.</summary>
sealed record Setting(
    string Name,
    Type Type,
    Func<object?, object?> Get,
    Action<object?, object?> Set,
    bool IsStored = true
)
{
    const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, Setting[]> s_settings = new();

    /// <summary>Those of the base classes first, then in the order of declaration.</summary>
    public static Setting[] AllOf(Type type) => s_settings.GetOrAdd(type, Find);

    public static Setting? Of(Type type, string name) => Array.Find(AllOf(type), setting => setting.Name == name);

    /// <summary>Whether values of a class are stored setting by setting, so that they may refer to assets and objects.</summary>
    public static bool IsGroup(Type type) =>
        type.IsDefined(typeof(CopiedAttribute)) && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>The element type of an array or list, else null.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    static Setting[] Find(Type type)
    {
        var fields = type.GetFields(Own)
            .Where(field =>
                (field.IsPublic && !field.IsInitOnly && !field.IsDefined(typeof(NotCopiedAttribute))) || IsWired(field)
            )
            .OrderBy(field => field.MetadataToken)
            .Select(field => new Setting(field.Name, field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties(Own)
            .Where(property =>
                property is { GetMethod: not null, SetMethod: { } setter } && (setter.IsPublic || IsWired(property))
            )
            .Where(property => property.GetIndexParameters().Length == 0)
            .OrderBy(property => property.MetadataToken)
            .Select(property => new Setting(
                property.Name,
                property.PropertyType,
                property.GetValue,
                property.SetValue,
                HasStorage(property)
            ));
        var inherited = type.BaseType is null ? [] : AllOf(type.BaseType);
        return [.. inherited.Concat(fields).Concat(properties).DistinctBy(setting => setting.Name)];
    }

    // A property without a field of its own is another view of some other setting, and would overwrite that.
    static bool HasStorage(PropertyInfo property) =>
        (
            property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Own)
            ?? property.DeclaringType.GetField($"m_{property.Name}", Own | BindingFlags.IgnoreCase)
        )
            is { } field
        && !field.IsDefined(typeof(NotCopiedAttribute));

    static bool IsWired(MemberInfo member) => member.IsDefined(typeof(WiredAttribute));
}
