using SkiaSharp;

namespace TideLark.Medals;

partial class MedalThumbnailSummary
{
    const int StarSide = 20;
    const int Fineness = 2;

    /// <summary>
    /// The level stands on the picture's left, under the marks of the top-left corner: the top-right corner holds the
    /// glint of a gold or platinum medal and the right side its wearer. It keeps inside the icon's own square, whose edge
    /// is where the slots of the card screen and the medal screen draw their frames.
    /// </summary>
    const float LevelY = 10;

    /// <summary>The level's inset from the icon's left edge, room for its outline too.</summary>
    const float LevelX = 4;

    static readonly Sprite[] RarityStars =
    [
        Skins.Transparent,
        .. Enumerable.Range(1, (int)MedalRarity.Platinum).Select(PaintStars),
    ];

    [Template]
    static void Build(SceneObject root, MedalThumbnailSummary medal)
    {
        medal.m_spriteRarity = RarityStars;
        root.Size(Side)
            .Children(
                Kit.Layer(Templates.Draft(out medal.m_spriteLoader)).Hidden(),
                Kit.Image(out medal.m_imageRarity).Scaled(1f / Fineness).At(Anchor.Bottom, 0, -2),
                Plate(Glyph.Sparkle, Theme.Glass, out medal.m_textExp).As(out medal.m_expPlate),
                Plate(Glyph.Gold, Theme.Brass, out medal.m_textGold).As(out medal.m_goldPlate),
                Kit.Number(out medal.m_textLevel)
                    .Says("")
                    .FontSize(22)
                    .TextColor(Theme.Glass)
                    .Outline()
                    .Align(Anchor.Left)
                    .Size(48, 26)
                    .At(Anchor.Left, LevelX, LevelY),
                Mark("MEDAL_MARK_WORN", Theme.Glass).As(out medal.m_imageEquip),
                Mark("MEDAL_MARK_NEW", Theme.Coral).As(out medal.m_imageNotify),
                Kit.Image(out var wearer)
                    .Cover()
                    .Rounded(19)
                    .Size(38)
                    .At(Anchor.Right, 6, -10)
                    .Hidden()
                    .With(out medal.m_spriteLoaderCard, loader =>
                        (loader.Image, loader.IsShowIndicator) = (wearer, false)
                    )
            );
    }

    static SceneObject Mark(string key, Color color) =>
        Kit.Tag(key, color).Scaled(0.75f).At(Anchor.TopLeft, -4, 2).Hidden();

    static SceneObject Plate(Glyph glyph, Color color, out CommonTextUI amount) =>
        Kit.Image(Skins.PillWell)
            .Row(2, Kit.Icon(glyph, 16, color), Kit.Number(out amount).FontSize(18))
            .Padding(6, 0)
            .Size(Side, 26)
            .At(Anchor.Bottom, 0, -2)
            .Hidden();

    static Sprite PaintStars(int count) => new(Texture.Paint(count * StarSide * Fineness, StarSide * Fineness, canvas =>
            {
                for (var star = 0; star < count; star++)
                {
                    var area = SKRect.Create(star * StarSide * Fineness, 0, StarSide * Fineness, StarSide * Fineness);
                    Glyph.Star.Paint(canvas, area, Theme.Ink);
                    Glyph.Star.Paint(canvas, SKRect.Inflate(area, -4, -4), Theme.Brass);
                }
            }));
}
