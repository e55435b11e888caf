/*
 * Asks the server for the raids, parts them into running and finished ones and rebuilds the board
 * from the answer. OnInitialize and a tap on Refresh both go through UpdateList, which hands a
 * good answer to Show. Show fills ActiveList and HistoryList, updates the reward badge and has
 * BuildPhotos pin the photos. It must sort ActiveList before that, because BuildPhotos looks for a
 * rare raid only at the head of the list. m_refreshAsked lasts from a tap to its answer, while
 * m_lastHaveReward lasts from one answer to the next.
 */
namespace TideLark.RaidArena;

/// <summary>The board of raids: the running ones pinned as photos, the finished ones in the history.</summary>
public sealed partial class RaidTopView : TLBaseView
{
    const string REWARD_VOICE_CUE_BASE = "_home@vo_home_missionreward_c";
    const float NoNewSeconds = 2.5f;

    /// <summary>
    /// The photos now on the board, kept so that BuildPhotos can destroy them before it pins new
    /// ones.
    /// </summary>
    readonly List<RaidPhotoItem> m_raidPhotoItems = [];
    /// <summary>
    /// Made by Show at the first answer that holds a reward, and null until then.
    /// </summary>
    INotificationIcon? m_rewardBadge;
    bool m_lastHaveReward;
    string m_voiceCueName = "";

    [Wired]
    TalkCaption m_caption = null!;
    /// <summary>
    /// The RaidId of the last raid kept from the answer, running or finished; the reward popup
    /// opens with it.
    /// </summary>
    int m_activeRaidID;

    /// <summary>A tap on Refresh waits for its answer: it says so when the answer brings no raid the board lacked.</summary>
    bool m_refreshAsked;
    /// <summary>
    /// Kept so that a new tap can stop it; left running, it would hide the next message before its
    /// time.
    /// </summary>
    FrameTask? m_noNewShowing;

    public List<RaidCaseParam> ActiveList { get; private set; } = [];
    public List<RaidCaseParam> HistoryList { get; private set; } = [];

    public bool IsRewardBadgeShown => m_rewardBadge is { IsActive: true };

    public override void NoticeTransitionProcessingEnd()
    {
        var user = UserDataService.Instance;
        if (user.IsTutorialComplete(UserDataService.TutorialType.Raid))
            return;
        // The tutorial counts as complete as soon as its popup is asked for, not when the player
        // closes it.
        TutorialImagePopup.Show(ViewId.RaidTop);
        user.CompleteTutorial(UserDataService.TutorialType.Raid);
    }

    public void OnPushUpdate()
    {
        m_refreshAsked = true;
        // Said again for every tap, so the word blinks out while the board asks.
        StopTask(m_noNewShowing);
        m_noNewMessage.SetActive(false);
        UpdateList();
    }

    public void OnClickHistory() => RaidHistoryPopup.Show(HistoryList);

