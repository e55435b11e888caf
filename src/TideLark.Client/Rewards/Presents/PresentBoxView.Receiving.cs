/*
 * Guards, sends and settles the taking of presents. A tap on one present goes through
 * CheckCanReceive and CheckSelectedPresent to a request, and ReceiveAnswered shows the outcome;
 * the button for a whole tab fills a queue and starts a walk that sends one request after another.
 * Both hold m_isReceivingProcess from the tap to the last popup, and every way out has to release
 * it. The present being taken sits in m_userPresentDataCarrier, which RemovePresentList needs to
 * find the row, so it must be set before a request is sent.
 */
namespace TideLark.Rewards;

// Taking presents: the checks before anything is sent, the single receipt, the upkeep of the lists, and the walk that
// takes a whole tab one request at a time.
partial class PresentBoxView
{
    const float AfterRemovalSeconds = 0.4f;

    /// <summary>
    /// The lock on the whole flow. List upkeep clears it through ResetUserPresentDataCarrier, so a
    /// flow that goes on after a removal must set it again.
    /// </summary>
    bool m_isReceivingProcess;
    /// <summary>
    /// True while the walk waits for the present at the head of its queue to be settled.
    /// </summary>
    bool m_isApiCallProcessing;
    /// <summary>
    /// Keeps the medal limit warning to one showing in a walk, however many presents are refused
    /// for it.
    /// </summary>
    bool m_isDispCannotReceive;
    /// <summary>
    /// The walk's queue: the head is the present being handled, and it leaves only once it is
    /// settled.
    /// </summary>
    List<UserPresentData> m_receiveCollectivelyList = [];
    List<ResponseItemsInfoData> m_receivedList = [];
    /// <summary>
    /// The reason that the walk's result popup or warning gives for presents left behind.
    /// </summary>
    ReceiveType m_receiveTypeResult;
    /// <summary>
    /// The present whose answer is awaited; its present_no tells RemovePresentList which row to
    /// remove.
    /// </summary>
    UserPresentData? m_userPresentDataCarrier;
    UserPresentData? m_ticketUserPresentData;

    /// <summary>Whether a receive flow is under way; the box takes no tap meanwhile.</summary>
    public bool IsReceiving => m_isReceivingProcess;

    public void ResetReceivingProcess() => m_isReceivingProcess = false;

    /// <remarks>
    /// For so long the box also holds the dim of its popups: a guest chosen for a voucher, or a card turned to crystal,
    /// is sent once its popup has closed, and what the answer brings (the receipt, or the word that the present has
    /// expired) comes over the box by itself; between the two the box and its header are no place for a tap.
    /// </remarks>
    protected override void OnUpdate(float deltaTime)
    {
        // Read anew on each update, so other code only sets or clears the flag and need not touch
        // taps or the dim itself.
        TakesTaps = !m_isReceivingProcess;
        if (m_isReceivingProcess)
            Screens.HoldPopupDim(this);
        else
            Screens.ReleasePopupDim(this);
    }

    public void ResetUserPresentDataCarrier()
    {
        // Carrier and lock go together, so a caller in the middle of a flow must take the lock
        // again.
        m_userPresentDataCarrier = null;
        ResetReceivingProcess();
    }

    /// <summary>Why a present cannot be taken now, tested before anything is sent.</summary>
    public static ReceiveType CheckCanReceive(UserPresentData present, bool collectively)
    {
        // Expiry is tested first, then limits, and the rule for whole tabs last. An expired raid
        // reward is therefore reported as NoLeftTime, even in a walk.
        if (CheckLeftTime(present) is var expired and not ReceiveType.CanReceive)
            return expired;
        var result = CheckLimitCount(present);
        return result == ReceiveType.CanReceive && collectively ? CheckReceiveCollectively(present) : result;
    }

    /// <summary>Measured on the clock that follows the server's.</summary>
    static ReceiveType CheckLeftTime(UserPresentData present) =>
        present.receive_limit_ts > 0 && DateTimeUtility.GetTimeLeftNow(present.receive_limit_ts).TotalSeconds <= 0
            ? ReceiveType.NoLeftTime
            : ReceiveType.CanReceive;

