using System.Text.Json;

namespace TideLark.Engine;

/// <summary>One node of the realtime database as it was read. What is absent reads as zero or empty.</summary>
public readonly record struct DataSnapshot(string Key, JsonElement Value)
{
    public IEnumerable<DataSnapshot> Children =>
        Value.ValueKind == JsonValueKind.Object
            ? Value.EnumerateObject().Select(child => new DataSnapshot(child.Name, child.Value))
            : [];
    public long Int64 => Value.ValueKind == JsonValueKind.Number && Value.TryGetInt64(out var number) ? number : 0;
    public string Text => Value.ToString();

    public DataSnapshot Child(string key) =>
        new(key, Value.ValueKind == JsonValueKind.Object && Value.TryGetProperty(key, out var child) ? child : default);
}
