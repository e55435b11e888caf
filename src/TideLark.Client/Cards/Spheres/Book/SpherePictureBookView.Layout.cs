namespace TideLark.Cards;

partial class SpherePictureBookView
{
    /// <summary>Where the book and the detail panel beside it start, under the header.</summary>
    const float PanelsTop = 275;

    /// <summary>The detail panel stands in the screen's right corner, so it ends over the footer's toggle.</summary>
    const float InfoHeight = PanelsTop + Display.ReferenceHeight / 2f - UniversalNavi.ClearHeight;

    [ViewTemplate(ViewId.SpherePictureBook)]
    static void Build(SceneObject root, SpherePictureBookView view)
    {
        view.TitleLabel = "SPHERE_PICTURE_BOOK_TITLE";
        var page = Templates
            .Draft(out view.m_spherePageListView)
            .Size(736, 504)
            .Children(
                Kit.Round(out view.m_buttonPrevPage, Glyph.Back, view.OnClickPrevPage)
                    .Named("PreviousPage")
                    .At(Anchor.Bottom, -104),
                Kit.Round(out view.m_buttonNextPage, Glyph.Next, view.OnClickNextPage)
                    .Named("NextPage")
                    .At(Anchor.Bottom, 104)
            );
        var top = Kit.Row(
            Kit.Icon(Glyph.Book, color: Theme.Brass),
            Kit.Text(out view.m_textCount).Align(Anchor.Left).Flex(),
            Kit.Button("SPHERE_FILTER", view.OnClickFilterButton).Small().WithIcon(Glyph.Filter).Width(168)
        );
        root.Children(
            Kit.Panel().Column(12, top, page).Size(784, 616).At(-224, PanelsTop - 616 / 2f),
            Templates.Draft(out view.m_infoView).Size(432, InfoHeight).At(400, PanelsTop - InfoHeight / 2)
        );
    }
}
