/*
 * Lays out the delivery popup and defines the three short animations that play in it. Build
 * prepares a stage with two sets of rays and an empty parent, above an item panel that stays
 * hidden. Mail, Parcel and Crate are templates under the paths in Productions, and each calls
 * Production with its own picture, length and style. OnInitialize instantiates one of them under
 * the empty parent, and the message at the end of its clip brings up the item panel.
 */
namespace TideLark.Rewards;

partial class PenguinExpressItemGetPopup
{
    /// <summary>
    /// The template attributes below and the Productions list both build on this prefix, so a
    /// lookup by path finds its template.
    /// </summary>
    const string ProductionPath = "Prefabs/Express/Production_";

    /// <summary>One production for each kind: mail flutters in, a parcel lands, a crate arrives with fanfare.</summary>
    static readonly string[] Productions = [ProductionPath + "1", ProductionPath + "2", ProductionPath + "3"];

    /// <summary>
    /// Static, so the popups share one picture of each colour; the hidden images that use them are
    /// switched on in OnInitialize.
    /// </summary>
    static readonly Sprite s_raysRight = ExpressArt.Rays("ExpressPopupRaysRight", Theme.Glass.WithAlpha(0.5f));
    static readonly Sprite s_raysLeft = ExpressArt.Rays("ExpressPopupRaysLeft", Theme.Brass.WithAlpha(0.45f));

    [ViewTemplate(ViewId.PenguinExpressItemGetPopup)]
    static void Build(SceneObject root, PenguinExpressItemGetPopup popup) =>
        popup
            .Window(680)
            .Titled(
                "PENGUIN_EXPRESS_ITEM_TITLE",
                Kit.Group(
                        Kit.Image(s_raysRight).Size(300).As(out popup.m_objectPenExEffectRight).Hidden(),
                        Kit.Image(s_raysLeft).Size(240).As(out popup.m_objectPenExEffectLeft).Hidden(),
                        Kit.Group().Size(0).As(out popup.m_objectProducePenExParents)
                    )
                    .Size(600, 260)
                    .Clipped(),
                Kit.Well(
                        Kit.Row(
                            Theme.Gap,
                            Kit.ItemIcon(out popup.m_ItemImageLoader, 96),
                            Kit.Column(
                                    4,
                                    Kit.Text(out popup.m_textReceivedItem).Bold().Align(Anchor.Left),
                                    Kit.Caption("PENGUIN_EXPRESS_ITEM_NOTE").Align(Anchor.Left)
                                )
                                .Flex()
                        )
                    )
                    .Height(128)
                    .Wide()
                    .As(out popup.m_objectPanelItemPresent)
                    .Hidden(),
                Kit.Primary("COMMON_OK", popup.ButtonClose)
            );

    /// <summary>
    /// The shortest of the three, and the one that sways on its way in.
    /// </summary>
    [Template(ProductionPath + "1")]
    static void Mail(SceneObject root, AnimatorNotifyObject notifier, Animator animator) =>
        Production(root, animator, ExpressArt.Deliveries[0], 1.2f, flutter: true);

    [Template(ProductionPath + "2")]
    static void Parcel(SceneObject root, AnimatorNotifyObject notifier, Animator animator) =>
        Production(root, animator, ExpressArt.Deliveries[1], 1.4f, flutter: false);

    [Template(ProductionPath + "3")]
    static void Crate(SceneObject root, AnimatorNotifyObject notifier, Animator animator) =>
        Production(root, animator, ExpressArt.Deliveries[2], 1.8f, flutter: false, fanfare: true);

    /// <summary>The delivery flies in from the left, lands, and the animation says that it has ended.</summary>
    static void Production(
        SceneObject root,
        Animator animator,
        Sprite picture,
        float length,
        bool flutter,
        bool fanfare = false
    )
    {
        // The clip finds its targets by these names, so a renamed child must be renamed there too.
        // The picture is called Parcel in all three productions, even when it is a letter or a
        // crate.
        root.Size(0)
            .Children(
                Kit.Light(Theme.Brass.WithAlpha(0.6f), 260).Named("Halo"),
                Kit.Image(picture).Size(170).Named("Parcel"),
                Kit.Icon(Glyph.Star, 48, Theme.Brass).Named("StarL").At(-140, 60),
                Kit.Icon(Glyph.Star, 36, Theme.Glass).Named("StarR").At(150, -40)
            );
        // Times are shares of the length, so the steps keep their order at any length. With 1.4
        // the picture lands at 0.84, swells until 0.91 and settles at 1.12, when the halo is full;
        // the stars are full at 1.19 and 1.26. The event comes last and carries the text that
        // OnAnimationEnd waits for; without it the item panel would stay hidden.
        var clip = new Clip("Arrive", length)
            .Eased(Ease.OutCubic)
            .Move("Parcel", (0, -420f, flutter ? 120f : 220f), (length * 0.6f, 0f, 0f))
            .Fade("Halo", (0, 0f), (length * 0.6f, 0f), (length * 0.8f, 1f))
            .Fade("StarL", (0, 0f), (length * 0.7f, 0f), (length * 0.85f, 1f))
            .Fade("StarR", (0, 0f), (length * 0.75f, 0f), (length * 0.9f, 1f))
            .Eased(Ease.OutBack)
            .Scale("Parcel", (length * 0.55f, 1f), (length * 0.65f, fanfare ? 1.35f : 1.15f), (length * 0.8f, 1f))
            .EventAtEnd(nameof(AnimatorNotifyObject.NotifyMessage), AnimationEnd);
        // The letter tilts from -25 to 15 degrees and is level again at 0.6 of the length, the
        // moment it lands.
        if (flutter)
            clip.Turn("Parcel", (0, 0, 0, -25f), (length * 0.3f, 0, 0, 15f), (length * 0.6f, 0, 0, 0));
        animator.Add(clip);
    }
}
