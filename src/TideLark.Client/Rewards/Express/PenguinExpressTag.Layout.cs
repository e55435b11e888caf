/*
 * Lays out one express tag: a title, a picture on rays, a count line and a button, with covers for
 * its disabled, filtered and locked states. Build stores each part that changes in a field of the
 * tag and ties the button to ButtonReceive. The rays and the covers start hidden, so a new tag
 * looks plain and open until other code switches them on.
 */
namespace TideLark.Rewards;

partial class PenguinExpressTag
{
    /// <summary>
    /// The inner widths are derived from this one: 292 for the picture area, and 276 for the filter
    /// box and the unlock text.
    /// </summary>
    public const float Width = 340;
    public const float Height = 500;
    /// <summary>
    /// A fixed height, so the line takes the same room whether or not it has text.
    /// </summary>
    const float CountHeight = 28;

    /// <summary>
    /// Named apart from the popup's rays, because these are painted with a slightly stronger alpha
    /// and are different pictures.
    /// </summary>
    static readonly Sprite s_raysRight = ExpressArt.Rays("ExpressTagRaysRight", Theme.Glass.WithAlpha(0.55f));
    static readonly Sprite s_raysLeft = ExpressArt.Rays("ExpressTagRaysLeft", Theme.Brass.WithAlpha(0.5f));

    [Template]
    static void Build(SceneObject root, PenguinExpressTag tag)
    {
        // The tags share this one array, so an entry replaced through one tag would change for the
        // others and for the popup's productions.
        tag.m_spritePenEx = ExpressArt.Deliveries;
        root.Size(Width, Height)
            .Children(
                Kit.Column(
                        Theme.Gap,
                        Kit.Heading(out tag.m_labelTitlePenEx).OneLine(),
                        Kit.Group(
                                Kit.Image(s_raysRight).Size(320).As(out tag.m_objectPenExEffectRight).Hidden(),
                                Kit.Image(s_raysLeft).Size(260).As(out tag.m_objectPenExEffectLeft).Hidden(),
                                Kit.Light(Theme.Glass.WithAlpha(0.35f), 220),
                                Kit.Image(out tag.m_imagePenEx).Size(200)
                            )
                            .Size(Width - 48, 240),
                        // Only the mail counts its deliveries; the other tags keep the line empty, so that the three
                        // titles, pictures and buttons stand level.
                        Kit.Caption(out tag.m_textReceiveCount).OneLine().Height(CountHeight),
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
