namespace TideLark.Platform;

partial class OptionSettingsViewController
{
    public static SceneObject Build(out OptionSettingsViewController controller)
    {
        var root = Kit.Group().With(out OptionSettingsViewController tab);
        var volumes = VolumeControls.Build(out tab.m_volumes);
        foreach (var line in volumes.Children)
            line.Height(LineHeight(SoundLines));
        // Two rows of two boxes, those of a row as tall as each other, so that the lower boxes' headings stand on one
        // line. At 16:9 the rows fill the tab; a taller window gives each row half of the height it adds, shared among
        // the lines of controls of each box, so that they stand further apart: as tall as at 16:9, the boxes left the
        // lower third of a 4:3 window empty.
        root.Column(
                Theme.Gap,
                Kit.Row(
                    Theme.Gap,
                    OptionView.Section(Glyph.Sound, "OPTION_SOUND", volumes).Width(LeftWidth).Tall(),
                    tab.QualitySection().Flex().Tall()
                ),
                Kit.Row(Theme.Gap, tab.NoticeSection().Width(LeftWidth).Tall(), tab.PlaySection().Flex().Tall())
            )
            .Align(Anchor.Top);
        tab.m_volumes.Changed += () => tab.IsSave = true;
        tab.m_volumes.SESampleWanted += () => SoundManager.Instance.Play(SoundConfig.SoundType.SE, SE_CUE);
        tab.m_volumes.VoiceSampleWanted += () =>
            SoundManager.Instance.Play(SoundConfig.SoundType.Voice, tab.m_voiceCue);
        controller = tab;
        return root;
    }

    static SceneObject Check(out Toggle check, string key, Action pushed) =>
        Kit.Checkbox(out check, key).Align(Anchor.Left).Set<Toggle>(toggle => toggle.Changed += _ => pushed());

    static SceneObject Choices(
        out ToggleGroup marks,
        string key,
        Action<int> chosen,
        int lines,
        params string[] choiceKeys
    )
    {
        var line = Kit.Row(Kit.Caption(key).Align(Anchor.Left).Flex())
            .Named(key)
            .Height(LineHeight(lines))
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
            Pair(
                Check(out m_staminaCheck, "OPTION_NOTIFY_STAMINA", onPushStamina),
                Check(out m_shopCheck, "OPTION_NOTIFY_SHOP", onPushShop)
            ),
            Pair(
                Check(out m_arenaCheck, "OPTION_NOTIFY_ARENA", onPushArena),
                Check(out m_eventCheck, "OPTION_NOTIFY_EVENT", onPushEvent)
            ),
            Pair(
                Check(out m_raidCheck, "OPTION_NOTIFY_RAID", onPushRaid),
                Check(out m_expressCheck, "OPTION_NOTIFY_EXPRESS", onPushPenguinExpress)
            )
        );

    const float LeftWidth = 560;

    const int SoundLines = 3,
        QualityLines = 3,
        NoticeLines = 3,
        PlayLines = 2;

    /// <summary>A line of controls at 16:9, which is as tall as a checkbox.</summary>
    const float BaseLineHeight = 48;

    /// <summary>A line of controls of a box of this many: taller by its share of its row's half of the added height.</summary>
    static float LineHeight(int lines) => BaseLineHeight + Display.ExtraHeight / 2 / lines;

    /// <summary>Two checkboxes side by side, a row of their own, which a taller window stands further from the next.</summary>
    static SceneObject Pair(SceneObject left, SceneObject right) =>
        Kit.Row(Theme.SmallGap, left.Width(248), right.Width(248)).Height(LineHeight(NoticeLines));

    SceneObject QualitySection() =>
        OptionView.Section(
            Glyph.Eye,
            "OPTION_QUALITY",
            Choices(
                out m_resolutionMarks,
                "OPTION_QUALITY_RESOLUTION",
                OnChangedResolution,
                QualityLines,
                "OPTION_LOW",
                "OPTION_HIGH"
            ),
            Choices(
                out m_frameRateMarks,
                "OPTION_QUALITY_FPS",
                OnChangedFPS,
                QualityLines,
                "OPTION_LOW",
                "OPTION_HIGH"
            ),
            Choices(
                out m_effectMarks,
                "OPTION_QUALITY_EFFECT",
                OnChangedEffect,
                QualityLines,
                "OPTION_LOW",
                "OPTION_HIGH"
            )
        );

    SceneObject PlaySection() =>
        OptionView.Section(
            Glyph.Swords,
            "OPTION_PLAY",
            Choices(
                out m_skillLogMarks,
                "OPTION_SKILL_LOG",
                mark => (mark == 0 ? (Action)onSkillLogOn : onSkillLogOff)(),
                PlayLines,
                "OPTION_ON",
                "OPTION_OFF"
            ),
            Kit.Note("OPTION_SKILL_LOG_TEXT").Reading().Align(Anchor.Left),
            Kit.Divider(),
            Kit.Row(Check(out m_chatCheck, "OPTION_CHAT", OnClickChatOnOff), Kit.Spacer())
                .Height(LineHeight(PlayLines)),
            Kit.Note("OPTION_CHAT_TEXT").Reading().Align(Anchor.Left)
        );
}
