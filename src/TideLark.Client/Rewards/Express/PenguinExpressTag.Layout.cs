namespace TideLark.Rewards;

partial class PenguinExpressTag
{
    public const float Width = 340;
    public const float Height = 500;

    /// <summary>The pictures are glyphs, drawn small at their native size.</summary>
    const float PictureScale = 2.2f;

    /// <summary>A letter, a parcel and a crate from over the sea.</summary>
    static readonly Glyph[] Pictures = [Glyph.Mail, Glyph.Gift, Glyph.Map];

    [Template]
    static void Build(SceneObject root, PenguinExpressTag tag)
    {
        tag.m_spritePenEx = [.. Pictures.Select(glyph => glyph.Sprite())];
        root.Size(Width, Height)
            .Children(
                Kit.Column(
                        Theme.Gap,
                        Kit.Heading(out tag.m_labelTitlePenEx).OneLine(),
                        Kit.Group(
                                Kit.Icon(Glyph.Sparkle, 300, Theme.Glass.WithAlpha(0.5f))
                                    .As(out tag.m_objectPenExEffectRight)
                                    .Hidden(),
                                Kit.Icon(Glyph.Sparkle, 240, Theme.Brass.WithAlpha(0.45f))
                                    .As(out tag.m_objectPenExEffectLeft)
                                    .Hidden(),
                                Kit.Light(Theme.Glass.WithAlpha(0.35f), 220),
                                Kit.Image(out tag.m_imagePenEx).Tint(Theme.Foam).Size(160).Scaled(PictureScale)
                            )
                            .Size(Width - 48, 240),
                        Kit.Caption(out tag.m_textReceiveCount).OneLine().Hidden(),
                        Kit.Button(out tag.m_buttonReceive, "PENGUIN_EXPRESS_RECEIVE", tag.ButtonReceive)
                            .WithIcon(Glyph.Gift)
                            .Size(240, 64)
                    )
                    .Padding(Theme.Margin)
                    .Fill(),
                Kit.Box(Theme.Ink).Alpha(0.5f).Rounded().Fill(8).As(out tag.m_objectDisableMask).Hidden(),
                Kit.Well(Kit.Text(out tag.m_textFilter).Bold().TextColor(Theme.Foam))
                    .Size(Width - 64, 96)
                    .At(0, 24)
                    .As(out tag.m_objectFilter)
                    .Hidden(),
                Kit.Icon(Glyph.Lock, 64, Theme.Mist).At(0, 120).As(out tag.m_objectLock).Hidden(),
                Kit.Caption(out tag.m_textUnlockCondition).TextColor(Theme.Foam).Width(Width - 64).At(0, -60).Hidden()
            );
    }
}
