namespace TideLark.Quests;

/// <summary>The previous and next chapter arrows of a map, each with a usable face and a dimmed one in its place.</summary>
public sealed class ChapterArrows : Component
{
    const float Side = 60;

    [Wired]
    SceneObject m_enablePrevBtnObj = null!,
        m_disnablePrevBtnObj = null!,
        m_enableNextBtnObj = null!,
        m_disnableNextBtnObj = null!;

    /// <summary>The pager with an arrow at each end.</summary>
    public static SceneObject Draft(SceneObject pager, Action previous, Action next, out ChapterArrows arrows)
    {
        var strip = Kit.Group().With(out arrows);
        return strip.Children(
            pager.At(Anchor.BottomLeft, 80, 0),
            Arrow(
                    previous,
                    Glyph.Back,
                    "Previous Chapter",
                    out arrows.m_enablePrevBtnObj,
                    out arrows.m_disnablePrevBtnObj
                )
                .At(Anchor.BottomLeft, 14, 58),
            Arrow(next, Glyph.Next, "Next Chapter", out arrows.m_enableNextBtnObj, out arrows.m_disnableNextBtnObj)
                .At(Anchor.BottomLeft, 758, 58)
        );
    }

    /// <summary>A hidden next arrow shows neither face.</summary>
    public void Show(bool previous, bool next, bool nextShown = true)
    {
        m_enablePrevBtnObj.SetActive(previous);
        m_disnablePrevBtnObj.SetActive(!previous);
        m_enableNextBtnObj.SetActive(nextShown && next);
        m_disnableNextBtnObj.SetActive(nextShown && !next);
    }

    static SceneObject Arrow(
        Action click,
        Glyph glyph,
        string name,
        out SceneObject usable,
        out SceneObject unusable
    ) =>
        Kit.Group(
                Kit.Round(glyph, click, Side).Named(name).As(out usable),
                Kit.Round(glyph, () => { }, Side).Disabled().Named(name).Hidden().As(out unusable)
            )
            .Size(Side, Side);
}
