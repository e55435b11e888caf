/*
 * Draws two small readouts for a quest: a row of stars coloured up to a count, and a caption
 * giving the stamina cost. Both are built by a Draft method and then filled through one setter.
 */
namespace TideLark.Quests;

/// <summary>The three clear stars of a quest.</summary>
public sealed class Stars : Component
{
    public const int MAX_STAR = 3;
    static readonly Color s_unlit = Color.Hex("#3A5278");

    [Wired]
    Image[] m_stars = [];

    public static SceneObject Draft(out Stars stars, float size) =>
        Kit.Row(2, [.. Kit.Repeat(MAX_STAR, out Image[] images, _ => Kit.Icon(Glyph.Star, size, s_unlit))])
            .With(out stars, made => made.m_stars = images);

    /// <summary>
    /// Lights stars by comparing each index with the count: 2 lights indices 0 and 1, zero or less
    /// lights none, and 3 or more lights them all.
    /// </summary>
    public void SetStar(int count)
    {
        foreach (var (index, star) in m_stars.Index())
            star.Color = index < count ? Theme.Brass : s_unlit;
    }
}

/// <summary>The stamina that a quest costs.</summary>
public sealed class StaminaText : Component
{
    readonly Dictionary<DisplayType, string> m_masterTextJsonTeble = [];
    readonly DisplayType m_type = DisplayType.UseAP;
    bool m_isDictionarySetup;

    [Wired]
    CommonTextUI m_text = null!;

    public enum DisplayType
    {
        UseAP,
    }

    public static SceneObject Draft(out StaminaText text) =>
        Kit.Caption(out var label).TextColor(Theme.Glass).With(out text, made => made.m_text = label);

    public void SetAP(int ap)
    {
        // The first call fills in the text key, which the lookup below needs.
        if (!m_isDictionarySetup)
        {
            m_masterTextJsonTeble[DisplayType.UseAP] = "CONSUMPTION_STAMINA";
            m_isDictionarySetup = true;
        }
        m_text.Text = QuestTexts.Of(m_masterTextJsonTeble[m_type], ap);
    }
}
