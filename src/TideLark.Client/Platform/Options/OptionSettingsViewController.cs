/*
 * Shows the saved settings and writes each change straight into the save data in memory. The
 * handlers also set IsSave, and Destroyed flushes to storage only if it is set, so one write
 * covers a whole visit. Init must run after Build has assigned the controls, and it sets them
 * silently so that showing a value does not count as changing it. The chat choice reaches the chat
 * manager only at the end, in Destroyed.
 */
namespace TideLark.Platform;

/// <summary>The settings tab: sound, quality, chat, skill log and notices, written when the screen ends.</summary>
public sealed partial class OptionSettingsViewController : Component
{
    const string SOUNDTEST = "@vo_soundtest";
    const string SE_CUE = "se_dicision";
    const float Percent = 100f;

    [Wired]
    VolumeControls m_volumes = null!;

    [Wired]
    Toggle m_staminaCheck = null!;

    [Wired]
    Toggle m_shopCheck = null!;

    [Wired]
    Toggle m_eventCheck = null!;

    [Wired]
    Toggle m_arenaCheck = null!;

    [Wired]
    Toggle m_raidCheck = null!;

    [Wired]
    Toggle m_expressCheck = null!;

    [Wired]
    Toggle m_chatCheck = null!;

    [Wired]
    ToggleGroup m_resolutionMarks = null!;

    [Wired]
    ToggleGroup m_frameRateMarks = null!;

    [Wired]
    ToggleGroup m_effectMarks = null!;

    [Wired]
    ToggleGroup m_skillLogMarks = null!;
    string? m_voiceSheetPath;
    /// <summary>
    /// The cue for the voice volume's sample; the layout's handler reads it when a sample is
    /// wanted, so it may be set after that handler is attached.
    /// </summary>
    string? m_voiceCue;

    /// <summary>
    /// Also set by the layout when a volume changes.
    /// </summary>
    public bool IsSave { get; private set; }

    static OptionSaveData OptionData => UserSaveDataService.Instance.OptionSaveData;
    static QualitySaveData QualityData => UserSaveDataService.Instance.QualitySaveData;
    static BattleSaveData BattleData => UserSaveDataService.Instance.BattleSaveData;

    public void Init()
    {
        // A checkbox that announced this change would call its push handler, which flips the saved
        // flag, so opening the tab would alter the settings.
        m_staminaCheck.SetSilently(OptionData.noticeApMax);
        m_shopCheck.SetSilently(OptionData.noticeShop);
        m_eventCheck.SetSilently(OptionData.noticeEvent);
        m_arenaCheck.SetSilently(OptionData.noticeArenaApMax);
        m_raidCheck.SetSilently(OptionData.noticeRaidApMax);
        m_expressCheck.SetSilently(OptionData.noticePenguinExpress);
        m_volumes.Init();
        // Only the mark is set for the resolution, whereas the frame rate goes through its full
        // handler and is applied again. Storing the saved level over itself leaves IsSave alone.
        SetCheckMarkResolution(QualityData.qualityLvResolution);
        OnChangedFPS(QualityData.qualityLvFPS);
        OnChangedEffect(QualityData.qualityLvEffect);
        m_chatCheck.SetSilently(!QualityData.isBGChatOff);
        ShowSkillLog();
        PrepareVoiceSample(UserDataService.Instance.HomeChara2DId);
    }

    /// <summary>
    /// The flag is passed by reference, so the flip lands in the save data itself and not in a
    /// copy.
    /// </summary>
    public void onPushStamina() => ToggleCheckMark(ref OptionData.noticeApMax, m_staminaCheck);

    public void onPushShop() => ToggleCheckMark(ref OptionData.noticeShop, m_shopCheck);

    public void onPushEvent() => ToggleCheckMark(ref OptionData.noticeEvent, m_eventCheck);

    public void onPushArena() => ToggleCheckMark(ref OptionData.noticeArenaApMax, m_arenaCheck);

    public void onPushRaid() => ToggleCheckMark(ref OptionData.noticeRaidApMax, m_raidCheck);

    public void onPushPenguinExpress() => ToggleCheckMark(ref OptionData.noticePenguinExpress, m_expressCheck);

    public void OnChangedResolution(int level)
    {
        // The level is stored first, because the scale below is looked up without being given one.
        // The lookup yields a percentage: 75 becomes a scale of 0.75.
        Store(ref QualityData.qualityLvResolution, level);
        SetCheckMarkResolution(level);
        Display.ResolutionScale = QualityData.GetResorutionByQualityLv() / Percent;
    }

    public void OnChangedFPS(int level)
    {
        Store(ref QualityData.qualityLvFPS, level);
        m_frameRateMarks.SelectSilently(level);
        FrameClock.TargetRate = QualityData.GetFPSByQualityLv();
    }

    public void OnChangedEffect(int level)
    {
        Store(ref QualityData.qualityLvEffect, level);
        m_effectMarks.SelectSilently(level);
    }

    public void OnClickChatOnOff()
    {
        // Saved as "off" but shown as "on", so the checkbox always takes the opposite of the flag.
        QualityData.isBGChatOff = !QualityData.isBGChatOff;
        m_chatCheck.SetSilently(!QualityData.isBGChatOff);
        IsSave = true;
    }

    public void onSkillLogOn() => SetSkillLog(true);

    public void onSkillLogOff() => SetSkillLog(false);

    protected override void Destroyed()
    {
        if (SoundManager.IsInstance)
            SoundManager.Instance.UnregistCueSheet(m_voiceSheetPath);
        // Everything below reads the save data, the chat step included, so all of it is skipped
        // once that service is gone.
        if (!UserSaveDataService.IsInstance)
            return;
        if (IsSave)
            UserSaveDataService.Instance.Save(SaveData.Type.Info, isFlush: true);
        if (ChatManager.IsInstance)
            ChatManager.Instance.SetChatReferenceConnectCut(QualityData.isBGChatOff);
    }

    void PrepareVoiceSample(int charaId)
    {
        m_voiceSheetPath = SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Story, charaId);
        SoundManager.Instance.RegistCueSheet(m_voiceSheetPath);
        // Joins the sheet's bare file name, the test suffix and the character's id: a path ending
        // in abc.xyz gives abc@vo_soundtest_c followed by the id.
        m_voiceCue =
            $"{Path.GetFileNameWithoutExtension(m_voiceSheetPath)}{SOUNDTEST}_c{FileUtil.IntToCharaId(charaId)}";
    }

    void ToggleCheckMark(ref bool flag, Toggle check)
    {
        // The saved flag decides, not the checkbox: the flag is flipped and the checkbox then made
        // to match it.
        IsSave = true;
        flag = !flag;
        check.SetSilently(flag);
    }

    void Store(ref int saved, int level)
    {
        // The comparison must come before the assignment. The |= keeps an earlier change: going
        // from 0 to 1 and back to 0 still leads to a save, while choosing the current level again
        // adds nothing.
        IsSave |= saved != level;
        saved = level;
    }

    void SetCheckMarkResolution(int level) => m_resolutionMarks.SelectSilently(level);

    void SetSkillLog(bool isOn)
    {
        BattleData.isSkillLog = isOn;
        ShowSkillLog();
        IsSave = true;
    }

    /// <summary>
    /// The marks stand in the layout's order, On at 0 and Off at 1, which is also how the layout's
    /// handler reads them.
    /// </summary>
    void ShowSkillLog() => m_skillLogMarks.SelectSilently(BattleData.isSkillLog ? 0 : 1);
}
