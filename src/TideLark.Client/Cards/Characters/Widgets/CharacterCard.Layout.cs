/*
 * Builds the object tree of a card tile and hands the parts that change to the card's fields,
 * which the other half of the class fills in after loading. Build leaves the details hidden, and
 * ShowDetails turns them on later. The two medal shapes are painted once and shared between tiles,
 * while LimitBreakMark also serves the large card picture.
 */
namespace TideLark.Cards;

partial class CharacterCard
{
    public static readonly Vector2 TileSize = new(168, 238);

    /// <summary>
    /// The outlines below use coordinates from 0 to 24, which match this size, so change them
    /// together.
    /// </summary>
    const float MedalSize = 24;

    static readonly Sprite s_octagon = Medal("Octagon", "M7 1H17L23 7V17L17 23H7L1 17V7Z");
    static readonly Sprite s_hexagon = Medal("Hexagon", "M12 0L23 6V18L12 24L1 18V6Z");

    /// <summary>The limit-break mark of a tile, with its count.</summary>
    internal static SceneObject LimitBreakMark(out Image mark, out CommonTextUI count) =>
        Kit.Image(out mark, Skins.PillWell)
            .Size(56, 28)
            .Row(2, Kit.Icon(Glyph.Sparkle, 18, Theme.Jewel), Kit.Number(out count).FontSize(18));

    [Template]
    static void Build(SceneObject root, CharacterCard card)
    {
        root.Size(TileSize)
            .Children(
                Kit.Card(out card.m_imageCard).Fill(),
                Kit.Image(Skins.Fade).Tint(Theme.Ink).Rounded().Dock(Anchor.Bottom, 72, 3),
                Kit.Image(out card.m_imageSuitIcon).Size(36).At(Anchor.TopLeft, 6, -6),
                Kit.Image(out card.m_imageGrade).Size(44).At(Anchor.TopRight, -4, -4),
                LimitBreakMark(out card.m_imageLimitBreakIcon, out card.m_textLimitBreakCount)
                    .At(Anchor.BottomLeft, 8, 40),
                Kit.Outlined(out card.m_textLevel)
                    .FontSize(22)
                    .OneLine()
                    .Align(Anchor.Left)
                    .Size(92, 30)
                    .At(Anchor.BottomLeft, 12, 8),
                MedalMark(s_octagon, out card.m_imageMedal_octa).At(Anchor.BottomRight, -36, 10),
                MedalMark(s_hexagon, out card.m_imageMedal_hexa).At(Anchor.BottomRight, -10, 10),
                Hint(Glyph.Plus, Theme.Club, out card.m_imageEquipableSphere),
                Hint(Glyph.ArrowUp, Theme.Brass, out card.m_imageGradeUp)
            )
            .OnClick(card.OnClickCard);
        card.m_imageCard.Object.Cover(Anchor.Top);
        // The flags of a new card are still false and nothing has loaded, so this hides the grade,
        // suit, level, medals, limit break and hints until OnLoadAfter shows them.
        card.ShowDetails(false);
    }

    static Sprite Medal(string name, string outline) =>
        Brush.Skin(name, MedalSize, MedalSize, 0, brush =>
            brush.FillPath(outline, Theme.Foam, Theme.Brass, Theme.Diamond)
        );

    /// <summary>A medal that is dimmed while its slot is empty.</summary>
    static SceneObject MedalMark(Sprite shape, out Toggle slot) =>
        Kit.Image(shape)
            .Size(MedalSize)
            .With(out slot)
            .With<ControlLook>(look => look.Control = look.Object.Require<Toggle>());

    /// <summary>
    /// Both hints are placed at the same spot and would cover each other; OnLoadAfter lets only one
    /// of their flags be true.
    /// </summary>
    static SceneObject Hint(Glyph glyph, Color color, out Image mark) =>
        Kit.Image(out mark, Skins.Disc)
            .Tint(color)
            .Size(36)
            .At(Anchor.BottomRight, -8, 42)
            .Children(Kit.Icon(glyph, 24, Theme.Ink).At(Anchor.Center))
            .Bobbing(y: 4);
}
