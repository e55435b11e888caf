using System.Text.Json;

namespace StoryEngine;

/// <summary>An object of a scenario file. Its numbers are typed: 1500 is an integer, 1500.0 a real.</summary>
/// <remarks>Reading a member that is missing or of another kind throws <see cref="InvalidDataException"/>.</remarks>
public readonly struct ScenarioRecord(JsonElement json)
{
    public static ScenarioRecord Parse(string text)
    {
        try
        {
            return new(JsonElement.Parse(text));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException("The scenario is not JSON.", error);
        }
    }

    public bool Has(string key) => json.ValueKind == JsonValueKind.Object && json.TryGetProperty(key, out _);

    /// <summary>Any value, in its text form.</summary>
    public string String(string key) => Member(key).ToString();

    public int Int(string key) =>
        Member(key) is { ValueKind: JsonValueKind.Number } number && number.TryGetInt32(out var value)
            ? value
            : throw Malformed(key, "an integer");

    public float Real(string key) =>
        Member(key) is { ValueKind: JsonValueKind.Number } number
        && number.GetRawText().AsSpan().ContainsAny(".eE")
        && number.TryGetSingle(out var value)
        && float.IsFinite(value)
            ? value
            : throw Malformed(key, "a real number");

    /// <summary>An integer as a value of an enum, named there or not.</summary>
    public T Enum<T>(string key)
        where T : struct, Enum => (T)System.Enum.ToObject(typeof(T), Int(key));

    /// <summary>An integer that is true unless it is 0.</summary>
    public bool Flag(string key) => Int(key) != 0;

    /// <summary>The colour of the members "r", "g" and "b", each from 0 to 255.</summary>
    public Color Rgb() => Color.FromBytes(Int("r"), Int("g"), Int("b"));

    /// <summary>An optional integer that is true only when it is 1.</summary>
    public bool IsSet(string key) => Has(key) && Int(key) == 1;

    /// <summary>A colour given as an object of "r", "g", "b" and "a".</summary>
    public Color Rgba(string key) => Record(key).Rgb().WithAlpha((float)Record(key).Int("a") / byte.MaxValue);

    public ScenarioRecord Record(string key) => new(Member(key));

    public ScenarioRecord[] Records(string key) =>
        Member(key) is { ValueKind: JsonValueKind.Array } array
            ? [.. array.EnumerateArray().Select(item => new ScenarioRecord(item))]
            : throw Malformed(key, "an array");

    static InvalidDataException Malformed(string key, string kind) => new($"The scenario's \"{key}\" is not {kind}.");

    JsonElement Member(string key) => Has(key) ? json.GetProperty(key) : throw Malformed(key, "given");
}
