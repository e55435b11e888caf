/*
 * Show carries the caller's Image to OnInitialize as the take-over parameter, and there its sprite
 * is put into the popup's own image.
 */
namespace TideLark.Cards;

/// <summary>Shows the picture of a card's ability panel at its full size.</summary>
public sealed class CardUnknownPopup : TLBasePopup
{
    [Wired]
    Image m_image = null!;

    public static int Show(Image image) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.CardUnknownPopup,
            new TakeOverParameter(image),
            TransitionOption.AddHistroy
        );

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Read once, as the popup initialises, so a sprite that the source image is given later
        // does not reach this one.
        m_image.Sprite = GetTakeParam<TakeOverParameter>().Image.Sprite;
        // The native size comes from the sprite, so this has to follow the assignment above.
        m_image.SetNativeSize();
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.CardUnknownPopup)]
    static void Build(SceneObject root, CardUnknownPopup popup) =>
        popup
            .Window(560, 560)
            .Children(
                Kit.Light(Theme.Glass.WithAlpha(0.5f), 520).At(Anchor.Center),
                Kit.Image(out popup.m_image).At(Anchor.Center)
            );

    /// <summary>The image whose picture is shown.</summary>
    public sealed record TakeOverParameter(Image Image) : ITransitionTakeOverParameter;
}
