/*
 * Builds the picture book's widgets and hands them to the view's fields. The page of two rows and
 * the single entry's panel share the middle of the screen, and ChangeLayout shows one of them at a
 * time, while the tabs and arrows stand outside both and serve either. The arrays must keep the
 * order of the enums that index them: Layout for the roots, BookType for the tabs and their marks.
 */
namespace TideLark.Home;

partial class ChimeraPictureBookView
{
    /// <summary>
    /// Shared by both layouts and the arrows, so that the arrows stay level with whichever layout
    /// shows.
    /// </summary>
    const float BodyY = -68;
    const float IllustScale = 0.72f;
    const float PageMarkSide = 12;

    /// <summary>Below the two rows of the page, the kit's gap above the screen's foot.</summary>
    const float PageMarksY = -360 + Theme.Gap + PageMarkSide / 2;

    [ViewTemplate(ViewId.ChimeraPictureBook)]
    static void Build(SceneObject root, ChimeraPictureBookView view)
    {
        view.TitleLabel = "PICTURE_BOOK_CHIMERA";
        // The view picks a cell's row with i * 2 / 6, so cells 0 to 2 go to the first row and 3 to
        // 5 to the second.
        view.m_groups = [PageRow(), PageRow()];
        view.m_rootLayouts = [Kit.Column(Theme.Gap, view.m_groups).At(0, BodyY), view.EntryPanel().Hidden()];
        // Made before the tabs, since Tab takes its mark from this array.
        view.m_categoryMarks = [Mark(), Mark()];
        view.m_imgButtonCategory =
        [
            view.Tab(BookType.Animal, "PICTURE_BOOK_ANIMAL"),
            view.Tab(BookType.Humanoid, "PICTURE_BOOK_HUMANOID"),
        ];
        root.Children(view.m_rootLayouts)
            .Children(
                Kit.Row(
                        Theme.SmallGap,
                        view.m_imgButtonCategory[0].Object,
                        // Room for the first tab's badge, which stands out past its corner, clear of the second tab.
                        Kit.Space(Theme.Gap),
                        view.m_imgButtonCategory[1].Object,
                        Kit.Spacer(),
                        Kit.Image(Skins.Plate)
                            .Size(264, 48)
                            .Children(Kit.Text(out view.m_textEntryNum).FontSize(22).Fill())
                    )
                    .Size(848, 64)
                    .At(0, 236),
                Kit.Row(Theme.SmallGap, Kit.Image(out view.m_pageMark, Skins.Disc).Size(PageMarkSide))
                    .Size(848, PageMarkSide)
                    .At(0, PageMarksY)
                    .Named("PageMarks")
                    .As(out view.m_pageMarks),
                Kit.Round(out var previous, Glyph.Back, view.OnClickPrevPage).Named("PreviousPage").At(-560, BodyY),
                Kit.Round(out var next, Glyph.Next, view.OnclickNextPage).Named("NextPage").At(560, BodyY)
            );
        view.m_pageArrows = [previous, next];

        // Three cells of 272 take 816 of the width, which leaves 32 for the two gaps between them.
        static SceneObject PageRow() => Kit.Row(Theme.Gap).Align(Anchor.Left).Size(848, 244);

        static SceneObject Mark() => Kit.Badge().At(Anchor.TopRight, 6, 6);
    }

    CommonButtonUI Tab(BookType type, string key) =>
        Kit.TabButton(key, () => OnClickCategory(type)).Children(m_categoryMarks[(int)type]).Require<CommonButtonUI>();

    SceneObject EntryPanel()
    {
        // The view sets the image to its picture's native size on loading, so the group's scale is
        // what shrinks it to the panel.
        var illustration = Kit.Group(Kit.Image(out var image).At(Anchor.Center))
            .Scaled(IllustScale)
            .With(out m_illust, loader => loader.Image = image);
        // The text column, 448 wide and 40 in from the right edge, starts 12 right of the panel's
        // middle; -244 is the centre of the space left beside it, from -500 to 12.
        return Kit.Image(Skins.Panel)
            .Size(1000, 504)
            .At(0, BodyY)
            .Children(
                Kit.Light(Theme.Glass.WithAlpha(0.6f), 520).At(-244, 0),
                illustration.At(-244, 0),
                Kit.Column(
                        Theme.SmallGap,
                        Kit.Caption(out m_textNumber).Align(Anchor.Left),
                        Kit.Title(out m_textName).Align(Anchor.Left).Tint(Theme.Brass).OneLine(),
                        Kit.Caption(out m_textBookName).Align(Anchor.Left).Tint(Theme.Glass).OneLine(),
                        Kit.Divider(),
                        Kit.Well(Kit.Paragraph(out m_textProfile).FontSize(24).Flex()).Flex()
                    )
                    .Size(448, 424)
                    .At(Anchor.Right, -40, 0)
            );
    }
}
