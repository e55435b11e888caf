namespace TideLark.Cards;

partial class CardThumbnail
{
    public const float Side = 112;
    const float InfoHeight = 22;

    /// <summary>Makes a thumbnail of any size; its marks and texts keep their proportions.</summary>
    internal static SceneObject Draft(out CardThumbnail thumbnail, float size)
    {
        var root = Templates.Draft(out thumbnail).Size(size);
        root.Children[0].Scaled(size / Side);
        return root;
    }

    [Template]
    static void Build(SceneObject root, CardThumbnail t)
    {
        t.m_imageRarityIcons = CardIcons.Rarities;
        var face = Kit.Group(
            Kit.Highlight(Theme.Coral).As(out t.m_imageErrorLight).Blinking(0.3f).Hidden(),
            Kit.Image(Skins.Well).Fill(),
            Kit.Image(out t.m_ImageIcon).Cover().Rounded(Theme.CornerRadius - 1).Fill(1),
            Kit.Image(out t.m_imageRarityBase, Skins.Fade).Tint(Theme.Ink).Rounded().Dock(Anchor.Bottom, 34, 1),
            Kit.Image(Skins.Frame).Tint(Theme.Brass).Fill(),
            Kit.Image(out t.m_ImageClass).Size(36).At(Anchor.TopLeft, -4, 4),
            Kit.Image(out t.m_imageRarity).Size(62, 20).At(Anchor.TopRight, 2, 4),
            InfoLine(Kit.Outlined(out t.m_lvText).FontSize(17).OneLine()),
            InfoLine(
                Kit.Row(
                    2,
                    Kit.Icon(Glyph.Sparkle, 18, Theme.Jewel).As(out t.m_limitBreak),
                    Kit.Outlined(out t.m_textLimitBreakCount).FontSize(17).OneLine()
                )
            ),
            InfoLine(Kit.Image(out t.m_imageCharaName)),
            Kit.Highlight()
                .As(out t.m_ImageSelected)
                .Hidden()
                .Children(
                    Kit.Image(Skins.Disc)
                        .Tint(Theme.Glass)
                        .Size(44)
                        .At(0, 8)
                        .Children(Kit.Icon(Glyph.Check, 30, Theme.Ink).At(Anchor.Center))
                ),
            Kit.Image(out t.m_ImageSupport, Skins.Pill)
                .Tint(Theme.Glass)
                .Size(68, 20)
                .At(Anchor.BottomLeft, -4, 24)
                .Hidden()
                .Children(Kit.Note("CARD_THUMBNAIL_SUPPORT").FontSize(14).Bold().Tint(Theme.Ink).OneLine().Fill())
        );
        root.Size(Side).Children(face.Size(Side).At(Anchor.Center)).OnClick(out t.m_targetButton, t.OnTap).NeverDim();
        t.RefreshInfo(InfoType.Level);
    }

    static SceneObject InfoLine(SceneObject line) =>
        line.Size(Side - Theme.SmallGap, InfoHeight).At(Anchor.Bottom, 0, 2);
}
