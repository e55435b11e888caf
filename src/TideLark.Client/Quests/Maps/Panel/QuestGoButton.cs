namespace TideLark.Quests;

/// <summary>A start button with a glow that shows while the quest can be started.</summary>
public sealed class QuestGoButton : Component
{
    [Wired]
    CommonButtonUI m_button = null!;

    [Wired]
    SceneObject m_highlight = null!;

    public static SceneObject Draft(out QuestGoButton go, Action click) =>
        Kit.Group(
                Kit.Light(Theme.Brass, 260).Pulsing().Named("Glow").As(out SceneObject glow),
                Kit.Primary(out CommonButtonUI button, "QUEST_START", click).Fill()
            )
            .Size(196, 65)
            .With(out go)
            .Set<QuestGoButton>(made => (made.m_button, made.m_highlight) = (button, glow));

    public void SetActive(bool enabled)
    {
        m_button.Interactable = enabled;
        m_highlight.SetActive(enabled);
    }
}

/// <summary>Brass digits for the floor number, drawn as the segments of a lamp display.</summary>
static class FloorDigits
{
    // Segments a to g of a 40 by 64 cell: top, upper right, lower right, bottom, lower left, upper left, middle.
    static readonly string[] s_segments =
    [
        "M8,2 H32 L28,8 H12Z",
        "M34,4 V30 L30,27 V10Z",
        "M34,34 V60 L30,54 V37Z",
        "M8,62 H32 L28,56 H12Z",
        "M6,34 V60 L10,54 V37Z",
        "M6,4 V30 L10,27 V10Z",
        "M9,32 L12,29 H28 L31,32 L28,35 H12Z",
    ];

    static readonly string[] s_lit =
    [
        "abcdef",
        "bc",
        "abdeg",
        "abcdg",
        "bcfg",
        "acdfg",
        "acdefg",
        "abc",
        "abcdefg",
        "abcdfg",
    ];

    // Two right-hand segments alone read as a broken bar, so the one is a whole stem with a flag and a foot.
    static readonly string[] s_one = ["M17,4 H25 V56 H17Z", "M17,4 L9,14 L12,18 L17,12Z", "M10,56 H32 V62 H10Z"];

    public static Sprite[] Sprites { get; } =
    [.. s_lit.Select((segments, digit) => Brush.Skin($"FloorDigit{digit}", 40, 64, 0, brush =>
                {
                    foreach (var path in digit == 1 ? s_one : segments.Select(segment => s_segments[segment - 'a']))
                        brush.FillPath(path, Theme.Brass, Theme.Diamond);
                }))];
}
