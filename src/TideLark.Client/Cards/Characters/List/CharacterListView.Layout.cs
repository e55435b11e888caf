namespace TideLark.Cards;

partial class CharacterListView
{
    /// <summary>The row is placed so that its first cell and card lie in the tutorial's holes.</summary>
    [ViewTemplate(ViewId.CharacterList)]
    static void Build(SceneObject root, CharacterListView view)
    {
        view.TitleLabel = "CHARACTER_LIST_TITLE";
        root.Children(
            Templates
                .Draft(out view.m_scrollView)
                .Size(1280, CharacterListItem.Height)
                .At(0, CharacterListItem.PictureTop - CharacterListItem.Height / 2),
            Kit.Row(
                    Theme.Gap,
                    Kit.PageTab(out view.m_buttonFilterAll, "COMMON_FILTER_ALL", view.OnClickFilterAll).Width(144),
                    Kit.PageTab(out view.m_buttonFilterMale, "CHARACTER_FILTER_MALE", view.OnClickFilterMale)
                        .Width(144),
                    Kit.PageTab(out view.m_buttonFilterFemale, "CHARACTER_FILTER_FEMALE", view.OnClickFilterFemale)
                        .Width(144),
                    Kit.Spacer(),
                    Kit.Caption("CHARACTER_LIST_POSSESSION"),
                    Kit.Pill(Glyph.Cards, Theme.Glass, out view.m_textPossession).Width(120),
                    Kit.Space(Theme.SmallGap),
                    Kit.Primary(out view.m_buttonCardList, "CHARACTER_LIST_CARD_LIST", view.OnClickCardListButton)
                )
                .Size(1136, RowHeight)
                // Under the list, where a 16:9 window's foot is: a taller window stands the list in its middle, and a
                // row kept at the foot would leave an empty band between them.
                .At(-56, RowFoot + RowHeight / 2 - Display.ReferenceHeight / 2f)
        );
    }

    const float RowHeight = 64;

    /// <summary>How far above a 16:9 window's foot the row stands, under the list's cells.</summary>
    const float RowFoot = 20;
}
