namespace TideLark.Content;

/// <summary>What a guest says at home, in the profile's voice list and in battle, and the voice cue of each line.</summary>
public sealed class CharacterLines(CastMember member)
{
    const string Folder = "Tables/Characters/Lines/";

    readonly Dictionary<string, string> m_texts = Prose
        .Read(ContentFiles.Under(Folder, $"{member.Code}.txt"))
        .ToDictionary(cells => cells[0], cells => cells[1]);

    public IEnumerable<string> Keys => m_texts.Keys;

    public SpokenLine Home(string key) => Line("home", "home", key);

    public SpokenLine Profile(string key) => Line("voice_reward", "reward", key);

    public SpokenLine InBattle(string key) => Line("battle", "battle", key);

    SpokenLine Line(string sheet, string prefix, string key) =>
        new($"c{member.Code}_{sheet}", $"vo_{prefix}_{key}_c{member.Code}", m_texts[key]);
}

/// <summary>A line, and where its voice is in the character's cue sheets.</summary>
public sealed record SpokenLine(string Sheet, string Sound, string Text)
{
    public string Cue => $"{Sheet}@{Sound}";
}
