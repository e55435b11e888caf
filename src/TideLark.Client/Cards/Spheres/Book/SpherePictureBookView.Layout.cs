namespace TideLark.Cards;

partial class SpherePictureBookView
{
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
            Kit.Panel().Column(12, top, page).Size(784, 616).At(-224, -33),
            Templates.Draft(out view.m_infoView).Size(432, 536).At(400, 7)
        );
    }
}
