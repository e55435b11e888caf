namespace TideLark.Cards;

partial class CardDetailCardUI
{
    [Template]
    static void Build(SceneObject root, CardDetailCardUI card) =>
        root.Fill()
            .Children(
                Kit.Image(out card.m_picture).Cover().Rounded(Theme.CornerRadius).Fill(),
                Kit.Image(out card.m_gradeIcon).Size(64).At(Anchor.TopLeft, 8, -8),
                Kit.Image(out card.m_suitIcon).Size(48).At(Anchor.TopRight, -16, -16),
                Kit.Row(Kit.Icon(Glyph.Sparkle, 32, Theme.Jewel), Kit.Outlined(out card.m_limitBreakCount).OneLine())
                    .Size(96, 40)
                    .At(Anchor.BottomLeft, 8, 8)
                    .As(out card.m_limitBreak)
            );
}
