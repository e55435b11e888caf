using static TideLark.Story.StoryDefine;

namespace TideLark.Story;

// Moving on without a tap: auto play is the player's choice, auto text mode the scenario's.
partial class StoryManager
{
    bool m_isAutoTextMode;
    float m_autoTextIntervalMSec;
    bool m_isAutoPlayMode;

    public bool isAuto => m_isAutoTextMode || m_isAutoPlayMode;

    public void SetAutoTextMode(bool isAuto, float intervalMSec) =>
        (m_isAutoTextMode, m_autoTextIntervalMSec) = (isAuto, intervalMSec);

    public int calcAutoPlayTextWait() =>
        Math.Max(Window.WordCount - AUTOPLAY_THRESHOLD_WORD_COUNT, 0) * AUTOPLAY_WAIT_BY_WORD + AUTOPLAY_WAIT_BASE;

    public void changeAutoModeRequest()
    {
        SetAutoPlayMode(!m_isAutoPlayMode);
        UserSaveDataService.Instance.IsStoryAutoModeEnable = m_isAutoPlayMode;
        UserSaveDataService.Instance.Save(SaveData.Type.Info);

        // A skipped story may still show its text, but must stay ended.
        if (IsWaitChoice || IsEnd)
            return;
        if (m_isAutoPlayMode && IsTextEnd)
            WaitTimeRequest(AUTOPLAY_WAIT_BASE);
        else if (!isAuto && (IsTextEnd || IsTextBusy))
            WaitText();
    }

    void WireAutoButton(bool enableAuto)
    {
        btnAuto = Window.AutoButton;
        SetAutoPlayMode(enableAuto && UserSaveDataService.Instance.IsStoryAutoModeEnable);
        btnAuto.Button.Clicked += changeAutoModeRequest;
        btnAuto.Button.Interactable = enableAuto;
        ShowAutoButton(false);
    }

    void SetAutoPlayMode(bool isOn)
    {
        m_isAutoPlayMode = isOn;
        ShowTapMark();
        btnAuto.SetAutoMode(isOn);
    }

    /// <summary>The window's tap mark shows only where a tap moves the story on: not in auto play, nor at a choice.</summary>
    void ShowTapMark() => Window.IsTapEffect = !m_isAutoPlayMode && !IsWaitChoice;

    void ShowAutoButton(bool isShown) => btnAuto.Object.SetActive(isShown && !m_isTutorial);

    void AdvanceAutomatically()
    {
        if (isAuto && IsWaitText && IsTextEnd)
            WaitTimeRequest(m_isAutoTextMode ? m_autoTextIntervalMSec : calcAutoPlayTextWait());
    }
}
