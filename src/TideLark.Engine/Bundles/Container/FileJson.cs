/*
 * Converts values to and from UTF-8 JSON under one set of options, which the template reader and
 * writer also use for single nodes. Read reports malformed JSON as InvalidDataException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace TideLark.Engine;

/// <summary>JSON inside the engine's files: public fields, and the public properties that can be restored.</summary>
static class FileJson
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            IncludeFields = true,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters = { new JsonStringEnumConverter() },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputed } },
        };

    public static byte[] Write<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <exception cref="InvalidDataException">The bytes do not describe a <typeparamref name="T"/>.</exception>
    public static T Read<T>(ReadOnlySpan<byte> json)
    {
        try
        {
            // The JSON literal null deserializes to null without an error; throwing here sends it
            // through the same catch as malformed text.
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The file is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>
    /// Drops a property only if it has neither a setter nor a matching constructor parameter, since
    /// reading could not restore it. The loop runs backwards because RemoveAt shifts the later
    /// items down.
    /// </summary>
    static void DropComputed(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i] is { Set: null, AssociatedParameter: null })
                type.Properties.RemoveAt(i);
        }
    }
}
