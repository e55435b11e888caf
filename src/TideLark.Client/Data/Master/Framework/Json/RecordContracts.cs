using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace TideLark.Data.Master;

/// <summary>Maps a record to a JSON object of its public fields, by exact name, base class first.</summary>
public sealed class RecordContracts(bool fillsAbsent) : IJsonTypeInfoResolver
{
    static readonly DefaultJsonTypeInfoResolver Standard = new();
    static readonly MethodInfo BlankContractMethod = typeof(RecordContracts).GetMethod(
        nameof(BlankContract),
        BindingFlags.Static | BindingFlags.NonPublic
    )!;

    public JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        if (!IsRecord(type))
            return Standard.GetTypeInfo(type, options);

        // The type is known only at run time, so the generic method is closed by reflection. Its
        // contract starts without properties, and the loop below adds them in FieldsOf order,
        // which becomes the order of the written keys.
        var contract = (JsonTypeInfo)BlankContractMethod.MakeGenericMethod(type).Invoke(null, [options])!;
        var fields = FieldsOf(type).ToArray();
        foreach (var field in fields)
            contract.Properties.Add(Member(contract, field));
        // An abstract type gets no factory, so it can be written but not created from JSON.
        if (!type.IsAbstract)
            contract.CreateObject = Factory(type);
        if (fillsAbsent)
            contract.OnDeserialized = record =>
            {
                RefuseMissingRows(record, fields);
                Fill(record, fields, []);
            };
        return contract;
    }

    // The standard resolver would take a table, which is also a list, for a JSON array.
    static JsonTypeInfo<T> BlankContract<T>(JsonSerializerOptions options)
        where T : notnull =>
        JsonMetadataServices.CreateObjectInfo(
            options,
            new JsonObjectInfoValues<T> { PropertyMetadataInitializer = _ => [] }
        );

    JsonPropertyInfo Member(JsonTypeInfo contract, FieldInfo field)
    {
        var member = contract.CreateJsonPropertyInfo(field.FieldType, field.Name);
        // For answers, a null string is still written as "", but a null record or list stays null
        // and ShouldSerialize then leaves its key out.
        var writesEmpty = fillsAbsent || field.FieldType == typeof(string);
        member.Get = record => field.GetValue(record) ?? (writesEmpty ? Empty(field.FieldType, [contract.Type]) : null);
        member.ShouldSerialize = (_, value) => value is not null;
        // A null counts as an absent key, so a field that starts out set can be relied on.
        member.Set = (record, value) =>
        {
            if (value is not null)
                field.SetValue(record, value);
        };
        return member;
    }

    static void Fill(object record, IEnumerable<FieldInfo> fields, ReadOnlySpan<Type> enclosing)
    {
        foreach (var field in fields)
        {
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string) && field.GetValue(record) is null)
                field.SetValue(record, Empty(field.FieldType, [.. enclosing, record.GetType()]));
        }
    }

    // Readers take every row of a stored list as present, so a damaged file with a null row is refused whole.
    static void RefuseMissingRows(object record, IEnumerable<FieldInfo> fields)
    {
        foreach (var field in fields)
        {
            // Only lists of records are checked; a null in a list of strings passes.
            if (field.GetValue(record) is IList list && IsRecord(ElementOf(field.FieldType)) && list.Contains(null))
                throw new JsonException($"{record.GetType().Name}.{field.Name} holds a null row.");
        }
    }

    /// <summary>
    /// An array gives its element type and a generic list its first argument; another kind of list
    /// gives object, which IsRecord turns down, so RefuseMissingRows skips it.
    /// </summary>
    static Type ElementOf(Type listType) =>
        listType.IsArray ? listType.GetElementType()!
        : listType.IsGenericType ? listType.GetGenericArguments()[0]
        : typeof(object);

    /// <summary>The stand-in for an absent value; none for a record inside itself, which would never end.</summary>
    static object? Empty(Type type, ReadOnlySpan<Type> enclosing)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstanceFromArrayType(type, 0);
        // Interfaces count as abstract too, so a field declared as one stays null.
        if (type.IsAbstract || type == typeof(object) || enclosing.Contains(type))
            return null;
        // A List<T> becomes an empty list, but a dictionary is no IList and stays null.
        if (!IsRecord(type))
            return type.IsAssignableTo(typeof(IList)) ? Activator.CreateInstance(type) : null;

        var record = Factory(type)();
        Fill(record, FieldsOf(type), enclosing);
        return record;
    }

    /// <summary>
    /// Without a parameterless constructor the object is created raw: no constructor or field
    /// initializer runs, so its fields begin as zero or null until the JSON or Fill sets them.
    /// </summary>
    static Func<object> Factory(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is null
            ? () => RuntimeHelpers.GetUninitializedObject(type)
            : () => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>
    /// The assembly tests keep out numbers, strings, List&lt;T&gt; and JSON's own types. A
    /// collection type counts only when it derives from DataObjectBase, which lets tables be
    /// written as objects with fields.
    /// </summary>
    static bool IsRecord(Type type) =>
        !type.IsEnum
        && !type.IsArray
        && !type.IsInterface
        && type.Assembly != typeof(object).Assembly
        && type.Assembly != typeof(JsonElement).Assembly
        && (!type.IsAssignableTo(typeof(IEnumerable)) || type.IsAssignableTo(typeof(DataObjectBase)));

    /// <summary>
    /// Recurses to the base class first and ends at object, which has no parent. Properties,
    /// constants and readonly fields are left out, so WordsKey and MIN_EXP_BORDER never reach the
    /// JSON.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        // Reflection promises no order, so the metadata token sorts the fields as declared;
        // DeclaredOnly keeps inherited ones from appearing twice.
        var own = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute)))
            .OrderBy(field => field.MetadataToken);
        return type.BaseType is { } parent ? FieldsOf(parent).Concat(own) : own;
    }
}
