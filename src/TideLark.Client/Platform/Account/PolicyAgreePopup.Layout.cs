/*
 * Builds the terms popup without a way to close it, so that the player must decline or agree.
 * Reading the terms opens a page and leaves this popup waiting for the decision.
 */
namespace TideLark.Platform;

partial class PolicyAgreePopup
{
    [ViewTemplate(ViewId.PolicyAgreePopup)]
    static void Build(SceneObject root, PolicyAgreePopup popup)
    {
        (popup.DispCloseButton, popup.InputFilterCloseEnabled) = (false, false);
        popup
            .Window()
            .Titled(
                "OPTION_TERMS_OF_SERVICE",
                Kit.Message(out _, "POLICY_MESSAGE"),
                Kit.Button("POLICY_READ", popup.OnPolicyBtn).WithIcon(Glyph.Book).Width(480),
                Kit.Buttons(
                    Kit.Button("POLICY_DECLINE", popup.OnNotAgreeBtn),
                    Kit.Primary("POLICY_AGREE", popup.OnAgreeBtn)
                )
            );
    }
}
