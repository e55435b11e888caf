/*
 * Builds the popup's window from the volume controls, an exclusive on/off pair for the skill log
 * and the two closing buttons, then hooks up their events. The out arguments fill the popup's
 * fields while the tree is built, so the subscriptions must come after it.
 */
namespace TideLark.Platform;

partial class SoundMenuPopup
{
    [ViewTemplate(ViewId.SoundMenuPopup)]
    static void Build(SceneObject root, SoundMenuPopup popup)
    {
        popup
            .Window()
            .Titled(
                "OPTION_SOUND",
                VolumeControls.Build(out popup.m_volumes),
                Kit.Divider(),
                Kit.Row(
                        Theme.Margin,
                        Kit.Caption("OPTION_SKILL_LOG").Align(Anchor.Left).Flex(),
                        Kit.Radio(out popup.m_skillLogOn, "OPTION_ON"),
                        Kit.Radio(out popup.m_skillLogOff, "OPTION_OFF")
                    )
                    .Exclusive(out _),
                Kit.Buttons(Kit.Button("COMMON_BACK", popup.onPushBack), Kit.Primary("COMMON_OK", popup.onPushOk))
            );
        popup.m_skillLogOn.Clicked += popup.onSkillLogOn;
        popup.m_skillLogOff.Clicked += popup.onSkillLogOff;
        // Marks the popup for saving; the skill log needs no such hook, as SetSkillLog sets IsSave
        // itself.
        popup.m_volumes.Changed += () => popup.IsSave = true;
        popup.m_volumes.SESampleWanted += PlaySampleEffect;
        popup.m_volumes.VoiceSampleWanted += PlaySampleVoice;
    }
}
