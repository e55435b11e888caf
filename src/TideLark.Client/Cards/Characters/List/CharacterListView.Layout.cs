namespace TideLark.Cards;

// At 16:9 the row is placed so that its first cell and card lie in the tutorial's holes. A taller canvas, as a 4:3
// window's, has room above and below: the list grows by as much as fills it, from just under the header down to the
// filter row, which keeps to the canvas's foot; the holes grow and move with it.
partial class CharacterListView
{
    [ViewTemplate(ViewId.CharacterList)]
    static void Build(SceneObject root, CharacterListView view)
    {
        view.TitleLabel = "CHARACTER_LIST_TITLE";
        var scale = ListScale;
        root.Children(
            Templates
                .Draft(out view.m_scrollView)
                // As wide as the canvas once scaled, so that the row still runs from edge to edge.
                .Size(Display.ReferenceWidth / scale, CharacterListItem.Height)
                .At(0, ListMiddle),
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
                // Under the list, at the canvas's foot whatever its height.
                .At(-56, RowFoot + RowHeight / 2 - CanvasHalfHeight)
        );
        view.m_scrollView.Object.LocalScale = new Vector3(scale, scale, 1);
    }

    const float RowHeight = 64;

    /// <summary>How far above the canvas's foot the row stands, under the list's cells.</summary>
    const float RowFoot = 20;

    /// <summary>Half the canvas's height: a 16:9 screen's, or more in a taller window.</summary>
    static float CanvasHalfHeight => (Display.ReferenceHeight + Display.ExtraHeight) / 2;

    /// <summary>
    /// How much larger the list is drawn than at 16:9: by as much as the extra height, above and below, over the span
    /// from the pictures' tops to the list's foot, where it meets the filter row.
    /// </summary>
    static float ListScale => 1 + Display.ExtraHeight / CharacterListItem.Height;

    /// <summary>The list's middle: its pictures' tops stand as far under the header as at 16:9.</summary>
    static float ListMiddle =>
        CharacterListItem.PictureTop + Display.ExtraHeight / 2 - CharacterListItem.Height * ListScale / 2;

    /// <summary>
    /// A box laid out on the list at 16:9, by its middle, where the list now draws it: the row starts at the canvas's left
    /// edge as before, and stands in the list's height as before.
    /// </summary>
    static Rect OnList(Rect box)
    {
        var (scale, middle, left) = (
            ListScale,
            CharacterListItem.PictureTop - CharacterListItem.Height / 2,
            -Display.ReferenceWidth / 2f
        );
        return new(
            left + (box.X - left) * scale,
            ListMiddle + (box.Y - middle) * scale,
            box.Width * scale,
            box.Height * scale
        );
    }
}