    /// <summary>
    /// Asked only for a walk; tapped by itself, a raid reward passes.
    /// </summary>
    static ReceiveType CheckReceiveCollectively(UserPresentData present) =>
        IsRaidReward(present) ? ReceiveType.CanNotReceiveCollectively : ReceiveType.CanReceive;

    /// <summary>A box filled to exactly its limit is already full.</summary>
    public static bool IsMedalLimitOver(int count) =>
        UserMedalDataService.Instance.getUserMedalCount() + count >= MasterGlobalDataService.Instance.MedalBoxLimit;

    /// <summary>
    /// Medals are measured against the medal box, and kinds other than items have no limit here.
    /// Items are then told apart by id, and those with no case of their own by category.
    /// </summary>
    static ReceiveType CheckLimitCount(UserPresentData present)
    {
        if (present.item_type == (int)ItemType.Medal)
            return IsMedalLimitOver(present.item_num) ? ReceiveType.LimitOverMedal : ReceiveType.CanReceive;
        if (present.item_type != (int)ItemType.Item)
            return ReceiveType.CanReceive;
        switch ((ItemID)present.item_id)
        {
            case ItemID.FriendPoint:
                // Filling up to exactly the limit is allowed, unlike with medals. With a limit of
                // 1000 and 900 held, a present of 100 passes and one of 101 is refused.
                return
                    UserDataService.Instance.FriendPoint + present.item_num
                    > MasterGlobalDataService.Instance.FriendPointLimit
                    ? ReceiveType.LimitOver
                    : ReceiveType.CanReceive;
            case ItemID.Stamina1P or ItemID.StaminaFullImmediate:
                return ReceiveType.CanReceive;
            case ItemID.ArenaStamina1P or ItemID.ArenaStaminaFullImmediate:
                // Only a full gauge refuses; the amount in the present is not weighed, so one that
                // would overshoot still passes.
                return UserDataService.Instance.IsArenaApMax ? ReceiveType.LimitOver : ReceiveType.CanReceive;
        }
        // A medal exchange ticket needs room for item_num medals, so it is refused with the medal
        // reason although it is an item.
        return
            MasterItemDataService.Instance.GetItem(present.item_id)
                is { category: (int)ItemCategory.MedalExchangeTicket }
            && IsMedalLimitOver(present.item_num)
            ? ReceiveType.LimitOverMedal
            : ReceiveType.CanReceive;
    }

    public void ClickedReceivePresent(UserPresentData present)
    {
        if (m_isReceivingProcess)
            return;
        // Taken before the checks, so a second tap cannot start another flow; the warning popup or
        // the receipt releases it.
        m_isReceivingProcess = true;
        switch (CheckCanReceive(present, false))
        {
            case ReceiveType.NoLeftTime:
                DisplayCannotReceivePopUp("PRESENT_BOX_POPUP_WARNING_TIME_OVER");
                break;
            case ReceiveType.LimitOverMedal:
                DisplayCannotReceivePopUp("PRESENT_BOX_POPUP_WARNING_MEDAL_LIMIT");
                break;
            case ReceiveType.LimitOver:
                DisplayCannotReceivePopUp("PRESENT_BOX_POPUP_WARNING_GET_NOTHING");
                break;
            // Reached only for CanReceive, since the check is made with collectively false and
            // cannot give the reason kept for walks.
            default:
                CheckSelectedPresent(present);
                break;
        }
    }

