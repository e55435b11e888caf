using RewardGroup = TideLark.Data.Master.MasterMissionDataService.RewardGroup;

namespace TideLark.Home;

// The chain that follows a cleared mission: notices, the beginner reward, the class reward and the final reward.
partial class HomeUIButton
{
    const string REWARD_VOICE = "_home@vo_home_missionreward_";
    const int BeginnerMissionType = 40;

    /// <summary>A reward group is the mission type times this, plus the class.</summary>
    const int ClassesPerType = 100;

    MasterMissionDataEntity? clearMission;

    /// <summary>Steps of the chain that are queued or waiting for the missions, and so cannot yet take a tap.</summary>
    int m_pendingSteps;

    /// <summary>Whether a pass of the notices holds the dim between them.</summary>
    bool m_isAnnouncing;

    bool m_isBeginnerHeld;

    /// <summary>
    /// The reward group claimed, or being claimed, 0 for none: the chain's own step and any pass of the notices may come
    /// to one, and only the first sends the claim, so that its answer alone announces it.
    /// </summary>
    int m_claimedGroup;

    /// <summary>Whether the chain holds the header's figures until the popup that tells of a reward opens.</summary>
    bool m_holdsFigures;

    static UserSaveDataService Saves => UserSaveDataService.Instance;
    static TLTransitionManager Screens => TLTransitionManager.Instance;

    /// <summary>Announces each newly cleared mission once, and then claims a finished beginner class.</summary>
    public IEnumerator<Wait> MissionClearNotification()
    {
        yield return Wait.Until(() => Missions.IsValid);
        var isNewlyChecked = false;
        foreach (var mission in Missions.ClearMission)
            yield return Wait.For(Announce(mission, isBeginner: false));

        ShowBeginnerMission();
        if (Missions.ClearBeginnerMission is { } beginner)
            yield return Wait.For(Announce(beginner, isBeginner: true));

        if (Missions.GetClearBeginenrMissionClassReward() is var group and not 0 && group != m_claimedGroup)
        {
            if (group == (int)RewardGroup.Finish)
                ReceiveFinalReward();
            else
                ReceiveClassReward(BeginnerMissionType, group, group % ClassesPerType);
            yield return Wait.Until(() =>
                !IsWorking && transitionLauncher is { IsFocus: true, Count: 0 } && TLTransitionManager.Instance.IsIdle
            );
        }
        if (isNewlyChecked)
            Saves.Save(SaveData.Type.Info, isFlush: true);
        SetAnnouncing(false);
        yield return Wait.Frame;

        IEnumerator<Wait> Announce(MasterMissionDataEntity mission, bool isBeginner)
        {
            if (!Saves.CheckedMissionNotification.AddCheckedMissionId(mission.id))
                yield break;
            isNewlyChecked = true;
            SetAnnouncing(true);
            var isFinished = false;
            Launch(() =>
                ShowHeld(done => MissionClearPopup.Show(mission.str_title, isBeginner, done), () => isFinished = true)
            );
            yield return Wait.Until(() => isFinished);
        }
    }

    /// <remarks>
    /// A tap that reaches the banner while the chain holds it, greyed, is not heard: between the last reward of a class
    /// and the claim of the class's own reward, it would open the list of the next class before "Class Complete!".
    /// </remarks>
    public void ClickButtonBeginner()
    {
        if (IsWorking || m_isBeginnerHeld)
            return;
        clearMission = Missions.ClearBeginnerMission;
        if (clearMission is null)
            Launch(() =>
                BeginnerMissionPopup.Show(mission =>
                {
                    if (!IsWorking)
                        ReceiveBeginnerReward(mission);
                })
            );
        else
            ReceiveBeginnerReward(clearMission);
    }

