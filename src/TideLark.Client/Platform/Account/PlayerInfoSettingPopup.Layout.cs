/*
 * Builds the name field and one button per gender, and ties them to the handlers that clean the
 * name and mark the choice. OK needs no check here, since OnClickGender decides whether it can be
 * pressed.
 */
namespace TideLark.Platform;

partial class PlayerInfoSettingPopup
{
    const int LongestName = 10;

    [ViewTemplate(ViewId.PlayerInfoSettingPopup)]
    static void Build(SceneObject root, PlayerInfoSettingPopup popup)
    {
        popup
            .Window()
            .Titled(
                "PLAYERINFO_TITLE",
                Kit.Column(
                    Theme.SmallGap,
                    Kit.Caption("PLAYERINFO_NAME").Align(Anchor.Left),
                    Kit.CountedInput(out popup.m_nameInput, "", LongestName),
                    Kit.Note(out popup.m_announce, "PLAYERINFO_NAME_HINT").Reading().Align(Anchor.Left)
                ),
                Kit.Column(
                    Theme.SmallGap,
                    Kit.Caption("PLAYERINFO_GENDER").Align(Anchor.Left),
                    Kit.Row(Kit.Repeat(GenderMarks.Keys.Count, out popup.m_genderButtons, Gender))
                ),
                Kit.Buttons(Kit.Primary(out popup.m_okButton, "COMMON_OK", popup.onPushOK))
            );
        // The cleaned name is written back to the field when editing ends, so the player sees what
        // OK will take.
        popup.m_nameInput.Ended += popup.OnEndEdit;
        // OnInitialize puts the current nickname here, and it must show as typed.
        popup.m_nameInput.Placeholder!.Markup = false;

        // Index 0 passes 1 and index 1 passes 2, the numbering by which OnClickGender finds the
        // button to light.
        SceneObject Gender(int index) =>
            ChoiceLook
                .Button(GenderMarks.Keys[index], () => popup.OnClickGender(index + 1))
                .Size(312, 72)
                .Children(Kit.Image(GenderMarks.Sprites[index]).Size(48).At(Anchor.Left, 32, 0));
    }
}
