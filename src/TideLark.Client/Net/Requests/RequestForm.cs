using System.Globalization;

namespace TideLark.Net;

/// <summary>The fields of a request as texts, in the order in which they are sent.</summary>
public sealed class RequestForm
{
    const string NullText = "(null)";

    readonly List<KeyValuePair<string, string>> m_fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => m_fields;

    public RequestForm Add(string name, object? value)
    {
        m_fields.Add(new(name, value is Enum member ? member.ToString("D") : Text(value)));
        return this;
    }

    /// <summary>Adds a nested record as compact JSON; an absent record adds no field.</summary>
    public RequestForm AddJson(string name, object? record) =>
        record is null ? this : Add(name, GameApiManager.Serialize(record));

    /// <summary>The fields as a query: "?name=value&amp;name=value", the values percent-encoded.</summary>
    /// <remarks>
    /// Values are escaped although most are digits: a text holding "&amp;", "#" or "+" sent as it stands would add a
    /// parameter, cut the address or read back as a space.
    /// </remarks>
    public string ToQuery() => "?" + string.Join('&', m_fields.Select(field => $"{field.Key}={Escape(field.Value)}"));

    static string Text(object? value) =>
        value is null ? NullText : Convert.ToString(value, CultureInfo.InvariantCulture)!;

    static string Escape(string value) => value == NullText ? value : Uri.EscapeDataString(value);
}
