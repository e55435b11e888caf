namespace TideLark.Platform;

partial class OptionSettingsViewController
{
    public static SceneObject Build(out OptionSettingsViewController controller)
    {
        var root = Kit.Group().With(out OptionSettingsViewController tab);
        // Each box is as tall as its lines, and the boxes stand from the top: stretched down a taller window, the lower
        // ones would hold an empty band under their last row.
        root.Row(
            Theme.Gap,
            Kit.Column(
                    OptionView.Section(Glyph.Sound, "OPTION_SOUND", VolumeControls.Build(out tab.m_volumes)),
                    tab.NoticeSection()
                )
                .Width(560)
                .Align(Anchor.Top)
                .Tall(),
            Kit.Column(tab.QualitySection().Height(230), tab.PlaySection()).Flex().Align(Anchor.Top).Tall()
        );
        tab.m_volumes.Changed += () => tab.IsSave = true;
        tab.m_volumes.SESampleWanted += () => SoundManager.Instance.Play(SoundConfig.SoundType.SE, SE_CUE);
        tab.m_volumes.VoiceSampleWanted += () =>
            SoundManager.Instance.Play(SoundConfig.SoundType.Voice, tab.m_voiceCue);
        controller = tab;
        return root;
    }

    static SceneObject Check(out Toggle check, string key, Action pushed) =>
        Kit.Checkbox(out check, key).Align(Anchor.Left).Set<Toggle>(toggle => toggle.Changed += _ => pushed());

    static SceneObject Choices(out ToggleGroup marks, string key, Action<int> chosen, params string[] choiceKeys)
    {
        var line = Kit.Row(Kit.Caption(key).Align(Anchor.Left).Flex())
            .Named(key)
            .Height(48)
            .Children([.. choiceKeys.Select(choice => Kit.Radio(choice).Width(112).Align(Anchor.Left))])
            .Exclusive(out marks);
        marks.Changed += chosen;
        return line;
    }

    SceneObject NoticeSection() =>
        OptionView.Section(
            Glyph.Bell,
            "OPTION_NOTIFY",
            Kit.Note("OPTION_NOTIFY_TEXT").Reading().Align(Anchor.Left),
            Kit.Grid(
                2,
                new(248, 48),
                Theme.SmallGap,
                Check(out m_staminaCheck, "OPTION_NOTIFY_STAMINA", onPushStamina),
                Check(out m_shopCheck, "OPTION_NOTIFY_SHOP", onPushShop),
                Check(out m_arenaCheck, "OPTION_NOTIFY_ARENA", onPushArena),
                Check(out m_eventCheck, "OPTION_NOTIFY_EVENT", onPushEvent),
                Check(out m_raidCheck, "OPTION_NOTIFY_RAID", onPushRaid),
                Check(out m_expressCheck, "OPTION_NOTIFY_EXPRESS", onPushPenguinExpress)
            )
        );

    SceneObject QualitySection() =>
        OptionView.Section(
            Glyph.Eye,
            "OPTION_QUALITY",
            Choices(
                out m_resolutionMarks,
                "OPTION_QUALITY_RESOLUTION",
                OnChangedResolution,
                "OPTION_LOW",
                "OPTION_HIGH"
            ),
            Choices(out m_frameRateMarks, "OPTION_QUALITY_FPS", OnChangedFPS, "OPTION_LOW", "OPTION_HIGH"),
            Choices(out m_effectMarks, "OPTION_QUALITY_EFFECT", OnChangedEffect, "OPTION_LOW", "OPTION_HIGH")
        );

    SceneObject PlaySection() =>
        OptionView.Section(
            Glyph.Swords,
            "OPTION_PLAY",
            Choices(
                out m_skillLogMarks,
                "OPTION_SKILL_LOG",
                mark => (mark == 0 ? (Action)onSkillLogOn : onSkillLogOff)(),
                "OPTION_ON",
                "OPTION_OFF"
            ),
            Kit.Note("OPTION_SKILL_LOG_TEXT").Reading().Align(Anchor.Left),
            Kit.Divider(),
            Kit.Row(Check(out m_chatCheck, "OPTION_CHAT", OnClickChatOnOff), Kit.Spacer()),
            Kit.Note("OPTION_CHAT_TEXT").Reading().Align(Anchor.Left)
        );
}
