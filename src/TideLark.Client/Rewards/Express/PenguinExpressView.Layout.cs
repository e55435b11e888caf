namespace TideLark.Rewards;

partial class PenguinExpressView
{
    const float TagGap = 32;

    /// <summary>The courier's words stand under the tags, which end above the footer's toggle, left of it.</summary>
    const float CaptionHeight = 72;

    const float CaptionWidth = 640;

    [ViewTemplate(ViewId.PenguinExpress)]
    static void Build(SceneObject root, PenguinExpressView view)
    {
        view.TitleLabel = "PENGUIN_EXPRESS_TITLE";
        view.m_voiceCueName_EnterComment = ["vo_pengex1_c117", "vo_pengex2_c117", "vo_pengex3_c117"];
        view.m_tagFrameTemplate = Kit.Panel()
            .Size(PenguinExpressTag.Width + 16, PenguinExpressTag.Height + 16)
            .Children(Kit.Group().Named(TagBackground).Fill(8))
            .Hidden();
        view.m_objectPenguinItemTagParents =
        [
            .. Enumerable
                .Range(0, view.PENGUIN_EXPRESS_ITEM_NUMBER)
                .Select(_ => Kit.Group().Size(PenguinExpressTag.Width + 16, PenguinExpressTag.Height + 16)),
        ];
        root.Children(
            Kit.Image(Skins.Backdrop).Fill(),
            Kit.Light(Theme.Glass.WithAlpha(0.25f), 900).At(0, -60),
            // Centred, the tags end above the footer's toggle at the bottom right.
            Kit.Row(TagGap, view.m_objectPenguinItemTagParents),
            TalkCaption.Draft(out view.m_caption, CaptionWidth, CaptionHeight).At(Anchor.Bottom, 0, Theme.SmallGap),
            view.m_tagFrameTemplate
        );
    }
}