    public void OnPushReward() => RaidRewardTypePopup.Show(m_activeRaidID);

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        SoundManager.Instance.Play(SoundConfig.SoundType.BGM, SoundManager.Instance.GetHomeBGMCueName());
        (ActiveList, HistoryList) = ([], []);
        // The character's number is padded to three digits: 7 gives
        // "c007_home@vo_home_missionreward_c007".
        var chara = UserDataService.Instance.HomeChara2DId;
        m_voiceCueName = $"c{chara:D3}{REWARD_VOICE_CUE_BASE}{chara:D3}";
        // Registered before the list is asked for, since Show may play the cue as soon as the
        // answer comes.
        SoundManager.Instance.RegistCueSheet(
            SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Home, chara)
        );
        foreach (var slot in m_normalPositions1.Prepend(m_rareRaidPosition))
            slot.LocalRotation = Quaternion.Euler(0, 0, EngineRandom.Range(-m_randomRotate, m_randomRotate));
        // The request is not waited for: the view finishes initializing, and the board fills when
        // Show runs.
        UpdateList();
        yield break;
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        // No new request is made here. The raids already held are asked again whether they have a
        // reward, so the badge goes out once none has. Without a badge there is nothing to update.
        m_rewardBadge?.SetActive(HistoryList.Any(raid => raid.HaveReward));
        yield break;
    }

    void UpdateList()
    {
        var user = UserDataService.Instance;
        // ConvertAll makes a list of its own, so clearing RaidCallTokens later does not empty the
        // one sent.
        var tokens = user.RaidCallTokens.ConvertAll(call => call.Token);
        GameApiManager.Instance.APICall_RaidList(
            answer =>
            {
                // The answer can come after the player has left the board, when its objects may no
                // longer be touched.
                if (IsDestroyed)
                    return;
                if (answer.Content is not { IsSuccess: true, data: { } list })
                {
                    // Cleared here because Show does not run on a refusal; otherwise a later
                    // answer would be taken for this tap's.
                    m_refreshAsked = false;
                    // The request layer reports nothing of its own, so a refusal would leave the board silently stale.
                    ErrorManager.Instance.GameError(
                        ErrorManager.ErrorCode.GameAPI_ResponseStatusInvalid,
                        true,
                        answer.Content.status
                    );
                    return;
                }
                // The call tokens are dropped only after a good answer, so a failed request leaves
                // them to be sent with the next one.
                foreach (var call in user.RaidCallTokens)
                    ChatManager.Instance.RequestDeleteRaidToken(call.UserId);
                user.RaidCallTokens.Clear();
                Show(list);
            },
            tokens.Count > 0 ? tokens : null
        );
    }

    void Show(RaidList list)
    {
        // Read before ActiveList is replaced, so that the check at the end can compare the new
        // raids with those the board had.
        var known = ActiveList.Select(raid => raid.RaidNo).ToHashSet();
        (ActiveList, HistoryList) = ([], []);
        var reward = false;
        foreach (var data in list.datas)
        {
            // A photo reads each part index below PARTS_MAX, so a raid with fewer parts is left
            // out of both lists.
            if (data.raid_parts_info_list.Count < RaidCaseParam.PARTS_MAX)
                continue;
            var raid = new RaidCaseParam(data);
            if (raid.IsFinished || raid.IsTimeOver)
            {
                HistoryList.Add(raid);
                // One finished raid with a reward is enough; running raids do not count towards
                // the badge.
                reward |= raid.HaveReward;
            }
            else
            {
                ActiveList.Add(raid);
            }
            RaidResource.Instance.LoadResource(raid.RaidId);
            m_activeRaidID = raid.RaidId;
        }
        if (reward)
        {
            m_rewardBadge ??= Screens.CreateNotificationIcon(m_historyButtonBadge);
            m_rewardBadge.SetActive(true);
        }
        else
            m_rewardBadge?.SetActive(false);
        // With both lists empty, m_activeRaidID was not set by this answer, so the reward popup is
        // kept shut.
        m_rewardInfoButton.Interactable = ActiveList.Count > 0 || HistoryList.Count > 0;

        RaidBadges.Listed(ActiveList, reward);
        if (!BadgeManager.Instance.RaidVisible)
            ChatManager.Instance.NotificationClear(CloudDbEventNotificater.ParamKey.RAID_CALL);
        // The voice and its caption come only when a reward appears where the last answer had
        // none. The first answer counts too, as m_lastHaveReward starts false; a refresh with the
        // reward still waiting stays silent.
        if (reward && !m_lastHaveReward)
        {
            SoundManager.Instance.Stop(SoundConfig.SoundType.Voice);
            SoundManager.Instance.Play(SoundConfig.SoundType.Voice, m_voiceCueName);
            m_caption.SayCueOf(m_voiceCueName, UserDataService.Instance.HomeChara2DId);
        }
        m_lastHaveReward = reward;
        ActiveList.Sort(Compare);
        HistoryList.Sort(Compare);
        BuildPhotos();
        m_emptyMessage.SetActive(ActiveList.Count == 0);
        // Raids are matched by RaidNo. All is true for an empty list, so a refresh that leaves no
        // running raid also shows the message.
        if (m_refreshAsked && ActiveList.All(raid => known.Contains(raid.RaidNo)))
            m_noNewShowing = StartTask(ShowNoNew());
        m_refreshAsked = false;
    }

    /// <summary>
    /// Says on the board, beside its title, that the refresh found nothing new: a toast, which spans the screen, finds no
    /// height free of the photos' words on a board of 16:9.
    /// </summary>
    IEnumerator<Wait> ShowNoNew()
    {
        m_noNewMessage.SetActive(true);
        yield return Wait.Seconds(NoNewSeconds);
        m_noNewMessage.SetActive(false);
    }

    /// <summary>Rare raids first, then those not yet attacked, those found, those ending sooner and those nearer defeat.</summary>
    public static int Compare(RaidCaseParam a, RaidCaseParam b)
    {
        // A negative result puts a first. Each test decides only where the two raids differ, so
        // TotalHP matters only between raids alike in all the rest.
        if (a.IsRare != b.IsRare)
            return a.IsRare ? -1 : 1;
        if (a.IsJoined != b.IsJoined)
            return a.IsJoined ? 1 : -1;
        if (a.IsFind != b.IsFind)
            return a.IsFind ? -1 : 1;
        if (a.EstimatedTime != b.EstimatedTime)
            return (int)a.EstimatedTime - (int)b.EstimatedTime;
        return a.TotalHP - b.TotalHP;
    }

    void BuildPhotos()
    {
        foreach (var photo in m_raidPhotoItems)
            photo.Object.Destroy();
        m_raidPhotoItems.Clear();
        var raids = ActiveList.AsEnumerable();
        var slots = m_normalPositions1;
        List<SceneObject> used = [];
        // The rare raid takes the place of one normal slot: the board holds one rare and three
        // others, or four without a rare at the head.
        if (ActiveList is [{ IsRare: true } rare, ..])
        {
            Place(rare, m_rareRaidPosition);
            (raids, slots) = (ActiveList.Skip(1), m_normalPositions2);
        }
        // Zip stops at the shorter side, so raids beyond the slots get no photo. Of six running
        // raids led by a rare one, the rare and the next three are pinned; the other two stay only
        // in ActiveList.
        foreach (var (raid, slot) in raids.Zip(slots))
            Place(raid, slot);
        // The order of used is the order from left to right, so the rare raid, placed first,
        // stands leftmost.
        LayUsedSlots(used);

        void Place(RaidCaseParam raid, SceneObject slot)
        {
            var photo = Templates.Instantiate<RaidPhotoItem>(slot);
            photo.UpdateParam(raid);
            used.Add(slot);
            m_raidPhotoItems.Add(photo);
        }
    }
}