    void PlayRewardVoice()
    {
        var (sound, id) = (SoundManager.Instance, UserDataService.Instance.HomeChara2DId);
        var cue = $"c{id:000}{REWARD_VOICE}c{id:000}";
        if (string.IsNullOrEmpty(sound.GetCueSheetName(cue)))
            sound.RegistCueSheet(sound.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Home, id));
        sound.Stop(SoundConfig.SoundType.Voice);
        sound.Play(SoundConfig.SoundType.Voice, cue);
        Said?.Invoke(cue);
    }

    /// <summary>The home guest has said a line of the lobby's: its cue.</summary>
    public Action<string>? Said { get; set; }

    /// <summary>Runs a step now, or when the owner's screen next has the focus.</summary>
    /// <remarks>The step counts as waiting until it has run, so that the chain is never idle between two of its steps.</remarks>
    void Launch(Action step)
    {
        Pend(1);
        transitionLauncher.RegistAndRun(_ =>
        {
            try
            {
                step();
            }
            finally
            {
                Pend(-1);
            }
        });
    }

    /// <summary>
    /// Opens a popup of the chain, which holds the chain from now until it has finished and what follows it has been
    /// queued; one that cannot open finishes at once, so that it leaves nothing waiting for it.
    /// </summary>
    void ShowHeld(Func<Action, int> show, Action? then = null)
    {
        Pend(1);
        var isDone = false;
        var before = Screens.CurrentScene?.Current;
        if (show(Finish) == TransitionManager.Refused)
            Finish();
        if (m_holdsFigures)
            StartTask(ReleaseFiguresOnOpen());

        IEnumerator<Wait> ReleaseFiguresOnOpen()
        {
            yield return Wait.Until(() =>
                isDone || Screens.CurrentScene?.Current is TLBasePopup { IsWindowOpen: true } popup && popup != before
            );
            HoldFigures(false);
        }

        void Finish()
        {
            if (isDone)
                return;
            isDone = true;
            try
            {
                then?.Invoke();
            }
            finally
            {
                Pend(-1);
            }
        }
    }

    void Pend(int steps)
    {
        m_pendingSteps += steps;
        HoldBeginnerWhileBusy();
    }

    void SetAnnouncing(bool isAnnouncing)
    {
        m_isAnnouncing = isAnnouncing;
        HoldBeginnerWhileBusy();
    }

    /// <summary>
    /// The beginner button, and its strip, would drop a tap while a request of the chain is under way, while a step of
    /// the chain waits to run, and between its notices: for so long they look disabled and take no tap, so that one
    /// that looks pressable is never lost.
    /// </summary>
    /// <remarks>
    /// For so long the chain also holds the dim of its popups: the reward, the class's reward, the next notices and
    /// the requests between them come one after another, and the screen between two of them is no place for a tap that
    /// the next would take. The dim shows only once one of its popups has opened, and lifts with the screen's return
    /// when the chain has nothing left to show.
    /// </remarks>
    void HoldBeginnerWhileBusy()
    {
        if (IsDestroyed)
            return;
        var held = IsWorking || m_pendingSteps > 0 || m_isAnnouncing;
        if (held == m_isBeginnerHeld)
            return;
        m_isBeginnerHeld = held;
        (m_beginnerSlot.Grey, m_beginnerSlot.Interactable) = (held, !held);
        if (held)
            Screens.HoldPopupDim(this);
        else
            Screens.ReleasePopupDim(this);
    }

    /// <summary>
    /// Marks the menu as working until the returned callback gets its answer. The answer pays the reward at once, but
    /// the header shows it only as the popup that tells of it opens, rather than while the screen waits for that popup.
    /// </summary>
    Action<ResponsePresentReceive> Working(Action<ResponseItemsInfoData?> onSuccess)
    {
        IsWorking = true;
        HoldFigures(true);
        return response =>
        {
            // What the answer starts is under way before the chain stops working, so that it is never idle between.
            try
            {
                if (response.Content.IsSuccess && !IsDestroyed)
                    onSuccess(response.Content.data);
                else
                    HoldFigures(false);
            }
            finally
            {
                IsWorking = false;
            }
        };
    }

    /// <summary>Takes or lets go the chain's hold on the header's figures, leaving alone a hold that another has taken.</summary>
    void HoldFigures(bool held)
    {
        if (held == m_holdsFigures || !CommonFrameUI.IsInstance)
            return;
        if (held && CommonFrameUI.Instance.AreHeaderFiguresHeld)
            return;
        m_holdsFigures = held;
        CommonFrameUI.Instance.HoldHeaderFigures(held);
    }

    protected override void Destroyed() => HoldFigures(false);

    void ReceiveBeginnerReward(MasterMissionDataEntity mission) =>
        GameApiManager.Instance.APICall_MissionReceive(
            mission.mission_type,
            mission.group_seq_no,
            Working(received =>
            {
                PlayRewardVoice();
                Saves.CheckedMissionNotification.RemoveMissionId(mission.id);
                Saves.Save(SaveData.Type.Info);
                RefreshMissions(() =>
                {
                    // The strip shows the claim as made behind the reward's window, as a mission row turns "Claimed".
                    ShowBeginnerMission();
                    Launch(() => ShowReward(mission, received?.IsPresentDataExist ?? false));
                });
            })
        );

    void ShowReward(MasterMissionDataEntity mission, bool isSentToBox) =>
        ShowHeld(
            done =>
                MissionRewardPopup.Show(
                    "MISSION_POPUP_TITLE",
                    mission.str_title,
                    mission.item_type,
                    mission.item_id,
                    mission.item_num,
                    isSentToBox,
                    done
                ),
            () =>
            {
                if (IsDestroyed)
                    return;
                SetBeginnerMission(Missions.CurrentBeginnerMission);
                // The popup reports on its destruction, when the screen may already have the focus back: a step
                // only queued here could wait for the next transition, so it starts as soon as the focus allows.
                if (MasterMissionDataService.Instance.IsCompletedBeginnerClass(mission))
                    Launch(() => ReceiveClassReward(mission.mission_type, mission.mission_group_id, mission.group_no));
                else
                    CheckNextNotice();
            }
        );

    /// <remarks>
    /// Only a pass that has a notice or a class reward to show runs: one that would find every cleared mission already
    /// announced would hold the dim over the home for its frames with nothing coming, and then let it lift.
    /// </remarks>
    void CheckNextNotice()
    {
        if (Missions.CurrentBeginnerMission is { is_clear: not 0 } && HasNoticeToShow())
            Launch(() => StartTask(Held(MissionClearNotification())));
    }

    /// <summary>Whether a pass of <see cref="MissionClearNotification"/> would open a popup now.</summary>
    public static bool HasNoticeToShow()
    {
        var seen = Saves.CheckedMissionNotification;
        return Missions.ClearMission.Exists(mission => !seen.IsChecked(mission.id))
            || Missions.ClearBeginnerMission is { } beginner && !seen.IsChecked(beginner.id)
            || Missions.GetClearBeginenrMissionClassReward() != 0;
    }

    /// <summary>A step of the chain that holds the beginner button until it ends.</summary>
    IEnumerator<Wait> Held(IEnumerator<Wait> step)
    {
        Pend(1);
        try
        {
            yield return Wait.For(step);
        }
        finally
        {
            Pend(-1);
        }
    }

    /// <summary>Claims a reward group once; a claim that the server refuses may be sent again.</summary>
    void ClaimGroup(int missionType, int group, int groupNo, Action onSuccess)
    {
        if (group == m_claimedGroup)
            return;
        m_claimedGroup = group;
        var answer = Working(_ => onSuccess());
        GameApiManager.Instance.APICall_MissionReceiveGroup(missionType, groupNo, response =>
        {
            if (!response.Content.IsSuccess)
                m_claimedGroup = 0;
            answer(response);
        });
    }

    void ReceiveClassReward(int missionType, int group, int classNo) => ClaimGroup(missionType, group, classNo, () =>
        {
            Launch(() => ShowHeld(done => BeginnerMissionClassClearPopup.Show(group, classNo, done)));
            if (group == (int)RewardGroup.Third)
            {
                Pend(1);
                transitionLauncher.Regist(_ =>
                {
                    Pend(-1);
                    ReceiveFinalReward();
                });
                return;
            }
            // The missions held still list this class as waiting, and the next pass would claim it again.
            RefreshMissions(() =>
            {
                ShowBeginnerMission();
                CheckNextNotice();
            });
        });

    void ReceiveFinalReward() =>
        ClaimGroup(BeginnerMissionType, (int)RewardGroup.Finish, (int)RewardGroup.Finish % ClassesPerType, () =>
            Launch(() => ShowHeld(BeginnerMissionFinalReward.Show, () => BeginnerButtonDisplay = false))
        );
}
