namespace TideLark.Cards;

partial class CharacterListItem
{
    public const float Height = 536;

    static readonly Vector2 s_pictureSize = new(176, 474);

    [Template]
    static void Build(SceneObject root, CharacterListItem cell)
    {
        var expanded = s_pictureSize.X + CharacterListItemScrollView.Width;
        root.Size(s_pictureSize.X, Height)
            .Ensure<LayoutItem>(layout =>
                (cell.m_layout, layout.Width, layout.PreferredWidth) = (layout, SizeRule.Content, s_pictureSize.X)
            )
            .With(out cell.m_accordionTween, tween =>
                (tween.From, tween.To, tween.Enabled) = (s_pictureSize.X, expanded, false)
            )
            .Children(
                Kit.Image(Skins.Plate)
                    .Dock(Anchor.Top, s_pictureSize.Y)
                    .Clipped()
                    .Children(
                        Templates
                            .Draft(out cell.m_scrollView)
                            .Size(CharacterListItemScrollView.Width, s_pictureSize.Y)
                            .At(Anchor.TopLeft, s_pictureSize.X)
                            .Hidden()
                    ),
                Templates
                    .Draft(out cell.m_characterListItemThumbnail)
                    .Size(s_pictureSize)
                    .At(Anchor.TopLeft)
                    .OnClick(out cell.m_ButtonCardList, cell.OnClickCharacterButton)
                    .NeverDim(),
                Kit.Button(out cell.m_ButtonDetail, "CHARACTER_LIST_PROFILE", cell.OnClickProfileButton)
                    .Small()
                    .At(Anchor.BottomLeft, Theme.Gap, 6)
            );
    }
}
