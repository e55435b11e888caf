/*
 * Builds one window for both uses of the confirmation. The tutorial text and the parts for a later
 * change are both placed in it, and OnInitialize shows the set that fits. The name, sign and
 * ticket counts are also filled in there, through the fields set here.
 */
namespace TideLark.Platform;

partial class PlayerInfoConfirmPopup
{
    [ViewTemplate(ViewId.PlayerInfoConfirmPopup)]
    static void Build(SceneObject root, PlayerInfoConfirmPopup popup)
    {
        popup
            .Window()
            .Titled(
                "PLAYERINFO_TITLE",
                Kit.Text("PLAYERINFO_CONFIRM_TUTORIAL").As(out popup.m_tutorialLayout).Hidden(),
                Kit.Text("PLAYERINFO_CONFIRM_CHANGE").As(out SceneObject question),
                Kit.Well()
                    .Row(
                        Theme.Gap,
                        Kit.Image(out popup.m_genderImage).Size(48),
                        Kit.Title(out popup.m_nameText).NoMarkup().OneLine()
                    ),
                Kit.Row(
                        Kit.ItemIcon(out popup.m_ticketIcon, 64),
                        Kit.Caption("PLAYERINFO_TICKETS"),
                        Kit.Number(out popup.m_ticketCount),
                        Kit.Icon(Glyph.ArrowRight, color: Theme.Mist),
                        Kit.Number(out popup.m_ticketCountAfter).TextColor(Theme.Glass)
                    )
                    .As(out SceneObject cost),
                Kit.Buttons(Kit.Button("COMMON_BACK", popup.onPushBack), Kit.Primary("COMMON_OK", popup.onPushOK))
            );
        // OnInitialize switches these as one, so a part that must not appear in the tutorial has
        // to be listed here.
        popup.m_optionLayouts = [question, cost];
    }
}
