/*
 * Shows one SP group as a tappable row with its banner, state icons and a caption that counts
 * down. Setup must run first: it stores the entry, fixes the lock state and draws the schedule,
 * which Tick then redraws at intervals. A tap enters the map of an open group; on a closed but
 * unlocked one that takes a key, OfferKey leads either to the shop or through TransferSPQuestOpen
 * to the server call, whose answer comes back in OnOpened. The player's record is shared with the
 * entry, so a new key time written there reaches both caption and tap.
 */
namespace TideLark.Quests;

/// <summary>One SP group's banner, which leads to its map or offers to open it with a key.</summary>
public sealed class SPQuestScrollViewItem : Component
{
    public const int CONSUME_KEY_COUNT = 1;

    /// <summary>The height, in canvas units, at which the list shows a group's banner.</summary>
    public const float BannerHeight = 150;
    SPQuestData? m_entry;
    MasterSPQuestMainDataEntity? m_mainEntity;
    UserSPQuestMainDataEntity? m_dataEntity;
    string m_unlockText = "";
    /// <summary>
    /// Both are read once in Setup; a group unlocked later keeps its lock and condition text until
    /// Setup runs again.
    /// </summary>
    bool m_isUnlock,
        m_isScheduled;
    float m_updateTime;

    [Wired]
    PictureLoader m_loader = null!;

    [Wired]
    CommonTextUI m_text = null!;

    [Wired]
    SceneObject m_new = null!,
        m_unlock = null!,
        m_openIcon = null!;

    SPQuestData Entry => m_entry!;
    MasterSPQuestMainDataEntity Group => m_mainEntity!;
    string Title => QuestTexts.Of("SPQUEST_OPEN_TITLE", Group.title_2);
    string KeyName => MasterItemDataService.Instance.GetItemName(ItemType.Item, Group.key);

    public void Setup(SPQuestData entry)
    {
        (m_entry, m_mainEntity, m_dataEntity) = (entry, entry.MainEntity, entry.DataEntity);
        var progress = UserQuestDataService.Instance;
        m_loader.Load(SpriteLoaderEx.ResourceType.Banner_SPQuest, Group.stage_banner);
        m_isUnlock = entry.IsUnlock;
        if (!m_isUnlock && entry.UnlockEntity is { } gate)
            m_unlockText = gate.str_condition;
        m_isScheduled = MasterScheduleDataService.Instance.IsSPQuestScheduled(Group.type_id, Group.stage_id);
        m_unlock.SetActive(!m_isUnlock);
        // The tag looks at the quests sharing this type and stage, and one that is open and
        // unplayed is enough.
        m_new.SetActive(
            MasterQuestDataService
                .Instance.GetSPQuestDatas(Group.type_id, Group.stage_id)
                .Exists(row => progress.IsSPQuestOpen(row.id) && !progress.IsSPQuestPlayed(row.id))
        );
        UpdateSchedule();
    }

    public void OnClickButton()
    {
        // A locked group, or a closed one whose key id is 0, falls through both branches and the
        // tap does nothing.
        if (Entry.IsOpen)
            TLTransitionManager.Instance.LoadSceneAsync(
                SceneId.SPQuestAreaMap,
                new SPQuestAreaMapView.SPQuestParam(
                    Group.type_id,
                    Group.stage_id,
                    Entry.IsKeyOpen,
                    DateTimeUtility.FromUnixTime(Entry.Limit)
                )
            );
        else if (Entry.IsUnlock && Group.key != 0)
            OfferKey(UserItemDataService.Instance.GetItemCount(Group.key, true));
    }

    protected override void Tick()
    {
        // The null test comes first, so before Setup the countdown stands still and UpdateSchedule
        // never meets a missing record.
        if (m_entry is not null && (m_updateTime -= FrameClock.Delta) <= 0)
            UpdateSchedule();
    }

    static string Caption(string key, long until) =>
        QuestTexts.Of(key, DateTimeUtility.GetDateTimeFormatString(DateTimeUtility.GetTimeLeftNow(until)));

    /// <summary>
    /// A time of 0 does not count as past; otherwise a scheduled group lacking one of its times
    /// could call SPQuestUpdate on each redraw.
    /// </summary>
    static bool HasPassed(long time) => time > 0 && !QuestPeriods.IsAhead(time);

    static void TransferGotoShop(TwoButtonPopup.Result result)
    {
        if (result == TwoButtonPopup.Result.Ok)
            TLTransitionManager.Instance.LoadSceneAsync(
                SceneId.Shop,
                new ShopView.TakeOverParameter(MasterShopTypeDataEntity.ShopType.JemShop, 0)
            );
    }

