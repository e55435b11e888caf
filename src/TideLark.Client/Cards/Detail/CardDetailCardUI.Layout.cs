namespace TideLark.Cards;

partial class CardDetailCardUI
{
    [Template]
    static void Build(SceneObject root, CardDetailCardUI card) =>
        root.Fill()
            .Children(
                Kit.Image(out card.m_picture).Cover().Rounded(Theme.CornerRadius).Fill(),
                Kit.Image(out card.m_gradeIcon).Size(64).At(Anchor.TopLeft, 8, -8),
                // Beside the screen's enlarge button, which takes the corner.
                Kit.Image(out card.m_suitIcon).Size(48).At(Anchor.TopRight, -88, -12),
                // The count sits in a dark capsule so that it reads apart from whatever the picture shows behind it.
                Kit.Image(Skins.PillWell)
                    .Row(
                        Theme.SmallGap,
                        Kit.Icon(Glyph.Sparkle, 28, Theme.Jewel),
                        Kit.Number(out card.m_limitBreakCount).FontSize(24)
                    )
                    .Padding(Theme.Gap, 0)
                    .Hug()
                    .Height(40)
                    .At(Anchor.BottomLeft, 10, 10)
                    .As(out card.m_limitBreak)
            );
}
