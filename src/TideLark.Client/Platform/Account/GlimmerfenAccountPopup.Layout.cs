/*
 * Builds the account-link popup: an explanation, a note and three buttons. Close and the FAQ
 * dismiss it at once, while the primary button leaves it open until the answer with the link has
 * come.
 */
namespace TideLark.Platform;

partial class GlimmerfenAccountPopup
{
    [ViewTemplate(ViewId.GlimmerfenAccountPopup)]
    static void Build(SceneObject root, GlimmerfenAccountPopup popup) =>
        popup
            .Window(840, 0)
            .Titled(
                "OPTION_GLIMMERFEN_ID",
                Kit.Icon(Glyph.Key, 64, Theme.Glass),
                Kit.Text("ACCOUNT_LINK_MESSAGE"),
                Kit.Well(Kit.Caption("ACCOUNT_LINK_NOTE")),
                Kit.Buttons(
                    Kit.Button("COMMON_CLOSE", popup.onPushClose),
                    Kit.Button("ACCOUNT_LINK_FAQ", popup.onPushFAQ),
                    Kit.Primary("ACCOUNT_LINK_START", popup.onPushGlimmerfenAccount)
                )
            );
}
