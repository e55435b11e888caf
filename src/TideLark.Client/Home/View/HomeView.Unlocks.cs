namespace TideLark.Home;

// The gated nodes, and the show that each gets once when it opens.
partial class HomeView
{
    const int LOCKED_CONTENT_COUNT = 3;
    const float UNLOCK_TOAST_TIME = 1f;

    readonly UnlockInfo[] m_unlockTable = new UnlockInfo[LOCKED_CONTENT_COUNT];
    readonly List<UnlockInfo> m_unlockTarget = [];
    bool m_isUnlock;
    float m_unlockToastTime;

    static MasterUnlockDataService Unlocks => MasterUnlockDataService.Instance;

    static MasterUnlockDataEntity? ExpressCondition =>
        Unlocks.UnlockConditionForPengEx(MasterUnlockDataService.PengExType.Mail);

    /// <summary>A node opens once its quest is cleared and that has been presented.</summary>
    static bool IsEnableButton(MasterUnlockDataEntity? condition) =>
        Unlocks.IsUnlocked(condition) && Saves.UnlockSaveData.IsUnlockChecked(condition);

    void InitUnlock()
    {
        m_unlockTable[0] = new(ExpressCondition, HomeNode.Express);
        m_unlockTable[1] = new(Unlocks.UnlockConditionForRaid(), HomeNode.Raid);
        m_unlockTable[2] = new(Unlocks.UnlockConditionForArena(), HomeNode.Arena);
        foreach (var gate in m_unlockTable.Where(gate => !IsEnableButton(gate.Condition)))
        {
            ButtonOf(gate.ButtonId).SetMode(false);
            if (!Unlocks.IsUnlocked(gate.Condition))
                continue;
            m_unlockTarget.Add(gate);
            Saves.UnlockSaveData.UnlockChecked(gate.Condition);
        }

        m_isUnlock = m_unlockTarget.Count > 0;
        if (!m_isUnlock)
            return;
        Saves.Save(SaveData.Type.Info);
        User.DisableHomeOpeningAction();
        m_fadeGroup.Alpha = 1;
    }

    IEnumerator<Wait> UnlockAction()
    {
        if (!m_isUnlock)
            yield break;
        // The beginner strip steps aside for the show and comes back as it stood: one the player closed stays closed.
        var isStripOut = m_uiButton?.IsMiniPopOpen ?? false;
        m_uiButton?.ClickButtonCloseMiniPop();
        // The show is for the player to watch, the breaking sign bright among the greyed controls: the filter keeps
        // taking every tap, but its dim lifts as the view sets out, so that the room does not fly about under a dim
        // that holds nothing, as if the lobby had hung.
        StartTask(LiftDim());
        // The chat's line holds back while the view flies: the node's sign rises to where the line stands, and its lock
        // breaks under it. A line that was showing stops where it was and goes on afterwards; one that came waits.
        m_miniChat.Object.SetActive(false);
        while (m_unlockTarget is [var (condition, node), ..])
        {
            yield return Wait.For(UnlockZoomEff(node, Presented(ButtonOf(node))));
            Screens.ShowToastNotify(condition!.str_opened, UNLOCK_TOAST_TIME);
            m_unlockTarget.RemoveAt(0);
            for (m_unlockToastTime = UNLOCK_TOAST_TIME; m_unlockToastTime > 0; m_unlockToastTime -= FrameClock.Delta)
                yield return Wait.Frame;
        }
        m_miniChat.Object.SetActive(true);
        if (isStripOut)
            m_uiButton?.ClickButtonOpenMiniPop();
    }

    /// <summary>
    /// The sign whose lock breaks is drawn in its own colours while it breaks, the one bright thing in the greyed lobby,
    /// and greys again with the others until the show is over.
    /// </summary>
    IEnumerator<Wait> Presented(HomeContentButton sign)
    {
        sign.Hold(false);
        yield return Wait.For(sign.UnlockAction());
        sign.Hold(m_isChromeHeld);
    }

    /// <summary>Flies the camera towards a node, runs an effect there and flies back.</summary>
    IEnumerator<Wait> UnlockZoomEff(HomeNode node, IEnumerator<Wait> effect)
    {
        var (camera, canvas) = (
            homeCamera.Camera,
            Screens.GetCanvasRectTransform(TLTransitionManager.CanvasType.UI).Size
        );
        var onScreen = (ButtonOf(node).Object.Rect.AnchoredPosition + canvas / 2) / canvas * camera.PixelRect.Size;
        var (start, wide) = (camera.Object.Position, camera.FieldOfView);
        var target = camera.ScreenToWorld(new(onScreen, Vector3.Distance(m_scene.NodeList[(int)node].Position, start)));
        var end = new Vector3(target.X, (start.Y + target.Y) / 2, start.Z);

        yield return Wait.For(Eased(ZOOM_TIME, Fly));
        yield return Wait.For(effect);
        yield return Wait.For(Eased(ZOOM_TIME, rate => Fly(1 - rate)));
        yield return Wait.Frame;

        void Fly(float rate)
        {
            camera.Object.Position = Vector3.Lerp(start, end, rate);
            camera.FieldOfView = Maths.Lerp(wide, wide / ZOOM_RATE, rate);
        }
    }

    /// <summary>A gated node and the row that opens it.</summary>
    readonly record struct UnlockInfo(MasterUnlockDataEntity? Condition, HomeNode ButtonId);
}
