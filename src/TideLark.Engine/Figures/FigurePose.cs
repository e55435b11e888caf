namespace TideLark.Engine;

/// <summary>Groups of parts of which just one shows: the first, until a motion shows another.</summary>
public sealed class FigurePose(List<List<string>> groups)
{
    readonly string?[] m_shown = new string?[groups.Count];

    /// <exception cref="InvalidDataException">The bytes are no list of groups.</exception>
    public static FigurePose Read(byte[] bytes) => new(FileJson.Read<List<List<string>>>(bytes));

    public void Update(FigureModel model)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            m_shown[i] = Newcomer(model, groups[i], m_shown[i]) ?? m_shown[i];
            foreach (var part in groups[i])
                model.SetOpacity(part, part == m_shown[i] ? 1 : 0);
        }
    }

    static string? Newcomer(FigureModel model, List<string> group, string? shown)
    {
        foreach (var part in group)
        {
            if (part != shown && model.GetOpacity(part) >= 1)
                return part;
        }
        return null;
    }
}
