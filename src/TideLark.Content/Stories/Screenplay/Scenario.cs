using System.Globalization;
using System.Text.Json.Nodes;

namespace TideLark.Content;

/// <summary>A scenario file in the making: its commands, its labels and the downloads that it needs.</summary>
public sealed class Scenario
{
    readonly JsonArray m_commands = [];
    readonly JsonObject m_labels = [];

    /// <summary>The entries of its resource list.</summary>
    public SortedSet<string> Resources { get; } = new(StringComparer.Ordinal);

    /// <param name="members">An object whose properties are the members; a double is written as a real number.</param>
    public void Add(string command, object? members = null)
    {
        var record = members as JsonObject ?? (JsonObject)ToNode(members ?? new());
        record.Insert(0, "Command", command);
        m_commands.Add(record);
        NoteResources(record);
    }

    /// <summary>Names the command that is added next.</summary>
    public void Label(string name) => m_labels.Add(name, m_commands.Count);

    public string ToJson() =>
        $$"""{"ADVCommands":{{m_commands.ToJsonString()}},"ADVLabels":{{m_labels.ToJsonString()}}}""";

    static JsonNode ToNode(object value) =>
        value switch
        {
            string text => text,
            int or Enum => Convert.ToInt32(value, CultureInfo.InvariantCulture),
            // The player refuses 1500 where it wants 1500.0.
            double real => JsonNode.Parse(real.ToString("0.0###", CultureInfo.InvariantCulture))!,
            IEnumerable<object> items => new JsonArray([.. items.Select(ToNode)]),
            _ => new JsonObject(
                value
                    .GetType()
                    .GetProperties()
                    .Select(member => KeyValuePair.Create(member.Name, (JsonNode?)ToNode(member.GetValue(value)!)))
            ),
        };

    void NoteResources(JsonObject record)
    {
        Note("ImgName", name => Path.GetFileNameWithoutExtension(name).ToLowerInvariant());
        Note("CharaPose", pose => $"{record["CharaName"]}_{pose}".ToLowerInvariant());
        Note("Voice", _ => $"{record["CharaName"]!.ToString().Split('_')[0].ToLowerInvariant()}_story.acb");
        Note("Movie", name => $"{name}.usm");
        Note("Command", name => name == "PlayChapterMovie" ? $"{StoryManager.CHAPTER_MOVIE}.usm" : null);
        if (record["Command"]!.ToString() is "PlayBgm" or "FadeinBgm")
            Note("Sound", cue => $"{cue}.acb");

        void Note(string member, Func<string, string?> entryOf)
        {
            if (record[member]?.ToString() is { Length: > 0 } value && entryOf(value) is { } entry)
                Resources.Add(entry);
        }
    }
}
