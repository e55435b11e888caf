namespace TideLark.RaidArena;

/// <summary>The arena's top screen: the player's standing in the season, its time left, and three rankings.</summary>
public sealed partial class PvPView : TLBaseView
{
    const int AlmostEndSeconds = 180;
    const float GaugeWidth = 270;
    const float GaugeHeight = 28;
    const float CaptionHeight = 36;
    const float RefreshSeconds = 1;
    const int HelpId = 67;

    UserArenaDataEntity? m_userArenaData;
    int m_userRanking;
    int m_acquisitionPoint;
    int m_percentageNumber;
    int m_winningStreak;
    int m_winCount;
    int m_loseCount;
    ArenaRankingParts[] m_contents = [];
    string m_cueFile = "";
    ArenaSeasonStatus m_arenaSeasonStatus;
    bool m_isAggregate;
    bool m_hasOwnRanking;
    bool m_isNoJoinFriends;
    bool m_isDisplayArenaAttachPopUp;
    long m_periodEndUnixTime;
    long m_periodStartUnixTime;
    float m_updateTime;
    ArenaClassIcon? m_classIcon;

    public enum TabType
    {
        UpperLevelRanking,
        AroundMeRanking,
        FriendsRanking,
        Num,
    }

    public enum ArenaSeasonStatus
    {
        SeasonPlay,
        SeasonAlmostEnd,
        SeasonAggregate,
        NumOfArenaSeasonStatus,
    }

    /// <summary>The digits of the ranking rows' places.</summary>
    public Sprite[] RankingNumbers => m_spriteRankingNumbers;

    public ArenaSeasonStatus SeasonStatus => m_arenaSeasonStatus;
    public UserArenaDataEntity? UserArenaData => m_userArenaData;

    static UserDataService User => UserDataService.Instance;

    public override void NoticeTransitionProcessingEnd()
    {
        base.NoticeTransitionProcessingEnd();
        if (User.IsTutorialComplete(UserDataService.TutorialType.Arena))
            return;
        TutorialImagePopup.Show((ViewId)HelpId);
        User.CompleteTutorial(UserDataService.TutorialType.Arena);
    }

    public void OnClickGoToArenaPartyOrganization()
    {
        if (m_userArenaData is null)
            return;
        CheckArenaAttachPopUpStatus();
        if (m_isAggregate || m_arenaSeasonStatus == ArenaSeasonStatus.SeasonAggregate)
            OneButtonPopup.ShowOk(
                TransitionType.Overlay,
                Texts.Get("ARENA_POPUP_TITLE_AGGREGATE"),
                Texts.Get("ARENA_POPUP_LABEL_WAIT_MOMENTS")
            );
        else
            Screens.LoadSceneAsync(SceneId.ArenaDeckEdit, null, TransitionOption.SceneChange);
    }

    public void OnClickClassRemunerationList()
    {
        if (m_userArenaData is null)
            return;
        CheckArenaAttachPopUpStatus();
        PvPClassAndRemunerationListPopup.ShowNoButton(TransitionType.Overlay, m_userArenaData, null);
    }

    public void OnClickTab(int index)
    {
        if (m_contents.Length == 0)
            return;
        for (var tab = 0; tab < (int)TabType.Num; tab++)
        {
            m_contents[tab].Object.SetActive(tab == index);
            m_tabButtons[tab].Interactable = tab != index;
        }
        var (key, shown) = m_isAggregate
            ? ("ARENA_LABEL_IN_AGGREGATE", true)
            : (TabType)index switch
            {
                TabType.FriendsRanking => ("ARENA_LABEL_NO_LIST", m_isNoJoinFriends),
                TabType.AroundMeRanking => ("ARENA_LABEL_NO_RANKING", !m_hasOwnRanking),
                _ => ("", false),
            };
        m_labelNoList.LabelId = key;
        m_labelNoList.Object.SetActive(shown);
        CheckArenaAttachPopUpStatus();
    }

    public void CheckArenaAttachPopUpStatus()
    {
        if (!m_isDisplayArenaAttachPopUp)
            return;
        m_arenaAttachPopUp.Object.SetActive(false);
        m_isDisplayArenaAttachPopUp = false;
    }

    /// <summary>A ranking row was tapped: the player popup opens at it, unless the row is the player's own.</summary>
    public void OnClickFrame(SceneObject rowParent, RankingList row)
    {
        if (row.user_id == User.UserUniqueID)
        {
            CheckArenaAttachPopUpStatus();
            return;
        }
        DisplayArenaAttachPopUp(rowParent, row);
    }

