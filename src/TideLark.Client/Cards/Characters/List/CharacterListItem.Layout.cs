namespace TideLark.Cards;

partial class CharacterListItem
{
    /// <summary>Where the picture's top stands on the screen, which the start-up tutorial's hole is cut for.</summary>
    public const float PictureTop = 287;

    /// <summary>From the picture's top down to the footer's room, which the cell keeps clear of.</summary>
    public const float Height = PictureTop + Display.ReferenceHeight / 2f - UniversalNavi.ClearHeight;

    const float ProfileGap = 6;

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
                Kit.Image(Skins.Plate).Size(s_pictureSize).At(Anchor.TopLeft),
                // The strip's panel runs the cell's whole height, beside the profile button, so that two rows of cards
                // stand in it whole; it widens with the cell, which uncovers the strip from the left.
                Kit.Image(Skins.Plate)
                    .Dock(Anchor.Top, Height, new Insets(s_pictureSize.X, 0, 0, 0))
                    .Clipped()
                    .Children(
                        Templates
                            .Draft(out cell.m_scrollView)
                            .Size(CharacterListItemScrollView.Width, Height)
                            .At(Anchor.TopLeft)
                            .Hidden()
                    ),
                Templates
                    .Draft(out cell.m_characterListItemThumbnail)
                    .Size(s_pictureSize)
                    .At(Anchor.TopLeft)
                    .OnClick(out cell.m_ButtonCardList, cell.OnClickCharacterButton)
                    // The picture runs the list's height: swollen under the pointer, which rests on it once it has
                    // opened the cards, it stood taller than its neighbours and up against the header's line. It
                    // answers a press by darkening alone.
                    .Set<ControlLook>(look => look.Zooms = false)
                    .NeverDim(),
                Kit.Button(out cell.m_ButtonDetail, "CHARACTER_LIST_PROFILE", cell.OnClickProfileButton)
                    .Small()
                    .At(Anchor.TopLeft, Theme.Gap, -s_pictureSize.Y - ProfileGap)
            );
    }
}