    public void ButtonReceiveCollectively()
    {
        if (m_isReceivingProcess)
            return;
        m_isReceivingProcess = true;
        m_receiveCollectivelyList = [];
        // GetData returns a copy, so the walk may take entries off this list without touching the
        // stored one.
        var presents = m_contents[0].GetData(m_selectTabIndex);
        switch ((TabType)m_selectTabIndex)
        {
            case TabType.TabCard:
                // The lock is let go while the player chooses cards in the popup. Closing it
                // without a choice then leaves nothing to undo, and the callback takes the lock
                // again before the walk.
                ResetReceivingProcess();
                Later(() => PresentBoxCrystalBatchConversionPopup.Show(presents.FindAll(IsMaxedCard), chosen =>
                    {
                        // The walk holds the lock from its start to its result, like every other.
                        if (m_isReceivingProcess)
                            return;
                        m_isReceivingProcess = true;
                        m_receiveCollectivelyList = chosen;
                        StartWalk();
                    }));
                return;
            case TabType.TabMedal:
                // Only medals with is_composition 1 are taken together, the same test that enables
                // the button on this tab.
                m_receiveCollectivelyList = presents.FindAll(IsComposition);
                break;
            case TabType.TabOther:
                m_receiveCollectivelyList = presents.FindAll(IsNotOtherTicket);
                break;
            default:
                m_receiveCollectivelyList = presents;
                break;
        }
        StartWalk();
    }

    /// <summary>
    /// The queue must be filled and the lock held before this call. An empty queue is fine: the
    /// walk ends at once and releases the lock.
    /// </summary>
    void StartWalk()
    {
        m_receivedList = [];
        m_receiveTypeResult = ReceiveType.CanReceive;
        m_isDispCannotReceive = false;
        // The tab is fixed here, so the walk keeps to it whatever tab is selected later.
        StartTask(ProcessReceiveCollectively((TabType)m_selectTabIndex));
    }

    void CheckSelectedPresent(UserPresentData present)
    {
        // A card that can go no further is offered as crystal first, and only an Ok sends the
        // request.
        if (IsMaxedCard(present))
        {
            Later(() => PresentBoxCrystalConversionPopup.Show(TransitionType.Overlay, present, answer =>
                {
                    // Released first, so that any answer but Ok simply ends the flow; Ok takes the
                    // lock again for the request.
                    ResetReceivingProcess();
                    if (answer is { ResultPopup: PresentBoxCrystalConversionPopup.Result.Ok, PresentData: { } chosen })
                    {
                        m_isReceivingProcess = true;
                        ApiCallPostPresentReceiveOnce(chosen, false);
                    }
                }));
            return;
        }
        if (
            present.item_type == (int)ItemType.Item
            && MasterItemDataService.Instance.GetItem(present.item_id)
                is { category: (int)ItemCategory.CardExchangeTicket }
        )
        {
            // A card ticket needs a choice of card before anything is received, so it leaves the
            // plain path here with the lock still held.
            RedeemTicket(present);
            return;
        }
        ApiCallPostPresentReceiveOnce(present, false);
    }

    void ApiCallPostPresentReceiveOnce(UserPresentData present, bool isReceiveSpecial)
    {
        m_userPresentDataCarrier = present;
        // Remembered at sending, so the answer changes the tab that the present came from even if
        // another is selected by then.
        var tab = (TabType)m_selectTabIndex;
        GameApiManager.Instance.APICall_PostPresentReceive(present, isReceiveSpecial, answer =>
        {
            // The answer may arrive after the view is gone, when its lists and popups must not be
            // touched.
            if (this.Exists())
                ReceiveAnswered(tab, answer);
        });
    }

    /// <summary>Shows what a receipt brought, or takes an expired present away with a word, or lets the present go.</summary>
    void ReceiveAnswered(TabType tab, ResponsePresentReceive answer)
    {
        if (answer.Content.IsSuccess && answer.Content.data is { } received)
            PresentReceived(tab, received);
        else if (answer.Content.IsLimitedTimeOver)
        {
            RemovePresentList(tab);
            // The removal just freed the lock. It is held again through the 0.4 second pause and
            // the warning, whose closing releases it.
            m_isReceivingProcess = true;
            After(AfterRemovalSeconds, () => DisplayCannotReceivePopUp("PRESENT_BOX_POPUP_WARNING_TIME_OVER"));
        }
        else
            ResetUserPresentDataCarrier();
    }

