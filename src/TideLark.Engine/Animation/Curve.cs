using System.Text.Json;
using System.Text.Json.Serialization;

namespace TideLark.Engine;

/// <summary>Up to four numbers keyed over time. It holds its first value before the keys and its last after them.</summary>
[JsonConverter(typeof(Packer))]
public sealed class Curve
{
    readonly Key[] m_keys;

    /// <param name="ease">For the keys that have none of their own.</param>
    public Curve(IEnumerable<Key> keys, Ease ease = Ease.Linear)
    {
        m_keys = [.. keys.OrderBy(key => key.Time).Select(key => key with { Ease = key.Ease ?? ease })];
        if (m_keys.Length == 0)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
    }

    public IReadOnlyList<Key> Keys => m_keys;
    public float End => m_keys[^1].Time;

    public Vector4 At(float time)
    {
        var (from, to, share) = Around(time);
        return Vector4.Lerp(from, to, share);
    }

    /// <summary>The values on both sides of a time, and the eased share of the way between them.</summary>
    internal (Vector4 From, Vector4 To, float Share) Around(float time)
    {
        // The first key after the time, halving the keys: a pose's channels each look up their curve every frame.
        var (next, end) = (0, m_keys.Length);
        while (next < end)
        {
            var middle = (next + end) >>> 1;
            if (m_keys[middle].Time <= time)
                next = middle + 1;
            else
                end = middle;
        }
        ref var from = ref m_keys[Math.Max(0, next - 1)];
        if (next == 0 || next == m_keys.Length)
            return (from.Value, from.Value, 0);
        ref var to = ref m_keys[next];
        return (from.Value, to.Value, to.Ease.GetValueOrDefault().At((time - from.Time) / (to.Time - from.Time)));
    }

    /// <summary>Stores the keys as one flat array: time, four values and the ease's number for each.</summary>
    sealed class Packer : JsonConverter<Curve>
    {
        const int NumbersPerKey = 6;

        public override Curve Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var numbers = JsonSerializer.Deserialize<float[]>(ref reader, options) ?? [];
            if (numbers.Length == 0 || numbers.Length % NumbersPerKey != 0)
                throw new JsonException("A curve's keys are incomplete.");
            return new(numbers.Chunk(NumbersPerKey).Select(key => new Key(key[0], new(key.AsSpan(1)), (Ease)key[^1])));
        }

        public override void Write(Utf8JsonWriter writer, Curve curve, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var (time, value, ease) in curve.m_keys)
            {
                foreach (var number in (ReadOnlySpan<float>)[time, value.X, value.Y, value.Z, value.W, (int)ease!])
                    writer.WriteNumberValue(number);
            }
            writer.WriteEndArray();
        }
    }
}
