namespace TideLark.Cards;

partial class CardThumbnail
{
    public const float Side = 112;
    const float InfoHeight = 22;
    static readonly Vector2 SupportSize = new(68, 20);
    const float SupportFoot = 2,
        ClassSide = 36,
        ClassLeft = -4,
        ClassTop = 4;

    /// <summary>The support tag's word, which keeps to the least size that reads as the figures do.</summary>
    [Wired]
    CommonTextUI m_textSupport = null!;

    /// <summary>
    /// Makes a thumbnail of any size; its marks keep their proportions, and its figures do too down to the least size
    /// that reads, below which a small thumbnail sets them larger for its face.
    /// </summary>
    internal static SceneObject Draft(out CardThumbnail thumbnail, float size)
    {
        var root = Templates.Draft(out thumbnail).Size(size);
        var scale = size / Side;
        root.Children[0].Scaled(scale);
        thumbnail.KeepLegibleAt(scale);
        return root;
    }

    /// <summary>
    /// Sets the figures and the support tag of a thumbnail drawn at this scale no smaller than the least size that
    /// reads, growing their lines and the tag to hold them.
    /// </summary>
    internal void KeepLegibleAt(float scale)
    {
        var least = CommonTextUI.LeastUnits / scale;
        foreach (var figure in (CommonTextUI[])[m_lvText, m_textLimitBreakCount])
        {
            if (figure.FontSize >= least)
                continue;
            (figure.FontSize, figure.MinFontSize) = (least, least);
            // The level is a line of its own; the limit-break count stands in a row with its mark.
            var line = figure == m_lvText ? figure.Object : figure.Object.Parent!;
            line.Rect.SizeDelta = new(line.Rect.SizeDelta.X, Math.Max(InfoHeight, least));
        }
        // The support tag grows with its word, so that the word fits it at the least size that reads. It keeps to the
        // portrait's foot, the face above it clear, and grows no taller than its word with a little air; too wide for
        // the portrait, it reaches past both its edges, as a ribbon across the card's foot.
        var tag = m_textSupport;
        if (tag.FontSize < least)
        {
            (tag.FontSize, tag.MinFontSize) = (least, least);
            var height = least * SupportLeading;
            var word = tag.PreferredWidth;
            var full = SupportSize.X * (least / CommonTextUI.LeastSize);
            m_ImageSupport.Object.Rect.SizeDelta = new(word > 0 ? word + height : full, height);
        }
        LiftInfoOverSupport();
    }

    /// <summary>How deep the support tag is for its word's size, when the word has to grow to read.</summary>
    const float SupportLeading = 1.1f;

    /// <summary>
    /// Stands the info line (level, limit breaks or name) over the support tag at the foot while it shows, a little air
    /// between the tag and the letters, and at the foot otherwise, with the dark base under them reaching up behind both.
    /// </summary>
    void LiftInfoOverSupport()
    {
        var lift = m_ImageSupport.Object.ActiveSelf ? m_ImageSupport.Object.Rect.SizeDelta.Y + SupportAir : 0;
        foreach (
            var line in (SceneObject[])[m_lvText.Object, m_textLimitBreakCount.Object.Parent!, m_imageCharaName.Object]
        )
            line.Rect.AnchoredPosition = new(line.Rect.AnchoredPosition.X, InfoFoot + lift);
        var baseRect = m_imageRarityBase.Object.Rect;
        baseRect.SizeDelta = new(baseRect.SizeDelta.X, BaseHeight + lift);
    }

    const float InfoFoot = 2,
        BaseHeight = 34;

    /// <summary>
    /// The room between the support tag and the info line's box: the level's outlined letters reach down into that
    /// box's foot, and with less their outline ran into the tag where a small thumbnail draws them at 4:3. With more,
    /// the level stands on the face's eyes.
    /// </summary>
    const float SupportAir = 6;

    [Template]
    static void Build(SceneObject root, CardThumbnail t)
    {
        t.m_imageRarityIcons = CardIcons.Rarities;
        var face = Kit.Group(
            Kit.Image(Skins.Well).Fill(),
            Kit.Image(out t.m_ImageIcon).Cover().Rounded(Theme.CornerRadius - 1).Fill(1),
            Kit.Image(out t.m_imageRarityBase, Skins.Fade).Tint(Theme.Ink).Rounded().Dock(Anchor.Bottom, BaseHeight, 1),
            Kit.Image(Skins.Frame).Tint(Theme.Brass).Fill(),
            // On the frame, not under the face: laid behind the well, only a faint edge of it showed past the frame.
            Kit.Highlight(Theme.Coral).Named("BorderLight").As(out t.m_imageErrorLight).Blinking(0.3f).Hidden(),
            Kit.Image(out t.m_ImageClass).Size(ClassSide).At(Anchor.TopLeft, ClassLeft, ClassTop),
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
            // At the portrait's foot, under the level, clear of the face.
            Kit.Image(out t.m_ImageSupport, Skins.Pill)
                .TakesControlTaps()
                .Tint(Theme.Glass)
                .Size(SupportSize)
                .At(Anchor.Bottom, 0, SupportFoot)
                .Hidden()
                .Children(
                    Kit.Note(out t.m_textSupport, "CARD_THUMBNAIL_SUPPORT")
                        .FontSize(CommonTextUI.LeastSize)
                        .Bold()
                        .Tint(Theme.Ink)
                        .OneLine()
                        .Fill()
                )
        );
        root.Size(Side).Children(face.Size(Side).At(Anchor.Center)).OnClick(out t.m_targetButton, t.OnTap).NeverDim();
        t.RefreshInfo(InfoType.Level);
    }

    static SceneObject InfoLine(SceneObject line) =>
        line.Size(Side - Theme.SmallGap, InfoHeight).At(Anchor.Bottom, 0, InfoFoot);
}
