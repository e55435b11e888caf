/*
 * Turns stored state and answers into JSON and back through one set of options. Contracts chooses
 * by type: RecordContracts for the client's records, the default resolver trimmed by
 * KeepStoredMembers for the rest. Documents.Save and Account.ChangedRows detect changes by
 * comparing Write's text, so equal state must give equal text.
 */
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace TideLark.Server;

/// <summary>
/// The JSON of answers and stored state. The client's records are written as the client reads them; any other class
/// by its public fields and the properties that hold a value of their own.
/// </summary>
public static class ServerJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new Contracts(),
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException();

    public static T Copy<T>(T value)
        where T : notnull => Read<T>(Write(value));

    sealed class Contracts : IJsonTypeInfoResolver
    {
        readonly RecordContracts m_client = new(fillsAbsent: false);
        readonly DefaultJsonTypeInfoResolver m_own = new() { Modifiers = { KeepStoredMembers } };

        public JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options) =>
            IsClients(type) ? m_client.GetTypeInfo(type, options) : m_own.GetTypeInfo(type, options);

        /// <summary>
        /// Climbs the base types, so a class derived from a client record counts too. A List of
        /// such records does not, but its rows do when their own type is resolved.
        /// </summary>
        static bool IsClients(Type? type) =>
            type is not null && (type.Assembly == typeof(EntityBase).Assembly || IsClients(type.BaseType));

        static void KeepStoredMembers(JsonTypeInfo contract)
        {
            // Copied with ToList because the loop removes from the collection it filters.
            foreach (var member in contract.Properties.Where(member => member.Set is null).ToList())
            {
                // A get-only property such as MedalBox.Medals is set through its backing field;
                // without a setter, reading would leave it empty.
                if (StorageOf(member.AttributeProvider) is { } field)
                    member.Set = field.SetValue;
                else if (member.AssociatedParameter is null)
                    contract.Properties.Remove(member);
            }
        }

        /// <summary>
        /// Searches the declaring type because reflection does not return a base class's private
        /// fields from a derived type.
        /// </summary>
        static FieldInfo? StorageOf(ICustomAttributeProvider? member) =>
            member is PropertyInfo property
                ? property.DeclaringType!.GetField(
                    $"<{property.Name}>k__BackingField",
                    BindingFlags.Instance | BindingFlags.NonPublic
                )
                : member as FieldInfo;
    }
}