    /// <summary>Shows the player popup at the row, but as part of the content area, which outlives the list's rows.</summary>
    void DisplayArenaAttachPopUp(SceneObject rowParent, RankingList row)
    {
        m_arenaAttachPopUp.SetOtherUserId(row, _ => CheckArenaAttachPopUpStatus());
        m_isDisplayArenaAttachPopUp = true;
        var popup = m_arenaAttachPopUp.Object;
        popup.SetActive(true);
        popup.SetParent(rowParent);
        popup.LocalPosition = Vector3.Zero;
        popup.SetParent(m_contentArea, keepWorldPlacement: true);
        StandClearOf(popup, rowParent, m_contentArea);
    }

    /// <summary>
    /// Moves the popup from the middle of the row to the first place that hides no player's name in the list, the row's
    /// own included, so that the player sees whose popup it is and no other row is taken for it: just below the row,
    /// else just above it, else beside the name over the row's own class and points; where each hides a name, the one
    /// that hides least. Each place lies wholly in the list's area: at the top row it would otherwise stand half over
    /// the tabs above the list, and at the bottom row past the list's foot.
    /// </summary>
    void StandClearOf(SceneObject item, SceneObject row, SceneObject frame)
    {
        var (area, rowArea, bounds) = (
            UIGeometry.ScreenRect(item),
            UIGeometry.ScreenRect(row),
            UIGeometry.ScreenRect(frame)
        );
        if (area.Height <= 0 || item.Rect.Size.X <= 0 || item.Parent is not { } parent)
            return;
        List<Rect> names = [];
        foreach (var shown in frame.GetAllInChildren<ArenaRankingScrollable>())
            if (shown.Object.ActiveInHierarchy && shown.NameRect is { IsEmpty: false } name)
                names.Add(name);
        // Screen boxes run upwards, as the canvas does: below the row is under its lowest y.
        var margin = Theme.SmallGap * area.Width / item.Rect.Size.X;
        Vector2[] places =
        [
            new(area.X, rowArea.Y - area.Height),
            new(area.X, rowArea.YMax),
            new(rowArea.XMax - margin - area.Width, rowArea.Center.Y - area.Height / 2),
        ];
        var (best, least) = (area.Min, float.MaxValue);
        foreach (var place in places)
        {
            var within = new Vector2(
                place.X + Overhang(place.X, place.X + area.Width, bounds.X, bounds.XMax),
                place.Y + Overhang(place.Y, place.Y + area.Height, bounds.Y, bounds.YMax)
            );
            var hidden = 0f;
            foreach (var name in names)
                if (new Rect(within, area.Size).Intersect(name) is { IsEmpty: false } part)
                    hidden += part.Width * part.Height;
            if (hidden < least)
                (best, least) = (within, hidden);
            if (hidden == 0)
                break;
        }
        var from = UIGeometry.ScreenToLocal(parent, area.Min);
        var to = UIGeometry.ScreenToLocal(parent, best);
        item.LocalPosition += new Vector3(to - from, 0);
    }

    /// <summary>How far a span must move to lie within the limits, or to start at the low one where it is longer.</summary>
    static float Overhang(float low, float high, float min, float max) =>
        low < min ? min - low
        : high > max ? Math.Max(min - low, max - high)
        : 0;

