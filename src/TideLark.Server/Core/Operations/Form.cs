/*
 * Gives typed access to the decoded fields of a request. The typed readers go through Text or
 * OptionalText, so an empty value and the literal "(null)" count as missing everywhere. A missing
 * required field and a malformed one refuse with different statuses.
 */
using System.Globalization;
using System.Text.Json;

namespace TideLark.Server;

/// <summary>The form or query of a request. Reading a missing or malformed field refuses the request.</summary>
public sealed class Form(IReadOnlyDictionary<string, string> fields)
{
    const string NullText = "(null)";

    public static Form Empty { get; } = new(new Dictionary<string, string>());

    public bool Has(string name) => OptionalText(name).Length > 0;

    public string OptionalText(string name) => fields.GetValueOrDefault(name) is { } text and not NullText ? text : "";

    public string Text(string name) =>
        Has(name) ? fields[name] : throw new Refusal(ERR_API_PARAM_EMPTY, $"{name} is missing.");

    /// <summary>A whole number; by default not a negative one, which no count or id is.</summary>
    public long Long(string name, long min = 0, long max = long.MaxValue) =>
        long.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
        && value >= min
        && value <= max
            ? value
            : throw Malformed(name);

    /// <summary>
    /// The bounds are ints, so Long has refused any value that the cast could cut short.
    /// </summary>
    public int Int(string name, int min = 0, int max = int.MaxValue) => (int)Long(name, min, max);

    /// <summary>An absent flag is off.</summary>
    public bool Flag(string name) =>
        OptionalText(name).ToLowerInvariant() switch
        {
            "1" or "true" => true,
            "" or "0" or "false" => false,
            _ => throw Malformed(name),
        };

    /// <summary>
    /// Takes the number, not the name. A number without a named member is refused, even a
    /// combination of flags.
    /// </summary>
    public T Enum<T>(string name)
        where T : struct, Enum =>
        (T)System.Enum.ToObject(typeof(T), Int(name)) is var value && System.Enum.IsDefined(value)
            ? value
            : throw Malformed(name);

    public T Json<T>(string name)
    {
        try
        {
            // Text's refusal for a missing field passes through the catch below, which turns only
            // bad JSON into a malformed field.
            return ServerJson.Read<T>(Text(name));
        }
        catch (JsonException)
        {
            throw Malformed(name);
        }
    }

    static Refusal Malformed(string name) => new(ERR_API_PARAM_VALUE, $"{name} is malformed.");
}
