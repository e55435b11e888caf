/*
 * Builds the rating prompt. The five stars are plain icons and take no rating. Declining and
 * accepting close the popup, while the contact button opens a page and leaves the choice open.
 */
namespace TideLark.Platform;

partial class ReviewGuidancePopup
{
    [ViewTemplate(ViewId.ReviewGuidancePopup)]
    static void Build(SceneObject root, ReviewGuidancePopup popup) =>
        popup
            .Window(840, 0)
            .Titled(
                "REVIEW_POPUP_TITLE",
                Kit.Row(Kit.Repeat(5, _ => Kit.Icon(Glyph.Star, 56, Theme.Brass))),
                Kit.Message(out _, "REVIEW_POPUP_MESSAGE"),
                Kit.Buttons(
                    Kit.Button("REVIEW_POPUP_DECLINE", popup.OnPushDontReview),
                    Kit.Button("COMMON_CONTACTUS", popup.OnPushInquiry),
                    Kit.Primary("REVIEW_POPUP_ACCEPT", popup.OnPushToReview)
                )
            );
}