    void RemovePresentList(TabType tab)
    {
        if (m_userPresentDataCarrier is { } carrier)
        {
            var index = (int)tab;
            var presents = m_contents[0].GetData(index);
            // Matched by number rather than by object or position, because the list is a copy and
            // may have been refreshed since the tap.
            var at = presents.FindIndex(present => present.present_no == carrier.present_no);
            if (at >= 0)
            {
                presents.RemoveAt(at);
                // The copy has to be written back, or the next GetData would still return the
                // removed present.
                m_contents[0].RefreshData(index, presents);
                m_contents[0].GetPresentList(index)?.SetScrollList(presents, index, true);
                if (presents.Count == 0)
                {
                    // Marks the tab as empty, and clears the home badge too when it was the last
                    // tab that held anything.
                    UpdateAttentionBadge(index);
                    m_isAllCannotReceiveCollectivelyItem[index] = true;
                    OnUpdateReceiveCollectively();
                }
                else if (IsAllCanNotReceiveCollectivelyItem(presents))
                {
                    // What remains is only raid rewards, so the button has nothing that it could
                    // take although the list is not empty.
                    m_isAllCannotReceiveCollectivelyItem[index] = true;
                    OnUpdateReceiveCollectively();
                }
                AddList(tab, carrier, false);
            }
        }
        // On these tabs the button depends on which presents remain, so it is tested again after
        // each removal and not only when the list empties.
        if (tab is TabType.TabCard or TabType.TabMedal or TabType.TabOther)
            OnUpdateReceiveCollectively();
        // Also runs when there was no carrier or no matching row, so the lock is freed on every
        // path.
        ResetUserPresentDataCarrier();
    }

    /// <summary>
    /// Puts a returned present back in the box, or files a taken one in the history; both ways end
    /// by clearing the carrier and the lock.
    /// </summary>
    void AddList(TabType tab, UserPresentData present, bool toBox)
    {
        var index = (int)tab;
        if (toBox)
        {
            var presents = m_contents[0].GetData(index);
            presents.Add(present);
            m_contents[0].RefreshData(index, presents);
            m_contents[0].GetPresentList(index)?.SetScrollList(presents, index, true);
            // Must come before the badge call, which hides the badge of a tab still marked as
            // empty.
            m_isEmptyList[index] = false;
            SetAttentionBadge(index, m_selectContents.ViewMode);
        }
        else if (!m_isViewHistoryFirstTime && !CheckFromFriend(present))
        {
            // The time is set on the present itself, since the box has only now let it go.
            present.receive_ts = DateTimeUtility.NowUnixTime;
            var history = m_contents[1].GetData(index);
            history.Add(present);
            // The new entry was added at the end, so the list is put back in the common order
            // before it is shown.
            history.Sort(SortPresentList);
            m_contents[1].RefreshData(index, history);
            m_contents[1].GetPresentList(index)?.SetScrollList(history, index, false);
        }
        ResetUserPresentDataCarrier();
    }

    /// <summary>
    /// Friend points with a sender, which AddList keeps out of the history. An empty sender or "0"
    /// does not count as a friend, so such points are filed like other presents.
    /// </summary>
    static bool CheckFromFriend(UserPresentData present) =>
        present.item_type == (int)ItemType.Item
        && present.item_id == (int)ItemID.FriendPoint
        && !string.IsNullOrEmpty(present.send_user_id)
        && present.send_user_id != "0";

    IEnumerator<Wait> ProcessReceiveCollectively(TabType tab)
    {
        while (m_receiveCollectivelyList.Count > 0)
            yield return Wait.For(ProcessReceiveCollectivelyApiCall(tab));

        if (m_receivedList.Count > 0)
        {
            // Taken as locals because the popup may open later, when the fields could already
            // belong to another walk.
            var (shown, result) = (m_receivedList, m_receiveTypeResult);
            Later(() =>
                PresentBoxReceivePopup.ShowOneButton(TransitionType.Overlay, shown, (int)tab, result, _ =>
                    ResetUserPresentDataCarrier()
                )
            );
        }
        else if (m_receiveTypeResult == ReceiveType.LimitOver)
            DisplayCannotReceivePopUp("PRESENT_BOX_POPUP_WARNING_GET_NOTHING");
        else if (m_receiveTypeResult == ReceiveType.NoLeftTime)
            DisplayCannotReceivePopUp("PRESENT_BOX_POPUP_WARNING_TIME_OVER");
        else
            ResetReceivingProcess();
    }

