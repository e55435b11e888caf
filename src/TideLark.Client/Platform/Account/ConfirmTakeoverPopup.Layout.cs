/*
 * Builds both questions of the takeover popup into one window, of which OnInitialize shows one.
 * The accept buttons share OnClickOk, which tells the steps apart by the popup's parameter.
 */
namespace TideLark.Platform;

partial class ConfirmTakeoverPopup
{
    [ViewTemplate(ViewId.ConfirmTakeoverPopup)]
    static void Build(SceneObject root, ConfirmTakeoverPopup popup)
    {
        // The order matters: OnInitialize switches index 0 on for the first question and index 1
        // for the final one.
        popup.m_contents =
        [
            Step(Theme.Brass, "TAKEOVER_MESSAGE", Kit.Primary("TAKEOVER_NEXT", popup.OnClickOk)),
            Step(Theme.Coral, "TAKEOVER_FINAL_MESSAGE", Kit.Danger("TAKEOVER_CONFIRM", popup.OnClickOk)).Hidden(),
        ];
        popup.Window(840, 0).Titled("TAKEOVER_TITLE", popup.m_contents);

        SceneObject Step(Color color, string messageKey, SceneObject accept) =>
            Kit.Column(
                Theme.Margin,
                Kit.Icon(Glyph.Alert, 64, color),
                Kit.Message(out _, messageKey),
                Kit.Buttons(
                    Kit.Button("COMMON_CANCEL", popup.OnClickClose),
                    Kit.Button("COMMON_CONTACTUS", popup.OnClickContactUs),
                    accept
                )
            );
    }
}
