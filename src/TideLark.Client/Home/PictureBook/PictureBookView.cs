namespace TideLark.Home;

/// <summary>The menu of the two picture books, shown over the lobby.</summary>
public sealed class PictureBookView : TLBaseView
{
    /// <summary>
    /// The chimera book's mark: the home's Library badge stands for the chimeras newly found and not yet opened, which
    /// live in that book, so its cover carries the mark that led the player here.
    /// </summary>
    SceneObject m_chimeraMark = null!;

    /// <summary>Whether the chimera book holds a newly found chimera, as the home's Library badge tells.</summary>
    public bool ChimeraBookMarked => m_chimeraMark.ActiveSelf;

    protected override void Activated()
    {
        base.Activated();
        m_chimeraMark.SetActive(UserSaveDataService.Instance.GetNewChimerasList().Count > 0);
    }

    public void OnClickChimera() => Screens.LoadSceneAsync(SceneId.ChimeraPictureBook);

    public void OnClickSphereAndMedal() => Screens.LoadSceneAsync(SceneId.SpherePictureBook);

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle | CommonFrameUI.Parts.HeaderCommon | CommonFrameUI.Parts.UniversalNavi;

    /// <summary>Going back from a book leads home, not to this menu.</summary>
    protected override void Destroyed()
    {
        if (TransitionManager.IsInstance)
            Screens.RemoveHistory(TransitionId);
    }

    [ViewTemplate(ViewId.PictureBook)]
    static void Build(SceneObject root, PictureBookView view)
    {
        view.TitleLabel = "PICTURE_BOOK_TITLE";
        root.Children(
            Kit.Scrim(),
            Kit.Row(
                    56,
                    Volume(
                            Glyph.Skull,
                            Theme.Jewel,
                            "PICTURE_BOOK_CHIMERA",
                            "PICTURE_BOOK_CHIMERA_NOTE",
                            view.OnClickChimera
                        )
                        .Children(Kit.Badge().At(Anchor.TopRight, 6, 6).Hidden().As(out view.m_chimeraMark)),
                    // The second book holds the spheres alone, and its cover says so.
                    Volume(
                        Glyph.Gem,
                        Theme.Glass,
                        "PICTURE_BOOK_SPHERE_AND_MEDAL",
                        "PICTURE_BOOK_SPHERE_AND_MEDAL_NOTE",
                        view.OnClickSphereAndMedal
                    )
                )
                .At(0, -16)
        );
    }

    /// <summary>A book's cover, with its spine on the left.</summary>
    static SceneObject Volume(Glyph emblem, Color color, string title, string note, Action clicked) =>
        Kit.Image(Skins.Panel)
            .Size(376, 472)
            .OnClick(clicked)
            .Children(
                Kit.Box(color.WithAlpha(0.35f)).Size(Theme.Margin, 448).At(Anchor.Left, 12, 0),
                Kit.Light(color, 360).At(12, 80).Blinking(2),
                Kit.Image(Skins.Round).Size(184).At(12, 80).Children(Kit.Icon(emblem, 104, color).At(Anchor.Center)),
                Kit.Heading(title).Size(304, 44).At(12, -72),
                Kit.Divider().Width(256).At(12, -104),
                Kit.Caption(note).Size(288, 88).At(12, -156)
            );
}