    public void OnDragScroll() => CheckArenaAttachPopUpStatus();

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle | CommonFrameUI.Parts.HeaderCommon | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_arenaSeasonStatus = ArenaSeasonStatus.SeasonAggregate;
        m_rectGauge.Object.SetActive(true);
        SoundManager.Instance.Play(
            SoundConfig.SoundType.BGM,
            SoundConfig.GetBGMCueName(SoundConfig.BGMType.StageSelect)
        );
        ApplyBattleReady();
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        StartTask(ReviewGuidancePopup.ShowIfRequested());
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionIn)
            ApiCallGetArenaData();
        else
            termSound();
    }

    protected override void OnUpdate(float deltaTime)
    {
        m_updateTime -= deltaTime;
        if (m_updateTime <= 0)
        {
            m_updateTime += RefreshSeconds;
            if (m_periodEndUnixTime <= 0)
            {
                m_rectGauge.Object.SetActive(false);
                m_textSeasonLimitData.Text = "";
            }
            else
            {
                m_rectGauge.Object.SetActive(true);
                updateLimitTime();
            }
        }
        ApplyBattleReady();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        termSound();
    }

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    void ApiCallGetArenaData() =>
        UserArenaDataService.Instance.DoRefresh(() =>
        {
            if (IsDestroyed || UserArenaDataService.Instance.ArenaDataEntity is not { } arena)
                return;
            m_userArenaData = arena;
            SetPlayerInfo(arena);
            SetRankingList(arena);
            CheckResultInfo(arena);
            m_isAggregate = arena.is_aggregate == 1;
            (m_periodEndUnixTime, m_periodStartUnixTime) = (arena.period_end_ts, arena.period_start_ts);
            ArenaSeasonLeftTime();
            m_updateTime = 0;
            OnClickTab((int)TabType.UpperLevelRanking);
        });

    /// <summary>The phase of the season by the time left, then the gauge of that time.</summary>
    void ArenaSeasonLeftTime()
    {
        var left = DateTimeUtility.GetTimeLeftNow(m_periodEndUnixTime);
        m_arenaSeasonStatus =
            left.TotalSeconds > AlmostEndSeconds ? ArenaSeasonStatus.SeasonPlay
            : left.TotalSeconds >= 0 ? ArenaSeasonStatus.SeasonAlmostEnd
            : ArenaSeasonStatus.SeasonAggregate;
        ArenaSeasonGaugeControl(left);
    }

    void ArenaSeasonGaugeControl(TimeSpan left)
    {
        var length =
            DateTimeUtility.FromUnixTime(m_periodEndUnixTime) - DateTimeUtility.FromUnixTime(m_periodStartUnixTime);
        var width =
            m_isAggregate || m_arenaSeasonStatus == ArenaSeasonStatus.SeasonAggregate || length.TotalMinutes <= 0
                ? 0f
                : (float)left.TotalMinutes / (float)length.TotalMinutes * GaugeWidth;
        m_rectGauge.Object.Rect.Size = new(Math.Max(0, width), GaugeHeight);
    }

    void updateLimitTime()
    {
        ArenaSeasonLeftTime();
        m_textSeasonLimitData.Text = m_arenaSeasonStatus switch
        {
            ArenaSeasonStatus.SeasonAlmostEnd => Texts.Get("ARENA_SEASON_ALMOST_END"),
            ArenaSeasonStatus.SeasonAggregate => "",
            _ => Texts.Format(
                "ARENA_SEASON_LEFT_TIME",
                DateTimeUtility.GetDateTimeFormatString(DateTimeUtility.GetTimeLeftNow(m_periodEndUnixTime))
            ),
        };
    }

    void CheckResultInfo(UserArenaDataEntity arena)
    {
        if (arena.is_reward != 1 || arena.result_info_list is not [.., var result])
        {
            PlayVoice();
            return;
        }
        var badges = BadgeManager.Instance;
        badges.ArenaVisible = true;
        badges.Save();
        var save = UserSaveDataService.Instance;
        (save.ArenaSaveData.arenaPreviousPeriod, save.ArenaSaveData.isReceivedReward) = (result.arena_period_no, false);
        save.Save(SaveData.Type.Info);
        DisplayRemunerationReceivedPopup(result);
    }

    void DisplayRemunerationReceivedPopup(ResultInfoList result)
    {
        CheckArenaAttachPopUpStatus();
        // The first visit's help may still be opening.
        TLTransitionManager.WhenIdle(
            () => PvPRemunerationReceivedPopup.ShowOneButton(TransitionType.Overlay, result, _ => PlayVoice()),
            this
        );
        var badges = BadgeManager.Instance;
        badges.ArenaVisible = false;
        badges.PresentBoxVisible = true;
        badges.Save();
    }

    /// <summary>The home guest greets the arena, once for each visit from the home screen.</summary>
    void PlayVoice()
    {
        var arena = UserArenaDataService.Instance;
        if (!arena.IsPlayArenaEntranceVoice || IsDestroyed)
            return;
        var character = User.HomeChara2DId;
        var speaker = $"c{character:D3}";
        var sounds = SoundManager.Instance;
        m_cueFile = sounds.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Pvp, character);
        sounds.RegistCueSheet(m_cueFile);
        var cue = $"{speaker}_pvp@vo_pvp_in_{speaker}";
        sounds.Play(SoundConfig.SoundType.Voice, cue);
        m_caption.SayCueOf(cue, character);
        arena.IsPlayArenaEntranceVoice = false;
    }

    void termSound()
    {
        if (m_cueFile.Length > 0)
            SoundManager.Instance.OrNull()?.UnregistCueSheet(m_cueFile);
        m_cueFile = "";
    }

    /// <summary>The party button glows while there is stamina for a battle.</summary>
    void ApplyBattleReady() => m_battleReady.Speed = User.ArenaAP >= ArenaDeckEditView.USE_ARENA_AP ? 1 : 0;
}
