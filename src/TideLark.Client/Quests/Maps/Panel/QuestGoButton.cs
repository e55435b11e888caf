using SkiaSharp;

namespace TideLark.Quests;

/// <summary>A start button with a glow that shows while the quest can be started.</summary>
public sealed class QuestGoButton : Component
{
    /// <summary>How far in from its panel's edge the button stands.</summary>
    public const float EdgeRoom = Theme.Gap;

    /// <summary>
    /// The width of Start and of Skip beside it: the two and the kit's gap between them leave the same room at the
    /// panel's edges, so that a lesson's frame round one keeps clear of the other.
    /// </summary>
    public const float Width = 192;

    public const float Height = 65;

    const float GlowPulse = 1.1f,
        GlowHeight = 200;

    /// <summary>
    /// The glow spreads above and below the button, and at the height of its pulse no further to the sides than the
    /// room between the button and the panel's edge.
    /// </summary>
    const float GlowWidth = (Width + 2 * EdgeRoom) / GlowPulse;

    [Wired]
    CommonButtonUI m_button = null!;

    [Wired]
    SceneObject m_highlight = null!;

    public static SceneObject Draft(out QuestGoButton go, Action click) =>
        Kit.Group(
                Kit.Light(Theme.Brass, GlowHeight)
                    .Width(GlowWidth)
                    .Pulsing(GlowPulse)
                    .Named("Glow")
                    .As(out SceneObject glow),
                Kit.Primary(out CommonButtonUI button, "QUEST_START", click).Fill()
            )
            .Size(Width, Height)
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
