using System.Text.Encodings.Web;
using System.Text.Json;

namespace TideLark.Data.Master;

/// <summary>The one JSON reader and writer of tables, saves and answers; safe to use from any thread.</summary>
public sealed class JsonSerializerByProduct : ISerializer
{
    static readonly JsonSerializerOptions StoredOptions = CreateOptions(fillsAbsent: true);

    readonly JsonSerializerOptions m_options;

    /// <summary>For tables and saves, in which a nested record or list is always present.</summary>
    public JsonSerializerByProduct()
        : this(StoredOptions) { }

    JsonSerializerByProduct(JsonSerializerOptions options) => m_options = options;

    /// <summary>For server answers, in which an absent record or list means "no change" and so stays null.</summary>
    public static JsonSerializerByProduct ForAnswers { get; } = new(CreateOptions(fillsAbsent: false));

    public T Deserialize<T>(string? json) => (T)Deserialize(json, typeof(T));

    public object Deserialize(string? json, Type type)
    {
        var document = Parse(json, type);
        if (document is IValidation checkable && !checkable.Validation())
            throw new ValidationFaildException($"The {type.Name} is not valid.");
        return document;
    }

    /// <summary>Reads a document without asking whether it is valid.</summary>
    public object Parse(string? json, Type type)
    {
        if (string.IsNullOrEmpty(json))
            throw new ArgumentException("json null or empty");

        // A text deciphered with zero padding ends in NULs.
        return JsonSerializer.Deserialize(json.AsSpan().TrimEnd('\0'), type, m_options)
            ?? throw new JsonException($"A {type.Name} cannot be null.");
    }

    public string Serialize(object document) => JsonSerializer.Serialize(document, document.GetType(), m_options);

    static JsonSerializerOptions CreateOptions(bool fillsAbsent) =>
        new()
        {
            TypeInfoResolver = new RecordContracts(fillsAbsent),
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
}
