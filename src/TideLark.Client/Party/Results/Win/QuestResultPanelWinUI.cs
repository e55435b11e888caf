namespace TideLark.Party;

/// <summary>Presents a win: gold, rank and card gauges, the level-up popups, the drops and a friend request.</summary>
public sealed partial class QuestResultPanelWinUI : Component
{
    const string DRAWN_INTO_SE_NAME = QuestResultItem.DRAWN_INTO_SE_NAME;
    const int GUEST_INDEX = BattleManager.GuestMvpIndex;
    const float StepPause = 0.4f;
    const float RewardPause = 0.1f;

    [Wired]
    QuestResultPlayerUI m_playerGaugeUI = null!;

    [Wired]
    QuestResultPanelCardUI m_panelCardUI = null!;

    [Wired]
    QuestResultGold m_gold = null!;

    [Wired]
    SceneObject m_gameobjectSuit = null!,
        m_noRewards = null!;

    [Wired]
    QuestResultItemManager m_itemManager = null!;
    LogQuest m_logQuest = new();
    List<Reward> m_listReward = [];
    int[] m_indexDamageMVP = [];
    int[]? m_indexAssistMVP;
    bool m_resultIsWin;
    bool m_isFriendRequest;
    Action? m_callback;

    static BattleQuestResultData ResultData => BattleManager.Instance.ResultData;

    /// <param name="callback">Lays the screen's buttons out.</param>
    public void Initialize(bool isWin, Action? callback)
    {
        (m_resultIsWin, m_callback, m_isTransitionProcessing) = (isWin, callback, false);
        m_logQuest = ResultData.LogQuest ?? new();
        m_listReward = [.. FirstClearRewards(m_logQuest), .. m_logQuest.rewards ?? []];
        m_baseBgmVolume = SoundManager.Instance.BGMVolume;
        m_listReward.ForEach(ShowCounterOf);
        // The log tells from the start what dropped: the row keeps its places and loads their pictures while the gauges
        // fill, so that each drop comes in with its picture and on time.
        m_noRewards.SetActive(m_listReward.Count == 0);
        m_itemManager.Reserve(m_listReward);
        BattleManager.Instance.GetMvpCharacter(out m_indexDamageMVP, out m_indexAssistMVP, isOrderSort: false);
        m_isFriendRequest =
            isWin
            && !m_logQuest.IsFriendEmpty
            && UserDataService.Instance.IsTutorialComplete(UserDataService.TutorialType.StartUp)
            && IsOpenToRequest((FriendStatus)ResultData.FriendStatus);
        // The party's portraits load while the panel is still hidden, so that their places appear with them.
        if (isWin)
            SetCardThumbnails();
    }

    /// <summary>
    /// A request is offered unless the two are friends, when it means nothing, or a request between them is open either
    /// way, when the request popup could only refuse it.
    /// </summary>
    static bool IsOpenToRequest(FriendStatus status) =>
        status is not (FriendStatus.Friend or FriendStatus.Request or FriendStatus.Accept);

    public void SetVisible(bool isVisible) => Object.SetActive(isVisible);

    public IEnumerator<Wait> UpdateUI()
    {
        m_gold.AddPoint(m_logQuest.money);
        m_playerGaugeUI.Initialize(m_logQuest.user_rank_id, m_logQuest.user_exp, m_logQuest.exp);
        PlayDamageMVPVoice();
        yield return Wait.For(m_playerGaugeUI.UpdateIncrement());

        yield return Wait.Seconds(StepPause);
        PlayAssistMVPVoice();
        yield return Wait.For(m_panelCardUI.UpdateGauge());

        yield return Wait.For(UserRankUp());
        yield return Wait.Seconds(StepPause);
        yield return WhilePopupShows;
        yield return Wait.For(CheckingCardLevelUpPopup());
        yield return Wait.Seconds(StepPause);
        yield return WhilePopupShows;
        yield return Wait.For(CheckingCharacterLevelUpPopup());
        yield return Wait.Seconds(RewardPause);
        yield return WhilePopupShows;

        FadeMusic(isFadeOut: false);
        if (m_listReward.Count > 0)
            yield return Wait.For(SettingItemProduction());
        if (m_isFriendRequest)
            yield return Wait.For(FriendRequest());
        // The screen offers its ways on as this ends: not while a drop is still being counted into its total.
        yield return Wait.For(m_itemManager.UntilCounted());
        UserDataService.Instance.EnableHomeOpeningAction();
        yield return Wait.Frame;
    }

