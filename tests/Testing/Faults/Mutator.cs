/*
 * Derives malformed variants of valid samples for tests of readers and parsers. `Json`, `Form` and
 * `Script` understand their format and spoil one part of it, but now and then hand the whole
 * sample to `Text`, which runs `Bytes` over its UTF-8 form and decodes the result, with invalid
 * sequences becoming replacement characters. All draws come from one `Random`, so an outcome
 * depends on the seed and on every call made before it; adding or reordering a draw changes all
 * later results. A result may happen to equal its sample, for instance when the zeroed stretch
 * already held zeros.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace TideLark.Testing;

/// <summary>Spoils a sample input in one seeded way: a reader must refuse what comes out clearly, or read it.</summary>
public sealed class Mutator(int seed)
{
    /// <summary>A name that a path-like input may try to reach; nothing of this name may ever be written.</summary>
    public const string EscapeName = "tidelark-escape";

    static readonly string[] PathLike =
    [
        $"../../../{EscapeName}",
        $"..\\..\\{EscapeName}",
        $"/tmp/{EscapeName}",
        $"%2e%2e%2f%2e%2e%2f{EscapeName}",
        $"file:///tmp/{EscapeName}",
        $"{EscapeName}\u0000.json",
        "CON",
        "",
    ];

    /// <summary>
    /// Order matters: `Json` parses one of the first five as a bare number, so those must stay
    /// valid JSON. Entries such as "NaN" are not, and reach JSON only as quoted strings.
    /// </summary>
    static readonly string[] Huge =
    [
        "9223372036854775808",
        "-9223372036854775809",
        "2147483648",
        "-2147483649",
        "1e308",
        "-1e400",
        "NaN",
        "0.000000000000000000001",
        "18446744073709551616",
    ];

    readonly Random m_random = new(seed);

    public int Seed => seed;

    /// <summary>Spoils bytes: flips bits, cuts, repeats or zeroes a stretch.</summary>
    public byte[] Bytes(byte[] sample)
    {
        // Works on a copy, so the caller's sample stays intact and can be spoilt again.
        var bytes = sample.ToArray();
        // An empty sample has no position to index, so it grows to one random byte instead.
        if (bytes.Length == 0)
            return [(byte)m_random.Next(256)];
        switch (m_random.Next(4))
        {
            case 0:
                for (var flips = 1 + m_random.Next(8); flips > 0; flips--)
                    bytes[m_random.Next(bytes.Length)] ^= (byte)(1 << m_random.Next(8));
                return bytes;
            case 1:
                // The length drawn is below the full one, so at least one byte is lost and
                // possibly all.
                return bytes[..m_random.Next(bytes.Length)];
            case 2:
                var start = m_random.Next(bytes.Length);
                var length = Math.Min(bytes.Length - start, 1 + m_random.Next(64));
                // Overlapping the two slices repeats the stretch. With 10 bytes, start 4 and
                // length 3, bytes 0 to 6 are followed by bytes 4 to 9, which makes 13.
                return [.. bytes[..(start + length)], .. bytes[start..]];
            default:
                var from = m_random.Next(bytes.Length);
                Array.Clear(bytes, from, Math.Min(bytes.Length - from, 1 + m_random.Next(256)));
                return bytes;
        }
    }

    /// <summary>Spoils JSON: most often in its structure (a member gone, doubled, of another type, huge or path-like), else its text.</summary>
    public string Json(string sample)
    {
        // The text branch takes a quarter of the calls, and also a sample that is the JSON literal
        // null, which parses to no node. Otherwise the sample must be valid JSON, or `Parse`
        // throws.
        if (m_random.Next(4) == 0 || JsonNode.Parse(sample) is not { } root)
            return Text(sample);
        // Listed in full before the tree is changed. The root is among the nodes, so there is at
        // least one to draw.
        var nodes = Descendants(root).ToList();
        var target = nodes[m_random.Next(nodes.Count)];
        // Drawn even if the node is then removed or doubled. A null here stands for the JSON
        // literal null.
        var replacement = m_random.Next(6) switch
        {
            0 => JsonValue.Create(Huge[m_random.Next(Huge.Length)]),
            1 => JsonNode.Parse(Huge[m_random.Next(5)]),
            2 => JsonValue.Create(PathLike[m_random.Next(PathLike.Length)]),
            3 => new JsonArray(),
            4 => new JsonObject(),
            _ => null,
        };
        // The second draw removes (0), doubles (1) or replaces (2). The root has no parent to be
        // removed from, so it is replaced whatever was drawn.
        switch (target.Parent, m_random.Next(3))
        {
            case (JsonObject parent, 0):
                parent.Remove(target.GetPropertyName());
                break;
            case (JsonArray parent, 0):
                parent.Remove(target);
                break;
            case (JsonObject parent, 1):
                // A member twice: the text, not the tree, can hold that.
                var name = target.GetPropertyName();
                // Matches the member as `ToJsonString` writes it: doubling "a" in {"a":1,"b":2}
                // gives {"a":1,"a":1,"b":2}. The same text elsewhere in the document is doubled as
                // well.
                var member = $"\"{name}\":{target.ToJsonString()}";
                return root.ToJsonString().Replace(member, $"{member},{member}");
            case (JsonArray parent, 1):
                // Cloned because a node that already has a parent cannot be added a second time.
                parent.Add(target.DeepClone());
                break;
            case (null, _):
                return replacement?.ToJsonString() ?? "null";
            default:
                target.ReplaceWith(replacement);
                break;
        }
        return root.ToJsonString();
    }

    /// <summary>Spoils a URL-encoded form: a field gone, doubled, emptied, huge, of another type or path-like.</summary>
    public string Form(string sample)
    {
        var fields = sample.Split('&', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (fields.Count == 0 || m_random.Next(6) == 0)
            return Text(sample);
        var index = m_random.Next(fields.Count);
        var name = fields[index].Split('=')[0];
        // Each field needs its "=", as the slice starts just after it. Plus signs become spaces
        // before unescaping, so that an escaped plus survives: "a+b%2Bc" reads as "a b+c".
        var value = Uri.UnescapeDataString(fields[index][(name.Length + 1)..].Replace('+', ' '));
        string Field(string text) => $"{name}={Uri.EscapeDataString(text)}";
        switch (m_random.Next(6))
        {
            case 0:
                fields.RemoveAt(index);
                break;
            case 1:
                // The doubled field differs from the first and stands before it: "n=5" becomes
                // "n=51&n=5".
                fields.Insert(index, Field(value.Length > 0 ? value + "1" : "1"));
                break;
            case 2:
                fields[index] = Field(Huge[m_random.Next(Huge.Length)]);
                break;
            case 3:
                fields[index] = Field(PathLike[m_random.Next(PathLike.Length)]);
                break;
            case 4:
                // A value that looks like JSON is spoilt inside by `Json`, so the form itself
                // stays well formed; any other value turns into an object.
                fields[index] = Field(value.StartsWith('{') || value.StartsWith('[') ? Json(value) : "{\"a\":[1]}");
                break;
            default:
                fields[index] = Field(value.Length > 0 ? value[..m_random.Next(value.Length)] : "(null)");
                break;
        }
        return string.Join('&', fields);
    }

    /// <summary>Spoils a script of lines whose fields a separator parts: a line gone, doubled or of another's command, a field gone, added, huge, path-like or long, else its text.</summary>
    public string Script(string sample, char separator)
    {
        var lines = sample.Split('\n').ToList();
        if (m_random.Next(5) == 0)
            return Text(sample);
        var index = m_random.Next(lines.Count);
        var fields = lines[index].Split(separator).ToList();
        var field = m_random.Next(fields.Count);
        switch (m_random.Next(8))
        {
            case 0:
                lines.RemoveAt(index);
                return string.Join('\n', lines);
            case 1:
                lines.Insert(index, lines[index]);
                return string.Join('\n', lines);
            case 2:
                // Only the first field changes, so the arguments now follow another line's
                // command. The pick may hit the same line and change nothing.
                fields[0] = Pick(lines).Split(separator)[0];
                break;
            case 3:
                // The draw includes field 0, so the command itself can go; a line of one field is
                // left empty.
                fields.RemoveAt(field);
                break;
            case 4:
                fields.Insert(field, Huge[m_random.Next(Huge.Length)]);
                break;
            case 5:
                fields[field] = Huge[m_random.Next(Huge.Length)];
                break;
            case 6:
                fields[field] = PathLike[m_random.Next(PathLike.Length)];
                break;
            default:
                fields[field] = new string('W', 1 + m_random.Next(4096));
                break;
        }
        lines[index] = string.Join(separator, fields);
        return string.Join('\n', lines);
    }

    /// <summary>Spoils any text as bytes, in UTF-8.</summary>
    public string Text(string sample) => Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(sample)));

    /// <summary>
    /// Draws from the same sequence as the mutations, so a pick also shifts what follows. The list
    /// must not be empty.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> samples) => samples[m_random.Next(samples.Count)];

    /// <summary>
    /// Yields a node before its children. `OfType` drops JSON nulls, which have no node, so such
    /// members are never chosen as the target.
    /// </summary>
    static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        yield return node;
        var children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items.AsEnumerable(),
            _ => [],
        };
        foreach (var child in children.OfType<JsonNode>())
        {
            foreach (var descendant in Descendants(child))
                yield return descendant;
        }
    }
}
