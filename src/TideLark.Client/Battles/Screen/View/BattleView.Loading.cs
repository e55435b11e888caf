namespace TideLark.Battles.Screen;

// The screens that cover the battle while it loads.
partial class BattleView
{
    public const float MISSING_PROGRESS_RATE = 0.3f;
    public const float LOAD_PROGRESS_RATE = 0.7f;
    public const int LOAD_PROGRESS_OFFSET_VALUE = 30;

    const int Complete = 100;

    [Wired]
    SceneObject m_rootProgressUI = null!;

    DownloadProgressUI? m_progressUI;
    UIArenaMatching? m_arenaProgressUI;
    int m_progress;
    int m_missingDownloadParcent;

    /// <summary>Whether the scene has all that the battle needs, which the loads arriving so far do not tell.</summary>
    bool m_isLoaded;

    public IEnumerator<Wait> SetQuestModeProgress()
    {
        m_arenaProgressUI = null;
        m_progressUI = Templates.Instantiate<DownloadProgressUI>(DownloadProgressUI.QuestTemplate, m_rootProgressUI);
        yield return Wait.For(m_progressUI.Init([Manager.GetQuestData.loading_bg]));
    }

    public void SetArenaModeProgress() =>
        (m_progressUI, m_arenaProgressUI) = (null, Templates.Instantiate<UIArenaMatching>(m_rootProgressUI));

    public void SettingMatchingInfo(LogArena logArena)
    {
        if (m_arenaProgressUI is null)
            return;
        m_arenaProgressUI.SettingMatchingInfo(logArena);
        SolidCamera();
    }

    public void SetDownloadActive(bool isActive)
    {
        SetProgressUIActive(isActive);
        SetArenaProgressUIActive(isActive);
    }

    public void SetArenaProgressUIActive(bool isActive) => m_arenaProgressUI?.Object.SetActive(isActive);

    public void SetProgressUIActive(bool isActive) => m_progressUI?.Object.SetActive(isActive);

    public void RemoveProgress()
    {
        m_progressUI?.Object.Destroy();
        m_arenaProgressUI?.Object.Destroy();
        (m_progressUI, m_arenaProgressUI) = (null, null);
    }

    public void OnReportMissingDownloadCount(int complete, int total, long readSize, long totalSize)
    {
        m_missingDownloadParcent =
            total < 1 || total < complete ? LOAD_PROGRESS_OFFSET_VALUE : Share(complete, total, MISSING_PROGRESS_RATE);
        OnReportProgress(m_missingDownloadParcent);
    }

    public void OnReportDownloadCount(int complete, int total) =>
        OnReportProgress(m_missingDownloadParcent + Share(complete, Math.Max(1, total), LOAD_PROGRESS_RATE));

    /// <summary>
    /// The loads asked for so far have all arrived. The scene asks for the battle's parts one group after another, so
    /// the resource manager runs dry between the groups; the display stops a step short of full until the scene has
    /// all it waits for, rather than reading full while the units and the stage are still being loaded.
    /// </summary>
    public void OnCompleteDownload() => OnReportProgress(m_isLoaded ? Complete : Complete - 1, isForce: true);

    /// <summary>The scene has loaded everything that the battle needs: the display reads full.</summary>
    public void OnLoaded()
    {
        m_isLoaded = true;
        OnReportProgress(Complete, isForce: true);
    }

    /// <summary>Hides the field behind the screen.</summary>
    public void SolidCamera() => SetCameraClear(CameraClear.Color);

    public void DefaultCamera() => SetCameraClear(CameraClear.Depth);

    static void SetCameraClear(CameraClear clear) =>
        (Screens.UICamera.Clear, Screens.UICamera.Background) = (clear, Color.Black);

    static int Share(int complete, int total, float rate) => (int)((float)complete * Complete / total * rate);

    void OnReportProgress(int rate, bool isForce = false)
    {
        m_progress = Math.Clamp(rate, m_progress, Complete);
        if (m_progressUI is { Object.ActiveSelf: true })
            m_progressUI.SetProgress(m_progress, isForce, isBattle: true, isCenterRate: false);
        if (m_arenaProgressUI is { Object.ActiveSelf: true })
            m_arenaProgressUI.SetProgress(m_progress);
    }
}
