/*
 * Builds one row per sound type, with a caption, slider and mute box, and ties it to the handlers
 * of the VolumeControls it belongs to. That component has to exist before the rows, which fill its
 * fields and take its methods as delegates.
 */
namespace TideLark.Platform;

partial class VolumeControls
{
    public static SceneObject Build(out VolumeControls controls)
    {
        var root = Kit.Column(Theme.SmallGap).With(out controls);
        root.Children(
            Line(
                "OPTION_SOUND_BGM",
                controls.onDragBGM,
                controls.onPushBGMMute,
                out controls.m_bgmSlideBar,
                out controls.m_bgmCheck
            ),
            Line(
                "OPTION_SOUND_SE",
                controls.onDragSE,
                controls.onPushSEMute,
                out controls.m_seSlideBar,
                out controls.m_seCheck
            ),
            Line(
                "OPTION_SOUND_VOICE",
                controls.onDragVoice,
                controls.onPushVoiceMute,
                out controls.m_voiceSlideBar,
                out controls.m_voiceCheck
            )
        );
        // Wired only after the rows have filled the slider fields; BGM has no release handler, as
        // no sample is played for it.
        controls.m_seSlideBar.Released += controls.OnClickUpSliderSE;
        controls.m_voiceSlideBar.Released += controls.OnClickUpSliderVoice;
        return root;
    }

    static SceneObject Line(string key, Action<float> moved, Action muted, out Slider bar, out Toggle check)
    {
        var line = Kit.Row(
                Kit.Caption(key).Align(Anchor.Left).Width(88),
                Kit.Slider(out bar).Width(160).Flex(),
                Kit.Checkbox(out check, "OPTION_SOUND_MUTE")
            )
            .Named(key);
        bar.Changed += moved;
        // The box's new value is dropped: the handler flips the saved mute and sets the box from
        // that.
        check.Changed += _ => muted();
        return line;
    }
}