    void UpdateSchedule()
    {
        // Restarts the countdown that Tick lowers by the frame time, which keeps the texts from
        // being rebuilt each frame.
        m_updateTime = 1;
        var record = m_dataEntity!;
        // Done before the times are read below, so that any change it makes to the record shows in
        // this same redraw.
        if (m_isScheduled && (HasPassed(record.end_ts) || HasPassed(record.open_ts)))
            MasterScheduleDataService.Instance.SPQuestUpdate(record, Group.type_id, Group.stage_id);
        // The caption takes the first of these that holds, so a running key period hides the
        // ordinary one, the same choice as SPQuestData.Limit.
        var (keyed, open, waiting) = (
            QuestPeriods.IsAhead(record.open_ticket_end_ts),
            QuestPeriods.IsAhead(record.end_ts),
            QuestPeriods.IsAhead(record.open_ts)
        );
        m_openIcon.SetActive(m_isUnlock && !keyed && !open);
        // A locked banner tells its condition in place of the caption.
        m_text.Text =
            !m_isUnlock ? m_unlockText
            : keyed ? Caption("SPQUEST_TIME_LIMIT_CAPTION_OPEN", record.open_ticket_end_ts)
            : open ? Caption("SPQUEST_TIME_LIMIT_CAPTION_OPEN", record.end_ts)
            : waiting ? Caption("SPQUEST_START_TIME_CAPTION", record.open_ts)
            : m_isScheduled ? Caption("SPQUEST_TIME_LIMIT_CAPTION_OPEN", record.end_ts)
            : QuestTexts.Of("SPQUEST_EVENT_CLOSED");
    }

    void OfferKey(int held)
    {
        // With 0 keys held, the popup's OK leads to the shop; from 1 up the dialog offers the key,
        // which is deducted only once the server has reported success.
        if (held < CONSUME_KEY_COUNT)
            TwoButtonPopup.ShowYesNo(
                TransitionType.Overlay,
                Title,
                QuestTexts.Of("SPQUEST_OPEN_CONFIRMATION_NO_TICKET_MESSAGE", KeyName),
                TransferGotoShop
            );
        else
            GachaPopUp.ShowYesNoDialog(
                TransitionType.Overlay,
                Title,
                QuestTexts.Of("SPQUEST_OPEN_CONFIRMATION_TICKET_MESSAGE", KeyName, Group.title_2),
                ItemType.Item,
                (ItemID)Group.key,
                CONSUME_KEY_COUNT,
                held,
                false,
                false,
                TransferSPQuestOpen
            );
    }

    void TransferSPQuestOpen(GachaPopUp.Result result)
    {
        if (result == GachaPopUp.Result.Yes)
            GameApiManager.Instance.APICall_PostSPQuestOpen(Group.id, OnOpened);
    }

    void OnOpened(ResponseSPQuestOpen answer)
    {
        if (answer.Content.IsSuccess)
        {
            // The answer holds a list of groups, so this one is picked by id. Writing into the
            // shared record makes Entry.IsKeyOpen and Limit follow at once, and the caption at its
            // next redraw.
            if (answer.Content.data?.datas.Find(group => group.quest_sp_main_id == Group.id) is { } opened)
                m_dataEntity!.open_ticket_end_ts = opened.open_ticket_end_ts;
            UserDataService.Instance.UseSPQuestKey(CONSUME_KEY_COUNT);
            Tell(QuestTexts.Of("SPQUEST_OPEN_MESSAGE", Group.title_2));
        }
        else if (answer.Content.status == GameApiStatus.ERR_QUEST_SP_OPEN_ALREADY)
            Tell(QuestTexts.Of("SPQUEST_OPEN_ERROR_ALREADYOPEN"));
        else if (answer.Content.status == GameApiStatus.ERR_USER_QUEST_SP_OPEN_TICKET)
            Tell(QuestTexts.Of("SPQUEST_OPEN_ERROR_NOKEY", KeyName));
        else
            ErrorManager.Instance.GameError(
                ErrorManager.ErrorCode.GameAPI_ResponseStatusInvalid,
                true,
                answer.Content.status
            );
    }

    void Tell(string message) =>
        TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, Title, message), this);

    /// <summary>
    /// The picture ends at 5 + 480 = 485 and the column starts at 496, so a wider banner needs both
    /// numbers moved.
    /// </summary>
    [Template]
    static void Build(SceneObject root, SPQuestScrollViewItem item) =>
        root.Height(160)
            .Skin(Skins.Plate)
            .Children(
                Kit.FramedPicture(out item.m_loader, Theme.Brass).Size(480, BannerHeight).At(Anchor.Left, 5, 0),
                Kit.Column(
                        8,
                        Kit.Icon(Glyph.Lock, 40, Theme.Mist).As(out item.m_unlock),
                        Kit.Icon(Glyph.Key, 40, Theme.Brass).As(out item.m_openIcon),
                        Kit.Caption(out item.m_text).TextColor(Theme.Glass)
                    )
                    .Fill(496, 8, 8, 8),
                Kit.Tag("QUEST_NEW", Theme.Coral).At(Anchor.TopRight, -10, -10).As(out item.m_new)
            )
            .OnClick(item.OnClickButton);
}