    IEnumerator<Wait> ProcessReceiveCollectivelyApiCall(TabType tab)
    {
        var present = m_receiveCollectivelyList[0];
        // Set before the request goes out; every case below clears it, or the wait at the end
        // would not finish.
        m_isApiCallProcessing = true;
        switch (CheckCanReceive(present, true))
        {
            case ReceiveType.NoLeftTime:
                // LimitOver outlasts expiry in either order: a limit followed by an expired
                // present stays LimitOver, and an expired one followed by a limit becomes
                // LimitOver.
                if (m_receiveTypeResult != ReceiveType.LimitOver)
                    m_receiveTypeResult = ReceiveType.NoLeftTime;
                m_isApiCallProcessing = false;
                break;
            case var refused
            and (ReceiveType.LimitOverMedal or ReceiveType.LimitOver or ReceiveType.CanNotReceiveCollectively):
                m_receiveTypeResult = refused;
                if (refused == ReceiveType.LimitOverMedal && !m_isDispCannotReceive)
                {
                    // Set before the popup is queued, so the next refused medal in this walk stays
                    // quiet. The warning has no closing callback, because the walk still holds the
                    // lock.
                    m_isDispCannotReceive = true;
                    Later(() => ShowWarning("PRESENT_BOX_POPUP_WARNING_GET_NOTHING", null));
                }
                m_isApiCallProcessing = false;
                break;
            default:
                // Set anew for each present, as the removal after the previous one cleared it.
                m_userPresentDataCarrier = present;
                GameApiManager.Instance.APICall_PostPresentReceive(present, false, answer =>
                {
                    if (!this.Exists())
                        return;
                    if (answer.Content.IsSuccess && answer.Content.data is { } received)
                    {
                        // Each success is kept for the result popup, but the row is removed only
                        // if the answer does not hand presents back.
                        m_receivedList.Add(received);
                        if (!received.IsPresentDataExist)
                            KeepLock(() => RemovePresentList(tab));
                    }
                    else if (answer.Content.IsLimitedTimeOver && m_receiveTypeResult != ReceiveType.LimitOver)
                        m_receiveTypeResult = ReceiveType.NoLeftTime;
                    // Comes last, so the list is already up to date when the walk moves on to the
                    // next present.
                    m_isApiCallProcessing = false;
                });
                break;
        }
        yield return Wait.While(() => m_isApiCallProcessing);
        // The head leaves the queue whatever became of it. A refused or failed present is not
        // tried again in this walk, and the loop is sure to end.
        m_receiveCollectivelyList.RemoveAt(0);
    }

    /// <summary>Runs list upkeep in the middle of a walk without letting go of the lock that the walk holds.</summary>
    void KeepLock(Action upkeep)
    {
        upkeep();
        m_isReceivingProcess = true;
    }

    /// <summary>
    /// For warnings that end a flow: closing the popup is what frees the lock.
    /// </summary>
    void DisplayCannotReceivePopUp(string messageKey) => Later(() => ShowWarning(messageKey, _ =>
            {
                ResetReceivingProcess();
                m_isDispCannotReceive = false;
            }));

    static void ShowWarning(string messageKey, Action<OneButtonPopup.Result>? closed)
    {
        var texts = MasterTextDataService.Instance;
        OneButtonPopup.ShowOk(
            TransitionType.Overlay,
            texts.GetText("PRESENT_BOX_POPUP_TITLE_WARNING"),
            texts.GetText(messageKey),
            closed
        );
    }

    /// <summary>A popup asked for from an answer waits until the popup that is still closing has gone.</summary>
    void Later(Action open) => TLTransitionManager.WhenIdle(open, this);
}
