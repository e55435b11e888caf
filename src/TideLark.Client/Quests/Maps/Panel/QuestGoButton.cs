using SkiaSharp;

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

/// <summary>Brass digits for the floor number, in the face of the "F" beside them.</summary>
static class FloorDigits
{
    // The digits' capitals stand as tall as those of the heading's letters, within a cell that leaves room round them.
    const float Width = 26,
        Height = 42,
        Capitals = 24;

    public static Sprite[] Sprites { get; } =
    [
        .. Enumerable
            .Range(0, 10)
            .Select(digit =>
                Brush.Skin($"FloorDigit{digit}", Width, Height, 0, brush =>
                    (brush with { Area = SKRect.Create(0, (Height - Capitals) / 2, Width, Capitals) }).Figure(
                        $"{digit}",
                        Theme.Brass
                    )
                )
            ),
    ];
}