    /// <summary>
    /// The first clear's rewards lead the drops, each in a gold capsule: the server grants them with the run, so the row
    /// is where a player sees them arrive.
    /// </summary>
    static IEnumerable<Reward> FirstClearRewards(LogQuest log) =>
        (log.first_rewards ?? []).Select(first => new Reward
        {
            item_type = first.item_type,
            item_id = first.item_id,
            item_num = first.item_num,
            box_type = Reward.GoldBox,
        });

    /// <summary>
    /// Shows the counter that an exp item will add to. A counter that no drop adds to stays hidden, so the bar never
    /// holds a "+0" that cannot change.
    /// </summary>
    void ShowCounterOf(Reward reward)
    {
        if (QuestResultItemManager.ItemOf(reward) is not { IsExpItem: true } item)
            return;
        m_gameobjectSuit.SetActive(true);
        m_itemManager.PrepareCounter(item)?.SetActive(true);
    }

    void SetCardThumbnails()
    {
        foreach (var (slot, member) in m_logQuest.deck_info.Index())
        {
            if (MasterCardDataService.IsCardIdValid(member.card_id))
                m_panelCardUI.Initialize(slot, m_logQuest.card_exp);
        }
        if (m_logQuest.friend_card_info is { card_id: > 0 } guest)
            m_panelCardUI.InitializeGuest(GUEST_INDEX, guest.card_id, guest.lv, guest.grade);
        m_panelCardUI.SetMVP(m_indexDamageMVP, m_indexAssistMVP);
    }

    IEnumerator<Wait> SettingItemProduction()
    {
        yield return Wait.For(m_itemManager.Initialize(m_listReward, m_isFriendRequest ? null : m_callback));
        yield return Wait.Frame;
    }

    [Template]
    static void Build(SceneObject root, QuestResultPanelWinUI panel)
    {
        const float Width = 1184;
        root.Fill()
            .FadingIn()
            .Children(
                Kit.Row(
                        Templates.Draft(out panel.m_playerGaugeUI).Flex().Tall(),
                        Templates.Draft(out panel.m_gold).Tall(),
                        Kit.Row(
                                Templates.Draft(out QuestResultSuit freeSuit).Tall().Hidden(),
                                Templates.Draft(out QuestResultSuit cardSuit).Tall().Hidden()
                            )
                            .Tall()
                            .Hidden()
                            .As(out panel.m_gameobjectSuit)
                    )
                    // Its foot just clear of the MVP ribbons standing over the cards; it grows upwards, under the title's line.
                    .Size(Width, QuestResultPlayerUI.Height)
                    .At(0, 134 + QuestResultPlayerUI.Height / 2),
                // Its foot clear of the rewards below, and low enough that the MVP ribbons standing on a card keep clear
                // of the player's bar above the row.
                Templates.Draft(out panel.m_panelCardUI).Width(Width).At(0, -29),
                ResultKit.TitleSideCaption(out panel.m_caption),
                Kit.Image(Skins.Plate)
                    .Size(Width, 136)
                    .At(0, -194)
                    .Children(
                        Kit.Column(
                                4,
                                Kit.Icon(Glyph.Gift, 44, Theme.Brass),
                                Kit.Caption("QUEST_RESULT_REWARDS").Tint(Theme.Brass).Bold()
                            )
                            .Size(136, 96)
                            .At(Anchor.Left),
                        Kit.Caption("QUEST_RESULT_NO_REWARDS").Fill().Hidden().As(out panel.m_noRewards),
                        Templates.Draft(out panel.m_itemManager).At(Anchor.Left, 136, 4)
                    )
            );
        panel.m_itemManager.SetCounters(panel.m_gold, freeSuit, cardSuit);
    }
}
